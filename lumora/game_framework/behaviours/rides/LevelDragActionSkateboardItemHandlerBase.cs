using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A ride pushed by hand: its rider kicks while it is pushed on the flat and stands when let go; pushed over a ramp or
/// rail it keeps to the surface under the finger with the surface's slope, and let go there it slides on by itself.
/// </summary>
public class LevelDragActionSkateboardItemHandlerBase : LevelDragActionItemHandlerBase, ILevelSpawnDuringGameplay
{
    public bool _isSitArea;
    public LevelSitArea? _sitArea;
    public LevelDropArea? _skateboardDropArea;
    public LevelSkateboardItemHandlerBase? _skateboardHandler;

    /// <summary>How far from a ramp's line the finger may go and the ride still keep to the ramp.</summary>
    public const float RAMP_REACH = 1f;

    private Routine? _followRoutine;
    private Vector2 _closestPosition;
    private Vector2 _fingerPosition;
    private bool _isSetUp;

    public Vector2 ClosestPosition => _closestPosition;

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    /// <summary>Puts the rider already lying on the seat in place, as one dropped on it now.</summary>
    public void EnsureOnReadyPostLoad()
    {
        var rider = _isSitArea
            ? _sitArea?.SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).FirstOrDefault(a => a.CurrentRestArea == _sitArea)?.GetLevelItem()
            : _skateboardDropArea?.GetFirstChildItem();
        if (rider is not null)
        {
            OnItemDropOnSkateboard(rider);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (LevelItem is not { } item)
        {
            return;
        }

        _isSetUp = true;
        // The ride's pivot sits under the finger, so it meets the ramp where the finger is.
        item.SetUseDragPositionOffset(false);
        item.OnSyncPositionAction += OnSyncPositionEvent;
        item.OverrideOnDropBehaviorAction += OnOverrideOnDropBehaviorEvent;
        if (_isSitArea && _sitArea is not null)
        {
            _sitArea.OnAvatarEndDropAction += OnAvatarDropOnSkateboard;
        }
        else if (_skateboardDropArea is not null)
        {
            _skateboardDropArea.OnItemEndDropAction += OnItemDropOnSkateboard;
        }

        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
    }

    protected override void OnDestroy()
    {
        if (_isSetUp)
        {
            LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
            if (LevelItem.IsAlive())
            {
                LevelItem!.OnSyncPositionAction -= OnSyncPositionEvent;
                LevelItem.OverrideOnDropBehaviorAction -= OnOverrideOnDropBehaviorEvent;
            }

            if (_sitArea.IsAlive())
            {
                _sitArea!.OnAvatarEndDropAction -= OnAvatarDropOnSkateboard;
            }

            if (_skateboardDropArea.IsAlive())
            {
                _skateboardDropArea!.OnItemEndDropAction -= OnItemDropOnSkateboard;
            }
        }

        base.OnDestroy();
    }

    protected override bool IsStrictInteractionTest() => false;

    // Snapped onto a ramp the ride always touches it, so the finger says when it has been taken off; nor is the ride,
    // still at the ramp a moment after, taken back while the finger is away.
    protected override bool PerformDragCondition(ILevelConsumer consumer)
    {
        if (consumer is not LevelRamp ramp || LevelItem is not { } item)
        {
            return base.PerformDragCondition(consumer);
        }

        var finger = item.GetPointerPositionForDrag();
        ramp.GetAngleAndClosestPointOfRamp(finger, out _, out var point);
        if (Vector2.Distance(point, finger) > RAMP_REACH)
        {
            return false;
        }

        return (_skateboardHandler is { IsInRampArea: true } ride && ReferenceEquals(ramp, ride.CurrentRamp)) || base.PerformDragCondition(consumer);
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelRamp && base.FilterTarget(target);

    protected override void OnBeginDrag(DragDropItemBase item, PointerEvent eventData)
    {
        base.OnBeginDrag(item, eventData);
        _fingerPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (_skateboardHandler is { IsInRampArea: true } ride)
        {
            ride.LevelItem?.SetSortingOrder(LevelItem.SortingOrderType.Default);
            ride.ExitFromRamp(false, true);
        }

        _skateboardHandler?.SkateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Kicking, false);
    }

