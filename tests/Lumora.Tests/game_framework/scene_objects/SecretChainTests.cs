/*
 * Checks how secrets travel by label: solvers report to a broadcaster, which announces on the
 * static SecretsEventBus, and a counting listener turns announcements into solved or unsolved
 * calls on its own object. Solver and Waiter stand in for the two ends, so each link is tested
 * alone. The last test drags labelled items on and off a table in a level scene, where a drop area
 * is the solver. Handlers put on the bus must be taken off again, as it outlives a test.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Secrets;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class SecretChainTests
{
    private const string LABEL = "stage_spot";

    /// <summary>
    /// In order, "1,3" falls back to 0 because 2 was due, and "1,2,2,1,2,3" drops to 0 at the
    /// second 2 and then counts up to 3. Once solved, a listener that can't be unsolved ignores "u"
    /// and further steps. One that can must match its target exactly: with target 1, "1,1" counts 2
    /// and is unsolved again, while "1,u,1" is reached twice and lost once.
    /// </summary>
    [Theory]
    // Announcements: a number is a broadcaster's step solving, "u" an unsolve, "x" another label.
    [InlineData(true, false, 3, "1,2,3", 3, true, 1, 0)]
    [InlineData(true, false, 3, "1,3", 0, false, 0, 0)]
    [InlineData(true, false, 3, "2", 0, false, 0, 0)]
    [InlineData(true, false, 3, "1,2,2,1,2,3", 3, true, 1, 0)]
    [InlineData(true, false, 3, "1,2,3,u,1", 3, true, 1, 0)]
    [InlineData(true, true, 3, "1,2,3,u", 2, false, 1, 1)]
    [InlineData(false, false, 2, "1,x,3", 2, true, 1, 0)]
    [InlineData(false, true, 1, "1,1", 2, false, 1, 1)]
    [InlineData(false, true, 1, "1,u,1", 1, true, 2, 1)]
    public void The_counting_listener_counts_its_labels_announcements_in_order_when_asked_and_a_wrong_step_goes_back_to_0(
        bool inSequence, bool canBeUnsolved, int target, string announcements, int count, bool isSolved, int reached, int unreached)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Hidden Shelf");
        // Never wired to the listener by hand: it shares the listener's object, and that is how
        // its handlers come to be called.
        var waiter = obj.AddComponent<Waiter>();
        var listener = obj.AddComponent<LevelSecretSolvedActionsListenerWithCounter>();
        listener._secretLabel = LABEL;
        listener._targetCount = target;
        listener._solveInSequence = inSequence;
        listener._canBeUnsolved = canBeUnsolved;

        foreach (var step in announcements.Split(','))
        {
            switch (step)
            {
                case "u":
                    SecretsEventBus.UnsolveSecret(LABEL);
                    break;
                case "x":
                    // If the label were ignored, "1,x,3" would end at a count of 3 instead of 2.
                    SecretsEventBus.SolveSecret("other", [2]);
                    break;
                default:
                    SecretsEventBus.SolveSecret(LABEL, [int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)]);
                    break;
            }
        }

        Assert.Equal((count, isSolved), (listener.CurrentCount, listener.IsSolved));
        Assert.Equal((reached, unreached), (waiter.Solved, waiter.Unsolved));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_broadcaster_announces_only_when_all_its_solvers_hold_again_at_each_further_report_and_unsolved_when_one_lets_go()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Stage Spot");
        // Both solvers are there before the broadcaster is added, and their actions, empty until
        // then, are called below without being set by the test.
        var first = obj.AddComponent<Solver>();
        var second = obj.AddComponent<Solver>();
        obj.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = LABEL;
        var heard = new List<string>();
        Action<string, int[]> solved = (label, _) => heard.Add("+" + label);
        Action<string> unsolved = label => heard.Add("-" + label);
        SecretsEventBus.SecretSolvedAction += solved;
        SecretsEventBus.SecretUnsolvedAction += unsolved;
        try
        {
            // The second solver has not reported yet, so nothing is announced, whatever the first
            // one says.
            first.OnUnsolvedSecretAction!();
            first.OnSolvedSecretAction!();
            Assert.Empty(heard);
            // Completes the pair and gives the first "+". The first solver's repeat gives another,
            // the second letting go gives "-", and its return gives the last "+".
            second.OnSolvedSecretAction!();
            first.OnSolvedSecretAction();
            second.OnUnsolvedSecretAction!();
            second.OnSolvedSecretAction();
            Assert.Equal(["+" + LABEL, "+" + LABEL, "-" + LABEL, "+" + LABEL], heard);

            Objects.DestroyImmediate(obj);
            // The solver object can still be read after it is destroyed, which shows that the
            // broadcaster took its callbacks back.
            Assert.Null(first.OnSolvedSecretAction);
            Assert.Null(first.OnUnsolvedSecretAction);
        }
        finally
        {
            SecretsEventBus.SecretSolvedAction -= solved;
            SecretsEventBus.SecretUnsolvedAction -= unsolved;
        }
    }

    [Fact]
    public void A_label_spot_holds_while_any_labelled_thing_lies_on_it_and_lets_go_when_the_last_one_is_taken()
    {
        using var scene = new LevelTestScene(
            [("Star A", new Vector2(-2f, LevelTestScene.FLOOR_TOP)), ("Star B", new Vector2(-4f, LevelTestScene.FLOOR_TOP)), ("Cup", new Vector2(0f, LevelTestScene.FLOOR_TOP))],
            () =>
            {
                Objects.Find("Table Top")!.AddComponent<LevelSolveSecretWithLabelOnDropAreaHandler>()._solvingLabel = LABEL;
                Objects.Find("Star A")!.AddComponent<LevelLabelHandler>().Label = LABEL;
                Objects.Find("Star B")!.AddComponent<LevelLabelHandler>().Label = LABEL;
            });
        var spot = Objects.FindFirst<LevelSolveSecretWithLabelOnDropAreaHandler>()!;
        var heard = new List<string>();
        spot.OnSolvedSecretAction = () => heard.Add("s");
        spot.OnUnsolvedSecretAction = () => heard.Add("u");
        var onTable = new Vector2(LevelTestScene.TABLE_X, LevelTestScene.TABLE_TOP_Y);

        // The unlabelled Cup goes first and must not solve anything. Star A then solves the spot,
        // and Star B, laid at the other end of the table, must not announce it a second time.
        foreach (var name in new[] { "Cup", "Star A", "Star B" })
        {
            scene.DragItemTo(scene.Item(name), onTable + new Vector2(name == "Star B" ? 0.8f : -0.8f, 0f));
            scene.Release(30);
        }

        Assert.Equal(["s"], heard);
        scene.DragItemTo(scene.Item("Star A"), new Vector2(-3f, LevelTestScene.FLOOR_TOP));
        scene.Release(30);
        // Star B still lies on the table, so taking Star A away changes nothing.
        Assert.True(spot.IsSolved);
        scene.DragItemTo(scene.Item("Star B"), new Vector2(-5f, LevelTestScene.FLOOR_TOP));
        scene.Release(30);
        Assert.Equal(["s", "u"], heard);
        Assert.False(spot.IsSolved);
        Assert.Empty(scene.Test.Errors);
    }

    private sealed class Solver : Component, ICanSolveSecrets
    {
        public Action? OnSolvedSecretAction { get; set; }

        public Action? OnUnsolvedSecretAction { get; set; }
    }

    private sealed class Waiter : Component, ICanListenForSecrets
    {
        public int Solved { get; private set; }

        public int Unsolved { get; private set; }

        public void OnSecretSolvedHandler() => Solved++;

        public void OnSecretUnsolvedHandler() => Unsolved++;
    }
}
