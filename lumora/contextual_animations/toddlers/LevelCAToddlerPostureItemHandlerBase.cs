using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A thing a toddler holds whose animations are drawn once per posture: the folder is a word of the thing's own, "_"
/// and the posture, and every name ends in "_" and the posture, read from the holding toddler each time.
/// </summary>
public abstract class LevelCAToddlerPostureItemHandlerBase : LevelCAItemHandlerBase
{
    private LevelToddler? _toddler;

    public LevelToddler? Toddler => _toddler;

    /// <summary>The word the folder starts with, before "_" and the posture.</summary>
    protected abstract string GetFolderWord();

    public override string GetFolderName() => GetFolderWord() + "_" + GetPostureName();

    public override string GetAnimationSuffix() => "_" + GetPostureName();

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _toddler = target.GetTransform()?.SceneObject.GetComponent<LevelToddler>();
    }

    /// <summary>"Standing" or "Sitting", after the holding toddler; a thing nobody holds counts as held sitting.</summary>
    public string GetPostureName() => (_toddler?.PostureType ?? PostureTypeUtils.GetDefaultPostureType(SpineType.Toddler)).ToString();

    /// <summary>Into <paramref name="hand"/> of a toddler with hands; anything else keeps the thing where it is.</summary>
    protected void EnsureToddlerHand(ICATarget target, AvatarHandType hand)
    {
        if (target is LevelToddler { HasHands: true })
        {
            EnsureHand(target, hand);
        }
    }
}
