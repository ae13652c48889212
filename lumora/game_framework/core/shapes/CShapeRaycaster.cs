using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using InputState = Engine.Input.Input;

namespace Trov.Shapes;

/// <summary>
/// Plugs the contours into pointer events: reports every enabled contour under the pointer, keyed so that the one
/// with the highest sorting key (drawn in front) comes first and, between equal keys, the one enabled last. While the
/// pointer is held and contours are locked, it reports only those, wherever the pointer is. A finger is wider than
/// many things are drawn: a press that lands on nothing a child can press takes a small pressable thing within
/// <see cref="MIN_PRESS_SIZE_PX"/> around its middle.
/// </summary>
public sealed class CShapeRaycaster : PointerRaycaster
{
    /// <summary>The least side of a thing's pressable area, in pixels of a window 720 tall.</summary>
    public const float MIN_PRESS_SIZE_PX = 44f;

    private const float REFERENCE_HEIGHT_PX = 720f;

    // How far from a picture's seen pixels a press still counts as on it where no picture covers the point itself, in
    // pixels of a window 720 tall: a finger's edge, not its width.
    private const float SEEN_EDGE_PX = 8f;

    private const int EDGE_DIRECTIONS = 8;

    private readonly List<CShape> _contours = new();
    private readonly List<CShape> _underPointer = new();
    private readonly List<bool> _seen = new();
    private Camera? _camera;

    /// <summary>Hits of the last raycast; below 1, nothing of the level is under the pointer or held.</summary>
    public int LastResultCount { get; private set; }

    /// <summary>When set and true, supplies the world point to test instead of the pointer's.</summary>
    public TryOverridePointPositionDelegate? TryOverridePointPositionAction { get; set; }

    public event Action? OnBeforeRaycastAction;

    /// <summary>The main camera, fetched on first use.</summary>
    public override Camera? HitCamera
    {
        get
        {
            if (!_camera.IsAlive())
            {
                _camera = Camera.Main;
            }

            return _camera;
        }
    }

