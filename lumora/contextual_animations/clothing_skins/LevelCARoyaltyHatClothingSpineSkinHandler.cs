/*
 * Declares six royal moves for a character skin and leaves playing them to the base class; the
 * data stays fixed.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn royal hat: the wearer waves and claps royally.</summary>
public class LevelCARoyaltyHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// No entry overrides its folder, so all six names must exist under the Royalty folder given by
    /// GetFolderName.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Royal_Wave", 0),
        new("Reserved_Applause", 0),
        new("Bow_Respectfully", 1),
        new("Short_Curtsy", 1),
        new("Royal_Clap", 1),
        new("Royal_Disapproval", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Royalty";

    public override SpineType GetSpineType() => SpineType.Character;
}
