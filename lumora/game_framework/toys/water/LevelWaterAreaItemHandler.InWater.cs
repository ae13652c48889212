/*
 * Keeps the water height, water line and tilt of a thing in step while it is in water, and takes
 * it out again. InWaterRoutine does this frame by frame: a dragged thing, or one owned by another
 * player, is tested by IsDraggedOut, then synced and tilted, while a resting one gets only the
 * updates it needs. SyncWaterPosition finds the height and ends in SyncWaterLine, which places the
 * line by it. A carried thing copies the height of its root handler, and GetOutOfWater walks down
 * the same tree. _waterArea marks the stay: once it is null, SyncWaterPosition and a second
 * GetOutOfWater do nothing.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.Level.Water;

public partial class LevelWaterAreaItemHandler
{
    /// <summary>A dragged thing tilts by its sideways speed, at most this many units a frame, times this factor a second.</summary>
    public const float MAX_TILT_DX = 3f;
    /// <summary>
    /// Degrees a second for each unit moved in a frame. At 60 frames a second the largest step is 3
    /// * 100 / 60 = 5 degrees a frame; with SETTLE_SPEED pulling back a sixth each frame, a steady
    /// fast drag levels off near 25 degrees.
    /// </summary>
    public const float TILT_FACTOR = 100f;
    /// <summary>
    /// Times the frame time this is the share of the tilt taken away each frame, capped at 1, so a
    /// frame of 0.1 seconds or longer sets the thing upright at once.
    /// </summary>
    public const float SETTLE_SPEED = 10f;

    /// <summary>A person or toddler keeps its water height in step for this long after a drag.</summary>
    public const float AFTER_DRAG_SYNC_SECONDS = 1f;

    /// <summary>Sprites smaller than this in area are no obstacle to other floating things.</summary>
    public const float MIN_OBSTACLE_AREA = 2f;

    /// <summary>
    /// The line goes away this far below the top of the picture: for a picture from 0 to 2 it shows
    /// at heights from 0 to 1.9.
    /// </summary>
    public const float WATER_LINE_MARGIN = 0.1f;

    /// <summary>
    /// The height at which the surface cuts the thing: the carrier's for a thing in a tree, else from the kind of thing,
    /// kept inside the water; written to the materials, then the water line follows.
    /// </summary>
    public void SyncWaterPosition()
    {
        if (_waterArea is not { } area || _levelItem is not { } item)
        {
            return;
        }

        // Copied as it stands, since the root clamped it when it synced itself. A root that has
        // not synced yet hands down its older height.
        if (_rootItemHandler is { } root)
        {
            _waterTargetYPosition = root._waterTargetYPosition;
        }
        else
        {
            // Extents are half the size, so the last case cuts the picture a quarter of the way
            // up: from 0 to 4 the surface lies at 0 + 2 / 2 = 1.
            var y = item switch
            {
                LevelCharacter character => character.Transform.Position.Y + 2f * (character.GetSkeletonAnimation()?.Transform.LossyScale.Y ?? 1f),
                LevelToddler toddler => toddler.Transform.Position.Y + 1f,
                _ => item.GetRendererWorldBounds().Min.Y + item.GetRendererWorldBounds().Extents.Y / 2f,
            };
            var bounds = area.GetWorldBounds();
            _waterTargetYPosition = Math.Clamp(y, bounds.Min.Y, bounds.Max.Y);
        }

        SetWaterYPosition(GetWaterYPosition());
        SyncWaterLine();
    }

    /// <summary>Hidden while a carrier shows its own; else shown exactly while the surface crosses the thing's picture.</summary>
    public bool ShouldShowWaterLine()
    {
        // Every carrier up the chain is asked, not just the root, so one visible line anywhere
        // above hides this one. When none shows, the thing is judged by its own picture.
        if (_rootItemHandler is not null)
        {
            for (var up = _parentItemHandler; up is not null; up = up._parentItemHandler)
            {
                if (up.IsWaterLineVisible())
                {
                    return false;
                }
            }
        }

        if (_levelItem is not { } item)
        {
            return false;
        }

        var y = GetWaterYPosition();
        var bounds = item.GetRendererWorldBounds();
        return y >= bounds.Min.Y && y + WATER_LINE_MARGIN <= bounds.Max.Y;
    }

    public void SyncWaterLine()
    {
        // The line is made when first needed and afterwards only hidden, so it can return cheaply.
        // It is checked again after the making, which yields nothing without a prefab.
        if (ShouldShowWaterLine())
        {
            CreateWaterLineIfNeeded();
            if (_waterLine.IsAlive())
            {
                _waterLine!.SetVisible(true);
                _waterLine.SetYPositionAndClearRotation(GetWaterYPosition());
            }
        }
        else if (_waterLine.IsAlive())
        {
            _waterLine!.SetVisible(false);
        }
    }

    /// <summary>
    /// Out of the water: the keyword off, the water line gone, the thing upright, a being in its lifted pose, and every
    /// thing it carries out with it. The materials, heights and tree stay for the next time.
    /// </summary>
    public void GetOutOfWater()
    {
        if (_waterArea is not { } area)
        {
            return;
        }

        // Undoes only the parent that the water gives during a drag; a thing under another parent
        // stays there.
        if (_levelItem is { } item && area.GetParentWhileDragging() is { } dragParent && item.Transform.Parent == dragParent)
        {
            item.DetachFromParentIfExists(true);
        }

        StopInWaterRoutine();
        DisableWaterKeyword();
        if (_waterLine.IsAlive())
        {
            Objects.Destroy(_waterLine!.SceneObject);
        }

        _waterLine = null;
        // Cleared before the reaction and the children are called, so a call that comes back here
        // returns at the top. The local area still serves the reaction.
        _waterArea = null;
        _waterLinePrefab = null;
        Transform.Rotation = Quaternion.Identity;
        // Only a thing without a parent takes the lifted pose; one that is held or resting keeps
        // the pose it has.
        if (_levelItem is { } left && left.Transform.Parent is null)
        {
            switch (left)
            {
                case LevelCharacter character:
                    character.Animator?.OnBeginMovement();
                    break;
                case LevelToddler toddler:
                    toddler.SetAnimation(TODDLER_LIFTED, true, 0);
                    break;
                case LevelAnimal animal:
                    animal.SetAnimation(animal.GetPickUpLoopAnimationName(), true, 0);
                    break;
            }
        }

        if (GetComponent<IHasDragBehaviorInsideWaterArea>() is { } reacting)
        {
            reacting.OnGettingOutOfWater(area);
        }

        // Walks a copy, because a child's leaving may change the set. The links themselves are
        // kept.
        foreach (var child in _childrenItemHandler.ToList())
        {
            child.GetOutOfWater();
        }
    }

    /// <summary>
    /// Syncs once, waits a frame, then loops until the thing is dragged out or the routine is
    /// stopped. It writes the rotation every frame, so a rotation set elsewhere on this transform
    /// does not last while it runs.
    /// </summary>
    private IEnumerator InWaterRoutine()
    {
        SyncWaterPosition();
        yield return null;
        // The water may have gone during the waiting frame, so both are read only now and held for
        // the loop.
        if (_levelItem is not { } item || _waterArea is not { } area)
        {
            IsInWaterRoutineRunning = false;
            yield break;
        }

        var wasDeep = IsInDeepWater();
        var lastPosition = Transform.Position;
        var rotation = Transform.Rotation;
        var lastDragTime = 0f;
        var isBeing = item is LevelCharacter or LevelToddler;
        var wasDraggedRecently = false;
        var obstacles = GatherObstacles(area);
        while (true)
        {
            var syncedThisFrame = false;
            // A thing moved by another player is treated like a local drag, so it tilts and can
            // leave the water here too.
            if (item.IsDragging || MPOwnership.IsOwnedByOtherPlayer(item.SceneObject))
            {
                // Tested before the sync, so a thing on its way out gets no new height.
                // GetOutOfWater stops this routine, and the break keeps the rest of the loop from
                // touching a dry thing.
                if (IsDraggedOut(item, area, obstacles))
                {
                    GetOutOfWater();
                    yield break;
                }

                SyncWaterPosition();
                var dx = Transform.Position.X - lastPosition.X;
                var angle = Math.Clamp(dx, -MAX_TILT_DX, MAX_TILT_DX) * TILT_FACTOR * Time.DeltaTime;
                rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
                // Moves on only while dragged, so the first frame of a later drag measures from
                // where the last one ended; the clamp above bounds that jump.
                lastPosition = Transform.Position;
                if (isBeing)
                {
                    wasDraggedRecently = true;
                    lastDragTime = Time.TimeSinceStart;
                }
            }
            else
            {
                if (isBeing && wasDraggedRecently)
                {
                    // The height of a being comes from its transform, which may still move as it
                    // lands, so it is followed for a while after the last dragged frame.
                    if (Time.TimeSinceStart - lastDragTime < AFTER_DRAG_SYNC_SECONDS)
                    {
                        SyncWaterPosition();
                        syncedThisFrame = true;
                    }
                    else
                    {
                        wasDraggedRecently = false;
                    }
                }

                // A thing without a carrier needs a new height only when it passes between deep
                // and shallow water; otherwise checking the line is enough. A carried one follows
                // its root every frame, unless it was synced above.
                if (_rootItemHandler is null)
                {
                    _swimItemHandler?.UpdateSwim(item);
                    var isDeep = IsInDeepWater();
                    if (isDeep == wasDeep)
                    {
                        SyncWaterLine();
                    }
                    else
                    {
                        SyncWaterPosition();
                        wasDeep = isDeep;
                    }
                }
                else if (!syncedThisFrame)
                {
                    SyncWaterPosition();
                }
            }

            // Runs for dragged and resting things alike, so the tilt fades by itself once the
            // sideways movement stops.
            rotation = Quaternion.Lerp(rotation, Quaternion.Identity, MathF.Min(SETTLE_SPEED * Time.DeltaTime, 1f));
            Transform.Rotation = rotation;
            yield return null;
        }
    }

    // What a dragged thing may not enter: the larger floating things in the water that are not deep, the shapes of the
    // water's other things, and the water's obstacles, taken once for the routine's life.
    private List<CShape> GatherObstacles(LevelWaterArea area)
    {
        var shapes = new List<CShape>();
        foreach (var child in area.Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelWaterAreaItemHandler>() is { } other)
            {
                // Skips the thing itself, whatever is deep, and whatever has no shape or sprite to
                // measure. A sprite of 1 by 1.5 has an area of 1.5, under the limit of 2, and is
                // skipped too.
                if (other == this || other.IsInDeepWater() || other._levelItem is not { } otherItem || otherItem.MyCShape is not { } shape
                    || otherItem.MyRenderer is not Engine.Rendering.SpriteView { Sprite: { } sprite } || sprite.WorldSize.X * sprite.WorldSize.Y < MIN_OBSTACLE_AREA)
                {
                    continue;
                }

                shape.UpdateTransformDataIfNeeded(false);
                shapes.Add(shape);
            }
            else if (child.SceneObject.GetComponent<LevelWaterAreaDeepStationaryItemHandler>() is null)
            {
                // Only active shapes are taken; fixed things in deep water, such as ladders, are
                // left out and can be dragged across.
                shapes.AddRange(child.SceneObject.GetComponentsInChildren<CShape>(includeInactive: false));
            }
        }

        foreach (var obstacle in LevelWaterAreaObstacle.All)
        {
            if (obstacle.GetCShape() is { } shape)
            {
                shapes.Add(shape);
            }
        }

        return shapes;
    }

    /// <summary>
    /// True at the first reason to leave: over a floor where the water lets things out that way, no
    /// longer touching the water's shape, a side past its width, or the middle of the picture
    /// inside an obstacle.
    /// </summary>
    private bool IsDraggedOut(LevelItem item, LevelWaterArea area, List<CShape> obstacles)
    {
        var position = item.Position2D;
        if (area.IsFloorGettingOut && LevelFloorArea.FloorList.Any(floor => floor.MyCShape?.IsPointInsideShape(position) == true))
        {
            return true;
        }

        // Both shapes are brought up to date before the touch test, which would otherwise judge by
        // old positions during a drag.
        area.UpdateShapeIfNeeded();
        item.MyCShape?.UpdateTransformDataIfNeeded(false);
        var drawn = item.GetRendererWorldBounds();
        var across = area.GetWorldXBounds();
        if (item.MyCShape is { } own && area.MyCShape is { } water && !own.IsTouching(water))
        {
            return true;
        }

        // Both edges must lie within the water: with water from 0 to 10, a picture centred at 9.5
        // with extents of 1 reaches 10.5 and is out.
        if (!across.Contains(drawn.Center.X - drawn.Extents.X) || !across.Contains(drawn.Center.X + drawn.Extents.X))
        {
            return true;
        }

        var middle = new Vector2(drawn.Center.X, drawn.Center.Y);
        foreach (var shape in obstacles)
        {
            // The list is as old as the routine, so a shape may have been destroyed since, and a
            // living one may have moved.
            if (shape.IsAlive())
            {
                shape.UpdateTransformDataIfNeeded(false);
                if (shape.IsPointInsideShape(middle))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
