/*
 * Measures how cheaply many light changes in one frame collapse into a few recomputes. SetUp
 * builds the camera, manager, areas, sources and lit sprites once, then runs two frames and one
 * counted round whose recompute total is printed. RaisesAndLateStep works on that same scene
 * through the source and lit arrays, and calls the manager's late step itself, so no whole engine
 * frame falls inside the timed part.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.LightSystem;

namespace Lumora.Bench;

/// <summary>
/// The light system's deferred work: 500 flag raises in one frame over 5 areas, 20 sources and 300 lit sprites, then the
/// manager's late step. Goals: the raises cost one recompute per area (at most 5) and under 0.5 ms in all.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LightBenchmarks
{
    private const int AREAS = 5;
    private const int SOURCES = 20;
    private const int LITS = 300;
    private const int RAISES = 500;
    private const float AREA_WIDTH = 10f;

    private BenchEngine _bench = null!;
    private LightManager _manager = null!;
    private LightSource[] _sources = [];
    private LitSpriteRenderer[] _lits = [];

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new BenchEngine();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var sprite = SpriteFactory.GetOrCreate("light-bench", new VectorDrawing(32, 32) { VectorShape.Circle(new Vector2(16f, 16f), 14f, Color.White) }, Sprite.CenterPivot);
        _manager = new SceneObject("Light Manager").AddComponent<LightManager>();
        using (Objects.BeginBuild())
        {
            for (var i = 0; i < AREAS; i++)
            {
                var area = new SceneObject($"Area {i}");
                area.AddComponent<UiRect>().SizeDelta = new Vector2(AREA_WIDTH, 8f);
                area.Transform.Position = new Vector3(AreaX(i), 0f, 0f);
                area.AddComponent<LightArea>();
            }

            _sources = new LightSource[SOURCES];
            for (var i = 0; i < SOURCES; i++)
            {
                var obj = new SceneObject($"Source {i}");
                // Source i goes to area i % 5, and i / 5 gives its slot 0 to 3, so each area holds
                // four sources at offsets -1.5, -0.5, 0.5 and 1.5 from its centre.
                obj.Transform.Position = new Vector3(AreaX(i % AREAS) + (i / AREAS) - 1.5f, 1f, 0f);
                var source = _sources[i] = obj.AddComponent<LightSource>();
                source.intensity = 0.05f;
                source.SetRadius(3f);
            }

            _lits = new LitSpriteRenderer[LITS];
            for (var i = 0; i < LITS; i++)
            {
                var obj = new SceneObject($"Lit {i}");
                // Each area gets 60 sprites in three rows of 20: i / 5 % 20 picks the column, from
                // -4.5 to 4.05 off the centre, and i / 100 the row at -1, 0 or 1. Both divisions
                // must stay integer ones.
                obj.Transform.Position = new Vector3(AreaX(i % AREAS) + (i / AREAS % 20) * 0.45f - 4.5f, (i / 100) - 1f, 0f);
                obj.AddComponent<SpriteView>().Sprite = sprite;
                _lits[i] = obj.AddComponent<LitSpriteRenderer>();
                // The parity matters: RaisesAndLateStep refreshes just the odd indices, the ones
                // that are left without dynamic light here.
                _lits[i].ReceiveDynamicLight = i % 2 == 0;
            }
        }

        _manager.Init();
        _bench.Frame();
        _bench.Frame();

        // Read after the two frames, so recomputes made while the scene settled stay out of the
        // printed difference.
        var before = LightArea.List.Sum(a => a.Recomputations);
        RaisesAndLateStep();
        Console.WriteLine($"// light recomputes for {RAISES} raises over {AREAS} areas: {LightArea.List.Sum(a => a.Recomputations) - before}; "
            + $"lit sprites in sight {_lits.Count(l => l.IsVisible())}");
    }

    [GlobalCleanup]
    public void TearDown() => _bench.Dispose();

    /// <summary>500 changes that only raise flags (sources changing, lit objects refreshing), then the frame's late step.</summary>
    [Benchmark]
    public void RaisesAndLateStep()
    {
        for (var i = 0; i < RAISES; i++)
        {
            if (i % 2 == 0)
            {
                // Since i is even here, the even-numbered sources 0 to 18 are hit, 25 times each,
                // and these ten still cover all five areas.
                var source = _sources[i % SOURCES];
                // The intensity cycles between 0.050 and 0.056, so a source's value changes from
                // one raise to its next: source 0 gets 0.050 at i = 0 and 0.056 at i = 20.
                source.intensity = 0.05f + (i % 7) * 0.001f;
                source.UpdateAreaLights();
            }
            else
            {
                // Odd lit objects take no tint, so a refresh only flags their area.
                _lits[(i * 7 % LITS) | 1].RefreshAppearance();
            }
        }

        // Keeps the deferred recompute inside the measured time; without it the flag raises alone
        // would be timed.
        _manager.LateStep();
    }

    /// <summary>
    /// Integer division centres the row of areas on zero: with five areas, area 0 lies at -20, area
    /// 2 at 0 and area 4 at 20.
    /// </summary>
    private static float AreaX(int area) => (area - AREAS / 2) * AREA_WIDTH;
}
