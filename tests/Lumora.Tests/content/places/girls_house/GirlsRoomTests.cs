/*
 * Plays the girls' room through the whole game: each test launches to the home screen, taps
 * buttons by name or points on the screen, lets frames run until the wanted scene is active, then
 * reads scene objects and saved preferences. The first two follow what a Play tap opens, the other
 * two follow the light. Expected brightness is built up as a sum of fixed parts and one
 * LAMP_INTENSITY per lit lamp, and is compared both with the LightArea and with the light in a
 * girl's materials. Points in the world go through the camera to become screen points, so the view
 * has to be in place before they are converted.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Game.Home;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.World;
using Trov;
using Trov.Avatars;
using Trov.Game.World.Buildings;
using Trov.LightSystem;
using Trov.SceneObjects;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>
/// No field carries state from test to test, but within a test the steps build on each other: a
/// scene, a preference or a lamp left by one step is what the next one checks.
/// </summary>
public sealed class GirlsRoomTests
{
    [Fact]
    public void The_first_play_enters_the_girls_room_and_makes_it_the_houses_choice_and_the_next_play_opens_the_map()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        // The fallback is 0, so a missing key fails here just as an unset one would.
        Assert.Equal(1, Preferences.GetInt(HomePlayButton.PLAYERPREFS_KEY, 0));
        Assert.Equal(nameof(LevelType.GirlsRoom_Z1B1L2), Preferences.GetString(WorldBuildingsDataManager.GetKey(WorldBuildingType.GirlsHouse_Z1B1), string.Empty));
        game.Seconds(0.5f);
        Assert.False(SoundManager.Instance!.IsPlaying(TrovConstants.SoundChannels.BACKGROUND_MUSIC));

        game.Tap("Back");
        // Waits for the map's manager as well as its scene, so the second Back is tapped on a map
        // that has finished setting up.
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME));
        game.Seconds(0.5f);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_game_killed_in_the_girls_room_after_the_first_play_opens_the_map_on_the_next_play()
    {
        // Held without a using, because this game is handed to LaunchAfterKill below; only the
        // second game's engine is disposed by this test.
        var game = StartupDriver.LaunchToHome();
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);

        // Back is never tapped before the kill, so the map can only open next time if the first
        // play was recorded while entering or being in the room.
        var next = StartupDriver.LaunchAfterKill(game);
        using var t = next.T;
        Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
        next.Seconds(1f);
        next.Tap("Play");
        Assert.True(next.RunUntil(() => next.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit), $"not on the map but {next.ActiveScene}");
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void At_night_the_lamps_glow_and_light_the_room_and_the_girls_a_tap_switches_one_off_for_good_and_the_sun_brings_the_day()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // Written before Play is tapped, so the room is entered with night already chosen.
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)TimeOfDay.Night);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);

        var area = Assert.Single(LightArea.List);
        var lamps = Objects.FindAll<LevelLight>();
        Assert.Equal(2, lamps.Count);
        Assert.All(lamps, lamp => Assert.Equal(1f, Bulb(lamp).GetComponent<SpriteView>()!.Color.A));
        // The sum has one LAMP_INTENSITY for each of the two lit lamps; switching one off must
        // take away exactly one of them, to three decimals.
        Assert.Equal(0.6f + 0.05f + 2 * GirlsRoomScene.LAMP_INTENSITY, area.GetCurrentSceneLightIntensity(), 3);
        AssertClose(GirlsRoomScene.PaneColors.NightColor, Objects.Find("Window Pane")!.GetComponent<SpriteView>()!.Color);
        var lina = Objects.Find("Lina")!.GetComponent<LitSpine>()!;
        Assert.Equal(area.GetCurrentSceneLightIntensity(), LightOf(lina), 3);

        // A tap switches the floor lamp off: the room is darker and its glow goes.
        var floorLamp = lamps.Single(l => l.Name == "Floor Lamp");
        // Aimed 1.5 above the lamp's own position; the frame after it lets the change reach the
        // light area and the materials before they are read.
        TapWorld(game, floorLamp.Transform.Position + new Vector3(0f, 1.5f, 0f));
        game.T.Frames(1);
        Assert.False(Bulb(floorLamp).Enabled);
        Assert.False(Bulb(floorLamp).GetComponent<SpriteView>()!.Enabled);
        Assert.Equal(0.6f + 0.05f + GirlsRoomScene.LAMP_INTENSITY, area.GetCurrentSceneLightIntensity(), 3);
        Assert.Equal(area.GetCurrentSceneLightIntensity(), LightOf(lina), 3);

        // The sun and moon brings the day: the full day's sky light, the day's panes, the glows gone.
        var planet = Camera.Main!.WorldToScreenPoint(BackgroundPlanet.Instance!.Transform.Position);
        game.Tap(new Vector2(planet.X, planet.Y));
        game.Seconds(2.5f);
        Assert.Equal(TimeOfDay.Day, BackgroundPlanet.CurrentTimeOfDay);
        // Against the night sum only the sky's part differs, 0.2 in place of 0.05. The desk lamp
        // still adds its LAMP_INTENSITY by day, though its glow is fully transparent.
        Assert.Equal(0.6f + 0.2f + GirlsRoomScene.LAMP_INTENSITY, area.GetCurrentSceneLightIntensity(), 3);
        AssertClose(GirlsRoomScene.PaneColors.DayColor, Objects.Find("Window Pane")!.GetComponent<SpriteView>()!.Color);
        Assert.Equal(0f, Bulb(lamps.Single(l => l.Name == "Desk Lamp")).GetComponent<SpriteView>()!.Color.A);

        // The lamp stays off when the girl comes back.
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit));
        game.Seconds(0.5f);
        TapWorld(game, Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.GirlsHouse_Z1B1).Transform.Position + new Vector3(1.2f, 0.8f, 0f));
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);
        // Looked up afresh, since the room has been left and entered again. It is day by now and
        // even a lit lamp's glow has no alpha, so the switch itself is checked instead of the
        // colour.
        var comeBack = Objects.FindAll<LevelLight>().Single(l => l.Name == "Floor Lamp");
        Assert.False(comeBack.IsOn);
        Assert.False(Bulb(comeBack).Enabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_toy_carried_to_the_desk_lamp_takes_the_lamps_warm_light_on_the_way()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);
        var ball = Objects.Find("Berry Ball")!.GetComponent<LitSpriteRenderer>()!;
        Assert.Equal(0f, ball.dynamicIntensity);

        var lamp = Bulb(Objects.FindAll<LevelLight>().Single(l => l.Name == "Desk Lamp")).Transform.Position;
        // Centred midway between ball and lamp to bring both ends of the drag into view; the
        // screen points are taken only after the camera has moved.
        GameCamera.Current!.FocusOnXPosition((ball.Transform.Position.X + lamp.X) / 2f);
        t.Frames(2);
        var from = Camera.Main!.WorldToScreenPoint(ball.Transform.Position + new Vector3(0f, 0.45f, 0f));
        var to = Camera.Main.WorldToScreenPoint(lamp + new Vector3(-1.2f, -0.3f, 0f));
        t.Drag(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        game.Seconds(1f);
        // Any brightness above the 0 asserted at the start will do, as the exact amount would hang
        // on where the ball comes to rest.
        Assert.True(ball.dynamicIntensity > 0f, $"the ball at {ball.Transform.Position} by the lamp at {lamp} took no light");
        AssertClose(Color.White with { R = 1f, G = 0.85f, B = 0.55f }, ball.dynamicLightColor);
    }

    private static LightSource Bulb(LevelLight lamp) => lamp.GetComponentInChildren<LightSource>(includeInactive: true)!;

    /// <summary>
    /// Adds up the differences of all four channels: two channels off by 0.004 pass with 0.008,
    /// three fail with 0.012.
    /// </summary>
    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 0.01f,
            $"{actual} is not {expected}");

    /// <summary>
    /// Reads the light from the material copies made for the girl's renderer, leaving out those
    /// without the light property. At least one must remain and all must agree exactly, so the
    /// first one's red channel can stand for the whole girl.
    /// </summary>
    private static float LightOf(LitSpine lit)
    {
        var copies = AvatarSpineCustomMaterials.For(lit.MeshRenderer)!.Copies.Values.Where(m => m.Has(LitSpine.LIGHT_COLOR_PROPERTY)).ToList();
        Assert.NotEmpty(copies);
        var light = copies[0].GetColor(LitSpine.LIGHT_COLOR_PROPERTY).R;
        Assert.All(copies, m => Assert.Equal(light, m.GetColor(LitSpine.LIGHT_COLOR_PROPERTY).R));
        return light;
    }

    /// <summary>Scrolls the room or the map until the point is on screen, then taps it.</summary>
    private static void TapWorld(StartupDriver game, Vector3 world)
    {
        // Only X is scrolled, so the point's height must already be in view. Converting before the
        // camera has moved would put the tap where the point used to be.
        GameCamera.Current!.FocusOnXPosition(world.X);
        game.T.Frames(2);
        var screen = Camera.Main!.WorldToScreenPoint(world);
        game.Tap(new Vector2(screen.X, screen.Y));
    }
}
