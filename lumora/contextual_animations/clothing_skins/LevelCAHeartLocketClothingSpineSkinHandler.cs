/*
 * Supplies the values for the inherited spell, which starts when the wearer's
 * Holding_Necklace_Love_Magic begins and sets a looping love gesture on the others in range.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The heart locket: its wearer holds it up, and everyone near falls in love.</summary>
public class LevelCAHeartLocketClothingSpineSkinHandler : LevelCAPlayAnimationOnOthersClothingSpineSkinHandlerBase
{
    /// <summary>
    /// The base compares with a strict less-than, so a person exactly 8.5 units away is left alone.
    /// </summary>
    public const float RADIUS = 8.5f;

    private readonly List<LevelCAConfig> _configs = [new("Holding_Necklace_Love_Magic", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Necklace_Magic";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    /// <summary>
    /// The base calls this once, at the first animation begin and before it measures any distance.
    /// </summary>
    public override void SetVariables()
    {
        _affectedRadius = RADIUS;
        _affectedAnimationName = "CA/Emojis/In_Love_Gesture";
        _isAffectedAnimationLoop = true;
    }
}
