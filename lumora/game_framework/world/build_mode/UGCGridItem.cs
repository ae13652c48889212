using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov.LevelMaker;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.World;

/// <summary>
/// A block of a zone: it stands on a floor or on another block, snaps to the owner's cells, carries flat pieces on
/// its top and on its front and right faces, and is drawn in depth order with the zone's other blocks (its order plus
/// 50 in its sorting group). The footprint is an authored box, slanted when the block is made; the faces are built
/// from it.
/// </summary>
public sealed partial class UGCGridItem : UGCItemBase, IUGCGridItemOwner, ILevelMakerSnappableFloorLineObject
{
    public const int SORTING_ORDER_OFFSET = 50;

    public float _zHeight = 2f;
    public CShape? _bottomCShape;
    public bool _canHoldGridItems = true;
    public Transform? _flatItemsParent;
    public Transform? _gridItemsParent;
    public TrovSortingGroup? _sortingGroup;
    public bool _canHoldFlatWallItemsInFront = true;
    public bool _canHoldFlatWallItemsInSide = true;
    public bool _canHoldFlatFloorItems = true;
    public SceneObject? _gridRenderer;

    private CShape? _topCShape;
    private CShape? _sideCShape;
    private CShape? _frontCShape;
    private GameShape? _bottomGameShape;
    private List<ILevelMakerSnappableFloorLineObject>? _listAsSnappableFloorLineObjectForDrag;
    private float _zBottom;
    private IUGCGridItemOwner? _owner;
    private float _scaleFactor = 1f;

    public float ZHeight => _zHeight;

    public float ZBottom => _zBottom;

    public float ScaleFactor => _scaleFactor;

    public IUGCGridItemOwner? GetOwner() => _owner;

    public void SetZBottom(float zBottom) => _zBottom = zBottom;

    public CShape? GetBottomCShape() => _bottomCShape;

    public CShape? GetFrontCShape() => _frontCShape;

    public CShape? GetSideCShape() => _sideCShape;

    public bool CanHoldFlatWallItemsInFront() => _canHoldFlatWallItemsInFront;

    public bool CanHoldFlatWallItemsInSide() => _canHoldFlatWallItemsInSide;

    public bool CanHoldFlatWallItems() => _canHoldFlatWallItemsInFront || _canHoldFlatWallItemsInSide;

    public float GetScaledUnitWidth() => UGCConstants.UNIT_WIDTH * _scaleFactor;

    public float GetScaledUnitHeight() => UGCConstants.UNIT_HEIGHT * _scaleFactor;

    public float GetScaledUnitDepth() => UGCConstants.UNIT_DEPTH * _scaleFactor;

    public Vector2 GetFrontCenter() => GetCShapeCenter(_frontCShape);

    public Vector2 GetSideCenter() => GetCShapeCenter(_sideCShape);

    /// <summary>The middle of a shape's world corners 0 and 2.</summary>
    public static Vector2 GetCShapeCenter(CShape? shape) => UGCUtils.GetWorldCorners(shape) is { Length: >= 3 } c ? (c[0] + c[2]) * 0.5f : Vector2.Zero;

    public static bool IsApproxEqual(float a, float b) => MathF.Abs(a - b) < 0.01f;

    /// <summary>How many blocks stand on it plus how many flat pieces it carries.</summary>
    public int GetUGCChildrenCount() => (_gridItemsParent?.Children.Count ?? 0) + (_flatItemsParent?.Children.Count ?? 0);

    public Vector2[] GetBottomCShapeWorldPoints() => UGCUtils.GetWorldCorners(_bottomCShape);

    /// <summary>The footprint in projected coordinates at the block's own height.</summary>
    public (Vector2 Min, Vector2 Max) GetBottomCShapeMinMaxInProjected2D() =>
        UGCUtils.Normalized(UGCUtils.GetMinMaxInProjected2D(GetBottomCShapeWorldPoints(), _zBottom * _scaleFactor));

    public static (Vector2 Min, Vector2 Max) GetBottomCShapeMinMaxInProjected2D(UGCGridItem item) => item.GetBottomCShapeMinMaxInProjected2D();

