/*
 * Draws small scenes with VectorRasterizer and checks chosen pixels against positions worked out
 * by hand. Rasterize collects the shapes into a drawing, Pixel picks one pixel out of the RGBA
 * bytes, and AssertColor compares it within a small tolerance. Pixel (x, y) stands for the point
 * (x + 0.5, y + 0.5), with y growing downwards, and the sums in these tests depend on that. An
 * outline width of 0 keeps the outline out of tests that look at plain fill near an edge.
 */
using System.Numerics;
using Engine.Imaging;
using Xunit;

namespace Engine.Tests.Imaging;

public class VectorRasterizerTests
{
    private static readonly Color _coral = Color.FromHex("#FF7F6E");
    private static readonly Color _sky = Color.FromHex("#7EC8F2");

    [Fact]
    public void Circle_covers_its_centre_and_nothing_outside()
    {
        // The circle's top is at y = 12. Row 14 has its centre 17.5 px from the middle, inside the
        // radius of 20; row 10 is 21.5 px away, far enough out to have no soft edge.
        var pixels = Rasterize(64, 64, VectorShape.Circle(new(32, 32), 20, _coral) with { OutlineWidth = 0 });

        AssertColor(_coral, Pixel(pixels, 64, 32, 32));
        AssertColor(_coral, Pixel(pixels, 64, 32, 14));
        Assert.Equal(0, Pixel(pixels, 64, 5, 5).A);
        Assert.Equal(0, Pixel(pixels, 64, 32, 10).A);
    }

    [Fact]
    public void Outline_defaults_to_the_fill_darkened()
    {
        var pixels = Rasterize(64, 64, VectorShape.Circle(new(32, 32), 20, _coral) with { OutlineWidth = 3 });

        // Pixel centre 1.5 px inside the edge: in the outline band, the centre stays fill.
        AssertColor(_coral.Darken(0.45f), Pixel(pixels, 64, 50, 32));
        AssertColor(_coral, Pixel(pixels, 64, 32, 32));
    }

    [Fact]
    public void Explicit_outline_colour_wins()
    {
        var pixels = Rasterize(64, 64, VectorShape.Circle(new(32, 32), 20, _coral) with { Outline = _sky, OutlineWidth = 3 });

        // The same pixel that shows the darkened fill when no outline colour is given.
        AssertColor(_sky, Pixel(pixels, 64, 50, 32));
    }

    [Fact]
    public void Highlight_lightens_only_the_upper_left()
    {
        // The box spans 14 to 114 both ways. Pixel 39 is about 26% along the diagonal and pixel 54
        // about 41%, on either side of the highlight's end. The samples lie at least 15 px from
        // the box's edges, clear of any outline.
        var pixels = Rasterize(128, 128, VectorShape.RoundedRectangle(new(64, 64), new(100, 100), _coral) with { Highlight = true });
        var highlight = _coral.Lighten(0.25f);

        AssertColor(highlight, Pixel(pixels, 128, 30, 30));
        AssertColor(highlight, Pixel(pixels, 128, 39, 39));

        // Past a third of the diagonal the fill is plain again.
        AssertColor(_coral, Pixel(pixels, 128, 54, 54));
        AssertColor(_coral, Pixel(pixels, 128, 98, 98));
        AssertColor(_coral, Pixel(pixels, 128, 98, 30));
        AssertColor(_coral, Pixel(pixels, 128, 30, 98));
        AssertColor(_coral, Pixel(pixels, 128, 64, 64));
    }

    [Fact]
    public void Edge_pixels_are_anti_aliased_in_straight_alpha()
    {
        // The pixel centre (42.5, 32.5) lies 0.2 px outside the circle: about 30% covered.
        var pixels = Rasterize(64, 64, VectorShape.Circle(new(32, 32.5f), 10.3f, _coral) with { OutlineWidth = 0 });
        var edge = Pixel(pixels, 64, 42, 32);

        // 30% of 255 is about 77, and the range leaves room for the exact coverage rule.
        Assert.InRange(edge.A, 60, 95);
        // Straight alpha keeps the full coral in the colour channels; multiplied by coverage, its
        // red would fall from 255 to about 77.
        AssertColor(_coral.WithAlpha(edge.A / 255f), edge);
    }

    [Fact]
    public void Translucent_shapes_blend_source_over()
    {
        // Opaque blue fills x from 0 to 8, and half-transparent red then covers the whole canvas.
        // At x = 2 they mix half and half into an opaque colour. At x = 12 red lies on nothing, so
        // it keeps its full colour and only alpha is half.
        var pixels = Rasterize(
            16,
            16,
            VectorShape.RoundedRectangle(new(4, 8), new(8, 16), Color.Blue, 0f) with { OutlineWidth = 0 },
            VectorShape.RoundedRectangle(new(8, 8), new(16, 16), Color.Red.WithAlpha(0.5f), 0f) with { OutlineWidth = 0 });

        AssertColor(new Color(0.5f, 0f, 0.5f), Pixel(pixels, 16, 2, 8));
        AssertColor(new Color(1f, 0f, 0f, 0.5f), Pixel(pixels, 16, 12, 8));
    }

