/*
 * Gives cats one rain animation and leaves the question of which targets are valid to the weather
 * base class.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat in the rain shakes its fur dry.</summary>
public class LevelCARainCatHandler : LevelCAByWeatherCharacterHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shaking", 1, folderNameOverride: "Shower"),
    ];

    /// <summary>
    /// The only entry names "Shower", so "Rain" would count just for an entry added without a
    /// folder.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rain";

    public override SpineType GetSpineType() => SpineType.Cat;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(LevelCARainToddlerHandler.MAIN_THUMB, out sprite);
}
