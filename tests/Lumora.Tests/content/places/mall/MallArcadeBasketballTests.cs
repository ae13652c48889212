/*
 * Runs the arcade's basketball stand, once as a whole game by the finger and once as pure shot
 * counting. The game test puts a player on the spot, swipes the card, times one press inside the
 * mark and one outside it, then saves and relaunches to find the best score again. Its steps
 * depend on each other, so each waits for the state the next one needs. The counting test skips
 * the pointer and calls the spot's scoring method directly.
 */
using System.Numerics;
using Engine;
using Game.Level.ArcadeBasketball;
using Lumora.Content.Places.Mall;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.BasketballSystem;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's basketball stand: the card hands the player a ball, the bar times the shot, a miss prints the tickets.</summary>
public sealed class MallArcadeBasketballTests
{
    [Fact]
    public void The_card_gives_the_player_a_ball_a_press_inside_the_mark_scores_and_one_outside_ends_the_game_with_a_ticket_per_point()
    {
        var t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeBasketball.SPOT_X);
        try
        {
            var spot = Objects.FindFirst<LevelArcadeBasketballDropArea>()!;
            var board = Objects.FindFirst<LevelArcadeBasketballScoreBoard>()!;
            var player = LevelCharacter.List.First();
            // The player is freed from any parent and stood 1.2 units left of the spot, so that
            // the drag itself brings the player into the drop area.
            player.Transform.SetParent(null, keepWorldPose: true);
            player.Transform.Position = new Vector3(MallArcadeBasketball.SPOT_X - 1.2f, MallArcadeScene.GROUND_TOP, 0f);
            t.Frames(2);
            DragAndRelease(t, player, () => new Vector2(MallArcadeBasketball.SPOT_X, MallArcadeScene.GROUND_TOP + 0.2f), grabHeight: 1f);
            Assert.Same(spot, player.CurrentDropArea);

            // Counted before the game starts, so the later check is on the growth by one ticket
            // and not on a total.
            var tickets = spot._levelSpawnerTicket!.GetInstancesCount();
            Swipe(t);
            Assert.True(RunUntil(t, () => spot.IsRangeShown && spot.CurrentBall is not null, 240), "no ball caught");
            Assert.True(player.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == spot.CurrentBall);

            // Pressed while the pointer is inside the mark: the basket counts on the board.
            Assert.True(RunUntil(t, spot.IsPointerInsideMark, 240), "the pointer never crossed the mark");
            PressButton(t);
            Assert.True(RunUntil(t, () => board.RoundScore == 1, 600), "the shot did not score");
            Assert.Equal("01", board._roundScoreText!.Text);
            // The score alone isn't enough: the range must show again, or the next press would
            // come before there is a shot to miss.
            Assert.True(RunUntil(t, () => spot.Score == 1 && spot.IsRangeShown, 600), "no next ball");

            // Pressed outside the mark: a miss, the game ends, one ticket per point and the best score is kept.
            Assert.True(RunUntil(t, () => !spot.IsPointerInsideMark(), 240));
            PressButton(t);
            Assert.True(RunUntil(t, () => spot.Score == 0 && !spot.IsRangeShown, 600), "the game never ended");
            Assert.True(RunUntil(t, () => spot._levelSpawnerTicket.GetInstancesCount() == tickets + 1, 120), "no ticket");
            // The ended game leaves 1 as the best score while the round's score and its text go
            // back to zero.
            Assert.Equal((1, "01", 0, "00"), (board.HighScore, board._highScoreText!.Text, board.RoundScore, board._roundScoreText.Text));

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeBasketball.SPOT_X, t.Relaunch());
            Assert.Equal("01", Objects.FindFirst<LevelArcadeBasketballScoreBoard>()!._highScoreText!.Text);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Three shots make a round and nine rounds a level, so a level takes 27 shots. 26 is 8 × 3 +
    /// 2, round 8 with 2 shots in; 27 starts level 2 at round 0; 54 completes that level too and
    /// turns the flag off again.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, false)]
    [InlineData(3, 1, 0, false)]
    [InlineData(15, 5, 0, false)]
    [InlineData(26, 8, 2, false)]
    [InlineData(27, 0, 0, true)]
    [InlineData(54, 0, 0, false)]
    public void Scored_shots_make_rounds_of_three_and_nine_rounds_a_level(int shots, int round, int shotInRound, bool level2)
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeBasketball.SPOT_X);
        var spot = Objects.FindFirst<LevelArcadeBasketballDropArea>()!;
        var initial = spot.PointerSeconds;
        // Remembers whether the fast pointer was seen after any shot, which the end state can't
        // tell: after 27 shots the round is 0 and the pointer slow again, yet it was fast on the
        // way. It is expected from shot 15, the start of round 5.
        var fast = false;
        for (var i = 0; i < shots; i++)
        {
            spot.CountScoredShot();
            fast |= spot.RoundNumber > LevelArcadeBasketballDropArea.FAST_POINTER_ROUND && spot.PointerSeconds == LevelArcadeBasketballDropArea.FAST_POINTER_SECONDS;
        }

        Assert.Equal((round, shotInRound, level2, shots), (spot.RoundNumber, spot.CurrentShotCount, spot.IsLevel2, spot.Score));
        Assert.Equal(shots >= 15, fast);
        Assert.Equal(spot.RoundNumber > LevelArcadeBasketballDropArea.FAST_POINTER_ROUND ? LevelArcadeBasketballDropArea.FAST_POINTER_SECONDS : initial, spot.PointerSeconds);
    }

    private static void Swipe(TestEngine t)
    {
        var card = Objects.FindAll<LevelItem>().First(item => item.SceneObject.Name == MallArcadeGames.CARD_NAME);
        var reader = Objects.Find("Basketball Card Reader")!.GetComponent<LevelArcadeNFC>()!;
        // Freed from whatever holds it and set down left of the reader, so the carry starts from a
        // known place.
        card.Transform.SetParent(null, keepWorldPose: true);
        card.Transform.Position = new Vector3(MallArcadeBasketball.READER_X - 0.8f, MallArcadeScene.GROUND_TOP, 0f);
        t.Frames(2);
        // Only two settling frames are spent here. The caller waits for the ball itself.
        t.Carry(card, () => new Vector2(reader.Transform.Position.X, reader.Transform.Position.Y), settleFrames: 2);
    }

    /// <summary>
    /// Press and release fall on separate frames, so the button sees the pointer go down before it
    /// is lifted.
    /// </summary>
    private static void PressButton(TestEngine t)
    {
        var button = Objects.Find("Shoot Button")!;
        t.Backend.PointerDown(PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y)));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();
    }
}