    protected override void OnEndDrag(DragDropItemBase item, PointerEvent eventData)
    {
        base.OnEndDrag(item, eventData);
        if (_skateboardHandler is { IsInRampArea: false } ride)
        {
            ride.SkateboardAnimationItemHandler?.PlaySuitableSound(SkatingMode.None);
            ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Standing, false);
        }
    }

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelRamp ramp || _skateboardHandler is not { IsInRampArea: false } ride)
        {
            return;
        }

        ride.CurrentRamp = ramp;
        if (ramp.SortingGroup is { } group)
        {
            ride.LevelItem?.SetSortingOrder(group.SortingOrder);
        }

        ride.IsInRampArea = true;
        OnRampEntered(ride);
        _followRoutine = StartRoutine(UpdateTransformByRampSlope(ride, ramp));
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (_skateboardHandler is not { } ride || target is not LevelRamp ramp || !ReferenceEquals(ramp, ride.CurrentRamp))
        {
            return;
        }

        StopRoutine(_followRoutine);
        _followRoutine = null;
        switch (exitReasonType)
        {
            case ExitReasonType.EndDrag:
                ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(ramp.Type == LevelRamp.RampType.Ramp ? SkatingMode.Sliding : SkatingMode.Railing, false);
                ride.StartSlide();
                break;
            case ExitReasonType.WhileDrag:
                ride.LevelItem?.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
                ride.ExitFromRamp(false, true);
                ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(SkatingMode.Kicking, false);
                break;
        }
    }

    /// <summary>What a variant adds once the ride has reached a ramp under the finger.</summary>
    protected virtual void OnRampEntered(LevelSkateboardItemHandlerBase ride)
    {
    }

    private IEnumerator UpdateTransformByRampSlope(LevelSkateboardItemHandlerBase ride, LevelRamp ramp)
    {
        ride.SkateboardAnimationItemHandler?.PlaySuitableIdle(ramp.Type == LevelRamp.RampType.Ramp ? SkatingMode.Sliding : SkatingMode.Railing, false);
        ride.StartRoutine(ride.EnterRamp(_fingerPosition, LevelSkateboardItemHandlerBase.RAMP_ENTERING_DURATION));
        while (ride.IsInRampArea)
        {
            ramp.GetAngleAndClosestPointOfRamp(_fingerPosition, out var angle, out var point);
            _closestPosition = point;
            if (ramp.Type == LevelRamp.RampType.Ramp)
            {
                ride.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            }

            PlaceOnRamp(ride);
            yield return null;
        }
    }

    private void PlaceOnRamp(LevelSkateboardItemHandlerBase ride) =>
        ride.Transform.Position = new Vector3(_closestPosition + new Vector2(0f, ride.HoldingOffset), ride.Transform.Position.Z);

    // The item's own drag movement must not pull it off the ramp.
    private void OnSyncPositionEvent(DragDropItemBase item, Vector2 pointerPosition)
    {
        _fingerPosition = pointerPosition;
        if (_skateboardHandler is { IsInRampArea: true } ride)
        {
            PlaceOnRamp(ride);
        }
    }

    private bool OnOverrideOnDropBehaviorEvent(LevelItem item, PointerEvent e) => _skateboardHandler is { IsInRampArea: true };

    private void OnAvatarDropOnSkateboard(ILevelCanRest avatar)
    {
        if (avatar is LevelItem item)
        {
            OnItemDropOnSkateboard(item);
        }
    }

    private void OnItemDropOnSkateboard(LevelItem rider)
    {
        if (_isSitArea)
        {
            rider.Transform.LocalRotation = Quaternion.Identity;
            return;
        }

        // The rider keeps its own size on the board, whatever the sizes of the board and the rider.
        var parentScale = rider.Transform.Parent?.LossyScale ?? Vector3.One;
        var scale = rider.GetDefaultScaleForCurrentFlipState();
        rider.Transform.LocalScale = new Vector3(scale.X / NonZero(parentScale.X), scale.Y / NonZero(parentScale.Y), 1f);
        rider.Transform.LocalPosition = Vector3.Zero;
    }

    private static float NonZero(float value) => MathF.Abs(value) < 1e-4f ? 1f : value;
}
