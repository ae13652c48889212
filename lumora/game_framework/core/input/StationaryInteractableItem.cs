using Engine.Input;

namespace Trov;

/// <summary>
/// A pressable thing that stays where it is (doors, switches, buildings, machines): a drag that starts on it scrolls
/// the ground instead of moving it.
/// </summary>
public class StationaryInteractableItem : InteractableItem, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (GameCameraBase.GetCurrentCamera(SceneObject) is { } camera)
        {
            camera.ShouldConsiderCShapes = false;
        }
    }

    public virtual void OnDrag(PointerEvent e)
    {
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
    }
}
