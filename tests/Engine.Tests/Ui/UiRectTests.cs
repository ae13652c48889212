/*
 * Checks how anchors, pivot, offsets and size turn into a rectangle, and that the different ways
 * to set or read it agree. Tests start from a 1280x720 overlay canvas whose origin is the
 * bottom-left pixel, add child rects through the two helpers and compare results in pixels. Values
 * are read straight after they are set, with no frame in between, so the rect has to bring itself
 * up to date on access.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class UiRectTests
{
    /// <summary>
    /// Runs one frame before returning so that the canvas has taken the screen's size; children
    /// resolve their anchors against it. The UiRect is never added here, so it has to come with the
    /// canvas component.
    /// </summary>
    private static UiRect Canvas(TestEngine t)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<UiCanvas>();
        t.Frames(1);
        return root.GetComponent<UiRect>()!;
    }

    private static UiRect Child(UiRect parent, string name = "child")
    {
        var obj = new SceneObject(name, parent.Transform);
        return obj.AddComponent<UiRect>();
    }

    /// <summary>
    /// With point anchors the size delta is the size itself; with stretched anchors it is added to
    /// the anchored span. In the fourth row 1280 - 40 gives 1240 and 720 - 20 gives 700, and the
    /// centred pivot splits the difference into margins of 20 and 10. In the last row the pivot
    /// sits on the top edge, so a height of 30 hangs from y 360 down to 330.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected bottom-left and size in canvas pixels (1280x720, origin bottom-left)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 1f, 0f, 0f, 0f, 30f, 0f, 330f, 1280f, 30f)]
    public void Anchors_pivot_and_offsets_place_the_rect_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float expectX, float expectY, float expectW, float expectH)
    {
        using var t = TestEngine.Create();
        var rect = Child(Canvas(t));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the bottom left; corner 1 lies on the top edge and corner 2 on the right
        // edge, which is why height and width are taken from different corners.
        Assert.Equal(expectX, corners[0].X, 3);
        Assert.Equal(expectY, corners[0].Y, 3);
        Assert.Equal(expectW, corners[2].X - corners[0].X, 3);
        Assert.Equal(expectH, corners[1].Y - corners[0].Y, 3);
    }

    [Fact]
    public void Stretched_child_follows_its_parents_size()
    {
        using var t = TestEngine.Create();
        var panel = Child(Canvas(t), "panel");
        panel.SizeDelta = new Vector2(400f, 200f);
        var fill = Child(panel, "fill");
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = new Vector2(-20f, -20f);
        Assert.Equal(new Vector2(380f, 180f), fill.Size);

        // Only the parent changes, yet the child's size has to follow: 600 - 20 and 300 - 20.
        panel.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(580f, 280f), fill.Size);
        Span<Vector3> corners = stackalloc Vector3[4];
        fill.GetWorldCorners(corners);
        // The panel is centred on x 640 and the fill is 580 wide, so its left edge lies 290 to the
        // left.
        Assert.Equal(640f - 290f, corners[0].X, 3);
    }

    [Fact]
    public void Offsets_and_edge_inset_agree_with_anchored_position_and_size()
    {
        using var t = TestEngine.Create();
        var rect = Child(Canvas(t));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(60f, 60f);
        rect.OffsetMax = new Vector2(-60f, -60f);
        // An inset of 60 on both sides takes 120 from each axis of 1280x720. Equal insets keep the
        // rect centred, hence the zero anchored position.
        Assert.Equal(new Vector2(1160f, 600f), rect.Size);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        rect.SetEdgeInset(UiEdge.Left, 60f, 200f);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(60f, corners[0].X, 3);
        Assert.Equal(200f, rect.Width, 3);
    }

    [Fact]
    public void Moving_the_transform_from_outside_becomes_the_anchored_position()
    {
        using var t = TestEngine.Create();
        var rect = Child(Canvas(t));
        rect.AnchoredPosition = new Vector2(10f, 10f);
        rect.Transform.LocalPosition += new Vector3(5f, -5f, 0f);
        Assert.Equal(new Vector2(15f, 5f), rect.AnchoredPosition);
        // Resizing makes the rect place itself again; the position taken over from the transform
        // must survive that and not fall back to (10, 10).
        rect.SizeDelta = new Vector2(300f, 300f);
        Assert.Equal(new Vector2(15f, 5f), rect.AnchoredPosition);
    }

    [Fact]
    public void Screen_points_map_into_the_rect()
    {
        using var t = TestEngine.Create();
        var rect = Child(Canvas(t));
        rect.SizeDelta = new Vector2(200f, 100f);
        // The rect covers pixels 540 to 740 by 310 to 410, so (739, 409) is just inside and 745 is
        // outside. Local points are measured from the centred pivot, which turns the corner (740,
        // 410) into (100, 50).
        Assert.True(rect.ContainsScreenPoint(new Vector2(640f, 360f), null));
        Assert.True(rect.ContainsScreenPoint(new Vector2(739f, 409f), null));
        Assert.False(rect.ContainsScreenPoint(new Vector2(745f, 360f), null));
        Assert.True(rect.ScreenPointToLocalPoint(new Vector2(740f, 410f), null, out var local));
        Assert.Equal(new Vector2(100f, 50f), local);
    }

    [Fact]
    public void Non_finite_values_are_refused_with_an_error()
    {
        using var t = TestEngine.Create();
        var rect = Child(Canvas(t));
        rect.SizeDelta = new Vector2(float.NaN, 1f);
        // The whole vector is refused, including its finite Y, and the default size of 100x100
        // stays.
        Assert.Equal(new Vector2(100f, 100f), rect.SizeDelta);
        Assert.Single(t.Errors);
    }
}
