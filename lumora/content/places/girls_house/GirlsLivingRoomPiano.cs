/*
 * Assembles a playable toy piano and the things that answer to it, by creating scene objects and
 * pointing the fields of game components at one another; the playing itself happens in those
 * components. Build runs top to bottom because later parts need earlier ones: the keys go into the
 * LevelPiano, the rainbow's song check listens to that piano, and the tower's unlocker takes the
 * piano, the bulbs and the door. Keys, bulbs and rainbow bands draw from one colour table indexed
 * by key, so a bulb's colour tells which key to press. The remaining methods only draw the
 * pictures.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.Level.Toys;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A toy piano by the front door with a coloured dot on each key, and above it a row of bulbs in the melody's colours:
/// each right key lights the next bulb, a wrong one puts them all out, and the whole melody opens the little tower's door.
/// The keys played from left to right, the rainbow song, paint a rainbow over the piano for good.
/// </summary>
public static class GirlsLivingRoomPiano
{
    public const float PIANO_X = -14.3f;
    public const float TOWER_X = -12.9f;
    public const string LOCK_GUID = "5b0e7d28-3c94-4a61-9f2e-8d1a6c3b7e05";
    /// <summary>
    /// The distance between key centres. The tap boxes take 95% of it, 0.285, so neighbouring keys
    /// keep a gap of 0.015 and don't overlap.
    /// </summary>
    public const float KEY_WIDTH = 0.3f;
    /// <summary>
    /// Measured from the piano's own origin; it puts the keys on the middle of the dark panel that
    /// PianoSprite draws 95 pixels above its bottom.
    /// </summary>
    public const float KEYS_Y = 0.95f;
    /// <summary>
    /// How far the door rises from DOOR_Y, not the height where it stops.
    /// </summary>
    public const float DOOR_OPEN_HEIGHT = 1.5f;

    /// <summary>The keys' notes, low to high, and the melody as key indices.</summary>
    public static readonly string[] Notes = ["Piano_Note_C", "Piano_Note_D", "Piano_Note_E", "Piano_Note_G", "Piano_Note_A"];
    /// <summary>
    /// Plays C, E, A, E. Build makes one bulb per entry, so a melody longer than s_bulbGuids would
    /// fail with an index out of range, and an entry must be a valid index into Notes and
    /// s_keyColors.
    /// </summary>
    public static readonly int[] Melody = [0, 2, 4, 2];
    public static readonly int[] RainbowSong = [0, 1, 2, 3, 4];
    public const string RAINBOW_SONG_GUID = "d2a7f4c9-1e6b-4b83-9c05-7f3e8a1d6b24";
    public const string RAINBOW_GUID = "6b9e1d3f-8a2c-4f75-b0e6-2c4a9f7d1e58";

    private const float DOOR_Y = 0.45f;
    /// <summary>
    /// Runs parallel to Notes: entry i colours key i, so a new note needs a new colour here too.
    /// The rainbow draws one band per entry, the first one outermost.
    /// </summary>
    private static readonly Color[] s_keyColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf, ContentArt.Sky, ContentArt.Lilac];
    /// <summary>
    /// One id per step of the melody, not per key: steps 1 and 3 are the same key but two separate
    /// bulbs.
    /// </summary>
    private static readonly string[] s_bulbGuids =
    [
        "a0c4e6f2-17b3-4d58-9e2a-6f8b1d3c5e70",
        "c3f1a8d6-2b9e-4075-8c4d-1e7a5b9f3d26",
        "e8b2d4f6-5a1c-4e93-b7d0-3c6f9a2e8b41",
        "1f7d3b5e-9c2a-4680-a4e1-8b0d6c2f5a93",
    ];

    /// <summary>Builds the piano, its bulbs and the tower into the living room being built.</summary>
    public static void Build(float groundTop)
    {
        var piano = PlaceFurniture.Furniture("Toy Piano", new Vector2(PIANO_X, groundTop), PianoSprite());
        var keys = new LevelPianoKey[Notes.Length];
        // One player on the piano serves all the keys; each key only brings its own note's name.
        var player = piano.AddComponent<GameSoundPlayer>();
        for (var i = 0; i < keys.Length; i++)
        {
            var key = new SceneObject("Piano Key " + (i + 1), piano.Transform);
            // Centres the row on the piano: with five keys the offsets are -0.6, -0.3, 0, 0.3 and
            // 0.6. Dividing by 2f rather than 2 keeps the half step an even number of keys would
            // need.
            key.Transform.LocalPosition = new Vector3((i - ((keys.Length - 1) / 2f)) * KEY_WIDTH, KEYS_Y, 0f);
            var view = key.AddComponent<SpriteView>();
            view.SortingOrder = 1;
            key.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = KEY_WIDTH * 0.95f, height = 0.6f };
            var pianoKey = key.AddComponent<LevelPianoKey>();
            pianoKey._renderer = view;
            pianoKey._offSprite = KeySprite(i, pressed: false);
            pianoKey._onSprite = KeySprite(i, pressed: true);
            pianoKey._soundPlayer = player;
            pianoKey._noteSoundName = Notes[i];
            // The key component is only given its two pictures here, so the resting one is put on
            // the view by hand for the time before the first press.
            view.Sprite = pianoKey._offSprite;
            keys[i] = pianoKey;
        }

        var levelPiano = piano.AddComponent<LevelPiano>();
        levelPiano._pianoKeys = keys;
        // Must follow the LevelPiano, which the rainbow's song check keeps a reference to.
        Rainbow(levelPiano, new Vector2(PIANO_X, groundTop + 3.5f));

        var bulbs = new LevelToggleableGameObject?[Melody.Length];
        for (var i = 0; i < bulbs.Length; i++)
        {
            // 1.5 is the middle of the indices 0 to 3, giving offsets of -0.675, -0.225, 0.225 and
            // 0.675. It is fixed for four bulbs, so a melody of another length would hang off
            // centre.
            bulbs[i] = Bulb(i, new Vector2(PIANO_X + ((i - 1.5f) * 0.45f), groundTop + 2.5f));
        }

        var tower = PlaceFurniture.Furniture("Toy Tower", new Vector2(TOWER_X, groundTop), TowerSprite());
        var door = new SceneObject("Toy Tower Door", tower.Transform);
        // Lays the door exactly over the dark opening of the same size in TowerSprite, hiding the
        // star painted there.
        door.Transform.LocalPosition = new Vector3(0f, DOOR_Y, 0f);
        var doorView = door.AddComponent<SpriteView>();
        doorView.Sprite = ContentArt.Sprite("livingroom/tower-door", 44, 58, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(42f, 56f), ContentArt.Cocoa.Lighten(0.2f), 18f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(12f, 4f), 3.5f, ContentArt.Lemon)),
        ]);
        doorView.SortingOrder = 2;

        // The lock is an object of its own under the tower, with its own id, apart from the door
        // that it moves.
        var lockObject = new SceneObject("Toy Tower Lock", tower.Transform);
        lockObject.AddComponent<PDSceneObject>().SetSceneGuid(LOCK_GUID);
        var unlocker = lockObject.AddComponent<LevelTowerDoorPianoUnlocker>();
        unlocker._piano = piano.GetComponent<LevelPiano>();
        unlocker._secretCode = Melody;
        // Bulb i belongs to step i of the melody, so this array and the code above must keep the
        // same length and order.
        unlocker._lights = bulbs;
        unlocker._door = door;
        // A final height in the tower's space, like the door's local position: 0.45 + 1.5 = 1.95.
        unlocker._openHeight = DOOR_Y + DOOR_OPEN_HEIGHT;
        unlocker._soundPlayer = tower.AddComponent<GameSoundPlayer>();
    }

    // Hidden until the rainbow song is played; the rainbow keeps its own state, the song that it was sung.
    private static void Rainbow(LevelPiano piano, Vector2 position)
    {
        var rainbow = new SceneObject("Piano Rainbow");
        rainbow.Transform.Position = new Vector3(position, 0f);
        rainbow.AddComponent<PDSceneObject>().SetSceneGuid(RAINBOW_GUID);
        // An empty object that stands for the state without a rainbow, so that the toggle has
        // something to select at index 0.
        var hidden = new SceneObject("Hidden", rainbow.Transform);
        var shown = new SceneObject("Shown", rainbow.Transform);
        var view = shown.AddComponent<SpriteView>();
        // Each band is 12 pixels thick and starts 14 further in than the last: 112 to 100, 98 to
        // 86, down to 56 to 44. The shared centre lies 58 pixels below the middle, so the arch
        // fills the picture's height.
        view.Sprite = ContentArt.Sprite("livingroom/piano-rainbow", 240, 130, c => s_keyColors.Select((color, i) =>
            ContentArt.Styled(VectorShape.Polygon(Band(c + new Vector2(0f, 58f), 112f - (i * 14f), 100f - (i * 14f)), color))));
        view.SortingOrder = -20;
        // Matches the toggle's index 0 from the start; without it the rainbow would show while the
        // room is being built.
        shown.SetActive(false);
        var toggle = rainbow.AddComponent<LevelToggleableGameObject>();
        // The order is the meaning: index 0 hides the rainbow, index 1 shows it.
        toggle._gameObjects = [hidden, shown];

        var song = new SceneObject("Rainbow Song", rainbow.Transform);
        song.AddComponent<PDSceneObject>().SetSceneGuid(RAINBOW_SONG_GUID);
        var check = song.AddComponent<LevelCheckPianoSequence>();
        check._piano = piano;
        check._secretCode = RainbowSong;
        // Shows the rainbow before the sound is tried, and a missing sound manager only leaves the
        // moment silent.
        check._solvedEvents.AddListener(() =>
        {
            toggle.SetGameObjectActive(1);
            KelmCore.SoundManager.Instance?.Play(LevelSecretIdConditionsUnlockableObjectHandler.DEFAULT_SOUND);
        });
    }

    // A bulb hanging on the garland: grey when out, in its note's colour when lit.
    private static LevelToggleableGameObject Bulb(int index, Vector2 position)
    {
        var bulb = new SceneObject("Piano Bulb " + (index + 1));
        bulb.Transform.Position = new Vector3(position, 0f);
        bulb.AddComponent<PDSceneObject>().SetSceneGuid(s_bulbGuids[index]);
        // Goes from step to key to colour: step 3 is key 2, which gives leaf green.
        var color = s_keyColors[Melody[index]];
        var off = new SceneObject("Out", bulb.Transform);
        var offView = off.AddComponent<SpriteView>();
        // The index in the name keeps the differently coloured bulbs from sharing one picture
        // name.
        offView.Sprite = BulbSprite("livingroom/bulb-out-" + index, color.Lighten(0.55f), glow: false);
        offView.SortingOrder = -20;
        var on = new SceneObject("Lit", bulb.Transform);
        var onView = on.AddComponent<SpriteView>();
        onView.Sprite = BulbSprite("livingroom/bulb-lit-" + index, color, glow: true);
        onView.SortingOrder = -20;
        on.SetActive(false);
        var toggle = bulb.AddComponent<LevelToggleableGameObject>();
        // Out is index 0 and lit is index 1, the same order as the rainbow's hidden and shown.
        toggle._gameObjects = [off, on];
        return toggle;
    }

    private static Sprite? BulbSprite(string key, Color color, bool glow) => ContentArt.Sprite(key, 56, 76, c =>
    {
        var shapes = new List<VectorShape>();
        if (glow)
        {
            // Added first so that it lies behind the glass. Its radius of 27 against the glass's
            // 17 leaves a soft ring 10 pixels wide.
            shapes.Add(VectorShape.Circle(c + new Vector2(0f, 8f), 27f, color with { A = 0.35f }) with { OutlineWidth = 0f });
        }

        // A negative y is upwards in a picture, so the socket sits over the glass, where the bulb
        // hangs from.
        shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -22f), new Vector2(14f, 14f), ContentArt.Slate, 3f)));
        shapes.Add(ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 8f), 17f, color)));
        return shapes;
    });

    /// <summary>
    /// A pressed key moves its plate and its dot down by the same 3 pixels and darkens, so the dot
    /// seems fixed to the key.
    /// </summary>
    private static Sprite? KeySprite(int index, bool pressed) => ContentArt.Sprite("livingroom/piano-key-" + index + (pressed ? "-down" : "-up"), 28, 58, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, pressed ? 3f : 0f), new Vector2(26f, 54f), pressed ? ContentArt.Cream.Darken(0.12f) : Color.White, 5f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, pressed ? 17f : 14f), 8f, s_keyColors[index])),
    ]);

    /// <summary>
    /// Heights are taken upwards from bottom by subtracting. The legs fill the lowest 60 pixels and
    /// the body stands on them, from 60 to 150.
    /// </summary>
    private static Sprite? PianoSprite() => PlaceFurniture.StandingSprite("livingroom/toy-piano", 170, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 68f, bottom - 30f), new Vector2(14f, 60f), ContentArt.Berry.Darken(0.2f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 68f, bottom - 30f), new Vector2(14f, 60f), ContentArt.Berry.Darken(0.2f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 105f), new Vector2(170f, 90f), ContentArt.Berry, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(156f, 66f), ContentArt.Ink, 8f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The opening and its star are part of the tower's picture; the door is a separate sprite over
    /// them, so raising it is enough to reveal the star.
    /// </summary>
    private static Sprite? TowerSprite() => PlaceFurniture.StandingSprite("livingroom/toy-tower", 90, 180, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 65f), new Vector2(80f, 130f), ContentArt.Lilac.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 48f, bottom - 128f), new(c.X + 48f, bottom - 128f), new(c.X, bottom - 180f)], ContentArt.Berry, 4f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(44f, 58f), ContentArt.Ink, 18f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon(Star(new Vector2(c.X, bottom - 42f), 14f, 6f), ContentArt.Lemon, 1f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(20f, 24f), ContentArt.Sky, 8f)),
    ]);

    // Half a ring, its arch upwards (the picture's y grows downwards).
    private static IEnumerable<Vector2> Band(Vector2 center, float outer, float inner)
    {
        // Gives 25 points along each edge, 50 for the whole band.
        const int STEPS = 24;
        for (var i = 0; i <= STEPS; i++)
        {
            // Runs from pi to two pi, where the sine is negative or zero, which is upwards here:
            // step 12 gives (0, -1), the top of the arch.
            var angle = MathF.PI + (i * MathF.PI / STEPS);
            yield return center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outer);
        }

        // Walks the inner edge backwards so that the outline continues from where the outer edge
        // ended; walking it forwards would make the polygon cross itself.
        for (var i = STEPS; i >= 0; i--)
        {
            var angle = MathF.PI + (i * MathF.PI / STEPS);
            yield return center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * inner);
        }
    }

    private static IEnumerable<Vector2> Star(Vector2 center, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i =>
        {
            // Ten corners 36 degrees apart, beginning at -90 degrees, which is straight up. Even
            // corners are tips at the outer radius, odd ones the notches between them.
            var angle = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            var radius = i % 2 == 0 ? outer : inner;
            return center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        });
}
