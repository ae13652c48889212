using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// A being's own handler described wholly by a data asset: each extra handler a gift unlocks is one of these on every
/// person. Without an asset it offers nothing.
/// </summary>
public class LevelCAHandlerWithData : LevelCAHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data;

    public virtual LevelCAItemHandlerData? GetData() => Data;

    public override List<LevelCAConfig> GetAnimations() => LevelCADataHandlerRules.GetAnimationsWithExtras(Data);

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => Data?.CharacterSpineType ?? SpineType.None;

    public override string? GetLockedAnimationName() => Data?.LockedAnimation ?? string.Empty;

    public override int GetPriority() => -1;

    public override bool IsSingleCAInMenu() => Data?.IsSingleCA == true;

    public override CACategoryType GetCategoryType() => Data?.CACategoryType ?? base.GetCategoryType();

    public override bool IsAllowedInWaterArea() => Data?.IsAllowedInWaterArea == true;

    /// <summary>
    /// Named after its asset: a person carries one per unlocked extra handler, and the saved animation and the shared-play
    /// message find the handler by this name.
    /// </summary>
    public override string GetHandlerName() => string.IsNullOrEmpty(Data?.Name) ? base.GetHandlerName() : Data.Name;

    public override bool TryOverrideMainThumb(out Sprite? sprite) =>
        LevelCADataHandlerRules.TryLoadThumb(Data?.OverrideThumbPath, out sprite, out var decided) || (!decided && base.TryOverrideMainThumb(out sprite));
}
