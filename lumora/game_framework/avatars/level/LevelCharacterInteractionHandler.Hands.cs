using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>The hands: what goes into a free hand, the followers that hold it on the bone, and freeing the hands again.</summary>
public sealed partial class LevelCharacterInteractionHandler
{
    public const float HAND_RADIUS = 0.1f;

    /// <summary>How far above a hand's circle a thing may be let go and still drop into that hand.</summary>
    public const float HAND_CATCH_HEIGHT = 0.3f;

    private BoneFollow? _leftHandBoneFollower;
    private BoneFollow? _rightHandBoneFollower;

    public event Action<LevelItem>? OnPutItemInBoneAction;

    /// <summary>The first active follower under the person that follows the bone, or none.</summary>
    public BoneFollow? TryGetBoneFollower(string boneName) =>
        _character.SceneObject.GetComponentsInChildren<BoneFollow>().FirstOrDefault(f => f.SceneObject.ActiveInHierarchy && f.BoneName == boneName);

    public BoneFollow? GetHandBoneFollower(AvatarHandType hand) => hand switch
    {
        AvatarHandType.LeftHand => _leftHandBoneFollower.IsAlive() ? _leftHandBoneFollower : null,
        AvatarHandType.RightHand => _rightHandBoneFollower.IsAlive() ? _rightHandBoneFollower : null,
        _ => null,
    };

    /// <summary>
    /// Whether the hand holds nothing: a hold whose thing has gone (taken by the finger, moved on by a handler,
    /// destroyed) leaves the hand free for the next thing.
    /// </summary>
    public bool IsHandFree(AvatarHandType hand) => !TryGetHandItem(hand, out _);

    /// <summary>Whether the finger let the item go on the person's chest.</summary>
    public bool IsLetGoOnChest(LevelItem item) => item.FingerReleasePoint is { } finger && _behaviorItemInteractionArea.IsPointInsideShape(finger);

    public bool TryGetHandItem(AvatarHandType hand, out LevelItem? item)
    {
        item = GetHandBoneFollower(hand)?.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true);
        return item is not null;
    }

    /// <summary>
    /// A dropped item goes into a free hand it touches, the hand on its side first; one let go with the finger on the
    /// chest (<paramref name="letGoOnChest"/>) goes into a free hand wherever it hangs. Refused while a handler keeps
    /// the hands busy, on a bed for another being, on a seat that lets nothing be held, or when the item says no.
    /// </summary>
    public bool TryPutInHand(LevelItem item, bool letGoOnChest = false)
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
            // As at the mouth, the hand must be reached where the player sees it: by the touch, or at its middle.
            if (IsHandFree(hand) && (letGoOnChest || area.IsCatching(item, HAND_CATCH_HEIGHT) || item.IsLetGoAt(area.GetWorldCenter(), area.WorldRadius))
                && (area.IsLevelItemTouchingAreaVisibleToUser(item, true) || area.IsCenterVisibleToUser(item.Transform)))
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
    public void PutInArea(LevelItem item, Area area, ItemOnAvatarType place, ref BoneFollow? follower, bool snap, bool callEvents, Vector2? pivot)
    {
        // A hold left empty by the thing it held goes with the new one.
        var emptied = follower.IsAlive() && follower!.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true) is null ? follower : null;
        // The hand knows its follower before the item hears of it: a handler moving the item on to another bone frees it.
        follower = PutInBone(item, area.BoneName, place, snap, false, pivot);
        if (emptied is not null && emptied != follower)
        {
            TrovUtils.DestroyGeneric(emptied.SceneObject);
        }

        if (follower is not null && callEvents)
        {
            AnnouncePutInBone(item, place);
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

    // People carried inside an item that went into a hand drop off it; an item that keeps its sitters while held lets
    // only those brought in during play go.
    private static void DropCarriedPeople(LevelItem item)
    {
        var keepsSitters = item.GetComponent<LevelAllowAvatarChildrenWhileHeldHandler>() is not null;
        foreach (var carried in item.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: true))
        {
            if (carried.IsAlive() && carried != item && (!keepsSitters || carried.IsDynamicSpawn))
            {
                carried.PerformBasicDrop(true, true);
            }
        }
    }

    private static bool CanHold(LevelCAHandlerBase? handler, LevelItem item) =>
        handler is null || (handler.CanTargetHoldItems() && handler.CanTargetHoldSpecificItem(item));

    private bool IsHeld(LevelItem item, AvatarHandType hand) => GetHandBoneFollower(hand) is { } follower && item.Transform.Parent == follower.Transform;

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
            AnnouncePutInBone(item, place);
        }
        else
        {
            item.RememberAvatarQuietly(_character);
        }

        return follower;
    }

    private void AnnouncePutInBone(LevelItem item, ItemOnAvatarType place)
    {
        item.OnPlacedOnAvatar(_character, place);
        _character.OnItemPutInBone(item);
        OnPutItemInBoneAction?.Invoke(item);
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
}
