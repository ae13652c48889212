using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// Which animation a person's skeleton plays on which track: track 0 the body, track 1 an overlay, track 2 a forced
/// pose. It picks the idle that fits the person's state and turns a drag into lifting, walking and standing.
/// </summary>
public sealed class LevelCharacterAnimator
{
    public const float WALK_SPEED = 0.06f;
    public const float STAND_SPEED = 0.006f;
    public const float HIGH_FALL = 4f;
    public const int DRAGGING_SORTING_ORDER = 50;
    private const float OVERLAY_MIX = 0.2f;
    private const float SIDEWAYS_LIMIT = 3f;
    private const float RETURN_MIX = 0.1f;
    private const string EMPTY_ANIMATION = "<empty>";
    private static readonly string[] TOP_BONES = ["Spine1", "Hold_Connector_L", "Hold_Connector_R"];

    private readonly RigPlayer _skeletonAnimation;
    private readonly LevelCharacter _character;
    private MovementType _movementType;
    private bool _forceNormalDragging;
    private bool _canForceNormalDragging = true;
    private Vector2 _positionOnBeginDrag;
    private Vector2? _lastMovementPosition;
    private HashSet<int>? _topBonesIndexes;
    private bool _isLockedAnimationWhenWalking;
    private string? _currentAnimationName;
    private float _walkTrackStartTime;
    private bool _walkStartLoop;
    private LevelCharacterMovementOverrideHandler? _movementOverrideHandler;

    public LevelCharacterAnimator(LevelCharacter character, RigPlayer skeletonAnimation)
    {
        _character = character;
        _skeletonAnimation = skeletonAnimation;
    }

    public enum MovementType
    {
        None = 0,
        Stand = 1,
        Walk = 2,
        Run = 3,
    }

    /// <summary>Held or ridden things may take over the idle; every subscriber is asked, the last answer counts.</summary>
    public event Func<bool>? OverridePlayProperIdleAnimationAction;

    public MovementType GetMovementType() => _movementType;

    /// <summary>The walk of the held item that replaces the person's own, if any.</summary>
    public LevelCharacterMovementOverrideHandler? MovementOverrideHandler => _movementOverrideHandler;

    public string? GetCurrentAnimationName(int track) => _skeletonAnimation.Tracks?.CurrentAnimationName(track);

    public TrackPlay? SetAnimation(string? animationName, bool loop, int track) => SetAddAnimationInternal(animationName, loop, track, queue: false, useTopBonesOnly: false);

    /// <summary>Replaces what plays on the track; in top-bones mode only the upper body (and what no bone carries) follows it.</summary>
    public TrackPlay? SetAnimation(string? animationName, bool loop, int track, bool useTopBonesOnly) =>
        SetAddAnimationInternal(animationName, loop, track, queue: false, useTopBonesOnly);

    public TrackPlay? AddAnimation(string? animationName, bool loop, int track) => SetAddAnimationInternal(animationName, loop, track, queue: true, useTopBonesOnly: false);

    public void SetEmtyAnimation(int track, float mix) => _skeletonAnimation.Tracks?.FadeOut(track, mix);

    public TrackPlay? PlayStandIdleAnimation() => SetAnimation(LevelCharacterAnimations.Idle_Stand_1, true, 0);

    public void PlayProperIdleAnimation()
    {
        var locked = _character.LockedCAHandler?.GetLockedAnimationName();
        if (string.IsNullOrEmpty(locked) && IsIdleOverridden())
        {
            return;
        }

        var name = !string.IsNullOrEmpty(locked) ? locked
            : _character.CurrentRestArea switch
            {
                LevelSitArea => LevelCharacterAnimations.Sit_On_Chair_Idle,
                LevelSleepArea => LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping,
                _ => LevelCharacterAnimations.Idle_Stand_1,
            };
        SetAnimation(name, true, 0);
    }

    /// <summary>The stand idle from a random point of its first second, so the people of a level do not sway alike.</summary>
    public TrackPlay? PlayIdleAnimationOnCharacterInit()
    {
        var entry = PlayStandIdleAnimation();
        if (entry is not null && !entry.IsDetached)
        {
            entry.Time += EngineRandom.Range(0f, 1f);
        }

        return entry;
    }

    /// <summary>
    /// Plays the animation once on the track, then goes back to what track 0 played before (its loop kept); an overlay
    /// track is emptied first.
    /// </summary>
    public TrackPlay? PlayAnimationAndReturnToPrevious(string animationName, int track)
    {
        var previous = _skeletonAnimation.Tracks?.Current(0);
        var previousName = previous is { Animation.Name: not EMPTY_ANIMATION } ? previous.Animation.Name : null;
        var previousLoop = previous?.Looping ?? false;
        var entry = SetAnimation(animationName, false, track);
        if (previousName is null || entry is null || entry.IsDetached)
        {
            return entry;
        }

        entry.CycleDone += _ =>
        {
            if (track > 0)
            {
                SetEmtyAnimation(track, RETURN_MIX);
            }

            SetAnimation(previousName, previousLoop, 0);
        };
        return entry;
    }

