namespace Engine.Input;

/// <summary>The wheel turned over this object or a child without its own receiver.</summary>
public interface IScrollWheelReceiver
{
    void OnScrollWheel(PointerEvent e);
}
