using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Multiplayer;

namespace Trov.Level;

public partial class LevelItem
{
    private const float HOP_HEIGHT = 0.1f;
    private const float HOP_SECONDS = 0.1f;
    private const float JUMP_SECONDS = 0.2f;
    private const float TWEEN_SECONDS = 0.1f;
    private const float FALL_TIMER_SECONDS = 10f;
    private const float GRAVITY_PER_FRAME = 0.5f;
    private const float BOUNCE_FACTOR = -0.3f;
    private const float MIN_BOUNCE_SPEED = 0.1f;
    private const float REDROP_SECONDS = 0.1f;

    /// <summary>
    /// The start of every landing: the area becomes the candidate and hears of it (a mirrored area mirrors the item
    /// again), the items this one carries hear of it, then the item's and the level's listeners.
    /// </summary>
    public virtual void OnBeginLand(LevelDropArea? dropArea)
    {
        CurrentCandidateDropArea = dropArea;
        if (dropArea is not null)
        {
            if (ShouldTryFixFlippedStateOnFlippedDropAreaBeginLand() && dropArea.Transform.LossyScale.X < 0f)
            {
                SyncIsFlippedState();
            }

            dropArea.OnItemBeginDrop(this);
        }

        if (CanHaveLevelItemsOnSelf())
        {
            foreach (var item in ItemsBelow())
            {
                item.OnParentBeginLand(this, dropArea);
            }
        }

        OnBeginLandAction?.Invoke(dropArea);
        OnItemBeginLandAction?.Invoke(this, dropArea);
    }

    /// <summary>The end of every landing: the item leaves its sorting object, takes its final order and rests on the area.</summary>
    public virtual LevelDropArea? OnEndLand()
    {
        Multiplayer_OnPreDataGeneratorRequired();
        _childrenLevelItemsForNotifyEvents = null;
        DisposeSortingTransformIfExists();
        var area = FixSortingOrderForLanding(Transform) ?? CurrentCandidateDropArea;
        IsMoving = false;
        if (area is not null)
        {
            if (area.ShouldAllowOverlappingItems())
            {
                DisableUndroppableArea();
            }

            area.OnItemEndDrop(this);
        }

        CurrentDropArea = area;
        CurrentCandidateDropArea = null;
        OnEndLandAction?.Invoke(area);
        OnItemEndLandAction?.Invoke(this, area);
        if (CanHaveLevelItemsOnSelf())
        {
            foreach (var item in ItemsBelow())
            {
                item.OnParentEndLand(this, area);
            }
        }

        Multiplayer_OnPostDataGeneratorRequired();
        return area;
    }

    /// <summary>Lands where it is, on the area, with a small hop.</summary>
    public void LandNow(LevelDropArea dropArea, bool callOnBeginLand)
    {
        Multiplayer_TryDropOnDropArea(dropArea, MPItemDropAreaEventType.Tween, new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y));
        if (callOnBeginLand)
        {
            OnBeginLand(dropArea);
        }

        SetItemOrientationForDropAreaIfPossible(dropArea);
        if (dropArea.OwnerEntity is not null && Transform.Parent != dropArea.Transform)
        {
            Transform.SetParent(dropArea.Transform, keepWorldPose: true);
        }

