/*
 * Supplies a guarding entry and a stretch to either side from the folder "Goalie". A target must
 * pass the base check and also be a LevelCharacter; playing the animations is left to the base
 * handler.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the goal guards it.</summary>
public class LevelCAGoalKeeperDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Guarding", 0),
        new("Stretch_Left", 0),
        new("Stretch_Right", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Goalie";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
