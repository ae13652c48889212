using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov;

namespace Lumora.Tests.content;

public sealed class PlaceholderScenesTests
{
    [Fact]
    public void Home_leads_into_the_test_level_where_ground_scrolls_and_toys_stay_where_dropped_and_back_leads_home()
    {
        using var t = TestEngine.Create();
        HomeScene.Register(t.Engine.Scenes);
        TestLevelScene.Register(t.Engine.Scenes);
        LoadingScreenContent.CreateManager();
        new SceneObject("LocalizationManager").AddComponent<KelmCore.LocalizationManager>();
        t.Engine.Scenes.LoadImmediate(HomeScene.NAME);
        t.Frames(30);

        // The play button sits 40 UI units below the centre; the change goes behind the loading screen's cover.
        t.Click(new Vector2(640f, 320f), settleFrames: 3);
        t.Frames(60);
        Assert.Equal(TestLevelScene.NAME, t.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(13, Objects.FindAll<TestLevelItem>(includeInactive: false).Count);
        var camera = GameCamera.Current!;
        var startX = camera.Transform.Position.X;
        Assert.Equal(camera.WidthLimit.X, startX);

        // Empty sky: dragging left scrolls to the right.
        t.Drag(new Vector2(1000f, 560f), new Vector2(700f, 560f));
        Assert.True(camera.Transform.Position.X > startX + 3f, $"camera x {camera.Transform.Position.X}");

        var main = Camera.Main!;
        var toy = Objects.FindAll<TestLevelItem>().First(i => i.Name != "Record" && main.WorldToScreenPoint(i.Transform.Position).X is > 200f and < 1080f);
        var before = toy.Transform.Position;
        var from = main.WorldToScreenPoint(before);
        t.Drag(from, from + new Vector2(0f, 200f));
        t.Frames(60);
        var moved = toy.Transform.Position - before;
        Assert.True(MathF.Abs(moved.Y - 200f / main.PixelsPerUnit) < 0.05f && MathF.Abs(moved.X) < 0.05f, $"moved {moved}");

        // Back, top left.
        t.Click(new Vector2(94f, 620f), settleFrames: 3);
        t.Frames(60);
        Assert.Equal(HomeScene.NAME, t.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(t.Errors);
    }
}
