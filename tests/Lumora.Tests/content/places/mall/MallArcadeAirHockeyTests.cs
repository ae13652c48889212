/*
 * Plays the arcade's air-hockey table in a running scene, from a striker's push to a restart from
 * saved data. One test drags a striker along a scripted finger path, one calls the score board
 * directly to reach its limits, and one swipes the card, saves and relaunches. A goal is named by
 * the side it stands on, so a puck in the left goal raises the right score. The first test listens
 * to a static event and has to let go of it again, and the last one swaps its engine for a
 * relaunched one midway.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Lumora.Content.Places.Mall;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's air-hockey table: goals, the board over it and a new game from the card, through the pointer.</summary>
public sealed class MallArcadeAirHockeyTests
{
    [Fact]
    public void A_striker_dragged_into_the_puck_with_a_scoring_draw_slides_it_into_the_left_goal_and_the_right_score_shows_01()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeAirHockey.TABLE_X);
        var puck = Item(MallArcadeAirHockey.PUCK_NAME);
        var handler = puck.GetComponent<LevelHockeyPuckItemHandler>()!;
        // Fixes the draw made on a hit to the scoring one, so chance can't send the puck
        // elsewhere. It has to be in place before the striker touches the puck.
        handler._hitDraw = static () => LevelHockeyPuckItemHandler.SCORE_DRAW;
        var board = Objects.FindFirst<LevelAirHockeyScoreBoard>()!;
        var leftGoal = Objects.Find("Left Hockey Goal")!.GetComponent<LevelAirHockeyGoal>()!;
        var scored = new List<LevelAirHockeyGoal>();
        // The event is static and would keep this handler beyond the test, so the finally block
        // removes it even when an assertion fails.
        LevelHockeyPuckItemHandler.OnScoreAction += OnScore;
        try
        {
            // The right striker lifted over the puck and brought down on its right, then pushed left into it.
            var striker = Item(MallArcadeAirHockey.RIGHT_STRIKER_NAME);
            var field = MallArcadeScene.GROUND_TOP + MallArcadeAirHockey.FIELD_HEIGHT;
            var beyond = MallArcadeAirHockey.TABLE_X + MallArcadeAirHockey.PUCK_X + 0.5f;
            // Up, across, down, then left. Rising 1.2 above the field first carries the striker
            // over the puck without touching it, and the last point lies 0.3 past the puck's left,
            // so the striker has to push through it.
            var waypoints = new[] { new Vector2(striker.Position2D.X, field + 1.2f), new Vector2(beyond, field + 1.2f), new Vector2(beyond, field - 0.2f), new Vector2(puck.Position2D.X - 0.3f, field - 0.2f) };
            Along(t, PointerGestures.DrawnMiddle(striker), waypoints);

            Assert.True(RunUntil(t, () => scored.Count > 0, 70), "the puck reaches the goal within a second or so");
            // Single also fails if the puck has been reported in a goal more than once by now.
            Assert.Same(leftGoal, scored.Single());
            Assert.Equal(1, board.RightScore);
            Assert.Equal("01", board._rightScoreText!.Text);
            Assert.Equal("00", board._leftScoreText!.Text);
            Assert.True(RunUntil(t, () => !puck.IsMoving, 600), "the puck comes to rest in the goal");
            var fall = leftGoal._fallPoint!.Position;
            Assert.Equal(fall.X, puck.Transform.Position.X, 2);
            Assert.Equal(fall.Y, puck.Transform.Position.Y, 2);
            Assert.Empty(t.Errors);
        }
        finally
        {
            LevelHockeyPuckItemHandler.OnScoreAction -= OnScore;
        }

        void OnScore(LevelHockeyPuckItemHandler p, LevelAirHockeyGoal goal) => scored.Add(goal);
    }

    // The finger goes down on the thing and through each waypoint in short steps, resting at each, then lifts.
    private static void Along(TestEngine t, Vector2 grab, Vector2[] waypoints)
    {
        var finger = PointerGestures.ToScreen(grab);
        t.Backend.PointerDown(finger);
        t.Frames();
        foreach (var waypoint in waypoints)
        {
            var to = PointerGestures.ToScreen(waypoint);
            // Moves at most 12 px a frame, so the engine sees a path and not a jump. A distance of
            // 30 px is covered in steps of 12, 12 and 6, the last landing on the point and ending
            // the loop.
            while (Vector2.Distance(finger, to) > 1f)
            {
                var way = to - finger;
                finger += way.Length() > 12f ? Vector2.Normalize(way) * 12f : way;
                t.Backend.PointerMove(finger);
                t.Frames();
            }

            // A carried thing follows the finger a little behind it.
            t.Frames(20);
        }

        t.Backend.PointerUp();
        t.Frames();
    }

    [Fact]
    public void The_board_counts_for_the_other_side_sounds_after_six_tenths_stops_at_99_and_ignores_other_goals()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeAirHockey.TABLE_X);
        var board = Objects.FindFirst<LevelAirHockeyScoreBoard>()!;
        var leftGoal = board._leftGoal!;
        // A goal that is neither of the board's two. Scoring in it must leave both counts as they
        // were, here 0 and 1.
        var elsewhere = new SceneObject("Other Goal").AddComponent<LevelAirHockeyGoal>();

        board.OnScore(leftGoal);
        Assert.Equal("01", board._rightScoreText!.Text);
        var channel = SoundManager.Instance!.GetOrCreateAudioSource(SoundManager.DEFAULT_CHANNEL);
        // The sound must still be absent after 30 frames and present after 40. At sixty frames a
        // second, six tenths fall on frame 36, between the two checks.
        t.Frames(30);
        Assert.NotEqual(LevelAirHockeyScoreBoard.SCORE_SOUND, channel.LastOneShotClip?.Name);
        t.Frames(10);
        Assert.Equal(LevelAirHockeyScoreBoard.SCORE_SOUND, channel.LastOneShotClip?.Name);

        board.OnScore(elsewhere);
        Assert.Equal((0, 1), (board.LeftScore, board.RightScore));
        // 120 goals from a left score of 0 go well past two digits, so the text shows the cap and
        // not a wrapped or longer number.
        for (var i = 0; i < 120; i++)
        {
            board.OnScore(board._rightGoal);
        }

        Assert.Equal("99", board._leftScoreText!.Text);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_card_swiped_at_the_reader_starts_a_game_with_a_new_puck_and_00_and_the_scores_are_kept_across_a_restart()
    {
        // Not a using declaration, because the relaunch assigns a new engine to this variable. The
        // finally block disposes whichever one it holds at the end.
        var t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeAirHockey.READER_X);
        try
        {
            var board = Objects.FindFirst<LevelAirHockeyScoreBoard>()!;
            // Each side gets a point first, so the later 00 proves a reset and not an untouched
            // board.
            board.OnScore(board._leftGoal);
            board.OnScore(board._rightGoal);
            var pucks = Objects.FindAll<LevelHockeyPuckItemHandler>().Count();

            // The card carried over the reader: a fresh puck drops onto the table and the board shows 00.
            var card = Objects.FindAll<LevelItem>().First(item => item.SceneObject.Name == MallArcadeGames.CARD_NAME && MathF.Abs(item.Position2D.X - MallArcadeGames.CARD_X) < 0.5f);
            var reader = Objects.Find("Air Hockey Card Reader")!.GetComponent<LevelArcadeNFC>()!;
            card.Transform.Position = new Vector3(MallArcadeAirHockey.READER_X - 1f, MallArcadeScene.GROUND_TOP, 0f);
            t.Frames(2);
            t.Carry(card, () => new Vector2(reader.Transform.Position.X, reader.Transform.Position.Y), settleFrames: 60);
            Assert.Equal(pucks + 1, Objects.FindAll<LevelHockeyPuckItemHandler>().Count());
            Assert.Equal(("00", "00"), (board._leftScoreText!.Text, board._rightScoreText!.Text));
            var field = Objects.FindFirst<LevelHockeyDropArea>()!;
            // The puck exists as soon as the card is read but is counted by the field only once it
            // has dropped there, hence the separate wait.
            Assert.True(RunUntil(t, () => field.NumberOfPucks == pucks + 1, 120), "the new puck lands on the table");

            // Unequal goals show up swapped sides: two in the left goal and one in the right must
            // read 01 on the left and 02 on the right.
            board.OnScore(board._leftGoal);
            board.OnScore(board._leftGoal);
            board.OnScore(board._rightGoal);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeAirHockey.TABLE_X, t.Relaunch());
            // The board is looked up again, since the earlier reference belongs to the engine
            // before the relaunch.
            var restored = Objects.FindFirst<LevelAirHockeyScoreBoard>()!;
            Assert.Equal(("01", "02"), (restored._leftScoreText!.Text, restored._rightScoreText!.Text));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
