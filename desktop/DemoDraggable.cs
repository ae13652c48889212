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
public sealed class DemoDraggable : Component, IPointerHitRect, IPointerDownReceiver, IPointerUpReceiver, IBeginDragReceiver, IDragReceiver
{
    private const float HELD_SCALE = 1.12f;
    private const float SCALE_SECONDS = 0.2f;

    private SpriteView? _view;
    private RectHitRaycaster? _raycaster;
    private Vector3 _grabOffset;

    /// <summary>The box raycaster that hits this prop while it is enabled.</summary>
    public RectHitRaycaster? Raycaster
    {
        get => _raycaster.IsAlive() ? _raycaster : null;
        set
        {
            Raycaster?.Remove(this);
            _raycaster = value;
            if (IsActiveAndEnabled)
            {
                Raycaster?.Add(this);
            }
        }
    }

    public Vector4 WorldRect
    {
        get
        {
            var bounds = View?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);
            return new Vector4(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y);
        }
    }

    public int SortingLayerIndex => SortingLayers.IndexOf(View?.SortingLayerId ?? 0);

    public int SortingOrder => View?.SortingOrder ?? 0;

    private SpriteView? View => _view.IsAlive() ? _view : _view = GetComponent<SpriteView>();

    public void OnPointerDown(PointerEvent e) => Tweens.Scale(Transform, HELD_SCALE, SCALE_SECONDS).WithEase(Ease.OutBack);

    public void OnPointerUp(PointerEvent e) => Tweens.Scale(Transform, 1f, SCALE_SECONDS).WithEase(Ease.OutBack);

    public void OnBeginDrag(PointerEvent e) => _grabOffset = Transform.Position - PointerWorld(e);

    public void OnDrag(PointerEvent e)
    {
        var world = PointerWorld(e) + _grabOffset;
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    protected override void OnEnable() => Raycaster?.Add(this);

    protected override void OnDisable() => Raycaster?.Remove(this);

    private Vector3 PointerWorld(PointerEvent e)
    {
        var camera = Raycaster?.HitCamera ?? Camera.Main;
        return camera is null ? Transform.Position : camera.ScreenToWorldPoint(e.Position);
    }
}
