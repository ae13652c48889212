namespace Engine.Input;

/// <summary>A drag was released over this object or a child without its own receiver.</summary>
public interface IDropReceiver
{
    void OnDrop(PointerEvent e);
}
