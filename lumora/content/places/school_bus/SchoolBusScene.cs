/*
 * Registers the bus scene and builds it when the scene manager calls for it. Build sets up the
 * place, its canvas and its floor, then the scenery, walls and furnishing, and last the station
 * manager, which ties the parts together: it receives the moving background, the door, the stop
 * button and the station buttons. The helper methods each make one part and return it for the
 * manager to hold. The s_stations table is shared by the buttons and the ride map, and its order
 * gives each station its index.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.SchoolBus;

/// <summary>
/// The inside of the school bus, entered through its door on the street: windows onto scenery that moves, three
/// station buttons (the street, the park, the train station), a stop button, the door out onto the chosen station, and
/// two seats by the door with a pupil riding along.
/// </summary>
public static class SchoolBusScene
{
    public static readonly string NAME = LevelType.SchoolBus_L42.GetSceneName();

    public const float HALF_WIDTH = 3f;
    /// <summary>
    /// Taken from the park, so the two places keep the same floor height. The door, the floor band
    /// and the seats are placed from it.
    /// </summary>
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "7e2b9d4f-1c6a-4f38-a5e0-3b8d1f6c2a94";
    public const string MANAGER_GUID = "c4a8e1f7-2d5b-4b69-9e03-6f1a3c8d5b27";
    public const string EXIT_GUID = "1a6d3f9b-8e2c-4d75-b0a4-5c9e2f7b1d36";
    public const string STOP_GUID = "9d3f7b1e-4a6c-4e82-8b15-2e7a0c4f9d63";
    public const string HINT = "Tap a station to ride there!";
    public const string HINT_KEY = "level_school_bus_hint";
    public const float EXIT_X = -9.6f;
    /// <summary>
    /// The height on which the strip, scenery, wall bands, pillars, rail, map and buttons are all
    /// hung by fixed offsets. Changing it moves them together, but not the door or the seats, which
    /// stand on GROUND_TOP.
    /// </summary>
    public const float WINDOW_Y = 1.4f;

    /// <summary>
    /// Higher orders are drawn in front: sky -95, scenery -90, walls -80, pillars -79, the door's
    /// look -78 and buttons -70. The scenery shows only where the walls leave the windows open, so
    /// it must stay below WALL_ORDER.
    /// </summary>
    private const int SKY_ORDER = -95;
    private const int SCENERY_ORDER = -90;
    private const int WALL_ORDER = -80;
    private const int BUTTON_ORDER = -70;
    private const float PX = ContentArt.PIXELS_PER_UNIT;

    /// <summary>
    /// The position in this table is the station's index. It sets the button's place and
    /// _stationIndex, the sign that ButtonSprite draws and the order of the map's stops, and it
    /// matches the order of the scenery sets in BusScenery. Reordering or adding a station means
    /// changing those too.
    /// </summary>
    private static readonly (LevelType Level, WorldBuildingType Building, Color Color)[] s_stations =
    [
        (LevelType.Street_Main_L41, WorldBuildingType.None, ContentArt.Coral),
        (LevelType.Park_L40, WorldBuildingType.None, ContentArt.Leaf),
        (LevelType.TrainStation_Z1B2, WorldBuildingType.TrainStation, ContentArt.Teal),
    ];

    /// <summary>
    /// Only hands Build over as a callback; nothing of the bus is made here. The templates come
    /// first so that they exist before any build of the scene can run.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        SchoolBusLostThings.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        PlaceFurniture.AddLevel(GROUND_TOP);
        // The half width passed is 3 + 9 = 12, well beyond HALF_WIDTH, so the strip also reaches
        // behind the door, whose left edge is at -10.4.
        var scenery = BusScenery.Build(HALF_WIDTH + 9f, WINDOW_Y, SKY_ORDER, SCENERY_ORDER);
        Walls();
        // The colours are taken in table order, so the map's stops match the buttons from left to
        // right. The map's height, 1.4 - 2.6 = -1.2, is the middle of the lower wall band.
        SchoolBusFurnishing.Build(-9f, 9f, WINDOW_Y + 1.95f, new Vector2(6.3f, WINDOW_Y - 2.6f), s_stations.Select(s => s.Color).ToList());

        // This scope lasts to the end of the method, so it also takes in the objects made by Exit,
        // StopButton, StationButton and the seats. The scope inside BusScenery.Build has already
        // ended by then.
        using var build = Objects.BeginBuild();
        var managerObject = new SceneObject("Station Manager");
        managerObject.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
        var manager = managerObject.AddComponent<LevelStationManager>();
        manager._movingBG = scenery;
        manager._exitButton = Exit();
        manager._stopButton = StopButton();
        for (var i = 0; i < s_stations.Length; i++)
        {
            // Added in table order, so a button's place in the list equals its _stationIndex.
            manager._buttons.Add(StationButton(i));
        }

        new SceneObject("Bus Exit Marker").AddComponent<LevelBusExitButton>();
        SchoolBusSeats.Build(GROUND_TOP);
    }

    /// <summary>The bus's inside around its windows: a band above, a band below with the buttons, pillars between.</summary>
    private static void Walls()
    {
        var wall = ContentArt.Lemon.Lighten(0.55f);
        // The band has neither outline nor margin, so copies side by side read as one plain wall,
        // and overlapping ones of the same colour show no edge.
        var band = ContentArt.Sprite("bus/wall-band", 800, 200, c => [VectorShape.RoundedRectangle(c, new Vector2(800f, 200f), wall, 0f) with { OutlineWidth = 0f }], margin: 0);
        // Five rounds, at x -16, -8, 0, 8 and 16. Each places a band above the windows, one below
        // them and one at the floor.
        for (var x = -16f; x <= 16f; x += 8f)
        {
            PlaceSetting.Place("Wall Above", new Vector3(x, WINDOW_Y + 2.6f, 0f), WALL_ORDER, band);
            PlaceSetting.Place("Wall Below", new Vector3(x, WINDOW_Y - 2.6f, 0f), WALL_ORDER, band);
            PlaceSetting.Place("Wall Floor", new Vector3(x, GROUND_TOP + 0.3f, 0f), WALL_ORDER, band);
        }

        var pillar = ContentArt.Sprite("bus/pillar", 60, 340, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(50f, 330f), ContentArt.Lemon, 10f))]);
        // Five pillars, at -9, -4.5, 0, 4.5 and 9, one order above the wall so that their ends lie
        // over the bands.
        for (var x = -9f; x <= 9f; x += 4.5f)
        {
            PlaceSetting.Place("Window Pillar", new Vector3(x, WINDOW_Y, 0f), WALL_ORDER + 1, pillar);
        }
    }

    /// <summary>A round button under the windows with its station's colour; it blinks while it can be chosen.</summary>
    private static LevelStationButton StationButton(int index)
    {
        var (level, building, color) = s_stations[index];
        var obj = new SceneObject($"Station Button {index + 1}");
        // The buttons stand at x -1.5, 0.7 and 2.9. Each touch circle is 1.1 wide, which leaves a
        // gap of 1.1 between neighbours, so one tap cannot hit two of them.
        obj.Transform.Position = new Vector3(-1.5f + (index * 2.2f), WINDOW_Y - 2.3f, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = BUTTON_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.55f };
        var button = obj.AddComponent<LevelStationButton>();
        button._stationIndex = index;
        button._spriteRenderer = view;
        button._moveToLevelType = level;
        button._moveToBuildingType = building;
        // The colour is already in each sprite, and multiplying by white leaves it unchanged. The
        // three states therefore differ only by their pictures: the station's colour, a lighter
        // one with a ring, and grey.
        button._buttonsStates[SelectionState.Normal] = new LevelStationButtonState { _sprite = ButtonSprite(index, "normal", color), _color = Color.White, _colorType = WembSpriteColorType.Multiply };
        button._buttonsStates[SelectionState.Selected] = new LevelStationButtonState { _sprite = ButtonSprite(index, "chosen", color.Lighten(0.2f), ring: true), _color = Color.White, _colorType = WembSpriteColorType.Multiply };
        button._buttonsStates[SelectionState.Disabled] = new LevelStationButtonState { _sprite = ButtonSprite(index, "grey", ContentArt.Slate.Lighten(0.4f)), _color = Color.White, _colorType = WembSpriteColorType.Multiply };
        // Read back from the state just stored, so this has to come after the states are filled;
        // it gives the button a picture from the start.
        view.Sprite = button._buttonsStates[SelectionState.Normal].Sprite;
        return button;
    }

    /// <summary>The bus's door at its left end: open (and leading out) at a stop, shut during the ride.</summary>
    private static SceneObject Exit()
    {
        var exit = new SceneObject("Bus Exit");
        exit.Transform.Position = new Vector3(EXIT_X, GROUND_TOP, 0f);
        // The object's origin is on the floor, so the box is raised by half its height and covers
        // the door from the floor up to 3 units. The look below is raised by the same 1.5 to lie
        // over it.
        exit.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 3f, offset = new Vector2(0f, 1.5f) };
        exit.AddComponent<PDSceneObject>().SetSceneGuid(EXIT_GUID);
        exit.AddComponent<LevelLevelSwitcher>();
        var look = new SceneObject("Bus Exit Look", exit.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var view = look.AddComponent<SpriteView>();
        view.SortingOrder = WALL_ORDER + 2;

        // The look only shows open or shut; the taps belong to the way out around it.
        look.AddComponent<CShape>().Enabled = false;
        var toggle = look.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // The order carries the meaning: index 0 is open and index 1 is shut. The view starts on
        // index 0, so the door is open when the scene is built.
        toggle.Sprites.Add(DoorSprite(open: true)!);
        toggle.Sprites.Add(DoorSprite(open: false)!);
        view.Sprite = toggle.Sprites[0];
        return exit;
    }

    private static LevelToggleableSprite StopButton()
    {
        var obj = new SceneObject("Stop Button");
        obj.Transform.Position = new Vector3(6.5f, WINDOW_Y - 2.3f, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = BUTTON_ORDER;
        // Here the shape sits on the same object as the toggle and stays enabled, unlike the one
        // on the door's look, so the button itself can be tapped.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(STOP_GUID);
        var toggle = obj.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // Index 0 is dark and index 1 is lit, and the button starts dark.
        toggle.Sprites.Add(StopSprite(lit: false)!);
        toggle.Sprites.Add(StopSprite(lit: true)!);
        view.Sprite = toggle.Sprites[0];
        return toggle;
    }

    // A round button with its station's sign: a house, a tree or a train.
    private static Sprite? ButtonSprite(int index, string look, Color color, bool ring = false) => ContentArt.Sprite($"bus/station-{index}-{look}", 120, 120, c =>
    {
        var shapes = new List<VectorShape>();
        if (ring)
        {
            // Added before the disc, which covers all but the outer 8 pixels of it (58 against
            // 50), so it shows as a rim.
            shapes.Add(VectorShape.Circle(c, 58f, ContentArt.Lemon) with { OutlineWidth = 0f });
        }

        shapes.Add(ContentArt.Styled(VectorShape.Circle(c, 50f, color), ContentArt.LARGE_OUTLINE));
        // Index 0 gives the house, 1 the tree and any other index the train, so a fourth station
        // would carry the train's sign until it gets an arm of its own.
        shapes.AddRange(index switch
        {
            0 =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(44f, 36f), ContentArt.Cream, 4f)),
                ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, -8f), c + new Vector2(0f, -32f), c + new Vector2(30f, -8f)], ContentArt.Cream, 4f)),
            ],
            1 =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(10f, 26f), ContentArt.Cocoa, 3f)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -8f), 24f, ContentArt.Cream)),
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 2f), new Vector2(56f, 34f), ContentArt.Cream, 10f)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(-16f, 24f), 7f, ContentArt.Ink)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(16f, 24f), 7f, ContentArt.Ink)),
            ],
        });
        return shapes;
    });

    /// <summary>
    /// Both versions have the same shapes and sizes and differ only in how dark the disc is, so
    /// nothing shifts when the button lights up.
    /// </summary>
    private static Sprite? StopSprite(bool lit) => ContentArt.Sprite(lit ? "bus/stop-lit" : "bus/stop", 110, 110, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 48f, lit ? ContentArt.Berry : ContentArt.Berry.Darken(0.35f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(46f, 14f), ContentArt.Cream, 5f)),
    ]);

    /// <summary>
    /// The canvas is 1.6 by 3 units, the size of the touch box in Exit, but the shapes are in fixed
    /// pixels and would not grow with it. Open and shut share the same 150 by 290 frame, so the
    /// door keeps its place when it changes. The dark line down the middle of the shut door comes
    /// last so that it also crosses the window.
    /// </summary>
    private static Sprite? DoorSprite(bool open) => ContentArt.Sprite(open ? "bus/exit-open" : "bus/exit-closed", (int)(1.6f * PX), (int)(3f * PX), c => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 290f), ContentArt.Sky.Lighten(0.35f), 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-55f, 0f), new Vector2(30f, 280f), ContentArt.Lemon.Darken(0.08f), 6f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(150f, 290f), ContentArt.Lemon.Darken(0.08f), 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -60f), new Vector2(110f, 110f), ContentArt.Sky.Lighten(0.4f), 10f)),
            VectorShape.RoundedRectangle(c, new Vector2(4f, 290f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        ]);
}
