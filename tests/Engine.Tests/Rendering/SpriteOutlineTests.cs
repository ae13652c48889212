/*
 * Checks where a sprite's outlines come from: traced around the opaque pixels of a texture, or
 * taken from the shapes of a vector drawing. It also covers simplifying a loop, refused requests,
 * cutting a sheet into cells and loading a folder of sprites. SignedArea is the main measuring
 * tool, since its sign tells an outer loop from a hole. The factory cache is emptied before and
 * after each test because one of them draws through it.
 */
using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Rendering;

public sealed class SpriteOutlineTests : IDisposable
{
    public SpriteOutlineTests() => SpriteFactory.Clear();

    public void Dispose() => SpriteFactory.Clear();

    [Fact]
    public void Tracing_finds_a_square_with_its_hole_and_a_separate_dot_in_world_units_around_the_pivot()
    {
        using var t = TestEngine.Create();

        // A 6x6 square with a 2x2 hole at the bottom left and a 2x2 dot at the top right, 10 pixels per unit.
        var texture = new Texture2D(10, 10);
        for (var y = 0; y < 6; y++)
        {
            for (var x = 0; x < 6; x++)
            {
                // Leaves out the pixels where both x and y are 2 or 3, which makes the hole.
                if (x is < 2 or > 3 || y is < 2 or > 3)
                {
                    texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
                }
            }
        }

        foreach (var (x, y) in new[] { (8, 8), (9, 8), (8, 9), (9, 9) })
        {
            texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
        }

        // With the pivot at the corner and 10 pixels per unit, an outline point is its pixel edge
        // divided by 10.
        var sprite = Sprite.FromTexture(texture, new Vector4(0, 0, 10, 10), Vector2.Zero, 10f, extrude: 1)!;

        Assert.Equal((1u, SpriteMeshType.Tight), (sprite.Extrude, sprite.MeshType));
        Assert.Equal(3, sprite.OutlineCount);
        var areas = Enumerable.Range(0, 3).Select(i => SignedArea(sprite.GetOutline(i))).OrderBy(a => a).ToArray();
        // The hole runs the other way round, so its 0.2 by 0.2 counts as -0.04. The dot gives
        // 0.04, and the outer square 0.6 by 0.6, or 0.36, with the hole not subtracted. Rounding
        // removes float noise.
        Assert.Equal(new[] { -0.04f, 0.04f, 0.36f }, areas.Select(a => MathF.Round(a, 3)));
        // Points along a straight edge are dropped, leaving the four corners.
        Assert.Equal(4, sprite.GetOutline(0).Count);
        Assert.Contains(new Vector2(0.6f, 0.6f), sprite.GetOutline(0));
        Assert.Contains(new Vector2(1f, 1f), sprite.GetOutline(2));
    }

