using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Lumora.Desktop;

/// <summary>A prop the box raycaster hits inside its bounds (its sprite's unless said otherwise) while it is enabled.</summary>
public abstract class DemoSpriteTarget : Component, IPointerHitRect
{
    private SpriteView? _view;
    private RectHitRaycaster? _raycaster;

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

    public virtual Vector4 WorldRect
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

    protected override void OnEnable() => Raycaster?.Add(this);

    protected override void OnDisable() => Raycaster?.Remove(this);

    /// <summary>Where the pointer is in the world, seen by the camera that hit this prop.</summary>
    protected Vector3 PointerWorld(PointerEvent e)
    {
        var camera = Raycaster?.HitCamera ?? Camera.Main;
        return camera is null ? Transform.Position : camera.ScreenToWorldPoint(e.Position);
    }
}
