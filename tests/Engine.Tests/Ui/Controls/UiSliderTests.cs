/*
 * Presses and drags sliders and a scrollbar on a track 400 units long, centred on the canvas
 * origin, so the expected values follow from simple shares of that length. AddSlider builds the
 * slider for a given direction, and the scrollbar test builds its own parts. Both kinds of control
 * place their handle through its anchors, which the tests read back.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Controls;

public sealed class UiSliderTests
{
    /// <summary>
    /// Lays the track along the slider's direction. With a range of 0 to 10 in whole numbers, one
    /// step is 40 units of track.
    /// </summary>
    private static UiSlider AddSlider(UiPointerScene scene, UiSliderDirection direction)
    {
        var vertical = direction is UiSliderDirection.BottomToTop or UiSliderDirection.TopToBottom;
        var track = AddImage(scene.Canvas, "slider", Vector2.Zero, vertical ? new Vector2(20f, 400f) : new Vector2(400f, 20f));
        var slider = track.SceneObject.AddComponent<UiSlider>();
        slider.Direction = direction;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var fill = AddImage(track, "fill", Vector2.Zero, Vector2.Zero);
        // With no size of its own the fill covers just what its anchors span, so moving the
        // anchors resizes it.
        fill.Rect.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.Rect;
        var handle = AddImage(track, "handle", Vector2.Zero, new Vector2(30f, 30f));
        handle.Rect.SizeDelta = vertical ? new Vector2(10f, 30f) : new Vector2(30f, 10f);
        slider.HandleRect = handle.Rect;
        return slider;
    }

    /// <summary>
    /// A press at -80 lies 120 units from the low end: 120 / 400 of 10 is 3, or 7 when the
    /// direction is reversed. The drag then goes to -200, the end of the track, and on to -240.
    /// </summary>
    [Theory]
    [InlineData(UiSliderDirection.LeftToRight, -80f, 0f, 3f, 0f)]
    [InlineData(UiSliderDirection.RightToLeft, -80f, 0f, 7f, 10f)]
    [InlineData(UiSliderDirection.BottomToTop, 0f, -80f, 3f, 0f)]
    [InlineData(UiSliderDirection.TopToBottom, 0f, -80f, 7f, 10f)]
    public void A_press_sets_the_value_where_it_lands_and_a_drag_carries_it(UiSliderDirection direction, float x, float y, float pressed, float dragged)
    {
        using var scene = new UiPointerScene();
        var slider = AddSlider(scene, direction);
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);
        scene.Frames();

        scene.Down(new Vector2(x, y));
        Assert.Equal(pressed, slider.Value);
        scene.MoveTo(new Vector2(x, y) * 2.5f);
        scene.MoveTo(new Vector2(x, y) * 3f);
        scene.Up();

        // Past the track's end the value stays at its limit: one change, not one per frame.
        Assert.Equal(new[] { pressed, dragged }, values);
        var anchor = slider.HandleRect!.AnchorMin;
        // Each case drags to the left or bottom end, so the anchor is 0 there whether the value is
        // 0 or 10.
        Assert.Equal(0f, x != 0f ? anchor.X : anchor.Y);
    }

    /// <summary>
    /// The handle sits in the middle and is 30 wide, so a press at 10 grabs it off centre. Moving
    /// 40 units adds 40 / 400 of 10, from 5 to 6; jumping to the pointer would give 6.25, which
    /// whole numbers would hide.
    /// </summary>
    [Fact]
    public void Grabbing_the_handle_keeps_the_value_until_it_moves_and_a_silent_set_raises_nothing()
    {
        using var scene = new UiPointerScene();
        var slider = AddSlider(scene, UiSliderDirection.LeftToRight);
        slider.WholeNumbers = false;
        var changes = 0;
        slider.ValueChanged.AddListener(_ => changes++);
        slider.SetValueSilently(5f);
        Assert.Equal(0.5f, slider.HandleRect!.AnchorMin.X);
        scene.Frames();

        scene.Down(new Vector2(10f, 0f));
        Assert.Equal(0, changes);
        scene.MoveTo(new Vector2(50f, 0f));

        Assert.Equal(6f, slider.Value, 3);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// A size of 0.25 makes the handle 100 units long and leaves 300 free, so a drag of 150 gives
    /// 0.5.
    /// </summary>
    [Fact]
    public void A_scrollbar_handle_drags_over_the_track_it_leaves_free()
    {
        using var scene = new UiPointerScene();
        var track = AddImage(scene.Canvas, "scrollbar", Vector2.Zero, new Vector2(20f, 400f));
        var scrollbar = track.SceneObject.AddComponent<UiScrollbar>();
        scrollbar.Direction = UiSliderDirection.BottomToTop;
        scrollbar.Size = 0.25f;
        var handle = AddImage(track, "handle", Vector2.Zero, Vector2.Zero);
        handle.Rect.SizeDelta = Vector2.Zero;
        scrollbar.HandleRect = handle.Rect;
        scene.Frames();
        Assert.Equal(new Vector2(0f, 0f), handle.Rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.25f), handle.Rect.AnchorMax);

        scene.Drag(new Vector2(0f, -160f), new Vector2(0f, -10f));
        Assert.Equal(0.5f, scrollbar.Value, 3);

        // Three steps allow 0, 0.5 and 1. The tap lands on bare track near the top and moves the
        // value to 1, where the handle's lower anchor is 1 - 0.25 = 0.75.
        scrollbar.NumberOfSteps = 3;
        scene.Tap(new Vector2(0f, 190f));
        Assert.Equal(1f, scrollbar.Value);
        Assert.Equal(0.75f, handle.Rect.AnchorMin.Y, 3);
    }
}
