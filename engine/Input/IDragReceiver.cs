namespace Engine.Input;

/// <summary>Each frame in which a dragging pointer moves.</summary>
public interface IDragReceiver
{
    void OnDrag(PointerEvent e);
}
