/*
 * Describes a worn mask to the inherited clothing base through overrides: the type Mask, child
 * categories ignored, no chain event started, and Remove_Mask from the folder Masks_Worn as the
 * one animation to choose.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn mask: its one animation takes it off.</summary>
public class LevelCAMaskSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Remove_Mask", 1)];

    protected override int ClothingType => (int)CharacterClothingType.Mask;

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Masks/Masks_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Masks_Worn";
}
