using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bib: the baby drools and shakes it off.</summary>
public class LevelCABabyBibSpineSkinHandler : LevelCABabyClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [Whole("General/Drooling"), Whole(SHAKING_OFF)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bib";
}
