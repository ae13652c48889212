/*
 * Offers four shop gestures from one folder. Removal is not overridden, so whether the wearer
 * returns to idle is decided by the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn shop assistant's outfit: the wearer presents the goods.</summary>
public class LevelCAFurnitrueStoreClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Disapproving", 1),
        new("Presenting_High", 0),
        new("Presenting_Item", 0),
        new("Presenting_Low", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Store_Assistant";
}
