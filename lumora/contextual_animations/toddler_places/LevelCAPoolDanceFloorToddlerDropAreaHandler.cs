/*
 * Gives a toddler on the dance floor two dances to choose from, with no extra step when one
 * begins.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pool party's dance floor a toddler dances on.</summary>
public class LevelCAPoolDanceFloorToddlerDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dancing_1", 0),
        new("Dancing_2", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pool_Party";

    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>
    /// Both conditions must hold: the base class's own check, then the target being a toddler.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelToddler;
}
