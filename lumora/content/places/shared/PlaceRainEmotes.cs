using Engine;
using Game.Level;
using Trov.Avatars;
using Trov.Level;
using Trov.World;

namespace Lumora.Content.Places;

/// <summary>
/// While it rains in the place's world its cats, dogs and toddlers get rain emotes: in a room they are listed anywhere
/// (the rain is at the window), outdoors only where the sky is open.
/// </summary>
public static class PlaceRainEmotes
{
    private static readonly (LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather Handler, SpineType Species)[] s_handlers =
    [
        (LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather.LevelCARainCatHandler, SpineType.Cat),
        (LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather.LevelCARainDogHandler, SpineType.Dog),
        (LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather.LevelCARainToddlerHandler, SpineType.Toddler),
    ];

    public static LevelAddCAOnAllCharactersHandlerByWeather Build(bool indoors)
    {
        var adder = new SceneObject("Rain Emotes").AddComponent<LevelAddCAOnAllCharactersHandlerByWeather>()!;
        adder._caScriptsToAddByWeather.Add(new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAddByWeather
        {
            weatherType = WeatherManager.WeatherType.Rain,
            cAScriptsToAdd = [.. s_handlers.Select(h => new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAdd
            {
                _scriptToAdd = h.Handler,
                activeIndoor = indoors,
                activeOutdoor = !indoors,
                _conditions = [new SpineTypeCondition { spineType = h.Species }],
            })],
        });
        return adder;
    }
}
