namespace Engine.Input;

/// <summary>Enter while this object is selected.</summary>
public interface ISubmitReceiver
{
    void OnSubmit(InputEvent e);
}
