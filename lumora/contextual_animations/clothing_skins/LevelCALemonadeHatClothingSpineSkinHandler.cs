/*
 * Gives a character two animations from the folder Lemonade_Hat, a sip and a blow, and leaves the
 * playing of them to the inherited handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn drinks hat: the wearer sips from it.</summary>
public class LevelCALemonadeHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Sip_From_Hat", 1),
        new("Blow_Into_Hat", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Lemonade_Hat";

    public override SpineType GetSpineType() => SpineType.Character;
}
