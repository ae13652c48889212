/*
 * Supplies two looped clips, played by their whole names, for a baby's Glasses slot; neither is
 * the shake-off, so this list holds no removal.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Glasses: the baby looks around amazed and up happily.</summary>
public class LevelCABabyGlassesSpineSkinHandler : LevelCABabyClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [Whole("General/Look_Around_Amazed"), Whole("General/Look_Up_Happy")];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Glasses";

    protected override int ClothingType => (int)BabyClothingType.Glasses;
}
