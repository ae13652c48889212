/*
 * Handles a baby that a person holds: it supplies the person's interaction clips, the bone and the
 * holding pose, and plays a matching clip on the baby. The base class finds the held item in
 * OnCreate and subscribes to its being placed and removed; this class adds the baby's own drag to
 * that. When an interaction begins, the baby gets its answer plus a follow-up clip, and when it
 * ends the baby returns to idle unless a persistent animation name is set. That name, kept on the
 * baby, carries the sleep from one callback to the other.
 */
using System.Numerics;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A baby a person holds in its arms: calmed, played with, rocked (once in vain, once to sleep), changed or burped, the
/// baby answers each; rocked to sleep it stays asleep, also across a save.
/// </summary>
public sealed class LevelCABabyOnCharacterHandler : LevelCALittleOnCharacterHandlerBase
{
    public const string FOLDER = "Baby_Interactions";
    public const string BONE = "Baby_Holder";
    public const string HOLDING_ANIMATION = "CA/Baby_Interactions/Holding_Baby_Idle";
    public const string ROCKING_TO_SLEEP = "Rocking_Baby_To_Sleep";
    public const string SMELLY = "Smelly_Baby";
    public const string BURPING = "Burping_Baby";
    public const string SLEEPING_GESTURE = "CA/Emojis_Baby/Sleeping_Gesture";
    public const string POOPING = "General/Pooping";
    public const string DISGUSTED_GESTURE = "CA/Emojis_Baby/Disgusted_Gesture";
    public const string INTERACTIONS_FOLDER = "Interactions/";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Calm_Crying_Baby", 1),
        new("Playing_With_Baby", 1),
        new("Rocking_Baby_Fail", 1),
        new(ROCKING_TO_SLEEP, 1),
        new(SMELLY, 1),
        new(BURPING, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override string GetBoneName() => BONE;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Item is filled by the base OnCreate, so this check has to come after that call. The base
        // hooks the holder's drag; this hooks the baby's own to the same method.
        if (Item is not null)
        {
            Item.TryOverridePreBeginDragAction += TryOverridePreBeginDrag;
        }
    }

    protected override void OnDestroy()
    {
        if (Item is not null)
        {
            Item.TryOverridePreBeginDragAction -= TryOverridePreBeginDrag;
        }

        base.OnDestroy();
    }

    /// <summary>Taken up, the baby lies upright at the middle of its picture.</summary>
    protected override void OnBeforePlacedOnCharacter(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        base.OnBeforePlacedOnCharacter(item, avatar, itemOnAvatarType);
        // Only a separate oriented child is reset; were it the item's own scene object, zeroing it
        // would move the whole baby. Its tweens are cancelled first, since one still running could
        // overwrite the upright pose.
        if (item.OrientationHandler?.OrientedObject is { } oriented && oriented != item.SceneObject)
        {
            Tweens.Cancel(oriented);
            oriented.Transform.LocalRotation = Quaternion.Identity;
            oriented.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        FaceForwardInArms();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (Item is not LevelBaby baby)
        {
            return;
        }

        // Two interactions have a one-shot answer of their own; the others loop the clip named
        // after the config, so Calm_Crying_Baby gives "Interactions/Calm_Crying_Baby".
        _ = config.name switch
        {
            SMELLY => baby.SetAnimation(POOPING, false, 0),
            BURPING => baby.SetAnimation(DISGUSTED_GESTURE, false, 0),
            _ => baby.SetAnimation(INTERACTIONS_FOLDER + config.name, true, 0),
        };

        // The sleeping gesture is queued behind the rocking, and its name is stored so that
        // OnAnimationEnd finds it non-empty and leaves the baby asleep.
        if (config.name == ROCKING_TO_SLEEP)
        {
            baby.AddAnimation(SLEEPING_GESTURE, true, 0);
            baby.PDAnimationName = SLEEPING_GESTURE;
        }
        else
        {
            baby.AddAnimation(LevelBabyAnimations.General_Idle, true, 0);
        }
    }

    /// <summary>A sleeping baby stays asleep; any other goes back to its idle.</summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (Item is LevelBaby baby && string.IsNullOrEmpty(baby.PDAnimationName))
        {
            baby.ReturnToIdleAnimation();
        }
    }
}
