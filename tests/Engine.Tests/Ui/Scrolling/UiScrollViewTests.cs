/*
 * Tests scrolling by drag, fling, wheel and normalized position, including views nested in each
 * other and clicks that end a scroll. Most tests start from AddVertical, a view 300 high over
 * content 1000 high, which leaves 700 units of travel. A drag can be kept pressed with release:
 * false, so that a test can look at the view in mid-drag before calling Up. Content moves up, to a
 * larger Y, as the view scrolls down, and frames must run for inertia, elastic return and change
 * events to take effect.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.Scrolling.ScrollFixtures;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Scrolling;

public sealed class UiScrollViewTests
{
    private static readonly Vector2 s_view = new(300f, 300f);

    private static UiScrollView AddVertical(UiPointerScene scene) =>
        AddScrollView<UiScrollView>(scene.Canvas.SceneObject, "list", Vector2.Zero, s_view, new Vector2(300f, 1000f), horizontal: false);

    [Fact]
    public void A_drag_moves_the_content_with_the_finger_and_inertia_carries_it_on_until_it_stops()
    {
        using var scene = new UiPointerScene();
        var view = AddVertical(scene);
        var content = view.Content!;
        scene.Frames();

        // The drag starts after the 10-pixel threshold, at the first 20-pixel step, so it carries the other 80.
        scene.Drag(new Vector2(0f, -100f), new Vector2(0f, 0f), release: false);
        Assert.True(view.IsDragging);
        Assert.Equal(80f, content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, content.AnchoredPosition.X);
        Assert.True(view.Velocity.Y > 0f);
        scene.Up();

        // The content keeps the velocity of the drag after the release, so it must already be past
        // the 80 units it was dragged.
        scene.Frames();
        var gliding = content.AnchoredPosition.Y;
        Assert.True(gliding > 80f);
        scene.Frames(240);
        // The velocity has to reach exactly zero, not just a small value; otherwise the content
        // would creep on and the exact comparison after ten more frames would fail.
        Assert.Equal(Vector2.Zero, view.Velocity);
        var rest = content.AnchoredPosition.Y;
        Assert.True(rest > gliding);
        scene.Frames(10);
        Assert.Equal(rest, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_it_is_let_go_and_halt_stops_a_fling()
    {
        using var scene = new UiPointerScene();
        var view = AddVertical(scene);
        view.Inertia = false;
        scene.Frames();

        // This drag releases at its end. With inertia off, the 30 frames that follow must not move
        // the content from 80.
        scene.Drag(new Vector2(0f, -100f), new Vector2(0f, 0f));
        scene.Frames(30);
        Assert.Equal(80f, view.Content!.AnchoredPosition.Y, 2);

        view.Inertia = true;
        // Setting the velocity directly starts a fling without a drag. Inertia is turned on first,
        // as the content would not glide without it.
        view.Velocity = new Vector2(0f, 600f);
        scene.Frames(2);
        var flung = view.Content.AnchoredPosition.Y;
        Assert.True(flung > 80f);
        // Halt has to take effect at once: the content stays exactly where the last frame left it.
        view.Halt();
        scene.Frames(5);
        Assert.Equal(flung, view.Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// The drag pulls the content 80 units below its top position. Clamped holds it at 0, Elastic
    /// lets it follow only part of the way and brings it back to 0 after the release, and
    /// Unrestricted leaves it at -80. The two middle numbers are the range allowed while the
    /// pointer is still down.
    /// </summary>
    [Theory]
    [InlineData(UiScrollMovement.Clamped, 0f, 0f, 0f)]
    [InlineData(UiScrollMovement.Elastic, -79f, -1f, 0f)]
    [InlineData(UiScrollMovement.Unrestricted, -80f, -80f, -80f)]
    public void Pulling_past_the_top_stops_stretches_or_goes_on(UiScrollMovement movement, float minDuring, float maxDuring, float after)
    {
        using var scene = new UiPointerScene();
        var view = AddVertical(scene);
        view.MovementType = movement;
        // Inertia is off so that a movement after the release can come only from the elastic
        // return.
        view.Inertia = false;
        scene.Frames();

        scene.Drag(new Vector2(0f, 100f), new Vector2(0f, 0f), release: false);
        var during = view.Content!.AnchoredPosition.Y;
        Assert.InRange(during, minDuring - 0.01f, maxDuring + 0.01f);
        scene.Up();
        scene.Frames(120);

        Assert.Equal(after, view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_normalized_position_places_the_content_and_reports_its_change_in_the_late_step()
    {
        using var scene = new UiPointerScene();
        var view = AddVertical(scene);
        var changes = new List<Vector2>();
        view.ValueChanged.AddListener(changes.Add);
        scene.Frames();
        // The vertical position runs from 1 at the top to 0 at the bottom.
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 0f;
        // The bottom lies at 1000 - 300 = 700. The content moves as soon as the value is set, but
        // listeners hear of it only when a frame runs, and then once.
        Assert.Equal(700f, view.Content!.AnchoredPosition.Y, 2);
        Assert.Empty(changes);
        scene.Frames();
        Assert.Equal(0f, Assert.Single(changes).Y, 3);

        // The wheel scrolls 30 units a notch: up shows what lies above.
        scene.Backend.PointerMove(scene.ToScreen(Vector2.Zero));
        scene.Backend.Scroll(new Vector2(0f, 1f));
        scene.Frames(30);
        // One notch up from the bottom gives 700 - 30 = 670.
        Assert.Equal(670f, view.Content.AnchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData("mostly up and down", 0f, 100f, false)]
    [InlineData("mostly across", -100f, 20f, true)]
    public void A_nested_view_hands_a_drag_along_the_other_axis_to_the_outer_view(string name, float dx, float dy, bool innerScrolls)
    {
        using var scene = new UiPointerScene();
        var outer = AddVertical(scene);
        outer.Inertia = false;
        // The row's place counts from the middle of the content, 500 below its top, and that top
        // is at 150 in the scene. So the row lies at 150 - 500 + 400 = 50, where the drag starts.
        var inner = AddScrollView<UiNestedScrollView>(outer.Content!.SceneObject, "row", new Vector2(0f, 400f), new Vector2(300f, 100f), new Vector2(1000f, 100f), horizontal: true);
        inner.Inertia = false;
        scene.Frames();
        Assert.Same(outer, inner.ParentScrollView);

        var start = new Vector2(0f, 50f);
        scene.Drag(start, start + new Vector2(dx, dy));

        // Exactly one of the two views may move. The drag (-100, 20) is mostly across and belongs
        // to the inner view; (0, 100) runs along the outer view's axis and is handed on.
        var innerMoved = inner.Content!.AnchoredPosition.X != 0f;
        var outerMoved = outer.Content!.AnchoredPosition.Y != 0f;
        Assert.True(innerScrolls == innerMoved, $"{name}: inner moved[{innerMoved}]");
        Assert.True(innerScrolls != outerMoved, $"{name}: outer moved[{outerMoved}]");
        // The release must end the handing over as well as the outer view's drag, or the next drag
        // would begin in a stale state.
        Assert.False(inner.IsHandingToParent);
        Assert.False(outer.IsDragging);
    }

    [Fact]
    public void A_click_that_ends_a_scroll_carries_dragging_and_buttons_in_the_content_do_not_click()
    {
        using var scene = new UiPointerScene();
        var view = AddVertical(scene);
        var probe = view.SceneObject.AddComponent<ClickProbe>();
        var button = AddImage(view.Content!, "item", new Vector2(0f, 250f), new Vector2(200f, 80f)).SceneObject.AddComponent<UiButton>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        scene.Frames();

        scene.Tap(new Vector2(0f, -100f));
        Assert.Equal(1, clicks);
        // Press and release both fall on the button's place, yet the movement became a scroll, so
        // the count stays at 1.
        scene.Drag(new Vector2(0f, -100f), new Vector2(0f, -60f));
        Assert.Equal(1, clicks);

        // This drag begins above the button, on the view itself, so the probe gets the click,
        // marked as the end of a drag. Its single entry also shows that the two earlier gestures
        // on the button did not reach it.
        scene.Drag(new Vector2(0f, 100f), new Vector2(0f, 140f));
        Assert.Equal(new[] { true }, probe.Clicks);
    }
}
