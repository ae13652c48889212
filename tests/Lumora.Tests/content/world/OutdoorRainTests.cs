/*
 * Checks rain in the outdoor places from two sides. The theory turns on rain at the map, goes into
 * each place through Enter, and looks for the rain data and the splash objects there. The fact
 * scans the content sources for places that add outdoor weather and compares them with
 * OutdoorPlaces, the table that feeds the theory, so a new place without a row fails the run.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.Campsite;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.Playground;
using Lumora.Content.Places.Stadium;
using Lumora.Content.Places.StreetMain;
using Lumora.Content.Places.TrainStation;
using Lumora.Content.Places.WaterPark;
using Trov;
using Trov.Level;
using Trov.World;
using Trov.World.Buildings;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.content.world;

/// <summary>Every outdoor place rains with splashes on its ground, from the file the weather-data tool wrote for it.</summary>
public sealed partial class OutdoorRainTests
{
    /// <summary>Each outdoor place: its scene class and its scene.</summary>
    public static TheoryData<string, string> OutdoorPlaces => new()
    {
        { nameof(ParkScene), ParkScene.NAME },
        { nameof(StreetMainScene), StreetMainScene.NAME },
        { nameof(CampsiteScene), CampsiteScene.NAME },
        { nameof(PlaygroundScene), PlaygroundScene.NAME },
        { nameof(StadiumScene), StadiumScene.NAME },
        { nameof(TrainStationScene), TrainStationScene.NAME },
        { nameof(WaterParkPoolScene), WaterParkPoolScene.NAME },
        { nameof(WaterParkTowerScene), WaterParkTowerScene.NAME },
        { nameof(Lumora.Content.Places.Lake.LakeScene), Lumora.Content.Places.Lake.LakeScene.NAME },
        { nameof(Lumora.Content.Places.Treetop.TreetopScene), Lumora.Content.Places.Treetop.TreetopScene.NAME },
    };

    [Theory]
    [MemberData(nameof(OutdoorPlaces))]
    public void An_outdoor_place_shows_splashes_on_its_ground_when_its_world_rains(string sceneClass, string scene)
    {
        var game = StartupDriver.LaunchToHome();
        game.PlayToMap();
        game.Seconds(2.5f);
        // Rain is switched on at the map before entering, and checked there first, so that a
        // failure after Enter points to the place and not to the button.
        game.Tap("Rain Button");
        game.Seconds(0.5f);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);

        Enter(game, scene);
        // The path is built from the scene's name and the weather; the scene class serves only as
        // the failure message, to tell which row has no rain file.
        Assert.True(EngineResources.Exists(LevelWeatherManager.GetWeatherDataPath(scene, WeatherManager.WeatherType.Rain)), sceneClass);
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.NotEmpty(Objects.FindAll<LevelParticleSpawnInArea>());
        // One drop area with a particle system is enough to pass; others may have none.
        Assert.Contains(Objects.FindAll<LevelParticleSpawnOnDropArea>(), s => s.ParticleSystem is not null);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Compares by name, so an outdoor scene's file must be called after its class: the rows hold
    /// nameof values and the scan yields file names without extension.
    /// </summary>
    [Fact]
    public void Every_place_that_rains_outdoors_is_a_row_of_the_rain_check()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder until a folder holds the solution file. At the top
        // of the drive Parent is null, which ends the loop and fails the check below.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Lumora.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        var outdoor = Directory.EnumerateFiles(Path.Combine(root!.FullName, "lumora", "content"), "*.cs", SearchOption.AllDirectories)
            .Where(file => AddsOutdoorWeather().IsMatch(File.ReadAllText(file)))
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal);
        // Both sides are sorted ordinally, so neither the order of the rows nor that of the disk
        // matters, but a missing, extra or doubled name fails.
        Assert.Equal(OutdoorPlaces.Select(row => (string)row[0]).Order(StringComparer.Ordinal), outdoor);
    }

    // The station is a building of its own on the map; the pool is reached down the tower's slide, so
    // it is loaded as the slide's end loads it.
    private static void Enter(StartupDriver game, string scene)
    {
        if (scene == TrainStationScene.NAME)
        {
            var station = Objects.FindAll<WorldBuilding>().First(b => b.DefaultLevelType == LevelType.TrainStation_Z1B2);
            // The camera is moved and given two frames before the station's position is projected,
            // since the tap needs the screen point as seen from the new view.
            GameCamera.Current!.FocusOnXPosition(station.Transform.Position.X);
            game.T.Frames(2);
            var screen = Camera.Main!.WorldToScreenPoint(station.Transform.Position);
            game.Tap(new Vector2(screen.X, screen.Y));
        }
        else if (scene == WaterParkPoolScene.NAME)
        {
            GameSceneManager.LoadScene(scene);
        }
        else
        {
            // This branch returns before the shared wait below, which serves only the station and
            // the pool.
            game.EnterFromMap(scene);
            return;
        }

        Assert.True(game.RunUntil(() => game.ActiveScene == scene, 5f), $"not in {scene} but {game.ActiveScene}");
        game.Seconds(0.5f);
    }

    /// <summary>
    /// A plain text match on the call, so the file counts once however often it calls it.
    /// </summary>
    [GeneratedRegex(@"LocationWeather\.AddOutdoor\(")]
    private static partial Regex AddsOutdoorWeather();
}
