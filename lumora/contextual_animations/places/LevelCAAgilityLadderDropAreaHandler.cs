/*
 * Lists four animations from the Agility_Ladder folder and accepts a target only if the base class
 * does and it is a LevelCharacter.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the agility ladder steps, trips, climbs or runs on the spot.</summary>
public class LevelCAAgilityLadderDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// A repetition count of 0 marks a movement that loops; only the trip, with 1, plays a single
    /// time.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("2_Feet_Step", 0),
        new("Try_Drill_And_Trip", 1),
        new("Act_Climbing Ladder", 0),
        new("High_Knees", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Agility_Ladder";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
