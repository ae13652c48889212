using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Beach;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The small water slide at the pool's far end: a person let go on its top slides down into the pool.</summary>
public sealed class BeachPoolSlideTests
{
    private const float GROUND = BeachScene.GROUND_TOP;

    // Where a child takes a person: by the chest, above her feet.
    private const float CHEST = 1f;

    // The view shows the court's last player, the springboard, the pool and the slide at once.
    private const float VIEW_X = 31f;
    private const int RIDE_FRAMES = 60 * 5;

    [Fact]
    public void A_person_let_go_on_the_slides_top_slides_down_the_chute_into_the_pool_and_taken_out_slides_again()
    {
        using var t = LoadPlace(BeachScene.NAME, VIEW_X);
        var ben = Person("Ben");
        var ride = Objects.FindFirst<BeachSlideRide>()!;
        var start = BeachPoolSlide.Start(GROUND);

        for (var round = 0; round < 2; round++)
        {
            t.Carry(ben, ben.Position2D + new Vector2(0f, CHEST), () => start + new Vector2(0f, CHEST + 0.2f), settleFrames: 1);
            var shapes = Shapes(ben);
            Assert.True(RunUntil(t, () => ride.Rider == ben, 60), $"at {ben.Position2D} on {ben.CurrentDropArea?.SceneObject.Name}");
            var slide = Assert.Single(((ICATarget)ben).CAHandlers.OfType<LevelCAWaterParkSlideDropAreaHandler>());
            Assert.Empty(Shapes(ben));
            t.Frames(30);
            Assert.Equal(slide.GetLockedAnimationName(), ben.Animator!.GetCurrentAnimationName(0));

            // Down the chute: lower and further over the pool at every step, facing down it.
            var path = new List<Vector2>();
            Assert.True(RunUntil(t, () =>
            {
                path.Add(ben.Position2D);
                return ride.Rider is null;
            }, RIDE_FRAMES), $"still riding at {ben.Position2D}");
            Assert.All(path.Zip(path.Skip(1)), step => Assert.True(step.Second.X <= step.First.X + 0.001f && step.Second.Y <= step.First.Y + 0.001f, $"{step.First} to {step.Second}"));
            Assert.True(path[^1].X < start.X - 1.5f && path[^1].Y < start.Y - 1.5f, $"ended at {path[^1]} from {start}");

            t.Frames(60);
            Assert.IsType<LevelWaterArea>(ben.CurrentDropArea);
            Assert.InRange(ben.Position2D.X, BeachPoolSlide.RideEnd(GROUND).X - 0.5f, BeachPoolSlide.RideEnd(GROUND).X + 0.5f);
            Assert.Empty(((ICATarget)ben).CAHandlers.OfType<LevelCAWaterParkSlideDropAreaHandler>());
            Assert.Equal(shapes, Shapes(ben));
            AssertSeatAtTheTop(start);
        }

        Assert.Empty(t.Errors);
    }

    // The slide's top holds one rider: a toy let go there is not kept on it, so it never blocks the next person.
    [Fact]
    public void A_toy_let_go_on_the_slides_top_is_not_kept_there_and_a_person_after_it_still_slides()
    {
        using var t = LoadPlace(BeachScene.NAME, VIEW_X);
        var ball = Item(BeachVolleyball.BALL_NAME);
        var seat = Objects.Find(BeachPoolSlide.LANE + " Seat")!.GetComponent<LevelDropArea>()!;
        var ride = Objects.FindFirst<BeachSlideRide>()!;
        var start = BeachPoolSlide.Start(GROUND);

        // Brought to the sand before the springboard first, where the view shows it beside the slide.
        ball.Transform.Position = new Vector3(BeachPoolAndSurf.BOARD_X - 2f, GROUND, 0f);
        t.Frames(30);
        t.Carry(ball, () => start + new Vector2(0f, 0.3f));
        t.Frames(60);
        Assert.NotSame(seat, ball.CurrentDropArea);
        Assert.False(ball.Transform.IsChildOf(seat.Transform));

        var ben = Person("Ben");
        t.Carry(ben, ben.Position2D + new Vector2(0f, CHEST), () => start + new Vector2(0f, CHEST + 0.2f), settleFrames: 1);
        Assert.True(RunUntil(t, () => ride.Rider == ben, 60), $"at {ben.Position2D} on {ben.CurrentDropArea?.SceneObject.Name}");
        Assert.Empty(t.Errors);
    }

