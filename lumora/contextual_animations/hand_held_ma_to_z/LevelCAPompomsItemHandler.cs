/*
 * Offers two cheering animations from the Pompoms folder for a held item and overrides nothing
 * about hands, which stay as the base handler decides.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Pompoms to cheer with.</summary>
public class LevelCAPompomsItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pompoms_Cheer_1", 0),
        new("Pompoms_Cheer_2", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pompoms";

    public override SpineType GetSpineType() => SpineType.Character;
}
