/*
 * Drags a player's car along a test road and checks how it follows the finger, where it stops and
 * when it parks. VehicleRoad builds the road holder, crosswalks, road blocks, parking spots and
 * the car; the tests then press on the car, move the finger and let frames pass. Parking and
 * leaving a spot depend on how long the finger stays, so the frame counts matter as much as the
 * positions. The last test calls the crosswalk and road block directly, without a finger.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.PersistentData;

namespace Lumora.Tests.locations.vehicles;

public sealed class PlayerVehicleTests
{
    /// <summary>
    /// The car's origin lies on the road, so half its height up is the middle of its body. The x is
    /// 0, so the finger's x is also the x the car is asked to reach.
    /// </summary>
    private static readonly Vector2 s_grab = new(0f, VehicleRoad.CAR_HEIGHT / 2f);

    /// <summary>
    /// An occupied crosswalk and a closed block are tried separately and both give the limit 13.6;
    /// with neither, the limit stays at 100. The last two cases repeat them with a finger that
    /// jumps.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 13.6f)]
    [InlineData(false, false, false, 100f)]
    [InlineData(false, true, false, 13.6f)]
    [InlineData(true, false, true, 13.6f)]
    [InlineData(false, true, true, 13.6f)]
    public void A_car_dragged_along_stops_short_of_a_crosswalk_someone_stands_on_or_a_closed_road_block_and_drives_on_past_an_empty_one(
        bool someoneCrossing, bool closedBlock, bool fingerLeapsAhead, float expectedMaxX)
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var holder = VehicleRoad.Holder();
            VehicleRoad.Crosswalk(holder, 10f, 14f, occupied: someoneCrossing);
            VehicleRoad.RoadBlock(holder, 10f, 14f, blocked: closedBlock);
            VehicleRoad.Car(8.5f, safetyOffset: 0.1f, canPark: false);
        });
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        Assert.Equal(100f, car.MaxX);

        var finger = car.Position2D + s_grab;
        scene.Press(finger);
        if (fingerLeapsAhead)
        {
            // Far ahead at once: the car's first steps are longer than the crosswalk is wide.
            finger = new Vector2(40f, finger.Y);
            scene.Test.Backend.PointerMove(scene.Screen(finger));
            scene.Test.Frames(60);
            // The finger returns to 17, so both ways of dragging end at the same point and share
            // the expectations below.
            finger = new Vector2(17f, finger.Y);
            scene.Test.Backend.PointerMove(scene.Screen(finger));
        }
        else
        {
            scene.MoveFingerTo(ref finger, new Vector2(17f, finger.Y));
        }

        scene.Test.Frames(60);

        Assert.Equal(expectedMaxX, car.MaxX, 3);
        // The car goes to the nearer of the finger and its limit: 17 on a free road, since 17 is
        // below 100, and 13.6 otherwise. One decimal is compared, as the car glides to its place.
        Assert.Equal(Math.Min(expectedMaxX, 17f), car.Transform.Position.X, 1);
        Assert.Equal(VehicleRoad.ROAD_Y, car.Transform.Position.Y, 3);
        scene.Release(5);
        Assert.Equal(CurrentVehicleDriveState.NotMoving, car.DriveState);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// A gentle pull is 0.05 a frame, 0.2 in all; a hard one is 6 in a single frame. With the road
    /// behind blocked the state still becomes ShouldTurnAround, but the car keeps facing right.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 4, false, CurrentVehicleDriveState.DrivingBackwards, 1f)]
    [InlineData(6f, 1, false, CurrentVehicleDriveState.ShouldTurnAround, -1f)]
    [InlineData(6f, 1, true, CurrentVehicleDriveState.ShouldTurnAround, 1f)]
    public void A_car_pulled_back_gently_reverses_and_pulled_hard_turns_around_unless_the_road_is_blocked(
        float fingerStep, int steps, bool blockBehind, CurrentVehicleDriveState expected, float expectedFacing)
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var holder = VehicleRoad.Holder();
            VehicleRoad.Crosswalk(holder, -3.5f, -2.5f, occupied: blockBehind);
            VehicleRoad.Car(0f, safetyOffset: 0.6f, canPark: false);
        });
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        var finger = car.Position2D + s_grab;
        scene.Press(finger);
        for (var i = 0; i < steps; i++)
        {
            finger.X -= fingerStep;
            scene.Test.Backend.PointerMove(scene.Screen(finger));
            // One frame follows each move, so fingerStep is the pull the car sees per frame.
            scene.Test.Frames();
        }

        Assert.Equal(expected, car.DriveState);
        Assert.Equal(expectedFacing, car.Transform.LocalScale.X);
        Assert.False(car.IsMovmentDirectionForward);

        // Forward again, whichever way it now faces.
        finger.X = car.Transform.Position.X + (car.Transform.LocalScale.X * 0.2f);
        scene.Test.Backend.PointerMove(scene.Screen(finger));
        scene.Test.Frames(3);
        Assert.Equal(CurrentVehicleDriveState.DrivingForward, car.DriveState);
        scene.Release();
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// 0.2 seconds is 12 frames and too short to park; 0.5 is 30 frames and enough. The parking
    /// time has to lie between them for both cases to hold.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.5f, true)]
    public void A_car_whose_finger_stays_in_a_free_parking_spot_parks_on_its_point_after_the_parking_time_and_stays_parked_after_a_relaunch(
        float holdSeconds, bool parks)
    {
        static void Build()
        {
            var holder = VehicleRoad.Holder();
            VehicleRoad.ParkingSpot(holder, -5f);
            VehicleRoad.Car(0f, safetyOffset: 0.6f, canPark: true);
        }

        var scene = new LevelTestScene(buildMore: Build);
        try
        {
            var car = Objects.FindFirst<LevelPlayerVehicle>()!;
            var spot = Objects.FindFirst<LevelVehicleParkingSpotAreaHandler>()!;
            var finger = car.Position2D + s_grab;
            scene.Press(finger);
            // The finger stops at -4.6, inside the spot but off its point, so that arriving at
            // exactly -5 shows the car being put in place and not just following.
            scene.MoveFingerTo(ref finger, new Vector2(-4.6f, finger.Y));
            Assert.True(car.IsParkingRoutineRunning);
            scene.Test.Frames((int)(holdSeconds * 60f));
            Assert.Equal(parks, car.IsParked);
            Assert.Equal(parks, spot.IsOccupied);
            if (parks)
            {
                Assert.Equal(new Vector2(-5f, VehicleRoad.ROAD_Y), car.Position2D);
                // -5.8 is still inside the spot, so the parked car ignores the movement.
                scene.MoveFingerTo(ref finger, new Vector2(-5.8f, finger.Y));
                Assert.Equal(new Vector2(-5f, VehicleRoad.ROAD_Y), car.Position2D);
            }

            scene.Release(5);
            Assert.Equal(parks, car.IsParked);
            Assert.False(car.IsParkingRoutineRunning);
            // The index counts the road's spots from 0, and -1 means that the car is in none.
            Assert.Equal(parks ? 0 : -1, car.CurrentParkingSpotIndex);

            scene.Relaunch();
            // The objects are new after the relaunch. Both the car and the spot must agree on the
            // parking, whether it happened or not.
            car = Objects.FindFirst<LevelPlayerVehicle>()!;
            spot = Objects.FindFirst<LevelVehicleParkingSpotAreaHandler>()!;
            Assert.Equal(parks, car.IsParked);
            Assert.Equal(parks, spot.IsOccupied);
            if (parks)
            {
                Assert.Equal(-5f, car.Transform.Position.X, 3);
            }

            Assert.Empty(scene.Test.Errors);
        }
        finally
        {
            scene.Dispose();
        }
    }

    [Fact]
    public void A_car_held_back_by_an_occupied_crosswalk_does_not_park_in_a_spot_beyond_it_where_the_finger_is()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var holder = VehicleRoad.Holder();
            VehicleRoad.Crosswalk(holder, 4f, 5f, occupied: true);
            // The spot lies beyond the crosswalk, so the finger can reach it while the car cannot.
            // 60 frames are twice what is enough to park when the road is free.
            VehicleRoad.ParkingSpot(holder, 9f);
            VehicleRoad.Car(0f, safetyOffset: 0.8f, canPark: true);
        });
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        var finger = car.Position2D + s_grab;
        scene.Press(finger);
        scene.MoveFingerTo(ref finger, new Vector2(9f, finger.Y));
        scene.Test.Frames(60);

        Assert.False(car.IsParked);
        Assert.False(Objects.FindFirst<LevelVehicleParkingSpotAreaHandler>()!.IsOccupied);
        // The car's front is two units ahead of its origin, so the origin has to stay below 2 to
        // keep off the crosswalk that begins at 4.
        Assert.True(car.Transform.Position.X + 2f < 4f, $"the car's front at {car.Transform.Position.X + 2f} is on the crosswalk");
        scene.Release();
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_parked_car_leaves_its_spot_only_after_the_finger_stayed_outside_it_for_the_parking_time()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var holder = VehicleRoad.Holder();
            VehicleRoad.ParkingSpot(holder, -5f);
            VehicleRoad.Car(0f, safetyOffset: 0.6f, canPark: true);
        });
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        var spot = Objects.FindFirst<LevelVehicleParkingSpotAreaHandler>()!;
        var finger = car.Position2D + s_grab;
        scene.Press(finger);
        scene.MoveFingerTo(ref finger, new Vector2(-5f, finger.Y));
        scene.Test.Frames(30);
        Assert.True(car.IsParked);

        // At -2.5 the finger is outside the spot. Five frames there change nothing and the car
        // does not even move; 30 more pass the parking time and free both car and spot.
        scene.MoveFingerTo(ref finger, new Vector2(-2.5f, finger.Y));
        scene.Test.Frames(5);
        Assert.True(car.IsParked);
        Assert.Equal(-5f, car.Transform.Position.X, 3);
        scene.Test.Frames(30);
        Assert.False(car.IsParked);
        Assert.False(spot.IsOccupied);

        // Leaving the spot must also let the car follow again, so the finger leads it past its
        // starting point.
        scene.MoveFingerTo(ref finger, new Vector2(3f, finger.Y));
        scene.Test.Frames(60);
        Assert.True(car.Transform.Position.X > 0f, $"the car stayed at {car.Transform.Position.X}");
        scene.Release();
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_crosswalk_takes_people_again_only_once_every_car_has_left_it_and_a_road_block_never_closes_on_a_car()
    {
        using var scene = new LevelTestScene(buildMore: () =>
        {
            var holder = VehicleRoad.Holder();
            VehicleRoad.Crosswalk(holder, 5f, 6f, occupied: false);
            // The block covers -1 to 1 with the car standing on it at 0, while the crosswalk at 5
            // to 6 is out of the car's way.
            VehicleRoad.RoadBlock(holder, -1f, 1f, blocked: false);
            VehicleRoad.Car(0f, safetyOffset: 0.6f, canPark: false);
        });
        var crosswalk = Objects.FindFirst<LevelCrossWalkAreaHandler>()!;
        crosswalk.AddVehicle();
        crosswalk.AddVehicle();
        // Two vehicles came and one left, so one is still counted and the drop area stays off; the
        // second departure brings the count to 0 and opens it.
        crosswalk.DecreaseVehicle();
        Assert.False(crosswalk._levelDropArea!.Enabled);
        crosswalk.DecreaseVehicle();
        Assert.True(crosswalk._levelDropArea.Enabled);
        Assert.Equal(0, crosswalk.GetNumberOfCrossingCharacters());

        var block = Objects.FindFirst<LevelRoadBlockAreaHandler>()!;
        // With the car on the block the toggle is refused and the road stays open.
        block.ToggleBlocked();
        Assert.False(block.GetIsBlocked());
        // The car is set down far away without being dragged, so nothing but its place differs
        // when the same toggle is tried again.
        Objects.FindFirst<LevelPlayerVehicle>()!.Transform.Position = new Vector3(-20f, VehicleRoad.ROAD_Y, 0f);
        block.ToggleBlocked();
        Assert.True(block.GetIsBlocked());
        Assert.Empty(scene.Test.Errors);
    }
}
