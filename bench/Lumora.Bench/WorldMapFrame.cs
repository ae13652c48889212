using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Raylib;
using Engine.Rendering;
using Lumora.Content;
using Trov.Level;
using Trov.World;

namespace Lumora.Bench;

/// <summary>
/// The world map in a real 1280x720 window: its cars, clouds, train and 300 more sprites standing for lit objects,
/// clear and then in rain. Each round's median frame counts; the median over rounds is printed.
/// </summary>
public static class WorldMapFrame
{
    public const int LIT_OBJECTS = 300;
    public const double GOAL_MS = 16.7;

    private const int ROUNDS = 5;
    private const int FRAMES_PER_ROUND = 120;
    private const int WARM_UP_FRAMES = 60;

    public static int Run()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        var backend = new RaylibBackend();
        var options = new EngineOptions
        {
            App = LumoraApp.Identity,
            LogToConsole = false,
            LogToFile = false,
            DataFolder = dataFolder,
            WindowWidth = 1280,
            WindowHeight = 720,
        };
        try
        {
            using var engine = new GameEngine(backend, options);
            if (!engine.Open())
            {
                Console.Error.WriteLine("world-map: the window did not open; run under xvfb-run -a");
                return 1;
            }

            LumoraApp.Register();
            GameScenes.RegisterAll(engine.Scenes);
            engine.Scenes.LoadImmediate(Content.World.WorldMapScene.NAME);
            AddLitObjects();
            Frames(engine, backend, WARM_UP_FRAMES);
            var clear = Rounds(engine, backend);
            var (cars, clouds) = (Objects.FindAll<WorldCar>().Count, Objects.FindAll<WorldCloud>().Count);

            WeatherManager.SetWeather(Content.World.WorldMapScene.NAME, WeatherManager.WeatherType.Rain);
            Frames(engine, backend, WARM_UP_FRAMES);
            var rain = Rounds(engine, backend);
            Console.WriteLine($"World map at 1280x720: {cars} cars, {clouds} clouds, the train, {LIT_OBJECTS} extra sprites, {engine.DrawList.Count} draw commands in rain");
            Console.WriteLine($"  clear: median frame {clear.Whole:F2} ms (CPU outside the GPU wait {clear.Cpu:F2} ms)");
            Console.WriteLine($"  rain ({Objects.FindAll<LevelParticleSpawnInArea>().Count} rain emitters): median frame {rain.Whole:F2} ms (CPU {rain.Cpu:F2} ms)");
            Console.WriteLine($"  goal under {GOAL_MS} ms: {(Math.Max(clear.Whole, rain.Whole) < GOAL_MS ? "met" : "missed")}");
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

    /// <summary>Small lamps and windows spread over the map, as the lit objects of a busy town would be.</summary>
    private static void AddLitObjects()
    {
        var sprite = ContentArt.Sprite("bench/lamp", 40, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 16f, ContentArt.Lemon))]);
        for (var i = 0; i < LIT_OBJECTS; i++)
        {
            var view = new SceneObject("Lit " + i).AddComponent<SpriteView>()!;
            view.Sprite = sprite;
            view.SortingOrder = i % 7;
            view.Transform.Position = new Vector3(-14f + (i % 30) * 0.95f, -1.2f + (i / 30) * 0.35f, 0f);
        }
    }

    private static (double Whole, double Cpu) Rounds(GameEngine engine, RaylibBackend backend)
    {
        var wholes = new double[ROUNDS];
        var cpus = new double[ROUNDS];
        for (var round = 0; round < ROUNDS; round++)
        {
            var whole = new double[FRAMES_PER_ROUND];
            var cpu = new double[FRAMES_PER_ROUND];
            for (var i = 0; i < FRAMES_PER_ROUND; i++)
            {
                var start = Stopwatch.GetTimestamp();
                engine.RunFrame(backend.WaitForNextFrame(0));
                whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                cpu[i] = whole[i] - backend.LastEndDrawingTime.TotalMilliseconds;
            }

            wholes[round] = Median(whole);
            cpus[round] = Median(cpu);
        }

        return (Median(wholes), Median(cpus));
    }

    private static void Frames(GameEngine engine, RaylibBackend backend, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(0));
        }
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
