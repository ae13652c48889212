/*
 * Checks where layout groups, the size fitter and layout hints place and size their children.
 * Build makes a canvas with a panel and equal items, lets the test's callback attach the layout to
 * the panel, and runs one frame so that the layout has been applied when it returns. A test then
 * reads item rects through FromTopLeft, which measures from the panel's top-left corner with y
 * down, the direction the expected numbers are written in. Changes made after Build need another
 * frame before they can be asserted.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiLayoutTests
{
    /// <summary>
    /// The callback runs before the items exist, so it can configure the panel but not its
    /// children. The itemSize is a starting size: a layout that controls child sizes, or a grid,
    /// replaces it.
    /// </summary>
    private static (UiRect Panel, UiRect[] Items) Build(TestEngine t, Func<SceneObject, Component> addGroup, int count, Vector2 panelSize, Vector2 itemSize)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var panelObj = new SceneObject("Panel", canvas.Transform);
        var panel = panelObj.AddComponent<UiRect>();
        panel.SizeDelta = panelSize;
        addGroup(panelObj);
        var items = new UiRect[count];
        for (var i = 0; i < count; i++)
        {
            items[i] = new SceneObject($"Item{i}", panelObj.Transform).AddComponent<UiRect>();
            items[i].SizeDelta = itemSize;
        }

        t.Frames(1);
        return (panel, items);
    }

    /// <summary>Each item's rect in the panel's space measured from the panel's top-left: x, y down, width, height.</summary>
    private static Vector4 FromTopLeft(UiRect panel, UiRect item)
    {
        // Corners run bottom-left, top-left, top-right, so index 1 is the top-left, 2 - 1 gives
        // the width and 1 - 0 the height. Working from differences of world corners keeps the
        // result independent of where the panel stands and of the pivots and anchors in use.
        Span<Vector3> corners = stackalloc Vector3[4];
        item.GetWorldCorners(corners);
        Span<Vector3> panelCorners = stackalloc Vector3[4];
        panel.GetWorldCorners(panelCorners);
        return new Vector4(corners[1].X - panelCorners[1].X, panelCorners[1].Y - corners[1].Y, corners[2].X - corners[1].X, corners[1].Y - corners[0].Y);
    }

    [Fact]
    public void Horizontal_layout_with_padding_and_spacing_expands_children_into_the_width()
    {
        using var t = TestEngine.Create();
        var (panel, items) = Build(t, o =>
        {
            var h = o.AddComponent<UiHorizontalLayout>();
            h.Padding = new UiPadding(10f, 10f, 5f, 5f);
            h.Spacing = 20f;
            h.ControlChildWidth = true;
            h.ControlChildHeight = true;
            return h;
        }, 3, new Vector2(400f, 100f), new Vector2(50f, 50f));

        // (400 - 20 padding - 40 spacing) / 3 = 113.33 each; heights fill the inner height.
        Assert.Equal(new Vector4(10f, 5f, 113.333f, 90f), Round(FromTopLeft(panel, items[0])));
        Assert.Equal(new Vector4(143.333f, 5f, 113.333f, 90f), Round(FromTopLeft(panel, items[1])));
        Assert.Equal(new Vector4(276.667f, 5f, 113.333f, 90f), Round(FromTopLeft(panel, items[2])));
    }

    /// <summary>
    /// The free space is 200 across and 100 down, so the middle alignment takes half of each, (100,
    /// 50), and the lower right all of it, (200, 100).
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.UpperLeft, false, 0f, 0f)]
    [InlineData(UiAlignment.MiddleCenter, false, 100f, 50f)]
    [InlineData(UiAlignment.LowerRight, false, 200f, 100f)]
    [InlineData(UiAlignment.UpperLeft, true, 0f, 100f)]
    public void Vertical_layout_aligns_fixed_children_and_can_reverse(UiAlignment alignment, bool reverse, float firstX, float firstY)
    {
        using var t = TestEngine.Create();
        var (panel, items) = Build(t, o =>
        {
            var v = o.AddComponent<UiVerticalLayout>();
            v.ChildAlignment = alignment;
            // Expansion is switched off in both directions so that the items keep their 100 by 100
            // and leave free space for the alignment to distribute.
            v.ForceExpandWidth = false;
            v.ForceExpandHeight = false;
            v.ReverseArrangement = reverse;
            return v;
        }, 2, new Vector2(300f, 300f), new Vector2(100f, 100f));

        var first = FromTopLeft(panel, items[0]);
        Assert.Equal(firstX, first.X, 3);

        // Two 100-high children in 300: free space 100 goes by the alignment; reversed, the first item comes second.
        Assert.Equal(firstY, first.Y, 3);
    }

    /// <summary>
    /// Cells are 100 wide with gaps of 10, so columns start at 0, 110 and 220. Item 4 is in column
    /// 1 of row 1, at (110, 110). From the upper right, item 0 takes the column at 220. From the
    /// lower left with a vertical axis, six items in three columns make two rows; item 1 comes
    /// above item 0 and so ends in the top row, at y 0.
    /// </summary>
    [Theory]
    [InlineData(UiGridCorner.UpperLeft, UiAxis.Horizontal, 0, 0f, 0f)]
    [InlineData(UiGridCorner.UpperLeft, UiAxis.Horizontal, 4, 110f, 110f)]
    [InlineData(UiGridCorner.UpperRight, UiAxis.Horizontal, 0, 220f, 0f)]
    [InlineData(UiGridCorner.LowerLeft, UiAxis.Vertical, 1, 0f, 0f)]
    public void Grid_fills_cells_from_its_start_corner(UiGridCorner corner, UiAxis startAxis, int index, float x, float y)
    {
        using var t = TestEngine.Create();
        var (panel, items) = Build(t, o =>
        {
            var g = o.AddComponent<UiGridLayout>();
            g.CellSize = new Vector2(100f, 100f);
            g.Spacing = new Vector2(10f, 10f);
            g.StartCorner = corner;
            g.StartAxis = startAxis;
            g.Constraint = UiGridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            return g;
        }, 6, new Vector2(320f, 210f), new Vector2(10f, 10f));

        var cell = FromTopLeft(panel, items[index]);
        Assert.Equal(x, cell.X, 3);
        Assert.Equal(y, cell.Y, 3);
        // The items were built 10 wide, so a width of 100 shows that the cell size overrides their
        // own.
        Assert.Equal(100f, cell.Z, 3);
    }

    /// <summary>
    /// The panel's height is the sum of its active children plus the gaps: 3 * 40 + 2 * 10 = 140. A
    /// fourth item adds 40 + 10 for 190, and deactivating it takes its gap away as well.
    /// </summary>
    [Fact]
    public void Size_fitter_takes_the_preferred_size_of_its_group_and_follows_added_children()
    {
        using var t = TestEngine.Create();
        var (panel, _) = Build(t, o =>
        {
            var v = o.AddComponent<UiVerticalLayout>();
            v.Spacing = 10f;
            v.ForceExpandHeight = false;
            o.AddComponent<UiSizeFitter>().Vertical = UiFitMode.PreferredSize;
            return v;
        }, 3, new Vector2(200f, 10f), new Vector2(200f, 40f));
        Assert.Equal(140f, panel.Height, 3);

        var extra = new SceneObject("Extra", panel.Transform).AddComponent<UiRect>();
        extra.SizeDelta = new Vector2(200f, 40f);
        t.Frames(1);
        Assert.Equal(190f, panel.Height, 3);

        extra.SceneObject.SetActive(false);
        t.Frames(1);
        Assert.Equal(140f, panel.Height, 3);
    }

    [Fact]
    public void Layout_hints_set_preferred_and_flexible_sizes_and_ignore_layout_skips_a_child()
    {
        using var t = TestEngine.Create();
        var (panel, items) = Build(t, o =>
        {
            var h = o.AddComponent<UiHorizontalLayout>();
            h.ControlChildWidth = true;
            h.ForceExpandWidth = false;
            return h;
        }, 3, new Vector2(500f, 100f), new Vector2(50f, 50f));
        // Both hinted items prefer 100. Of the 500 available that leaves 300, which goes to the
        // second one because it alone has a flexible width: 100 + 300 = 400. The third takes no
        // part in the sum.
        var a = items[0].SceneObject.AddComponent<UiLayoutHint>();
        a.PreferredWidth = 100f;
        var b = items[1].SceneObject.AddComponent<UiLayoutHint>();
        b.PreferredWidth = 100f;
        b.FlexibleWidth = 1f;
        items[2].SceneObject.AddComponent<UiLayoutHint>().IgnoreLayout = true;
        // The frame inside Build ran while this item still belonged to the layout, so its size is
        // set again before checking that the layout now leaves it alone.
        items[2].SizeDelta = new Vector2(50f, 50f);
        t.Frames(1);

        Assert.Equal(100f, items[0].Width, 3);
        Assert.Equal(400f, items[1].Width, 3);
        Assert.Equal(50f, items[2].Width, 3);
        Assert.Equal(0f, FromTopLeft(panel, items[0]).X, 3);
        Assert.Equal(100f, FromTopLeft(panel, items[1]).X, 3);
    }

    /// <summary>
    /// Vector4 equality is exact, so thirds such as 113.33333 have to be rounded to three places
    /// before they can match the expected values.
    /// </summary>
    private static Vector4 Round(Vector4 v) =>
        new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3), MathF.Round(v.W, 3));
}
