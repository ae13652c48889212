using System.Numerics;
using Engine.Skeletal;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// Turns a drag into lifting, standing and walking for a person, a toddler or an animal: over a floor the gait follows
/// the drag's speed; away from it the being hangs. A pose it held when the drag began stays on the body while the legs
/// walk on track 1, resumed where it was.
/// </summary>
public sealed class LevelBeingDragWalk
{
    public const float WALK_SPEED = 0.06f;
    public const float STAND_SPEED = 0.006f;
    public const float RUN_SPEED = 18f;
    public const float RUN_TO_WALK_SPEED = 6f;
    public const float SIDEWAYS_LIMIT = 3f;
    private const float OVERLAY_MIX = 0.2f;

    private readonly LevelItem _item;
    private readonly ILevelDragWalker _walker;
    private readonly float _sideOffset;
    private bool _lockAfterFirstMovement;
    private bool _forceNormalDragging;
    private bool _canForceNormalDragging = true;
    private Vector2 _positionOnBeginDrag;
    private Vector2? _lastMovementPosition;
    private float _walkTrackStartTime;
    private bool _walkStartLoop;

    /// <param name="sideOffset">How far ahead of the finger, in the way it first moves over the floor, the being walks; 0 for none.</param>
    public LevelBeingDragWalk(LevelItem item, ILevelDragWalker walker, float sideOffset = 0f)
    {
        _item = item;
        _walker = walker;
        _sideOffset = sideOffset;
    }

    public enum MovementType
    {
        None = 0,
        Stand = 1,
        Walk = 2,
        Run = 3,
    }

    public MovementType Movement { get; private set; }

    public bool IsWalking => Movement is MovementType.Walk or MovementType.Run;

    /// <summary>Whether the remembered pose stays on the body while the legs walk.</summary>
    public bool KeepsPoseWhenWalking { get; set; }

    /// <summary>The pose remembered when the drag began.</summary>
    public string? RememberedAnimationName { get; private set; }

    private RigTracks? Tracks => _walker.GetSkeletonAnimation()?.Tracks;

    /// <summary>The drag begins: the being is lifted, remembering a pose it was in so that walking keeps it.</summary>
    public void OnBeginMovement()
    {
        BeginDrag();
        if (_walker.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            KeepPose(_walker.SetAnimation(locked, true, 0));
            return;
        }

        if (Tracks?.Current(0) is { } body)
        {
            Remember(body);
        }

        KeepsPoseWhenWalking = RememberedAnimationName is { } name && name != _walker.GetStandAnimationName() && name != LevelBeingBase.EMPTY_ANIMATION
            && _walker.CurrentCAHandler is not null && !_walker.IsIgnoredWhenWalking(name);
        if (KeepsPoseWhenWalking && Tracks?.Current(1) is { Animation.Name: not LevelBeingBase.EMPTY_ANIMATION } overlay)
        {
            Remember(overlay);
        }

        LiftOnBegin();
    }

    /// <summary>Where the drag began; a straight lift near there is a plain lift rather than a walk.</summary>
    public void BeginDrag()
    {
        _canForceNormalDragging = true;
        _positionOnBeginDrag = _item.Position2D;
    }

    /// <summary>Remembers the pose and keeps it on the body while walking.</summary>
    public void KeepPose(TrackPlay? entry)
    {
        Remember(entry);
        KeepsPoseWhenWalking = true;
    }

    /// <summary>Remembers where <paramref name="entry"/> stands, so that walking can resume it there.</summary>
    public void Remember(TrackPlay? entry)
    {
        if (entry is null)
        {
            return;
        }

        RememberedAnimationName = entry.Animation.Name;
        _walkTrackStartTime = entry.Time;
        _walkStartLoop = entry.Looping;
    }

    /// <summary>The lift at the drag's start: at once when no pose is kept, else blending from the pose.</summary>
    public void LiftOnBegin()
    {
        var lift = _walker.SetAnimation(_walker.GetLiftAnimationName(), true, 0);
        if (lift is not null && !KeepsPoseWhenWalking)
        {
            lift.Blend = 0f;
        }
    }

