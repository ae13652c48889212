/*
 * Offers a toddler two sand animations in the snow, drawing on the sand box's folder while showing
 * its own main picture.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A snow patch a toddler plays in as in sand, under a snowball's picture.</summary>
public class LevelCAToddlerSnowDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Character/Snowball/Snowball_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Crush_Sand_Sitting", 0),
        new("Gather_Sand_With_Hands_Sitting", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    /// <summary>
    /// The same folder and names as the sand box handler, so renaming those animations means
    /// changing both places.
    /// </summary>
    public override string GetFolderName() => "Sand_Box_Sitting";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // A missing picture yields null and false instead of a load attempt.
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
