using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorMakerTests
{
    /// <summary>
    /// The upper floor from the map's upper door: the lamp lights on a tap; in edit mode the frame shows, a tap on the
    /// lamp does nothing and the bed follows a drag, turning to face right; out of edit mode the bed stays, and after a
    /// new start it stands where it was left, facing the same way.
    /// </summary>
    [Fact]
    public void In_edit_mode_the_bed_follows_the_finger_and_turns_while_the_lamp_rests_and_the_room_is_kept()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var lamp = Objects.Find("Maker Lamp")!.GetComponent<LevelLight>()!;
            var bed = Objects.Find("Maker Bed")!.GetComponent<LevelMakerItem>()!;
            launch.T.ScrollUntilInView(ModernHouseUpperFloorScene.LAMP_X);
            launch.Tap(Screen(lamp.Transform.Position + new Vector3(0f, 1f, 0f)));
            launch.Seconds(0.3f);
            Assert.True(lamp._isOn);

            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.True(LevelMakerManager.Instance!.IsInMakerMode);
            Assert.Equal(1f, Objects.Find("Edit Mode Frame")!.GetComponent<Engine.Ui.UiGroup>()!.Alpha, 2);
            launch.Tap(Screen(lamp.Transform.Position + new Vector3(0f, 1f, 0f)));
            launch.Seconds(0.3f);
            Assert.True(lamp._isOn);

            launch.T.ScrollUntilInView(bed.Transform.Position.X);
            var from = Screen(bed.Transform.Position + new Vector3(0f, 0.7f, 0f));
            var to = from + new Vector2(320f, 0f);
            launch.T.Drag(from, to, settleFrames: 10);
            var finger = Camera.Main!.ScreenToWorldPoint(to);
            Assert.Equal(finger.X, bed.Transform.Position.X, 0);
            Assert.True(bed.IsFlipped);
            var left = bed.Transform.Position;

            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.False(LevelMakerManager.Instance!.IsInMakerMode);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            bed = Objects.Find("Maker Bed")!.GetComponent<LevelMakerItem>()!;
            Assert.Equal(left.X, bed.Transform.Position.X, 2);
            Assert.True(bed.IsFlipped);
            Assert.False(LevelMakerManager.Instance!.IsInMakerMode);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>Outside edit mode a drag on the furniture scrolls the room and leaves the furniture where it stands.</summary>
    [Fact]
    public void Outside_edit_mode_a_drag_on_the_table_moves_the_view_not_the_table()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        var table = Objects.Find("Maker Table")!;
        launch.T.ScrollUntilInView(table.Transform.Position.X);
        var before = table.Transform.Position;
        var cameraBefore = Camera.Main!.Transform.Position.X;
        var from = Screen(before + new Vector3(0f, 0.6f, 0f));
        launch.T.Drag(from, from + new Vector2(-300f, 0f), settleFrames: 10);
        Assert.Equal(before, table.Transform.Position);
        Assert.NotEqual(cameraBefore, Camera.Main!.Transform.Position.X);
        Assert.Empty(launch.Errors);
    }

    /// <summary>The stairs at the far end of the room below lead up, and the upper floor's stairs lead down again.</summary>
    [Fact]
    public void The_stairs_lead_up_from_the_room_and_down_from_the_upper_floor()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseScene.NAME);
        GameCamera.Current!.FocusOnXPosition(ModernHouseScene.STAIRS_X);
        launch.Seconds(0.5f);
        launch.Tap(Screen(Objects.Find("Stairs Up")!.Transform.Position + new Vector3(0f, 2.4f, 0f)));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseUpperFloorScene.NAME, 5f));
        launch.Seconds(0.5f);
        launch.Tap(Screen(Objects.Find("Stairs Down")!.Transform.Position + new Vector3(0f, 2.4f, 0f)));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseScene.NAME, 5f));
        Assert.Empty(launch.Errors);
    }

    /// <summary>In edit mode the window carried over the stairs' archway and let go there glides onto the back wall beside it.</summary>
    [Fact]
    public void A_window_let_go_over_the_stairs_archway_glides_onto_the_back_wall()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        var stairwell = Objects.Find("Stairwell Wall")!;
        Assert.Null(stairwell.GetComponent<LevelWallArea>());
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);

        var window = Assert.Single(Objects.FindAll<LevelMakerWindowItem>());
        launch.T.ScrollUntilInView((window.Transform.Position.X + ModernHouseUpperFloorScene.STAIRS_X) / 2f);
        var grip = new Vector3(0f, 0.9f, 0f);
        var from = Screen(window.Transform.Position + grip);
        var to = Screen(new Vector3(ModernHouseUpperFloorScene.STAIRS_X, window.Transform.Position.Y, 0f) + grip);
        launch.T.Drag(from, to, settleFrames: 30);

        Assert.True(window.IsInGoodPosition);
        Assert.False(window.Area!.MyCShape!.IsTouching(stairwell.GetComponent<Trov.Shapes.CShape>()));
        Assert.True(window.IsAreaFullyInsideASpecificWall(Objects.Find("Back Wall")!.GetComponent<LevelWallArea>()));
        Assert.InRange(window.Transform.Position.X, ModernHouseUpperFloorScene.StairwellRight, ModernHouseUpperFloorScene.StairwellRight + 2f);
        Assert.Empty(launch.Errors);
    }

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
