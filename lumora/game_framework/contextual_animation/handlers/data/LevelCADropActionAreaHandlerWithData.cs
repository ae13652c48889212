using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// The animations a drop-action area gives every being that lands in it, described by a data asset; the area adds this
/// handler to the being and takes it back when the being leaves. Without an asset it offers nothing.
/// </summary>
public class LevelCADropActionAreaHandlerWithData : LevelCAHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data;

    private int _index = -1;

    /// <summary>The index of the config that began last, -1 before any.</summary>
    public int Index => _index;

    public LevelCAItemHandlerData? GetData() => Data;

    public override List<LevelCAConfig> GetAnimations() => LevelCADataHandlerRules.GetAnimationsWithExtras(Data);

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => Data?.CharacterSpineType ?? SpineType.None;

    public override string? GetLockedAnimationName() => Data?.LockedAnimation ?? string.Empty;

    public override bool IsSingleCAInMenu() => Data?.IsSingleCA == true;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target.IsAlive();

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCADataHandlerRules.TryLoadThumb(Data?.OverrideThumbPath, out sprite, out _);

    public override bool CanTargetHoldItems() => Data?.CanHoldItemsWithLockedAnimation == true || !IsLockedToTarget();

    public override bool IsForceToSitWhenPossible() => LevelCADataHandlerRules.IsForceToSit(Data, _index);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        _index = config.index;
        base.OnAnimationBegin(target, config);
    }
}
