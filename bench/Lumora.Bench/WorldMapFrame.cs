using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Raylib;
using Engine.Rendering;
using Lumora.Content;
using Trov.Level;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Bench;

/// <summary>
/// The world map in a real 1280x720 window: its cars, clouds, train and 300 more lit sprites (every other one tinted
/// by lamps), by day, then the same frame at night, then at night in rain. Each round's median frame counts; the
/// median over rounds is printed, and how much dearer the night is than the day. Then the build zone holding 100
/// blocks: a frame with them at rest against one with a block dragged, and the ratio.
/// </summary>
public static class WorldMapFrame
{
    public const int LIT_OBJECTS = 300;
    public const double GOAL_MS = 16.7;

    private const int ROUNDS = 5;
    private const int ZONE_BLOCKS = 100;
    private const int FRAMES_PER_ROUND = 120;
    private const int WARM_UP_FRAMES = 60;

    public static int Run() => BenchWindow.Run("world-map", MeasureAll);

    private static int MeasureAll(GameEngine engine, RaylibBackend backend)
    {
        GameScenes.RegisterAll(engine.Scenes);
        var day = Measure(engine, backend, TimeOfDay.Day);
        var night = Measure(engine, backend, TimeOfDay.Night);
        var (cars, clouds) = (Objects.FindAll<WorldCar>().Count, Objects.FindAll<WorldCloud>().Count);
        var lit = Objects.FindAll<LitBase>().Count;

        WeatherManager.SetWeather(Content.World.WorldMapScene.NAME, WeatherManager.WeatherType.Rain);
        Frames(engine, backend, WARM_UP_FRAMES);
        var rain = Rounds(engine, backend);
        Console.WriteLine($"World map at 1280x720: {cars} cars, {clouds} clouds, the train, {lit} lit objects ({LIT_OBJECTS} added), {engine.DrawList.Count} draw commands in rain");
        Console.WriteLine($"  day: median frame {day.Whole:F2} ms (CPU outside the GPU wait {day.Cpu:F2} ms)");
        Console.WriteLine($"  night: median frame {night.Whole:F2} ms (CPU {night.Cpu:F2} ms)");
        Console.WriteLine($"  night against day: {night.Whole / day.Whole:F2} x the frame, {night.Cpu / day.Cpu:F2} x the CPU");
        Console.WriteLine($"  night in rain ({Objects.FindAll<LevelParticleSpawnInArea>().Count} rain emitters): median frame {rain.Whole:F2} ms (CPU {rain.Cpu:F2} ms)");
        Console.WriteLine($"  goal under {GOAL_MS} ms: {(Math.Max(Math.Max(day.Whole, night.Whole), rain.Whole) < GOAL_MS ? "met" : "missed")}");

        var (rest, dragged, blocks) = MeasureZone(engine, backend);
        Console.WriteLine($"  build zone of {blocks} blocks in view: a block at rest {rest.Whole:F2} ms (CPU {rest.Cpu:F2} ms), one dragged a cell to and fro every frame {dragged.Whole:F2} ms (CPU {dragged.Cpu:F2} ms)");
        Console.WriteLine($"  dragged against at rest: {dragged.Whole / rest.Whole:F2} x the frame, {dragged.Cpu / rest.Cpu:F2} x the CPU");
        return 0;
    }

