/*
 * Describes shoes to the worn-clothing base, which does the work: it builds the folder from the
 * word and posture, and throws the shoes off when "Remove_Skin" is an animation's first event.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Shoes a toddler wears: it ties the laces, or takes them off.</summary>
public class LevelCAToddlerShoesSpineSkinHandler : LevelCAToddlerWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Tie_Shoe_Laces", 1),
        new("Remove_Shoes", 1),
    ];

    protected override int ClothingType => (int)ToddlerClothingType.Shoes;

    /// <summary>
    /// Joined with the posture, so a sitting toddler gives "Shoes_Worn_Sitting".
    /// </summary>
    protected override string FolderWord => "Shoes_Worn";

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Shoes/Shoes_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
