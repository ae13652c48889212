/*
 * Sets up the living room's tappable objects from code. Build opens one build scope and runs a
 * method per object; each places scene objects, gives them sprites and touch boxes, and hands
 * looks, sounds and targets to the level component that reacts to taps. Two buttons act on
 * something else: the lamp switch drives the ceiling lamp's LevelLight, so the lamp has to be
 * built before it, and the painting's button drives a content component that trades painting and
 * shelf. The sprites are drawn by the methods at the end of the class.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;
using static Lumora.Content.PlaceFixtures;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's buttons: a wall switch for the lamp hanging over the sofa, a bell button by the front door that
/// is locked and only wobbles, a radio that plays a tune while on, and a brass button beside a painting that swings
/// the painting away from a hidden shelf. Each keeps its state.
/// </summary>
public static class GirlsLivingRoomButtons
{
    /// <summary>
    /// Lasting state is tied to these ids, so each must stay unique and unchanged; with a new
    /// value, state kept under the old one would no longer match.
    /// </summary>
    public const string SWITCH_GUID = "0c7e3a59-d1b4-4f86-a2e9-5b8d6f1c3e47";
    public const string PENDANT_GUID = "e5a2c8f1-3b7d-4e09-9c64-1f0a7d2b8e53";
    public const string RADIO_GUID = "7b3f9e12-6a4c-4d85-b1e7-8c2d5f0a9e36";
    public const string PAINTING_BUTTON_GUID = "4e8d1a73-9f2c-4b56-a0d3-6e7c1b9f2a84";

    /// <summary>
    /// GirlsLivingRoomAllLampsSwitch takes its place from this position, so moving this switch
    /// moves that one too.
    /// </summary>
    public const float SWITCH_X = -4.2f;
    public const float SWITCH_Y = -0.3f;
    public const float PENDANT_X = GirlsLivingRoomScene.SOFA_X;
    public const float PENDANT_Y = 3.1f;
    public const float BELL_X = -8.6f;
    public const float BELL_Y = -0.6f;
    public const float RADIO_X = -8.4f;
    public const float PAINTING_X = 0.9f;
    public const float PAINTING_Y = 1.1f;
    /// <summary>
    /// Measured from the painting's middle: 0.9 + 1.05 = 1.95. With its touch box 0.4 wide, the
    /// button takes taps from 1.75 to 2.15.
    /// </summary>
    public const float PAINTING_BUTTON_X = PAINTING_X + 1.05f;

    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;
    /// <summary>
    /// For what lies flat on the wall; the ceiling lamp and the painting's button use one more, -5,
    /// to be drawn over it.
    /// </summary>
    private const int WALL_ORDER = -6;
    private const int GLOW_ORDER = 30;
    private static readonly Color s_warmLight = new(1f, 0.85f, 0.55f, 1f);

    /// <summary>Builds them all into the room being built.</summary>
    public static void Build()
    {
        using var build = Objects.BeginBuild();
        var pendant = Pendant();
        LampSwitch(pendant);
        Bell();
        Radio();
        Painting();
    }

    /// <summary>
    /// Returns the view so that a caller can reuse its sprite as a button's resting look instead of
    /// drawing it a second time.
    /// </summary>
    private static SpriteView View(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    private static SceneObject Placed(string name, Vector2 position, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // Sets the world position after the parent is given, so callers pass room coordinates for
        // children too: the lamp's glow gets y 3.1 - 0.3 = 2.8, not an offset of -0.3.
        obj.Transform.Position = new Vector3(position, 0f);
        return obj;
    }

    /// <summary>A lamp on a cord over the sofa; only the wall switch turns it on and off.</summary>
    private static LevelLight Pendant()
    {
        var pendant = Placed("Ceiling Lamp", new Vector2(PENDANT_X, PENDANT_Y));
        View(pendant, PendantSprite(), WALL_ORDER + 1);
        pendant.AddComponent<PDSceneObject>().SetSceneGuid(PENDANT_GUID);
        var glow = Placed("Ceiling Lamp Glow", new Vector2(PENDANT_X, PENDANT_Y - 0.3f), pendant.Transform);
        View(glow, Glow(), GLOW_ORDER);
        // The lamp starts dark. The glow is what the LevelLight shows while on, so without its
        // entry in the list below the switch would change nothing visible.
        glow.SetActive(false);
        var lamp = pendant.AddComponent<LevelLight>();
        lamp._lightOnObjects.Add(glow);
        return lamp;
    }

    /// <summary>The wall switch: up is on. After the room has loaded it sets the lamp as it was left.</summary>
    private static void LampSwitch(LevelLight lamp)
    {
        // The all lamps switch looks this object up by its name. Renamed here alone, it would not
        // be found, and that switch would stop moving this one, without an error.
        var plate = Placed("Lamp Switch", new Vector2(SWITCH_X, SWITCH_Y));
        Box(plate, 0.5f, 0.7f, Vector2.Zero);
        plate.AddComponent<PDSceneObject>().SetSceneGuid(SWITCH_GUID);
        var view = View(plate, SwitchSprite(isOn: false), WALL_ORDER);
        var button = plate.AddComponent<LevelSavedStateButton>();
        button._spriteRenderer = view;
        button._onSprite = SwitchSprite(isOn: true);
        button._offSprite = view.Sprite;
        button._soundName = GameSounds.LIGHT_SWITCH;
        // Both events set a definite state instead of flipping the lamp, so the lamp can't get out
        // of step if one is repeated. The silent call leaves the click to the button's own sound.
        button._onTurnOnEvent.Bind(lamp, l => l.SetStateSilent(true));
        button._onTurnOffEvent.Bind(lamp, l => l.SetStateSilent(false));
    }

    /// <summary>A bell button by the door with a padlock on it: it only wobbles.</summary>
    private static void Bell()
    {
        // Gets no scene guid, unlike the other buttons here: a button that stays locked has no on
        // or off state to keep.
        var bell = Placed("Locked Bell", new Vector2(BELL_X, BELL_Y));
        Box(bell, 0.55f, 0.55f, Vector2.Zero);
        var view = View(bell, BellSprite(isLocked: true), WALL_ORDER);
        var button = bell.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // The padlocked look serves as the disabled sprite, since the button is locked from the
        // start; on and off share the one look without the padlock.
        button._disabledSprite = view.Sprite;
        button._onSprite = button._offSprite = BellSprite(isLocked: false);
        button._shouldBeLocked = true;
        button._isShakeOnClickTry = true;
        button._ignorePostInit = true;
    }

    /// <summary>A radio on the floor: a tap turns its tune on, with notes rising from it, and off again.</summary>
    private static void Radio()
    {
        var radio = Placed("Radio", new Vector2(RADIO_X, GROUND_TOP));
        var view = View(radio, RadioSprite(isOn: false), 0);
        // Raised by half its height of 0.5, so that the box stands on the floor: the radio's
        // origin is at its foot, not its middle.
        Box(radio, 0.7f, 0.5f, new Vector2(0f, 0.25f));
        radio.AddComponent<PDSceneObject>().SetSceneGuid(RADIO_GUID);
        radio.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var player = radio.AddComponent<GameSoundPlayer>();
        var notes = Placed("Radio Notes", new Vector2(RADIO_X, GROUND_TOP + 0.5f), radio.Transform);
        var item = radio.AddComponent<LevelSimpleToggleableAudioItem>();
        item._offSprite = view.Sprite;
        item._onSprite = RadioSprite(isOn: true);
        item._soundPlayer = player;
        item._soundName = GameSounds.RADIO_TUNE;
        item._isLoop = true;
        // The emitter is made idle and handed over, so the item that plays the tune also controls
        // the notes.
        item._particleSystem = Notes(notes);
    }

    /// <summary>
    /// A painting with a brass button beside it: pressed, the painting gives way to a hidden shelf with a golden cup,
    /// pressed again it hangs back.
    /// </summary>
    private static void Painting()
    {
        var painting = Placed("Painting", new Vector2(PAINTING_X, PAINTING_Y));
        View(painting, PaintingSprite(), WALL_ORDER);
        // Painting and shelf share place, size and order, so just one of them may be active at a
        // time; the painting is shown first.
        var shelf = Placed("Hidden Shelf", new Vector2(PAINTING_X, PAINTING_Y));
        View(shelf, HiddenShelfSprite(), WALL_ORDER);
        shelf.SetActive(false);

        var knob = Placed("Painting Button", new Vector2(PAINTING_BUTTON_X, PAINTING_Y - 0.2f));
        Box(knob, 0.4f, 0.4f, Vector2.Zero);
        knob.AddComponent<PDSceneObject>().SetSceneGuid(PAINTING_BUTTON_GUID);
        var view = View(knob, KnobSprite(isPressed: false), WALL_ORDER + 1);
        var button = knob.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        button._offSprite = view.Sprite;
        button._onSprite = KnobSprite(isPressed: true);
        button._ignorePostInit = true;
        var content = knob.AddComponent<LevelSecretContentButton>();
        content._button = button;
        content._defaultContent = painting;
        content._secretContent = shelf;
        content._particleSystem = Sparkle(shelf);
        // Bound to the button's own switch, which follows the click event: bound to the click, the button would flip
        // back right after the content set its look.
        button._onTurnOnEvent.Bind(content, c => c.OnClick());
        // Turning off calls the same OnClick as turning on, because the content trades its two
        // objects at each call. The first press turns the button on and shows the shelf; the
        // second turns it off and brings the painting back. Leaving out either binding would let
        // button and content drift apart.
        button._onTurnOffEvent.Bind(content, c => c.OnClick());
    }

    // Little notes rising and fading over the radio while it plays.
    private static ParticleEmitter Notes(SceneObject obj)
    {
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("livingroom/note", 30, 40, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-4f, 10f), new Vector2(10f, 8f), ContentArt.Ink)),
            VectorShape.Capsule(c + new Vector2(5f, 10f), c + new Vector2(5f, -16f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ], margin: 2);
        emitter.SortingOrder = GLOW_ORDER;
        emitter.Main.Looping = true;
        // Together with the disabled emission below, this keeps the radio still while it is off:
        // no note appears until the emitter is started from outside.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 1.6f;
        emitter.Main.StartSpeed = new MinMaxValue(0.05f, 0.15f);
        emitter.Main.StartSize = new MinMaxValue(0.2f, 0.3f);
        // Negative gravity pulls the notes upwards, so they gain speed slowly after a nearly still
        // start.
        emitter.Main.GravityMultiplier = -0.06f;
        // At 2 notes a second, each living 1.6 seconds, about three (2 * 1.6 = 3.2) are in the air
        // at a time.
        emitter.Emission.RateOverTime = 2f;
        emitter.Emission.Enabled = false;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    // One burst of golden sparkles as the hidden shelf shows or hides.
    private static ParticleEmitter Sparkle(SceneObject shelf)
    {
        // An object of its own, not a child of the shelf: the shelf is inactive while the painting
        // hangs, and a child would be switched off with it, losing the burst as the shelf hides.
        var obj = new SceneObject("Hidden Shelf Sparkle");
        obj.Transform.Position = shelf.Transform.Position;
        var sprite = ContentArt.Sprite("livingroom/sparkle", 20, 20, c => [VectorShape.Circle(c, 8f, ContentArt.Lemon) with { OutlineWidth = 0f }], margin: 1);
        return ParticleBursts.Add(obj, sprite, GLOW_ORDER, 0.6f, 0.6f, new MinMaxValue(0.6f, 1.8f), new MinMaxValue(0.06f, 0.14f), 24);
    }

    /// <summary>
    /// Offsets run from -115 at the top edge to 115 at the bottom. The cord ends at 60, inside the
    /// shade that starts at 55 and is drawn after it, so no gap shows between them. The shade
    /// widens downwards from 40 to 112.
    /// </summary>
    private static Sprite? PendantSprite() => ContentArt.Sprite("livingroom/pendant", 120, 230, c =>
    [
        VectorShape.Capsule(c + new Vector2(0f, -115f), c + new Vector2(0f, 60f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-20f, 55f), c + new Vector2(20f, 55f), c + new Vector2(56f, 112f), c + new Vector2(-56f, 112f)], ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 112f), new Vector2(34f, 12f), ContentArt.Lemon)),
    ]);

    /// <summary>
    /// The circles overlap, so the light builds up towards the middle: alpha 0.14 in the outer
    /// ring, about 0.29 where two lie, and 1 - 0.86 * 0.82 * 0.74, about 0.48, in the centre. The
    /// largest has a radius of 300 in a half width of 310, so its edge isn't cut off.
    /// </summary>
    private static Sprite? Glow() => ContentArt.Sprite("livingroom/pendant-glow", 620, 620, c =>
    [
        VectorShape.Circle(c, 300f, s_warmLight with { A = 0.14f }) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 200f, s_warmLight with { A = 0.18f }) with { OutlineWidth = 0f },
        VectorShape.Circle(c, 100f, s_warmLight with { A = 0.26f }) with { OutlineWidth = 0f },
    ], margin: 0);

    // The switch's toggle sits up when on and down when off.
    private static Sprite? SwitchSprite(bool isOn) => ContentArt.Sprite(isOn ? "livingroom/switch-on" : "livingroom/switch-off", 50, 70, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(46f, 66f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(18f, 40f), ContentArt.Slate.Lighten(0.4f), 6f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, isOn ? -10f : 10f), new Vector2(16f, 20f), isOn ? ContentArt.Lemon : ContentArt.Slate)),
    ]);

    // Locked, the button is grey with a padlock hanging over it.
    private static Sprite? BellSprite(bool isLocked) => ContentArt.Sprite(isLocked ? "livingroom/bell-locked" : "livingroom/bell", 56, 70, c => isLocked
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(50f, 50f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 14f, ContentArt.Slate.Lighten(0.3f))),
            VectorShape.Capsule(c + new Vector2(-9f, -14f), c + new Vector2(-9f, -26f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(9f, -14f), c + new Vector2(9f, -26f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-9f, -27f), c + new Vector2(9f, -27f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(30f, 22f), ContentArt.Lemon)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(50f, 50f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 14f, ContentArt.Berry)),
        ]);

    /// <summary>
    /// Heights are measured up from the bottom edge: the body, 44 high with its middle at 22,
    /// stands right on the floor. Just the display and the small lamp change colour with the state,
    /// so the radio doesn't shift when the sprites are swapped.
    /// </summary>
    private static Sprite? RadioSprite(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "livingroom/radio-on" : "livingroom/radio-off", 76, 56, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 46f), new Vector2(c.X + 18f, bottom - 56f), 2f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(74f, 44f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 16f, bottom - 22f), 12f, ContentArt.Cream)),
        VectorShape.Circle(new Vector2(c.X - 16f, bottom - 22f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 17f, bottom - 28f), new Vector2(26f, 14f), isOn ? ContentArt.Lemon : ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 17f, bottom - 11f), 4f, isOn ? ContentArt.Leaf : ContentArt.Slate.Lighten(0.3f))),
    ]);

    /// <summary>
    /// Must keep the same 140 by 100 size as the hidden shelf's sprite, which appears in the very
    /// same place; otherwise the frame would seem to jump as the two trade.
    /// </summary>
    private static Sprite? PaintingSprite() => ContentArt.Sprite("livingroom/painting", 140, 100, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(140f, 100f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(118f, 78f), ContentArt.Sky.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(-20f, 38f), new Vector2(60f, 26f), ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(30f, 40f), new Vector2(50f, 22f), ContentArt.Leaf.Darken(0.15f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(30f, -16f), 12f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // Behind the painting: a little shelf in the wall with a golden cup on it.
    private static Sprite? HiddenShelfSprite() => ContentArt.Sprite("livingroom/hidden-shelf", 140, 100, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(140f, 100f), ContentArt.Cocoa.Darken(0.3f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 36f), new Vector2(124f, 10f), ContentArt.Sand)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-20f, -28f), c + new Vector2(20f, -28f), c + new Vector2(12f, 4f), c + new Vector2(-12f, 4f)], ContentArt.Lemon, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 16f), new Vector2(8f, 20f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 28f), new Vector2(30f, 8f), ContentArt.Lemon)),
    ]);

    /// <summary>
    /// The rim is the same in both states; the cap shrinks from radius 11 to 8 and darkens, which
    /// makes it look pushed in.
    /// </summary>
    private static Sprite? KnobSprite(bool isPressed) => ContentArt.Sprite(isPressed ? "livingroom/knob-in" : "livingroom/knob", 40, 40, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 18f, ContentArt.Sand.Darken(0.1f))),
        VectorShape.Circle(c, isPressed ? 8f : 11f, isPressed ? ContentArt.Sand.Darken(0.4f) : ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);
}
