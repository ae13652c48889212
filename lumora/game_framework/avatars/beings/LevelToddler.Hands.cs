using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.HintBubble;

namespace Trov.Avatars;

/// <summary>
/// The toddler's two hands: drop areas on its skeleton. A thing let go over a hand lands in it like on a shelf and
/// brings its handlers to the toddler; a thing with none for toddlers gets one of the toddler's own while held.
/// </summary>
public partial class LevelToddler
{
    public const float EAT_DELAY_SECONDS = 1f;
    public const float DRINK_EMPTY_SECONDS = LevelBeingEating.EMPTY_AFTER_SECONDS;
    public const float DRINK_RAISE_SECONDS = 1.5f;
    public const float DRINK_LOWER_MARGIN = 0.15f;
    public const float DRINK_LOWER_SECONDS = 0.1f;
    public const float SWITCH_HANDS_SECONDS = 0.1f;
    public static readonly Vector3 HINT_BUBBLE_POSITION = new(1f, 1.5f, 0f);

    private LevelDropArea? _leftHand;
    private LevelDropArea? _rightHand;
    private bool _shouldAddCAHandlersFromHandItem = true;
    private bool _shouldTweenDrinkableOnItemEndDrop;
    private LevelHintBubble? _hintBubble;

    /// <summary>Set on the object's template; the toddler subscribes to it when created.</summary>
    public LevelDropArea? LeftHand
    {
        get => _leftHand;
        set => _leftHand = value;
    }

    public LevelDropArea? RightHand
    {
        get => _rightHand;
        set => _rightHand = value;
    }

    public bool HasHands => _leftHand.IsAlive() && _rightHand.IsAlive();

    public void PutInHand(LevelItem item, AvatarHandType hand, bool snap)
    {
        if (hand == AvatarHandType.None)
        {
            Log.Error("PutInHand: bad value!", this);
            return;
        }

        if (GetHand(hand) is not { } area)
        {
            return;
        }

        item.OrientationHandler?.OnPutInCharacterHand();
        item.MyItemOnAvatarType = hand.GetItemOnAvatarType();
        if (snap)
        {
            item.SnapToDropArea(area, null);
        }
        else
        {
            item.DropOnDropArea(area, false, null);
        }
    }

    public void FreeHand(AvatarHandType hand)
    {
        if (GetHand(hand) is not { } area)
        {
            return;
        }

        area.ReleaseAllItems();
        RemoveCAHAndlersFromHandItemIfNeeded(area.GetFirstChildItem());
    }

    /// <summary>Both hands let go, closed meanwhile so that what one drops does not fall into the other.</summary>
    public void FreeHands()
    {
        var active = GetHandsActive();
        HandsSetActive(false);
        FreeHand(AvatarHandType.LeftHand);
        FreeHand(AvatarHandType.RightHand);
        SetHandsActive(active);
    }

    /// <summary>
    /// Swaps what the two hands hold, each thing keeping its place in its new hand; moved between the hands rather than
    /// picked up, so the things' handlers stay with the toddler. False unless both hands hold something.
    /// </summary>
    public bool TrySwitchHands(bool snap)
    {
        if (!TryGetHandItem(AvatarHandType.LeftHand, out var left) || !TryGetHandItem(AvatarHandType.RightHand, out var right))
        {
            return false;
        }

        MoveToHand(left!, _rightHand!, AvatarHandType.RightHand, snap);
        MoveToHand(right!, _leftHand!, AvatarHandType.LeftHand, snap);
        return true;
    }

    /// <summary>
    /// Moves a thing the other hand holds into <paramref name="hand"/>, keeping its place in the hand; when that hand is
    /// full the two swap. Moved rather than picked up, so its handlers stay with the toddler.
    /// </summary>
    public void EnsureItemInHand(LevelItem item, AvatarHandType hand, bool snap)
    {
        var other = hand == AvatarHandType.LeftHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
        if (hand == AvatarHandType.None || !TryGetHandItem(other, out var held) || held != item || GetHand(hand) is not { } area)
        {
            return;
        }

        if (!TrySwitchHands(snap))
        {
            MoveToHand(item, area, hand, snap);
        }
    }

    public bool TryGetHandItem(AvatarHandType hand, out LevelItem? item)
    {
        item = GetHand(hand)?.GetFirstChildItem();
        return item is not null;
    }

    public AvatarHandType GetHandTypeForDropArea(LevelDropArea? dropArea) =>
        dropArea is null ? AvatarHandType.None : dropArea == _leftHand ? AvatarHandType.LeftHand : dropArea == _rightHand ? AvatarHandType.RightHand : AvatarHandType.None;

