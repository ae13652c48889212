/*
 * Runs a rider's tricks on a skateboard and keeps the ride, the sounds and the rider's hand in
 * step with them. Being added to a rider starts the bone follower; the beginning of a trick marks
 * the ride as busy, plays a sound and may start the timed fall; its end clears the mark and, after
 * a catch, hands the board over. The ride handler also decides whether these tricks are offered at
 * all and which locked pose is used.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A skateboard its rider stands on, with its tricks: each trick but the hand stand has its sound, a dismount or a fall
/// takes a second during which no other fall starts, then the ride falls; catching the board ends with it in the
/// rider's left hand. On a ramp's or rail's start area the ramp's moves replace the tricks.
/// </summary>
public class LevelCASkateboardItemHandler : LevelCADropAreaHandlerBase
{
    public const string TRICK_JUMP_ANIMATION_NAME = "Skateboard_Trick_Jump";
    public const string HAND_STAND_ANIMATION_NAME = "Skateboard_Trick_Hand_Stand";
    public const string TOUCH_TAIL_ANIMATION_NAME = "Skateboard_Trick_Touch_Tail";
    public const string DISMOUNT_ANIMATION_NAME = "Skateboard_Trick_Dismount";
    public const string CATCH_BOARD_ANIMATION_NAME = "Skateboard_Catch_Board";
    public const string FALL_OFF_ANIMATION_NAME = "Skateboard_Trick_Fall_Off";
    public const string LOCKED_ANIMATION_NAME = LevelSkateboardAnimationItemHandler.IDLE;
    public const string RAMP_LOCKED_ANIMATION_NAME = "CA/Skateboard_Ramp/Hold_Skate_Leg_Idle";
    public const float FALL_SECONDS = 1f;

    public LevelItem? _levelItem;
    public LevelSkateboardAnimationItemHandler? _animationHandler;
    public LevelSkateboardItemHandler? _skateboardHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new(TRICK_JUMP_ANIMATION_NAME, 1, ensureRequiredTextures: true),
        new(HAND_STAND_ANIMATION_NAME, 1, ensureRequiredTextures: true),
        new(TOUCH_TAIL_ANIMATION_NAME, 1, ensureRequiredTextures: true),
        new(DISMOUNT_ANIMATION_NAME, 1, ensureRequiredTextures: true),
        new(CATCH_BOARD_ANIMATION_NAME, 1, ensureRequiredTextures: true),
        new(FALL_OFF_ANIMATION_NAME, 1, ensureRequiredTextures: true),
    ];

    /// <summary>
    /// True from the start of FallRoutine until its wait is over; OnAnimationBegin reads it to turn
    /// away a second fall.
    /// </summary>
    private bool _isFalling;

    public bool IsFalling => _isFalling;

    /// <summary>
    /// Null stands for a trick without a sound: the hand stand, or a name not listed here. The
    /// caller passes the null on to PlaySound as it is.
    /// </summary>
    public static string? GetTrickSoundName(string animationName) => animationName switch
    {
        TRICK_JUMP_ANIMATION_NAME => "Skateboard_Trick_1",
        TOUCH_TAIL_ANIMATION_NAME => "Skateboard_Trick_3",
        DISMOUNT_ANIMATION_NAME => "Skateboard_Trick_4",
        CATCH_BOARD_ANIMATION_NAME => "Skateboard_Trick_5",
        FALL_OFF_ANIMATION_NAME => "Skateboard_Trick_6_Falling",
        _ => null,
    };

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Skateboard";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => IsOnRampStart ? RAMP_LOCKED_ANIMATION_NAME : LOCKED_ANIMATION_NAME;

    /// <summary>
    /// On a start area this handler withdraws whatever the base class would answer, while
    /// GetLockedAnimationName still gives the rider the ramp pose.
    /// </summary>
    public override bool IsRelevantForTarget(ICATarget target) => !IsOnRampStart && base.IsRelevantForTarget(target);

    // Asked each time, since the ride enters and leaves start areas under the rider.
    private bool IsOnRampStart => _skateboardHandler is { IsInRampDropArea: true };

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter rider)
        {
            _animationHandler?.StartBoneFollower(rider);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter rider)
        {
            return;
        }

        // Rider and board are switched on for every trick first; only a catch that starts its fall
        // switches them off again below.
        SetInteractable(rider, true);
        if (_skateboardHandler is { } ride)
        {
            // Set before the fall check, so it also holds for a trick that returns early there;
            // OnAnimationEnd clears it.
            ride.IsDoingTrick = true;
        }

        // A catch counts as a fall here: it too starts the routine that makes the ride fall after
        // FALL_SECONDS.
        if (config.name is DISMOUNT_ANIMATION_NAME or FALL_OFF_ANIMATION_NAME or CATCH_BOARD_ANIMATION_NAME)
        {
            // A fall already under way takes no second one, nor its sound.
            if (_isFalling)
            {
                return;
            }

            StartRoutine(FallRoutine());
            if (config.name == CATCH_BOARD_ANIMATION_NAME)
            {
                // Keeps rider and board disabled while the board is on its way to the hand;
                // OnAnimationEnd enables them once it is held.
                SetInteractable(rider, false);
            }
        }

        _animationHandler?.PlaySound(GetTrickSoundName(config.name), 0f);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter rider)
        {
            return;
        }

        if (_skateboardHandler is { } ride)
        {
            ride.IsDoingTrick = false;
        }

        // Other tricks are finished here; only a catch with a board to hold goes on to the
        // handover.
        if (config.name != CATCH_BOARD_ANIMATION_NAME || _levelItem is not { } board)
        {
            return;
        }

        // The rider leaves its parent before taking the board: were that parent the board itself,
        // the other order would have each hanging from the other.
        rider.DetachFromParentIfExists(true);
        rider.InteractionHandler?.PutInHand(board, AvatarHandType.LeftHand, true, true, new Vector2(0.5f, 0.5f));
        // Reset after the board is in the hand, because a local rotation counts from whatever
        // parent it has by then.
        board.Transform.LocalRotation = Quaternion.Identity;
        board.SetFlipped(false, true);
        rider.SetSortingOrder(LevelItem.SortingOrderType.Default);
        // Ends what OnAddedToTarget started, as the rider no longer stands on the board.
        _animationHandler?.EndBoneFollower();
        SetInteractable(rider, true);
    }

    private void SetInteractable(LevelCharacter rider, bool isOn)
    {
        rider.Enabled = isOn;
        if (_levelItem is { } board)
        {
            board.Enabled = isOn;
        }
    }

    private IEnumerator FallRoutine()
    {
        // Raised before the wait, so a dismount, fall or catch that begins within that second
        // finds it set.
        _isFalling = true;
        _skateboardHandler?.StartFallingFromRamp();
        yield return new WaitSeconds(FALL_SECONDS);
        // The ride is told twice, at the start of the fall and here a second later, and only then
        // may another fall begin.
        _skateboardHandler?.FallFromRamp();
        _isFalling = false;
    }
}
