using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A sand toy: a toddler given it sits down to play, and plays from the toy's own hand.</summary>
public abstract class LevelCASandToyToddlerItemHandlerBase : LevelCAItemHandlerBase
{
    /// <summary>The hand the toy is played with.</summary>
    protected abstract AvatarHandType PlayHand { get; }

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        EnsureSitting(target, true);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelToddler { HasHands: true })
        {
            EnsureHand(target, PlayHand);
            EnsureSitting(target, false);
        }
    }

    /// <summary>A standing toddler sits, back to its sitting idle when asked; its menu is not told, as the toy's list stays.</summary>
    public static void EnsureSitting(ICATarget target, bool returnToIdle)
    {
        if (target.GetTransform()?.SceneObject.GetComponent<LevelToddler>() is not { } toddler || toddler.PostureType == PostureType.Sitting)
        {
            return;
        }

        toddler.SetPostureType(PostureType.Sitting);
        if (returnToIdle)
        {
            toddler.ReturnToIdleAnimation();
        }
    }
}
