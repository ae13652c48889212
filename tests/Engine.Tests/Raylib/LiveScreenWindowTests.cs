using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.MovieStudio;
using Trov;

namespace Engine.Tests.Raylib;

/// <summary>
/// Real pixels under Xvfb: a live screen's capture camera films a part of the world far from the view, and its
/// screen (the game's own screen quad) in the view shows what stands there now, upright, without what hides on the
/// mirror layer.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class LiveScreenWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    // The filmed frame, 4 by 3 units, far to the right of the view; the screen shows it at 2 by 1.5 units in the middle.
    private const float FILMED_X = 40f;
    private static readonly Vector2 s_frame = new(4f, 3f);
    private static readonly Vector2 s_screen = new(2f, 1.5f);
    private static readonly Color32 s_wall = new(255, 255, 255, 255);
    private static readonly Color32 s_filmedWall = new(0, 0, 255, 255);
    private static readonly Color32 s_red = new(255, 0, 0, 255);

    [SkippableFact]
    public void The_screen_shows_what_stands_before_the_camera_now_upright_and_leaves_out_the_mirror_layer()
    {
        WindowTestGate.RequireDisplay();
        var backend = new RaylibBackend();
        using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
        Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
        Lumora.Content.LumoraApp.Register();
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        main.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        main.BackgroundColor = s_wall;
        main.SceneObject.Tag = Camera.MAIN_CAMERA_TAG;

        var screen = new SceneObject("Live Screen");
        screen.Transform.Position = new Vector3(FILMED_X, 0f, 0f);
        var lens = new SceneObject("Lens", screen.Transform).AddComponent<Camera>();
        lens.BackgroundColor = s_filmedWall;
        var capture = screen.AddComponent<LevelScreenCaptureHandler>();
        capture._captureSize = s_frame;
        capture._captureCamera = lens;
        capture._preview = MovieStudioThings.Screen("Picture", screen.Transform, new Vector2(-FILMED_X, 0f), s_screen, 1);

        // Red in the frame's upper left quarter, green on the mirror layer in its lower right one.
        var red = Square("Red", new Vector2(FILMED_X - 1f, 0.75f), Color.Red);
        var hidden = Square("Hidden", new Vector2(FILMED_X + 1f, -0.75f), Color.Green);
        hidden.SceneObject.Layer = TrovConstants.Layers.LevelMirror;
        capture.OnSpawnDuringGameplay();
        Assert.True(capture.HasRendererTexture());

        var frame = Frame(engine, backend);
        AssertClose(s_red, Shown(frame, -1f, 0.75f), "the red square, in the screen's upper left");
        AssertClose(s_filmedWall, Shown(frame, 1f, 0.75f), "the filmed wall, upper right");
        AssertClose(s_filmedWall, Shown(frame, 1f, -0.75f), "the mirror layer's square, left out");
        AssertClose(s_wall, PixelAt(frame, new Vector2(0f, 1.5f)), "the view's own wall above the screen");

        // Carried to the lower left, it shows there on the next frame and no longer where it stood.
        red.Transform.Position = new Vector3(FILMED_X - 1f, -0.75f, 0f);
        frame = Frame(engine, backend);
        AssertClose(s_red, Shown(frame, -1f, -0.75f), "the red square moved down");
        AssertClose(s_filmedWall, Shown(frame, -1f, 0.75f), "where the red square stood before");
    }

    private static Texture2D Frame(GameEngine engine, RaylibBackend backend)
    {
        for (var i = 0; i < 3; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(60));
        }

        var frame = FrameCapture.Take();
        Assert.NotNull(frame);
        return frame;
    }

    // The screen's pixel showing the point of the filmed frame at (x, y) units from its middle.
    private static Color32 Shown(Texture2D frame, float x, float y) =>
        PixelAt(frame, new Vector2(x, y) * (s_screen.X / s_frame.X));

    private static Color32 PixelAt(Texture2D frame, Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return frame.GetPixel((int)screen.X, (int)screen.Y);
    }

    // A square 1.2 units wide.
    private static SpriteView Square(string name, Vector2 position, Color color)
    {
        var white = new Texture2D(1, 1);
        white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        var view = new SceneObject(name).AddComponent<SpriteView>();
        view.Sprite = Sprite.Create(white, 1f / 1.2f)!;
        view.Transform.Position = new Vector3(position, 0f);
        view.Color = color;
        return view;
    }

    private static void AssertClose(Color32 expected, Color32 actual, string what)
    {
        const int TOLERANCE = 8;
        var close = Math.Abs(actual.R - expected.R) <= TOLERANCE && Math.Abs(actual.G - expected.G) <= TOLERANCE && Math.Abs(actual.B - expected.B) <= TOLERANCE;
        Assert.True(close, $"{what}: expected {expected}, found {actual}");
    }
}
