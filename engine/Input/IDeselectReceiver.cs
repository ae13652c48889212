namespace Engine.Input;

/// <summary>This object stopped being the selected object.</summary>
public interface IDeselectReceiver
{
    void OnDeselect(InputEvent e);
}
