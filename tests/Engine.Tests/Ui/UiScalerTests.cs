/*
 * Checks the canvas scale computed from a reference resolution, and that live canvases apply it
 * when the screen changes size. The first test calls the formula alone; the others resize the
 * headless backend and run a frame, since a canvas picks up the new size during a frame.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiScalerTests
{
    /// <summary>
    /// A blend of 0 uses the width ratio and 1 the height ratio; between them the ratios'
    /// logarithms are mixed. In the third row the ratios are 1.1426 and 1.0547, and at 0.5 the
    /// result is their geometric mean, 1.0978.
    /// </summary>
    [Theory]
    [InlineData(2048f, 1024f, 1f, 1280f, 720f, 720f / 1024f)]
    [InlineData(1024f, 2048f, 0f, 720f, 1280f, 720f / 1024f)]
    [InlineData(2048f, 1024f, 0.5f, 2340f, 1080f, 1.0978f)]
    [InlineData(1024f, 2048f, 0.745f, 1536f, 2048f, 1.1090f)]
    [InlineData(800f, 600f, 0f, 800f, 600f, 1f)]
    public void Scale_blends_width_and_height_logarithmically(float refW, float refH, float blend, float screenW, float screenH, float expected)
    {
        var scale = UiScaler.ComputeScale(new Vector2(screenW, screenH), new Vector2(refW, refH), blend);
        Assert.Equal(expected, scale, 3);
    }

    [Fact]
    public void Overlay_canvas_covers_the_screen_in_scaled_units_and_follows_a_resize()
    {
        using var t = TestEngine.Create(2048, 1024);
        var obj = new SceneObject("Canvas");
        var canvas = obj.AddComponent<UiCanvas>();
        var scaler = obj.AddComponent<UiScaler>();
        scaler.ReferenceResolution = new Vector2(1024f, 512f);
        scaler.WidthHeightBlend = 1f;
        t.Frames(1);
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1024f, 512f), canvas.Rect.Size);

        t.Backend.Resize(1024, 1024);
        t.Frames(1);
        // With the blend at 1 only height counts, so 1024 / 512 still gives 2, and the narrower
        // screen shows as a width of 1024 / 2 = 512. The canvas sits at the screen's middle in
        // pixels.
        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(512f, 512f), canvas.Rect.Size);
        Assert.Equal(new Vector3(512f, 512f, 0f), obj.Transform.Position);
    }

    [Fact]
    public void A_canvas_enabled_after_the_passes_began_follows_a_resize_and_a_disabled_one_does_not()
    {
        using var t = TestEngine.Create(2048, 1024);
        Canvas("First");
        t.Frames(2);

        var (late, lateObject) = Canvas("Late");
        t.Backend.Resize(1024, 1024);
        t.Frames(1);
        Assert.Equal(new Vector2(512f, 512f), late.Rect.Size);

        lateObject.SetActive(false);
        t.Backend.Resize(2048, 1024);
        t.Frames(1);
        // Had the inactive canvas followed the resize, its width would be 1024 again.
        Assert.Equal(new Vector2(512f, 512f), late.Rect.Size);
    }

    private static (UiCanvas Canvas, SceneObject Object) Canvas(string name)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<UiCanvas>();
        var scaler = obj.AddComponent<UiScaler>();
        scaler.ReferenceResolution = new Vector2(1024f, 512f);
        scaler.WidthHeightBlend = 1f;
        return (canvas, obj);
    }
}
