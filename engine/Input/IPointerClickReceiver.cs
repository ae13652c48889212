namespace Engine.Input;

/// <summary>A press and release on this object while the press could still click; <see cref="PointerEvent.Dragging"/> tells a click that ends a drag.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClick(PointerEvent e);
}
