/*
 * Offers five passenger-care gestures from one folder, all built with the handler and returned as
 * the same list at each call.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn flight attendant's hat: the wearer looks after the passengers.</summary>
public class LevelCAFlightAttendantHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Calm_Down_Polite", 0),
        new("Talking_Respectful", 0),
        new("Look_Around_Calm", 0),
        new("This_Way_Please", 0),
        new("Safety_Demonstration", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Flight_Attendant";

    /// <summary>
    /// Fixes the skeleton type to a person's here instead of leaving it to the base handler.
    /// </summary>
    public override SpineType GetSpineType() => SpineType.Character;
}
