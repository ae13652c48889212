using System.Diagnostics;
using Engine;
using Engine.Backends;
using Engine.Raylib;
using Engine.Rendering;
using Lumora.Content;
using Trov;

namespace Lumora.Bench;

/// <summary>
/// 100 scene changes between the world map and five busy places, each shown for half a second, headless or in a real
/// 1280x720 window: the resident memory and the managed heap after changes 10 and 100, and the GPU's copies in a window.
/// Goal: change 100 within 5% of change 10.
/// </summary>
public static class SceneChangesMemory
{
    public const double GOAL_GROWTH = 0.05;

    private const int CHANGES = 100;
    private const int FIRST_MEASURED = 10;
    private const int FRAMES_PER_SCENE = 30;

    private static readonly LevelType[] s_places =
        [LevelType.ModernHouse_F1_L30, LevelType.Fashionshop_L2, LevelType.Mall_F1_L8, LevelType.Airport_F1_L35, LevelType.SchoolHallway_L12];

    public static int Run(bool window) => BenchWindow.Run("scene-changes", window, (engine, backend) => Measure(engine, backend, window));

    private static int Measure(GameEngine engine, IPlatformBackend backend, bool window)
    {
        GameScenes.RegisterAll(engine.Scenes);
        var measured = new List<(int Change, double ResidentMb, double ManagedMb, GpuResourceCounts? Gpu)>();
        for (var change = 1; change <= CHANGES; change++)
        {
            // Odd changes go into the next place, even ones back to the map.
            var scene = change % 2 == 1 ? s_places[(change / 2) % s_places.Length].GetSceneName() : Content.World.WorldMapScene.NAME;
            engine.Scenes.LoadImmediate(scene);
            for (var i = 0; i < FRAMES_PER_SCENE; i++)
            {
                engine.RunFrame(window ? ((RaylibBackend)backend).WaitForNextFrame(0) : 1f / 60f);
            }

            if (change == FIRST_MEASURED || change == CHANGES)
            {
                // Settled: what is still held, after a full compacting collection, as the window's scene changes do.
                System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
                var managed = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
                measured.Add((change, ResidentMb(), managed, (backend as IGpuResources)?.GpuCounts));
            }
        }

        Console.WriteLine($"Scene changes between the map and {s_places.Length} places, {(window ? "in a 1280x720 window" : "headless")}:");
        foreach (var (change, resident, managed, gpu) in measured)
        {
            Console.WriteLine($"  after change {change,3}: resident {resident:F0} MB, managed heap {managed:F0} MB" + (gpu is { } g ? $", GPU textures {g.Textures}, targets {g.RenderTargets}" : string.Empty));
        }

        var growth = measured[1].ResidentMb / measured[0].ResidentMb - 1;
        Console.WriteLine($"  resident growth from change {FIRST_MEASURED} to {CHANGES}: {growth:P1}; goal within {GOAL_GROWTH:P0}: {(growth <= GOAL_GROWTH ? "met" : "missed")}");
        return 0;
    }

    private static double ResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
