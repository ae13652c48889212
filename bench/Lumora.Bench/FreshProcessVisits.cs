using System.Diagnostics;
using System.Globalization;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// The park's first visit against its later one, each round a new process on a new data folder, as a child's first
/// launch goes: the place's code is not compiled yet, which the in-process rounds of <see cref="PlaceVisitTimes"/>
/// hide. Both visits have the art drawn and the skeletons read from the shipped lists while the cover fades in; the
/// rounds take turns: the place's code compiled as it is built, compiled from its list in the same fade, and compiled
/// ahead from the launch with the skeletons' files, the people's pages, the art and the data types made ready (the map's and
/// the place's, done before home is left, as the company's splash allows). Each round goes as a child's first launch does:
/// home, the girls' room a first Play opens, the map, then the park.
/// </summary>
public static class FreshProcessVisits
{
    public const string CHILD = "fresh-child";

    private const int ROUNDS = 15;
    private const int KINDS = 3;
    private static readonly string[] s_kindNames = ["code compiled as built", "code compiled in the fade", "code compiled from the launch"];
    private const string RESULT = "VISITS ";

    // Home, the room a first Play opens, the map: what a first launch passes before the park.
    private static readonly string[] s_launchScenes = [Trov.LaunchCodeWarmUp.HOME_SCENE_NAME, Lumora.Content.Places.GirlsHouse.GirlsRoomScene.NAME, PlaceVisitTimes.MAP];

    public static int Run()
    {
        var results = Enumerable.Range(0, KINDS).Select(_ => new List<double[]>()).ToArray();
        for (var round = 0; round < ROUNDS; round++)
        {
            if (RunChildProcess(round % KINDS) is { } figures)
            {
                results[round % KINDS].Add(figures);
            }
        }

        Console.WriteLine($"Park visits headless, each round a fresh process and data folder, medians of {ROUNDS / KINDS} rounds each; wall, main thread's CPU:");
        for (var kind = 0; kind < KINDS; kind++)
        {
            var rows = results[kind];
            if (rows.Count == 0)
            {
                Console.WriteLine($"  {s_kindNames[kind]}: no round finished");
                continue;
            }

            double M(int i) => BenchWindow.Median(rows.Select(r => r[i]));
            var ratio = BenchWindow.Median(rows.Select(r => r[0] / r[2]));
            var cpuRatio = BenchWindow.Median(rows.Select(r => r[1] / r[3]));
            Console.WriteLine($"  {s_kindNames[kind]}: first {M(0):F0} ms, {M(1):F0} ms; later {M(2):F0} ms, {M(3):F0} ms; "
                + $"first / later {ratio:F2} wall, {cpuRatio:F2} main thread"
                + $"{(ratio <= PlaceVisitTimes.GOAL_RATIO ? "" : $" (goal at most {PlaceVisitTimes.GOAL_RATIO} missed)")}; methods compiled ahead {M(4):F0}, done {M(5):F0} ms after the fade began (the first visit's end {M(6):F0} ms); "
                + $"the main thread compiled {M(7):F0} methods in {M(8):F0} ms of the first visit; collections paused the first visit {M(9):F1} ms, the later {M(10):F1} ms "
                + $"(first / later without those pauses {BenchWindow.Median(rows.Select(r => (r[0] - r[9]) / (r[2] - r[10]))):F2}); "
                + $"the main thread touched {M(11):F0} new pages in the first visit, {M(12):F0} in the later; the heap's committed memory grew {M(13):F1} MB, {M(14):F1} MB");
            if (ratio > PlaceVisitTimes.GOAL_RATIO)
            {
                Console.WriteLine("    why missed: what only a first visit does, spread over thousands of first calls: the compiling and new pages above, "
                    + "the runtime binding ahead-compiled code, loading types and running static constructors, and the place's own first set-up "
                    + "(bench/README.md has a profile of each)");
            }
        }

        return 0;
    }

