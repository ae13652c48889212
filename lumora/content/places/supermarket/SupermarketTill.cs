/*
 * Builds the checkout as one set of wired scene objects: Add is the way in, and each private
 * method makes one device. The monitor comes first, because the register and the hand scanner are
 * both handed that same object and the card reader is stored on it. What happens in play is left
 * to the level components; the code here sets their fields, sprites, sounds and areas. Devices on
 * the counter are placed relative to it, with x from its middle and y from its foot, and painted
 * sizes fit the areas at 100 pixels to a unit.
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
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The checkout: a cashier behind the till scans what is put on its counter, a hand scanner beside it scans what is
/// dragged over it, the card reader and a bank card pay, and the security gate rings for a shopper carrying something.
/// </summary>
public static class SupermarketTill
{
    public const float COUNTER_HEIGHT = 1f;
    public const string COUNTER_GUID = "d98e81b4-5f78-405a-9ef8-d27f23a7813f";
    public const string CASHIER_AREA_GUID = "b5c186bf-6629-4325-a775-6f57953f9a74";
    public const string MONITOR_GUID = "c80b2850-513a-45be-9b1b-4c74b6234aa9";
    public const string READER_GUID = "ed145792-c7d1-41cd-8560-9676f431e870";
    public const string CARD_GUID = "1bc62df7-5750-4004-946c-f8b30b14ea6d";
    public const string SCANNER_GUID = "9c33cd13-a520-491b-bf32-ca816c3b6061";
    public const string GATE_GUID = "a9a1bdf5-cbf8-4dcc-8480-5d4a689f70e0";
    public const string GATE_FLOOR_GUID = "a4667d45-fce1-49b8-a32b-c44696668a89";
    public const string CASHIER_GUID = "924ce5a8-2512-4cba-ad75-21e784f5877a";
    public const int CASHIER_ID = 250_901;

    /// <summary>The cashier stands left of the counter's monitor, so the screen never lies across her.</summary>
    public const float CASHIER_OFFSET = 1.75f;
    /// <summary>
    /// Measured from the counter's middle. The screen is 110 pixels wide, so it spans -1.0 to 0.1,
    /// while the cashier's place, 1.2 wide around -1.75, ends at -1.15. Moving the monitor left by
    /// more than that gap of 0.15 brings it over her place.
    /// </summary>
    public const float MONITOR_X = -0.45f;

    /// <summary>
    /// x is the middle of the counter and groundTop the height of the floor. The checkout reaches
    /// from x - 2.35, the left end of the cashier's place, to x + 4.35, the right edge of the
    /// gate's sprite.
    /// </summary>
    public static void Add(float x, float groundTop)
    {
        // Held until the method returns, so what the helpers create falls inside this one build
        // scope too.
        using var build = Objects.BeginBuild();
        var cashierArea = PlaceFurniture.Area<LevelDropArea>("Cashier Place", PlaceFurniture.Furniture("Cashier Floor", new Vector2(x - CASHIER_OFFSET, groundTop), null), CASHIER_AREA_GUID,
            new Vector2(0f, PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        // Person can give null; the look and the parenting are then both skipped, and the rest of
        // the till is still built.
        if (PlacePeople.Person("Cashier", CASHIER_GUID, CASHIER_ID, new Vector2(x - CASHIER_OFFSET, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Teal;
            // She was placed in world coordinates, so her pose is kept while she becomes a child
            // of the area; otherwise those numbers would count as an offset from it.
            look.Transform.SetParent(cashierArea.Transform, keepWorldPose: true);
        }

        var counter = PlaceFurniture.Furniture("Till Counter", new Vector2(x, groundTop), PlaceFurniture.StandingSprite("supermarket/counter", 220, 100, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(220f, 100f), ContentArt.Slate.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE)]));
        // Shifted 0.3 to the right and 1.4 wide, this area covers -0.4 to 1.0 of a counter that
        // runs from -1.1 to 1.1.
        var top = PlaceFurniture.Area<LevelDropArea>("Till Counter Top", counter, COUNTER_GUID, new Vector2(0.3f, COUNTER_HEIGHT), new Vector2(1.4f, PlaceFurniture.AREA_THICKNESS));
        var monitor = Monitor(counter);
        monitor._cardsScanner = Reader(counter);
        var register = counter.AddComponent<LevelCashRegister>();
        register._monitor = monitor;
        register._dropArea = top;
        register._characterDropArea = cashierArea;
        Scanner(counter, monitor);
        Mall.MallFastFood.Card(new Vector2(x + 2f, groundTop), CARD_GUID, "supermarket/bank-card", ContentArt.Lilac);
        Gate(new Vector2(x + 3.6f, groundTop));
    }

    /// <summary>
    /// The screen's middle is 1.55 above the floor and it is 0.5 tall, so its lower edge is 0.3
    /// clear of the counter top. The sum is a child with no offset, so it stays in the middle of
    /// the screen wherever that is moved.
    /// </summary>
    private static LevelCashRegisterMonitor Monitor(SceneObject counter)
    {
        var screen = new SceneObject("Till Monitor", counter.Transform);
        screen.Transform.LocalPosition = new Vector3(MONITOR_X, COUNTER_HEIGHT + 0.55f, 0f);
        screen.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("supermarket/monitor", 110, 50, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 50f), ContentArt.Ink, 8f), ContentArt.LARGE_OUTLINE)]);
        screen.AddComponent<PDSceneObject>().SetSceneGuid(MONITOR_GUID);
        var text = new SceneObject("Till Monitor Sum", screen.Transform).AddComponent<TextView>();
        text.FontSize = 30f;
        text.Color = ContentArt.Leaf.Lighten(0.3f);
        text.SortingOrder = 5;
        var monitor = screen.AddComponent<LevelCashRegisterMonitor>();
        monitor._textMesh = text;
        return monitor;
    }

    private static LevelBleepOnEnterElement Reader(SceneObject counter)
    {
        // This area covers 0.65 to 1.05 across and the hand scanner's covers 1.1 to 1.6, so the
        // two do not overlap; keep the gap when moving either.
        var reader = PlaceFurniture.Area<LevelBleepOnEnterElement>("Card Reader", counter, READER_GUID, new Vector2(0.85f, COUNTER_HEIGHT + 0.3f), new Vector2(0.4f, 0.5f));
        reader.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.CurrencyCardScanner];
        var light = reader.SceneObject.AddComponent<SpriteView>();
        reader._spriteRenderer = light;
        reader._offSprite = Light("supermarket/reader", ContentArt.Ink.Lighten(0.2f));
        reader._onSprite = Light("supermarket/reader-lit", ContentArt.Leaf);
        light.Sprite = reader._offSprite;
        light.SortingOrder = 2;
        reader._soundName = MachineSounds.BEEP;
        return reader;
    }

    private static void Scanner(SceneObject counter, LevelCashRegisterMonitor monitor)
    {
        var area = PlaceFurniture.Area<LevelDragActionArea>("Hand Scanner", counter, SCANNER_GUID, new Vector2(1.35f, COUNTER_HEIGHT + 0.35f), new Vector2(0.5f, 0.5f));
        var light = area.SceneObject.AddComponent<SpriteView>();
        light.SortingOrder = 2;
        var scanner = area.SceneObject.AddComponent<LevelCashRegisterScanner>();
        scanner._monitor = monitor;
        scanner._dragActionArea = area;
        scanner._spriteRenderer = light;
        scanner._offSprite = Light("supermarket/scanner", ContentArt.Berry.Darken(0.3f));
        scanner._onSprite = Light("supermarket/scanner-lit", ContentArt.Berry.Lighten(0.3f));
        light.Sprite = scanner._offSprite;
    }

    /// <summary>
    /// Size and casing are fixed here, so a lit and an unlit sprite differ only in the window's
    /// colour and swapping them shifts nothing. In these drawings y grows downward, which puts the
    /// window above the middle.
    /// </summary>
    private static Sprite? Light(string key, Color color) => ContentArt.Sprite(key, 40, 50, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(40f, 50f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, 8f), new Vector2(28f, 16f), color, 4f)),
    ]);

    // Two posts; their lamps glow red while a shopper carrying something walks through.
    private static void Gate(Vector2 position)
    {
        var gate = PlaceFurniture.Furniture("Security Gate", position, PlaceFurniture.StandingSprite("supermarket/gate", 150, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 90f), new Vector2(24f, 180f), ContentArt.Slate.Lighten(0.4f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 90f), new Vector2(24f, 180f), ContentArt.Slate.Lighten(0.4f), 8f), ContentArt.LARGE_OUTLINE),
        ]));
        var lamps = new SceneObject("Security Gate Lamps", gate.Transform);
        // The posts are painted 1.8 tall, so the lamps sit on their tops. One sprite carries both
        // lamps, which lets a single object switch them together.
        lamps.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        var view = lamps.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("supermarket/gate-lamps", 150, 24, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c - new Vector2(60f, 0f), 11f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(60f, 0f), 11f, ContentArt.Berry)),
        ]);
        view.SortingOrder = 3;
        // The lamps start dark; the alarm below is given this object to show when it goes off.
        lamps.SetActive(false);
        // The posts leave an opening 0.96 wide, which the sensor's width of 1 fills, and it
        // reaches from the floor to the posts' full height.
        var sensor = PlaceFurniture.Area<LevelDragActionArea>("Security Gate Sensor", gate, GATE_GUID, new Vector2(0f, 0.9f), new Vector2(1f, 1.8f));
        var floor = PlaceFurniture.Area<LevelDropArea>("Security Gate Floor", gate, GATE_FLOOR_GUID, new Vector2(0f, PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        var alarm = gate.AddComponent<LevelStoreAlarm>();
        alarm._dragActionArea = sensor;
        alarm._alarmArea = floor;
        alarm._onEnterGameObjects = [lamps];
        alarm._soundName = MachineSounds.BEEP;
    }
}
