using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// What the kitchen, café and shop machines make: the fast-food orders (each with a top to stack the next on), a
/// banknote, a shower puddle, ice cream scoops, cones and waffles.
/// </summary>
public static class MachineTemplates
{
    public const string FOLDER = "Places/Machines/";
    public const string BURGER_GUID = "7e560797-5c17-4771-8cbe-856bcf512a7f";
    public const string FRIES_GUID = "59a67782-260a-474f-aae1-b6d5acfd77a2";
    public const string SODA_GUID = "16f0a64f-1f9b-4851-827e-0fda8a61d6b3";
    public const string BANKNOTE_GUID = "eb692a43-c5f7-4d57-aeaa-fcc6f29d430c";
    public const string PUDDLE_GUID = "a6bea65b-32f7-4bb0-a1bf-57d2a2be5439";
    public const string SCOOP_GUID = "ee20eb1a-7d3f-4d06-9568-16258b4eb5c7";
    public const string CONE_GUID = "d3974910-bfdb-4ca7-adba-035334f30a4d";
    public const string WAFFLE_GUID = "26c048a7-a36c-48f5-8262-af14a349f7b5";

    // A scoop a child tells from a ball at a glance; the cones and cups it goes in are as wide as it.
    public const float SCOOP_GROW = 1.35f;

    public static readonly string[] TemplateGuids = [BURGER_GUID, FRIES_GUID, SODA_GUID, BANKNOTE_GUID, PUDDLE_GUID, SCOOP_GUID, CONE_GUID, WAFFLE_GUID];

    private const float FRIES_GROW = 1.3f;
    private const float SODA_GROW = 1.15f;
    private const float BANKNOTE_GROW = 1.15f;
    private const float WAFFLE_GROW = 1.2f;

