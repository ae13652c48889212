using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The airport's moving walkway: things and people let go on it ride along at a steady pace the way its picture runs,
/// and step off onto the nearest floor at its end. A thing that rode off and is tapped jumps back on and rides again.
/// </summary>
public class LevelAirportWalkwayDropAreaHandler : Component
{
    public const float MAX_LOCAL_X = 17f;
    public const string MOVING_LEFT_ANIMATION = "Moving_Left";
    public const float RIDE_SPEED = 1f;
    public const float STEP_OFF_SECONDS = 0.1f;

    public LevelDropArea? _walkwayDropArea;
    public RigPlayer? _skeletonAnimation;

    private readonly Dictionary<LevelItem, int> _tweenIDs = new();
    private LevelItem? _steppingOff;
    private bool _subscribed;

    public bool IsRiding(LevelItem item) => _tweenIDs.TryGetValue(item, out var id) && Tweens.IsRunning(id);

    public bool IsInCare(LevelItem item) => _tweenIDs.ContainsKey(item);

    /// <summary>-1 while the walkway's picture runs leftwards, else +1; read anew for every ride.</summary>
    public float Direction => _skeletonAnimation?.Tracks?.CurrentAnimationName(0) == MOVING_LEFT_ANIMATION ? -1f : 1f;

    public void SyncMovement(LevelItem item)
    {
        if (!_walkwayDropArea.IsAlive() || !item.IsAlive())
        {
            return;
        }

        if (_tweenIDs.TryGetValue(item, out var running))
        {
            Tweens.Cancel(running);
        }
        else
        {
            item.OnClickAction += OnLevelItemClick;
        }

        var direction = Direction;
        var end = _walkwayDropArea!.Transform.TransformPoint(new Vector3(direction * MAX_LOCAL_X, 0f, 0f)).X;
        var ride = Tweens.Value(item.SceneObject, () => item.Transform.Position.X, x => item.Transform.Position = item.Transform.Position with { X = x }, end, 1f)
            .AtSpeed(RIDE_SPEED).WithEase(Ease.Linear).OnDone(() => StepOff(item, direction));
        _tweenIDs[item] = ride.Id;
    }

    public void CancelMovement(LevelItem item)
    {
        // Stepping off lets go of the walkway's area, which reads as a pick-up; the thing stays in the walkway's care.
        if (ReferenceEquals(item, _steppingOff) || !_tweenIDs.Remove(item, out var id))
        {
            return;
        }

        Tweens.Cancel(id);
        item.OnClickAction -= OnLevelItemClick;
    }

    public void OnLevelItemClick(DragDropItemBase item, PointerEvent data)
    {
        if (item is not LevelItem levelItem || data.Dragging || !_walkwayDropArea.IsAlive())
        {
            return;
        }

        CancelMovement(levelItem);
        levelItem.DropOnDropArea(_walkwayDropArea!, true, null);
    }

    /// <summary>Sets every thing on the walkway riding anew the way the walkway runs now.</summary>
    public void SwitchItemsDirection()
    {
        if (!_walkwayDropArea.IsAlive())
        {
            return;
        }

        foreach (var child in _walkwayDropArea!.Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelItem>() is not { } item)
            {
                break;
            }

            var position = item.Transform.Position;
            CancelMovement(item);
            item.Transform.Position = position;
            item.DropOnDropArea(_walkwayDropArea, true, null);
        }
    }

    private void StepOff(LevelItem item, float direction)
    {
        if (!item.IsAlive())
        {
            _tweenIDs.Remove(item);
            return;
        }

        var near = new Vector2(item.Transform.Position.X + direction, item.Transform.Position.Y);
        if (LevelFloorArea.GetClosesetFloor(near) is not { } floor || floor.MyCShape?.cShapeModel is not { } model)
        {
            Log.Error($"{SceneObject.Name}: no floor at the walkway's end", this);
            CancelMovement(item);
            return;
        }

        var target = model.GetClosesetPoint(near);
        _steppingOff = item;
        item.DetachFromParentIfExists(true);
        _steppingOff = null;
        var step = Tweens.Move(item.Transform, new Vector3(target, 0f), STEP_OFF_SECONDS).OnDone(() =>
        {
            if (!item.IsAlive())
            {
                return;
            }

            item.LandNow(floor, callOnBeginLand: true);
            if (item is ICATarget person)
            {
                person.RemoveCAHandlersAndUpdateGame(SceneObject, true);
                CancelMovement(item);
            }
        });
        _tweenIDs[item] = step.Id;
    }

    // The level starts in its manager's first step, which may come before this one's.
    protected override void OnCreate() => LevelManager.OnPostInitAction += SwitchItemsDirection;

    protected override void OnStart()
    {
        if (_walkwayDropArea is not null)
        {
            _walkwayDropArea.OnItemEndDropAction += SyncMovement;
            _walkwayDropArea.OnItemPickUpAction += CancelMovement;
        }

        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= SwitchItemsDirection;
        if (!_subscribed)
        {
            return;
        }

        if (_walkwayDropArea is not null)
        {
            _walkwayDropArea.OnItemEndDropAction -= SyncMovement;
            _walkwayDropArea.OnItemPickUpAction -= CancelMovement;
        }

        foreach (var item in _tweenIDs.Keys.ToList())
        {
            if (item.IsAlive())
            {
                item.OnClickAction -= OnLevelItemClick;
            }
        }
    }
}
