using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.LevelMaker;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>A second cabinet carried by the finger along the back wall's line, next to and over the room's own one.</summary>
public sealed class UpperFloorWallLineTests
{
    /// <summary>
    /// Let go a fifth over the room's cabinet, the new one is pushed clear beside it; carried on to half over it, it
    /// is held clear of it; hung a quarter over its top, it is pushed up to stand on it and the cup there falls off.
    /// </summary>
    [Fact]
    public void A_cabinet_let_go_over_another_is_pushed_clear_and_a_cup_it_covers_falls()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        var room = Cabinets().Single();
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        // The view stands by the room's cabinet, so every carry below stays clear of the edges that scroll it.
        GameCamera.Current!.FocusOnXPosition(room.Transform.Position.X);
        launch.Seconds(0.2f);
        var top = room.SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<LevelDropArea>()).OfType<LevelDropArea>().Single();
        LevelItem cup;
        using (Objects.BeginBuild())
        {
            cup = MakerFurniture.Cup(top, -0.4f, "9d0c6a51-27f3-4e8b-b5a4-1c2e3d4f5a60");
        }

        var create = new SceneObject("Test Create Button");
        create.AddComponent<Engine.Ui.UiRect>();
        create.AddComponent<Engine.Ui.UiButton>();
        var button = create.AddComponent<LevelMakerCreateItemButton>()!;
        button.Init(null, MakerRoomParts.SHELF_FRONT_GUID, new Vector2(300f));
        button.OnClick();
        launch.Seconds(0.5f);
        var added = Cabinets().Single(c => c != room);
        Assert.True(added.IsInGoodPosition);
        var roomX = room.Transform.Position.X;
        var lineY = room.Transform.Position.Y;
        const float WIDTH = MakerRoomParts.SHELF_WIDTH;

        // Down onto the line well left of the room's cabinet, then a fifth of its width over it: pushed left until
        // the two just meet.
        var aside = new Vector2(roomX - WIDTH * 1.6f, lineY);
        CarryTo(t, added, aside with { Y = added.Transform.Position.Y }, aside, new Vector2(roomX - WIDTH * 0.8f, lineY));
        Assert.True(added.IsInGoodPosition);
        Assert.Same(room.SnapHandler!.CurrentFloorLine, added.SnapHandler!.CurrentFloorLine);
        Assert.Equal(roomX - WIDTH, added.Transform.Position.X, 2);
        Assert.Equal(lineY, added.Transform.Position.Y, 2);
        Assert.Same(top.Transform, cup.Transform.Parent);

        // Half over it would hide more than thirty percent of it: it stays where no more than that is hidden.
        CarryTo(t, added, new Vector2(roomX - WIDTH * 0.5f, lineY));
        Assert.True(added.IsInGoodPosition);
        Assert.True(MathF.Abs(added.Transform.Position.X - roomX) >= WIDTH * 0.7f - 0.01f, $"the cabinet stands at {added.Transform.Position.X}, over the room's at {roomX}");

        // Hung a quarter of its height over the top: pushed up to stand on it, and the cup it now covers falls.
        CarryTo(t, added, new Vector2(roomX, lineY + MakerRoomParts.SHELF_HEIGHT * 0.75f));
        Assert.True(added.IsInGoodPosition);
        Assert.Equal(lineY + MakerRoomParts.SHELF_HEIGHT, added.Transform.Position.Y, 2);
        Assert.NotSame(top.Transform, cup.Transform.Parent);
        Assert.True(cup.Transform.Position.Y < lineY, $"the cup stays at {cup.Transform.Position}");
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The room's cabinet stepped to and fro along the back wall's line, snapping and reordering the line at every
    /// step as under a finger: after the first steps no step allocates, so a long drag never wakes the collector.
    /// </summary>
    [Fact]
    public void Snapping_along_the_line_allocates_nothing_after_warm_up()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        var cabinet = Cabinets().Single();
        var handler = cabinet.SnapHandler!;
        var start = cabinet.Transform.Position;
        long allocated = 0;
        for (var step = 0; step < 200; step++)
        {
            cabinet.Transform.Position = start + new Vector3(step % 2 == 0 ? 0.3f : -0.3f, 0.2f, 0f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            handler.SyncForCurrentPosition(true);
            var after = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(handler.IsInGoodSnappingPosition, $"step {step} left the line");
            if (step >= 20)
            {
                allocated += after - before;
            }
        }

        Assert.Equal(0, allocated);
        Assert.Empty(launch.Errors);
    }

    private static List<LevelMakerSnappableWallItem> Cabinets() =>
        [.. LevelMakerItem.List.OfType<LevelMakerSnappableWallItem>().Where(item => item.GetPDPrefabGuid() == MakerRoomParts.SHELF_FRONT_GUID && item.SceneObject.ActiveInHierarchy)];

    // Pressed on its picture and carried through the aims so that its foot ends at the last, held still, then let go.
    private static void CarryTo(TestEngine t, LevelMakerItem cabinet, params Vector2[] feet)
    {
        var bounds = cabinet.SceneObject.GetComponent<SpriteView>()!.Bounds;
        var grab = new Vector2(bounds.Center.X, bounds.Center.Y);
        var offset = grab - new Vector2(cabinet.Transform.Position.X, cabinet.Transform.Position.Y);
        var from = PointerGestures.ToScreen(grab);
        t.Backend.PointerDown(from);
        t.Frames();
        foreach (var foot in feet)
        {
            var to = PointerGestures.ToScreen(foot + offset);
            for (var i = 1; i <= 15; i++)
            {
                t.Backend.PointerMove(Vector2.Lerp(from, to, i / 15f));
                t.Frames();
            }

            t.Frames(15);
            from = to;
        }

        Assert.True(cabinet.IsDragging, "the press did not take the cabinet");
        t.Backend.PointerUp();
        t.Frames(30);
    }
}
