/*
 * Builds a scene in which one fixed pointer lies over 2,500 targets, then times finding them and
 * dispatching a click. Setup opens a headless engine on its own temporary folder, adds the world
 * rectangles and canvases, runs a few frames and throws unless the hit count matches, so that a
 * partly covered scene is not timed. Both benchmarks pass the shared _hits and _pointer to
 * _system, and HitsAtAndDispatch also relies on the front hit being first in that list. Cleanup
 * disposes the engine before removing its folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Backends;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Lumora.Bench;

/// <summary>
/// One pointer over 2,500 targets: 1,250 UI graphics on three canvases (two overlay canvases and a camera canvas, in
/// panels with groups and clip rects) and 1,250 world rectangles, every one under the pointer, so that all of them
/// are hit, sorted and the front one dispatched.
/// </summary>
[MemoryDiagnoser]
public class UiRaycastBenchmarks
{
    private const int UI_GRAPHICS = 1_250;
    private const int WORLD_TARGETS = 1_250;
    private const int CANVASES = 3;
    private const int PANELS_PER_CANVAS = 5;
    private const float FRAME_STEP = 1f / 60f;

    /// <summary>
    /// One list serves every call, so the benchmarks do not allocate a new one each time.
    /// </summary>
    private readonly List<PointerHit> _hits = new();
    private GameEngine _engine = null!;
    private string _dataFolder = null!;
    private PointerEventSystem _system = null!;
    private PointerEvent _pointer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "lumora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        var options = new EngineOptions { Headless = true, LogToConsole = false, LogToFile = false, DataFolder = _dataFolder };
        _engine = new GameEngine(new HeadlessBackend(1280, 720) { RecordFrames = false }, options);
        _engine.Open();

        var cameraObject = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        var world = cameraObject.AddComponent<RectHitRaycaster>();
        for (var i = 0; i < WORLD_TARGETS; i++)
        {
            var obj = new SceneObject($"item {i}");
            var rect = obj.AddComponent<BenchHitRect>();
            // Read as minimum and maximum corners, the first pair is at most -1 and the second at
            // least 1, so each rectangle contains the world origin. Item 10 gets (-4, -1, 2, 11).
            rect.WorldRect = new Vector4(-1f - i % 7, -1f - i % 5, 1f + i % 3, 1f + i % 11);
            // Scatters the orders over 0 to 999, so that the targets are not added already sorted:
            // items 0, 1 and 2 get 0, 919 and 838. From item 1,000 the values repeat, which gives
            // the sort ties.
            rect.SortingOrder = i * 7919 % 1000;
            obj.AddComponent<BenchReceiver>();
            world.Add(rect);
        }

        // Cells within 50 units of their canvas's middle and at least 120 wide and high all cover it.
        var random = new Random(2024);
        var made = 0;
        for (var c = 0; c < CANVASES; c++)
        {
            var canvas = new SceneObject($"canvas {c}").AddComponent<UiCanvas>();
            canvas.SortingOrder = c;
            if (c == CANVASES - 1)
            {
                canvas.Mode = UiCanvasMode.Camera;
                canvas.Camera = camera;
            }

            canvas.SceneObject.AddComponent<UiRaycaster>();
            var panels = new UiRect[PANELS_PER_CANVAS];
            for (var p = 0; p < panels.Length; p++)
            {
                // A panel is at most 20 units off on each axis and its half size is 200, so its
                // clip rect still holds the canvas's middle. With a cell's own 30 the offset
                // reaches 50, less than the 60 of the smallest half cell.
                panels[p] = AddRect(canvas.SceneObject, $"panel {c}.{p}", new Vector2(random.Next(-20, 20), random.Next(-20, 20)), new Vector2(400f, 400f));
                panels[p].SceneObject.AddComponent<UiClipRect>();
                panels[p].SceneObject.AddComponent<UiGroup>().Alpha = 0.9f;
            }

            // The last canvas takes what the division leaves over: 416, 416 and 418 make 1,250.
            var count = c == CANVASES - 1 ? UI_GRAPHICS - made : UI_GRAPHICS / CANVASES;
            for (var i = 0; i < count; i++, made++)
            {
                var size = new Vector2(random.Next(120, 200), random.Next(120, 200));
                var cell = AddRect(panels[i % panels.Length].SceneObject, $"graphic {made}", new Vector2(random.Next(-30, 30), random.Next(-30, 30)), size);
                cell.SceneObject.AddComponent<UiImage>().Color = new Color(1f, 1f, 1f, 0.5f);
                if (made % 3 == 0)
                {
                    cell.SceneObject.AddComponent<BenchReceiver>();
                }
            }
        }

        UiCanvas.RefreshAll();
        _system = new SceneObject("EventSystem").AddComponent<PointerEventSystem>();
        // The middle of the 1280 by 720 window, where the canvases' middles and the world origin
        // meet.
        _pointer = new PointerEvent(_system) { Position = new Vector2(640f, 360f) };
        _engine.RunFrames(3, FRAME_STEP);
        _system.HitsAt(_pointer, _hits);
        if (_hits.Count != UI_GRAPHICS + WORLD_TARGETS)
        {
            throw new InvalidOperationException($"expected every target under the pointer, got {_hits.Count}");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        try
        {
            // A folder that cannot be deleted for an I/O error is left behind rather than failing
            // the run. UnauthorizedAccessException is not an IOException, so it still gets out.
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark(Description = "HitsAt: 1,250 UI graphics on 3 canvases + 1,250 world targets, sorted")]
    public int HitsAt()
    {
        _system.HitsAt(_pointer, _hits);
        return _hits.Count;
    }

    [Benchmark(Description = "HitsAt, sorted, then press, release and click dispatched to the front hit")]
    public SceneObject? HitsAtAndDispatch()
    {
        _system.HitsAt(_pointer, _hits);
        var pressed = PointerDispatch.ExecuteUpHierarchy(_hits[0].Object, PointerEventKind.PointerDown, _pointer);
        // Release and click go to the object that the walk up from the front hit returned, which
        // need not be the one that was hit.
        PointerDispatch.Execute(pressed, PointerEventKind.PointerUp, _pointer);
        PointerDispatch.Execute(pressed, PointerEventKind.PointerClick, _pointer);
        return pressed;
    }

    private static UiRect AddRect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent.Transform).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
