using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A cat a person holds in its arms: the person cradles it on the pet holder bone of its hand, pets it there while the
/// cat leans into the hand, or looks at it dozing; a cat that climbs up climbs down again into the arms.
/// </summary>
public sealed class LevelCACatOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_Cat_Interactions";
    public const string HOLDING_ANIMATION = "CA/Pet_Cat_Interactions/Holding_Cat";
    public const string HELD_POSE = "Avatar_Interactions_Held/Holding_Cat";
    public const string PETTING_CAT_HELD = "Petting_Cat_Held";
    public const string LOOKING_AT_SLEEPY_CAT = "Looking_At_Sleepy_Cat";
    public const string CAT_CLIMBS_UP = "Cat_Climbs_Up";
    public const string LOWERS_PET_DOWN = "CA/Pet_General_Interactions/Lowers_Pet_Down";

    private readonly List<LevelCAConfig> _configs = [new LevelCAConfig(PETTING_CAT_HELD, 1), new LevelCAConfig(LOOKING_AT_SLEEPY_CAT, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    protected override string GetHeldPose() => HELD_POSE;

    protected override string GetThumbsFolder() => FOLDER;

    protected override LevelAnimal? GetReactingPet() => GetComponent<LevelCat>();

    /// <summary>The cat's breed picture, when it has its own emotes; else the folder's.</summary>
    public override bool TryOverrideMainThumb(out Engine.Rendering.Sprite? sprite)
    {
        if (GetComponent<LevelCACatHandler>() is { } own && own.TryOverrideMainThumb(out sprite))
        {
            return true;
        }

        return base.TryOverrideMainThumb(out sprite);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        switch (config.name)
        {
            case PETTING_CAT_HELD:
                PlayOnPet("Avatar_Interactions_Held/" + PETTING_CAT_HELD, false);
                break;
            case LOOKING_AT_SLEEPY_CAT:
                PlayOnPet("Avatar_Interactions_Held/" + LOOKING_AT_SLEEPY_CAT, true);
                break;
            case CAT_CLIMBS_UP:
                ClimbUpAndDown(target);
                break;
        }
    }

    /// <summary>Petted, the cat hangs again as it does when picked up; a dozing or climbing cat stays as it is.</summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (config.name is not (LOOKING_AT_SLEEPY_CAT or CAT_CLIMBS_UP))
        {
            (GetReactingPet() as LevelCat)?.PlayPickedUpLoopAnimation();
        }
    }

    private void ClimbUpAndDown(ICATarget target)
    {
        if (GetReactingPet() is not { } cat || cat.SetAnimation("Avatar_Interactions_Held/Climbing_Up", false, 0) is not { IsDetached: false } up)
        {
            return;
        }

        up.CycleDone += _ =>
        {
            cat.SetAnimation("Avatar_Interactions_Held/Climbing_Down", false, 0);
            if (target is ILevelAnimatable holder)
            {
                holder.SetAnimation(LOWERS_PET_DOWN, false, 0);
            }
        };
    }
}