        var destination = Position2D;
        SetSortingTransform(destination);
        dropArea.TrySortChildren();
        dropArea.OverrideItemLandDestination(this, ref destination);
        var up = Transform.Position + new Vector3(0f, HOP_HEIGHT, 0f);
        Tweens.Move(Transform, up, HOP_SECONDS).OnStep((_, progress) => OnEndDragTweenUpdate(progress)).OnDone(() =>
            Tweens.Move(Transform, new Vector3(destination, 0f), HOP_SECONDS).OnStep((_, progress) => OnEndDragTweenUpdate(progress)).OnDone(() => OnEndLand()));
    }

    /// <summary>Lands in the drop area the query found under the item: in place when it fits there, else moved to its proper place.</summary>
    public void LandOnInsideDropArea(Vector2 position, LevelDropArea dropArea, bool shouldMoveToProperPositionIfUseInsideDropArea)
    {
        OnBeginLand(dropArea);
        if (dropArea.OwnerEntity is not null)
        {
            SetSortingOrder(SortingOrderType.WithItemParent);
            Transform.SetParent(dropArea.Transform, keepWorldPose: true);
        }

        if (!shouldMoveToProperPositionIfUseInsideDropArea)
        {
            dropArea.UpdateShapeIfNeeded();
            if (dropArea.GetXPositionOnDropArea(position.X, this, position.Y) == position.X && dropArea.MyCShape?.IsPointInsideShape(position) == true)
            {
                LandNow(dropArea, false);
                return;
            }
        }

        TweenToProperPositionOnDropArea(position, dropArea, true, null);
    }

    /// <summary>Parents to an owned area (or the scene root) and moves to the area's proper place.</summary>
    public virtual void DropOnDropArea(LevelDropArea dropArea, bool useJumpTween, Vector2? overrideDestination)
    {
        OnBeginLand(dropArea);
        SetItemOrientationForDropAreaIfPossible(dropArea);
        ParentForLanding(dropArea);
        TweenToProperPositionOnDropArea(Position2D, dropArea, useJumpTween, overrideDestination);
    }

    /// <summary>Falls onto the area when the item is above it, else moves onto it with a jump.</summary>
    public virtual void FallOnDropArea(LevelDropArea dropArea, Vector2? overrideDestination)
    {
        var top = dropArea.GetWorldBounds().Max.Y;
        if (Transform.Position.Y <= top)
        {
            DropOnDropArea(dropArea, true, overrideDestination);
            return;
        }

        Vector2 target;
        if (overrideDestination is { } destination)
        {
            target = dropArea.OwnerEntity is null ? destination : ToWorld(dropArea.Transform, destination);
        }
        else
        {
            target = dropArea.GetProperPositionToDropOnFromPosition(Position2D, this);
        }

        FallToPositionOnDropArea(dropArea, Position2D, target.X, target.Y, false);
    }

    /// <summary>Puts the item on the area at once.</summary>
    public virtual void SnapToDropArea(LevelDropArea dropArea, Vector2? overrideDestination)
    {
        OnBeginLand(dropArea);
        ParentForLanding(dropArea);
        if (overrideDestination is { } destination)
        {
            Transform.LocalPosition = new Vector3(destination, 0f);
        }
        else
        {
            Transform.Position = new Vector3(dropArea.GetProperPositionToDropOnFromPosition(Position2D, this), 0f);
        }

        Multiplayer_TryDropOnDropArea(dropArea, MPItemDropAreaEventType.Snap, new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y));
        Transform.LocalRotation = Quaternion.Identity;
        OnEndDragTweenUpdate(1f);
        OnEndLand();
    }

    /// <summary>Moves the item to its proper place on the area under a sorting object, in the parent's space when it has one.</summary>
    public virtual void TweenToProperPositionOnDropArea(Vector2 position, LevelDropArea dropArea, bool useJumpTween, Vector2? overrideDestination)
    {
        var isLocal = Transform.Parent is not null;
        Vector2 worldDestination;
        if (overrideDestination is { } destination)
        {
            worldDestination = isLocal ? ToWorld(dropArea.Transform, destination) : destination;
        }
        else
        {
            worldDestination = dropArea.GetProperPositionToDropOnFromPosition(position, this);
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            var relative = Transform.Parent is { } parent ? ToLocal(parent, worldDestination) : worldDestination;
            Multiplayer_TryDropOnDropArea(dropArea, MPItemDropAreaEventType.Tween, relative);
        }

        SetSortingTransform(worldDestination);
        dropArea.TrySortChildren();
        var duration = useJumpTween ? JUMP_SECONDS : TWEEN_SECONDS;
        FixRotationIfNeeded(dropArea, duration);
        Tween move;
        if (isLocal)
        {
            var local = ToLocal(_sortingTransform!, worldDestination);
            move = useJumpTween
                ? GameTweens.JumpTo(SceneObject, local, duration, null, true).WithEase(Ease.Linear).OnStep((_, p) => OnEndDragTweenUpdate(p))
                : Tweens.MoveLocal(Transform, new Vector3(local, 0f), duration).OnStep((_, p) => OnEndDragTweenUpdate(p));
        }
        else
        {
            move = useJumpTween
                ? GameTweens.JumpTo(SceneObject, worldDestination, duration, null, false).WithEase(Ease.Linear).OnStep((_, p) => OnEndDragTweenUpdate(p))
                : Tweens.Move(Transform, new Vector3(worldDestination, 0f), duration).OnStep((_, p) => OnEndDragTweenUpdate(p));
        }

        move.OnDone(() => OnEndLand());
    }

    /// <summary>Begins landing on the area and falls from <paramref name="fromPosition"/> to the target height on it.</summary>
    public void FallToPositionOnDropArea(LevelDropArea dropArea, Vector2 fromPosition, float xToFallFrom, float targetY, bool considerBlockedAreas)
    {
        OnBeginLand(dropArea);
        SetItemOrientationForDropAreaIfPossible(dropArea);
        var box = dropArea.GetWorldBounds();
        targetY = Math.Clamp(targetY, box.Min.Y, box.Max.Y);
        if (dropArea.HasSpecialItemPosition())
        {
            targetY = dropArea.GetProperPositionToDropOnFromPosition(fromPosition, this).Y;
        }

        // Falling into water the thing floats from the start, its picture kept below the surface's top.
        if (dropArea is Water.LevelWaterArea water)
        {
            targetY = water.FixYPositionForWater(targetY, this);
            water.SetItemForWaterArea(this, true).StartInWaterRoutine();
            water.SyncLevelItemsHierarchy(this);
        }

        var isLocal = false;
        if (dropArea.OwnerEntity is not null)
        {
            SetSortingOrder(SortingOrderType.WithItemParent);
            Transform.SetParent(dropArea.Transform, keepWorldPose: true);
            FixRotationIfNeeded(dropArea, TWEEN_SECONDS);
            targetY = targetY == dropArea.Transform.Position.Y ? 0f : ToLocal(dropArea.Transform, new Vector2(xToFallFrom, targetY)).Y;
            isLocal = true;
        }

        FallToPosition(targetY, isLocal, xToFallFrom, dropArea, null, considerBlockedAreas);
    }

    /// <summary>
    /// Falls from where the item is to <paramref name="targetY"/> (in the parent's space for a local fall), after a
    /// sideways jump when the fall starts at another x; a blocked area at the target takes the item instead.
    /// </summary>
    public void FallToPosition(float targetY, bool useLocalTween, float xToFallFrom, LevelDropArea? dropArea, Action? finishAction, bool considerBlockedAreas)
    {
        var worldTargetY = useLocalTween && Transform.Parent is { } parent ? ToWorld(parent, new Vector2(0f, targetY)).Y : targetY;
        if (considerBlockedAreas && CheckForBlockedAreas(new Vector2(xToFallFrom, worldTargetY)))
        {
            return;
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            var destination = new Vector2(xToFallFrom, worldTargetY);
            Multiplayer_TryDropOnDropArea(dropArea, MPItemDropAreaEventType.Fall,
                dropArea?.OwnerEntity is not null ? ToLocal(dropArea.Transform, destination) : destination);
        }

        if (xToFallFrom == Transform.Position.X)
        {
            StartFall(targetY, useLocalTween, dropArea, finishAction);
            return;
        }

        SetSortingOrder(SortingOrderType.Dragging);
        GameTweens.JumpTo(SceneObject, new Vector2(xToFallFrom, Transform.Position.Y), JUMP_SECONDS, null, false).WithEase(Ease.Linear).OnDone(() =>
        {
            SetSortingOrder(SortingOrderType.Default);
            StartFall(targetY, useLocalTween, dropArea, finishAction);
        });
    }

    public virtual bool OverrideItemFallTween(LevelDropArea? dropArea, out Tween tween)
    {
        tween = default;
        return false;
    }

    /// <summary>No ease: falls bounce. Kinds that give one tween their falls instead.</summary>
    public virtual Ease? GetLandTweenEaseType() => null;

    /// <summary>1 s for a negative distance, else from 1 s up to 3 s at 10 units or more.</summary>
    public virtual float GetLandTweenDuration(float distance) => distance < 0f ? 1f : 2f * MathF.Min(distance / 10f, 1f) + 1f;

    public virtual bool ShouldTryFixFlippedStateOnFlippedDropAreaBeginLand() => true;

    /// <summary>Poses the item for the area; items without an orientation handler keep their pose.</summary>
    public void SetItemOrientationForDropAreaIfPossible(LevelDropArea dropArea) => OrientationHandler?.OnLandOnDropArea(dropArea);

    /// <summary>On a rotated area the sorting object, or the item, turns to no local rotation, so it follows the area's slope.</summary>
    public void FixRotationIfNeeded(LevelDropArea dropArea, float duration)
    {
        if (!IsRotated(dropArea.Transform.Rotation))
        {
            return;
        }

        var target = IsLive(_sortingTransform) ? _sortingTransform : Transform;
        var start = target.LocalRotation;
        Tweens.Value(target.SceneObject, 0f, 1f, t => target.LocalRotation = Quaternion.Slerp(start, Quaternion.Identity, t), duration);
    }

    /// <summary>True at the first blocked area, in list order, that deals with the item at that point.</summary>
    public bool CheckForBlockedAreas(Vector2 position)
    {
        foreach (var area in LevelBlockedArea.List.ToList())
        {
            if (area.IsAlive() && area.TryAffect(this, position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Each step of a landing move: the item's listeners and the items it carries hear of it.</summary>
    public virtual void OnEndDragTweenUpdate(float progress)
    {
        GetMovableLightSystemObject().OnMove();
        OnEndDragTweenUpdateAction?.Invoke(this, progress);
        if (_childrenLevelItemsForNotifyEvents is { Length: > 1 } carried)
        {
            foreach (var item in carried)
            {
                if (item.IsAlive() && item != this && item.Transform.IsChildOf(Transform))
                {
                    item.OnParentEndDragTweenUpdate(this, progress);
                }
            }
        }
    }

    public LevelDropArea? GetMostRelevantDropAreaToFallOn(Vector2 position, out Vector2 hitPoint, List<LevelDropArea>? dropAreas, bool shouldAlwaysConsiderRaycastStartInsideShape) =>
        Queries.LevelDropAreaQuery.GetDropAreaToFallOn(this, position, out hitPoint, dropAreas, shouldAlwaysConsiderRaycastStartInsideShape);

    private static Vector2 ToWorld(Transform space, Vector2 local)
    {
        var world = space.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    protected static Vector2 ToLocal(Transform space, Vector2 world)
    {
        var local = space.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    private IEnumerable<LevelItem> ItemsBelow() =>
        SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).Where(item => item != this);

    private void ParentForLanding(LevelDropArea dropArea)
    {
        if (dropArea.OwnerEntity is not null)
        {
            Transform.SetParent(dropArea.Transform, keepWorldPose: true);
            return;
        }

        Transform.SetParent(null, keepWorldPose: true);
        SetSortingOrder(SortingOrderType.Default);
    }

    // Under a fresh sorting object at the landing height, the item drops by frame: faster each frame, bouncing back at
    // 30 % of its speed until an impact slower than 0.1 units a frame ends the fall.
    private void StartFall(float targetY, bool isLocal, LevelDropArea? dropArea, Action? finishAction)
    {
        DisposeSortingTransformIfExists();
        var sorting = CreateSortingTransform();
        if (isLocal && Transform.Parent is { } parent)
        {
            if (dropArea is not null && dropArea.GetComponent<LevelDropAreaKeepOnTopWhileFalling>() is not null)
            {
                sorting.Position = parent.TransformPoint(new Vector3(Transform.LocalPosition.X, targetY, 0f));
            }
            else
            {
                sorting.SetParent(parent, keepWorldPose: false);
                sorting.LocalPosition = new Vector3(Transform.LocalPosition.X, targetY, 0f);
            }
        }
        else
        {
            sorting.Position = new Vector3(Transform.Position.X, targetY, 0f);
        }

        Transform.SetParent(sorting, keepWorldPose: true);
        _sortingTransform = sorting;
        var startY = Transform.LocalPosition.Y;
        FixSortingOrderForLanding(sorting);
        LastFallDistance = startY;

        void Finish()
        {
            OnEndLand();
            finishAction?.Invoke();
        }

        if ((dropArea is not null && dropArea.OverrideItemFallTween(this, out var areaTween)) || OverrideItemFallTween(dropArea, out areaTween))
        {
            areaTween.OnDone(Finish);
            return;
        }

        if (GetLandTweenEaseType() is { } ease)
        {
            Tweens.MoveLocalY(Transform, 0f, GetLandTweenDuration(startY)).WithEase(ease).OnStep((_, p) => OnEndDragTweenUpdate(p)).OnDone(Finish);
            return;
        }

        var velocity = 0f;
        var hasTouchedGround = false;
        var timerId = 0;
        var timer = Tweens.Value(SceneObject, 0f, 1f, progress =>
        {
            if (Transform.Parent != sorting)
            {
                // Something took the item while it fell: it is dropped again, shortly.
                CancelAllTweens();
                Tweens.Call(SceneObject, REDROP_SECONDS, () => PerformBasicDrop(false, false));
                return;
            }

            velocity -= GRAVITY_PER_FRAME * Time.DeltaTime;
            var y = Transform.LocalPosition.Y + velocity;
            var isComplete = false;
            if (y < 0f)
            {
                if (!hasTouchedGround)
                {
                    hasTouchedGround = true;
                    OnFallToPositionFirstLandAction?.Invoke(dropArea);
                }

                if (velocity < -MIN_BOUNCE_SPEED)
                {
                    velocity *= BOUNCE_FACTOR;
                }
                else
                {
                    isComplete = true;
                }

                y = 0f;
            }

            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, y, 0f);
            OnEndDragTweenUpdate(progress);
            if (isComplete)
            {
                Tweens.Cancel(timerId, callComplete: true);
            }
        }, FALL_TIMER_SECONDS).WithEase(Ease.Linear).OnDone(Finish);
        timerId = timer.Id;
    }
}
