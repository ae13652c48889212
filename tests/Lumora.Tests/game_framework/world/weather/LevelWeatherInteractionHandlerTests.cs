/*
 * Records the order in which a weather handler raises its start and end events. The handler is
 * made in a level that is already initialised and rainy, so it must catch up by itself; a later
 * change then ends the old weather at once and starts the new one after a delay.
 */
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.game_framework.world.weather;

public sealed class LevelWeatherInteractionHandlerTests
{
    [Fact]
    public void A_handler_made_after_the_levels_init_starts_the_current_weather_at_once_and_a_change_ends_the_old_then_starts_the_new_later()
    {
        using var level = new LevelTestScene();
        var t = level.Test;
        WeatherManager.SetWeatherData("World", WeatherManager.WeatherType.Rain);
        var heard = new List<string>();
        Assert.True(LevelManager.IsManagerPostInit());
        // The listeners are added before the scope closes; "rain start" is expected right after
        // it, with no frame run between.
        using (Objects.BeginBuild())
        {
            var handler = new SceneObject("Designer Events").AddComponent<LevelWeatherInteractionHandler>()!;
            handler.OnRainStartEvent.AddListener(() => heard.Add("rain start"));
            handler.OnRainEndEvent.AddListener(() => heard.Add("rain end"));
            handler.OnClearStartEvent.AddListener(() => heard.Add("clear start"));
            handler.OnClearEndEvent.AddListener(() => heard.Add("clear end"));
        }

        Assert.Equal(["rain start"], heard);
        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Clear);
        Assert.Equal(["rain start", "rain end"], heard);
        // The delayed start must fall after frame 148 and no later than frame 152.
        t.Frames(148);
        Assert.Equal(["rain start", "rain end"], heard);
        t.Frames(4);
        Assert.Equal(["rain start", "rain end", "clear start"], heard);
    }
}
