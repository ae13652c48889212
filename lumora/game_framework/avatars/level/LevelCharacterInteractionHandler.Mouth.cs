using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>The mouth: eating and drinking what reaches it where the player can see it.</summary>
public sealed partial class LevelCharacterInteractionHandler
{
    public const float MOUTH_RADIUS = 0.5f;
    public const float EAT_DELAY = 0.5f;
    public const float EAT_DURATION = 0.3f;
    public const float EATEN_SCALE = 0.1f;

    /// <summary>How long the food at the mouth takes to be eaten up, bite by bite as its crumbs spill.</summary>
    public const float EAT_SHRINK_SECONDS = 0.9f;
    public const float DRINK_REFILL_DELAY = 0.5f;

    /// <summary>Eats the item when the person may eat and the item touches its mouth.</summary>
    public bool TryEat(LevelItem item) => TryThroughMouth(item, food => Eat(food));

    /// <summary>Drinks from the item when the person may drink and the item touches its mouth.</summary>
    public bool TryDrink(LevelItem item) => TryThroughMouth(item, drink => Drink(drink));

    private bool TryThroughMouth(LevelItem item, Action<LevelItem> use)
    {
        // The mouth must be reached where the player sees it: by the touch, or at its middle where a finger let go.
        var isSeen = _mouthArea.IsLevelItemTouchingAreaVisibleToUser(item, false) || _mouthArea.IsCenterVisibleToUser(item.Transform);
        if (!CanEatOrDrink() || !_mouthArea.IsReached(item) || !isSeen)
        {
            return false;
        }

        use(item);
        return true;
    }

    public bool CanEatOrDrink() =>
        _character.LockedCAHandler is null && _character.CurrentCAPlayType == CAPlayType.None && _character.CurrentRestArea is not LevelSleepArea;

    /// <summary>
    /// Eats the item: into the left hand, then after a moment it flies to the mouth and is eaten up there, crumbs
    /// spilling, while the hand holds it up. A save meanwhile keeps it in the left hand, and the eating goes on.
    /// </summary>
    public void Eat(LevelItem item, bool playEatAnimation = true)
    {
        ReleaseCurrentBehaviorItemIfExists();
        if (!IsHeld(item, AvatarHandType.LeftHand))
        {
            FreeHand(AvatarHandType.LeftHand);
            PutInHand(item, AvatarHandType.LeftHand, false, true);
        }

        if (item.MyCShape is { } shape)
        {
            shape.Enabled = false;
        }

        if (playEatAnimation)
        {
            _character.Animator?.PlayAnimationAndReturnToProperIdle(LevelCharacterAnimations.Eat, 1);
        }

        var skeleton = _skeletonAnimation.Transform;
        Tweens.Call(item, EAT_DELAY, () =>
        {
            if (!item.IsAlive() || !!_character.IsDestroyed)
            {
                return;
            }

            item.Transform.SetParent(skeleton, keepWorldPose: true);
            if (_leftHandBoneFollower.IsAlive())
            {
                TrovUtils.DestroyGeneric(_leftHandBoneFollower.SceneObject);
            }

            _leftHandBoneFollower = null;
            _mouthArea.UpdateBoneData();
            var mouth = _mouthArea.GetWorldCenter();
            var local = skeleton.InverseTransformPoint(new Vector3(mouth, 0f));
            Tweens.MoveLocal(item.Transform, local, EAT_DURATION);
            item.SetSortingOrder(LevelItem.SortingOrderType.WithCharacterParent);
            item.SceneObject.GetOrAddComponent<LevelEatableItemHandler>()!.OnBeginEating(skeleton, mouth);
            Tweens.Scale(item.Transform, item.Transform.LocalScale * EATEN_SCALE, EAT_SHRINK_SECONDS).OnDone(() => LevelUtils.DestroyLevelItem(item, true));
        });
    }

    /// <summary>
    /// Drinks from the item, which stays in the left hand; it is switched off while drunk from, whatever ends the drink.
    /// Without <paramref name="drinking"/> the person plays its own drinking overlay.
    /// </summary>
    public void Drink(LevelItem item, TrackPlay? drinking = null)
    {
        ReleaseCurrentBehaviorItemIfExists();
        if (!IsHeld(item, AvatarHandType.LeftHand))
        {
            FreeHand(AvatarHandType.LeftHand);
            PutInHand(item, AvatarHandType.LeftHand, false, true);
        }

        item.Enabled = false;
        var entry = drinking ?? _character.Animator?.PlayAnimationAndReturnToProperIdle(LevelCharacterAnimations.Drink, 1);
        if (entry is null || entry.IsDetached)
        {
            item.Enabled = true;
            return;
        }

        // The sip empties what the drink holds; an empty drink is only held.
        if (item.GetComponent<ILevelFillable>() is { } fillable && fillable.IsFull())
        {
            Tweens.Call(item, LevelBeingEating.EMPTY_AFTER_SECONDS, () => fillable.PlayEmptyingTween(LevelBeingEating.EMPTYING_SECONDS));
        }

        var enabled = false;
        void Enable(TrackPlay _)
        {
            if (!enabled && item.IsAlive())
            {
                enabled = true;
                Tweens.Call(item, DRINK_REFILL_DELAY, () => item.Enabled = true);
            }
        }

        entry.CycleDone += Enable;
        entry.Ended += Enable;
        entry.Interrupted += Enable;
        _character.OnDestroyAction += () =>
        {
            if (item.IsAlive())
            {
                item.Enabled = true;
            }
        };
    }
}
