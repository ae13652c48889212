using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Bench;

/// <summary>
/// A level at its caps: 2,500 items and 50 entities standing in for characters, on a floor with a few tables. One
/// headless frame, the drop query for one item let go over a table, and the contour raycast of one press.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private const int ENTITIES = 50;
    private const int TABLES = 6;
    private const float FLOOR_TOP = -3f;
    private const float HALF_WIDTH = 20f;

    private readonly List<PointerHit> _hits = new();
    private BenchEngine _bench = null!;
    private CShapeRaycaster _raycaster = null!;
    private PointerEvent _press = null!;
    private LevelItem _released = null!;
    private Vector3 _releasePosition;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        var random = new Random(2024);
        var sprite = SpriteFactory.GetOrCreate("bench-level-item", new VectorDrawing(50, 50) { VectorShape.RoundedRectangle(new Vector2(25f), new Vector2(46f), Color.FromHex("#FF7F6E")) with { Highlight = true } }, Sprite.CenterPivot)!;

        // Creation waits for the whole level, so every contour is built from the settings given to it.
        PointerEventSystem system;
        using (Objects.BeginBuild())
        {
            system = BuildLevel(random, sprite);
        }

        _released = Objects.Find("item 0")!.GetComponent<LevelItem>()!;
        _releasePosition = new Vector3(-15f, FLOOR_TOP + 2.2f, 0f);
        _released.Transform.Position = _releasePosition;

        // A finger held down in the middle of the screen, over the items there.
        _bench.Backend.PointerDown(new Vector2(640f, 400f));
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
        CShape.LockEventsToTheseShapes.Clear();
        _press = new PointerEvent(system) { Position = new Vector2(640f, 400f) };
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>One frame of the whole level, pointer held.</summary>
    [Benchmark]
    public void LevelFrame() => _bench.Frame();

    /// <summary>Who takes an item let go over a table: every consumer sorted, offered and tested.</summary>
    [Benchmark]
    public ILevelConsumer? DropQuery()
    {
        _released.Transform.Position = _releasePosition;
        LevelQuery.TryRunDropItemLevelQuery(_released, out var result);
        return result?.consumer;
    }

    /// <summary>The contours under one press, front first.</summary>
    [Benchmark]
    public int ContourRaycast()
    {
        _hits.Clear();
        _raycaster.Raycast(_press, _hits);
        return _hits.Count;
    }

    private PointerEventSystem BuildLevel(Random random, Sprite sprite)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        _raycaster = cameraObject.AddComponent<CShapeRaycaster>();
        cameraObject.AddComponent<GameCamera>();
        var system = new SceneObject("Event System").AddComponent<PointerEventSystem>();
        new SceneObject("Persistent Data").AddComponent<PersistentDataManager>();
        new SceneObject("Level Manager").AddComponent<LevelManager>();

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, FLOOR_TOP - 1f, 0f);
        Box(floor, 2f * HALF_WIDTH, 2f);
        floor.AddComponent<LevelFloorArea>();

        for (var i = 0; i < TABLES; i++)
        {
            var table = new SceneObject($"table {i}");
            table.Transform.Position = new Vector3(-15f + i * 6f, FLOOR_TOP, 0f);
            table.AddComponent<TrovSortingGroup>();
            table.AddComponent<LevelEntity>();
            var top = new SceneObject($"table top {i}", table.Transform);
            top.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            Box(top, 3f, 0.4f);
            top.AddComponent<LevelDropArea>();
            var front = new SceneObject($"table front {i}", table.Transform);
            front.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            Box(front, 3f, 2f);
            front.AddComponent<LevelUndroppableArea>();
        }

        for (var i = 0; i < ENTITIES; i++)
        {
            var entity = new SceneObject($"stand-in {i}");
            entity.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + 1f, 0f);
            entity.AddComponent<LevelEntity>();
            Box(entity, 1f, 2f);
            entity.AddComponent<LevelUndroppableArea>();
        }

        for (var i = 0; i < LevelManager.MAX_ITEMS; i++)
        {
            var item = new SceneObject($"item {i}");
            item.Transform.Position = new Vector3(Range(random, HALF_WIDTH), FLOOR_TOP + Range(random, 4f) + 4f, 0f);
            item.AddComponent<SpriteView>().Sprite = sprite;
            Box(item, 0.5f, 0.5f);
            item.AddComponent<PDSceneObject>();
            item.AddComponent<LevelItem>();
        }

        return system;
    }

    private static void Box(SceneObject obj, float width, float height) =>
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };

    private static float Range(Random random, float half) => (float)(random.NextDouble() * 2.0 - 1.0) * half;
}