    /// <summary>One round in this process: home, the girls' room, the map, the park (first visit), the map, the park again; prints the figures.</summary>
    public static int RunChild(int kind)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        try
        {
            using var engine = PlaceVisitTimes.Open(dataFolder, s_launchScenes[0]);
            var launchAhead = 0;
            if (kind == 2)
            {
                // As the game's launch does: the code, the skeletons' files, the people's full-size pages and the art.
                var files = Engine.Skeletal.RigFilesAhead.StartAhead([PlaceVisitTimes.MAP, PlaceVisitTimes.PARK], [Trov.Avatars.AvatarSpineUtils.ORIGINAL_TEXTURES_RESOURCES_PATH]);
                var art = SpriteFactory.DrawAhead([PlaceVisitTimes.MAP, PlaceVisitTimes.PARK]);
                var data = Engine.Resources.DataAssetsAhead.StartAhead(Trov.LaunchCodeWarmUp.DataAssetsFromHome, Trov.LaunchCodeWarmUp.RecordsFromHome);
                launchAhead = Engine.Scenes.SceneCodeWarmUp.StartAhead([PlaceVisitTimes.MAP, PlaceVisitTimes.PARK]).Result;
                files.Wait();
                art.Wait();
                data.Wait();
            }

            // LUMORA_BENCH_GARBAGE_KB moves where the next collection falls (short-lived garbage made at home), to tell a
            // visit's own cost from a collection that happened to land in it.
            if (int.TryParse(Environment.GetEnvironmentVariable("LUMORA_BENCH_GARBAGE_KB"), out var garbageKb))
            {
                for (var i = 0; i < garbageKb; i++)
                {
                    GC.KeepAlive(new byte[1024]);
                }
            }

            // As a child's first launch goes on: the girls' room that Play opens first, then the map.
            foreach (var scene in s_launchScenes.Skip(1))
            {
                PlaceVisitTimes.Visit(engine, scene);
            }

            var clock = Stopwatch.StartNew();
            var compiled = kind == 1 ? Engine.Scenes.SceneCodeWarmUp.Start(PlaceVisitTimes.PARK) : Task.FromResult(launchAhead);
            var compiledIn = compiled.ContinueWith(_ => clock.Elapsed.TotalMilliseconds, TaskScheduler.Default);
            var jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var jitCount = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var first = PlaceVisitTimes.VisitDrawnAhead(engine, PlaceVisitTimes.PARK, skeletons: true);
            var firstDone = clock.Elapsed.TotalMilliseconds;
            var jitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitTime).TotalMilliseconds;
            var jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitCount;
            PlaceVisitTimes.Visit(engine, PlaceVisitTimes.MAP);
            var later = PlaceVisitTimes.VisitDrawnAhead(engine, PlaceVisitTimes.PARK, skeletons: true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{RESULT}{first.Wall} {first.MainCpu} {later.Wall} {later.MainCpu} {compiled.Result} {compiledIn.Result} {firstDone} {jitMethods} {jitMs} {first.GcPause} {later.GcPause} {first.NewPages} {later.NewPages} {first.HeapGrowthMb} {later.HeapGrowthMb}"));
            return 0;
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

    private static double[]? RunChildProcess(int kind)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in Environment.GetCommandLineArgs().Skip(1).TakeWhile(a => a != "visits"))
        {
            info.ArgumentList.Add(arg);
        }

        if (Path.GetFileNameWithoutExtension(info.FileName) == "dotnet")
        {
            info.ArgumentList.Insert(0, typeof(FreshProcessVisits).Assembly.Location);
        }

        info.ArgumentList.Add("visits");
        info.ArgumentList.Add(CHILD);
        info.ArgumentList.Add(kind.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        string? figures = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(RESULT, StringComparison.Ordinal))
            {
                figures = line[RESULT.Length..];
            }
        }

        process.WaitForExit();
        return figures?.Split(' ').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
    }
}
