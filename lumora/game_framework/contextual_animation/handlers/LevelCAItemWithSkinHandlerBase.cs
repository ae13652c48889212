using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;
using Trov.Shapes;

namespace Trov.ContextualAnimation;

/// <summary>
/// A held item that becomes a skin of its holder's skeleton while in use (the real item hides, and may ride a bone):
/// while one of its animations plays, or, for a locked handler, for as long as it is attached.
/// </summary>
public abstract class LevelCAItemWithSkinHandlerBase : LevelCAItemHandlerBase
{
    private RigSkin? _skin;
    private bool _isSkinOn;
    private BoneFollow? _currentBoneFollower;
    private Drawable[] _renderers = [];
    private LevelCharacter? _currentHolder;

    public LevelCharacter? CurrentHolder => _currentHolder;

    public bool IsSkinOn => _isSkinOn;

    /// <summary>For a handler that puts its skin on outside the base's own moments.</summary>
    protected void SetCurrentHolder(LevelCharacter? holder) => _currentHolder = holder;

    public abstract string GetSkinName();

    public virtual string GetBoneName() => string.Empty;

    public Drawable[] GetRenderers() => _renderers;

    public virtual void OnSkinAdded() => SetItemShown(_renderers, false);

    public virtual void OnSkinRemoved() => SetItemShown(_renderers, true);

    /// <summary>The item's skin from the holder's skeleton, found once and kept for every later holder.</summary>
    public RigSkin? GetSkin()
    {
        if (_skin is not null)
        {
            return _skin;
        }

        var skinName = GetSkinName();
        if (string.IsNullOrEmpty(skinName) || _currentHolder?.GetSkeletonAnimation()?.Data is not { } data)
        {
            return null;
        }

        if (!data.TryGetSkin(skinName, out var skin))
        {
            TrovUtils.LogErrorWithInfo($"CA {SceneObject.Name} Skin is null for skinName[{skinName}]", this);
            return null;
        }

        return _skin = skin;
    }

    public void AddSkinAndHideItem(AvatarSpineMaterialsManager? skinsManager)
    {
        if (_isSkinOn || _currentHolder is not { } holder)
        {
            return;
        }

        if (GetSkin() is { } skin && skinsManager is not null)
        {
            skinsManager.PrepareToAddSkin();
            skinsManager.AddSkinImplement(skin, false, WembSpriteColorType.Multiply, holder.GetSpineType());
        }

        var boneName = GetBoneName();
        if (!string.IsNullOrEmpty(boneName))
        {
            _currentBoneFollower = PutItemOnBone(holder, boneName, ItemOnAvatarType.Other, true, null);
        }

        _isSkinOn = true;
        OnSkinAdded();
    }

    public void RemoveSkinAndShowItem()
    {
        if (!_isSkinOn || _currentHolder is not { } holder)
        {
            return;
        }

        if (GetSkin() is { } skin && holder.GetSkinsManager() is { } skinsManager)
        {
            skinsManager.RemoveSkinImplement(holder.GetSpineType(), skin, false);
        }

        ReturnItemFromBone(ref _currentBoneFollower, holder);
        _isSkinOn = false;
        OnSkinRemoved();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter avatar && !IsLockedToTarget())
        {
            _currentHolder = avatar;
            AddSkinAndHideItem(avatar.GetSkinsManager());
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (IsEndForHolder(target, _currentHolder) && !IsLockedToTarget())
        {
            RemoveSkinAndShowItem();
            _currentHolder = null;
        }
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter avatar && IsLockedToTarget())
        {
            _currentHolder = avatar;
            AddSkinAndHideItem(avatar.GetSkinsManager());
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (IsLockedToTarget())
        {
            RemoveSkinAndShowItem();
            _currentHolder = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _renderers = GetOwnRenderers();
    }

    /// <summary>Shows or hides one picture of the item and switches its touch shape, leaving the item itself enabled.</summary>
    protected void SetPictureAndTouch(Drawable? picture, bool enabled)
    {
        if (picture.IsAlive())
        {
            picture!.Enabled = enabled;
        }

        if (GetComponent<CShape>() is { } shape)
        {
            shape.Enabled = enabled;
        }
    }
}
