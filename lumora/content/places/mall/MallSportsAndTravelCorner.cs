/*
 * Builds the mall's far right corner and registers the templates for what some of its things turn
 * into or win. RegisterTemplates and Build are separate entry points, and Build does not call the
 * other; they meet through the prefab guids that the handlers and the prize spawner hold as
 * references. Build sees to the porter's record, has MallShelf stand the table's things on boards,
 * and passes the returned list to Configure, which fills in what a bare handler lacks. Darts,
 * suitcase, stroller, toddler and shopper then go beside the shelf, placed by the X constants.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's far right corner, past the arcade door: a shelf of sports and play things (a service bell, a cone,
/// crutches, a dart, a fossil with its brush, two game consoles), a darts board with its throwing mat, a family
/// suitcase, a front stroller with Bo the toddler, and Kai to try them.
/// </summary>
public static class MallSportsAndTravelCorner
{
    public const string FOLDER = "Level_Mall_F1_L8/SportsCorner/";
    /// <summary>
    /// The places run left to right from here. The shelf is 3.6 wide and so covers 36.8 to 40.4,
    /// and the darts prize appears at 41.5; moving one place should keep these clear of each other.
    /// </summary>
    public const float SHELF_X = 38.6f;
    public const float DARTS_X = 42.6f;
    public const float SHOPPER_X = 45.3f;
    public const float SUITCASE_X = 46.9f;
    public const float STROLLER_X = 48.9f;
    public const float TODDLER_X = 50.9f;
    public const float BOARD_HEIGHT = 2.3f;
    public const float STROLLER_SEAT_HEIGHT = 0.75f;
    public const string SHOPPER = "Kai";
    public const int SHOPPER_ID = 250_531;
    public const int PORTER_ID = 250_532;
    public const int TODDLER_ID = 259_531;
    public const string TODDLER = "Bo";
    public const string BELL = "Service Bell";
    public const string CONE = "Cone";
    public const string CRUTCHES = "Crutches";
    public const string DART = "Dart";
    public const string BRUSH = "Fossil Brush";
    public const string FOSSIL = "Dirty Fossil";
    public const string CONSOLE = "Game Console";
    public const string SWITCH = "Console Switch";
    public const string TABLET = "Tablet";
    public const string FLAT_BALL = "Flat Ball";
    public const string TIARA = "Pin The Tiara";
    public const string DINO_TAIL = "Pin The Dino Tail";
    public const string BASKETBALL = "Basketball";
    public const string CART = "Toy Cart";
    public const string SUITCASE = "Family Suitcase";
    public const string STROLLER = "Front Stroller";
    public const string DARTS_MAT = "Darts Mat";
    public const string CLEAN_FOSSIL_GUID = "7579c586-ec8c-4634-aaae-4b25ccf1c601";
    public const string PRIZE_GUID = "f1cbf1e4-947c-4a25-9a7f-43399c6dcdd1";
    public const string BALL_GUID = "6028fb03-1845-4cf3-a6b8-52ecea35e9ef";
    public const string DIRTY_FOSSIL_PREFAB_GUID = "d5a552eb-0cc7-4e8d-9fe6-794fefa24552";
    public const string CRUTCHES_SKIN = "Item_Crutches_1";
    public const string BRUSH_ANIMATION = "Brush_Fossil";
    public const string BRUSH_FOLDER = "Dinosaur_Brush";
    public const int TEMPLATE_SIZE = 44;
    public const float DARTS_THROWER_WIDTH = 3f;

    /// <summary>
    /// Each factor goes both to the picture and to Template, so that the size given to the thing
    /// keeps pace with what is drawn. Changing it for the picture alone would set the two apart.
    /// </summary>
    private const float FOSSIL_GROW = 1.3f;
    private const float BALL_GROW = 1.5f;
    private const float PRIZE_GROW = 2f;

    /// <summary>
    /// The order decides the boards: 14 things make four boards, from the bell, cone, crutches and
    /// dart on top down to the toy cart and the dinosaur tail by themselves at the foot. The
    /// handler type also picks the case in Configure; the tiara and the tail share one type and are
    /// told apart by name.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] Things =
    [
        (BELL, typeof(LevelCACharacterSummoningBellItemHandler), ContentArt.Lemon, MallShelf.Look.Ball, "dc61e6d4-f95c-4dd1-981b-5837d04fdc1e"),
        (CONE, typeof(LevelCAConeItemHandler), ContentArt.Coral, MallShelf.Look.Sign, "427753f3-7bf7-491b-8d8f-f8397617be41"),
        (CRUTCHES, typeof(LevelCACrutchesItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "345e602e-59fc-4367-864a-18512c70e023"),
        (DART, typeof(LevelCADartItemHandler), ContentArt.Berry, MallShelf.Look.Bar, "241584ea-d2f1-49d1-ad50-73d5d0e2d337"),
        (BRUSH, typeof(LevelCADinosaurBrushItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "2cbd1063-1c1f-4a95-9ee4-e0f4a6db2ccc"),
        (FOSSIL, typeof(LevelFossilCleanupHandler), ContentArt.Sand, MallShelf.Look.Disc, "ee9dc005-f251-47ae-871f-1d5087c319f4"),
        (CONSOLE, typeof(LevelCAGameBoyItemHandler), ContentArt.Leaf, MallShelf.Look.Book, "6094454b-f216-4bce-92da-d4241e7312ce"),
        (SWITCH, typeof(LevelCAConsoleSwitchItemHandler), ContentArt.Sky, MallShelf.Look.Book, "1061d00f-928d-42b2-a4a9-4897fab2dfbe"),
        (TABLET, typeof(LevelCABackSpriteItemItemHandler), ContentArt.Lilac, MallShelf.Look.Book, "685f72fc-09b8-4d27-a6ef-3c565e218b5a"),
        (FLAT_BALL, typeof(LevelCADeflatedBallItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "64543921-b8fb-4526-8f5c-958d14fd1f3b"),
        (TIARA, typeof(LevelCADonkeyTailItemHandler), ContentArt.Lemon, MallShelf.Look.Sign, "6c931f4d-55c9-4df8-89d4-3195c5eb0c86"),
        (BASKETBALL, typeof(LevelCABasketBallItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "c44f6878-122f-480a-9480-72289e2b4601"),
        (CART, typeof(LevelCACartItemHandler), ContentArt.Slate, MallShelf.Look.Book, "ec2d0fa7-93e7-4883-ad5b-fd9d8d7c59c3"),
        (DINO_TAIL, typeof(LevelCADonkeyTailItemHandler), ContentArt.Leaf, MallShelf.Look.Bar, "8a97652a-994e-4b4c-a1f7-b84c39feceb8"),
    ];

    /// <summary>The corner's templates: the clean fossil, the blown-up ball and the darts star.</summary>
    public static readonly string[] TemplateGuids = [CLEAN_FOSSIL_GUID, BALL_GUID, PRIZE_GUID];

    /// <summary>
    /// Offsets from the board's centre, in the order the handler gets them, with the centre itself
    /// first. The other three lie about 0.39 to 0.41 out, around the edge of the green ring, which
    /// has a radius of 0.4 units at 100 pixels to the unit.
    /// </summary>
    private static readonly Vector2[] s_boardPoints = [new(0f, 0f), new(-0.32f, 0.22f), new(0.3f, -0.25f), new(0.28f, 0.3f)];

    /// <summary>
    /// Files the three templates under FOLDER and their guids. The pictures are made here, at
    /// registration, while the dressing of the root waits in the function that Template hands to
    /// the registry.
    /// </summary>
    public static void RegisterTemplates()
    {
        // What the corner turns its things into is drawn bigger than its shapes: a pumped-up ball is big, a won star
        // as big as a child's hand.
        Template("CleanFossil", CLEAN_FOSSIL_GUID, FossilSprite("clean-fossil", ContentArt.Cream, FOSSIL_GROW), FOSSIL_GROW);
        Template("BigBall", BALL_GUID, GrownArt.Standing("sportscorner/big-ball", TEMPLATE_SIZE, TEMPLATE_SIZE, BALL_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 21f), 20f, ContentArt.Coral)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 21f), new Vector2(c.X + 18f, bottom - 21f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]), BALL_GROW);
        Template("DartsPrize", PRIZE_GUID, GrownArt.Standing("sportscorner/prize", 44, 44, PRIZE_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon(Star(new Vector2(c.X, bottom - 21f), 20f, 9f), ContentArt.Lemon, 3f)) with { Shadow = true },
        ]), PRIZE_GROW);
    }

    public static void Build(float groundTop)
    {
        RegisterPorter();
        var things = MallShelf.Build("Sports Shelf", new Vector2(SHELF_X, groundTop), "297106c1-58ba-4d4a-880a-fd300a127fa0", "ce527b89-0aa5-4746-a9b1-043bfd59a0e1", Things);
        Configure(things, groundTop);
        Darts(groundTop);
        Suitcase(new Vector2(SUITCASE_X, groundTop));
        Stroller(new Vector2(STROLLER_X, groundTop));
        DaycareNursery.Toddler(TODDLER, "7c394818-aa84-4425-aa93-52f6f3018c35", TODDLER_ID, new Vector2(TODDLER_X, groundTop), "5e801453-b177-4555-892a-936db1a47c51");
        // Hair and shirt are set only when Person returns someone and the look component is there;
        // otherwise the build ends without them.
        if (PlacePeople.Person(SHOPPER, "32e0dc32-78d8-4dc9-ae63-cc7e4b7b2fa7", SHOPPER_ID, new Vector2(SHOPPER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Ink;
            look.Shirt = ContentArt.Coral;
        }
    }

    // The shelf's things that need more than their handler: the bell's caller, data, skins, screens and templates.
    private static void Configure(List<SceneObject> things, float groundTop)
    {
        foreach (var thing in things)
        {
            // Looks first for the common handler base. The fossil's handler is fetched by its own
            // type when that finds nothing, and the cast gives both sides one type for the switch.
            // The dart, the basketball and the cart match no case and stay as the shelf made them.
            switch (thing.GetComponent<LevelCAHandlerBase>() ?? (Component?)thing.GetComponent<LevelFossilCleanupHandler>())
            {
                case LevelCACharacterSummoningBellItemHandler bell:
                    // Two classes with nearly the same name meet here: the table's handler, with
                    // CA in its name, is given the plain one that Bell adds to the same object and
                    // that holds the caller.
                    bell._characterSummoningBellItemHandler = Bell(thing, groundTop);
                    break;
                case LevelCAConeItemHandler cone:
                    cone.Cone = thing.AddComponent<LevelEnsurePickupItemHandler>();
                    break;
                case LevelCACrutchesItemHandler crutches:
                    crutches.Data = Data("MallCrutches", "General", string.Empty, new LevelCAConfig("Look_Investigate", 1), new LevelCAConfig("Unsure_How_To_Use", 1));
                    crutches._caWithSkinHelper = thing.AddComponent<LevelCAWithSkinHelper>();
                    crutches._skinName = CRUTCHES_SKIN;
                    crutches._renderersToHide = [.. thing.GetComponents<SpriteView>()];
                    break;
                case LevelCADinosaurBrushItemHandler brush:
                    brush.Data = Data("MallFossilBrush", BRUSH_FOLDER, LevelCADataHandlerRules.RIGHT_HAND, new LevelCAConfig(BRUSH_ANIMATION, 1));
                    break;
                case LevelFossilCleanupHandler fossil:
                    // Replaces the shelf's general picture with the drawing the clean fossil also
                    // uses, in a darker stone and at plain size, so the cleaned one reads as the
                    // same stone, 1.3 times as big.
                    thing.GetComponent<SpriteView>()!.Sprite = FossilSprite("dirty-fossil", ContentArt.Sand.Darken(0.25f));
                    fossil._prefabReference = new PDPrefabReference { prefabGuid = CLEAN_FOSSIL_GUID };
                    Beings.StaysGoneWhenUsedUp(thing.GetComponent<LevelItem>()!, DIRTY_FOSSIL_PREFAB_GUID);
                    break;
                case LevelCAGameBoyItemHandler console:
                    console._toggleableSprite = Screens(thing, ContentArt.Leaf);
                    console._phoneBackSprite = Back("console-back", ContentArt.Leaf);
                    break;
                case LevelCAConsoleSwitchItemHandler gameSwitch:
                    gameSwitch._console = Screens(thing, ContentArt.Sky);
                    break;
                case LevelCABackSpriteItemItemHandler tablet:
                    tablet.Data = Data("MallTablet", "Phone", LevelCADataHandlerRules.LEFT_HAND, new LevelCAConfig("Scrolling_Loop", 0), new LevelCAConfig("Texting_Loop", 0));
                    // Set on the data made just above, so it must come after that assignment. Of
                    // the data sets built in this class, the tablet's is the one that carries the
                    // flag.
                    tablet.Data.EnsureHandAtAddedToTarget = true;
                    tablet._toggleableSprite = Screens(thing, ContentArt.Lilac);
                    tablet._phoneBackSprite = Back("tablet-back", ContentArt.Lilac);
                    break;
                case LevelCADeflatedBallItemHandler ball:
                    ball._prefabReference = new PDPrefabReference { prefabGuid = BALL_GUID };
                    break;
                case LevelCADonkeyTailItemHandler tail:
                    // The tiara and the tail have the same handler type, so the name decides; a
                    // thing of any other name with this handler would become a dinosaur tail.
                    tail._tailTypeEnum = thing.Name == TIARA ? LevelCADonkeyTailItemHandler.TailTypeEnum.Tiara : LevelCADonkeyTailItemHandler.TailTypeEnum.DinosaurTail;
                    break;
            }
        }
    }

    // The porter is a made person of the game's own, with a record before the bell first calls him.
    private static void RegisterPorter()
    {
        // Saves a record only when none can be loaded, so a later build leaves an existing porter
        // as he is. The new record starts with an empty skin list.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(PORTER_ID, out _))
        {
            AvatarSpineDataManager.SaveCharacter(PORTER_ID, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }
    }

    /// <summary>
    /// Links the bell to the porter: the returned component sits on the bell itself and holds a
    /// caller that sits on a separate call point. The point is not a child of the bell, so it stays
    /// at 46.3, one unit right of the shopper's place and 0.6 short of the suitcase, even when the
    /// bell is carried off.
    /// </summary>
    private static LevelCharacterSummoningBellItemHandler Bell(SceneObject bell, float groundTop)
    {
        var callPoint = new SceneObject("Porter Call Point");
        callPoint.Transform.Position = new Vector3(SHOPPER_X + 1f, groundTop, 0f);
        var caller = callPoint.AddComponent<LevelCharacterCaller>()!;
        caller.Config = new LevelCharacterCallerConfig { id = PORTER_ID };
        caller.CallPoint = callPoint.Transform;
        var ring = bell.AddComponent<LevelCharacterSummoningBellItemHandler>()!;
        ring._characterCaller = caller;
        ring._soundName = HeldPropSounds.SERVICE_BELL;
        return ring;
    }

    /// <summary>
    /// Shared by the things whose handlers need animation data. The folder applies to the whole
    /// set, while a single config can name its own, as the suitcase's do.
    /// </summary>
    private static LevelCAItemHandlerData Data(string name, string folder, string bone, params LevelCAConfig[] configs) => new()
    {
        Name = name,
        FolderName = folder,
        CharacterSpineType = SpineType.Character,
        BoneName = bone,
        Configs = [.. configs],
    };

    // A console's screen: dark while it lies about, lit while it is played.
    private static LevelToggleableSprite Screens(SceneObject thing, Color body)
    {
        // Pages gets the dark picture first and the lit one second, and has to leave a
        // LevelToggleableSprite on the thing, since the next line takes it for granted. The keys
        // are built from the thing's name, so consoles with different bodies do not share one.
        MallFoodCourtAndTravelShelves.Pages(thing, Screen(thing.Name + "-off", body, ContentArt.Ink), Screen(thing.Name + "-on", body, ContentArt.Lemon.Lighten(0.2f)));
        return thing.GetComponent<LevelToggleableSprite>()!;
    }

    /// <summary>
    /// The screen's colour is what differs between dark and lit. Body, buttons and canvas stay the
    /// same, and Back repeats the canvas and body outline, so the console does not jump when its
    /// picture is swapped.
    /// </summary>
    private static Sprite? Screen(string key, Color body, Color screen) => PlaceFurniture.StandingSprite("sportscorner/" + key, 40, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(36f, 28f), body, 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(18f, 14f), screen, 2f)),
        VectorShape.Circle(new Vector2(c.X - 13f, bottom - 15f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 13f, bottom - 15f), 3f, ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    private static Sprite? Back(string key, Color body) => PlaceFurniture.StandingSprite("sportscorner/" + key, 40, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(36f, 28f), body.Darken(0.15f), 6f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X, bottom - 15f), 5f, body.Lighten(0.25f)) with { OutlineWidth = 0f },
    ]);

    // A stone with a bone in it; the dirty one is darker and smudged.
    private static Sprite? FossilSprite(string key, Color stone, float grow = 1f) => GrownArt.Standing("sportscorner/" + key, 48, 36, grow, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(46f, 30f), stone)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 15f), new Vector2(c.X + 10f, bottom - 15f), 3f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 15f), 4f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 15f), 4f, ContentArt.Cream)),
    ]);

    // The board hangs on the wall over the mat a thrower stands on; the first dart in the centre wins a star.
    private static void Darts(float groundTop)
    {
        var area = MallPlaces.Mat(DARTS_MAT, new Vector2(DARTS_X, groundTop), "23510ea1-da39-4b36-b525-5a5494fe841c", 1.6f, ContentArt.Berry, null);
        // A thrower holds the dart out to the side: wider than the mat's own width.
        area.MaxItemsWidth = DARTS_THROWER_WIDTH;
        var board = new SceneObject("Darts Board");
        board.Transform.Position = new Vector3(DARTS_X + 1.2f, groundTop + BOARD_HEIGHT, 0f);
        var view = board.AddComponent<SpriteView>()!;
        view.Sprite = ContentArt.Sprite("sportscorner/darts-board", 120, 120, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 56f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c, 40f, ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Circle(c, 24f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(c, 10f, ContentArt.Coral)),
        ], margin: 4);
        view.SortingOrder = -90;
        // ToArray runs the query once, here; left lazy, each pass over it would make four more
        // scene objects. The points are children of the board, so their offsets count from its
        // centre and they move with it.
        var points = s_boardPoints.Select((p, i) =>
        {
            var point = new SceneObject("Board Point " + i, board.Transform);
            point.Transform.LocalPosition = new Vector3(p, 0f);
            return point.Transform;
        }).ToArray();

        // Stands at 41.5, on the other side of the mat from the board at 43.8, and a little above
        // the floor. Both spawner components sit on this one object, the simple one holding the
        // other, and the guid given to it must match the prize template's.
        var prize = new SceneObject("Darts Prize Spawner");
        prize.Transform.Position = new Vector3(DARTS_X - 1.1f, groundTop + 0.2f, 0f);
        prize.AddComponent<PDSceneObject>().SetSceneGuid("fb8534ef-4c82-4986-8862-570306e47278");
        var spawner = prize.AddComponent<LevelSimpleSpawner>()!;
        spawner._spawner = prize.AddComponent<LevelSpawner>();
        spawner._maxInstances = 1;
        spawner.SetPDRefrence(new PDPrefabReference { prefabGuid = PRIZE_GUID });
        spawner._isPoofEffect = true;
        var darts = area.SceneObject.AddComponent<LevelDartsDropAreaHandler>()!;
        darts._dropArea = area;
        darts._points = points;
        darts._spawner = spawner;
        darts._hitSoundName = HeldPropSounds.DART_HIT;
    }

    // A big wheeled suitcase: only a shut one is taken along, tilted on its wheels.
    private static void Suitcase(Vector2 position)
    {
        // Kept in a variable because the view and the handler share it: the suitcase starts with
        // the very picture the handler knows as its normal one.
        var normal = SuitcaseSprite("suitcase", 0f);
        var obj = new SceneObject(SUITCASE);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = normal;
        // The box is 0.9 high and raised by half of that, so it stands on the ground. The pull
        // handle is drawn up to about 1 unit and sticks out above it.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.9f, offset = new Vector2(0f, 0.45f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid("d502779f-1deb-4d2e-9898-7d39155c8c89");
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        var handler = obj.AddComponent<LevelCAFamilyLuggageItemHandler>()!;
        // The set's folder is Suitcase, but the excited look is taken from General, which is why
        // that config needs its override.
        handler.Data = Data("MallFamilySuitcase", "Suitcase", string.Empty, new LevelCAConfig("Holding_Suitcase_Idle", 0, folderNameOverride: "Suitcase"), new LevelCAConfig("Looks_At_And_Gets_Excited", 1, folderNameOverride: "General"));
        handler._normalSprite = normal;
        handler._tiltedSprite = SuitcaseSprite("suitcase-tilted", 18f);
        handler._door = MallFoodCourtAndTravelShelves.Lid(obj, ContentArt.Teal);
        handler._door.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
    }

    /// <summary>
    /// Leans by shifting the top and leaving the foot alone: with 18, the body's top corners go
    /// from -32 and 32 to -14 and 50, while the bottom corners and the wheels stay, so the suitcase
    /// seems to tip on its wheels. The stripes start lower down, so their upper ends shift by half
    /// as much.
    /// </summary>
    private static Sprite? SuitcaseSprite(string key, float lean) => PlaceFurniture.StandingSprite("sportscorner/" + key, 110, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 14f + lean, bottom - 96f), new Vector2(c.X + 14f + lean, bottom - 96f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 32f + lean, bottom - 88f), new(c.X + 32f + lean, bottom - 88f), new(c.X + 32f, bottom - 12f), new(c.X - 32f, bottom - 12f)], ContentArt.Teal, 10f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 16f + lean / 2f, bottom - 70f), new Vector2(c.X - 16f, bottom - 24f), 3f, ContentArt.Teal.Darken(0.2f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 16f + lean / 2f, bottom - 70f), new Vector2(c.X + 16f, bottom - 24f), 3f, ContentArt.Teal.Darken(0.2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 6f), 6f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 6f), 6f, ContentArt.Ink)),
    ]);

    // A pram whose child faces the pusher over the handle.
    private static void Stroller(Vector2 position)
    {
        var stroller = RoomStrollers.Stroller(STROLLER, "215ce58c-115e-4a49-90c3-d2dc095af50b", position, 1);
        // The seat is an area of its own, fixed to the stroller at seat height. It is made first
        // because the push handler at the end is given it.
        var seat = PlaceFurniture.Area<LevelSitArea>(STROLLER + " Seat", stroller, "03f8ac26-8fc6-425e-a84b-7d57fced66b1", new Vector2(0.1f, STROLLER_SEAT_HEIGHT), new Vector2(0.7f, 0.4f));
        var handle = new SceneObject("Handle", stroller.Transform);
        handle.Transform.LocalPosition = new Vector3(RoomStrollers.HandlePoint, 0f);
        stroller.AddComponent<LevelItemInCharacterBoneTransformOverride>()!.Point = handle.Transform;

        // Its seat stays free for a toddler while someone pushes.
        stroller.AddComponent<LevelAllowAvatarChildrenWhileHeldHandler>();
        stroller.AddComponent<LevelCAFrontBabyStrollerItemHandler>()!._sit = seat;
    }

    /// <summary>
    /// Ten points, 36 degrees apart, with the outer and inner radius by turns. Point 0 is at -90
    /// degrees, which is straight up because y grows downward in the picture: with radii 20 and 9
    /// it lies 20 above the centre, and point 1, at -54 degrees, about 5.3 right and 7.3 up.
    /// </summary>
    private static IEnumerable<Vector2> Star(Vector2 center, float outer, float inner) => Enumerable.Range(0, 10).Select(i =>
    {
        var angle = (i * 36f - 90f) * MathF.PI / 180f;
        var radius = i % 2 == 0 ? outer : inner;
        return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    });

    // A thing of the corner's about the size of a shelf's: the clean fossil and the darts prize.
    private static void Template(string name, string prefabGuid, Sprite? sprite, float grow) => TemplateRegistry.Register(FOLDER + name, root =>
    {
        // The cast drops the fraction: 44 times 1.3 gives 57, times 1.5 gives 66 and times 2 gives
        // 88.
        var size = (int)(TEMPLATE_SIZE * grow);
        var sceneObject = MallToyCorner.Dress<LevelItem>(root, size, size);
        // Comes after Dress because it counts on the root having a SpriteView by then. Finish
        // follows with the guid that the references use.
        root.GetComponent<SpriteView>()!.Sprite = sprite;
        MallToyCorner.Finish(root, sceneObject, prefabGuid);
    });
}
