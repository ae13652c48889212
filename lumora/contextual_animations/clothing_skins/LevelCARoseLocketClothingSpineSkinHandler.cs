/*
 * Pairs the wearer's single casting move with the settings of the effect on others, which the base
 * class carries out from the fields filled in SetVariables.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The rose locket: its wearer casts a spell, and everyone near falls asleep standing.</summary>
public class LevelCARoseLocketClothingSpineSkinHandler : LevelCAPlayAnimationOnOthersClothingSpineSkinHandlerBase
{
    public const float RADIUS = 8.5f;

    private readonly List<LevelCAConfig> _configs = [new("Casting_Spell", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Magician";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    /// <summary>
    /// Writes inherited fields instead of returning values: the reach of 8.5, the full path of the
    /// others' animation, and that it loops.
    /// </summary>
    public override void SetVariables()
    {
        _affectedRadius = RADIUS;
        _affectedAnimationName = "CA/Sleeping/Sleeping_Forward_Standing";
        _isAffectedAnimationLoop = true;
    }
}
