using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A handler on a level item: it offers its animations to the person holding the item, and leaves that person when the
/// item is taken out of the hand.
/// </summary>
public abstract class LevelCAItemHandlerBase : LevelCAHandlerBase
{
    private LevelItem? _levelItem;

    public LevelItem? MyLevelItem => _levelItem;

    /// <summary>Whether the item may be given to a person lying in bed.</summary>
    public virtual bool CanBePutOnSleepingAvatar() => true;

    /// <summary>The item goes into <paramref name="hand"/> of a person holding it in the other; the two hands swap.</summary>
    public void EnsureHand(ICATarget target, AvatarHandType hand)
    {
        if (target is not LevelCharacter { InteractionHandler: { } hands } character || _levelItem is not { } item)
        {
            return;
        }

        var other = hand == AvatarHandType.LeftHand ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
        if (!hands.TryGetHandItem(other, out var held) || held != item)
        {
            return;
        }

        hands.TryGetHandItem(hand, out var inTarget);
        var from = hands.GetHandBoneFollower(other)!.Transform;
        var to = hands.GetHandBoneFollower(hand)?.Transform;
        if (to is null)
        {
            // The wanted hand is empty: the item is put there afresh; its handlers stay with the person.
            item.Transform.SetParent(null, keepWorldPose: true);
            TrovUtils.DestroyGeneric(from.SceneObject);
            character.PutInHand(item, hand, true);
            return;
        }

        var local = item.Transform.LocalPosition;
        item.Transform.SetParent(to, keepWorldPose: false);
        item.Transform.LocalPosition = local;
        item.MyItemOnAvatarType = hand == AvatarHandType.LeftHand ? ItemOnAvatarType.LeftHand : ItemOnAvatarType.RightHand;
        if (inTarget is not null)
        {
            var otherLocal = inTarget.Transform.LocalPosition;
            inTarget.Transform.SetParent(from, keepWorldPose: false);
            inTarget.Transform.LocalPosition = otherLocal;
            inTarget.MyItemOnAvatarType = other == AvatarHandType.LeftHand ? ItemOnAvatarType.LeftHand : ItemOnAvatarType.RightHand;
        }
    }

    /// <summary>The person lets go of the item, which drops where it is.</summary>
    public void DropFromHand(ICATarget target)
    {
        if (target is LevelCharacter character && _levelItem is { } item)
        {
            character.FreeHand(item.MyItemOnAvatarType.GetCharacterHandType());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeforeDetachFromParentAction += OnItemDetach;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OnBeforeDetachFromParentAction -= OnItemDetach;
        }

        base.OnDestroy();
    }

    private void OnItemDetach(LevelItem item, Transform parent)
    {
        if (parent.SceneObject.GetComponentInParent<LevelCharacter>() is { } character && character.CAHandlers.Contains(this))
        {
            character.RemoveCAHandlersAndUpdateGame(SceneObject, true);
        }
    }
}
