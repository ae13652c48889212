/*
 * Checks objects that switch other objects on and off: a toggle that cycles through three looks
 * and reports a secret, and a button that reveals a shelf for a set time. The tests call the click
 * and secret handlers directly, without a level scene, and read ActiveSelf of the targets. Toggle
 * builds the three-look switch and shows its first look before a test begins.
 */
using Engine;
using Engine.Input;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class ObjectToggleTests
{
    /// <summary>
    /// Taps move the index from 0 to 1, 2 and back to 0. With solving index 2 this gives unsolved,
    /// solved, unsolved; with 1 it gives solved, unsolved, unsolved. Index 0 reports nothing, so
    /// the joined text is only the two commas.
    /// </summary>
    [Theory]
    [InlineData(2, "u,s,u")]
    [InlineData(0, ",,")]
    [InlineData(1, "s,u,u")]
    public void A_look_toggle_tells_its_secret_at_each_tap_and_only_when_a_solving_look_is_set(int solvingIndex, string expected)
    {
        using var t = TestEngine.Create();
        var toggle = Toggle(solvingIndex, out var looks);
        var heard = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Starts empty at each tap, so a tap that calls neither action is recorded as an empty
            // entry.
            var step = string.Empty;
            toggle.OnSolvedSecretAction = () => step = "s";
            toggle.OnUnsolvedSecretAction = () => step = "u";
            toggle.OnPointerClick(new PointerEvent(null));
            heard.Add(step);
        }

        Assert.Equal(expected, string.Join(",", heard));
        Assert.Equal(0, toggle.Index);
        Assert.Equal([true, false, false], looks.Select(l => l.ActiveSelf));
    }

    [Fact]
    public void A_solved_secret_shows_the_second_look_without_a_click_event_and_an_unsolved_one_the_first()
    {
        using var t = TestEngine.Create();
        var toggle = Toggle(-1, out var looks);
        var clicks = 0;
        toggle.OnClickAction += _ => clicks++;

        toggle.OnSecretSolvedHandler();
        Assert.Equal([false, true, false], looks.Select(l => l.ActiveSelf));
        toggle.OnSecretUnsolvedHandler();
        Assert.Equal([true, false, false], looks.Select(l => l.ActiveSelf));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Taps_within_a_timed_reveal_show_the_shelf_once_and_hide_it_once_when_the_first_time_runs_out()
    {
        using var t = TestEngine.Create();
        var shelf = new SceneObject("Hidden Shelf");
        shelf.SetActive(false);
        var reveal = new SceneObject("Button").AddComponent<LevelActiveForDurationOnClick>();
        reveal._targets.Add(shelf);
        reveal._type = LevelActiveForDurationOnClick.Type.ActiveForDuration;
        reveal._duration = 1f;

        reveal.PerformRemoteClick();
        t.Frames(20);
        reveal.PerformRemoteClick();
        t.Frames(20);
        reveal.PerformRemoteClick();
        Assert.True(shelf.ActiveSelf);
        // 65 frames after the first tap, past its one second at 60 frames a second. Had the taps
        // at frames 20 or 40 restarted the time, the shelf would still be showing.
        t.Frames(25);
        Assert.False(shelf.ActiveSelf);
        Assert.False(reveal.IsInProgress);
        // Runs on beyond frame 100, when a second counted from the last tap would end, to catch a
        // late change.
        t.Frames(60);
        Assert.False(shelf.ActiveSelf);
    }

    private static LevelToggleableGameObject Toggle(int solvingIndex, out List<SceneObject> looks)
    {
        var toggle = new SceneObject("Switch").AddComponent<LevelToggleableGameObject>();
        looks = [new SceneObject("Set A", toggle.Transform), new SceneObject("Set B", toggle.Transform), new SceneObject("Set C", toggle.Transform)];
        toggle._gameObjects = looks;
        toggle._secretSolvingIndex = solvingIndex;
        // New objects start active, so this call is what leaves only the first look showing.
        toggle.SetGameObjectActive(0);
        return toggle;
    }
}
