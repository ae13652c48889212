/*
 * Connects a draggable piece to the snap handler found on its own object, and lets subclasses
 * choose wall, floor or wall-floor behaviour through GetSnapType. That one value selects the
 * candidate drop positions, the area test and whether the piece can hang on walls. A local drag in
 * maker mode turns snapping on, syncs once more at the end and turns it off; a replayed drag turns
 * it on through Multiplayer_PrepareForDrag. Calls on the handler are skipped when there is none.
 */
using System.Numerics;
using Engine.Input;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>
/// Furniture that stands on floor lines through its snap handler: a place is good where the handler snapped it, or
/// else where the common test holds and it lies in its wall (wall pieces) or on the floor (floor pieces).
/// </summary>
public abstract class LevelMakerSnappableWallFloorItemBase : LevelMakerItemWithArea, Trov.Multiplayer.IMultiplayer_PrepareForDrag
{
    public const string SNAPPABLE_MULTIPLAYER_KEY = nameof(LevelMakerSnappableWallFloorItemBase);

    /// <summary>The piece's box against the wall; its second footprint in the touch tests.</summary>
    public LevelObjectAreaBase? _wallArea;

    protected LevelMakerSnappableItemHandler? _snappableItemHandler;

    public LevelMakerSnappableItemHandler? SnapHandler => _snappableItemHandler;

    public abstract LevelMakerSnappableItemHandler.SnapType GetSnapType();

    public override string Multiplayer_GetKey() => SNAPPABLE_MULTIPLAYER_KEY;

    public override LevelObjectAreaBase? GetExtraArea() => _wallArea;

    public override bool IsFlippedStateBoundToPositionInLevel() => Transform.Parent is not null;

    public void SetCanSnapOnSyncPosition(bool canSnap)
    {
        if (_snappableItemHandler is not null)
        {
            _snappableItemHandler.CanSnapOnSyncPosition = canSnap;
        }
    }

    public void SnapToWall() => _snappableItemHandler?.SyncForCurrentPosition(false);

    public override List<Vector2> GetPositionsForGoodPlaceToDropTest() => GetSnapType() switch
    {
        LevelMakerSnappableItemHandler.SnapType.Wall => LevelMakerWallMethods.GetWallPositionsForCurrentCameraView(SceneObject),
        LevelMakerSnappableItemHandler.SnapType.Floor or LevelMakerSnappableItemHandler.SnapType.WallFloor => LevelMakerFloorMethods.GetFloorPositionsForCurrentCameraView(SceneObject, 0f),
        _ => new List<Vector2>(),
    };

    /// <summary>
    /// A snapped piece is accepted before the common test runs, so area can be null even when the
    /// result is true.
    /// </summary>
    public override bool IsCurrentPositionGoodForDrop(out LevelAreaBase? area)
    {
        area = null;
        if (_snappableItemHandler?.IsInGoodSnappingPosition == true)
        {
            return true;
        }

        if (!base.IsCurrentPositionGoodForDrop(out area))
        {
            return false;
        }

        // A missing area counts as a pass. WallFloor pieces are tested by their floor area alone
        // here, so _wallArea does not affect their result.
        return GetSnapType() switch
        {
            LevelMakerSnappableItemHandler.SnapType.Wall => _wallArea is null || IsAreaFullyInsideWall(out _),
            LevelMakerSnappableItemHandler.SnapType.Floor or LevelMakerSnappableItemHandler.SnapType.WallFloor => _area is null || LevelMakerFloorMethods.IsAreaFullyInsideFloor(_area, out _),
            _ => true,
        };
    }

    public bool IsAreaFullyInsideWall(out LevelWallArea? wall) => LevelMakerWallMethods.IsAreaFullyInsideWall(_wallArea, _wallAngleType, out wall);

    public override bool IsAreaFullyInsideASpecificWall(LevelWallArea? wall) =>
        _wallArea is null || (wall is not null && LevelMakerWallMethods.IsAreaFullyInsideAWall(_wallArea, wall, wall.WallAngle));

    protected override bool CanHangOnWalls => GetSnapType() == LevelMakerSnappableItemHandler.SnapType.Wall;

    /// <summary>
    /// For a floor line the angle alone decides: a line with another angle is refused without
    /// asking the base rule, which judges only parents that are not floor lines.
    /// </summary>
    protected override bool IsAllowedDropParent(Engine.SceneObject parent) =>
        parent.GetComponent<LevelMakerSnappableFloorLine>() is { } line ? line._angleType == _wallAngleType : base.IsAllowedDropParent(parent);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The handler gets its snap type and wall angle once, here; a later change to
        // _wallAngleType is not passed on by this class.
        _snappableItemHandler = GetComponent<LevelMakerSnappableItemHandler>();
        if (_snappableItemHandler is not null)
        {
            _snappableItemHandler.SetSnapType(GetSnapType());
            _snappableItemHandler.WallAngleType = _wallAngleType;
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        if (IsInMakerMode)
        {
            SetCanSnapOnSyncPosition(true);
            _snappableItemHandler?.SetRootSortingGroupEnabled(true);
        }

        base.OnBeginDragInternal(e);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        if (IsInMakerMode)
        {
            // The final sync runs while snapping is still allowed and before the base class ends
            // the drag, so the base sees the piece where this sync left it. Keep the flag reset
            // after the sync.
            _snappableItemHandler?.SyncForCurrentPosition(false);
            SetCanSnapOnSyncPosition(false);
        }

        base.OnEndDragInternal(e);
    }

    /// <summary>Another device's drag of the piece is replayed here: it snaps as it moves, drawn in its own root group.</summary>
    public virtual void Multiplayer_PrepareForDrag()
    {
        SetCanSnapOnSyncPosition(true);
        _snappableItemHandler?.SetRootSortingGroupEnabled(true);
    }

    /// <summary>
    /// Syncs the handler at each tried position, so IsInGoodSnappingPosition can answer for that
    /// spot rather than an earlier one.
    /// </summary>
    public override void OnTryDropOnAGoodPlaceIteration() => _snappableItemHandler?.SyncForCurrentPosition(false);

    public override void Multiplayer_ReceiveMessage(Multiplayer_ItemDropData data)
    {
        base.Multiplayer_ReceiveMessage(data);
        // Once the base has handled the drop, a piece on a floor line gives up its root sorting
        // group, while one without a line keeps it enabled.
        _snappableItemHandler?.SetRootSortingGroupEnabled(_snappableItemHandler.CurrentFloorLine is null);
    }
}
