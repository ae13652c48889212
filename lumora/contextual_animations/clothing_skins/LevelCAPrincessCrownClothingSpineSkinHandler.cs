/*
 * Describes a character skin's four moves to the inherited handling, which does the rest; no state
 * changes here.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn princess's crown: the wearer curtsies.</summary>
public class LevelCAPrincessCrownClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// Three entries rely on GetFolderName, while Romantic_Gesture_Loop is shared from General_Area
    /// and so must carry its own folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Short_Curtsy_Loop", 0),
        new("Royal_Idle", 0),
        new("Romantic_Gesture_Loop", 0, folderNameOverride: "General_Area"),
        new("Adjust_Hat_Hair_Wave", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Royalty";

    public override SpineType GetSpineType() => SpineType.Character;
}
