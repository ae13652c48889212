using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Alien glasses: a glare that makes those in front jump.</summary>
public class LevelCAAlienClothingSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Alien_Glasses_Glare", 1)];

    protected override string MainThumbName => "Alien_Glasses_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
