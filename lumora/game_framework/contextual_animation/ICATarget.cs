using Engine;
using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>
/// Something that plays contextual animations: a person, a baby, a toddler, an animal, the talking sign. It holds the
/// engine's per-target state; only <see cref="CATargetExtensionMethods"/> changes it.
/// </summary>
public interface ICATarget
{
    LevelCAHandlerBase? CurrentCAHandler { get; set; }

    LevelCAConfig? CurrentCAConfig { get; set; }

    CAPlayType CurrentCAPlayType { get; set; }

    /// <summary>Raised at every play start; track callbacks of older plays compare their copy with it and do nothing.</summary>
    int ContexualAnimationCounter { get; set; }

    LevelCAHandlerBase? LockedCAHandler { get; set; }

    /// <summary>The config whose alternate idle loops now, after its animation played once, and its handler; none otherwise.</summary>
    LevelCAConfig? AlternateIdleCAConfig { get; set; }

    LevelCAHandlerBase? AlternateIdleCAHandler { get; set; }

    /// <summary>The attached handlers in attach order; created empty with the target and never replaced.</summary>
    List<LevelCAHandlerBase> CAHandlers { get; }

    /// <summary>True from the start of a drag or throw until the target lands.</summary>
    bool IsMoving { get; set; }

    Transform GetTransform();

    void ReturnToIdleAnimation();

    void OnBeforePlayContextualAnimation()
    {
    }

    void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler);

    bool ShouldIncludeInEnsureCheck(LevelCAHandlerBase handler);

    /// <summary>Sets the named animation on a track and gives its entry (a detached one when the skeleton lacks it).</summary>
    TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex);

    void OnCARemoved();
}
