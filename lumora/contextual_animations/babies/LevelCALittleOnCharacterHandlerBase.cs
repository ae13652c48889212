using Engine.Input;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A baby or a toddler a person holds in its arms: pinned to a bone, the person loops its holding pose between
/// interactions and keeps it while it is dragged, even when another handler took the lock meanwhile.
/// </summary>
public abstract class LevelCALittleOnCharacterHandlerBase : LevelCAItemOnBoneHandlerBase
{
    private LevelItem? _item;
    private LevelItem? _holder;

    public override SpineType GetSpineType() => SpineType.Character;

    protected override void OnCreate()
    {
        base.OnCreate();
        _item = GetComponent<LevelItem>();
        if (_item is not null)
        {
            _item.OnBeforePlacedOnAvatarAction += OnBeforePlacedOnCharacter;
            _item.OnRemovedFromAvatarAction += OnRemovedFromCharacter;
        }
    }

    protected override void OnDestroy()
    {
        if (_item is not null)
        {
            _item.OnBeforePlacedOnAvatarAction -= OnBeforePlacedOnCharacter;
            _item.OnRemovedFromAvatarAction -= OnRemovedFromCharacter;
        }

        UnsubscribeHolder();
        base.OnDestroy();
    }

    protected LevelItem? Item => _item;

    protected virtual void OnBeforePlacedOnCharacter(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        UnsubscribeHolder();
        _holder = avatar.GetLevelItem();
        _holder.TryOverridePreBeginDragAction += TryOverridePreBeginDrag;
    }

    protected virtual void OnRemovedFromCharacter(LevelItem item, ILevelAvatar avatar) => UnsubscribeHolder();

    /// <summary>The holder dragged keeps its holding pose; the drag itself always goes ahead.</summary>
    public bool TryOverridePreBeginDrag(DragDropItemBase dragDropItem, PointerEvent eventData)
    {
        OnTargetBeginDrag(dragDropItem, eventData);
        if (dragDropItem is LevelCharacter character && character.LockedCAHandler != this)
        {
            character.LockedCAHandler = this;
            character.PlayProperIdleAnimation();
        }

        return false;
    }

    /// <summary>Saved in someone's arms, the little one comes back facing the default way.</summary>
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        TryHoldAgainAfterLoad();
        if (_item is { InAvatar: not null })
        {
            FaceForwardInArms();
        }
    }

    /// <summary>Held, the little one faces the default way at the size it has on the floor.</summary>
    protected void FaceForwardInArms()
    {
        _item?.SetFlipped(false, true);
        _item?.KeepSizeUnderHolder();
    }

    private void UnsubscribeHolder()
    {
        if (_holder is not null)
        {
            _holder.TryOverridePreBeginDragAction -= TryOverridePreBeginDrag;
            _holder = null;
        }
    }
}
