/*
 * Offers the single animation Zombie_Walking and the thumbnail name Zombie_Thumb to the inherited
 * Halloween handler, which asks for both through overrides.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A zombie's hat: the stiff walk.</summary>
public class LevelCAHalloweenZombieSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Zombie_Walking", 0)];

    protected override string MainThumbName => "Zombie_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
