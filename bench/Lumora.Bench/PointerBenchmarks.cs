/*
 * Times pointer picking and event dispatch in a headless engine. Setup opens the engine, adds a
 * camera with a raycaster, an event system and the targets, and runs two frames before anything is
 * measured. Two benchmarks call the event system and the dispatcher directly with one shared event
 * and hit list; the third drives the same pointer through the backend and runs a whole frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Input;
using Engine.Rendering;

namespace Lumora.Bench;

/// <summary>One pointer over 2,500 overlapping world targets: the raycast with its sort, and the dispatch that follows.</summary>
[MemoryDiagnoser]
public class PointerBenchmarks
{
    private const int TARGETS = 2500;
    private const int SORTING_LAYERS = 4;

    private readonly List<PointerHit> _hits = new();
    private GameEngine _engine = null!;
    private HeadlessBackend _backend = null!;
    private PointerEventSystem _system = null!;
    private PointerEvent _pointer = null!;
    /// <summary>
    /// Kept between calls, so that successive frames take turns at pressing and releasing.
    /// </summary>
    private bool _pressed;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new HeadlessBackend(1280, 720);
        _engine = new GameEngine(_backend, new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false });
        _engine.Open();

        var cameraObject = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        var raycaster = cameraObject.AddComponent<RectHitRaycaster>();
        _system = new SceneObject("EventSystem").AddComponent<PointerEventSystem>();

        // Every target covers the screen centre; scattered sorting makes the sort do real work.
        for (var i = 0; i < TARGETS; i++)
        {
            var obj = new SceneObject($"item{i}");
            var rect = obj.AddComponent<BenchHitRect>();
            // The first two values are at most -1 and the last two at least 1; i = 10 gives (-4,
            // -1, 2, 11).
            rect.WorldRect = new Vector4(-1f - i % 7, -1f - i % 5, 1f + i % 3, 1f + i % 11);
            rect.SortingLayerIndex = i % SORTING_LAYERS;
            // The order jumps about as i grows: 0, 919, 838, 757. It repeats after 1000 items, and
            // so does the layer, so items 0, 1000 and 2000 tie on both.
            rect.SortingOrder = i * 7919 % 1000;
            obj.AddComponent<BenchReceiver>();
            raycaster.Add(rect);
        }

        // This is the middle of the 1280x720 backend, where the targets overlap.
        _pointer = new PointerEvent(_system) { Position = new Vector2(640f, 360f) };
        _backend.PointerMove(_pointer.Position);
        _engine.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int HitsAt()
    {
        _system.HitsAt(_pointer, _hits);
        return _hits.Count;
    }

    [Benchmark]
    public SceneObject? HitsAtAndDispatch()
    {
        _system.HitsAt(_pointer, _hits);
        // Needs at least one hit; an empty list would throw here.
        var front = _hits[0].Object;
        // The object returned here, not the front hit itself, gets the release and the click.
        var pressed = PointerDispatch.ExecuteUpHierarchy(front, PointerEventKind.PointerDown, _pointer);
        PointerDispatch.Execute(pressed, PointerEventKind.PointerUp, _pointer);
        PointerDispatch.Execute(pressed, PointerEventKind.PointerClick, _pointer);
        return pressed;
    }

    /// <summary>A whole headless frame in which the standard module presses or releases the pointer.</summary>
    [Benchmark]
    public int PressOrReleaseFrame()
    {
        // One call is half a click, so the figure blends press frames with release frames.
        _pressed = !_pressed;
        if (_pressed)
        {
            _backend.PointerDown(_pointer.Position);
        }
        else
        {
            _backend.PointerUp();
        }

        _engine.RunFrame(1f / 60f);
        return Time.FrameCount;
    }
}
