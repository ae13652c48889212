/*
 * Plays the stadium's soccer from handing over the ball to the score on the board. Chance is taken
 * out by replacing the ball's _kickDraw and _keeperDraw, so that a row's number decides the
 * outcome. Both tests place the people first and then go through Kick, which gives the ball to the
 * kicker, picks the animation and reports which goal was scored in or missed. The board is read
 * only after that report.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Stadium;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.BasketballSystem;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.stadium;

/// <summary>The stadium's pitch: a person handed the ball kicks it at a goal; the keeper may save it; the board counts.</summary>
public sealed class StadiumSoccerTests
{
    /// <summary>
    /// The rows sit on both sides of the draw's limits: 75 and 76 score but aim at different
    /// targets, while 25 hits the ring and 10 the ground, and neither counts.
    /// </summary>
    [Theory]
    [InlineData(75, TargetType.Square, true)]
    [InlineData(76, TargetType.ScoreMiddle, true)]
    [InlineData(25, TargetType.Ring, false)]
    [InlineData(10, TargetType.GroundBottom, false)]
    public void A_kick_on_the_field_past_the_keeper_goes_where_its_draw_says_and_a_goal_counts_on_the_board(int draw, TargetType target, bool scores)
    {
        // The pure draw table is checked first, so a wrong row fails here before a whole kick is
        // played.
        Assert.Equal((target, scores), LevelSSSoccerballItemHandler.KickTarget(draw, StadiumScene.GROUND_TOP));
        using var t = LoadPlace(StadiumScene.NAME, StadiumGrounds.FIELD_X);
        var ball = Objects.FindFirst<LevelSSSoccerballItemHandler>()!;
        ball._kickDraw = () => draw;
        // Ten is well above the four below which a keeper saves, so the kick draw alone decides.
        ball._keeperDraw = () => 10f;
        var kicker = Person(StadiumGrounds.FIRST_RUNNER);
        DragAndRelease(t, kicker, () => new Vector2(StadiumGrounds.FIELD_X, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.IsType<LevelSoccerArea>(kicker.CurrentDropArea);

        var (scored, missed) = Kick(t, ball, kicker, LevelCASoccerBallItemHandler.KICK_THE_BALL);
        var board = Objects.FindFirst<LevelSoccerScoreBoard>()!;
        Assert.Equal(scores, scored is not null);
        Assert.Equal(!scores, missed is not null);
        Assert.InRange(ball.LastFlightSeconds, LevelSSSoccerballItemHandler.MIN_FLIGHT_SECONDS, LevelSSSoccerballItemHandler.MAX_FLIGHT_SECONDS);
        Assert.Equal(scores ? 1 : 0, board.LeftScore + board.RightScore);
        if (scored is not null)
        {
            // A ball in the left goal is a point for the right side.
            Assert.Equal(1, scored == board._leftGoal ? board.RightScore : board.LeftScore);
        }

        var item = ball.GetComponent<LevelItem>()!;
        // The ball must have stopped and also lie on a floor area, since a ball that is briefly
        // still elsewhere has not landed.
        Assert.True(RunUntil(t, () => !item.IsMoving && item.CurrentDropArea is LevelFloorArea, 1500), "the ball never came to rest on the ground");
        Assert.InRange(item.Position2D.Y, StadiumScene.GROUND_TOP - 0.8f, StadiumScene.GROUND_TOP + 0.5f);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Four is the exact limit: 4 lets the ball in and 3.9 saves it.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(3.9f, false)]
    public void At_the_penalty_spot_the_keeper_dives_and_a_draw_below_four_saves(float keeperDraw, bool scores)
    {
        using var t = LoadPlace(StadiumScene.NAME, StadiumGrounds.PENALTY_X);
        var ball = Objects.FindFirst<LevelSSSoccerballItemHandler>()!;
        ball._keeperDraw = () => keeperDraw;
        var goal = LevelSSGoal.List.Single(g => g.Position2D.X > StadiumGrounds.PENALTY_X);
        var keeper = Person(StadiumGrounds.KEEPER);
        // The keeper must be in the goal before the kicker gets the ball, because a goal without a
        // keeper gives no dive and no save to test.
        DragAndRelease(t, keeper, () => new Vector2(StadiumGrounds.GOAL_X, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        Assert.True(goal.HasAGoalKeeper, $"the keeper stands on {keeper.CurrentDropArea?.SceneObject.Name}");

        var kicker = Person(StadiumGrounds.FIRST_RUNNER);
        DragAndRelease(t, kicker, () => new Vector2(StadiumGrounds.PENALTY_X, StadiumScene.GROUND_TOP + 0.2f), grabHeight: 1f);
        string? dive = null;
        // The dive may start and end while the ball is in flight, so it is sampled on each frame
        // and the first name seen is kept.
        var (scored, missed) = Kick(t, ball, kicker, "Penalty_Kick", () => dive ??= Dive(keeper));
        Assert.Same(scores ? goal : null, scored);
        Assert.Same(scores ? null : goal, missed);
        Assert.True(RunUntil(t, () => (dive ??= Dive(keeper)) is not null, 240), "the keeper never dived");
        Assert.Contains(dive, goal._goalKeeperAnimations);
        var board = Objects.FindFirst<LevelSoccerScoreBoard>()!;
        // This goal lies to the right of the penalty spot, so a ball in it is a point for the left
        // side, shown with two digits as 01.
        Assert.Equal(scores ? "01" : "00", board._leftScoreText!.Text);
        Assert.Empty(t.Errors);
    }

    // Hands the ball to the kicker, picks the named kick off the animation menu, and waits for the flight's end.
    private static string? Dive(LevelCharacter keeper) =>
        keeper.MySkeletonAnimation?.Tracks?.CurrentAnimationName(0) is { } name && name.StartsWith("CA/Goalie_Interactions/", StringComparison.Ordinal) ? name : null;

    /// <summary>
    /// At most one of the two results is expected to be set, and the wait ends on whichever event
    /// comes first. The optional callback runs before that check on each frame, so a caller can
    /// watch things that happen during the flight.
    /// </summary>
    private static (LevelSSGoal? Scored, LevelSSGoal? Missed) Kick(TestEngine t, LevelSSSoccerballItemHandler ball, LevelCharacter kicker, string kick, Action? everyFrame = null)
    {
        LevelSSGoal? scored = null;
        LevelSSGoal? missed = null;
        void OnScore(LevelSSSoccerballItemHandler b, LevelSSGoal g) => scored = g;
        void OnMiss(LevelSSSoccerballItemHandler b, LevelSSGoal g) => missed = g;
        // The events are static, so the handlers are taken off again in the finally block;
        // otherwise they would still be called by kicks in later tests.
        LevelSSSoccerballItemHandler.OnScoreAction += OnScore;
        LevelSSSoccerballItemHandler.OnFailedToScoreAction += OnMiss;
        try
        {
            DropOnHand(t, ball.GetComponent<LevelItem>()!, kicker, AvatarHandType.RightHand);
            Assert.Same(kicker, ball.CurrentHolder);
            var menu = LevelContextualAnimationMenu.Instance!;
            Settle(t, menu);
            Slot(menu, kick).Tap();
            Assert.True(RunUntil(t, () =>
            {
                everyFrame?.Invoke();
                return scored is not null || missed is not null;
            }, 600), "nobody kicked");
            return (scored, missed);
        }
        finally
        {
            LevelSSSoccerballItemHandler.OnScoreAction -= OnScore;
            LevelSSSoccerballItemHandler.OnFailedToScoreAction -= OnMiss;
        }
    }
}
