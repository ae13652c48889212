using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>
/// Which animation a person's skeleton plays on which track: track 0 the body, track 1 an overlay, track 2 a forced
/// pose. It picks the idle that fits the person's state and turns a drag into lifting, walking and standing (through
/// <see cref="LevelBeingDragWalk"/>, as every being that walks under the finger).
/// </summary>
public sealed class LevelCharacterAnimator
{
    public const float HIGH_FALL = 4f;
    public const int DRAGGING_SORTING_ORDER = 50;
    private const float RETURN_MIX = 0.1f;
    private const string EMPTY_ANIMATION = "<empty>";
    private static readonly string[] TOP_BONES = ["Spine1", "Hold_Connector_L", "Hold_Connector_R"];

    private readonly RigPlayer _skeletonAnimation;
    private readonly LevelCharacter _character;
    private readonly LevelBeingDragWalk _walk;
    private HashSet<int>? _topBonesIndexes;
    private LevelCharacterMovementOverrideHandler? _movementOverrideHandler;

    public LevelCharacterAnimator(LevelCharacter character, RigPlayer skeletonAnimation)
    {
        _character = character;
        _skeletonAnimation = skeletonAnimation;
        _walk = new LevelBeingDragWalk(character, character);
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

    public MovementType GetMovementType() => (MovementType)_walk.Movement;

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
        _walk.BeginDrag();
        if (GetCurrentBehaviorItem() is { RequireStanding: true })
        {
            return;
        }

        if (_character.LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            _walk.KeepPose(SetAnimation(locked, true, 0));
            return;
        }

        if (_skeletonAnimation.Tracks?.Current(0) is { } body)
        {
            _walk.Remember(body);
        }

        _walk.KeepsPoseWhenWalking = _walk.RememberedAnimationName is not (null or LevelCharacterAnimations.Idle_Stand_1 or EMPTY_ANIMATION);
        if (_character.CurrentCAHandler is null)
        {
            _walk.KeepsPoseWhenWalking = false;
        }
        else if (_skeletonAnimation.Tracks?.Current(1) is { Animation.Name: not EMPTY_ANIMATION } overlay)
        {
            _walk.KeepPose(overlay);
        }

        _walk.LiftOnBegin();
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
    public void OnMovement(float deltaSeconds) => _walk.OnMovement(deltaSeconds);

    public void OnEndMovement()
    {
        _walk.OnEndMovement();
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
