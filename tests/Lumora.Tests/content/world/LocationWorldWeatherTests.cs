/*
 * Checks that a room takes its weather from its own world and not from the world last visited. The
 * test stores a different weather for each of two worlds, names one as last visited, then enters
 * the girls' room from home and compares the weather manager and the window panes with the town's
 * stored weather.
 */
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>A location shows the weather of the world the level-to-world table gives it, not of the world last visited.</summary>
public sealed class LocationWorldWeatherTests
{
    /// <summary>
    /// The two weathers differ in each row, so reading the wrong world shows: in the first row the
    /// town has Rain, and following Vacation would give Clear.
    /// </summary>
    [Theory]
    [InlineData(WeatherManager.WeatherType.Rain, WeatherManager.WeatherType.Clear, "Vacation")]
    [InlineData(WeatherManager.WeatherType.Clear, WeatherManager.WeatherType.Rain, "Vacation")]
    [InlineData(WeatherManager.WeatherType.Rain, WeatherManager.WeatherType.Clear, "World")]
    public void The_girls_room_rains_on_its_windows_when_its_own_world_rains_whichever_world_was_last_visited(
        WeatherManager.WeatherType town, WeatherManager.WeatherType seaside, string lastVisited)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey(nameof(LevelWorldType.World)), (int)town);
        Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey(nameof(LevelWorldType.Vacation)), (int)seaside);
        GameSceneManager.SetCurrentWorldSceneName(lastVisited);

        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);

        Assert.Equal(nameof(LevelWorldType.World), LevelWeatherManager.Instance!.World);
        Assert.Equal(town, WeatherManager.CurrentWeatherType);
        // The search includes inactive objects because both panes must be found in clear weather
        // too, when they are expected to be switched off.
        var panes = Objects.FindAll<SpriteView>(includeInactive: true).Select(v => v.SceneObject).Where(o => o.Name == "Rain On The Window").ToList();
        Assert.Equal(2, panes.Count);
        Assert.All(panes, pane => Assert.Equal(town == WeatherManager.WeatherType.Rain, pane.ActiveSelf));
        Assert.Empty(game.Errors);
    }
}
