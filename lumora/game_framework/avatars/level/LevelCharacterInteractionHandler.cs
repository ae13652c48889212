using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Shapes;

namespace Trov.Avatars;

/// <summary>
/// How a person touches the world: small areas riding on its bones (hands, mouth, the sitting point), the followers
/// that hold what its hands carry, and sitting and lying down.
/// </summary>
public sealed class LevelCharacterInteractionHandler
{
    public const float HAND_RADIUS = 0.1f;
    public const float MOUTH_RADIUS = 0.5f;
    public const float SIT_RADIUS = 0.5f;
    public const float REST_TWEEN = 0.3f;
    public const float EAT_DELAY = 0.5f;
    public const float EAT_DURATION = 0.3f;
    public const float EATEN_SCALE = 0.1f;

    /// <summary>How long the food at the mouth takes to be eaten up, bite by bite as its crumbs spill.</summary>
    public const float EAT_SHRINK_SECONDS = 0.9f;
    public const float DRINK_REFILL_DELAY = 0.5f;

    /// <summary>How far above a hand's circle a thing may be let go and still drop into that hand.</summary>
    public const float HAND_CATCH_HEIGHT = 0.3f;

    private readonly LevelCharacter _character;
    private readonly RigPlayer _skeletonAnimation;
    private readonly Area _leftHandArea;
    private readonly Area _rightHandArea;
    private readonly Area _mouthArea;
    private readonly Area _sitArea;
    private readonly Area _headArea;
    private readonly Area _behaviorItemInteractionArea;
    private readonly Dictionary<CharacterClothingType, Area> _clothingAreas = new();
    private readonly Dictionary<CharacterClothingType, Area> _clothingPickUpAreas = new();
    private readonly TryPutClothingDelegate? _tryPutClothingAction;
    private BoneFollow? _leftHandBoneFollower;
    private BoneFollow? _rightHandBoneFollower;

    public LevelCharacterInteractionHandler(LevelCharacter character, RigPlayer skeletonAnimation, TryPutClothingDelegate? tryPutClothingAction = null)
    {
        _character = character;
        _skeletonAnimation = skeletonAnimation;
        _tryPutClothingAction = tryPutClothingAction;
        _leftHandArea = new Area(skeletonAnimation, "Hold_Point_L", HAND_RADIUS);
        _rightHandArea = new Area(skeletonAnimation, "Hold_Point_R", HAND_RADIUS);
        _mouthArea = new Area(skeletonAnimation, "Mouth", MOUTH_RADIUS);
        _sitArea = new Area(skeletonAnimation, "Spine1", SIT_RADIUS);
        _headArea = Area.Circle(skeletonAnimation, "Head", 1f, new Vector2(0f, 1f));
        _behaviorItemInteractionArea = Area.Box(skeletonAnimation, "Spine2", new Vector2(1.1f, 2f), new Vector2(0f, 0.3f));
        foreach (var (type, bone, radius, offset) in CLOTHING_AREAS)
        {
            _clothingAreas[type] = Area.Circle(skeletonAnimation, bone, radius, offset);
        }

        _clothingPickUpAreas[CharacterClothingType.Hat] = Area.Box(skeletonAnimation, "Head", new Vector2(2.25f, 1.1f), new Vector2(0f, 2f));
        _clothingPickUpAreas[CharacterClothingType.Glasses] = Area.Box(skeletonAnimation, "Head", new Vector2(1.5f, 0.5f), new Vector2(-0.15f, 0.7f));
        _clothingPickUpAreas[CharacterClothingType.Mask] = Area.Box(skeletonAnimation, "Head", new Vector2(1.5f, 0.5f), new Vector2(-0.15f, 0.3f));
    }

