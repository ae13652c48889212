/*
 * Runs the tweened planes and the cabin door frame by frame and checks where each stands at known
 * moments. Times are counted in frames at 60 a second, so a test adds up the legs of a movement
 * and samples just before or after a leg ends. Tap starts the door and the runway plane, while the
 * background planes start with the level. The builders give the positions from which the expected
 * times and places follow.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

/// <summary>The planes that move by tweens: the cabin's exit door, the plane on the runway and the planes behind it.</summary>
public sealed class AirplaneTests
{
    /// <summary>
    /// Turns seconds into frame counts; the expected positions hold only while the test engine
    /// advances 1/60 s per frame.
    /// </summary>
    private const int FPS = 60;
    private const string DOOR_GUID = "0e4b7c2a-9d1f-4a63-b8e5-2c7f1a9d3b46";
    private static readonly Vector2 s_closed = new(0f, 0f);
    /// <summary>
    /// Differs from the closed position on both axes, so the upward leg and the sideways leg can be
    /// told apart.
    /// </summary>
    private static readonly Vector2 s_open = new(2f, 0.5f);

    [Fact]
    public void A_tap_lifts_the_door_then_slides_it_aside_and_a_door_saved_open_comes_back_open_without_its_event()
    {
        var scene = new LevelTestScene(buildMore: BuildDoor);
        try
        {
            var door = Objects.FindFirst<LevelAirplaneExitDoor>()!;
            var opened = 0;
            door._onDoorOpenAction.AddListener(() => opened++);
            Tap(scene, Vector2.Zero);
            Assert.True(door.IsOpen);
            Assert.False(door.IsTouchable);

            // The first leg is upwards only, the second sideways.
            scene.Test.Frames(FPS - 4);
            // After 56 of the first leg's 60 frames the door is at least four fifths of the way
            // up, between 0.4 and 0.5, and has not moved sideways. The 68 frames that follow carry
            // it past the end of the second leg at 120.
            Assert.InRange(Local(door).Y, s_open.Y * 0.8f, s_open.Y);
            Assert.Equal(s_closed.X, Local(door).X, 3);
            scene.Test.Frames(FPS + 8);
            Assert.Equal(s_open, Local(door));
            Assert.True(door.IsTouchable);
            Assert.Equal(1, opened);

            // Shut by the flight, it stays untouchable.
            var closed = 0;
            door._onDoorClosedAction.AddListener(() => closed++);
            // Set before the closing starts. Opening by tap made the door touchable again at its
            // end, but closing must leave this choice alone.
            door.SetTouchable(false);
            door.ForceClose(false);
            // Two legs of 60 frames and four to spare.
            scene.Test.Frames((2 * FPS) + 4);
            Assert.Equal(s_closed, Local(door));
            Assert.Equal(1, closed);
            Assert.False(door.IsTouchable);

            door.ForceOpen();
            scene.Test.Frames((2 * FPS) + 4);
            scene.Relaunch();
            door = Objects.FindFirst<LevelAirplaneExitDoor>()!;
            var reopened = 0;
            door._onDoorOpenAction.AddListener(() => reopened++);
            // Three frames are far fewer than the 120 an opening takes, so standing at the open
            // position means the door was put there and not moved there.
            scene.Test.Frames(3);
            Assert.True(door.IsOpen);
            Assert.Equal(s_open, Local(door));
            Assert.Equal(0, reopened);
            Assert.Empty(scene.Test.Errors.Select(e => e.Message));
        }
        finally
        {
            scene.Dispose();
        }
    }

    [Fact]
    public void The_runway_plane_rolls_lifts_off_to_its_end_point_and_is_tappable_again_only_once_back_at_its_start()
    {
        using var scene = new LevelTestScene(buildMore: BuildRunway);
        var handler = Objects.FindFirst<LevelAirplaneTakeOffItemHandler>()!;
        var plane = handler.Transform;
        Tap(scene, new Vector2(plane.Position.X, plane.Position.Y));
        Assert.False(handler.IsTouchable);

        // A second tap during the roll changes nothing: the plane lifts off 8 s after the first.
        scene.Test.Frames(4 * FPS);
        // The position is read again because the plane has been rolling for 4 s and is no longer
        // where the first tap hit it.
        Tap(scene, new Vector2(plane.Position.X, plane.Position.Y));
        scene.Test.Frames(4 * FPS);
        Assert.NotEqual(0f, plane.LocalEulerAngles.Z, 3);
        scene.Test.Frames((int)(1.5f * FPS));
        // The climb is over and the plane has been put back at the reset point, x = 8, level again
        // and rolling left, so it lies between 7.5 and 8.
        Assert.InRange(plane.LocalPosition.X, handler._XresetPoint - 0.5f, handler._XresetPoint);
        Assert.Equal(0f, plane.LocalEulerAngles.Z, 3);
        Assert.False(handler.IsTouchable);
        // Time enough to roll from the reset point to the start at x = 4, where it can be tapped
        // again.
        scene.Test.Frames(3 * FPS + 2);
        Assert.Equal(handler._XstartingPoint, plane.LocalPosition.X, 3);
        Assert.True(handler.IsTouchable);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_runway_plane_climbs_to_the_end_point_in_the_scene_even_when_its_runway_is_moved()
    {
        using var scene = new LevelTestScene(buildMore: BuildRunway);
        var handler = Objects.FindFirst<LevelAirplaneTakeOffItemHandler>()!;
        handler.TakeOff();
        // 89 frames, one short of the 1.5 s climb, so the plane is caught at its end point before
        // it is put back.
        scene.Test.Frames((int)(1.5f * FPS) - 1);
        var at = handler.Transform.Position;
        // The end point is (-3, 3) in the scene, which is (-1, 4) seen from the runway at (-2,
        // -1). Had the scene values been used as local ones, the plane would be at (-5, 2), far
        // outside the tolerance.
        Assert.InRange(at.X, handler._endTakeOffPoint!.Position.X - 0.1f, handler._endTakeOffPoint.Position.X + 0.1f);
        Assert.InRange(at.Y, handler._endTakeOffPoint.Position.Y - 0.1f, handler._endTakeOffPoint.Position.Y + 0.1f);
        // The same tilt may be reported as 330 or as -30 degrees, so both forms pass.
        Assert.True(handler.Transform.LocalEulerAngles.Z is > 300f or < 0f, $"angle {handler.Transform.LocalEulerAngles.Z}");
    }

    [Fact]
    public void The_background_planes_go_round_from_the_level_start_and_begin_again_after_take_off()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var far = new SceneObject("Far").AddComponent<LevelBackgroundAirPlaneFar>();
            far._startingPosition = new Vector2(12f, 1f);
            far._firstXposition = 9f;
            far._secondXposition = 7f;
            far._thirdXposition = -1f;
            far._takeOffEndPoint = new Vector2(-6f, 3f);
            new SceneObject("Near").AddComponent<LevelBackgroundAirPlaneNear>();
        });
        var far = Objects.FindFirst<LevelBackgroundAirPlaneFar>()!;
        var near = Objects.FindFirst<LevelBackgroundAirPlaneNear>()!;
        var farRounds = 0;
        var nearRounds = 0;
        far.OnRoundStartAction += () => farRounds++;
        near.OnRoundStartAction += () => nearRounds++;

        // Far: 1 s to 9 at speed 3, 1 s to 7 at speed 2, then 5 s waiting there. Near: 5 s waiting at its start.
        scene.Test.Frames((int)(2.2f * FPS));
        Assert.Equal(7f, far.Transform.LocalPosition.X, 2);
        Assert.Equal(LevelBackgroundAirPlaneNear.START_X, near.Transform.LocalPosition.X, 2);
        // 6.2 s in all; the far plane's wait runs from 2 s to 7 s, so it has not moved.
        scene.Test.Frames(4 * FPS);
        Assert.Equal(7f, far.Transform.LocalPosition.X, 2);

        // Near: 5.6 s to its stop at speed 2, where it stands 10 s.
        scene.Test.Frames(6 * FPS);
        Assert.Equal(LevelBackgroundAirPlaneNear.STOP_X, near.Transform.LocalPosition.X, 2);

        // Far: 1 s on at speed 8, half a second up to its end point while it turns for 1 s, and again 5 s after that.
        Assert.Equal(0, farRounds);
        // 14.5 s in all. The far plane leaves at 7 s, ends its turn at 9 s and begins again at 14
        // s, so it is half a second into the new round, near x = 10.5.
        scene.Test.Frames((int)(2.3f * FPS));
        Assert.Equal(1, farRounds);
        Assert.Equal(0f, far.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1f, far.Transform.LocalPosition.Y, 3);
        Assert.InRange(far.Transform.LocalPosition.X, 9f, 12f);

        // Near: 6.9 s on out of sight, then from its start again.
        scene.Test.Frames((int)(13.7f * FPS));
        Assert.Equal(1, nearRounds);
        Assert.Equal(LevelBackgroundAirPlaneNear.START_X, near.Transform.LocalPosition.X, 2);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Rounds to three decimals so that small tween errors do not break the exact comparisons:
    /// 0.49996 reads as 0.5.
    /// </summary>
    private static Vector2 Local(LevelAirplaneExitDoor door)
    {
        var local = door._door!.Transform.LocalPosition;
        return new Vector2(MathF.Round(local.X, 3), MathF.Round(local.Y, 3));
    }

    private static void Tap(LevelTestScene scene, Vector2 world)
    {
        scene.Press(world);
        scene.Release();
    }

    /// <summary>
    /// The frame stays at the scene's origin, so the closed door lies at (0, 0) in the scene as
    /// well and a tap at zero hits it.
    /// </summary>
    private static void BuildDoor()
    {
        var frame = new SceneObject("Exit");
        var panel = new SceneObject("Door", frame.Transform);
        using (Objects.BeginBuild())
        {
            var shape = panel.AddComponent<CShape>();
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            panel.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
            var door = panel.AddComponent<LevelAirplaneExitDoor>();
            door._door = panel;
            door._cShape = shape;
            door._initialPosition = s_closed;
            door._endPosition = s_open;
        }
    }

    // A runway moved away from the scene's origin, its end point placed in the scene.
    private static void BuildRunway()
    {
        var runway = new SceneObject("Runway");
        runway.Transform.Position = new Vector3(-2f, -1f, 0f);
        var end = new SceneObject("End");
        end.Transform.Position = new Vector3(-3f, 3f, 0f);
        var plane = new SceneObject("Plane", runway.Transform);
        plane.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        using (Objects.BeginBuild())
        {
            var shape = plane.AddComponent<CShape>();
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f };
            var handler = plane.AddComponent<LevelAirplaneTakeOffItemHandler>();
            handler._airplane = plane;
            handler._airplaneCshape = shape;
            // The three X values are measured along the runway, and this one has to match the
            // plane's local position above. The plane rolls left from 4 to 1, climbs to the end
            // point, reappears at 8 and rolls back to 4.
            handler._XstartingPoint = 4f;
            handler._XtakeOffPoint = 1f;
            handler._XresetPoint = 8f;
            handler._endTakeOffPoint = end.Transform;
            handler._isGoingLeft = true;
        }
    }
}