    public override Vector2 GetZoomInPosition() => GetCShapeCenter(_topCShape);

    // What stands on it: its top.
    public float GetZBottom() => _zBottom;

    public float GetZTop() => _zBottom + _zHeight;

    public CShape? GetTopCShape() => _topCShape;

    public bool CanHoldFlatFloorItems() => _canHoldFlatFloorItems;

    public int GetSortingOrder() => _sortingGroup?.SortingOrder ?? 0;

    public (Vector2 Min, Vector2 Max) GetProjected2DMinMax() => GetBottomCShapeMinMaxInProjected2D();

    public bool CanHoldGridItems() => _canHoldGridItems;

    public Transform? GetParentForGridItems() => _gridItemsParent;

    public Transform? GetParentForFlatItems() => _flatItemsParent;

    // Its place in the zone's depth order.
    public void SetContentSortingOrder(int sortingOrder)
    {
        if (_sortingGroup is not null)
        {
            _sortingGroup.SortingOrder = sortingOrder + SORTING_ORDER_OFFSET;
        }
    }

    public CShape? GetWallCShape() => _bottomCShape;

    public GameShape? GetWallGameShape() => _bottomGameShape;

    public Bounds GetBounds()
    {
        var bottom = GetBottomCShapeWorldPoints();
        var top = UGCUtils.GetWorldCorners(_topCShape);
        if (bottom.Length < 4 || top.Length < 4)
        {
            return default;
        }

        var min = bottom.Concat(top).Aggregate(Vector2.Min);
        var max = bottom.Concat(top).Aggregate(Vector2.Max);
        return Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
    }

    /// <summary>
    /// Stands the block on <paramref name="owner"/>: under its blocks' parent at its top's height. Placed from the menu,
    /// it snaps to the free cell nearest the owner's first corner, or is deleted when none is free. What it carries is
    /// attached to it in turn.
    /// </summary>
    public void InitWithOwner(IUGCGridItemOwner owner, bool isPostSpawnFromUIMenu)
    {
        _owner = owner;
        var ownerBottom = owner.GetZBottom();
        _zBottom = owner.GetZTop();
        Transform.SetParent(owner.GetParentForGridItems());
        Transform.LocalScale = Vector3.One;
        _scaleFactor = Transform.LossyScale.X;
        if (isPostSpawnFromUIMenu)
        {
            var at = owner.GetWorldPosition() + new Vector2(0f, (_zBottom - ownerBottom) * UGCConstants.UNIT_HEIGHT * _scaleFactor);
            Transform.Position = new Vector3(at, Transform.Position.Z);
            if (!TrySnapToProperPlaceOnOwner(owner.GetProjected2DMinMax().Min))
            {
                DestroyUGCEntity();
                return;
            }
        }

        SyncListsForDragging();
        SyncRenderSorting();
        ClearListsForDragging();
        foreach (var child in _gridItemsParent?.Children.ToList() ?? [])
        {
            child.SceneObject.GetComponent<UGCGridItem>()?.InitWithOwner(this, isPostSpawnFromUIMenu: false);
        }

        foreach (var child in _flatItemsParent?.Children.ToList() ?? [])
        {
            switch (child.SceneObject.GetComponent<UGCItemBase>())
            {
                case UGCFlatWallItem wall:
                    wall.InitWithOwner(this, isPostSpawnFromUIMenu: false);
                    break;
                case UGCFlatFloorItem flat:
                    flat.InitWithOwner(this, isPostSpawnFromUIMenu: false);
                    break;
                case { } other:
                    Log.Error($"No case found for type[{other.GetType().Name}]", this);
                    break;
            }
        }
    }

    /// <summary>Snaps from where the block stands now; re-sorts the zone when it found a cell.</summary>
    public bool TryPlaceOnProperPositionFromCurrentPosition()
    {
        var placed = TrySnapToProperPlaceOnOwner(GetBottomCShapeMinMaxInProjected2D().Min);
        if (placed)
        {
            SyncListsForDragging();
            SyncRenderSorting();
            ClearListsForDragging();
        }

        return placed;
    }

