/*
 * Runs scripted vehicles and a serving shutter through simulated time and checks where they stand
 * and what state they are in. Scenes are built by DrivingRoad and VehicleRoad, then advanced by
 * frame counts worked out from speed and distance at 60 frames a second. The tests cover stopping
 * for customers, coming back from a save, reversing a rolling shutter, waiting at a crosswalk and
 * delivering a shipment. Most of them end by checking that the scene logged no errors. After a
 * relaunch or a scene change the objects must be looked up again.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.StreetMain;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

public sealed class DrivingVehicleTests
{
    private const int FPS = 60;

    /// <summary>
    /// Customers are compared with the minimum: 2 of 2 and 3 of 2 stop the truck, 1 of 2 does not.
    /// A minimum of 0 does not mean that it stops for anyone: with one customer waiting it still
    /// drives past.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 0, false)]
    public void An_ice_cream_truck_stops_only_where_enough_customers_wait_and_rolls_its_shutter_up_over_two_seconds(int customers, int minCustomers, bool stops)
    {
        using var scene = new LevelTestScene(buildMore: () => DrivingRoad.IceCreamTruck(customers, minCustomers, DrivingRoad.Stop(0f, 2f)));
        var truck = Objects.FindFirst<LevelIceCreamTruck>()!;
        var shutter = truck._foodTruckDoor!;
        Assert.Equal(LevelFoodTruckDoor.CLOSED_HEIGHT, shutter.ShutterHeight, 3);

        // 10 to the condition point at 2 and on to the stop at 0 take a second at 10 a second; a truck that passes is at -5 by 1.5 s.
        scene.Test.Frames((int)(1.5f * FPS));
        if (!stops)
        {
            // -1 is the station index of a vehicle that stands at no stop.
            Assert.Equal(-1, truck.CurrentParkingStation);
            Assert.True(truck.Transform.Position.X < -4f, $"the truck stands at {truck.Transform.Position.X}");
            Assert.False(shutter.IsOpen);
            Assert.Empty(scene.Test.Errors);
            return;
        }

        Assert.Equal(0f, truck.Transform.Position.X, 3);
        Assert.Equal(0, truck.CurrentParkingStation);
        Assert.Equal(VehicleStopType.Regular, truck.CurrentStopType);
        // The truck arrives after about one second, so the shutter has rolled for about half a
        // second of its two. IsOpen already gives the state it is heading for, while the height is
        // still on its way and taps are refused.
        Assert.True(shutter.IsOpen);
        Assert.False(shutter.IsInteractable);
        Assert.NotEqual(LevelFoodTruckDoor.OPEN_HEIGHT, shutter.ShutterHeight, 2);

        // Two more seconds cover the rest of the roll, after which the shutter has its full open
        // height and takes taps again.
        scene.Test.Frames(2 * FPS);
        Assert.Equal(LevelFoodTruckDoor.OPEN_HEIGHT, shutter.ShutterHeight, 3);
        Assert.True(shutter.IsInteractable);
        Assert.Equal(0f, truck.Transform.Position.X, 3);

        // Told to leave, it rolls the shutter down as it drives off.
        truck.LeaveStation();
        scene.Test.Frames(FPS / 2);
        Assert.False(shutter.IsOpen);
        Assert.Equal(-1, truck.CurrentParkingStation);
        // Half a second at full speed would be five units; the bound asks for just one, which is
        // enough to show that the truck does not wait for the shutter.
        Assert.True(truck.Transform.Position.X < -1f);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_ice_cream_truck_saved_at_its_third_stop_comes_back_standing_there_with_its_shutter_open_until_told_to_leave()
    {
        // A function of its own because the relaunch needs the same scene built again. The third
        // stop has index 2 and lies at x -3.
        static void Build() => DrivingRoad.IceCreamTruck(2, 2, DrivingRoad.Stop(6f, 1f), DrivingRoad.Stop(2f, 1f), DrivingRoad.Stop(-3f, 1f));

        var scene = new LevelTestScene(buildMore: Build);
        try
        {
            var truck = Objects.FindFirst<LevelIceCreamTruck>()!;
            // Puts the truck at the stop without driving past the first two. The three seconds
            // that follow are more than the shutter's two-second roll.
            truck.SnapToStation(2);
            scene.Test.Frames(3 * FPS);
            Assert.True(truck._foodTruckDoor!.IsOpen);

            scene.Relaunch();
            // The relaunch replaces the scene's objects, so the truck and its shutter are looked
            // up anew.
            truck = Objects.FindFirst<LevelIceCreamTruck>()!;
            var shutter = truck._foodTruckDoor!;
            Assert.Equal(2, truck.CurrentParkingStation);
            // Checked before any further frame is run by the test: the truck must be placed at its
            // stop, not driven there from x 10, and the shutter must have its open height without
            // rolling.
            Assert.Equal(new Vector2(-3f, DrivingRoad.Y), new Vector2(truck.Transform.Position.X, truck.Transform.Position.Y));
            Assert.True(shutter.IsOpen);
            Assert.Equal(LevelFoodTruckDoor.OPEN_HEIGHT, shutter.ShutterHeight, 3);

            // A truck that had started driving would be up to 20 units away after two seconds.
            scene.Test.Frames(2 * FPS);
            Assert.Equal(-3f, truck.Transform.Position.X, 3);
            Assert.True(truck._isDrivingOnAwake, "the saved stop must not switch driving off for good");
            Assert.Empty(scene.Test.Errors);
        }
        finally
        {
            scene.Dispose();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shutter_forced_the_other_way_while_it_rolls_ends_in_the_asked_state_and_a_tap_while_it_rolls_is_ignored(bool openingFirst)
    {
        using var scene = new LevelTestScene(buildMore: () => DrivingRoad.Shutter(null));
        var shutter = Objects.FindFirst<LevelFoodTruckDoor>()!;
        // The closing case needs an open shutter first, so it is forced open and given three
        // seconds to finish before the tap.
        if (!openingFirst)
        {
            shutter.ForceOpen();
            scene.Test.Frames(3 * FPS);
            Assert.True(shutter.IsOpen);
        }

        // Tapped where it hangs: it starts to roll.
        var where = new Vector2(0f, DrivingRoad.Y + 3.5f);
        scene.Press(where);
        scene.Release(FPS / 2);
        // IsOpen switches when the roll starts, not when it ends. With openingFirst it is already
        // true a quarter of the way up; otherwise it is already false.
        Assert.Equal(openingFirst, shutter.IsOpen);
        Assert.False(shutter.IsInteractable);
        scene.Press(where);
        scene.Release();
        // Had the second tap been taken, the state would have flipped back.
        Assert.Equal(openingFirst, shutter.IsOpen);

        // Unlike a tap, a forced change is accepted in the middle of a roll and turns the shutter
        // round.
        if (openingFirst)
        {
            shutter.ForceClose();
        }
        else
        {
            shutter.ForceOpen();
        }

        scene.Test.Frames(3 * FPS);
        Assert.Equal(!openingFirst, shutter.IsOpen);
        Assert.Equal(openingFirst ? LevelFoodTruckDoor.CLOSED_HEIGHT : LevelFoodTruckDoor.OPEN_HEIGHT, shutter.ShutterHeight, 3);
        Assert.True(shutter.IsInteractable);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_vehicle_waits_before_a_crosswalk_someone_stands_on_and_counts_itself_on_it_from_crossing_until_its_far_side()
    {
        // Assigned inside the build callback, which runs while the scene is being constructed, so
        // it is set by the time the assertions read it.
        LevelCrossWalkAreaHandler? crosswalk = null;
        using var scene = new LevelTestScene(buildMore: () =>
        {
            crosswalk = VehicleRoad.Crosswalk(VehicleRoad.Holder(), -1f, 1f, occupied: true);
            var vehicle = DrivingRoad.Vehicle<LevelDrivingVehicleBase>("Van", drivesOnAwake: false,
                DrivingRoad.Stop(0f, 3f, VehicleStopType.CrossWalkStart, crosswalk), DrivingRoad.Stop(-8f, 0f, VehicleStopType.CrossWalkEnd, crosswalk));
            // Replaces the usual 10 units a second, so that the van can be caught between the
            // crosswalk and its far side.
            vehicle._drivingSpeed = 2f;
        });
        var van = Objects.FindFirst<LevelDrivingVehicleBase>()!;
        van.Drive();
        // From 10 to the condition point at 0 + 3 is seven units, or 3.5 seconds at this speed;
        // the rest of the five seconds shows that the van stays there.
        scene.Test.Frames(5 * FPS);
        Assert.Equal(3f, van.Transform.Position.X, 3);
        Assert.Equal(0, van.CurrentStation);

        // Being told to leave is not enough while someone stands on the crosswalk: a second later
        // the van has not moved.
        van.LeaveStation();
        scene.Test.Frames(FPS);
        Assert.Equal(3f, van.Transform.Position.X, 3);

        Objects.Destroy(Objects.FindFirst<CrossingBeing>()!.SceneObject);
        scene.Test.Frames();
        van.LeaveStation();

        // 3 to -3 at 2 a second: past the crosswalk, short of its far side.
        scene.Test.Frames(3 * FPS);
        Assert.InRange(van.Transform.Position.X, -6f, -3f);
        // While a vehicle is counted on the crosswalk its drop area is switched off, so the count
        // and the area have to change together.
        Assert.Equal(1, crosswalk!.NumberOfInteractingVehicles);
        Assert.False(crosswalk._levelDropArea!.Enabled);

        // Six seconds after leaving x 3 the van is near -9, past the end stop at -8, which takes
        // it off the count and switches the drop area on again.
        scene.Test.Frames(3 * FPS);
        Assert.Equal(0, crosswalk.NumberOfInteractingVehicles);
        Assert.True(crosswalk._levelDropArea.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_delivery_truck_comes_only_with_a_shipment_and_leaves_a_box_holding_it_on_the_pavement()
    {
        static void Build()
        {
            PlaceToys.RegisterTemplates();
            StreetTraffic.RegisterTemplates();
            var truck = DrivingRoad.Vehicle<LevelDeliveryTruck>("Delivery Truck", drivesOnAwake: true, DrivingRoad.Stop(0f, 2f));
            truck._isDestroyedOnDestination = true;
            // The delivery point is the truck itself, so it moves along with the truck; the
            // pavement area lies from -4.5 to -1.5.
            truck._deliveryPoint = truck.Transform;
            var spawner = new SceneObject("Spawner");
            var drop = new SceneObject("Pavement");
            drop.Transform.Position = new Vector3(-3f, DrivingRoad.Y, 0f);
            using (Objects.BeginBuild())
            {
                spawner.AddComponent<PDSceneObject>().SetSceneGuid(DrivingRoad.DOOR_GUID);
                truck._spawner = spawner.AddComponent<LevelSpawner>();
                truck._boxPrefabReference = new PDPrefabReference { prefabGuid = StreetTraffic.BOX_PREFAB_GUID };
                drop.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 0.2f };
                drop.AddComponent<PDSceneObject>().SetSceneGuid(DrivingRoad.CUSTOMERS_GUID);
                truck._deliveryDropArea = drop.AddComponent<LevelDropArea>();
            }
        }

        using var scene = new LevelTestScene(buildMore: Build);
        // Without a shipment the truck is inactive, so the search has to include inactive objects
        // or it would find nothing.
        Assert.False(Objects.FindFirst<LevelDeliveryTruck>(includeInactive: true)!.SceneObject.ActiveSelf);

        // The furniture shop ships a ball.
        var ball = PDUtils.Spawn(PlaceToys.Templates[0].PrefabGuid, new Vector2(20f, 0f), null, null, multiplayerGuid: false)!;
        Assert.NotNull(SeparatedPDManager.AddToBulkData(LevelDeliveryTruck.BULK_DATA_KEY, ball.GetComponent<PDPrefab>()));
        // The ball has been stored as data, so the one in the scene is removed; what later turns
        // up in the box can only come from the stored shipment.
        Objects.Destroy(ball.SceneObject);
        // The truck looks for a shipment when its scene loads, so the test leaves the level and
        // comes back.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        var truck = Objects.FindFirst<LevelDeliveryTruck>(includeInactive: true)!;
        Assert.True(truck.SceneObject.ActiveSelf);
        // The shipment is taken out of storage as the truck appears, before it is delivered, so
        // another load would not find it again.
        Assert.False(SeparatedPDManager.TryLoadBulkData(LevelDeliveryTruck.BULK_DATA_KEY, out _));
        scene.Test.Frames(4 * FPS);

        var box = Assert.Single(Objects.FindAll<LevelSpawn>()).GetComponent<LevelItem>()!;
        Assert.Same(truck._deliveryDropArea, box.CurrentDropArea);
        var inside = box.SceneObject.GetComponentInChildren<LevelContainerArea>(includeInactive: true)!;
        var delivered = Assert.Single(inside.GetImmediateChildrenItems());
        // The delivered ball is a new object made from data, so it is compared by its prefab id
        // and not by reference.
        Assert.Equal(PlaceToys.Templates[0].PrefabGuid, delivered.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.True(delivered.SceneObject.ActiveInHierarchy);
        // The notice uses the same key as the shipment but is read through GlobalPD, so finding it
        // does not contradict the empty bulk data above.
        Assert.True(GlobalPD.TryLoadData(LevelDeliveryTruck.BULK_DATA_KEY, out var notice));
        Assert.Equal(LevelDeliveryTruck.DELIVERED_VALUE, notice);
        Assert.True(truck.Transform.Position.X < 0f, "the truck drives on at once");
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }
}
