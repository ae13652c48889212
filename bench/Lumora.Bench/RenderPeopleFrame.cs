using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;

namespace Lumora.Bench;

/// <summary>
/// The level cap of 50 dressed people in a real window: all of them animating, ten of them lifted and carried to and
/// fro as a drag carries a person. Prints the median and slowest frame over rounds against the 60 frames a second a
/// child's screen shows (16.7 ms).
/// </summary>
public static class RenderPeopleFrame
{
    private const int PEOPLE = 50;
    private const int DRAGGED = 10;
    private const int ROUNDS = 7;
    private const int FRAMES_PER_ROUND = 60;
    private const int WARM_UP_FRAMES = 60;
    private const float FRAME_BUDGET_MS = 1000f / 60f;
    private const string IDLE = "Idle_Stand_1";
    private const string LIFTED = "Lift_Idle";

    public static int Run() => BenchWindow.Run("render people", Measure);

    private static int Measure(GameEngine engine, RaylibBackend backend)
    {
        var dragged = Build();
        var frame = 0;
        void Step()
        {
            // The carried ones sway along a small circle, a finger's drag each.
            frame++;
            for (var i = 0; i < dragged.Count; i++)
            {
                var angle = (frame + i * 17) * 0.08f;
                dragged[i].Transform.Position = dragged[i].Home + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 0.6f;
            }

            engine.RunFrame(backend.WaitForNextFrame(0));
        }

        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            Step();
        }

        var medians = new double[ROUNDS];
        var cpu = new double[ROUNDS];
        var drawing = new double[ROUNDS];
        var flushing = new double[ROUNDS];
        var slowest = 0.0;
        for (var round = 0; round < ROUNDS; round++)
        {
            var whole = new double[FRAMES_PER_ROUND];
            var outside = new double[FRAMES_PER_ROUND];
            var draw = new double[FRAMES_PER_ROUND];
            var flush = new double[FRAMES_PER_ROUND];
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

            medians[round] = Median(whole);
            cpu[round] = Median(outside);
            drawing[round] = Median(draw);
            flushing[round] = Median(flush);
        }

        var median = Median(medians);
        Console.WriteLine($"{PEOPLE} dressed people in a {CapsLevel.SCREEN_PIXELS_WIDE}x{CapsLevel.SCREEN_PIXELS_HIGH} window, all animating, {DRAGGED} carried; medians over {ROUNDS} rounds of {FRAMES_PER_ROUND} frames");
        Console.WriteLine();
        Console.WriteLine("| measure | ours | goal |");
        Console.WriteLine("| --- | --- | --- |");
        Console.WriteLine($"| whole frame | {median:F3} ms | under {FRAME_BUDGET_MS:F1} ms: {(median < FRAME_BUDGET_MS ? "met" : "missed")} |");
        Console.WriteLine($"| CPU outside the GPU wait | {Median(cpu):F3} ms | |");
        Console.WriteLine($"| drawing the list (its batches handed to GL among it) | {Median(drawing):F3} ms ({Median(flushing):F3} ms) | |");
        Console.WriteLine($"| slowest frame | {slowest:F3} ms | |");
        Console.WriteLine($"| draw commands | {engine.DrawList.Count} | |");
        return 0;
    }

    /// <summary>Fifty dressed people in five rows across the screen, each a little further into its idle; returns the carried ones.</summary>
    private static List<Carried> Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>()!.OrthographicSize = 5f;
        var carried = new List<Carried>();
        for (var i = 0; i < PEOPLE; i++)
        {
            var lifted = i % (PEOPLE / DRAGGED) == 0;
            var person = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>($"person {i}", SpineType.Character, lifted ? LIFTED : IDLE)
                ?? throw new InvalidOperationException("no person skeleton in the resources");
            person.Transform.LocalPosition = new Vector3(i % 10 * 1.6f - 7.2f, i / 10 * 1.8f - 4f, 0f);
            person.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            person.Init(1000 + i);
            person.SceneObject.GetComponent<RigPlayer>()!.Tracks!.Current(0)!.Time = i * 0.037f;
            if (lifted)
            {
                carried.Add(new Carried(person.Transform, person.Transform.LocalPosition));
            }
        }

        return carried;
    }

    private static double Median(double[] values) => BenchWindow.Median(values);

    private readonly record struct Carried(Transform Transform, Vector3 Home);
}
