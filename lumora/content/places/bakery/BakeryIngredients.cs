/*
 * Defines the bakery's ingredients in one table and builds both the items and the jars that give
 * them from it. RegisterTemplates registers a template for each row, whose callback adds the
 * picture, press shape, behaviour and guid to a root object. AddDispensers sets out one jar for
 * each row and hands it that same guid, which is the link between jar and item. Kind decides which
 * components Dress adds and which picture is drawn. The jars' own guids sit in a second list
 * matched to the table by index.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Behaviours;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery machines' ingredients, each from a jar or crate that gives one on a tap or a pull: flour, two colour
/// syrups, two toppings, two decorations and two fruits for the oven.
/// </summary>
public static class BakeryIngredients
{
    /// <summary>
    /// Handed to every jar alike, so no ingredient has a limit of its own.
    /// </summary>
    public const int MAX_FROM_EACH = 4;

    // An ingredient's shapes are laid out small and drawn this much bigger, as big as the fruits beside it.
    private const float INGREDIENT_GROW = 1.6f;
    /// <summary>
    /// Works out at 0.64, the same as FRUIT_SIZE, so fruits and other ingredients get press boxes
    /// of one size.
    /// </summary>
    private const float INGREDIENT_SIZE = 0.4f * INGREDIENT_GROW;

    // The fruits are also sold loose at the market's stand, where nothing grows them: drawn big of their own.
    private const float FRUIT_SIZE = 0.64f;

    /// <summary>
    /// A new kind needs a look at both switches: without a case of its own, Dress gives it a colour
    /// handler only and Sprite draws it as a plate of drops.
    /// </summary>
    public enum Kind
    {
        Flour,
        Syrup,
        Topping,
        Nuts,
        Chocolate,
        Fruit,
    }

    /// <summary>Each ingredient: its template's name (a topping's carries its index at 13 and 14), guid, kind and colour.</summary>
    public static readonly (string Name, string Guid, Kind Kind, Color Color)[] All =
    [
        ("Flour", "ac0c8cb0-5cfd-4150-b2df-584803062944", Kind.Flour, ContentArt.Cream),
        ("BlueSyrup", "69873319-e663-4224-a925-4dc8ab24b27c", Kind.Syrup, ContentArt.Sky),
        ("PinkSyrup", "a9415160-b541-4e2b-af94-60d7678ee728", Kind.Syrup, ContentArt.Berry.Lighten(0.2f)),
        ("BakeryTopping02", "fc8620b4-84d1-4822-8c4b-1e31b880d8b7", Kind.Topping, ContentArt.Lilac),
        ("BakeryTopping08", "5e681d4a-b3c9-43fc-b5eb-e8819fbb2565", Kind.Topping, ContentArt.Berry),
        ("Almonds", "fdabd5bf-04f1-4112-b5fe-64f2fb8250ac", Kind.Nuts, ContentArt.Sand.Darken(0.2f)),
        ("ChocolateDrops", "babb8463-49ec-440e-a66b-c03803bfe3d3", Kind.Chocolate, ContentArt.Cocoa),
        ("Strawberry", "29a835fa-0675-460b-9d99-efb6cee421ad", Kind.Fruit, ContentArt.Coral),
        ("Lemon", "9affaff3-1d0c-42c3-b9de-0f2bb710e30c", Kind.Fruit, ContentArt.Lemon),
    ];

    /// <summary>
    /// Matched to All by position, nine of each. A row added to All needs a guid here at the same
    /// index, or AddDispensers runs past the end; reordering only one of the lists gives jars each
    /// other's guids.
    /// </summary>
    private static readonly string[] s_dispenserGuids =
    [
        "6dc0d744-9fdd-476c-8f3e-7c7b1fd73089", "3718b0d1-f989-4c61-8314-9233641b2ef9", "730590b0-92b0-4e3a-a21d-91f420e96219",
        "e3c523ec-bb03-47da-978f-476ae665b0f2", "631e7169-3b25-47ea-81aa-0fd01e80e674", "f072b525-f24d-4fae-ae72-d8de95dbd139",
        "59a9610e-2b67-4f3d-b53a-7a1aa48f413f", "794414d6-e9a4-4e54-af0b-f4cb74293b1d", "b8577d7a-250e-4b59-b0a5-61ee6595cb36",
    ];

    /// <summary>
    /// A lazy query that walks All again on each enumeration, in the table's order.
    /// </summary>
    public static IEnumerable<string> TemplateGuids => All.Select(i => i.Guid);

    public static void RegisterTemplates()
    {
        foreach (var (name, guid, kind, color) in All)
        {
            // Each pass of the loop has its own name, guid, kind and color, so a callback still
            // builds its own ingredient when it runs after the loop has moved on.
            TemplateRegistry.Register(BakeryPastries.TemplatePath(name), root =>
            {
                var size = kind == Kind.Fruit ? FRUIT_SIZE : INGREDIENT_SIZE;
                // Fruits take a separate drawing, chosen there by name: "Strawberry" gets the
                // heart and any other fruit the lemon's shape. The box is raised by half its
                // height, so it stands on the item's origin and reaches from 0 to 0.64.
                var sceneObject = Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, kind == Kind.Fruit ? FruitSprite(name, color) : Sprite(name, kind, color),
                    new CShapeModel { type = CShapeModel.Type.Box, width = size, height = size, offset = new Vector2(0f, size / 2f) });
                Dress(root, kind, color);
                root.AddComponent<LevelSpawn>();
                var prefab = root.AddComponent<PDPrefab>();
                // Must be the guid that AddDispensers gives the jar; both read it from the same
                // row of All.
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>The row of jars and crates, from <paramref name="leftX"/> rightwards, on a shelf at <paramref name="shelfTop"/>.</summary>
    public static void AddDispensers(float leftX, float shelfTop, float spacing)
    {
        // The first jar stands at leftX and the others follow to its right. With leftX 2 and
        // spacing 0.6 the ninth stands at 6.8.
        for (var i = 0; i < All.Length; i++)
        {
            var (name, guid, kind, color) = All[i];
            var jar = new SceneObject(name + " Jar");
            jar.Transform.Position = new Vector3(leftX + i * spacing, shelfTop, 0f);
            var view = jar.AddComponent<SpriteView>();
            view.Sprite = PlaceFurniture.StandingSprite("bakery/jar-" + name.ToLowerInvariant(), 50, 56, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(46f, 48f), ContentArt.Sky.Lighten(0.55f) with { A = 0.85f }, 10f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(36f, 28f), color, 8f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 51f), new Vector2(40f, 10f), ContentArt.Cocoa.Lighten(0.2f), 4f)),
            ]);
            // Behind the shelf's own order, so a new one landing on the shelf shows in front of the jars beside it.
            jar.AddComponent<TrovSortingGroup>().SortingOrder = -1;
            // The press box matches the 50 by 56 picture at a hundred pixels to the unit and
            // stands on the shelf. A spacing below 0.5 would make neighbouring boxes overlap.
            jar.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.56f, offset = new Vector2(0f, 0.28f) };
            // The first guid is the jar's own and the second that of the ingredient it gives. Both
            // are plain strings, so the compiler would not notice them swapped.
            PlaceDispenser.Make(jar, s_dispenserGuids[i], guid, 0.65f, MAX_FROM_EACH);
        }
    }

    /// <summary>
    /// Gives every ingredient crumbs in its own colour, then the one role its kind calls for: a
    /// tag, a decoration handler or a colour handler.
    /// </summary>
    private static void Dress(SceneObject root, Kind kind, Color color)
    {
        root.AddComponent<LevelEatableItemHandler>().CrumbsColor = color;
        switch (kind)
        {
            case Kind.Flour:
                root.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Food_Flour];
                break;
            // Toppings share one tag and get no colour handler, so neither tells one topping from
            // another; the name and guid do.
            case Kind.Topping:
                root.AddComponent<LevelTagHandler>().Tags = [LevelTagType.BakeryTopping];
                break;
            // Almonds are a regular decoration picked by name. Their colour goes only into the
            // crumbs and the picture, not into a colour handler.
            case Kind.Nuts:
                var nuts = root.AddComponent<LevelBakeryDecorationsInteractionItemHandler>();
                nuts._decorationType = LevelBakeryDecorationsInteractionItemHandler.DecorationType.Regular;
                nuts._RegularDecorationName = LevelBakeryDecorationsInteractionItemHandler.RegularDecorations.Almonds;
                break;
            case Kind.Chocolate:
                var chocolate = root.AddComponent<LevelBakeryDecorationsInteractionItemHandler>();
                chocolate._decorationType = LevelBakeryDecorationsInteractionItemHandler.DecorationType.Melting;
                // The melting decoration needs a colour, so it is given a handler on the same
                // root, and the colour is set through that reference.
                chocolate.colorHandler = root.AddComponent<LevelEffectColorHandler>();
                chocolate.colorHandler.SetColor(color);
                break;
            // Syrups and fruits end up here: all they carry beyond the crumbs is their colour.
            default:
                root.AddComponent<LevelEffectColorHandler>().SetColor(color);
                break;
        }
    }

    /// <summary>
    /// Flour and syrup have shapes of their own; toppings, nuts and chocolate share the last one
    /// and differ only by colour. Shapes are laid out on 40 by 40 and grown by 1.6 to 64, in line
    /// with the 0.64 press box. The name is lowered without regard to culture, so the sprite's name
    /// is the same under any system language.
    /// </summary>
    private static Sprite? Sprite(string name, Kind kind, Color color) => GrownArt.Standing("bakery/" + name.ToLowerInvariant(), 40, 40, INGREDIENT_GROW, (c, bottom) => kind switch
    {
        Kind.Flour =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(36f, 36f), color, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 18f), 7f, ContentArt.Sand)),
        ],
        Kind.Syrup =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(26f, 28f), color, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 33f), new Vector2(10f, 12f), color.Darken(0.2f), 3f)),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(40f, 20f), ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, bottom - 16f), 5f, color), 1.5f),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 6f, bottom - 18f), 5f, color.Lighten(0.3f)), 1.5f),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 12f), 5f, color), 1.5f),
        ],
    });

    // A strawberry (a red heart with seeds and green leaves) or a lemon (a yellow oval with its two tips).
    private static Sprite? FruitSprite(string name, Color color) => PlaceFurniture.StandingSprite("bakery/" + name.ToLowerInvariant() + "-big", 66, 62, (c, bottom) => name == "Strawberry"
        ?
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 2f), new(c.X - 32f, bottom - 34f), new(c.X - 26f, bottom - 50f), new(c.X, bottom - 54f), new(c.X + 26f, bottom - 50f), new(c.X + 32f, bottom - 34f)], color, 12f)) with { Shadow = true },
            .. new[] { (-10f, 36f), (8f, 38f), (-2f, 24f), (12f, 22f), (-12f, 18f), (2f, 12f) }.Select(p => VectorShape.Ellipse(new Vector2(c.X + p.Item1, bottom - p.Item2), new Vector2(3f, 4f), ContentArt.Lemon.Lighten(0.2f)) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 52f), new(c.X - 6f, bottom - 60f), new(c.X, bottom - 52f), new(c.X + 6f, bottom - 60f), new(c.X + 18f, bottom - 52f), new(c.X, bottom - 46f)], ContentArt.Leaf.Darken(0.1f), 3f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(52f, 44f), color)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 24f), 4f, color.Darken(0.05f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 26f, bottom - 24f), 4f, color.Darken(0.05f))),
            VectorShape.Ellipse(new Vector2(c.X - 8f, bottom - 32f), new Vector2(14f, 8f), Color.White.WithAlpha(0.6f)) with { OutlineWidth = 0f },
        ]);
}