    [Fact]
    public void Diagonal_neighbours_trace_as_two_loops_and_simplifying_drops_the_steps_of_a_gentle_slope()
    {
        using var t = TestEngine.Create();
        var texture = new Texture2D(4, 4);
        // Two 2 by 2 blocks that touch only at the point (2, 2).
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1), (2, 2), (3, 2), (2, 3), (3, 3) })
        {
            texture.SetPixel(x, y, new Color32(0, 0, 0, 255));
        }

        Assert.Equal(2, Sprite.Create(texture)!.OutlineCount);

        // A staircase of one-pixel steps is within one pixel of its diagonal.
        var stairs = new List<Vector2>();
        for (var i = 0; i < 20; i++)
        {
            stairs.Add(new Vector2(i, i));
            stairs.Add(new Vector2(i + 1, i));
        }

        stairs.Add(new Vector2(20, 20));
        stairs.Add(new Vector2(0, 20));
        // The inner corners lie about 0.71 from the diagonal, under the tolerance of 1, so the 42
        // points shrink to roughly the triangle's corners.
        Assert.True(SpriteOutlineTracer.Simplify(stairs, 1f).Length <= 5);
    }

    [Fact]
    public void A_generated_sprite_takes_its_outlines_from_the_shapes_of_its_description()
    {
        using var t = TestEngine.Create();
        var drawing = new VectorDrawing(100, 100)
        {
            VectorShape.Circle(new Vector2(50f, 50f), 40f, Color.White),
            VectorShape.RoundedRectangle(new Vector2(50f, 80f), new Vector2(60f, 20f), Color.White, 0f),
        };

        var sprite = SpriteFactory.GetOrCreate("outlined", drawing, Sprite.CenterPivot)!;

        // The bar overlaps the circle, so tracing the pixels would find one joined blob. Two loops
        // show that each shape brings its own.
        Assert.Equal(2, sprite.OutlineCount);
        Assert.True(SignedArea(sprite.GetOutline(0)) > 0f);
        Assert.Equal(0.4f, sprite.GetOutline(0).Max(p => p.Y), 0.001f);

        // The bar sits near the bottom of the canvas, which is below the pivot in world units.
        var bar = sprite.GetOutline(1);
        // Canvas y runs downwards: the bar covers 70 to 90, which is 20 to 40 pixels below the
        // pivot at 50, or -0.2 to -0.4 units.
        Assert.Equal((-0.4f, -0.2f), (bar.Min(p => p.Y), bar.Max(p => p.Y)));
        Assert.Equal(0.6f * 0.2f, SignedArea(bar), 0.0001f);
    }

    [Fact]
    public void Bad_outline_requests_log_and_give_empty_results()
    {
        using var t = TestEngine.Create();
        var sprite = Sprite.Create(new Texture2D(4, 4))!;

        Assert.Empty(sprite.GetOutline(0));
        // Two points enclose no area, so the loop is refused and the sprite keeps no outline.
        sprite.SetOutlines(new[] { new[] { Vector2.Zero, Vector2.One } });
        Assert.Equal(0, sprite.OutlineCount);
        Assert.Null(Sprite.FromTexture(null, new Vector4(0, 0, 1, 1), Vector2.Zero));
        Assert.Empty(Sprite.FromGrid(sprite.Texture, 0, 2, Vector2.Zero));
        // One error for each refused request: the missing outline, the two-point loop, the null
        // texture and the zero cell width.
        Assert.Equal(4, t.Errors.Count());
    }

    [Fact]
    public void Sheets_cut_row_by_row_from_the_top_and_folders_load_in_name_order()
    {
        using var t = TestEngine.Create();
        var sheet = new Texture2D(4, 4, "sheet");
        sheet.SetPixel(0, 3, new Color32(1, 0, 0, 255));
        sheet.SetPixel(3, 3, new Color32(2, 0, 0, 255));
        // Three of the four cells get a pixel. The bottom right one stays empty and yields no
        // sprite.
        sheet.SetPixel(0, 0, new Color32(3, 0, 0, 255));

        var cells = Sprite.FromGrid(sheet, 2, 2, Vector2.Zero);
        Assert.Equal(new[] { "sheet_0", "sheet_1", "sheet_2" }, cells.Select(c => c.Name));
        // Rects measure y from the bottom, so the top row, which comes first, has y = 2.
        Assert.Equal(new[] { new Vector4(0, 2, 2, 2), new Vector4(2, 2, 2, 2), new Vector4(0, 0, 2, 2) }, cells.Select(c => c.Rect));

        var root = Path.Combine(t.DataFolder, "resources");
        t.Engine.Options.ResourceFolder = root;
        Directory.CreateDirectory(Path.Combine(root, "Props", "More"));
        // 16 bytes are 2 by 2 pixels of 4 bytes.
        var png = PngCodec.Encode(2, 2, new byte[16]);
        File.WriteAllBytes(Path.Combine(root, "Props", "b.png"), png);
        File.WriteAllBytes(Path.Combine(root, "Props", "More", "a.png"), png);
        File.WriteAllBytes(Path.Combine(root, "Props", "c.png"), png);

        // Subfolders are included and sorting goes by file name, so "a" from the deeper folder
        // comes first although "b" was written before it.
        Assert.Equal(new[] { "a", "b", "c" }, ResourceFacade.LoadAll<Sprite>("Props").Select(s => s.Name));
    }

    /// <summary>
    /// The shoelace formula: positive for a counterclockwise loop, negative for a clockwise one.
    /// The modulo joins the last point to the first. A 0.6 square sums to 0.72 and is halved to
    /// 0.36.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> loop)
    {
        var area = 0f;
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area * 0.5f;
    }
}
