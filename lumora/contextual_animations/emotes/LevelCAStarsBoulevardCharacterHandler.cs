/*
 * Offers characters six boulevard animations for any target, four played once and two that go on,
 * and leaves the main thumb to the base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does on the boulevard of stars.</summary>
public class LevelCAStarsBoulevardCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// The first two entries and Super_Excited come from "Sidewalk"; the other three name the
    /// folder they borrow from.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("StareDown_And_Excited", 1),
        new("Kneel_And_Touch", 1),
        new("Look_In_Front_Found_It", 1, folderNameOverride: "General_Area"),
        new("Wave_Bus", 1, folderNameOverride: "Bus_Stop"),
        new("Super_Excited", 0),
        new("Waiting_Impatient", 0, folderNameOverride: "Bus_Stop"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sidewalk";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;
}