    /// <summary>Where a piece of each kind must touch to be put on: bone, radius and offset in the skeleton's own units.</summary>
    public static readonly (CharacterClothingType Type, string Bone, float Radius, Vector2 Offset)[] CLOTHING_AREAS =
    [
        (CharacterClothingType.Bag, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Shirt, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Jacket, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Gloves, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.OnePiece, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Rings, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Bracelets, "Spine2", 0.1f, Vector2.Zero),
        (CharacterClothingType.Back_A, "Spine2", 0.5f, Vector2.Zero),
        (CharacterClothingType.Back_B, "Spine2", 0.5f, Vector2.Zero),
        (CharacterClothingType.Pants, "Spine1", 0.3f, new Vector2(0f, -0.5f)),
        (CharacterClothingType.Hat, "Head", 0.5f, new Vector2(0f, 2f)),
        (CharacterClothingType.Shoes, "root", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Socks, "root", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Glasses, "Head", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Mask, "Head", 0.1f, new Vector2(0f, 0.5f)),
        (CharacterClothingType.Neck, "Neck", 0.35f, new Vector2(0f, 0.35f)),
        (CharacterClothingType.Piercing, "Head", 0.75f, new Vector2(0f, 1f)),
    ];

    /// <summary>The item the person uses with its whole body (set by that item), or none.</summary>
    public LevelItemOnCharacterBase? CurrentBehaviorItem { get; set; }

    public IReadOnlyDictionary<CharacterClothingType, Area> ClothingAreas => _clothingAreas;

    public enum AreaType
    {
        None = 0,
        LeftHand = 1,
        RightHand = 2,
        Mouth = 3,
        Sit = 4,
        Head = 5,
        Middle = 6,
    }

    public event Action<LevelItem>? OnPutItemInBoneAction;

    public Area GetAreaByType(AreaType type)
    {
        switch (type)
        {
            case AreaType.LeftHand:
                return _leftHandArea;
            case AreaType.RightHand:
                return _rightHandArea;
            case AreaType.Mouth:
                return _mouthArea;
            case AreaType.Sit:
                return _sitArea;
            case AreaType.Head:
                return _headArea;
            case AreaType.Middle:
                return _behaviorItemInteractionArea;
            default:
                Log.Error($"No case found for _areaType[{type}]", _character);
                return _behaviorItemInteractionArea;
        }
    }

    public Area GetHeadArea() => _headArea;

    public Area GetBehaviorItemInteractionArea() => _behaviorItemInteractionArea;

    public bool TryGetClothingArea(CharacterClothingType type, out Area? area) => _clothingAreas.TryGetValue(type, out area);

    public bool TryGetClothingPickUpArea(CharacterClothingType type, out Area? area) => _clothingPickUpAreas.TryGetValue(type, out area);

    /// <summary>
    /// Dresses the person in a piece of clothing let go over it: the area of its kind must touch the piece; the worn
    /// piece of that kind comes off. False without a clothing handler to take it.
    /// </summary>
    public bool TryPutClothing(LevelItem item, int categoryType, string skinName, CharacterClothingType clothingType, int colorType, (Color A, Color B) colors)
    {
        if (_tryPutClothingAction is null || !_clothingAreas.TryGetValue(clothingType, out var area) || !area.IsReached(item))
        {
            return false;
        }

        return _tryPutClothingAction(categoryType, skinName, colorType, colors, true);
    }

    /// <summary>The behaviour item in use drops where it is, and the person is free of it.</summary>
    public void ReleaseCurrentBehaviorItemIfExists()
    {
        if (CurrentBehaviorItem is not { } item)
        {
            return;
        }

        CurrentBehaviorItem = null;
        if (item.IsAlive())
        {
            item.PerformBasicDrop(true, true);
        }
    }

    /// <summary>The first active follower under the person that follows the bone, or none.</summary>
    public BoneFollow? TryGetBoneFollower(string boneName) =>
        _character.SceneObject.GetComponentsInChildren<BoneFollow>().FirstOrDefault(f => f.SceneObject.ActiveInHierarchy && f.BoneName == boneName);

    public BoneFollow? GetHandBoneFollower(AvatarHandType hand) => hand switch
    {
        AvatarHandType.LeftHand => _leftHandBoneFollower.IsAlive() ? _leftHandBoneFollower : null,
        AvatarHandType.RightHand => _rightHandBoneFollower.IsAlive() ? _rightHandBoneFollower : null,
        _ => null,
    };

    public bool IsHandFree(AvatarHandType hand) => GetHandBoneFollower(hand) is null;