    public static void Register()
    {
        Template("Burger", BURGER_GUID, root => Stackable(Draw(root, "burger", 60, 40, BurgerShapes), 0.4f));
        // Fries, a soda and a banknote are drawn a little bigger than their shapes, each a hand's width at the window's
        // usual size; what stacks on them sits on their grown top.
        Template("Fries", FRIES_GUID, root => Stackable(Draw(root, "fries", 44, 50, FriesShapes, FRIES_GROW), 0.5f * FRIES_GROW));
        Template("Soda", SODA_GUID, root => Stackable(Draw(root, "soda", 36, 56, SodaShapes, SODA_GROW), 0.56f * SODA_GROW));
        Template("Banknote", BANKNOTE_GUID, root => Draw<LevelDollarBill>(root, "banknote", 64, 32, BANKNOTE_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(64f, 32f), ContentArt.Leaf, 4f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 16f), 9f, ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f },
        ]));
        Template("Puddle", PUDDLE_GUID, root => Draw(root, "puddle", 96, 40, PuddleShapes));
        Template("Scoop", SCOOP_GUID, Scoop);
        Template("Ice_Cream_Cone", CONE_GUID, Cone);
        // A thick waffle seen from a little above, its squares showing, so it reads as a waffle and not a plank.
        Template("Waffle", WAFFLE_GUID, root => Stackable(Draw(root, "waffle", 70, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(70f, 30f), ContentArt.Sand, 8f)),
            .. new[] { -21f, -7f, 7f, 21f }.Select(x => VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 15f), new Vector2(3f, 22f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f }),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(60f, 3f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ], WAFFLE_GROW), 0.3f * WAFFLE_GROW));
    }

    private static PDSceneObject Stackable(PDSceneObject item, float height)
    {
        item.SceneObject.AddComponent<LevelEatableItemHandler>();
        PlaceFurniture.Area<LevelDropArea>("Top", item.SceneObject, null, new Vector2(0f, height), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        return item;
    }

    // A white scoop that the machines tint; a swirl of a second colour over its top, both drawn bigger than their shapes.
    private static PDSceneObject Scoop(SceneObject root)
    {
        var item = Draw(root, "scoop", 44, 36, (c, bottom) => [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(44f, 36f), Color.White))], SCOOP_GROW);
        var tint = root.AddComponent<LevelRuntimeColoredSpriteHandler>();
        tint._spriteRenderer = root.GetComponent<SpriteView>();
        var swirl = new SceneObject("Swirl", root.Transform);
        var swirlView = swirl.AddComponent<SpriteView>();
        swirlView.Sprite = GrownArt.Standing("machines/scoop-swirl", 30, 14, SCOOP_GROW, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom - 7f), new Vector2(30f, 14f), Color.White) with { OutlineWidth = 0f }]);
        swirl.Transform.LocalPosition = new Vector3(0f, 0.22f * SCOOP_GROW, 0f);
        swirlView.SortingOrder = 1;
        var swirlTint = swirl.AddComponent<LevelRuntimeColoredSpriteHandler>();
        swirlTint._spriteRenderer = swirlView;
        // Saved objects of their own (each made with its guid), so the swirl keeps its colour and the topping its place.
        swirl.AddComponent<PDSceneObject>();
        // A topping from the ice cream maker sits on top.
        PlaceFurniture.Area<LevelDropArea>("Scoop Top", root, null, new Vector2(0f, 0.34f * SCOOP_GROW), new Vector2(0.3f * SCOOP_GROW, PlaceFurniture.AREA_THICKNESS)).SceneObject.AddComponent<PDSceneObject>();
        var scoop = root.AddComponent<LevelIceCreamItemHandler>();
        scoop._runtimeColoredSpriteHandler = tint;
        scoop._runtimeMultiColoredSpriteHandler = swirlTint;
        root.AddComponent<LevelEatableItemHandler>();
        return item;
    }

    private static PDSceneObject Cone(SceneObject root)
    {
        // A wide waffle cone with a rim, bigger than life, so it reads as a cone and not a speck.
        var item = Draw<LevelIceCreamCone>(root, "cone", 50, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 22f, bottom - 62f), new(c.X + 22f, bottom - 62f), new(c.X + 3f, bottom), new(c.X - 3f, bottom)], ContentArt.Sand, 6f)),
            .. new[] { -10f, 4f, 18f }.Select(y => VectorShape.Capsule(new Vector2(c.X - 16f + (y + 10f) * 0.3f, bottom - 52f + y * 1.4f), new Vector2(c.X + 16f - (y + 10f) * 0.3f, bottom - 38f + y * 1.4f), 1.2f, ContentArt.Cocoa.Lighten(0.2f)) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 63f), new Vector2(50f, 12f), ContentArt.Sand.Darken(0.1f), 5f)),
        ]);
        root.AddComponent<LevelTagHandler>().Tags = [LevelTagType.IceCreamCone];
        root.AddComponent<LevelEatableItemHandler>();
        // Saved, so a scoop (or a stacked cone) is found in it again after a restart rather than in the air above it.
        // As wide as a scoop, so one carried over the cone fits in.
        PlaceFurniture.Area<LevelSingleItemDropArea>("Cone Top", root, null, new Vector2(0f, 0.68f), new Vector2(0.5f * SCOOP_GROW, PlaceFurniture.AREA_THICKNESS)).SceneObject.AddComponent<PDSceneObject>();
        return item;
    }

    // A spill seen from above, tall enough to be seen and picked up: round lobes outlined together as one shape, with
    // glints that say water.
    private static IEnumerable<VectorShape> PuddleShapes(Vector2 c, float bottom)
    {
        var water = ContentArt.Sky.Lighten(0.25f);
        VectorShape[] lobes =
        [
            VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 21f), new Vector2(70f, 34f), water),
            VectorShape.Ellipse(new Vector2(c.X - 28f, bottom - 16f), new Vector2(36f, 26f), water),
            VectorShape.Ellipse(new Vector2(c.X + 34f, bottom - 12f), new Vector2(24f, 18f), water),
        ];
        return
        [
            // Outlined first, then filled again without outlines, so only the spill's rim shows.
            .. lobes.Select(lobe => lobe with { OutlineWidth = 2f }),
            .. lobes.Select(lobe => lobe with { OutlineWidth = 0f }),
            VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 28f), new Vector2(22f, 6f), Color.White with { A = 0.8f }) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X - 30f, bottom - 19f), new Vector2(9f, 4f), Color.White with { A = 0.8f }) with { OutlineWidth = 0f },
        ];
    }

    private static IEnumerable<VectorShape> BurgerShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(56f, 12f), ContentArt.Sand, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(60f, 10f), ContentArt.Cocoa, 4f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 23f), new Vector2(60f, 4f), ContentArt.Leaf) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 32f), new Vector2(58f, 18f), ContentArt.Sand)),
    ];

    private static IEnumerable<VectorShape> FriesShapes(Vector2 c, float bottom) =>
    [
        VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 38f), new Vector2(6f, 24f), ContentArt.Lemon) with { OutlineWidth = 1f },
        VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 40f), new Vector2(6f, 26f), ContentArt.Lemon) with { OutlineWidth = 1f },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 22f, bottom - 30f), new(c.X + 22f, bottom - 30f), new(c.X + 16f, bottom), new(c.X - 16f, bottom)], ContentArt.Coral, 4f)),
    ];

    private static IEnumerable<VectorShape> SodaShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(32f, 48f), ContentArt.Sky, 5f)),
        VectorShape.Capsule(new Vector2(c.X + 5f, bottom - 48f), new Vector2(c.X + 10f, bottom - 56f), 2f, ContentArt.Berry) with { OutlineWidth = 0f },
    ];

    private static PDSceneObject Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, float grow = 1f) =>
        Draw<LevelItem>(root, key, width, height, grow, shapes);

    private static PDSceneObject Draw<T>(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new() => Draw<T>(root, key, width, height, 1f, shapes);

    // Of the kind that the places taking only it look for (a cone holder, a till).
    private static PDSceneObject Draw<T>(SceneObject root, string key, int width, int height, float grow, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        root.AddComponent<SpriteView>().Sprite = GrownArt.Standing("machines/" + key, width, height, grow, shapes);
        var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<T>();
        return sceneObject;
    }

    private static void Template(string name, string guid, Func<SceneObject, PDSceneObject> dress) => TemplateRegistry.Register(FOLDER + name, root =>
    {
        var sceneObject = dress(root);
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject, .. root.GetComponentsInChildren<PDSceneObject>(includeInactive: true).Where(child => child != sceneObject)];
    });
}
