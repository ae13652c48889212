/*
 * Gives a character the one animation Inflate_Life_Jacket from the folder Life_Jacket, asking in
 * its config that the required textures be ensured, and adds no steps of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn life jacket: the wearer blows it up.</summary>
public class LevelCALifeJacketClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Inflate_Life_Jacket", 1, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Life_Jacket";

    public override SpineType GetSpineType() => SpineType.Character;
}
