using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.Avatars;
using Trov.Level;
using Trov.World;

namespace Lumora.Content.Places.Park;

/// <summary>What the park does in the rain: a puddle shows on the path, and the people outside get their rain animations.</summary>
public static class ParkRain
{
    public const float PUDDLE_X = 2.9f;
    private const int PUDDLE_ORDER = -9;
    private const int WIDTH = 180;
    private const int HEIGHT = 34;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var puddle = PlaceSetting.Place("Rain Puddle", new Vector3(PUDDLE_X, groundTop + 0.05f, 0f), PUDDLE_ORDER, PuddleSprite());
        var shown = puddle.SceneObject.AddComponent<LevelSpriteRendererVisibleByWeather>();
        shown._spriteRenderer = puddle;
        shown._supportedWeatherTypes.Add(WeatherManager.WeatherType.Rain);
        // Hidden until the place's first weather report says it rains.
        puddle.Color = puddle.Color with { A = 0f };

        var reactions = new SceneObject("Rain Reactions").AddComponent<LevelAddCAOnAllCharactersHandlerByWeather>();
        reactions._caScriptsToAddByWeather.Add(new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAddByWeather
        {
            weatherType = WeatherManager.WeatherType.Rain,
            cAScriptsToAdd =
            [
                new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAdd
                {
                    _scriptToAdd = LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather.LevelCARainCharacterHandler,
                    activeIndoor = false,
                    activeOutdoor = true,
                    _conditions = [new SpineTypeCondition { spineType = SpineType.Character }],
                },
            ],
        });
    }

    private static Sprite? PuddleSprite() => ContentArt.Sprite("park/rain-puddle", WIDTH, HEIGHT, c =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(WIDTH, HEIGHT), ContentArt.Sky.Darken(0.1f))),
        VectorShape.Ellipse(c + new Vector2(-30f, -5f), new Vector2(60f, 8f), ContentArt.Sky.Lighten(0.25f)) with { OutlineWidth = 0f },
    ]);
}
