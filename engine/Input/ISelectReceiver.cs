namespace Engine.Input;

/// <summary>This object became the event system's selected object.</summary>
public interface ISelectReceiver
{
    void OnSelect(InputEvent e);
}
