/*
 * Gives characters three rain animations; unlike the plain place handlers it has no target check
 * of its own and relies on the weather base class.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does in the rain.</summary>
public class LevelCARainCharacterHandler : LevelCAByWeatherCharacterHandlerBase
{
    /// <summary>
    /// The looping look-up names its thumb separately, because the picture's name lacks the "_Loop"
    /// ending that the animation has.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Water_Cold", 1, folderNameOverride: "Shower"),
        new("Angry_Under_Rain", 0, folderNameOverride: "General_Area"),
        new("Look_Up_Get_Excited_Loop", 0, folderNameOverride: "General_Area", thumbPathOverride: "General_Area/Look_Up_Get_Excited"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rain";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad("ContextualAnimationMenu/Thumbs/Rain_Thumb", out sprite);
}
