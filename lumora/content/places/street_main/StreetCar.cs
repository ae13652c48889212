using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The player's car, a template so that it can travel with its riders: drawn by its skeleton, with a driver's seat,
/// rear lights, a siren and a radio. A tap on the car honks; its headlight, roof sign, siren, windscreen, rear window,
/// doors, boot and radio knob each switch with a tap.
/// </summary>
public static class StreetCar
{
    public const string TEMPLATE_PATH = "Level/Vehicles/PlayerCar";
    public const string PREFAB_GUID = "4a7c2e91-5b3d-4f68-a0e1-8d6f2b9c3e75";
    public const string VEHICLE_SKELETON = "Skeletons/Vehicle/Vehicle";
    public const string SIREN_SKELETON = "Skeletons/Siren/Siren";

    /// <summary>The skeleton is drawn this much bigger than it is built, so that a person fits in it.</summary>
    public const float DRAWN_SCALE = 1.3f;

    /// <summary>Half the car's length, in world units.</summary>
    public const float HALF_LENGTH = 2.5f * DRAWN_SCALE;
    public const float HEIGHT = 2.7f * DRAWN_SCALE;
    public const float SEAT_X = 0.75f;
    public const float SEAT_Y = 1.55f;
    public const float PASSENGER_SEAT_X = -1.05f;

    /// <summary>High in the back, so that a booster seat on the bench shows its back over the door.</summary>
    public const float BENCH_Y = 1.45f;

    /// <summary>Wide enough to keep the car short of an occupied crosswalk or a closed road block, yet stopping beside it.</summary>
    public const float SAFETY_OFFSET = 1.4f;

    private const int CAR_ORDER = (int)LevelItem.SortingOrderType.Default - 1;
    private const int BODY_ORDER = -2;
    private const int PART_ORDER = 45;

    // In front of a seated person, behind one being dragged.
    private const int DOOR_ORDER = 40;
    private const float DOOR_X = 0.75f;
    private const float PASSENGER_DOOR_X = -1.05f;
    private const float DOOR_Y = 1.45f;
    private const float DOOR_WIDTH = 1.7f;
    private const float DOOR_HEIGHT = 1.5f;

    /// <summary>The car's bench, over its back seat, where a booster seat goes.</summary>
    public const string BENCH_NAME = "Car Back Bench";

    /// <summary>The car's template, and the booster seat's, which rides wherever the car goes.</summary>
    public static void RegisterTemplate()
    {
        TemplateRegistry.Register(TEMPLATE_PATH, root => Build(root));
        StreetCarBoosterSeat.RegisterTemplate();
    }

    /// <summary>Puts the car into the level being built, with the guids it keeps there; null without its template.</summary>
    public static LevelPlayerVehicle? Place(string name, string sceneGuid, string seatGuid, string passengerSeatGuid, Vector2 position)
    {
        // Met in an older save of the street, the car is new and stays; once saved, a car called away stays away.
        return PlaceKit.PlaceTemplate(TEMPLATE_PATH, name, null, new Vector3(position, 0f), sceneGuid, seatGuid, passengerSeatGuid)?.GetComponent<LevelPlayerVehicle>();
    }

