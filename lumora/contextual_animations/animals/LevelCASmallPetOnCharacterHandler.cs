using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A small pet a person holds (a hamster, a rabbit, a lizard): petted it sits again, asleep in the arms it stays asleep,
/// lifted up it hops and chills. Its kind, set on the template, names its pictures.
/// </summary>
public sealed class LevelCASmallPetOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_General_Interactions";
    public const string HOLDING_ANIMATION = "CA/Pet_General_Interactions/Holding_Small_Pet";
    public const string HOLDING_PET_ANIMATION_NAME = "General/Sitting_Idle";
    public const string PETTING = "Petting_Pet_Held";
    public const string ASLEEP = "Pet_Asleep_In_Arms";
    public const string LOOKING_UP = "Looking_Up_At_Pet";
    public const string LIFTING = "Lifting_Pet_Up";

    /// <summary>Set on the template.</summary>
    public AnimalType _petType;

    private readonly List<LevelCAConfig> _configs = [new(PETTING, 1), new(ASLEEP, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    protected override string GetHeldPose() => HOLDING_PET_ANIMATION_NAME;

    protected override string GetThumbsFolder() => "Pet_" + _petType + "_Interactions";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        switch (config.name)
        {
            case PETTING:
                // A hamster's head is reached from above; the others' while they lie in the arms.
                PlayOnPet(GetReactingPet() is LevelHamster ? LevelAnimalAnimations.Avatar_Interactions_Petting_Head : LevelCASnakeOnCharacterHandler.PETTING_HEAD_HELD, false);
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
        if (target.CurrentCAConfig?.name == LIFTING && GetReactingPet() is { } pet)
        {
            pet.SetAnimation(LevelAnimalAnimations.General_Jumping, false, 0);
            pet.AddAnimation(LevelAnimalAnimations.General_Chilling, true, 0);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name is not (LOOKING_UP or ASLEEP or LIFTING))
        {
            PlayOnPet(LevelAnimalAnimations.General_Sitting_Idle, true);
        }
    }
}
