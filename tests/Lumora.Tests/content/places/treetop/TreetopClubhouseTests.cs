/*
 * Plays the clubhouse's lanterns, mark board, countdown and acorn tally by tapping them where they
 * stand, one per theory row. After the first switch the test saves, relaunches and runs a second
 * switch on the same name, which checks what must have been kept. Rewards and texts are looked up
 * by object name on each call, so the helpers serve both launches.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Game.Level;
using Lumora.Content.Places;
using Lumora.Content.Places.Treetop;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.treetop;

/// <summary>The club's tree past the door tree, played by the finger where each thing is drawn, kept on the next launch.</summary>
public sealed class TreetopClubhouseTests
{
    private static TestEngine Load(float focusX, TestEngine? engine = null) => LoadSavedPlace(TreetopScene.NAME, focusX, engine);

    // A mark spins for a moment before it takes the next tap, so taps come as a child's do.
    private static void TapDrawn(TestEngine t, string name, int times = 1)
    {
        var at = Objects.Find(name)!.Transform.Position;
        for (var i = 0; i < times; i++)
        {
            t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), settleFrames: 30);
        }
    }

    /// <summary>
    /// The reward is a separate object named after the thing, such as "Club Owl Reward" for "Club
    /// Owl".
    /// </summary>
    private static bool RewardShown(string name) => Objects.Find(name + " Reward")!.GetComponent<SavedReward>()!.IsShown;

    /// <summary>
    /// A missing text counts as empty, so a cleared counter reads the same either way.
    /// </summary>
    private static string Text(string name) => Objects.Find(name)!.GetComponent<TextView>()!.Text ?? string.Empty;

    [Theory]
    [InlineData("Lanterns", TreetopClubhouse.LANTERNS_X)]
    [InlineData("Mark Board", TreetopClubhouse.BOARD_X)]
    [InlineData("Countdown", TreetopClubhouse.COUNTDOWN_X)]
    [InlineData("Tally", TreetopClubhouse.TALLY_X)]
    public void A_tap_where_the_thing_is_drawn_plays_it_and_what_it_gave_stays_after_a_relaunch(string thing, float x)
    {
        var t = Load(x);
        try
        {
            switch (thing)
            {
                case "Lanterns":
                    // Fetched through a search that includes inactive objects, because the moth
                    // may be hidden until a lantern is lit.
                    var moth = Objects.FindAll<Engine.Rendering.SpriteView>(includeInactive: true).Single(v => v.SceneObject.Name == "Lantern Moth").SceneObject;
                    // The owl needs lanterns 1 and 3 lit and 2 dark. Lantern 2 starts lit, so the
                    // owl may come only at the third tap, which puts it out.
                    TapDrawn(t, "Lantern 1");
                    Assert.True(moth.ActiveSelf, "no moth came to the lit lantern");
                    Assert.False(RewardShown("Club Owl"), "the owl came with the middle lantern still lit");
                    TapDrawn(t, "Lantern 3");
                    Assert.False(RewardShown("Club Owl"));
                    TapDrawn(t, "Lantern 2");
                    Assert.True(RewardShown("Club Owl"), "the picture's lanterns did not call the owl");
                    // Breaking the pattern again sends the moth away but must not take back the
                    // owl once it has been given.
                    TapDrawn(t, "Lantern 1");
                    Assert.False(moth.ActiveSelf, "the moth stayed at the dark lantern");
                    Assert.True(RewardShown("Club Owl"));
                    break;
                case "Mark Board":
                    for (var i = 0; i < TreetopClubhouse.BoardPattern.Length; i++)
                    {
                        // Only the O cells are tapped, once each, and the rest stay as loaded.
                        // Before each tap the flag must still be down, so a partial drawing cannot
                        // raise it. Cell names count from 1, so index 4 is "Club Mark Cell 5".
                        if (TreetopClubhouse.BoardPattern[i] == TicTacToeState.O)
                        {
                            Assert.False(RewardShown("Club Flag"), "the flag rose before the marks matched the drawing");
                            TapDrawn(t, $"Club Mark Cell {i + 1}");
                        }
                    }

                    Assert.True(RewardShown("Club Flag"), "the drawing's marks did not raise the flag");
                    break;
                case "Countdown":
                    TapDrawn(t, "Hide And Seek Board");
                    Assert.Equal(TreetopClubhouse.COUNTDOWN_FROM.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("Hide And Seek Count"));
                    // The limit is the countdown's length plus two seconds at 60 frames each; a
                    // count from 10 would get 720 frames.
                    Assert.True(RunUntil(t, () => Text("Hide And Seek Count").Length == 0, 60 * (TreetopClubhouse.COUNTDOWN_FROM + 2)), "the countdown never ended");
                    break;
                default:
                    TapDrawn(t, "Acorn Tally", 3);
                    Assert.Equal("3", Text("Acorn Tally Count"));
                    break;
            }

            Assert.Empty(t.Errors);
            // Progress is saved before the relaunch, as the second switch reads only what the new
            // launch brings back.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(x, t.Relaunch());
            switch (thing)
            {
                case "Lanterns":
                    Assert.True(RewardShown("Club Owl"));
                    break;
                case "Mark Board":
                    Assert.True(RewardShown("Club Flag"));
                    break;
                case "Countdown":
                    // A countdown that has run out must stay blank and not start again on the next
                    // launch.
                    Assert.Equal(string.Empty, Text("Hide And Seek Count"));
                    break;
                default:
                    Assert.Equal("3", Text("Acorn Tally Count"));
                    // One more tap must give 4, which shows that the count itself was restored and
                    // not just the text on display.
                    TapDrawn(t, "Acorn Tally");
                    Assert.Equal("4", Text("Acorn Tally Count"));
                    break;
            }

            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
