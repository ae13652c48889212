/*
 * Checks on a real window that a camera can render into a target on demand, that the target can be
 * read back, and that its texture appears on a sprite in the main view. A disabled capture camera
 * films a coloured square, RenderNow fills the target, and CopyFromTarget reads it into a photo. A
 * further frame then draws the sprite and is captured whole, and chosen pixels of both pictures
 * are compared.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace Engine.Tests.Raylib;

/// <summary>Real pixels under Xvfb: a camera rendered on demand into a target and read back, and the frame taken whole.</summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class CaptureWindowTests
{
    /// <summary>
    /// The pixel positions checked in the captured frame depend on this size, whose centre is (160,
    /// 120).
    /// </summary>
    private const int WIDTH = 320;
    private const int HEIGHT = 240;

    [SkippableFact]
    public void Render_now_fills_the_target_on_the_gpu_and_its_texture_shows_live_on_a_sprite()
    {
        WindowTestGate.RequireDisplay();

        var backend = new RaylibBackend();
        using var engine = new GameEngine(backend, new EngineOptions { WindowWidth = WIDTH, WindowHeight = HEIGHT, LogToConsole = false, LogToFile = false });
        Assert.True(engine.Open(), "the window did not open although DISPLAY is set");

        var main = new SceneObject("main").AddComponent<Camera>();
        main.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        main.BackgroundColor = new Color(1f, 1f, 1f, 1f);
        // The two cameras see separate layers, so the main view never draws the filmed square and
        // the capture camera never draws the sprite showing its own target.
        main.CullingMask = RenderLayers.GetMask("Default");

        // The capture camera films a red square in the bottom-left quarter of its 40x20 target, far from the main view.
        var target = new RenderTarget(40, 20);
        var capture = new SceneObject("capture").AddComponent<Camera>();
        capture.Transform.LocalPosition = new Vector3(100f, 0f, -10f);
        // Half the view's height, so 20 pixels cover 2 units at 10 pixels per unit. The square's
        // position, (-0.5, -0.5) from this camera, lands at pixel (15, 5).
        capture.OrthographicSize = 1f;
        capture.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        capture.Target = target;
        capture.CullingMask = RenderLayers.GetMask("Water");
        // Kept out of ordinary frames, so the target's content comes from RenderNow.
        capture.Enabled = false;
        var white = new Texture2D(1, 1);
        white.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        var filmed = new SceneObject("filmed").AddComponent<SpriteView>();
        filmed.Sprite = Sprite.Create(white, 1f / 2f)!;
        filmed.Transform.LocalPosition = new Vector3(99.5f, -0.5f, 0f);
        filmed.Color = Color.Red;
        filmed.SceneObject.Layer = RenderLayers.WATER;

        // The target's texture on a sprite in the main view: 80x40 pixels around the screen's centre.
        var screen = new SceneObject("screen").AddComponent<SpriteView>();
        var ppu = HEIGHT / (2f * Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
        // The second argument is texture pixels per world unit: 40 pixels then span 80 / ppu
        // units, which is 80 pixels on screen.
        screen.Sprite = Sprite.Create(target.Texture, 40f / (80f / ppu))!;

        engine.RunFrame(backend.WaitForNextFrame(60));
        Assert.True(capture.RenderNow());
        // CopyFromTarget reads from the active target, so it is set just for the copy and cleared
        // before the next frame.
        RenderTarget.Active = target;
        var photo = new Texture2D(40, 20, TextureFormat.RGB24);
        Assert.True(photo.CopyFromTarget(new Vector4(0, 0, 40, 20), 0, 0));
        RenderTarget.Active = null;
        engine.RunFrame(backend.WaitForNextFrame(60));
        var frame = FrameCapture.Take();

        AssertClose(new Color32(255, 0, 0, 255), photo.GetPixel(15, 5), "the filmed square in the photo");
        AssertClose(new Color32(0, 0, 255, 255), photo.GetPixel(15, 15), "above the square in the photo");
        AssertClose(new Color32(0, 0, 255, 255), photo.GetPixel(30, 5), "right of the square in the photo");
        Assert.NotNull(frame);
        Assert.Equal((WIDTH, HEIGHT), (frame.Width, frame.Height));
        // The sprite starts at (120, 100) and doubles the target's pixels, so (15, 5) appears at
        // (150, 110) and (15, 15) at (150, 130).
        AssertClose(new Color32(255, 0, 0, 255), frame.GetPixel(150, 110), "the square shown upright on the screen sprite");
        AssertClose(new Color32(0, 0, 255, 255), frame.GetPixel(150, 130), "above the square on the screen sprite");
        AssertClose(new Color32(255, 255, 255, 255), frame.GetPixel(20, 20), "the main camera's clear colour");
    }

    /// <summary>
    /// Compares red, green and blue only, each within 8 levels: 247 passes for 255 and 246 fails.
    /// </summary>
    private static void AssertClose(Color32 expected, Color32 actual, string what)
    {
        const int TOLERANCE = 8;
        var close = Math.Abs(actual.R - expected.R) <= TOLERANCE && Math.Abs(actual.G - expected.G) <= TOLERANCE && Math.Abs(actual.B - expected.B) <= TOLERANCE;
        Assert.True(close, $"{what}: expected {expected}, found {actual}");
    }
}
