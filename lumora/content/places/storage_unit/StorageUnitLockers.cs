/*
 * Builds five wall puzzles along the floor from the right edge of the storage unit, wiring stock
 * level components together in code. Build calls one method per puzzle, and each places its
 * objects by the X constants and the floor height it is given. The code arrays feed both the clue
 * pictures and the solutions, so a clue can't drift from its answer. The number safe, back door
 * and music box pass their success on to a SavedReward with its own guid. The private drawing
 * methods at the end return sprites under string keys, or shape functions that hints and dials
 * share.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Text;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Content.PlaceFixtures;

namespace Lumora.Content.Places.StorageUnit;

/// <summary>
/// The lockers past the roll door, each with its clue on the wall: a number safe that opens on the note's digits, a toy
/// chest whose two fruit dials open it on the drawing's fruits, a locked back door whose shape dials unlock it for good
/// on the sticker's shapes, and a music box whose colour buttons, played in the poster's order, make a rainbow. The
/// first solve of each pops a reward that stays. At the end, a folding door moved by holding its two buttons.
/// </summary>
public static class StorageUnitLockers
{
    /// <summary>
    /// The lockers begin where the unit's half width ends, and the X positions below are offsets
    /// from here, so a wider unit moves the whole row along with it.
    /// </summary>
    public const float START = StorageUnitScene.HALF_WIDTH;
    /// <summary>
    /// Room the row takes up: the last anchor, the folding door at 15.2, leaves 1.8 before the end.
    /// </summary>
    public const float WIDTH = 17f;
    public const float SAFE_X = START + 2f;
    public const float NOTE_X = START + 0.6f;
    public const float CHEST_X = START + 5.2f;
    public const float PANEL_X = START + 8f;
    public const float DOOR_X = START + 9.6f;
    public const float MUSIC_BOX_X = START + 12.4f;
    public const float FOLDING_DOOR_X = START + 15.2f;
    /// <summary>
    /// Open comes first, then close. FoldingDoor hands this very array to the door's mover, whose
    /// forward play must be the opening one for the green button to open it.
    /// </summary>
    public static readonly string[] FoldingDoorMoves = [LevelSpineDoor.OPEN_ANIMATION, LevelSpineDoor.CLOSE_ANIMATION];

    /// <summary>
    /// Left, centre and right wheel in that order. NumberSafe reads indexes 0 to 2 for the solution
    /// but joins the whole array for the note, so a fourth digit would show on the wall and never
    /// be asked for.
    /// </summary>
    public static readonly int[] SafeCode = [2, 7, 4];

    /// <summary>The fruits that open the chest: 0 apple, 1 pear, 2 lemon, 3 plum, as its dials step.</summary>
    public static readonly int[] ChestCode = [1, 2];

    /// <summary>The shapes that unlock the back door: 0 star, 1 moon, 2 heart, 3 sun.</summary>
    public static readonly int[] DoorCode = [2, 1];

    /// <summary>The music box's buttons in the poster's order (1 coral, 2 lemon, 3 sky, left to right).</summary>
    public static readonly int[] Tune = [1, 3, 2, 3];

    /// <summary>
    /// Fixed identities for the objects that carry a PDSceneObject or a saved reward. They must
    /// stay distinct and unchanged between builds, as a new value makes the object a stranger to
    /// anything stored under the old one.
    /// </summary>
    public const string SAFE_GUID = "b3f1c6a8-2d4e-4f70-9a15-6c8e0d2b4f91";
    public const string SAFE_DOOR_GUID = "c4a2d7b9-3e5f-4a81-8b26-7d9f1e3c5a02";
    public const string SAFE_REWARD_GUID = "d5b3e8ca-4f60-4b92-9c37-8e0a2f4d6b13";
    public const string CHEST_GUID = "e6c4f9db-5071-4ca3-8d48-9f1b3a5e7c24";
    public const string DOOR_GUID = "f7d50aec-6182-4db4-9e59-a02c4b6f8d35";
    public const string DOOR_REWARD_GUID = "08e61bfd-7293-4ec5-8f6a-b13d5c7a9e46";
    public const string MUSIC_REWARD_GUID = "19f72c0e-83a4-4fd6-9a7b-c24e6d8baf57";
    /// <summary>
    /// One guid per dial, read with the same index as ChestCode; a longer code without a further
    /// guid here throws an index error while the chest is built.
    /// </summary>
    public static readonly string[] ChestDialGuids = ["2a083d1f-94b5-40e7-8b8c-d35f7e9cb068", "3b194e20-a5c6-41f8-9c9d-e4608fadc179"];
    /// <summary>
    /// Pairs with DoorCode in the same way, index by index.
    /// </summary>
    public static readonly string[] DoorDialGuids = ["4c2a5f31-b6d7-4209-8dae-f5719abed28a", "5d3b6042-c7e8-431a-9ebf-06820bcfe39b"];

    /// <summary>
    /// Indexed by fruit number, so it needs an entry for each of the four faces PictureDial draws.
    /// </summary>
    public static readonly Color[] FruitColors = [ContentArt.Coral, ContentArt.Leaf, ContentArt.Lemon, ContentArt.Lilac];
    /// <summary>
    /// Indexed by button number minus one: button 3 is ButtonColors[2], sky. The poster and the
    /// buttons both read it, which keeps their colours matched, and its length sets how many
    /// buttons are made.
    /// </summary>
    public static readonly Color[] ButtonColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky];

    /// <summary>
    /// Shared by the folding door and the back door, which differ in the component that drives the
    /// skeleton.
    /// </summary>
    private const string DOOR_SKELETON = "Skeletons/Door/Door";
    /// <summary>
    /// Base layer for the lockers. The safe's door sits one above it, rewards two above and picture
    /// dials three above, so dials stay in front of the panel or chest they are mounted on.
    /// </summary>
    private const int WALL_ORDER = -8;
    /// <summary>
    /// Side of the touch box of both the safe's wheels and the picture dials. The spacings used
    /// below, 0.78 at the least, stay above it so that neighbouring boxes don't overlap.
    /// </summary>
    private const float DIAL_SIZE = 0.72f;

    /// <summary>
    /// The five puzzles don't depend on each other, so their order is free. Call it once per scene:
    /// a second call would make a second set of objects under the same guids.
    /// </summary>
    public static void Build(float groundTop)
    {
        NumberSafe(groundTop);
        Chest(groundTop);
        BackDoor(groundTop);
        MusicBox(groundTop);
        FoldingDoor(groundTop);
    }

    // The end unit's folding door goes open while its green button is held and shut while the red one is, stopping
    // wherever the finger lets go.
    private static void FoldingDoor(float groundTop)
    {
        var doorObject = new SceneObject("Folding Door");
        doorObject.Transform.Position = new Vector3(FOLDING_DOOR_X, groundTop, 0f);
        doorObject.AddComponent<TrovSortingGroup>().SortingOrder = WALL_ORDER;
        var player = doorObject.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(DOOR_SKELETON);
        doorObject.AddComponent<RigMeshView>().SortingOrder = WALL_ORDER;
        var mover = doorObject.AddComponent<LevelSpineObjectSymmetricMovement>();
        mover._skeletonAnimation = player;
        mover._transitionAnimationsNames = FoldingDoorMoves;
        // Pass 0 makes the green open button at height 2, pass 1 the red shut button at 1.2 below
        // it; both are children of the door and act on the same mover.
        for (var i = 0; i < 2; i++)
        {
            var opens = i == 0;
            var color = opens ? ContentArt.Leaf : ContentArt.Coral;
            var key = opens ? "storage/folding-door-open-button" : "storage/folding-door-shut-button";
            var button = PlaceKit.Button(doorObject, opens ? "Folding Door Open Button" : "Folding Door Shut Button", new Vector2(1.35f, opens ? 2f : 1.2f), 0.33f,
                PlaceKit.RoundFace(key, 52, color, false), PlaceKit.RoundFace(key, 52, color, true), 2);
            button._isPressedForDuration = true;
            button._pressDuration = 0.1f;
            // The colour test is captured from inside the loop body, so each button keeps its own
            // value. Declared outside the loop, both handlers would see the last one and both
            // would shut the door.
            button._onPointerDownEvent.Bind(mover, m =>
            {
                if (opens)
                {
                    m.TryPlayAnimation();
                }
                else
                {
                    m.TryPlayReverseAnimation();
                }
            });
            // Pausing, not stopping, leaves the door part way, and the next press of either button
            // carries on from there.
            button._onPointerUpEvent.Bind(mover, m => m.PauseAnimation());
        }
    }

    // A floor safe: three digit wheels, a press button under them and its door below; the note on the wall tells the digits.
    private static void NumberSafe(float groundTop)
    {
        var note = Fixture("Safe Code Note", new Vector2(NOTE_X, groundTop + 3.3f), Note("storage/safe-note", 120, 80, ContentArt.Lemon.Lighten(0.3f)), WALL_ORDER);
        var digits = PlaceKit.Digits(note, "Safe Code Note Digits", Vector2.Zero, 36f, ContentArt.Ink, 1);
        // Written from SafeCode, so the note reads "2 7 4" and follows any change to the code.
        digits.Text = string.Join(" ", SafeCode);

        var body = Fixture("Number Safe", new Vector2(SAFE_X, groundTop + 1.4f), SafeBody(), WALL_ORDER);
        body.AddComponent<PDSceneObject>().SetSceneGuid(SAFE_GUID);
        var wheels = new TextView[3];
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = new SceneObject($"Number Safe Wheel {i + 1}", body.Transform);
            // Centres the three wheels on the safe: x is -0.78, 0 and 0.78, which leaves 0.06
            // between boxes 0.72 wide.
            wheel.Transform.LocalPosition = new Vector3((i - 1) * 0.78f, 0.9f, 0f);
            Box(wheel, DIAL_SIZE, DIAL_SIZE);
            wheel.AddComponent<SpriteView>().Sprite = Note("storage/safe-wheel", 70, 70, ContentArt.Cream);
            wheel.GetComponent<SpriteView>()!.SortingOrder = 1;
            wheels[i] = wheel.AddComponent<TextView>();
            // The wheels start at 0 0 0, which is not the code; a SafeCode of three zeros would be
            // on show from the start.
            wheels[i].Text = "0";
            wheels[i].FontSize = 40f;
            wheels[i].Color = ContentArt.Ink;
            wheels[i].SortingOrder = 2;
        }

        var button = new SceneObject("Number Safe Button", body.Transform);
        // The button's box reaches up to 0.45 and the wheels' boxes down to 0.54, so a tap on one
        // can't land on the other.
        button.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        Box(button, 1.1f, 0.66f);
        var buttonView = button.AddComponent<SpriteView>();
        buttonView.Sprite = Note("storage/safe-button", 110, 60, ContentArt.Coral);
        buttonView.SortingOrder = 1;

        // No sprite of its own: the two looks below are its pictures, and just one of them is
        // active at a time.
        var doorObject = Fixture("Number Safe Door", new Vector2(SAFE_X, groundTop + 0.6f), null, WALL_ORDER + 1);
        Box(doorObject, 2f, 0.9f);
        doorObject.AddComponent<PDSceneObject>().SetSceneGuid(SAFE_DOOR_GUID);
        var closed = Look("Number Safe Door Shut", doorObject, SafeDoor(open: false));
        var opened = Look("Number Safe Door Open", doorObject, SafeDoor(open: true));
        // The door starts shut, so the open look has to be hidden before play begins or both would
        // be drawn over each other.
        opened.SetActive(false);
        var door = doorObject.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        // The safe is given both this handler and the door itself, so the two must point at the
        // same LevelDoor.
        var locked = doorObject.AddComponent<LevelLockedDoorHandler>();
        locked._door = door;

        var safe = body.AddComponent<LevelSafeWithNumbers>();
        safe._leftCode = wheels[0];
        safe._centerCode = wheels[1];
        safe._rightCode = wheels[2];
        // Index 0 goes to the left wheel, as on the note; swapping any of these would make the
        // note lie.
        safe._leftCodeSolution = SafeCode[0];
        safe._centerCodeSolution = SafeCode[1];
        safe._rightCodeSolution = SafeCode[2];
        safe._door = door;
        safe._lockedDoorHandler = locked;
        safe._pressButton = button;
        safe._codeButtonSound = LivingRoomSafeSounds.DIAL_CLICK;

        var medal = PlaceSetting.Place("Number Safe Medal", new Vector3(SAFE_X, groundTop + 3.3f, 0f), WALL_ORDER + 2, Medal());
        var once = SavedReward.Build("Number Safe Reward", SAFE_REWARD_GUID, medal);
        // The reward hangs on the door opening and not on the digits. The door can open many
        // times, so it is the SavedReward that has to keep the medal to a single award.
        door._onOpenEvent.Bind(once, o => o.FireEvent());
    }

    // A toy chest with two fruit dials on its front: it opens while they show the drawing's fruits and shuts on a tap; it
    // is shut again on every visit.
    private static void Chest(float groundTop)
    {
        // The drawing is made from ChestCode through the same FruitShape the dials use: codes 1
        // and 2 give a pear on the left and a lemon on the right.
        Fixture("Chest Fruit Drawing", new Vector2(CHEST_X, groundTop + 3f), Drawing("storage/chest-hint", ChestCode.Select(i => FruitShape(i)).ToArray()), WALL_ORDER);
        var chest = Fixture("Toy Chest", new Vector2(CHEST_X, groundTop), null, WALL_ORDER);
        chest.AddComponent<PDSceneObject>().SetSceneGuid(CHEST_GUID);
        // The offset is half the height, which puts the bottom of the touch box on the floor where
        // the chest's origin is.
        chest.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1.5f, offset = new Vector2(0f, 0.75f) };
        var shut = Look("Toy Chest Shut", chest, ChestSprite(open: false));
        var open = Look("Toy Chest Open", chest, ChestSprite(open: true));
        open.SetActive(false);
        var dials = new LevelSafePermutationSprite[ChestCode.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            // The first dial goes left and any other goes right, so the layout holds two dials; a
            // third would land on top of the second. They are placed in world coordinates and not
            // as children of the chest, so moving the chest alone leaves them behind.
            dials[i] = PictureDial($"Toy Chest Dial {i + 1}", new Vector2(CHEST_X + (i == 0 ? -0.45f : 0.45f), groundTop + 0.55f), ChestDialGuids[i], "fruit", FruitShape, ChestCode[i]);
        }

        // Each dial already holds its own target, so the box needs just the dials and the two
        // looks to swap.
        var box = chest.AddComponent<LevelSafeWithoutSpine>();
        box._numberButtons = dials;
        box._closedBox = shut;
        box._openedBox = open;
        box._soundPlayer = chest.AddComponent<GameSoundPlayer>();
        box._openeSoundName = LevelDoor.DEFAULT_OPEN_SOUND;
        box._closedSoundName = LevelDoor.DEFAULT_CLOSE_SOUND;
    }

    // The back door is locked until its panel's two shape dials show the sticker's shapes; then it opens and stays unlocked.
    private static void BackDoor(float groundTop)
    {
        // DoorCode 2 and 1 show as a heart and then a moon, in the order the dials stand on the
        // panel.
        Fixture("Back Door Sticker", new Vector2(PANEL_X, groundTop + 3f), Drawing("storage/door-hint", DoorCode.Select(i => ShapeMark(i)).ToArray()), WALL_ORDER);
        Fixture("Back Door Panel", new Vector2(PANEL_X, groundTop + 1.6f), Note("storage/door-panel", 170, 100, ContentArt.Slate.Lighten(0.2f)), WALL_ORDER);
        var dials = new LevelSafePermutationSprite[DoorCode.Length];
        for (var i = 0; i < dials.Length; i++)
        {
            dials[i] = PictureDial($"Back Door Dial {i + 1}", new Vector2(PANEL_X + (i == 0 ? -0.42f : 0.42f), groundTop + 1.6f), DoorDialGuids[i], "shape", ShapeMark, DoorCode[i]);
        }

        var doorObject = new SceneObject("Back Door");
        doorObject.Transform.Position = new Vector3(DOOR_X, groundTop, 0f);
        doorObject.AddComponent<TrovSortingGroup>().SortingOrder = WALL_ORDER;
        doorObject.AddComponent<LevelEntity>();
        // Raised by half its height of 3.2 so that it stands on the floor, as the door's origin is
        // at its foot.
        Box(doorObject, 1.9f, 3.2f, new Vector2(0f, 1.6f));
        doorObject.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
        var player = doorObject.AddComponent<RigPlayer>();
        // The door begins in its locked pose, played once and not looped.
        player.InitialAnimation = LevelLockedSpineDoor.LOCKED_ANIMATION;
        player.InitialLoop = false;
        player.Data = Resources.Load<RigData>(DOOR_SKELETON);
        doorObject.AddComponent<RigMeshView>().SortingOrder = WALL_ORDER;
        var door = doorObject.AddComponent<LevelLockedSpineDoor>();
        door._skeletonAnimation = player;

        var star = PlaceSetting.Place("Back Door Star", new Vector3(DOOR_X, groundTop + 3.75f, 0f), WALL_ORDER + 2, Medal());
        var once = SavedReward.Build("Back Door Reward", DOOR_REWARD_GUID, star);
        // The safe below never refers to the door. Solved dials fire this reward's one-time event,
        // and that event unlocks the door, so without this binding the star would come but the
        // door would stay locked.
        once._oneTimeEvent.Bind(door, d => d.UnlockDoor());
        var panel = new SceneObject("Back Door Lock");
        panel.Transform.Position = new Vector3(PANEL_X, groundTop + 1.6f, 0f);
        // Lives on an object of its own at the panel, apart from the door, and ties the dials to
        // the reward.
        var safe = panel.AddComponent<LevelSafeWithOneTimeEvent>();
        safe._numberButtons = dials;
        safe._oneTimeEvent = once;
    }

    // A music box with three colour buttons; the poster above shows the tune as coloured notes.
    private static void MusicBox(float groundTop)
    {
        Fixture("Music Box Poster", new Vector2(MUSIC_BOX_X, groundTop + 3.2f), TunePoster(), WALL_ORDER);
        var box = Fixture("Music Box", new Vector2(MUSIC_BOX_X, groundTop + 0.6f), MusicBoxSprite(), WALL_ORDER);
        var listener = box.AddComponent<LevelSequenceListener>();
        // The spread copies Tune into a new collection, so nothing the listener does to its
        // sequence can alter the array the poster is drawn from.
        listener.Sequences = [new IntArrayWrapper { Values = [.. Tune] }];
        var rainbow = PlaceSetting.Place("Music Box Rainbow", new Vector3(MUSIC_BOX_X, groundTop + 1.9f, 0f), WALL_ORDER + 2, Rainbow());
        var once = SavedReward.Build("Music Box Reward", MUSIC_REWARD_GUID, rainbow);
        var played = new SceneEvent();
        played.Bind(once, o => o.FireEvent());
        // One event for the one sequence, at the same index; another tune would need an entry in
        // both lists.
        listener._events = [played];
        for (var i = 0; i < ButtonColors.Length; i++)
        {
            // Counts from 1 to match the numbers in Tune, and is declared inside the loop so that
            // each click handler sends its own number. The tune 1, 3, 2, 3 is thus coral, sky,
            // lemon, sky.
            var input = i + 1;
            var color = ButtonColors[i];
            var button = PlaceKit.Button(box, $"Music Box Button {input}", new Vector2((i - 1) * 0.75f, 0.05f), 0.33f,
                PlaceKit.RoundFace("storage/music-button-" + input, 52, color, false), PlaceKit.RoundFace("storage/music-button-" + input, 52, color, true), 2);
            // Lit for a blink, so quick taps of a tune are all heard.
            button._isPressedForDuration = true;
            button._pressDuration = 0.15f;
            // The button number picks the sound, so each button has its own.
            button._soundName = LevelSummonPilotSecret.WHEEL_SOUND_PREFIX + input;
            button._onClickEvent.Bind(listener, l => l.GetInput(input));
        }
    }

    /// <summary>
    /// Makes one tappable dial with four faces. The face argument works in two steps: an index
    /// gives a drawing function, and that function gives the shapes around a centre. This lets the
    /// hint cards reuse the same drawings.
    /// </summary>
    private static LevelSafePermutationSprite PictureDial(string name, Vector2 position, string guid, string kind, Func<int, Func<Vector2, IEnumerable<VectorShape>>> face, int target)
    {
        var obj = Fixture(name, position, null, WALL_ORDER + 3);
        Box(obj, DIAL_SIZE, DIAL_SIZE);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var view = obj.AddComponent<SpriteView>();
        // The face is added after the cream card and so lies on top of it. Dials of one kind use
        // the same sprite keys, so a key must stand for one picture only. ToArray draws all four
        // now, as the dial needs an array to step through.
        var sprites = Enumerable.Range(0, 4).Select(i => ContentArt.Sprite($"storage/{kind}-dial-{i}", 72, 72, c =>
            new[] { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(70f, 70f), ContentArt.Cream, 12f)) }.Concat(face(i)(c)))!).ToArray();
        // Shows face 0 at first. No entry of ChestCode or DoorCode is 0, so no dial starts out on
        // its answer.
        view.Sprite = sprites[0];
        var dial = obj.AddComponent<LevelSafePermutationSprite>();
        dial._renderer = view;
        dial._sprites = sprites;
        dial._targetNumber = target;
        dial._soundName = LivingRoomSafeSounds.DIAL_CLICK;
        return dial;
    }

    /// <summary>
    /// Only the pear has its own outline; the other fruits are the same circle told apart by
    /// colour, so the entries of FruitColors must stay easy to distinguish. Y grows downwards in
    /// these drawings, which is why the stalk has negative offsets.
    /// </summary>
    private static Func<Vector2, IEnumerable<VectorShape>> FruitShape(int index) => c =>
    [
        ContentArt.Styled(index == 1 ? VectorShape.Ellipse(c + new Vector2(0f, 4f), new Vector2(36f, 46f), FruitColors[index]) : VectorShape.Circle(c + new Vector2(0f, 3f), 20f, FruitColors[index])),
        VectorShape.Capsule(c + new Vector2(0f, -18f), c + new Vector2(4f, -27f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The moon is a blue disc partly covered by a cream one, so it reads as a crescent only on a
    /// cream card, which both the dials and the hint provide. Index 3 and any other number fall
    /// through to the sun.
    /// </summary>
    private static Func<Vector2, IEnumerable<VectorShape>> ShapeMark(int index) => c => index switch
    {
        0 => [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 24f, 10f), ContentArt.Lemon))],
        1 => [ContentArt.Styled(VectorShape.Circle(c, 21f, ContentArt.Sky)), VectorShape.Circle(c + new Vector2(10f, -6f), 17f, ContentArt.Cream) with { OutlineWidth = 0f }],
        2 => [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(0f, 22f), c + new Vector2(-22f, -2f), c + new Vector2(-12f, -18f), c + new Vector2(0f, -9f), c + new Vector2(12f, -18f), c + new Vector2(22f, -2f)], ContentArt.Berry))],
        _ => [ContentArt.Styled(VectorShape.Circle(c, 14f, ContentArt.Coral)), .. Enumerable.Range(0, 8).Select(i => VectorShape.Capsule(c + Ray(i, 18f), c + Ray(i, 25f), 2.5f, ContentArt.Coral) with { OutlineWidth = 0f })],
    };

    /// <summary>
    /// Eighth turns round a circle: index 0 points right, index 2 points down since y grows
    /// downwards, and eight steps close the ring.
    /// </summary>
    private static Vector2 Ray(int index, float length) => new Vector2(MathF.Cos(index * MathF.PI / 4f), MathF.Sin(index * MathF.PI / 4f)) * length;

    /// <summary>
    /// A plain rounded card, 2 pixels short of the canvas on each side to leave room for the
    /// outline. The key holds neither size nor colour, so a different look needs a different key.
    /// </summary>
    private static Sprite? Note(string key, int width, int height, Color color) => ContentArt.Sprite(key, width, height, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width - 4f, height - 4f), color, 10f)),
    ]);

    // A framed card of the pictures the dials must show, left to right.
    private static Sprite? Drawing(string key, Func<Vector2, IEnumerable<VectorShape>>[] pictures) => ContentArt.Sprite(key, 170, 100, c =>
        new[] { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(166f, 96f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE) }
            .Concat(pictures.SelectMany((draw, i) => draw(c + new Vector2((i - (pictures.Length - 1) / 2f) * 70f, 0f)))));

    /// <summary>
    /// The dark strip, 90 above the centre, is the backing for the digit wheels that NumberSafe
    /// sets 0.9 above the safe's centre; move them together.
    /// </summary>
    private static Sprite? SafeBody() => ContentArt.Sprite("storage/number-safe", 240, 280, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(236f, 276f), ContentArt.Slate, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -90f), new Vector2(220f, 80f), ContentArt.Ink, 10f) with { OutlineWidth = 0f },
    ]);

    // Shut: a plain door with a handle; open: a lit inside with a golden cup.
    private static Sprite? SafeDoor(bool open) => ContentArt.Sprite(open ? "storage/number-safe-open" : "storage/number-safe-shut", 200, 90, c => open
        ?
        [
            VectorShape.RoundedRectangle(c, new Vector2(190f, 82f), ContentArt.Lemon.Lighten(0.5f), 8f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(40f, 34f), ContentArt.Lemon, 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 22f), new Vector2(30f, 12f), ContentArt.Sand, 3f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(196f, 86f), ContentArt.Slate.Lighten(0.15f), 8f)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(60f, -14f), c + new Vector2(60f, 14f), 7f, ContentArt.Cream)),
        ]);

    /// <summary>
    /// Heights are measured up from the bottom edge. The front is the same 110 high box in both
    /// states, so it stays put when the looks swap. In the open picture the order counts: lid
    /// first, then the toys, then the front, which hides the toys' lower ends.
    /// </summary>
    private static Sprite? ChestSprite(bool open) => PlaceFurniture.StandingSprite(open ? "storage/toy-chest-open" : "storage/toy-chest-shut", 210, 200, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 165f), new Vector2(200f, 50f), ContentArt.Cocoa.Lighten(0.25f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 30f, bottom - 125f), new Vector2(60f, 56f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 40f, bottom - 118f), 22f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(200f, 110f), ContentArt.Cocoa.Lighten(0.1f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(200f, 110f), ContentArt.Cocoa.Lighten(0.1f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(204f, 34f), ContentArt.Cocoa.Lighten(0.25f), 12f), ContentArt.LARGE_OUTLINE),
        ]);

    /// <summary>
    /// Used by both the safe and the back door, so a change here shows on both rewards.
    /// </summary>
    private static Sprite? Medal() => ContentArt.Sprite("storage/reward-star", 90, 90, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 40f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 26f, 11f), ContentArt.Sand, 2f)),
    ]);

    /// <summary>
    /// The 1.5 centres exactly four notes, at -75, -25, 25 and 75; a tune of another length would
    /// sit off centre, and long ones would run off the card. Notes count from 1, so a 0 in Tune
    /// would throw on the colour lookup.
    /// </summary>
    private static Sprite? TunePoster() => ContentArt.Sprite("storage/tune-poster", 230, 100, c =>
        new[] { ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(226f, 96f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE) }
            .Concat(Tune.SelectMany((note, i) => new[]
            {
                ContentArt.Styled(VectorShape.Circle(c + new Vector2((i - 1.5f) * 50f, 14f), 14f, ButtonColors[note - 1])),
                VectorShape.Capsule(c + new Vector2((i - 1.5f) * 50f + 12f, 12f), c + new Vector2((i - 1.5f) * 50f + 12f, -26f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            })));

    private static Sprite? MusicBoxSprite() => ContentArt.Sprite("storage/music-box", 250, 120, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(246f, 116f), ContentArt.Teal, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -44f), new Vector2(200f, 12f), ContentArt.Teal.Darken(0.2f), 4f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Each ellipse is 36 smaller than the last and covers its middle, leaving bands 18 wide. Their
    /// centre is 40 below the picture's, so the lower halves run off the canvas and an arch
    /// remains. The last ellipse fakes the gap with the wallpaper's tint from
    /// StorageUnitFurnishing, so the two colours must change together.
    /// </summary>
    private static Sprite? Rainbow() => ContentArt.Sprite("storage/rainbow", 240, 130, c =>
        new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky }.Select((color, i) =>
            VectorShape.Ellipse(c + new Vector2(0f, 40f), new Vector2(230f - i * 36f, 200f - i * 36f), color) with { OutlineWidth = 0f })
        .Append(VectorShape.Ellipse(c + new Vector2(0f, 40f), new Vector2(86f, 56f), ContentArt.Slate.Lighten(0.78f)) with { OutlineWidth = 0f }));
}
