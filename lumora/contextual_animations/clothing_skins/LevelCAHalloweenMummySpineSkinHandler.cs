/*
 * Adds one walk to the shared Halloween behaviour; with no costume step of its own, its events can
 * trigger only the inherited scare.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A mummy's bandages: the stiff walk.</summary>
public class LevelCAHalloweenMummySpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Zombie_Walking", 0)];

    protected override string MainThumbName => "Mummy_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
