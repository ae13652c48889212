/*
 * Offers two dances from the Pool_Party folder, and narrows the base's target check to
 * LevelCharacter.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the pool party's floor dances.</summary>
public class LevelCAPoolDanceFloorDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_1", 0),
        new("Dance_2", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pool_Party";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The base check runs first and can still refuse a LevelCharacter; other target types are
    /// refused even when the base accepts them.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
