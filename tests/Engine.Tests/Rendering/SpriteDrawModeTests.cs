/*
 * Checks how SpriteView uses its Size, pivot and flip in the simple, sliced and tiled draw modes.
 * Two tests render frames and inspect the resulting quads, while the bounds and sort depth tests
 * read the view directly without a camera or a frame. Expected values are in world units, so
 * screen positions are converted back before comparing.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class SpriteDrawModeTests
{
    /// <summary>
    /// Passed to Assert.Equal as a float, this is an allowed difference and not a number of
    /// decimals.
    /// </summary>
    private const float PRECISION = 0.01f;

    // A 100-pixel sprite (1 world unit) with 25-pixel borders over a size one unit tall; expected: the column edges in
    // world units from the centre and each column's first and last u.
    [Theory]
    [InlineData(SpriteDrawMode.Simple, 3f, "-0.5 0.5", "0 1")]
    [InlineData(SpriteDrawMode.Sliced, 3f, "-1.5 -1.25 1.25 1.5", "0 0.25 0.25 0.75 0.75 1")]
    [InlineData(SpriteDrawMode.Sliced, 0.25f, "-0.125 0 0.125", "0 0.25 0.75 1")]
    [InlineData(SpriteDrawMode.Tiled, 1.75f, "-0.875 -0.625 -0.125 0.375 0.625 0.875", "0 0.25 0.25 0.75 0.25 0.75 0.25 0.5 0.75 1")]
    public void Sliced_and_tiled_modes_split_the_size_into_border_and_middle_pieces(SpriteDrawMode mode, float width, string edges, string us)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var texture = new Texture2D(100, 100);
        // Borders of 25 pixels are 0.25 units. At width 3 the sliced middle stretches to 2.5. At
        // width 0.25 the two borders no longer fit, so they shrink to 0.125 each and the middle
        // column disappears. Tiled at 1.75 leaves 1.25 for the middle: two tiles of 0.5 and half a
        // tile, whose u stops at 0.5.
        var sprite = Sprite.Create(texture, new Vector4(0, 0, 100, 100), Sprite.CenterPivot, border: new Vector4(25, 25, 25, 25))!;
        var view = AddSprite("sprite", Vector3.Zero, sprite);
        view.DrawMode = mode;
        view.Size = new Vector2(width, 1f);

        t.Frames();

        // One row of the bottom border: its quads, left to right.
        var quads = Quads(t);
        // Screen y grows upwards here, so the smallest P0.Y marks the bottom row. Sorting by x
        // lets the quads be matched with the expected columns whatever order they were emitted in.
        var bottomRow = quads.Where(q => MathF.Abs(q.P0.Y - quads.Min(o => o.P0.Y)) < PRECISION).OrderBy(q => q.P0.X).ToArray();
        var expectedEdges = edges.Split(' ').Select(float.Parse).ToArray();
        var expectedUs = us.Split(' ').Select(float.Parse).ToArray();
        Assert.Equal(expectedEdges.Length - 1, bottomRow.Length);
        for (var i = 0; i < bottomRow.Length; i++)
        {
            // 640 is the horizontal centre of the screen, where the sprite stands.
            Assert.Equal(expectedEdges[i], (bottomRow[i].P0.X - 640f) / PIXELS_PER_UNIT, PRECISION);
            Assert.Equal(expectedEdges[i + 1], (bottomRow[i].P3.X - 640f) / PIXELS_PER_UNIT, PRECISION);
            Assert.Equal(expectedUs[2 * i], bottomRow[i].Uv0.X, PRECISION);
            Assert.Equal(expectedUs[2 * i + 1], bottomRow[i].Uv3.X, PRECISION);
        }

        // Borders split the height into bottom, middle and top. The middle is 0.5 high, exactly
        // one tile, so tiling adds no further row: five columns give 15 quads.
        var rows = mode == SpriteDrawMode.Simple ? 1 : 3;
        Assert.Equal(bottomRow.Length * rows, quads.Length);
    }

    [Fact]
    public void Bounds_follow_the_size_and_the_pivot_in_sliced_mode_but_not_in_simple_mode()
    {
        using var t = TestEngine.Create();
        var view = AddSprite("sprite", new Vector3(1f, 1f, 0f), UnitSprite(pivot: Vector2.Zero));
        // Size is stored in simple mode but has no effect until the mode changes.
        view.Size = new Vector2(4f, 2f);
        Assert.Equal(new Bounds(new Vector3(1.5f, 1.5f, 0f), new Vector3(0.5f, 0.5f, 0f)), view.Bounds);

        view.DrawMode = SpriteDrawMode.Sliced;
        // From the pivot at (1, 1) a 4 by 2 sprite reaches (5, 3). The second vector of Bounds is
        // half the size, hence (2, 1).
        Assert.Equal(new Bounds(new Vector3(3f, 2f, 0f), new Vector3(2f, 1f, 0f)), view.Bounds);

        view.FlipX = true;
        // Flipping mirrors around the pivot and not the centre, so x now runs from -3 to 1.
        Assert.Equal(new Bounds(new Vector3(-1f, 2f, 0f), new Vector3(2f, 1f, 0f)), view.Bounds);
    }

    [Fact]
    public void Sort_point_picks_the_centre_or_the_pivot_depth_of_a_tilted_sprite()
    {
        using var t = TestEngine.Create();
        var view = AddSprite("sprite", Vector3.Zero, UnitSprite(pivot: Vector2.Zero));
        // Turned 90 degrees about y, the sprite's x axis points along -z, so its centre, half a
        // unit from the pivot, lands at depth -0.5 while the pivot stays at 0.
        view.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        Assert.Equal(-0.5f, view.SortDepth, PRECISION);
        view.SortPoint = SpriteSortPoint.Pivot;
        Assert.Equal(0f, view.SortDepth, PRECISION);
    }

    [Fact]
    public void Too_many_tiles_draw_the_middle_stretched_and_log_once()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var texture = new Texture2D(10, 10);
        var view = AddSprite("sprite", Vector3.Zero, Sprite.Create(texture, 1000f));
        view.DrawMode = SpriteDrawMode.Tiled;
        // The sprite is 0.01 units wide, so a width of 5 asks for 500 tiles, which is over the
        // limit.
        view.Size = new Vector2(5f, 0.01f);

        // Two frames, so that an error repeated on each draw would be noticed.
        t.Frames(2);

        Assert.Single(Quads(t));
        Assert.Single(t.Errors);

        // A size that is not a number is refused and the last good one stays.
        view.Size = new Vector2(float.NaN, 1f);
        Assert.Equal(new Vector2(5f, 0.01f), view.Size);
    }
}
