/*
 * Offers characters three moods of explaining and a call for attention, all from the School_Board
 * folder; which targets are accepted is left to the base handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the school board explains.</summary>
public class LevelCASchoolBoardDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Explaining_Indifferent", 0),
        new("Explaining_Passionate", 0),
        new("Explaining_Tired", 0),
        new("Pay_Attention", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "School_Board";

    public override SpineType GetSpineType() => SpineType.Character;
}
