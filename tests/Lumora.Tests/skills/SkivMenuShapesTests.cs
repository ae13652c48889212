using Skiv;

namespace Lumora.Tests.skills;

/// <summary>The menu's tabs take a child's tap on a wide and on a tall screen, after the screen's shape settled.</summary>
public sealed class SkivMenuShapesTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 1366)]
    [InlineData(1080, 2340)]
    public void The_tabs_take_their_taps_on_every_screen_shape(int width, int height)
    {
        using var t = TestEngine.Create(width, height);
        SkivWorld.Start(engine: t);
        foreach (var guid in new[] { SkivMenuManager.FTUE_REVEAL_TASK_GUID, SkivMenuManager.FTUE_CLAIM_TASK_GUID })
        {
            Engine.Storage.Preferences.SetInt(Trov.FTUE.FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + guid, 1);
        }

        t.Engine.Scenes.LoadImmediate(Content.Skills.SkivMenuScene.NAME);
        Assert.True(TestKit.RunUntil(t, () => SkivMenuManager.Instance is { IsInit: true }, 120));
        var menu = SkivMenuManager.Instance!;
        menu._skillsCanvas!.SetActive(false);
        t.Frames(40);

        menu._rewardsButton!.Tap();
        t.Frames(40);
        Assert.False(SkivMenuManager.IsTasksDisplay);
        menu._tasksButton!.Tap();
        t.Frames(40);
        Assert.True(SkivMenuManager.IsTasksDisplay);
    }
}
