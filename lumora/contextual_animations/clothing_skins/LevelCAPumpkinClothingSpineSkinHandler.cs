/*
 * Adds one move and a thumbnail name to the inherited Halloween costume handling, whose folder
 * name is kept.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pumpkin suit: a scary face.</summary>
public class LevelCAPumpkinClothingSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Scary_Face", 1)];

    protected override string MainThumbName => "Pumpkin_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
