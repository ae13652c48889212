/*
 * Builds the fast-food corner once, through Build, which leaves behind scene objects whose
 * components do the work at play time. The counter comes first, because the tray and till are its
 * children; the tray yields an order table and the till a register, and the menu board is wired to
 * both. A tap on a menu item goes to the board's LevelOrderManu, which reaches the table and
 * register through the LevelScreenManuManager. The bank card and the cash machine are separate
 * from that chain: the card meets the till's reader through matching tags alone. Pictures are
 * drawn in pixels at 100 to the world unit, with y growing downwards, while positions and boxes
 * are in units.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Text;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's fast-food corner past the toilet: a counter with a menu board (two looks to pick from, three things to
/// order), a tray that the orders fall on, a till with a card reader and a bank card, and a cash machine.
/// </summary>
public static class MallFastFood
{
    /// <summary>
    /// World x of the counter's middle. The tray, till and reader are placed relative to it, and
    /// the board and bank card use it directly, so changing it moves the whole ordering corner but
    /// not the cash machine.
    /// </summary>
    public const float COUNTER_X = 13.3f;
    public const float ATM_X = 15.6f;
    /// <summary>
    /// Matches the drawn counter: its top slab is centred 104 pixels up and 12 thick, so it ends at
    /// 110 pixels, or 1.1 units. Change the drawing and this number together, or things on the
    /// counter will float or sink.
    /// </summary>
    public const float COUNTER_HEIGHT = 1.1f;
    /// <summary>
    /// A world height used as it stands; the board is not a child of the counter and groundTop is
    /// not added to it.
    /// </summary>
    public const float BOARD_Y = 2.6f;
    public const string TRAY_GUID = "64caa476-8906-4f98-8c3a-3109dbc6f00f";
    public const string CARD_GUID = "bfad6e0b-cc20-4daa-ad95-ef236792e337";
    public const string READER_GUID = "38bad25f-029e-4fac-9081-6387e5484307";
    public const string FLAG_GUID = "a71b4d9c-4689-49d8-8d1f-8c4e0830975a";
    /// <summary>
    /// Sorting order of the board's background; the buttons on it use this plus 2, so they come out
    /// at -38, in front of the board.
    /// </summary>
    private const int WALL_ORDER = -40;

    /// <summary>
    /// The position in this array is the order's number throughout: OrderSprite picks its picture
    /// by it, the menu click passes it on, and References keeps the same sequence. Reordering the
    /// guids without reordering OrderSprite's cases would show one food and order another.
    /// </summary>
    private static readonly string[] s_orders = [MachineTemplates.BURGER_GUID, MachineTemplates.FRIES_GUID, MachineTemplates.SODA_GUID];
    /// <summary>
    /// One colour for each look. The index is cast to LevelScreenManuManager.Themes and also
    /// numbers the look buttons, so the sequence has to follow that enum.
    /// </summary>
    private static readonly Color[] s_themeColors = [ContentArt.Coral, ContentArt.Lilac];

    /// <summary>
    /// Takes the world y of the floor. The till and tray have to exist before Board, which stores
    /// references to both.
    /// </summary>
    public static void Build(float groundTop)
    {
        var counter = Counter(new Vector2(COUNTER_X, groundTop));
        var till = Till(counter);
        var table = Tray(counter, groundTop);
        Board(table, till);
        // Lies on the counter top at x 13.25, between the tray on the left and the till on the
        // right.
        Card(new Vector2(COUNTER_X - 0.05f, groundTop + COUNTER_HEIGHT), CARD_GUID, "mall/bank-card", ContentArt.Sky);
        Atm(new Vector2(ATM_X, groundTop));
    }

    private static SceneObject Counter(Vector2 position)
    {
        // The body spans 0 to 100 pixels above the floor and the slab 98 to 110, so the slab
        // overlaps the body by 2 pixels and leaves no gap.
        var sprite = PlaceFurniture.StandingSprite("mall/food-counter", 250, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(240f, 100f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(250f, 12f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]);
        return PlaceFurniture.Furniture("Food Counter", position, sprite);
    }

    // A tray on the counter's left; the orders fall on it from the kitchen hatch above, and its flag goes up when full.
    private static LevelOrderTable Tray(SceneObject counter, float groundTop)
    {
        // One unit wide and centred 0.7 left of the counter's middle, so it catches from -1.2 to
        // -0.2, inside the counter's left end at -1.25. The drawn tray is 1.1 wide, a little more
        // than the area.
        var tray = PlaceFurniture.Area<LevelDropArea>("Order Tray", counter, TRAY_GUID, new Vector2(-0.7f, COUNTER_HEIGHT), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        tray.SceneObject.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("mall/tray", 110, 10, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(110f, 10f), ContentArt.Slate, 4f))]);
        // Shares the tray's x, 1.6 units above it, so that whatever is spawned here drops straight
        // onto the tray.
        var hatch = new SceneObject("Order Hatch", counter.Transform);
        hatch.Transform.LocalPosition = new Vector3(-0.7f, COUNTER_HEIGHT + 1.6f, 0f);
        hatch.AddComponent<PDSceneObject>().SetSceneGuid("d25561d7-01b7-4657-bca7-cd822aa545bc");
        var flag = new SceneObject("Order Flag", counter.Transform);
        flag.Transform.LocalPosition = new Vector3(-1.1f, COUNTER_HEIGHT + 0.05f, 0f);
        flag.AddComponent<PDSceneObject>().SetSceneGuid(FLAG_GUID);
        // The offset is half the height, which stands the box on the flag's foot instead of
        // centring it there.
        flag.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.7f, offset = new Vector2(0f, 0.35f) };
        var view = flag.AddComponent<SpriteView>();
        var toggle = flag.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // The lowered flag goes in first and the raised one second, so index 0 is the resting
        // look. OfType drops null sprites, and the next line needs at least one to be left.
        toggle.Sprites.AddRange(new[] { FlagSprite(false), FlagSprite(true) }.OfType<Sprite>());
        view.Sprite = toggle.Sprites[0];
        // The order table sits on the counter itself and holds references to its three helpers:
        // the tray that catches, the hatch that spawns and the flag that signals.
        var table = counter.AddComponent<LevelOrderTable>();
        table._dropArea = tray;
        table._spawner = hatch.AddComponent<LevelSpawner>();
        table._flag = toggle;
        table._hightLimit = 0.7f;
        table._dropSoundName = MachineSounds.ORDER_LANDS;
        return table;
    }

    /// <summary>
    /// The pole is the same in both pictures; the pennant hangs 50 to 70 pixels up when raised and
    /// 5 to 25 when lowered. Each state has its own key, so the two pictures stay apart.
    /// </summary>
    private static Sprite? FlagSprite(bool isUp) => PlaceFurniture.StandingSprite(isUp ? "mall/flag-up" : "mall/flag-down", 40, 70, (c, bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X - 15f, bottom), new Vector2(c.X - 15f, bottom - 70f), 2f, ContentArt.Slate) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon(isUp
            ? [new(c.X - 13f, bottom - 70f), new(c.X + 20f, bottom - 60f), new(c.X - 13f, bottom - 50f)]
            : [new(c.X - 13f, bottom - 25f), new(c.X + 20f, bottom - 15f), new(c.X - 13f, bottom - 5f)], isUp ? ContentArt.Leaf : ContentArt.Sand, 3f)),
    ]);

    // The till on the counter's right shows the sum; the reader beside it takes the card.
    private static LevelBurgerMachineCashRegister Till(SceneObject counter)
    {
        // A child of the counter, at world x 13.85. The register component is added at the end,
        // once the text and reader it refers to exist.
        var till = new SceneObject("Food Till", counter.Transform);
        till.Transform.LocalPosition = new Vector3(0.55f, COUNTER_HEIGHT, 0f);
        till.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("mall/food-till", 90, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(90f, 48f), ContentArt.Slate, 8f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(70f, 24f), ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        var screen = new SceneObject("Food Till Sum", till.Transform);
        // 0.3 units is the 30 pixels at which the dark display is centred in the till's picture,
        // so the sum sits in the middle of it.
        screen.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var text = screen.AddComponent<TextView>();
        text.FontSize = 30f;
        text.Color = ContentArt.Leaf.Lighten(0.3f);
        text.SortingOrder = 5;
        // Its height of 0.5 is centred 0.25 above the counter top, so its lower edge rests on the
        // counter. The size equals the 40 by 50 pixel picture from ReaderSprite.
        var reader = PlaceFurniture.Area<LevelBleepOnEnterElement>("Card Reader", counter, READER_GUID, new Vector2(1.0f, COUNTER_HEIGHT + 0.25f), new Vector2(0.4f, 0.5f));
        // This tag is what the bank card looks for; Card lists the same one, and paying stops
        // working if the two differ.
        reader.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.CurrencyCardScanner];
        var light = reader.SceneObject.AddComponent<SpriteView>();
        reader._spriteRenderer = light;
        // Both states are handed to the reader, and the view starts on the unlit one so that it
        // agrees with a reader that has read nothing yet.
        reader._offSprite = ReaderSprite(false);
        reader._onSprite = ReaderSprite(true);
        light.Sprite = reader._offSprite;
        light.SortingOrder = 2;
        reader._soundName = MachineSounds.BEEP;
        var register = till.AddComponent<LevelBurgerMachineCashRegister>();
        register._textMesh = text;
        register._cardReader = reader;
        return register;
    }

    /// <summary>
    /// Centred on its object, unlike the standing sprites, because the reader's area is placed by
    /// its middle. The lamp is 12 pixels above that middle, since smaller y is higher.
    /// </summary>
    private static Sprite? ReaderSprite(bool isLit) => ContentArt.Sprite(isLit ? "mall/reader-lit" : "mall/reader", 40, 50, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(40f, 50f), ContentArt.Ink.Lighten(0.2f), 6f)),
        VectorShape.Circle(c + new Vector2(0f, -12f), 6f, isLit ? ContentArt.Leaf : ContentArt.Slate) with { OutlineWidth = 0f },
    ]);

    // The menu board on the wall: two screens of three pictures; the two round buttons under it change its look.
    private static void Board(LevelOrderTable table, LevelBurgerMachineCashRegister till)
    {
        var board = new SceneObject("Menu Board");
        board.Transform.Position = new Vector3(COUNTER_X, BOARD_Y, 0f);
        var background = board.AddComponent<SpriteView>();
        background.SortingOrder = WALL_ORDER;
        // Each look's sprites hold the board background at index 0 and the orders' pictures from
        // index 1, so order k is at k + 1 here. The prefab guids have no such extra entry, and are
        // the same for both looks.
        var themes = s_themeColors.Select((color, i) => new LevelScreenManuManager.ManuItem
        {
            theme = (LevelScreenManuManager.Themes)i,
            sprites = [.. new[] { BoardSprite(i, color) }.OfType<Sprite>(), .. Enumerable.Range(0, s_orders.Length).Select(k => OrderSprite(k, color)).OfType<Sprite>()],
            References = [.. s_orders.Select(guid => new PDPrefabReference { prefabGuid = guid })],
        }).ToArray();
        // Starts on the first look, the same one whose colour the item buttons are given below.
        background.Sprite = themes[0].sprites[0];
        var manager = board.AddComponent<LevelScreenManuManager>();
        manager._manuBGSprites = themes;
        manager._manuRenderer = background;
        manager._orderTable = table;
        manager._cashRegister = till;

        var menu = board.AddComponent<LevelOrderManu>();
        menu._manager = manager;
        // The menu gets the same looks with the background cut off by [1..], so that sprite k and
        // reference k mean the same order. Fries, for instance, are sprites[2] in the manager's
        // table but sprites[1] here, beside References[1].
        menu._manuTable = [.. themes.Select(t => new LevelScreenManuManager.ManuItem { theme = t.theme, sprites = t.sprites[1..], References = t.References })];
        // Two screens with the same three items in the same places; each has its own button set,
        // and the menu is given both.
        var screens = new SceneObject[2];
        var buttons = new LevelButton[2][];
        for (var s = 0; s < 2; s++)
        {
            screens[s] = new SceneObject($"Menu Screen {s + 1}", board.Transform);
            buttons[s] = new LevelButton[s_orders.Length];
            for (var k = 0; k < s_orders.Length; k++)
            {
                // A copy for the click handler to capture. A for loop has one variable for all its
                // rounds, so capturing k itself would make each button send 3, its value after the
                // loop.
                var index = k;
                // The items land at x -0.85, 0 and 0.85; at 0.75 wide they leave gaps of 0.1 and
                // stay within the board's half width of 1.5.
                var button = Button(screens[s], $"Menu Item {k + 1}", new Vector2((k - 1) * 0.85f, 0.05f), OrderSprite(k, s_themeColors[0]), 0.75f);
                button._onClickEvent.AddListener(() => menu.OnManuItemClick(index));
                buttons[s][k] = button;
            }
        }

        // Both screens cover the same spot, so one has to start hidden.
        screens[1].SetActive(false);
        menu.Screens = screens;
        // Button sets go in the same sequence as Screens: set 0 belongs to the first screen, set 1
        // to the second.
        menu._firstScreenButtons = buttons[0];
        menu._secondScreenButtons = buttons[1];
        for (var i = 0; i < themes.Length; i++)
        {
            // Copied for the same reason as the item index: each look button must keep its own
            // number.
            var theme = i;
            // The two looks come out at x -0.4 and 0.4, and y -0.85 puts their middles under the
            // board's lower edge at -0.65.
            var pick = Button(board, $"Menu Look {i + 1}", new Vector2(-0.4f + i * 0.8f, -0.85f), LookSprite(s_themeColors[i]), 0.45f);
            pick._onClickEvent.AddListener(() => manager.OnThemeClick(theme));
        }
    }

    /// <summary>
    /// Makes a square tappable picture for the board, and leaves it to the caller to attach a click
    /// listener.
    /// </summary>
    private static LevelButton Button(SceneObject parent, string name, Vector2 localPosition, Sprite? sprite, float size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size, height = size };
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = WALL_ORDER + 2;
        var button = obj.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // Both states share one picture, so a press changes nothing in the button's own look.
        button._onSprite = button._offSprite = sprite;
        button._ignorePostInit = true;
        button._soundName = GameSounds.BUTTON_CLICK;
        return button;
    }

    private static Sprite? BoardSprite(int theme, Color color) => ContentArt.Sprite($"mall/menu-board-{theme}", 300, 130, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(300f, 130f), color.Lighten(0.4f), 18f), ContentArt.LARGE_OUTLINE)]);

    /// <summary>
    /// The key tells colours apart by red alone, to two decimals, so a new look needs a red value
    /// that differs from the others there.
    /// </summary>
    private static Sprite? LookSprite(Color color) => ContentArt.Sprite($"mall/menu-look-{color.R:0.00}", 44, 44, c =>
        [ContentArt.Styled(VectorShape.Circle(c, 20f, color))]);

    /// <summary>
    /// Red and blue of the tile are part of the key, since the same order is drawn once for each
    /// look's colour.
    /// </summary>
    private static Sprite? OrderSprite(int order, Color tile) => ContentArt.Sprite($"mall/menu-item-{order}-{tile.R:0.00}-{tile.B:0.00}", 72, 72, c =>
    {
        var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(72f, 72f), tile, 14f)) };
        var bottom = c.Y + 26f;
        // Case numbers follow s_orders. The last case takes any number but 0 and 1, so a fourth
        // order would be pictured as a soda until it has a case here.
        shapes.AddRange(order switch
        {
            0 =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(46f, 10f), ContentArt.Sand, 4f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(50f, 8f), ContentArt.Cocoa, 3f)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 28f), new Vector2(48f, 16f), ContentArt.Sand)),
            ],
            1 =>
            [
                VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 34f), new Vector2(6f, 22f), ContentArt.Lemon) with { OutlineWidth = 1f },
                VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 36f), new Vector2(6f, 24f), ContentArt.Lemon) with { OutlineWidth = 1f },
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 26f), new(c.X + 18f, bottom - 26f), new(c.X + 13f, bottom), new(c.X - 13f, bottom)], ContentArt.Coral, 4f)),
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(28f, 40f), ContentArt.Sky, 5f)),
                VectorShape.Capsule(new Vector2(c.X + 4f, bottom - 40f), new Vector2(c.X + 9f, bottom - 48f), 2f, ContentArt.Berry) with { OutlineWidth = 0f },
            ],
        });
        return shapes;
    });

    /// <summary>A bank card to pay with, the till's and the supermarket's alike: carried over a reader, it is read.</summary>
    internal static void Card(Vector2 position, string sceneGuid, string spriteKey, Color colour)
    {
        // The caller gives the guid, picture key and colour, so several cards can share this
        // set-up and stay distinct.
        var card = new SceneObject("Bank Card");
        card.Transform.Position = new Vector3(position, 0f);
        card.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite(spriteKey, 56, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(56f, 36f), colour, 6f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 20f), new Vector2(14f, 10f), ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The box is the 56 by 36 pixel picture in units, raised by half its height because the
        // picture stands on the object's origin.
        card.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.56f, height = 0.36f, offset = new Vector2(0f, 0.18f) };
        card.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        card.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        card.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Currency_Card];
        card.AddComponent<LevelItem>();
        card.AddComponent<LevelDragActionHandler>();
        // Makes dragging the card react to things tagged as a card scanner. The card's own tag,
        // set above, is a different one and says what the card is.
        var reads = card.AddComponent<LevelDragActionByTagItemHandler>();
        reads.Tags = [LevelTagType.CurrencyCardScanner];
        reads.TagTestType = LevelTagTestType.Contain;
    }

    // A tap on the cash machine whirrs, then a banknote drops from its slot.
    private static void Atm(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("mall/atm", 110, 220, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(110f, 220f), ContentArt.Teal.Darken(0.1f), 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(80f, 50f), ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(70f, 10f), ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        var atm = PlaceFurniture.Furniture("Cash Machine", position, sprite);
        // Covers the whole machine, so a tap anywhere on its 1.1 by 2.2 picture counts and not
        // just one on the slot.
        atm.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 2.2f, offset = new Vector2(0f, 1.1f) };
        var slot = new SceneObject("Cash Machine Slot", atm.Transform);
        // The dark slot is drawn 95 to 105 pixels up, so 1.05 is its upper edge.
        slot.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        atm.AddComponent<PDSceneObject>().SetSceneGuid("5f2addbc-e588-4b29-84fa-ae6f2a1ab4a7");
        var machine = atm.AddComponent<LevelATM>();
        // The spawner is on the machine itself, but notes appear at the slot, because _spawnPoint
        // is given separately.
        machine._spawner = atm.AddComponent<LevelSpawner>();
        machine._prefab = new PDPrefabReference { prefabGuid = MachineTemplates.BANKNOTE_GUID };
        machine._spawnPoint = slot.Transform;
        machine._soundPlayer = atm.AddComponent<GameSoundPlayer>();
    }
}
