using System.Globalization;
using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Input;

/// <summary>
/// A headless engine with an event system and a rect raycaster behind a camera that maps screen pixels one to one onto
/// world units, so that targets are placed in screen coordinates. Scripts are steps separated by "|":
/// "down x y", "move x y", "up", "tap x y" (a press and a release within one frame), "repress" (the held button lifts
/// and goes down again within one frame), each followed by one frame, and "wait" (half a second of frames).
/// </summary>
public sealed class PointerScene : IDisposable
{
    private const int WAIT_FRAMES = 30;

    public PointerScene()
    {
        Test = TestEngine.Create(1280, 720);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(640f, 360f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 360f;
        Raycaster = cameraObject.AddComponent<RectHitRaycaster>();
        Raycaster.Camera = Camera;
        System = new SceneObject("EventSystem").AddComponent<PointerEventSystem>();
    }

    public TestEngine Test { get; }

    public HeadlessBackend Backend => Test.Backend;

    public Camera Camera { get; }

    public RectHitRaycaster Raycaster { get; }

    public PointerEventSystem System { get; }

    public List<string> Log { get; } = new();

    public string Events => string.Join(" ", Log);

    /// <summary>A hit rectangle with every pointer receiver on it.</summary>
    public PointerReceivers Target(string name, float minX, float minY, float maxX, float maxY, SceneObject? parent = null)
    {
        var obj = Rect(name, minX, minY, maxX, maxY, parent);
        var receivers = obj.AddComponent<PointerReceivers>();
        receivers.Log = Log;
        return receivers;
    }

    /// <summary>A hit rectangle without receivers.</summary>
    public SceneObject Rect(string name, float minX, float minY, float maxX, float maxY, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        var rect = obj.AddComponent<HitRect>();
        rect.WorldRect = new Vector4(minX, minY, maxX, maxY);
        Raycaster.Add(rect);
        return obj;
    }

    public void Run(string script)
    {
        foreach (var step in script.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (parts[0])
            {
                case "down":
                    Backend.PointerDown(Point(parts));
                    break;
                case "move":
                    Backend.PointerMove(Point(parts));
                    break;
                case "downmove":
                    // Pressed and moved on before the next frame reads the mouse: a quick drag's first frame.
                    Backend.PointerDown(Point(parts));
                    Backend.PointerMove(new Vector2(float.Parse(parts[3], CultureInfo.InvariantCulture), float.Parse(parts[4], CultureInfo.InvariantCulture)));
                    break;
                case "up":
                    Backend.PointerUp();
                    break;
                case "tap":
                    Backend.QuickClick(Point(parts));
                    break;
                case "repress":
                    Backend.QueueButtonEvent(new RawButtonEvent(0, false, 0.004f));
                    Backend.QueueButtonEvent(new RawButtonEvent(0, true, 0f));
                    break;
                case "wait":
                    Test.Frames(WAIT_FRAMES);
                    continue;
                default:
                    throw new ArgumentException($"unknown step[{step}]");
            }

            Test.Frames(1);
        }
    }

    public void Dispose() => Test.Dispose();

    private static Vector2 Point(string[] parts) => new(
        float.Parse(parts[1], CultureInfo.InvariantCulture),
        float.Parse(parts[2], CultureInfo.InvariantCulture));
}
