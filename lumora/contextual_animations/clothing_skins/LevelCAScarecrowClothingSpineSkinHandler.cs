using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A scarecrow's hat: arms out stiff, in a T.</summary>
public class LevelCAScarecrowClothingSpineSkinHandler : LevelCAHalloweenCustomSpineSkinHandler
{
    private readonly List<LevelCAConfig> _configs = [new("Scarecrow_T_Pose", 1)];

    protected override string MainThumbName => "Scarecrow_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;
}
