/*
 * Adapts the shared ramp start to roller skates: two optional moods, then the kick off, whose
 * beginning makes the base class find the ramp and start the route after a short delay.
 */
using Engine.Rendering;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>A skater's start on a ramp: the kick off sends the skates, wearer and all, down the ramp.</summary>
public class LevelCARampRollerSkatesDropAreaHandler : LevelCARampDropAreaHandlerBase
{
    /// <summary>
    /// This hides the base constant without replacing it in base code, which asks
    /// GetMountAnimationName; without that override Kick_Off would play but start no run.
    /// </summary>
    public new const string MOUNT_ANIMATION_NAME = "Kick_Off";
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Skateboard_Ramp/Skateboard_Ramp_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new(ARROGANT_ANIMATION_NAME, 1),
        new(FEARFUL_ANIMATION_NAME, 1),
        new(MOUNT_ANIMATION_NAME, 1, folderNameOverride: "Roller_Skates", thumbPathOverride: "Roller_Skate_Ramp/Kick_Off"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Roller_Skate_Ramp";

    public override string? GetLockedAnimationName() => LevelRollerSkatesAnimationItemHandler.IDLE_IN_PLACE;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);

    public override string GetMountAnimationName() => MOUNT_ANIMATION_NAME;
}
