/*
 * Gives a character the one animation Use_Oxygen_Mask from the folder Oxygen_Mask, asking in its
 * config that the required textures be ensured, and adds no steps of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn oxygen mask: the wearer breathes through it.</summary>
public class LevelCAOxygenMaskSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Use_Oxygen_Mask", 1, ensureRequiredTextures: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Oxygen_Mask";

    public override SpineType GetSpineType() => SpineType.Character;
}
