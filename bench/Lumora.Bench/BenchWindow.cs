using Engine;
using Engine.Backends;
using Engine.Raylib;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// A real 1280 x 720 window for the windowed modes: its own temporary data folder, no logging, the app's content
/// registered; the folder, the sorting layers and the sprites made go again at the end.
/// </summary>
public static class BenchWindow
{
    /// <summary>Opens the window and runs <paramref name="measure"/> in it; 1 when no window opens.</summary>
    public static int Run(string mode, Func<GameEngine, RaylibBackend, int> measure) =>
        Run(mode, window: true, (engine, backend) => measure(engine, (RaylibBackend)backend));

    /// <summary>The same in a window, or headless on a fixed step without one.</summary>
    public static int Run(string mode, bool window, Func<GameEngine, IPlatformBackend, int> measure)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        IPlatformBackend backend = window ? new RaylibBackend() : new HeadlessBackend { RecordFrames = false };
        var options = new EngineOptions
        {
            App = Content.LumoraApp.Identity,
            Headless = !window,
            LogToConsole = false,
            LogToFile = false,
            DataFolder = dataFolder,
            WindowWidth = CapsLevel.SCREEN_PIXELS_WIDE,
            WindowHeight = CapsLevel.SCREEN_PIXELS_HIGH,
        };
        try
        {
            using var engine = new GameEngine(backend, options);
            if (!engine.Open())
            {
                Console.Error.WriteLine($"{mode}: the window did not open; run under xvfb-run -a");
                return 1;
            }

            Content.LumoraApp.Register();
            return measure(engine, backend);
        }
        finally
        {
            SpriteFactory.Clear();
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2.0;
    }
}
