/*
 * Offers one laughing gesture from the costume's folder and, unlike the other winter-gift
 * costumes, has no event step that hands out a present.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn winter-gift costume with a big laugh.</summary>
public class LevelCAChristmasSantaClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Ho_Ho_Ho", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Christmas_Santa";
}
