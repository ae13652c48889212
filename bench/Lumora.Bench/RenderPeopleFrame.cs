using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// The caps level with its 50 characters in a real window (<see cref="PeopleRoom"/>): dressed, animating people, ten of
/// them carried, against sprite stand-ins at the same places in the same run. Rounds alternate the two so load on the
/// machine falls on both alike; each round's median counts and the median over rounds is printed, with the ratios and
/// their goals, the frame against the 60 frames a second a child's screen shows (16.7 ms), and the same frames headless.
/// </summary>
public static class RenderPeopleFrame
{
    private const int ROUNDS = 7;
    private const int FRAMES_PER_ROUND = 60;
    private const int WARM_UP_FRAMES = 60;
    private const int FRAMES_AFTER_SWITCH = 10;
    private const float FRAME_BUDGET_MS = 1000f / 60f;
    private const double WINDOW_GOAL = 1.3;
    private const double CPU_GOAL = 1.5;
    private const double HEADLESS_GOAL = 2.0;

    public static int Run() => BenchWindow.Run("render people", Measure);

    private static int Measure(GameEngine engine, RaylibBackend backend)
    {
        var room = new PeopleRoom();
        void Step()
        {
            room.Carry();
            engine.RunFrame(backend.WaitForNextFrame(0));
        }

        Timings Round(bool people)
        {
            room.ShowsPeople = people;
            for (var i = 0; i < FRAMES_AFTER_SWITCH; i++)
            {
                Step();
            }

            var whole = new double[FRAMES_PER_ROUND];
            var outside = new double[FRAMES_PER_ROUND];
            var draw = new double[FRAMES_PER_ROUND];
            var flush = new double[FRAMES_PER_ROUND];
            var slowest = 0.0;
            for (var i = 0; i < FRAMES_PER_ROUND; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Step();
                whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                outside[i] = whole[i] - backend.LastEndDrawingTime.TotalMilliseconds;
                draw[i] = backend.LastDrawTime.TotalMilliseconds;
                flush[i] = backend.LastFlushTime.TotalMilliseconds;
                slowest = Math.Max(slowest, whole[i]);
            }

            return new Timings(Median(whole), Median(outside), Median(draw), Median(flush), slowest, engine.DrawList.Count, backend.LastStateChanges);
        }

        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            room.ShowsPeople = i % 2 == 0;
            Step();
        }

        var people = new List<Timings>();
        var standIns = new List<Timings>();
        for (var round = 0; round < ROUNDS; round++)
        {
            people.Add(Round(people: true));
            standIns.Add(Round(people: false));
        }

        var p = Median(people);
        var s = Median(standIns);
        var (headlessPeople, headlessStandIns) = Headless(engine);
        Console.WriteLine($"{PeopleRoom.PEOPLE} dressed people with the caps level's {CapsLevel.ITEMS} items in a {CapsLevel.SCREEN_PIXELS_WIDE}x{CapsLevel.SCREEN_PIXELS_HIGH} window, all animating, {PeopleRoom.DRAGGED} carried, against sprite stand-ins; medians over {ROUNDS} alternating rounds of {FRAMES_PER_ROUND} frames");
        Console.WriteLine();
        Console.WriteLine("| measure | people | stand-ins | ratio | goal |");
        Console.WriteLine("| --- | --- | --- | --- | --- |");
        Row("whole frame in the window", p.WholeMs, s.WholeMs, WINDOW_GOAL);
        Row("CPU outside the GPU wait", p.CpuMs, s.CpuMs, CPU_GOAL);
        Row("whole frame headless", headlessPeople, headlessStandIns, HEADLESS_GOAL);
        Console.WriteLine($"| drawing the list (its batches handed to GL among it) | {p.DrawMs:F3} ms ({p.FlushMs:F3} ms) | {s.DrawMs:F3} ms ({s.FlushMs:F3} ms) | | |");
        Console.WriteLine($"| slowest frame | {people.Max(r => r.SlowestMs):F3} ms | {standIns.Max(r => r.SlowestMs):F3} ms | | |");
        Console.WriteLine($"| draw commands (state changes) | {p.Commands} ({p.StateChanges}) | {s.Commands} ({s.StateChanges}) | | |");
        Console.WriteLine();
        Console.WriteLine($"People's whole frame {p.WholeMs:F3} ms against the {FRAME_BUDGET_MS:F1} ms of 60 frames a second: {(p.WholeMs < FRAME_BUDGET_MS ? "met" : "missed")}");
        return 0;
    }

    /// <summary>The same room headless, whole frames, alternating rounds; the medians of people and stand-ins in milliseconds.</summary>
    private static (double People, double StandIns) Headless(GameEngine window)
    {
        window.Dispose();
        SpriteFactory.Clear();
        using var bench = new BenchEngine();
        bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        var room = new PeopleRoom();
        double Round(bool people) => PeopleHeadlessTimes.Round(bench, room, people, FRAMES_PER_ROUND);

        // Warmed as the headless runner is: its frames are short enough that rounds would start while the runtime
        // still compiles the hot code again.
        PeopleHeadlessTimes.WarmUp(bench, room, WARM_UP_FRAMES);

        var people = new double[ROUNDS];
        var standIns = new double[ROUNDS];
        for (var round = 0; round < ROUNDS; round++)
        {
            people[round] = Round(people: true);
            standIns[round] = Round(people: false);
        }

        return (Median(people), Median(standIns));
    }

    private static void Row(string measure, double people, double standIns, double goal)
    {
        var ratio = people / standIns;
        Console.WriteLine($"| {measure} | {people:F3} ms | {standIns:F3} ms | {ratio:F2} | at most {goal:F1}: {(ratio <= goal ? "met" : "missed")} |");
    }

    private static Timings Median(List<Timings> rounds) => new(
        Median(rounds.Select(r => r.WholeMs)),
        Median(rounds.Select(r => r.CpuMs)),
        Median(rounds.Select(r => r.DrawMs)),
        Median(rounds.Select(r => r.FlushMs)),
        rounds.Max(r => r.SlowestMs),
        rounds[^1].Commands,
        rounds[^1].StateChanges);

    private static double Median(IEnumerable<double> values) => BenchWindow.Median(values);

    /// <summary>One round's medians: the whole frame, its CPU time outside the end of drawing, the drawing of the list and its flushes; its slowest frame, commands and state changes.</summary>
    private readonly record struct Timings(double WholeMs, double CpuMs, double DrawMs, double FlushMs, double SlowestMs, int Commands, int StateChanges);
}
