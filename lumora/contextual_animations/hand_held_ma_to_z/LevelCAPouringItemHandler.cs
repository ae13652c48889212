using Engine.Rendering;
using KelmCore;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Something to pour from: the first pour in the left hand, the others in the right.</summary>
public class LevelCAPouringItemHandler : LevelCAItemHandlerBase
{
    /// <summary>A picture by path for the menu's panel; empty for the item's own.</summary>
    public string _overrideThumbPath = string.Empty;

    private readonly List<LevelCAConfig> _configs = [new("Pouring_L", 1), new("Pouring_To_Cup_Mistake_R", 1), new("Pouring_To_Cup_R", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Pouring";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) =>
        config.index == 0 ? AvatarHandType.LeftHand : AvatarHandType.RightHand;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        if (string.IsNullOrEmpty(_overrideThumbPath))
        {
            return base.TryOverrideMainThumb(out sprite);
        }

        sprite = Utils.LoadFromResources<Sprite>(_overrideThumbPath);
        return sprite is not null;
    }
}
