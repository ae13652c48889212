/*
 * Pairs the chicken's animations with the person's and remembers whether it sits on the person's
 * head. That flag decides which locked animation GetLockedAnimationName hands out. The beginning
 * of an animation clears it and the end of a lift sets it, so the person's idle follows where the
 * chicken is.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A chicken a person holds: petted or hugged it stands again, asleep it stays asleep, and lifted up it ends sitting on
/// the person's head, where the person then idles until the next interaction takes it back into the arms.
/// </summary>
public sealed class LevelCAChickenOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_General_Interactions";
    public const string THUMBS_FOLDER = "Pet_Chicken_Interactions";
    public const string HOLDING_ANIMATION = "CA/Pet_General_Interactions/Holding_Small_Pet";
    public const string ON_HEAD_ANIMATION = "CA/Pet_General_Interactions/Pet_On_Head_Idle";
    public const string PETTING = "Petting_Pet_Held";
    public const string LIFTING = "Lifting_Chicken_Up";
    public const string HUGGING = "Hugging_Chicken";
    public const string ASLEEP = "Pet_Asleep_In_Arms";
    public const string ON_HEAD = "Pet_On_Head_Idle";
    public const string HUGGING_POSE = "Avatar_Interactions/Hugging";

    private readonly List<LevelCAConfig> _configs =
    [
        new(PETTING, 1),
        new(LIFTING, 1),
        new(HUGGING, 1, folderNameOverride: THUMBS_FOLDER),
        new(ASLEEP, 1),
    ];

    /// <summary>
    /// True only from the end of a lift until the next animation begins, the handler is removed
    /// from its target, or OnReadyPostLoad runs.
    /// </summary>
    private bool _isOnHead;

    public bool IsOnHead => _isOnHead;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => _isOnHead ? ON_HEAD_ANIMATION : HOLDING_ANIMATION;

    protected override string GetHeldPose() => LevelAnimalAnimations.General_Standing_Idle;

    protected override string GetThumbsFolder() => THUMBS_FOLDER;

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _isOnHead = false;
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        _isOnHead = false;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        // Cleared ahead of the base call, so anything there that asks for the locked animation
        // already gets the one with the chicken in the arms.
        _isOnHead = false;
        base.OnAnimationBegin(target, config);
        switch (config.name)
        {
            case PETTING:
                PlayOnPet(LevelAnimalAnimations.Avatar_Interactions_Petting_Head, false);
                break;
            case HUGGING:
                PlayOnPet(HUGGING_POSE, false);
                break;
            case ON_HEAD:
                PlayOnPet(LevelAnimalAnimations.General_Chilling, true);
                break;
            case ASLEEP:
                PlayOnPet(LevelAnimalAnimations.General_Sleeping_Idle, true);
                break;
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Events are not told apart by name: any that comes while the lifting config is current
        // asks for the jump, and a second one asks for it again.
        if (target.CurrentCAConfig?.name == LIFTING)
        {
            PlayOnPet(LevelAnimalAnimations.General_Jumping, false);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name == LIFTING)
        {
            PlayOnPet(LevelAnimalAnimations.General_Chilling, true);
            // Has to come before ReturnToIdleAnimation: with the flag still false,
            // GetLockedAnimationName would give Holding_Small_Pet instead of Pet_On_Head_Idle.
            _isOnHead = true;

            // Locked, the person's idle is now the one with the chicken on its head.
            target.ReturnToIdleAnimation();
        }
        else if (config.name != ASLEEP)
        {
            // Reached after petting, hugging and Pet_On_Head_Idle; the flag was cleared when the
            // last of these began, so the chicken goes back to standing in the arms. Sleep is left
            // out so that its loop goes on.
            PlayOnPet(LevelAnimalAnimations.General_Standing_Idle, true);
        }
    }
}
