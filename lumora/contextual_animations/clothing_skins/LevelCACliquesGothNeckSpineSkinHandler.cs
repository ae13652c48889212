/*
 * Offers two gestures from the goth folder, and event handling is left to the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn dark necklace: the wearer sighs dramatically.</summary>
public class LevelCACliquesGothNeckSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Angsty_Look_Hair_Flip", 1),
        new("Overdramatical_Sigh", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cliques_Goth";

    /// <summary>
    /// Taking the necklace off in the middle of a gesture does not send the wearer back to idle.
    /// </summary>
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
