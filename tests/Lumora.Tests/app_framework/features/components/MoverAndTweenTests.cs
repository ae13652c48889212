/*
 * Checks where movers and tweens end, how often they report it, and what they do when interrupted
 * or given nothing to act on. Most tests attach a component, set its values, then step more frames
 * than the motion needs, so that a repeated report would also be counted. The carousel is stepped
 * directly with a chosen time instead, which makes its arithmetic exact.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>The view's movers and tweens, on a headless engine's fixed steps.</summary>
public sealed class MoverAndTweenTests
{
    // The upper and lower heights of a tablet, a long and a very long screen.
    [Theory]
    [InlineData(1024, 768, 10f, -10f)]
    [InlineData(1280, 720, 20f, -20f)]
    [InlineData(2000, 1000, 30f, -30f)]
    public void The_drawer_rises_to_its_screens_upper_height_and_a_lowering_stops_the_rise_and_ends_at_the_lower_one(int width, int height, float greater, float lower)
    {
        using var t = TestEngine.Create(width, height);
        var obj = new SceneObject("Drawer");
        // The sideways 5 must survive, as the mover changes the height only.
        obj.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var mover = obj.AddComponent<AFCMoveToPositionByDrawingGraphics>()!;
        // Three upper heights, then three lower ones, each ordered tablet, long, very long. A 1280
        // by 720 screen thus takes 20 and -20.
        mover.SetHeights(10f, 20f, 30f, -10f, -20f, -30f);
        mover.SetMotion(greater: true, AFCDurationType.MoveByTime, 0.5f, 1f, 0f);
        mover.SetMotion(greater: false, AFCDurationType.MoveBySpeed, 0f, 100f, 0f);
        var reached = 0;
        mover.OnTargetReach.AddListener(() => reached++);
        // The pair of heights is read after a frame, once the mover has had the chance to pick it
        // for the screen.
        t.Frames(1);
        Assert.Equal((greater, lower), mover.Heights);

        mover.IsGreater = true;
        t.Frames(60);
        Assert.Equal(new Vector3(5f, greater, 0f), obj.Transform.LocalPosition);
        Assert.Equal(1, reached);

        // Halfway up again, then lowered: the rise never arrives.
        mover.IsGreater = true;
        t.Frames(2);
        mover.IsGreater = false;
        t.Frames(60);
        Assert.Equal(lower, obj.Transform.LocalPosition.Y, 3);
        // One arrival from the first rise and one from the lowering. Had the interrupted rise also
        // reported, this would be 3.
        Assert.Equal(2, reached);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_fade_with_nothing_to_fade_logs_and_never_completes_and_a_scale_leaves_the_depth_at_zero()
    {
        using var t = TestEngine.Create();
        var bare = new SceneObject("Bare");
        var fade = bare.AddComponent<AFCTweenFade>()!;
        // Shared by both fades below: it must stay at 0 for the bare object and reach 1 with the
        // picture's fade.
        var completed = 0;
        fade.OnComplete.AddListener(() => completed++);
        fade.PlayTween();
        t.Frames(60);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("No component found!", StringComparison.Ordinal));
        Assert.Equal(0, completed);

        var picture = new SceneObject("Picture");
        picture.AddComponent<UiRect>();
        var image = picture.AddComponent<UiImage>()!;
        var shown = picture.AddComponent<AFCTweenFade>()!;
        shown.SetValues(0f, 1f);
        shown.OnComplete.AddListener(() => completed++);
        shown.PlayTween();
        // Read before any frame runs: PlayTween itself applies the starting value, so the picture
        // does not flash at its old alpha.
        Assert.Equal(0f, image.Color.A);
        t.Frames(60);
        Assert.Equal(1f, image.Color.A, 3);
        Assert.Equal(1, completed);

        var scale = picture.AddComponent<AFCTweenScale>()!;
        scale.SetValues(new Vector2(0.5f), new Vector2(2f, 3f));
        scale.PlayTween();
        // The scale is given as two numbers, so the depth is written as 0 from the very start and
        // not only at the end.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), picture.Transform.LocalScale);
        t.Frames(60);
        Assert.Equal(new Vector3(2f, 3f, 0f), picture.Transform.LocalScale);
    }

    /// <summary>
    /// One step moves 10 units (speed 10 for 1 second). Right from 95 gives 105, past 100, and one
    /// spacing of 100 back gives 5. Left from 50 gives 40, still within bounds, so nothing wraps.
    /// </summary>
    [Theory]
    [InlineData(AFCImageCarousel.Direction.Left, -95f, -5f)] // -105 is past the end: back by one spacing
    [InlineData(AFCImageCarousel.Direction.Right, 95f, 5f)]
    [InlineData(AFCImageCarousel.Direction.Up, 95f, 5f)]
    [InlineData(AFCImageCarousel.Direction.Down, -95f, -5f)]
    [InlineData(AFCImageCarousel.Direction.Left, 50f, 40f)]
    public void A_carousel_of_one_picture_wraps_it_by_its_spacing(AFCImageCarousel.Direction direction, float start, float expected)
    {
        using var t = TestEngine.Create();
        var holder = new SceneObject("Carousel");
        var picture = new SceneObject("Picture", holder.Transform);
        var vertical = direction is AFCImageCarousel.Direction.Up or AFCImageCarousel.Direction.Down;
        // The 3 across the direction of travel and the depth of 7 are there to show that a step
        // sets both to 0.
        picture.Transform.LocalPosition = vertical ? new Vector3(3f, start, 7f) : new Vector3(start, 3f, 7f);
        var carousel = holder.AddComponent<AFCImageCarousel>()!;
        carousel.SetValues(direction, movementSpeed: 10f, destination: 100f, [picture.Transform]);
        carousel.Step(1f);
        Assert.Equal(vertical ? new Vector3(0f, expected, 0f) : new Vector3(expected, 0f, 0f), picture.Transform.LocalPosition);
    }

    /// <summary>
    /// With both ranges at zero the target is the starting point itself. The mover still starts
    /// unasked, arrives, and reports it once, but its depth goes from 2 to 0.
    /// </summary>
    [Fact]
    public void A_wanderer_with_no_range_goes_back_to_where_it_stood()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Wanderer");
        obj.Transform.LocalPosition = new Vector3(4f, 6f, 2f);
        var mover = obj.AddComponent<AFCMoveToRandomPosition>()!;
        mover.SetValues(AFCDurationType.MoveByTime, time: 0.2f, speed: 1f, delay: 0f, rangeOnX: 0f, rangeOnY: 0f);
        var reached = 0;
        mover.OnTargetReach.AddListener(() => reached++);
        t.Frames(30);
        Assert.Equal(new Vector3(4f, 6f, 0f), obj.Transform.LocalPosition);
        Assert.Equal(1, reached);
    }
}
