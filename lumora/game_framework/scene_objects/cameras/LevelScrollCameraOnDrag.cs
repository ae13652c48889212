using Engine;
using Engine.Input;
using Trov;

namespace Trov.SceneObjects;

/// <summary>A touchable surface (a hedge, a wall) that a drag starting on it scrolls the view across, as the open ground does.</summary>
public sealed class LevelScrollCameraOnDrag : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public void OnBeginDrag(PointerEvent e)
    {
        // The camera sets the flag back itself when the finger lifts.
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            camera.ShouldConsiderCShapes = false;
        }
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
    }
}
