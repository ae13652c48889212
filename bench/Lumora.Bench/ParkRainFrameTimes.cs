using Engine;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.World;

namespace Lumora.Bench;

/// <summary>
/// The park's frame headless in clear weather against the same park in rain (its falling rain, the splashes of its
/// ground and of its two puddles), in one run: medians of the frame times and their ratio.
/// </summary>
public static class ParkRainFrameTimes
{
    private const int FRAMES = 600;
    private const string WORLD = nameof(Trov.LevelWorldType.World);

    public static int Run()
    {
        using var dataFolder = new BenchDataFolder();
        using var engine = PlaceVisitTimes.Open(dataFolder.Path, ParkScene.NAME);
        var clear = Visit(engine, WeatherManager.WeatherType.Clear, out var clearEmitters);
        var rain = Visit(engine, WeatherManager.WeatherType.Rain, out var rainEmitters);
        var (c, r) = (BenchWindow.Median(clear), BenchWindow.Median(rain));
        Console.WriteLine($"Park frame headless, medians of {FRAMES} frames:");
        Console.WriteLine($"  clear ({clearEmitters} rain emitters): {c:F3} ms");
        Console.WriteLine($"  rain ({rainEmitters} rain emitters): {r:F3} ms");
        Console.WriteLine($"  rain / clear: {r / c:F2}");
        return 0;
    }

    // The park entered again with the world's weather stored as given, as the map's rain button leaves it.
    private static List<double> Visit(GameEngine engine, WeatherManager.WeatherType weather, out int emitters)
    {
        WeatherManager.SetWeatherData(WORLD, weather);
        engine.Scenes.LoadImmediate(ParkScene.NAME);
        engine.RunFrames(120, BenchEngine.FRAME_STEP);
        emitters = Objects.FindAll<LevelParticleSpawnInArea>().Count + Objects.FindAll<LevelParticleSpawnOnDropArea>().Count(s => s.ParticleSystem is { Emission.RateOverTime: > 0f });
        return BenchEngine.TimeFrames(engine, FRAMES);
    }
}
