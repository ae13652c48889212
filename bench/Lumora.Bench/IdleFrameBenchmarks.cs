using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// A level at its caps standing still: 2,500 item sprites and 50 stand-ins of three sprites each, spread over three
/// screens at 1280 x 720 with the camera on the middle one. The idle frame and its draw-list build, and for comparison
/// the build when something kept has changed (the grid looked up and the seen list sorted again) and when the tree has
/// changed (walked again as well).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class IdleFrameBenchmarks
{
    private const int ITEMS = 2_500;
    private const int STAND_INS = 50;
    private const int PARTS_PER_STAND_IN = 3;
    private const float SCREEN_WIDTH = 16f * 10f / 9f;

    private static readonly string[] s_layers = { "Background", "Default", "Props", "Front" };

    private BenchEngine _bench = null!;
    private SpriteView _nudged = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        _bench.Backend.Resize(1280, 720);
        SortingLayers.SetLayers(s_layers);
        var sprites = new[]
        {
            SpriteFactory.GetOrCreate("idle-item", new VectorDrawing(50, 50) { VectorShape.RoundedRectangle(new Vector2(25f), new Vector2(46f), Color.FromHex("#FF7F6E")) }, Sprite.CenterPivot)!,
            SpriteFactory.GetOrCreate("idle-part", new VectorDrawing(40, 80) { VectorShape.RoundedRectangle(new Vector2(20f, 40f), new Vector2(36f, 76f), Color.FromHex("#7EC8F2")) }, Sprite.CenterPivot)!,
        };

        var random = new Random(2024);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        for (var i = 0; i < ITEMS; i++)
        {
            var item = new SceneObject($"item {i}");
            item.Transform.LocalPosition = new Vector3(Range(random, 1.5f * SCREEN_WIDTH), Range(random, 4.5f), 0f);
            var view = item.AddComponent<SpriteView>();
            view.Sprite = sprites[0];
            view.SortingLayerName = s_layers[random.Next(s_layers.Length)];
            view.SortingOrder = random.Next(100);
        }

        for (var i = 0; i < STAND_INS; i++)
        {
            var standIn = new SceneObject($"stand-in {i}");
            standIn.Transform.LocalPosition = new Vector3(Range(random, 1.5f * SCREEN_WIDTH), -3f, 0f);
            standIn.AddComponent<SortGroup>().SortingOrder = i;
            for (var p = 0; p < PARTS_PER_STAND_IN; p++)
            {
                var part = new SceneObject($"part {p}", standIn.Transform);
                part.Transform.LocalPosition = new Vector3(0f, p * 0.6f, 0f);
                part.AddComponent<SpriteView>().Sprite = sprites[1];
            }
        }

        _nudged = Objects.Find("item 0")!.GetComponent<SpriteView>()!;
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
        SortingLayers.Reset();
    }

    [Benchmark(Description = "idle frame, headless")]
    public void IdleFrame() => _bench.Frame();

    [Benchmark(Description = "idle draw-list build")]
    public int IdleBuild() => _bench.BuildDrawList();

    [Benchmark(Description = "draw-list build, one sprite re-sorted")]
    public int BuildAfterOneChange()
    {
        _nudged.SortingOrder ^= 1;
        return _bench.BuildDrawList();
    }

    [Benchmark(Description = "draw-list build, tree changed")]
    public int BuildAfterTreeChange()
    {
        _nudged.SceneObject.Layer = _nudged.SceneObject.Layer;
        return _bench.BuildDrawList();
    }

    private static float Range(Random random, float half) => (float)(random.NextDouble() * 2.0 - 1.0) * half;
}
