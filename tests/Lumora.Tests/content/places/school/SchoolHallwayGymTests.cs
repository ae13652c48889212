/*
 * Plays the hallway's gym corner: the coach's shots at the hoops, and the wall bars whose toy
 * moves one rung per tap. The ball tests start from GiveTheCoachABall, which enters the hallway,
 * fixes the scoring chance and leaves the ball in the coach's right hand; the shot then comes from
 * the menu or from a direct call on the handler. The wall-bar tests compare the toggle's index
 * with the moved object's position, once in the hallway and across a relaunch, once on a toggle
 * built by hand.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.BasketballSystem;
using Trov.Level.Toys;

namespace Lumora.Tests.content.places.school;

public sealed class SchoolHallwayGymTests
{
    /// <summary>
    /// The chance settles the outcome: 1 has to raise the score event and 0 the miss event, because
    /// GiveTheCoachABall overwrites the chance on the ball's handler.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_coach_given_a_ball_shoots_at_the_hoop_and_the_ball_comes_to_rest_on_the_floor(float chance, bool scores)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        LevelBSHoop? scoredOn = null;
        var misses = 0;
        void OnScore(LevelBSBasketballItemHandler ball, LevelBSHoop hoop) => scoredOn = hoop;
        void OnMiss(LevelBSBasketballItemHandler ball, LevelBSHoop hoop) => misses++;
        // These events are static, so a listener left on them would outlive this test and hear the
        // shots of later ones; the finally block takes both off again.
        LevelBSBasketballItemHandler.OnScoreAction += OnScore;
        LevelBSBasketballItemHandler.OnFailedToScoreAction += OnMiss;
        try
        {
            var (coach, ball, handler) = GiveTheCoachABall(game, chance);
            var menu = LevelContextualAnimationMenu.Instance!;
            PlacePeopleTests.Settle(t, menu);
            PlacePeopleTests.Slot(menu, "Shoot_1").Tap();

            // Waits for either event, so a shot with the wrong outcome fails at the next line with
            // a clear mismatch instead of running into the time limit.
            Assert.True(game.RunUntil(() => scoredOn is not null || misses > 0, 8f), "the coach never shot");
            Assert.Equal(scores, scoredOn is not null);
            Assert.Null(handler.CurrentHolder);
            Assert.False(coach.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out _));
            // Both conditions are needed: a ball that is still for a moment but lies in some other
            // drop area does not count as being on the floor.
            Assert.True(game.RunUntil(() => !ball.IsMoving && ball.CurrentDropArea is LevelFloorArea, 25f), "the ball never came to rest");
            Assert.InRange(ball.Position2D.Y, SchoolHallwayScene.GROUND_TOP - 1f, SchoolHallwayScene.GROUND_TOP + 0.5f);
            if (scores)
            {
                // The coach faces the left hoop, the nearer one on that side.
                Assert.Equal("Left Hoop", scoredOn!.SceneObject.Name);
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            LevelBSBasketballItemHandler.OnScoreAction -= OnScore;
            LevelBSBasketballItemHandler.OnFailedToScoreAction -= OnMiss;
            t.Dispose();
        }
    }

    [Fact]
    public void A_ball_caught_by_a_finger_in_mid_flight_stays_where_it_is_let_go()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            // A chance of 1 makes this a scoring shot, so the flight has a target of its own when
            // the finger takes the ball out of it.
            var (_, ball, handler) = GiveTheCoachABall(game, 1f);
            var menu = LevelContextualAnimationMenu.Instance!;
            PlacePeopleTests.Settle(t, menu);
            PlacePeopleTests.Slot(menu, "Shoot_1").Tap();
            // No holder and a moving ball together mean that it has left the hand; the 0.2 seconds
            // that follow let it travel before it is caught.
            Assert.True(game.RunUntil(() => handler.CurrentHolder is null && ball.IsMoving, 8f), "the coach never shot");
            game.Seconds(0.2f);

            var spot = new Vector2(SchoolHallwayGym.COACH_X + 2f, SchoolHallwayScene.GROUND_TOP);
            TestKit.DragAndRelease(t, ball, spot);
            Assert.True(game.RunUntil(() => !ball.IsMoving, 5f), "the ball never settled");
            // Two further seconds give any leftover of the interrupted flight time to pull the
            // ball away, which the half-unit range around the drop point would then show.
            game.Seconds(2f);
            Assert.InRange(ball.Position2D.X, spot.X - 0.5f, spot.X + 0.5f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_shot_with_no_hoop_left_is_called_off_and_the_ball_drops_from_the_hand()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            var (coach, ball, handler) = GiveTheCoachABall(game, 1f);
            // ToList copies the hoops first, so the loop holds even if disabling one changes
            // LevelBSHoop.List.
            foreach (var hoop in LevelBSHoop.List.ToList())
            {
                hoop.Enabled = false;
            }

            // Called on the handler directly, without the menu, so the missing hoop is met at once
            // and the empty hand can be checked without running any frames.
            handler.ShootFromCurrentHolder(TargetType.Ring, true);

            // The error is part of the expected result here, so this test does not end by asking
            // for an empty error list.
            Assert.Contains(game.Errors, e => e.Contains("No hoops found!"));
            Assert.Null(handler.CurrentHolder);
            Assert.True(game.RunUntil(() => !ball.IsMoving && ball.CurrentDropArea is LevelFloorArea, 5f), "the ball did not drop to the floor");
            Assert.False(coach.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out _));
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Taps_on_the_wall_bars_send_the_monkey_up_rung_by_rung_and_back_down_and_a_relaunch_finds_it_where_it_was_left()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var camera = Engine.Rendering.Camera.Main!.Transform;
            camera.Position = camera.Position with { X = SchoolHallwayGym.WALL_BARS_X };
            game.Seconds(0.2f);
            var bars = Objects.FindFirst<LevelToggleableTransform>()!;
            var monkey = Objects.Find("Toy Monkey")!.Transform;
            var clicks = 0;
            var loads = 0;
            var click = new SceneEvent();
            click.AddListener(() => clicks++);
            var load = new SceneEvent();
            load.AddListener(() => loads++);
            // The two listeners tell a tap from a restore: one counts taps that arrive at index 0,
            // the other counts loads that arrive at index 2.
            bars.OnClickActions.Add(new EventForIndex { index = 0, Event = click });
            bars.OnLoadPersistentDataActions.Add(new EventForIndex { index = 2, Event = load });
            var seen = new List<int>();
            // One tap more than there are rungs, so the run passes the last rung and wraps: 1, 2,
            // 3, 0, then 1 again. Index 0 is reached once, hence one click event.
            for (var i = 0; i < SchoolHallwayGym.RUNGS + 1; i++)
            {
                game.TapAt(new Vector2(SchoolHallwayGym.WALL_BARS_X, SchoolHallwayScene.GROUND_TOP + 1.4f));
                seen.Add(bars.CurrentIndex);
                Assert.Equal(bars._transforms[bars.CurrentIndex]!.Position, monkey.Position);
            }

            Assert.Equal([1, 2, 3, 0, 1], seen);
            Assert.Equal(1, clicks);
            game.TapAt(new Vector2(SchoolHallwayGym.WALL_BARS_X, SchoolHallwayScene.GROUND_TOP + 1.4f));
            Assert.Equal(2, bars.CurrentIndex);
            // The last tap went from index 1 to 2, the index the load listener waits for, so a
            // count of zero shows that a tap does not raise the load event.
            Assert.Equal(0, loads);
            Assert.Empty(game.Errors);

            game.Tap("Back");
            // The hallway has to be left before the relaunch; index 2 must be stored by then, as
            // nothing here quits the engine or saves explicitly.
            Assert.True(game.RunUntil(() => game.ActiveScene != SchoolHallwayScene.NAME));
            game.Seconds(0.5f);
            var next = StartupDriver.LaunchAfterKill(game);
            // From here on t is the second launch's engine, so the finally block disposes that
            // one.
            t = next.T;
            next.EnterFromMap(SchoolHallwayScene.NAME);
            var again = Objects.FindFirst<LevelToggleableTransform>()!;
            Assert.Equal(2, again.CurrentIndex);
            // The index alone is not enough: the monkey must also stand at that rung again, as a
            // restored index could leave it at its starting place.
            Assert.Equal(again._transforms[2]!.Position, Objects.Find("Toy Monkey")!.Transform.Position);
            Assert.Empty(next.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Three places must give a different index on every click; a single place leaves nothing else
    /// to choose, so the index has to stay 0.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void At_random_the_monkey_never_stays_on_its_rung_unless_there_is_only_one(int places)
    {
        using var t = TestEngine.Create();
        var bars = new SceneObject("Bars");
        var moved = new SceneObject("Moved");
        var toggle = bars.AddComponent<LevelToggleableTransform>()!;
        // Sets the toggle up by hand with its random mode on, a moving object and its places,
        // without loading the hallway.
        toggle._isRandom = true;
        toggle._movingObject = moved;
        toggle._transforms = [.. Enumerable.Range(0, places).Select(i =>
        {
            var place = new SceneObject("Place " + i);
            // Place i stands at X = i, so the moved object's X can be read straight back as the
            // index.
            place.Transform.Position = new Vector3(i, 0f, 0f);
            return place.Transform;
        })];
        // Thirty clicks make a missing rule show up: with three places and even draws, a repeat
        // comes one time in three, and thirty clicks without any would happen about five times in
        // a million.
        for (var i = 0; i < 30; i++)
        {
            var before = toggle.CurrentIndex;
            toggle.OnPointerClick(new Engine.Input.PointerEvent(null));
            if (places == 1)
            {
                Assert.Equal(0, toggle.CurrentIndex);
            }
            else
            {
                Assert.NotEqual(before, toggle.CurrentIndex);
            }

            Assert.Equal(toggle.CurrentIndex, (int)moved.Transform.Position.X);
        }
    }

    /// <summary>
    /// Returns once the coach holds the ball, with both checks made here so that a failed hand-over
    /// is not mistaken for a failed shot. The camera is moved to the coach first, because the ball
    /// is dropped on the hand by finger.
    /// </summary>
    private static (LevelCharacter Coach, LevelItem Ball, LevelBSBasketballItemHandler Handler) GiveTheCoachABall(StartupDriver game, float chance)
    {
        game.EnterFromMap(SchoolHallwayScene.NAME);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        camera.Position = camera.Position with { X = SchoolHallwayGym.COACH_X };
        game.Seconds(0.2f);
        var coach = TestKit.Person("Coach");
        var ball = TestKit.Item(SchoolHallwayGym.BALL);
        var handler = ball.GetComponent<LevelBSBasketballItemHandler>()!;
        // Writes the wanted chance through the ref parameter, whatever value came in, and returns
        // true. It is added to this ball's handler, not to a static event, so it needs no removal
        // afterwards.
        handler.OverrideAnimationShootScoreChanceAction += (LevelBSBasketballItemHandler _, ref float c) =>
        {
            c = chance;
            return true;
        };
        TestKit.DropOnHand(game.T, ball, coach, AvatarHandType.RightHand);
        Assert.Same(coach, handler.CurrentHolder);
        Assert.NotNull(ball.GetComponent<LevelCABasketBallItemHandler>());
        return (coach, ball, handler);
    }
}
