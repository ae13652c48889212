/*
 * Moves a LevelSlider by taps, forced clicks and drags, and checks where it stops and which events
 * it raises. Slider builds the object on its track, and Journal subscribes to the events and
 * returns a list that keeps growing while frames run, so it must be attached before the movement
 * under test. A slide between the ends takes 6 frames, and the waits are chosen around that
 * figure.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class SliderTests
{
    private const string SLIDER_GUID = "511de400-0000-4000-8000-000000000001";
    /// <summary>
    /// The height of the horizontal track, the middle of the vertical one and the lower end of the
    /// steep line.
    /// </summary>
    private const float TRACK_Y = -1f;

    /// <summary>
    /// The far end is the one further from the start: 0.2 goes to -1 and -0.5 goes to 1. At 0 both
    /// are equally far, and the tie goes to Min.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -1f, SliderDestinationType.Min)]
    [InlineData(0f, -1f, SliderDestinationType.Min)]
    [InlineData(-0.5f, 1f, SliderDestinationType.Max)]
    public void A_tapped_slider_glides_to_its_far_end_in_a_tenth_of_a_second_and_reports_that_end(float start, float end, SliderDestinationType expected)
    {
        using var scene = FixtureRoom.Create(() => Slider(LevelSlider.SliderType.Horizontal, start));
        var slider = Objects.FindFirst<LevelSlider>()!;
        var journal = Journal(slider);

        scene.Tap(new Vector2(start, TRACK_Y));
        Assert.True(slider.IsMoving);
        // 6 frames at 60 a second are 0.1 s. The three cases travel 1.2, 1 and 1.5 units in that
        // same time, so the duration does not depend on the distance.
        scene.Test.Frames(6);
        Assert.Equal(end, slider.Transform.LocalPosition.X, 3);
        Assert.False(slider.IsMoving);
        Assert.True(expected == SliderDestinationType.Min ? slider.IsExactlyAtMin() : slider.IsExactlyAtMax());
        Assert.Equal([$"begin {expected}", $"end {expected}", $"ended at {expected}"], journal);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_second_tap_during_a_slide_turns_it_round_and_a_drag_that_cuts_one_short_makes_the_next_tap_go_the_other_way()
    {
        using var scene = FixtureRoom.Create(() => Slider(LevelSlider.SliderType.Horizontal, 0.2f));
        var slider = Objects.FindFirst<LevelSlider>()!;
        var journal = Journal(slider);

        slider.ForceClick();
        scene.Test.Frames(2);
        // Two frames into the slide towards Min, this click reverses it. The journal therefore
        // holds "begin Min" with no matching end, since only the completed slide reports one.
        slider.ForceClick();
        scene.Test.Frames(10);
        Assert.Equal(1f, slider.Transform.LocalPosition.X, 3);
        Assert.Equal(["begin Min", "begin Max", "end Max", "ended at Max"], journal);

        // Towards the minimum, then grabbed: the slide stops where it is, still counted as sliding.
        slider.ForceClick();
        scene.Test.Frames(2);
        var grabbed = slider.Transform.LocalPosition.X;
        // The slider is somewhere between its ends after 2 of 6 frames, so the finger has to go
        // down at the position just read.
        scene.Press(new Vector2(grabbed, TRACK_Y));
        var pointer = new Vector2(grabbed, TRACK_Y);
        scene.MoveFingerTo(ref pointer, new Vector2(0.5f, TRACK_Y));
        scene.Release(20);
        Assert.True(slider.IsMoving);
        // Drops the events of the interrupted slide, leaving only those of the next click.
        journal.Clear();
        // A fresh slide from about 0.5 would go to Min, the further end. Because the cut-short
        // slide was heading for Min and still counts as moving, the click reverses it and goes to
        // Max.
        slider.ForceClick();
        scene.Test.Frames(10);
        Assert.Equal(1f, slider.Transform.LocalPosition.X, 3);
        Assert.Equal(["begin Max", "end Max", "ended at Max"], journal);
    }

    [Fact]
    public void A_slider_dragged_past_its_end_stays_there_reporting_it_each_frame_and_comes_back_where_it_was_left()
    {
        using var scene = FixtureRoom.Create(() => Slider(LevelSlider.SliderType.Vertical, 0f));
        var slider = Objects.FindFirst<LevelSlider>()!;
        var atMax = 0;
        slider.OnSlideDragAtMax.AddListener(() => atMax++);

        scene.Press(new Vector2(0f, TRACK_Y));
        var pointer = new Vector2(0f, TRACK_Y);
        // The finger ends 1.5 beyond the upper limit and 0.3 to the side. The slider stops at
        // TRACK_Y + 1 and keeps its x at 0.
        scene.MoveFingerTo(ref pointer, new Vector2(0.3f, TRACK_Y + 2.5f));
        scene.Test.Frames(30);
        Assert.Equal(new Vector3(0f, TRACK_Y + 1f, 0f), slider.Transform.LocalPosition);
        // Several reports are required because the event repeats while the slider is held at the
        // end, rather than firing once on arrival.
        Assert.True(atMax >= 3, $"at max on {atMax} frames");
        scene.MoveFingerTo(ref pointer, new Vector2(0f, TRACK_Y + 0.4f));
        scene.Test.Frames(30);
        scene.Release(40);
        var left = slider.Transform.LocalPosition;
        Assert.InRange(left.Y, TRACK_Y + 0.3f, TRACK_Y + 0.5f);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.Equal(left, Objects.FindFirst<LevelSlider>()!.Transform.LocalPosition);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_slider_along_a_steep_line_ranges_over_y_and_keeps_to_the_line_while_dragged()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var slider = Slider(LevelSlider.SliderType.Both, 0f);
            // For the type Both the limits come from these vectors, not from the -1 and 1 that
            // Slider has set. The line rises 3 while it runs 1 across, so MinValue and MaxValue
            // are its y values, -1 and 2.
            slider._minValueVector = new Vector2(0f, TRACK_Y);
            slider._maxValueVector = new Vector2(1f, TRACK_Y + 3f);
        });
        var slider = Objects.FindFirst<LevelSlider>()!;
        Assert.Equal((TRACK_Y, TRACK_Y + 3f), (slider.MinValue, slider.MaxValue));

        scene.Press(new Vector2(0f, TRACK_Y));
        var pointer = new Vector2(0f, TRACK_Y);
        // Only the finger's height counts on this line: 1.5 of 3 is halfway, which puts x at 0.5
        // although the finger is at -1.
        scene.MoveFingerTo(ref pointer, new Vector2(-1f, TRACK_Y + 1.5f));
        scene.Test.Frames(60);
        var at = slider.Transform.LocalPosition;
        Assert.Equal(TRACK_Y + 1.5f, at.Y, 2);
        Assert.Equal(0.5f, at.X, 2);
        scene.Release();
        Assert.False(slider.IsExactlyAtMax());
    }

    /// <summary>
    /// The start is measured along the slider's own axis: an offset from TRACK_Y when vertical,
    /// otherwise a plain x. The limits lie 1 to either side of the middle.
    /// </summary>
    private static LevelSlider Slider(LevelSlider.SliderType type, float start)
    {
        var obj = FixtureRoom.Shaped("Slider", type == LevelSlider.SliderType.Vertical ? new Vector2(0f, TRACK_Y + start) : new Vector2(start, TRACK_Y), new Vector2(0.6f, 0.6f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SLIDER_GUID);
        var slider = obj.AddComponent<LevelSlider>();
        slider._sliderType = type;
        (slider._minValue, slider._maxValue) = type == LevelSlider.SliderType.Vertical ? (TRACK_Y - 1f, TRACK_Y + 1f) : (-1f, 1f);
        return slider;
    }

    private static List<string> Journal(LevelSlider slider)
    {
        var journal = new List<string>();
        slider.OnSliderBeginAnimationAction += type => journal.Add($"begin {type}");
        slider.OnSliderEndAnimationAction += type => journal.Add($"end {type}");
        slider.OnSlideEndedAtMin.AddListener(() => journal.Add("ended at Min"));
        slider.OnSlideEndedAtMax.AddListener(() => journal.Add("ended at Max"));
        return journal;
    }
}
