/*
 * Offers a toddler one of two water lists by its posture. Attaching stores the toddler, and each
 * later request for the list reads its posture afresh.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A water puddle: a standing toddler jumps and taps in it, a sitting one kicks and taps the water.</summary>
public class LevelCAToddlerWaterPuddleDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configsSitting =
    [
        new("Kick_Water_Sitting", 1),
        new("Tap_Water_Sitting", 1),
    ];

    private readonly List<LevelCAConfig> _configsStanding =
    [
        new("Jump_In_Puddle", 0),
        new("Tap_In_Puddle", 0),
    ];

    /// <summary>
    /// Null until a target is attached, and also when the attached target is not a toddler.
    /// </summary>
    private LevelToddler? _toddler;

    /// <summary>
    /// Only a stored, sitting toddler gets the sitting list; with none stored, the standing list is
    /// returned.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _toddler is { PostureType: PostureType.Sitting } ? _configsSitting : _configsStanding;

    public override string GetFolderName() => "Puddle";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelToddler;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _toddler = target as LevelToddler;
    }
}
