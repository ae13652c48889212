/*
 * Hangs a window by its width and foot and keeps its mask aligned with it. A fitting wall becomes
 * the window's parent, while the mask goes under that wall's own parent. The mask therefore does
 * not inherit the window's movement, and its position is copied again after each drag sync, wall
 * fit and load. Enabled windows share one list of areas, which is also what the placement code
 * gets as static areas.
 */
using System.Numerics;
using Engine;
using Trov.Level;

namespace Trov.LevelMaker;

/// <summary>
/// A window: it may reach above its wall but never below the wall's foot, only other windows block it, and its mask
/// (which opens the hole in the wall) follows it.
/// </summary>
public class LevelMakerWindowItem : LevelMakerWallFlatItem
{
    public const int WINDOW_SORTING_ORDER = -2;

    private static readonly RunLocal<List<LevelObjectAreaBase>> s_windowsList = new(static () => new());

    /// <summary>The mask that opens the window's hole; it lives beside the wall and goes with the window.</summary>
    public SceneObject? _maskParent;

    public static List<LevelObjectAreaBase> WindowsList => s_windowsList.Value;

    public override List<Vector2> GetPositionsForGoodPlaceToDropTest() => LevelMakerWallMethods.GetWallPositionsForCurrentCameraView(SceneObject);

    public override List<LevelObjectAreaBase> GetStaticAreasList() => WindowsList;

    public override bool IsAreaTouchingBlockArea(out LevelObjectAreaBase? touching)
    {
        touching = null;
        return false;
    }

    /// <summary>
    /// Without a footprint any wall passes. The width test comes first because it rejects a null
    /// wall, which the foot test would dereference.
    /// </summary>
    public override bool IsAreaFullyInsideASpecificWall(LevelWallArea? wall) =>
        _area is null || (LevelMakerWallMethods.IsAreaXBoundsInsideAWall(_area, wall) && !IsWallFootAbove(wall!));

    public override bool TryFitAreaInsideAWall(out LevelWallArea? wall)
    {
        // With the window's bottom at 1 and wall feet at 0 and -3, the gaps are 1 and 4, so the
        // first wall wins; a foot at 1.5 is skipped.
        if (!LevelMakerWallMethods.IsAreaXBoundsInsideWall(_area, _wallAngleType, out wall) || wall is null || IsWallFootAbove(wall))
        {
            return false;
        }

        // Hanging comes first, since the mask's new parent is read from the window's parent.
        HangOn(wall);
        MoveMaskBesideWall();
        return true;
    }

    /// <summary>
    /// One step behind other flat wall pieces: over a line of order 10 a picture gets 9 and a
    /// window 8.
    /// </summary>
    public override void SyncSorting() => SetSortingOrder(FindLineBelow() is { } line ? line.GetRootSortingOrder() - 2 : WINDOW_SORTING_ORDER);

    public override void SetFlipped(bool isFlipped)
    {
        base.SetFlipped(isFlipped);
        if (_maskParent.IsAlive())
        {
            _maskParent.Transform.LocalScale = new Vector3(isFlipped ? -1f : 1f, 1f, 1f);
        }
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        FollowWithMask();
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        // The base can hang a loaded window directly, without the fit test that moves the mask.
        MoveMaskBesideWall();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_area is not null && !WindowsList.Contains(_area))
        {
            WindowsList.Add(_area);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_area is not null)
        {
            WindowsList.Remove(_area);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_maskParent.IsAlive())
        {
            // Once beside the wall, the mask is no child of the window and would outlive it.
            TrovUtils.DestroyGeneric(_maskParent);
        }
    }

    private bool IsWallFootAbove(LevelWallArea wall) => wall.GetWorldBounds().Min.Y > _area!.GetWorldBounds().Min.Y;

    private void MoveMaskBesideWall()
    {
        if (!_maskParent.IsAlive() || Transform.Parent?.Parent is not { } wallParent)
        {
            return;
        }

        var scale = Transform.LocalScale;
        _maskParent.Transform.SetParent(wallParent, keepWorldPose: false);
        // Only the mirroring is taken over, not the size: a scale of -1.2 gives -1.
        _maskParent.Transform.LocalScale = new Vector3(MathF.Sign(scale.X), 1f, 1f);
        FollowWithMask();
    }

    private void FollowWithMask()
    {
        if (_maskParent.IsAlive())
        {
            _maskParent.Transform.Position = Transform.Position;
        }
    }
}
