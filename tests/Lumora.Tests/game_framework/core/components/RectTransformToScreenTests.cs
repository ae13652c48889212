/*
 * Checks that two components pick a layout by the screen's aspect ratio and write it to their
 * rectangle, one as edge offsets and one as size and position. MakeRects builds both under one
 * canvas with different numbers per layout, so the result tells which layout was chosen. The
 * screen size is fixed when the engine is created, and a frame must run before the rectangles are
 * read.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Trov.UITools;

namespace Lumora.Tests.game_framework.core.components;

public sealed class RectTransformToScreenTests
{
    /// <summary>
    /// The width-to-height ratios are about 1.33, 1.78 and 2.22, which select Tablet, Wide and
    /// VeryWide in that order.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 10f)]
    [InlineData(1280, 720, 20f)]
    [InlineData(2400, 1080, 30f)]
    public void Each_screen_shape_gets_its_own_layout(int width, int height, float value)
    {
        using var t = TestEngine.Create(width, height);
        var (insets, sized) = MakeRects();
        t.Frames();

        // Left goes to OffsetMin.X and top, negated, to OffsetMax.Y. The other two sides were not
        // enabled, so they keep the 5 unit inset from MakeRects.
        Assert.Equal(new Vector2(value, 5f), insets.GetComponent<UiRect>()!.OffsetMin);
        Assert.Equal(new Vector2(-5f, -value), insets.GetComponent<UiRect>()!.OffsetMax);
        Assert.Equal(new Vector2(value, value), sized.GetComponent<UiRect>()!.SizeDelta);
        Assert.Equal(new Vector2(0f, value), sized.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_portrait_screen_logs_its_shape_and_keeps_the_layout_of_the_scene()
    {
        using var t = TestEngine.Create(720, 1280);
        var (insets, sized) = MakeRects();
        t.Frames();

        Assert.Equal(new Vector2(5f, 5f), insets.GetComponent<UiRect>()!.OffsetMin);
        Assert.Equal(new Vector2(77f, 77f), sized.GetComponent<UiRect>()!.SizeDelta);
        // Each of the two components logs the missing case once.
        Assert.Equal(2, t.Errors.Count(e => e.Message.Contains("No case found for screenType[Tall]")));
    }

    [Fact]
    public void A_transform_that_is_no_rectangle_is_reported_and_left_alone()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Plain");
        obj.AddComponent<RectTransformToScreen>();
        t.Frames();

        Assert.Contains(t.Errors, e => e.Message.Contains("is not a rect transform"));
    }

    private static (RectTransformOffsetToScreen Insets, RectTransformToScreen Sized) MakeRects()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var panel = new SceneObject("Panel", canvas.Transform);
        var rect = panel.AddComponent<UiRect>()!;
        // Anchors stretched over the whole parent make the offsets act as insets from its edges.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(5f, 5f);
        rect.OffsetMax = new Vector2(-5f, -5f);
        var insets = panel.AddComponent<RectTransformOffsetToScreen>()!;
        insets.SetLeft = true;
        insets.SetTop = true;
        // The 99s belong to sides that are not enabled; one showing up in a result would mean the
        // flags were ignored.
        insets.Tablet = new RectTransformOffsetToScreen.Config { left = 10f, top = 10f, right = 99f, bottom = 99f };
        insets.Wide = new RectTransformOffsetToScreen.Config { left = 20f, top = 20f, right = 99f, bottom = 99f };
        insets.VeryWide = new RectTransformOffsetToScreen.Config { left = 30f, top = 30f, right = 99f, bottom = 99f };

        var box = new SceneObject("Box", canvas.Transform);
        box.AddComponent<UiRect>()!.SizeDelta = new Vector2(77f, 77f);
        var sized = box.AddComponent<RectTransformToScreen>()!;
        sized.Tablet = Sized(10f);
        sized.Wide = Sized(20f);
        sized.VeryWide = Sized(30f);
        return (insets, sized);
    }

    private static RectTransformToScreen.Config Sized(float value) => new() { deltaSize = new Vector2(value, value), anchoredPosition = new Vector2(0f, value) };
}