    /// <summary>A game quit or a scene left while the rider slides saves her in the pool, and the next rider finds the seat at the top.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(70)]
    [InlineData(110)]
    public void A_save_while_a_person_slides_puts_her_in_the_pool_at_once(int framesIntoTheRide)
    {
        using var t = LoadPlace(BeachScene.NAME, VIEW_X);
        var ben = Person("Ben");
        var ride = Objects.FindFirst<BeachSlideRide>()!;
        var start = BeachPoolSlide.Start(GROUND);
        var shapes = Shapes(ben);
        t.Carry(ben, ben.Position2D + new Vector2(0f, CHEST), () => start + new Vector2(0f, CHEST + 0.2f), settleFrames: 1);
        Assert.True(RunUntil(t, () => ride.Rider == ben, 60), $"at {ben.Position2D} on {ben.CurrentDropArea?.SceneObject.Name}");
        t.Frames(framesIntoTheRide);

        new SceneObject("Saver").AddComponent<PersistentDataManager>()!.SaveProgress(t.Engine.Scenes.ActiveScene!);

        Assert.Null(ride.Rider);
        Assert.IsType<LevelWaterArea>(ben.CurrentCandidateDropArea ?? ben.CurrentDropArea);
        Assert.Equal(shapes, Shapes(ben));
        t.Frames(60 * 3);
        Assert.IsType<LevelWaterArea>(ben.CurrentDropArea);
        Assert.False(ben.IsMoving);
        AssertSeatAtTheTop(start);
        Assert.Empty(t.Errors);
    }

    // The slide stands clear of the springboard and of what floats in the pool: each is drawn and pressed as before.
    [Theory]
    [InlineData("Springboard")]
    [InlineData(BeachPoolAndSurf.KAYAK)]
    [InlineData(BeachPoolAndSurf.PADDLE)]
    [InlineData(BeachPoolAndSurf.PADDLEBOARD)]
    [InlineData(Lumora.Content.Places.Park.ParkSwimmingPool.FISH)]
    public void The_slide_is_drawn_clear_of_the_springboard_and_the_pools_floating_things(string name)
    {
        using var t = LoadPlace(BeachScene.NAME, VIEW_X);
        var thing = Objects.Find(name)!;
        var slide = new[] { BeachPoolSlide.NAME, BeachPoolSlide.CHUTE, BeachPoolSlide.LEG }.Select(n => Objects.Find(n)!.GetComponent<Engine.Rendering.SpriteView>()!.Bounds).ToList();
        foreach (var drawn in thing.GetComponentsInChildren<Engine.Rendering.Drawable>().Where(d => d.Enabled))
        {
            Assert.DoesNotContain(slide, s => Overlap(s, drawn.Bounds));
        }

        var seat = Objects.Find(BeachPoolSlide.LANE + " Seat")!.GetComponent<LevelDropArea>()!.GetWorldBounds();
        Assert.All(thing.GetComponentsInChildren<LevelDropArea>(), area =>
            Assert.False(Overlap(seat, area.GetWorldBounds()), $"{area.SceneObject.Name} under the slide's top"));
        Assert.Empty(t.Errors);
    }

    // What of her a finger can take.
    private static List<CShape> Shapes(LevelCharacter person) => [.. person.SceneObject.GetComponentsInChildren<CShape>(includeInactive: true).Where(s => s.Enabled)];

    private static void AssertSeatAtTheTop(Vector2 start)
    {
        var seat = Objects.Find(BeachPoolSlide.LANE + " Seat")!.Transform.Position;
        Assert.True(Vector2.Distance(start, new Vector2(seat.X, seat.Y)) < 0.01f, $"the seat waits at {seat}, not at the top {start}");
    }
}
