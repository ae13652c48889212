using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The handler a toddler gives a thing it holds that brought none for toddlers: added when the thing lands in a hand,
/// taken away when it leaves. Each kind lists the toddler's animations with such a thing.
/// </summary>
public abstract class LevelCAToddlerHeldItemHandlerBase : LevelCAItemHandlerBase
{
    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>A kind with no animations yet offers nothing, so the menu shows no empty page for it.</summary>
    public override bool IsRelevantForTarget(ICATarget target) => GetAnimations().Count > 0 && base.IsRelevantForTarget(target);
}
