namespace Engine.Input;

/// <summary>The drag ended: the pointer was released or the window lost focus.</summary>
public interface IEndDragReceiver
{
    void OnEndDrag(PointerEvent e);
}
