/*
 * Covers the level's weather manager, from its static range helpers to a full rainy scene. The
 * helper tests feed stretches of ground in and compare pieces, ranges and logged messages. The
 * scene tests build a LevelTestScene whose extra build step calls Rainy, which stores the world's
 * weather, may register a splash file and adds the effects to the camera. The emitters, clouds,
 * overlay and splashes are then counted after a few frames. Weather is stored in preferences under
 * the world's name, so it has to be written while the scene is being built.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Serialization;
using Engine.Storage;
using Lumora.Content.World;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.World;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.game_framework.world.weather;

public sealed class LevelWeatherManagerTests
{
    /// <summary>
    /// No piece is wider than 15 and together they fill the range. From 0 to 40 that gives 15, 15
    /// and 10. From -16 to 16 the width is 32: after one piece of 15 the remaining 17 is halved
    /// into 8.5 and 8.5, where another 15 would have left a sliver of 2. A remainder of 20 - 15 = 5
    /// is kept whole.
    /// </summary>
    [Theory]
    [InlineData(0f, 40f, new[] { 15f, 15f, 10f })]
    [InlineData(-16f, 16f, new[] { 15f, 8.5f, 8.5f })]
    [InlineData(1f, 4f, new[] { 3f })]
    [InlineData(0f, 20f, new[] { 15f, 5f })]
    public void A_rain_range_is_cut_into_pieces_no_wider_than_the_widest(float left, float right, float[] pieces) =>
        Assert.Equal(pieces, LevelWeatherManager.CalculateParticleSystemSizes(left, right));

    /// <summary>
    /// 5 and -5 lie on the ends of the first stretch and count as outdoors, 7 falls between the two
    /// stretches, and 20.01 is just past the second. With the list cleared no point is outdoors.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(-5f, true)]
    [InlineData(7f, false)]
    [InlineData(12f, true)]
    [InlineData(20.01f, false)]
    public void A_point_is_outdoors_within_an_outdoor_stretch_both_ends_included(float x, bool outdoor)
    {
        using var t = TestEngine.Create();
        var weather = new SceneObject("Weather").AddComponent<LevelWeatherManager>()!;
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(-5f, 5f, 0f));
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(10f, 20f, 0f));
        Assert.Equal(outdoor, weather.IsOutdoor(x));
        weather.OutdoorAreas.Clear();
        Assert.False(weather.IsOutdoor(x));
    }

    /// <summary>
    /// Each row gives one indoor and one outdoor stretch as left and right ends. Indoor up to 0 and
    /// outdoor from 2 leave a gap of 2; indoor up to 3 and outdoor from 2 overlap by 1. The range
    /// still spans -10 to 10 in both cases. Having no stretches at all counts as clean, with a
    /// warning and the range 0 to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -10f, 0f }, new[] { 0f, 10f }, true, -10f, 10f, "")]
    [InlineData(new[] { -10f, 0f }, new[] { 2f, 10f }, false, -10f, 10f, "Gap detected from 0 to 2")]
    [InlineData(new[] { -10f, 3f }, new[] { 2f, 10f }, false, -10f, 10f, "Overlap detected from 2 to 3")]
    [InlineData(new float[0], new float[0], true, 0f, 0f, "No areas provided.")]
    public void The_stretches_are_checked_for_gaps_and_overlaps_and_give_their_range(float[] indoor, float[] outdoor, bool clean, float min, float max, string warning)
    {
        using var t = TestEngine.Create();
        var inside = indoor.Length == 0 ? [] : new List<LevelWeatherManager.AreaSettings> { new(indoor[0], indoor[1], 0f) };
        var outside = outdoor.Length == 0 ? [] : new List<LevelWeatherManager.AreaSettings> { new(outdoor[0], outdoor[1], 0f) };
        Assert.Equal(clean, LevelWeatherManager.CheckOverlapsAndGaps(inside, outside));
        Assert.Equal((min, max), LevelWeatherManager.GetXRange(inside, outside));
        // The warnings are joined into one text, so an extra one fails the comparison as well as a
        // missing one.
        Assert.Equal(warning, string.Concat(t.Logged.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)));
        Assert.Equal(!clean, t.Errors.Any(e => e.Message == "Total issues found: 1"));
    }

    [Fact]
    public void A_location_of_a_rainy_world_rains_at_once_and_fades_out_when_its_world_turns_clear()
    {
        LevelWeatherManager? weather = null;
        // The build step runs while the level is constructed, so the variable is filled by the
        // time the constructor returns.
        using var level = new LevelTestScene(buildMore: () => weather = Rainy(splashFile: true));
        var t = level.Test;
        t.Frames(2);

        // Eight emitters: the background over the camera's range (15, 5) and the foreground and midground (15, 15, 10).
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.Equal(1.25f, LevelWeatherManager.RainIntensity);
        var rain = Objects.FindAll<LevelParticleSpawnInArea>();
        Assert.Equal(8, rain.Count);
        Assert.Equal(6, rain.Count(r => r.SceneObject.Name != "Rain_Particle_System_Background"));
        Assert.All(rain, r => Assert.True(r.ParticleSystem!.Emission.RateOverTime > 0f));
        Assert.Equal((12.5f, -12.5f), (weather!.CloudsLeftCluster!.GetChild(0).LocalPosition.X, weather.CloudsRightCluster!.GetChild(0).LocalPosition.X));
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0.15f), weather.Overlays[0].Color);

        // The splash file: the zero-multiplier record is logged and skipped, the records after it still splash.
        Assert.Equal(5, LevelVFXArea.vfxAreaDataList.Count);
        // Four of the five records list weather 1 and get an area. The one of them with multiplier
        // 0 gets no splash emitter, which leaves the rates 2, 0.5 and 3 in file order.
        Assert.Equal(4, Objects.FindAll<LevelVFXArea>().Count);
        var splashes = Objects.FindAll<LevelParticleSpawnOnDropArea>();
        Assert.Equal([2f, 0.5f, 3f], splashes.Select(s => s.EmissionRate));
        Assert.All(splashes, s => Assert.NotNull(s.ParticleSystem));
        Assert.Single(t.Errors, e => e.Message.EndsWith("Emission rate is set to 0. if that is the case, rethink if this area is needed.", StringComparison.Ordinal));
        Assert.Equal(new Vector3(2f, 1f, 0f), splashes[0].Transform.LocalPosition);

        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Clear);
        Assert.True(weather.IsTransitioning);
        // The shared intensity drops at once, while the emitters follow on the next frame.
        Assert.Equal(0f, LevelWeatherManager.RainIntensity);
        t.Frames(1);
        Assert.All(rain, r => Assert.Equal(0f, r.ParticleSystem!.Emission.RateOverTime));
        // After 64 frames in all the clouds are back at 0 and the overlay is transparent, yet the
        // transition is still running; it ends within the 60 frames that follow.
        t.Frames(63);
        Assert.Equal(0f, weather.CloudsLeftCluster.GetChild(0).LocalPosition.X, 3);
        Assert.Equal(0f, weather.Overlays[0].Color.A, 3);
        Assert.True(weather.IsTransitioning);
        t.Frames(60);
        Assert.False(weather.IsTransitioning);
        // The emitters stay in the scene with a rate of 0; clearing up does not destroy them.
        Assert.Equal(8, Objects.FindAll<LevelParticleSpawnInArea>().Count);
    }

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_clear_world_or_a_scene_without_weather_builds_no_rain(bool rainy, bool affected, int emitters)
    {
        LevelWeatherManager? weather = null;
        using var level = new LevelTestScene(buildMore: () =>
        {
            weather = Rainy(splashFile: false);
            weather.NotAffectedByWeather = !affected;
            // Rainy has already stored 1 for this world, so this has to come after it to make the
            // clear case clear.
            Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey("World"), rainy ? 1 : 0);
        });
        level.Test.Frames(2);
        Assert.Equal(emitters, Objects.FindAll<LevelParticleSpawnInArea>().Count);
        if (!affected)
        {
            Assert.False(weather!.IsTransitioning);
        }
    }

    [Fact]
    public void The_shipped_splash_file_of_the_park_is_found_by_its_one_spelling_and_reads()
    {
        using var t = TestEngine.Create();
        var path = LevelWeatherManager.GetWeatherDataPath("Level_Park_L40", WeatherManager.WeatherType.Rain);
        Assert.Equal("Level/WeatherData/Level_Park_L40_Rain", path);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "resources", path + ".json")));
        Assert.True(EngineResources.Exists(path));
        // The lookup is case-sensitive: a lower-case first letter finds nothing, even on a file
        // system that would accept it.
        Assert.False(EngineResources.Exists("level/WeatherData/Level_Park_L40_Rain"));
        Assert.True(FieldJson.TryFromJson(EngineResources.Load<TextAsset>(path)!.Text, out LevelWeatherData? data, out _));
        Assert.Equal(3, data!.vfxAreaDataArray.Length);
        // 1 is the number under which rain is stored.
        Assert.All(data.vfxAreaDataArray, a => Assert.Equal([1], a.supportedWeatherTypes));
        Assert.All(data.vfxAreaDataArray, a => Assert.True(a.meshData.GetArea() > 1f));
    }

    /// <summary>A rainy world's weather for the level: rain over the whole level, cloud banks, an overlay, maybe a splash file.</summary>
    private static LevelWeatherManager Rainy(bool splashFile)
    {
        WorldMapWeather.RegisterTemplates();
        Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey("World"), 1);
        if (splashFile)
        {
            // Registered under the path made from the level's name and the weather, the same one
            // the manager looks up, so no file on disk is needed.
            EngineResources.Register(LevelWeatherManager.GetWeatherDataPath(LevelTestScene.NAME, WeatherManager.WeatherType.Rain), new TextAsset("splashes", FieldJson.ToJson(SplashFile())));
        }

        // The camera must already exist, so call this only from a scene's build step, after the
        // camera was made.
        var camera = Objects.Find("Main Camera")!.Transform;
        var weather = WorldMapWeather.AddEffects(camera, outdoorsEverywhere: false, 20f);
        // This stretch is 40 wide, which is what yields the foreground and midground pieces of 15,
        // 15 and 10.
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(-20f, 20f, 4f));
        return weather;
    }

    private static LevelWeatherData SplashFile()
    {
        // The outline is a rectangle 2 wide and 1 high around the origin, so the offset alone
        // decides where the area ends up.
        VFXAreaData Record(float multiplier, VFXAreaEffectType kind, params int[] weathers) => new()
        {
            meshData = LevelParticleSpawnOnDropArea.CreatePolygonMesh([[new(-1f, -0.5f), new(1f, -0.5f), new(1f, 0.5f), new(-1f, 0.5f)]]),
            positionOffset = new Vector3(2f, 1f, 0f),
            vfxAreaEffectType = kind,
            supportedWeatherTypes = weathers,
            emissionRateMultiplier = multiplier,
            sortingOrder = 3,
        };

        return new LevelWeatherData
        {
            vfxAreaDataArray =
            [
                Record(2f, VFXAreaEffectType.HardGround, 1),
                Record(0.5f, VFXAreaEffectType.WaterSurface, 0, 1),
                Record(0f, VFXAreaEffectType.SoftGround, 1),
                Record(3f, VFXAreaEffectType.SoftGround, 1),
                Record(1f, VFXAreaEffectType.HardGround, 0),
            ],
        };
    }
}
