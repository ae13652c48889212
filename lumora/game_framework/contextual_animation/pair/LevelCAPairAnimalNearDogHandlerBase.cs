/*
 * Runs the begin and end of an animation between an owning dog and its animal partner. On begin it
 * empties the dog's track 1, moves the partner to the dog's holder bone and starts the partner's
 * reaction, which subclasses can replace.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>A dog with an animal beside it: when an animation begins the animal comes to stand before the dog, facing it, and reacts.</summary>
public abstract class LevelCAPairAnimalNearDogHandlerBase : LevelCAPairHandlerBase
{
    public const string PET_HOLDER_BONE = "Pet_Holder";

    public override SpineType GetSpineType() => SpineType.Dog;

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // The pair can part before the reaction completes, so the partner is sent to idle here
        // too.
        ReturnPartnerToIdle();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (PairLevelItem is not LevelAnimal animal || !animal.IsAlive() || target is not LevelDog dog)
        {
            return;
        }

        dog.SetEmtyAnimation(1, 0f);
        PlacePartnerAtOwnerBone(animal, dog, PET_HOLDER_BONE);
        PlayPetAnimation(config);
    }

    public override bool IsRelevantForTarget(ICATarget target) => base.IsRelevantForTarget(target) && target is LevelDog && EngineObjectExtensions.IsAlive(PairLevelItem);

    /// <summary>
    /// An override that skips this completion callback leaves the partner in its reaction until
    /// something else, such as removal, returns it to idle.
    /// </summary>
    public virtual void PlayPetAnimation(LevelCAConfig config) => PlayPartnerPettingHead(OnCompletePairItemAnimation);

    public virtual void OnCompletePairItemAnimation(TrackPlay trackEntry) => ReturnPartnerToIdle();
}
