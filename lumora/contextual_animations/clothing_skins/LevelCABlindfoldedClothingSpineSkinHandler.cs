/*
 * Offers one clip, played once from the Blindfold folder, and tells the base class not to return
 * the wearer to idle when the handler leaves it.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn blindfold: the wearer feels its way around.</summary>
public class LevelCABlindfoldedClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Blindfolded_Feeling_Around", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Blindfold";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
