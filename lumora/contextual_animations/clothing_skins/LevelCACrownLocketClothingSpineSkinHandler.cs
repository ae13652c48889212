/*
 * Pairs the wearer's looping bow, given by GetAnimations, with the pose for those nearby, which
 * SetVariables writes into inherited fields.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The crown locket: its wearer bows, and everyone near bows in turn.</summary>
public class LevelCACrownLocketClothingSpineSkinHandler : LevelCAPlayAnimationOnOthersClothingSpineSkinHandlerBase
{
    public const float RADIUS = 8.5f;

    private readonly List<LevelCAConfig> _configs = [new("Bow_Formal_Loop", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Royalty";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override void SetVariables()
    {
        _affectedRadius = RADIUS;
        // A full path with its "CA/" root, whereas the wearer's own entry gives only the
        // animation's name.
        _affectedAnimationName = "CA/Ballroom/Bow_Pose";
        _isAffectedAnimationLoop = true;
    }
}
