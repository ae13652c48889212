using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>
/// A picture or flat shelf hanging inside a wall of its angle: it becomes the wall's child where it fits and is drawn
/// behind the furniture standing below it. On a static side wall it faces the room's middle; on a wall carried by
/// furniture it never turns.
/// </summary>
public class LevelMakerWallFlatItem : LevelMakerFlatItemBase
{
    protected readonly List<LevelMakerSnappableFloorLine> _myFloorLinesList = new();

    protected override bool CanHangOnWalls => true;

    public override List<Vector2> GetPositionsForGoodPlaceToDropTest() => LevelMakerWallMethods.GetWallPositionsForCurrentCameraView(SceneObject);

    public override List<LevelObjectAreaBase> GetStaticAreasList() => LevelObjectWallArea.List;

    public override bool IsFlippedStateBoundToPositionInLevel() => !IsOnStaticWall() || _currentWallArea?.WallAngle == LevelWallArea.WallAngleType.Side;

    public override void OnTryDropOnAGoodPlaceIteration() => SyncSorting();

    public override bool IsCurrentPositionGoodForDrop(out LevelAreaBase? area)
    {
        area = null;
        if (!TryFitAreaInsideAWall(out var wall) || !base.IsCurrentPositionGoodForDrop(out area))
        {
            return false;
        }

        area = wall;
        return true;
    }

    /// <summary>The wall that holds the footprint; the piece hangs on it at once.</summary>
    public virtual bool TryFitAreaInsideAWall(out LevelWallArea? wall)
    {
        if (!LevelMakerWallMethods.IsAreaFullyInsideWall(_area, _wallAngleType, out wall) || wall is null)
        {
            return false;
        }

        HangOn(wall);
        return true;
    }

    /// <summary>Drawn just behind what stands on the floor line below; with no line, behind standing furniture.</summary>
    public virtual void SyncSorting() => SetSortingOrder(FindLineBelow() is { } line ? line.GetRootSortingOrder() - 1 : 0);

    protected LevelMakerSnappableFloorLine? FindLineBelow() =>
        LevelMakerSnappableFloorLine.GetLineInXBounds(SceneObject, GetWorldXBounds(), _wallAngleType == LevelWallArea.WallAngleType.Side, _myFloorLinesList, ignoreDynamic: false);

    protected void HangOn(LevelWallArea wall)
    {
        if (Transform.Parent != wall.Transform)
        {
            Transform.SetParent(wall.Transform, keepWorldPose: true);
        }

        _currentWallArea = wall;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.GetComponentsInChildren(_myFloorLinesList, includeInactive: true);
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        SyncSorting();
    }

    protected override void OnReadyPostLoad()
    {
        if (Transform.Parent is null)
        {
            if (GetFrontTouchingWallArea(_wallAngleType) is { } wall)
            {
                HangOn(wall);
            }

            if (!IsInGoodPosition)
            {
                StartFloating();
            }
        }
        else if (_currentWallArea is null)
        {
            _currentWallArea = Transform.Parent.SceneObject.GetComponent<LevelWallArea>();
            if (_currentWallArea is null)
            {
                Log.Error($"Cant find A LevelWallArea in wallFlatItem parent {SceneObject.GetHierarchyPath()}", this);
            }
        }

        base.OnReadyPostLoad();
        if (LevelMakerManager.Instance is not null)
        {
            SyncSorting();
        }
    }
}
