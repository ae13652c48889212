/*
 * Gives toddlers three rain animations, with target checks left to the weather base class, and
 * holds the rain picture's path for the pets.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler in the rain: shivers once, or sulks or marvels until something else is played.</summary>
public class LevelCARainToddlerHandler : LevelCAByWeatherCharacterHandlerBase
{
    /// <summary>
    /// The cat and dog handlers read this as well, so a new path must suit all three.
    /// </summary>
    public const string MAIN_THUMB = "ContextualAnimationMenu/Thumbs/Rain_Thumb";

    /// <summary>
    /// The shiver is "Cold_Water" here but "Water_Cold" for characters, so entries can't simply be
    /// copied between the lists.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cold_Water", 1, folderNameOverride: "Shower"),
        new("Angry_Under_Rain", 0, folderNameOverride: "General_Area"),
        new("Look_Up_Get_Excited_Loop", 0, folderNameOverride: "General_Area"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rain";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(MAIN_THUMB, out sprite);
}
