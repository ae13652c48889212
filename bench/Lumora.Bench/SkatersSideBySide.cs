using System.Diagnostics;

namespace Lumora.Bench;

/// <summary>
/// The skaters' frame against the plain level frame headless, people and stand-ins, fixtures off: each level built
/// apart (they cannot stand side by side), blocks of frames alternating between them so both see the machine's load
/// alike; the medians of the blocks' per-frame times and their ratio, and the bytes a frame allocates in each. The
/// skaters are also timed alone, without the snowballs made anew after each landing, for what a skater costs beside a walker, and the frames that were drawn anew instead of mended from the kept draw list.
/// </summary>
public static class SkatersSideBySide
{
    public const double GOAL_RATIO = 1.2;

    private const int BLOCKS = 7;
    private const int FRAMES = 1000;

    // A profiler wants the timed frames to outweigh the warm-ups: `LUMORA_BENCH_FRAMES` sets a block's frames.
    private static readonly int s_frames = int.TryParse(Environment.GetEnvironmentVariable("LUMORA_BENCH_FRAMES"), out var frames) && frames > 0 ? frames : FRAMES;

    // Each level is timed once the runtime has compiled nothing for a while (`CompilerQuiet`): a frame measured
    // earlier counts the slow first code.
    private const int WARM_FRAMES = 300;
    private static readonly TimeSpan s_maxWarm = TimeSpan.FromSeconds(10);

