/*
 * Measures the engine on one fixed, pseudo-random scene. Setup fills it once before the timing
 * starts: sorting layers and palette sprites first, because AddSprite picks from both, then the
 * camera, the loose sprites and the movers. The two benchmarks then work on that same scene
 * through the shared BenchEngine, one running a whole frame and the other only the draw-list
 * build. Cleanup disposes the engine afterwards.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// A headless frame of 2,550 objects: 2,350 loose sprites and 50 moving objects with three sprite children each, on a
/// few sorting layers with random depths and orders, some outside the view; and the draw-list build on its own.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    /// <summary>
    /// 2,350 loose sprites and 50 × 3 children make 2,500 sprites; the 50 movers, which carry no
    /// sprite of their own, bring the count to 2,550, camera not included.
    /// </summary>
    private const int LOOSE_SPRITES = 2_350;
    private const int MOVERS = 50;
    private const int CHILDREN_PER_MOVER = 3;

    private static readonly string[] s_palette = { "#FFC9A3", "#FF7F6E", "#B58BE0", "#7EC8F2", "#3FB8AF", "#8CD27A", "#FFE066" };
    private static readonly string[] s_layers = { "Background", "Default", "Props", "Front" };

    private BenchEngine _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        SortingLayers.SetLayers(s_layers);

        var sprites = new Sprite[s_palette.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            var drawing = new VectorDrawing(64, 64) { VectorShape.RoundedRectangle(new Vector2(32f, 32f), new Vector2(56f, 48f), Color.FromHex(s_palette[i])) with { Highlight = true } };
            sprites[i] = SpriteFactory.GetOrCreate($"bench-{i}", drawing, Sprite.CenterPivot)!;
        }

        // The fixed seed gives the same scene on each run, so timings can be compared. The values
        // come from one sequence, so adding, removing or reordering a draw changes everything
        // placed after it.
        var random = new Random(2024);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        for (var i = 0; i < LOOSE_SPRITES; i++)
        {
            // About a fifth lands outside the view (x beyond ±9.1, y beyond ±5.1), so culling has work.
            AddSprite(null, new Vector3(RandomRange(random, 11f), RandomRange(random, 6.2f), RandomRange(random, 5f)), sprites, random);
        }

        for (var i = 0; i < MOVERS; i++)
        {
            var mover = new SceneObject($"mover {i}");
            mover.Transform.LocalPosition = new Vector3(RandomRange(random, 8f), RandomRange(random, 4.5f), 0f);
            mover.AddComponent<Mover>().Phase = i;
            for (var c = 0; c < CHILDREN_PER_MOVER; c++)
            {
                // Children sit at local x 0, 0.4 and 0.8, so they follow their mover.
                AddSprite(mover.Transform, new Vector3(c * 0.4f, 0f, RandomRange(random, 1f)), sprites, random);
            }
        }

        // Let the arrays grow to the scene's size before measuring.
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "headless frame")]
    public void Frame() => _bench.Frame();

    [Benchmark(Description = "draw list: cull, sort, emit")]
    public int BuildDrawList() => _bench.BuildDrawList();

    private static void AddSprite(Transform? parent, Vector3 position, Sprite[] sprites, Random random)
    {
        var obj = new SceneObject("sprite", parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Next(0, 360));
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprites[random.Next(sprites.Length)];
        view.SortingLayerName = s_layers[random.Next(s_layers.Length)];
        // Next leaves out its upper bound, so orders run from -10 to 10.
        view.SortingOrder = random.Next(-10, 11);
    }

    /// <summary>
    /// Maps NextDouble's [0, 1) onto [-halfRange, halfRange): 0.75 with a half range of 11 gives
    /// 0.5 × 11 = 5.5.
    /// </summary>
    private static float RandomRange(Random random, float halfRange) => (float)(random.NextDouble() * 2.0 - 1.0) * halfRange;
}
