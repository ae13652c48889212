/*
 * Plays the bird's side of an interaction while a person holds it, choosing the bird's animation
 * by the name of the person's config. OnAnimationBegin starts the matching animation,
 * OnAnimationEvent adds the hop during a lift, and OnAnimationEnd puts the bird back on its
 * standing loop unless the state just begun has to last.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bird a person holds: petted it stands again, asleep in the arms it stays asleep, lifted up it hops and chills.</summary>
public sealed class LevelCABirdOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_General_Interactions";
    public const string THUMBS_FOLDER = "Pet_Bird_Interactions";
    public const string HOLDING_ANIMATION = "CA/Pet_General_Interactions/Holding_Bird";
    public const string PETTING = "Petting_Bird_Held";
    public const string ASLEEP = "Pet_Asleep_In_Arms";
    public const string LOOKING_UP = "Looking_Up_At_Pet";
    public const string LIFTING = "Lifting_Pet_Up";

    private readonly List<LevelCAConfig> _configs = [new(PETTING, 1), new(ASLEEP, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    protected override string GetHeldPose() => LevelAnimalAnimations.General_Standing_Idle;

    protected override string GetThumbsFolder() => THUMBS_FOLDER;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        switch (config.name)
        {
            case PETTING:
                PlayOnPet(LevelAnimalAnimations.Avatar_Interactions_Petting_Head, false);
                break;
            case ASLEEP:
                PlayOnPet(LevelAnimalAnimations.General_Sleepy, true);
                break;
            case LOOKING_UP:
                PlayOnPet(LevelAnimalAnimations.General_Chilling, true);
                break;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The event's own name is not looked at, so whichever event arrives while the lifting
        // config is current starts the hop. With no current config the comparison is false and
        // nothing more plays.
        if (target.CurrentCAConfig?.name == LIFTING)
        {
            HeldPetMoves.JumpThenChill(GetReactingPet());
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Petting plays once and needs a loop to follow it, so it goes on to the standing idle, as
        // lifting does. Looking up and dozing began loops of their own, which a standing idle here
        // would replace.
        if (config.name is not (LOOKING_UP or ASLEEP))
        {
            PlayOnPet(LevelAnimalAnimations.General_Standing_Idle, true);
        }
    }
}
