/*
 * Fills in the worn-clothing base for glasses with a clothing type, a menu picture, a folder and
 * four gestures. Silence, priority and staying in pose on removal are inherited.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn glasses: take them off, adjust them, glance or wink over them.</summary>
public class LevelCAGlassesSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Remove_Glasses", 1),
        new("Adjust_Glasses", 1),
        new("Glance_Over_Glasses", 1),
        new("Wink_Over_Glasses", 1),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Glasses;

    /// <summary>
    /// This and the next flag have the values used for dog clothes, where taking a piece off throws
    /// only that piece.
    /// </summary>
    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Glasses/Glasses_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Glasses_Worn";
}
