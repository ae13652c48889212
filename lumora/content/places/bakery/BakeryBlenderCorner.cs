/*
 * Builds a corner of the bakery kitchen: a stand carrying a smoothie blender, a small blender and
 * two cups, with three fruits on the floor to its right. Add is the way in; it makes the stand and
 * its drop area first, because the blenders and cups become children of one or the other.
 * SmoothieBlender ties jug, lid, drink and stream to one LevelSpineBlender and redraws drink and
 * lid from its event. The small blender, fruits and cups go through Thing, which gives them
 * picture, box, scene guid and item component. Names and guids are matched by index.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery kitchen's blender corner: a smoothie blender on a stand (a tap opens its lid, fruit goes in, a tap closes
/// and blends it, a tap on the full jug pours into the cup under it), a plain blender that hums, three fruits and two cups.
/// </summary>
public static class BakeryBlenderCorner
{
    /// <summary>
    /// Measured from floorX: the stand fills 0 to 2.2 and the last fruit is centred at 2.4 + 2 *
    /// 0.7 = 3.8, which leaves 0.6 for its right half.
    /// </summary>
    public const float WIDTH = 4.4f;
    public const float STAND_HEIGHT = 1f;
    public const string BLENDER_GUID = "5ef2d2c7-f323-4f32-a601-73959c9d64af";
    public const string JUG_GUID = "1e159194-0693-4e76-bea3-47c5be6492c3";
    public const string HUMMING_BLENDER_GUID = "b6195d1a-823c-4f53-a1f1-25e037e144cf";
    public const string STAND_TOP_GUID = "08563972-2e93-420a-88c1-a5fbc010310c";
    /// <summary>
    /// Matched by index with s_fruits, whose length drives the loop in Add: a fruit added there
    /// without a guid here throws an index error.
    /// </summary>
    public static readonly string[] FruitGuids = ["4b266747-48aa-4cd5-8cdc-96052acb67dc", "6b1169b8-2edd-4368-b056-35d7688aa8ea", "90c37e3e-bd46-4622-a455-5f5d687ff7ec"];
    public static readonly string[] CupGuids = ["3959ed3d-0fd1-4897-a221-aac5fc3d7a5e", "b423487e-298e-4a6c-bcf4-3ce7abba6cda"];
    /// <summary>
    /// In the order of CupGuids. Cup reads both arrays with one index, so this one must be at least
    /// as long.
    /// </summary>
    public static readonly string[] CupLiquidGuids = ["99e13b6c-ad9e-4c66-ac2b-2abf325d7439", "9cf22b05-e0af-42a1-89c6-3db86d3a1e82"];

    /// <summary>
    /// The name titles the object, picks the drawing in Fruit's switch and, in lower case, ends the
    /// sprite's key in Thing. Renaming Banana here alone would give it the kiwi's drawing, which is
    /// the switch's default.
    /// </summary>
    private static readonly (string Name, Color Color)[] s_fruits =
    [
        ("Strawberry", ContentArt.Berry),
        ("Banana", ContentArt.Lemon),
        ("Kiwi", ContentArt.Leaf),
    ];

    /// <summary>Adds the corner to the place being built, its left end at <paramref name="floorX"/> on the floor at <paramref name="groundTop"/>.</summary>
    public static void Add(float floorX, float groundTop)
    {
        using var build = Objects.BeginBuild();
        // In the drawing callbacks y grows downwards and bottom is the foot of the picture, so a
        // middle at bottom - 50 with a height of 100 reaches from the foot up to 100 pixels.
        var standSprite = PlaceFurniture.StandingSprite("bakery/blender-stand", 220, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(220f, 100f), ContentArt.Sand, 12f), ContentArt.LARGE_OUTLINE),
        ]);
        // Placed by its middle: 1.1 is half the stand's width of 2.2, so its left edge falls on
        // floorX.
        var stand = PlaceFurniture.Furniture("Blender Stand", new Vector2(floorX + 1.1f, groundTop), standSprite);
        var top = PlaceFurniture.Area<LevelDropArea>("Blender Stand Top", stand, STAND_TOP_GUID, new Vector2(0f, STAND_HEIGHT), new Vector2(2.2f, PlaceFurniture.AREA_THICKNESS));
        SmoothieBlender(stand);
        // Positions under the area count from its middle, so half the thickness up is its upper
        // edge, where things stand. The cups below use the same height.
        HummingBlender(top.Transform, new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS / 2f));
        // Centres fall at 2.4, 3.1 and 3.8 from floorX, right of the stand's end at 2.2. Fruits
        // get no parent, so these are world positions.
        for (var i = 0; i < s_fruits.Length; i++)
        {
            Fruit(i, new Vector2(floorX + 2.4f + i * 0.7f, groundTop));
        }

        // The cups stand at -0.96 and -0.48 from the stand's middle. Both lie within the smoothie
        // blender's stream, which covers -1.35 to -0.35; moving a cup or the blender means
        // checking this again.
        for (var i = 0; i < CupGuids.Length; i++)
        {
            Cup(i, top.Transform, new Vector2(-0.96f + i * 0.48f, PlaceFurniture.AREA_THICKNESS / 2f));
        }
    }

    // The jug stands on the stand's middle; its spout pours to the left, over the cups.
    private static void SmoothieBlender(SceneObject stand)
    {
        var blender = new SceneObject("Smoothie Blender", stand.Transform);
        blender.Transform.LocalPosition = new Vector3(-0.1f, STAND_HEIGHT, 0f);
        blender.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("bakery/blender", 80, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(80f, 40f), ContentArt.Slate, 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(64f, 90f), ContentArt.Sky.Lighten(0.45f) with { A = 0.7f }, 10f)),
        ]);
        // The offset is half the height, so the box rises from the blender's foot instead of being
        // centred on it.
        blender.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1.5f, offset = new Vector2(0f, 0.75f) };
        blender.AddComponent<PDSceneObject>().SetSceneGuid(BLENDER_GUID);
        var jug = PlaceFurniture.Area<LevelBlenderFoodDropArea>("Smoothie Blender Jug", blender, JUG_GUID, new Vector2(0f, 0.45f), new Vector2(0.55f, PlaceFurniture.AREA_THICKNESS));
        // The jug starts disabled. LevelSpineBlender gets hold of it through _dropArea below.
        jug.Enabled = false;
        var drink = new SceneObject("Smoothie Blender Drink", blender.Transform);
        drink.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var drinkView = drink.AddComponent<SpriteView>();
        // Plain white, as its hue comes from the Color set in the handler below. Its foot is at
        // 0.45 and it is 70 pixels high, which keeps it within the jug drawn from 40 to 130
        // pixels.
        drinkView.Sprite = PlaceFurniture.StandingSprite("bakery/blender-drink", 56, 70, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(56f, 70f), Color.White, 8f) with { OutlineWidth = 0f }]);
        drinkView.SortingOrder = 3;
        drink.SetActive(false);
        var lid = new SceneObject("Smoothie Blender Lid", blender.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        var lidView = lid.AddComponent<SpriteView>();
        lidView.Sprite = PlaceFurniture.StandingSprite("bakery/blender-lid", 70, 16, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(70f, 16f), ContentArt.Coral, 6f))]);
        lidView.SortingOrder = LevelSpineBlender.LID_FRONT_ORDER;
        var blocker = new SceneObject("Smoothie Blender Blocker", blender.Transform);
        blocker.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var stream = new SceneObject("Smoothie Blender Stream", blender.Transform);
        // With the blender itself at -0.1, the stream's middle lies at -0.85 from the stand's
        // middle and 1.2 above the floor. Its box, 0.6 high, reaches from 0.9 to 1.5 and so spans
        // the stand's top at 1.
        stream.Transform.LocalPosition = new Vector3(-0.75f, 0.2f, 0f);
        stream.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.6f };
        var liquid = stream.AddComponent<LevelDrinkDispenserLiquid>();
        liquid.Enabled = false;

        var smoothie = blender.AddComponent<LevelSpineBlender>();
        smoothie._dropArea = jug;
        smoothie._foodBlocker = blocker;
        smoothie._lid = lidView;
        smoothie._liquid = liquid;
        smoothie._soundPlayer = blender.AddComponent<GameSoundPlayer>();
        // Jug and blender point at each other, so this link can be made only once both components
        // exist.
        jug._blender = smoothie;
        // Keeps the picture in step with the blender's state: the drink shows while the jug is
        // full, in the colour passed along.
        smoothie.OnDrinkChangedAction += (isFull, color) =>
        {
            drink.SetActive(isFull);
            drinkView.Color = color;
            // IsClosed is read when the event fires, not when the handler is attached. Closed puts
            // the lid back at its starting place, 1.35 up; open sets it 0.45 to the right and 0.25
            // lower.
            lid.Transform.LocalPosition = new Vector3(smoothie.IsClosed ? 0f : 0.45f, smoothie.IsClosed ? 1.35f : 1.1f, 0f);
        };
    }

    private static void HummingBlender(Transform parent, Vector2 local)
    {
        // Thing returns the item component it added, so the sound player can be put on the same
        // object and linked afterwards.
        var blender = Thing<LevelBlender>("Hand Blender", HUMMING_BLENDER_GUID, parent, local, 40, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(40f, 30f), ContentArt.Lilac, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(30f, 40f), ContentArt.Sky.Lighten(0.4f), 6f)),
        ]);
        blender._soundPlayer = blender.SceneObject.AddComponent<GameSoundPlayer>();
    }

    private static void Fruit(int index, Vector2 position)
    {
        // One colour serves the drawing, the crumbs and the effect handler, so changing it in
        // s_fruits changes them together. For the kiwi it paints the cut face, while the skin is a
        // fixed brown.
        var (name, color) = s_fruits[index];
        // Each fruit has its own shape, big enough to be told from the one beside it.
        var fruit = name switch
        {
            "Banana" => Thing<LevelItem>(name, FruitGuids[index], null, position, 66, 40, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 31f, bottom - 30f), new Vector2(c.X - 16f, bottom - 12f), new Vector2(c.X + 4f, bottom - 8f), new Vector2(c.X + 24f, bottom - 14f), new Vector2(c.X + 32f, bottom - 26f), new Vector2(c.X + 20f, bottom - 24f), new Vector2(c.X, bottom - 24f), new Vector2(c.X - 18f, bottom - 32f)], color, 8f)) with { Shadow = true },
                VectorShape.Capsule(new Vector2(c.X - 31f, bottom - 30f), new Vector2(c.X - 28f, bottom - 37f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            ]),
            "Strawberry" => Thing<LevelItem>(name, FruitGuids[index], null, position, 50, 62, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 23f, bottom - 44f), new Vector2(c.X + 23f, bottom - 44f), new Vector2(c.X + 16f, bottom - 16f), new Vector2(c.X, bottom - 2f), new Vector2(c.X - 16f, bottom - 16f)], color, 14f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(34f, 12f), ContentArt.Leaf)),
                .. new[] { new Vector2(-8f, -34f), new Vector2(8f, -32f), new Vector2(0f, -22f), new Vector2(-10f, -18f) }.Select(d => VectorShape.Circle(new Vector2(c.X + d.X, bottom + d.Y), 2f, ContentArt.Lemon) with { OutlineWidth = 0f }),
            ]),
            _ => Thing<LevelItem>(name, FruitGuids[index], null, position, 62, 44, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(60f, 42f), ContentArt.Cocoa.Lighten(0.2f))) with { Shadow = true },
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 22f), 15f, color)),
                VectorShape.Circle(new Vector2(c.X + 12f, bottom - 22f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
            ]),
        };
        fruit.SceneObject.AddComponent<LevelEatableItemHandler>().CrumbsColor = color;
        fruit.SceneObject.AddComponent<LevelEffectColorHandler>().SetColor(color);
    }

    private static void Cup(int index, Transform parent, Vector2 local)
    {
        // The number in the name is index + 1, and Thing turns the name into a sprite key, so the
        // first cup is drawn under bakery/smoothie-cup-1. The liquid below uses one key for both
        // cups, its drawing being the same.
        var cup = Thing<LevelItem>($"Smoothie Cup {index + 1}", CupGuids[index], parent, local, 42, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(38f, 52f), ContentArt.Cream with { A = 0.8f }, 7f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 8f, bottom - 40f), new Vector2(c.X + 14f, bottom - 58f), 3f, ContentArt.Coral)),
        ]);
        var liquid = new SceneObject(cup.SceneObject.Name + " Liquid", cup.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        var view = liquid.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("bakery/cup-liquid", 32, 36, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(32f, 36f), Color.White, 5f) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;
        // The liquid carries a scene guid of its own, apart from its cup's, so it has its own
        // identity in the scene.
        liquid.AddComponent<PDSceneObject>().SetSceneGuid(CupLiquidGuids[index]);
        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = view;
        var fillable = cup.SceneObject.AddComponent<LevelFillableItemHandler>();
        // The fillable handler is given the liquid object itself, and _startFull is false so that
        // the cup begins empty.
        fillable._liquid = liquid;
        fillable._startFull = false;
        cup.SceneObject.AddComponent<LevelDrinkableItemHandler>();
    }

    private static T Thing<T>(string name, string guid, Transform? parent, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name, parent);
        // Without a parent the position is taken in the world; with one it is an offset from that
        // parent. Fruits use the first way, cups and the small blender the second.
        if (parent is null)
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(position, 0f);
        }

        // The key comes from the name alone, so two things with the same name but different shapes
        // would share one key.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("bakery/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // The box is worked out from the pixel size, so it follows the drawing; half the height as
        // offset sets its lower edge on the object's origin.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Added last, so the item finds the view, shape, guid and sorting group already on its
        // object.
        return obj.AddComponent<T>();
    }
}
