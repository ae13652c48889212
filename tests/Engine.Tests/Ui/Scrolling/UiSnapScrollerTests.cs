/*
 * Tests a snap scroller, which sits on a scroll view and brings one child of the content to the
 * middle at a time. Build lays out five items and logs focus and drag events in one list, so that
 * their order can be checked. The tests move by index, by drag and after items have been switched
 * off. The last test needs no snap scroller: it checks the normalized position the scroll view
 * computes for centring an element when there is nothing to scroll.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.Scrolling.ScrollFixtures;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Scrolling;

public sealed class UiSnapScrollerTests
{
    private const int ITEMS = 5;
    private const float ITEM_WIDTH = 200f;

    // A 300-wide view over five 200-wide items side by side; item i's middle is 200 i + 100 from the content's left.
    private static (UiScrollView View, UiSnapScroller Snap, List<string> Log) Build(UiPointerScene scene)
    {
        // The content is 5 x 200 = 1000 wide in a view of 300, so the view can travel 700 units.
        var view = AddScrollView<UiScrollView>(scene.Canvas.SceneObject, "strip", Vector2.Zero, new Vector2(300f, 200f), new Vector2(ITEMS * ITEM_WIDTH, 200f), horizontal: true);
        view.MovementType = UiScrollMovement.Clamped;
        for (var i = 0; i < ITEMS; i++)
        {
            var item = AddImage(view.Content!, $"item {i}", Vector2.Zero, new Vector2(ITEM_WIDTH - 20f, 180f)).Rect;
            // Anchoring to the left edge makes the anchored X count from there: item 2 lies at 2 x
            // 200 + 100 = 500.
            item.AnchorMin = item.AnchorMax = new Vector2(0f, 0.5f);
            item.AnchoredPosition = new Vector2(i * ITEM_WIDTH + ITEM_WIDTH * 0.5f, 0f);
        }

        var snap = view.SceneObject.AddComponent<UiSnapScroller>();
        var log = new List<string>();
        snap.FocusGained.AddListener(i => log.Add($"gained {i}"));
        snap.FocusLost.AddListener(i => log.Add($"lost {i}"));
        snap.DragBegan.AddListener(() => log.Add("drag"));
        return (view, snap, log);
    }

    /// <summary>
    /// Measures the point in the viewport's own space, where 0 is the middle, so the result does
    /// not depend on how far the content has scrolled.
    /// </summary>
    private static float OffCentre(UiScrollView view, UiRect point) => view.Viewport.Transform.InverseTransformPoint(point.Transform.Position).X;

    [Fact]
    public void Moving_to_a_point_centres_it_and_moves_the_focus()
    {
        using var scene = new UiPointerScene();
        var (view, snap, log) = Build(scene);
        scene.Frames();
        Assert.Equal(ITEMS, snap.Points.Count);
        Assert.Equal(0, snap.CurrentIndex);
        Assert.Equal(new[] { "gained 0" }, log);

        Assert.True(snap.MoveToPoint(2));
        // The focus changes when the move is ordered, not when it arrives: the events are in the
        // log before a frame has run.
        Assert.Equal(new[] { "gained 0", "lost 0", "gained 2" }, log);
        Assert.True(snap.IsMoving);
        scene.Frames(30);

        Assert.False(snap.IsMoving);
        Assert.Equal(0f, OffCentre(view, snap.Points[2]), 1);
        // Centring item 2 needs a scroll of 500 - 150 = 350, half of the 700 available.
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 3);

        // The last point cannot reach the middle of a clamped view: the view stops at its end.
        snap.MoveToPoint(ITEMS - 1, instant: true);
        // Item 4 would need 900 - 150 = 750 of the 700 available. At the end the middle of the
        // view is at 850, 50 from item 4 and 150 from item 3, so item 4 is still the nearest.
        Assert.Equal(1f, view.HorizontalNormalizedPosition, 3);
        Assert.Equal(ITEMS - 1, snap.NearestPointToCentre());
    }

    [Fact]
    public void A_drag_raises_drag_began_and_snaps_to_the_point_nearest_the_middle()
    {
        using var scene = new UiPointerScene();
        var (view, snap, log) = Build(scene);
        snap.FocusScaleMax = 1.5f;
        scene.Frames();
        log.Clear();

        // The drag begins at the first 30-pixel step, so the content moves 270 left: item 2's middle ends 80 off the middle.
        scene.Drag(new Vector2(100f, 0f), new Vector2(-200f, 0f), steps: 10);
        // After 270 units the view's middle is at 150 + 270 = 420: item 2 at 500 is 80 away and
        // item 1 at 300 is 120 away. The focus moves on release, before the snapping has finished.
        Assert.Equal(new[] { "drag", "lost 0", "gained 2" }, log);
        scene.Frames(30);

        Assert.Equal(2, snap.CurrentIndex);
        Assert.Equal(0f, OffCentre(view, snap.Points[2]), 1);
        // The scale falls off with distance from the middle: full at the centred point, less for
        // its neighbour, and back to 1 two items away.
        Assert.Equal(1.5f, snap.Points[2].Transform.LocalScale.X, 3);
        Assert.True(snap.Points[1].Transform.LocalScale.X < 1.5f);
        Assert.Equal(1f, snap.Points[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Points_changed_reads_the_children_again_and_keeps_the_current_point_inside()
    {
        using var scene = new UiPointerScene();
        var (view, snap, log) = Build(scene);
        scene.Frames();
        snap.MoveToPoint(4, instant: true);

        view.Content!.Transform.GetChild(4).SceneObject.SetActive(false);
        view.Content.Transform.GetChild(3).SceneObject.SetActive(false);
        // Inactive children do not count as points, which leaves three. The current index 4 is
        // brought down to the last one, 2, and this raises the usual lost and gained events.
        snap.PointsChanged();

        Assert.Equal(3, snap.Points.Count);
        Assert.Equal(2, snap.CurrentIndex);
        Assert.Equal(new[] { "gained 0", "lost 0", "gained 4", "lost 4", "gained 2" }, log);
        // Index 3 is now past the end. The refused move logs the only error of the test, so
        // reading the points again logged none.
        Assert.False(snap.MoveToPoint(3));
        Assert.Single(scene.Test.Errors);
    }

    /// <summary>
    /// View and content are both 300 wide, so there is no travel to divide by. A clamped view
    /// answers 0 or 1 depending on the side the element lies on, and 0 for the middle, while an
    /// unrestricted one gives infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, UiScrollMovement.Clamped, 0f)]
    [InlineData(100f, UiScrollMovement.Clamped, 1f)]
    [InlineData(-100f, UiScrollMovement.Clamped, 0f)]
    [InlineData(100f, UiScrollMovement.Unrestricted, float.PositiveInfinity)]
    public void Centring_in_a_view_as_large_as_its_content(float elementX, UiScrollMovement movement, float expected)
    {
        using var scene = new UiPointerScene();
        var view = AddScrollView<UiScrollView>(scene.Canvas.SceneObject, "box", Vector2.Zero, new Vector2(300f, 300f), new Vector2(300f, 300f), horizontal: true);
        view.MovementType = movement;
        var element = AddChild(view.Content!, "element", new Vector2(elementX, 0f), new Vector2(10f, 10f));
        scene.Frames();

        Assert.Equal(expected, view.GetCenteredNormalizedPosition(element.Transform).X);
    }
}
