/*
 * Offers characters three illness animations, valid for any target, and leaves the main thumb to
 * the base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>How a person shows it feels ill at the hospital.</summary>
public class LevelCAHospitalIllCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// No entry names a folder, so all three depend on "Illness" from GetFolderName; renaming it
    /// moves them together.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Fever", 1),
        new("Hand_Pain", 0),
        new("Leg_Pain", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Illness";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;
}
