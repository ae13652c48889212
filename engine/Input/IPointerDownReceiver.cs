namespace Engine.Input;

/// <summary>A press on this object or on a child without its own receiver.</summary>
public interface IPointerDownReceiver
{
    void OnPointerDown(PointerEvent e);
}
