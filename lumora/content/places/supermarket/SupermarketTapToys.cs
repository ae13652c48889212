/*
 * Build places seven toys in a row, each made by its own method and independent of the others.
 * Drum, jack, bubble machine, clock and keyboard start from Toy, which gives them a picture, a
 * sorting group and a touch box; the roly-poly toy and the fan are skeleton-animated and set
 * themselves up. The methods only attach components and fill in their fields, and those components
 * answer the taps later. The jack, keyboard, roly-poly toy and fan also get a fixed scene id.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The toy corner's tap toys, on the floor past the child: a drum, a jack-in-the-box whose clown pops up and hides
/// again, a bubble machine that blows bubbles for a while, a toy alarm clock that rings and rattles a little after it is wound,
/// a toy keyboard whose taps play one tune, the next, then stop, a roly-poly toy that wobbles when tapped, and a
/// little fan to carry about whose taps step it through its speeds.
/// </summary>
public static class SupermarketTapToys
{
    /// <summary>
    /// Each place is counted from the one before, leftwards from the child: 1.5, 2.9, 4.4, 5.8,
    /// 7.4, 9.1 and 10.6 away. Changing one gap shifts the toys after it, so check that the fan
    /// still fits in the corner.
    /// </summary>
    public const float DRUM_X = SupermarketToyCorner.KID_X - 1.5f;
    public const float JACK_X = DRUM_X - 1.4f;
    public const float BUBBLES_X = JACK_X - 1.5f;
    public const float CLOCK_X = BUBBLES_X - 1.4f;
    public const float KEYBOARD_X = CLOCK_X - 1.6f;
    public const float WOBBLY_X = KEYBOARD_X - 1.7f;
    public const float FAN_X = WOBBLY_X - 1.5f;
    public const float JACK_SECONDS = 1.5f;
    public const float BUBBLE_SECONDS = 2.5f;
    /// <summary>
    /// The wait between the tap and the ring, unlike the two above, which say how long something
    /// stays shown.
    /// </summary>
    public const float CLOCK_SECONDS = 2f;
    public const string DRUM = "Toy Drum";
    public const string JACK = "Jack In The Box";
    public const string BUBBLE_MACHINE = "Bubble Machine";
    public const string BUBBLES = "Bubble Machine Bubbles";
    public const string CLOCK = "Toy Alarm Clock";
    public const string KEYBOARD = "Toy Keyboard";
    public const string WOBBLY = "Wobbly Toy";
    public const string FAN = "Toy Fan";
    /// <summary>
    /// This and the idle below are animation names looked up in the toy's skeleton, so they must
    /// match the names there letter for letter.
    /// </summary>
    public const string WOBBLE_ANIMATION = "Wobble_Strong_Left";
    public const string WOBBLY_IDLE = "Idle";

    /// <summary>The fan's speeds as its skeleton's idles, each reached through its transition: off, then three speeds.</summary>
    public static readonly string[] FanIdles = ["off", "on1", "on2", "on3"];

    /// <summary>The keyboard's tunes, in the order its taps play them.</summary>
    public static readonly string[] KeyboardTunes = [InstrumentSounds.KEYTAR_LOOP, InstrumentSounds.UKULELE_LOOP];

    /// <summary>
    /// Scene ids of the four toys that get a PDSceneObject. Each must stay unique, and changing one
    /// gives the toy a new identity.
    /// </summary>
    private const string JACK_GUID = "0e6b3d91-4c2a-4f75-b8e1-97d5a2c04f3b";
    private const string KEYBOARD_GUID = "7c2f9a05-1e83-4d6b-a9c4-5b0e38d71f26";
    private const string WOBBLY_GUID = "b83e1d70-4a96-4c25-8f0b-e2d65c9a1f47";
    private const string FAN_GUID = "3d9a6f28-c105-4e7b-b24d-8a1e0f5c73b9";
    private const string WOBBLY_SKELETON = "Skeletons/TreatToy/TreatToy";
    private const string FAN_SKELETON = "Skeletons/Fan/Fan";
    private const float WOBBLY_SCALE = 0.6f;
    private const float FAN_SCALE = 0.35f;
    /// <summary>
    /// Below zero, so the toys are drawn behind things at the default order.
    /// </summary>
    private const int TOY_ORDER = -6;

    public static void Build(float groundTop)
    {
        Drum(groundTop);
        Jack(groundTop);
        BubbleMachine(groundTop);
        Clock(groundTop);
        Keyboard(groundTop);
        Wobbly(groundTop);
        Fan(groundTop);
    }

    // A tap sets the roly-poly toy wobbling; it rocks back to stillness by itself.
    private static void Wobbly(float groundTop)
    {
        var toy = new SceneObject(WOBBLY);
        toy.Transform.Position = new Vector3(WOBBLY_X, groundTop, 0f);
        // Width and height shrink alike and z is left at 1, so the toy keeps its proportions.
        toy.Transform.LocalScale = new Vector3(WOBBLY_SCALE, WOBBLY_SCALE, 1f);
        toy.AddComponent<PDSceneObject>().SetSceneGuid(WOBBLY_GUID);
        var player = toy.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(WOBBLY_SKELETON);
        // The same idle is given to the click component below, so the toy goes back to the pose it
        // began in.
        player.InitialAnimation = WOBBLY_IDLE;
        toy.AddComponent<RigMeshView>().SortingOrder = TOY_ORDER;
        // Written for the unscaled skeleton: 1.4 by 1.3 at a scale of 0.6 comes to 0.84 by 0.78.
        // The offset of half the height stands the box on the floor.
        toy.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 1.3f, offset = new Vector2(0f, 0.65f) };
        var wobble = toy.AddComponent<LevelSpineAnimationOnClick>();
        // The click component drives this same player, so both have to sit on the one skeleton: a
        // tap plays the wobble there, and the idle follows it.
        wobble._skeletonAnimation = player;
        wobble._clickAnimation = WOBBLE_ANIMATION;
        wobble._idleAnimation = WOBBLY_IDLE;
        wobble._soundPlayer = toy.AddComponent<GameSoundPlayer>();
        wobble._soundName = SupermarketSounds.JACK_POP;
    }

    // A little fan carried about; each tap while it stands still turns it to the next speed, then off.
    private static void Fan(float groundTop)
    {
        var obj = new SceneObject(FAN);
        obj.Transform.Position = new Vector3(FAN_X, groundTop, 0f);
        obj.Transform.LocalScale = new Vector3(FAN_SCALE, FAN_SCALE, 1f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FAN_GUID);
        var player = obj.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(FAN_SKELETON);
        // The fan begins at the first idle, off, which has to stay first in FanIdles for the start
        // to agree with the speed list.
        player.InitialAnimation = FanIdles[0];
        obj.AddComponent<RigMeshView>().SortingOrder = TOY_ORDER + 1;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = 3f, offset = new Vector2(0f, 1.5f) };
        // The fan sorts as a carried item at the default order, not at TOY_ORDER like the toys
        // that stay on the floor, so it is not drawn behind them when held in front.
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var fan = obj.AddComponent<LevelSimpleToggleableSpineItem>();
        fan._skeletonAnimation = player;
        // The idles and the transitions below are matched by position: entry 0 is the idle off,
        // reached by turn_off, and entry 1 is on1, reached by the transition of the same name.
        // Keep both lists equally long and in the same order when adding a speed.
        fan._idleAnimationsNames.AddRange(FanIdles);
        fan._transitionAnimationsNames.AddRange(["turn_off", "on1", "on2", "on3"]);
        fan._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        fan._soundName = GameSounds.BUTTON_CLICK;
    }

    private static void Drum(float groundTop)
    {
        // The last two arguments size the touch box, not the picture, which has its own 90 by 80
        // canvas.
        var drum = Toy(DRUM, DRUM_X, groundTop, PlaceFurniture.StandingSprite("supermarket/toy-drum", 90, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(84f, 64f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 64f), new Vector2(84f, 22f), ContentArt.Cream)),
            VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 50f), new Vector2(c.X + 30f, bottom - 14f), 3f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]), 0.9f, 0.8f);
        // The drum has no state to keep, so a sound on each tap is its whole behaviour and it
        // carries no scene id.
        drum.AddComponent<OnlySoundOnClick>()._soundName = SupermarketSounds.TOY_DRUM;
    }

    // A tap pops the clown up; a moment later the lid closes over it again.
    private static void Jack(float groundTop)
    {
        // Toy has to come first: the lines below read the SpriteView it added, and the closed
        // picture set here becomes the first entry in the toggle's list.
        var box = Toy(JACK, JACK_X, groundTop, JackSprite(popped: false), 0.9f, 0.9f);
        box.AddComponent<PDSceneObject>().SetSceneGuid(JACK_GUID);
        var toggle = box.AddComponent<LevelToggleableSpriteForDuration>();
        // With isRandom false the sprites are taken in list order, which matters because the first
        // is the closed box and the second the popped clown.
        toggle.SetUp(box.GetComponent<SpriteView>(), box.AddComponent<GameSoundPlayer>(), isRandom: false, isLoop: true);
        toggle.SetSounds(SupermarketSounds.JACK_POP, SupermarketSounds.JACK_POP, string.Empty);
        // OfType drops a null picture, so a drawing that failed leaves a shorter list instead of a
        // null entry in it.
        toggle.Sprites.AddRange(new[] { box.GetComponent<SpriteView>()!.Sprite, JackSprite(popped: true) }.OfType<Sprite>());
        toggle._duration = JACK_SECONDS;
    }

    /// <summary>
    /// Both pictures use the same 100 by 180 canvas and the same 86 by 80 box, so the box stays
    /// still when they are swapped and only the clown and the lid change. In the popped one the box
    /// is painted last, over the foot of the spring.
    /// </summary>
    private static Sprite? JackSprite(bool popped) => PlaceFurniture.StandingSprite(popped ? "supermarket/jack-popped" : "supermarket/jack-closed", 100, 180, (c, bottom) => popped
        ?
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 80f), new Vector2(c.X, bottom - 120f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 140f), 24f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 136f), 7f, ContentArt.Coral)),
            VectorShape.Polygon([new Vector2(c.X - 22f, bottom - 156f), new Vector2(c.X, bottom - 178f), new Vector2(c.X + 22f, bottom - 156f)], ContentArt.Lilac) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(86f, 80f), ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(86f, 80f), ContentArt.Lemon, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(92f, 10f), ContentArt.Berry, 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 48f, bottom - 40f), 8f, ContentArt.Slate)),
        ]);

    // A tap blows bubbles over the machine for a while; taps meanwhile change nothing.
    private static void BubbleMachine(float groundTop)
    {
        var machine = Toy(BUBBLE_MACHINE, BUBBLES_X, groundTop, PlaceFurniture.StandingSprite("supermarket/bubble-machine", 90, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(80f, 70f), ContentArt.Teal, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 76f), 12f, ContentArt.Sky.Lighten(0.3f))),
        ]), 0.9f, 0.9f);
        // A child of the machine, so the bubbles stay above it. They are an object of their own
        // because they must be switched on and off without hiding the machine.
        var bubbles = new SceneObject(BUBBLES, machine.Transform);
        bubbles.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var view = bubbles.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("supermarket/bubbles", 140, 110, c =>
        [
            VectorShape.Circle(c + new Vector2(-40f, 20f), 16f, ContentArt.Sky.WithAlpha(0.45f)) with { Outline = ContentArt.Sky },
            VectorShape.Circle(c + new Vector2(10f, -10f), 22f, ContentArt.Lilac.WithAlpha(0.4f)) with { Outline = ContentArt.Lilac },
            VectorShape.Circle(c + new Vector2(45f, 25f), 12f, ContentArt.Teal.WithAlpha(0.4f)) with { Outline = ContentArt.Teal },
            VectorShape.Circle(c + new Vector2(-10f, -40f), 10f, ContentArt.Sky.WithAlpha(0.45f)) with { Outline = ContentArt.Sky },
        ]);
        // One above the machine's own picture, so the bubbles are drawn in front where the two
        // overlap.
        view.SortingOrder = 1;
        // Hidden until the first tap; the component below holds this object as its target and
        // shows it for BUBBLE_SECONDS.
        bubbles.SetActive(false);
        var blow = machine.AddComponent<LevelActiveForDurationOnClick>();
        blow._targets.Add(bubbles);
        blow._type = LevelActiveForDurationOnClick.Type.ActiveForDuration;
        blow._duration = BUBBLE_SECONDS;
        // The sound hangs on a separate click component, with no tie to the duration: changing
        // BUBBLE_SECONDS does not change the sound.
        machine.AddComponent<OnlySoundOnClick>()._soundName = SupermarketSounds.BUBBLES;
    }

    // Wound by a tap, the clock rings a little later.
    private static void Clock(float groundTop)
    {
        var clock = Toy(CLOCK, CLOCK_X, groundTop, PlaceFurniture.StandingSprite("supermarket/toy-clock", 80, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 22f, bottom - 78f), 10f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 22f, bottom - 78f), 10f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 42f), 36f, ContentArt.Berry), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 42f), 27f, ContentArt.Cream)),
            VectorShape.Capsule(new Vector2(c.X, bottom - 42f), new Vector2(c.X, bottom - 62f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X, bottom - 42f), new Vector2(c.X + 14f, bottom - 42f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]), 0.8f, 0.9f);
        // The tap, the wait and the ring are split between two components: the timer waits two
        // seconds, then raises OnTimePassed, and the shaker answers by shaking the clock and
        // playing its sound.
        var timer = clock.AddComponent<LevelTimedActionHelper>();
        timer._delayDuration = CLOCK_SECONDS;
        var shake = clock.AddComponent<LevelShakeHandler>();
        // The clock is the one object shaken, and the shaker sits on that same object.
        shake._objectsToShake = [clock];
        shake._soundPlayer = clock.AddComponent<GameSoundPlayer>();
        shake._shakeSoundName = SupermarketSounds.CLOCK_RING;
        // The only link between timer and shaker. Without it the clock would still be wound but
        // would neither rattle nor ring.
        timer.OnTimePassed.AddListener(shake.ShakeAll);
    }

    // Taps go through the tunes and then switch it off; the tune playing is kept.
    private static void Keyboard(float groundTop)
    {
        var keyboard = Toy(KEYBOARD, KEYBOARD_X, groundTop, KeyboardSprite(isOn: false), 1.3f, 0.7f);
        keyboard.AddComponent<PDSceneObject>().SetSceneGuid(KEYBOARD_GUID);
        var music = keyboard.AddComponent<LevelMultiToggleableAudio>();
        music._spriteRenderer = keyboard.GetComponent<SpriteView>();
        // Taken from the view that Toy has just filled, so the off picture is the very one on show
        // at the start. Read it before anything changes the view's sprite.
        music._offSprite = music._spriteRenderer!.Sprite;
        music._onSprite = KeyboardSprite(isOn: true);
        music._soundPlayer = keyboard.AddComponent<GameSoundPlayer>();
        music._isLoop = true;
        // The order of KeyboardTunes is the order of the taps. With two tunes the third tap
        // switches the keyboard off, and each added tune makes the round one tap longer.
        music._soundsNames.AddRange(KeyboardTunes);
        music._onSoundName = GameSounds.BUTTON_CLICK;
        music._offSoundName = GameSounds.BUTTON_CLICK;
    }

    /// <summary>
    /// The two states differ in the key they are drawn under and in the lamp at the upper right,
    /// green when on and grey when off. The seven white keys stand 16 pixels apart from -48 to 48,
    /// and at 13 wide they leave gaps of 3 and stay inside the 126 wide body.
    /// </summary>
    private static Sprite? KeyboardSprite(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "supermarket/toy-keyboard-on" : "supermarket/toy-keyboard-off", 130, 70, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(126f, 60f), ContentArt.Lilac, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 48f + i * 16f, bottom - 22f), new Vector2(13f, 30f), Color.White, 2f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 50f, bottom - 50f), 6f, isOn ? ContentArt.Leaf : ContentArt.Slate)),
    ]);

    /// <summary>
    /// Shared base for the five toys with drawn pictures. It returns the object so that the caller
    /// can add behaviour, and Jack and Keyboard count on the SpriteView being there already. The
    /// sprite may be null; the toy is then made without a picture but still has its touch box.
    /// </summary>
    private static SceneObject Toy(string name, float x, float groundTop, Sprite? sprite, float width, float height)
    {
        var toy = new SceneObject(name);
        toy.Transform.Position = new Vector3(x, groundTop, 0f);
        toy.AddComponent<SpriteView>().Sprite = sprite;
        toy.AddComponent<TrovSortingGroup>().SortingOrder = TOY_ORDER;
        // Raised by half its height so the box starts at the floor: the jack's 0.9 puts the centre
        // at 0.45.
        toy.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        return toy;
    }
}
