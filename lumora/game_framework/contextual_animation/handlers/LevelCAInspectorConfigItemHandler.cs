using Engine.Rendering;
using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A held item's handler whose whole description comes from a <see cref="LevelCAInspectorConfig"/>.</summary>
public class LevelCAInspectorConfigItemHandler : LevelCAItemHandlerBase
{
    public SpineType _spineType = SpineType.Character;
    public LevelCAInspectorConfig _inspectorConfig = new();

    public override List<LevelCAConfig> GetAnimations() => _inspectorConfig.configs;

    public override string GetFolderName() => _inspectorConfig.folderName;

    public override string? GetLockedAnimationName() => _inspectorConfig.lockedAnimation;

    public override SpineType GetSpineType() => _spineType;

    /// <summary>The held item is the large thumbnail only where the author allowed it.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (_inspectorConfig.tryUseItemAsMainThumb)
        {
            return base.TryOverrideMainThumb(out sprite);
        }

        sprite = null;
        return false;
    }

    /// <summary>A person playing an animation with a forced hand first moves the item into that hand.</summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter || !TrovUtils.IsValidIndex(_inspectorConfig.extraConfigs, config.index, SceneObject))
        {
            return;
        }

        if (_inspectorConfig.extraConfigs[config.index] is { HasValues: true } extra)
        {
            EnsureHand(target, extra.forceHandType);
        }
    }
}
