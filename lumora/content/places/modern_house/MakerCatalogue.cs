/*
 * Registers the house's placeable furniture as templates and files the JSON catalogue that sorts
 * it into packs and categories. Register is the entry: it hands Template a dressing function for
 * each piece, then publishes the catalogue data and calls the registrations of the pieces, room
 * parts, customization and tooltips. A dressing function starts with Body, which adds the shared
 * components and the item type, then adds footprints, seats, drop areas or tintable parts.
 * Template finishes by collecting the persistent objects the dressing made. Sprites are drawn at
 * 100 pixels to the world unit, so picture and collision sizes have to be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The furniture a child takes from the items menu in the upper floor: sofas (front and side, one ring), a rug, a
/// raised platform, a ceiling lamp and a window; the catalogue of five packs in two categories (furniture: living,
/// kitchen, bedroom; decoration: lights and windows, plants) and the two tooltips of the menu.
/// </summary>
public static class MakerCatalogue
{
    /// <summary>
    /// Prefix of each registered template path; the catalogue JSON carries the bare name, so
    /// "MakerSofa" there stands for Places/ModernHouse/Maker/MakerSofa.
    /// </summary>
    public const string FOLDER = "Places/ModernHouse/Maker/";
    /// <summary>
    /// The front and side sofa name each other's guid as their next rotation, so turning goes
    /// front, side, front.
    /// </summary>
    public const string SOFA_GUID = "f76ecdbd-6107-429f-9fc1-1d72663bd1ca";
    public const string SOFA_SIDE_GUID = "5edae603-300f-4ca3-beaa-016a37446d61";
    public const string RUG_GUID = "4f984cf5-fd0b-40a4-9fe2-3020e4d5a9a9";
    public const string PLATFORM_GUID = "597d7a4b-578e-4947-aff6-e909bc023a38";
    public const string CEILING_LAMP_GUID = "e25d3357-175d-45ea-8f59-65d0f525e151";
    public const string WINDOW_GUID = "6b876c5c-8a44-4b8b-b1ba-64b1814200c4";
    /// <summary>
    /// Pack names are written out again in TREE and in each pack's packName, and they also name the
    /// text assets; a rename has to reach all of these places.
    /// </summary>
    public const string LIVING_PACK = "MKR_Living";
    public const string LIGHT_PACK = "MKR_LightAndWindows";
    public const string KITCHEN_PACK = "MKR_Kitchen";
    public const string BEDROOM_PACK = "MKR_Bedroom";
    public const string PLANTS_PACK = "MKR_Plants";
    /// <summary>
    /// Width of the front view only, in world units. The sofa pictures are drawn 300 pixels wide to
    /// match, so changing this alone moves the collision box, footprint and seat away from the
    /// picture.
    /// </summary>
    public const float SOFA_WIDTH = 3f;

    /// <summary>
    /// This class's own guids first, then those of MakerCataloguePieces. A new template registered
    /// here needs its guid added by hand, as nothing ties this list to Register.
    /// </summary>
    public static readonly string[] TemplateGuids = [SOFA_GUID, SOFA_SIDE_GUID, RUG_GUID, PLATFORM_GUID, CEILING_LAMP_GUID, WINDOW_GUID, .. MakerCataloguePieces.TemplateGuids];
    /// <summary>
    /// Depth of the floor strip that standing furniture occupies. It is far less than the
    /// furniture's height, so a sofa 1.3 high claims only the lowest 0.3 as its footprint.
    /// </summary>
    public const float FOOT_DEPTH = 0.3f;

    /// <summary>
    /// Top level of the catalogue: category to pack names, in order. Each name must equal the
    /// packName of one of the pack texts below.
    /// </summary>
    private const string TREE = """
        { "nodes": {
            "Furniture": { "packNames": ["MKR_Living", "MKR_Kitchen", "MKR_Bedroom"] },
            "Decor": { "packNames": ["MKR_LightAndWindows", "MKR_Plants"] } } }
        """;

    /// <summary>
    /// Each prefabName must equal a name given to Template. MakerSofaSide is left out on purpose of
    /// the lists: it is reached by turning MakerSofa. With hasProperLayoutData false the entries
    /// carry no section name and no itemSize.
    /// </summary>
    private const string LIVING = """
        { "packName": "MKR_Living", "iconName": "Living", "hasProperLayoutData": false,
          "prefabDatas": [ { "section": "", "prefabName": "MakerSofa" }, { "section": "", "prefabName": "MakerRug" }, { "section": "", "prefabName": "MakerPlatform" }, { "section": "", "prefabName": "MakerShelf" }, { "section": "", "prefabName": "MakerFloorPanel" } ] }
        """;

    // Tables and seats on two tabs, in the order and cell sizes given here.
    private const string KITCHEN = """
        { "packName": "MKR_Kitchen", "iconName": "Kitchen", "hasProperLayoutData": true,
          "prefabDatas": [
            { "section": "Tables", "prefabName": "MakerDiningTable", "itemSize": { "x": 300, "y": 200 } },
            { "section": "Tables", "prefabName": "MakerRoundTable", "itemSize": { "x": 200, "y": 200 } },
            { "section": "Tables", "prefabName": "MakerCoffeeTable", "itemSize": { "x": 200, "y": 150 } },
            { "section": "Seats", "prefabName": "MakerChair", "itemSize": { "x": 150, "y": 200 } },
            { "section": "Seats", "prefabName": "MakerStool", "itemSize": { "x": 150, "y": 150 } },
            { "section": "Seats", "prefabName": "MakerBench", "itemSize": { "x": 300, "y": 200 } } ] }
        """;

    /// <summary>
    /// Same untabbed form as the living pack. MakerCameraTv here must match MakerCameraTv.NAME, the
    /// name that class registers itself under through Template.
    /// </summary>
    private const string BEDROOM = """
        { "packName": "MKR_Bedroom", "iconName": "Bedroom", "hasProperLayoutData": false,
          "prefabDatas": [ { "section": "", "prefabName": "MakerArmchair" }, { "section": "", "prefabName": "MakerNightstand" }, { "section": "", "prefabName": "MakerWardrobe" }, { "section": "", "prefabName": "MakerToyBox" }, { "section": "", "prefabName": "MakerWallPicture" }, { "section": "", "prefabName": "MakerWindowSeat" }, { "section": "", "prefabName": "MakerCameraTv" } ] }
        """;

    /// <summary>
    /// Mixes pieces dressed in this class (ceiling lamp and window) with pieces registered
    /// elsewhere; the menu order is independent of the order of registration.
    /// </summary>
    private const string LIGHTS = """
        { "packName": "MKR_LightAndWindows", "iconName": "Lights", "hasProperLayoutData": false,
          "prefabDatas": [ { "section": "", "prefabName": "MakerCeilingLamp" }, { "section": "", "prefabName": "MakerWindow" }, { "section": "", "prefabName": "MakerRoundWindow" }, { "section": "", "prefabName": "MakerStandingLamp" }, { "section": "", "prefabName": "MakerHangingStar" } ] }
        """;

    private const string PLANTS = """
        { "packName": "MKR_Plants", "iconName": "Plants", "hasProperLayoutData": false,
          "prefabDatas": [ { "section": "", "prefabName": "MakerPottedPlant" }, { "section": "", "prefabName": "MakerTallPlant" }, { "section": "", "prefabName": "MakerCactus" }, { "section": "", "prefabName": "MakerHangingPlant" }, { "section": "", "prefabName": "MakerWallClock" } ] }
        """;

    /// <summary>
    /// Templates go in before the catalogue that names them, so whatever reads the catalogue
    /// afterwards finds this class's pieces already registered.
    /// </summary>
    public static void Register()
    {
        Template("MakerSofa", SOFA_GUID, root => Sofa(root, SOFA_SIDE_GUID, side: false));
        Template("MakerSofaSide", SOFA_SIDE_GUID, root => Sofa(root, SOFA_GUID, side: true));
        Template("MakerRug", RUG_GUID, Rug);
        Template("MakerPlatform", PLATFORM_GUID, Platform);
        Template("MakerCeilingLamp", CEILING_LAMP_GUID, CeilingLamp);
        Template("MakerWindow", WINDOW_GUID, Window);
        MakerCataloguePieces.Register();
        // The category tree and the five pack texts travel as one object under the path the menu's
        // data type defines. A pack needs both its text here and its name in TREE.
        Resources.Register(LevelMakerItemsCategoriesData.LEVEL_MAKER_PATH, new LevelMakerItemsCategoriesData
        {
            Name = "LevelMakerItemsCategories",
            _itemsCategoriesTextAsset = new TextAsset("LevelMakerItemsCategories", TREE),
            _itemsPacksTextAssets =
            [
                new TextAsset(LIVING_PACK, LIVING), new TextAsset(KITCHEN_PACK, KITCHEN), new TextAsset(BEDROOM_PACK, BEDROOM),
                new TextAsset(LIGHT_PACK, LIGHTS), new TextAsset(PLANTS_PACK, PLANTS),
            ],
        });
        MakerRoomParts.Register();
        MakerCustomization.Register();
        MakerMenuContent.RegisterTooltips();
    }

    /// <summary>
    /// Registers a template whose root is dressed by the given function and then stamped with its
    /// guid. Other furniture classes, such as MakerCameraTv, register through here as well.
    /// </summary>
    internal static void Template(string name, string guid, Action<SceneObject> dress) => TemplateRegistry.Register(FOLDER + name, root =>
    {
        dress(root);
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        // Must follow dress: the list is a snapshot of the objects present now, inactive ones
        // included. For a sofa it holds the root, the arms and the legs; a persistent part added
        // later would be missing from it.
        prefab.SceneObjects = [.. root.GetComponentsInChildren<PDSceneObject>(includeInactive: true)];
    });

    /// <summary>
    /// Adds what the pieces have in common and returns the item component for the caller to fill
    /// in. The item goes on last, so the sprite, shape and entity components are already on the
    /// root when it is added.
    /// </summary>
    internal static T Body<T>(SceneObject root, Sprite? sprite, Vector2 size, float bottom = 0f)
        where T : LevelMakerItem, new()
    {
        root.AddComponent<SpriteView>().Sprite = sprite;
        root.AddComponent<TrovSortingGroup>();
        // bottom is the height of the box's lower edge above the origin. A sofa 1.3 high with
        // bottom 0 gets its centre at 0.65; the ceiling lamp, 1.6 high with bottom -0.8, gets it
        // at 0, so the box reaches from -0.8 to 0.8.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, bottom + size.Y / 2f) };
        root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelEntity>();
        return root.AddComponent<T>();
    }

    /// <summary>A footprint box under the piece, at its feet.</summary>
    internal static TArea Footprint<TArea>(SceneObject owner, Vector2 localCenter, Vector2 size)
        where TArea : LevelObjectAreaBase, new()
    {
        // The area sits on a child of its own because the root already carries the CShape of the
        // whole body. localCenter is the middle of the box, so callers pass half the depth to rest
        // it on the foot line.
        var area = new SceneObject("Footprint", owner.Transform);
        area.Transform.LocalPosition = new Vector3(localCenter, 0f);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
        return area.AddComponent<TArea>();
    }

    /// <summary>
    /// Dresses both views of the sofa. side picks the width and the pictures; nextGuid is the view
    /// that follows when it is turned. Config names and default colours are the same for both
    /// views.
    /// </summary>
    private static void Sofa(SceneObject root, string nextGuid, bool side)
    {
        var width = side ? 1.6f : SOFA_WIDTH;
        var item = Body<LevelMakerFloorItem>(root, side ? SofaSideBodySprite() : SofaBodySprite(), new Vector2(width, 1.3f));
        // Centred at 0.3 / 2 = 0.15, so the strip runs from the foot line up to 0.3.
        item._area = Footprint<LevelObjectFloorArea>(root, new Vector2(0f, FOOT_DEPTH / 2f), new Vector2(width, FOOT_DEPTH));
        item._wallAngleType = LevelWallArea.WallAngleType.None;
        // The seat is 0.6 narrower than the sofa to keep sitters off the ends: 2.4 for the front
        // view and 1.0 for the side view.
        PlaceFurniture.Area<LevelSitArea>("Seat", root, null, new Vector2(0f, 0.6f), new Vector2(width - 0.6f, 0.3f));
        root.AddComponent<LevelMakerRotatingItemHandler>()._prefabReference = new PDPrefabReference { prefabGuid = nextGuid };

        // Body, arms and legs each take their own colour or tile; each part keeps its choice in its own record.
        var body = root.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        body._configName = MakerCustomization.BODY_CONFIG;
        body._defaultColor = ContentArt.Teal;
        var arms = SofaPart(root, "Sofa Arms", side ? SofaSideArmsSprite() : SofaArmsSprite(), 1, MakerCustomization.HANDLE_CONFIG, ContentArt.Teal.Darken(0.15f));
        var legs = SofaPart(root, "Sofa Legs", side ? SofaSideLegsSprite() : SofaLegsSprite(), -1, MakerCustomization.LEGS_CONFIG, ContentArt.Cocoa);
        // Gathers the three renderers under one handler; a further tintable part has to be added
        // to this list too.
        root.AddComponent<LevelMakerCustomizationItemHandler>()._handlers = [body, arms, legs];
    }

    /// <summary>
    /// Makes one tintable part as a child with its own view, drawn over the body for a positive
    /// order and behind it for a negative one. Its own PDSceneObject is what lets Template pick it
    /// up as a separate record.
    /// </summary>
    private static LevelMakerCustomizationSpriteRenderer SofaPart(SceneObject root, string name, Sprite? sprite, int order, string config, Color color)
    {
        var part = new SceneObject(name, root.Transform);
        var view = part.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        part.AddComponent<PDSceneObject>();
        var handler = part.AddComponent<LevelMakerCustomizationSpriteRenderer>();
        handler._spriteRenderer = view;
        handler._configName = config;
        handler._defaultColor = color;
        return handler;
    }

    /// <summary>
    /// A rug lies flat, so its footprint covers the whole 2.6 by 0.5 picture rather than a strip at
    /// the feet.
    /// </summary>
    private static void Rug(SceneObject root)
    {
        var item = Body<LevelMakerFloorFlatItem>(root, RugSprite(), new Vector2(2.6f, 0.5f));
        item._area = Footprint<LevelObjectFloorArea>(root, new Vector2(0f, 0.25f), new Vector2(2.6f, 0.5f));
        // Rug and platform are put on layers 1 and 2, apart from each other and from the sofa,
        // which keeps the default.
        item._area.MyItemAreaLayer = 1;
    }

    /// <summary>
    /// The footprint covers the full front, 0.7 high and centred at 0.35, unlike the thin strip of
    /// the sofa.
    /// </summary>
    private static void Platform(SceneObject root)
    {
        var item = Body<LevelMakerSmartPlatformItem>(root, PlatformSprite(), new Vector2(2.4f, 0.7f));
        item._area = Footprint<LevelObjectFloorArea>(root, new Vector2(0f, 0.35f), new Vector2(2.4f, 0.7f));
        item._area.MyItemAreaLayer = 2;
        // Things are set down at 0.65, just below the top edge at 0.7; the 2.3 width stays 0.05
        // inside each side.
        PlaceFurniture.Area<LevelDropArea>("Platform Top", root, null, new Vector2(0f, 0.65f), new Vector2(2.3f, PlaceFurniture.AREA_THICKNESS));
    }

    /// <summary>
    /// Hangs from its top rather than standing on a foot: the origin is the middle of the lamp, and
    /// the ceiling point at 0.8 is the upper edge of its 1.6 high box.
    /// </summary>
    private static void CeilingLamp(SceneObject root)
    {
        var lamp = Body<LevelMakerCeilingItem>(root, CeilingLampSprite(), new Vector2(1f, 1.6f), bottom: -0.8f);
        var point = new SceneObject("Ceiling Point", root.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        lamp._ceilingPoint = point.Transform;
    }

    /// <summary>
    /// Takes a wall area instead of a floor area, as large as the window itself, so the whole pane
    /// claims its place on the wall.
    /// </summary>
    private static void Window(SceneObject root)
    {
        var window = Body<LevelMakerWindowItem>(root, WindowSprite(), new Vector2(1.6f, 1.8f));
        window._area = Footprint<LevelObjectWallArea>(root, new Vector2(0f, 0.9f), new Vector2(1.6f, 1.8f));
    }

    // The parts are drawn in a middle grey: the tint then shows as its own colour and a tile keeps its pattern.
    private static readonly Color s_partGrey = new(0.62f, 0.62f, 0.62f, 1f);

    /// <summary>
    /// The three front sofa pictures share one 300 by 130 canvas so that body, arms and legs line
    /// up without offsets. Here y grows downwards, so bottom - 85 lies 85 pixels above the foot.
    /// The back spans 45 to 125 and the lighter seat 15 to 65, drawn second so that it covers the
    /// back's lower edge.
    /// </summary>
    private static Sprite? SofaBodySprite() => PlaceFurniture.StandingSprite("modernhouse/maker-sofa-body", 300, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(260f, 80f), s_partGrey), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(280f, 50f), s_partGrey.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Centres 130 out and 40 wide, so the outer edges fall at 150, the full half width of the
    /// canvas.
    /// </summary>
    private static Sprite? SofaArmsSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-sofa-arms", 300, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 130f, bottom - 50f), new Vector2(40f, 80f), s_partGrey), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 130f, bottom - 50f), new Vector2(40f, 80f), s_partGrey), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// The legs reach 17 pixels up while the seat starts at 15; drawn behind the body, their tops
    /// disappear under it and no gap shows.
    /// </summary>
    private static Sprite? SofaLegsSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-sofa-legs", 300, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 105f, bottom - 8f), new Vector2(20f, 18f), s_partGrey)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 8f), new Vector2(20f, 18f), s_partGrey)),
    ]);

    /// <summary>
    /// The back is the upright slab on the left, so this view faces right. The seat runs from -55
    /// to 75 and overlaps the back, which ends at -30.
    /// </summary>
    private static Sprite? SofaSideBodySprite() => PlaceFurniture.StandingSprite("modernhouse/maker-sofa-side-body", 160, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 70f), new Vector2(40f, 120f), s_partGrey), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 40f), new Vector2(130f, 50f), s_partGrey.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// One arm is enough from the side. It spans 45 to 75, flush with the front edge of the seat.
    /// </summary>
    private static Sprite? SofaSideArmsSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-sofa-side-arms", 160, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 50f), new Vector2(30f, 70f), s_partGrey), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// One leg stands below the back and one below the arm, at the same height as in the front
    /// view.
    /// </summary>
    private static Sprite? SofaSideLegsSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-sofa-side-legs", 160, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 8f), new Vector2(18f, 18f), s_partGrey)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - 8f), new Vector2(18f, 18f), s_partGrey)),
    ]);

    /// <summary>
    /// A flattened ellipse gives the look of a round rug seen at a slant; the inner one comes
    /// second to lie on top.
    /// </summary>
    private static Sprite? RugSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-rug", 260, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 25f), new Vector2(256f, 46f), ContentArt.Berry.Lighten(0.3f))),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 25f), new Vector2(180f, 26f), ContentArt.Lemon.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The darker strip spans 53 to 63 pixels, which puts it right below the drop area at 0.65
    /// units.
    /// </summary>
    private static Sprite? PlatformSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-platform", 240, 70, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(236f, 66f), ContentArt.Cocoa.Lighten(0.35f)), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 58f), new Vector2(220f, 10f), ContentArt.Cocoa.Lighten(0.15f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Drawn around the canvas centre, not from a foot line, to match the lamp's centred box. The
    /// rod runs from c.Y - 80 to c.Y, so its top end meets the ceiling point at 0.8 units.
    /// </summary>
    private static Sprite? CeilingLampSprite() => ContentArt.Sprite("modernhouse/maker-ceiling-lamp", 100, 160, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, c.Y - 40f), new Vector2(6f, 80f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 20f, c.Y + 10f), new Vector2(c.X + 20f, c.Y + 10f), new Vector2(c.X + 46f, c.Y + 70f), new Vector2(c.X - 46f, c.Y + 70f)], ContentArt.Coral), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(new Vector2(c.X, c.Y + 74f), 10f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The two bars cross at the middle of the pane and stop 3 pixels short of its edges, leaving
    /// the outline unbroken.
    /// </summary>
    private static Sprite? WindowSprite() => PlaceFurniture.StandingSprite("modernhouse/maker-window", 160, 180, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(156f, 176f), ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(8f, 170f), ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(150f, 8f), ContentArt.Cream) with { OutlineWidth = 0f },
    ]);
}
