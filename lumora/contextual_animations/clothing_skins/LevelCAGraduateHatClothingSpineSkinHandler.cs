/*
 * Offers five gestures for a person in a graduation cap, mixing hat gestures with a borrowed
 * dance.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn graduation cap: thrown, bowed with, danced under.</summary>
public class LevelCAGraduateHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// The dance lies outside the hat folder and needs its override; the one on the first entry
    /// names the same folder as GetFolderName.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_Catch_Hat", 1, folderNameOverride: "Hats_Worn"),
        new("Throw_Pick_Up_Hat", 1),
        new("Bow_With_Hat", 1),
        new("Look_Up_Excited", 1),
        new("Dance_Small_1", 1, folderNameOverride: "Christmas_Dance_Mat"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hats_Worn";

    public override SpineType GetSpineType() => SpineType.Character;
}
