using System.Diagnostics;
using Engine;
using Engine.Rendering;
using Lumora.Content;

namespace Lumora.Bench;

/// <summary>
/// The park's first visit against its later ones, headless: each round is a fresh engine with the app's services and
/// an empty art cache, started on the map, which loads the park (first visit), the map and the park again (later
/// visit); a second engine on the same data folder shows the first visit of a later run, whose art comes from the
/// cache on disk. Medians of the rounds are printed with their ratios. All rounds run in one process, so from the
/// second round on the place's code is compiled: the figures are the art's and the build's share of a first visit,
/// not the compiling a fresh process adds (the log's "built in" lines show that).
/// </summary>
public static class PlaceVisitTimes
{
    public const double GOAL_RATIO = 1.5;

    internal const string PARK = "Level_Park_L40";
    internal const string MAP = "World";
    private const int ROUNDS = 5;

    public static int Run()
    {
        var first = new List<double>();
        var later = new List<double>();
        var nextRun = new List<double>();
        for (var round = 0; round < ROUNDS; round++)
        {
            var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dataFolder);
            try
            {
                using (var engine = Open(dataFolder))
                {
                    first.Add(Visit(engine, PARK));
                    Visit(engine, MAP);
                    later.Add(Visit(engine, PARK));
                }

                SpriteFactory.Clear();
                using (var engine = Open(dataFolder))
                {
                    nextRun.Add(Visit(engine, PARK));
                }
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

        var (f, l, n) = (BenchWindow.Median(first), BenchWindow.Median(later), BenchWindow.Median(nextRun));
        Console.WriteLine($"Park visits headless, medians of {ROUNDS} rounds (fresh data folder each):");
        Console.WriteLine($"  first visit of a run with an empty cache: {f:F0} ms");
        Console.WriteLine($"  first visit of the next run (art from the disk cache): {n:F0} ms");
        Console.WriteLine($"  later visit (map to park): {l:F0} ms");
        Console.WriteLine($"  first / later: {f / l:F2} (empty cache), {n / l:F2} (disk cache); goal at most {GOAL_RATIO}");
        return 0;
    }

    /// <summary>An engine with the app's services on <paramref name="dataFolder"/>, started into <paramref name="scene"/> as a developer start does.</summary>
    internal static GameEngine Open(string dataFolder, string scene = MAP)
    {
        var options = new EngineOptions { App = LumoraApp.Identity, Headless = true, LogToConsole = false, LogToFile = false, DataFolder = dataFolder };
        var engine = new GameEngine(new Engine.Backends.HeadlessBackend { RecordFrames = false }, options);
        engine.Open();
        LumoraApp.Register();
        GameScenes.RegisterAll(engine.Scenes);
        Content.Startup.DeveloperStart.Start(engine.Scenes, scene);
        for (var i = 0; i < 600 && (engine.Scenes.ActiveScene.Name != scene || engine.Scenes.IsLoading); i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        engine.RunFrames(10, BenchEngine.FRAME_STEP);
        return engine;
    }

    // From the load's start to the first frame drawn with the place built and its art ready.
    private static double Visit(GameEngine engine, string scene)
    {
        var clock = Stopwatch.StartNew();
        engine.Scenes.LoadImmediate(scene);
        engine.RunFrame(BenchEngine.FRAME_STEP);
        while (SpriteFactory.PendingCount > 0)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        var elapsed = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        return elapsed;
    }
}
