using Engine.Rendering;
using KelmCore;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A drop area with a skin whose every answer comes from its data asset; without one it offers nothing.</summary>
public class LevelCADropAreaWithSkinHandlerWithData : LevelCADropAreaWithSkinHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? _caData;
    public List<Drawable> _renderersToHide = new();

    /// <summary>Scene data: replaces the asset's skin name when set.</summary>
    public string _skinName = string.Empty;

    private int _index = -1;

    /// <summary>The index of the config that began last, -1 before any.</summary>
    public int Index => _index;

    public virtual LevelCAItemHandlerData? GetData() => _caData;

    public override List<LevelCAConfig> GetAnimations() =>
        _caData is null ? new List<LevelCAConfig>() : CAAnimationsExtensionsUtils.GetAllRelevantConfigs(_caData.Configs, _caData.Name) ?? new List<LevelCAConfig>();

    public override string GetFolderName() => _caData?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => _caData?.CharacterSpineType ?? SpineType.Character;

    public override bool IsSingleCAInMenu() => _caData?.IsSingleCA == true;

    public override bool IsAllowedInWaterArea() => _caData?.IsAllowedInWaterArea == true;

    public override string? GetLockedAnimationName() => _caData?.LockedAnimation;

    public override string GetSkinName() => !string.IsNullOrEmpty(_skinName) ? _skinName : _caData?.SkinName ?? string.Empty;

    public override List<Drawable> GetRenderersToHide() => _renderersToHide;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = null;
        if (string.IsNullOrEmpty(_caData?.OverrideThumbPath))
        {
            return false;
        }

        sprite = Utils.LoadFromResources<Sprite>(_caData.OverrideThumbPath);
        return sprite is not null;
    }

    public override bool CanTargetHoldItems() => _caData?.CanHoldItemsWithLockedAnimation == true || !IsLockedToTarget();

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        _index = config.index;
        base.OnAnimationBegin(target, config);
    }

    public override bool IsForceToSitWhenPossible()
    {
        if (_index != -1 && _caData?.OverrideToForceToSitIndexs.Contains(_index) == true)
        {
            return true;
        }

        return _caData?.IsSittingCA != true;
    }
}
