using Engine.Skeletal;
using KelmCore;
using Trov.ContextualAnimation;

/// <summary>Reports every event of the animations it plays, for checking which events an animation fires.</summary>
public sealed class CheckIfHaveEventInAnimation : LevelCADropAreaHandlerWithData
{
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        Utils.SystemLog(spineEvent.Name);
    }
}
