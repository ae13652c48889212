using System.Diagnostics;

namespace Lumora.Bench;

/// <summary>
/// The skaters' frame against the plain level frame headless, people and stand-ins, fixtures off: each level built
/// apart (they cannot stand side by side), blocks of frames alternating between them so both see the machine's load
/// alike; the medians of the blocks' per-frame times and their ratio, and the bytes a frame allocates in each. The
/// skaters are also timed alone, without the snowballs made anew after each landing, for what a skater costs beside a walker.
/// </summary>
public static class SkatersSideBySide
{
    public const double GOAL_RATIO = 1.2;

    private const int BLOCKS = 7;
    private const int FRAMES = 300;

    public static int Run()
    {
        foreach (var people in new[] { false, true })
        {
            var plain = new List<double>();
            var skaters = new List<double>();
            var alone = new List<double>();
            var bytes = new double[3];
            for (var block = 0; block < BLOCKS; block++)
            {
                plain.Add(Time(people, false, true, out bytes[0]));
                skaters.Add(Time(people, true, true, out bytes[1]));
                alone.Add(Time(people, true, false, out bytes[2]));
            }

            var ratio = Median(skaters) / Median(plain);
            var aloneRatio = Median(alone) / Median(plain);
            Console.WriteLine($"skaters / plain level frame, people={people}: {Median(skaters):F3} / {Median(plain):F3} ms = {ratio:F2} (goal at most {GOAL_RATIO}){(ratio <= GOAL_RATIO ? "" : " missed")}");
            Console.WriteLine($"  skaters without snowballs: {Median(alone):F3} ms = {aloneRatio:F2}");
            Console.WriteLine($"  allocated a frame: skaters {bytes[1]:F0} bytes, without snowballs {bytes[2]:F0} bytes, plain {bytes[0]:F0} bytes");
        }

        return 0;
    }

    private static double Time(bool people, bool skaters, bool snowballs, out double bytesPerFrame)
    {
        var level = new LevelBenchmarks { People = people, Fixtures = false, Snowballs = snowballs };
        if (skaters)
        {
            level.SetupSkaters();
        }
        else
        {
            level.Setup();
            for (var i = 0; i < FRAMES; i++)
            {
                level.LevelFrame();
            }
        }

        try
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < FRAMES; i++)
            {
                if (skaters)
                {
                    level.SkatersFrame();
                }
                else
                {
                    level.LevelFrame();
                }
            }

            var elapsed = watch.Elapsed.TotalMilliseconds / FRAMES;
            bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)FRAMES;
            return elapsed;
        }
        finally
        {
            level.Cleanup();
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