    /// <summary>Both hands take things, or neither does.</summary>
    public void HandsSetActive(bool value)
    {
        if (_leftHand.IsAlive())
        {
            _leftHand!.Enabled = value;
        }

        if (_rightHand.IsAlive())
        {
            _rightHand!.Enabled = value;
        }
    }

    /// <summary>Whether each hand takes things now, left then right.</summary>
    public (bool Left, bool Right) GetHandsActive() => (_leftHand.IsAlive() && _leftHand!.Enabled, _rightHand.IsAlive() && _rightHand!.Enabled);

    public void SetHandsActive((bool Left, bool Right) active)
    {
        if (_leftHand.IsAlive())
        {
            _leftHand!.Enabled = active.Left;
        }

        if (_rightHand.IsAlive())
        {
            _rightHand!.Enabled = active.Right;
        }
    }

    public LevelHintBubble? GetHintBubble()
    {
        if (!_hintBubble.IsAlive())
        {
            _hintBubble = LevelHintBubble.Spawn(Transform);
            if (_hintBubble is not null)
            {
                _hintBubble.Transform.LocalPosition = HINT_BUBBLE_POSITION;
            }
        }

        return _hintBubble;
    }

    public void HideHintBubbleIfVisible()
    {
        if (_hintBubble.IsAlive() && _hintBubble!.SceneObject.ActiveSelf)
        {
            _hintBubble.Hide();
        }
    }

    /// <summary>The thing put into one of the toddler's bones or hands: the handlers hear of it, and its own handlers join.</summary>
    public void OnItemPutInBone(LevelItem item)
    {
        foreach (var handler in CAHandlers.ToList())
        {
            handler.OnItemAddedToTarget(this, item);
        }

        if (item.GetComponent<LevelCAHandlerBase>() is { } own)
        {
            this.AddCAHandlersAndUpdateGame(own.SceneObject);
        }
    }

    /// <summary>A held thing with no handler for toddlers gets one of the toddler's own; then the thing's handlers join.</summary>
    public void AddCAHandlersFromHandItemIfNeeded(LevelItem? item)
    {
        if (!_shouldAddCAHandlersFromHandItem || item is null)
        {
            return;
        }

        if (item is not ILevelLivingBeing)
        {
            if (item.GetComponent<LevelCAEatableItemHandler>() is not null)
            {
                AddComponentIfMissing<LevelCAToddlerEdiblesItemHandler>(item);
            }
            else if (item.GetComponent<LevelCADrinkableItemHandler>() is not null)
            {
                AddComponentIfMissing<LevelCAToddlerDrinkablesItemHandler>(item);
            }
            else if (!item.SceneObject.GetComponents<LevelCAItemHandlerBase>().Any(h => h.GetSpineType() == SpineType.Toddler))
            {
                AddComponentIfMissing<LevelCAToddlerPlayablesItemHandler>(item);
            }
        }

        this.AddCAHandlersAndUpdateGame(item.SceneObject);
    }

    /// <summary>
    /// The thing's handlers leave the toddler at once, so that each can undo what it did to the thing (a plushie its
    /// held picture), and the handler the toddler added is taken away.
    /// </summary>
    public void RemoveCAHAndlersFromHandItemIfNeeded(LevelItem? item)
    {
        if (item is null || item is ILevelLivingBeing)
        {
            return;
        }

        var own = item.SceneObject.GetComponents<LevelCAHandlerBase>();
        if (own.Any(CAHandlers.Contains))
        {
            // Hands closed meanwhile (both let go at once) stay closed, unless the thing was what kept them closed.
            var active = GetHandsActive();
            var keptThemClosed = LockedCAHandler is { } locked && own.Contains(locked);
            this.RemoveCAHandlersAndUpdateGame(item.SceneObject, true);
            if (!keptThemClosed)
            {
                SetHandsActive(active);
            }
        }

        LevelCAToddlerHeldItemHandlerBase? added = item.GetComponent<LevelCAEatableItemHandler>() is not null ? item.GetComponent<LevelCAToddlerEdiblesItemHandler>()
            : item.GetComponent<LevelCADrinkableItemHandler>() is not null ? item.GetComponent<LevelCAToddlerDrinkablesItemHandler>()
            : item.GetComponent<LevelCAToddlerPlayablesItemHandler>();
        if (added is not null)
        {
            Objects.Destroy(added);
        }
    }

