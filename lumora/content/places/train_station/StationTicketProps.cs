/*
 * Sets out the ticket machine, gate, two boards, travel card and coins, and registers the template
 * of the ticket that the machine hands out. Build never creates a ticket: Machine gives its
 * component a reference holding TICKET_GUID, the same guid RegisterTemplates puts on the prefab,
 * so the two must stay equal. Each private builder makes its objects first and then links their
 * components through fields. Ticket, card and coins all go through Dress, which gives them
 * picture, touch box and item behaviour in one fixed order.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// The platform's left end: a ticket machine that turns a coin into a ticket, a ticket gate that a ticket or the travel
/// card opens, a departure board whose row changes by itself, and a metro board whose rows scroll.
/// </summary>
public static class StationTicketProps
{
    public const float MACHINE_X = -12.9f;
    public const float GATE_X = -6.8f;
    public const float BOARD_X = -10.6f;
    public const float METRO_BOARD_X = 10.5f;
    /// <summary>
    /// Used for both the drawn slot and the objects behind it, so moving it keeps the picture, the
    /// mouth and the touch area together.
    /// </summary>
    public const float SLOT_Y = 1.5f;
    public const string TICKET_PATH = "Level_TrainStation_Z1B2/Tickets/TrainTicket";
    public const string TICKET_GUID = "856d4753-96b6-4b38-81fa-86e5dfa86ab4";
    public const string MACHINE_GUID = "5e1b2c44-0d7a-4c1f-9e53-6f2a8b71c3d9";
    public const string SPAWNER_GUID = "9a4f6d21-7b3e-4c85-a1d0-2e8c5f93b716";
    public const string CARD_GUID = "c3d8e5a1-42f9-4b6e-8d17-5a0b9e2f4c68";
    /// <summary>
    /// One coin is built per entry, so adding a guid adds a coin to the row on the floor.
    /// </summary>
    public static readonly string[] CoinGuids = ["e7a19c53-6b2d-4f80-9c4e-1d5a8b3f7e02", "2f6c8e14-9a3b-4d57-b0e1-7c4d2a9f5b38", "b85d3f27-1e6a-4c9b-8f02-6a3e7d1c4b95"];
    public static readonly string[] TemplateGuids = [TICKET_GUID];

    /// <summary>
    /// Boards are drawn at this order and their rows one above it, so a row always lies over its
    /// own board.
    /// </summary>
    private const int BOARD_ORDER = -30;

    public static void RegisterTemplates() => TemplateRegistry.Register(TICKET_PATH, root =>
    {
        // As big as the travel card beside it, so a child sees the ticket it was given in its hand.
        var sceneObject = Dress<LevelTrainTicket>(root, "station/ticket", 66, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(66f, 40f), ContentArt.Lemon, 5f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 20f), new Vector2(26f, 5f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 19f, bottom - 20f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        // Unlike the card and coins, the ticket gets no scene guid here; its identity is the
        // prefab guid set below.
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = TICKET_GUID;
        // The prefab lists the PDSceneObject that Dress returned, which sits on the root itself.
        prefab.SceneObjects = [sceneObject];
    });

    public static void Build(float groundTop)
    {
        Machine(new Vector2(MACHINE_X, groundTop));
        Gate(new Vector2(GATE_X, groundTop));
        TimeBoard(new Vector2(BOARD_X, groundTop + 4.3f));
        MetroBoard(new Vector2(METRO_BOARD_X, groundTop + 4.1f));
        var card = new SceneObject("Travel Card");
        // Lies two units left of the gate, at -8.8, clear of the last coin at -10.24.
        card.Transform.Position = new Vector3(GATE_X - 2f, groundTop, 0f);
        Dress<LevelTravelCard>(card, "station/travel-card", 66, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(64f, 42f), ContentArt.Teal, 7f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 15f, bottom - 22f), 9f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 15f), new Vector2(26f, 5f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        ]).SetSceneGuid(CARD_GUID);
        // Coins start 1.3 right of the machine's centre and step by 0.68, which puts them at
        // -11.6, -10.92 and -10.24. A picture 64 pixels wide leaves a gap of 0.04 between
        // neighbours at 100 pixels per unit.
        for (var i = 0; i < CoinGuids.Length; i++)
        {
            var coin = new SceneObject("Ticket Coin");
            // Drawn as big as a toy's, spaced so three lie apart on the floor.
            coin.Transform.Position = new Vector3(MACHINE_X + 1.3f + i * 0.68f, groundTop, 0f);
            Dress<LevelItem>(coin, "station/coin", 64, 64, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 31f, ContentArt.Lemon.Darken(0.1f))) with { Shadow = true },
                VectorShape.Circle(new Vector2(c.X, bottom - 32f), 20f, ContentArt.Lemon.Darken(0.25f)) with { OutlineWidth = 0f },
                VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 32f), 12f, 5f), ContentArt.Lemon.Lighten(0.3f)) with { OutlineWidth = 0f },
            ]).SetSceneGuid(CoinGuids[i]);
        }
    }

    // A tall machine with a screen, the coin slot at hand height and the ticket tray at its foot.
    private static void Machine(Vector2 position)
    {
        // Picture coordinates grow downwards, so "bottom - 190" is 190 pixels above the foot,
        // while the child objects below use local positions that grow upwards. The slot is drawn
        // at SLOT_Y * 100, or 150 pixels up, to meet the mouth at 1.5.
        var sprite = PlaceFurniture.StandingSprite("station/ticket-machine", 140, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 115f), new Vector2(140f, 230f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 190f), new Vector2(100f, 56f), ContentArt.Sky.Lighten(0.3f), 8f) with { OutlineWidth = 2f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - SLOT_Y * 100f), new Vector2(60f, 26f), ContentArt.Slate, 6f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - SLOT_Y * 100f), new Vector2(36f, 5f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(90f, 30f), ContentArt.Ink.Lighten(0.2f), 6f) with { OutlineWidth = 0f },
        ]);
        var body = PlaceFurniture.Furniture("Ticket Machine", position, sprite);
        body.AddComponent<PDSceneObject>().SetSceneGuid(MACHINE_GUID);
        var machineArea = new SceneObject("Ticket Machine Inside", body.Transform);
        // Sits 0.6 above the slot, at 2.1, with a box only 0.2 wide; the larger area that meets
        // the player's coin is the separate slot made at the end.
        machineArea.Transform.LocalPosition = new Vector3(0f, SLOT_Y + 0.6f, 0f);
        machineArea.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.2f, height = 0.2f };
        var machine = machineArea.AddComponent<LevelTicketsMachine>();
        var entry = new SceneObject("Ticket Machine Mouth", body.Transform);
        entry.Transform.LocalPosition = new Vector3(0f, SLOT_Y, 0f);
        var tray = new SceneObject("Ticket Machine Tray", body.Transform);
        // Falls inside the drawn tray, which spans 15 to 45 pixels above the foot, so a ticket
        // placed here appears in it.
        tray.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var spawner = new SceneObject("Ticket Machine Printer", body.Transform);
        // The printer has a scene guid of its own, separate from the machine body's, because it is
        // a separate object with its own PDSceneObject.
        spawner.AddComponent<PDSceneObject>().SetSceneGuid(SPAWNER_GUID);
        machine._spawner = spawner.AddComponent<LevelSpawner>();
        // Refers to the ticket by guid alone, so the template has to be registered under the same
        // guid for this to resolve.
        machine._prefab = new PDPrefabReference { prefabGuid = TICKET_GUID };
        machine._entryPoint = entry.Transform;
        machine._spawnPoint = tray.Transform;
        // Centred on the drawn slot but larger than its 60 by 26 pixels, so a coin need not be
        // placed exactly. It holds no ticket logic here, just a link to the machine.
        var slot = PlaceFurniture.Area<LevelTicketsMachineSlot>("Ticket Machine Slot", body, null, new Vector2(0f, SLOT_Y), new Vector2(0.7f, 0.5f));
        slot._ticketsMachine = machine;
    }

    // Two posts with a reader on the left one and a flap between them that swings open for a ticket.
    private static void Gate(Vector2 position)
    {
        // The posts stand 70 pixels either side of the centre and are 30 wide, so their inner
        // edges are 110 pixels apart, exactly the width of the shut flap.
        var posts = PlaceFurniture.StandingSprite("station/gate-posts", 170, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 55f), new Vector2(30f, 110f), ContentArt.Slate, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 70f, bottom - 55f), new Vector2(30f, 110f), ContentArt.Slate, 8f)) with { Shadow = true },
        ]);
        var gate = PlaceFurniture.Furniture("Ticket Gate", position, posts);
        // The flap object stays active and carries the shape and the door; its two looks are
        // children, so hiding one of them does not switch the door off.
        var flap = new SceneObject("Ticket Gate Flap", gate.Transform);
        flap.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        flap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.3f };
        var closed = Look(flap, "Ticket Gate Flap Shut", ContentArt.Sprite("station/gate-flap", 110, 40, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 26f), ContentArt.Berry, 10f))]));
        var opened = Look(flap, "Ticket Gate Flap Open", ContentArt.Sprite("station/gate-flap-open", 30, 60, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(22f, 56f), ContentArt.Berry, 8f))]));
        // The open look is narrow and upright, moved to the left post so that the passage is seen
        // to be free.
        opened.Transform.LocalPosition = new Vector3(-0.45f, 0.2f, 0f);
        // The gate starts shut, so exactly one of the two looks is visible from the start.
        opened.SetActive(false);
        var door = flap.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        door._onSound = LockerAndStationSounds.GATE;
        door._offSound = LockerAndStationSounds.GATE;
        // Only a ticket opens it: a tap on the flap does nothing.
        door.CanOpenDoorAction += static () => false;

        // At 1.2 high and 0.7 to the left, the reader sits on top of the left post, whose drawn
        // height is 110 pixels.
        var reader = PlaceFurniture.Area<LevelTicketGateReader>("Ticket Gate Reader", gate, null, new Vector2(-0.7f, 1.2f), new Vector2(0.5f, 0.4f));
        var light = reader.SceneObject.AddComponent<SpriteView>();
        // One above the order 2 that Look gives the flap, so the light is never covered by it.
        light.SortingOrder = 3;
        reader._spriteRenderer = light;
        reader._offSprite = ReaderSprite(false);
        reader._onSprite = ReaderSprite(true);
        // Shows the unlit face at once; without this the view would have no picture until
        // something assigned one.
        light.Sprite = reader._offSprite;
        // This link is the gate's way to open, since the door itself refuses taps.
        reader._door = door;
    }

    private static Sprite? ReaderSprite(bool isLit) => ContentArt.Sprite(isLit ? "station/reader-lit" : "station/reader", 46, 30, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(46f, 30f), ContentArt.Ink.Lighten(0.2f), 6f)),
        VectorShape.Circle(c, 7f, isLit ? ContentArt.Leaf : ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    // Hung under the roof: a board whose row shows the next trains in turn.
    private static void TimeBoard(Vector2 position)
    {
        var board = PlaceSetting.Place("Departure Board", new Vector3(position, 0f), BOARD_ORDER, ContentArt.Sprite("station/board", 220, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(220f, 90f), ContentArt.Ink, 12f), ContentArt.LARGE_OUTLINE),
        ]));
        var row = new SceneObject("Departure Board Row", board.Transform);
        var view = row.AddComponent<SpriteView>();
        view.SortingOrder = BOARD_ORDER + 1;
        var timeBoard = board.SceneObject.AddComponent<LevelTimeBoard>();
        timeBoard._row = view;
        // RowSprite may return null, and OfType drops such entries, so the list holds real sprites
        // only and can be shorter than three. The row's view gets no picture here; it is handed
        // over together with this list.
        timeBoard._sprites = [.. new[] { ContentArt.Coral, ContentArt.Leaf, ContentArt.Sky }.Select(RowSprite).OfType<Sprite>()];
    }

    // A train's row on a board: a coloured train, a clock face and a track number in dots.
    private static Sprite? RowSprite(Color train) => RowSprite(train, 190, 50);

    /// <summary>
    /// Nearly all measures are fractions of width and height, so one drawing serves both boards. At
    /// 190 by 50 the train is 57 wide and centred 57 left of the middle, and the dots lie 57 and 76
    /// to the right. The clock hand's end has a negative y, which points up in a picture.
    /// </summary>
    private static Sprite? RowSprite(Color train, int width, int height) => ContentArt.Sprite($"station/board-row-{train.R:0.00}-{train.G:0.00}-{width}", width, height, c =>
    [
        VectorShape.RoundedRectangle(c + new Vector2(-width * 0.3f, 0f), new Vector2(width * 0.3f, height * 0.5f), train, 6f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(width * 0.05f, 0f), height * 0.28f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(width * 0.05f, 0f), c + new Vector2(width * 0.05f, -height * 0.2f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(width * 0.3f, 0f), height * 0.12f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(width * 0.4f, 0f), height * 0.12f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // The metro's board: six rows behind its window, scrolling up by themselves.
    private static void MetroBoard(Vector2 position)
    {
        var board = PlaceSetting.Place("Metro Board", new Vector3(position, 0f), BOARD_ORDER, ContentArt.Sprite("station/metro-board", 220, 150, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(220f, 150f), ContentArt.Ink, 12f), ContentArt.LARGE_OUTLINE),
        ]));
        // The mask is a sibling of the rows rather than their parent, so it stays still while the
        // rows object moves.
        var window = new SceneObject("Metro Board Window", board.Transform);
        window.AddComponent<MaskShape>().Sprite = ContentArt.Sprite("station/metro-window", 200, 130, c => [VectorShape.RoundedRectangle(c, new Vector2(200f, 130f), Color.White, 8f) with { OutlineWidth = 0f }]);
        var rows = new SceneObject("Metro Board Rows", board.Transform);
        // The order of the colours is the order of the rows, and their number sets both the rows
        // built and the scroll distance.
        var colors = new[] { ContentArt.Lilac, ContentArt.Teal, ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky };
        const float ROW_STEP = 0.45f;
        // Twelve rows run from 0.45 down to -4.5. The window is 130 pixels high, so about three
        // rows show at once, and the modulo makes row 6 repeat the colour of row 0. After a scroll
        // of 6 * 0.45 = 2.7, row 6 has risen from -2.25 to 0.45, where row 0 began, so the view
        // looks the same as at the start.
        for (var i = 0; i < colors.Length * 2; i++)
        {
            var row = new SceneObject("Metro Row", rows.Transform);
            row.Transform.LocalPosition = new Vector3(0f, 0.45f - i * ROW_STEP, 0f);
            var view = row.AddComponent<SpriteView>();
            view.Sprite = RowSprite(colors[i % colors.Length], 190, 40);
            view.SortingOrder = BOARD_ORDER + 1;
            // Rows outside the window are hidden by this; without it the whole column would hang
            // down below the board.
            view.MaskMode = SpriteMaskMode.InsideMask;
        }

        // Twice the rows, so the second half fills the window when the first has scrolled past.
        rows.AddComponent<LevelMetroTimeBoardScroller>()._endPoint = colors.Length * ROW_STEP;
    }

    /// <summary>
    /// Makes one visible state of a thing as a child object, so that it can be shown or hidden as a
    /// whole through SetActive.
    /// </summary>
    private static SceneObject Look(SceneObject parent, string name, Sprite? sprite)
    {
        var look = new SceneObject(name, parent.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = 2;
        return look;
    }

    /// <summary>
    /// Turns a bare object into an item that can be handled. The caller must position the object
    /// itself and, for things that belong to the scene, set the scene guid on the returned
    /// component.
    /// </summary>
    private static PDSceneObject Dress<T>(SceneObject obj, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
        where T : LevelItem, new()
    {
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite(key, width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // The box is raised by half its height, so its lower edge is at the object's position, the
        // same point the picture stands on. Shape and picture share width and height and cannot
        // drift apart.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        var sceneObject = obj.AddComponent<PDSceneObject>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Decided by the item's type: the handler is added when T is, or derives from,
        // LevelSimpleDragActionItemBase, and plain items go without it.
        if (typeof(LevelSimpleDragActionItemBase).IsAssignableFrom(typeof(T)))
        {
            obj.AddComponent<LevelDragActionHandler>();
        }

        // Added last, so the picture, shape, scene object, sorting group and any drag handler are
        // already on the object when the item arrives.
        obj.AddComponent<T>();
        return sceneObject;
    }
}