    [Fact]
    public void Polygon_fills_by_even_odd_and_leaves_concave_notches_empty()
    {
        // A "U": the notch between the arms is outside.
        var u = VectorShape.Polygon([new(10, 10), new(20, 10), new(20, 40), new(40, 40), new(40, 10), new(50, 10), new(50, 50), new(10, 50)], _coral);
        var pixels = Rasterize(64, 64, u with { OutlineWidth = 0 });

        // In turn: the left arm, the base below the notch, the notch itself and the space to the
        // right of the shape.
        AssertColor(_coral, Pixel(pixels, 64, 15, 25));
        AssertColor(_coral, Pixel(pixels, 64, 30, 45));
        Assert.Equal(0, Pixel(pixels, 64, 30, 25).A);
        Assert.Equal(0, Pixel(pixels, 64, 55, 30).A);

        // A five-pointed star drawn in one stroke: its centre is crossed twice, so it is a hole.
        var star = Enumerable.Range(0, 5)
            .Select(i => new Vector2(32 + 28 * MathF.Sin(i * 4 * MathF.PI / 5), 32 - 28 * MathF.Cos(i * 4 * MathF.PI / 5)));
        var starPixels = Rasterize(64, 64, VectorShape.Polygon(star, _coral) with { OutlineWidth = 0 });

        Assert.Equal(0, Pixel(starPixels, 64, 32, 32).A);
        // The top point is at y = 4, so this pixel lies inside the arm just below it, which shows
        // the hole is not the whole star.
        AssertColor(_coral, Pixel(starPixels, 64, 32, 8));
    }

    [Fact]
    public void Rounded_polygon_keeps_its_size_but_loses_its_corners()
    {
        var square = VectorShape.Polygon([new(10, 10), new(50, 10), new(50, 50), new(10, 50)], _coral, cornerRadius: 10);
        var pixels = Rasterize(64, 64, square with { OutlineWidth = 0 });

        // The corner's arc is centred on (20, 20) with radius 10. This pixel's centre is 13.4 px
        // from there, so it is cut off, while the next two sit half a pixel inside straight edges
        // that must not have moved.
        Assert.Equal(0, Pixel(pixels, 64, 10, 10).A);
        AssertColor(_coral, Pixel(pixels, 64, 30, 10));
        AssertColor(_coral, Pixel(pixels, 64, 10, 30));
        Assert.Equal(0, Pixel(pixels, 64, 30, 8).A);
    }

    [Fact]
    public void Rotation_turns_the_shape_clockwise()
    {
        // Unturned, the bar would span x 7 to 57 and y 28 to 36. The quarter turn swaps those
        // ranges, so (32, 12) becomes covered and (52, 32) becomes empty.
        var bar = VectorShape.RoundedRectangle(new(32, 32), new(50, 8), _coral) with { OutlineWidth = 0, RotationDegrees = 90 };
        var pixels = Rasterize(64, 64, bar);

        AssertColor(_coral, Pixel(pixels, 64, 32, 12));
        Assert.Equal(0, Pixel(pixels, 64, 52, 32).A);
    }

    [Fact]
    public void Capsule_runs_between_its_ends_with_round_caps()
    {
        var limb = VectorShape.Capsule(new(10, 10), new(50, 50), 6, _coral) with { OutlineWidth = 0 };
        var pixels = Rasterize(64, 64, limb);

        AssertColor(_coral, Pixel(pixels, 64, 10, 10));
        AssertColor(_coral, Pixel(pixels, 64, 50, 50));
        AssertColor(_coral, Pixel(pixels, 64, 30, 30));
        // This is inside the box around both ends but about 28 px from the line joining them. The
        // pixel below is 7.8 px beyond the first end, past its round cap.
        Assert.Equal(0, Pixel(pixels, 64, 50, 10).A);
        Assert.Equal(0, Pixel(pixels, 64, 4, 4).A);
    }

    [Fact]
    public void Ellipse_follows_both_radii()
    {
        // The size gives radii of 50 and 20. Pixel 111 is 47.5 px to the right, inside; row 55 is
        // 23.5 px down, outside. Pixel (100, 12) is within the bounding box, but 0.73² + 0.975² is
        // about 1.48, over 1, so it is outside the curve.
        var pixels = Rasterize(128, 64, VectorShape.Ellipse(new(64, 32), new(100, 40), _coral) with { OutlineWidth = 0 });

        AssertColor(_coral, Pixel(pixels, 128, 111, 32));
        Assert.Equal(0, Pixel(pixels, 128, 64, 55).A);
        Assert.Equal(0, Pixel(pixels, 128, 100, 12).A);
    }

