/*
 * Sets up a gift-giving corner in two halves that meet through shared guids. RegisterTemplates
 * gives the template registry one builder for each entry in Templates, and each builder dresses a
 * root object with a sprite, a collision box and a PDPrefab carrying that entry's guid. Build
 * places the people, the bucket and the box in the scene, and hands the two item handlers
 * references holding those same guids, not the objects themselves. TemplateSprite draws both the
 * templates and the box standing on the floor, at a larger scale for most templates.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's right end, past the pack box: three friends standing side by side, a candy bucket and a wrapped
/// gift box. Whoever holds the bucket or the box at the friends' right gets treats, or a present, from them.
/// </summary>
public static class GirlsLivingRoomGiftCircle
{
    /// <summary>
    /// Joined straight onto the template's name, so the closing slash is needed: the lollipop is
    /// registered as "Places/Gifts/Candy_Treat_Lollipop".
    /// </summary>
    public const string TEMPLATES_FOLDER = "Places/Gifts/";

    /// <summary>The friends: a premade one whose treat is always the toothbrush box, one who gives a pencil at the exchange, and one more.</summary>
    public static readonly (string Name, string Guid, int Id, float X, Color Hair, Color Shirt)[] Friends =
    [
        ("Pia", "6532053d-d62b-4ce8-8376-f07f471ca38a", 100_151, 20.3f, ContentArt.Berry, ContentArt.Leaf),
        ("Ben", "fe9bbdb3-b168-42ae-851d-4e4f506ada1c", 100_126, 21.3f, ContentArt.Cocoa, ContentArt.Sky),
        ("Ada", "976eddd6-78b2-4fc4-a40f-e620987e072a", 250_411, 22.3f, ContentArt.Lemon, ContentArt.Coral),
    ];

    /// <summary>
    /// Both stand to the right of the last friend at 22.3, the bucket 1.2 units past her and the
    /// box 0.7 further on. Moving a friend means checking these too.
    /// </summary>
    public const float BUCKET_X = 23.5f;
    public const float GIFT_BOX_X = 24.2f;
    public const string BUCKET_GUID = "ee33b12e-4eab-451d-8ba0-91e39cdb8fce";
    /// <summary>
    /// The drop area within the bucket has its own scene guid, apart from the bucket's.
    /// </summary>
    public const string BUCKET_INSIDE_GUID = "9ced158e-21d8-4066-afff-dbe8d6ab261b";
    public const string GIFT_BOX_GUID = "f36a981b-6654-4fcb-a1c9-b0cef7924558";

    /// <summary>
    /// These guids are written on the prefabs by RegisterTemplates and into the handlers'
    /// references by Build. Both sides read the same constant, so a guid changed here stays
    /// matched, while one typed out elsewhere would not.
    /// </summary>
    public const string LOLLIPOP_GUID = "154abcb9-7254-40b6-9e61-7738be9f3543";
    public const string CHOCOLATE_GUID = "5c2d0037-1a63-4759-9099-e0a933cc44e7";
    public const string TOOTHBRUSH_BOX_GUID = "88780eee-dafc-4f9e-afa0-fa285f55eb1e";
    public const string RED_WRAP_GUID = "2fdace66-9a4a-47de-852a-b6c490419781";
    public const string GREEN_WRAP_GUID = "c49c7f98-38ad-4237-a0fb-3e304a984c52";
    public const string GOLD_WRAP_GUID = "e13a4ea0-d5d9-46bd-b86c-266254833c19";
    public const string PENCIL_GUID = "7ca9660c-17c0-418a-a2b6-c3f9d9d40b5f";
    public const string CANDY_CANE_GUID = "270e9dac-56b0-453a-bc16-b6f2846522be";

    /// <summary>The saved templates by name, as the gift tables name them.</summary>
    public static readonly (string Name, string Guid)[] Templates =
    [
        ("Candy_Treat_Lollipop", LOLLIPOP_GUID),
        ("Candy_Treat_Chocolate", CHOCOLATE_GUID),
        ("Box_TransformableItem_HalloweenToothBrush", TOOTHBRUSH_BOX_GUID),
        ("Gift_Wrap_Red", RED_WRAP_GUID),
        ("Gift_Wrap_Green", GREEN_WRAP_GUID),
        ("Gift_Wrap_Gold", GOLD_WRAP_GUID),
        ("Pencil_Xmas23", PENCIL_GUID),
        ("Candy_Cane_Xmas23", CANDY_CANE_GUID),
    ];

    /// <summary>
    /// Used for both the draggable and its sorting group, so the two agree on the order.
    /// </summary>
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    /// <summary>
    /// Only hands builders to the registry; the objects are made when a builder is run on a root. A
    /// new gift needs an entry in Templates, and a case in TemplateSprite unless it should look
    /// like a wrapped parcel.
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (var (name, guid) in Templates)
        {
            // The loop variables are new on each pass, so each builder keeps its own name and guid
            // however late it runs.
            TemplateRegistry.Register(TEMPLATES_FOLDER + name, root =>
            {
                var grow = Grow(name);
                // The collision box grows with the drawing, or a big sweet could be grabbed only
                // near its foot. A lollipop gets 0.35 × 2 = 0.7 units, a wrap 0.45 × 1.45 =
                // 0.6525, and the toothbrush box stays at 0.35.
                var size = (name.StartsWith("Gift_Wrap", StringComparison.Ordinal) ? 0.45f : 0.35f) * grow;
                // The box is lifted by half its height so that its lower edge lies at the root's
                // origin, where the standing sprite has its foot.
                var sceneObject = ParkScene.DressDraggable(root, ITEM_ORDER, TemplateSprite(name, grow),
                    new CShapeModel { type = CShapeModel.Type.Box, width = size, height = size, offset = new Vector2(0f, size / 2f) });
                root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
                // The three wraps pass this test, and the sweets, the toothbrush box and the
                // pencil do not. A new wrap must keep the prefix, which also decides its size here
                // and its scale in Grow.
                if (name.StartsWith("Gift_Wrap", StringComparison.Ordinal))
                {
                    // What it opens into is set by whoever gives it.
                    root.AddComponent<LevelTransformableCustomItemHandler>();
                }

                // Comes after the dressing because the prefab lists the scene object that
                // DressDraggable returned.
                var prefab = root.AddComponent<PDPrefab>();
                prefab.PrefabGuid = guid;
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    /// <summary>The friends, the bucket and the gift box, on the floor at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        foreach (var (name, guid, id, x, hair, shirt) in Friends)
        {
            // Person may give null, and then the whole chain is null and the colours are skipped,
            // so one missing friend does not stop the others or the bucket and box below.
            if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = hair;
                look.Shirt = shirt;
            }
        }

        var bucket = GirlsLivingRoomTable.Thing("Candy Bucket", BUCKET_GUID, new Vector2(BUCKET_X, groundTop), BucketSprite(), 0.62f, 0.66f);
        // A child of the bucket, so its position is local: 0.4 up, a little under the pail's drawn
        // rim, and 0.48 wide to stay between the sloping sides.
        var inside = PlaceFurniture.Area<LevelDropArea>("Candy Bucket Inside", bucket, BUCKET_INSIDE_GUID, new Vector2(0f, 0.4f), new Vector2(0.48f, PlaceFurniture.AREA_THICKNESS));
        var trick = bucket.AddComponent<LevelCATrickOrTreatItemHandler>()!;
        trick._dropArea = inside;
        // Both sweets must be among Templates, since a reference carries nothing but the guid.
        trick._giftsPDPrefabReferences = [Reference(LOLLIPOP_GUID), Reference(CHOCOLATE_GUID)];

        // Drawn at the default scale of 1, so it keeps to the 0.45 size given here, while the
        // green wrap made from the template is 1.45 times as big.
        var box = GirlsLivingRoomTable.Thing("Xmas Gift Box", GIFT_BOX_GUID, new Vector2(GIFT_BOX_X, groundTop), TemplateSprite("Gift_Wrap_Green"), 0.45f, 0.45f);
        var exchange = box.AddComponent<LevelCAXmasGiftExchangerItemHandler>()!;
        exchange._giftsPDPrefabReferences = [Reference(CANDY_CANE_GUID)];
        exchange._clothingGiftsName = ["Hat_A/357"];
        // The plain wraps go in this list; the gold one is kept out of it and given on its own
        // below.
        exchange._giftWrapPDPrefabReferences = [Reference(RED_WRAP_GUID), Reference(GREEN_WRAP_GUID)];
        // Takes a single reference, not a list, though the field's name is a plural.
        exchange._specialGiftWrapPDPrefabReferences = Reference(GOLD_WRAP_GUID);
    }

    /// <summary>
    /// Does not check that the guid belongs to a template, so a mistyped one passes through here
    /// unnoticed.
    /// </summary>
    private static PDPrefabReference Reference(string guid) => new() { prefabGuid = guid };

    // A smiling pumpkin pail under its handle, bigger than life so it reads as the candy bucket from across the room.
    private static Sprite? BucketSprite() => PlaceFurniture.StandingSprite("livingroom/candy-bucket", 64, 70, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 56f), new Vector2(46f, 26f), ContentArt.Ink.Lighten(0.2f))) with { OutlineWidth = 3f },
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f, bottom - 46f), new(c.X + 28f, bottom - 46f), new(c.X + 22f, bottom - 2f), new(c.X - 22f, bottom - 2f)], ContentArt.Coral, 8f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X - 10f, bottom - 28f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 10f, bottom - 28f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 11f, bottom - 15f), new Vector2(c.X + 11f, bottom - 15f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    // What the circle hands round is drawn bigger than life, so a child tells a lollipop from a candy cane in the hand.
    private static float Grow(string name) => name switch
    {
        "Candy_Treat_Lollipop" or "Candy_Treat_Chocolate" => 2f,
        "Candy_Cane_Xmas23" => 2.2f,
        _ when name.StartsWith("Gift_Wrap", StringComparison.Ordinal) => 1.45f,
        _ => 1f,
    };

    /// <summary>
    /// A name without a case of its own falls through to the wrapped parcel, which is how the three
    /// wraps are drawn, told apart by WrapColor alone.
    /// </summary>
    private static Sprite? TemplateSprite(string name, float grow = 1f)
    {
        // Keeps the two sizes of one drawing under different keys: the green wrap is
        // "livingroom/gift-gift_wrap_green" on the floor and the same with "-grown" as a template.
        // The key does not hold the scale itself, so two different enlargements of one name would
        // share a key.
        var key = "livingroom/gift-" + name.ToLowerInvariant() + (grow == 1f ? string.Empty : "-grown");
        return name switch
        {
            "Candy_Treat_Lollipop" => GrownArt.Standing(key, 35, 35, grow, (c, bottom) =>
            [
                VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 18f), 2f, ContentArt.Cream) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 24f), 10f, ContentArt.Berry)),
            ]),
            "Candy_Treat_Chocolate" => GrownArt.Standing(key, 35, 35, grow, (c, bottom) =>
                [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(30f, 18f), ContentArt.Cocoa, 4f)) with { Shadow = true }]),
            "Box_TransformableItem_HalloweenToothBrush" => GrownArt.Standing(key, 35, 35, grow, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 13f), new Vector2(30f, 24f), ContentArt.Lilac, 4f)) with { Shadow = true },
                VectorShape.Capsule(new Vector2(c.X - 9f, bottom - 13f), new Vector2(c.X + 9f, bottom - 13f), 2.5f, ContentArt.Sky) with { OutlineWidth = 0f },
            ]),
            "Pencil_Xmas23" => GrownArt.Standing(key, 35, 35, grow, (c, bottom) =>
                [ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 6f), new Vector2(c.X + 14f, bottom - 6f), 4f, ContentArt.Leaf)) with { Shadow = true }]),
            "Candy_Cane_Xmas23" => GrownArt.Standing(key, 35, 35, grow, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 2f), new Vector2(c.X + 4f, bottom - 24f), 3f, ContentArt.Cream)),
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 24f), new Vector2(c.X - 6f, bottom - 28f), 3f, ContentArt.Coral)),
            ]),
            _ => GrownArt.Standing(key, 45, 45, grow, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(40f, 34f), WrapColor(name), 4f)) with { Shadow = true },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(7f, 34f), ContentArt.Cream) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 6f, bottom - 38f), new Vector2(12f, 8f), ContentArt.Cream)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 38f), new Vector2(12f, 8f), ContentArt.Cream)),
            ]),
        };
    }

    /// <summary>
    /// Green has no case of its own: it comes from the default, as would any other name that
    /// reaches the parcel drawing.
    /// </summary>
    private static Color WrapColor(string name) => name switch
    {
        "Gift_Wrap_Red" => ContentArt.Coral,
        "Gift_Wrap_Gold" => ContentArt.Lemon,
        _ => ContentArt.Leaf,
    };
}
