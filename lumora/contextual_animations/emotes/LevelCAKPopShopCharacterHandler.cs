/*
 * Offers characters six shop animations for any target, mixing general gestures with ones borrowed
 * from other places' folders.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does in the pop-music shop.</summary>
public class LevelCAKPopShopCharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// Only Look_Around_Love and Wave_For_Attention rely on GetFolderName; the other four name the
    /// folder they come from, so changing "General" leaves those untouched.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_Small_1", 0, folderNameOverride: "Christmas_Dance_Mat"),
        new("Look_Around_Love", 0),
        new("Checking_Out_Stand", 0, folderNameOverride: "Brochure_Stand"),
        new("Wave_For_Attention", 0),
        new("Inspect_In_Wonder", 0, folderNameOverride: "Shop_Display"),
        new("Try_To_Touch", 0, folderNameOverride: "Shop_Display"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => true;

    /// <summary>
    /// The result tells whether the picture loaded; the sprite may be null.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Thumbs/L126_Kpop_Store_Thumb", out sprite);
}
