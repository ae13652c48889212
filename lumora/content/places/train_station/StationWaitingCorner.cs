/*
 * Fills the stretch of platform after the left luggage with two people, furniture, loose items and
 * a seated carriage. The station scene calls Build once the level and the left luggage are in
 * place, and Build runs one private helper per object inside a single build scope. Each helper
 * draws its picture in code, creates the object at an x constant counted from START, then attaches
 * the components that give it behaviour. Seats and the kiosk's drop area are children of their
 * furniture, so they are placed relative to it and move with it. The class keeps no state of its
 * own; everything made lives in the scene.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// The waiting corner past the left luggage: a passenger and the conductor by a waiting bench, the conductor's ticket
/// punch, a snack kiosk with a sandwich, an old carriage standing on the platform whose two train seats let a rider
/// nap, chat, daydream or check the time, and the mechanic's tool box.
/// </summary>
public static class StationWaitingCorner
{
    /// <summary>
    /// Begins where the left luggage ends, so widening or moving that stretch shifts every object
    /// here along with it.
    /// </summary>
    public const float START = StationLeftLuggage.START + StationLeftLuggage.WIDTH;
    /// <summary>
    /// Also sets the scene's RIGHT_END, which bounds the view, the weather, the building and the
    /// platform tiles. The roof and post positions are literal lists in TrainStationScene and do
    /// not follow a change made here.
    /// </summary>
    public const float WIDTH = 14f;

    /// <summary>
    /// These x values are centres and must stay between START and START + WIDTH. The carriage is
    /// the tight one: centred at 10 and 4.4 wide it covers 7.8 to 12.2, which leaves the conductor
    /// at 7.4 just left of it and the tool box at 12.9 just right.
    /// </summary>
    public const float PASSENGER_X = START + 1.2f;
    public const float BENCH_X = START + 3f;
    public const float PUNCH_X = START + 4.7f;
    public const float KIOSK_X = START + 6f;
    public const float CONDUCTOR_X = START + 7.4f;
    public const float CARRIAGE_X = START + 10f;
    public const float TOOLBOX_X = START + 12.9f;

    public const float CARRIAGE_WIDTH = 4.4f;
    /// <summary>
    /// Matches the coral seat backs drawn 105 pixels either side of the carriage's middle, at 100
    /// pixels to a unit. Change this and the picture in Carriage together, or riders will sit
    /// beside the seats.
    /// </summary>
    public const float TRAIN_SEAT_OFFSET = 1.05f;
    public const float KIOSK_HEIGHT = 1.1f;

    public const string PASSENGER = "Waiting Passenger";
    public const string CONDUCTOR = "Conductor";
    public const string BENCH_SEAT = "Waiting Bench Seat";
    public const string PUNCH = "Ticket Punch";
    public const string KIOSK_TOP = "Snack Kiosk Top";
    public const string SANDWICH = "Kiosk Sandwich";
    public const string LEFT_TRAIN_SEAT = "Old Carriage Left Seat";
    public const string RIGHT_TRAIN_SEAT = "Old Carriage Right Seat";
    public const string TOOLBOX = "Mechanic Tool Box";

    /// <summary>
    /// The two ids must differ from each other and from those of other people in the scene.
    /// </summary>
    public const int PASSENGER_ID = 262_201;
    public const int CONDUCTOR_ID = 262_202;

    /// <summary>
    /// Fixed literals, so an object gets the same identity each time the scene is built. A new
    /// object needs a GUID of its own; copying one would give two objects the same identity.
    /// </summary>
    private const string PASSENGER_GUID = "0a7c3e5f-1b9d-4e26-8f40-6c2a9d7b3e15";
    private const string CONDUCTOR_GUID = "1b8d4f60-2cae-4f37-9051-7d3bae8c4f26";
    private const string BENCH_SEAT_GUID = "2c9e5071-3dbf-4048-a162-8e4cbf9d5037";
    private const string PUNCH_GUID = "3daf6182-4ec0-4159-b273-9f5dc0ae6148";
    private const string KIOSK_TOP_GUID = "4eb07293-5fd1-426a-8384-a06ed1bf7259";
    private const string SANDWICH_GUID = "5fc183a4-60e2-437b-9495-b17fe2c0836a";
    private const string LEFT_TRAIN_SEAT_GUID = "60d294b5-71f3-448c-a5a6-c280f3d1947b";
    private const string RIGHT_TRAIN_SEAT_GUID = "71e3a5c6-8204-459d-b6b7-d391a4e2a58c";
    private const string TOOLBOX_GUID = "82f4b6d7-9315-46ae-87c8-e4a2b5f3b69d";

    /// <summary>
    /// Lower orders lie further back, so -24 puts the carriage in front of the platform at -40 and
    /// the roof at -60.
    /// </summary>
    private const int CARRIAGE_ORDER = -24;

    /// <summary>What a person sitting on the bench does while waiting for the train.</summary>
    public static LevelCAInspectorConfig BenchConfig() => new()
    {
        folderName = "Chair_Sitting",
        configs = [new LevelCAConfig("Sit_Head_On_Hand", 0), new LevelCAConfig("Sitting_And_Chilling", 0)],
    };

    /// <summary>The punch is looked at in the right hand and liked in the left, as a conductor shows a clipped ticket.</summary>
    public static LevelCAInspectorConfig PunchConfig() => new()
    {
        folderName = "General",
        tryUseItemAsMainThumb = true,
        configs = [new LevelCAConfig("Looking_At_Closely", 1) { index = 0 }, new LevelCAConfig("Looks_At_And_Likes", 1) { index = 1 }],
        extraConfigs =
        [
            new LevelCAInspectorConfig.ExtraConfig { forceHandType = AvatarHandType.RightHand },
            new LevelCAInspectorConfig.ExtraConfig { forceHandType = AvatarHandType.LeftHand },
        ],
    };

    /// <summary>
    /// Takes the height of the platform's surface, on which the people, furniture and loose items
    /// stand. Calling it twice in one scene would create a second set with the same GUIDs and ids.
    /// </summary>
    public static void Build(float groundTop)
    {
        // Disposed only when the method returns, so the helpers' components are added and their
        // fields filled in while the scope is still open. Keep new helpers below this line.
        using var build = Objects.BeginBuild();
        Person(PASSENGER, PASSENGER_GUID, PASSENGER_ID, PASSENGER_X, groundTop, ContentArt.Cocoa, ContentArt.Sky);
        Person(CONDUCTOR, CONDUCTOR_GUID, CONDUCTOR_ID, CONDUCTOR_X, groundTop, ContentArt.Ink, ContentArt.Teal);
        Bench(groundTop);
        Punch(groundTop);
        Kiosk(groundTop);
        Carriage(groundTop);
        ToolBox(groundTop);
    }

    private static void Person(string name, string guid, int id, float x, float groundTop, Color hair, Color shirt)
    {
        // When no person comes back there is nothing to dress, so this one is skipped and the rest
        // of the corner is still built.
        if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop)) is not { } person)
        {
            return;
        }

        person.SceneObject.AddComponent<PDNewSceneItem>();
        if (person.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = hair;
            look.Shirt = shirt;
        }
    }

    private static void Bench(float groundTop)
    {
        var bench = PlaceFurniture.Furniture("Waiting Bench", new Vector2(BENCH_X, groundTop), PlaceFurniture.StandingSprite("station/waiting-bench", 200, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 22f), new Vector2(12f, 44f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 22f), new Vector2(12f, 44f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(196f, 50f), ContentArt.Leaf.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(200f, 20f), ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // The area is 0.6 high and lowered by 0.3, half its height, so its centre is that much
        // below the centres of the carriage seats, which use SEAT_HEIGHT as it is.
        var seat = PlaceFurniture.Area<LevelSitArea>(BENCH_SEAT, bench, BENCH_SEAT_GUID, new Vector2(0f, PlacePeople.SEAT_HEIGHT - 0.3f), new Vector2(1.8f, 0.6f));
        seat.SceneObject.AddComponent<LevelCAInspectorConfigParentHandler>()._inspectorConfig = BenchConfig();
    }

    private static void Punch(float groundTop)
    {
        var punch = PlaceKit.Thing<LevelItem>(PUNCH, PUNCH_GUID, new Vector2(PUNCH_X, groundTop), "station/ticket-punch", 70, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 30f), new Vector2(c.X + 20f, bottom - 34f), 7f, ContentArt.Slate.Lighten(0.3f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 14f), new Vector2(c.X + 20f, bottom - 10f), 7f, ContentArt.Slate.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 22f), 10f, ContentArt.Coral)),
        ]);
        // PunchConfig pairs its two lists by index: config 0, looking closely, takes extra config
        // 0, the right hand, and config 1 takes the left. Reordering one list without the other
        // swaps the hands.
        punch.SceneObject.AddComponent<LevelCAInspectorConfigItemHandler>()._inspectorConfig = PunchConfig();
    }

    // The kiosk's sandwich shows itself, cut in half, as the menu's large picture.
    private static void Kiosk(float groundTop)
    {
        // The parts stack upwards from the bottom edge: body 0 to 100 pixels, counter 100 to 116,
        // posts 116 to 170, awning 170 to 196 of the 200 available. Raising one part means moving
        // those above it, and KIOSK_HEIGHT if the counter moves.
        var kiosk = PlaceFurniture.Furniture("Snack Kiosk", new Vector2(KIOSK_X, groundTop), PlaceFurniture.StandingSprite("station/snack-kiosk", 140, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(130f, 100f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 108f), new Vector2(140f, 16f), ContentArt.Cream, 5f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 70f, bottom - 170f), new(c.X + 70f, bottom - 170f), new(c.X + 60f, bottom - 196f), new(c.X - 60f, bottom - 196f)], ContentArt.Lemon, 4f)),
            VectorShape.Capsule(new Vector2(c.X - 60f, bottom - 116f), new Vector2(c.X - 60f, bottom - 170f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 60f, bottom - 116f), new Vector2(c.X + 60f, bottom - 170f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
        ]));
        // Positions are centres, so half the thickness is taken off to bring the area's upper face
        // level with KIOSK_HEIGHT.
        var top = PlaceFurniture.Area<LevelDropArea>(KIOSK_TOP, kiosk, KIOSK_TOP_GUID, new Vector2(0f, KIOSK_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        var sandwich = PlaceKit.Thing<LevelItem>(SANDWICH, SANDWICH_GUID, Vector2.Zero, "station/sandwich", 84, 48, SandwichShapes);
        // The sandwich is made at zero and takes the drop area as parent without keeping its world
        // pose, so the next line can place it in the area's own coordinates.
        sandwich.Transform.SetParent(top.Transform, keepWorldPose: false);
        // Half the thickness up from the area's centre is its upper face, so the sandwich rests at
        // KIOSK_HEIGHT however thick the area is.
        sandwich.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        // Gives the sandwich the order meant for an item held by a parent, replacing the one it
        // was created with. A missing sorting group would throw here.
        sandwich.GetComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.WithItemParent;
        sandwich.SceneObject.AddComponent<LevelEatableItemHandler>();
        sandwich.SceneObject.AddComponent<LevelCAEatableItemHandler>();
        // This picture is separate from the one on the kiosk. Positive y points down, so both
        // triangles have their flat side at 24 and their tip at -26, with an 8 pixel gap between
        // the halves.
        sandwich.SceneObject.AddComponent<LevelCAMainThumbOverrideItemHandler>()._sprite = ContentArt.Sprite("station/sandwich-halves", 90, 70, c =>
        [
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-40f, 24f), c + new Vector2(-4f, 24f), c + new Vector2(-4f, -26f)], ContentArt.Sand, 4f)),
            VectorShape.Capsule(c + new Vector2(-36f, 18f), c + new Vector2(-8f, -18f), 4f, ContentArt.Leaf) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(4f, 24f), c + new Vector2(40f, 24f), c + new Vector2(4f, -26f)], ContentArt.Sand, 4f)),
            VectorShape.Capsule(c + new Vector2(8f, 18f), c + new Vector2(8f, -16f), 4f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Layers are listed from the bottom up and overlap slightly so no gap shows: the lower bread
    /// reaches 17.5 pixels, the leaf covers 16 to 24, the coral filling 23.5 to 30.5, and the upper
    /// bread 29.5 to 46.5, inside the 48 pixel height.
    /// </summary>
    private static IEnumerable<VectorShape> SandwichShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 9f), new Vector2(80f, 17f), ContentArt.Sand, 7f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(84f, 8f), ContentArt.Leaf, 4f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 27f), new Vector2(78f, 7f), ContentArt.Coral, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(80f, 17f), ContentArt.Sand, 7f)),
    ];
    // An old carriage kept on the platform: its side is cut away down to the seats, so riders are seen sitting.
    private static void Carriage(float groundTop)
    {
        var carriage = PlaceFurniture.Furniture("Old Carriage", new Vector2(CARRIAGE_X, groundTop), PlaceFurniture.StandingSprite("station/old-carriage", 440, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(436f, 280f), ContentArt.Berry.Darken(0.15f), 24f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(380f, 180f), ContentArt.Cream.Darken(0.1f), 12f) with { OutlineWidth = 0f },
            .. new[] { -105f, 105f }.Select(x => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 150f), new Vector2(90f, 150f), ContentArt.Coral, 14f))),
            .. new[] { -150f, 150f }.Select(x => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - 12f), 18f, ContentArt.Slate))),
        ]));
        // Replaces the order set when the furniture was created.
        carriage.GetComponent<TrovSortingGroup>()!.SortingOrder = CARRIAGE_ORDER;
        // Both seats share one body and differ only in name, GUID and side. Each is 0.9 wide, so
        // they cover -1.5 to -0.6 and 0.6 to 1.5 from the carriage's middle and never overlap.
        foreach (var (name, guid, x) in new[] { (LEFT_TRAIN_SEAT, LEFT_TRAIN_SEAT_GUID, -TRAIN_SEAT_OFFSET), (RIGHT_TRAIN_SEAT, RIGHT_TRAIN_SEAT_GUID, TRAIN_SEAT_OFFSET) })
        {
            var seat = PlaceFurniture.Area<LevelSitArea>(name, carriage, guid, new Vector2(x, PlacePeople.SEAT_HEIGHT), new Vector2(0.9f, 0.6f));
            // Unlike the bench, no animation list is passed in here; the handler alone is attached
            // to the seat.
            seat.SceneObject.AddComponent<LevelCATrainSitAreaHandler>();
        }
    }

    private static void ToolBox(float groundTop)
    {
        // The body's top edge is at 47 pixels, which is where the two handle uprights begin; they
        // rise to the grip at 58. Changing the body's height means moving all three handle pieces.
        var box = PlaceKit.Thing<LevelItem>(TOOLBOX, TOOLBOX_GUID, new Vector2(TOOLBOX_X, groundTop), "station/tool-box", 96, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(92f, 46f), ContentArt.Coral.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(92f, 5f), ContentArt.Coral.Darken(0.35f), 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 58f), new Vector2(c.X + 22f, bottom - 58f), 5f, ContentArt.Slate)),
            VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 47f), new Vector2(c.X - 22f, bottom - 58f), 4f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 22f, bottom - 47f), new Vector2(c.X + 22f, bottom - 58f), 4f, ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        box.SceneObject.AddComponent<LevelCAToolBoxItemHandler>();
    }
}