    /// <summary>True when a touch with the pointer's id begins in this frame.</summary>
    public static bool IsTouchBeginPhase(PointerEvent pointer)
    {
        for (var i = 0; i < InputState.TouchCount; i++)
        {
            var touch = InputState.GetTouch(i);
            if (touch.FingerId == pointer.PointerId && touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }

    public override void HitTest(PointerEvent pointer, List<PointerHit> results) => Raycast(pointer, results);

    public void Raycast(PointerEvent pointer, List<PointerHit> results)
    {
        OnBeforeRaycastAction?.Invoke();
        if (!pointer.IsProbe && !InputState.PointerHeld && !InputState.PointerDown && !InputState.PointerUp)
        {
            LastResultCount = 0;
            return;
        }

        if (!TryGetTestedPoint(pointer, out var point))
        {
            LastResultCount = 0;
            return;
        }

        var locked = CShape.LockEventsToTheseShapes;
        if (!pointer.IsProbe && !IsTouchBeginPhase(pointer) && locked.Count > 0)
        {
            if (InputState.PointerHeld)
            {
                foreach (var contour in locked)
                {
                    results.Add(CreateHit(contour, point, pointer, results.Count));
                }

                LastResultCount = locked.Count;
                return;
            }

            locked.Clear();
        }

        CollectUnderPointer(point);
        var pressed = !pointer.IsProbe && (InputState.PointerDown || IsTouchBeginPhase(pointer));
        if (pressed && !_underPointer.Exists(IsPressable))
        {
            CollectWithinReach(point);
        }
        else if (pressed && _underPointer.Count > 1)
        {
            KeepOnlySeenPressables(point);
        }

        for (var k = 0; k < _underPointer.Count; k++)
        {
            var contour = _underPointer[k];
            var hit = CreateHit(contour, point, pointer, 0);
            hit.SetSortingKey(contour.GetSortingOrderForY(), k);

            // Hits compare sorting layers by their place in the draw order, not by id.
            hit.SortingLayer = SortingLayers.IndexOf(contour.GetSortingLayerID());
            results.Add(hit);
        }

        LastResultCount = _underPointer.Count > 0 ? results.Count : 0;
        _underPointer.Clear();
    }

    protected override void OnDestroy() => CShape.LockEventsToTheseShapes.Clear();

    private bool TryGetTestedPoint(PointerEvent pointer, out Vector2 point)
    {
        if (TryOverridePointPositionAction is { } overridePoint && overridePoint(pointer, out point))
        {
            return true;
        }

        var camera = HitCamera;
        if (camera is null)
        {
            point = default;
            return false;
        }

        var world = camera.ScreenToWorldPoint(pointer.Position);
        point = new Vector2(world.X, world.Y);
        return true;
    }

    private void CollectUnderPointer(Vector2 point)
    {
        // A contour's refresh may enable or disable others: the walk goes on over the list as it stood, which its first
        // change copies into _contours. Until then, the flat hit boxes beside the list turn away most contours without
        // touching them; after, every contour left is asked.
        var list = CShape.List;
        var count = list.Count;
        var version = CShape.ListVersion;
        var boxes = new ReadOnlySpan<CShapeHitBounds>(CShape.HitBounds, 0, count);
        var aligned = true;
        CShape.KeepListBeforeChange(_contours);
        try
        {
            for (var i = NextMayHold(boxes, 0, point); i < count; i = aligned ? NextMayHold(boxes, i + 1, point) : i + 1)
            {
                var contour = aligned ? list[i] : _contours[i];
                if (!contour.IsAlive() || !contour.IsPointerTarget)
                {
                    continue;
                }

                if (contour.cShapeModel?.GetPoints() is null)
                {
                    Log.Error($"{contour.SceneObject.Name}: Points is null!", contour.SceneObject);
                    continue;
                }

                // A contour that moved is measured before it is asked: most moving things are away from the finger,
                // and their box turns the point away for less than the outline's own test.
                contour.UpdateTransformDataIfNeeded(false);
                var box = contour.MeasureHitBounds();
                if (box.MayHold(point) && contour.cShapeModel.IsPointInsideShape(point))
                {
                    _underPointer.Add(contour);
                }

                aligned = contour.ListVersionOfRun == version;
                if (aligned)
                {
                    contour.StoreHitBounds(i, box);
                }
            }
        }
        finally
        {
            CShape.KeepListBeforeChange(null);
            _contours.Clear();
        }
    }

    // A press on the floor, an area or nothing at all: of the small pressable things whose least area holds the point,
    // the one nearest the point takes the contours' place, so the press lifts it rather than scrolling the ground.
    private void CollectWithinReach(Vector2 point)
    {
        if (HitCamera is not { } camera)
        {
            return;
        }

        var reach = MIN_PRESS_SIZE_PX / REFERENCE_HEIGHT_PX * 2f * camera.OrthographicSize;
        var list = CShape.List;
        var boxes = CShape.HitBounds;
        CShape? nearest = null;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var contour = list[i];
            var box = boxes[i];
            if (!float.IsFinite(box.MaxX - box.MinX) && contour.IsAlive() && contour.cShapeModel is { } model && model.GetPoints() is not null)
            {
                // A contour that moves every frame (an animal, a swinging toy) keeps no box between presses.
                contour.UpdateTransformDataIfNeeded(false);
                box = model.GetHitBounds();
            }

            var width = box.MaxX - box.MinX;
            var height = box.MaxY - box.MinY;
            if (!float.IsFinite(width) || !float.IsFinite(height) || (width >= reach && height >= reach))
            {
                continue;
            }

            var dx = MathF.Abs(point.X - ((box.MinX + box.MaxX) / 2f));
            var dy = MathF.Abs(point.Y - ((box.MinY + box.MaxY) / 2f));
            if (dx > MathF.Max(width, reach) / 2f || dy > MathF.Max(height, reach) / 2f)
            {
                continue;
            }

            var distance = new Vector2(MathF.Max(0f, dx - (width / 2f)), MathF.Max(0f, dy - (height / 2f))).LengthSquared();
            if (distance < nearestDistance && contour.IsAlive() && contour.IsPointerTarget && IsPressable(contour))
            {
                nearest = contour;
                nearestDistance = distance;
            }
        }

        if (nearest is not null)
        {
            _underPointer.Clear();
            _underPointer.Add(nearest);
        }
    }

    /// <summary>
    /// A press takes what a child sees there: of the pressable things under the finger, one whose press shape reaches
    /// past its picture (a baby's box round its lying body, a car's round its corners) gives way where another's
    /// thing's picture is drawn. Where no picture covers the point itself, one within a finger's edge of it counts (a thin
    /// handle, the gap between a cat's paws). Things without a picture of their own are never turned away.
    /// </summary>
    private void KeepOnlySeenPressables(Vector2 point)
    {
        if (!KeepSeen(point, 0f) && HitCamera is { } camera)
        {
            KeepSeen(point, SEEN_EDGE_PX / REFERENCE_HEIGHT_PX * 2f * camera.OrthographicSize);
        }
    }

    // Turns away the pressable things not drawn within reach of the point, when a thing is; whether one is drawn there.
    private bool KeepSeen(Vector2 point, float reach)
    {
        var anySeen = false;
        var anyUnseen = false;
        _seen.Clear();
        foreach (var contour in _underPointer)
        {
            var seen = !IsPressable(contour) || IsDrawnAt(contour, point, reach);
            _seen.Add(seen);
            anySeen |= seen && IsPressable(contour) && IsThing(contour);
            anyUnseen |= !seen;
        }

        if (!anySeen || !anyUnseen)
        {
            return anySeen;
        }

        var kept = 0;
        for (var i = 0; i < _underPointer.Count; i++)
        {
            if (_seen[i])
            {
                _underPointer[kept++] = _underPointer[i];
            }
        }

        _underPointer.RemoveRange(kept, _underPointer.Count - kept);
        return true;
    }

    // True when the pictures of what the contour presses (the receiver it finds, else itself) cover the point or come
    // within reach of it, or when it has no picture to judge by.
    private static bool IsDrawnAt(CShape contour, Vector2 point, float reach)
    {
        var obj = contour.SceneObject;
        var owner = PointerDispatch.FindReceiver(PointerEventKind.PointerDown, obj) ?? PointerDispatch.FindReceiver(PointerEventKind.Drag, obj)
            ?? PointerDispatch.FindReceiver(PointerEventKind.PointerClick, obj) ?? obj;
        var any = false;
        if (IsAnyDrawnAt(owner, point, reach, ref any))
        {
            return true;
        }

        if (owner.GetComponent<IPressPictures>() is { } elsewhere)
        {
            var owners = ListPool<SceneObject>.Get();
            elsewhere.AddPressPictures(owners);
            var seen = owners.Exists(o => o.IsAlive() && IsAnyDrawnAt(o, point, reach, ref any));
            ListPool<SceneObject>.Release(owners);
            if (seen)
            {
                return true;
            }
        }

        return !any;
    }

    /// <summary>Whether a picture of the object or of its children covers the point: where a child sees it.</summary>
    public static bool IsPictureAt(SceneObject obj, Vector2 point)
    {
        var any = false;
        return IsAnyDrawnAt(obj, point, 0f, ref any);
    }

    // Whether a picture of the object or its children covers the point or comes within reach; any tells that one was judged.
    private static bool IsAnyDrawnAt(SceneObject obj, Vector2 point, float reach, ref bool any)
    {
        foreach (var drawable in obj.GetComponentsInChildren<Drawable>())
        {
            if (!drawable.IsActiveAndEnabled || !drawable.HasPicture)
            {
                continue;
            }

            any = true;
            if (drawable.IsOpaqueAt(point))
            {
                return true;
            }

            for (var k = 0; reach > 0f && k < EDGE_DIRECTIONS; k++)
            {
                var angle = k * MathF.Tau / EDGE_DIRECTIONS;
                if (drawable.IsOpaqueAt(point + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Only a thing or a being seen there takes the press from others: between fixtures (a safe's dial drawn by another
    // picture than its own, over the safe's door) the order of their shapes decides as before.
    private static bool IsThing(CShape contour) => contour.SceneObject.GetComponentInParent<Trov.Level.LevelItem>() is not null;

    private static bool IsPressable(CShape contour)
    {
        var obj = contour.SceneObject;
        return !IPressScrollsGround.IsOn(obj) && (PointerDispatch.FindReceiver(PointerEventKind.PointerDown, obj) is not null
            || PointerDispatch.FindReceiver(PointerEventKind.PointerClick, obj) is not null
            || PointerDispatch.FindReceiver(PointerEventKind.Drag, obj) is not null);
    }

    // Apart from the walk, so that the few values of this loop stay in registers. The test of MayHold, four sides at
    // once: with the maxima and the point's second pair negated, a box turns the point away when any side is greater.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int NextMayHold(ReadOnlySpan<CShapeHitBounds> boxes, int start, Vector2 point)
    {
        var flip = Vector128.Create(1f, 1f, -1f, -1f);
        var flippedPoint = Vector128.Create(point.X, point.Y, point.X, point.Y) * flip;
        var sides = MemoryMarshal.Cast<CShapeHitBounds, float>(boxes);
        for (var i = start; i < boxes.Length; i++)
        {
            if (!Vector128.GreaterThanAny(Vector128.Create(sides.Slice(i * 4, 4)) * flip, flippedPoint))
            {
                return i;
            }
        }

        return boxes.Length;
    }

    private PointerHit CreateHit(CShape contour, Vector2 point, PointerEvent pointer, int index) => new()
    {
        Object = contour.SceneObject,
        Module = this,
        Index = index,
        WorldPosition = new Vector3(point, 0f),
        WorldNormal = Vector3.UnitZ,
        ScreenPosition = pointer.Position,
    };
}
