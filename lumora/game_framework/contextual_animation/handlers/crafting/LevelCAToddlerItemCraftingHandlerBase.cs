using Engine.Rendering;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// A crafting tool for toddlers: held with something it works on in the other hand, it offers one animation per thing
/// that can be made, as the person's tools do; the toddler's hands are drop areas, so the made thing lands in the hand
/// the worked item was in.
/// </summary>
public abstract class LevelCAToddlerItemCraftingHandlerBase : LevelCAItemCraftingHandlerBase
{
    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool TryGetItemToCraft(ICATarget target, out LevelItem? item, out List<(PDPrefabReference Outcome, Sprite? Thumb)>? outcomes, out Sprite? mainThumb)
    {
        item = null;
        outcomes = null;
        mainThumb = null;
        return target is LevelToddler toddler && toddler.TryGetHandItem(AvatarHandType.LeftHand, out var left) && toddler.TryGetHandItem(AvatarHandType.RightHand, out var right)
            && TryGetItemToCraft(left, right, out item, out outcomes, out mainThumb);
    }

    /// <summary>The tool goes to the right hand for the animation; the worked item is not moved.</summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.index < 0 || target is not LevelToddler toddler || CurrentCraftableItem is null)
        {
            return;
        }

        if (!toddler.TryGetHandItem(AvatarHandType.RightHand, out var right) || right != MyLevelItem)
        {
            toddler.TrySwitchHands(snap: true);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == CRAFT_EVENT && target is LevelToddler toddler)
        {
            TryCraftCurrentItem(toddler);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        (target as LevelToddler)?.HideHintBubbleIfVisible();
    }

    /// <summary>
    /// Something craftable put in the other hand hides the hint, and the menu shows the crafting animations unless the
    /// thing brought animations of its own (the toddler's plain playables handler offers none).
    /// </summary>
    public override void OnItemAddedToTarget(ICATarget target, LevelItem item)
    {
        base.OnItemAddedToTarget(target, item);
        if (target is not LevelToddler toddler || !Recompute(target))
        {
            return;
        }

        toddler.HideHintBubbleIfVisible();
        if (item.SceneObject.GetComponent<LevelCAHandlerBase>() is null or LevelCAToddlerPlayablesItemHandler)
        {
            CATargetEvents.RaiseUpdateCAList(target, true, false);
        }
    }

    /// <summary>Makes the chosen outcome into the hand the worked item was in.</summary>
    public bool TryCraftCurrentItem(LevelToddler? toddler) =>
        TryCraftCurrentItem(toddler, "toddler is null!", (made, hand) => toddler!.PutInHand(made, hand, true));

    /// <summary>A toddler not yet sitting sits down, and shows its sitting idle when asked.</summary>
    public static void EnsureSitting(ICATarget target, bool returnToIdle) => EnsurePosture(target, PostureType.Sitting, returnToIdle);

    /// <summary>A toddler not yet standing stands up, and shows its standing idle when asked.</summary>
    public static void EnsureStanding(ICATarget target, bool returnToIdle) => EnsurePosture(target, PostureType.Standing, returnToIdle);

    protected override LevelHintBubble? GetHintBubble(ICATarget target) => (target as LevelToddler)?.GetHintBubble();

    private static void EnsurePosture(ICATarget target, PostureType posture, bool returnToIdle)
    {
        if (target.GetTransform()?.SceneObject.GetComponent<LevelToddler>() is not { } toddler || toddler.PostureType == posture)
        {
            return;
        }

        toddler.SetPostureType(posture);
        if (returnToIdle)
        {
            toddler.ReturnToIdleAnimation();
        }
    }
}
