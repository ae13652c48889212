/*
 * Offers characters four ways to pass the time, valid for any target, and takes them from
 * "General" unless an entry names its own folder.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does while waiting at the hospital.</summary>
public class LevelCAHospitalCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// The sleeper also brings its own idle, a full path, so a character that dozed off standing
    /// has a sleeping idle to go with it.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Wave_For_Attention", 1),
        new("Monitor_Bored", 0, folderNameOverride: "General_Area"),
        new("Considering_Low", 0),
        new("Falling_Asleep_Standing", 1, folderNameOverride: "Sleeping", alternateIdleAnimation: "CA/Sleeping/Sleeping_Forward_Standing"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Character/Illness/Illness_Thumb", out sprite);
}
