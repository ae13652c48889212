/*
 * Sets up a stretch of the ice cream shop where things are traded with a seller, by means of
 * components that Build puts on scene objects. The trades know people by id, not by object, so no
 * seller has to be passed between the methods. MoneyTray and TastingTable make their goods through
 * Thing and hang them under a drop area on a Table; Trade adds the exchange to the cups and the
 * card. The card's trade depends on the cups' trades, so those are gathered in an array first.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The treat stand past the garden: the cone seller (or the helper from the scare cart) takes a dollar bill from the
/// money tray and hands out a cone for it, to be put down on the cone stand beside; three tasting cups, each handed to the seller once, fill the stamp card
/// beside them, and the full card handed over brings a berry star.
/// </summary>
public static class IcecreamShopTreats
{
    /// <summary>
    /// Starts where the garden ends, and RIGHT_X is in turn where the treat bar starts, so a change
    /// of WIDTH shifts that neighbour too.
    /// </summary>
    public const float LEFT_X = IcecreamShopGarden.RIGHT_X;
    public const float WIDTH = 9f;
    public const float RIGHT_X = LEFT_X + WIDTH;
    public const float TRAY_X = LEFT_X + 1.5f;
    public const float SELLER_X = LEFT_X + 4f;
    public const float TASTING_X = LEFT_X + 6.6f;
    /// <summary>
    /// The table picture's top is drawn 90 pixels up to match; areas, bills, cups and card are
    /// placed from this number, so the two go together.
    /// </summary>
    public const float TABLE_HEIGHT = 0.9f;

    public const string SELLER = "Cone Seller";
    public const string SELLER_GUID = "0b6f3c59-2d71-4e8a-9f14-6a3e8c5d2b71";
    public const int SELLER_ID = 2203;
    public const string CARD = "Stamp Card";
    public const string CONE_STAND = "Cone Stand";
    public const string CONE_STAND_LOOK = "Cone Stand Look";
    public const string STAR_NAME = "Berry Star";

    public static readonly string[] BillNames = ["Dollar Bill 1", "Dollar Bill 2", "Dollar Bill 3"];
    public static readonly string[] CupNames = ["Berry Tasting Cup", "Mint Tasting Cup", "Cocoa Tasting Cup"];

    /// <summary>
    /// Matched by index with BillNames, whose length drives the loop: a name without a guid here
    /// would throw when the tray is built.
    /// </summary>
    private static readonly string[] s_billGuids = ["6d2a8f41-3c9e-4b57-a1d8-2f7e5c9b3a64", "a4e71c92-8b3d-4f16-9e5a-7c2d1b8f6e35", "3f8b5d27-6e1a-4c94-b2f7-9d4a6c1e8b52"];
    private static readonly string[] s_cupGuids = ["c81e4a63-5f2b-4d79-8a3c-1e6f9b2d7c48", "5e9d2b74-1a6c-4f83-b5e2-8c3a7d1f9e26", "9b3c7e18-4d5a-4a62-8f1b-6e2d9c5a3b87"];
    private static readonly string[] s_cupPrefabGuids = ["2c6f9a35-8e1d-4b74-a3c5-7f1e4d8b2a69", "e7a3d158-2b9c-4e61-9d4f-3a8c6e2b1f57", "4a9e1c76-3f5b-4d28-b6a1-9c7e2f5d8a34"];
    private static readonly Color[] s_cupFlavours = [ContentArt.Berry.Lighten(0.3f), ContentArt.Leaf.Lighten(0.35f), ContentArt.Cocoa.Lighten(0.3f)];
    private const string CARD_GUID = "71d4b8e2-9a3f-4c65-8e17-5b2c9f4a6d83";
    private const string CARD_PREFAB_GUID = "b35f7a19-6c2e-4d84-a9b1-2e8d5c7f3a46";
    private const string CONE_STAND_GUID = "5c1a9e37-2f8d-4b46-a7e3-9d6b2c4f1a85";
    private const string TRAY_GUID = "8e2c6a47-1d9b-4f35-b7e8-4a1f6c3d9e52";
    private const string TABLE_GUID = "f49a2d63-7b1e-4c58-9a6d-3e8b1f5c7a24";
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    public static void Build(float groundTop)
    {
        PlacePeople.Person(SELLER, SELLER_GUID, SELLER_ID, new Vector2(SELLER_X, groundTop));
        MoneyTray(new Vector2(TRAY_X, groundTop));
        TastingTable(new Vector2(TASTING_X, groundTop));
    }

    // A bill pays for a cone at either of the shop's two sellers; it is spent in the trade.
    private static void MoneyTray(Vector2 position)
    {
        var table = Table("Money Table", position, ContentArt.Lemon.Lighten(0.3f));
        // The bills lie in a heap: one let go over another stays where it is let go.
        var tray = PlaceFurniture.Area<LevelDropAllowOverlappingItemsArea>("Money Tray", table, TRAY_GUID, new Vector2(-0.3f, TABLE_HEIGHT), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        ConeStand(table);
        for (var i = 0; i < BillNames.Length; i++)
        {
            // The bills lie 0.3 apart at -0.6, -0.3 and 0 from the table's middle, centred on the
            // tray, which reaches from -0.9 to 0.3; being 70 pixels wide, they overlap.
            var bill = Thing<LevelDollarBill>(BillNames[i], s_billGuids[i], new Vector2(position.X - 0.6f + i * 0.3f, position.Y + TABLE_HEIGHT), "icecream/dollar-bill", 70, 44, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(70f, 44f), ContentArt.Leaf, 4f)),
                VectorShape.Circle(new Vector2(c.X, bottom - 22f), 11f, ContentArt.Leaf.Darken(0.25f)) with { OutlineWidth = 0f },
            ]);
            // The bill was placed in world coordinates, so the flag keeps its world position under
            // the new parent; taken as local, the same numbers would put it far off the tray.
            bill.Transform.SetParent(tray.Transform, true);
            var trade = bill.SceneObject.AddComponent<LevelGivenToCharactersForExchangeItemHandler>();
            // Either id will do for this trade, while the cups and the card go to the seller
            // alone.
            trade._characterIds = [SELLER_ID, IcecreamShopScareStand.HELPER_ID];
            trade._giftReference = new PDPrefabReference { prefabGuid = MachineTemplates.CONE_GUID };
        }
    }

    // Each cup is tasted once; the card is taken only when all three were, so a card handed over too early is not spent.
    private static void TastingTable(Vector2 position)
    {
        var table = Table("Tasting Table", position, ContentArt.Sky.Lighten(0.35f));
        var top = PlaceFurniture.Area<LevelDropArea>("Tasting Table Top", table, TABLE_GUID, new Vector2(0f, TABLE_HEIGHT), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        var cups = new LevelMultiGivenToCharacterForExchangeItemHandlerBasedOnGUID[CupNames.Length];
        for (var i = 0; i < CupNames.Length; i++)
        {
            var flavour = s_cupFlavours[i];
            // Steps of 0.5 put the cups at -0.8, -0.3 and 0.2 from the table's middle, which
            // leaves 0.7 for the card within the top's half width of 0.9.
            var cup = Thing<LevelItem>(CupNames[i], s_cupGuids[i], new Vector2(position.X - 0.8f + i * 0.5f, position.Y + TABLE_HEIGHT), "icecream/tasting-cup-" + i, 44, 60, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 21f, bottom - 40f), new(c.X + 21f, bottom - 40f), new(c.X + 15f, bottom), new(c.X - 15f, bottom)], ContentArt.Cream, 3f)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 47f), new Vector2(38f, 24f), flavour)),
            ]);
            cup.Transform.SetParent(top.Transform, true);
            Beings.StaysGoneWhenUsedUp(cup, s_cupPrefabGuids[i]);
            cups[i] = Trade(cup, MachineTemplates.CONE_GUID);
        }

        // The dots sit 19 pixels apart at -19, 0 and 19; a fourth flavour would fall at 38,
        // outside the card's half width of 32.
        var card = Thing<LevelItem>(CARD, CARD_GUID, new Vector2(position.X + 0.7f, position.Y + TABLE_HEIGHT), "icecream/stamp-card", 64, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 23f), new Vector2(64f, 46f), ContentArt.Cream.Lighten(0.2f), 5f)),
            .. s_cupFlavours.Select((flavour, i) => VectorShape.Circle(new Vector2(c.X - 19f + i * 19f, bottom - 23f), 8f, flavour) with { OutlineWidth = 2f }),
        ]);
        card.Transform.SetParent(top.Transform, true);
        Beings.StaysGoneWhenUsedUp(card, CARD_PREFAB_GUID);
        // First throws when no toy template carries the name, so the star has to be among the
        // templates by the time the table is built.
        var cardTrade = Trade(card, PlaceToys.Templates.First(t => t.Name == STAR_NAME).PrefabGuid);
        cardTrade.multiExchangeItems = cups;
        // The and-assignment can only turn the answer to no, so a refusal by an earlier listener
        // stands. With two of the three cups handed over the condition fails, canConsume becomes
        // false and the card is kept.
        cardTrade.CanPlaceOnAvatarHandsAction += (ILevelAvatar _, LevelItem _, ref bool canConsume) =>
            canConsume &= cardTrade.IsRecievingGiftMeetsTheCondition();
    }

    // A stand for one cone, where the cone bought is put down: it takes nothing else, and glows while it holds one.
    private static void ConeStand(SceneObject table)
    {
        // Reaches from 0.4 to 0.9 right of the table's middle, clear of the tray's end at 0.3.
        var stand = PlaceFurniture.Area<LevelConeConsumerArea>(CONE_STAND, table, CONE_STAND_GUID, new Vector2(0.65f, TABLE_HEIGHT + 0.25f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        var look = new SceneObject(CONE_STAND_LOOK, table.Transform);
        look.Transform.LocalPosition = new Vector3(0.65f, TABLE_HEIGHT, 0f);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = StandSprite("icecream/cone-stand", ContentArt.Lilac);
        view.SortingOrder = 1;
        var glow = stand.SceneObject.AddComponent<LevelChangeSpriteDropAreaHandler>();
        glow._dropArea = stand;
        glow._spriteRenderer = view;
        // The unlit picture is read back from the view, so the view's sprite has to be set first.
        glow._offSprite = view.Sprite;
        glow._onSprite = StandSprite("icecream/cone-stand-lit", ContentArt.Lemon.Lighten(0.2f));
    }

    /// <summary>
    /// Both states share one shape and size, so the swap changes the colour and nothing moves; each
    /// colour needs its own key.
    /// </summary>
    private static Sprite? StandSprite(string key, Color color) => PlaceFurniture.StandingSprite(key, 50, 26, (c, bottom) =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 13f), new Vector2(50f, 26f), color, 8f))]);

    /// <summary>
    /// Adds the seller-only exchange to an item and returns it, as the callers still need it: the
    /// cups' go into the array, and the card's gets its condition.
    /// </summary>
    private static LevelMultiGivenToCharacterForExchangeItemHandlerBasedOnGUID Trade(LevelItem item, string giftGuid)
    {
        var trade = item.SceneObject.AddComponent<LevelMultiGivenToCharacterForExchangeItemHandlerBasedOnGUID>();
        trade._characterID = SELLER_ID;
        trade._giftReference = new PDPrefabReference { prefabGuid = giftGuid };
        return trade;
    }

    /// <summary>
    /// The picture key comes from the name, so Money Table gives icecream/money-table; two tables
    /// of one name would share a key whatever their colours.
    /// </summary>
    private static SceneObject Table(string name, Vector2 position, Color top)
    {
        var key = "icecream/" + name.Replace(' ', '-').ToLowerInvariant();
        return PlaceFurniture.Furniture(name, position, PlaceFurniture.StandingSprite(key, 200, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 40f), new Vector2(14f, 80f), ContentArt.Cocoa.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(200f, 16f), top, 6f), ContentArt.LARGE_OUTLINE),
        ]));
    }

    // A drawn saved thing whose position is the middle of its base, of the kind the places that take only it look for.
    private static T Thing<T>(string name, string guid, Vector2 position, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite(key, width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // The box is lifted by half its height because the object's position is its base: a cup 60
        // pixels high gets its box centred 30 pixels up.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        return obj.AddComponent<T>()!;
    }
}
