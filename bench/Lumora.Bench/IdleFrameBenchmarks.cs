using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>
/// The level at its caps (<see cref="CapsLevel"/>) standing still. The idle frame and its draw-list build (last frame's
/// commands sent again), and for comparison the build when one sprite's tint changed (every drawable in view drawn
/// again), when something kept has changed (the grid looked up and the seen list sorted again as well) and when the
/// tree has changed (walked again too).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class IdleFrameBenchmarks
{
    private BenchEngine _bench = null!;
    private SpriteView _nudged = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine();
        _bench.Backend.Resize(CapsLevel.SCREEN_PIXELS_WIDE, CapsLevel.SCREEN_PIXELS_HIGH);
        CapsLevel.Build();
        // A sprite the camera sees, so that its change has to be drawn.
        _nudged = Objects.FindAll<SpriteView>().First(view => MathF.Abs(view.Transform.Position.X) < CapsLevel.SCREEN_WIDTH / 2f - 1f && view.Transform.Parent is null);
        _bench.Engine.RunFrames(3, BenchEngine.FRAME_STEP);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    [Benchmark(Description = "idle frame, headless")]
    public void IdleFrame() => _bench.Frame();

    [Benchmark(Description = "idle draw-list build")]
    public int IdleBuild() => _bench.BuildDrawList();

    [Benchmark(Description = "draw-list build, one sprite tinted")]
    public int BuildAfterOneTint()
    {
        RenderSideBySide.ToggleTint(_nudged);
        return _bench.BuildDrawList();
    }

    [Benchmark(Description = "draw-list build, one sprite in view moved and re-sorted")]
    public int BuildAfterOneChange()
    {
        _nudged.SortingOrder ^= 1;
        _nudged.Transform.Position += new Vector3((_nudged.SortingOrder & 1) == 0 ? 0.05f : -0.05f, 0f, 0f);
        return _bench.BuildDrawList();
    }

    [Benchmark(Description = "draw-list build, tree changed")]
    public int BuildAfterTreeChange()
    {
        _nudged.SceneObject.Layer = _nudged.SceneObject.Layer;
        return _bench.BuildDrawList();
    }
}
