using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Trov;

namespace Lumora.Tests.content;

public sealed class PlaceholderScenesTests
{
    [Fact]
    public void Home_leads_through_the_map_into_the_test_level_where_sky_and_ground_scroll_toys_let_go_in_the_air_land_and_back_leads_to_the_map()
    {
        using var t = TestEngine.Create();
        HomeScene.Register(t.Engine.Scenes);
        WorldMapScene.Register(t.Engine.Scenes);
        ParkScene.Register(t.Engine.Scenes);
        LoadingScreenContent.CreateManager();
        new SceneObject("LocalizationManager").AddComponent<KelmCore.LocalizationManager>();
        t.Engine.Scenes.LoadImmediate(HomeScene.NAME);
        t.Frames(30);

        // The play button sits 40 UI units below the centre; the change goes behind the loading screen's cover.
        t.Click(new Vector2(640f, 320f), settleFrames: 3);
        t.Frames(60);
        Assert.Equal(WorldMapScene.NAME, t.Engine.Scenes.ActiveScene.Name);

        // The park gate's arch on the map.
        var arch = Objects.Find("Arch")!.Transform.Position;
        GameCamera.Current!.FocusOnXPosition(arch.X);
        t.Frames(2);
        t.Click(Camera.Main!.WorldToScreenPoint(arch), settleFrames: 3);
        t.Frames(60);
        Assert.Equal(ParkScene.NAME, t.Engine.Scenes.ActiveScene.Name);
        // The toys, the pinata's sword, the gift by the garden and the car's booster seat by the road; the record is the
        // record player's own kind of thing.
        Assert.Equal(15, Objects.FindAll<PlaceItem>(includeInactive: false).Count);
        Assert.NotNull(Objects.FindFirst<Game.Level.LevelMusicRecord>());
        var camera = GameCamera.Current!;
        var startX = camera.Transform.Position.X;
        // It opens by its door; the sky show lies to the left of it.
        Assert.Equal(camera.WidthLimit.X + ParkScene.LEFT_EXTENSION, startX, 3);

        // Empty sky: dragging left scrolls to the right.
        t.Drag(new Vector2(1000f, 560f), new Vector2(700f, 560f));
        Assert.True(camera.Transform.Position.X > startX + 3f, $"camera x {camera.Transform.Position.X}");

        // The ground between the ground line and the bottom, where the floor takes what is dropped, scrolls too.
        var main = Camera.Main!;
        var ground = main.WorldToScreenPoint(new Vector3(camera.Transform.Position.X, ParkScene.GROUND_TOP - 0.8f, 0f));
        var beforeGroundDrag = camera.Transform.Position.X;
        t.Drag(ground, ground + new Vector2(250f, 0f));
        Assert.True(camera.Transform.Position.X < beforeGroundDrag - 2f, $"camera x {camera.Transform.Position.X} after the ground drag from {beforeGroundDrag}");

        // A toy let go in the air falls back to the ground and lands on the floor, moved only sideways.
        var toy = Objects.FindAll<PlaceItem>().First(i => i.Name != "Record" && main.WorldToScreenPoint(i.Transform.Position).X is > 200f and < 1080f);
        var before = toy.Transform.Position;
        var from = main.WorldToScreenPoint(before + new Vector3(0f, 0.3f, 0f));
        t.Drag(from, from + new Vector2(60f, 200f));
        var highest = toy.Transform.Position.Y;
        Assert.True(highest > before.Y + 1f, $"let go at {highest}");
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            t.Frames();
            heights.Add(toy.Transform.Position.Y);
        }

        // It bounces: after its first touch of the ground it rises again before it settles.
        var firstTouch = heights.FindIndex(y => y <= before.Y + 0.01f);
        Assert.True(firstTouch >= 0 && heights.Skip(firstTouch).Max() > before.Y + 0.05f, $"heights {string.Join(", ", heights)}");
        Assert.False(toy.IsMoving);
        Assert.IsType<Trov.Level.LevelFloorArea>(toy.CurrentDropArea);
        Assert.Equal(before.Y, toy.Transform.Position.Y, 2);
        Assert.Equal(before.X + 60f / main.PixelsPerUnit, toy.Transform.Position.X, 1);

        // Back, top left.
        t.Click(new Vector2(94f, 620f), settleFrames: 3);
        t.Frames(60);
        Assert.Equal(WorldMapScene.NAME, t.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(t.Errors);
    }
}
