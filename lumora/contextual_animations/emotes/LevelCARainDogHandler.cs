/*
 * Gives dogs one rain animation and leaves the question of which targets are valid to the weather
 * base class.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog in the rain shakes its coat dry.</summary>
public class LevelCARainDogHandler : LevelCAByWeatherCharacterHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shaking", 1, folderNameOverride: "Shower"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rain";

    public override SpineType GetSpineType() => SpineType.Dog;

    /// <summary>
    /// The picture is the toddler handler's constant, so changing it there changes the dog's menu
    /// too.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(LevelCARainToddlerHandler.MAIN_THUMB, out sprite);
}
