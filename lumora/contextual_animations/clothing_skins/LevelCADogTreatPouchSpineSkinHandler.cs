/*
 * Hands out dog treats as animation events arrive, and has nearby avatars react while the pouch is
 * worn. Adding the pouch to a target registers the reactions and removing it takes them away, so
 * the two calls belong in pairs. During an animation, one event spawns a treat into a hand,
 * another frees the hands, and a third destroys the treat if the wearer still holds it. The last
 * treat is remembered between these events in one field.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A worn pouch of dog treats: a treat comes out, into the left hand when pulled out and put on the ground, into the
/// right for the training commands, where a dog's trick may eat it. Dogs close by react to the commands.
/// </summary>
public class LevelCADogTreatPouchSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const string TREAT_TEMPLATE = "Food_Dog_Snack_01";
    public const string REACTIONS_DATA_PATH = "Level/AnimationsReactions/Dog/DogTreatPouchAnimationsReactionsData";
    public const string DESTROY_OBJECT_EVENT = "Destroy_Object";
    public const string PULL_OUT = "Pull_Out";
    public const float REACTION_RADIUS = 5f;
    public const float REACTION_CENTER_X = 2f;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pull_Out_Treat_And_Put_On_Ground", 1),
        new("Pull_Out_Treat_And_Put_On_Ground_2", 1),
        new("Command_Sit", 1, folderNameOverride: "Dog_Training", thumbPathOverride: "Dog_Training/Command_Sit"),
        new("Command_Lay", 1, folderNameOverride: "Dog_Training", thumbPathOverride: "Dog_Training/Command_Lay"),
        new("Command_Paw", 1, folderNameOverride: "Dog_Training", thumbPathOverride: "Dog_Training/Command_Paw"),
        new("Treat_On_Floor", 1, folderNameOverride: "Dog_Training", thumbPathOverride: "Dog_Training/Treat_On_Floor"),
    ];

    private LevelItem? _spawnedTreat;
    private LevelReactionOfAvatarsOnCAAnimationHandler? _radiusEventHandler;

    /// <summary>The last treat it handed out, kept even when the treat is gone.</summary>
    public LevelItem? SpawnedTreat => _spawnedTreat;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dog_Treat_Pouch";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // The field holds the only reference this class keeps to the reaction handler, and removal
        // needs it; adding twice without a removal between would overwrite it.
        _radiusEventHandler = LevelCAReactionsHelper.Add(this, REACTION_RADIUS, REACTION_CENTER_X, REACTIONS_DATA_PATH);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Passed by ref, so the helper can change the field itself.
        LevelCAReactionsHelper.Remove(ref _radiusEventHandler);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        switch (spineEvent.Name)
        {
            case LevelCACatTreatPouchSpineSkinHandler.SPAWN_ITEM_EVENT:
                // When no treat can be spawned, the hands and the remembered treat stay as they
                // were.
                if (LevelCASkinProps.Spawn(this, wearer, TREAT_TEMPLATE) is { } treat)
                {
                    _spawnedTreat = treat;
                    // The match is case-sensitive: "Pull_Out_Treat_And_Put_On_Ground" contains
                    // "Pull_Out" and gives the left hand, while "Command_Sit" and "Treat_On_Floor"
                    // do not and give the right.
                    var hand = trackEntry.Animation.Name.Contains(PULL_OUT, StringComparison.Ordinal) ? AvatarHandType.LeftHand : AvatarHandType.RightHand;
                    LevelCASkinProps.PutInHand(wearer, treat, hand);
                }

                break;
            case LevelCACatTreatPouchSpineSkinHandler.DETACH_ITEM_EVENT:
                wearer.InteractionHandler?.FreeHands();
                break;
            case DESTROY_OBJECT_EVENT:
                DestroyTreatInHand(wearer);
                break;
        }
    }

    /// <summary>Only a treat still in the wearer's own hand goes.</summary>
    private void DestroyTreatInHand(LevelCharacter wearer)
    {
        // The order matters, as each test relies on the one before: the treat is alive, an avatar
        // holds it, that avatar is alive, and it is the wearer. A treat with no holder, or in
        // another avatar's hand, is left alone.
        if (!_spawnedTreat.IsAlive() || _spawnedTreat!.InAvatar is not { } holder || !holder.IsAlive() || holder.GetLevelItem() != wearer.GetLevelItem())
        {
            return;
        }

        // The treat may be in either hand, depending on the animation that spawned it, so both are
        // freed before it is destroyed.
        wearer.FreeHand(AvatarHandType.LeftHand);
        wearer.FreeHand(AvatarHandType.RightHand);
        TrovUtils.DestroyGeneric(_spawnedTreat.SceneObject);
    }
}
