using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;

namespace Lumora.Desktop;

/// <summary>
/// A world prop the finger can pick up: the box raycaster hits it inside its sprite's bounds, it grows a little while
/// held and follows the finger while dragged.
/// </summary>
public sealed class DemoDraggable : DemoSpriteTarget, IPointerDownReceiver, IPointerUpReceiver, IBeginDragReceiver, IDragReceiver
{
    private const float HELD_SCALE = 1.12f;
    private const float SCALE_SECONDS = 0.2f;

    private Vector3 _grabOffset;

    public void OnPointerDown(PointerEvent e) => Tweens.Scale(Transform, HELD_SCALE, SCALE_SECONDS).WithEase(Ease.OutBack);

    public void OnPointerUp(PointerEvent e) => Tweens.Scale(Transform, 1f, SCALE_SECONDS).WithEase(Ease.OutBack);

    public void OnBeginDrag(PointerEvent e) => _grabOffset = Transform.Position - PointerWorld(e);

    public void OnDrag(PointerEvent e)
    {
        var world = PointerWorld(e) + _grabOffset;
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }
}