    private static void Build(SceneObject root)
    {
        // The car's components start once its seat and parts are set, also when built outside a scene's build.
        using var build = Objects.BeginBuild();
        root.Name = "Car";
        // Just behind the people, so that a person standing before the car is drawn and pressed first.
        root.AddComponent<TrovSortingGroup>().SortingOrder = CAR_ORDER;
        var shape = root.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f * HALF_LENGTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        var identity = root.AddComponent<PDSceneObject>();

        // The car owns its seats and bench, so that a booster seat on the bench can switch the back seat under it.
        root.AddComponent<LevelEntity>();

        var drawn = new SceneObject("Car Body", root.Transform);
        drawn.Transform.LocalScale = new Vector3(DRAWN_SCALE, DRAWN_SCALE, 1f);
        var skeleton = drawn.AddComponent<RigPlayer>();
        skeleton.InitialAnimation = LevelPlayerVehicle.IDLE_ANIMATION;
        skeleton.Data = Resources.Load<RigData>(VEHICLE_SKELETON);
        drawn.AddComponent<RigMeshView>().SortingOrder = BODY_ORDER;

        var (driverSeat, seatIdentity) = Seat(root, "Car Driver Seat", new Vector2(SEAT_X, SEAT_Y), 1.6f);
        var (passengerSeat, passengerIdentity) = Seat(root, "Car Passenger Seat", new Vector2(PASSENGER_SEAT_X, SEAT_Y), 1.2f);
        var benchIdentity = Bench(root);

        // The doors, drawn over whoever sits inside: only the top half of a person shows, as in a car.
        Door(root, "Car Driver Door", DOOR_X);
        Door(root, "Car Passenger Door", PASSENGER_DOOR_X);

        var rear = new SceneObject("Car Rear Lights", root.Transform);
        var rearLights = rear.AddComponent<LevelLight>();
        rearLights._onSoundName = string.Empty;
        rearLights._offSoundName = string.Empty;

        var siren = new SceneObject("Car Siren", root.Transform);
        siren.Transform.LocalPosition = new Vector3(-0.9f * DRAWN_SCALE, HEIGHT, 0f);
        var sirenSkeleton = siren.AddComponent<RigPlayer>();
        sirenSkeleton.Data = Resources.Load<RigData>(SIREN_SKELETON);
        sirenSkeleton.InitialAnimation = "Siren/Off";
        siren.AddComponent<RigMeshView>().SortingOrder = BODY_ORDER;

        var vehicle = root.AddComponent<LevelPlayerVehicle>();
        vehicle._skeletonAnimation = skeleton;
        vehicle._driverDropArea = driverSeat;
        vehicle._rearLights = rearLights;
        vehicle._itemShape = shape;
        vehicle._safetyOffset = SAFETY_OFFSET;
        vehicle._canVehiclePark = true;
        vehicle._hasDriversWindow = true;
        vehicle._siren = sirenSkeleton;
        vehicle._vehicleIdleSoundPlayer = Player(root, "Car Engine Sound");
        vehicle._vehicleEffectsSoundPlayer = Player(root, "Car Effects Sound");
        vehicle._vehicleMusicSoundPlayer = Player(root, "Car Radio Sound");
        vehicle._vehicleSirenSoundPlayer = Player(root, "Car Siren Sound");
        vehicle.OnClickAction += (_, _) => vehicle.Honk();
        var driverControls = driverSeat.SceneObject.AddComponent<LevelCACarDriverSitAreaHandler>();
        driverControls._caData = SeatData("StreetCarDriver", "Car_Driver",
        [
            new("Honking", 1, thumbPathOverride: "Car_Driver/" + LevelCACarDriverSitAreaHandler.HONK),
            new("Turn_On_Radio", 1, thumbPathOverride: "Car_Driver/" + LevelCACarDriverSitAreaHandler.RADIO),
            new(LevelCACarDriverSitAreaHandler.STARTING_ENGINE, 1, thumbPathOverride: "Car_Driver/" + LevelCACarDriverSitAreaHandler.STARTING_ENGINE),
            new(LevelCACarDriverSitAreaHandler.OPEN_WINDOWS, 1, thumbPathOverride: "Car_Driver/" + LevelCACarDriverSitAreaHandler.OPEN_WINDOWS),
            new(LevelCACarDriverSitAreaHandler.START_WIPERS, 1, thumbPathOverride: "Car_Driver/" + LevelCACarDriverSitAreaHandler.START_WIPERS),
        ]);
        driverControls._playerVehicle = vehicle;
        var passengerControls = passengerSeat.SceneObject.AddComponent<LevelCACarPassengerSitAreaHandler>();
        passengerControls._caData = SeatData("StreetCarPassenger", "Car_Passenger",
            [new("Looking_Out_Window", 0), new(LevelCACarPassengerSitAreaHandler.PRESS_BUTTON + "_Radio", 1)]);
        passengerControls._playerVehicle = vehicle;

        Part(root, "Car Headlight", new Vector2(2.2f, 1.3f), new Vector2(0.7f, 0.6f), vehicle, v => v.ToggleHeadlightState());
        Part(root, "Car Top Sign", new Vector2(0f, 2.75f), new Vector2(1.3f, 0.5f), vehicle, v => v.ToggleTopSignState());
        Part(root, "Car Siren Button", new Vector2(-0.9f * DRAWN_SCALE, HEIGHT + 0.25f), new Vector2(1.2f, 0.5f), vehicle, v => v.ToggleSirenState());
        Part(root, "Car Windscreen", new Vector2(1.7f * DRAWN_SCALE, 2.35f * DRAWN_SCALE), new Vector2(0.6f, 0.6f), vehicle, v => v.ToggleWipersState());
        Part(root, "Car Rear Window", new Vector2(-0.6f * DRAWN_SCALE, 2.15f * DRAWN_SCALE), new Vector2(1.1f, 0.8f), vehicle, v => v.ToggleWindowsState());
        Part(root, "Car Front Door", new Vector2(0.3f * DRAWN_SCALE, 1.0f * DRAWN_SCALE), new Vector2(1f, 0.6f), vehicle, v => v.ToggleFrontDoorState());
        Part(root, "Car Back Door", new Vector2(-0.9f * DRAWN_SCALE, 1.0f * DRAWN_SCALE), new Vector2(1f, 0.6f), vehicle, v => v.ToggleBackDoorState());
        Part(root, "Car Boot", new Vector2(-2.2f * DRAWN_SCALE, 1.6f * DRAWN_SCALE), new Vector2(0.7f, 0.8f), vehicle, v => v.ToggleBaggageDoorState());
        var knob = Part(root, "Car Radio Knob", new Vector2(1.4f * DRAWN_SCALE, 1.05f * DRAWN_SCALE), new Vector2(0.5f, 0.5f), vehicle, v => v.ToggleRadioStation());
        var view = knob.AddComponent<SpriteView>();
        view.Sprite = RadioKnob();
        view.SortingOrder = PART_ORDER;

        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PREFAB_GUID;
        prefab.SceneObjects = [identity, seatIdentity, passengerIdentity, benchIdentity];
    }

