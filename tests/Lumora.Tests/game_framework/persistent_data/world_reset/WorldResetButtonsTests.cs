/*
 * Checks the buttons that lead into and out of world reset mode by pressing them on a bare test
 * engine. The test builds each button through one helper, steps a frame so it can settle its
 * visibility, then reads the mode flag, the active states and the current popup.
 */
using Engine;
using Engine.Ui;
using Lumora.Content;
using Trov.GamePopups;
using Trov.PersistentData;
using Trov.WorldReset;

namespace Lumora.Tests.game_framework.persistent_data.world_reset;

public sealed class WorldResetButtonsTests
{
    [Fact]
    public void The_reset_mode_buttons_show_only_in_the_mode_and_the_reset_of_everything_asks_first()
    {
        using var t = TestEngine.Create();
        GamePopupsContent.EnsureManager();
        // The mode is reached through static members, so the test leaves it first instead of
        // relying on the state it starts in.
        WorldResetManager.ExitResetMode();
        var enter = Button<WorldResetButton>();
        var outside = (Button<WorldResetAllButton>(), Button<ExitResetGameModeButton>());
        t.Frames(1);
        Assert.False(outside.Item1.SceneObject.ActiveSelf || outside.Item2.SceneObject.ActiveSelf);

        enter.GetComponent<UiButton>()!.Press();
        Assert.True(WorldResetManager.IsGameInResetMode);
        var all = Button<WorldResetAllButton>();
        var exit = Button<ExitResetGameModeButton>();
        t.Frames(1);
        Assert.True(all.SceneObject.ActiveSelf && exit.SceneObject.ActiveSelf);

        all.GetComponent<UiButton>()!.Press();
        Assert.Equal(GamePopupType.ResetWorld, GamePopupsManager.Instance!.CurrentPopupType);
        exit.GetComponent<UiButton>()!.Press();
        Assert.False(WorldResetManager.IsGameInResetMode);
    }

    private static T Button<T>()
        where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        using (Objects.BeginBuild())
        {
            // The tested component goes on last, when the UiRect and UiButton are already on the
            // object.
            obj.AddComponent<UiRect>();
            obj.AddComponent<UiButton>();
            return obj.AddComponent<T>()!;
        }
    }
}
