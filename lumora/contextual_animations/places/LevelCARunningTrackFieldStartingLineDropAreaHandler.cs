/*
 * Offers the two starting positions as separate choices from the Running_Track folder; nothing
 * here makes one follow the other.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A runner on the start line takes the ready and set positions.</summary>
public class LevelCARunningTrackFieldStartingLineDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Ready_Position", 0),
        new("Set_Position", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Running_Track";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Narrows what the base accepts to LevelCharacter, so other targets get no starting positions.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
