using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A person with an animal beside it. Paired, the person lets go of what it holds; when an animation begins the animal
/// comes to stand at the person's feet, facing it, and reacts.
/// </summary>
public abstract class LevelCAPairAnimalNearCharacterHandlerBase : LevelCAPairHandlerBase
{
    public const string PET_HOLDER_BONE = "Pet_Holder_Ground";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character && LetsGoOfHeldItems)
        {
            DropHeldItems(character);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        ReturnPartnerToIdle();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (PairLevelItem is not LevelAnimal animal || !animal.IsAlive() || target is not LevelCharacter character)
        {
            return;
        }

        InvokeOnAnimationBeginWithPairItem();
        PlacePartnerAtOwnerBone(animal, character, PET_HOLDER_BONE);
        PlayPetAnimation(config);
    }

    /// <summary>Whether the person lets go of what she holds when paired, so both hands are free for the animal.</summary>
    protected virtual bool LetsGoOfHeldItems => true;

    public override bool IsRelevantForTarget(ICATarget target) => base.IsRelevantForTarget(target) && target is LevelCharacter && EngineObjectExtensions.IsAlive(PairLevelItem);

    /// <summary>The animal's reaction to the person's animation.</summary>
    public virtual void PlayPetAnimation(LevelCAConfig config) => PlayPartnerPettingHead(OnCompletePairItemAnimation);

    public virtual void OnCompletePairItemAnimation(TrackPlay trackEntry) => ReturnPartnerToIdle();

    /// <summary>
    /// The animal partner plays its answer on its base track; with <paramref name="thenIdle"/> it goes back to its idle
    /// when the answer completes. Nothing for a partner that is not an animal.
    /// </summary>
    protected TrackPlay? PlayPartnerAnimation(string animationName, bool loop, bool thenIdle)
    {
        if (PairLevelItem is not LevelAnimal animal || !animal.IsAlive())
        {
            return null;
        }

        var entry = animal.SetAnimation(animationName, loop, 0);
        if (thenIdle && entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += OnCompletePairItemAnimation;
        }

        return entry;
    }

    /// <summary>A menu picture from the resource folders; false when the game ships none.</summary>
    protected static bool TryLoadThumb(string path, out Engine.Rendering.Sprite? sprite)
    {
        sprite = Engine.Resources.Resources.Exists(path) ? KelmCore.Utils.LoadFromResources<Engine.Rendering.Sprite>(path) : null;
        return sprite is not null;
    }

    /// <summary>
    /// Everything the person holds falls, and the person is let go where it stands, so both are free to act; what is
    /// marked to stay in the hand stays.
    /// </summary>
    private static void DropHeldItems(LevelCharacter character)
    {
        foreach (var item in character.SceneObject.GetComponentsInChildren<LevelItem>())
        {
            if (item.IsAlive() && item.SceneObject.ActiveInHierarchy && item.GetComponent<IDontDropFromHandOnPairInteraction>() is null)
            {
                item.PerformBasicDrop(false, false);
            }
        }
    }
}
