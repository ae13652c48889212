/*
 * Checks where TextView places its text, how large it measures, and what it sends to be drawn. The
 * drawing tests add a camera and a text, run one frame, and read the text command from the
 * headless backend's last frame. Expected sizes come from the default font, the same one the view
 * draws with, so no glyph widths are written down here. Text positions are in pixels with y
 * pointing up, and name the top left corner of the text.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Text;

public sealed class TextViewTests
{
    private const string SAMPLE = "Hello Lumora";
    /// <summary>
    /// Half of TestEngine's default 1280 by 720 window, which is where the camera shows the world
    /// origin.
    /// </summary>
    private static readonly Vector2 s_screenCentre = new(640f, 360f);

    /// <summary>
    /// Throws rather than returning null, so a missing font file fails with its reason and not with
    /// a null reference later on.
    /// </summary>
    private static Font DefaultFont => Fonts.Default ?? throw new InvalidOperationException("the default font is not beside the tests");

    // A font size of 100 is one world unit, which the default camera shows as 70.3125 pixels.
    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Top, 0.5f, 0f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Top, 1f, 0f)]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Middle, 0f, 0.5f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, 1f, 1f)]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Bottom, 0f, 1f)]
    public void Text_is_placed_by_its_top_left_corner_from_its_alignment(HorizontalTextAlignment horizontal, VerticalTextAlignment vertical, float leftShare, float upShare)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var text = AddText(new Vector3(1f, 0f, 0f));
        text.HorizontalAlignment = horizontal;
        text.VerticalAlignment = vertical;

        t.Frames();

        var command = Assert.Single(t.Backend.LastFrame, c => c.Kind == DrawCommandKind.Text);
        var pixels = PIXELS_PER_UNIT;
        var width = DefaultFont.MeasureWidth(SAMPLE, pixels);
        var height = DefaultFont.LineHeight(pixels);
        // The text sits one unit right of the origin, so its anchor is at x = 640 + 70.3125 =
        // 710.3125.
        var anchor = s_screenCentre + new Vector2(pixels, 0f);
        // The shares say how much of the text lies left of and above its anchor. Left and top give
        // 0 and 0, the corner on the anchor itself; right and bottom give 1 and 1, a full width to
        // the left and a line height up.
        AssertNear(anchor + new Vector2(-width * leftShare, height * upShare), command.TextPosition);
        Assert.Equal(pixels, command.FontSize, 3);
        Assert.Equal(0f, command.Rotation, 3);
        Assert.Equal(SAMPLE, command.Text);
        Assert.Same(DefaultFont, command.Font);
        Assert.Equal(text.InstanceId, command.SourceId);
    }

    [Fact]
    public void Rotation_turns_the_offset_and_a_mirroring_parent_keeps_the_text_readable()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var parent = new SceneObject("mirror");
        // Negative in x only, so the parent both doubles the size and mirrors.
        parent.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        var text = AddText(Vector3.Zero, parent.Transform);
        text.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        t.Frames();

        // Scale 2 doubles the size; the mirror in x is left out, so the glyphs are never flipped.
        var command = Assert.Single(t.Backend.LastFrame, c => c.Kind == DrawCommandKind.Text);
        // 2 * 70.3125 = 140.625 pixels, positive although the x scale is -2.
        var pixels = 2f * PIXELS_PER_UNIT;
        var width = DefaultFont.MeasureWidth(SAMPLE, pixels);
        var height = DefaultFont.LineHeight(pixels);
        Assert.Equal(pixels, command.FontSize, 3);
        Assert.Equal(90f, command.Rotation, 3);

        // Centred: half the width back along the baseline (now pointing up) and half the height up (now pointing left).
        AssertNear(s_screenCentre + new Vector2(-height / 2f, -width / 2f), command.TextPosition);
    }

    [Fact]
    public void Size_and_bounds_cover_every_line()
    {
        using var t = TestEngine.Create();
        var text = AddText(new Vector3(2f, 3f, 0f));
        // "\r\n" must count as one break, like "\n", which makes three lines. The middle one is
        // the widest and sets the width.
        text.Text = "a\r\nwider line\nb";
        text.HorizontalAlignment = HorizontalTextAlignment.Left;
        text.VerticalAlignment = VerticalTextAlignment.Top;

        var size = text.WorldSize;

        // Font size 100 is one world unit, so a width measured at 100 and divided by 100 is in
        // world units.
        Assert.Equal(DefaultFont.MeasureWidth("wider line", 100f) / 100f, size.X, 4);
        Assert.Equal(3f * DefaultFont.LineHeight(100f) / 100f, size.Y, 4);
        // With left and top alignment the box grows right and down from the anchor (2, 3). Its
        // lower corner is therefore one text height below 3, and its upper corner one text width
        // right of 2.
        Assert.True(Vector3.Distance(new Vector3(2f, 3f - size.Y, 0f), text.Bounds.Min) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(2f + size.X, 3f, 0f), text.Bounds.Max) < 1e-4f);

        text.FontSize = 50f;
        // Half the font size halves both sides, which also shows that the size read earlier is not
        // kept after a change.
        Assert.True(Vector2.Distance(size / 2f, text.WorldSize) < 1e-4f);
    }

    [Fact]
    public void Empty_text_draws_nothing()
    {
        using var t = TestEngine.Create();
        AddCamera();
        // Replaces the sample text that AddText set, before any frame has drawn it.
        AddText(Vector3.Zero).Text = string.Empty;

        t.Frames();

        Assert.DoesNotContain(t.Backend.LastFrame, c => c.Kind == DrawCommandKind.Text);
    }

    [Fact]
    public void A_font_of_unreadable_bytes_measures_empty_and_logs_once()
    {
        using var t = TestEngine.Create();
        // Sixty-four zero bytes hold no tables, so the font cannot load. Widths are then 0 and the
        // line height falls back to the pixel size, 20 for 20.
        var font = new Font("broken", new byte[64]);

        Assert.Equal(0f, font.MeasureWidth("abc", 20f));
        Assert.Null(font.Metrics);
        Assert.Equal(20f, font.LineHeight(20f));
        // Three members were used but one error was logged, so the failed load is remembered and
        // not tried again.
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// Leaves the alignment at its default, centred both ways, which the rotation test relies on.
    /// </summary>
    private static TextView AddText(Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject("text", parent);
        obj.Transform.LocalPosition = position;
        var text = obj.AddComponent<TextView>();
        text.Text = SAMPLE;
        text.FontSize = 100f;
        return text;
    }

    /// <summary>
    /// A hundredth of a pixel leaves room for float rounding in the camera and rotation maths.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
