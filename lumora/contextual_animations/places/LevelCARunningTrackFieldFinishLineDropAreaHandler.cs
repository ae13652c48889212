/*
 * Offers a LevelCharacter five reactions to a race's end, glad ones first, taken from the Audience
 * and Sports_Field folders.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A runner at the finish line cheers, jumps, claps or is sad.</summary>
public class LevelCARunningTrackFieldFinishLineDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Every entry overrides the folder, so Finish_Line is not where these animations come from; a
    /// new entry without an override would fall back on it.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cheering", 0, folderNameOverride: "Audience"),
        new("Jumps_Excited", 0, folderNameOverride: "Sports_Field"),
        new("Applause", 0, folderNameOverride: "Audience"),
        new("Sad_Kicks_Grass", 0, folderNameOverride: "Sports_Field"),
        new("On_Knees_Defeated", 0, folderNameOverride: "Sports_Field"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Finish_Line";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
