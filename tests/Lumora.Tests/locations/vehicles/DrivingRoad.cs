/*
 * Builds the vehicles, stops, shutter and customer area that the driving tests put on the test
 * level's floor. Vehicle makes the common root and fills in its route; IceCreamTruck adds a
 * shutter and waiting people to such a root, and Shutter also works alone without a parent. The
 * builders write the components' fields directly, so a test can change a value on the returned
 * component afterwards. The scene ids are constants, so a scene built again by the same code
 * carries the same ids.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

/// <summary>
/// Scripted vehicles on the test level's floor: they start at x 10 and drive left at 10 units a second to x -20, past
/// the stops a test asks for; a shutter whose object's origin is its top edge; a bus-stop sign at x -2.
/// </summary>
internal static class DrivingRoad
{
    public const float START_X = 10f;
    public const float END_X = -20f;
    /// <summary>
    /// At this speed the 30 units from START_X to END_X take three seconds; the tests' frame counts
    /// are worked out from it.
    /// </summary>
    public const float SPEED = 10f;
    public const float Y = LevelTestScene.FLOOR_TOP;
    public const float SIGN_X = -2f;
    /// <summary>
    /// Vehicle gives this id to whatever it builds, so a scene has room for one vehicle from here
    /// if ids are to stay unique.
    /// </summary>
    public const string TRUCK_GUID = "1d6e3f8a-2b4c-4a59-9e07-5c8b1f3a6d24";
    public const string SHUTTER_GUID = "8b3f1a6c-5d2e-4e78-a9c1-0f7d4b2e6a93";
    public const string SIGN_GUID = "6a2c9e4f-1b7d-4c35-8f60-3e9b5d1a7c48";
    public const string DOOR_GUID = "f0b7d2c5-8e3a-4a16-b9d4-2c6e1f8a5b37";
    /// <summary>
    /// Also used for the pavement in the delivery test, so that drop area and the customer area
    /// cannot share a scene without sharing an id.
    /// </summary>
    public const string CUSTOMERS_GUID = "2e8c5b1f-7a4d-4f93-8d26-9b0e3c6f1a54";

    /// <summary>
    /// The condition distance is measured back towards where the vehicle comes from. Driving left,
    /// a stop at 0 with distance 2 is decided on at x 2.
    /// </summary>
    public static VehicleStop Stop(float x, float conditionDistance, VehicleStopType type = VehicleStopType.Regular, LevelCrossWalkAreaHandler? crosswalk = null) =>
        new() { xStopPosition = x, yStopPosition = Y, xConditionDistance = conditionDistance, vehicleStopType = type, levelCrossWalkAreaHandler = crosswalk };

    public static T Vehicle<T>(string name, bool drivesOnAwake, params VehicleStop[] stops)
        where T : LevelDrivingVehicleBase, new()
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(START_X, Y, 0f);
        using (Objects.BeginBuild())
        {
            // The box is raised by half its height, so the vehicle's origin lies on the road at
            // the middle of its underside and its body reaches two units to either side.
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = 2f, offset = new Vector2(0f, 1f) };
            root.AddComponent<PDSceneObject>().SetSceneGuid(TRUCK_GUID);
            var vehicle = root.AddComponent<T>();
            vehicle._startingXPosition = START_X;
            vehicle._endingXPosition = END_X;
            vehicle._drivingYPosition = Y;
            vehicle._drivingSpeed = SPEED;
            vehicle._isDrivingOnAwake = drivesOnAwake;
            vehicle._vehicleStops.AddRange(stops);
            return vehicle;
        }
    }

    /// <summary>An ice-cream truck with its shutter, and a customer area beside the road holding <paramref name="customers"/> people.</summary>
    public static LevelIceCreamTruck IceCreamTruck(int customers, int minCustomers, params VehicleStop[] stops)
    {
        var truck = Vehicle<LevelIceCreamTruck>("Ice Cream Truck", drivesOnAwake: true, stops);
        truck._minNumberOfCustomersToStop = minCustomers;
        truck._foodTruckDoor = Shutter(truck.Transform);
        var area = new SceneObject("Customers");
        // The area is centred at -8 and three wide, from -9.5 to -6.5.
        area.Transform.Position = new Vector3(-8f, Y, 0f);
        using (Objects.BeginBuild())
        {
            area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 0.2f };
            area.AddComponent<PDSceneObject>().SetSceneGuid(CUSTOMERS_GUID);
            truck._dropArea = area.AddComponent<LevelDropArea>();
            for (var i = 0; i < customers; i++)
            {
                // People are children of the area and stand at its origin, on top of one another.
                // A count of zero leaves the area empty.
                var person = new SceneObject($"Customer {i}", area.Transform);
                person.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 1.6f };
                person.AddComponent<LevelCharacter>();
            }
        }

        return truck;
    }

    /// <summary>A serving shutter hanging from <paramref name="parent"/>'s roof, tappable over a 2 x 2 square at x 0.</summary>
    public static LevelFoodTruckDoor Shutter(Transform? parent)
    {
        var door = new SceneObject("Shutter", parent);
        // The position is in world space, so the parent's x is copied to hang the shutter over the
        // vehicle; without a parent it hangs at x 0.
        door.Transform.Position = new Vector3(parent is null ? 0f : parent.Position.X, Y + 4.5f, 0f);
        var view = new SceneObject("Shutter View", door.Transform);
        using (Objects.BeginBuild())
        {
            // The box hangs below the origin, from Y + 2.5 up to Y + 4.5, so a tap at Y + 3.5 hits
            // its middle.
            door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f, offset = new Vector2(0f, -1f) };
            door.AddComponent<PDSceneObject>().SetSceneGuid(SHUTTER_GUID);
            var sprite = view.AddComponent<SpriteView>();
            sprite.Sprite = LevelTestScene.ItemSprite();
            sprite.DrawMode = SpriteDrawMode.Sliced;
            // The sprite starts at the closed height, which is what the tests expect to read
            // before the shutter first rolls.
            sprite.Size = new Vector2(2f, LevelFoodTruckDoor.CLOSED_HEIGHT);
            var shutter = door.AddComponent<LevelFoodTruckDoor>();
            shutter._shutterRenderer = sprite;
            return shutter;
        }
    }
}
