using Engine;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Trov;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>The weather as a child plays it: the map's rain button, the world button to the seaside, the park, a restart.</summary>
public sealed class WorldWeatherRoadTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_rain_button_rains_on_its_map_and_in_its_park_the_seaside_keeps_its_own_weather_and_a_restart_keeps_both_with_the_time_of_day(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        game.PlayToMap();

        // A scene start is a weather change too: the buttons wait until it is over.
        game.Seconds(2.5f);
        Assert.Empty(Objects.FindAll<LevelParticleSpawnInArea>());
        game.Tap("Rain Button");
        game.Seconds(0.5f);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.Equal(1, Preferences.GetInt(WeatherManager.GetWeatherTypePrefKey("World")));
        Assert.NotEmpty(Objects.FindAll<LevelParticleSpawnInArea>());
        Assert.Equal(WeatherManager.RAIN_INTENSITY, LevelWeatherManager.RainIntensity);
        var sun = Engine.Rendering.Camera.Main!.WorldToScreenPoint(BackgroundPlanet.Instance!.Transform.Position);
        game.Tap(new System.Numerics.Vector2(sun.X, sun.Y));
        var timeOfDay = BackgroundPlanet.CurrentTimeOfDay;
        Assert.Equal(TimeOfDay.Night, timeOfDay);
        game.Seconds(2.5f);

        // The seaside is clear, and coming back the town still rains.
        game.Tap("Vacation Button");
        Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);
        Assert.Empty(Objects.FindAll<LevelParticleSpawnInArea>());
        game.Seconds(2f);
        game.Tap("World Button");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);

        // The town's park rains too, with the splashes of its shipped file and those on its two puddles.
        game.EnterFromMap(ParkScene.NAME);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.NotEmpty(Objects.FindAll<LevelParticleSpawnInArea>());
        var splashes = Objects.FindAll<LevelParticleSpawnOnDropArea>().Where(s => s.ParticleSystem is not null).ToList();
        Assert.Equal(3, splashes.Count(s => s.Transform.Parent?.SceneObject.Name.Contains("Puddle", StringComparison.Ordinal) != true));
        Assert.Equal(2, splashes.Count(s => s.Transform.Parent?.SceneObject.Name.Contains("Puddle", StringComparison.Ordinal) == true));

        var next = StartupDriver.Launch(game);
        next.T.Frames(1);
        Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
        next.Seconds(1f);
        next.PlayToMap();
        next.Seconds(0.5f);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.Equal(timeOfDay, BackgroundPlanet.CurrentTimeOfDay);
        Assert.Empty(next.Errors);
    }
}
