/*
 * Supplies the toddler's aims and seat position to the shared cannon logic, which calls
 * GetCurrentPlayAnimationName as each aim begins and then reads the field it sets.
 */
using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A water cannon's seat for a toddler, who sits to the left of it.</summary>
public sealed class LevelCAToddlerWaterCannonDropAreaHandler : LevelCAWaterCannonDropAreaHandlerBase
{
    public const float SEAT_X = -0.8f;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Shooting_Happily", 0),
        new(AIMING_LOW, 0),
        new(AIMING_MEDIUM, 0),
        new(AIMING_HIGH, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        target.GetTransform().LocalPosition = new Vector3(SEAT_X, 0f, 0f);
    }

    /// <summary>
    /// The cannon's happy shot has another name than the toddler's: "Shooting_Happily" becomes
    /// "Aiming_Shooting_Happily", while the three aims share one name with the cannon.
    /// </summary>
    public override void GetCurrentPlayAnimationName(LevelCAConfig config) =>
        _currentPlayAnimationName = _configs.IndexOf(config) == 0 ? AIMING_SHOOTING_HAPPILY : config.name;
}
