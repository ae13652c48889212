/*
 * Offers two gestures from the skater folder through one list built with the handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn skater clothes: the wearer chills and shrugs.</summary>
public class LevelCACliquesSkaterClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Chill_Talking", 1),
        new("Shrug_Whatever", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cliques_Skater";

    /// <summary>
    /// Taking the clothes off does not send the wearer back to idle, as with the other clique
    /// pieces.
    /// </summary>
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
