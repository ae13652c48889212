/*
 * Builds two code puzzles on one wall, each with its answer on show nearby. The safe's dials take
 * their targets from Code, and the little picture is drawn from the same array; the note prints
 * the digits held by LevelSummonPilotSecret, the component that the panel's wheels and button are
 * handed to. Build first makes sure that the pilot has an avatar record, then places the safe, the
 * picture, the panel and the note. Within the safe and the panel, the parts come before the
 * component that refers to them, and checking the codes is left to those components.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Text;
using Game.Level;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Content.PlaceFixtures;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The wall past the kitchen: a safe whose three colour dials open its door on the colours of the little picture
/// beside it, and a panel of three number wheels whose button calls the pilot once it shows the note's number.
/// </summary>
public static class GirlsLivingRoomSafe
{
    public const string SKELETON = "Skeletons/Safe/Safe";
    public const string SAFE_GUID = "3c8e5a17-9b2d-4f60-8a41-6d0e7c3b9f25";
    public const string DOOR_GUID = "b7d14e92-5a3c-4e81-9f06-2c8a7e1d4b53";
    public const string PANEL_GUID = "e5a09c3d-7f12-4b68-a3d4-9b1e6c0f8a74";
    /// <summary>
    /// One id per dial from left to right, so it needs at least as many entries as Code.
    /// </summary>
    public static readonly string[] DialGuids = ["1f6b8d24-0c3e-4a95-b7e2-5d9a3c1f0e86", "8a2e5c71-4d0b-4f3a-9c68-e1b7d3a05f92", "c4d97a03-6e5f-4b21-8d3c-0a6f2e9b7c18"];

    /// <summary>The colours that open the safe, one per dial (1 coral, 2 lemon, 3 leaf, 4 sky, as the dials step).</summary>
    public static readonly int[] Code = [3, 1, 4];
    /// <summary>
    /// Starts at index 0 while the dials count from 1, so value v has the colour at v - 1. The code
    /// 3, 1, 4 is therefore leaf, coral, sky.
    /// </summary>
    public static readonly Color[] DialColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky];
    public const int DIAL_MIN = 1;
    /// <summary>
    /// Has to equal the number of DialColors, or a dial could be set to a value that has no colour
    /// here.
    /// </summary>
    public const int DIAL_MAX = 4;
    /// <summary>
    /// The avatar record and the panel's caller both use this id; they must agree for the call to
    /// find the record made here.
    /// </summary>
    public const int PILOT_ID = 250_481;

    public const float SAFE_X = 17.6f;
    public const float SAFE_Y = GirlsLivingRoomScene.GROUND_TOP + 3.9f;
    public const float DIAL_SPACING = 0.62f;
    /// <summary>
    /// Puts the dials on the dark strip that BodySprite draws 45 pixels above the safe's middle.
    /// </summary>
    public const float DIAL_Y = SAFE_Y + 0.45f;
    public const float DOOR_Y = SAFE_Y - 0.3f;
    public const float HINT_X = 19.7f;
    public const float PANEL_X = 22.2f;
    public const float PANEL_Y = GirlsLivingRoomScene.GROUND_TOP + 4.6f;
    public const float WHEEL_SPACING = 0.45f;
    /// <summary>
    /// A height in the room, unlike the button's own position, which PilotPanel works out relative
    /// to the panel.
    /// </summary>
    public const float BUTTON_Y = PANEL_Y - 0.38f;
    public const float NOTE_X = 23.9f;
    public const float CALL_X = 20.2f;

    /// <summary>
    /// The base of the safe's layers: the body here, the skeleton's dial faces one above, the rims
    /// and the door two above.
    /// </summary>
    private const int SAFE_ORDER = -6;
    private const float DIAL_SIZE = 0.5f;

    public static void Build()
    {
        RegisterPilot();
        Safe();
        Picture("Safe Code Picture", new Vector2(HINT_X, SAFE_Y + 0.2f), CodePictureSprite());
        PilotPanel();
        // Passing no sprite makes Picture use the note card; the digits are then drawn on the same
        // object by a text view one layer higher than the panel's background.
        var note = Picture("Pilot Code Note", new Vector2(NOTE_X, PANEL_Y), null).AddComponent<TextView>();
        // Reads the digits from the secret itself, so changing them there changes the note as
        // well.
        note.Text = string.Join(" ", LevelSummonPilotSecret.s_code);
        note.Color = ContentArt.Ink;
        note.SortingOrder = 1;
    }

    // The pilot is a made person of the game's own, with a record before anyone calls.
    private static void RegisterPilot()
    {
        // Saves only when no record is found, so building the room again leaves an existing record
        // as it is.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(PILOT_ID, out _))
        {
            AvatarSpineDataManager.SaveCharacter(PILOT_ID, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }
    }

    private static void Safe()
    {
        var body = Fixture("Wall Safe", new Vector2(SAFE_X, SAFE_Y), BodySprite(), SAFE_ORDER);
        // Has no sprite of its own; it carries the one skeleton that shows the faces of all the
        // dials, while the dials below are separate objects for the rims and taps.
        var faces = Fixture("Wall Safe Dials", new Vector2(SAFE_X, DIAL_Y), null, SAFE_ORDER + 1);
        var player = faces.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(SKELETON);
        player.InitialAnimation = "Idle";
        faces.AddComponent<RigMeshView>().SortingOrder = SAFE_ORDER + 1;

        var dials = new LevelSafePermutationNumber[Code.Length];
        for (var i = 0; i < Code.Length; i++)
        {
            // The offsets are -0.62, 0 and 0.62, centred for three dials. The taps' boxes are 0.5
            // wide, so 0.12 stays free between them.
            var dial = Fixture($"Safe Dial {i + 1}", new Vector2(SAFE_X + (i - 1) * DIAL_SPACING, DIAL_Y), RimSprite(), SAFE_ORDER + 2);
            Box(dial, DIAL_SIZE, DIAL_SIZE);
            dial.AddComponent<PDSceneObject>().SetSceneGuid(DialGuids[i]);
            dials[i] = dial.AddComponent<LevelSafePermutationNumber>();
            dials[i]._minValue = DIAL_MIN;
            dials[i]._maxValue = DIAL_MAX;
            // All the dials start at 1. The middle one already stands on its target, but the outer
            // two need 3 and 4, so the safe does not start solved; a code of only ones would.
            dials[i]._number = DIAL_MIN;
            dials[i]._targetNumber = Code[i];
            dials[i]._soundName = LivingRoomSafeSounds.DIAL_CLICK;
        }

        // Has no sprite because its two looks are children, of which one is shown at a time.
        var doorObject = Fixture("Wall Safe Door", new Vector2(SAFE_X, DOOR_Y), null, SAFE_ORDER + 2);
        Box(doorObject, 1.8f, 0.9f);
        doorObject.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
        var closed = Look("Wall Safe Door Shut", doorObject, DoorSprite(open: false));
        var opened = Look("Wall Safe Door Open", doorObject, DoorSprite(open: true));
        // The door begins shut; both looks exist from the start, and LevelDoor gets references to
        // them for switching.
        opened.SetActive(false);
        var door = doorObject.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;

        // Covers the whole body, 2 by 1.6 for a picture of 200 by 160 pixels, and so also the area
        // behind the dials and the door.
        Box(body, 2f, 1.6f);
        body.AddComponent<PDSceneObject>().SetSceneGuid(SAFE_GUID);
        var safe = body.AddComponent<LevelSafe>();
        safe._door = door;
        safe._skeletonAnimation = player;
        // Keeps the dials in the order of Code, left to right.
        safe._numberButtons = dials;
    }

    private static void PilotPanel()
    {
        var panel = Fixture("Pilot Panel", new Vector2(PANEL_X, PANEL_Y), PanelSprite(), SAFE_ORDER);
        // No contour of its own: taps on its wheels and button come up to it.
        panel.AddComponent<PDSceneObject>().SetSceneGuid(PANEL_GUID);
        // Three because the secret has exactly three fields for them: left, centre and right.
        var wheels = new TextView[3];
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = new SceneObject($"Pilot Wheel {i + 1}", panel.Transform);
            // Places the wheels at -0.45, 0 and 0.45 across the panel, raised by 0.12 to sit in
            // the cream window of PanelSprite.
            wheel.Transform.LocalPosition = new Vector3((i - 1) * WHEEL_SPACING, 0.12f, 0f);
            Box(wheel, 0.4f, 0.5f);
            wheels[i] = wheel.AddComponent<TextView>();
            wheels[i].Text = "0";
            wheels[i].FontSize = 34f;
            wheels[i].Color = ContentArt.Ink;
            wheels[i].SortingOrder = 2;
        }

        var button = new SceneObject("Pilot Button", panel.Transform);
        // Turns the room height back into one relative to the panel, -0.38, because the button is
        // the panel's child.
        button.Transform.LocalPosition = new Vector3(0f, BUTTON_Y - PANEL_Y, 0f);
        Box(button, 0.7f, 0.28f);
        var buttonView = button.AddComponent<SpriteView>();
        buttonView.Sprite = ButtonSprite();
        buttonView.SortingOrder = 1;

        // Not a child of the panel, so its position is a place in the room: on the floor, 2 to the
        // left of the panel.
        var callPoint = new SceneObject("Pilot Call Point");
        callPoint.Transform.Position = new Vector3(CALL_X, GirlsLivingRoomScene.GROUND_TOP, 0f);
        var caller = panel.AddComponent<LevelCharacterCaller>();
        caller.Config = new LevelCharacterCallerConfig { id = PILOT_ID };
        caller.CallPoint = callPoint.Transform;
        var secret = panel.AddComponent<LevelSummonPilotSecret>();
        // Wheel 0 is the leftmost; swapping these would make the panel read its digits in another
        // order than the note shows them.
        secret._leftCode = wheels[0];
        secret._centerCode = wheels[1];
        secret._rightCode = wheels[2];
        secret._caller = caller;
        secret._pressButton = button;
    }

    /// <summary>
    /// Falls back to the note card when no sprite is given, which also covers a picture that could
    /// not be made.
    /// </summary>
    private static SceneObject Picture(string name, Vector2 position, Sprite? sprite) => Fixture(name, position, sprite ?? NoteSprite(), SAFE_ORDER);

    // A steel safe set in the wall: a dark strip for the dials over its door.
    private static Sprite? BodySprite() => ContentArt.Sprite("livingroom/safe-body", 200, 160, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(200f, 160f), ContentArt.Slate, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -45f), new Vector2(180f, 56f), ContentArt.Ink, 10f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The fill is fully transparent and only the outline shows, because the rim lies over the
    /// skeleton and must let the dial's face be seen through it.
    /// </summary>
    private static Sprite? RimSprite() => ContentArt.Sprite("livingroom/safe-dial-rim", 56, 56, c =>
    [
        VectorShape.Circle(c, 27f, ContentArt.Cream with { A = 0 }) with { OutlineWidth = 4f, Outline = ContentArt.Cream },
    ]);

    // Shut: a plain door with a handle; open: the door swung aside on a lit inside holding a golden star.
    private static Sprite? DoorSprite(bool open) => ContentArt.Sprite(open ? "livingroom/safe-door-open" : "livingroom/safe-door-shut", 180, 90, c => open
        ?
        [
            VectorShape.RoundedRectangle(c, new Vector2(170f, 82f), ContentArt.Lemon.Lighten(0.5f), 8f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon(StarPoints(c, 30f, 13f), ContentArt.Lemon, 2f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-82f, 0f), new Vector2(14f, 86f), ContentArt.Slate.Darken(0.2f), 4f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(176f, 86f), ContentArt.Slate.Lighten(0.15f), 8f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(50f, -14f), c + new Vector2(50f, 14f), 7f, ContentArt.Cream)),
        ]);

    // The code as three coloured dots on a small framed card.
    private static Sprite? CodePictureSprite() => ContentArt.Sprite("livingroom/safe-code", 100, 70, c =>
    {
        var shapes = new List<VectorShape> { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 70f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE) };
        for (var i = 0; i < Code.Length; i++)
        {
            // Takes 1 off the dial's value to get the colour's index: 3 becomes 2, leaf. The dots
            // stand at -30, 0 and 30 in the order of the dials, so the picture reads from left to
            // right like the safe.
            shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2((i - 1) * 30f, 0f), 12f, DialColors[Code[i] - 1])));
        }

        return shapes;
    });

    /// <summary>
    /// The window's centre is 12 pixels above the middle, matching the wheels' 0.12, and leaves
    /// room below for the button.
    /// </summary>
    private static Sprite? PanelSprite() => ContentArt.Sprite("livingroom/pilot-panel", 160, 110, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(160f, 110f), ContentArt.Teal, 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -12f), new Vector2(140f, 54f), ContentArt.Cream, 8f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Its 70 by 28 pixels have the proportions of the button's 0.7 by 0.28 tap box, so the two
    /// should change together.
    /// </summary>
    private static Sprite? ButtonSprite() => ContentArt.Sprite("livingroom/pilot-button", 70, 28, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 28f), ContentArt.Coral, 12f)),
    ]);

    private static Sprite? NoteSprite() => ContentArt.Sprite("livingroom/pilot-note", 110, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 60f), ContentArt.Lemon.Lighten(0.3f), 4f)),
    ]);

    private static IEnumerable<Vector2> StarPoints(Vector2 center, float outer, float inner)
    {
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees from straight up: index 0 is the top tip at the outer radius,
            // index 1 the notch beside it at the inner one.
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            yield return center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }
}
