/*
 * Offers two gestures from one folder and leaves the rest to the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn clever-kid clothes: the wearer geeks out.</summary>
public class LevelCACliquesGeekClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Geeking_Out", 1),
        new("Giggle_And_Adjust_Glasses", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cliques_Geek";

    /// <summary>
    /// False keeps the wearer in the pose they had reached when the piece comes off.
    /// </summary>
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
