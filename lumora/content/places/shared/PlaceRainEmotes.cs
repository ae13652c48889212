using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.World;

namespace Lumora.Content.Places;

/// <summary>
/// While it rains in the place's world its cats, dogs and toddlers get rain emotes: in a room they are listed anywhere
/// (the rain is at the window), outdoors only where the sky is open.
/// </summary>
public static class PlaceRainEmotes
{
    private static readonly Type[] s_handlerTypes = [typeof(LevelCARainCatHandler), typeof(LevelCARainDogHandler), typeof(LevelCARainToddlerHandler)];

    public static LevelAddCAOnAllCharactersHandlerByWeather Build(bool indoors)
    {
        var adder = new SceneObject("Rain Emotes").AddComponent<LevelAddCAOnAllCharactersHandlerByWeather>()!;
        foreach (var type in s_handlerTypes)
        {
            adder._entries.Add(new LevelAddCAOnAllCharactersHandlerByWeather.WeatherEntry
            {
                weatherType = WeatherManager.WeatherType.Rain,
                handlerType = type,
                isActiveIndoor = indoors,
                isActiveOutdoor = !indoors,
            });
        }

        return adder;
    }
}
