namespace Engine.Input;

/// <summary>A navigation step (arrow keys) while this object is selected.</summary>
public interface IMoveReceiver
{
    void OnMove(MoveEvent e);
}