    private static (LevelSitArea Seat, PDSceneObject Identity) Seat(SceneObject root, string name, Vector2 position, float width)
    {
        var seat = new SceneObject(name, root.Transform);
        seat.Transform.LocalPosition = new Vector3(position, 0f);
        seat.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = 1.4f };
        var identity = seat.AddComponent<PDSceneObject>();
        return (seat.AddComponent<LevelSitArea>(), identity);
    }

    /// <summary>
    /// A bench in the back seat, touching it: it takes only a booster seat, let go anywhere over the car's back half,
    /// and nothing else, so that no toy rides off in the car.
    /// </summary>
    private static PDSceneObject Bench(SceneObject root)
    {
        const float WIDTH = 1.2f;
        var bench = new SceneObject(BENCH_NAME, root.Transform);
        bench.Transform.LocalPosition = new Vector3(PASSENGER_SEAT_X, BENCH_Y, 0f);
        bench.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = 0.1f };
        var identity = bench.AddComponent<PDSceneObject>();
        var area = bench.AddComponent<LevelDropArea>();
        area.CenterItems = true;
        area.CanConsumeItemAction += (LevelItem item, ref bool canConsume) => canConsume &= item.GetComponent<LevelVehicleSitOnSitEnableItemHandler>() is not null;
        var letGo = new SceneObject(BENCH_NAME + " Let Go Shape", bench.Transform);
        letGo.Transform.LocalPosition = new Vector3(-PASSENGER_SEAT_X, -BENCH_Y, 0f);
        var shape = letGo.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = HALF_LENGTH, height = HEIGHT, offset = new Vector2(-HALF_LENGTH / 2f, HEIGHT / 2f) };
        shape.Enabled = false;
        area.LetGoShape = shape;
        return identity;
    }

    private static void Door(SceneObject root, string name, float x)
    {
        var door = new SceneObject(name, root.Transform);
        door.Transform.LocalPosition = new Vector3(x, DOOR_Y, 0f);
        var view = door.AddComponent<SpriteView>();
        view.Sprite = DriverDoor();
        view.SortingOrder = DOOR_ORDER;
    }

    // The seats keep their sitter seated through the car's animations.
    private static LevelCAItemHandlerData SeatData(string name, string folder, List<LevelCAConfig> configs) =>
        new() { Name = name, FolderName = folder, CharacterSpineType = SpineType.Character, Configs = configs };

    private static GameSoundPlayer Player(SceneObject root, string name) => new SceneObject(name, root.Transform).AddComponent<GameSoundPlayer>();

    // A tappable part of the car: a click switches it, a drag from it drags the car.
    private static SceneObject Part(SceneObject root, string name, Vector2 center, Vector2 size, LevelPlayerVehicle vehicle, Action<LevelPlayerVehicle> operation)
    {
        var part = new SceneObject(name, root.Transform);
        part.Transform.LocalPosition = new Vector3(center, 0f);
        part.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
        part.AddComponent<LevelButton>()._onClickEvent.Bind(vehicle, operation);
        return part;
    }

    private static Sprite? DriverDoor()
    {
        var px = ContentArt.PIXELS_PER_UNIT;
        return ContentArt.Sprite("street/car-driver-door", (int)(DOOR_WIDTH * px), (int)(DOOR_HEIGHT * px), c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(DOOR_WIDTH * px, DOOR_HEIGHT * px), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2((DOOR_WIDTH * px) - 36f, (DOOR_HEIGHT * px) - 40f), Color.Clear, 12f) with { Outline = ContentArt.Berry, OutlineWidth = 5f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(30f, -20f), new Vector2(26f, 8f), ContentArt.Slate, 3f)),
        ]);
    }

    private static Sprite? RadioKnob() => ContentArt.Sprite("street/car-radio-knob", 34, 34, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 15f, ContentArt.Lemon)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -7f), new Vector2(4f, 12f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
    ]);
}
