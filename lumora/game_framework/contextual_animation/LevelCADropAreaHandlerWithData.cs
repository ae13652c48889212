using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>The data-driven drop-area handler under the name scenes and tools already use; each animation event reaches it.</summary>
public class LevelCADropAreaHandlerWithData : LevelCADropAreaWithSkinHandlerWithData
{
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent) =>
        base.OnAnimationEvent(target, trackEntry, spineEvent);
}
