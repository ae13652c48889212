/*
 * Builds the capsule machine, the wrapping machine and the coin stand, along with the capsule and
 * toy prefabs they deal in. RegisterTemplates stores a picture for each look and registers the two
 * prefab templates; Build then places the furniture and the coins in the scene. The two halves are
 * tied only by prefab ids: Machine and Wrapper name the capsule and the toy by guid and never hold
 * a template. Each template passes through Dress first and Finish last, because Finish needs the
 * scene object that Dress returns. The playing itself is left to the components, which are wired
 * to each other here through their fields and events.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Game.Level;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's toy corner at its left end: a capsule machine whose coin slot turns its handle once for each coin, and a
/// capsule rolls onto the tray; tapped, a capsule opens on one of six little toys. Coins lie on the bench beside it.
/// Left of them a wrapping machine turns a toy or a capsule left in its slot into a gift.
/// </summary>
public static class MallToyCorner
{
    public const string FOLDER = "Places/ToyCorner/";
    /// <summary>
    /// This id and TOY_GUID name prefabs: Finish stamps them on the templates, and the machine, the
    /// capsule and the wrapper refer to them. The three ids below them belong to single objects
    /// standing in the scene.
    /// </summary>
    public const string CAPSULE_GUID = "3a7d1e59-b2c4-4f86-9e03-6d8b1a4c7f25";
    public const string TOY_GUID = "e91c4b07-5d3a-4e28-8f6b-2c7a0d9e4b13";
    public const string MACHINE_GUID = "6f2b8d3e-a147-4c95-b0d8-1e5c9a7f3b62";
    public const string SLOT_GUID = "b85e2a1c-7f4d-4039-a6e1-9c3d5b8f0a47";
    public const string TRAY_GUID = "2d9f6c3a-8e1b-4a75-b4c2-7a0e3d6f9b18";
    /// <summary>
    /// Centre of the machine along the ground. At 100 pixels to the unit the wrapper spans -23.85
    /// to -22.15, the bench -21.4 to -19.4 and the machine -18.75 to -17.25, so widening a drawing
    /// eats into gaps of 0.75 and 0.65.
    /// </summary>
    public const float MACHINE_X = -18f;
    public const float COINS_X = -20.4f;
    /// <summary>
    /// Half of these go on each board. Raising the number needs as many ids in s_coinGuids, or
    /// Build indexes past its end, and the column formula in Build centres a row of three only.
    /// </summary>
    public const int COINS = 6;
    /// <summary>
    /// Height of the board's top edge above the ground. The drawing, the drop area and the coins
    /// all read this one value, so they move together when it changes.
    /// </summary>
    private const float COIN_HIGH_BOARD = 1.38f;
    private const float COIN_LOW_BOARD = 0.66f;
    /// <summary>
    /// Distance between coin centres. A coin's box is 0.62 wide, which leaves 0.02 between
    /// neighbours.
    /// </summary>
    private const float COIN_SPACING = 0.64f;
    public const float WRAPPER_X = -23f;
    public const string WRAPPER_SLOT_GUID = "4e8a2c6f-1b3d-4f95-a7c0-9d2e5b8f1a63";

    public static readonly string[] TemplateGuids = [CAPSULE_GUID, TOY_GUID];

    /// <summary>
    /// Indexed by look number minus one, so there must be at least as many colours here as
    /// LevelGachaponMachineCapsule.LOOKS.
    /// </summary>
    private static readonly Color[] s_capsuleColors = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf];
    /// <summary>
    /// Handed out in Build's order: the first three go to the high board from left to right, the
    /// last three to the low one. Reordering them swaps which coin has which id.
    /// </summary>
    private static readonly string[] s_coinGuids =
    [
        "5b3e8a1d-2c6f-4d97-a0b4-8e1c3f7a5d29", "c7a1d4e8-3b9f-4e62-9d05-1a6c8e2f4b3a", "8e2c5f1a-7d3b-4a96-b1e4-3f9a6c0d2e4b",
        "1f6a9d3c-4e8b-4c27-a5f0-7b2d9e1c6a5c", "d4b7e2a9-1c5f-4f38-8a6d-0e3b7c9f2a6d", "9a3c6e1f-5b2d-4d84-b7a0-2c8e4f1b3a7e",
    ];

    public static void RegisterTemplates()
    {
        // Looks count from 1, both in the resource path and in the drawing's name, while the
        // colour array counts from 0; look 1 therefore takes Coral.
        for (var n = 1; n <= LevelGachaponMachineCapsule.LOOKS; n++)
        {
            var color = s_capsuleColors[n - 1];
            // The key is put together from the item class's own path constants, so a change to
            // them carries over to the pictures registered here.
            Register(LevelGachaponMachineCapsule.SPRITE_PATH + n + LevelGachaponMachineCapsule.SPRITE_SUFFIX, PlaceFurniture.StandingSprite("toycorner/capsule-" + n, 50, 50, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 25f), 24f, color)) with { Shadow = true },
                VectorShape.Ellipse(new Vector2(c.X, bottom - 34f), new Vector2(44f, 26f), ContentArt.Cream.Lighten(0.3f) with { A = 0.85f }) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(48f, 4f), color.Darken(0.25f), 2f) with { OutlineWidth = 0f },
            ]));
        }

        for (var n = 1; n <= LevelGachaponMachineToy.LOOKS; n++)
        {
            // A for loop has one variable shared by all its rounds, so the drawing callback
            // captures this copy. If it captured n and ran later, it would see the value n had
            // reached by then.
            var look = n;
            // The centre handed to ToyShapes lies 28 pixels above the bottom, half of the 56 pixel
            // picture. ToyShapes draws the fish for every number outside 1 to 5, so a seventh look
            // would need its own case to differ from the sixth.
            Register(LevelGachaponMachineToy.SPRITE_PATH + n + LevelGachaponMachineCapsule.SPRITE_SUFFIX, PlaceFurniture.StandingSprite("toycorner/toy-" + n, 56, 56, (c, bottom) => ToyShapes(look, new Vector2(c.X, bottom - 28f))));
        }

        TemplateRegistry.Register(FOLDER + "Capsule", root =>
        {
            var sceneObject = Dress<LevelGachaponMachineCapsule>(root, 50, 50);
            // Only the toy's id is stored, which is why the capsule can be registered ahead of the
            // toy template.
            root.AddComponent<LevelTransformableCustomItemHandler>().SetPrefabReference(new PDPrefabReference { prefabGuid = TOY_GUID });
            Finish(root, sceneObject, CAPSULE_GUID);
        });
        // Dress runs before Finish here too, since C# evaluates the arguments before making the
        // call.
        TemplateRegistry.Register(FOLDER + "Toy", root => Finish(root, Dress<LevelGachaponMachineToy>(root, 56, 56), TOY_GUID));
    }

    /// <summary>
    /// Everything is placed upward from groundTop, the height of the floor's surface. The
    /// components returned by Machine and Wrapper are not needed here, as both come back fully
    /// wired.
    /// </summary>
    public static void Build(float groundTop)
    {
        Machine(new Vector2(MACHINE_X, groundTop));
        Wrapper(new Vector2(WRAPPER_X, groundTop));
        // A coin stand of two boards: a coin drawn big enough to read at a glance, three to a board.
        var bench = PlaceFurniture.Furniture("Coin Bench", new Vector2(COINS_X, groundTop), PlaceFurniture.StandingSprite("toycorner/bench", 200, 145, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 90f, bottom - 68f), new Vector2(16f, 136f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 90f, bottom - 68f), new Vector2(16f, 136f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - COIN_LOW_BOARD * 100f + 8f), new Vector2(200f, 16f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - COIN_HIGH_BOARD * 100f + 8f), new Vector2(200f, 16f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]));
        // Half the thickness is taken off so that the strip's top edge, not its middle, lies at
        // the board's height, where the coins' bottoms are. Its width of 2 matches the 200 pixel
        // board.
        PlaceFurniture.Area<LevelDropArea>("Coin Bench Top", bench, "7c1e4a9d-3f5b-4862-a0d7-5b9e2c6f1a38", new Vector2(0f, COIN_HIGH_BOARD - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2f, PlaceFurniture.AREA_THICKNESS));
        PlaceFurniture.Area<LevelDropArea>("Coin Bench Low", bench, "0f4b7d2e-6a1c-4e93-b8d5-3c7a9e1f5b20", new Vector2(0f, COIN_LOW_BOARD - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2f, PlaceFurniture.AREA_THICKNESS));
        for (var i = 0; i < COINS; i++)
        {
            // The first half goes on the high board. The remainder then gives the column, shifted
            // by one to run -1, 0, 1: coin 2 lands high at -20.4 + 0.64 = -19.76, and coin 4 lands
            // low in the middle at -20.4.
            var board = i < COINS / 2 ? COIN_HIGH_BOARD : COIN_LOW_BOARD;
            Coin(s_coinGuids[i], new Vector2(COINS_X + ((i % (COINS / 2)) - 1) * COIN_SPACING, groundTop + board));
        }
    }

    /// <summary>The wrapping machine: its slot on top, a window showing what waits in it, and its light that glows while it works.</summary>
    public static LevelItemsChangerItemHandler Wrapper(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Wrapping Machine", position, PlaceFurniture.StandingSprite("toycorner/wrapper", 170, 160, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 75f), new Vector2(170f, 150f), ContentArt.Lilac, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(120f, 14f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 45f, bottom - 60f), 18f, ContentArt.Lemon) with { OutlineWidth = 3f },
            VectorShape.Circle(new Vector2(c.X + 45f, bottom - 60f), 18f, ContentArt.Lemon) with { OutlineWidth = 3f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(40f, 40f), ContentArt.Berry, 4f) with { OutlineWidth = 3f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(8f, 40f), ContentArt.Lemon) with { OutlineWidth = 0f },
        ]));
        // The light is a child of its own so that it can be switched on and off without touching
        // the machine's body.
        var light = new SceneObject("Wrapping Machine Light", body.Transform);
        light.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var lightView = light.AddComponent<SpriteView>()!;
        lightView.Sprite = ContentArt.Sprite("toycorner/wrapper-light", 40, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 16f, ContentArt.Leaf))]);
        lightView.SortingOrder = 1;
        light.SetActive(false);

        // The strip lies at 1.5, the top of a body drawn 150 pixels high. Its id is a constant, so
        // a second call to Wrapper would make a second slot with the same id.
        var slot = PlaceFurniture.Area<LevelSingleItemDropArea>("Wrapping Slot", body, WRAPPER_SLOT_GUID, new Vector2(0f, 1.5f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var changer = body.AddComponent<LevelItemsChangerItemHandler>()!;
        changer._dropArea = slot;
        var gift = new PDPrefabReference { prefabGuid = GirlsHouse.GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID };
        // Two accepted prefabs stand against two results, and both results are the same gift, so
        // the wrapping does not tell a toy from a capsule. A new accepted prefab needs an entry in
        // both lists.
        changer._changingItemsReference = [new PDPrefabReference { prefabGuid = TOY_GUID }, new PDPrefabReference { prefabGuid = CAPSULE_GUID }];
        changer._resultItemsReference = [gift, gift];
        changer._changedItemSound = Sound.GameSounds.ITEM_REVEAL;
        changer._startChangingEvent.AddListener(() => light.SetActive(true));
        // Stopping and finishing are separate events, and both put the light out, so it does not
        // stay lit whichever of them comes. Switching it off twice does no harm.
        changer._stopChangingEvent.AddListener(() => light.SetActive(false));
        changer._finishChangingEvent.AddListener(() => light.SetActive(false));
        return changer;
    }

    private static LevelGachaponMachine Machine(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Capsule Machine", position, PlaceFurniture.StandingSprite("toycorner/machine", 150, 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(130f, 110f), ContentArt.Berry, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 172f), 72f, ContentArt.Sky.Lighten(0.55f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 30f, bottom - 150f), 20f, ContentArt.Coral) with { OutlineWidth = 2f },
            VectorShape.Circle(new Vector2(c.X + 22f, bottom - 140f), 20f, ContentArt.Leaf) with { OutlineWidth = 2f },
            VectorShape.Circle(new Vector2(c.X - 4f, bottom - 185f), 20f, ContentArt.Sky) with { OutlineWidth = 2f },
            VectorShape.Circle(new Vector2(c.X + 30f, bottom - 195f), 18f, ContentArt.Lemon) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 35f, bottom - 22f), new Vector2(50f, 26f), ContentArt.Ink, 6f) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X - 38f, bottom - 80f), new Vector2(10f, 30f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
        ]));
        // Relies on Furniture having given the body a sorting group; without one this line would
        // throw.
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -10;
        body.AddComponent<PDSceneObject>().SetSceneGuid(MACHINE_GUID);

        // Made apart from the body so that the machine can move it alone; the darker bar across
        // the round knob lets a turn be seen.
        var handle = new SceneObject("Capsule Machine Handle", body.Transform);
        handle.Transform.LocalPosition = new Vector3(0.05f, 0.62f, 0f);
        var handleView = handle.AddComponent<SpriteView>()!;
        handleView.Sprite = ContentArt.Sprite("toycorner/handle", 50, 50, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Lemon)),
            VectorShape.RoundedRectangle(c, new Vector2(36f, 9f), ContentArt.Lemon.Darken(0.3f), 4f) with { OutlineWidth = 0f },
        ]);
        handleView.SortingOrder = 1;

        // The slot's opening is the coin slot beside the handle; it takes the machine's coins only, known by their kind.
        var slot = PlaceFurniture.Area<LevelGachaponMachineCoinSlot>("Coin Slot", body, SLOT_GUID, new Vector2(-0.38f, 0.8f), new Vector2(0.5f, 0.6f));
        // The and-assignment can only turn a yes into a no. A capsule makes it false, while a coin
        // leaves the value as it was, so a refusal by an earlier handler still stands.
        slot.CanConsumeItemAction += (LevelItem item, ref bool canConsume) => canConsume &= item is LevelGachaponMachineCoin;

        var thickness = PlaceFurniture.AREA_THICKNESS;
        var tray = PlaceFurniture.Area<Level1DDropArea>("Capsule Tray", body, TRAY_GUID, new Vector2(0.35f, 0.12f), new Vector2(0.9f, thickness));
        // The chute shares the tray's 0.35 sideways and sits at 0.4 against the tray's 0.12, so a
        // capsule appears 0.28 straight above the place where it should land.
        var spawnPoint = new SceneObject("Capsule Chute", body.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0.35f, 0.4f, 0f);

        var machine = body.AddComponent<LevelGachaponMachine>()!;
        machine._handle = handle;
        machine._capsuleDropArea = tray;
        machine._spawner = body.AddComponent<LevelSpawner>();
        machine._prefab = new PDPrefabReference { prefabGuid = CAPSULE_GUID };
        machine._spawnPoint = spawnPoint.Transform;
        machine._soundPlayer = body.AddComponent<GameSoundPlayer>();
        // Slot and machine are wired in this order because the machine is created after the slot.
        // Without this link the slot would have no machine to pass its coin on to.
        slot._gachaponMachine = machine;
        return machine;
    }

    /// <summary>
    /// The position is the middle of the coin's bottom edge, so a board's height can be passed as
    /// it is. The coin has no parent and its position is in world space, so moving the bench would
    /// not carry it along.
    /// </summary>
    private static void Coin(string guid, Vector2 position)
    {
        var obj = new SceneObject("Coin");
        obj.Transform.Position = new Vector3(position, 0f);
        // Larger than life, as a picture book draws it: a gold coin with a rim and a star.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("toycorner/coin", 64, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 29f, ContentArt.Lemon.Darken(0.1f))) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 31f), 21f, ContentArt.Lemon.Darken(0.22f)) with { OutlineWidth = 0f },
            VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 31f), 14f, 6.3f), ContentArt.Lemon.Lighten(0.35f)) with { OutlineWidth = 0f },
        ]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Raising the box by half its height puts its lower edge at the object's origin, in line
        // with the standing picture.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.62f, height = 0.62f, offset = new Vector2(0f, 0.31f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<LevelGachaponMachineCoin>();
    }

    /// <summary>
    /// Gives a template root its view, its touch box and its item component. The view gets no
    /// sprite here, since one template serves all the looks. Width and height are in pixels and
    /// should match the item's picture.
    /// </summary>
    internal static PDSceneObject Dress<T>(SceneObject root, int width, int height)
        where T : LevelItem, new()
    {
        root.AddComponent<SpriteView>();
        // At 100 pixels to the unit, a 50 by 50 capsule would get a box of 0.5 by 0.5, raised by
        // 0.25 so that it stands on the origin.
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<T>();
        return sceneObject;
    }

    /// <summary>
    /// Completes a root that Dress has prepared; sceneObject must be the one Dress returned for
    /// that same root. The guid set here is the one that prefab references must carry to mean this
    /// template.
    /// </summary>
    internal static void Finish(SceneObject root, PDSceneObject sceneObject, string guid)
    {
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject];
    }

    /// <summary>
    /// A null sprite is passed over, so its path stays unregistered and the remaining looks are
    /// still handled.
    /// </summary>
    internal static void Register(string path, Sprite? sprite)
    {
        if (sprite is not null)
        {
            Resources.Register(path, sprite);
        }
    }

    // Six little toys: a duck, a star, a bear, a rocket, a heart and a fish.
    internal static IEnumerable<VectorShape> ToyShapes(int look, Vector2 c) => look switch
    {
        1 =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 8f), new Vector2(44f, 28f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(10f, -10f), 12f, ContentArt.Lemon)),
            VectorShape.Ellipse(c + new Vector2(24f, -8f), new Vector2(10f, 6f), ContentArt.Coral) with { OutlineWidth = 0f },
        ],
        2 => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 26f, 12f), ContentArt.Lemon, 3f))],
        3 =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-15f, -15f), 8f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(15f, -15f), 8f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Circle(c, 20f, ContentArt.Cocoa.Lighten(0.2f))),
            VectorShape.Ellipse(c + new Vector2(0f, 6f), new Vector2(16f, 11f), ContentArt.Cream) with { OutlineWidth = 0f },
        ],
        4 =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(20f, 40f), ContentArt.Cream, 10f)),
            VectorShape.Circle(c + new Vector2(0f, -6f), 5f, ContentArt.Sky) with { OutlineWidth = 2f },
            VectorShape.Polygon([c + new Vector2(-10f, 12f), c + new Vector2(-20f, 24f), c + new Vector2(-10f, 20f)], ContentArt.Coral, 1f),
            VectorShape.Polygon([c + new Vector2(10f, 12f), c + new Vector2(20f, 24f), c + new Vector2(10f, 20f)], ContentArt.Coral, 1f),
        ],
        5 =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-9f, -4f), 11f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(9f, -4f), 11f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-19f, 0f), c + new Vector2(19f, 0f), c + new Vector2(0f, 22f)], ContentArt.Berry, 3f)),
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(36f, 22f), ContentArt.Teal)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(16f, 0f), c + new Vector2(27f, -11f), c + new Vector2(27f, 11f)], ContentArt.Teal, 2f)),
            VectorShape.Circle(c + new Vector2(-9f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
    };
}