    /// <summary>
    /// All frames, or with "people" only the frames with dressed people; a number last sets the blocks (more for a
    /// profiler); "plain" alone times the plain frame only, so a profiler sees it without the skaters' set-up, and
    /// "riders" the skaters' frame only; "plays" and "drops" time a rider's animation play and landing query alone.
    /// </summary>
    public static int Run(string[] args)
    {
        var blocks = args.Length > 0 && int.TryParse(args[^1], out var given) && given > 0 ? given : BLOCKS;
        // People first: the runtime's later compiles of code both share follow what ran first, and the goal is theirs.
        var kinds = args.Contains("people") ? new[] { true } : new[] { true, false };
        if (args.Contains("plays"))
        {
            var times = Enumerable.Range(0, blocks).Select(_ => TimePlays()).ToList();
            Console.WriteLine($"a rider's play (twenty a round, ten riders, no frame between): {Median(times) * 1000:F2} µs");
            return 0;
        }

        if (args.Contains("drops"))
        {
            var times = Enumerable.Range(0, blocks).Select(_ => TimeLandingQueries()).ToList();
            Console.WriteLine($"a rider's landing drop query (ten riders a round, no frame between): {Median(times) * 1000:F2} µs");
            return 0;
        }

        if (args.Contains("plain") || args.Contains("riders"))
        {
            var skaters = args.Contains("riders");
            foreach (var people in kinds)
            {
                var times = Enumerable.Range(0, blocks).Select(_ => Time(people, skaters, true, out double _, out int _)).ToList();
                Console.WriteLine($"{(skaters ? "skaters'" : "plain level")} frame, people={people}: {Median(times):F3} ms");
            }

            return 0;
        }

        foreach (var people in kinds)
        {
            var plain = new List<double>();
            var skaters = new List<double>();
            var alone = new List<double>();
            var bytes = new double[3];
            var anew = new int[3];
            for (var block = 0; block < blocks; block++)
            {
                plain.Add(Time(people, false, true, out bytes[0], out var plainAnew));
                anew[0] += plainAnew;
                skaters.Add(Time(people, true, true, out bytes[1], out var skatersAnew));
                anew[1] += skatersAnew;
                alone.Add(Time(people, true, false, out bytes[2], out var aloneAnew));
                anew[2] += aloneAnew;
            }

            if (Environment.GetEnvironmentVariable("LUMORA_BENCH_BLOCKS") == "1")
            {
                Console.WriteLine($"  blocks, plain: {string.Join(" ", plain.Select(t => $"{t * 1000:F1}"))}; skaters: {string.Join(" ", skaters.Select(t => $"{t * 1000:F1}"))} µs");
            }

            var ratio = Median(skaters) / Median(plain);
            var aloneRatio = Median(alone) / Median(plain);
            Console.WriteLine($"skaters / plain level frame, people={people}: {Median(skaters):F3} / {Median(plain):F3} ms = {ratio:F2} (goal at most {GOAL_RATIO}){(ratio <= GOAL_RATIO ? "" : " missed")}");
            if (ratio > GOAL_RATIO)
            {
                // The reason in the run's own figures: what the goal leaves a rider against what the riders add.
                Console.WriteLine($"  why missed: the goal leaves {(GOAL_RATIO - 1) * Median(plain) * 1000 / LevelBenchmarks.RIDERS:F2} µs a rider a frame, "
                    + $"and a rider adds {(Median(skaters) - Median(plain)) * 1000 / LevelBenchmarks.RIDERS:F2} µs: moving and animating alone about 1.1 µs "
                    + "(its pose, mesh and the kept draw list mended where it moved; bench/README.md)");
            }

            Console.WriteLine($"  skaters without snowballs: {Median(alone):F3} ms = {aloneRatio:F2}");
            Console.WriteLine($"  allocated a frame: skaters {bytes[1]:F0} bytes, without snowballs {bytes[2]:F0} bytes, plain {bytes[0]:F0} bytes");
            Console.WriteLine($"  frames drawn anew instead of from the kept draw list, of {blocks * s_frames}: skaters {anew[1]}, without snowballs {anew[2]}, plain {anew[0]}");
        }

        return 0;
    }

    private static double Time(bool people, bool skaters, bool snowballs, out double bytesPerFrame, out int builtAnew)
    {
        var level = new LevelBenchmarks { People = people, Fixtures = false, Snowballs = snowballs };
        if (skaters)
        {
            level.SetupSkaters();
        }
        else
        {
            level.Setup();
        }

        WarmUntilCompiled(skaters ? level.SkatersFrame : level.LevelFrame);

        try
        {
            var renderer = Engine.Rendering.FrameRenderer.For(Engine.GameEngine.Current);
            var anew = 0;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < s_frames; i++)
            {
                if (skaters)
                {
                    level.SkatersFrame();
                }
                else
                {
                    level.LevelFrame();
                }

                if (renderer is { LastFrameReused: false, LastFrameMended: false })
                {
                    anew++;
                }
            }

            var elapsed = watch.Elapsed.TotalMilliseconds / s_frames;
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)s_frames;
            builtAnew = anew;
            return elapsed;
        }
        finally
        {
            level.Cleanup();
        }
    }

    // The skaters' level, warmed, then rounds of every rider's two plays; the mean play in ms.
    private static double TimePlays() => TimeRiders(level => level.RidersPlay, rounds: 200, callsPerRound: 2 * LevelBenchmarks.RIDERS);

    // The skaters' level, warmed, then rounds of every rider's landing query; the mean query in ms.
    private static double TimeLandingQueries() => TimeRiders(level => level.RidersLandingQuery, rounds: 400, callsPerRound: LevelBenchmarks.RIDERS);

    private static double TimeRiders(Func<LevelBenchmarks, Action> work, int rounds, int callsPerRound)
    {
        var level = new LevelBenchmarks { People = true, Fixtures = false, Snowballs = true };
        level.SetupSkaters();
        try
        {
            var round = work(level);
            WarmUntilCompiled(round);
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < rounds; i++)
            {
                round();
            }

            return watch.Elapsed.TotalMilliseconds / (rounds * callsPerRound);
        }
        finally
        {
            level.Cleanup();
        }
    }

    private static void WarmUntilCompiled(Action frame)
    {
        var compiler = new CompilerQuiet();
        var warm = Stopwatch.StartNew();
        for (var frames = 1; ; frames++)
        {
            frame();
            var quiet = compiler.IsQuiet();
            if (frames >= WARM_FRAMES && (quiet || warm.Elapsed >= s_maxWarm))
            {
                return;
            }
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
