using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle: anchors (fractions of the parent), a pivot (fraction of
/// itself), the pivot's offset from the anchor point and the size beyond the anchors. It keeps the object's local
/// position in step; a local position written from outside (a tween) is taken over as a new anchored position.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _appliedLocal;
    private bool _hasApplied;

    /// <summary>Set on a canvas's own rect: the canvas places it, so its size is absolute and its position is not derived.</summary>
    internal bool IsDrivenByCanvas { get; set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetAndApply(ref _anchorMin, value, sizeChanges: true);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetAndApply(ref _anchorMax, value, sizeChanges: true);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetAndApply(ref _pivot, value, sizeChanges: true);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptOutsideMove();
            return _anchoredPosition;
        }
        set
        {
            AdoptOutsideMove();
            SetAndApply(ref _anchoredPosition, value, sizeChanges: false);
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetAndApply(ref _sizeDelta, value, sizeChanges: true);
    }

    /// <summary>The offset of the bottom-left corner from the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            ApplyAll();
        }
    }

    /// <summary>The offset of the top-right corner from the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            ApplyAll();
        }
    }

    /// <summary>The rectangle in its own local space: x, y of the bottom-left corner (relative to the pivot), width, height.</summary>
    public Vector4 Rect
    {
        get
        {
            var size = Size;
            return new Vector4(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (IsDrivenByCanvas)
            {
                return _sizeDelta;
            }

            var parent = ParentSize();
            return new Vector2(parent.X * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X, parent.Y * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The nearest UI rect above, if any.</summary>
    public UiRect? ParentRect => Transform.Parent?.SceneObject.GetComponent<UiRect>();

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = Transform.LocalToWorld;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0f);
        corners[1] = new Vector3(r.X, r.Y + r.W, 0f);
        corners[2] = new Vector3(r.X + r.Z, r.Y + r.W, 0f);
        corners[3] = new Vector3(r.X + r.Z, r.Y, 0f);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the change).</summary>
    public void SetSizeKeepingAnchors(UiAxis axis, float size)
    {
        var parent = ParentSize();
        var i = (int)axis;
        var anchorSpan = i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y;
        var delta = size - (i == 0 ? parent.X : parent.Y) * anchorSpan;
        SizeDelta = i == 0 ? new Vector2(delta, _sizeDelta.Y) : new Vector2(_sizeDelta.X, delta);
    }

    /// <summary>Anchors to one edge of the parent, <paramref name="inset"/> from it, with <paramref name="size"/> along that axis.</summary>
    public void SetEdgeInset(UiEdge edge, float inset, float size)
    {
        var horizontal = edge is UiEdge.Left or UiEdge.Right;
        var atEnd = edge is UiEdge.Right or UiEdge.Top;
        var anchor = atEnd ? 1f : 0f;
        AdoptOutsideMove();
        if (horizontal)
        {
            _anchorMin.X = _anchorMax.X = anchor;
            _sizeDelta.X = size;
            _anchoredPosition.X = atEnd ? -inset - size * (1f - _pivot.X) : inset + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = anchor;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = atEnd ? -inset - size * (1f - _pivot.Y) : inset + size * _pivot.Y;
        }

        ApplyAll();
    }

    /// <summary>
    /// The point of this rect's local plane under a screen point. <paramref name="camera"/> is null for overlay canvases,
    /// where world space is screen pixels.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, Camera? camera, out Vector2 local)
    {
        var world = camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(screen);
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(world.X, world.Y, Transform.Position.Z), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen, Camera? camera)
    {
        if (!ScreenPointToLocalPoint(screen, camera, out var local))
        {
            return false;
        }

        var r = Rect;
        return local.X >= r.X && local.X <= r.X + r.Z && local.Y >= r.Y && local.Y <= r.Y + r.W;
    }

    /// <summary>A world point on the screen, through <paramref name="camera"/> (null: overlay, world is screen).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world) =>
        camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreenPoint(world);

    /// <summary>Writes the local position from the rect values, and then the children's (their parent size may have changed).</summary>
    public void ApplyAll()
    {
        ApplySelf();
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponent<UiRect>()?.ApplyAll();
        }

        UiLayout.MarkDirty(this);
    }

    internal void SetCanvasPlacement(Vector2 size)
    {
        if (_sizeDelta == size)
        {
            return;
        }

        _sizeDelta = size;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponent<UiRect>()?.ApplyAll();
        }

        UiLayout.MarkDirty(this);
    }

    /// <summary>Used by layout groups: places a child along one axis from the parent's top-left corner.</summary>
    internal void PlaceFromTopLeft(UiAxis axis, float position, float size)
    {
        AdoptOutsideMove();
        if (axis == UiAxis.Horizontal)
        {
            _anchorMin.X = _anchorMax.X = 0f;
            _sizeDelta.X = size;
            _anchoredPosition.X = position + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = _anchorMax.Y = 1f;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = -position - size * (1f - _pivot.Y);
        }

        ApplySelf();
        foreach (var child in Transform.Children)
        {
            child.SceneObject.GetComponent<UiRect>()?.ApplyAll();
        }
    }

    protected override void OnCreate() => ApplySelf();

    protected override void OnEnable() => UiLayout.MarkDirty(this);

    protected override void OnDisable() => UiLayout.MarkDirty(ParentRect ?? this);

    private Vector2 ParentSize()
    {
        var parent = ParentRect;
        return parent is null ? Vector2.Zero : parent.Size;
    }

    private void SetAndApply(ref Vector2 field, Vector2 value, bool sizeChanges)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
        {
            Log.Error($"UiRect: not a finite value[{value}]", this);
            return;
        }

        if (field == value)
        {
            return;
        }

        field = value;
        if (sizeChanges)
        {
            ApplyAll();
        }
        else
        {
            ApplySelf();
        }
    }

    private void AdoptOutsideMove()
    {
        if (!_hasApplied || IsDrivenByCanvas)
        {
            return;
        }

        var local = Transform.LocalPosition;
        var now = new Vector2(local.X, local.Y);
        if (now != _appliedLocal)
        {
            _anchoredPosition += now - _appliedLocal;
            _appliedLocal = now;
        }
    }

    private void ApplySelf()
    {
        if (IsDrivenByCanvas)
        {
            return;
        }

        AdoptOutsideMove();
        var parent = ParentRect;
        var local = _anchoredPosition;
        if (parent is not null)
        {
            var pr = parent.Rect;
            var anchorX = _anchorMin.X + (_anchorMax.X - _anchorMin.X) * _pivot.X;
            var anchorY = _anchorMin.Y + (_anchorMax.Y - _anchorMin.Y) * _pivot.Y;
            local += new Vector2(pr.X + pr.Z * anchorX, pr.Y + pr.W * anchorY);
        }

        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(local, z);
        _appliedLocal = local;
        _hasApplied = true;
    }
}
