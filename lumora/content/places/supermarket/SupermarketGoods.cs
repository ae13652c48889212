/*
 * Two tables, Goods and Made, give each thing its name, guid, look and colour, and the rest of the
 * class reads from them. RegisterTemplates turns the rows of both into draggable templates
 * carrying their guid, and other code asks for a thing by that guid, often through the Guid
 * lookup. AddCrates puts a dispenser on the shelf for the rows of Goods alone. Sprite draws a row
 * from its look, at icon size or grown for the hand.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Supermarket;

/// <summary>The supermarket's goods, juices and rewards, and the crates on its shelves that give a good on a tap or a pull.</summary>
public static class SupermarketGoods
{
    /// <summary>
    /// Put before a row's name to make the template's key, so the apple is registered under this
    /// folder followed by Apple. Renaming a row therefore changes its key too.
    /// </summary>
    public const string TEMPLATES_FOLDER = "Level_Supermarket_Z1B4L1/Goods/";
    /// <summary>
    /// Passed to each crate on its own, so five crates allow this many five times over.
    /// </summary>
    public const int MAX_FROM_EACH = 4;

    // Drawn half as big again as their shelf picture so a child tells an apple from an orange in the hand; a star is
    // thin-armed and drawn twice as big, a flat cheese wedge in between.
    private const float GOOD_GROW = 1.5f;
    /// <summary>
    /// The growth sets the collision box as well as the picture, see RegisterTemplates.
    /// </summary>
    private const float WEDGE_GROW = 1.75f;
    private const float STAR_GROW = 2f;

    /// <summary>
    /// The look picks the drawing, the growth and whether a thing can be eaten. Star has no arm of
    /// its own in Sprite but is the fallback there, so a new look without an arm would be drawn as
    /// a star, yet grown by GOOD_GROW and made eatable.
    /// </summary>
    public enum Look
    {
        Round,
        Carton,
        Loaf,
        Wedge,
        Bottle,
        Star,
    }

    /// <summary>The goods on the shelves, which orders and the juicer take.</summary>
    public static readonly (string Name, string Guid, Look Look, Color Color)[] Goods =
    [
        ("Apple", "33b74c78-11bf-4bb3-ac54-203a4bf20899", Look.Round, ContentArt.Coral),
        ("Orange", "df11e33f-fb17-46f2-afcd-ab558bd3b5f2", Look.Round, ContentArt.Peach.Darken(0.1f)),
        ("Milk", "930d4276-08f7-44f8-be9c-29c1b656796b", Look.Carton, ContentArt.Sky.Lighten(0.3f)),
        ("Bread", "e9e7ca88-fcd4-4ba5-befe-567f3b62f75a", Look.Loaf, ContentArt.Sand),
        ("Cheese", "3aee6997-b4bd-4e6b-88fe-cf1a2f5a0024", Look.Wedge, ContentArt.Lemon),
    ];

    /// <summary>What the juicer makes and what the drone brings back.</summary>
    public static readonly (string Name, string Guid, Look Look, Color Color)[] Made =
    [
        ("AppleJuice", "adbde0e7-bc05-4f54-bc50-4c0fa7878a95", Look.Bottle, ContentArt.Coral),
        ("OrangeJuice", "cdae5d37-1143-49b9-9ed8-f53e2f5e28ec", Look.Bottle, ContentArt.Peach.Darken(0.1f)),
        ("GoldStar", "9e2fd837-a11b-460d-9e14-a47ab824c1e1", Look.Star, ContentArt.Lemon),
        ("SilverStar", "b61aff10-1511-4663-96d9-6dddd9ae4808", Look.Star, ContentArt.Sky.Lighten(0.2f)),
    ];

    /// <summary>
    /// Matched to Goods by position: the first id belongs to the apple's crate, the last to the
    /// cheese's. Reorder both together, and add an id with each new good, or AddCrates runs past
    /// the end of this array.
    /// </summary>
    private static readonly string[] s_crateGuids =
    [
        "5a77e08f-7337-491d-a5cf-2c6237ed9817", "8848519f-27c3-437f-ab49-565e1ae8c4cb", "3ba7968a-2992-43bc-a85d-3c0d76620bc0",
        "8e53db28-8b38-498f-891c-bc2020823edd", "2a385448-d554-4e44-b1d5-8bfbaed2b58b",
    ];

    /// <summary>
    /// Goods first, then Made. The query is lazy and runs anew on each enumeration.
    /// </summary>
    public static IEnumerable<string> TemplateGuids => Goods.Concat(Made).Select(g => g.Guid);

    /// <summary>
    /// Finds a row by its exact name in either table and throws when there is none. Were a name in
    /// both tables, the one in Goods would win.
    /// </summary>
    public static string Guid(string name) => Goods.Concat(Made).First(g => g.Name == name).Guid;

    public static void RegisterTemplates()
    {
        foreach (var (name, guid, look, color) in Goods.Concat(Made))
        {
            // The callback keeps this row's name, guid, look and colour, because foreach gives
            // each pass its own variables; it builds on whatever root it is handed.
            TemplateRegistry.Register(TEMPLATES_FOLDER + name, root =>
            {
                var grow = look switch { Look.Star => STAR_GROW, Look.Wedge => WEDGE_GROW, _ => GOOD_GROW };
                // The ungrown side of 0.44 goes with the 44 pixel drawing. Grown, the box is 0.66
                // for most goods, 0.77 for the cheese and 0.88 for a star, so it keeps pace with
                // the picture.
                var side = 0.44f * grow;
                // Passing the growth also makes Sprite use the key ending in -grown, which keeps
                // this picture apart from the icon of the same name. The box is raised by half its
                // side so that it rests on the thing's base.
                var sceneObject = Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, Sprite(name, look, color, grow),
                    new CShapeModel { type = CShapeModel.Type.Box, width = side, height = side, offset = new Vector2(0f, side / 2f) });
                // Stars are rewards and get no eating component. The juices do, because their look
                // is Bottle, and their crumbs take the row's colour.
                if (look != Look.Star)
                {
                    root.AddComponent<LevelEatableItemHandler>().CrumbsColor = color;
                }

                root.AddComponent<LevelSpawn>();
                var prefab = root.AddComponent<PDPrefab>();
                // The guid must be the one in the table, since the orders, juicer and crates refer
                // to the thing by it.
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>A crate for each good along a shelf at <paramref name="shelfTop"/>, from <paramref name="leftX"/> rightwards.</summary>
    public static void AddCrates(float leftX, float shelfTop, float spacing)
    {
        // The scene passes -9.6 and 0.6, which puts the crates at -9.6, -9.0, -8.4, -7.8 and -7.2,
        // centred on the shelf at -8.4. A sixth good would push the row off centre to the right.
        for (var i = 0; i < Goods.Length; i++)
        {
            var (name, guid, look, color) = Goods[i];
            var crate = new SceneObject(name + " Crate");
            crate.Transform.Position = new Vector3(leftX + i * spacing, shelfTop, 0f);
            crate.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("supermarket/crate-" + name.ToLowerInvariant(), 70, 50, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(70f, 40f), ContentArt.Cocoa.Lighten(0.35f), 6f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 40f), 12f, color)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 14f, bottom - 40f), 12f, color.Lighten(0.2f))),
            ]);
            // Behind the shelf's things, so what a crate gives lies in front of the crates.
            crate.AddComponent<TrovSortingGroup>().SortingOrder = -1;
            // High enough to take in the two painted fruits, whose tops reach 52 pixels, so a tap
            // on them counts as well as one on the wood.
            crate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.55f, offset = new Vector2(0f, 0.27f) };
            // Two ids with different jobs: the first belongs to this crate, the second names the
            // good it gives.
            PlaceDispenser.Make(crate, s_crateGuids[i], guid, 0.6f, MAX_FROM_EACH);
        }
    }

    /// <summary>The good's picture, <paramref name="grow"/> times as big as its phone icon.</summary>
    internal static Sprite? Sprite(string name, Look look, Color color, float grow = 1f) => GrownArt.Standing("supermarket/" + name.ToLowerInvariant() + (grow == 1f ? string.Empty : "-grown"), 44, 44, grow, (c, bottom) => look switch
    {
        Look.Round => [ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 19f, color)) with { Shadow = true }, ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 40f), new Vector2(12f, 6f), ContentArt.Leaf))],
        Look.Carton =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(28f, 32f), color, 3f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 14f, bottom - 32f), new(c.X + 14f, bottom - 32f), new(c.X, bottom - 44f)], color.Lighten(0.3f), 2f)),
        ],
        Look.Loaf => [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(44f, 28f), color, 12f)) with { Shadow = true }],
        Look.Wedge => [ContentArt.Styled(VectorShape.Polygon([new(c.X - 22f, bottom), new(c.X + 22f, bottom), new(c.X + 22f, bottom - 26f)], color, 3f)) with { Shadow = true }],
        Look.Bottle =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(24f, 30f), color, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(10f, 12f), ContentArt.Cream, 3f)),
        ],
        _ => [ContentArt.Styled(VectorShape.Polygon(StarPoints(new Vector2(c.X, bottom - 21f), 21f, 9f), color, 3f)) with { Shadow = true }],
    });

    /// <summary>
    /// Ten points for five arms, alternating between the outer and inner radius.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            // Starts straight up and turns 36 degrees a step. For the star's radii of 21 and 9,
            // point 0 is at (0, -21) from the centre, point 1 at about (5.3, -7.3), and point 2 is
            // the next tip.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner);
        })];
}