    public void UpdatePositionForSnapping() => TrySnapToProperPlaceOnOwner(GetBottomCShapeMinMaxInProjected2D().Min);

    /// <summary>Moves the block so that its footprint's first corner is drawn at that projected point on its base.</summary>
    public void MoveToProjected2DIn3D(Vector2 projectedMin)
    {
        var corners = GetBottomCShapeWorldPoints();
        if (corners.Length == 0)
        {
            return;
        }

        var target = UGCUtils.ProjectedToWorld(projectedMin, _zBottom * _scaleFactor);
        var delta = target - corners[0];
        Transform.Position += new Vector3(delta, 0f);
        RefreshShapes();
    }

    public void SyncListsForDragging()
    {
        if (SceneObject.GetComponentInParent<UGCGridFloor>() is not { } floor || floor._gridItemsParent is null)
        {
            TrovUtils.LogErrorWithInfo("No UGCGridFloor found!", this);
            _listAsSnappableFloorLineObjectForDrag = null;
            return;
        }

        _listAsSnappableFloorLineObjectForDrag = floor._gridItemsParent.SceneObject
            .GetComponentsInChildren<ILevelMakerSnappableFloorLineObject>(includeInactive: true).ToList();
    }

    public void ClearListsForDragging() => _listAsSnappableFloorLineObjectForDrag = null;

    public void SyncRenderSorting() =>
        LevelMakerSnappableUtils.SyncSortingOrder(_listAsSnappableFloorLineObjectForDrag, isFlipped: false, isYFlipped: true, useZ: true, GetMinMaxForSortingTest);

    /// <summary>One drag step as another device made it: snap, sort the zone, let go of the list.</summary>
    public void PerformRemoteDragUpdate()
    {
        SyncListsForDragging();
        OnSyncPosition(Position2D);
        ClearListsForDragging();
    }

    /// <summary>The sorter's box: the footprint at its height, from its base to its top in z; the zero box for others.</summary>
    public static (Vector3 Min, Vector3 Max) GetMinMaxForSortingTest(ILevelMakerSnappableFloorLineObject lineObject)
    {
        if (lineObject is not UGCGridItem block)
        {
            return default;
        }

        var (min, max) = block.GetBottomCShapeMinMaxInProjected2D();
        var lo = new Vector3(min, block._zBottom);
        var hi = new Vector3(max, block._zBottom + block._zHeight);
        if (MathF.Abs(lo.X - hi.X) < 0.01f)
        {
            lo.X += block._zBottom * 0.01f;
            hi.X += 2f * block._zBottom * 0.01f;
        }
        else if (MathF.Abs(lo.Y - hi.Y) < 0.01f)
        {
            lo.Y += block._zBottom * 0.01f;
            hi.Y += 2f * block._zBottom * 0.01f;
        }

        return (lo, hi);
    }

    public override void OnSelected()
    {
        base.OnSelected();
        _gridRenderer?.SetActive(true);
        UGCSelectionIndicator.Show(GetZoomInPosition(), Transform);
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        _gridRenderer?.SetActive(false);
        UGCSelectionIndicator.Hide();
    }

    protected override void OnUGCPrePostInit()
    {
        base.OnUGCPrePostInit();
        if (Transform.Parent?.Parent?.SceneObject.GetComponent<UGCGridFloor>() is { } floor)
        {
            InitWithOwner(floor, isPostSpawnFromUIMenu: false);
        }
    }

    protected override void OnPreDestroyUGCEntity()
    {
        base.OnPreDestroyUGCEntity();
        _owner = null;
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        SyncListsForDragging();
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        RefreshShapes();
        UpdatePositionForSnapping();
        SyncRenderSorting();
        _topCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        ClearListsForDragging();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sortingGroup ??= GetComponent<TrovSortingGroup>();
        InitFacesShapes();
        _bottomGameShape = _bottomCShape is null ? null : new GameShape(_bottomCShape);
        _gridRenderer?.SetActive(false);
    }

    private void RefreshShapes()
    {
        _bottomCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
        MyCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
        _topCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
        _frontCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
        _sideCShape?.UpdateTransformDataIfNeeded(forceUpdate: true);
    }
}
