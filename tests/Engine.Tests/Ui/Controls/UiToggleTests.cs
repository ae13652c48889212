/*
 * Checks how toggles in a group affect each other and which changes reach their listeners. The
 * first test builds three toggles, 200 units apart, and logs each event as index and state, so a
 * step's log shows both what changed and in which order. The second test covers the silent setter,
 * where the group rule still holds though no event is raised. Taps go through the pointer scene,
 * while some states are set directly in code.
 */
using System.Numerics;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui.Controls;

public sealed class UiToggleTests
{
    /// <summary>
    /// The strings are the logs expected after each step. Without switching off, the group checks
    /// toggle 0 in the first frames, a tap on toggle 1 unchecks 0 before checking 1, and a second
    /// tap changes nothing. With switching off allowed, nothing is checked at the start and the
    /// second tap clears toggle 1.
    /// </summary>
    [Theory]
    [InlineData(false, "0:on", "0:off 1:on", "", "1")]
    [InlineData(true, "", "1:on", "1:off", "")]
    public void A_group_keeps_one_toggle_checked_unless_it_may_switch_off(
        bool allowSwitchOff, string atStart, string afterTapOnSecond, string afterSecondTap, string checkedAtEnd)
    {
        using var scene = new UiPointerScene();
        var group = scene.Canvas.SceneObject.AddComponent<UiToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new UiToggle[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            var box = AddImage(scene.Canvas, $"toggle {i}", new Vector2(i * 200f, 0f), new Vector2(80f, 80f));
            var toggle = toggles[i] = box.SceneObject.AddComponent<UiToggle>();
            toggle.CheckMark = AddImage(box, "mark", Vector2.Zero, new Vector2(40f, 40f));
            toggle.Group = group;
            // The listener needs its own copy: a for loop has one shared variable, so capturing i
            // would make each listener log 3.
            var index = i;
            toggle.ValueChanged.AddListener(on => log.Add($"{index}:{(on ? "on" : "off")}"));
        }

        // Reading also empties the log, so each assertion sees only the events since the last one.
        string Take()
        {
            var text = string.Join(" ", log);
            log.Clear();
            return text;
        }

        scene.Frames();
        Assert.Equal(atStart, Take());

        scene.Tap(new Vector2(200f, 0f));
        Assert.Equal(afterTapOnSecond, Take());
        Assert.True(toggles[1].CheckMark!.Enabled);

        scene.Tap(new Vector2(200f, 0f));
        Assert.Equal(afterSecondTap, Take());

        // Code cannot clear the last checked toggle either: without switching off, toggle 1 stays
        // checked. In the other case the second tap has already cleared it.
        toggles[1].Checked = false;
        Assert.Equal(string.Join(",", Enumerable.Range(0, 3).Where(i => toggles[i].Checked)), checkedAtEnd);
    }

    [Fact]
    public void Setting_silently_raises_nothing_yet_the_group_still_unchecks_the_others()
    {
        using var scene = new UiPointerScene();
        var group = scene.Canvas.SceneObject.AddComponent<UiToggleGroup>();
        var first = AddImage(scene.Canvas, "first", Vector2.Zero, new Vector2(80f, 80f)).SceneObject.AddComponent<UiToggle>();
        var second = AddImage(scene.Canvas, "second", new Vector2(200f, 0f), new Vector2(80f, 80f)).SceneObject.AddComponent<UiToggle>();
        first.Group = group;
        second.Group = group;
        first.Checked = true;
        var events = 0;
        first.ValueChanged.AddListener(_ => events++);
        second.ValueChanged.AddListener(_ => events++);

        second.SetCheckedSilently(true);
        Assert.False(first.Checked);
        Assert.True(second.Checked);
        scene.Frames();

        // A tap on a toggle that is not interactable must neither check it nor take the check from
        // the second one.
        first.Interactable = false;
        scene.Tap(Vector2.Zero);

        Assert.Equal(0, events);
        Assert.False(first.Checked);
        Assert.Same(second, group.FirstChecked);
    }
}