    /// <summary>A handler whose locked animation forbids holding drops what the hands hold (unless it sits the thing on a bone) and closes them.</summary>
    public override void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler)
    {
        if (handler.CanTargetHoldItems())
        {
            return;
        }

        if (handler is not LevelCAItemOnBoneHandlerBase)
        {
            FreeHands();
        }

        HandsSetActive(false);
    }

    public override void OnCARemoved()
    {
        base.OnCARemoved();
        if (LockedCAHandler is null)
        {
            HandsSetActive(true);
        }
    }

    /// <summary>Whether eating or drinking may start: nothing plays, and a locked animation, if any, plays on its own track.</summary>
    public bool CanEatOrDrink() => CurrentCAPlayType == CAPlayType.None && (LockedCAHandler is null || LockedCAHandler.IsSpacialTrackToTarget());

    /// <summary>The drink in the hand goes down (or up again) by half its height less a little, so the mouth meets it.</summary>
    public void TweenDrinkableToDesiredPositionIfNeeded(LevelItem item, bool down)
    {
        var halfHeight = item.MyCShape?.cShapeModel is { } model ? model.height * 0.5f : 0f;
        var offset = MathF.Abs(halfHeight - DRINK_LOWER_MARGIN);
        Tweens.MoveLocalY(item.Transform, item.Transform.LocalPosition.Y + (down ? -offset : offset), DRINK_LOWER_SECONDS);
    }

    /// <summary>
    /// The food goes into the left hand while the toddler eats; after a moment it flies to the mouth, shrinking, and is
    /// gone. No toddler handler joins the food meanwhile.
    /// </summary>
    private void EatFromHand(LevelItem food, string animationName)
    {
        var mouth = LevelBeingEating.TryGetMouthPosition(this, MOUTH_BONE, out var m) ? m : Position2D;
        StartHandMeal(food);
        PutInHand(food, AvatarHandType.LeftHand, false);
        PlayOnceThenIdle(animationName);
        Tweens.Call(food, EAT_DELAY_SECONDS, () =>
        {
            if (GetSkeletonAnimation() is not { } skeleton)
            {
                return;
            }

            food.Transform.SetParent(skeleton.Transform, keepWorldPose: true);
            Tweens.Move(food.Transform, new Vector3(mouth, food.Transform.Position.Z), LevelBeingEating.TO_MOUTH_SECONDS);
            food.SetSortingOrder(LevelBeingEating.SORTING_ORDER_AT_MOUTH + 1);
            Tweens.Scale(food.Transform, LevelBeingEating.EATEN_SCALE, LevelBeingEating.TO_MOUTH_SECONDS).OnDone(() =>
            {
                if (food.IsAlive())
                {
                    LevelUtils.DestroyLevelItem(food, true);
                }
            });
        });
    }

    /// <summary>The drink goes into the right hand, lowered to the mouth; it empties, then is raised again and can be taken.</summary>
    private void DrinkFromHand(LevelItem drink, string animationName)
    {
        StartHandMeal(drink);
        _shouldTweenDrinkableOnItemEndDrop = true;
        PutInHand(drink, AvatarHandType.RightHand, false);
        PlayOnceThenIdle(animationName);
        Tweens.Call(drink, DRINK_EMPTY_SECONDS, () =>
        {
            if (!this.IsAlive())
            {
                drink.Enabled = true;
                return;
            }

            drink.GetComponent<ILevelFillable>()?.PlayEmptyingTween(LevelBeingEating.EMPTYING_SECONDS);
            Tweens.Call(drink, DRINK_RAISE_SECONDS, () =>
            {
                TweenDrinkableToDesiredPositionIfNeeded(drink, false);
                drink.Enabled = true;
            });
        });
    }

    // Both hands free, the thing no longer draggable and its handlers quiet while it is eaten or drunk; the toddler's
    // own handlers are added again once it has landed in the hand.
    private void StartHandMeal(LevelItem item)
    {
        _shouldAddCAHandlersFromHandItem = false;
        FreeHands();
        item.Enabled = false;
        void OnLanded(LevelDropArea? _)
        {
            item.OnEndLandAction -= OnLanded;
            _shouldAddCAHandlersFromHandItem = true;
        }

        item.OnEndLandAction += OnLanded;
        foreach (var handler in item.SceneObject.GetComponents<LevelCAHandlerBase>())
        {
            handler.Enabled = false;
        }
    }

    private void PlayOnceThenIdle(string animationName)
    {
        if (SetAnimation(animationName, false, 0) is { IsDetached: false } entry)
        {
            entry.Ended += _ => PlayProperIdleAnimationAfterMeal();
            entry.CycleDone += _ => PlayProperIdleAnimationAfterMeal();
        }
    }

    /// <summary>After eating or drinking: the locked animation once, else the posture's idle.</summary>
    private void PlayProperIdleAnimationAfterMeal()
    {
        if (LockedCAHandler?.GetLockedAnimationName() is { Length: > 0 } locked)
        {
            SetAnimation(locked, false, 0);
            return;
        }

        SetAnimation(GetIdleAnimationName(), true, 0);
    }

    private LevelDropArea? GetHand(AvatarHandType hand)
    {
        switch (hand)
        {
            case AvatarHandType.LeftHand:
                return _leftHand.IsAlive() ? _leftHand : null;
            case AvatarHandType.RightHand:
                return _rightHand.IsAlive() ? _rightHand : null;
            default:
                Log.Error($"No case found for avatar hand type: [{hand}]!", this);
                return null;
        }
    }

    private static void MoveToHand(LevelItem item, LevelDropArea hand, AvatarHandType handType, bool snap)
    {
        var local = item.Transform.LocalPosition;
        item.Transform.SetParent(hand.Transform, keepWorldPose: true);
        item.AssignCurrentDropAreaifExists();
        item.MyItemOnAvatarType = handType.GetItemOnAvatarType();
        if (snap)
        {
            item.Transform.LocalPosition = local;
        }
        else
        {
            Tweens.MoveLocal(item.Transform, local, SWITCH_HANDS_SECONDS);
        }
    }

    private static void AddComponentIfMissing<T>(LevelItem item)
        where T : Component, new()
    {
        if (item.GetComponent<T>() is null)
        {
            item.SceneObject.AddComponent<T>();
        }
    }

    private void SubscribeHands()
    {
        if (_leftHand.IsAlive())
        {
            _leftHand!.OnItemBeginDropAction += OnItemBeginDropInLeftHand;
            _leftHand.OnItemEndDropAction += OnItemEndDropInHand;
            _leftHand.OnItemPickUpAction += OnItemPickUpFromHand;
        }

        if (_rightHand.IsAlive())
        {
            _rightHand!.OnItemBeginDropAction += OnItemBeginDropInRightHand;
            _rightHand.OnItemEndDropAction += OnItemEndDropInHand;
            _rightHand.OnItemPickUpAction += OnItemPickUpFromHand;
        }
    }

    private void UnsubscribeHands()
    {
        if (_leftHand.IsAlive())
        {
            _leftHand!.OnItemBeginDropAction -= OnItemBeginDropInLeftHand;
            _leftHand.OnItemEndDropAction -= OnItemEndDropInHand;
            _leftHand.OnItemPickUpAction -= OnItemPickUpFromHand;
        }

        if (_rightHand.IsAlive())
        {
            _rightHand!.OnItemBeginDropAction -= OnItemBeginDropInRightHand;
            _rightHand.OnItemEndDropAction -= OnItemEndDropInHand;
            _rightHand.OnItemPickUpAction -= OnItemPickUpFromHand;
        }
    }

    private void OnItemBeginDropInLeftHand(LevelItem item) => item.OnPlacedOnAvatar(this, ItemOnAvatarType.LeftHand);

    private void OnItemBeginDropInRightHand(LevelItem item) => item.OnPlacedOnAvatar(this, ItemOnAvatarType.RightHand);

    private void OnItemEndDropInHand(LevelItem item)
    {
        SortHandItems();
        OnItemPutInBone(item);
        AddCAHandlersFromHandItemIfNeeded(item);
        if (_shouldTweenDrinkableOnItemEndDrop)
        {
            _shouldTweenDrinkableOnItemEndDrop = false;
            TweenDrinkableToDesiredPositionIfNeeded(item, true);
        }
    }

    private void OnItemPickUpFromHand(LevelItem item)
    {
        RemoveCAHAndlersFromHandItemIfNeeded(item);
        item.SetFlipped(false);
    }

    /// <summary>What the hands and the mouth hold is drawn just in front of the body, lifted or not.</summary>
    public void SortHandItems()
    {
        var order = GetSortingOrder() + 1;
        foreach (var hand in (ReadOnlySpan<AvatarHandType>)[AvatarHandType.LeftHand, AvatarHandType.RightHand])
        {
            if (TryGetHandItem(hand, out var held))
            {
                held!.SetSortingOrder(order);
            }
        }

        if (MouthDropArea.IsAlive() && MouthDropArea!.GetSingleLevelItem() is { } inMouth)
        {
            inMouth.SetSortingOrder(order);
        }
    }

    // Things restored under the toddler that were saved as held go back into their hands; then what the hands hold gets
    // its handlers again, the left hand's first.
    private void GiveHandItemsTheirHandlers()
    {
        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelItem>() is { LastPDData.itemOnAvatarType: var type } held && type.IsInSomeHand())
            {
                PutInHand(held, type.GetCharacterHandType(), true);
            }
        }

        if (TryGetHandItem(AvatarHandType.LeftHand, out var left))
        {
            AddCAHandlersFromHandItemIfNeeded(left);
        }

        if (TryGetHandItem(AvatarHandType.RightHand, out var right))
        {
            AddCAHandlersFromHandItemIfNeeded(right);
        }
    }
}
