namespace Engine.Input;

/// <summary>Escape while this object is selected.</summary>
public interface ICancelReceiver
{
    void OnCancel(InputEvent e);
}
