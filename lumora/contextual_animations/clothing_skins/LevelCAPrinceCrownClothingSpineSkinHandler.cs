/*
 * Gives the inherited skin handling its data for a character: four moves, a default folder and the
 * spine type.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn prince's crown: the wearer bows and poses.</summary>
public class LevelCAPrinceCrownClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// Entries without an override belong to the Royalty folder; Heroic_Pose_Loop and
    /// Adjust_Hat_Confidently name their own.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Bow_Formal_Loop", 0),
        new("Heroic_Pose_Loop", 0, folderNameOverride: "General_Area"),
        new("Kneel_Pose_Loop", 0),
        new("Adjust_Hat_Confidently", 1, folderNameOverride: "Hats_Worn"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Royalty";

    public override SpineType GetSpineType() => SpineType.Character;
}
