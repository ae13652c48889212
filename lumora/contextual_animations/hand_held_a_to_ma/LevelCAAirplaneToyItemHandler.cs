using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toy airplane flown in the right hand and looked at in the left. Its left-facing picture ("…L35") is drawn
/// mirrored while it plays, so the plane always flies nose first.
/// </summary>
public class LevelCAAirplaneToyItemHandler : LevelCAItemHandlerBase
{
    public const string PLAYING_WITH_AIRPLANE_ANIMATION_NAME = "Playing_With_Airplane";
    public const string FLIPPED_SPRITE_SUFFIX = "L35";

    private readonly List<LevelCAConfig> _configs =
    [
        new(PLAYING_WITH_AIRPLANE_ANIMATION_NAME, 1),
        new("Look_Inside_Satisfied", 1, folderNameOverride: "General"),
        new("Admiring", 1, folderNameOverride: "Pizza_Toy"),
        new("Look_In_Awe", 1, folderNameOverride: "General"),
        new("Almost_Drops_Flask", 1, folderNameOverride: "Flask"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toy_Airplane";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) =>
        config.name == PLAYING_WITH_AIRPLANE_ANIMATION_NAME ? AvatarHandType.RightHand : AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (MyLevelItem is { } plane)
        {
            plane.SetFlipped(ItemSprite()?.Name.EndsWith(FLIPPED_SPRITE_SUFFIX, StringComparison.Ordinal) == true);
        }
    }

    /// <summary>The plane's own picture is its thumbnail, whatever its size.</summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = ItemSprite();
        return sprite is not null;
    }

    private Sprite? ItemSprite() => (MyLevelItem?.MyRenderer as SpriteView)?.Sprite;
}
