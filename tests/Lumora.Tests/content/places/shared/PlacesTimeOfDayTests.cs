/*
 * Checks that the time of day reaches the places: the colour of the words over the scene, the
 * room's window panes and stars, and the park's sky. The first test sets the time by tapping the
 * sun on the map, while the other two go through AtTimeOfDay, which sets it directly, loads the
 * scene and runs the given check. The time is static state of BackgroundPlanet shared between
 * tests, so both ways put it back to day in a finally block.
 */
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov.World;

namespace Lumora.Tests.content.places.shared;

public sealed class PlacesTimeOfDayTests
{
    /// <summary>
    /// Out of doors at night the hint and the back button's word stand in cream on the dark sky, as on the map: they
    /// stayed ink, the night sky's own colour, and could not be seen. Indoors they stay ink on the wall.
    /// </summary>
    [Theory]
    [InlineData(ParkScene.NAME, true)]
    [InlineData(ModernHouseScene.NAME, false)]
    public void The_words_over_an_outdoor_sky_turn_cream_at_night(string scene, bool isOutdoors)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        try
        {
            // The order matters: the sun is tapped on the map, before the place is entered.
            game.PlayToMap();
            game.TapSunUntil(TimeOfDay.Night);
            game.EnterFromMap(scene);
            // The hint is found by its own name, the back button's word by its parent's.
            var words = Objects.FindAll<Engine.Ui.UiText>().Where(text => text.SceneObject.Name == "Hint" || text.Transform.Parent?.SceneObject.Name == "Back").ToList();
            // Assert.All passes on an empty list, so the count makes sure both words were found.
            Assert.Equal(2, words.Count);
            var expected = isOutdoors ? ContentArt.Cream : ContentArt.Ink;
            Assert.All(words, text => Assert.Equal(expected.ToString(), text.Color.ToString()));
            Assert.Empty(game.Errors);
        }
        finally
        {
            BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        }
    }

    [Theory]
    [InlineData(TimeOfDay.Day)]
    [InlineData(TimeOfDay.Sunset)]
    [InlineData(TimeOfDay.Night)]
    public void The_rooms_windows_show_the_time_of_day_set_on_the_map_with_stars_only_at_night(TimeOfDay timeOfDay) => AtTimeOfDay(ModernHouseScene.NAME, timeOfDay, t =>
    {
        var expected = timeOfDay switch
        {
            TimeOfDay.Sunset => GirlsRoomScene.PaneColors.SunsetColor,
            TimeOfDay.Night => GirlsRoomScene.PaneColors.NightColor,
            _ => GirlsRoomScene.PaneColors.DayColor,
        };
        var panes = Objects.FindAll<SpriteView>().Where(view => view.Name == "Window Pane").ToList();
        // Again the count keeps the colour check from passing on nothing.
        Assert.Equal(2, panes.Count);
        Assert.All(panes, pane => Assert.Equal(expected.ToString(), pane.Color.ToString()));
        // Stars are judged by alpha alone: 1 at night, 0 otherwise.
        Assert.All(Objects.FindAll<SpriteView>().Where(view => view.Name == "Window Stars"), stars => Assert.Equal(timeOfDay == TimeOfDay.Night ? 1f : 0f, stars.Color.A));
        Assert.Empty(t.Errors);
    });

    [Theory]
    [InlineData(TimeOfDay.Day)]
    [InlineData(TimeOfDay.Sunset)]
    [InlineData(TimeOfDay.Night)]
    public void The_parks_sky_shows_the_time_of_day_set_on_the_map(TimeOfDay timeOfDay) => AtTimeOfDay(ParkScene.NAME, timeOfDay, t =>
    {
        var sky = Assert.Single(Objects.FindAll<BackgroundSky>());
        // Each way is a list of colours; its last entry is where the sky must have arrived.
        var (top, bottom) = sky.ClearConfig.GetWayInto(timeOfDay);
        sky.GetSkyParameters(out var shownTop, out var shownBottom, out _, out _);

        Assert.Equal(top[^1].ToString(), shownTop.ToString());
        Assert.Equal(bottom[^1].ToString(), shownBottom.ToString());
        Assert.Empty(t.Errors);
    });

    // The scene starts at that time of day; the next test finds the day again.
    private static void AtTimeOfDay(string sceneName, TimeOfDay timeOfDay, Action<TestEngine> check)
    {
        using var t = TestEngine.Create();
        // Set before the scene loads, so that it is built at this time.
        BackgroundPlanet.SetIsDayData(timeOfDay);
        try
        {
            GameScenes.RegisterAll(t.Engine.Scenes);
            t.Engine.Scenes.LoadImmediate(sceneName);
            t.Frames(3);
            check(t);
        }
        finally
        {
            BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        }
    }
}
