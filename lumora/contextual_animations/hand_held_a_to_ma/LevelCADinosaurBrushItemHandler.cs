using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A brush for fossils: every stroke of its animations cleans a dirty fossil held in the other hand.</summary>
public class LevelCADinosaurBrushItemHandler : LevelCAItemHandlerWithData
{
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter { InteractionHandler: { } hands } character)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.RightHand);
        if (hands.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held?.GetComponent<LevelFossilCleanupHandler>() is { } fossil)
        {
            fossil.SpawnCleanFossil(character);
        }
    }
}
