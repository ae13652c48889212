using System.Diagnostics;
using Engine;
using Engine.Storage;
using Trov.PersistentData;

namespace Lumora.Bench;

/// <summary>
/// Saving the park headless against a plain atomic write of the same bytes to the same folder, alternating call by
/// call so both see the same load; medians of many calls. The save's own work (gathering the records and writing
/// them into memory) is timed alone as well, since the disk's share swings with what else the machine writes.
/// The calls are counted once the runtime has stopped compiling for a while: the game's code ships compiled ahead,
/// and its hot methods are compiled again, better, in the background some hundred calls later; the first calls are
/// timed apart, as a save right after the launch meets them.
/// </summary>
public static class ParkSaveTimes
{
    public const double GOAL_RATIO = 2.0;

    private const int WARM_CALLS = 100;
    private const int CALLS = 400;

    // Warming ends once no method was compiled for this long (`CompilerQuiet`), or at the cap.
    private static readonly TimeSpan s_quietCompiler = TimeSpan.FromMilliseconds(500);
    private const int MAX_WARM_CALLS = 5000;

    public static int Run()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        try
        {
            using var engine = PlaceVisitTimes.Open(dataFolder, PlaceVisitTimes.PARK);
            var scene = engine.Scenes.ActiveScene;
            if (!PersistentDataManager.Instance.IsAlive())
            {
                // A developer start keeps no saves; the game's start makes the keeper kept alive as here.
                var keeper = new SceneObject(nameof(PersistentDataManager));
                keeper.AddComponent<PersistentDataManager>();
                keeper.KeepAlive();
            }

            var manager = PersistentDataManager.Instance!;
            manager.LoadProgress(scene);
            if (!manager.SaveDataForScene(scene))
            {
                Console.Error.WriteLine("park-save: the park did not save");
                return 1;
            }

            var path = PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene))!;
            var bytes = File.ReadAllBytes(path);
            var plainPath = path + ".plain";
            var saves = new List<double>();
            var plains = new List<double>();
            var inMemory = new List<double>();
            var afterMove = new List<double>();
            var memory = new MemoryStream(bytes.Length * 2);
            var firstSaves = new List<double>();
            var firstInMemory = new List<double>();
            var compiler = new CompilerQuiet(s_quietCompiler);
            var warmCalls = -1;
            for (var i = 0; warmCalls < 0 || i < warmCalls + CALLS; i++)
            {
                // Each goes first every other call: a write's flush to disk also carries what the write before it left.
                double save, plain;
                if (i % 2 == 0)
                {
                    save = Time(() => manager.SaveDataForScene(scene));
                    plain = Time(() => AtomicFile.WriteAllBytes(plainPath, bytes));
                }
                else
                {
                    plain = Time(() => AtomicFile.WriteAllBytes(plainPath, bytes));
                    save = Time(() => manager.SaveDataForScene(scene));
                }

                var gathered = Time(() =>
                {
                    memory.SetLength(0);
                    PersistentDataManager.WriteRecords(memory, manager.GatherSceneRecords(scene, straight: true));
                    return true;
                });
                // The game saves after play moved things: a sibling order changed makes the save walk the tree again.
                var moved = Time(() =>
                {
                    MoveOneThing(scene);
                    memory.SetLength(0);
                    PersistentDataManager.WriteRecords(memory, manager.GatherSceneRecords(scene, straight: true));
                    return true;
                });
                if (warmCalls < 0)
                {
                    if (i < WARM_CALLS)
                    {
                        firstSaves.Add(save);
                        firstInMemory.Add(gathered);
                    }

                    if ((compiler.IsQuiet() && i + 1 >= WARM_CALLS) || i + 1 >= MAX_WARM_CALLS)
                    {
                        warmCalls = i + 1;
                    }

                    continue;
                }

                saves.Add(save);
                plains.Add(plain);
                inMemory.Add(gathered);
                afterMove.Add(moved);
            }

            var (s, p) = (BenchWindow.Median(saves), BenchWindow.Median(plains));
            Console.WriteLine($"Park save headless ({bytes.Length:N0} bytes, {CALLS} alternating calls after {warmCalls} to warm): save {s:F3} ms, plain atomic write {p:F3} ms");
            Console.WriteLine($"  save / plain write: {s / p:F2}; goal at most {GOAL_RATIO}");
            Console.WriteLine($"  the save's own work (gather and write into memory, no file): {BenchWindow.Median(inMemory):F3} ms");
            Console.WriteLine($"  the same after a thing moved in the tree (walked again): {BenchWindow.Median(afterMove):F3} ms");
            Console.WriteLine($"  the first {WARM_CALLS} calls, before the runtime compiled the hot code again: save {BenchWindow.Median(firstSaves):F3} ms, own work {BenchWindow.Median(firstInMemory):F3} ms");
            return 0;
        }
        finally
        {
            Engine.Rendering.SpriteFactory.Clear();
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    // The first root's last two children swap places and back: the file stays the same, the tree's shape moved.
    private static void MoveOneThing(Engine.Scenes.Scene scene)
    {
        var root = scene.Roots[0].Transform;
        if (root.ChildCount >= 2)
        {
            root.GetChild(root.ChildCount - 1).SetSiblingIndex(root.ChildCount - 2);
            root.GetChild(root.ChildCount - 1).SetSiblingIndex(root.ChildCount - 2);
        }
    }

    private static double Time(Func<bool> action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