    [Fact]
    public void Shadow_is_a_soft_black_ellipse_under_the_shape()
    {
        var box = VectorShape.RoundedRectangle(new(32, 30), new(40, 20), _coral) with { Shadow = true };
        var pixels = Rasterize(64, 64, box);

        // The box ends at y = 40, so this pixel, 2.5 px lower, shows only shadow. Its alpha must
        // lie between about 8% and 18%.
        var under = Pixel(pixels, 64, 32, 42);
        Assert.Equal((0, 0, 0), (under.R, under.G, under.B));
        Assert.InRange(under.A, 20, 46);
        Assert.Equal(0, Pixel(pixels, 64, 56, 40).A);
        AssertColor(_coral, Pixel(pixels, 64, 32, 30));
    }

    [Fact]
    public void Vertical_gradient_runs_from_top_to_bottom()
    {
        var pixels = Rasterize(8, 100, VectorShape.VerticalGradient(new(4, 50), new(8, 100), Color.White, _sky));

        // Rows are sampled at their centres, so the first is 0.5% down the gradient and the last
        // 99.5%. That is why the ends get a tolerance of 2 and row 50 is compared with 0.505.
        AssertColor(Color.White, Pixel(pixels, 8, 4, 0), tolerance: 2);
        AssertColor(_sky, Pixel(pixels, 8, 4, 99), tolerance: 2);
        AssertColor(Color.Lerp(Color.White, _sky, 0.505f), Pixel(pixels, 8, 4, 50), tolerance: 2);
    }

    [Fact]
    public void Equal_descriptions_give_equal_pixels_and_keys()
    {
        // Makes new objects on each call, so equal results can come only from equal content.
        static VectorDrawing Build(float rotation) => new(96, 96)
        {
            VectorShape.VerticalGradient(new(48, 48), new(96, 96), Color.White, _sky),
            VectorShape.RoundedRectangle(new(40, 50), new(50, 30), _coral) with { Highlight = true, Shadow = true, RotationDegrees = rotation },
            VectorShape.Polygon([new(60, 10), new(90, 40), new(70, 80)], _sky, cornerRadius: 5),
        };

        Assert.Equal(VectorRasterizer.Rasterize(Build(15)), VectorRasterizer.Rasterize(Build(15)));
        Assert.Equal(Build(15).ContentHash(), Build(15).ContentHash());
        Assert.NotEqual(Build(15).ContentHash(), Build(16).ContentHash());
        // Neither drawing has shapes, so the canvas size alone must change the hash.
        Assert.NotEqual(new VectorDrawing(96, 96).ContentHash(), new VectorDrawing(96, 97).ContentHash());
    }

    /// <summary>
    /// A zero, a negative and an oversized side each give an empty array, not an exception. The
    /// drawing holds a shape, so the emptiness comes from the canvas.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(5000, 10)]
    public void Canvas_out_of_range_gives_no_pixels(int width, int height) =>
        Assert.Empty(VectorRasterizer.Rasterize(new VectorDrawing(width, height) { VectorShape.Circle(new(5, 5), 3, _coral) }));

    [Fact]
    public void Shapes_partly_off_the_canvas_are_clipped()
    {
        // The circle reaches x = 15. Besides lying outside it, pixel (20, 16) would catch a
        // missing clip: x = -12 in row 17 is inside the circle, and 17 * 32 - 12 is the index of
        // that very pixel.
        var pixels = Rasterize(32, 32, VectorShape.Circle(new(-5, 16), 20, _coral) with { OutlineWidth = 0 });

        AssertColor(_coral, Pixel(pixels, 32, 0, 16));
        Assert.Equal(0, Pixel(pixels, 32, 20, 16).A);
    }

    private static byte[] Rasterize(int width, int height, params VectorShape[] shapes)
    {
        var drawing = new VectorDrawing(width, height);
        foreach (var shape in shapes)
        {
            drawing.Add(shape);
        }

        return VectorRasterizer.Rasterize(drawing);
    }

    /// <summary>
    /// Rows follow one another with four bytes per pixel: (32, 14) on a canvas 64 wide starts at
    /// byte (14 * 64 + 32) * 4 = 3712. The width must be the canvas's own, or the wrong row is
    /// read.
    /// </summary>
    private static Color32 Pixel(byte[] rgba, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return new Color32(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Allows each channel, alpha included, to be off by the tolerance, because blending and
    /// conversion to bytes may round differently. Failure reports both colours.
    /// </summary>
    private static void AssertColor(Color expected, Color32 actual, int tolerance = 1)
    {
        var e = expected.ToColor32();
        var close = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance &&
                    Math.Abs(e.B - actual.B) <= tolerance && Math.Abs(e.A - actual.A) <= tolerance;
        Assert.True(close, $"expected {e}, got {actual}");
    }
}
