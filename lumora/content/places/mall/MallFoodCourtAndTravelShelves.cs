/*
 * Sets up the wing in two steps: RegisterTemplates records how to dress the things that are
 * spawned during play, and Build places what stands there from the start. The two meet through
 * guids, since menus and the towel swan name what they produce by prefab guid, which has to match
 * a registered template. The Cards table feeds both steps: templates, menu entries and menu thumbs
 * are made from the same rows. Shelf things come from MallShelf.Build with their handlers
 * attached, and Configure then gives each the extra parts its handler needs. Pictures are drawn at
 * 100 pixels to the unit, with y growing downwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Game.Level.ContextualAnimation.LevelCARestaurantMenuOrderFoodItemHandler;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// A wing at the mall's left end: a food-court table with four menu cards (mains, fancy dishes, drinks and desserts)
/// whose orders come on plates into the hand, a diner to order them, a segway to balance on, and two shelves of
/// things for travelling, gifts and the garden.
/// </summary>
public static class MallFoodCourtAndTravelShelves
{
    /// <summary>
    /// Put in front of each template's name when it is registered, so a dish is found as this
    /// folder plus its name without spaces.
    /// </summary>
    public const string FOLDER = "Level_Mall_F1_L8/FoodCourt/";
    public const float TRAVEL_SHELF_X = -67.7f;
    public const float GIFT_SHELF_X = -71.5f;
    public const float TABLE_X = -75.6f;
    public const float DINER_X = -77.6f;
    public const float SEGWAY_X = -79f;
    /// <summary>
    /// Height of the surface that the menu cards stand on and the drop area ends at; the table's
    /// drawing is worked out from it too.
    /// </summary>
    public const float TABLE_HEIGHT = 0.95f;
    public const float TABLE_WIDTH = 2.2f;
    public const string DINER = "Nina";
    public const int DINER_ID = 251_811;
    public const string DINER_GUID = "e27633a6-d1ee-4f51-b774-6debceef4467";
    public const string TABLE_GUID = "bf7cbf24-f973-4de4-b44b-ba4464dd0d38";
    public const string TABLE_TOP_GUID = "a9a80428-7d36-40c6-bfab-5744fab5badb";
    public const string SPAWNER = "Food Court Dishes";
    public const string SPAWNER_GUID = "b1761fca-78df-4c0a-a859-6ff764cdd704";
    public const string PLATE_GUID = "b6527106-e0b0-4e01-b48d-40b479233a4f";
    public const string SWAN_GUID = "6365a764-b506-446f-9505-6c5c82587f8a";
    public const string SWAN_TOWEL_GUID = "2fc6daed-d9d4-404f-a4f8-1d2712e21430";
    /// <summary>
    /// Taken from the handler's own constant, so that the name it uses and the name registered here
    /// cannot drift apart.
    /// </summary>
    public const string SWAN_TEMPLATE = LevelCATowelSwanItemHandler.SWAN_TEMPLATE;
    public const string SWAN_TOWEL_TEMPLATE = "SwanTowel";
    public const string PROBE_DATA = "Level/CAData/UltrasoundProbe";
    public const string BAG_DATA = "Level/CAData/TravellingBag";
    public const string TAPE_SKELETON = "Skeletons/MeasuringTape/MeasuringTape";
    public const string SECATEURS_LABEL = "Secateurs";
    public const float PROBE_REACH = 2.5f;

    // A served dish or drink is drawn this much bigger than its menu thumb, so each reads on the table in a child's hand.
    private const float DISH_GROW = 1.75f;
    /// <summary>
    /// Used for both the drawing and the box of the unfolded towel, which keeps the touchable size
    /// equal to the visible one: 0.4 by 0.3 becomes 0.68 by 0.51.
    /// </summary>
    private const float TOWEL_GROW = 1.7f;

    /// <summary>The four cards: name, kind, colour, scene guid, and their five dishes by name, colour and template guid.</summary>
    public static readonly (string Name, FoodType Kind, Color Color, string Guid, (string Name, Color Color, string Guid)[] Dishes)[] Cards =
    [
        ("Main Menu", FoodType.Main, ContentArt.Coral, "5d7b6397-8989-4bf7-9843-c2cc1bee7038",
        [
            ("Lasagna", ContentArt.Coral, "033790ec-e49b-42a8-ad5f-cb8d19bc747f"), ("Arancini", ContentArt.Sand, "3195c5e1-487c-4643-882e-fc04b690c0bb"), ("Osso Bucco", ContentArt.Cocoa, "c3536586-6841-49c7-89e0-dc04895a8b50"),
            ("Cacciucco", ContentArt.Berry, "e61e4c37-14b0-4328-b620-3db125e49d5d"), ("Pasta Carbonara", ContentArt.Lemon, "22a0eac6-79b3-4115-b523-cbd3bbddd371"),
        ]),
        ("Fancy Menu", FoodType.Fancy, ContentArt.Lilac, "97636591-e8c6-4359-8521-693b276325f5",
        [
            ("Insalata Caprese", ContentArt.Leaf, "7c924a2e-acd4-4a88-a1da-e1863fb14d07"), ("Saltimbocca", ContentArt.Cocoa, "6fc6efb9-8dcc-45ac-9333-a7c1a8015c90"), ("Ravioli", ContentArt.Sand, "dbf0f093-b353-4a02-8499-1736d4578602"),
            ("Spaghetti", ContentArt.Coral, "7feb5f07-5d35-4c65-bd52-fdba8db9469d"), ("Gnocchi", ContentArt.Cream, "d57beae3-0a9f-4491-ab47-3b1e1ef2c44e"),
        ]),
        ("Drinks Menu", FoodType.Beverage, ContentArt.Sky, "53f3538c-27e0-4700-96f4-0187f3fe01f5",
        [
            ("Lemonade Cup", ContentArt.Lemon, "083d8a1c-2702-4f87-bf85-3808948be615"), ("Bubbly Berry Juice", ContentArt.Berry, "6766d670-4291-476c-aa0d-d50c3711a5eb"), ("Chinotto", ContentArt.Cocoa, "5e77deb9-08c4-4e1e-9772-581e0f086c8f"),
            ("Bubbly Orange Juice", ContentArt.Coral, "e1be77f0-df38-486b-9c57-a969ec339445"), ("Bubbly Apple Juice", ContentArt.Leaf, "a941d7a4-1817-4092-b782-754c460e61b5"),
        ]),
        ("Dessert Menu", FoodType.Dessert, ContentArt.Berry, "7d534917-21d5-482e-b7c9-6046e2034a64",
        [
            ("Cannoli", ContentArt.Sand, "19bb4c08-641f-45c9-87b7-bed83febd302"), ("Panna Cotta", ContentArt.Cream, "8fb7734c-1225-4ee6-b830-0d2ca20bb010"), ("Tiramisu", ContentArt.Cocoa, "8bf2a48d-5eee-4b92-a828-1f0f6fddef0a"),
            ("Chocolate Cake", ContentArt.Cocoa, "c854da77-c2ee-4bb4-b36d-164ffa7d4586"), ("Affogato", ContentArt.Cream, "deb71e85-c80a-43c6-8626-ed511256fe49"),
        ]),
    ];

    /// <summary>
    /// The handler type decides which extra set-up a row gets in Configure, and the guid is the
    /// thing's lasting identity in the scene. The name matters too: Configure compares it with
    /// Towel to choose the towel's colour, so renaming that row would turn its towel cream.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] TravelThings =
    [
        ("Towel", typeof(LevelCATowelItemHandler), ContentArt.Sky, MallShelf.Look.Book, "ca9ce223-8ead-4bd9-bde0-9f2e94f977ca"),
        ("Swan Towel", typeof(LevelCATowelSwanItemHandler), ContentArt.Cream, MallShelf.Look.Book, "8fac542b-81a9-46ef-829e-b7dee903c926"),
        ("Travelling Bag", typeof(LevelCATravellingBagItemHandler), ContentArt.Cocoa, MallShelf.Look.Book, "2adec596-76fc-425f-95dc-980b8d50a3d0"),
        ("Suitcase", typeof(LevelCASuitcaseItemHandler), ContentArt.Teal, MallShelf.Look.Book, "37e6d2b5-e076-4fb1-a28c-18a6cb893114"),
        ("Vinyl Record", typeof(LevelCAVinylItemHandler), ContentArt.Ink, MallShelf.Look.Disc, "35587adb-644b-4de2-a8e5-8bec6bab64ee"),
        ("Reporter Microphone", typeof(LevelCAReporterMicrophoneItemHandler), ContentArt.Slate, MallShelf.Look.Sign, "b535770a-fa45-4013-b479-0b22f04127dc"),
        ("Measuring Tape", typeof(LevelCASpineRulerItemHandler), ContentArt.Coral, MallShelf.Look.Ball, "55bbb627-b0c4-4358-ac51-eb6252d5d305"),
        ("Ring Box", typeof(LevelCARingBoxItemHandler), ContentArt.Berry, MallShelf.Look.Ball, "cf0dd1fe-273f-4cc4-b6fa-f1791adbd412"),
    ];

    /// <summary>
    /// Works like TravelThings. Shop Secateurs carry a label handler instead of an animation
    /// handler, so Configure finds them by a separate check, and the wrench has no case there and
    /// keeps the look its shelf gave it.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] GiftThings =
    [
        ("Goth Book", typeof(LevelCAReadingGothBookItemHandler), ContentArt.Ink, MallShelf.Look.Book, "fbbba272-a2f7-4e5d-82cf-b27599e2a046"),
        ("Valentine Gift", typeof(LevelCAValentineConfessionItemHandler), ContentArt.Berry, MallShelf.Look.Book, "3986051f-5ae6-4e04-965d-b0e8279c443f"),
        ("Shop Wrench", typeof(LevelCAWrenchItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "1de83930-f40e-434b-9f4e-0068cd331f6b"),
        ("Shop Secateurs", typeof(LevelLabelHandler), ContentArt.Leaf, MallShelf.Look.Bar, "f887ea96-15a5-48bf-a0d3-eed6327580a2"),
        ("Ultrasound Probe", typeof(LevelCAUltrasoundProbeItemHandler), ContentArt.Sky, MallShelf.Look.Sign, "0dc77f70-654e-493c-b69b-008939b2f1ee"),
        ("Towel Swan", typeof(LevelCAUnfoldOrigamiItemHandler), ContentArt.Cream, MallShelf.Look.Ball, "2b70b107-8960-494f-b5ac-e9b8371d3596"),
    ];

    /// <summary>
    /// Used in pairs: the first two are for the travel shelf's boards, the last two for the gift
    /// shelf's.
    /// </summary>
    private static readonly string[] s_shelfBoardGuids = ["54aae0e2-7af3-49a7-b49d-510169acfd11", "e78d2b89-540f-4d3e-b54b-900c0a2db5eb", "6f513c1c-4a9a-42f8-a80b-c17b35230c09", "979472ec-a6c9-450c-ad7c-9046bc468df2"];

    /// <summary>The wing's rows of the template table.</summary>
    public static IEnumerable<string> TemplateGuids => Cards.SelectMany(c => c.Dishes.Select(d => d.Guid)).Append(PLATE_GUID).Append(SWAN_GUID).Append(SWAN_TOWEL_GUID);

    /// <summary>
    /// Registers 23 templates: four cards of five dishes, the plate, the swan and its towel.
    /// TemplateGuids lists the same guids separately, so a template added here has to be added
    /// there as well.
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (var card in Cards)
        {
            foreach (var (name, color, guid) in card.Dishes)
            {
                // Drinks are told by their card's kind, not by a mark on the dish, so all five
                // entries of a beverage card become glasses.
                var isDrink = card.Kind == FoodType.Beverage;
                // Spaces are removed for the template name, so Osso Bucco is registered as
                // OssoBucco. Picture and box grow by the same factor, which gives a box of 0.7 by
                // 0.56. The lambda may run later; foreach makes fresh variables each round, so it
                // keeps its own dish.
                Template(name.Replace(" ", string.Empty, StringComparison.Ordinal), guid, root => Dress(root, DishSprite(name, color, isDrink, DISH_GROW), 0.4f * DISH_GROW, 0.32f * DISH_GROW));
            }
        }

        Template("Plate", PLATE_GUID, root =>
        {
            // The box is the plate's 90 by 36 pixel picture in units.
            var model = Dress(root, PlateSprite(), 0.9f, 0.36f);
            // Holds a single item and centres it, so a dish sits in the pale middle of the plate;
            // the area's 0.6 width is close to that middle's 56 pixels.
            PlaceFurniture.Area<LevelSingleItemDropArea>("Plate Top", root, null, new Vector2(0f, 0.16f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS)).CenterItems = true;
            return model;
        });
        Template(SWAN_TEMPLATE, SWAN_GUID, root =>
        {
            var model = Dress(root, SwanSprite(), 0.5f, 0.45f);
            // Names the towel that the swan unfolds into by guid, so this template depends on the
            // SwanTowel template below being registered too, though not on which is registered
            // first.
            root.AddComponent<LevelCAUnfoldOrigamiItemHandler>()!._prefab = new PDPrefabReference { prefabGuid = SWAN_TOWEL_GUID };
            return model;
        });
        Template(SWAN_TOWEL_TEMPLATE, SWAN_TOWEL_GUID, root =>
        {
            // The towel the swan unfolds into is drawn bigger than the shelf's folded ones, a whole towel in a child's hand.
            var model = Dress(root, TowelSprite(ContentArt.Cream, TOWEL_GROW), 0.4f * TOWEL_GROW, 0.3f * TOWEL_GROW);
            // The unfolded towel gets the same handler type as the Swan Towel on the travel shelf,
            // so both behave alike in the hand.
            root.AddComponent<LevelCATowelSwanItemHandler>();
            return model;
        });
    }

    /// <summary>
    /// Takes the world y of the floor. The spawner is made first because each menu card keeps a
    /// reference to it, and Configure comes last because it works on things the shelves have
    /// already made.
    /// </summary>
    public static void Build(float groundTop)
    {
        // One spawner serves all four menu cards. It has no picture and stays at its default
        // position.
        var spawnerObject = new SceneObject(SPAWNER);
        spawnerObject.AddComponent<PDSceneObject>()!.SetSceneGuid(SPAWNER_GUID);
        var spawner = spawnerObject.AddComponent<Trov.SceneObjects.LevelSpawner>()!;
        Table(groundTop, spawner);
        PlacePeople.Person(DINER, DINER_GUID, DINER_ID, new Vector2(DINER_X, groundTop));
        Segway(new Vector2(SEGWAY_X, groundTop));

        var travel = MallShelf.Build("Travel Shelf", new Vector2(TRAVEL_SHELF_X, groundTop), s_shelfBoardGuids[0], s_shelfBoardGuids[1], TravelThings);
        var gifts = MallShelf.Build("Gift Shelf", new Vector2(GIFT_SHELF_X, groundTop), s_shelfBoardGuids[2], s_shelfBoardGuids[3], GiftThings);
        // Both shelves' things go through one pass, which is possible because the set-up depends
        // on the handler and not on the shelf.
        Configure(travel.Concat(gifts));
    }

    // The shelf's things that need more than their handler: data, lids, boxes, pages and the tape.
    private static void Configure(IEnumerable<SceneObject> things)
    {
        foreach (var thing in things)
        {
            // Picks by the type of the animation handler. A thing without one, or with a type not
            // listed, passes through the switch untouched.
            switch (thing.GetComponent<LevelCAItemHandlerBase>())
            {
                case LevelCATravellingBagItemHandler bag:
                    // LoadData gives null when the asset cannot be loaded, so the handler can be
                    // left without data here.
                    bag.Data = LoadData(BAG_DATA);
                    // The lid takes the same colour as the bag's row in TravelThings, and Lid
                    // darkens it so that it stands out.
                    bag._levelDoor = Lid(thing, ContentArt.Cocoa);
                    break;
                case LevelCASuitcaseItemHandler suitcase:
                    suitcase._door = Lid(thing, ContentArt.Teal);
                    break;
                case LevelCAUltrasoundProbeItemHandler probe:
                    probe.Data = LoadData(PROBE_DATA);
                    // How far the probe scans, in world units.
                    probe._maxScanDistance = PROBE_REACH;
                    break;
                case LevelCARingBoxItemHandler ringBox:
                    // RingBox keeps the thing's present sprite as the shut look, so the shelf has
                    // to have dressed the thing before this runs.
                    ringBox._boxHandler = RingBox(thing);
                    break;
                case LevelCAReadingGothBookItemHandler:
                    Pages(thing, BookSprite(false), BookSprite(true));
                    break;
                case LevelCASpineRulerItemHandler tape:
                    tape._skeletonAnimation = Tape(thing);
                    break;
                case LevelCAUnfoldOrigamiItemHandler swan:
                    // The shelf's swan leads to the same towel template as the spawned one. Its
                    // picture is replaced as well, since the shelf had drawn it as a plain ball.
                    swan._prefab = new PDPrefabReference { prefabGuid = SWAN_TOWEL_GUID };
                    thing.GetComponent<SpriteView>()!.Sprite = SwanSprite();
                    break;
                case LevelCATowelItemHandler:
                    // A thing named exactly Towel becomes sky blue, and any other thing that
                    // reaches this case becomes cream. Leaving out the growth gives the folded,
                    // shelf-sized picture.
                    thing.GetComponent<SpriteView>()!.Sprite = TowelSprite(thing.Name == "Towel" ? ContentArt.Sky : ContentArt.Cream);
                    break;
            }

            // Kept outside the switch because the label handler is looked up as a component type
            // of its own.
            if (thing.GetComponent<LevelLabelHandler>() is { } label)
            {
                Secateurs(thing, label);
            }
        }
    }

    /// <summary>Secateurs that open and close as they snip, labelled for the hedges they trim.</summary>
    internal static void Secateurs(SceneObject thing, LevelLabelHandler label)
    {
        // The label is the word by which other things can recognise the tool, so it comes from the
        // shared constant and not from the thing's name, which is Shop Secateurs here.
        label.Label = SECATEURS_LABEL;
        Pages(thing, SecateursSprite(false), SecateursSprite(true));
    }

    /// <summary>
    /// Builds the table, then stands the four menus on it and fills each from its row in Cards.
    /// </summary>
    private static void Table(float groundTop, Trov.SceneObjects.LevelSpawner spawner)
    {
        // The width comes to 220 pixels. The top is centred 89 pixels up and 14 thick, so it spans
        // 82 to 96 and its upper edge lies about level with TABLE_HEIGHT.
        var table = PlaceFurniture.Furniture("Food Court Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("foodcourt/table", (int)(TABLE_WIDTH * 100f), 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(20f, 90f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(90f, 8f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - TABLE_HEIGHT * 100f + 6f), new Vector2(TABLE_WIDTH * 100f, 14f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        table.AddComponent<PDSceneObject>()!.SetSceneGuid(TABLE_GUID);
        // Half the thickness is taken off so that the area's upper edge, not its middle, is level
        // with the table top; otherwise things put down would rest slightly above the table.
        PlaceFurniture.Area<LevelDropArea>("Food Court Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(TABLE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        for (var i = 0; i < Cards.Length; i++)
        {
            var (name, kind, color, guid, dishes) = Cards[i];
            // Cards stand at -0.75, -0.25, 0.25 and 0.75 from the table's middle, inside its half
            // width of 1.1. Each is 0.36 wide, so 0.14 is left between neighbours; a fifth card
            // would land at 1.25, past the table's edge.
            var card = Beings.Thing(name, guid, new Vector2(TABLE_X - 0.75f + i * 0.5f, groundTop + TABLE_HEIGHT), 36, 46, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 23f), new Vector2(32f, 44f), color, 4f)) with { Shadow = true },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(20f, 4f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(20f, 4f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(20f, 4f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            ]);
            var menu = card.SceneObject.AddComponent<LevelCARestaurantMenuOrderFoodItemHandler>()!;
            menu._foodType = kind;
            menu._spawner = spawner;
            // All cards share one plate template; whether it is used is decided for each food in
            // the next line.
            menu._plate = new PDPrefabReference { prefabGuid = PLATE_GUID };
            // Keeps the dishes in table order, which the thumbs below rely on. A lasagna is marked
            // to come on a plate, while a lemonade, being a beverage, comes without one.
            menu._food = [.. dishes.Select(d => new FoodWithPlate { _food = new PDPrefabReference { prefabGuid = d.Guid }, _havePlate = kind != FoodType.Beverage })];

            // The menu pictures each entry by its dish.
            foreach (var (config, dish) in menu.GetAnimations().Zip(dishes))
            {
                // Zip pairs the first animation with the first dish and so on, stopping at the
                // shorter list, so the animations have to come in the order of _food. At normal
                // size the picture's key lacks the -grown ending, which keeps the thumb apart from
                // the larger served dish.
                MallToyCorner.Register(LevelCAConfig.GetAnimationThumbPath(menu, config), DishSprite(dish.Name, dish.Color, kind == FoodType.Beverage));
            }
        }
    }

    // A segway standing on the floor: its pictures ride on the rider's feet while someone balances on it.
    private static void Segway(Vector2 position)
    {
        // The root has no sprite of its own; body and wheel are separate children so that the
        // handler can treat them apart from the place where the segway stands.
        var segway = PlaceFurniture.Furniture("Segway", position, null);
        var back = new SceneObject("Segway Body", segway.Transform);
        back.AddComponent<SpriteView>()!.Sprite = PlaceFurniture.StandingSprite("foodcourt/segway", 90, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 14f, bottom - 20f), new Vector2(c.X + 24f, bottom - 120f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 10f, bottom - 120f), new Vector2(c.X + 38f, bottom - 120f), 5f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(80f, 12f), ContentArt.Coral, 5f)) with { Shadow = true },
        ]);
        var front = new SceneObject("Segway Wheel", segway.Transform);
        var frontView = front.AddComponent<SpriteView>()!;
        frontView.Sprite = PlaceFurniture.StandingSprite("foodcourt/segway-wheel", 40, 40, (c, bottom) => [ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 16f), 15f, ContentArt.Ink))]);
        // Puts the wheel well in front of the body, which keeps the default order, so a rider can
        // be drawn between the two.
        frontView.SortingOrder = 30;
        var carrier = new SceneObject("Segway Carrier", segway.Transform);
        // Starts switched off because nobody is riding yet; the handler receives it below as its
        // bone follower.
        carrier.SetActive(false);
        // The deck bar is drawn from 12 to 24 pixels up, so 0.24 is its upper side, where a
        // rider's feet belong.
        var area = PlaceFurniture.Area<LevelDropArea>("Segway Deck", segway, "1b7df183-55ba-437b-a7d4-a8470089ba1f", new Vector2(0f, 0.24f), new Vector2(MallArcadeGames.SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));

        // The deck takes riders, as wide as a standing person: before, a person let go there stood on the floor beside it.
        area.SetCanConsumeCharacters(true);
        // The handler is added to the deck area's object, not to the segway's root, so it sits
        // beside the drop area that takes the rider.
        var handler = area.SceneObject.AddComponent<LevelCASegwayItemHandler>()!;
        handler._boneFollowerObject = carrier;
        handler._staticSegway = back;
        handler._staticSegwayFront = front;
    }

    /// <summary>
    /// Gives a bag or suitcase a door made of two pictures, of which one is active at a time. The
    /// caller stores the returned door in its handler.
    /// </summary>
    internal static LevelDoor Lid(SceneObject thing, Color color)
    {
        var lid = new SceneObject(thing.Name + " Lid", thing.Transform);
        // The thing's name is part of the key, since the bag's and the suitcase's lids have the
        // same shape but different colours.
        var closed = Look(lid, "Shut", PlaceFurniture.StandingSprite("foodcourt/lid-shut-" + thing.Name, 36, 10, (c, bottom) => [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(32f, 8f), color.Darken(0.2f), 3f))]));
        closed.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var opened = Look(lid, "Open", PlaceFurniture.StandingSprite("foodcourt/lid-open-" + thing.Name, 12, 34, (c, bottom) => [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(8f, 32f), color.Darken(0.2f), 3f))]));
        // The shut lid is 32 pixels wide, so -0.16 is its left end: the open lid stands upright
        // there, as if hinged on that side.
        opened.Transform.LocalPosition = new Vector3(-0.16f, 0.3f, 0f);
        // The door starts shut, so the open look has to be hidden or both lids would show at once.
        opened.SetActive(false);
        // Surrounds the shut lid at the top of the bag, and belongs to the lid object, so it stays
        // in place whichever look is active.
        lid.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.1f, offset = new Vector2(0f, 0.3f) };
        var door = lid.AddComponent<LevelDoor>()!;
        door._opened = opened;
        door._closed = closed;
        return door;
    }

    /// <summary>
    /// Turns the thing into a box with two looks. It needs a SpriteView that already shows the shut
    /// box.
    /// </summary>
    private static LevelBoxItemHandler RingBox(SceneObject thing)
    {
        var view = thing.GetComponent<SpriteView>()!;
        var box = thing.AddComponent<LevelBoxItemHandler>()!;
        box._spriteRenderer = view;
        box._closedSprite = view.Sprite;
        box._openedSprite = PlaceFurniture.StandingSprite("mall/ring-box-open", 40, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 13f), 12f, ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 6f, ContentArt.Lemon)),
        ]);
        // An empty child that draws nothing; it gives the handler's closed list an entry, while
        // the visible change comes from the two sprites.
        box._closedGameObjects.Add(new SceneObject("Ring Box Shut", thing.Transform));
        return box;
    }

    /// <summary>
    /// Gives a thing two pictures to switch between, for the book's pages and the secateurs' blades
    /// alike. The thing must already have a SpriteView, and its shelf picture is replaced by the
    /// first of the two.
    /// </summary>
    internal static void Pages(SceneObject thing, Sprite? first, Sprite? second)
    {
        var view = thing.GetComponent<SpriteView>()!;
        var toggle = thing.AddComponent<LevelToggleableSprite>()!;
        toggle.HasNoCShape = true;
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // Null pictures are left out, so the list can be shorter than two; the first picture comes
        // first because it is also the one shown at the start.
        toggle.Sprites.AddRange(new[] { first, second }.OfType<Sprite>());
        view.Sprite = first;
    }

    /// <summary>
    /// Puts the animated tape on a child object, so the thing keeps its own sprite and the handler
    /// drives the returned player.
    /// </summary>
    private static RigPlayer Tape(SceneObject thing)
    {
        var tape = new SceneObject("Measuring Tape Reel", thing.Transform);
        var player = tape.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(TAPE_SKELETON);
        // Starts in the handler's own closed idle, so the tape looks put away until someone uses
        // it.
        player.InitialAnimation = LevelCASpineRulerItemHandler.CLOSE_IDLE;
        // Order 1 draws the reel in front of the thing's sprite, which stays at the default order.
        tape.AddComponent<RigMeshView>()!.SortingOrder = 1;
        return player;
    }

    /// <summary>
    /// Makes one named child picture, such as Suitcase Lid Shut, drawn at order 1 so that it shows
    /// in front of the thing it belongs to.
    /// </summary>
    private static SceneObject Look(SceneObject parent, string name, Sprite? sprite)
    {
        var look = new SceneObject(parent.Name + " " + name, parent.Transform);
        var view = look.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = 1;
        return look;
    }

    /// <summary>
    /// Turns a failed load into null instead of an error, so callers can assign the result
    /// directly.
    /// </summary>
    internal static LevelCAItemHandlerData? LoadData(string path) => LevelCADataAssets.TryLoad<LevelCAItemHandlerData>(path, out var data) ? data : null;

    /// <summary>
    /// Registers a callback that turns an empty root into a finished item. The dress step runs
    /// first and returns the PDSceneObject that the prefab has to list; the parts common to all
    /// templates, for carrying, sorting and spawning, are added after it.
    /// </summary>
    private static void Template(string name, string prefabGuid, Func<SceneObject, PDSceneObject> dress) => TemplateRegistry.Register(FOLDER + name, root =>
    {
        var sceneObject = dress(root);
        root.AddComponent<LevelItem>();
        root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>()!;
        // Has to equal the guid used in the PDPrefabReference values, since that is how a menu or
        // a swan names this template.
        prefab.PrefabGuid = prefabGuid;
        prefab.SceneObjects = [sceneObject];
    });

    /// <summary>
    /// Adds picture, box and scene identity, and returns the last for the prefab's list. The box is
    /// raised by half its height so that it stands on the origin as the picture does: a height of
    /// 0.36 gives an offset of 0.18.
    /// </summary>
    private static PDSceneObject Dress(SceneObject root, Sprite? sprite, float width, float height)
    {
        root.AddComponent<SpriteView>()!.Sprite = sprite;
        root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        return root.AddComponent<PDSceneObject>()!;
    }

    // A dish is a heap of food in its colour; a drink is a glass with a straw. What is served is drawn bigger than its
    // menu thumb.
    private static Sprite? DishSprite(string name, Color color, bool isDrink, float grow = 1f) =>
        GrownArt.Standing("foodcourt/" + name + (grow == 1f ? string.Empty : "-grown"), 40, 40, grow, (c, bottom) => isDrink
        ? [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 26f), new Vector2(c.X + 10f, bottom - 38f), 2f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(20f, 28f), color, 5f)) with { Shadow = true },
        ]
        : [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(34f, 18f), color)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 6f, bottom - 16f), 5f, color.Lighten(0.3f))),
        ]);

    // A plate seen from a little above, its rim round a paler middle where a served dish sits, wide enough for one.
    private static Sprite? PlateSprite() => PlaceFurniture.StandingSprite("foodcourt/plate", 90, 36, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(90f, 36f), ContentArt.Cream)) with { Shadow = true },
        VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(56f, 20f), Color.White) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Shared by the spawned swan and the one on the gift shelf, so both look the same.
    /// </summary>
    private static Sprite? SwanSprite() => PlaceFurniture.StandingSprite("foodcourt/towel-swan", 50, 46, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 12f), new Vector2(40f, 22f), Color.White)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 12f, bottom - 16f), new Vector2(c.X + 14f, bottom - 38f), 4f, Color.White)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 17f, bottom - 39f), 4f, ContentArt.Coral)),
    ]);

    /// <summary>
    /// Colour and growth are both in the key, so folded and unfolded towels of one colour stay
    /// apart. The ending does not say how much a towel has grown, so a second growth factor for the
    /// same colour would need a key of its own.
    /// </summary>
    private static Sprite? TowelSprite(Color color, float grow = 1f) =>
        GrownArt.Standing("foodcourt/towel-" + color.ToString() + (grow == 1f ? string.Empty : "-grown"), 40, 30, grow, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(38f, 22f), color, 4f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(38f, 3f), color.Darken(0.2f), 1f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The open pages are 20 pixels wide and centred 10 to either side, so they meet in the middle
    /// and span 40, against 28 for the shut book. The canvas fits the wider look, and both states
    /// share it so the book does not jump when it opens.
    /// </summary>
    private static Sprite? BookSprite(bool isOpen) => PlaceFurniture.StandingSprite(isOpen ? "foodcourt/goth-book-open" : "foodcourt/goth-book", 44, 34, (c, bottom) => isOpen
        ? [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 12f), new Vector2(20f, 24f), ContentArt.Cream, 3f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 12f), new Vector2(20f, 24f), ContentArt.Cream, 3f)),
        ]
        : [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(28f, 30f), ContentArt.Ink, 4f)) with { Shadow = true }]);

    // Garden shears seen from the side: two green handles, two grey blades meeting at a pivot, parted while they snip.
    private static Sprite? SecateursSprite(bool isOpen) => PlaceFurniture.StandingSprite(isOpen ? "foodcourt/secateurs-open" : "foodcourt/secateurs", 84, 58, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 28f), new Vector2(c.X + 36f, bottom - (isOpen ? 48f : 34f)), 6f, ContentArt.Slate.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 28f), new Vector2(c.X + 36f, bottom - (isOpen ? 10f : 24f)), 6f, ContentArt.Slate.Lighten(0.15f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 28f), new Vector2(c.X - 34f, bottom - 46f), 7f, ContentArt.Leaf)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 28f), new Vector2(c.X - 34f, bottom - 10f), 7f, ContentArt.Leaf.Darken(0.1f))),
        VectorShape.Circle(new Vector2(c.X + 2f, bottom - 28f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
