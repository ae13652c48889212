using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A towel in the right hand, to wipe the sweat away.</summary>
public class LevelCATowelItemHandler : LevelCAItemHandlerBase
{
    public const string WIPE_SWEAT = "Using_Towel_To_Wipe_Sweat";

    public string _thumbPath = string.Empty;

    private readonly List<LevelCAConfig> _configs = [new(WIPE_SWEAT, 1)];

    /// <summary>The plain towel's list, which the swan offers after its own.</summary>
    protected List<LevelCAConfig> TowelConfigs => _configs;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Towel";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.RightHand);
        }
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = LoadThumbIfShipped(_thumbPath);
        return sprite is not null;
    }

    /// <summary>The thumbnail at the path when the game ships one; none (and no error) otherwise, so the menu shows its default.</summary>
    public static Sprite? LoadThumbIfShipped(string? path) =>
        !string.IsNullOrEmpty(path) && Engine.Resources.Resources.Exists(path) ? KelmCore.Utils.LoadFromResources<Sprite>(path) : null;
}
