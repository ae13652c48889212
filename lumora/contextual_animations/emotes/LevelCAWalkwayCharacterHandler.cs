/*
 * Offers characters four short walkway gestures for any target, three of them borrowed from other
 * folders.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does on the walkway.</summary>
public class LevelCAWalkwayCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// All have 1 and so play once, even Waiting_Impatient, which loops in the boulevard's list:
    /// the count belongs to the entry, not to the animation. Only Excited_To_See uses
    /// "General_Area".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Waiting_Impatient", 1, folderNameOverride: "Bus_Stop"),
        new("Wave_For_Attention", 1, folderNameOverride: "General"),
        new("Excited_To_See", 1),
        new("Super_Excited", 1, folderNameOverride: "Sidewalk"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_Area";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Thumbs/L128_Walkway_Thumb", out sprite);
}
