/*
 * Answers each interaction of the person with a dog animation of the same name, so no switch over
 * names is needed. OnAnimationBegin plays the dog's counterpart once, and OnAnimationEnd returns
 * the dog to its picked-up loop.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog a person holds in its arms: petted, hugged, licking the face, talked to or lifted up, it answers each.</summary>
public sealed class LevelCADogOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_Dog_Interactions";
    public const string HOLDING_ANIMATION = "CA/Pet_Dog_Interactions/Holding_Dog";
    public const string DOG_HOLDING_CAT_ANIMATION_NAME = "Avatar_Interactions_Held/Holding_Dog";
    public const string HELD_FOLDER = "Avatar_Interactions_Held/";

    /// <summary>
    /// Each name serves twice, for the config and for the dog's animation: Licking_Face plays
    /// Avatar_Interactions_Held/Licking_Face. A new entry needs a dog animation under that folder
    /// with exactly its name.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Petting_Dog_Held", 1),
        new("Hugging_Dog", 1),
        new("Licking_Face", 1),
        new("Talking_To_Dog_Held", 1),
        new("Lift_Dog_Cute", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    protected override string GetHeldPose() => DOG_HOLDING_CAT_ANIMATION_NAME;

    protected override string GetThumbsFolder() => FOLDER;

    protected override LevelAnimal? GetReactingPet() => GetComponent<LevelDog>();

    /// <summary>The dog's breed picture, when it has its own emotes; else the folder's.</summary>
    public override bool TryOverrideMainThumb(out Engine.Rendering.Sprite? sprite)
    {
        // Falls through to the base both when there is no LevelCADogHandler and when that handler
        // finds no sprite for its breed; the base call then sets sprite anew.
        if (GetComponent<LevelCADogHandler>() is { } own && own.TryOverrideMainThumb(out sprite))
        {
            return true;
        }

        return base.TryOverrideMainThumb(out sprite);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        PlayOnPet(HELD_FOLDER + config.name, false);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Needed after every config, as each was played without looping; with no LevelDog nothing
        // happens.
        GetReactingPet()?.PlayPickedUpLoopAnimation();
    }
}
