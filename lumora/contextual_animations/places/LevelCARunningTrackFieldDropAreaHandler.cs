/*
 * Offers a LevelCharacter four mishaps borrowed from other places' folders.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A runner half-way along the track is out of breath, gives up or trips.</summary>
public class LevelCARunningTrackFieldDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Each entry names its own folder, so none of them relies on Running_Track_Mid; an entry added
    /// without an override would.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Out_Of_Breath", 0, folderNameOverride: "Sports_Field"),
        new("On_Knees_Defeated", 0, folderNameOverride: "Sports_Field"),
        new("Sad_Kicks_Grass", 0, folderNameOverride: "Sports_Field"),
        new("Try_Drill_And_Trip", 1, folderNameOverride: "Agility_Ladder"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Running_Track_Mid";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The type test comes on top of the base check, so both must pass.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
