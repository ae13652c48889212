/*
 * Tries the playground's slide, trampoline, tripod and spinners in an engine where Load registers
 * this one scene and loads it directly, without passing through home. The ride tests point the
 * camera at the ride, drag people or toys onto it, and read the result from the drop area that
 * holds them or from their motion over the following frames. The spinner test touches nothing and
 * compares a rotation before and after a fixed number of frames.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Playground;
using Trov;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.playground;

public sealed class PlaygroundTests
{
    [Fact]
    public void A_person_let_go_on_the_slides_top_slides_down_and_stands_past_its_foot()
    {
        using var t = Load();
        var top = Objects.Find("Slide Top")!.GetComponent<LevelSlideArea>()!;
        var noa = Person("Noa");
        GameCamera.Current!.FocusOnXPosition(PlaygroundRides.SLIDE_X);
        t.Frames(30);

        var bounds = top.GetWorldBounds();
        var landed = new List<LevelItem>();
        // Both events add to the same list, so one complete landing gives the person twice. A
        // second landing, or another item, would change the list.
        top.OnItemBeginDropAction += landed.Add;
        top.OnItemEndDropAction += landed.Add;
        DragAndRelease(t, noa, () => new Vector2(bounds.Center.X, bounds.Center.Y), grabHeight: 1f);

        Assert.Equal([noa, noa], landed);
        // The ride is over when a floor area holds the person; the resting place is read only
        // after that.
        Assert.True(RunUntil(t, () => noa.CurrentDropArea is LevelFloorArea, 300), noa.CurrentDropArea?.SceneObject.Name);
        Assert.InRange(noa.Position2D.X, PlaygroundRides.SLIDE_X + 1.5f, PlaygroundRides.SLIDE_X + 3f);
        Assert.Empty(t.Errors);
    }

    // Where the finger lets go, from the slide's foot (the ladder left, the slope right); how high the person is held.
    [Theory]
    [InlineData(-1.2f, 1.2f, 1f)]
    [InlineData(-1.4f, 2.6f, 2f)]
    [InlineData(0.6f, 1.4f, 0.3f)]
    [InlineData(1.4f, 0.6f, 1f)]
    public void A_person_let_go_with_the_finger_over_the_slides_picture_slides_down(float aimX, float aimY, float heldAbove)
    {
        using var t = Load();
        var top = Objects.Find("Slide Top")!.GetComponent<LevelSlideArea>()!;
        var noa = Person("Noa");
        GameCamera.Current!.FocusOnXPosition(PlaygroundRides.SLIDE_X);
        t.Frames(30);
        var landed = new List<LevelItem>();
        // Only the beginning of a drop is recorded here, so a single landing leaves one entry.
        top.OnItemBeginDropAction += landed.Add;

        // The finger takes the person heldAbove over their position and lets go at an offset from
        // the slide's foot. In the first row it holds the person 1 up and ends 1.2 to the left and
        // 1.2 above the ground.
        t.Carry(noa, noa.Position2D + new Vector2(0f, heldAbove), () => new Vector2(PlaygroundRides.SLIDE_X + aimX, PlaygroundScene.GROUND_TOP + aimY));

        Assert.Equal([noa], landed);
        Assert.True(RunUntil(t, () => noa.CurrentDropArea is LevelFloorArea, 300), noa.CurrentDropArea?.SceneObject.Name);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_toy_keeps_bouncing_on_the_trampoline_and_people_on_it_jump_the_next_jump_each()
    {
        using var t = Load();
        var bed = Objects.Find("Trampoline Bed")!.GetComponent<LevelBounceArea>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundRides.TRAMPOLINE_X);
        t.Frames(30);
        var top = new Vector2(bed.Transform.Position.X, bed.Transform.Position.Y);

        var ball = Item("Carousel Ball");
        DragAndRelease(t, ball, top + new Vector2(-0.8f, 0.3f));
        Assert.True(ball.Transform.Parent == bed.Transform, ball.Transform.Parent?.SceneObject.Name ?? "none");
        // The two extremes start reversed, so the first frame's height replaces both.
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            t.Frames();
            // The ball is a child of the bed, so its local height is measured from the bed and
            // does not depend on where the trampoline stands.
            highest = MathF.Max(highest, ball.Transform.LocalPosition.Y);
            lowest = MathF.Min(lowest, ball.Transform.LocalPosition.Y);
        }

        // Up by two above the trampoline's own height, and back down onto it.
        var peak = bed.Transform.LocalPosition.Y + LevelBounceArea.BOUNCE_HEIGHT;
        // The height is sampled once a frame and can miss the very top, hence the room of 0.5
        // below the peak and almost none above it.
        Assert.InRange(highest, peak - 0.5f, peak + 0.01f);
        Assert.InRange(lowest, -0.01f, 0.2f);

        // The order of the two drops matters: the first person on the bed gets jump 1 and the
        // second gets jump 2.
        DragAndRelease(t, Person("Lina"), () => top + new Vector2(0.2f, 0.05f), grabHeight: 1f);
        DragAndRelease(t, Person("Noa"), () => top + new Vector2(0.9f, 0.05f), grabHeight: 1f);

        Assert.Same(bed, Person("Lina").CurrentDropArea);
        Assert.Same(bed, Person("Noa").CurrentDropArea);
        Assert.Equal(LevelBounceArea.CHARACTER_JUMP_ANIMATION_PREFIX + "1", Person("Lina").GetCurrentAnimationName());
        Assert.Equal(LevelBounceArea.CHARACTER_JUMP_ANIMATION_PREFIX + "2", Person("Noa").GetCurrentAnimationName());

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_tripod_takes_back_only_its_telescope()
    {
        using var t = Load();
        GameCamera.Current!.FocusOnXPosition(PlaygroundRides.TRIPOD_X - 3f);
        t.Frames(30);
        var head = Objects.Find("Tripod Head")!.GetComponent<LevelTripodTelescopeArea>()!;
        var telescope = Item("Telescope");
        var drum = Item("Belt Drum");
        Assert.Same(head, telescope.CurrentDropArea);
        var top = new Vector2(head.Transform.Position.X, head.Transform.Position.Y + 0.1f);

        // The telescope leaves first, so that the drum is turned away from an empty head and not
        // merely from an occupied one.
        DragAndRelease(t, telescope, new Vector2(PlaygroundRides.TRIPOD_X - 2f, PlaygroundScene.GROUND_TOP));
        DragAndRelease(t, drum, top);
        Assert.NotSame(head, drum.CurrentDropArea);
        // Let go at the same point as the drum, so the different outcome can only come from the
        // item.
        DragAndRelease(t, telescope, top);

        Assert.Same(head, telescope.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The axis comes as three numbers because an attribute argument cannot be a Vector3.
    /// </summary>
    [Theory]
    [InlineData(PlaygroundSpinners.PINWHEEL_SAILS_NAME, 0f, 0f, 1f)]
    [InlineData(PlaygroundSpinners.PENNANT_NAME, 0f, 1f, 0f)]
    public void The_pinwheel_and_the_carousel_pennant_turn_half_round_in_less_than_two_seconds(string name, float axisX, float axisY, float axisZ)
    {
        using var t = Load();
        var turning = Objects.Find(name)!.Transform;
        var before = turning.Rotation;

        // At 60 frames a second, 108 frames make the 1.8 s that half a turn takes.
        t.Frames(108);

        // 100 degrees a second: half a turn in 1.8 s, about the sails' own axis or the pennant's pole.
        var turn = Quaternion.Normalize(turning.Rotation * Quaternion.Inverse(before));
        // W is the cosine of half the angle, so twice its arccosine gives the turn. The absolute
        // value folds the result into 0 to 180 degrees, so a turn of 181 reads as 179; the clamp
        // keeps a rounding error above 1 from making Acos return NaN.
        var degrees = 2f * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI;
        Assert.InRange(degrees, 178f, 180f);
        // Close to half a turn the axis can come out pointing either way, so only the size of the
        // dot product is compared.
        Assert.InRange(MathF.Abs(Vector3.Dot(Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z)), new Vector3(axisX, axisY, axisZ))), 0.999f, 1.001f);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The avatar template and the scene are registered before the load, which finds the scene by
    /// name. The caller disposes the returned engine.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        PlacePeople.RegisterAvatarTemplate();
        PlaygroundScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(PlaygroundScene.NAME);
        t.Frames(5);
        return t;
    }
}
