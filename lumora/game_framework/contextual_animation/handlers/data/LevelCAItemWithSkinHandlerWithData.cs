/*
 * Reads its answers from the asset on each call, so a changed Data counts from the next call on.
 * Both callbacks run the base class first, then apply the hand rule with the asset's BoneName and
 * without hold points. Without an asset the names are empty, the species is None and neither
 * callback applies the rule.
 */
using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A held item shown as the skin its data asset names while its animations play.</summary>
public class LevelCAItemWithSkinHandlerWithData : LevelCAItemWithSkinHandlerBase, IHasCAData
{
    public LevelCAItemHandlerData? Data;

    public virtual LevelCAItemHandlerData? GetData() => Data;

    public override List<LevelCAConfig> GetAnimations() => LevelCADataHandlerRules.GetAnimationsWithExtras(Data);

    public override string GetFolderName() => Data?.FolderName ?? string.Empty;

    public override SpineType GetSpineType() => Data?.CharacterSpineType ?? SpineType.None;

    public override string? GetLockedAnimationName() => Data?.LockedAnimation ?? string.Empty;

    public override string GetSkinName() => Data?.SkinName ?? string.Empty;

    public override bool TryOverrideMainThumb(out Sprite? sprite) =>
        LevelCADataHandlerRules.TryLoadThumb(Data?.OverrideThumbPath, out sprite, out var decided) || (!decided && base.TryOverrideMainThumb(out sprite));

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // Only an asset with this flag set has the rule applied on adding; otherwise it waits for
        // OnAnimationBegin.
        if (Data is { EnsureHandAtAddedToTarget: true } data)
        {
            LevelCADataHandlerRules.ApplyHandRule(this, data, target, data.BoneName, withHoldPoints: false);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // The flag is not consulted here, but an empty BoneName skips the rule.
        if (Data is { } data && !string.IsNullOrEmpty(data.BoneName))
        {
            LevelCADataHandlerRules.ApplyHandRule(this, data, target, data.BoneName, withHoldPoints: false);
        }
    }
}
