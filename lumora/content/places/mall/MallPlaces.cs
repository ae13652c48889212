/*
 * Builds a row of try-out places along the ground line, with their positions and guids held in
 * constants. Build goes through them once: Till, Mat and Seat each draw a sprite, stand it up
 * through PlaceFurniture and attach an interaction area, and a handler added to that area's own
 * scene object gives the place its behaviour. Piano only adds a backdrop behind the stool, while
 * CabinDoor makes the door that the toilet's handler keeps a reference to. Positions are in world
 * units up from groundTop, but the drawing callbacks work in pixels and subtract from the bottom
 * edge to go up.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's places: a till with the cashier's place, a mirror, a yoga mat, a dance mat and a DJ table to be let go on,
/// and the furniture on show: a sofa, a piano with its stool and a toilet in a cabin whose door keeps shut while it is taken.
/// </summary>
public static class MallPlaces
{
    /// <summary>
    /// The x values are centres, so changing a width can make neighbours touch. The yoga mat, 1.6
    /// wide at 3.6, covers 2.8 to 4.4, and the dance mat of the same width at 5.6 starts at 4.8,
    /// which leaves a gap of 0.4.
    /// </summary>
    public const float TILL_X = -2.3f;
    public const float MIRROR_X = -0.4f;
    public const float YOGA_X = 3.6f;
    public const float DANCE_X = 5.6f;
    public const float DJ_X = 7.6f;
    public const float SOFA_X = -10f;
    public const float PIANO_X = 9.8f;
    public const float TOILET_X = 11.3f;
    public const float MAT_HEIGHT = 0.12f;
    /// <summary>
    /// No two of these guids are alike, and a place made by copying another needs one of its own.
    /// </summary>
    public const string TILL_GUID = "efe7dd44-bb85-4bd5-8c20-c4f7271edf81";
    public const string MIRROR_GUID = "66a7c5a9-194f-4f63-ad30-6cf3fd92903d";
    public const string YOGA_GUID = "3d4365fd-2ff0-4c32-bb39-9a4098925683";
    public const string DANCE_GUID = "44c65fcd-726e-41d7-9004-1cba00bda330";
    public const string DJ_GUID = "9120c45e-7fe4-4d61-8b04-4f032313e69a";
    public const string SOFA_GUID = "60051c68-5038-481e-84b0-c7f4159a36da";
    public const string STOOL_GUID = "080380f7-f61c-440f-a207-2b733685bb6f";
    public const string TOILET_GUID = "07d2549d-a1bf-434d-82bb-8c8dcaaa45d5";
    public const string TOILET_DOOR_GUID = "742ef5b5-53c4-4e58-8a33-ccef25fd6504";

    public static void Build(float groundTop)
    {
        Till(new Vector2(TILL_X, groundTop));
        // Mat returns the drop area, not the furniture under it, so the handler lands on the
        // object where characters are let go. The other three mats and the seats follow the same
        // pattern.
        Mat("Mirror Spot", new Vector2(MIRROR_X, groundTop), MIRROR_GUID, 1.2f, ContentArt.Sky, MirrorShapes).SceneObject.AddComponent<LevelCAMirrorDropAreaHandler>();
        Mat("Yoga Mat", new Vector2(YOGA_X, groundTop), YOGA_GUID, 1.6f, ContentArt.Leaf, null).SceneObject.AddComponent<LevelCAYogaMatDropAreaHandler>();
        Mat("Dance Mat", new Vector2(DANCE_X, groundTop), DANCE_GUID, 1.6f, ContentArt.Lilac, DanceSquares).SceneObject.AddComponent<LevelCADanceMatDropAreaHandler>();
        Mat("DJ Table", new Vector2(DJ_X, groundTop), DJ_GUID, 1.4f, ContentArt.Slate, DjDesk).SceneObject.AddComponent<LevelCADJTableDropAreaHandler>();
        Seat("Sofa", new Vector2(SOFA_X, groundTop), SOFA_GUID, 2.2f, 0.8f, ContentArt.Coral).SceneObject.AddComponent<LevelCASofaSitAreaHandler>();
        // The stool is kept in a variable because the handler and its sound player both go on the
        // seat's scene object and then have to be linked.
        var stool = Seat("Piano Stool", new Vector2(PIANO_X, groundTop), STOOL_GUID, 0.9f, 0.7f, ContentArt.Cocoa);
        var piano = stool.SceneObject.AddComponent<LevelCAPianoSitAreaHandler>();
        piano._soundPlayer = stool.SceneObject.AddComponent<GameSoundPlayer>();
        Piano(new Vector2(PIANO_X, groundTop));
        var toilet = Seat("Toilet", new Vector2(TOILET_X, groundTop), TOILET_GUID, 0.8f, 0.7f, ContentArt.Cream);
        // The door stands 0.9 to the left of the toilet, at x 10.4. The handler is added before
        // CabinDoor runs, so its _door is still unset while AddComponent is at work.
        toilet.SceneObject.AddComponent<LevelCAToiletSitAreaHandler>()._door = CabinDoor(new Vector2(TOILET_X - 0.9f, groundTop));
    }

    // The cashier stands on its place behind the till.
    private static void Till(Vector2 position)
    {
        // The shapes are listed from back to front: the counter is 90 pixels high, the dark
        // register sits on it to the right, and the pale display goes last so that it shows on the
        // register.
        var sprite = PlaceFurniture.StandingSprite("mall/till", 150, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(150f, 90f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 102f), new Vector2(60f, 30f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 104f), new Vector2(44f, 16f), ContentArt.Lemon.Lighten(0.3f))),
        ]);
        var till = PlaceFurniture.Furniture("Till", position, sprite);
        // 40 is far above the mats' -15, so the counter is drawn over a cashier sorted between the
        // two.
        till.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = 40;
        // The offset lowers the area's centre by half its thickness, which puts its upper edge
        // exactly at MAT_HEIGHT whatever AREA_THICKNESS is.
        var place = PlaceFurniture.Area<LevelDropArea>("Cashier Place", till, TILL_GUID, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        place.SetCanConsumeCharacters(true);
        place.SceneObject.AddComponent<LevelCACashierDropAreaHandler>();
    }

    /// <summary>
    /// Makes a flat place to stand on and returns its area without a handler, so the caller must
    /// add the one that gives it meaning. The width is in world units and sizes both the drawn
    /// strip and the area, which keeps them in step. The name also goes into the sprite key and the
    /// area's name.
    /// </summary>
    internal static LevelDropArea Mat(string name, Vector2 position, string guid, float width, Color color, Func<Vector2, float, IEnumerable<VectorShape>>? extra)
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        // A null extra counts as an empty list, leaving just the strip. The strip is appended last
        // and so covers the foot of any extra shape that reaches below 12 pixels.
        var sprite = PlaceFurniture.StandingSprite("mall/" + name, pixels, 200, (c, bottom) =>
            (extra?.Invoke(c, bottom) ?? []).Append(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), color, 6f), ContentArt.LARGE_OUTLINE)));
        var mat = PlaceFurniture.Furniture(name, position, sprite);
        mat.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelDropArea>(name + " Top", mat, guid, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        return area;
    }

    /// <summary>
    /// The glass spans 25 to 195 pixels above the bottom, just inside the 200 pixel canvas that Mat
    /// uses; a taller mirror needs a taller canvas there.
    /// </summary>
    private static IEnumerable<VectorShape> MirrorShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(80f, 170f), ContentArt.Sky.Lighten(0.4f), 30f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 160f), new Vector2(c.X + 10f, bottom - 120f), 5f, ContentArt.Cream)),
    ];

    /// <summary>
    /// Two slanted tiles lying on the strip: they start at 12 pixels, where the strip ends, and
    /// narrow towards 18 to look like a floor seen from the front.
    /// </summary>
    private static IEnumerable<VectorShape> DanceSquares(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 60f, bottom - 12f), new(c.X - 10f, bottom - 12f), new(c.X - 15f, bottom - 18f), new(c.X - 55f, bottom - 18f)], ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 10f, bottom - 12f), new(c.X + 60f, bottom - 12f), new(c.X + 55f, bottom - 18f), new(c.X + 15f, bottom - 18f)], ContentArt.Berry)),
    ];

    /// <summary>
    /// The tower takes up 30 to 70 pixels right of the centre, which leaves the middle of the place
    /// clear for whoever stands there.
    /// </summary>
    private static IEnumerable<VectorShape> DjDesk(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 50f, bottom - 70f), new Vector2(40f, 110f), ContentArt.Slate.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 50f, bottom - 110f), 16f, ContentArt.Coral)),
    ];

    /// <summary>
    /// Draws a seat with a back and lays a sit area over it. The height is that of the sitting
    /// surface, in world units; the back rises above it by a fixed amount, so low and high seats
    /// get the same back.
    /// </summary>
    private static LevelSitArea Seat(string name, Vector2 position, string guid, float width, float height, Color color)
    {
        var pixels = (int)(width * ContentArt.PIXELS_PER_UNIT);
        // The extra 40 pixels are the visible part of the back. For the sofa's 0.8 at 100 pixels a
        // unit, the canvas is 120 high, the back fills 60 to 120 and the cushion, drawn over it,
        // fills 0 to 80.
        var tall = (int)(height * ContentArt.PIXELS_PER_UNIT) + 40;
        var sprite = PlaceFurniture.StandingSprite("mall/" + name, pixels, tall, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - tall + 30f), new Vector2(pixels, 60f), color.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height * 50f), new Vector2(pixels, height * 100f), color), ContentArt.LARGE_OUTLINE),
        ]);
        var seat = PlaceFurniture.Furniture(name, position, sprite);
        // The area is centred on the sitting surface and 0.6 high, so for the sofa it reaches from
        // 0.5 to 1.1 above the ground.
        return PlaceFurniture.Area<LevelSitArea>(name + " Seat", seat, guid, new Vector2(0f, height), new Vector2(width, 0.6f));
    }

    /// <summary>
    /// The piano is scenery with no area or guid: the playing hangs on the stool's handler. It is a
    /// bare sprite at -25, behind the mats' -15.
    /// </summary>
    private static void Piano(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("mall/piano", 130, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(120f, 190f), ContentArt.Ink.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 105f), new Vector2(120f, 18f), ContentArt.Cream)),
        ]);
        var piano = new SceneObject("Piano");
        piano.Transform.Position = new Vector3(position.X + 0.05f, position.Y, 0f);
        var view = piano.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = -25;
    }

    // A cabin door: a tap opens and closes it, unless somebody sits on the toilet behind it.
    private static LevelDoor CabinDoor(Vector2 position)
    {
        var door = new SceneObject("Toilet Door");
        door.Transform.Position = new Vector3(position, 0f);
        // The box is centred 1.3 up, half its height, so it runs from the floor to 2.6 and covers
        // the whole door for taps.
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 2.6f, offset = new Vector2(0f, 1.3f) };
        door.AddComponent<PDSceneObject>().SetSceneGuid(TOILET_DOOR_GUID);
        var closed = Look(door, "Toilet Door Closed", PlaceFurniture.StandingSprite("mall/toilet-door-closed", 60, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(50f, 260f), ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 14f, bottom - 130f), 5f, ContentArt.Lemon)),
        ]));
        var opened = Look(door, "Toilet Door Open", PlaceFurniture.StandingSprite("mall/toilet-door-open", 60, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 18f, bottom - 130f), new Vector2(14f, 260f), ContentArt.Leaf.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
        ]));
        // Both looks exist from the start and just one may be active. The door begins closed, so
        // the open look is switched off before LevelDoor receives the pair.
        opened.SetActive(false);
        var levelDoor = door.AddComponent<LevelDoor>();
        levelDoor._opened = opened;
        levelDoor._closed = closed;
        return levelDoor;
    }

    /// <summary>
    /// Makes one look as a child of the door, so it moves with it. Order 45 puts it in front of the
    /// till's 40.
    /// </summary>
    private static SceneObject Look(SceneObject door, string name, Sprite? sprite)
    {
        var look = new SceneObject(name, door.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = 45;
        return look;
    }
}
