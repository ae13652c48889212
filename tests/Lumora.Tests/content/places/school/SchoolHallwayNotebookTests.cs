/*
 * Taps the hallway's notebook for sheets and follows each one through its drawing, the cap on
 * their number and a relaunch. Sheets() finds the torn-out sheets in the current scene, and the
 * tests compare its results before and after each step. The second test builds a notebook of its
 * own whose sprite path yields no drawings and calls its click handler directly.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.school;

/// <summary>The hallway's notebook, which tears out sheets with drawings to colour.</summary>
public sealed class SchoolHallwayNotebookTests
{
    /// <summary>
    /// The order matters: the expected run goes through this array as a ring.
    /// </summary>
    private static readonly string[] s_drawings = ["1_cat", "2_fish", "3_star", "4_flower"];

    [Fact]
    public void Taps_tear_out_sheets_with_the_drawings_in_turn_no_more_than_six_lie_about_and_each_keeps_its_drawing_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            t.ScrollUntilInView(SchoolHallwayNotebook.TABLE_X);
            var notebook = Objects.Find(SchoolHallwayNotebook.NOTEBOOK)!;
            var before = Sheets().Count;
            var drawn = new List<string>();
            // Remembers the sheets already met, so the one a tap adds can be told apart; Single
            // fails if a tap adds none or two.
            var seen = Sheets().ToHashSet();
            // One tap over the cap. It still has to give a new sheet, while the count afterwards
            // is only MAX_SHEETS above the start, so an earlier sheet has to go.
            for (var tap = 0; tap < SchoolHallwayNotebook.MAX_SHEETS + 1; tap++)
            {
                game.TapOnScreenAt(notebook.Transform.Position + new Vector3(0f, 0.2f, 0f));
                game.Seconds(0.3f);
                var newest = Assert.Single(Sheets(), s => !seen.Contains(s));
                seen.Add(newest);
                drawn.Add(newest.DrawingSprite?.Name ?? "blank");
            }

            // From wherever it starts, each sheet has the drawing after the last one's.
            var first = Array.IndexOf(s_drawings, drawn[0]);
            // IndexOf gives -1 for "blank" or an unknown name, and the sum below would then start
            // from a negative index.
            Assert.True(first >= 0, $"the first sheet shows {drawn[0]}");
            // If the first sheet shows 3_star, first is 2 and the run expected is 3_star,
            // 4_flower, 1_cat, 2_fish, 3_star and so on.
            Assert.Equal(Enumerable.Range(0, drawn.Count).Select(i => s_drawings[(first + i) % s_drawings.Length]), drawn);
            Assert.Equal(before + SchoolHallwayNotebook.MAX_SHEETS, Sheets().Count);
            game.Seconds(1f);
            // Sorted by name, so the comparison after the relaunch does not depend on the order in
            // which the sheets are found.
            var kept = Sheets().Select(s => s.DrawingSprite?.Name).Order(StringComparer.Ordinal).ToList();
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(SchoolHallwayScene.NAME);
            Assert.Equal(kept, Sheets().Select(s => s.DrawingSprite?.Name).Order(StringComparer.Ordinal).ToList());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_notebook_with_no_drawings_logs_it_once_and_still_gives_blank_sheets()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            var empty = new SceneObject("Empty Notebook");
            var handler = empty.AddComponent<LevelNotebookItemHandler>();
            handler._spawner = empty.AddComponent<LevelSpawner>();
            handler._prefabReference = new PDPrefabReference { prefabGuid = SchoolHallwayNotebook.SHEET_GUID };
            handler._spritesBasePath = "Level_SchoolHallway_L12/NoDrawings/";
            handler._maxInstances = 3;
            var before = Sheets().Count;

            handler.SpawnOnClick();
            handler.SpawnOnClick();
            t.Frames(2);
            Assert.Equal(before + 2, Sheets().Count);
            // Skip(before) passes over the sheets that were there already, which relies on FindAll
            // listing the new ones last.
            Assert.All(Sheets().Skip(before), sheet => Assert.Null(sheet.DrawingSprite));
            // Two clicks but one message: the second click must not log the lack of drawings
            // again.
            Assert.Single(game.Errors, e => e.Contains("_drawingShapes.Length == 0", StringComparison.Ordinal));
            t.Logged.Clear();
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A sheet is known by the name of its drawing's object, which keeps other paper items out; one
    /// without a drawing shape compares as null and is left out too.
    /// </summary>
    private static List<LevelPaperItemHandler> Sheets() =>
        [.. Objects.FindAll<LevelPaperItemHandler>().Where(p => p._drawingShape?.SceneObject.Name == SchoolHallwayNotebook.SHEET + " Drawing")];
}
