/*
 * Registers builders with TemplateRegistry, each of which fills an empty root object with the
 * parts of a drone, a box or a dish. RegisterTemplates ties a path to each builder; a builder adds
 * pictures, shapes and level components, then finishes with a PDPrefab that carries the template's
 * guid and lists its PDSceneObjects. Dishes differ only by their row in PizzeriaDishes, which
 * supplies name, guid, drawing and colour, while both boxes share BuildBox and differ by guid,
 * picture key and colour. The drone's hook and the box's body use the same width, so the two have
 * to change together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Trov;
using Trov.DeliverySystem;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// What the phone's deliveries bring: the drone that flies a box in, the pizzeria's and the supermarket's boxes, and
/// the pizzeria's five dishes (the supermarket sells its own shelves' goods).
/// </summary>
public static class PlaceDeliveries
{
    /// <summary>
    /// Start of every template path here. A dish has no path constant of its own: its path is this
    /// folder plus its name in PizzeriaDishes, such as "Places/Shared/DeliveryPizza".
    /// </summary>
    public const string FOLDER = "Places/Shared/";
    public const string DRONE_PATH = FOLDER + "DeliverySystemDrone";
    /// <summary>
    /// Goes both onto the PDPrefab that BuildDrone adds and into TemplateGuids, so the built object
    /// and the list agree.
    /// </summary>
    public const string DRONE_GUID = "447b7528-6ad7-4b9e-93ad-bf2d90556c4e";
    public const string PIZZA_BOX_PATH = FOLDER + "DeliverySystemPizzaBox";
    public const string PIZZA_BOX_GUID = "a8253e67-8fde-45bb-88b8-da0203db7aba";
    public const string SUPERMARKET_BOX_PATH = FOLDER + "DeliverySystemSupermarketBox";
    public const string SUPERMARKET_BOX_GUID = "29ef9428-a3d8-4171-acf7-092993176111";
    public const string DRONE_SKELETON = "Skeletons/Drone/Drone";
    /// <summary>
    /// Applied to the drone's root, so it also enlarges its children; sizes meant in level units
    /// have to be divided by it, as the hook's width is.
    /// </summary>
    public const float DRONE_SCALE = 1.6f;

    /// <summary>
    /// Width of a box's shape, and of the drone's hook once the drone's scale is applied.
    /// </summary>
    private const float BOX_WIDTH = 1f;
    private const float BOX_HEIGHT = 0.6f;
    /// <summary>
    /// In the drone's own units, below its root: at scale 1.6 the hook sits 0.4 under the root in
    /// the level.
    /// </summary>
    private const float DRONE_AREA_Y = -0.25f;

    /// <summary>
    /// Chooses the drawing in DishSprite and the size in Grow. Both switches send whatever they do
    /// not list to the salad's arm, so a new member would look like a salad and arrive 1.7 times as
    /// big until it gets arms of its own.
    /// </summary>
    public enum Dish
    {
        Pizza,
        Slice,
        Soda,
        GarlicBread,
        Salad,
    }

    /// <summary>The pizzeria's dishes, in the order its page shows them.</summary>
    public static readonly (string Name, string Guid, Dish Dish, Color Color)[] PizzeriaDishes =
    [
        ("DeliveryPizza", "679ae504-213b-45e0-9d28-1ef622ecf20c", Dish.Pizza, ContentArt.Lemon),
        ("DeliveryPizzaSlice", "c82266af-6acc-4e54-92fa-794629298cb9", Dish.Slice, ContentArt.Coral),
        ("DeliverySoda", "e29ae154-7eeb-49f3-bb47-a4110f515057", Dish.Soda, ContentArt.Berry),
        ("DeliveryGarlicBread", "7b6cd526-65aa-418b-a313-7c85a18365b6", Dish.GarlicBread, ContentArt.Sand),
        ("DeliverySalad", "e5d50a39-0596-46d2-b2ff-7a09079d7f92", Dish.Salad, ContentArt.Leaf),
    ];

    /// <summary>Every template guid of this file: the drone, the two boxes and the dishes.</summary>
    public static IEnumerable<string> TemplateGuids => [DRONE_GUID, PIZZA_BOX_GUID, SUPERMARKET_BOX_GUID, .. PizzeriaDishes.Select(d => d.Guid)];

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(DRONE_PATH, BuildDrone);
        TemplateRegistry.Register(PIZZA_BOX_PATH, root => BuildBox(root, PIZZA_BOX_GUID, "pizza", ContentArt.Coral));
        TemplateRegistry.Register(SUPERMARKET_BOX_PATH, root => BuildBox(root, SUPERMARKET_BOX_GUID, "supermarket", ContentArt.Leaf));
        foreach (var (name, guid, dish, color) in PizzeriaDishes)
        {
            // The loop's variables are new on each pass, so each builder keeps its own name, guid,
            // dish and colour however late it runs.
            TemplateRegistry.Register(FOLDER + name, root =>
            {
                // One factor feeds both the picture and the shape, which keeps the touchable area
                // matched to what is drawn. For the pizza, 1.4 gives a shape 0.7 wide and 0.63
                // high, raised by 0.308 so that it stands roughly on the root's origin.
                var grow = Grow(dish);
                var sceneObject = Places.Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, DishSprite(name, dish, color, grow),
                    new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f * grow, height = 0.45f * grow, offset = new Vector2(0f, 0.22f * grow) });
                root.AddComponent<LevelEatableItemHandler>().CrumbsColor = color;
                var prefab = root.AddComponent<PDPrefab>();
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }

        // The supermarket's goods are registered by the same call, though TemplateGuids does not
        // list them.
        Places.Supermarket.SupermarketGoods.RegisterTemplates();
    }

    /// <summary>
    /// A dish's picture, also shown on its thumb in the phone; the dish that arrives is drawn <paramref name="grow"/>
    /// times as big, as the plate in a child's hand.
    /// </summary>
    public static Sprite? DishSprite(string name, Dish dish, Color color, float grow = 1f) =>
        GrownArt.Standing("delivery/" + name.ToLowerInvariant() + (grow == 1f ? string.Empty : "-grown"), 52, 48, grow, (c, b) => dish switch
    {
        // A whole pizza seen from a little above: its crust, its cheese and three slices of sausage.
        Dish.Pizza =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, b - 14f), new Vector2(46f, 28f), ContentArt.Sand)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, b - 15f), new Vector2(38f, 21f), color)),
            VectorShape.Circle(new Vector2(c.X - 10f, b - 17f), 4f, ContentArt.Berry),
            VectorShape.Circle(new Vector2(c.X + 9f, b - 12f), 4f, ContentArt.Berry),
            VectorShape.Circle(new Vector2(c.X + 3f, b - 20f), 4f, ContentArt.Berry),
        ],
        Dish.Slice =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, b - 36f), new(c.X + 20f, b - 36f), new(c.X, b)], ContentArt.Lemon, 3f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, b - 38f), new Vector2(c.X + 20f, b - 38f), 5f, ContentArt.Sand)),
            VectorShape.Circle(new Vector2(c.X, b - 24f), 4f, color),
        ],
        Dish.Soda =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 18f), new Vector2(26f, 36f), color, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 4f, b - 44f), new Vector2(c.X + 4f, b - 34f), 2.5f, ContentArt.Cream)),
        ],
        Dish.GarlicBread =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 12f), new Vector2(46f, 24f), color, 10f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 12f, b - 18f), new Vector2(c.X - 6f, b - 8f), 2f, ContentArt.Leaf),
            VectorShape.Capsule(new Vector2(c.X + 6f, b - 18f), new Vector2(c.X + 12f, b - 8f), 2f, ContentArt.Leaf),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, b - 12f), new Vector2(24f, 12f), ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, b - 22f), 9f, color)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, b - 22f), 9f, color.Darken(0.1f))),
            VectorShape.Circle(new Vector2(c.X, b - 26f), 4f, ContentArt.Coral),
        ],
    });

    // How much bigger each dish arrives than its thumb, so that each is at least a hand's width at the window's usual size.
    private static float Grow(Dish dish) => dish switch
    {
        Dish.Slice => 1.3f,
        Dish.Soda => 1.4f,
        Dish.Pizza => 1.4f,
        Dish.GarlicBread => 1.5f,
        _ => 1.7f,
    };

    internal static void BuildDrone(SceneObject root)
    {
        // Only x and y grow; z stays 1, so depth offsets of children are unchanged.
        root.Transform.LocalScale = new Vector3(DRONE_SCALE, DRONE_SCALE, 1f);
        var skeleton = root.AddComponent<RigPlayer>()!;
        skeleton.Data = Resources.Load<RigData>(DRONE_SKELETON);
        skeleton.InitialAnimation = DeliverySystemDrone.LOOP_ANIMATION;
        // Ten above the order BuildBox gives a box, so the drone and its box do not compete for
        // the same place in the drawing order.
        root.AddComponent<RigMeshView>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default + 10;

        // The hook's owner: what hangs on it travels with the drone.
        root.AddComponent<LevelEntity>();
        var area = new SceneObject("Drone Hook", root.Transform);
        area.Transform.LocalPosition = new Vector3(0f, DRONE_AREA_Y, 0f);
        // The root's scale is divided out of the width: 1 / 1.6 = 0.625 here, which becomes 1
        // again in the level, exactly a box's width.
        area.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_WIDTH / DRONE_SCALE, height = PlaceFurniture.AREA_THICKNESS };
        var areaObject = area.AddComponent<PDSceneObject>()!;
        var drop = area.AddComponent<LevelDropArea>()!;
        var drone = root.AddComponent<DeliverySystemDrone>()!;
        drone._skeletonAnimation = skeleton;
        drone._dropArea = drop;
        drone._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = DRONE_GUID;
        // The hook is the one PDSceneObject in this template; the root gets none.
        prefab.SceneObjects = [areaObject];
    }

    // A shut cardboard box in the business's colour; open, the dark inside shows and the products wait in it.
    private static void BuildBox(SceneObject root, string guid, string look, Color color)
    {
        // The same shut picture serves as the first view and as the box's closed sprite, so a new
        // box starts out looking shut.
        var closed = BoxSprite(look, color, open: false);
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = closed;
        // The shape is raised by half its height, so it spans 0 to 0.6 above the root and the
        // root's origin is the box's base.
        root.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_WIDTH, height = BOX_HEIGHT, offset = new Vector2(0f, BOX_HEIGHT / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>()!;
        // Together with the PDPrefab added below, this gives the box both things PlaceDoor.Send
        // needs to pass an object through a door.
        root.AddComponent<PlaceItem>();
        root.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var inside = new SceneObject("Delivery Box Inside", root.Transform);
        // A quarter of the way up the 0.6 high box, so products rest inside the body and not at
        // its base.
        inside.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        // Leaves a margin of 0.1 at each side: 0.8 wide within a body 1 wide.
        inside.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_WIDTH - 0.2f, height = PlaceFurniture.AREA_THICKNESS };
        var insideObject = inside.AddComponent<PDSceneObject>()!;
        var box = root.AddComponent<LevelBox>()!;
        box._spriteRenderer = view;
        box._closedSprite = closed;
        box._openedSprite = BoxSprite(look, color, open: true);
        box._dropArea = inside.AddComponent<LevelContainerArea>()!;
        box._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = guid;
        // Both the box and its inside are listed, since each carries its own PDSceneObject.
        prefab.SceneObjects = [sceneObject, insideObject];
    }

    /// <summary>
    /// The open state is part of the picture's key ("delivery/pizza-box" and
    /// "delivery/pizza-box-open"), which keeps the two drawings apart. Heights are measured up from
    /// the base b, and the 100 by 60 body keeps the proportions of BOX_WIDTH to BOX_HEIGHT. When
    /// open, the flaps come before the body in the list so that it covers their lower corners, at
    /// 58 against its top edge at 60.
    /// </summary>
    private static Sprite? BoxSprite(string look, Color color, bool open) => PlaceFurniture.StandingSprite($"delivery/{look}-box{(open ? "-open" : string.Empty)}", 110, 90, (c, b) => open
        ?
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 48f, b - 58f), new(c.X - 58f, b - 84f), new(c.X - 8f, b - 66f)], ContentArt.Sand.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 48f, b - 58f), new(c.X + 58f, b - 84f), new(c.X + 8f, b - 66f)], ContentArt.Sand.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 30f), new Vector2(100f, 60f), ContentArt.Sand, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, b - 56f), new Vector2(88f, 10f), ContentArt.Cocoa.Darken(0.3f), 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, b - 28f), 13f, color)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 30f), new Vector2(100f, 60f), ContentArt.Sand, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, b - 52f), new Vector2(20f, 16f), color.Lighten(0.2f), 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, b - 28f), 13f, color)),
        ]);
}
