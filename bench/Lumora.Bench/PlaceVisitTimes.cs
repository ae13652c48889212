using System.Diagnostics;
using System.Runtime.InteropServices;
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
/// not the compiling a fresh process adds (the log's "built in" lines show that). Beside the wall times, the CPU time
/// of the main thread and of the whole process during each visit: on a machine others load, those say what the visit
/// costs where the wall time says how many cores it was lent.
/// </summary>
public static partial class PlaceVisitTimes
{
    public const double GOAL_RATIO = 1.5;

    internal const string PARK = "Level_Park_L40";
    internal const string MAP = "World";
    private const int ROUNDS = 5;

    public static int Run()
    {
        var first = new List<Cost>();
        var later = new List<Cost>();
        var nextRun = new List<Cost>();
        var warmed = new List<Cost>();
        var freshWarmed = new List<Cost>();
        for (var round = 0; round < ROUNDS; round++)
        {
            var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
            var freshFolder = dataFolder + "-fresh";
            Directory.CreateDirectory(dataFolder);
            Directory.CreateDirectory(freshFolder);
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

                // As the game goes: the park's art drawn from its list while the loading cover fades in.
                SpriteFactory.Clear();
                using (var engine = Open(dataFolder))
                {
                    warmed.Add(VisitDrawnAhead(engine, PARK));
                }

                // A new device: the park's art drawn from the list shipped with the game, with an empty cache.
                SpriteFactory.Clear();
                using (var engine = Open(freshFolder))
                {
                    freshWarmed.Add(VisitDrawnAhead(engine, PARK));
                }
            }
            finally
            {
                SpriteFactory.Clear();
                foreach (var folder in new[] { dataFolder, freshFolder })
                {
                    try
                    {
                        Directory.Delete(folder, recursive: true);
                    }
                    catch (IOException)
                    {
                    }
                }
            }
        }

        var (f, l, n) = (BenchWindow.Median(first.Select(c => c.Wall)), BenchWindow.Median(later.Select(c => c.Wall)), BenchWindow.Median(nextRun.Select(c => c.Wall)));
        var w = BenchWindow.Median(warmed.Select(c => c.Wall));
        var fw = BenchWindow.Median(freshWarmed.Select(c => c.Wall));
        Console.WriteLine($"Park visits headless, medians of {ROUNDS} rounds (fresh data folder each); wall, main thread's CPU, process CPU:");
        Console.WriteLine($"  first visit of a run with an empty cache: {Line(first)}");
        Console.WriteLine($"  first visit of the next run (art from the disk cache): {Line(nextRun)}");
        Console.WriteLine($"  first visit of a run with an empty cache, its art drawn from the shipped list during the cover's fade: {Line(freshWarmed)}");
        Console.WriteLine($"  first visit of the next run, its art drawn from its list during the cover's fade: {Line(warmed)}");
        Console.WriteLine($"  later visit (map to park): {Line(later)}");
        Console.WriteLine($"  first / later: {f / l:F2} (empty cache), {n / l:F2} (disk cache), {fw / l:F2} (empty cache, drawn ahead), {w / l:F2} (drawn ahead); goal at most {GOAL_RATIO}");
        var mainLater = BenchWindow.Median(later.Select(c => c.MainCpu));
        Console.WriteLine($"  main thread's CPU, first / later: {BenchWindow.Median(first.Select(c => c.MainCpu)) / mainLater:F2} (empty cache), {BenchWindow.Median(nextRun.Select(c => c.MainCpu)) / mainLater:F2} (disk cache), {BenchWindow.Median(freshWarmed.Select(c => c.MainCpu)) / mainLater:F2} (empty cache, drawn ahead), {BenchWindow.Median(warmed.Select(c => c.MainCpu)) / mainLater:F2} (drawn ahead)");
        return 0;
    }

    private static string Line(List<Cost> costs) =>
        $"{BenchWindow.Median(costs.Select(c => c.Wall)):F0} ms, {BenchWindow.Median(costs.Select(c => c.MainCpu)):F0} ms, {BenchWindow.Median(costs.Select(c => c.ProcessCpu)):F0} ms";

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

    // As the game goes: the place's art drawn from its list while the loading cover fades in, then the visit.
    private static Cost VisitDrawnAhead(GameEngine engine, string scene)
    {
        SpriteFactory.WarmUp(scene);
        engine.RunFrames((int)MathF.Ceiling(Trov.LoadingScreen.LoadingScreenScreen.FADE_SECONDS / BenchEngine.FRAME_STEP), BenchEngine.FRAME_STEP);
        return Visit(engine, scene);
    }

    // From the load's start to the first frame drawn with the place built and its art ready.
    private static Cost Visit(GameEngine engine, string scene)
    {
        var process = Process.GetCurrentProcess();
        var processStart = process.TotalProcessorTime;
        var mainStart = ThreadCpuMilliseconds();
        var clock = Stopwatch.StartNew();
        engine.Scenes.LoadImmediate(scene);
        engine.RunFrame(BenchEngine.FRAME_STEP);
        while (SpriteFactory.PendingCount > 0)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        var elapsed = clock.Elapsed.TotalMilliseconds;
        var main = ThreadCpuMilliseconds() - mainStart;
        process.Refresh();
        var all = (process.TotalProcessorTime - processStart).TotalMilliseconds;
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        return new Cost(elapsed, main, all);
    }

    private const int CLOCK_THREAD_CPUTIME_ID = 3;

    // The calling thread's CPU time; NaN where the clock cannot be read (the column then shows NaN).
    private static double ThreadCpuMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out var time) != 0)
        {
            return double.NaN;
        }

        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private readonly record struct Cost(double Wall, double MainCpu, double ProcessCpu);
}
