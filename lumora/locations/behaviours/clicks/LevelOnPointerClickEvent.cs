using Engine;
using Engine.Input;

namespace Game.Level;

/// <summary>Fires its scene event on a tap; a tap that ends a drag only when told to.</summary>
public class LevelOnPointerClickEvent : Component, IPointerClickReceiver
{
    public bool _invokeOnDragging;
    public readonly SceneEvent _onClickEvent = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging && !_invokeOnDragging)
        {
            return;
        }

        _onClickEvent.Invoke();
    }

    /// <summary>The event without a pointer, for the scene's own wiring.</summary>
    public void RemoteClick() => _onClickEvent.Invoke();
}
