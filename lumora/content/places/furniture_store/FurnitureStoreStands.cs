/*
 * Builds one scene object per row of a small table and wires it to the game's spawner, which gives
 * out boxes of that row's furniture. The row's code is the key to the rest: it finds the size,
 * colour and template guid in FurnitureStoreTemplates and goes into the sprite names. Build walks
 * the table, Stand assembles one stand from pictures, a shape and components, and Child hangs each
 * picture at an offset from the stand's foot.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// The showroom's three stands: a round podium showing its furniture with a tag of the boxes left, a star sticker when
/// one box is left and a sold-out sign once the last box is gone. A drag that starts anywhere on a stand pulls out a box.
/// </summary>
public static class FurnitureStoreStands
{
    public const float PODIUM_HEIGHT = 0.4f;
    /// <summary>
    /// Podium, furniture and signs take rising orders, so each is drawn over the one before. The
    /// stock tag shares SIGN_ORDER and puts its digits one higher, at -17.
    /// </summary>
    public const int PODIUM_ORDER = -20;
    public const int STOCK_ORDER = -19;
    public const int SIGN_ORDER = -18;

    /// <summary>Each stand: where it stands, its furniture's type code and its scene guid.</summary>
    public static readonly (float X, string Code, string Guid)[] Stands =
    [
        (-7.4f, "Sofa", "8b3e1f6a-2c9d-4a57-b0e4-7d1c5f9a3e62"),
        (-3f, "Lamp", "2f7a9c4e-6b1d-4e38-9a05-c3e8d1f6b247"),
        (1.4f, "Table", "d6c1a8e3-4f2b-4b79-8e60-1a9f3c7e5d84"),
    ];

    public static void Build(float groundTop)
    {
        foreach (var (x, code, guid) in Stands)
        {
            Stand(new Vector2(x, groundTop), code, guid);
        }
    }

    private static void Stand(Vector2 at, string code, string guid)
    {
        // First throws when no furniture has this code, so a row added to Stands needs a matching
        // row in Furnitures.
        var (_, furnitureGuid, width, height, color) = FurnitureStoreTemplates.Furnitures.First(f => f.Code == code);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        var stand = new SceneObject(code + " Stand");
        stand.Transform.Position = new Vector3(at, 0f);
        // The podium reaches 0.2 past the furniture on either side but keeps a minimum of 1.6. At
        // 100 pixels per unit the 220-pixel sofa gives 2.6, while the 80-pixel lamp would give 1.2
        // and gets 1.6.
        var podiumWidth = MathF.Max(1.6f, size.X + 0.4f);
        Child(stand, "Podium", Vector2.Zero, PODIUM_ORDER, PlaceFurniture.StandingSprite("furniture-store/podium-" + code.ToLowerInvariant(), (int)(podiumWidth * 100f), (int)(PODIUM_HEIGHT * 100f),
            (c, bottom) => [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - PODIUM_HEIGHT * 50f), new Vector2(podiumWidth * 100f, PODIUM_HEIGHT * 100f), ContentArt.Cream.Darken(0.08f), 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true }]));
        var stock = Child(stand, code + " On Show", new Vector2(0f, PODIUM_HEIGHT), STOCK_ORDER, FurnitureStoreTemplates.Picture(code, color));
        var last = Child(stand, "Last One Sticker", new Vector2(size.X / 2f + 0.1f, PODIUM_HEIGHT + size.Y), SIGN_ORDER, ContentArt.Sprite("furniture-store/last-one", 70, 70, c =>
            [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 33f, 16f), ContentArt.Lemon, 4f)), VectorShape.Circle(c, 7f, ContentArt.Coral) with { OutlineWidth = 0f }]));
        var soldOut = Child(stand, "Sold Out Sign", new Vector2(0f, PODIUM_HEIGHT + 0.55f), SIGN_ORDER, ContentArt.Sprite("furniture-store/sold-out", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 50f, ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(c + new Vector2(-22f, -22f), c + new Vector2(22f, 22f), 8f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-22f, 22f), c + new Vector2(22f, -22f), 8f, Color.White) with { OutlineWidth = 0f },
        ]));
        // Both signs start hidden, and the handler receives them below.
        last.SceneObject.SetActive(false);
        soldOut.SceneObject.SetActive(false);

        var spawnPoint = new SceneObject("Box Spawn Point", stand.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, PODIUM_HEIGHT, 0f);
        // The shape covers podium and furniture, with at least 1.1 above the podium, the height of
        // the sold-out sign: the table, 1.0 tall, gives 1.5 and the lamp, 1.8 tall, gives 2.2.
        // Half the height as offset keeps the lower edge on the floor.
        var standHeight = PODIUM_HEIGHT + MathF.Max(size.Y, 1.1f);
        stand.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = podiumWidth, height = standHeight, offset = new Vector2(0f, standHeight / 2f) };
        stand.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var spawner = stand.AddComponent<LevelSpawner>();
        var handler = stand.AddComponent<LevelFurnitureSpawner>();
        handler._spawnPoint = spawnPoint.Transform;
        handler._spawner = spawner;
        handler._stockSpriteRenderer = stock;
        handler._lastItemSign = last;
        handler._soldOutSign = soldOut;
        // The three stands share one box template; the type code and the furniture guid below are
        // what set their boxes apart.
        handler._boxPrefabReference = new PDPrefabReference { prefabGuid = FurnitureStoreTemplates.BOX_GUID };
        handler._furnitureTypeIndex = code;
        handler._furnitruePrefabReference = new PDPrefabReference { prefabGuid = furnitureGuid };
        // The tag reads its number from the handler, so the handler has to exist first.
        FurnitureStoreStockCount.Add(handler, new Vector2(0f, PODIUM_HEIGHT / 2f), SIGN_ORDER);
    }

    private static SpriteView Child(SceneObject parent, string name, Vector2 local, int order, Sprite? sprite)
    {
        var view = PlaceSetting.Place(name, Vector3.Zero, order, sprite);
        // The view is placed at the origin and gets its real position only after parenting, as an
        // offset from the stand's foot.
        view.Transform.SetParent(parent.Transform, false);
        view.Transform.LocalPosition = new Vector3(local, 0f);
        return view;
    }
}
