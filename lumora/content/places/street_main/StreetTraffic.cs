/*
 * Builds the vehicles of the street's far lane and the parked food truck, with the queue, stop
 * sign, delivery belt and air pump that go with them. Build looks up the crosswalk once and passes
 * it to the van and the bus, whose Stops make them wait for it. The three driving vehicles share a
 * path: Root places them beyond the right end, Vehicle sets their route and stops, and Cab gives
 * them a place to tap. RegisterTemplates must run before a delivery, since the truck names its box
 * only by prefab guid. StreetRoad.Build must have run first, or no crosswalk is found.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The street's traffic that drives itself along the far lane: an ice-cream van that stops where someone queues, a
/// school bus that answers its stop sign, a delivery truck while the furniture shop's shipment waits, and a food truck
/// parked on the pavement with its shutter and a flat wheel beside an air pump.
/// </summary>
public static class StreetTraffic
{
    /// <summary>
    /// Fixed identities for the objects built below, one for each; a copied value would give two
    /// objects the same identity.
    /// </summary>
    public const string VAN_GUID = "5b1e8d3a-7c2f-4e94-a6d0-3f9b2c7e1a58";
    public const string VAN_SHUTTER_GUID = "e3a7c1f9-2d5b-4a86-9c04-8b6e1f3d2a79";
    public const string VAN_DRIVER_SEAT_GUID = "0374afce-9fd1-4b86-8d63-a29a515b9110";
    public const string QUEUE_GUID = "a9d4f2c6-1e8b-4c73-b5a0-7d3e9f1c6b24";
    public const string QUEUER_GUID = "7c2e9a4f-5b1d-4e68-8f37-1a6d3c9e2b05";
    public const int QUEUER_ID = 250_403;
    public const string BUS_GUID = "c6f3b9e1-4a2d-4d57-a8e1-2f7c5b0d9e36";
    public const string BUS_DOOR_GUID = "1f8d4b2a-6e3c-4b95-9d70-5c2a8e1f4b63";
    public const string BUS_DOORWAY_GUID = "5a9c2e7f-3d1b-4f86-a4e0-9b6d1c3f7e25";
    public const string BUS_SIGN_GUID = "d2b6e9f4-8a1c-4f37-b0e5-9e4d1a7c3f82";
    public const string BUS_SIGN_LAMP_GUID = "4e9a1c7d-3b6f-4a28-8c51-6f0e2d9b4a17";
    public const string DELIVERY_GUID = "8a3d6f1c-9e2b-4b74-a1c8-0d5f3e7a9b46";
    public const string DELIVERY_SPAWNER_GUID = "2c7f4a9e-1d3b-4e86-b5f2-8a0c6e1d3f95";
    public const string DELIVERY_DROP_GUID = "f5e1a8c3-7b4d-4c92-9a36-1e8d2f6b0c57";
    public const string DELIVERY_DRIVER_SEAT_GUID = "2e483c30-022e-4896-9f27-42edf77ec264";
    public const string FOOD_TRUCK_SHUTTER_GUID = "9b4e2d7a-3f1c-4a65-8e09-4c7b1d3f6a28";
    public const string FOOD_TRUCK_WHEEL_GUID = "3d8a1f6c-5e2b-4f49-a7c3-2b9e6d0f1a84";
    public const string PUMP_GUID = "6e1c9b4f-2a7d-4d38-9f05-7b3a8e2c1d69";
    public const string PUMP_STAND_GUID = "b3f7a2c9-5e1d-4a68-9c04-2d8e6b1f7a35";
    public const string BOX_TEMPLATE_PATH = "Level/Vehicles/DeliveryBox";
    /// <summary>
    /// Ties three places together: BuildBox stamps it on the box, the truck asks its spawner for
    /// it, and the scene names it when the street is reset so that leftover boxes are thrown away.
    /// </summary>
    public const string BOX_PREFAB_GUID = "b8e3c5a1-4f9d-4a27-8c6e-3d1f7b2a9e40";

    /// <summary>
    /// Comes to 0.45 below the ground top, 0.55 above the line the player's car runs on, which
    /// makes this the lane farther from the viewer.
    /// </summary>
    public const float LANE_Y = StreetRoad.ROAD_Y + 0.55f;
    /// <summary>
    /// The queue and the van's regular stop share this x, so the van halts beside the people
    /// waiting. The bus sign stands 1.3 to the right of where the middle of its bus halts.
    /// </summary>
    public const float QUEUE_X = 5f;
    public const float BUS_STOP_X = 12f;
    public const float BUS_SIGN_X = 13.3f;
    public const float FOOD_TRUCK_X = -18.35f;
    /// <summary>
    /// Comes to -18.95, one unit to the right of the flat wheel, whose centre is at -18.35 - 1.6 =
    /// -19.95.
    /// </summary>
    public const float PUMP_X = FOOD_TRUCK_X - 0.6f;
    public const float DELIVERY_STOP_X = 9f;

    /// <summary>Where the street opens while a delivery waits: the truck at its stop and the belt beside it.</summary>
    public const float DELIVERY_WATCH_X = DELIVERY_STOP_X + 1f;

    /// <summary>The belt the truck's box rides down to the pavement, leftward from its hatch at the truck's back door.</summary>
    public const float DELIVERY_BELT_X = DELIVERY_STOP_X + 2.6f - PlaceDeliveryBelts.CRATE_OFFSET;

    private const float GROUND_TOP = StreetMainScene.GROUND_TOP;
    private const float HATCH_HEIGHT = 1.6f;

    // Where a driver sits in a cab, above the vehicle's wheels, and the cab door in front of the driver's legs, below the
    // windscreen; the door is drawn in front of a seated person and behind one being carried.
    private const float DRIVER_SEAT_Y = 0.9f;
    private const float DRIVER_SEAT_WIDTH = 1.2f;
    private const float CAB_DOOR_WIDTH = 0.9f;
    private const float CAB_DOOR_BOTTOM = 0.05f;
    private const float CAB_DOOR_TOP = 1.45f;
    /// <summary>
    /// Far in front of the vehicle bodies, so the door covers a seated driver's legs. The delivery
    /// belt's items are raised to one above this.
    /// </summary>
    private const int CAB_DOOR_ORDER = 40;
    /// <summary>
    /// The van's body is drawn at this order, the bus's one behind and the truck's two behind, so
    /// bodies that overlap in the shared lane keep a fixed order.
    /// </summary>
    private const int VEHICLE_ORDER = -14;
    /// <summary>
    /// Between the pavement at -45 and the vehicles of the lane. The food truck's shutter and wheel
    /// take the next two orders, -31 and -30.
    /// </summary>
    private const int PARKED_ORDER = -32;
    private const float PX = ContentArt.PIXELS_PER_UNIT;

    /// <summary>
    /// Used for the van's body and for its cab door, so that the door blends into the cab.
    /// </summary>
    private static Color VanColor => ContentArt.Peach.Lighten(0.3f);

    public static void RegisterTemplates()
    {
        // Registers the box only when the path is still free, so a second call changes nothing.
        // BuildBox is handed over as the recipe and is not run here by this code.
        if (TemplateRegistry.Find(BOX_TEMPLATE_PATH) is null)
        {
            TemplateRegistry.Register(BOX_TEMPLATE_PATH, BuildBox);
        }
    }

    public static void Build()
    {
        // Null when the scene has no crosswalk; Stops then leaves out the two crosswalk stops and
        // the vehicles keep only their regular one.
        var crosswalk = Objects.FindFirst<LevelCrossWalkAreaHandler>();
        IceCreamVan(crosswalk);
        SchoolBus(crosswalk);
        DeliveryTruck();
        FoodTruck();
    }

    /// <summary>The van's stops: a regular stop by the queue, then a wait before the crosswalk until nobody is on it.</summary>
    private static VehicleStop[] Stops(float regularX, float halfLength, LevelCrossWalkAreaHandler? crosswalk)
    {
        // The stops are listed in the order they are met on the way left: for the van 5, then
        // -1.8, then -5.6.
        var stops = new List<VehicleStop> { new() { xStopPosition = regularX, yStopPosition = LANE_Y, xConditionDistance = 3f, vehicleStopType = VehicleStopType.Regular } };
        if (crosswalk is not null)
        {
            // The distance between the vehicle's middle and the crosswalk's at which the nose is
            // still 0.3 short of the stripes. For the van it is 2.6 + 0.8 + 0.3 = 3.7: with its
            // middle at 1.9 the nose is at -0.7, and the stripes begin at -1.0. For the bus, with
            // a half length of 4, it is 5.1.
            var gap = halfLength + (StreetRoad.CROSSWALK_WIDTH / 2f) + 0.3f;
            stops.Add(new() { xStopPosition = StreetRoad.CROSSWALK_X, yStopPosition = LANE_Y, xConditionDistance = gap, vehicleStopType = VehicleStopType.CrossWalkStart, levelCrossWalkAreaHandler = crosswalk });
            // Placed where the whole vehicle has left the stripes. The van's middle is then at
            // -1.8 - 3.7 - 0.1 = -5.6 and its tail at -3.0, 0.4 past the stripes' left edge at
            // -2.6. Ending the crossing nearer would leave the tail on them.
            stops.Add(new() { xStopPosition = StreetRoad.CROSSWALK_X - gap - 0.1f, yStopPosition = LANE_Y, xConditionDistance = 0f, vehicleStopType = VehicleStopType.CrossWalkEnd, levelCrossWalkAreaHandler = crosswalk });
        }

        return [.. stops];
    }

    private static T Vehicle<T>(SceneObject root, string guid, float startX, float endX, bool drivesOnAwake, VehicleStop[] stops)
        where T : LevelDrivingVehicleBase, new()
    {
        // Shared set-up for the driving vehicles. Callers open a build scope first, so the route,
        // speed and stops are in place before that scope closes. The start must be the x given to
        // Root, and an end smaller than the start makes the vehicle drive left.
        root.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var vehicle = root.AddComponent<T>();
        vehicle._startingXPosition = startX;
        vehicle._endingXPosition = endX;
        vehicle._drivingYPosition = LANE_Y;
        vehicle._drivingSpeed = 3f;
        vehicle._isDrivingOnAwake = drivesOnAwake;
        vehicle._vehicleStops.AddRange(stops);
        return vehicle;
    }

    private static SceneObject Root(string name, float x)
    {
        // The root's origin is on the lane, and the bodies, cabs and seats are placed relative to
        // it, so they travel with it. The starts at 24, 26 and 28 lie beyond the street's half
        // width of 21.
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(x, LANE_Y, 0f);
        return root;
    }

    /// <summary>The cab: a tap sends the vehicle on from its stop, or across the crosswalk it waits at once that is free.</summary>
    private static LevelDriverSitAreaHandler Cab(SceneObject root, LevelDrivingVehicleBase vehicle, Vector2 local, Vector2 size)
    {
        // A child of the root with a shape of its own, so a tap counts as the cab only at the
        // vehicle's front. The handler is returned for DriverSeat to complete; the bus leaves it
        // without a seat.
        var cab = new SceneObject("Cab", root.Transform);
        cab.Transform.LocalPosition = new Vector3(local, 0f);
        cab.AddComponent<CShape>().cShapeModel = Box(size, Vector2.Zero);
        var handler = cab.AddComponent<LevelDriverSitAreaHandler>();
        handler._vehicle = vehicle;
        return handler;
    }

    /// <summary>
    /// A driver's seat in the cab at <paramref name="x"/>, which a person let go there sits on, behind a door of the cab's
    /// colour that hides the driver's legs. The cab is then pressed in front of the driver: a tap still sends the
    /// vehicle on and a drag pulls the driver out.
    /// </summary>
    private static void DriverSeat(LevelDriverSitAreaHandler cab, float x, string guid, string doorKey, Color doorColor)
    {
        // Relies on Cab having made the cab a direct child of the vehicle's root. The seat and the
        // door are placed in the root's space, not the cab's, which is why x is passed separately
        // from the cab's position.
        var root = cab.Transform.Parent!.SceneObject;
        var seat = PlaceFurniture.Area<LevelSitArea>("Driver Seat", root, guid, new Vector2(x, DRIVER_SEAT_Y), new Vector2(DRIVER_SEAT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // The same seat goes to the cab and to the vehicle, so both look at one driver. The
        // vehicle is reached through the cab, so Cab must have set it already.
        cab._sitArea = seat;
        cab._vehicle!._driverDropArea = seat;
        cab.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = CAB_DOOR_ORDER;
        // The door is 0.9 wide and 1.45 - 0.05 = 1.4 high, so its centre comes to 0.75 above the
        // root. Its shape is drawn 6 pixels smaller than the canvas, which leaves room for the
        // outline.
        var door = new Vector2(CAB_DOOR_WIDTH, CAB_DOOR_TOP - CAB_DOOR_BOTTOM);
        cab._door = View("Cab Door", root.Transform, new Vector2(x, (CAB_DOOR_TOP + CAB_DOOR_BOTTOM) / 2f), CAB_DOOR_ORDER, ContentArt.Sprite(doorKey, (int)(door.X * PX), (int)(door.Y * PX), c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, door * PX - new Vector2(6f), doorColor, 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(door.X * PX / 4f, -door.Y * PX / 4f), new Vector2(20f, 8f), ContentArt.Ink.Lighten(0.3f), 4f)),
        ])).SceneObject;
    }

    private static void IceCreamVan(LevelCrossWalkAreaHandler? crosswalk)
    {
        var root = Root("Ice Cream Van", 24f);
        View("Van Body", root.Transform, new Vector2(0f, 1.6f), VEHICLE_ORDER, VanSprite());
        // Shutter opens and closes a build scope of its own, so the shutter is complete before the
        // van's scope begins and can be handed to the van below.
        var shutter = Shutter(root.Transform, new Vector2(0.5f, 2.55f), 1.9f, VAN_SHUTTER_GUID, VEHICLE_ORDER + 1);

        using var build = Objects.BeginBuild();
        // The 24 repeats the root's x, and 2.6 is the van's half length, from which Stops works
        // out how far from the crosswalk to wait. This is the one vehicle here that sets off by
        // itself.
        var van = Vehicle<LevelIceCreamTruck>(root, VAN_GUID, 24f, -24f, drivesOnAwake: true, Stops(QUEUE_X, 2.6f, crosswalk));
        van._foodTruckDoor = shutter;
        // A single person in the queue is enough to make the van stop.
        van._minNumberOfCustomersToStop = 1;
        DriverSeat(Cab(root, van, new Vector2(-1.9f, 1.4f), new Vector2(1.3f, 2.4f)), -2.1f, VAN_DRIVER_SEAT_GUID, "street/van-cab-door", VanColor);

        // The queue on the pavement: whoever stands there makes the van stop.
        var queue = new SceneObject("Ice Cream Queue");
        // A separate object, not a child of the van, so the queue stays on the pavement when the
        // van drives off.
        queue.Transform.Position = new Vector3(QUEUE_X, GROUND_TOP, 0f);
        queue.AddComponent<CShape>().cShapeModel = Box(new Vector2(2.4f, PlaceFurniture.AREA_THICKNESS), Vector2.Zero);
        queue.AddComponent<PDSceneObject>().SetSceneGuid(QUEUE_GUID);
        var area = queue.AddComponent<LevelDropArea>();
        area.SetCanConsumeCharacters(true);
        van._dropArea = area;
        // Order -43 puts the mark over both the pavement tiles at -45 and the road paint at -44.
        View("Queue Mark", queue.Transform, new Vector2(0f, -0.1f), -43, ContentArt.Sprite("street/queue", 240, 30, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(230f, 16f), ContentArt.Berry.Lighten(0.3f), 8f) with { OutlineWidth = 0f }], margin: 0));
        if (PlacePeople.Person("Milo", QUEUER_GUID, QUEUER_ID, Vector2.Zero) is { } person)
        {
            // Attached before the position is zeroed, so that zero means the queue's spot and not
            // the world's origin where the person was made. Without a person the queue is simply
            // empty.
            person.Transform.SetParent(queue.Transform);
            person.Transform.LocalPosition = Vector3.Zero;
            person.SceneObject.AddComponent<PDNewSceneItem>();
        }
    }

    private static void SchoolBus(LevelCrossWalkAreaHandler? crosswalk)
    {
        var root = Root("School Bus", 28f);
        View("Bus Body", root.Transform, new Vector2(0f, 1.75f), VEHICLE_ORDER - 1, BusSprite());
        var doorObject = new SceneObject("Bus Door", root.Transform);
        doorObject.Transform.LocalPosition = new Vector3(-2.4f, 1.35f, 0f);
        // Both pictures sit on the same spot under the door object, and LevelDoor gets the two
        // objects as its opened and closed states.
        var closed = View("Bus Door Closed", doorObject.Transform, Vector2.Zero, VEHICLE_ORDER, BusDoorSprite(open: false)).SceneObject;
        var opened = View("Bus Door Open", doorObject.Transform, Vector2.Zero, VEHICLE_ORDER, BusDoorSprite(open: true)).SceneObject;
        // The bus starts with its door shut. The doorway's shape and level switcher are added to
        // this same object, so they are out of reach until it is made active.
        opened.SetActive(false);

        using var build = Objects.BeginBuild();
        // The bus opens and shuts its door itself; while open, the doorway leads inside, for a tap or a person let go on it.
        var doorShape = doorObject.AddComponent<CShape>();
        doorShape.cShapeModel = Box(new Vector2(1.2f, 2.2f), Vector2.Zero);
        // The door's own shape is switched off, so a tap cannot work the door directly; the shape
        // on the opened object is the one that takes the tap.
        doorShape.Enabled = false;
        doorObject.AddComponent<PDSceneObject>().SetSceneGuid(BUS_DOOR_GUID);
        opened.AddComponent<CShape>().cShapeModel = Box(new Vector2(1.2f, 2.2f), Vector2.Zero);
        opened.AddComponent<PDSceneObject>().SetSceneGuid(BUS_DOORWAY_GUID);
        opened.AddComponent<LevelLevelSwitcher>().SetLevelAndBuilding(LevelType.SchoolBus_L42, WorldBuildingType.None);
        new SceneObject("Bus Entry Marker").AddComponent<LevelBusEnterButton>()._stationIndex = 0;
        var door = doorObject.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        // Does not set off by itself. With its middle at the stop, x 12, the door 2.4 to the left
        // is at 9.6, and the 4 is the half length used for the wait before the crosswalk.
        var bus = Vehicle<LevelSchoolBus>(root, BUS_GUID, 28f, -28f, drivesOnAwake: false, Stops(BUS_STOP_X, 4f, crosswalk));
        bus._busDoor = door;
        Cab(root, bus, new Vector2(-3.4f, 1.6f), new Vector2(1f, 2.6f));
        // Called while the bus's build scope is still open, because BusStopSign opens none itself.
        // No reference is passed between the bus and its sign here.
        BusStopSign();
    }

    private static void BusStopSign()
    {
        var sign = new SceneObject("Bus Stop Sign");
        sign.Transform.Position = new Vector3(BUS_SIGN_X, GROUND_TOP, 0f);
        View("Bus Stop View", sign.Transform, new Vector2(0f, 1.6f), -31, BusSignSprite());
        var lampObject = new SceneObject("Bus Stop Lamp", sign.Transform);
        lampObject.Transform.LocalPosition = new Vector3(0f, 2.75f, 0f);
        var glow = View("Bus Stop Glow", lampObject.Transform, Vector2.Zero, -30, ContentArt.Sprite("street/bus-sign-glow", 70, 70, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 30f, ContentArt.Lemon))])).SceneObject;
        // The lamp starts dark. LevelLight sits on the parent object, not on the glow, so hiding
        // the glow does not switch off the component that has to show it again.
        glow.SetActive(false);
        // Offset by half its height, so the tap area runs from the pavement up to 3.3 and takes in
        // the post, the board and the lamp.
        sign.AddComponent<CShape>().cShapeModel = Box(new Vector2(1.3f, 3.3f), new Vector2(0f, 1.65f));
        sign.AddComponent<PDSceneObject>().SetSceneGuid(BUS_SIGN_GUID);
        lampObject.AddComponent<PDSceneObject>().SetSceneGuid(BUS_SIGN_LAMP_GUID);
        var lamp = lampObject.AddComponent<LevelLight>();
        lamp._lightOnObjects.Add(glow);
        sign.AddComponent<LevelSchoolBusStopSign>()._levelLight = lamp;
    }

    /// <summary>
    /// Comes only while the furniture shop's shipment waits, setting off once its stop is in view; it leaves a box on
    /// the pavement holding it.
    /// </summary>
    private static void DeliveryTruck()
    {
        var root = Root("Delivery Truck", 26f);
        View("Truck Body", root.Transform, new Vector2(0f, 1.7f), VEHICLE_ORDER - 2, TruckSprite());
        var point = new SceneObject("Delivery Point", root.Transform);
        // The hatch at the truck's back. The 2.6 is also written into DELIVERY_BELT_X: with the
        // truck stopped at 9 the hatch is at 11.6, where the belt expects its crate, so the two
        // must change together.
        point.Transform.LocalPosition = new Vector3(2.6f, 1f, 0f);

        using var build = Objects.BeginBuild();
        // A single regular stop and none for the crosswalk, so this truck is not given the wait
        // that the van and the bus have there.
        var truck = Vehicle<LevelDeliveryTruck>(root, DELIVERY_GUID, 26f, -26f, drivesOnAwake: false,
            [new VehicleStop { xStopPosition = DELIVERY_STOP_X, yStopPosition = LANE_Y, xConditionDistance = 3f, vehicleStopType = VehicleStopType.Regular }]);
        // The truck is gone once it reaches -26. The spawner and the belt are therefore objects of
        // their own and not children of its root.
        truck._isDestroyedOnDestination = true;
        truck._deliveryPoint = point.Transform;
        truck._driverSitAreaHandler = Cab(root, truck, new Vector2(-2.5f, 1.3f), new Vector2(1.3f, 2.2f));
        DriverSeat(truck._driverSitAreaHandler, -2.6f, DELIVERY_DRIVER_SEAT_GUID, "street/truck-cab-door", ContentArt.Coral);
        var spawner = new SceneObject("Delivery Spawner");
        spawner.AddComponent<PDSceneObject>().SetSceneGuid(DELIVERY_SPAWNER_GUID);
        truck._spawner = spawner.AddComponent<LevelSpawner>();
        // Names the box by guid, which must match the one BuildBox puts on the template's
        // PDPrefab.
        truck._boxPrefabReference = new PDPrefabReference { prefabGuid = BOX_PREFAB_GUID };
        var belt = PlaceDeliveryBelts.Receiving("Delivery Belt", DELIVERY_BELT_X, GROUND_TOP, DELIVERY_DROP_GUID, ContentArt.Coral, unpackOnStart: false, leftward: true);
        // The truck gets the belt and also the belt's own drop area, so both refer to the same
        // place where the box ends up. The belt must be built before its area can be read.
        truck._receivingPlatform = belt;
        truck._deliveryDropArea = belt._nextDropArea;
        // The belt's end lies behind the parked truck's cab: what lands there is drawn in front of its door, or it is lost to sight.
        belt._nextDropArea!.OnItemEndDropAction += item => item.SetSortingOrder(CAB_DOOR_ORDER + 1);
        // The truck does not drive on awake; this component holds the truck and the x to watch,
        // 10, one unit right of the stop and so between the truck's middle and its hatch.
        var arrival = root.AddComponent<StreetDeliveryArrival>();
        arrival._truck = truck;
        arrival._watchX = DELIVERY_WATCH_X;
    }

    /// <summary>A parked food truck on the pavement: its shutter rolls on a tap, its front wheel is flat until pumped.</summary>
    private static void FoodTruck()
    {
        var root = new SceneObject("Food Truck");
        // Stands on the ground top and not on the lane, so Root, which places vehicles at LANE_Y,
        // is not used here.
        root.Transform.Position = new Vector3(FOOD_TRUCK_X, GROUND_TOP, 0f);
        View("Food Truck Body", root.Transform, new Vector2(0f, 1.6f), PARKED_ORDER, VanSprite("street/food-truck", ContentArt.Lemon));
        Shutter(root.Transform, new Vector2(0.5f, 2.55f), 1.9f, FOOD_TRUCK_SHUTTER_GUID, PARKED_ORDER + 1);
        var wheel = new SceneObject("Food Truck Wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector3(-1.6f, 0.35f, 0f);
        // The flat picture is shown first. The handler gets the view and the full picture, so it
        // can swap one for the other once the wheel is pumped up.
        var flat = WheelSprite(blown: false);
        var view = View("Wheel View", wheel.Transform, Vector2.Zero, PARKED_ORDER + 2, flat);

        using var build = Objects.BeginBuild();
        wheel.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.45f };
        wheel.AddComponent<PDSceneObject>().SetSceneGuid(FOOD_TRUCK_WHEEL_GUID);
        var handler = wheel.AddComponent<LevelFoodTruckWheel>();
        handler._spriteRenderer = view;
        handler._blownSprite = WheelSprite(blown: true);
        // Pump opens no build scope, so it has to be called while this one is still open.
        Pump();
    }

    /// <summary>How high the pump's stand lifts it off the pavement.</summary>
    public const float PUMP_STAND_HEIGHT = 0.1f;

    /// <summary>The air pump on its low stand, which takes the pump back and nothing else.</summary>
    private static void Pump()
    {
        var stand = PlaceFurniture.Furniture("Air Pump Stand", new Vector2(PUMP_X, GROUND_TOP), PlaceFurniture.StandingSprite("street/pump-stand", 110, 14, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(106f, 10f), ContentArt.Slate.Lighten(0.2f), 3f))]));
        // Lowered by half its thickness, so that the area's upper edge is level with the top of
        // the stand, 0.1 above the pavement, where the pump's foot rests.
        var holder = PlaceFurniture.Area<LevelPumpDropArea>("Air Pump Holder", stand, PUMP_STAND_GUID,
            new Vector2(0f, PUMP_STAND_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        // A child of the holder from the start, so the pump begins in its place. Its position is
        // then set in world space, which spares working out the holder's own offset.
        var pump = new SceneObject("Air Pump", holder.Transform);
        pump.Transform.Position = new Vector3(PUMP_X, GROUND_TOP + PUMP_STAND_HEIGHT, 0f);
        View("Air Pump View", pump.Transform, new Vector2(0f, 0.3f), 0, ContentArt.Sprite("street/pump", 80, 70, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 4f), new Vector2(28f, 52f), ContentArt.Sky, 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 30f), new Vector2(50f, 8f), ContentArt.Slate, 3f)),
            VectorShape.Capsule(c + new Vector2(0f, 20f), c + new Vector2(36f, 20f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]));
        // An object apart from the pump's body, because LevelPump is given it as Top. Order -1
        // draws it behind the body at 0.
        var handle = new SceneObject("Air Pump Handle", pump.Transform);
        handle.Transform.LocalPosition = new Vector3(-0.14f, 0.68f, 0f);
        View("Air Pump Handle View", handle.Transform, Vector2.Zero, -1, ContentArt.Sprite("street/pump-handle", 60, 20, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(54f, 12f), ContentArt.Ink, 5f))]));
        // An empty point at the free end of the drawn hose, passed on as the pump's ActionPoint.
        var nozzle = new SceneObject("Air Pump Nozzle", pump.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0.38f, 0.1f, 0f);
        // Offset by half its height, so the shape begins at the pump's foot and not below it.
        pump.AddComponent<CShape>().cShapeModel = Box(new Vector2(0.8f, 0.8f), new Vector2(0f, 0.4f));
        pump.AddComponent<PDSceneObject>().SetSceneGuid(PUMP_GUID);
        var item = pump.AddComponent<LevelPump>();
        item.SetShouldJumpOnClick(false);
        item.Top = handle;
        item.ActionPoint = nozzle.Transform;
    }

    /// <summary>
    /// A shutter hanging from <paramref name="top"/>, rolled down over a hatch 1.6 high: the shutter's own heights are
    /// squeezed to the hatch, and the taps land on the hatch it covers.
    /// </summary>
    private static LevelFoodTruckDoor Shutter(Transform parent, Vector2 top, float width, string guid, int order)
    {
        var door = new SceneObject("Shutter", parent);
        door.Transform.LocalPosition = new Vector3(top, 0f);
        // Squeezes the door's local heights so that CLOSED_HEIGHT measures 1.6 in the vehicle's
        // space, whatever that constant is. Hung at 2.55, the shutter ends at 0.95. The picture
        // and the shape below use CLOSED_HEIGHT unscaled, because this scale already applies to
        // them as well.
        door.Transform.LocalScale = new Vector3(1f, HATCH_HEIGHT / LevelFoodTruckDoor.CLOSED_HEIGHT, 1f);
        // Centred half a closed height below the origin, which puts the upper edge on the door's
        // origin: the shutter hangs down from there.
        var view = View("Shutter View", door.Transform, new Vector2(0f, -LevelFoodTruckDoor.CLOSED_HEIGHT / 2f), order, ContentArt.Sprite("street/shutter", 60, 60, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(60f, 60f), ContentArt.Cream.Darken(0.1f), 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 24f), new Vector2(60f, 6f), ContentArt.Slate.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
        ], margin: 0));
        // Tiled, so the one slat line in the 60-pixel picture repeats over the shutter's size
        // instead of being stretched. The picture has no margin, which would show as gaps between
        // tiles.
        view.DrawMode = SpriteDrawMode.Tiled;
        view.Size = new Vector2(width, LevelFoodTruckDoor.CLOSED_HEIGHT);

        using var build = Objects.BeginBuild();
        door.AddComponent<CShape>().cShapeModel = Box(new Vector2(width, LevelFoodTruckDoor.CLOSED_HEIGHT), new Vector2(0f, -LevelFoodTruckDoor.CLOSED_HEIGHT / 2f));
        door.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var shutter = door.AddComponent<LevelFoodTruckDoor>();
        shutter._shutterRenderer = view;
        return shutter;
    }

    /// <summary>
    /// The recipe for one delivery box, run on the root it is handed. The picture and the shape
    /// both stand on the origin, so the box rests on whatever height it is placed at.
    /// </summary>
    private static void BuildBox(SceneObject root)
    {
        var sprite = PlaceFurniture.StandingSprite("street/delivery-box", 140, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(140f, 100f), ContentArt.Sand, 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(20f, 100f), ContentArt.Cocoa.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
        ]);
        root.AddComponent<SpriteView>().Sprite = sprite;
        root.AddComponent<CShape>().cShapeModel = Box(new Vector2(1.4f, 1f), new Vector2(0f, 0.5f));
        // Gets no fixed scene guid, unlike the street's other objects: the recipe can run more
        // than once, and the boxes would then share one identity. The prefab below lists it, so it
        // is created first.
        var identity = root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelItem>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = BOX_PREFAB_GUID;
        prefab.SceneObjects = [identity];
        root.AddComponent<LevelSpawn>();
        var inside = new SceneObject("Box Inside", root.Transform);
        // At the top edge of the box, which is 1 high, and 0.2 narrower than the box's 1.4, so
        // things put in stay within its sides.
        inside.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        inside.AddComponent<CShape>().cShapeModel = Box(new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS), Vector2.Zero);
        inside.AddComponent<LevelContainerArea>();
    }

    private static SpriteView View(string name, Transform parent, Vector2 local, int order, Sprite? sprite)
    {
        // Placed at the world's origin only for the moment; the parent and the local position set
        // below decide where it ends up. Callers give positions relative to the parent.
        var view = PlaceSetting.Place(name, Vector3.Zero, order, sprite);
        view.Transform.SetParent(parent, false);
        view.Transform.LocalPosition = new Vector3(local, 0f);
        return view;
    }

    /// <summary>
    /// The offset shifts the box from the object's origin to its centre, so half the height as y
    /// makes it stand on the origin.
    /// </summary>
    private static CShapeModel Box(Vector2 size, Vector2 offset) => new() { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = offset };

    // A rounded van facing left: the cab with its windscreen at the left, the serving hatch in its side.
    private static Sprite? VanSprite(string key = "street/ice-cream-van", Color? body = null) => ContentArt.Sprite(key, 520, 320, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(20f, -10f), new Vector2(460f, 260f), body ?? VanColor, 36f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-200f, 30f), new Vector2(110f, 180f), body ?? VanColor, 30f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-205f, -10f), new Vector2(80f, 70f), ContentArt.Sky.Lighten(0.4f), 16f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(50f, -30f), new Vector2(200f, 160f), ContentArt.Ink.Lighten(0.4f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(50f, 60f), new Vector2(220f, 20f), ContentArt.Berry, 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-150f, 125f), 32f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(170f, 125f), 32f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(150f, -125f), 26f, ContentArt.Berry.Lighten(0.3f))),
    ]);

    /// <summary>
    /// Faces left like the van. The four windows start at -120 and repeat every 140 pixels, which
    /// leaves the stretch between them and the windscreen free for the door, a separate object
    /// drawn over the body.
    /// </summary>
    private static Sprite? BusSprite() => ContentArt.Sprite("street/school-bus", 820, 350, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -5f), new Vector2(800f, 290f), ContentArt.Lemon, 40f), ContentArt.LARGE_OUTLINE),
        .. new[] { -120f, 20f, 160f, 300f }.Select(x => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(x, -50f), new Vector2(110f, 90f), ContentArt.Sky.Lighten(0.4f), 14f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-345f, -40f), new Vector2(80f, 110f), ContentArt.Sky.Lighten(0.4f), 16f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 50f), new Vector2(790f, 16f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-260f, 140f), 36f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(260f, 140f), 36f, ContentArt.Ink.Lighten(0.2f))),
    ]);

    /// <summary>
    /// Open and closed have their own keys, since they are different pictures of the same size and
    /// are laid on the same spot.
    /// </summary>
    private static Sprite? BusDoorSprite(bool open) => ContentArt.Sprite(open ? "street/bus-door-open" : "street/bus-door-closed", 120, 220, c => open
        ? [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 210f), ContentArt.Ink.Lighten(0.35f), 10f))]
        : [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 210f), ContentArt.Lemon.Darken(0.08f), 10f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -40f), new Vector2(80f, 90f), ContentArt.Sky.Lighten(0.4f), 8f)),
            VectorShape.RoundedRectangle(c, new Vector2(4f, 210f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        ]);

    private static Sprite? BusSignSprite() => ContentArt.Sprite("street/bus-sign", 130, 330, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(18f, 250f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -60f), new Vector2(110f, 100f), ContentArt.Leaf.Darken(0.1f), 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -60f), new Vector2(70f, 40f), ContentArt.Lemon, 8f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -125f), 16f, ContentArt.Cream)),
    ]);

    /// <summary>
    /// The cab is coral, the colour DriverSeat is given for the truck's door; change one and the
    /// door stands out from the cab.
    /// </summary>
    private static Sprite? TruckSprite() => ContentArt.Sprite("street/delivery-truck", 640, 340, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, -20f), new Vector2(500f, 280f), ContentArt.Cream, 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-250f, 30f), new Vector2(120f, 180f), ContentArt.Coral, 24f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-255f, -10f), new Vector2(80f, 70f), ContentArt.Sky.Lighten(0.4f), 14f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, -20f), new Vector2(160f, 110f), ContentArt.Sand, 8f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-200f, 135f), 32f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(220f, 135f), 32f, ContentArt.Ink.Lighten(0.2f))),
    ]);

    /// <summary>
    /// The flat wheel is an ellipse set 14 pixels below the centre with its hub 8 lower, so it
    /// looks sunk on its rim; the full one is round and centred.
    /// </summary>
    private static Sprite? WheelSprite(bool blown) => ContentArt.Sprite(blown ? "street/wheel-full" : "street/wheel-flat", 90, 90, c => blown
        ? [ContentArt.Styled(VectorShape.Circle(c, 40f, ContentArt.Ink.Lighten(0.2f))), ContentArt.Styled(VectorShape.Circle(c, 16f, ContentArt.Cream))]
        : [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 14f), new Vector2(46f, 28f), ContentArt.Ink.Lighten(0.2f))), ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 8f), 14f, ContentArt.Cream))]);
}
