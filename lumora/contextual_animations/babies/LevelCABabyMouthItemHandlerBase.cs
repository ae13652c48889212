using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A thing in a baby's mouth: offered to that baby only, and let go of where its animation says "Detach_Item".</summary>
public abstract class LevelCABabyMouthItemHandlerBase : LevelCAItemHandlerBase
{
    public const string DETACH_ITEM_EVENT = "Detach_Item";

    public override SpineType GetSpineType() => SpineType.Baby;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelBaby;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelBaby && spineEvent.Name == DETACH_ITEM_EVENT)
        {
            DropFromMouth(target);
        }
    }
}