    /// <summary>One position sync of the drag, <paramref name="deltaSeconds"/> after the previous one.</summary>
    public void OnMovement(float deltaSeconds)
    {
        // A being carried in water swims there, over whatever floor lies under the water.
        if (_forceNormalDragging || _item.GetComponent<Level.Water.LevelWaterAreaItemHandler>() is { IsInWater: true })
        {
            return;
        }

        var position = _item.Position2D;
        if (!IsOverFloor(position))
        {
            if (Movement != MovementType.None)
            {
                if (!_walkStartLoop)
                {
                    KeepsPoseWhenWalking = false;
                }

                Lift();
            }

            return;
        }

        if (_lastMovementPosition is not { } last)
        {
            _lastMovementPosition = position;
            return;
        }

        // The second step over the floor only sets the being off to the side it is going, ahead of the finger.
        if (_sideOffset > 0f && !_lockAfterFirstMovement)
        {
            var side = position.X - last.X > 0f ? _sideOffset : -_sideOffset;
            _item.SetFixedOffset(TrovGameLevelUtils.GetLevelItemDragOffset(_item) + new Vector2(side, 0f));
            _lockAfterFirstMovement = true;
            return;
        }

        var d = position - last;
        _lastMovementPosition = position;
        if (_canForceNormalDragging)
        {
            if (MathF.Abs(position.X - _positionOnBeginDrag.X) > SIDEWAYS_LIMIT)
            {
                _canForceNormalDragging = false;
            }
            else if (MathF.Abs(d.X) < 0.1f && MathF.Abs(d.Y) > 0.05f)
            {
                _forceNormalDragging = true;
                Lift();
                return;
            }
        }

        var speed = deltaSeconds > 0f ? d.Length() / deltaSeconds : 0f;
        var next = Movement switch
        {
            MovementType.Stand => speed > WALK_SPEED ? MovementType.Walk : MovementType.Stand,
            MovementType.Walk when speed < STAND_SPEED => MovementType.Stand,
            MovementType.Walk => speed > RUN_SPEED && _walker.HasRunningAnimations() ? MovementType.Run : MovementType.Walk,
            MovementType.Run => speed < RUN_TO_WALK_SPEED ? MovementType.Walk : MovementType.Run,
            _ => MovementType.Stand,
        };
        if (next == Movement)
        {
            return;
        }

        _item.SetSortingOrder(LevelItem.SortingOrderType.Default);
        if (Tracks?.Current(0) is { } body && body.Animation.Name != _walker.GetLiftAnimationName())
        {
            _walkTrackStartTime = body.Time;
        }

        var retained = KeepsPoseWhenWalking ? RememberedAnimationName : null;
        var animation = retained ?? next switch
        {
            MovementType.Walk => _walker.GetWalkAnimationName(),
            MovementType.Run => _walker.GetRunAnimationName(),
            _ => _walker.GetStandAnimationName(),
        };
        var entry = _walker.SetAnimation(animation, true, 0);
        if (retained is not null)
        {
            if (next == MovementType.Walk)
            {
                _walker.PlayForcedWalk();
                Resume(entry);
            }
            else
            {
                Tracks?.FadeOut(1, OVERLAY_MIX);
                Resume(entry);
            }
        }

        Movement = next;
    }

    public void ForceNormalDragging(bool value) => _forceNormalDragging = value;

    /// <summary>Something else animated the being mid-drag: the next step picks its stand, walk or run afresh.</summary>
    public void PickMovementAgain()
    {
        if (Movement != MovementType.None)
        {
            Movement = MovementType.None;
        }
    }

    public void OnEndMovement()
    {
        if (_sideOffset > 0f)
        {
            _lockAfterFirstMovement = false;
            _item.SetDraggingOffset();
        }

        Movement = MovementType.None;
        _forceNormalDragging = false;
        _lastMovementPosition = null;
        Tracks?.FadeOut(1, 0f);
    }

    private void Lift()
    {
        _item.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        if (_walker.LockedCAHandler is null)
        {
            _walker.SetAnimation(_walker.GetLiftAnimationName(), true, 0);
        }
        else
        {
            Tracks?.FadeOut(1, OVERLAY_MIX);
        }

        Movement = MovementType.None;
        _lastMovementPosition = null;
    }

    private void Resume(TrackPlay? entry)
    {
        if (entry is null || entry.IsDetached || entry.Animation.Name != RememberedAnimationName)
        {
            return;
        }

        entry.Time = _walkTrackStartTime;
        entry.Looping = _walkStartLoop;
    }

    private static bool IsOverFloor(Vector2 position) =>
        LevelFloorArea.FloorList.Any(floor => !floor.IsDestroyed && floor.MyCShape?.IsPointInsideShape(position) == true);
}
