/*
 * Offers the striker's moves as a fixed list of animations from the table's folder, all played
 * with the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A table hockey striker: attacks, guards and spikes.</summary>
public class LevelCAHockeyStrikerItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Built once per handler and handed out as the same list each time, so a caller that changes
    /// it changes later answers too.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Attack", 1),
        new("Guarding", 0),
        new("Intense_Guarding", 1),
        new("Spiking", 1),
        new("Spiking_Too_Hard", 1),
        new("Catching", 1),
        new("Swipe", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hockey_Table";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
