namespace Engine.Input;

/// <summary>The pointer moved the drag threshold from the press; may hand the drag to another object through <see cref="PointerEvent.DraggedObject"/>.</summary>
public interface IBeginDragReceiver
{
    void OnBeginDrag(PointerEvent e);
}
