/*
 * Describes a worn hat to the inherited clothing base through overrides: the clothing type, four
 * gestures from the folder Hats_Worn and the menu thumbnail.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn hat: adjust it, wave it, bow with it, or take it off.</summary>
public class LevelCAHatSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Adjust_Hat_Confidently", 1),
        new("Wave_Hat_Goodbye", 1),
        new("Bow_Hat_Greeting", 1),
        new("Remove_Hat", 1),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Hat;

    protected override bool InitiateChainEvent => false;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Hats/Hats_Thumb";

    /// <summary>
    /// Hands out the handler's own list, not a copy, so an entry a caller adds or removes stays
    /// changed for later calls.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hats_Worn";
}
