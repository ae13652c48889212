using System.Diagnostics;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// The caps level's 50 dressed, animating people (ten carried) against their sprite stand-ins, headless only, in
/// longer alternating rounds than the window's run takes, so that a profiler sees enough of the people's frame; the
/// medians, their ratio and what one person adds to the frame. Idle, the room of 100 people standing idle, none carried;
/// still, the same people with their animations stopped, so no pose changes from frame to frame.
/// </summary>
public static class PeopleHeadlessTimes
{
    public const double GOAL_RATIO = 2.0;
    public const double IDLE_GOAL_RATIO = 1.2;

    // Other work on the machine slows the frames for tens of milliseconds at a time, the stand-ins' as much as the
    // people's; enough rounds keep such a spell out of the median.
    private const int ROUNDS = 40;
    private const int FRAMES_PER_ROUND = 400;
    private const int FRAMES_AFTER_SWITCH = 10;
    private const int WARM_UP_FRAMES = 400;
    private const int MAX_WARM_UP_FRAMES = 200_000;

    /// <summary>Runs <paramref name="rounds"/> pairs of rounds (a profiler wants more than the default).</summary>
    public static int Run(bool idle = false, bool still = false, int? roundsAsked = null)
    {
        var rounds = roundsAsked ?? ROUNDS;
        SpriteFactory.Clear();
        using var bench = new BenchEngine();
        bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        var room = new PeopleRoom(idle || still, still);
        var warmFrames = WarmUp(bench, room, WARM_UP_FRAMES);

        var people = new List<double>();
        var standIns = new List<double>();
        var standInsAtRest = new List<double>();
        var peopleAtRest = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            people.Add(Round(bench, room, people: true));
            standIns.Add(Round(bench, room, people: false));
            if (!idle && !still)
            {
                standInsAtRest.Add(Round(bench, room, people: false, FRAMES_PER_ROUND, carry: false));
                peopleAtRest.Add(Round(bench, room, people: true, FRAMES_PER_ROUND, carry: false));
            }
        }

        var (p, s) = (BenchWindow.Median(people), BenchWindow.Median(standIns));
        var (peopleBytes, standInBytes) = (Allocated(bench, room, people: true), Allocated(bench, room, people: false));
        var ratio = p / s;
        var goal = idle || still ? IDLE_GOAL_RATIO : GOAL_RATIO;
        var what = still ? "people in view standing still, none carried" : idle ? "idle people in view, none carried" : $"dressed people, {PeopleRoom.DRAGGED} carried";
        Console.WriteLine($"{room.Count} {what}, headless, medians of {rounds} alternating rounds of {FRAMES_PER_ROUND} frames after {warmFrames} to warm:");
        Console.WriteLine($"  people {p * 1000:F1} µs, stand-ins {s * 1000:F1} µs a frame: {ratio:F2} (goal at most {goal}{(ratio <= goal ? ", met" : ", missed")})");
        Console.WriteLine($"  rounds from {people.Min() * 1000:F1} to {people.Max() * 1000:F1} µs (people), {standIns.Min() * 1000:F1} to {standIns.Max() * 1000:F1} µs (stand-ins)");
        Console.WriteLine($"  one dressed person adds {(p - s) * 1000 / room.Count:F2} µs");
        if (ratio > goal)
        {
            // The reason in the run's own figures: what the goal leaves a person beyond its stand-in against what one adds.
            Console.WriteLine($"  why missed: the goal leaves {(goal - 1) * s * 1000 / room.Count:F3} µs a person beyond its stand-in, "
                + $"and a person's pose and mesh cost {(p - s) * 1000 / room.Count:F2} µs (bench/README.md: posing the bones alone about 0.16 µs)");
        }
        if (standInsAtRest.Count > 0)
        {
            var rest = BenchWindow.Median(standInsAtRest);
            Console.WriteLine($"  stand-ins at rest {rest * 1000:F1} µs: carrying {PeopleRoom.DRAGGED} adds {(s - rest) * 1000:F1} µs, {(s - rest) * 1000 / PeopleRoom.DRAGGED:F2} µs each");
            var peopleRest = BenchWindow.Median(peopleAtRest);
            Console.WriteLine($"  people at rest {peopleRest * 1000:F1} µs: carrying {PeopleRoom.DRAGGED} adds {(p - peopleRest) * 1000:F1} µs, {(p - peopleRest) * 1000 / PeopleRoom.DRAGGED:F2} µs each");
        }

        Console.WriteLine($"  allocated a frame: people {peopleBytes:F0} bytes, stand-ins {standInBytes:F0} bytes");
        return 0;
    }

    /// <summary>
    /// Whole frames, people and stand-ins in turns, at least <paramref name="minimumFrames"/> and until the runtime has
    /// compiled nothing for a while; how many frames it took.
    /// </summary>
    internal static int WarmUp(BenchEngine bench, PeopleRoom room, int minimumFrames)
    {
        var compiler = new CompilerQuiet();
        var frames = 0;
        while (frames < MAX_WARM_UP_FRAMES)
        {
            room.ShowsPeople = frames % 2 == 0;
            room.Carry();
            bench.Frame();
            frames++;
            if (compiler.IsQuiet() && frames >= minimumFrames)
            {
                break;
            }
        }

        return frames;
    }

    // Garbage a frame makes, which the collector's pauses charge to the frames that follow.
    private static double Allocated(BenchEngine bench, PeopleRoom room, bool people)
    {
        room.ShowsPeople = people;
        for (var i = 0; i < FRAMES_AFTER_SWITCH; i++)
        {
            room.Carry();
            bench.Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FRAMES_PER_ROUND; i++)
        {
            room.Carry();
            bench.Frame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FRAMES_PER_ROUND;
    }

    private static double Round(BenchEngine bench, PeopleRoom room, bool people) => Round(bench, room, people, FRAMES_PER_ROUND);

    /// <summary>
    /// One round of <paramref name="frameCount"/> whole frames of the room with its people or their stand-ins, after a
    /// few frames to settle the switch; the median frame in milliseconds. Without <paramref name="carry"/> nothing is
    /// carried, so the frame's difference is what carrying costs.
    /// </summary>
    internal static double Round(BenchEngine bench, PeopleRoom room, bool people, int frameCount, bool carry = true)
    {
        room.ShowsPeople = people;
        var frames = new double[frameCount];
        for (var i = 0; i < FRAMES_AFTER_SWITCH + frameCount; i++)
        {
            if (carry)
            {
                room.Carry();
            }

            var start = Stopwatch.GetTimestamp();
            bench.Frame();
            if (i >= FRAMES_AFTER_SWITCH)
            {
                frames[i - FRAMES_AFTER_SWITCH] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        return BenchWindow.Median(frames);
    }
}