    /// <summary>Plays the animation once on track 0, then the stand idle unless something takes the idle over.</summary>
    public TrackPlay? PlayAnimationAndReturnToStandIdle(string animationName, int track)
    {
        var entry = SetAnimation(animationName, false, 0);
        if (!IsIdleOverridden())
        {
            AddAnimation(LevelCharacterAnimations.Idle_Stand_1, true, track);
        }

        return entry;
    }

    public TrackPlay? PlayAnimationAndReturnToProperIdle(string animationName, int track)
    {
        var entry = SetAnimation(animationName, false, track);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += _ => PlayProperIdleAnimation();
        }

        return entry;
    }

    public bool IsLastFallHigh() => _character.LastFallDistance > HIGH_FALL;

    public LevelItemOnCharacterBase? GetCurrentBehaviorItem() => _character.InteractionHandler?.CurrentBehaviorItem;

    public bool ShouldPlayFallHighAnimation() => GetCurrentBehaviorItem() is null && _character.LockedCAHandler is null && IsLastFallHigh();

    /// <summary>
    /// The drag begins: the person is lifted. A pose it was in (a locked animation, a one-off, an overlay of a handler)
    /// is remembered, so that walking keeps it on the body with the walking legs beneath.
    /// </summary>
    public void OnBeginMovement()
    {
        _canForceNormalDragging = true;
        _positionOnBeginDrag = _character.Position2D;
        if (GetCurrentBehaviorItem() is { RequireStanding: true })
        {
            return;
        }

        if (_character.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            Remember(SetAnimation(locked, true, 0));
            _isLockedAnimationWhenWalking = true;
            return;
        }

        if (_skeletonAnimation.Tracks?.Current(0) is { } body)
        {
            Remember(body);
        }

        _isLockedAnimationWhenWalking = _currentAnimationName is not (null or LevelCharacterAnimations.Idle_Stand_1 or EMPTY_ANIMATION);
        if (_character.CurrentCAHandler is null)
        {
            _isLockedAnimationWhenWalking = false;
        }
        else if (_skeletonAnimation.Tracks?.Current(1) is { Animation.Name: not EMPTY_ANIMATION } overlay)
        {
            Remember(overlay);
            _isLockedAnimationWhenWalking = true;
        }

        var lift = SetAnimation(LevelCharacterAnimations.Lift_Idle, true, 0);
        if (lift is not null && !_isLockedAnimationWhenWalking)
        {
            lift.Blend = 0f;
        }

        UpdateMovementOverrideHandler();
    }

    /// <summary>The walk override of the item in the left hand, else of the one in the right hand.</summary>
    public void UpdateMovementOverrideHandler()
    {
        _movementOverrideHandler = null;
        foreach (var hand in (ReadOnlySpan<AvatarHandType>)[AvatarHandType.LeftHand, AvatarHandType.RightHand])
        {
            if (_character.InteractionHandler?.TryGetHandItem(hand, out var item) == true && item!.GetComponent<LevelCharacterMovementOverrideHandler>() is { } handler)
            {
                _movementOverrideHandler = handler;
                return;
            }
        }
    }

    /// <summary>One position sync of the drag: over a floor the person stands or walks by its speed; elsewhere it hangs.</summary>
    public void OnMovement(float deltaSeconds)
    {
        if (_forceNormalDragging)
        {
            return;
        }

        var position = _character.Position2D;
        if (!IsOverFloor(position))
        {
            if (_movementType != MovementType.None)
            {
                if (!_walkStartLoop)
                {
                    _isLockedAnimationWhenWalking = false;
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
        var next = _movementType switch
        {
            MovementType.Walk => speed < STAND_SPEED ? MovementType.Stand : MovementType.Walk,
            MovementType.Stand => speed > WALK_SPEED ? MovementType.Walk : MovementType.Stand,
            _ => MovementType.Stand,
        };
        if (next == _movementType)
        {
            return;
        }

        var retained = _isLockedAnimationWhenWalking ? _currentAnimationName : null;
        var animation = retained ?? (next == MovementType.Walk
            ? _movementOverrideHandler?.MovementCyclesWalkOverride is { Length: > 0 } walk ? walk : LevelCharacterAnimations.Movement_Cycles_Walk
            : LevelCharacterAnimations.Idle_Stand_1);
        _character.SetSortingOrder(LevelItem.SortingOrderType.Default);
        if (_skeletonAnimation.Tracks?.Current(0) is { } body && body.Animation.Name != LevelCharacterAnimations.Lift_Idle)
        {
            _walkTrackStartTime = body.Time;
        }

        var entry = SetAnimation(animation, true, 0);
        if (retained is not null)
        {
            if (next == MovementType.Walk)
            {
                _skeletonAnimation.Tracks?.Play(1, LevelCharacterAnimations.Forced_To_Walk, true);
                Resume(entry);
            }
            else
            {
                SetEmtyAnimation(1, OVERLAY_MIX);
                if (animation == retained)
                {
                    Resume(entry);
                }
            }
        }

        _movementType = next;
    }

    public void OnEndMovement()
    {
        _movementType = MovementType.None;
        _forceNormalDragging = false;
        _lastMovementPosition = null;
        SetEmtyAnimation(1, 0f);
        if (GetCurrentBehaviorItem() is { RequireStanding: true })
        {
            return;
        }

        if (_character.LockedCAHandler is null && ShouldPlayFallHighAnimation())
        {
            SetAnimation(LevelCharacterAnimations.Lift_HighDrop, false, 0);
        }
    }

    /// <summary>After the land tween: a high fall lands sitting, any other lands standing; then the stand idle.</summary>
    public void OnEndLand(LevelDropArea? dropArea)
    {
        if (GetCurrentBehaviorItem() is { RequireStanding: true })
        {
            return;
        }

        if (dropArea is not null && dropArea.OverrideAvatarEndDropAnimation(_character))
        {
            return;
        }

        if (IsLastFallHigh())
        {
            var land = SetAnimation(LevelCharacterAnimations.Lift_End_Sit, false, 0);
            if (land is not null)
            {
                land.Blend = 0f;
            }
        }
        else if (_character.LockedCAHandler is null)
        {
            SetAnimation(LevelCharacterAnimations.Lift_End_Stand, false, 0);
        }
        else
        {
            return;
        }

        AddAnimation(LevelCharacterAnimations.Idle_Stand_1, true, 0);
    }

    private void Lift()
    {
        _character.SetSortingOrder(LevelItem.SortingOrderType.Dragging);
        if (_character.LockedCAHandler is null)
        {
            SetAnimation(LevelCharacterAnimations.Lift_Idle, true, 0);
        }
        else
        {
            SetEmtyAnimation(1, OVERLAY_MIX);
        }

        _movementType = MovementType.None;
        _lastMovementPosition = null;
    }

    private bool IsIdleOverridden()
    {
        if (OverridePlayProperIdleAnimationAction is not { } handlers)
        {
            return false;
        }

        var result = false;
        foreach (var handler in handlers.GetInvocationList())
        {
            result = ((Func<bool>)handler)();
        }

        return result;
    }

    private void Remember(TrackPlay? entry)
    {
        if (entry is null)
        {
            return;
        }

        _currentAnimationName = entry.Animation.Name;
        _walkTrackStartTime = entry.Time;
        _walkStartLoop = entry.Looping;
    }

    // The retained pose goes on where it was when the drag began, looping as it did.
    private void Resume(TrackPlay? entry)
    {
        if (entry is null || entry.IsDetached)
        {
            return;
        }

        entry.Time = _walkTrackStartTime;
        entry.Looping = _walkStartLoop;
    }

    // The upper body: every bone below the spine's top and the two hold connectors.
    private HashSet<int> GetTopBonesIndexes()
    {
        if (_topBonesIndexes is not null)
        {
            return _topBonesIndexes;
        }

        _topBonesIndexes = new HashSet<int>();
        foreach (var name in TOP_BONES)
        {
            if (_skeletonAnimation.Rig?.Data.FindBoneIndex(name) is not (>= 0 and var index))
            {
                Log.Error($"bone is null for boneName[{name}]", _character);
                continue;
            }

            _skeletonAnimation.Rig.Data.CollectBonesBelow(index, _topBonesIndexes);
        }

        return _topBonesIndexes;
    }

    private static bool IsOverFloor(Vector2 position) =>
        LevelFloorArea.FloorList.Any(floor => floor.IsAlive() && floor.MyCShape?.IsPointInsideShape(position) == true);

    private TrackPlay? SetAddAnimationInternal(string? animationName, bool loop, int track, bool queue, bool useTopBonesOnly)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            Log.Error("animationName is null or empty!", _character);
            return null;
        }

        if (_skeletonAnimation.Tracks is not { } tracks || _skeletonAnimation.Data?.HasAnimation(animationName) != true)
        {
            Log.Error($"No animation found for animationName[{animationName}]", _character);
            return TrackPlay.Detached(animationName);
        }

        if (track == 0)
        {
            tracks.FadeOut(1, 0f);
        }
        else if (!queue && GetCurrentAnimationName(0) is null or EMPTY_ANIMATION)
        {
            PlayProperIdleAnimation();
        }

        _character.PDAnimationName = null;
        if (queue)
        {
            return tracks.Queue(track, animationName, loop, 0f);
        }

        if (useTopBonesOnly && _skeletonAnimation.Data.TryGetAnimation(animationName, out var whole) &&
            TrovSpineUtils.CreateAnimationWithOnlyWithBoneIndexes(whole, GetTopBonesIndexes()) is { } upperBody)
        {
            return AvatarSpineAnimationsManager.SetAnimation(_skeletonAnimation, track, upperBody, loop, SpineType.Character);
        }

        return AvatarSpineAnimationsManager.SetAnimation(_skeletonAnimation, track, animationName, loop, SpineType.Character);
    }
}
