using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>
/// A held item's handler described wholly by a data asset: its animations, folder and species, and which hand holds the
/// item while they play. Without an asset it offers nothing.
/// </summary>
public class LevelCAItemHandlerWithData : LevelCAItemHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data;

    public virtual LevelCAItemHandlerData? GetData() => Data;

    public override List<LevelCAConfig> GetAnimations() => LevelCADataHandlerRules.GetAnimationsWithExtras(Data);

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => Data?.CharacterSpineType ?? SpineType.None;

    public override string? GetLockedAnimationName() => Data?.LockedAnimation ?? string.Empty;

    public override bool IsAllowedInWaterArea() => Data?.IsAllowedInWaterArea == true;

    public override bool TryOverrideMainThumb(out Sprite? sprite) =>
        LevelCADataHandlerRules.TryLoadThumb(Data?.OverrideThumbPath, out sprite, out var decided) || (!decided && base.TryOverrideMainThumb(out sprite));

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (Data is { EnsureHandAtAddedToTarget: true } data)
        {
            LevelCADataHandlerRules.ApplyHandRule(this, data, target, data.BoneName);
        }
    }

    /// <summary>The item goes into the hand the animation's bone names, unless the two-hands rule keeps both items in hand.</summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (Data is not { } data || string.IsNullOrEmpty(data.BoneName))
        {
            return;
        }

        var bone = LevelCADataHandlerRules.GetBoneForConfig(data, config);
        if (!LevelCADataHandlerRules.TryApplyTwoHandsRule(this, data, target, bone))
        {
            LevelCADataHandlerRules.ApplyHandRule(this, data, target, bone);
        }
    }
}
