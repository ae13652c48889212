/*
 * Remembers the toddler between being added and removed, so subclasses can choose folders and
 * suffixes by its posture. The posture is read anew at each call, not stored.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A piece a toddler wears that brings animations drawn once per posture.</summary>
public abstract class LevelCAToddlerPostureSpineSkinHandlerBase : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// Null while unworn or when the target is not a LevelToddler; IsSitting is then false and
    /// PostureName falls back to the toddler default.
    /// </summary>
    private LevelToddler? _toddler;

    public override SpineType GetSpineType() => SpineType.Toddler;

    protected bool IsSitting => _toddler?.PostureType == PostureType.Sitting;

    protected string PostureName => (_toddler?.PostureType ?? PostureTypeUtils.GetDefaultPostureType(SpineType.Toddler)).ToString();

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _toddler = target as LevelToddler;
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        // The base runs first and can still read the posture.
        base.OnRemovedFromTarget(target);
        _toddler = null;
    }
}
