/*
 * Gives the Halloween base its one animation and the name of its menu picture; everything else is
 * inherited.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A werewolf's ears: a howl at the moon.</summary>
public class LevelCAWerewolfClothingSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Werewolf_Howling", 1)];

    protected override string MainThumbName => "Werewolf_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
