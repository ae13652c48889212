/*
 * Builds the assembly corner in one call. Build makes the screen and the projector first, because
 * the handler on the presenter spot takes both as fields, and the two helpers return just the door
 * and the toggle it needs. The microphone, the mop cart and the two people are placed afterwards
 * and hold no reference to the rest. Positions run along x from START and upward from groundTop.
 * The class keeps no state of its own: taps, drops and presenting are left to the components
 * attached here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.School;

/// <summary>
/// Past the principal's office, the assembly corner: a screen that rolls down on a tap and a projector switched on by
/// another, before which a teacher stands to present; the principal's microphone for announcements; and the
/// caretaker's mop cart, pushed along while waiting.
/// </summary>
public static class SchoolHallwayAssembly
{
    /// <summary>
    /// Starts where the principal's stretch ends, so moving or widening that stretch carries this
    /// whole corner along with it.
    /// </summary>
    public const float START = SchoolHallwayPrincipal.START + SchoolHallwayPrincipal.WIDTH;
    public const float WIDTH = 10f;
    /// <summary>
    /// The screen is 2.2 wide and centred here, so it spans 0.7 to 2.9 past START; the teacher at
    /// 3.1 stands just clear of its right edge.
    /// </summary>
    public const float SCREEN_X = START + 1.8f;
    public const float PROJECTOR_X = START + 4f;
    public const float MICROPHONE_X = START + 5.4f;
    public const float CART_X = START + 7.2f;
    public const float TEACHER_X = START + 3.1f;
    public const float CARETAKER_X = START + 9f;
    public const string SCREEN = "Projector Screen";
    public const string PROJECTOR = "Projector";
    public const string PRESENTER_SPOT = "Presenter Spot";
    public const string MICROPHONE = "Announcement Microphone";
    public const string CART = "Mop Cart";
    public const string TEACHER = "Teacher";
    public const string CARETAKER = "Caretaker";
    /// <summary>
    /// The caretaker by the store room bears the same name under another id, so the name alone does
    /// not tell the two apart.
    /// </summary>
    public const int TEACHER_ID = 266_221;
    public const int CARETAKER_ID = 266_222;

    /// <summary>How high the screen's roll hangs, its foot when it is down.</summary>
    public const float SCREEN_TOP = 3.4f;
    /// <summary>
    /// Top less bottom is a drop of 2 units; the tap box, the lowered picture and its offset are
    /// worked out from it, so they follow a change here together.
    /// </summary>
    public const float SCREEN_BOTTOM = 1.4f;
    public const float SCREEN_WIDTH = 2.2f;

    /// <summary>
    /// Equals the stand's 110-pixel picture at a hundred pixels to the unit, which sets the
    /// projector on the stand's top; change the two together.
    /// </summary>
    private const float PROJECTOR_HEIGHT = 1.1f;

    public static void Build(float groundTop)
    {
        // Held open to the end of the method, so the handler's fields below are filled while the
        // build is still going on.
        using var build = Objects.BeginBuild();
        var screen = Screen(groundTop);
        var projector = Projector(groundTop);
        // A row of one spot, begun one gap left of the screen; the index takes that single spot,
        // and its empty callback leaves the work to the handler added next.
        var spot = PlaceSpotRow.Build("school", SCREEN_X - PlaceSpotRow.SPOT_GAP, groundTop,
            [(PRESENTER_SPOT, "c4e6a8f0-1b3d-4f57-9a2c-6e8f0b2d4a61", ContentArt.Sky, false, _ => { })])[0];
        var presenter = spot.SceneObject.AddComponent<LevelCAProjectorScreenDropAreaHandler>();
        presenter._screen = screen;
        presenter._projector = projector;

        // Heights are subtracted from bottom because picture y grows downward. The stem ends 78
        // pixels up and the head, centred at 92 with a radius of 16, reaches from 76 to 108, so it
        // covers the stem's tip and stays inside the 110-pixel picture.
        PlaceKit.Thing<LevelItem>(MICROPHONE, "d5f7b901-2c4e-4068-ab3d-7f9a1c3e5b72", new Vector2(MICROPHONE_X, groundTop), "school/microphone", 40, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 78f), 5f, ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 92f), 16f, ContentArt.Ink.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        ]).SceneObject.AddComponent<LevelCAPrincipalMicrophoneSitAreaHandler>();

        // The body reaches from 12 to 68 pixels above the floor and the wheels from 0 to 16, so
        // the wheels, drawn last, overlap its lower edge and touch the ground.
        PlaceKit.Thing<LevelItem>(CART, "e6a8c012-3d5f-4179-bc4e-8a0b2d4f6c83", new Vector2(CART_X, groundTop), "school/mop-cart", 130, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(110f, 56f), ContentArt.Lemon, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 58f), new Vector2(54f, 30f), ContentArt.Sky, 8f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 40f), new Vector2(c.X + 40f, bottom - 126f), 4f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 38f, bottom - 8f), 8f, ContentArt.Ink.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 38f, bottom - 8f), 8f, ContentArt.Ink.Lighten(0.2f))),
        ]).SceneObject.AddComponent<LevelCAMopCartItemHandler>();

        PlacePeople.Person(TEACHER, "f7b9d123-4e6a-428a-8d5f-9b1c3e5a7d94", TEACHER_ID, new Vector2(TEACHER_X, groundTop));
        PlacePeople.Person(CARETAKER, "08cae234-5f7b-439b-9e6a-0c2d4f6b8ea5", CARETAKER_ID, new Vector2(CARETAKER_X, groundTop));
    }

    // Rolled up under its case until a tap lets it down; down is kept.
    private static LevelDoor Screen(float groundTop)
    {
        // Pictures are measured in whole pixels, the box and positions in units; both sizes come
        // from the same constants so that picture and box agree.
        var pixels = (int)(SCREEN_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var fall = (int)((SCREEN_TOP - SCREEN_BOTTOM) * ContentArt.PIXELS_PER_UNIT);
        var root = new SceneObject(SCREEN);
        // The root hangs at the roll's height rather than on the floor, so what belongs to the
        // lowered screen needs a negative y.
        root.Transform.Position = new Vector3(SCREEN_X, groundTop + SCREEN_TOP, 0f);
        root.AddComponent<Trov.Sorting.TrovSortingGroup>().SortingOrder = -40;
        // The box is centred half the drop below the root: 2 high at an offset of -1, it covers
        // 3.4 down to 1.4 above the floor. It has this size while the screen is rolled up too, so
        // a tap on the empty space below the roll also lands in it.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SCREEN_WIDTH, height = SCREEN_TOP - SCREEN_BOTTOM, offset = new Vector2(0f, -(SCREEN_TOP - SCREEN_BOTTOM) / 2f) };
        root.AddComponent<PDSceneObject>().SetSceneGuid("19bdf345-6a8c-44ac-8f7b-1d3e5a7c9fb6");
        var rolled = Look(root, SCREEN + " Rolled", ContentArt.Sprite("school/screen-rolled", pixels, 40, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(pixels, 30f), ContentArt.Slate, 12f), ContentArt.LARGE_OUTLINE)]), 0f);
        // Its slate bar is shifted up by half the picture's height less 12 pixels, which puts the
        // bar at the top edge, where the roll was.
        var down = Look(root, SCREEN + " Down", ContentArt.Sprite("school/screen-down", pixels, fall, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(pixels - 10f, fall - 10f), ContentArt.Cream.Lighten(0.4f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -fall / 2f + 12f), new Vector2(pixels, 24f), ContentArt.Slate, 10f)),
        ]), -(SCREEN_TOP - SCREEN_BOTTOM) / 2f);
        // The screen starts rolled up, so the lowered look is hidden before the door component
        // takes charge of the two.
        down.SetActive(false);
        var door = root.AddComponent<LevelDoor>();
        // For this door, opened means let down and closed means rolled up; swapping them would
        // turn the starting state round.
        door._opened = down;
        door._closed = rolled;
        return door;
    }

    // On a stand, its lens dark until a tap lights it; on is kept.
    private static LevelToggleableSprite Projector(float groundTop)
    {
        var stand = PlaceFurniture.Furniture(PROJECTOR + " Stand", new Vector2(PROJECTOR_X, groundTop), PlaceFurniture.StandingSprite("school/projector-stand", 60, 110, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(14f, 110f), ContentArt.Slate, 5f)) with { Shadow = true }]));
        var projector = new SceneObject(PROJECTOR, stand.Transform);
        // A child of the stand, so the height is counted from the stand's foot and the projector
        // moves along if the stand is moved.
        projector.Transform.LocalPosition = new Vector3(0f, PROJECTOR_HEIGHT, 0f);
        var view = projector.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        projector.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.6f, offset = new Vector2(0f, 0.2f) };
        projector.AddComponent<PDSceneObject>().SetSceneGuid("2acef456-7b9d-45bd-9a8c-2e4f6b8dad07");
        var toggle = projector.AddComponent<LevelToggleableSprite>();
        // Set up without pictures, which are added on the next line; the order is fixed, not
        // random, and looped, so that a step past the last picture comes back to the first.
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // Order matters: off comes first and is the picture shown at the start, on comes second.
        // OfType leaves out a picture that came back null, which also turns the nullable sprites
        // into the plain ones the list holds.
        toggle.Sprites.AddRange(new[] { ProjectorSprite("off", ContentArt.Ink), ProjectorSprite("on", ContentArt.Lemon) }.OfType<Sprite>());
        view.Sprite = toggle.Sprites[0];
        return toggle;
    }

    /// <summary>
    /// The two states differ in nothing but the lens colour and the name; sharing size and body
    /// keeps the projector from jumping when it is switched.
    /// </summary>
    private static Sprite? ProjectorSprite(string state, Color lens) => PlaceFurniture.StandingSprite("school/projector-" + state, 90, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(86f, 40f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 22f, bottom - 22f), 12f, lens)),
    ]);

    /// <summary>
    /// Makes a child that carries one picture at the given height, so that a look can be shown or
    /// hidden by itself while the parent keeps its box and its guid.
    /// </summary>
    private static SceneObject Look(SceneObject parent, string name, Sprite? sprite, float y)
    {
        var look = new SceneObject(name, parent.Transform);
        look.Transform.LocalPosition = new Vector3(0f, y, 0f);
        look.AddComponent<SpriteView>().Sprite = sprite;
        return look;
    }
}
