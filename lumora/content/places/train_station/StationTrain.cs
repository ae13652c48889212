/*
 * Builds the train, its rails and its stop sign, and joins their components. Build makes the
 * carriage from layered pictures, then adds the train component and gives it the door objects and
 * the toy spawner; the doorway and the cab get a reference back to the train. StopSign must be
 * called afterwards with the train that Build returned, because it fills in the link between sign
 * and train on both sides. Positions inside the carriage are local to the train's root, so
 * everything but the rails and the sign moves with it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// The station's train: a long carriage with a driver's cab at its front (right) end and a pair of sliding doors in
/// its side; three spots on its floor get a fresh set of toys on every arrival. Its stop sign stands on the platform.
/// </summary>
public static class StationTrain
{
    public const string SIGN_GUID = "b2e7c4a9-5d1f-4c38-9a6e-0f3b8d2c7e41";
    public const string SIGN_LAMP_GUID = "4c9a1e6b-3f7d-4b25-8e0a-6d2f5c9b1a87";
    public const string DRIVER_SEAT_GUID = "e8d3f1b6-7a2c-4e59-b4d0-1c6a9f3e2b75";
    /// <summary>
    /// Matched by index with s_spotXs, so both need the same length; a position without a guid
    /// would make Spot read past the end of this array.
    /// </summary>
    public static readonly string[] SpotGuids =
    [
        "7a2e5c9f-1b4d-4f83-a6e0-3d8b2f7c1e94",
        "c1f6b3e8-9d2a-4c57-8b1e-5a0d7f3c6e29",
        "5e9d2b7a-4c1f-4a68-9e3b-8f0c6d1a2e53",
    ];

    public const float BODY_WIDTH = 12f;
    public const float BODY_HEIGHT = 3.4f;
    /// <summary>
    /// The doorway is two doors wide, so it covers -2.6 to 0.6 from the train's centre.
    /// </summary>
    public const float DOORS_X = -1f;
    public const float DOOR_WIDTH = 1.6f;
    public const float DOOR_HEIGHT = 2.6f;
    /// <summary>
    /// Agrees with the windscreen in BodySprite, drawn 130 pixels from the right edge: 600 - 130 =
    /// 470 pixels, or 4.7 units at 100 pixels per unit.
    /// </summary>
    public const float CAB_X = 4.7f;
    public const float RAIL_HEIGHT = 0.3f;

    private const int TRACK_ORDER = -48;
    /// <summary>
    /// Body, doorway and doors take rising orders, so the doorway hides the body behind it and the
    /// doors hide the doorway.
    /// </summary>
    private const int BODY_ORDER = -20;
    private const int DOORWAY_ORDER = -19;
    private const int DOOR_ORDER = -18;
    private const int SIGN_ORDER = -10;
    private const float PX = ContentArt.PIXELS_PER_UNIT;

    /// <summary>
    /// All three lie within the doorway's span of -2.6 to 0.6, so the toys stand in the opening.
    /// </summary>
    private static readonly float[] s_spotXs = [-2f, -1f, 0f];

    public static LevelTrain Build(float groundTop)
    {
        Track(groundTop);
        var root = new SceneObject("Train");
        // Starts far to the left of the rails, whose first piece is placed at -20, and is raised
        // by the rail height so that local zero is the carriage's underside.
        root.Transform.Position = new Vector3(-47.5f, groundTop + RAIL_HEIGHT, 0f);
        View("Body", root.Transform, new Vector2(0f, BODY_HEIGHT / 2f), BODY_ORDER, BodySprite());
        View("Doorway", root.Transform, new Vector2(DOORS_X, 0.25f + DOOR_HEIGHT / 2f), DOORWAY_ORDER,
            ContentArt.Sprite("station/doorway", (int)(2f * DOOR_WIDTH * PX), (int)(DOOR_HEIGHT * PX), c =>
                [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(2f * DOOR_WIDTH * PX, DOOR_HEIGHT * PX), ContentArt.Ink.Lighten(0.35f), 10f))]));
        var doors = new SceneObject("Doors", root.Transform);
        // Has the same centre as the doorway picture, 0.25 + 1.3 = 1.55 up; change the two
        // together or the doors will not cover the opening.
        doors.Transform.LocalPosition = new Vector3(DOORS_X, 0.25f + DOOR_HEIGHT / 2f, 0f);
        var door = DoorSprite();
        // Both doors are placed with the train's own closed position, mirrored, so what is drawn
        // agrees with a train whose doors are shut.
        var left = View("Left Door", doors.Transform, new Vector2(-LevelTrain.DOORS_CLOSED_X_POSITION, 0f), DOOR_ORDER, door).SceneObject;
        var right = View("Right Door", doors.Transform, new Vector2(LevelTrain.DOORS_CLOSED_X_POSITION, 0f), DOOR_ORDER, door).SceneObject;

        // The scope stays open until the method returns, so the components added below have their
        // fields set before it closes. StopSign does the same.
        using var build = Objects.BeginBuild();
        var train = root.AddComponent<LevelTrain>();
        train._doorRLeft = left;
        train._doorRRight = right;

        // The doorway takes the taps that open and close the doors.
        var doorsTap = new SceneObject("Doors Tap", root.Transform);
        // Copies the doors' position but is not their parent, so the touch area stays in place
        // when a door slides.
        doorsTap.Transform.LocalPosition = doors.Transform.LocalPosition;
        doorsTap.AddComponent<CShape>().cShapeModel = Box(2f * DOOR_WIDTH, DOOR_HEIGHT, Vector2.Zero);
        doorsTap.AddComponent<LevelTrainDoors>()._train = train;

        // The doors are also the train's way out, marked for whatever looks for it.
        doorsTap.AddComponent<LevelTrainExitButton>();

        var cab = new SceneObject("Driver Cab", root.Transform);
        cab.Transform.LocalPosition = new Vector3(CAB_X, BODY_HEIGHT / 2f, 0f);
        cab.AddComponent<CShape>().cShapeModel = Box(2.4f, BODY_HEIGHT, Vector2.Zero);
        var cabHandler = cab.AddComponent<LevelTrainDriverCab>();
        cabHandler._train = train;
        // The seat is local to the cab, whose centre is 1.7 up, so it ends up about 1.1 above the
        // carriage's underside.
        cabHandler._sitArea = PlaceFurniture.Area<LevelSitArea>("Driver Seat", cab, DRIVER_SEAT_GUID, new Vector2(0.1f, -0.6f), new Vector2(1.2f, 0.5f));

        var spawner = root.AddComponent<LevelSpawnMultipleInRandomLocations>();
        spawner._minNumberOfItemsToSpawn = 2;
        // Equal to the number of spots, so a full set can have one toy at each.
        spawner._maxNumberOfItemsToSpawn = 3;
        spawner._templates = [.. PlaceToys.Templates.Select(t => new PDPrefabReference { prefabGuid = t.PrefabGuid })];
        // Spot creates an object for each position, and the spread runs the query right here,
        // once, so exactly one set of spots is made.
        spawner._locations = [.. s_spotXs.Select((x, i) => Spot(root, i, x))];
        train._spawnInRandomLocations = spawner;
        return train;
    }

    /// <summary>A post with a round sign whose lamp glows while the train is called; it flickers until the first call.</summary>
    public static LevelTrainStopSign StopSign(LevelTrain train, Vector2 foot)
    {
        var sign = new SceneObject("Train Stop Sign");
        sign.Transform.Position = new Vector3(foot, 0f);
        View("Sign View", sign.Transform, new Vector2(0f, 1.6f), SIGN_ORDER, SignSprite());
        var lampObject = new SceneObject("Sign Lamp", sign.Transform);
        lampObject.Transform.LocalPosition = new Vector3(0f, 2.75f, 0f);
        // The glow is a child of the lamp object, which keeps its light component active while the
        // glow is hidden. With a radius of 30 pixels it covers the small bulb drawn on the sign.
        var glow = View("Sign Glow", lampObject.Transform, Vector2.Zero, SIGN_ORDER + 1, ContentArt.Sprite("station/sign-glow", 70, 70, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 30f, ContentArt.Lemon))])).SceneObject;
        glow.SetActive(false);

        using var build = Objects.BeginBuild();
        // Raised by half its height, so the touch box reaches from the foot to 3.3, the height of
        // the picture.
        sign.AddComponent<CShape>().cShapeModel = Box(1.3f, 3.3f, new Vector2(0f, 1.65f));
        sign.AddComponent<PDSceneObject>().SetSceneGuid(SIGN_GUID);
        lampObject.AddComponent<PDSceneObject>().SetSceneGuid(SIGN_LAMP_GUID);
        var lamp = lampObject.AddComponent<LevelLight>();
        lamp._lightOnObjects.Add(glow);
        var stopSign = sign.AddComponent<LevelTrainStopSign>();
        stopSign._levelLight = lamp;
        stopSign._train = train;
        // Completes the link in the other direction; Build leaves this field unset.
        train._stopSign = stopSign;
        return stopSign;
    }

    /// <summary>A spot on the carriage floor that holds one of the toys the train brings.</summary>
    private static Transform Spot(SceneObject train, int index, float x)
    {
        var spot = new SceneObject($"Carriage Spot {index + 1}", train.Transform);
        spot.Transform.LocalPosition = new Vector3(x, 0.3f, 0f);
        spot.AddComponent<PDSceneObject>().SetSceneGuid(SpotGuids[index]);
        return spot.Transform;
    }

    private static void Track(float groundTop)
    {
        var rail = ContentArt.Sprite("station/track", 800, 40, c =>
        [
            VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(800f, 14f), ContentArt.Cocoa, 0f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(800f, 8f), ContentArt.Slate, 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        // Pieces are 800 pixels long and placed 8 units apart, so at 100 pixels per unit they meet
        // end to end; the zero margin keeps gaps out of the joints. The last piece starts no
        // further than 4 units past the scene's right end.
        for (var x = -20f; x <= TrainStationScene.RIGHT_END + 4f; x += 8f)
        {
            PlaceSetting.Place("Track", new Vector3(x, groundTop + 0.2f, 0f), TRACK_ORDER, rail);
        }
    }

    /// <summary>
    /// The picture is made at the origin, then parented, then moved, so the given position counts
    /// from the parent and not from the world.
    /// </summary>
    private static SpriteView View(string name, Transform parent, Vector2 local, int order, Sprite? sprite)
    {
        var view = PlaceSetting.Place(name, Vector3.Zero, order, sprite);
        view.Transform.SetParent(parent, false);
        view.Transform.LocalPosition = new Vector3(local, 0f);
        return view;
    }

    private static CShapeModel Box(float width, float height, Vector2 offset) => new() { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };

    // A teal carriage with a row of windows, a cream stripe, wheels, and a rounded cab with its windscreen at the right.
    private static Sprite? BodySprite() => ContentArt.Sprite("station/train", (int)(BODY_WIDTH * PX), (int)(BODY_HEIGHT * PX) + 40, c =>
    {
        var w = BODY_WIDTH * PX;
        var h = BODY_HEIGHT * PX;
        var shapes = new List<VectorShape>
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(w - 20f, h - 30f), ContentArt.Teal, 40f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 70f), new Vector2(w - 30f, 18f), ContentArt.Cream, 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(w / 2f - 130f, -60f), new Vector2(150f, 110f), ContentArt.Sky.Lighten(0.4f), 30f)),
        };
        // The gap between -360 and 160 leaves room for the doorway, which covers -260 to 60
        // pixels; the last window ends at 355, before the windscreen begins at 395.
        foreach (var x in new[] { -520f, -360f, 160f, 300f })
        {
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(x, -60f), new Vector2(110f, 90f), ContentArt.Sky.Lighten(0.4f), 14f)));
        }

        foreach (var x in new[] { -480f, -300f, 250f, 450f })
        {
            shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, h / 2f - 5f), 26f, ContentArt.Ink.Lighten(0.2f))));
        }

        return shapes;
    });

    private static Sprite? DoorSprite() => ContentArt.Sprite("station/train-door", (int)(DOOR_WIDTH * PX), (int)(DOOR_HEIGHT * PX), c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(DOOR_WIDTH * PX - 4f, DOOR_HEIGHT * PX - 4f), ContentArt.Lemon, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -50f), new Vector2(DOOR_WIDTH * PX - 50f, 80f), ContentArt.Sky.Lighten(0.4f), 8f)),
    ]);

    private static Sprite? SignSprite() => ContentArt.Sprite("station/sign", 130, 330, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(18f, 250f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -60f), 55f, ContentArt.Berry), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -60f), new Vector2(60f, 40f), ContentArt.Cream, 8f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -125f), 16f, ContentArt.Cream)),
    ]);
}
