using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A water cannon's seat for a person, who may also duck before aiming, out of the other side's water.</summary>
public sealed class LevelCAWaterCannonDropAreaHandler : LevelCAWaterCannonDropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new(AIMING_SHOOTING_HAPPILY, 0),
        new(AIMING_LOW, 0),
        new(AIMING_MEDIUM, 0),
        new(AIMING_HIGH, 0),
        new(AIMING_MEDIUM, 0, thumbPathOverride: "Water_Cannon/Duck", preAnimation: DUCK),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Character;
}
