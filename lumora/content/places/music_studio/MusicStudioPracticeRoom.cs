/*
 * Builds a row of things to tap in the stretch of room that begins at the studio's right edge.
 * RegisterTemplates sets up the sheet item, and Build places the seven fixtures, each through its
 * own method. Those methods draw the art, add the components and fill in their fields or bind
 * their events; from then on a tap runs through the components and not through this class. The pad
 * names the sheet template by SHEET_GUID, and Build does not register it, so RegisterTemplates has
 * to be called as well.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweening;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Content.PlaceFixtures;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// The practice room past the keyboard: a pad of music sheets that gives numbered sheets, a music box that plays while
/// it is tapped on, a metronome that ticks while switched on, a bell on the wall, a drum kit whose button starts and
/// stops a drum roll, a fog machine that steps from a puff to a cloud, and an amplifier whose knob turns up a notch a
/// tap, its speaker jumping with each notch.
/// </summary>
public static class MusicStudioPracticeRoom
{
    /// <summary>
    /// The positions below are offsets from this edge, so the whole row moves along when HALF_WIDTH
    /// changes. They run from 1.2 to 12.4, inside the 14 units of WIDTH.
    /// </summary>
    public const float START = MusicStudioScene.HALF_WIDTH;
    public const float WIDTH = 14f;
    public const float SHEET_PAD_X = START + 1.2f;
    public const float MUSIC_BOX_X = START + 2.9f;
    public const float METRONOME_X = START + 4.4f;
    public const float BELL_X = START + 5.9f;
    public const float DRUMS_X = START + 7.7f;
    public const float FOG_X = START + 10f;
    public const float AMP_X = START + 12.4f;
    public const int MAX_SHEETS = 5;
    /// <summary>
    /// How long a fog particle lives, not how long the machine blows: the emitter runs for 1 second
    /// in both steps. This one is also the lifetime Fog starts with, so the emitter agrees with the
    /// first step before any tap.
    /// </summary>
    public const float PUFF_SECONDS = 0.6f;
    public const float CLOUD_SECONDS = 2.4f;
    /// <summary>
    /// Degrees turned by each tap, one entry a tap. They add up to 360: three notches bring the
    /// dial to 45, 90 and 135, and the 225 carries it on round to upright. A changed list must
    /// still make full turns, or the dial would end each round at another angle.
    /// </summary>
    public static readonly float[] KnobSteps = [45f, 45f, 45f, 225f];

    public const string SHEET_PATH = "Level_MusicStudio_L122/Practice/MusicSheet";
    /// <summary>
    /// Used twice, to register the sheet and to tell the pad what to give, so both must go on
    /// reading this one constant.
    /// </summary>
    public const string SHEET_GUID = "c91d3e5f-7a2b-4c68-9e04-1b3d5f7a9c26";
    /// <summary>
    /// This id and those after it are fixed text, so each fixture carries the same one every time
    /// the room is built. No two may be equal. The bell and the drum kit are given none here.
    /// </summary>
    public const string SHEET_PAD_GUID = "da2e4f60-8b3c-4d79-8f15-2c4e6a8bad37";
    public const string MUSIC_BOX_GUID = "eb3f5071-9c4d-4e8a-9026-3d5f7b9cbe48";
    public const string METRONOME_GUID = "fc406182-ad5e-4f9b-8137-4e6a8cadcf59";
    public const string FOG_GUID = "0d5172a3-be6f-40ac-9248-5f7b9dbed06a";
    public const string KNOB_GUID = "1e6283b4-cf70-41bd-8359-608caecfe17b";

    /// <summary>
    /// Below zero, so the fixtures lie behind anything sorted from 0 up. The fog is set relative to
    /// it, at -15, just in front of its machine.
    /// </summary>
    private const int ORDER = -20;

    /// <summary>
    /// The callback runs on the template's root and adds what the drawn shapes lack: a text child
    /// for the number and the handler that is given it. No number is written here, only the place,
    /// size and colour it will have.
    /// </summary>
    public static void RegisterTemplates() => PlaceKit.RegisterItem<LevelItem>(SHEET_PATH, SHEET_GUID, 70, 90, SheetShapes, (root, _) =>
    {
        var number = new SceneObject("Music Sheet Number", root.Transform);
        number.Transform.LocalPosition = new Vector3(0.15f, 0.62f, 0f);
        var text = number.AddComponent<TextView>();
        text.FontSize = 30f;
        text.Color = ContentArt.Ink;
        text.SortingOrder = 2;
        // Hands the text view to the handler; without this link it would have no view to write the
        // number into.
        root.AddComponent<LevelNoteLineTextItemHandler>()._textMesh = text;
    });

    public static void Build(float groundTop)
    {
        SheetPad(groundTop);
        MusicBox(groundTop);
        Metronome(groundTop);
        Bell(groundTop);
        Drums(groundTop);
        FogMachine(groundTop);
        Amplifier(groundTop);
    }

    // A tap or a pull gives a sheet numbered after the last one, one to nine and round again.
    private static void SheetPad(float groundTop)
    {
        // A board on a pole, drawn after the pole to cover its top. The four ruled lines lie 128,
        // 116, 104 and 92 px above bottom, within the board's 72 to 148.
        var pad = Fixture("Music Sheet Pad", new Vector2(SHEET_PAD_X, groundTop), PlaceFurniture.StandingSprite("studio/sheet-pad", 110, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 90f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(104f, 76f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 128f + i * 12f), new Vector2(84f, 3f), ContentArt.Slate, 1f) with { OutlineWidth = 0f }),
        ]), ORDER);
        // The fixture's origin is on the ground, so the press area is raised by half its height,
        // 0.75 of 1.5, to start at the floor. The metronome and the fog machine do the same, so a
        // new height needs a new offset.
        Box(pad, 1.1f, 1.5f, new Vector2(0f, 0.75f));
        // The pad's own id comes first and the id of what it gives second. Both are strings, so
        // swapping them would still compile.
        var spawner = PlaceDispenser.Make<LevelNoteLinesSimpleSpawner>(pad, SHEET_PAD_GUID, SHEET_GUID, 1.5f, MAX_SHEETS);
        spawner._spawnOnDrag = true;
    }

    // Tapped, it plays its tune with notes rising from it until tapped again; it is carried anywhere.
    private static void MusicBox(float groundTop)
    {
        // Thing returns the sound component and not the scene object, so what the box needs
        // besides is added through box.SceneObject.
        var box = PlaceKit.Thing<LevelSimpleSoundOnClickItem>("Practice Music Box", MUSIC_BOX_GUID, new Vector2(MUSIC_BOX_X, groundTop), "studio/music-box", 90, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(86f, 54f), ContentArt.Berry, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(80f, 16f), ContentArt.Berry.Lighten(0.2f), 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 28f), 10f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 43f, bottom - 28f), new Vector2(c.X + 43f, bottom - 44f), 4f, ContentArt.Sand)),
        ]);
        box._soundPlayer = box.SceneObject.AddComponent<GameSoundPlayer>();
        box._soundName = HandHeldItemSounds.SPEAKER_MUSIC;
        box._isLoop = true;
        // The emitter is made not to play by itself, so no notes rise until the box component,
        // which is given it here, starts them.
        box._particleSystem = Notes(box.SceneObject, "Practice Music Box Notes", 0.8f);
    }

    private static void Metronome(float groundTop)
    {
        // Starts on the same picture as _offSprite, so the metronome looks switched off until its
        // state says otherwise.
        var obj = Fixture("Metronome", new Vector2(METRONOME_X, groundTop), MetronomeSprite(false), ORDER);
        Box(obj, 0.8f, 1.2f, new Vector2(0f, 0.6f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(METRONOME_GUID);
        var metronome = obj.AddComponent<LevelSimpleToggleableAudioStationaryItem>();
        metronome._offSprite = MetronomeSprite(false);
        metronome._onSprite = MetronomeSprite(true);
        metronome._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        metronome._soundName = GameSounds.CLOCK_TICK;
        // Repeats the tick for as long as the metronome is on; without it the sound would end
        // after one run.
        metronome._isLoop = true;
        metronome._volume = 1f;
    }

    // A bell on the wall that rings once on every tap.
    private static void Bell(float groundTop)
    {
        // Hung 2.6 units above the ground and drawn around its centre, which is why its press area
        // needs no upward offset as the standing fixtures do.
        var bell = Fixture("Studio Bell", new Vector2(BELL_X, groundTop + 2.6f), ContentArt.Sprite("studio/bell", 90, 100, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -38f), new Vector2(16f, 20f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-22f, -26f), c + new Vector2(22f, -26f), c + new Vector2(38f, 30f), c + new Vector2(-38f, 30f)], ContentArt.Lemon), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 38f), 9f, ContentArt.Sand.Darken(0.2f))),
        ]), ORDER);
        Box(bell, 0.9f, 1f);
        // Only the sound's name is set, with no loop, player or id, since a ring has no on or off
        // state to keep.
        bell.AddComponent<LevelSimpleSoundOnClickStationaryItem>()._soundName = HeldPropSounds.SERVICE_BELL;
    }

    // The button starts the roll and stops it again.
    private static void Drums(float groundTop)
    {
        var kit = Fixture("Practice Drums", new Vector2(DRUMS_X, groundTop), PlaceFurniture.StandingSprite("studio/practice-drums", 200, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(100f, 96f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(60f, 56f), ContentArt.Cream)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 72f, bottom - 70f), new Vector2(50f, 30f), ContentArt.Coral.Darken(0.1f), 8f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 74f, bottom - 126f), new Vector2(60f, 12f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 74f, bottom - 120f), new Vector2(c.X + 74f, bottom - 4f), 3f, ContentArt.Slate)),
        ]), ORDER);
        var roll = kit.AddComponent<LevelPlaySound>();
        roll._soundName = InstrumentSounds.DRUMS_FAST_LOOP;
        roll._soundPlayer = kit.AddComponent<GameSoundPlayer>();
        // Looping is set on the audio source itself, so the line has to follow the one that
        // assigns _soundPlayer.
        roll._soundPlayer.GetAudioSource().Loop = true;
        // The button is a child of the kit, placed relative to it, over the small drum at the
        // left. Its two faces are the same drawing, first at rest and then pressed.
        var button = PlaceKit.Button(kit, "Drum Roll Button", new Vector2(-0.72f, 1.25f), 0.33f,
            PlaceKit.RoundFace("studio/drum-roll-button", 50, ContentArt.Leaf, false), PlaceKit.RoundFace("studio/drum-roll-button", 50, ContentArt.Leaf, true), 2);
        button._isPressedForDuration = true;
        // Each press makes the same call, and no started or stopped flag is kept in this class.
        button._onClickEvent.Bind(roll, r => r.Play());
    }

    // Each tap steps the fog: a short puff, then a long cloud, then a puff again; the step is kept.
    private static void FogMachine(float groundTop)
    {
        var machine = Fixture("Fog Machine", new Vector2(FOG_X, groundTop), PlaceFurniture.StandingSprite("studio/fog-machine", 150, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(146f, 76f), ContentArt.Slate, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 52f), new Vector2(30f, 30f), ContentArt.Ink, 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 40f), 12f, ContentArt.Coral)),
        ]), ORDER);
        Box(machine, 1.5f, 0.9f, new Vector2(0f, 0.45f));
        // Gives the machine the fixed id that goes with its kept step.
        machine.AddComponent<PDSceneObject>().SetSceneGuid(FOG_GUID);
        var fog = Fog(machine);
        var lifetime = machine.AddComponent<LevelSetParticleSystemLifetime>();
        lifetime._particleSystem = fog;
        var steps = machine.AddComponent<LevelOnPointerToggleEvent>();
        // The order of this array is the order of the steps. Each pass has its own copy of
        // seconds, so the two bound calls keep 0.6 and 2.4 apart even though they run long after
        // the loop has ended.
        foreach (var seconds in new[] { PUFF_SECONDS, CLOUD_SECONDS })
        {
            var step = new SceneEvent();
            // Bound ahead of Play so that the lifetime is in place when the burst begins. The
            // other way round, the first particles could still have the lifetime of the step
            // before.
            step.Bind(lifetime, l => l.SetLifetime(seconds));
            step.Bind(fog, f => f.Play());
            steps._onStateEventsList.Add(step);
        }
    }

    // The knob turns a notch a tap and all the way back after the last; each notch makes the speaker jump.
    private static void Amplifier(float groundTop)
    {
        var amp = Fixture("Practice Amplifier", new Vector2(AMP_X, groundTop), PlaceFurniture.StandingSprite("studio/practice-amp", 170, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(166f, 166f), ContentArt.Ink.Lighten(0.15f), 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(150f, 26f), ContentArt.Sand, 6f) with { OutlineWidth = 0f },
        ]), ORDER);
        // A child of its own, so the jump scales the cone and leaves the cabinet still. It is
        // drawn around its centre and so swells evenly on all sides.
        var cone = new SceneObject("Practice Speaker Cone", amp.Transform);
        cone.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var coneView = cone.AddComponent<SpriteView>();
        coneView.Sprite = ContentArt.Sprite("studio/practice-cone", 110, 110, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 50f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Ink)),
        ]);
        coneView.SortingOrder = 1;
        var jump = cone.AddComponent<LevelTweenSequencePlayer>();
        // Grows to 1.15 and comes back in 0.12 seconds each, 0.24 in all. The last step must
        // return to Vector2.One, or the cone would stay enlarged after the first notch.
        jump._tweenSequenceData =
        [
            new LevelTweenData { movement = LevelTweenData.TweenMovement.Scale, scale = new Vector2(1.15f, 1.15f), time = 0.12f, tweenType = Ease.OutQuad },
            new LevelTweenData { movement = LevelTweenData.TweenMovement.Scale, scale = Vector2.One, time = 0.12f, tweenType = Ease.InQuad },
        ];

        // The knob is split in two: this parent holds the id, the press area and the button, and
        // only the child face is turned. The parent itself stays upright.
        var knob = new SceneObject("Practice Volume Knob", amp.Transform);
        knob.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        knob.AddComponent<PDSceneObject>().SetSceneGuid(KNOB_GUID);
        var dial = new SceneObject("Practice Volume Knob Face", knob.Transform);
        var dialView = dial.AddComponent<SpriteView>();
        // The pointer is drawn to y -17, which is up in pixel space, so a dial turned by 0 degrees
        // points straight up.
        dialView.Sprite = ContentArt.Sprite("studio/volume-knob", 50, 50, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 20f, ContentArt.Cream)),
            VectorShape.Capsule(c, c + new Vector2(0f, -17f), 3f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        dialView.SortingOrder = 2;
        var turner = knob.AddComponent<LevelOnActionRotatableObject>();
        turner._rotatingObject = dial.Transform;
        turner._rotatingDegrees = KnobSteps;
        turner._time = 0.25f;
        // Bound to the end of the turn, so the cone jumps 0.25 seconds after the tap and not
        // together with it.
        turner._onRotationEnd.Bind(jump, j => j.PlayTween());
        var press = knob.AddComponent<CShape>();
        // The press area takes the smallest touch size instead of the dial's drawn radius of 20
        // px, so it does not depend on the art.
        press.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = PlaceKit.MIN_TOUCH_RADIUS };
        var button = knob.AddComponent<LevelButton>();
        button._onClickEvent.Bind(turner, t => t.Rotate());
    }

    /// <summary>
    /// Makes a stream of small notes at the given height above the owner and returns it stopped. At
    /// 4 a second, each living 0.8 to 1.2 seconds, about three to five are in the air at once.
    /// </summary>
    private static ParticleEmitter Notes(SceneObject owner, string name, float height)
    {
        var holder = new SceneObject(name, owner.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("studio/particle-note", 24, 30, c =>
        [
            VectorShape.Circle(c + new Vector2(-4f, 8f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(1f, 8f), c + new Vector2(1f, -12f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ], margin: 2);
        // Counted from the default order of items and not from ORDER, because the music box is an
        // item that can be carried and its notes have to stay in front of it.
        emitter.SortingOrder = (int)LevelItem.SortingOrderType.Default + 5;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.8f, 1.2f);
        emitter.Main.StartSpeed = new MinMaxValue(0.4f, 0.7f);
        emitter.Main.StartSize = new MinMaxValue(0.2f, 0.3f);
        emitter.Emission.RateOverTime = 4f;
        // Emission is off as well as PlayOnCreate, so whoever starts the notes has to see that
        // emission is on too.
        emitter.Emission.Enabled = false;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.2f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    /// <summary>
    /// One Play gives a burst of 1 second at 20 a second, about twenty particles. At speeds of 0.5
    /// to 1 they drift 0.3 to 0.6 units in a puff and 1.2 to 2.4 in a cloud, so the lifetime alone
    /// makes the fog larger.
    /// </summary>
    private static ParticleEmitter Fog(SceneObject machine)
    {
        var holder = new SceneObject("Fog Machine Fog", machine.Transform);
        // Moved to the right, where the dark nozzle is drawn, so the two have to be moved
        // together.
        holder.Transform.LocalPosition = new Vector3(0.75f, 0.4f, 0f);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("studio/particle-fog", 40, 40, c => [VectorShape.Circle(c, 18f, ContentArt.Cream.WithAlpha(0.8f)) with { OutlineWidth = 0f }], margin: 2);
        emitter.SortingOrder = ORDER + 5;
        emitter.Main.Looping = false;
        emitter.Main.Duration = 1f;
        emitter.Main.PlayOnCreate = false;
        // Both ends are equal, so the lifetime does not vary by chance. The machine's steps
        // replace it on each tap.
        emitter.Main.StartLifetime = new MinMaxValue(PUFF_SECONDS, PUFF_SECONDS);
        emitter.Main.StartSpeed = new MinMaxValue(0.5f, 1f);
        emitter.Main.StartSize = new MinMaxValue(0.4f, 0.8f);
        emitter.Emission.RateOverTime = 20f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.1f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.9f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    /// <summary>
    /// The five staff lines lie 70, 61, 52, 43 and 34 px above bottom, and the note's head is
    /// centred on the lowest. The sheet comes first so that the lines and the note show on it.
    /// </summary>
    private static IEnumerable<VectorShape> SheetShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(66f, 86f), ContentArt.Cream, 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        .. Enumerable.Range(0, 5).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 70f + i * 9f), new Vector2(40f, 2f), ContentArt.Slate, 1f) with { OutlineWidth = 0f }),
        VectorShape.Circle(new Vector2(c.X - 14f, bottom - 34f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The two states differ in key, body colour and lean. Ticking, the arm runs from 20 px up to
    /// 100 px up while moving 22 px sideways, so at the weight's height of 78 it has moved 22 * 58
    /// / 80, about 16, which is the weight's offset. Change the lean and the weight must follow.
    /// </summary>
    private static Sprite? MetronomeSprite(bool ticking) => PlaceFurniture.StandingSprite(ticking ? "studio/metronome-on" : "studio/metronome", 80, 120, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 36f, bottom - 2f), new(c.X + 36f, bottom - 2f), new(c.X + 16f, bottom - 116f), new(c.X - 16f, bottom - 116f)], ticking ? ContentArt.Leaf : ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 20f), new Vector2(c.X + (ticking ? 22f : 0f), bottom - 100f), 3f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + (ticking ? 16f : 0f), bottom - 78f), 7f, ContentArt.Lemon)),
    ]);
}
