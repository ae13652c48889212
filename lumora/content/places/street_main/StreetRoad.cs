/*
 * Lays out the road part of the street scene and ties it to one LevelVehicleAreaHolder. Build
 * makes the holder, has Crosswalk, RoadBlock and ParkingSpot create their objects and return a
 * handler each, adds those to the holder's lists, then places the car and its driver. Heights
 * derive from the scene's ground top and road height, and StreetTraffic sets its lane and
 * crosswalk stops by the constants here. The camera must be in the scene before Build runs, and
 * Build must run before StreetTraffic.Build, which searches for the crosswalk made here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The street's road: a crosswalk where a person waits to cross, a barrier that closes the road on a tap, two parking
/// spots painted on the road, the player's car and a person on the pavement to drive it.
/// </summary>
public static class StreetRoad
{
    /// <summary>
    /// Constants rather than generated values, so an object carries the same identity each time the
    /// street is built. No two objects may share one.
    /// </summary>
    public const string CAR_GUID = "8e3d5a17-2c9f-4b60-a4e8-1f7b3c9d5e26";
    public const string CAR_SEAT_GUID = "c5f1a8e3-6d2b-4e97-b3a0-9e4c7f2d1b58";
    public const string CAR_PASSENGER_SEAT_GUID = "92765308-752f-4b05-b11e-b8e04e316687";
    public const string CROSSWALK_AREA_GUID = "2b9e6d41-8f3a-4c75-9e12-5a7d0c3f8b64";
    public const string ROAD_BLOCK_GUID = "f3a8c2e5-1b7d-4906-8c4e-6d2f9a1b7e30";
    public const string LEFT_SPOT_GUID = "6c2f9e14-3a8b-4d57-b1e6-0f4a8c2d9e73";
    public const string RIGHT_SPOT_GUID = "a1e7d3b9-5c2f-4a86-9d04-3b8e6f1c7a52";
    public const string DRIVER_GUID = "9f4b2e68-7d1c-4a35-8e90-2c6a5f3d1b47";
    public const string CROSSER_GUID = "d7c3a9f2-4e6b-4158-a2d7-8b1e5c9f3a60";
    public const int DRIVER_ID = 250_401;
    public const int CROSSER_ID = 250_402;

    /// <summary>
    /// Centres in world x, chosen so that the areas keep clear of each other: the left bay covers
    /// -14.4 to -10.4, the crosswalk -2.6 to -1.0, the barrier 6.2 to 7.8 and the right bay 9.6 to
    /// 13.6.
    /// </summary>
    public const float CAR_X = -8f;
    public const float DRIVER_X = -3.9f;
    public const float CROSSWALK_X = -1.8f;
    public const float CROSSWALK_WIDTH = 1.6f;
    public const float ROAD_BLOCK_X = 7f;
    public const float ROAD_BLOCK_WIDTH = 1.6f;
    public const float LEFT_SPOT_X = -12.4f;
    public const float RIGHT_SPOT_X = 11.6f;
    public const float SPOT_WIDTH = 4f;

    /// <summary>
    /// Taken from the scene, so the road's parts move with the pavement drawing. With a road 1.4
    /// high, ROAD_Y lies 1.0 below the ground top and CROSSING_Y 0.7 below it.
    /// </summary>
    private const float GROUND_TOP = StreetMainScene.GROUND_TOP;
    private const float ROAD_HEIGHT = StreetMainScene.ROAD_HEIGHT;

    /// <summary>The wheels run a little above the road's lower edge.</summary>
    public const float ROAD_Y = GROUND_TOP - ROAD_HEIGHT + 0.4f;

    /// <summary>Where people crossing stand: the middle of the road.</summary>
    public const float CROSSING_Y = GROUND_TOP - (ROAD_HEIGHT / 2f);

    /// <summary>
    /// One above the pavement tiles at -45, which include the asphalt, so the paint shows on the
    /// road yet stays beneath the vehicle bodies.
    /// </summary>
    private const int MARKING_ORDER = -44;
    private const int BARRIER_ORDER = 20;

    public static void Build()
    {
        // Stays open until the method returns, so it spans the helpers called below and the
        // handlers' fields are filled in before it closes.
        using var build = Objects.BeginBuild();
        var holder = new SceneObject("Road").AddComponent<LevelVehicleAreaHolder>();
        holder._levelCamera = Objects.FindFirst<LevelCamera>();
        holder.RoadYPosition = ROAD_Y;
        holder._levelCrossWalkAreaHandlers.Add(Crosswalk());
        holder._levelRoadBlockers.Add(RoadBlock());
        holder._levelVehicleParkingSpotAreaHandlers.Add(ParkingSpot("Left Parking Spot", LEFT_SPOT_GUID, LEFT_SPOT_X));
        holder._levelVehicleParkingSpotAreaHandlers.Add(ParkingSpot("Right Parking Spot", RIGHT_SPOT_GUID, RIGHT_SPOT_X));
        StreetCar.Place("Car", CAR_GUID, CAR_SEAT_GUID, CAR_PASSENGER_SEAT_GUID, new Vector2(CAR_X, ROAD_Y));
        if (PlacePeople.Person("Nell", DRIVER_GUID, DRIVER_ID, new Vector2(DRIVER_X, GROUND_TOP)) is { } driver)
        {
            // Made from the people's template, so that she travels in the car's bundle when it is called away.
            var prefab = driver.SceneObject.AddComponent<PDPrefab>();
            // The list below names the identity the person already carries, so this relies on
            // Person having added one. When Person returns null, the road is built without a
            // driver.
            prefab.PrefabGuid = PlacePeople.CHARACTER_PREFAB_GUID;
            prefab.SceneObjects = [driver.GetComponent<PDSceneObject>()];
            driver.SceneObject.AddComponent<PDNewSceneItem>();
        }
    }

    /// <summary>White stripes across the road; a person let go on them stands there to cross.</summary>
    private static LevelCrossWalkAreaHandler Crosswalk()
    {
        var crosswalk = new SceneObject("Crosswalk");
        crosswalk.Transform.Position = new Vector3(CROSSWALK_X, CROSSING_Y, 0f);
        crosswalk.AddComponent<TrovSortingGroup>().SortingOrder = MARKING_ORDER;
        crosswalk.AddComponent<LevelEntity>();
        crosswalk.AddComponent<SpriteView>().Sprite = CrosswalkSprite();
        crosswalk.AddComponent<CShape>().cShapeModel = Box(CROSSWALK_WIDTH, ROAD_HEIGHT, Vector2.Zero);
        var handler = crosswalk.AddComponent<LevelCrossWalkAreaHandler>();

        var area = new SceneObject("Crosswalk Stand", crosswalk.Transform);
        area.AddComponent<CShape>().cShapeModel = Box(CROSSWALK_WIDTH, PlaceFurniture.AREA_THICKNESS, Vector2.Zero);
        area.AddComponent<PDSceneObject>().SetSceneGuid(CROSSWALK_AREA_GUID);
        var drop = area.AddComponent<LevelDropArea>();
        // The child area, not the striped parent, takes people; the handler gets this same area to
        // know who stands there.
        drop.SetCanConsumeCharacters(true);
        handler._levelDropArea = drop;

        // Someone already waits on the stripes, so the car stops short of them.
        if (PlacePeople.Person("Pip", CROSSER_GUID, CROSSER_ID, Vector2.Zero) is { } crosser)
        {
            // The person was made at the world's origin. Zero means the middle of the crosswalk
            // only once the area is the parent, so the position is set after this.
            crosser.Transform.SetParent(area.Transform);
            crosser.Transform.LocalPosition = Vector3.Zero;
            crosser.SceneObject.AddComponent<PDNewSceneItem>();
        }

        return handler;
    }

    /// <summary>A striped barrier by the road: tapped, it swings down across the road, tapped again it lifts.</summary>
    private static LevelRoadBlockAreaHandler RoadBlock()
    {
        var barrier = new SceneObject("Road Block");
        // The origin is the road's lower edge, so the shape, 2.6 high and offset by half of that,
        // reaches 1.2 above the ground top.
        barrier.Transform.Position = new Vector3(ROAD_BLOCK_X, GROUND_TOP - ROAD_HEIGHT, 0f);
        barrier.AddComponent<PDSceneObject>().SetSceneGuid(ROAD_BLOCK_GUID);
        barrier.AddComponent<CShape>().cShapeModel = Box(1.2f, 2.6f, new Vector2(0f, 1.3f));
        var view = barrier.AddComponent<SpriteView>();
        var open = BarrierSprite(closed: false);
        view.Sprite = open;
        view.SortingOrder = BARRIER_ORDER;
        var handler = barrier.AddComponent<LevelRoadBlockAreaHandler>();
        // A stretch of world x, not a size: 7 less and plus 0.8 gives 6.2 to 7.8. It comes from
        // the constants and does not follow the barrier object.
        handler._blockedArea = new Vector2(ROAD_BLOCK_X - (ROAD_BLOCK_WIDTH / 2f), ROAD_BLOCK_X + (ROAD_BLOCK_WIDTH / 2f));
        var toggle = barrier.AddComponent<LevelRoadBlockAreaToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // The order of these two is what the click handler below reads: index 0 is open, index 1
        // closed. Swapped, the road would be blocked while the pole stands up.
        toggle.Sprites.Add(open!);
        toggle.Sprites.Add(BarrierSprite(closed: true)!);
        toggle.SetSounds(LevelDoor.DEFAULT_CLOSE_SOUND, LevelDoor.DEFAULT_OPEN_SOUND, LevelDoor.DEFAULT_OPEN_SOUND);
        toggle.OnClickAction += index => handler.SetBlocked(index == 1);
        return handler;
    }

    /// <summary>A painted bay on the road; the car stops on its middle.</summary>
    private static LevelVehicleParkingSpotAreaHandler ParkingSpot(string name, string guid, float x)
    {
        var spot = new SceneObject(name);
        // The middle of the road. Offset by half the car's height, the shape below keeps its lower
        // edge on the road's lower edge and reaches the car's height above the ground top.
        spot.Transform.Position = new Vector3(x, GROUND_TOP - (ROAD_HEIGHT / 2f), 0f);
        spot.AddComponent<SpriteView>().Sprite = SpotSprite();
        spot.GetComponent<SpriteView>()!.SortingOrder = MARKING_ORDER;

        // The finger is on the car, well above the road: the bay's area reaches up over the whole car.
        spot.AddComponent<CShape>().cShapeModel = Box(SPOT_WIDTH, StreetCar.HEIGHT + ROAD_HEIGHT, new Vector2(0f, StreetCar.HEIGHT / 2f));
        spot.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var point = new SceneObject(name + " Point", spot.Transform);
        // Set in world space although it is a child: the bay's origin is mid-road, while the car
        // must stop with its wheels on ROAD_Y, 0.3 lower.
        point.Transform.Position = new Vector3(x, ROAD_Y, 0f);
        var handler = spot.AddComponent<LevelVehicleParkingSpotAreaHandler>();
        handler.ParkingSpotPosition = point.Transform;
        return handler;
    }

    private static CShapeModel Box(float width, float height, Vector2 offset) => new() { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };

    /// <summary>
    /// Four bars at (i - 1.5) * 33 pixels, so at -49.5, -16.5, 16.5 and 49.5: centred on the
    /// canvas, each 18 high with 15 between them.
    /// </summary>
    private static Sprite? CrosswalkSprite() => ContentArt.Sprite("street/crosswalk", (int)(CROSSWALK_WIDTH * ContentArt.PIXELS_PER_UNIT), (int)(ROAD_HEIGHT * ContentArt.PIXELS_PER_UNIT), c =>
        Enumerable.Range(0, 4).Select(i =>
            VectorShape.RoundedRectangle(c + new Vector2(0f, (i - 1.5f) * 33f), new Vector2(CROSSWALK_WIDTH * ContentArt.PIXELS_PER_UNIT, 18f), ContentArt.Cream, 4f) with { OutlineWidth = 0f }), margin: 0);

    private static Sprite? SpotSprite() => ContentArt.Sprite("street/parking-spot", (int)(SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT), (int)(ROAD_HEIGHT * ContentArt.PIXELS_PER_UNIT), c =>
    [
        VectorShape.RoundedRectangle(c + new Vector2(-SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT / 2f + 4f, 0f), new Vector2(8f, ROAD_HEIGHT * ContentArt.PIXELS_PER_UNIT - 10f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT / 2f - 4f, 0f), new Vector2(8f, ROAD_HEIGHT * ContentArt.PIXELS_PER_UNIT - 10f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(44f, 44f), ContentArt.Sky, 10f)),
        VectorShape.RoundedRectangle(c + new Vector2(-6f, 0f), new Vector2(6f, 26f), Color.White, 2f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(3f, -6f), 8f, Color.White) with { OutlineWidth = 0f },
    ], margin: 0);

    // A post with a red and white pole: standing up while open, lying across the road while closed.
    private static Sprite? BarrierSprite(bool closed) => ContentArt.Sprite(closed ? "street/barrier-closed" : "street/barrier-open", 260, 260, c =>
    {
        // Canvas y grows downward, so negative offsets rise from the foot at the canvas's lower
        // edge. Both poles turn about the point 150 above it: closed, the pole ends at c.X + 120,
        // within the canvas's half width of 130; open, it ends 125 above the centre.
        var foot = new Vector2(c.X - 90f, c.Y + 130f);
        var pole = closed
            ? new[] { VectorShape.Capsule(foot + new Vector2(0f, -150f), foot + new Vector2(210f, -150f), 12f, ContentArt.Berry) }
            : new[] { VectorShape.Capsule(foot + new Vector2(0f, -150f), foot + new Vector2(0f, -255f), 12f, ContentArt.Berry) };
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(foot + new Vector2(0f, -75f), new Vector2(26f, 150f), ContentArt.Slate, 8f)),
            .. pole.Select(p => ContentArt.Styled(p)),
            ContentArt.Styled(VectorShape.Circle(foot + new Vector2(0f, -150f), 16f, ContentArt.Cream)),
        ];
    });
}