    /// <summary>The map opened at <paramref name="timeOfDay"/> with the lit objects added, warmed up, then measured.</summary>
    private static (double Whole, double Cpu) Measure(GameEngine engine, RaylibBackend backend, TimeOfDay timeOfDay)
    {
        Engine.Storage.Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)timeOfDay);
        engine.Scenes.LoadImmediate(Content.World.WorldMapScene.NAME);
        AddLitObjects();
        Frames(engine, backend, WARM_UP_FRAMES);
        if (BackgroundPlanet.CurrentTimeOfDay != timeOfDay)
        {
            Console.Error.WriteLine($"world-map: the map opened at {BackgroundPlanet.CurrentTimeOfDay}, not {timeOfDay}");
        }

        return Rounds(engine, backend);
    }

    /// <summary>
    /// The map's zone filled with <see cref="ZONE_BLOCKS"/> shops (a layer on the floor, the rest stacked) and brought
    /// into view, then measured with the blocks at rest and with the top block of one column moved a cell to and fro
    /// every frame, each step snapped and the whole zone re-sorted as a finger's drag does.
    /// </summary>
    private static ((double Whole, double Cpu) AtRest, (double Whole, double Cpu) Dragged, int Blocks) MeasureZone(GameEngine engine, RaylibBackend backend)
    {
        WeatherManager.SetWeather(Content.World.WorldMapScene.NAME, WeatherManager.WeatherType.Clear);
        var floor = UGCGridFloor.List[0];
        var manager = UGCManager.Instance!;
        manager.SetEditMode(true);
        var spawnable = UGCPrefabSpawnHelper.GetSpawnableFromTemplate(Trov.PersistentData.PDUtils.GetPrefab(Content.World.Zone.ZoneCatalogue.ICE_CREAM_GUID, logError: true)!, out var holder)!;
        var owners = new Queue<IUGCEntity>([floor]);
        var blocks = new List<UGCGridItem>();
        while (blocks.Count < ZONE_BLOCKS && owners.Count > 0)
        {
            var result = UGCPrefabSpawnHelper.TrySpawnItem(owners.Peek(), spawnable, out var entity, isPlayable: true);
            if (result == UGCPrefabSpawnHelper.SpawnResultType.Success && entity is UGCGridItem block)
            {
                blocks.Add(block);
                owners.Enqueue(block);
            }
            else
            {
                owners.Dequeue();
            }
        }

        Trov.TrovUtils.DestroyGeneric(holder);
        Trov.GameCamera.Current!.FocusOnXPosition(floor.GetCetnerPosition().X);
        Frames(engine, backend, WARM_UP_FRAMES);
        var rest = Rounds(engine, backend);

        // The floor's last column is free: the first block swings between its cell and the next one over.
        var moved = blocks[0];
        var cell = UGCConstants.UNIT_WIDTH * moved.ScaleFactor;
        var step = 0;
        void Swing()
        {
            step++;
            moved.Transform.Position += new Vector3(step % 2 == 0 ? -cell : cell, 0f, 0f);
            moved.PerformRemoteDragUpdate();
        }

        Frames(engine, backend, WARM_UP_FRAMES, Swing);
        var dragged = Rounds(engine, backend, Swing);
        return (rest, dragged, blocks.Count);
    }

    /// <summary>Small lamps and windows spread over the map, lit as the lit objects of a busy town would be.</summary>
    private static void AddLitObjects()
    {
        var sprite = ContentArt.Sprite("bench/lamp", 40, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 16f, ContentArt.Lemon))]);
        for (var i = 0; i < LIT_OBJECTS; i++)
        {
            var view = new SceneObject("Lit " + i).AddComponent<SpriteView>()!;
            view.Sprite = sprite;
            view.SortingOrder = i % 7;
            view.Transform.Position = new Vector3(-14f + (i % 30) * 0.95f, -1.2f + (i / 30) * 0.35f, 0f);
            view.SceneObject.AddComponent<LitSpriteRenderer>()!.ReceiveDynamicLight = i % 2 == 0;
        }
    }

    private static (double Whole, double Cpu) Rounds(GameEngine engine, RaylibBackend backend, Action? beforeFrame = null)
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
                beforeFrame?.Invoke();
                engine.RunFrame(backend.WaitForNextFrame(0));
                whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                cpu[i] = whole[i] - backend.LastEndDrawingTime.TotalMilliseconds;
            }

            wholes[round] = Median(whole);
            cpus[round] = Median(cpu);
        }

        return (Median(wholes), Median(cpus));
    }

    private static void Frames(GameEngine engine, RaylibBackend backend, int frames, Action? beforeFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke();
            engine.RunFrame(backend.WaitForNextFrame(0));
        }
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
