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
    private const int ROUNDS = 7;

    public static int Run()
    {
        var first = new List<Cost>();
        var later = new List<Cost>();
        var nextRun = new List<Cost>();
        var warmed = new List<Cost>();
        var freshWarmed = new List<Cost>();
        var rigsWarmed = new List<Cost>();
        var freshRigsWarmed = new List<Cost>();
        for (var round = 0; round < ROUNDS; round++)
        {
            var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
            var freshFolders = new[] { dataFolder + "-fresh", dataFolder + "-fresh-rigs" };
            foreach (var folder in freshFolders.Prepend(dataFolder))
            {
                Directory.CreateDirectory(folder);
            }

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

                // As the game goes: the park's art drawn from its list while the loading cover fades in, its
                // skeletons read from theirs or not, the two in turns so that both see the machine's load alike.
                for (var turn = 0; turn < 2; turn++)
                {
                    var rigs = (turn + round) % 2 == 1;
                    SpriteFactory.Clear();
                    using (var engine = Open(dataFolder))
                    {
                        (rigs ? rigsWarmed : warmed).Add(VisitDrawnAhead(engine, PARK, rigs));
                    }
                }

                // A new device: the park's art drawn from the list shipped with the game, with an empty cache.
                for (var turn = 0; turn < 2; turn++)
                {
                    var rigs = (turn + round) % 2 == 1;
                    SpriteFactory.Clear();
                    using (var engine = Open(freshFolders[rigs ? 1 : 0]))
                    {
                        (rigs ? freshRigsWarmed : freshWarmed).Add(VisitDrawnAhead(engine, PARK, rigs));
                    }
                }
            }
            finally
            {
                SpriteFactory.Clear();
                foreach (var folder in freshFolders.Prepend(dataFolder))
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

        var l = BenchWindow.Median(later.Select(c => c.Wall));
        var mainLater = BenchWindow.Median(later.Select(c => c.MainCpu));
        Console.WriteLine($"Park visits headless, medians of {ROUNDS} rounds (fresh data folder each); wall, main thread's CPU, process CPU:");
        var rows = new (string Name, List<Cost> Costs)[]
        {
            ("first visit of a run with an empty cache", first),
            ("first visit of the next run (art from the disk cache)", nextRun),
            ("empty cache, art drawn from the shipped list during the cover's fade", freshWarmed),
            ("empty cache, art drawn and skeletons read from the shipped lists", freshRigsWarmed),
            ("next run, art drawn from its list during the cover's fade", warmed),
            ("next run, art drawn and skeletons read from its lists", rigsWarmed),
        };
        foreach (var (name, costs) in rows)
        {
            var ratio = BenchWindow.Median(costs.Select(c => c.Wall)) / l;
            Console.WriteLine($"  {name}: {Line(costs)}; first / later {ratio:F2} wall, {BenchWindow.Median(costs.Select(c => c.MainCpu)) / mainLater:F2} main thread{(ratio <= GOAL_RATIO ? "" : $" (goal at most {GOAL_RATIO} missed)")}");
        }

        Console.WriteLine($"  later visit (map to park): {Line(later)}");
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

    // As the game goes: the place's art drawn from its list while the loading cover fades in (its skeletons read from
    // theirs and its code compiled from its list, or not), then the visit.
    internal static Cost VisitDrawnAhead(GameEngine engine, string scene, bool skeletons, bool code = false)
    {
        if (code)
        {
            Engine.Scenes.SceneCodeWarmUp.Start(scene);
        }

        if (skeletons)
        {
            Engine.Skeletal.SceneRigWarmUp.Start(scene);
        }

        SpriteFactory.WarmUp(scene);

        // The fade's frames at the window's pace: headless frames run far faster, which would leave the workers
        // almost none of the quarter second the game gives them.
        var fade = Stopwatch.StartNew();
        var frames = (int)MathF.Ceiling(Trov.LoadingScreen.LoadingScreenScreen.FADE_SECONDS / BenchEngine.FRAME_STEP);
        for (var i = 1; i <= frames; i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
            var due = TimeSpan.FromSeconds(i * BenchEngine.FRAME_STEP) - fade.Elapsed;
            if (due > TimeSpan.Zero)
            {
                Thread.Sleep(due);
            }
        }

        return Visit(engine, scene);
    }

    // From the load's start to the first frame drawn with the place built and its art ready.
    internal static Cost Visit(GameEngine engine, string scene)
    {
        s_events?.Begin();
        var process = Process.GetCurrentProcess();
        var processStart = process.TotalProcessorTime;
        var mainStart = ThreadCpuMilliseconds();
        var paused = GC.GetTotalPauseDuration();
        var faults = MainThreadMinorFaults();
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var clock = Stopwatch.StartNew();
        Mark("start", scene);
        engine.Scenes.LoadImmediate(scene);
        engine.RunFrame(BenchEngine.FRAME_STEP);
        while (SpriteFactory.PendingCount > 0)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        var elapsed = clock.Elapsed.TotalMilliseconds;
        Mark("end", scene);
        s_events?.End(scene);
        var main = ThreadCpuMilliseconds() - mainStart;
        var gcPause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        var newPages = MainThreadMinorFaults() - faults;
        var heapGrowth = (GC.GetGCMemoryInfo().TotalCommittedBytes - committed) / (1024.0 * 1024.0);
        process.Refresh();
        var all = (process.TotalProcessorTime - processStart).TotalMilliseconds;
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(BenchEngine.FRAME_STEP);
        }

        return new Cost(elapsed, main, all, gcPause, newPages, heapGrowth);
    }

    private static readonly RuntimeEventTally? s_events = RuntimeEventTally.IsWanted ? new RuntimeEventTally() : null;

    // LUMORA_BENCH_MARKS=1 prints each visit's bounds on the monotonic clock, to cut a profile recorded with it.
    private static void Mark(string what, string scene)
    {
        if (Environment.GetEnvironmentVariable("LUMORA_BENCH_MARKS") == "1")
        {
            Console.WriteLine($"MARK {what} {scene} {Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency):F0}");
        }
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

    private const int RUSAGE_THREAD = 1;

    // The first touches of memory the main thread made so far (minor page faults: pages the kernel handed it anew);
    // NaN where they cannot be read.
    private static double MainThreadMinorFaults()
    {
        if (!OperatingSystem.IsLinux() || GetResourceUsage(RUSAGE_THREAD, out var usage) != 0)
        {
            return double.NaN;
        }

        return usage.MinorFaults;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    // struct rusage on 64-bit Linux: two timevals, then fourteen longs, of which the minor faults are the fifth.
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        public long MaxResident;
        public long SharedText;
        public long UnsharedData;
        public long UnsharedStack;
        public long MinorFaults;
        public long MajorFaults;
        public long Swaps;
        public long BlocksIn;
        public long BlocksOut;
        public long MessagesSent;
        public long MessagesReceived;
        public long Signals;
        public long VoluntarySwitches;
        public long InvoluntarySwitches;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    /// <summary>
    /// A visit's wall time, its main thread's and the process's CPU time, the collections' pauses within it (ms), the
    /// pages the main thread touched for the first time and how far the managed heap's committed memory grew (MB).
    /// </summary>
    internal readonly record struct Cost(double Wall, double MainCpu, double ProcessCpu, double GcPause = 0, double NewPages = 0, double HeapGrowthMb = 0);
}
