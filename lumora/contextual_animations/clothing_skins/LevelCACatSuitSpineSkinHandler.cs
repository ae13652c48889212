/*
 * Lists four cat gestures from the Cat_Suit folder: meowing and hissing play once, cleaning and
 * kneading loop. The wearer isn't returned to idle when the handler leaves it.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn cat suit: the wearer plays the cat.</summary>
public class LevelCACatSuitSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Meowing", 1),
        new("Cleaning", 0),
        new("Kneading", 0),
        new("Hissing", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cat_Suit";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
