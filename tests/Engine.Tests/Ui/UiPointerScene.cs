using System.Numerics;
using Engine.Backends;
using Engine.Input;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>
/// A headless engine with an unscaled overlay canvas, its UI raycaster and the standard event system, so controls
/// are pressed through the real raycast and input module. Canvas point (0, 0) is the screen's middle; presses are given
/// in canvas points and go one frame each.
/// </summary>
internal sealed class UiPointerScene : IDisposable
{
    public UiPointerScene(int width = 1280, int height = 720)
    {
        Test = TestEngine.Create(width, height);
        Canvas = UiFixtures.AddCanvas();
        Raycaster = Canvas.SceneObject.AddComponent<UiRaycaster>();
        System = new SceneObject("EventSystem").AddComponent<PointerEventSystem>();
    }

    public TestEngine Test { get; }

    public HeadlessBackend Backend => Test.Backend;

    public UiCanvas Canvas { get; }

    public UiRaycaster Raycaster { get; }

    public PointerEventSystem System { get; }

    public Vector2 ToScreen(Vector2 canvasPoint) => canvasPoint + new Vector2(Backend.ScreenWidth, Backend.ScreenHeight) * 0.5f;

    public void Frames(int count = 1) => Test.Frames(count);

    public void Down(Vector2 canvasPoint)
    {
        Backend.PointerDown(ToScreen(canvasPoint));
        Frames();
    }

    public void MoveTo(Vector2 canvasPoint)
    {
        Backend.PointerMove(ToScreen(canvasPoint));
        Frames();
    }

    public void Up()
    {
        Backend.PointerUp();
        Frames();
    }

    public void Tap(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        Up();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps of one frame, and releases unless asked not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        Down(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        if (release)
        {
            Up();
        }
    }

    /// <summary>The objects under a screen point, front to back, as the event system orders them.</summary>
    public string[] HitsAt(Vector2 screen)
    {
        var hits = new List<PointerHit>();
        System.HitsAt(new PointerEvent(System) { Position = screen }, hits);
        return hits.Select(h => h.Object!.Name).ToArray();
    }

    /// <summary>Another overlay canvas with a raycaster and one 100-unit image at its middle.</summary>
    public UiImage AddOverlayCanvas(string name, int sortingOrder, string imageName)
    {
        var canvas = UiFixtures.AddCanvas(name, sortingOrder: sortingOrder);
        canvas.SceneObject.AddComponent<UiRaycaster>();
        return UiFixtures.AddImage(canvas, imageName, Vector2.Zero, new Vector2(100f, 100f));
    }

    public void Dispose() => Test.Dispose();
}
