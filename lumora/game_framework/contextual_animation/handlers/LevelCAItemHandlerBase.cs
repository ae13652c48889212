using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A handler on a level item: it offers its animations to the being holding the item (in a hand, the mouth or on a
/// bone, however deep), and leaves that being when the item is taken away.
/// </summary>
public abstract class LevelCAItemHandlerBase : LevelCAHandlerBase
{
    /// <summary>An item's own picture serves as the menu's large thumbnail only when smaller than this on both sides.</summary>
    public const float MAX_MAIN_THUMB_PIXELS = 170f;

    public const float SWITCH_HANDS_SECONDS = 0.1f;
    public const float DROP_BELOW_HOLDER = 0.01f;

    private LevelItem? _levelItem;

    // Made once and kept, so that letting go does not make a second delegate: things are made and destroyed all the time.
    private Action<LevelItem, Transform>? _onItemDetach;
    private CanPutInCharacterHandDelegate? _canPutInCharacterHand;

    // Set while the item is being taken off its holder (a finger picks it up), as its handlers leave the holder.
    private bool _isLeavingHolder;

    public LevelItem? MyLevelItem => _levelItem;

    /// <summary>Valid exactly for the being whose hierarchy holds the item: the nearest target above the item's parent.</summary>
    public override bool IsValidForTarget(ICATarget target)
    {
        if (!base.IsValidForTarget(target) || !target.IsAlive() || target.GetTransform() is null || Transform.Parent is not { } parent)
        {
            return false;
        }

        return TrovUtils.GetComponentInParentIncludeInactive<ICATarget>(parent.SceneObject) == target;
    }

    /// <summary>
    /// The hand a person takes the item into at the begin of <paramref name="config"/>; none leaves it where it is. Babies,
    /// toddlers and animals always keep it where it is.
    /// </summary>
    public virtual AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.None;

    /// <summary>The hand a person takes the item into as soon as it holds it, before any animation; none for no hand.</summary>
    public virtual AvatarHandType GetHandOnAttach() => AvatarHandType.None;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter && GetHandOnAttach() is var hand and not AvatarHandType.None)
        {
            EnsureHand(target, hand);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter && GetHandForAnimation(config) is var hand and not AvatarHandType.None)
        {
            EnsureHand(target, hand);
        }
    }

    /// <summary>Whether the item may be given to a being lying in bed: not while it locks its holder.</summary>
    public virtual bool CanBePutOnSleepingAvatar() => !IsLockedToTarget();

    /// <summary>
    /// Asked before the item snaps itself onto a being; true when the handler placed it. A hand is left to the item; a
    /// locked handler keeps the item where it is; otherwise the item goes at once into the right hand.
    /// </summary>
    public virtual bool SnapItemToAvatar(LevelCharacter avatar, ItemOnAvatarType type, LevelItem item)
    {
        if (type is ItemOnAvatarType.LeftHand or ItemOnAvatarType.RightHand)
        {
            return false;
        }

        if (IsLockedToTarget())
        {
            return true;
        }

        avatar.FreeHand(AvatarHandType.RightHand);
        avatar.PutInHand(item, AvatarHandType.RightHand, true);
        return true;
    }

    /// <summary>A locked handler that cannot sit keeps a seated person from taking the item; anything else allows it.</summary>
    public void CanPutInCharacterHand(LevelCharacter character, ref bool canPutInHand) =>
        canPutInHand = !(IsLockedToTarget() && !CanSitWhileLocked() && character.CurrentRestArea is LevelSitArea);

    /// <summary>
    /// Makes sure the item is in <paramref name="hand"/>; from the other hand the two hands swap what they hold. A
    /// toddler's hand takes it over a moment, keeping its place in the hand.
    /// </summary>
    public void EnsureHand(ICATarget target, AvatarHandType hand)
    {
        if (hand == AvatarHandType.None)
        {
            TrovUtils.LogErrorWithInfo("Bad value!", this);
            return;
        }

        if (target is LevelToddler toddler && _levelItem is { } toddlerItem)
        {
            toddler.EnsureItemInHand(toddlerItem, hand, false);
            return;
        }

        if (target is not LevelCharacter { InteractionHandler: { } hands } character || _levelItem is not { } item)
        {
            return;
        }

        var other = hand == AvatarHandType.LeftHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
        if (!hands.TryGetHandItem(other, out var held) || held != item)
        {
            return;
        }

        // Moved between the followers rather than detached: a detach would take this handler off the playing person.
        if (hands.IsHandFree(hand))
        {
            item.Transform.SetParent(null, keepWorldPose: true);
            character.FreeHand(other);
            character.PutInHand(item, hand, true);
            return;
        }

        TrySwitchHands(character, snap: true);
    }

    /// <summary>Swaps what the two hands hold, keeping each item's place in its hand; false unless both hands are full.</summary>
    public bool TrySwitchHands(LevelCharacter person, bool snap)
    {
        if (person.InteractionHandler is not { } hands || !hands.TryGetHandItem(AvatarHandType.LeftHand, out var left) || left is null
            || !hands.TryGetHandItem(AvatarHandType.RightHand, out var right) || right is null)
        {
            return false;
        }

        var leftLocal = left.Transform.LocalPosition;
        var rightLocal = right.Transform.LocalPosition;
        left.Transform.SetParent(hands.GetHandBoneFollower(AvatarHandType.RightHand)!.Transform, keepWorldPose: true);
        left.MyItemOnAvatarType = ItemOnAvatarType.RightHand;
        right.Transform.SetParent(hands.GetHandBoneFollower(AvatarHandType.LeftHand)!.Transform, keepWorldPose: true);
        right.MyItemOnAvatarType = ItemOnAvatarType.LeftHand;
        PlaceInHand(left, leftLocal, snap);
        PlaceInHand(right, rightLocal, snap);
        return true;
    }

    /// <summary>
    /// Moves the item so that its point at (<paramref name="x"/>, <paramref name="y"/>), 0 to 1 across its picture, lies
    /// on what holds it: at once when snapped, else over 0.1 s.
    /// </summary>
    public void SetItemPivot(float x, float y, bool snap)
    {
        if (_levelItem is not { } item)
        {
            return;
        }

        // The offset counts from the bottom middle of the item's picture, which is the item's own place only when the
        // picture stands on it; a piece of clothing hangs its look lower. A held item keeps its size on screen, so its
        // scale carries the offset over to the hand.
        var offset = LevelUtils.CalculateItemPositionFromPivot(item, new Vector2(x, y));
        var drawn = item.GetRendererWorldBounds();
        var bottom = item.Transform.InverseTransformPoint(new Vector3(drawn.Center.X, drawn.Min.Y, 0f));
        var scale = item.Transform.LocalScale;
        var target = new Vector3((offset.X - bottom.X) * scale.X, (offset.Y - bottom.Y) * scale.Y, 0f);
        if (snap)
        {
            item.Transform.LocalPosition = target;
            return;
        }

        Tweens.MoveLocal(item.Transform, target, SWITCH_HANDS_SECONDS);
    }

    /// <summary>Frees the left hand, then the right, of anything that is not this handler's item.</summary>
    public void ReleaseOtherItems(LevelCharacter person)
    {
        foreach (var hand in new[] { AvatarHandType.LeftHand, AvatarHandType.RightHand })
        {
            if (person.InteractionHandler?.TryGetHandItem(hand, out var held) == true && held is not null && held != _levelItem)
            {
                person.FreeHand(hand);
            }
        }
    }

    /// <summary>The person holding the item lets go of it.</summary>
    public void DropFromCurrentHolder()
    {
        if (_levelItem?.Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>() is { } holder)
        {
            DropFromHand(holder);
        }
    }

    /// <summary>
    /// The person lets go: the item's handlers leave it and the item falls onto the person's drop area, or the nearest
    /// floor, to just below the person (or below the bed or seat it rests on).
    /// </summary>
    public void DropFromHand(ICATarget target)
    {
        if (target is not LevelCharacter character || _levelItem is not { } item)
        {
            return;
        }

        character.RemoveCAHandlersAndUpdateGame(SceneObject, false);
        var area = character.CurrentDropArea ?? LevelFloorArea.GetClosesetFloor(item.Position2D);
        var hand = item.MyItemOnAvatarType.GetCharacterHandType();
        item.DetachFromParentIfExists(true);
        var owner = character.CurrentRestArea is { } rest && rest.OwnerEntity is LevelItem restOwner ? restOwner.Transform : character.Transform;
        var targetY = owner.Position.Y - DROP_BELOW_HOLDER;
        if (area is not null)
        {
            item.FallToPositionOnDropArea(area, item.Position2D, item.Position2D.X, targetY, false);
        }

        if (hand != AvatarHandType.None)
        {
            character.FreeHand(hand);
        }
    }

    /// <summary>
    /// The item leaves the mouth it is in: its handlers leave the mouth's owner, which stays in its pose, and the mouth
    /// lets go of what it holds.
    /// </summary>
    public void DropFromMouth(object? mouthOwner)
    {
        if (mouthOwner is not ICATarget target)
        {
            TrovUtils.LogErrorWithInfo("Avatar is not ICATarget!", this);
            return;
        }

        target.RemoveCAHandlersAndUpdateGame(SceneObject, false);
        (mouthOwner as ILevelHasMouth)?.FreeMouth();
    }

    /// <summary>The item's own picture, used as the large thumbnail only when it is small enough.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = (_levelItem?.MyRenderer as SpriteView)?.Sprite;
        return sprite is not null && sprite.Rect.Z < MAX_MAIN_THUMB_PIXELS && sprite.Rect.W < MAX_MAIN_THUMB_PIXELS;
    }

    /// <summary>
    /// Hangs the item from a bone of the holder, following the bone, its rotation, and its scale when asked. Gives the
    /// follower, or none.
    /// </summary>
    protected BoneFollow? PutItemOnBone(LevelCharacter holder, string boneName, ItemOnAvatarType type, bool followScale, Vector2? pivot)
    {
        if (_levelItem is not { } item)
        {
            return null;
        }

        // Off its parent without the item's detach, which would take its handlers off the holder; a hand it leaves is free.
        Tweens.Cancel(item.SceneObject);
        var hand = item.MyItemOnAvatarType.GetCharacterHandType();
        item.Transform.SetParent(null, keepWorldPose: true);
        if (hand != AvatarHandType.None)
        {
            holder.FreeHand(hand);
        }

        var follower = TrovSpineUtils.FollowBone(item.Transform, holder.Transform, holder.GetSkeletonAnimation(), boneName, true, followScale);
        if (follower is null)
        {
            return null;
        }

        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalPosition = new Vector3(pivot.HasValue ? -pivot.Value : Vector2.Zero, 0f);
        item.MyItemOnAvatarType = type;
        return follower;
    }

    /// <summary>
    /// Takes the item off a bone: still on the follower, it goes back into the holder's right hand; the follower goes
    /// either way.
    /// </summary>
    protected void ReturnItemFromBone(ref BoneFollow? follower, LevelCharacter? holder)
    {
        if (follower is null)
        {
            return;
        }

        if (_levelItem is { } item && follower.IsAlive() && item.Transform.Parent == follower.Transform)
        {
            item.Transform.SetParent(null, keepWorldPose: true);
            item.Transform.LocalRotation = Quaternion.Identity;
            item.Transform.LocalScale = Vector3.One;
            item.MyItemOnAvatarType = ItemOnAvatarType.None;
            // Taken off the person, it goes with the finger: put back into the hand, it would leave the hand's hold behind.
            if (!_isLeavingHolder && holder.IsAlive() && holder!.InteractionHandler is { } hands)
            {
                hands.PutInHand(item, AvatarHandType.RightHand, true, false);
            }
        }

        if (follower.IsAlive())
        {
            TrovUtils.DestroyGeneric(follower.SceneObject);
        }

        follower = null;
    }

    /// <summary>
    /// Whether an animation's end concerns the being the item is in use by; the end of another person's animation is
    /// reported and changes nothing.
    /// </summary>
    protected bool IsEndForHolder(ICATarget target, LevelCharacter? holder)
    {
        if (holder is null || target is not LevelCharacter person)
        {
            return false;
        }

        if (person != holder)
        {
            TrovUtils.LogErrorWithInfo($"CA {SceneObject.Name} Something went wrong!", this);
            return false;
        }

        return true;
    }

    /// <summary>Every renderer of the handler's object and below, taken once when the handler is created.</summary>
    protected Drawable[] GetOwnRenderers() => SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true).ToArray();

    /// <summary>Shows or hides the item: its component and every given renderer.</summary>
    protected void SetItemShown(IEnumerable<Drawable> renderers, bool shown)
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.Enabled = shown;
        }

        foreach (var renderer in renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.Enabled = shown;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeforeDetachFromParentAction += _onItemDetach ??= OnItemDetach;
            _levelItem.CanPutInCharacterHandAction += _canPutInCharacterHand ??= CanPutInCharacterHand;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnBeforeDetachFromParentAction -= _onItemDetach;
            _levelItem.CanPutInCharacterHandAction -= _canPutInCharacterHand;
        }

        base.OnDestroy();
    }

    private static void PlaceInHand(LevelItem item, Vector3 local, bool snap)
    {
        var target = local with { Z = 0f };
        if (snap)
        {
            item.Transform.LocalRotation = Quaternion.Identity;
            item.Transform.LocalPosition = target;
            return;
        }

        Tweens.RotateZ(item.Transform, 0f, SWITCH_HANDS_SECONDS);
        Tweens.MoveLocal(item.Transform, target, SWITCH_HANDS_SECONDS);
    }

    private void OnItemDetach(LevelItem item, Transform parent)
    {
        if (parent.SceneObject.GetComponentInParent<LevelCharacter>() is { } character && character.CAHandlers.Contains(this))
        {
            _isLeavingHolder = true;
            try
            {
                character.RemoveCAHandlersAndUpdateGame(SceneObject, true);
            }
            finally
            {
                _isLeavingHolder = false;
            }
        }
    }
}
