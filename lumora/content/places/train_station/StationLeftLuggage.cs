/*
 * Lays out the left-luggage corner as a row of separate props, each built by its own method and
 * placed by an offset from the station's right end. Most props follow one pattern: a picture, an
 * area or item with a guid, and a handler component that supplies the behaviour. Props with two
 * states have both made up front, one of them inactive, and a door, toggle or event switches
 * between them; the state that starts active has to agree with what that component takes as its
 * first. Pictures are measured in pixels, 100 to a unit, upwards from their bottom edge, so sizes
 * there and area offsets in units have to be kept in step.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// The left-luggage corner past the platform's right end: a departures board that lights up as the station opens, a
/// stuffed luggage locker whose shelf tumbles out when its door is opened, a travel bag to stuff it with, a phone stand
/// that shows a phone laid in it from the back, a torch that is switched by a tap but not while it sits in its charger,
/// the guard's lantern that a tap lights or puts out, and a luggage trolley that counts its load with lamps.
/// </summary>
public static class StationLeftLuggage
{
    /// <summary>
    /// Where the corner begins. The positions below are offsets from it, so the whole row moves
    /// along if the station is made wider.
    /// </summary>
    public const float START = TrainStationScene.HALF_WIDTH;
    public const float WIDTH = 13.2f;
    public const float BOARD_X = START + 1.6f;
    public const float LOCKER_X = START + 3.6f;
    public const float BAG_X = START + 5f;
    public const float PHONE_STAND_X = START + 6.4f;
    public const float PHONE_X = START + 7.3f;
    public const float CHARGER_X = START + 8.4f;
    public const float TORCH_X = START + 9.3f;
    public const float LANTERN_X = START + 10.2f;
    /// <summary>
    /// Used for the drop area and, times 100, for the drawn shelf board, so items rest on the board
    /// they seem to lie on: 1.2 units is 120 pixels.
    /// </summary>
    public const float LOCKER_SHELF_HEIGHT = 1.2f;
    /// <summary>
    /// Height of the phone slot. The tray is drawn separately, centred 88 pixels up, so a change
    /// here needs the picture changed to match.
    /// </summary>
    public const float STAND_HEIGHT = 0.9f;

    public const string BOARD_LIT_NAME = "Departures Board Lit";
    public const string LOCKER_GUID = "2f7394c5-d081-42ce-9469-71ad8bdc028c";
    public const string LOCKER_SHELF_GUID = "3084a5d6-e192-43df-8a7a-82be9ced139d";
    public const string BAG_GUID = "4195b6e7-f2a3-44e0-9b8b-93cfaddf24ae";
    public const string PHONE_STAND_GUID = "52a6c7f8-03b4-45f1-8c9c-a4d0beef35bf";
    public const string PHONE_GUID = "63b7d809-14c5-4602-9dad-b5e1cff046c0";
    public const string CHARGER_GUID = "74c8e91a-25d6-4713-8ebe-c6f2d00157d1";
    public const string TORCH_GUID = "85d9fa2b-36e7-4824-9fcf-d703e11268e2";
    public const string LANTERN_GUID = "96ea0b3c-47f8-4935-80d0-e814f22379f3";

    /// <summary>
    /// Far back, so that things in the corner are drawn in front of the board; the locker uses this
    /// plus 2, which puts it at -28.
    /// </summary>
    private const int WALL_ORDER = -30;

    public static void Build(float groundTop)
    {
        // Held until the method returns, so the trolley at the end is built within the same scope.
        using var build = Objects.BeginBuild();
        DeparturesBoard(groundTop);
        Locker(groundTop);
        // A plain item with no handler of its own, standing on the ground between the locker and
        // the phone stand.
        PlaceKit.Thing<LevelItem>("Travel Bag", BAG_GUID, new Vector2(BAG_X, groundTop), "station/travel-bag", 80, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(76f, 50f), ContentArt.Teal, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 52f), new Vector2(c.X + 18f, bottom - 52f), 5f, ContentArt.Cocoa)),
        ]);
        PhoneStand(groundTop);
        Torch(groundTop);
        Lantern(groundTop);
        StationLuggageTrolley.Build(groundTop);
    }

    // Dark until the station is ready, then its rows of times light up.
    private static void DeparturesBoard(float groundTop)
    {
        var board = PlaceSetting.Place("Departures Board", new Vector3(BOARD_X, groundTop + 3.6f, 0f), WALL_ORDER, Board(lit: false));
        // Made at zero and then parented without keeping its world position, so it lands exactly
        // on the dark board. Both pictures are the same size, so the lit rows cover the dark ones.
        var lit = PlaceSetting.Place(BOARD_LIT_NAME, Vector3.Zero, 1, Board(lit: true));
        lit.Transform.SetParent(board.Transform, false);
        lit.SceneObject.SetActive(false);
        var opening = board.SceneObject.AddComponent<EngineEventBehaviour>();
        // Makes the event run once initialisation is over, which is what turns the lit board on;
        // without this flag it would stay dark.
        opening._performOnPostInit = true;
        opening._event.Bind(lit.SceneObject, l => l.SetActive(true));
    }

    // Whatever was put on its shelf tumbles out as its door swings open.
    private static void Locker(float groundTop)
    {
        var locker = new SceneObject("Luggage Locker");
        locker.Transform.Position = new Vector3(LOCKER_X, groundTop, 0f);
        // Groups the locker's pictures at one depth, so the order of 3 given to the door looks
        // counts within the locker and not against the rest of the scene.
        locker.AddComponent<TrovSortingGroup>().SortingOrder = WALL_ORDER + 2;
        locker.AddComponent<SpriteView>().Sprite = LockerSprite();
        locker.AddComponent<LevelEntity>();
        // Matches the drawn body, 150 by 240 pixels. The offset of half the height puts the
        // shape's lower edge on the ground, where the locker's origin is.
        locker.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 2.4f, offset = new Vector2(0f, 1.2f) };
        locker.AddComponent<PDSceneObject>().SetSceneGuid(LOCKER_GUID);
        var closed = Look("Luggage Locker Shut", locker, LockerDoor(open: false), 3);
        var opened = Look("Luggage Locker Open", locker, LockerDoor(open: true), 3);
        // The locker starts shut: the shut look stays active and the open one is hidden until the
        // door changes over.
        opened.SetActive(false);
        var door = locker.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        var shelf = PlaceFurniture.Area<LevelDropArea>("Luggage Locker Shelf", locker, LOCKER_SHELF_GUID, new Vector2(0f, LOCKER_SHELF_HEIGHT), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        // The let-go shape hangs on the locker itself: a child of the shelf would count as something on it.
        shelf.LetGoShape = PlaceFurniture.PictureLetGoShape(locker, new Vector2(1.4f, 2.4f));
        var release = locker.AddComponent<LevelReleaseItemsOnDoorToggleDropAreaHandler>();
        release._door = door;
        release._dropArea = shelf;
        // Ties the release to opening; it is the door's change to open that lets the items go.
        release._releaseOnOpen = true;
    }

    // A phone laid in the stand shows its back, and its screen again once taken out.
    private static void PhoneStand(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("Phone Stand", new Vector2(PHONE_STAND_X, groundTop), PlaceFurniture.StandingSprite("station/phone-stand", 90, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 84f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 88f), new Vector2(80f, 18f), ContentArt.Slate.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
        ]));
        // Holds a single item, so a second one can't share the stand with the phone.
        var slot = PlaceFurniture.Area<LevelSingleItemDropArea>("Phone Stand Slot", stand, PHONE_STAND_GUID, new Vector2(0f, STAND_HEIGHT), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        // Hung on the stand for the same reason as on the locker: under the slot it would count as
        // something laid in it.
        slot.LetGoShape = PlaceFurniture.PictureLetGoShape(stand, new Vector2(0.9f, 1.4f));
        slot.SceneObject.AddComponent<LevelTogglePhoneItemDropAreaHandler>();

        var phone = PlaceKit.Thing<LevelItem>("Station Phone", PHONE_GUID, new Vector2(PHONE_X, groundTop), "station/phone-front", 44, 72, (c, bottom) => PhoneShapes(c, bottom, front: true));
        // The front is the item's own picture and the back is handed to the handler to swap in.
        // Both are 44 by 72 with the same body, so the phone doesn't jump or change size when it
        // turns.
        phone.SceneObject.AddComponent<LevelCACellPhoneItemHandler>()._phoneBackSprite = PlaceFurniture.StandingSprite("station/phone-back", 44, 72, (c, bottom) => PhoneShapes(c, bottom, front: false));
    }

    // The torch's beam shows or hides on a tap; in its charger a tap leaves it as it is.
    private static void Torch(float groundTop)
    {
        var charger = PlaceFurniture.Furniture("Torch Charger", new Vector2(CHARGER_X, groundTop), PlaceFurniture.StandingSprite("station/torch-charger", 90, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(86f, 34f), ContentArt.Ink.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 18f), 5f, ContentArt.Leaf)),
        ]));
        var dock = PlaceFurniture.Area<LevelDropArea>("Torch Charger Dock", charger, CHARGER_GUID, new Vector2(0f, 0.4f), new Vector2(0.85f, PlaceFurniture.AREA_THICKNESS));
        dock.LetGoShape = PlaceFurniture.PictureLetGoShape(charger, new Vector2(0.9f, 0.9f));
        // Put on the dock, not on the torch, so the block depends on where an item lies: the torch
        // can be switched again once it is taken out.
        dock.SceneObject.AddComponent<LevelBlockToggleOnDropAreaItems>();

        var torch = PlaceKit.Thing<LevelItem>("Station Torch", TORCH_GUID, new Vector2(TORCH_X, groundTop), "station/torch", 80, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 20f), new Vector2(c.X + 14f, bottom - 20f), 12f, ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 28f, bottom - 20f), new Vector2(20f, 36f), ContentArt.Slate, 6f)),
        ]);
        // An empty object standing for the unlit state. It gives the toggle two entries to step
        // between, though there is nothing to draw when the torch is off.
        var off = new SceneObject("Station Torch Off", torch.Transform);
        var on = Look("Station Torch Beam", torch.SceneObject, ContentArt.Sprite("station/torch-beam", 120, 70, c =>
            [VectorShape.Polygon([c + new Vector2(-58f, -10f), c + new Vector2(58f, -34f), c + new Vector2(58f, 34f), c + new Vector2(-58f, 10f)], ContentArt.Lemon.WithAlpha(0.55f)) with { OutlineWidth = 0f }]), 1);
        // The beam is placed by its middle and its narrow end is 58 pixels left of that, so it
        // starts at about 0.42, just past the torch head's edge at 0.38. The 0.2 matches the
        // barrel, drawn 20 pixels up.
        on.Transform.LocalPosition = new Vector3(1f, 0.2f, 0f);
        on.SetActive(false);
        var toggle = torch.SceneObject.AddComponent<LevelToggleableGameObject>();
        // Off comes first to agree with the beam being inactive at the start; swapping the two
        // would set the order against what is shown.
        toggle._gameObjects = [off, on];
    }

    // A tap on the guard's lantern lights it, the next puts it out; it is kept as it was left.
    private static void Lantern(float groundTop)
    {
        var lantern = PlaceKit.Thing<LevelItem>("Guard Lantern", LANTERN_GUID, new Vector2(LANTERN_X, groundTop), "station/guard-lantern", 60, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 16f, bottom - 80f), new Vector2(c.X + 16f, bottom - 80f), 4f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(48f, 64f), ContentArt.Berry, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(30f, 40f), ContentArt.Cream, 6f) with { OutlineWidth = 0f },
        ]);
        var flame = Look("Guard Lantern Flame", lantern.SceneObject, ContentArt.Sprite("station/guard-lantern-flame", 40, 50, c =>
        [
            VectorShape.Circle(c, 20f, ContentArt.Lemon.Lighten(0.3f).WithAlpha(0.6f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c, new Vector2(14f, 22f), ContentArt.Coral) with { OutlineWidth = 0f },
        ]), 1);
        // The middle of the lantern's glass, which is drawn 40 pixels up. The halo is 40 wide
        // against the glass's 30, so its light spills a little over the frame.
        flame.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        flame.SetActive(false);
        var toggle = lantern.SceneObject.AddComponent<LevelToggleableEngineEventItemHandler>();
        var lit = new SceneEvent();
        lit.Bind(flame, f => f.SetActive(true));
        var dark = new SceneEvent();
        dark.Bind(flame, f => f.SetActive(false));
        // Dark comes first because the flame starts hidden, and lit second. Unlike the torch, the
        // toggle is given events to run and not objects to show, so each event has to set the
        // flame's state itself.
        toggle._toggleEvents = [dark, lit];
    }

    /// <summary>
    /// Adds a picture as a child at the parent's origin, so it moves with the parent. It starts
    /// active: callers hide it or shift it themselves, as the beam and the flame are.
    /// </summary>
    private static SceneObject Look(string name, SceneObject parent, Sprite? sprite, int order)
    {
        var look = new SceneObject(name, parent.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return look;
    }

    /// <summary>
    /// Draws both sides of the phone from one body outline, with a screen on the front or a small
    /// dark circle high on the left of the back. Sharing the outline keeps the two pictures
    /// aligned.
    /// </summary>
    private static IEnumerable<VectorShape> PhoneShapes(Vector2 c, float bottom, bool front) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(40f, 68f), front ? ContentArt.Ink : ContentArt.Berry, 8f)) with { Shadow = true },
        front
            ? VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(32f, 52f), ContentArt.Sky.Lighten(0.3f), 4f) with { OutlineWidth = 0f }
            : VectorShape.Circle(new Vector2(c.X - 8f, bottom - 58f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Three rows at -34, 0 and 34 from the middle, from (row - 1) * 34, each a long bar and a
    /// short one. Lit and dark differ in colour and key alone, so one can lie over the other
    /// without a shift.
    /// </summary>
    private static Sprite? Board(bool lit) => ContentArt.Sprite(lit ? "station/departures-lit" : "station/departures", 240, 130, c =>
        new[] { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(236f, 126f), ContentArt.Ink, 12f), ContentArt.LARGE_OUTLINE) }
            .Concat(Enumerable.Range(0, 3).SelectMany(row => new[]
            {
                VectorShape.RoundedRectangle(c + new Vector2(-50f, (row - 1) * 34f), new Vector2(90f, 12f), lit ? ContentArt.Lemon : ContentArt.Slate, 4f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(c + new Vector2(60f, (row - 1) * 34f), new Vector2(60f, 12f), lit ? ContentArt.Leaf : ContentArt.Slate, 4f) with { OutlineWidth = 0f },
            })));

    /// <summary>
    /// Draws the body, then its dark inside, then the shelf board, each over the one before. The
    /// door is a picture of its own on the same 160 by 250 canvas, so the two line up with no
    /// offset.
    /// </summary>
    private static Sprite? LockerSprite() => PlaceFurniture.StandingSprite("station/luggage-locker", 160, 250, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(150f, 240f), ContentArt.Slate.Lighten(0.3f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(130f, 220f), ContentArt.Ink.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - LOCKER_SHELF_HEIGHT * 100f), new Vector2(130f, 8f), ContentArt.Sand, 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The open door is a narrow strip at the left edge, 63 to 77 pixels from the middle, which
    /// leaves the inside in view. Shut, it is 136 by 226 and covers the 130 by 220 inside, with the
    /// handle on the right and four slots at heights 200, 190, 180 and 170.
    /// </summary>
    private static Sprite? LockerDoor(bool open) => PlaceFurniture.StandingSprite(open ? "station/luggage-locker-open" : "station/luggage-locker-shut", 160, 250, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 120f), new Vector2(14f, 230f), ContentArt.Slate.Lighten(0.45f), 4f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(136f, 226f), ContentArt.Slate.Lighten(0.45f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 44f, bottom - 120f), new Vector2(12f, 40f), ContentArt.Cream, 4f)),
            .. Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 200f + i * 10f), new Vector2(80f, 4f), ContentArt.Slate, 2f) with { OutlineWidth = 0f }),
        ]);
}
