using System.Numerics;
using Engine;
using Engine.Ui;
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
        using var t = Open(width, height);
        var menu = SkivMenuManager.Instance!;
        menu._rewardsButton!.Tap();
        t.Frames(40);
        Assert.False(SkivMenuManager.IsTasksDisplay);
        menu._tasksButton!.Tap();
        t.Frames(40);
        Assert.True(SkivMenuManager.IsTasksDisplay);
    }

    // The dots under a list tell which page is in view; drawn over a card they hide its words.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1024, 1366)]
    [InlineData(1080, 2340)]
    public void The_page_dots_stand_clear_of_the_cards_in_view_on_every_screen_shape(int width, int height)
    {
        using var t = Open(width, height);
        SkivMenuManager.Instance!._rewardsButton!.Tap();
        t.Frames(40);
        var dots = Objects.Find("Gift Page Dots")!.Transform.Children.Select(d => Rect(d.SceneObject)).ToList();
        Assert.NotEmpty(dots);
        var view = SkivMenuManager.Instance._rewardsList!.ScrollView!;
        var list = Rect(view.SceneObject);

        // What shows of each card: the part inside the list's clip.
        var cards = view.Content!.Transform.Children
            .Where(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<UiRect>() is not null)
            .Select(c => Rect(c.SceneObject))
            .Select(r => new Vector4(MathF.Max(r.X, list.X), MathF.Max(r.Y, list.Y), MathF.Min(r.Z, list.Z), MathF.Min(r.W, list.W)))
            .Where(r => r.X < r.Z && r.Y < r.W)
            .ToList();
        Assert.NotEmpty(cards);
        foreach (var dot in dots)
        {
            Assert.All(cards, c => Assert.False(c.X < dot.Z && dot.X < c.Z && c.Y < dot.W && dot.Y < c.W, $"a dot {dot} over a card {c} (list {list})"));
        }
    }

    // The chooser opened on any screen: all of its panel in the screen, its close button in reach and closing it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1024, 1366)]
    [InlineData(1024, 768)]
    [InlineData(1080, 2340)]
    public void The_skill_chooser_stands_inside_the_screen_and_its_close_button_closes_it(int width, int height)
    {
        using var t = Open(width, height);
        var menu = SkivMenuManager.Instance!;
        menu.SetupSkillsMenu();
        t.Frames(10);
        var chooser = menu._skillsCanvas!;
        var panel = Rect(chooser.Transform.Children.Single(c => c.SceneObject.Name == "Panel").SceneObject);
        Assert.True(panel.X >= 0f && panel.Z <= width && panel.Y >= 0f && panel.W <= height, $"the panel {panel} runs off the {width}x{height} screen");
        var close = chooser.GetComponentsInChildren<Lumora.Content.Startup.PushButton>().Single(b => b.SceneObject.Name == "CloseButton");
        var reach = Rect(close.SceneObject);
        Assert.True(reach.X >= 0f && reach.Z <= width && reach.Y >= 0f && reach.W <= height, $"the close button {reach} is off the {width}x{height} screen");
        Assert.True(MathF.Min(reach.Z - reach.X, reach.W - reach.Y) >= 44f * MathF.Min(width / 1280f, height / 720f), $"the close button {reach} is too small to press");

        close.Tap();
        t.Frames(10);
        Assert.False(chooser.ActiveInHierarchy);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // Back leads to the map; the home button beside it, clear of the level bar on every shape, goes straight home.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1024, 1366)]
    public void The_home_button_stands_beside_back_and_a_tap_goes_home(int width, int height)
    {
        // Reached from a place as a sticker or the phone leads there, with the app's services and loading screen.
        var game = Tests.content.StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.PlayToMap();

        Trov.GameSceneManager.LoadScene(nameof(Trov.SceneType.SkivMenu), considerMultiplayer: true);
        Assert.True(game.RunUntil(() => game.ActiveScene == Content.Skills.SkivMenuScene.NAME && SkivMenuManager.Instance is { IsInit: true }, 10f), $"on {game.ActiveScene}");
        game.Seconds(0.5f);

        // A first visit opens the skill chooser over the menu; its cross closes it.
        game.Tap("CloseButton");
        game.Seconds(0.5f);
        var home = Objects.Find(Content.GameSettingsContent.HOME_BUTTON)!;
        var reach = Rect(home);
        Assert.True(reach.X >= 0f && reach.Z <= width && reach.Y >= 0f && reach.W <= height, $"the home button {reach} is off the {width}x{height} screen");
        foreach (var other in new[] { Objects.Find("Back")!, Objects.Find("Level Bar")! })
        {
            var r = Rect(other);
            Assert.False(reach.X < r.Z && r.X < reach.Z && reach.Y < r.W && r.Y < reach.W, $"the home button {reach} overlaps {other.Name} {r}");
        }

        game.Tap(Content.GameSettingsContent.HOME_BUTTON);
        Assert.True(game.RunUntil(() => game.ActiveScene == Content.Home.HomeScene.NAME, 10f), $"on {game.ActiveScene}");
        Assert.Empty(game.Errors);
    }

    private static TestEngine Open(int width, int height)
    {
        var t = TestEngine.Create(width, height);
        SkivWorld.Start(engine: t);
        foreach (var guid in new[] { SkivMenuManager.FTUE_REVEAL_TASK_GUID, SkivMenuManager.FTUE_CLAIM_TASK_GUID })
        {
            Engine.Storage.Preferences.SetInt(Trov.FTUE.FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + guid, 1);
        }

        t.Engine.Scenes.LoadImmediate(Content.Skills.SkivMenuScene.NAME);
        Assert.True(TestKit.RunUntil(t, () => SkivMenuManager.Instance is { IsInit: true }, 120));
        SkivMenuManager.Instance!._skillsCanvas!.SetActive(false);
        t.Frames(40);
        return t;
    }

    /// <summary>(min x, min y, max x, max y) in screen pixels.</summary>
    private static Vector4 Rect(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return new Vector4(min, max.X, max.Y);
    }
}
