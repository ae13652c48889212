/*
 * Builds the pieces of a vehicle scene in code: a road holder, a car, and crosswalks, road blocks
 * and parking spots. The car and the holder are built on their own, while the three props take the
 * holder as an argument and add themselves to its lists, so a test makes the holder first. Each
 * method adds its components and fills their fields inside one Objects.BeginBuild() scope, then
 * returns the main component for the test to act on. Heights are all counted from ROAD_Y.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

/// <summary>
/// A road on the test level's floor: a holder without camera bounds (so the free road is -100..100), a car 4 long
/// (its shape from x -2 to 2, 1.5 high) standing at <see cref="CAR_X"/>, and the props a test asks for.
/// </summary>
internal static class VehicleRoad
{
    public const float ROAD_Y = LevelTestScene.FLOOR_TOP;
    public const float CAR_HEIGHT = 1.5f;
    /// <summary>
    /// The guids are fixed, one for each kind of thing, so two cars, spots or blocks built into one
    /// scene would share an identity.
    /// </summary>
    public const string CAR_GUID = "3c1f5e07-8a2d-4b96-b0e4-7d9a2c6f1e58";
    public const string CAR_PREFAB_GUID = "b7e2d4a9-1c6f-4e38-9a05-2f8d3b6c7e14";
    public const string SPOT_GUID = "e4a91c3b-7d25-4f08-b6e3-1a9c5d2f8b70";
    public const string BLOCK_GUID = "9d3b7f21-5e8c-4a64-a1f0-6c2e8b4d9a35";

    /// <summary>The car: a dragged thing with a hit shape, a saved identity and its template guid.</summary>
    public static LevelPlayerVehicle Car(float x, float safetyOffset, bool canPark)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(x, ROAD_Y, 0f);
        using (Objects.BeginBuild())
        {
            var shape = car.AddComponent<CShape>();
            // The car's position is at its foot, so the box is raised by half its height: the
            // offset of 0.75 makes it span ROAD_Y to ROAD_Y + 1.5.
            shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 4f, height = CAR_HEIGHT, offset = new Vector2(0f, CAR_HEIGHT / 2f) };
            var identity = car.AddComponent<PDSceneObject>();
            identity.SetSceneGuid(CAR_GUID);
            var prefab = car.AddComponent<PDPrefab>();
            prefab.PrefabGuid = CAR_PREFAB_GUID;
            // The prefab lists the identity made above, so the identity component has to exist
            // first.
            prefab.SceneObjects = [identity];
            var vehicle = car.AddComponent<LevelPlayerVehicle>();
            vehicle._itemShape = shape;
            vehicle._safetyOffset = safetyOffset;
            vehicle._canVehiclePark = canPark;
            return vehicle;
        }
    }

    public static LevelVehicleAreaHolder Holder()
    {
        using (Objects.BeginBuild())
        {
            var holder = new SceneObject("Road").AddComponent<LevelVehicleAreaHolder>();
            holder.RoadYPosition = ROAD_Y;
            return holder;
        }
    }

    /// <summary>A crosswalk over x <paramref name="left"/>..<paramref name="right"/>, with a being on it when asked.</summary>
    public static LevelCrossWalkAreaHandler Crosswalk(LevelVehicleAreaHolder holder, float left, float right, bool occupied)
    {
        var crosswalk = new SceneObject("Crosswalk");
        // The object stands in the middle of the range and the box is as wide as the range: left 4
        // and right 10 give x 7 and width 6, which covers 4 to 10.
        crosswalk.Transform.Position = new Vector3((left + right) / 2f, ROAD_Y, 0f);
        var area = new SceneObject("Crosswalk Area", crosswalk.Transform);
        using (Objects.BeginBuild())
        {
            crosswalk.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = right - left, height = 0.4f };
            area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = right - left, height = 0.4f };
            var handler = crosswalk.AddComponent<LevelCrossWalkAreaHandler>();
            // The drop area sits on a child object with a box of the same size, and the handler is
            // handed it directly through its field.
            handler._levelDropArea = area.AddComponent<LevelDropArea>();
            if (occupied)
            {
                // The being is made a child of the drop area's object, not of the crosswalk
                // itself.
                new SceneObject("Crossing", area.Transform).AddComponent<CrossingBeing>();
            }

            // The crosswalk is entered in the holder's list by hand; left out, the holder's list
            // would not contain it.
            holder._levelCrossWalkAreaHandlers.Add(handler);
            return handler;
        }
    }

    public static LevelRoadBlockAreaHandler RoadBlock(LevelVehicleAreaHolder holder, float left, float right, bool blocked)
    {
        var block = new SceneObject("Road Block");
        block.Transform.Position = new Vector3((left + right) / 2f, ROAD_Y, 0f);
        using (Objects.BeginBuild())
        {
            block.AddComponent<PDSceneObject>().SetSceneGuid(BLOCK_GUID);
            var handler = block.AddComponent<LevelRoadBlockAreaHandler>();
            // The vector holds the two edges, not a position and a width: left 10 and right 14 are
            // stored as (10, 14) while the object stands at 12.
            handler._blockedArea = new Vector2(left, right);
            // The state is set once the guid and the blocked range are in place, and before the
            // holder's list receives the handler.
            handler.SetBlocked(blocked);
            holder._levelRoadBlockers.Add(handler);
            return handler;
        }
    }

    /// <summary>A parking spot 3 wide around <paramref name="x"/>, covering the car's height; the car stands at its foot.</summary>
    public static LevelVehicleParkingSpotAreaHandler ParkingSpot(LevelVehicleAreaHolder holder, float x)
    {
        var spot = new SceneObject("Parking Spot");
        // The spot's centre lies 0.75 above the road, so its box of height 1.5 reaches from the
        // road to the car's top, and from x - 1.5 to x + 1.5.
        spot.Transform.Position = new Vector3(x, ROAD_Y + CAR_HEIGHT / 2f, 0f);
        var point = new SceneObject("Parking Point", spot.Transform);
        // The point is a child of the raised spot, so its world position is set explicitly to
        // bring it back down to the road, 0.75 below its parent.
        point.Transform.Position = new Vector3(x, ROAD_Y, 0f);
        using (Objects.BeginBuild())
        {
            spot.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = CAR_HEIGHT };
            spot.AddComponent<PDSceneObject>().SetSceneGuid(SPOT_GUID);
            var handler = spot.AddComponent<LevelVehicleParkingSpotAreaHandler>();
            handler.ParkingSpotPosition = point.Transform;
            holder._levelVehicleParkingSpotAreaHandlers.Add(handler);
            return handler;
        }
    }
}
