/*
 * Answers the questions about a worn skin's handler from the assigned data asset, read afresh on
 * each call, so a handler without data offers no animations, an empty folder name and no thumbnail
 * of its own.
 */
using Engine.Rendering;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>A worn skin's handler described wholly by a data asset: its animations, folder, locked animation and thumbnail.</summary>
public class LevelCASpineSkinHandlerWithData : LevelCASpineSkinHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data { get; set; }

    public LevelCAItemHandlerData? GetData() => Data;

    public override List<LevelCAConfig> GetAnimations() =>
        Data is null ? new List<LevelCAConfig>() : CAAnimationsExtensionsUtils.GetAllRelevantConfigs(Data.Configs, Data.Name) ?? new List<LevelCAConfig>();

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override bool IsSingleCAInMenu() => Data?.IsSingleCA == true;

    public override string? GetLockedAnimationName() => Data?.LockedAnimation;

    /// <summary>
    /// Data that permits items under the locked animation settles it; otherwise, and without data,
    /// items are allowed just while nothing locks this handler to the target.
    /// </summary>
    public override bool CanTargetHoldItems() => Data?.CanHoldItemsWithLockedAnimation == true || !IsLockedToTarget();

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = string.IsNullOrEmpty(Data?.OverrideThumbPath) ? null : Utils.LoadFromResources<Sprite>(Data.OverrideThumbPath);
        return sprite is not null;
    }
}
