/*
 * Plays the rhythm cabinet through its menu and tap buttons, then watches the manager's score,
 * stage and count of ended games. Start must come first, because it takes the cabinet from the
 * menu through the countdown, and a tap on a lane scores only while a note is in that lane's zone.
 * One test loses by letting notes pass; the other swaps in a short song that can run to its end.
 */
using System.Numerics;
using Engine;
using Game.Level.Arcade.RhythmGame;
using Lumora.Content.Places.Mall;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's rhythm cabinet, played with the finger: menu, countdown, taps, lives and the end of a song.</summary>
public sealed class MallArcadeRhythmTests
{
    [Fact]
    public void A_caught_note_scores_a_tap_on_an_empty_lane_costs_a_point_but_not_below_0_and_the_third_missed_note_loses_once()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeRhythm.CABINET_X);
        var manager = Objects.FindFirst<LevelRhythmGameManager>()!;
        var lanes = manager._lines.Select(line => line!).ToArray();
        var lives = Objects.FindFirst<LevelLifesRhythmGame>()!;
        Start(t, manager, song: 0);

        Assert.True(RunUntil(t, () => lanes[0].IsTouching, 600), "a note reaches the left lane's zone");
        Tap(t, lanes[0]);
        Assert.Equal(1, manager.CurrentScore);
        Assert.False(lanes[0].IsTouching);
        // With a note in this zone the tap would catch it and score, so the penalty is checked
        // only on an empty lane: the score goes from 1 to 0, then stays at 0.
        if (!lanes[1].IsTouching)
        {
            Tap(t, lanes[1]);
            Assert.Equal(0, manager.CurrentScore);
            Tap(t, lanes[1]);
            Assert.Equal(0, manager.CurrentScore);
        }

        // The notes go by untapped: the third one lost ends the game, clears every note and fills the hearts again.
        Assert.True(RunUntil(t, () => manager.GamesEnded == 1, 60 * 30), "the game is lost");
        Assert.All(lanes, lane => Assert.Equal(0, lane.NotesInPlay));
        Assert.Equal(0, lives.LivesUsed);
        // Eight more seconds at 60 frames each, so that a late second ending would be counted.
        t.Frames(60 * 8);
        Assert.Equal(1, manager.GamesEnded);
        Assert.Equal(0, manager.CurrentStage);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Two_lanes_ending_apart_end_the_game_once_and_a_score_above_the_best_is_kept()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeRhythm.CABINET_X);
        var manager = Objects.FindFirst<LevelRhythmGameManager>()!;
        var lanes = manager._lines.Select(line => line!).ToArray();
        // Three notes in all, one of them tapped. The two that pass stay below the three misses
        // that lose a game, so the ending comes from the song, and the lanes run out at different
        // moments.
        var song = new ArcadeSong();
        song.Left.Add(1f);
        song.Right.AddRange([2f, 4f]);
        foreach (var lane in lanes)
        {
            // Replaced before Start, leaving song 0 as the single entry in each lane's list.
            lane._songFiles = [song];
        }

        Start(t, manager, song: 0);
        Assert.True(RunUntil(t, () => lanes[1].IsTouching, 600));
        Tap(t, lanes[1]);
        Assert.Equal(1, manager.CurrentScore);
        Assert.True(RunUntil(t, () => manager.GamesEnded == 1, 60 * 15), "the song ends");
        Assert.Equal(1, manager.HighScores[0]);
        t.Frames(60 * 6);
        Assert.Equal(1, manager.GamesEnded);
        Assert.Empty(t.Errors);
    }

    // The screen tapped, then the song's badge, then the countdown runs into the game.
    private static void Start(TestEngine t, LevelRhythmGameManager manager, int song)
    {
        t.Click(PointerGestures.ToScreen(Position(manager.SceneObject)));
        Assert.Equal(1, manager.CurrentStage);
        t.Click(PointerGestures.ToScreen(Position(manager._songs[song]!)));
        Assert.Equal(song, manager.SongIndex);
        Assert.True(RunUntil(t, () => manager.IsPlaying, 200), "the countdown leads into the game");
    }

    private static void Tap(TestEngine t, LevelLineRhythmGame lane)
    {
        // Each lane needs exactly one button pointing to it, or Single throws.
        var button = Objects.FindAll<LevelTapButtonRhythmGame>().Single(b => b._line == lane);
        t.Click(PointerGestures.ToScreen(Position(button.SceneObject)), settleFrames: 1);
    }

    private static Vector2 Position(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
