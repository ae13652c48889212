using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A held item that follows the bone its data asset names while its animations play; without an asset it offers nothing.</summary>
public class LevelCAItemOnBoneHandlerWithData : LevelCAItemOnBoneHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data;

    public virtual LevelCAItemHandlerData? GetData() => Data;

    public override List<LevelCAConfig> GetAnimations() => Data?.Configs ?? new List<LevelCAConfig>();

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => Data?.CharacterSpineType ?? SpineType.None;

    public override string? GetLockedAnimationName() => Data?.LockedAnimation ?? string.Empty;

    public override string GetBoneName() => Data?.BoneName ?? string.Empty;

    public override bool TryOverrideMainThumb(out Sprite? sprite) =>
        LevelCADataHandlerRules.TryLoadThumb(Data?.OverrideThumbPath, out sprite, out var decided) || (!decided && base.TryOverrideMainThumb(out sprite));
}
