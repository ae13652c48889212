/*
 * Offers characters one talking animation from the Cashier folder, while the menu picture comes
 * from the separate Stage path, so changing the folder name does not change the picture.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the spot points up and talks.</summary>
public class LevelCAPointUpTalkingDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Point_Up_Talking", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cashier";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The result tells the caller whether the sprite was loaded.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Character/Stage/Stage_Thumb", out sprite);
}
