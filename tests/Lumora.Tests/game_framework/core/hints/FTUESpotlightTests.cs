/*
 * Checks the spotlight that closes in on a hinted button: its radius and shape, what it switches
 * off while it shows, and what ends it. The scene tests register a template first, show hints
 * through FTUEUIButtonTests.ShowButton, then step frames until the spotlight is up. The geometry
 * tests skip the hint and build a bare UISpotlight with MakeSpotlight, which they must Init
 * themselves. FTUESpotlight.IsOn is static, so it answers for whichever hint holds the spotlight.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.FTUE;

namespace Lumora.Tests.game_framework.core.hints;

public sealed class FTUESpotlightTests
{
    private const int FRAMES_PER_SECOND = 60;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spotlight_shrinks_onto_its_button_and_any_press_ends_it_a_press_on_the_button_also_pressing_it(bool onButton)
    {
        using var scene = new TouchScene();
        RegisterTemplate();
        var (canvas, hint) = FTUEUIButtonTests.ShowButton(1f, useSpotlight: true);
        var clicks = 0;
        hint.SceneObject.AddComponent<UiButton>()!.Clicked.AddListener(() => clicks++);
        // The second hint needs its own guid, because the stored waiting time is keyed by guid.
        // The offset of 300 keeps the two 140-wide buttons apart.
        var (_, second) = FTUEUIButtonTests.ShowButton(1f, "second-hint", useSpotlight: true, position: new Vector2(300f, 0f));
        // One second makes both hints due; the two extra frames let the spotlight appear while its
        // radius is still large.
        scene.Test.Frames(FRAMES_PER_SECOND + 2);

        // One spotlight at a time: the second hint wiggles without one.
        Assert.True(hint.IsShowing && second.IsShowing);
        Assert.Null(second.CurrentSpotlight);
        Assert.Null(second.GetComponent<UiRaycaster>());
        var spotlight = hint.CurrentSpotlight!;
        Assert.True(FTUESpotlight.IsOn);
        Assert.InRange(spotlight.Radius, 1f, 2.04f);
        Assert.Equal(2.04f, spotlight.OpenRadius, 2);
        Assert.Equal(new Vector2(16f / 9f, 1f), spotlight.Spotlight!.UVFactors);
        // The button sits at the middle of the screen, so its position is half of each UV factor:
        // 16/9 halves to 8/9, and 1 to 0.5.
        Assert.Equal(new Vector2(8f / 9f, 0.5f), spotlight.Spotlight.GetPosition());

        // While it shows, nothing of the scene reacts: the camera and the contours are off; the button has its own raycaster.
        Assert.False(scene.GameCamera.Enabled);
        Assert.False(scene.Raycaster.Enabled);
        Assert.False(canvas.GetComponent<UiRaycaster>()!.Enabled);
        Assert.NotNull(hint.GetComponent<UiRaycaster>());
        scene.Test.Frames(FRAMES_PER_SECOND);
        // A second later the shrinking has ended at 0.2, so the presses below meet a settled
        // spotlight.
        Assert.Equal(0.2f, spotlight.Radius, 3);

        // The press that ends it off the button does nothing else: the world is not dragged.
        if (onButton)
        {
            scene.PressAtScreen(new Vector2(640f, 360f));
        }
        else
        {
            // This point lies well outside the centred button, and the 300 pixel move would drag
            // the camera if the world still reacted.
            scene.PressAtScreen(new Vector2(100f, 600f));
            scene.MoveToScreen(new Vector2(400f, 600f), 5);
        }

        // Release steps 0.1 * 60 + 2 = 8 frames, by which time the spotlight must have been
        // destroyed and everything switched back on.
        scene.Release((int)(0.1f * FRAMES_PER_SECOND) + 2);
        Assert.Equal(0f, scene.CameraX);
        Assert.Equal(onButton ? 1 : 0, clicks);
        Assert.True(hint.IsPressed());
        Assert.False(spotlight.IsAlive());
        Assert.False(FTUESpotlight.IsOn);
        Assert.True(scene.GameCamera.Enabled);
        Assert.True(scene.Raycaster.Enabled);
        Assert.True(canvas.GetComponent<UiRaycaster>()!.Enabled);
        // The raycaster and canvas on the button exist just for the spotlight's time, so both must
        // be gone again.
        Assert.Null(hint.GetComponent<UiRaycaster>());
        Assert.Null(hint.GetComponent<UiCanvas>());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_spotlight_destroyed_while_it_shows_lets_the_next_one_show_and_gives_the_camera_back()
    {
        using var scene = new TouchScene();
        RegisterTemplate();
        // With a waiting time of zero the hint is due at once, and two frames are enough to bring
        // up the spotlight.
        var (canvas, _) = FTUEUIButtonTests.ShowButton(0f, useSpotlight: true);
        scene.Test.Frames(2);
        Assert.True(FTUESpotlight.IsOn);

        // The level goes while the hint shows.
        Objects.Destroy(canvas);
        scene.Test.Frames();

        Assert.False(FTUESpotlight.IsOn);
        Assert.True(scene.GameCamera.Enabled);
        Assert.True(scene.Raycaster.Enabled);
    }

    /// <summary>
    /// Each factor is a side divided by the shorter side: 200 by 100 gives (2, 1). One UV unit then
    /// spans the same length on both axes, which is what keeps the hole round.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 2f, 1f)]
    [InlineData(100f, 200f, 1f, 2f)]
    [InlineData(100f, 100f, 1f, 1f)]
    public void The_spotlight_stretches_its_shorter_side_so_the_hole_stays_round(float width, float height, float x, float y)
    {
        using var t = TestEngine.Create();
        var spotlight = MakeSpotlight(UiCanvasMode.Overlay, new Vector2(width, height));

        spotlight.Init();

        Assert.Equal(new Vector2(x, y), spotlight.UVFactors);
    }

    [Fact]
    public void A_spotlight_on_a_world_canvas_logs_and_keeps_its_position()
    {
        using var t = TestEngine.Create();
        var spotlight = MakeSpotlight(UiCanvasMode.World, new Vector2(200f, 100f));
        spotlight.Init();
        // Read after Init, so the comparison below isolates what SetPosition does in world mode.
        var before = spotlight.GetPosition();

        spotlight.SetPosition(new Vector2(10f, 10f));

        Assert.Equal(before, spotlight.GetPosition());
        Assert.Contains(t.Errors, e => e.Message.EndsWith("No case found for _renderMode[World]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rect and image go on before the UISpotlight. Init is left to the caller, so the canvas
    /// mode and size are already in place when it runs.
    /// </summary>
    private static UISpotlight MakeSpotlight(UiCanvasMode mode, Vector2 size)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>()!.Mode = mode;
        var image = new SceneObject("Spotlight", canvas.Transform);
        image.AddComponent<UiRect>()!.SizeDelta = size;
        image.AddComponent<UiTextureImage>();
        return image.AddComponent<UISpotlight>()!;
    }

    /// <summary>
    /// Must run before a hint with a spotlight comes due. Anchors from zero to one with no size
    /// delta stretch the rect over its whole parent, so the dark image covers the screen whatever
    /// its size.
    /// </summary>
    private static void RegisterTemplate() => TemplateRegistry.Register(FTUESpotlight.TEMPLATE_PATH, root =>
    {
        var rect = root.AddComponent<UiRect>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<UiTextureImage>()!.Color = new Color(0f, 0f, 0f, 0.7f);
        root.AddComponent<FTUESpotlight>()!.Spotlight = root.AddComponent<UISpotlight>();
    });
}
