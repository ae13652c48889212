/*
 * Fits the shared rail start to a skateboard. The board is tied to the rider's bones when this
 * handler is added to an avatar, and again once the ride is on the rail. Between the two, the
 * mount animation plays, its events sound the jump, and its end makes the base class start the
 * run.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>A board's start on a rail: the rider jumps up onto it and, once the jump is over, grinds along it.</summary>
public class LevelCARailSkateboardDropAreaHandler : LevelCARailDropAreaHandlerBase<LevelSkateboardItemHandler>
{
    public const string MOUNT_ANIMATION_NAME = "Skateboard_Jump_Mount_2";
    public const string LOCKED_ANIMATION_NAME = LevelCASkateboardItemHandler.RAMP_LOCKED_ANIMATION_NAME;
    public const string JUMP_SOUND = "Jump_On_Skateboard_And_Jump";
    public const string RAIL_TRICK_ANIMATION_NAME = "CA/Skateboard_Rail/Slide_Trick_2";
    public const string LANDS_SOUND = "Skateboard_Lands";

    private readonly List<LevelCAConfig> _configs =
    [
        new(MOUNT_ANIMATION_NAME, 1, thumbPathOverride: "Skateboard/Skateboard_Jump_Mount"),
    ];

    protected override string MountAnimationName => MOUNT_ANIMATION_NAME;

    /// <summary>
    /// Applies only to a rail with its own timed run; on an ordinary route the base plays the
    /// ride's rail animation instead.
    /// </summary>
    protected override (string Trick, string LandSound) CustomRailRunLook => (RAIL_TRICK_ANIMATION_NAME, LANDS_SOUND);

    protected override string WhoStays => "the ride";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Skateboard";

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION_NAME;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is ILevelAvatar avatar)
        {
            _skateboardHandler?.SkateboardAnimationItemHandler?.StartBoneFollower(avatar);
        }
    }

    /// <summary>
    /// The event's name is not looked at, so an animation with two events would play the jump sound
    /// twice.
    /// </summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        _skateboardHandler?.SkateboardAnimationItemHandler?.PlaySound(JUMP_SOUND, 0f);
    }

    /// <summary>
    /// Called by StartRail one frame after the ride is marked as on the rail, and before either
    /// kind of run moves it, so the board already follows the rider when the movement begins.
    /// </summary>
    protected override void OnRideOnRail(LevelSkateboardItemHandler ride)
    {
        if (ride.CurrentCharacter is { } rider)
        {
            ride.SkateboardAnimationItemHandler?.StartBoneFollower(rider);
        }
    }
}
