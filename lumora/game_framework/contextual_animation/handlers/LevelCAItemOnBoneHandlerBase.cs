using System.Numerics;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A held item that moves from the hand onto a bone of its holder and follows it: while one of its animations plays, or,
/// for a locked handler, for as long as it is attached. It then goes back into the holder's right hand.
/// </summary>
public abstract class LevelCAItemOnBoneHandlerBase : LevelCAItemHandlerBase
{
    private BoneFollow? _currentBoneFollower;
    private LevelCharacter? _currentHolder;

    public LevelCharacter? CurrentHolder => _currentHolder;

    public BoneFollow? CurrentBoneFollower => _currentBoneFollower;

    public abstract string GetBoneName();

    public virtual ItemOnAvatarType GetItemOnAvatarType() => ItemOnAvatarType.Other;

    public virtual bool IsFollowScale() => true;

    public virtual Vector2? GetPivotOnBone() => null;

    public void AddItemToBone()
    {
        var boneName = GetBoneName();
        if (string.IsNullOrEmpty(boneName))
        {
            TrovUtils.LogErrorWithInfo("boneName is null or empty!", this);
            return;
        }

        if (_currentHolder is { } holder)
        {
            _currentBoneFollower = PutItemOnBone(holder, boneName, GetItemOnAvatarType(), IsFollowScale(), GetPivotOnBone());
        }
    }

    /// <summary>
    /// Saved on a person's bone, the item is held again once the level is back: the person takes its handlers, without
    /// the menu popping up, and pins it to the bone in its holding pose. False when it was not saved so.
    /// </summary>
    protected bool TryHoldAgainAfterLoad()
    {
        if (_currentHolder is not null || !IsLockedToTarget() || GetComponent<LevelItem>() is not { LastPDData: { } record } item
            || item.Transform.Parent?.SceneObject.GetComponent<LevelCharacter>() is not { } holder)
        {
            return false;
        }

        var place = record.itemOnCharacterType != ItemOnAvatarType.None ? record.itemOnCharacterType : record.itemOnAvatarType;
        if (place != ItemOnAvatarType.Other)
        {
            return false;
        }

        holder.AddCAHandlersAndUpdateGame(item.SceneObject, silent: true);
        return _currentHolder is not null;
    }

    /// <summary>Turns the item on the bone to face forward at its own size on screen, not shrunk by its holder's scale.</summary>
    protected void FaceForwardOnBone()
    {
        MyLevelItem?.SetFlipped(false, true);
        MyLevelItem?.KeepSizeUnderHolder();
    }

    public void RemoveItemFromBone() => ReturnItemFromBone(ref _currentBoneFollower, _currentHolder);

    public override bool SnapItemToAvatar(LevelCharacter avatar, ItemOnAvatarType type, LevelItem item)
    {
        if (!IsLockedToTarget())
        {
            return base.SnapItemToAvatar(avatar, type, item);
        }

        _currentHolder = avatar;
        AddItemToBone();
        return true;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter avatar && !IsLockedToTarget())
        {
            _currentHolder = avatar;
            AddItemToBone();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (IsEndForHolder(target, _currentHolder) && !IsLockedToTarget())
        {
            RemoveItemFromBone();
            _currentHolder = null;
        }
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter avatar && avatar != _currentHolder && IsLockedToTarget())
        {
            _currentHolder = avatar;
            AddItemToBone();
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (IsLockedToTarget())
        {
            RemoveItemFromBone();
            _currentHolder = null;
        }
    }
}
