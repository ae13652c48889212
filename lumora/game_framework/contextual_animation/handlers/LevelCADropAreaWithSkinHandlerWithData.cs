using Engine.Rendering;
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

    public override List<LevelCAConfig> GetAnimations() => LevelCADataHandlerRules.GetAnimationsWithExtras(_caData);

    public override string GetFolderName() => _caData?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => _caData?.CharacterSpineType ?? SpineType.Character;

    public override bool IsSingleCAInMenu() => _caData?.IsSingleCA == true;

    public override bool IsAllowedInWaterArea() => _caData?.IsAllowedInWaterArea == true;

    public override string? GetLockedAnimationName() => _caData?.LockedAnimation;

    public override string GetSkinName() => !string.IsNullOrEmpty(_skinName) ? _skinName : _caData?.SkinName ?? string.Empty;

    public override List<Drawable> GetRenderersToHide() => _renderersToHide;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCADataHandlerRules.TryLoadThumb(_caData?.OverrideThumbPath, out sprite, out _);

    public override bool CanTargetHoldItems() => _caData?.CanHoldItemsWithLockedAnimation == true || !IsLockedToTarget();

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        _index = config.index;
        base.OnAnimationBegin(target, config);
    }

    public override bool IsForceToSitWhenPossible() => LevelCADataHandlerRules.IsForceToSit(_caData, _index);
}
