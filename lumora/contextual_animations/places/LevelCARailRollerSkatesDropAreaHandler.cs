/*
 * Supplies the skater's names and sounds to the shared rail start. Beginning the run-up plays its
 * sound here; its end makes the base class look up the rail and send the ride along it, by route
 * or by timed run.
 */
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>A skater's start on a rail: the run up, and once it is over the jump onto the rail and the grind along it.</summary>
public class LevelCARailRollerSkatesDropAreaHandler : LevelCARailDropAreaHandlerBase<LevelRollerBladesItemHandler>
{
    /// <summary>
    /// Used both in the config and in the base's check at animation end; if the two differed, the
    /// skater would never get onto the rail.
    /// </summary>
    public const string MOUNT_ANIMATION_NAME = "Run_Up";
    public const string RUN_UP_SOUND = "Roller_Skate_Run_Up";
    public const string RAIL_TRICK_ANIMATION_NAME = "CA/Roller_Skate_Rail/Slide_Trick_1";

    private readonly List<LevelCAConfig> _configs =
    [
        new(MOUNT_ANIMATION_NAME, 1, thumbPathOverride: "Roller_Skate_Rail/Slide_Trick_1"),
    ];

    protected override string MountAnimationName => MOUNT_ANIMATION_NAME;

    /// <summary>
    /// Read only for a rail that overrides the route; the landing sound comes 1.2 s into that run,
    /// after two waits of 0.6 s.
    /// </summary>
    protected override (string Trick, string LandSound) CustomRailRunLook => (RAIL_TRICK_ANIMATION_NAME, LevelRollerSkatesAnimationItemHandler.RAIL_JUMP_OFF_SOUND);

    protected override string WhoStays => "the skater";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Roller_Skates";

    public override string? GetLockedAnimationName() => LevelRollerSkatesAnimationItemHandler.IDLE_IN_PLACE;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == MOUNT_ANIMATION_NAME)
        {
            _skateboardHandler?.SkateboardAnimationItemHandler?.PlaySound(RUN_UP_SOUND, 0f);
        }
    }
}
