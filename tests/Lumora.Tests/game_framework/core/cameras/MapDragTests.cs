using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.World;
using Lumora.Tests.content;
using Trov;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.game_framework.core.cameras;

/// <summary>
/// What a press on the map finds decides the whole drag: a button keeps the map still, the ground, a panel that takes
/// no press and a building (which hands its drag to the ground) scroll it as far as the finger went. The same drag
/// ends at the same place however its frames fall.
/// </summary>
public sealed class MapDragTests
{
    public enum Start
    {
        BuildButton,
        HostPanel,
        Building,
        Ground,
    }

    private const float DRAG_PIXELS = 400f;

    // Finger steps, frames a step and the frame's length: a fast and a slow drag, and one on a slower machine.
    private static readonly (int Steps, int FramesPerStep, float FrameSeconds)[] s_timings = [(10, 1, 1f / 60f), (25, 1, 1f / 60f), (7, 3, 1f / 30f)];

    [Theory]
    [InlineData(Start.BuildButton, false)]
    [InlineData(Start.HostPanel, true)]
    [InlineData(Start.Building, true)]
    [InlineData(Start.Ground, true)]
    public void A_drag_scrolls_the_map_by_what_the_press_found_however_its_frames_fall(Start start, bool scrolls)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.PlayToMap();
        launch.Seconds(1f);

        // The players' panel a host sees beside the back button.
        Objects.Instantiate(TemplateRegistry.Find(WorldManager.MULTIPLAYER_PANEL_PATH)!);
        var door = Objects.FindAll<WorldBuildingLevel>().First(d => WorldBuilding.GetLevelSceneName(d.LevelType) == GirlsRoomScene.NAME);
        var (from, found) = start switch
        {
            Start.BuildButton => (StartupDriver.CenterOf(Objects.Find("Build Button")!), "Build Button"),
            Start.HostPanel => (StartupDriver.CenterOf(Objects.Find("PlayersCount")!), "PlayersCount"),
            Start.Building => (Vector2.Zero, door.SceneObject.Name),
            _ => (new Vector2(640f, 200f), string.Empty),
        };

        // The finger's way, on the map's scale: 10.24 units a window height.
        var expected = scrolls ? -DRAG_PIXELS * Camera.DEFAULT_ORTHOGRAPHIC_SIZE * 2f / 720f : 0f;
        foreach (var (steps, framesPerStep, frameSeconds) in s_timings)
        {
            GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X);
            t.Frames(2);
            if (start == Start.Building)
            {
                var screen = Camera.Main!.WorldToScreenPoint(door.Transform.Position);
                from = new Vector2(screen.X, screen.Y);
            }

            var before = GameCamera.Current.Transform.Position.X;
            t.Backend.PointerDown(from);
            t.Engine.RunFrames(1, frameSeconds);
            Assert.Equal(found, PressedHit()?.Name ?? string.Empty);
            for (var i = 1; i <= steps; i++)
            {
                t.Backend.PointerMove(from + new Vector2(DRAG_PIXELS * i / steps, 0f));
                t.Engine.RunFrames(framesPerStep, frameSeconds);
            }

            // Resting before the lift, so no flick glides on.
            t.Engine.RunFrames(30, frameSeconds);
            t.Backend.PointerUp();
            t.Frames(60);

            var scrolled = GameCamera.Current.Transform.Position.X - before;
            Assert.True(MathF.Abs(expected - scrolled) < 0.01f, $"{start}, {steps} steps of {framesPerStep} frames: scrolled {scrolled}, not {expected}");
            Assert.Equal(WorldMapScene.NAME, launch.ActiveScene);
        }

        Assert.Empty(launch.Errors);
    }

    /// <summary>A drag of the ground moves what stands on it as far as the finger went, on a wide screen and a tall one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_ground_stays_under_the_finger(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        launch.PlayToMap();
        launch.Seconds(1f);
        var door = Objects.FindAll<WorldBuildingLevel>().First(d => WorldBuilding.GetLevelSceneName(d.LevelType) == GirlsRoomScene.NAME);
        GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X);
        t.Frames(2);
        var before = Camera.Main!.WorldToScreenPoint(door.Transform.Position).X;

        // Along the pavement below the doors, clear of the buttons.
        var pavement = Camera.Main.WorldToScreenPoint(door.Transform.Position - new Vector3(0f, 0.6f, 0f));
        t.Drag(new Vector2(width * 0.3f, pavement.Y), new Vector2((width * 0.3f) + 200f, pavement.Y), settleFrames: 60);

        var moved = Camera.Main.WorldToScreenPoint(door.Transform.Position).X - before;
        Assert.True(MathF.Abs(moved - 200f) < 1f, $"the door went {moved} pixels with the finger's 200");
        Assert.Empty(launch.Errors);
    }

    private static SceneObject? PressedHit()
    {
        var module = Assert.IsAssignableFrom<PointerModuleBase>(PointerEventSystem.Current!.CurrentModule);
        return module.TryGetPointer(PointerEvent.MOUSE_LEFT_ID, out var pointer) ? pointer.PressHit.Object : null;
    }
}
