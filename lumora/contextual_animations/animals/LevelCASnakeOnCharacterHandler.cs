/*
 * Answers a holder's animation with a matching move on the held snake. OnAnimationBegin picks the
 * snake's clip from the config name, OnAnimationEvent adds the jump during a lift, and
 * OnAnimationEnd decides whether the snake goes back to sitting. The three hooks share no state of
 * their own: they are tied together only by the name constants, so a renamed animation must keep
 * matching its constant.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A snake a person holds on its arm: petted it rests again, asleep on the arm it keeps dozing over its pose.</summary>
public sealed class LevelCASnakeOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_General_Interactions";
    public const string THUMBS_FOLDER = "Pet_Snake_Interactions";
    public const string HOLDING_ANIMATION = "CA/Pet_General_Interactions/Holding_Snake";
    public const string HOLDING_PET_ANIMATION_NAME = "General/Sitting_Idle";
    public const string PETTING = "Petting_Snake_Held";
    public const string ASLEEP = "Snake_Asleep_On_Arm";
    public const string LOOKING_UP = "Looking_Up_At_Pet";
    public const string LIFTING = "Lifting_Snake_Up";
    /// <summary>
    /// Also played by LevelCASmallPetOnCharacterHandler for held pets other than hamsters, so a
    /// change here reaches them too.
    /// </summary>
    public const string PETTING_HEAD_HELD = "Avatar_Interactions/Petting_Head_Held";

    // The doze plays over the held pose.
    private const int OVER_POSE_TRACK = 1;

    private readonly List<LevelCAConfig> _configs = [new(PETTING, 1), new(ASLEEP, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    protected override string GetHeldPose() => HOLDING_PET_ANIMATION_NAME;

    protected override string GetThumbsFolder() => THUMBS_FOLDER;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        switch (config.name)
        {
            case PETTING:
                PlayOnPet(PETTING_HEAD_HELD, false);
                break;
            case LOOKING_UP:
                PlayOnPet(LevelAnimalAnimations.General_Chilling, true);
                break;
            case ASLEEP:
                PlayOnPet(LevelAnimalAnimations.General_Sleepy, true, OVER_POSE_TRACK);
                break;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The event's own name is not checked: each event that arrives while the lift is the
        // current config starts the jump again. With no current config the comparison is false and
        // nothing plays.
        if (target.CurrentCAConfig?.name == LIFTING)
        {
            HeldPetMoves.JumpThenChill(GetReactingPet());
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Petting and lifting end in the sitting idle, while looking up and sleeping leave the
        // snake in the clip begun for them.
        if (config.name is not (LOOKING_UP or ASLEEP))
        {
            PlayOnPet(LevelAnimalAnimations.General_Sitting_Idle, true);
        }
    }
}
