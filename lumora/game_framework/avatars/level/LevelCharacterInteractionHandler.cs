using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;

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
    public const float PUT_TWEEN = 0.1f;
    public const float REST_TWEEN = 0.3f;
    public const float EAT_DELAY = 0.5f;
    public const float EAT_DURATION = 0.3f;
    public const float EATEN_SCALE = 0.1f;
    public const float DRINK_REFILL_DELAY = 0.5f;

    private readonly LevelCharacter _character;
    private readonly RigPlayer _skeletonAnimation;
    private readonly Area _leftHandArea;
    private readonly Area _rightHandArea;
    private readonly Area _mouthArea;
    private readonly Area _sitArea;
    private BoneFollow? _leftHandBoneFollower;
    private BoneFollow? _rightHandBoneFollower;

    public LevelCharacterInteractionHandler(LevelCharacter character, RigPlayer skeletonAnimation)
    {
        _character = character;
        _skeletonAnimation = skeletonAnimation;
        _leftHandArea = new Area(skeletonAnimation, "Hold_Point_L", HAND_RADIUS);
        _rightHandArea = new Area(skeletonAnimation, "Hold_Point_R", HAND_RADIUS);
        _mouthArea = new Area(skeletonAnimation, "Mouth", MOUTH_RADIUS);
        _sitArea = new Area(skeletonAnimation, "Spine1", SIT_RADIUS);
    }

    public enum AreaType
    {
        None = 0,
        LeftHand = 1,
        RightHand = 2,
        Mouth = 3,
        Sit = 4,
    }

    public event Action<LevelItem>? OnPutItemInBoneAction;

    public Area GetArea(AreaType type) => type switch
    {
        AreaType.LeftHand => _leftHandArea,
        AreaType.RightHand => _rightHandArea,
        AreaType.Mouth => _mouthArea,
        _ => _sitArea,
    };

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

        if (_character.CurrentRestArea is { } restArea &&
            ((restArea is LevelSleepArea && item is ILevelCanRest) || restArea.PreventItemsHolding))
        {
            return false;
        }

        if (!item.CanPutInCharacterHand(_character))
        {
            return false;
        }

        // The hand on the item's side first: the skeleton faces the player, so its right hand may be on either side.
        var itemX = item.Transform.Position.X;
        var first = MathF.Abs(_rightHandArea.GetWorldCenter().X - itemX) <= MathF.Abs(_leftHandArea.GetWorldCenter().X - itemX)
            ? AvatarHandType.RightHand
            : AvatarHandType.LeftHand;
        var second = first == AvatarHandType.RightHand ? AvatarHandType.LeftHand : AvatarHandType.RightHand;
        foreach (var hand in (ReadOnlySpan<AvatarHandType>)[first, second])
        {
            if (IsHandFree(hand) && GetArea(hand == AvatarHandType.RightHand ? AreaType.RightHand : AreaType.LeftHand).IsTouching(item))
            {
                PutInHand(item, hand, false, true);
                return true;
            }
        }

        return false;
    }

    public void PutInHand(LevelItem item, AvatarHandType hand, bool snap, bool callEvents)
    {
        switch (hand)
        {
            case AvatarHandType.None:
                Log.Error("PutInHand: Bad Value!", _character);
                return;
            case AvatarHandType.RightHand:
                _rightHandBoneFollower = PutInBone(item, _rightHandArea.BoneName, ItemOnAvatarType.RightHand, snap, callEvents);
                break;
            case AvatarHandType.LeftHand:
                _leftHandBoneFollower = PutInBone(item, _leftHandArea.BoneName, ItemOnAvatarType.LeftHand, snap, callEvents);
                break;
            default:
                Log.Error($"No case found for characterHandType[{hand}]", _character);
                break;
        }
    }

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

        if (hand == AvatarHandType.LeftHand)
        {
            _leftHandBoneFollower = null;
        }
        else
        {
            _rightHandBoneFollower = null;
        }
    }

    public void FreeHands()
    {
        FreeHand(AvatarHandType.LeftHand);
        FreeHand(AvatarHandType.RightHand);
    }

    public bool CanEatOrDrink() =>
        _character.LockedCAHandler is null && _character.CurrentCAPlayType == CAPlayType.None && _character.CurrentRestArea is not LevelSleepArea;

    /// <summary>
    /// Eats the item: into the left hand, then after a moment it flies to the mouth and shrinks away. A save meanwhile
    /// keeps it in the left hand, and the eating goes on.
    /// </summary>
    public void Eat(LevelItem item, bool playEatAnimation = true)
    {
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
            var mouth = _mouthArea.GetWorldCenter();
            var local = skeleton.InverseTransformPoint(new Vector3(mouth, 0f));
            Tweens.MoveLocal(item.Transform, local, EAT_DURATION);
            item.SetSortingOrder(LevelItem.SortingOrderType.WithCharacterParent);
            Tweens.Scale(item.Transform, item.Transform.LocalScale * EATEN_SCALE, EAT_DURATION).OnDone(() => LevelUtils.DestroyLevelItem(item, true));
        });
    }

    /// <summary>
    /// Drinks from the item, which stays in the left hand; it is switched off while drunk from, whatever ends the drink.
    /// Without <paramref name="drinking"/> the person plays its own drinking overlay.
    /// </summary>
    public void Drink(LevelItem item, TrackPlay? drinking = null)
    {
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

        if (!area.IsAvailableForAvatar() || area.Transform.IsChildOf(_character.Transform) || !area.CanConsumeItem(_character) || !_sitArea.IsTouching(area))
        {
            return false;
        }

        SitOn(area, area.ForceSnap);
        return true;
    }

    public void SitOn(LevelSitArea area, bool snap)
    {
        area.OnAvatarBeginDrop(_character);
        _character.RaiseBeginDropOnRestArea(area);
        if (area.PreventItemsHolding)
        {
            FreeHands();
        }

        if (area.IsTwoDirection)
        {
            _character.SetFlipped(_character.IsFlipped != (area.Transform.LossyScale.X < 0f), true);
        }
        else
        {
            _character.SetFlipped(area.Transform.LossyScale.X < 0f, false);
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
        if (_character.LockedCAHandler is not null || !area.IsAvailableForAvatar() || area.GetAvailablePlace(null) is null ||
            area.Transform.IsChildOf(_character.Transform) || !area.CanConsumeItem(_character) || !_sitArea.IsTouching(area))
        {
            return false;
        }

        SleepOn(area, area.ForceSnap, null);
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

    public static Vector2 GetSitPosition(AvatarSizeType size) => size switch
    {
        AvatarSizeType.Big => new Vector2(-0.4260855f, -0.9621127f),
        AvatarSizeType.Medium => new Vector2(-0.37f, -0.6f),
        AvatarSizeType.Small => new Vector2(-0.38f, -0.55f),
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

    /// <summary>
    /// Puts the item under a new follower of the bone, facing the person's way, tweened (or snapped) to hang from the
    /// hand; it keeps the size it had on screen.
    /// </summary>
    private BoneFollow? PutInBone(LevelItem item, string boneName, ItemOnAvatarType place, bool snap, bool callEvents)
    {
        // The release's grow-back tween would shrink the item under the person's scale; it keeps its size on screen.
        Tweens.Cancel(item.SceneObject);
        item.DetachFromParentIfExists(true);
        item.OnBeforePlacedOnAvatar(_character, place);
        var worldScale = item.GetDefaultScaleForCurrentFlipState();
        var follower = TrovSpineUtils.FollowBone(item.Transform, _character.Transform, _skeletonAnimation, boneName, false, false);
        if (follower is null || item.Transform.Parent is null)
        {
            TrovUtils.LogErrorWithInfo("levelItem parent is null!", item);
            return null;
        }

        var parentScale = follower.Transform.LossyScale;
        item.Transform.LocalScale = new Vector3(worldScale.X / parentScale.X, worldScale.Y / parentScale.Y, 1f);
        var local = GetDefaultPositionInHand(item, follower.Transform);
        if (snap)
        {
            item.Transform.LocalPosition = new Vector3(local, 0f);
            item.Transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            Tweens.MoveLocal(item.Transform, new Vector3(local, 0f), PUT_TWEEN);
            Tweens.RotateZ(item.Transform, 0f, PUT_TWEEN);
        }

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

    /// <summary>A small circle on a bone; it is placed from the bone each time it is tested.</summary>
    public sealed class Area
    {
        private readonly RigPlayer _skeletonAnimation;
        private readonly float _radius;

        public Area(RigPlayer skeletonAnimation, string boneName, float radius)
        {
            _skeletonAnimation = skeletonAnimation;
            BoneName = boneName;
            _radius = radius;
        }

        public string BoneName { get; }

        /// <summary>The radius in world units: the areas are sized for the person as it stands in a level.</summary>
        public float WorldRadius => _radius;

        public Vector2 GetWorldCenter()
        {
            if (_skeletonAnimation.Rig?.FindBone(BoneName) is not { } bone)
            {
                return new Vector2(_skeletonAnimation.Transform.Position.X, _skeletonAnimation.Transform.Position.Y);
            }

            var world = Vector3.Transform(new Vector3(bone.WorldX, bone.WorldY, 0f), _skeletonAnimation.Transform.LocalToWorld);
            return new Vector2(world.X, world.Y);
        }

        public bool IsTouching(LevelItem item) => item.MyGameShape is { } shape && IsTouching(shape.GetWorldBounds());

        public bool IsTouching(LevelAreaBase area) => area.MyGameShape is { } shape && IsTouching(shape.GetWorldBounds());

        private bool IsTouching(Bounds bounds)
        {
            var center = GetWorldCenter();
            var closest = Vector2.Clamp(center, new Vector2(bounds.Min.X, bounds.Min.Y), new Vector2(bounds.Max.X, bounds.Max.Y));
            return Vector2.Distance(center, closest) <= WorldRadius;
        }
    }
}
