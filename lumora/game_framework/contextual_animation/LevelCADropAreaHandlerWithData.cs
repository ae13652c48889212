using Engine;
using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>The data-driven drop-area handler of contextual animations, as far as the events of the animations it plays.</summary>
public class LevelCADropAreaHandlerWithData : Component
{
    /// <summary>Handles one skeleton animation event of an animation this handler plays.</summary>
    public virtual void OnAnimationEvent(ICATarget? target, TrackPlay? trackEntry, RigEvent? spineEvent)
    {
    }
}
