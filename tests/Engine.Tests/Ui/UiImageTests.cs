/*
 * Checks the quads that images, texture images and mesh graphics generate: corner positions, UVs,
 * colours and when geometry is rebuilt. A typical test puts one graphic on an overlay canvas, sets
 * its type and fill, runs a frame and compares QuadsOf with numbers worked out by hand. Quad
 * corners run bottom-left, top-left, top-right, bottom-right in screen pixels with y up, so P0 and
 * P2 are enough to pin down an upright rectangle. Texture v runs the other way, with 0 at the top.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui;

public sealed class UiImageTests
{
    /// <summary>
    /// The centre is (640 + 2 * 10, 360 + 2 * 20) = (660, 400) and the size 200 by 100 pixels,
    /// which gives x 560..760 and y 350..450. All four corners are checked here to fix their order.
    /// </summary>
    [Fact]
    public void Image_quad_corners_land_in_screen_pixels_under_a_scaled_canvas()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas(scale: 2f);
        var image = AddImage(canvas, "image", new Vector2(10f, 20f), new Vector2(100f, 50f));
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);

        t.Frames();

        // Canvas centre (640, 360) plus twice the anchored position; twice the size.
        var quad = Assert.Single(QuadsOf(t, image));
        AssertNear(new Vector2(560f, 350f), quad.P0);
        AssertNear(new Vector2(560f, 450f), quad.P1);
        AssertNear(new Vector2(760f, 450f), quad.P2);
        AssertNear(new Vector2(760f, 350f), quad.P3);
        Assert.Null(quad.Texture);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), quad.Color);
    }

    /// <summary>
    /// The size is sprite pixels * 100 / pixels per unit, so the 64 by 32 sprite becomes 32 by 16
    /// at 200. No frame is run: FitToSprite changes the rect at once.
    /// </summary>
    [Fact]
    public void Fit_to_sprite_takes_one_ui_unit_per_sprite_pixel_at_100_pixels_per_unit()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var texture = new Texture2D(64, 32);
        var image = AddImage(canvas, "image", Vector2.Zero, new Vector2(5f, 5f), Sprite.Create(texture, new Vector4(0f, 0f, 64f, 32f), Sprite.CenterPivot));
        var half = AddImage(canvas, "half", Vector2.Zero, new Vector2(5f, 5f), Sprite.Create(texture, new Vector4(0f, 0f, 64f, 32f), Sprite.CenterPivot, 200f));

        Assert.True(image.FitToSprite());
        Assert.True(half.FitToSprite());

        Assert.Equal(new Vector2(64f, 32f), image.Rect.Size);
        Assert.Equal(new Vector2(32f, 16f), half.Rect.Size);
    }

    /// <summary>
    /// The rect spans 540..740 by 310..410. Its corners stay 10 by 10 while the middle column
    /// stretches to 180 and the middle row to 80.
    /// </summary>
    [Fact]
    public void Sliced_image_keeps_its_borders_in_nine_quads_with_matching_uvs()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "panel", Vector2.Zero, new Vector2(200f, 100f), BorderedSprite());
        image.Type = UiImageType.Sliced;

        t.Frames();

        var quads = QuadsOf(t, image);
        Assert.Equal(9, quads.Length);

        // Rows from the bottom; columns from the left. The 10-pixel borders of a 40-pixel texture are a quarter of its UVs.
        float[] xs = [540f, 550f, 730f, 740f];
        float[] ys = [310f, 320f, 400f, 410f];
        float[] us = [0f, 0.25f, 0.75f, 1f];
        float[] vs = [1f, 0.75f, 0.25f, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Quads come out row by row, so index 5 is row 1, column 2: the right-hand border
                // of the middle row.
                var q = quads[row * 3 + column];
                AssertNear(new Vector2(xs[column], ys[row]), q.P0);
                AssertNear(new Vector2(xs[column + 1], ys[row + 1]), q.P2);
                AssertNear(new Vector2(us[column], vs[row]), q.Uv0, 1e-4f);
                AssertNear(new Vector2(us[column + 1], vs[row + 1]), q.Uv2, 1e-4f);
            }
        }
    }

    [Fact]
    public void Sliced_borders_shrink_together_in_a_rect_smaller_than_them()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "panel", Vector2.Zero, new Vector2(10f, 100f), BorderedSprite());
        image.Type = UiImageType.Sliced;

        t.Frames();

        // 10 wide for 20 of borders: each side gets 5 and the middle column vanishes.
        var quads = QuadsOf(t, image);
        // Two columns remain in three rows. The height of 100 has room for both borders, so the
        // rows are not reduced; empty cells emit no quad.
        Assert.Equal(6, quads.Length);
        Assert.All(quads, q => Assert.Equal(5f, q.P2.X - q.P0.X, 3));
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom and origin 1 from the right or the top. The x and
    /// y values are offsets from the rect's bottom-left corner. In the vertical cases u keeps its
    /// full range and only v is cut: filling from the top gives y 50..100 and v 0.5..0.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0, 0f, 0f, 50f, 100f, 0f, 0.5f)]
    [InlineData(UiFillMethod.Horizontal, 1, 50f, 0f, 100f, 100f, 0.5f, 1f)]
    [InlineData(UiFillMethod.Vertical, 0, 0f, 0f, 100f, 50f, 0f, 1f)]
    [InlineData(UiFillMethod.Vertical, 1, 0f, 50f, 100f, 100f, 0f, 1f)]
    public void Filled_half_covers_half_the_rect_and_half_the_texture(UiFillMethod method, int origin, float x0, float y0, float x1, float y1, float u0, float u1)
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "bar", Vector2.Zero, new Vector2(100f, 100f), Sprite.Create(new Texture2D(8, 8)));
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;

        t.Frames();

        var q = Assert.Single(QuadsOf(t, image));
        var bottomLeft = new Vector2(590f, 310f);
        AssertNear(bottomLeft + new Vector2(x0, y0), q.P0);
        AssertNear(bottomLeft + new Vector2(x1, y1), q.P2);
        Assert.Equal(u0, q.Uv0.X, 4);
        Assert.Equal(u1, q.Uv2.X, 4);

        // The texture's share follows the rect's: v is 1 at the bottom edge and 0 at the top.
        Assert.Equal(1f - y0 / 100f, q.Uv0.Y, 4);
        Assert.Equal(1f - y1 / 100f, q.Uv2.Y, 4);
    }

    /// <summary>
    /// The fan starts at the middle of one edge and gets a new triangle at each corner it passes.
    /// Half a turn passes two corners and stops at the middle of the opposite edge, which makes 3
    /// triangles; a full turn passes four and makes 5. An eighth just reaches the first corner, so
    /// 1 is enough, and an amount of zero emits nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 5)]
    [InlineData(0.5f, 0, 3)]
    [InlineData(0.25f, 0, 2)]
    [InlineData(0.125f, 1, 1)]
    [InlineData(0.75f, 3, 4)]
    [InlineData(0f, 0, 0)]
    public void Radial_fill_is_a_fan_of_one_triangle_per_edge_stretch(float amount, int origin, int triangles)
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "ring", Vector2.Zero, new Vector2(100f, 100f));
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        t.Frames();

        var quads = QuadsOf(t, image);
        Assert.Equal(triangles, quads.Length);
        var centre = new Vector2(640f, 360f);
        var area = 0f;
        foreach (var q in quads)
        {
            // Each triangle is a quad with its last corner repeated, fanning out from the centre.
            Assert.Equal(q.P2, q.P3);
            AssertNear(centre, q.P0);
            // Half the cross product of the two edges leaving the centre is the triangle's area. A
            // quarter fill has two triangles of 50 * 50 / 2 = 1250 each, together 2500, a quarter
            // of the square. Summing areas also catches gaps or overlaps that the triangle count
            // would miss.
            area += MathF.Abs((q.P1.X - q.P0.X) * (q.P2.Y - q.P0.Y) - (q.P2.X - q.P0.X) * (q.P1.Y - q.P0.Y)) * 0.5f;
        }

        // On a square, equal angles sweep equal areas.
        Assert.Equal(100f * 100f * amount, area, 0);
    }

    /// <summary>
    /// FillOrigin keeps its default, which is the bottom edge. Checking the order of the points
    /// fixes the direction, which the area test cannot see.
    /// </summary>
    [Fact]
    public void Radial_fill_sweeps_clockwise_from_the_bottom()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "ring", Vector2.Zero, new Vector2(100f, 100f));
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Radial360;
        image.FillAmount = 0.25f;

        t.Frames();

        // A quarter clockwise from the bottom middle covers the lower-left quarter of the square.
        var quads = QuadsOf(t, image);
        // P0 is the shared centre, so P1 and P2 are the start and end of each stretch: bottom
        // middle to lower-left corner, then on to the middle of the left edge.
        AssertNear(new Vector2(640f, 310f), quads[0].P1);
        AssertNear(new Vector2(590f, 310f), quads[0].P2);
        AssertNear(new Vector2(590f, 360f), quads[1].P2);
    }

    [Fact]
    public void Tiled_image_repeats_the_sprite_and_cuts_the_last_tiles()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "floor", Vector2.Zero, new Vector2(100f, 40f), BorderedSprite());
        image.Type = UiImageType.Tiled;

        t.Frames();

        // 40-unit tiles: two whole and one half-tile across, one row.
        var quads = QuadsOf(t, image);
        Assert.Equal(3, quads.Length);
        Assert.Equal(20f, quads[2].P2.X - quads[2].P0.X, 3);
        // The cut tile shows the left half of the sprite at its normal scale; it is not squeezed
        // into the remaining 20 units.
        Assert.Equal(0.5f, quads[2].Uv2.X, 4);
    }

    /// <summary>
    /// A square sprite in a 200 by 100 rect is limited by the height, so it is drawn 100 by 100 and
    /// centred, leaving 50 units free on either side.
    /// </summary>
    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "icon", Vector2.Zero, new Vector2(200f, 100f), Sprite.Create(new Texture2D(50, 50)));
        image.PreserveAspect = true;

        t.Frames();

        var q = Assert.Single(QuadsOf(t, image));
        AssertNear(new Vector2(590f, 310f), q.P0);
        AssertNear(new Vector2(690f, 410f), q.P2);
    }

    /// <summary>
    /// UvRect counts y from the bottom, so v0 is 1 - y and v2 is 1 - (y + h). For (0.25, 0.5, 0.5,
    /// 0.5) that gives v from 0.5 to 0 and u from 0.25 to 0.75. A negative width or height swaps
    /// the two ends, which mirrors the picture.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, -1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, -1f, 0f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f, 0f)]
    public void Texture_image_shows_its_uv_rect_and_mirrors_for_negative_sizes(float x, float y, float w, float h, float u0, float v0, float u2, float v2)
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddChild(canvas, "video", Vector2.Zero, new Vector2(100f, 100f)).AddComponent<UiTextureImage>();
        var texture = new Texture2D(4, 4);
        image.Texture = texture;
        image.UvRect = new Vector4(x, y, w, h);

        t.Frames();

        // Uv0 belongs to the bottom-left corner and Uv2 to the top-right one, v counted down from the top.
        var q = Assert.Single(QuadsOf(t, image));
        Assert.Same(texture, q.Texture);
        AssertNear(new Vector2(u0, v0), q.Uv0, 1e-5f);
        AssertNear(new Vector2(u2, v2), q.Uv2, 1e-5f);
    }

    [Fact]
    public void Mesh_graphic_draws_triangles_tinted_by_their_vertex_colours_and_reports_its_size()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var obj = AddChild(canvas, "mesh", Vector2.Zero, new Vector2(10f, 10f));
        var mesh = obj.AddComponent<UiMeshGraphic>();
        var fitter = obj.AddComponent<UiSizeFitter>();
        // The fitter takes the size the mesh reports: its 20 by 10 extent times the scale of 2,
        // hence the 40 by 20 checked below.
        fitter.Horizontal = UiFitMode.PreferredSize;
        fitter.Vertical = UiFitMode.PreferredSize;
        Vector2[] positions = [new(0f, 0f), new(0f, 10f), new(20f, 10f), new(20f, 0f)];
        Color[] colors = [Color.Red, Color.Red, Color.Blue, Color.Blue];
        Assert.True(mesh.SetMesh(positions, [0, 1, 2, 0, 2, 3], [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)], colors));
        mesh.Scale = 2f;

        t.Frames();

        var quads = QuadsOf(t, mesh);
        Assert.Equal(2, quads.Length);
        // A triangle is sent as a quad whose last corner is repeated, as in the radial fill.
        Assert.All(quads, q => Assert.Equal(q.P2, q.P3));
        AssertNear(new Vector2(640f, 360f), quads[0].P0);
        AssertNear(new Vector2(680f, 380f), quads[0].P2);
        // A quad carries one colour, so the vertex colours are averaged over the triangle: red,
        // red and blue give two thirds red and one third blue.
        Assert.Equal(new Color(2f / 3f, 0f, 1f / 3f, 1f), quads[0].Color);
        // The mesh gave (0, 0) for this vertex; v is flipped into the top-down direction of the
        // draw commands.
        AssertNear(new Vector2(0f, 1f), quads[0].Uv0);
        Assert.Equal(new Vector2(40f, 20f), mesh.Rect.Size);

        // Colours of another count than one per vertex leave the graphic's colour alone.
        mesh.SetMesh(positions, [0, 1, 2], colors: [Color.Red]);
        mesh.Color = Color.Green;
        t.Frames();
        Assert.Equal(Color.Green, Assert.Single(QuadsOf(t, mesh)).Color);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var panel = AddChild(canvas, "panel", Vector2.Zero, new Vector2(200f, 200f));
        panel.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = AddChild(panel, "inner", Vector2.Zero, new Vector2(100f, 100f));
        inner.AddComponent<UiGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<UiImage>();
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        var fresh = AddChild(inner, "fresh", Vector2.Zero, new Vector2(50f, 50f));
        var freshGroup = fresh.AddComponent<UiGroup>();
        freshGroup.Alpha = 0.9f;
        freshGroup.IgnoreParentGroups = true;
        var freshImage = fresh.AddComponent<UiImage>();

        t.Frames();

        // The image's own alpha is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. AlphaAt below
        // gives the groups' share alone, 0.25.
        Assert.Equal(0.2f, Assert.Single(QuadsOf(t, image)).Color.A, 5);
        Assert.Equal(0.9f, Assert.Single(QuadsOf(t, freshImage)).Color.A, 5);
        Assert.Equal(0.25f, UiGroup.AlphaAt(inner), 5);
    }

    /// <summary>
    /// RebuildCount is compared with its value after the first frame, so the test does not depend
    /// on how many builds the setup needs. Colour and position must reach the quads without a
    /// rebuild, while a new size or fill amount costs exactly one.
    /// </summary>
    [Fact]
    public void Geometry_is_rebuilt_only_when_dirty_or_resized_and_moves_with_its_transform()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "image", Vector2.Zero, new Vector2(100f, 100f), BorderedSprite());
        image.Type = UiImageType.Sliced;
        t.Frames();
        var builds = image.RebuildCount;

        t.Frames(3);
        image.Color = Color.Red;
        image.Rect.AnchoredPosition = new Vector2(100f, 0f);
        t.Frames();
        Assert.Equal(builds, image.RebuildCount);
        var moved = QuadsOf(t, image);
        Assert.Equal(590f + 100f, moved[0].P0.X, 3);
        Assert.All(moved, q => Assert.Equal(Color.Red, q.Color));

        image.Rect.SizeDelta = new Vector2(120f, 100f);
        t.Frames();
        Assert.Equal(builds + 1, image.RebuildCount);

        // The fill amount marks the geometry dirty even though a sliced image is being drawn.
        image.FillAmount = 0.5f;
        t.Frames();
        Assert.Equal(builds + 2, image.RebuildCount);
    }
}
