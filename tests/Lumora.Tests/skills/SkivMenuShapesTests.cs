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
