/*
 * Times the engine's draw-list builder by itself on a fixed scene. Setup opens a headless engine,
 * fills the scene with nested groups, sprites, masks and meshes, and runs a few frames;
 * BuildDrawList then calls the engine's builder on that scene again and again. AddGroup,
 * AddSprites and RandomPoint draw from the one seeded _random, so the order of calls decides the
 * layout: an extra draw shifts all that follow it. Cleanup disposes the engine and removes the
 * temporary data folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// The draw-list build (cull, sort, emit) of a level-sized scene with sorting groups: 2,500 sprites in 250 groups nested
/// three deep (50 outer groups, each with two middle groups, each with one inner group), 20 sprite masks (some with a
/// sorting range, a third of the sprites masked inside or outside), and 50 mesh views.
/// </summary>
[MemoryDiagnoser]
public class SortGroupBenchmarks
{
    /// <summary>
    /// Each outer group brings five groups (itself, two middle and two inner): 50 × 5 = 250 groups,
    /// × 10 sprites = 2,500. The benchmark's description states these totals, so they must change
    /// together.
    /// </summary>
    private const int OUTER_GROUPS = 50;
    private const int SPRITES_PER_GROUP = 10;
    private const int MASKS = 20;
    private const int MESHES = 50;
    private const float FRAME_STEP = 1f / 60f;

    /// <summary>
    /// The masks look up Default and Props by name, so renaming a layer here needs the same change
    /// there.
    /// </summary>
    private static readonly string[] s_layers = { "Background", "Default", "Props", "Front" };

    private GameEngine _engine = null!;
    private string _dataFolder = null!;
    private Random _random = null!;
    private Sprite[] _sprites = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        var options = new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false, DataFolder = _dataFolder };
        _engine = new GameEngine(new HeadlessBackend { RecordFrames = false }, options);
        _engine.Open();
        SortingLayers.SetLayers(s_layers);
        _random = new Random(2025);
        _sprites = new Sprite[4];
        for (var i = 0; i < _sprites.Length; i++)
        {
            var drawing = new VectorDrawing(48, 48) { VectorShape.Circle(new Vector2(24f, 24f), 20f, Color.FromHex(i % 2 == 0 ? "#FF7F6E" : "#7EC8F2")) };
            _sprites[i] = SpriteFactory.GetOrCreate($"sort-bench-{i}", drawing, Sprite.CenterPivot)!;
        }

        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        for (var outer = 0; outer < OUTER_GROUPS; outer++)
        {
            var outerGroup = AddGroup($"outer {outer}", null);
            AddSprites(outerGroup);
            for (var middle = 0; middle < 2; middle++)
            {
                var middleGroup = AddGroup($"middle {outer}.{middle}", outerGroup);
                AddSprites(middleGroup);
                AddSprites(AddGroup($"inner {outer}.{middle}", middleGroup));
            }
        }

        for (var i = 0; i < MASKS; i++)
        {
            var mask = new SceneObject($"mask {i}").AddComponent<MaskShape>();
            mask.Sprite = _sprites[0];
            mask.Transform.LocalPosition = RandomPoint(8f, 4.5f);
            mask.Transform.LocalScale = new Vector3(3f, 3f, 1f);
            // True for i = 0, 4, 8, 12 and 16, so five of the twenty masks use the range from
            // Default to Props set below.
            mask.UseSortingRange = i % 4 == 0;
            mask.BackSortingLayerId = SortingLayers.IdOf("Default");
            mask.FrontSortingLayerId = SortingLayers.IdOf("Props");
        }

        for (var i = 0; i < MESHES; i++)
        {
            var view = new SceneObject($"mesh {i}").AddComponent<MeshView>();
            view.Mesh = Quad();
            view.Transform.LocalPosition = RandomPoint(9f, 5f);
            view.SortingLayerName = s_layers[_random.Next(s_layers.Length)];
            view.SortingOrder = _random.Next(-5, 6);
        }

        // Runs whole frames before measuring, so that work done in the new scene's first frames
        // stays out of the figure.
        _engine.RunFrames(3, FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        SpriteFactory.Clear();
        try
        {
            // An I/O error here leaves the folder behind in the temporary directory and does not
            // fail the run.
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark(Description = "draw list: 2,500 sprites in 250 nested groups, 20 masks, 50 meshes")]
    public int BuildDrawList()
    {
        // Emptied first, so the returned count is of this build alone. The builder is called
        // directly, which keeps the rest of a frame out of the time.
        var list = _engine.DrawList;
        list.Clear();
        _engine.BuildDrawList!(list);
        return list.Count;
    }

    private SceneObject AddGroup(string name, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent?.Transform);
        // Outer groups spread over a wide area, while nested ones stay within half a unit of their
        // parent on each axis, so the sprites of one family crowd together.
        obj.Transform.LocalPosition = parent is null ? RandomPoint(8f, 4.5f) : RandomPoint(0.5f, 0.5f);
        var group = obj.AddComponent<SortGroup>();
        group.SortingLayerName = s_layers[_random.Next(s_layers.Length)];
        // The upper bound is exclusive, so orders run from -10 to 10.
        group.SortingOrder = _random.Next(-10, 11);
        return obj;
    }

    private void AddSprites(SceneObject group)
    {
        for (var i = 0; i < SPRITES_PER_GROUP; i++)
        {
            var obj = new SceneObject("sprite", group.Transform);
            // RandomPoint leaves z at 0, so a depth between 0 and 1 is added separately.
            obj.Transform.LocalPosition = RandomPoint(0.6f, 0.6f) + new Vector3(0f, 0f, (float)_random.NextDouble());
            var view = obj.AddComponent<SpriteView>();
            view.Sprite = _sprites[_random.Next(_sprites.Length)];
            view.SortingLayerName = s_layers[_random.Next(s_layers.Length)];
            view.SortingOrder = _random.Next(-10, 11);
            // Next(6) % 3 is 0 for 0 and 3, a third of the cases; only then is a second number
            // drawn, 1 or 2. The cast goes by number, so renumbering SpriteMaskMode would change
            // the mix.
            view.MaskMode = (SpriteMaskMode)(_random.Next(6) % 3 == 0 ? _random.Next(1, 3) : 0);
        }
    }

    /// <summary>
    /// A draw of 0.75 with a half width of 8 gives (1.5 - 1) × 8 = 4. The x is drawn before the y.
    /// </summary>
    private Vector3 RandomPoint(float halfWidth, float halfHeight) =>
        new((float)(_random.NextDouble() * 2.0 - 1.0) * halfWidth, (float)(_random.NextDouble() * 2.0 - 1.0) * halfHeight, 0f);

    private static RuntimeMesh Quad()
    {
        var mesh = new RuntimeMesh("bench quad");
        mesh.SetVertices(new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f) });
        // Texture coordinates pair with the vertices by index, from the lower left clockwise; the
        // two triangles below share the diagonal from 0 to 2.
        mesh.SetUv0(new[] { Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        return mesh;
    }
}
