using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The handler a toddler gives a thing it holds that brought none for toddlers: added when the thing lands in a hand,
/// taken away when it leaves. Each kind lists the toddler's animations with such a thing, after its emotes, and plays
/// them from the left hand.
/// </summary>
public abstract class LevelCAToddlerHeldItemHandlerBase : LevelCAToddlerPostureItemHandlerBase
{
    public override int GetPriority() => -1;

    /// <summary>A kind with no animations offers nothing, so the menu shows no empty page for it.</summary>
    public override bool IsRelevantForTarget(ICATarget target) => GetAnimations().Count > 0 && base.IsRelevantForTarget(target);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        EnsureToddlerHand(target, AvatarHandType.LeftHand);
    }
}
