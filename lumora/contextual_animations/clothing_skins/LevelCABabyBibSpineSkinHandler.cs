/*
 * Offers looped drooling and a single shake-off, both played by their whole names; the base class
 * accepts only a baby and works on the Bib slot given here.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bib: the baby drools and shakes it off.</summary>
public class LevelCABabyBibSpineSkinHandler : LevelCABabyClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [Whole("General/Drooling"), ShakingOff()];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bib";

    protected override int ClothingType => (int)BabyClothingType.Bib;
}