    public bool TryGetHandItem(AvatarHandType hand, out LevelItem? item)
    {
        item = GetHandBoneFollower(hand)?.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true);
        return item is not null;
    }

    /// <summary>
    /// A dropped item goes into a free hand it touches, the hand on its side first. Refused while a handler keeps the
    /// hands busy, on a bed for another being, on a seat that lets nothing be held, or when the item says no.
    /// </summary>
    public bool TryPutInHand(LevelItem item)
    {
        if (!CanHold(_character.CurrentCAHandler, item) || !CanHold(_character.LockedCAHandler, item))
        {
            return false;
        }

        if (_character.CurrentRestArea is { } restArea
            ? (restArea is LevelSleepArea && !CanBePutOnSleepingAvatar(item)) || restArea.PreventItemsHolding
            : _character.CurrentDropArea?.GetComponent<Behaviours.LevelPreventHoldingItemsOnDropAreaHandler>() is not null)
        {
            return false;
        }

        if (!item.CanPutInCharacterHand(_character))
        {
            return false;
        }

        // The hand the finger let go on first, else the hand on the item's side: the skeleton faces the player, so its
        // right hand may be on either side.
        var first = item.FingerReleasePoint is { } finger
            ? Vector2.Distance(_rightHandArea.GetWorldCenter(), finger) <= Vector2.Distance(_leftHandArea.GetWorldCenter(), finger) ? AvatarHandType.RightHand : AvatarHandType.LeftHand
            : MathF.Abs(_rightHandArea.GetWorldCenter().X - item.Transform.Position.X) <= MathF.Abs(_leftHandArea.GetWorldCenter().X - item.Transform.Position.X)
                ? AvatarHandType.RightHand
                : AvatarHandType.LeftHand;
        var second = first == AvatarHandType.RightHand ? AvatarHandType.LeftHand : AvatarHandType.RightHand;
        foreach (var hand in (ReadOnlySpan<AvatarHandType>)[first, second])
        {
            var area = GetAreaByType(hand == AvatarHandType.RightHand ? AreaType.RightHand : AreaType.LeftHand);
            if (IsHandFree(hand) && (area.IsCatching(item, HAND_CATCH_HEIGHT) || item.IsLetGoAt(area.GetWorldCenter(), area.WorldRadius)))
            {
                PutInHand(item, hand, false, true);
                ReleaseCurrentBehaviorItemIfExists();
                DropCarriedPeople(item);
                return true;
            }
        }

        return false;
    }

    public void PutInHand(LevelItem item, AvatarHandType hand, bool snap, bool callEvents, Vector2? pivot = null)
    {
        switch (hand)
        {
            case AvatarHandType.None:
                Log.Error("PutInHand: Bad Value!", _character);
                return;
            case AvatarHandType.RightHand:
                PutInArea(item, _rightHandArea, ItemOnAvatarType.RightHand, ref _rightHandBoneFollower, snap, callEvents, pivot);
                break;
            case AvatarHandType.LeftHand:
                PutInArea(item, _leftHandArea, ItemOnAvatarType.LeftHand, ref _leftHandBoneFollower, snap, callEvents, pivot);
                break;
            default:
                Log.Error($"No case found for characterHandType[{hand}]", _character);
                break;
        }
    }

    /// <summary>Puts the item into the bone the area rides on; <paramref name="follower"/> becomes the one that holds it.</summary>
    public void PutInArea(LevelItem item, Area area, ItemOnAvatarType place, ref BoneFollow? follower, bool snap, bool callEvents, Vector2? pivot) =>
        follower = PutInBone(item, area.BoneName, place, snap, callEvents, pivot);

    /// <summary>Frees the hand: the item's handlers leave the person, the item drops where it is, the follower goes.</summary>
    public void FreeHand(AvatarHandType hand)
    {
        if (hand is not (AvatarHandType.LeftHand or AvatarHandType.RightHand))
        {
            Log.Error($"No case found for characterHandType[{hand}]", _character);
            return;
        }

        if (GetHandBoneFollower(hand) is not { } follower)
        {
            return;
        }

        FreeFollower(follower);
        if (hand == AvatarHandType.LeftHand)
        {
            _leftHandBoneFollower = null;
        }
        else
        {
            _rightHandBoneFollower = null;
        }
    }

    /// <summary>Both hands, then every other bone the person holds something in.</summary>
    public void FreeHands()
    {
        FreeHand(AvatarHandType.LeftHand);
        FreeHand(AvatarHandType.RightHand);
        foreach (var child in _character.Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<BoneFollow>() is { } follower)
            {
                FreeFollower(follower);
            }
        }
    }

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

    // The item's animations leave the person, the item drops where it is, the follower goes.
    private void FreeFollower(BoneFollow follower)
    {
        if (follower.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true) is { } item)
        {
            if (item.GetComponent<LevelCAHandlerBase>() is not null)
            {
                _character.RemoveCAHandlersAndUpdateGame(item.SceneObject, true);
            }

            item.PerformBasicDrop(true, true);
        }

        if (follower.IsAlive())
        {
            TrovUtils.DestroyGeneric(follower.SceneObject);
        }
    }

    // A sleeping person takes no other being, nor an item whose handlers may not be put on one asleep.
    private static bool CanBePutOnSleepingAvatar(LevelItem item) =>
        item is not ILevelAvatar && item.SceneObject.GetComponents<LevelCAItemHandlerBase>().All(handler => handler.CanBePutOnSleepingAvatar());

    // People carried inside an item that went into a hand drop off it.
    private static void DropCarriedPeople(LevelItem item)
    {
        foreach (var carried in item.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: true))
        {
            if (carried.IsAlive() && carried != item)
            {
                carried.PerformBasicDrop(true, true);
            }
        }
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

    public bool TrySitOn(LevelSitArea area)
    {
        if (_character.LockedCAHandler is { } locked && !locked.CanSitWhileLocked())
        {
            return false;
        }

        if (IsRefusedAsDynamicSpawn(area) || !area.IsAvailableForAvatar() || area.Transform.IsChildOf(_character.Transform) || !area.CanConsumeItem(_character) ||
            !_sitArea.IsLevelRestAreaTouchingAreaVisibleToUser(area))
        {
            return false;
        }

        SitOn(area, area.ShouldForceSnap);
        return true;
    }

    // A person spawned during play never rests on a place carried by another being: it would travel with it.
    private bool IsRefusedAsDynamicSpawn(LevelAvatarRestAreaBase area) =>
        _character.IsDynamicSpawn && area.SceneObject.GetComponentInParent<ILevelAvatar>(includeInactive: true) is { } carrier && carrier != _character;

    public void SitOn(LevelSitArea area, bool snap)
    {
        area.OnAvatarBeginDrop(_character);
        _character.RaiseBeginDropOnRestArea(area);
        if (area.PreventItemsHolding)
        {
            FreeHands();
        }

        if (area.IsTwoDirections)
        {
            _character.SetFlipped(_character.IsFlipped != (area.Transform.LossyScale.X < 0f), true);
        }
        else
        {
            _character.SetFlipped(area.Transform.LossyScale.X < 0f, false);
        }

        if (CurrentBehaviorItem is { RequireStanding: true })
        {
            ReleaseCurrentBehaviorItemIfExists();
        }

        _character.Transform.SetParent(area.Transform, keepWorldPose: true);
        var position = GetSitPosition(_character.SizeType);
        var local = new Vector3(_character.IsFlipped ? -position.X : position.X, position.Y, 0f);
        MoveTo(local, snap, rotate: false);
        area.OnAvatarEndDrop(_character);
        _character.RaiseEndDropOnRestArea(area);
        _character.CurrentRestArea = area;

        TrackPlay? entry = null;
        if (_character.LockedCAHandler is null)
        {
            entry = _character.Animator?.SetAnimation(LevelCharacterAnimations.Sit_On_Chair_Idle, true, 0);
        }
        else if (_character.LockedCAHandler.CanSitWhileLocked())
        {
            entry = _skeletonAnimation.Tracks?.Play(LevelCAHandlerBase.SPECIAL_TRACK, LevelCharacterAnimations.Forced_To_Sit, true);
        }

        if (snap && entry is not null)
        {
            entry.Blend = 0f;
        }
    }

    public bool TrySleepOn(LevelSleepArea area)
    {
        if (_character.LockedCAHandler is not null || IsRefusedAsDynamicSpawn(area) || !area.IsAvailableForAvatar() || area.GetAvailablePlace(null) is null ||
            area.Transform.IsChildOf(_character.Transform) || !area.CanConsumeItem(_character) || !_sitArea.IsLevelRestAreaTouchingAreaVisibleToUser(area))
        {
            return false;
        }

        SleepOn(area, area.ShouldForceSnap, null);
        return true;
    }

    public void SleepOn(LevelSleepArea area, bool snap, string? placeGuid)
    {
        if (area.GetAvailablePlace(placeGuid) is not { } place)
        {
            return;
        }

        area.OnAvatarBeginDrop(_character);
        _character.RaiseBeginDropOnRestArea(area);
        if (area.PreventItemsHolding)
        {
            FreeHands();
        }

        _character.SetFlipped(area.Transform.LossyScale.X < 0f, false);
        ReleaseCurrentBehaviorItemIfExists();
        _character.Transform.SetParent(place, keepWorldPose: true);
        var position = GetSleepPosition(_character.SizeType);
        MoveTo(new Vector3(_character.IsFlipped ? -position.X : position.X, position.Y, 0f), snap, rotate: true);
        _character.CurrentRestArea = area;
        if (snap)
        {
            var entry = _character.Animator?.SetAnimation(LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping, true, 0);
            if (entry is not null)
            {
                entry.Blend = 0f;
            }

            FinishLyingDown(area, place);
            return;
        }

        var lieDown = _character.Animator?.SetAnimation(LevelCharacterAnimations.Lay_Down_In_Bed_Left_Side, false, 0);
        _character.Animator?.AddAnimation(LevelCharacterAnimations.CA_Bed_Lay_Down_In_Bed_Left_Side_Sleeping, true, 0);
        if (lieDown is null || lieDown.IsDetached)
        {
            FinishLyingDown(area, place);
            return;
        }

        lieDown.CycleDone += _ =>
        {
            if (area.IsAlive() && !_character.IsDestroyed)
            {
                FinishLyingDown(area, place);
            }
        };
    }

    /// <summary>
    /// Where a person's root goes on a seat. Our people sit facing the player with the body over the root in every
    /// sitting pose, so the root goes over the seat's middle, lowered by size.
    /// </summary>
    public static Vector2 GetSitPosition(AvatarSizeType size) => size switch
    {
        AvatarSizeType.Big => new Vector2(0f, -0.9621127f),
        AvatarSizeType.Medium => new Vector2(0f, -0.6f),
        AvatarSizeType.Small => new Vector2(0f, -0.55f),
        _ => LogNoSize(size),
    };

    public static Vector2 GetSleepPosition(AvatarSizeType size) => size switch
    {
        AvatarSizeType.Big => Vector2.Zero,
        AvatarSizeType.Medium => new Vector2(1.177f, 0f),
        AvatarSizeType.Small => new Vector2(1.681f, 0f),
        _ => LogNoSize(size),
    };

    private static Vector2 LogNoSize(AvatarSizeType size)
    {
        Log.Error($"No case found for {size}");
        return Vector2.Zero;
    }

    private static bool CanHold(LevelCAHandlerBase? handler, LevelItem item) =>
        handler is null || (handler.CanTargetHoldItems() && handler.CanTargetHoldSpecificItem(item));

    private bool IsHeld(LevelItem item, AvatarHandType hand) => GetHandBoneFollower(hand) is { } follower && item.Transform.Parent == follower.Transform;

    private void FinishLyingDown(LevelSleepArea area, Transform place)
    {
        _character.AddCAHandlersAndUpdateGame(place.SceneObject);
        area.OnAvatarEndDrop(_character);
        _character.RaiseEndDropOnRestArea(area);
    }

    private void MoveTo(Vector3 local, bool snap, bool rotate)
    {
        // The drop's grow-back tween goes with the others: the person takes its own size at once.
        var transform = _character.Transform;
        Tweens.Cancel(_character.SceneObject);
        transform.LocalScale = _character.GetDefaultScaleForCurrentFlipState();
        if (snap)
        {
            transform.LocalPosition = local;
            if (rotate)
            {
                transform.LocalRotation = Quaternion.Identity;
            }

            return;
        }

        Tweens.MoveLocal(transform, local, REST_TWEEN);
        if (rotate)
        {
            Tweens.RotateZ(transform, 0f, REST_TWEEN);
        }
    }

    /// <summary>Fastens the item to a bone of the person in the given place (a cape to the root), as a hand takes what it holds.</summary>
    public BoneFollow? PutInBone(LevelItem item, string boneName, ItemOnAvatarType place, bool snap) => PutInBone(item, boneName, place, snap, true, null);

    /// <summary>
    /// Puts the item under a new follower of the bone, facing the person's way, tweened (or snapped) to hang from the
    /// hand; it keeps the size it had on screen.
    /// </summary>
    private BoneFollow? PutInBone(LevelItem item, string boneName, ItemOnAvatarType place, bool snap, bool callEvents, Vector2? pivot)
    {
        // The release's grow-back tween would shrink the item under the person's scale; it keeps its size on screen.
        Tweens.Cancel(item.SceneObject);
        item.DetachFromParentIfExists(true);
        item.OnBeforePlacedOnAvatar(_character, place);
        var follower = TrovSpineUtils.FollowBone(item.Transform, _character.Transform, _skeletonAnimation, boneName, false, false);
        if (follower is null || item.Transform.Parent is null)
        {
            TrovUtils.LogErrorWithInfo("levelItem parent is null!", item);
            return null;
        }

        LevelAvatarExtensionMethods.FaceItemInBone(item, _character.IsFlipped);
        var local = pivot is { } p ? LevelAvatarExtensionMethods.GetLocalPositionForPivot(item, follower.Transform, p) : GetDefaultPositionInHand(item, follower.Transform);
        LevelAvatarExtensionMethods.MoveIntoBone(item, local, snap);

        item.MyItemOnAvatarType = place;
        item.InAvatarSceneGuid = _character.GetComponent<PersistentData.PDSceneObject>()?.SceneGuid;
        item.SetSortingOrder(LevelItem.SortingOrderType.Default);
        item.OrientationHandler?.OnPutInCharacterHand();
        if (callEvents)
        {
            item.OnPlacedOnAvatar(_character, place);
            _character.OnItemPutInBone(item);
            OnPutItemInBoneAction?.Invoke(item);
        }

        return follower;
    }

    /// <summary>The item hangs with its top edge at the hand, but never below the person's feet.</summary>
    private Vector2 GetDefaultPositionInHand(LevelItem item, Transform parent)
    {
        if (item.MyGameShape is not { } shape)
        {
            TrovUtils.LogErrorWithInfo("renderer is null!", item);
            return Vector2.Zero;
        }

        var bounds = shape.GetWorldBounds();
        var pivotToTop = bounds.Max.Y - item.Transform.Position.Y;
        var world = new Vector3(parent.Position.X, parent.Position.Y - pivotToTop, 0f);
        var feet = _character.Transform.Position.Y;
        if (world.Y < feet)
        {
            world.Y = feet + 0.1f;
        }

        var local = parent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// A small circle or box on a bone, placed from the bone each time it is tested; it never turns with the bone. The
    /// hands, mouth and sitting point are sized in world units (scaled with the person they were a few pixels wide);
    /// the other areas are sized and offset in the skeleton's units and grow, shrink and mirror with the person.
    /// </summary>
    public sealed class Area
    {
        private readonly RigPlayer _skeletonAnimation;
        private readonly float _radius;
        private readonly Vector2 _size;
        private readonly Vector2 _offset;
        private readonly bool _isBox;
        private readonly bool _isInSkeletonUnits;
        private LevelCharacter? _character;

        /// <summary>The area's outline, placed on its bone by <see cref="UpdateBoneData"/>.</summary>
        public readonly CShapeModel cShapeModel;

        /// <summary>A game shape over the outline, for the tests of what the player can see.</summary>
        public readonly GameShapeNoTransform gameShape;

        public Area(RigPlayer skeletonAnimation, string boneName, float radius)
            : this(skeletonAnimation, boneName, radius, Vector2.Zero, Vector2.Zero, isBox: false, isInSkeletonUnits: false)
        {
        }

        private Area(RigPlayer skeletonAnimation, string boneName, float radius, Vector2 size, Vector2 offset, bool isBox, bool isInSkeletonUnits)
        {
            _skeletonAnimation = skeletonAnimation;
            BoneName = boneName;
            _radius = radius;
            _size = size;
            _offset = offset;
            _isBox = isBox;
            _isInSkeletonUnits = isInSkeletonUnits;
            cShapeModel = new CShapeModel { type = isBox ? CShapeModel.Type.Box : CShapeModel.Type.Circle, radius = radius, width = size.X, height = size.Y, offset = offset };
            cShapeModel.Init();
            gameShape = new GameShapeNoTransform(cShapeModel);
            if (skeletonAnimation.Rig is { } rig && rig.Data.FindBoneIndex(boneName) < 0)
            {
                Log.Error($"bone is null for boneName[{boneName}]", skeletonAnimation);
            }
        }

        public string BoneName { get; }

        // The person the skeleton belongs to, found on first use: it is the consumer whose fronts may hide the area.
        private LevelCharacter? Character => _character ??= _skeletonAnimation.SceneObject.GetComponentInParent<LevelCharacter>(includeInactive: true);

        /// <summary>
        /// Places the outline on the bone as the skeleton stands now: scaled and mirrored with the skeleton, never
        /// turned. Areas sized in world units keep their size whatever the person's scale.
        /// </summary>
        public void UpdateBoneData()
        {
            var scale = Scale;
            var bone = _skeletonAnimation.Rig?.FindBone(BoneName);
            var world = bone is null
                ? _skeletonAnimation.Transform.Position
                : Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), _skeletonAnimation.Transform.LocalToWorld);
            cShapeModel.worldPosition = new Vector2(world.X, world.Y);
            cShapeModel.worldScale = _isInSkeletonUnits ? scale : Vector2.One;
            cShapeModel.worldRotation = 0f;
            cShapeModel.offset = _isInSkeletonUnits ? _offset : _offset * scale;
            cShapeModel.SetDirty();
        }

        /// <summary>Whether the outline touches the other, both placed as they stand now.</summary>
        public bool IsTouching(CShapeModel other)
        {
            UpdateBoneData();
            return cShapeModel.IsTouching(other);
        }

        /// <summary>Touching the target where the player can see it: no front in front of the person hides every point of the contact.</summary>
        public bool IsTouchingAreaVisibleToUser(Transform target, GameShapeBase targetShape) =>
            Character is { } character && IsTouching(targetShape.GetCShapeModel())
            && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(target, targetShape, character, cShapeModel);

        /// <summary>
        /// The item touching the area where the player can see it; with <paramref name="useTouchOverride"/> an item's
        /// hand-made touch shape is tested in place of its hit shape, and seen against the person's own shape.
        /// </summary>
        public bool IsLevelItemTouchingAreaVisibleToUser(LevelItem item, bool useTouchOverride)
        {
            if (useTouchOverride && item.GetComponent<LevelItemTouchShapeOverride>()?.GetCShape() is { cShapeModel: { } overrideModel } overrideShape)
            {
                overrideShape.UpdateTransformDataIfNeeded(true);
                return Character is { } character && IsTouching(overrideModel)
                    && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(item.Transform, new GameShapeNoTransform(overrideModel), character, null);
            }

            if (item.MyCShape is not { } itemShape || item.MyGameShape is not { } itemGameShape)
            {
                return false;
            }

            itemShape.UpdateTransformDataIfNeeded(true);
            return IsTouchingAreaVisibleToUser(item.Transform, itemGameShape);
        }

        /// <summary>The area's middle is not hidden from the player by a front before the person; a thing let go there reaches it.</summary>
        public bool IsCenterVisibleToUser(Transform target) =>
            Character is { } character && LevelUtils.IsTouchingPointVisibleToUser(target, GetWorldCenter(), character);

        /// <summary>The area touching a rest area where the player can see it, the rest area being the one a front may lie before.</summary>
        public bool IsLevelRestAreaTouchingAreaVisibleToUser(LevelAvatarRestAreaBase restArea)
        {
            if (restArea.MyCShape is not { } restShape || restArea.MyGameShape is not { } restGameShape)
            {
                return false;
            }

            restShape.UpdateTransformDataIfNeeded(true);
            return IsTouching(restGameShape.GetCShapeModel())
                && LevelUtils.IsTouchingGameShapeAreaVisibleToUser(Character?.Transform ?? _skeletonAnimation.Transform, gameShape, restArea, null);
        }

        public bool IsBox => _isBox;

        /// <summary>The circle's radius in world units.</summary>
        public float WorldRadius => _isInSkeletonUnits ? _radius * MathF.Abs(Scale.X) : _radius;

        /// <summary>The box's width and height in world units.</summary>
        public Vector2 WorldSize => new(_size.X * MathF.Abs(Scale.X), _size.Y * MathF.Abs(Scale.Y));

        private Vector2 Scale => new(_skeletonAnimation.Transform.LossyScale.X, _skeletonAnimation.Transform.LossyScale.Y);

        public static Area Circle(RigPlayer skeletonAnimation, string boneName, float radius, Vector2 offset) =>
            new(skeletonAnimation, boneName, radius, Vector2.Zero, offset, isBox: false, isInSkeletonUnits: true);

        public static Area Box(RigPlayer skeletonAnimation, string boneName, Vector2 size, Vector2 offset) =>
            new(skeletonAnimation, boneName, 0f, size, offset, isBox: true, isInSkeletonUnits: true);

        /// <summary>The bone's place in the world, moved by the offset as the skeleton is scaled and mirrored.</summary>
        public Vector2 GetWorldCenter()
        {
            var offset = _offset * Scale;
            if (_skeletonAnimation.Rig?.FindBone(BoneName) is not { } bone)
            {
                return new Vector2(_skeletonAnimation.Transform.Position.X, _skeletonAnimation.Transform.Position.Y) + offset;
            }

            var world = Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), _skeletonAnimation.Transform.LocalToWorld);
            return new Vector2(world.X, world.Y) + offset;
        }

        public bool IsTouching(LevelItem item) => item.MyGameShape is { } shape && IsTouching(shape.GetWorldBounds());

        /// <summary>Touching the item, or the finger let go of it on the area.</summary>
        public bool IsReached(LevelItem item) => IsTouching(item) || item.IsLetGoAt(GetWorldCenter(), _isBox ? MathF.Max(WorldSize.X, WorldSize.Y) / 2f : WorldRadius);

        public bool IsTouching(GameShapeBase shape) => IsTouching(shape.GetWorldBounds());

        /// <summary>
        /// Touching, or just above: a thing let go a little over the area falls into it, while a thing to its side or
        /// higher up does not.
        /// </summary>
        public bool IsCatching(LevelItem item, float height)
        {
            if (item.MyGameShape is not { } shape)
            {
                return false;
            }

            var bounds = shape.GetWorldBounds();
            return IsTouching(Bounds.FromMinMax(bounds.Min - new Vector3(0f, height, 0f), bounds.Max));
        }

        public bool IsTouching(LevelAreaBase area) => area.MyGameShape is { } shape && IsTouching(shape.GetWorldBounds());

        public bool IsPointInsideShape(Vector2 point)
        {
            var center = GetWorldCenter();
            if (!_isBox)
            {
                return Vector2.Distance(center, point) <= WorldRadius;
            }

            var half = WorldSize / 2f;
            return MathF.Abs(point.X - center.X) <= half.X && MathF.Abs(point.Y - center.Y) <= half.Y;
        }

        private bool IsTouching(Bounds bounds)
        {
            var center = GetWorldCenter();
            if (_isBox)
            {
                var half = WorldSize / 2f;
                return center.X + half.X >= bounds.Min.X && center.X - half.X <= bounds.Max.X && center.Y + half.Y >= bounds.Min.Y && center.Y - half.Y <= bounds.Max.Y;
            }

            var closest = Vector2.Clamp(center, new Vector2(bounds.Min.X, bounds.Min.Y), new Vector2(bounds.Max.X, bounds.Max.Y));
            return Vector2.Distance(center, closest) <= WorldRadius;
        }
    }
}
