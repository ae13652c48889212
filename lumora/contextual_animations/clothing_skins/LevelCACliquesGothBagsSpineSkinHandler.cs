/*
 * Offers two gestures from one folder, without a return to idle when the bag comes off.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn popular-kid bag: the wearer winks and flips its hair.</summary>
public class LevelCACliquesGothBagsSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Confident_Smile_And_Wink", 1),
        new("Casual_Hair_Flip", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    /// <summary>
    /// The folder is the popular one although the class name says Goth; "Cliques_Goth" serves the
    /// necklace.
    /// </summary>
    public override string GetFolderName() => "Cliques_Popular";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
