/*
 * Builds a stretch of toys and a small washroom, one private builder per object, with Build
 * placing them at fixed distances from START. Most toys come from PlaceKit.Thing, which returns
 * the toy's behaviour component, so a builder can then fill in what that component works with: a
 * particle emitter, a screen, a list of looks or a sound player. Sparkles makes the quiet trailing
 * emitters for the carried things and Splash the single burst for the toilet. The code here only
 * sets things up; the reactions to taps and carrying belong to the components it attaches.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's toy box past the puzzle corner, minded by a play helper: a pop toy that pops on each tap, a squid that
/// turns happy or grumpy, a dust bunny that squeaks, a game console whose screen lights on a tap and a controller the
/// helper plays with, a hairbrush that sheds sparkles and a diamond that glitters while carried; then the little
/// ones' washroom with a toilet that flushes and splashes, a bar of soap that foams and a broom the helper sweeps
/// with.
/// </summary>
public static class DaycareToyBox
{
    /// <summary>
    /// Chained to the yard's end, so a change to the yard's start or width carries this whole
    /// stretch along, the helper and washroom included.
    /// </summary>
    public const float START = DaycareToddlerYard.START + DaycareToddlerYard.WIDTH;
    /// <summary>
    /// The broom, furthest right at 12.2, leaves 0.8 before the end. Move this along with BROOM_X
    /// if anything is added past it.
    /// </summary>
    public const float WIDTH = 13f;
    public const float BOX_X = START + 0.9f;
    /// <summary>
    /// From here to the diamond the toys stand 0.8 apart, 2.2, 3, 3.8 and so on up to 7, so a new
    /// toy between two of them means shifting the later ones.
    /// </summary>
    public const float POP_IT_X = START + 2.2f;
    public const float SQUID_X = START + 3f;
    public const float DUST_BUNNY_X = START + 3.8f;
    public const float CONSOLE_X = START + 4.6f;
    public const float CONTROLLER_X = START + 5.4f;
    public const float HAIRBRUSH_X = START + 6.2f;
    public const float DIAMOND_X = START + 7f;
    public const float HELPER_X = START + 8.1f;
    public const float TOILET_X = START + 9.7f;
    public const float SOAP_X = START + 11f;
    public const float BROOM_X = START + 12.2f;

    public const string HELPER_NAME = "Play Helper";
    public const int HELPER_ID = 259_260;
    public const string SQUID_SOUND = "Toy_Squid_Squish";

    public const string HELPER_GUID = "35c340ec-01e2-4214-99be-5317bae43940";
    public const string POP_IT_GUID = "475a9328-2ef7-4006-a9ed-5610e284bc64";
    public const string SQUID_GUID = "7e6f7084-e857-44d8-9e57-aeee3e441274";
    public const string DUST_BUNNY_GUID = "27e07583-dde2-49df-8bb5-5be989e6cb05";
    public const string CONSOLE_GUID = "a29afbc3-3c3d-4969-964b-6303bd7ded35";
    public const string CONTROLLER_GUID = "f611ed45-9578-410b-ae12-87e132004e8b";
    public const string HAIRBRUSH_GUID = "bbf5794c-6104-4e33-8976-20e5d8a02022";
    public const string DIAMOND_GUID = "cafc6f52-1d3d-4bae-8036-f10aad287f7c";
    public const string FLUSH_GUID = "c71b5786-0fb4-4acf-9538-a4ae8357fb88";
    public const string SOAP_GUID = "5730da10-f3c5-4917-aa85-b5eb865175af";
    public const string BROOM_GUID = "c177fa3b-0748-43a3-94d0-86a4872a96d3";

    // Just over the furniture, under the carried things.
    private const int FURNITURE_ORDER = 2;

    /// <summary>
    /// Opens no build scope of its own, unlike the toddlers' yard; the scene calls it inside the
    /// one it holds. Left to right order comes from the x constants and not from the order of these
    /// calls, which is why the hairbrush and diamond can be made before the pop toy.
    /// </summary>
    public static void Build(float groundTop)
    {
        ToyBox(new Vector2(BOX_X, groundTop));
        Hairbrush(new Vector2(HAIRBRUSH_X, groundTop));
        Diamond(new Vector2(DIAMOND_X, groundTop));
        PopIt(new Vector2(POP_IT_X, groundTop));
        Squid(new Vector2(SQUID_X, groundTop));
        DustBunny(new Vector2(DUST_BUNNY_X, groundTop));
        Console(new Vector2(CONSOLE_X, groundTop));
        Controller(new Vector2(CONTROLLER_X, groundTop));
        // Person may give back null. The null-conditional chain then skips AddComponent as well,
        // the pattern fails, and the colours are left alone while the washroom below is still
        // built.
        if (PlacePeople.Person(HELPER_NAME, HELPER_GUID, HELPER_ID, new Vector2(HELPER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Lemon;
            look.Shirt = ContentArt.Coral;
        }

        Toilet(new Vector2(TOILET_X, groundTop));
        Soap(new Vector2(SOAP_X, groundTop));
        Broom(new Vector2(BROOM_X, groundTop));
    }

    // Leant by the washroom, for sweeping up after the little ones.
    private static void Broom(Vector2 position) => PlaceKit.Thing<LevelBroom>("Broom", BROOM_GUID, position, "daycare/broom", 60, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 40f), new Vector2(c.X, bottom - 146f), 5f, ContentArt.Cocoa.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 10f, bottom - 44f), new(c.X + 10f, bottom - 44f), new(c.X + 26f, bottom - 2f), new(c.X - 26f, bottom - 2f)], ContentArt.Lemon, 4f)) with { Shadow = true },
    ]);

    // An open chest of toys, the others spread on the floor beside it.
    private static void ToyBox(Vector2 position)
    {
        // The star, ball and block are painted on the chest's front as part of one sprite, so they
        // are not toys that can be taken. The lid spans 88 to 104 pixels above the bottom and the
        // chest reaches 90, so they overlap by 2 and no gap shows.
        var box = PlaceFurniture.Furniture("Toy Box", position, PlaceFurniture.StandingSprite("daycare/toy-box", 160, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(156f, 90f), ContentArt.Sky, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X - 44f, bottom - 45f), 18f, 8f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 45f), 14f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 46f, bottom - 45f), new Vector2(28f, 28f), ContentArt.Leaf, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 96f), new Vector2(160f, 16f), ContentArt.Sky.Darken(0.15f), 6f)),
        ]));
    }

    private static void Hairbrush(Vector2 position)
    {
        // The four bristles stand 10 pixels apart, at 8, 18, 28 and 38 right of the centre. They
        // start 42 pixels up, which is the top of the head's ellipse (centre 22, half height 20),
        // so a change to the head's height means moving them too.
        var brush = PlaceKit.Thing<LevelHairbrush>("Hairbrush", HAIRBRUSH_GUID, position, "daycare/hairbrush", 100, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 18f), new Vector2(c.X, bottom - 18f), 10f, ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 22f, bottom - 22f), new Vector2(56f, 40f), ContentArt.Berry.Lighten(0.2f))),
            .. Enumerable.Range(0, 4).Select(i => VectorShape.Capsule(new Vector2(c.X + 8f + (i * 10f), bottom - 42f), new Vector2(c.X + 8f + (i * 10f), bottom - 50f), 2.5f, ContentArt.Cream) with { OutlineWidth = 0f }),
        ]);
        // The emitter hangs on the brush's own object, so it can be made only once Thing has
        // returned. It is handed over switched off, for the brush's component to drive.
        brush._particleSystem = Sparkles(brush.SceneObject, "hair-sparkle", ContentArt.Lilac.Lighten(0.3f));

    }

    private static void Diamond(Vector2 position)
    {
        // Five points make the gem: two on the flat top at 68 pixels, two at the widest part at
        // 48, and the tip at 2. The thin line at 48 marks the widest part and stops at 32 either
        // side, 6 short of the corners, to stay inside the outline.
        var diamond = PlaceKit.Thing<LevelDiamond>("Diamond", DIAMOND_GUID, position, "daycare/diamond", 84, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 38f, bottom - 48f), new(c.X - 20f, bottom - 68f), new(c.X + 20f, bottom - 68f), new(c.X + 38f, bottom - 48f), new(c.X, bottom - 2f)], ContentArt.Sky.Lighten(0.35f))) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 32f, bottom - 48f), new Vector2(c.X + 32f, bottom - 48f), 2f, ContentArt.Sky) with { OutlineWidth = 0f },
        ]);
        diamond._particleSystem = Sparkles(diamond.SceneObject, "diamond-glint", Color.White);
    }

    /// <summary>
    /// Six bubbles fill a grid of three columns and two rows: the remainder of i by 3 picks the
    /// column and the whole division picks the row. Bubble 4, for example, has column 1 and row 1,
    /// so it sits at the centre's x and 40 - 24 = 16 pixels above the bottom.
    /// </summary>
    private static void PopIt(Vector2 position) => PlaceKit.Thing<LevelPopit>("Pop It", POP_IT_GUID, position, "daycare/pop-it", 80, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(76f, 54f), ContentArt.Lilac, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        .. Enumerable.Range(0, 6).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 22f + (i % 3 * 22f), bottom - 40f + (i / 3 * 24f)), 8f, ContentArt.Lilac.Lighten(0.3f)))),
    ]);

    // Happy and grumpy looks in turn; the mood is kept.
    private static void Squid(Vector2 position)
    {
        // Happy comes first, so the first look in the list matches the sprite the squid is made
        // with below. ToList draws both looks at once instead of leaving the query to run later.
        var looks = new[] { true, false }.Select(happy => PlaceFurniture.StandingSprite("daycare/toy-squid-" + (happy ? "happy" : "grumpy"), 70, 80, (c, bottom) => SquidShapes(c, bottom, happy))).ToList();
        var squid = PlaceKit.Thing<LevelToySquid>("Toy Squid", SQUID_GUID, position, "daycare/toy-squid-happy", 70, 80, (c, bottom) => SquidShapes(c, bottom, true));
        // OfType drops a look whose sprite came back null, so the list holds no empty entries.
        // Both looks are added before SetUpToggle runs; keep that order. With isRandom false the
        // looks are not picked by chance.
        squid.Sprites.AddRange(looks.OfType<Sprite>());
        squid.SetUpToggle(SQUID_SOUND, isRandom: false);
    }

    /// <summary>
    /// One drawing serves both moods, which differ in body colour and mouth alone, so the squid
    /// keeps its outline when it switches. Both calls must keep the same 70 by 80 canvas for that
    /// to hold.
    /// </summary>
    private static IEnumerable<VectorShape> SquidShapes(Vector2 c, float bottom, bool happy)
    {
        // Vertical positions grow downwards, so the eyes at -4 lie above the head's middle and the
        // mouths below it. The happy mouth is level at 10, while the grumpy one slants from 12 on
        // the left to 8 on the right.
        var body = happy ? ContentArt.Coral : ContentArt.Teal;
        var head = new Vector2(c.X, bottom - 48f);
        // The tentacles come first so that the head covers their upper ends. Their tops are 14
        // pixels apart, from -21 to 21, and their tips 16 apart, from -24 to 24, which spreads
        // them slightly outwards.
        return
        [
            .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 21f + (i * 14f), bottom - 30f), new Vector2(c.X - 24f + (i * 16f), bottom - 6f), 6f, body.Darken(0.1f)))),
            ContentArt.Styled(VectorShape.Ellipse(head, new Vector2(60f, 52f), body), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(head + new Vector2(-11f, -4f), 4f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(head + new Vector2(11f, -4f), 4f, ContentArt.Ink)),
            happy
                ? VectorShape.Capsule(head + new Vector2(-8f, 10f), head + new Vector2(8f, 10f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f }
                : VectorShape.Capsule(head + new Vector2(-8f, 12f), head + new Vector2(8f, 8f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ];
    }

    /// <summary>
    /// The ears are listed before the body, which then hides their lower ends: they start about 38
    /// and 40 pixels up, while the body reaches 43.
    /// </summary>
    private static void DustBunny(Vector2 position) => PlaceKit.Thing<LevelDustbunny>("Dust Bunny", DUST_BUNNY_GUID, position, "daycare/dust-bunny", 70, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 14f, bottom - 50f), new Vector2(12f, 24f), ContentArt.Slate.Lighten(0.45f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 52f), new Vector2(12f, 24f), ContentArt.Slate.Lighten(0.45f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(66f, 42f), ContentArt.Slate.Lighten(0.35f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 10f, bottom - 26f), 4f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 26f), 4f, ContentArt.Ink)),
    ]);

    // Its screen is a picture of its own that a tap shows or hides.
    private static void Console(Vector2 position)
    {
        // The dark rectangle painted here is the switched-off screen. It stays visible while the
        // separate lit picture is hidden.
        var console = PlaceKit.Thing<LevelHandheldConsole>("Game Console", CONSOLE_GUID, position, "daycare/game-console", 90, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(88f, 52f), ContentArt.Berry, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(40f, 30f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 32f, bottom - 28f), 6f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 32f, bottom - 28f), 6f, ContentArt.Leaf)),
        ]);
        var screen = new SceneObject("Game Console Screen", console.Transform);
        // Turns the 28 pixels at which the dark rectangle is centred into scene units, so the lit
        // picture covers it. Change both together if the screen moves in the drawing.
        screen.Transform.LocalPosition = new Vector3(0f, 28f / ContentArt.PIXELS_PER_UNIT, 0f);
        var view = screen.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("daycare/game-console-screen", 40, 30, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(38f, 28f), ContentArt.Sky.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
            VectorShape.Polygon(ContentArt.StarPoints(c, 8f, 4f), ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = 1;
        // Starts dark. The screen is a child of the console, so it travels with it when carried,
        // and the console's component gets the reference to switch it.
        screen.SetActive(false);
        console._screen = screen;
    }

    private static void Controller(Vector2 position)
    {
        // The two slate capsules cross at 24 pixels left of the centre and 22 up, forming the
        // direction pad.
        var controller = PlaceKit.Thing<LevelConsoleController>("Game Controller", CONTROLLER_GUID, position, "daycare/game-controller", 80, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 22f), new Vector2(c.X + 20f, bottom - 22f), 19f, ContentArt.Cream), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 22f), new Vector2(c.X - 18f, bottom - 22f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 28f), new Vector2(c.X - 24f, bottom - 16f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 22f, bottom - 26f), 5f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 18f), 5f, ContentArt.Teal)),
        ]);
        // Set apart from the drawing: recolouring the cream body above does not change this value,
        // so keep the two in step.
        controller._colorType = LevelConsoleController.ColorType.White;
    }

    // A little one's toilet: the flush button on its tank and the bowl each splash on a tap.
    private static void Toilet(Vector2 position)
    {
        var toilet = PlaceFurniture.Furniture("Toilet", position, PlaceFurniture.StandingSprite("daycare/toilet", 120, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 20f, bottom - 110f), new Vector2(70f, 70f), Color.White, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 25f), new Vector2(60f, 50f), Color.White, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 5f, bottom - 58f), new Vector2(110f, 26f), ContentArt.Sky.Lighten(0.4f)), ContentArt.LARGE_OUTLINE),
        ]));
        // Made before the button and the bowl because both are given this same emitter; a change
        // to it shows for either tap.
        var splash = Splash(toilet);

        var button = new SceneObject("Toilet Flush Button", toilet.Transform);
        // Measured in scene units from the toilet's origin, not worked out from the sprite's
        // pixels as the console's screen is. If the tank is redrawn elsewhere, this has to be
        // moved by hand.
        button.Transform.LocalPosition = new Vector3(0.2f, 1.3f, 0f);
        var buttonView = button.AddComponent<SpriteView>();
        buttonView.Sprite = ContentArt.Sprite("daycare/toilet-button", 36, 36, c => [ContentArt.Styled(VectorShape.Circle(c, 15f, ContentArt.Sky))]);
        buttonView.SortingOrder = FURNITURE_ORDER + 2;
        // The touch circle takes the shared minimum radius instead of the drawn one, so resizing
        // the button's picture leaves the area a finger can hit unchanged.
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = PlaceKit.MIN_TOUCH_RADIUS };
        button.AddComponent<PDSceneObject>().SetSceneGuid(FLUSH_GUID);
        // The view and its sorting group both get order 4, above the furniture's 2 and below the
        // splash's 7. Change them together.
        button.AddComponent<TrovSortingGroup>().SortingOrder = FURNITURE_ORDER + 2;
        button.AddComponent<LevelToiletButtons>()._particleSystem = splash;

        // Has no picture of its own: it is a bare touch box over the bowl painted in the toilet's
        // sprite. Centred at 0.45 and 0.9 high, it runs from the ground up to 0.9, and the flush
        // button's centre lies above it at 1.3.
        var bowl = new SceneObject("Toilet Bowl", toilet.Transform);
        bowl.Transform.LocalPosition = new Vector3(-0.05f, 0.45f, 0f);
        bowl.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.9f };
        bowl.AddComponent<LevelToiletClickArea>()._particleSystem = splash;
    }

    private static void Soap(Vector2 position)
    {
        var soap = PlaceKit.Thing<LevelSoapBar>("Soap Bar", SOAP_GUID, position, "daycare/soap-bar", 70, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(66f, 34f), ContentArt.Peach.Lighten(0.2f), 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 36f), 7f, Color.White)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, bottom - 38f), 5f, Color.White)),
        ]);
        // The white bubbles in the drawing are fixed; this emitter adds the moving foam. The soap
        // also needs a sound player, which is put on the same object and handed over below.
        soap._particleSystem = Sparkles(soap.SceneObject, "soap-foam", ContentArt.Cream);
        soap._soundPlayer = soap.SceneObject.AddComponent<GameSoundPlayer>();
    }

    // Little stars or bubbles trailing a carried thing; off until a finger carries it.
    private static ParticleEmitter Sparkles(SceneObject owner, string name, Color color)
    {
        // A child of the owner, so the source follows the thing as it is carried, 0.2 above its
        // origin.
        var holder = new SceneObject(owner.Name + " Sparkles", owner.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var emitter = holder.AddComponent<ParticleEmitter>();
        // The shape is the same small star for each caller; name and color are what differ. The
        // name becomes part of the sprite's name, so give a new colour a new name.
        emitter.Sprite = ContentArt.Sprite("daycare/particle-" + name, 20, 20, c => [VectorShape.Polygon(ContentArt.StarPoints(c, 8f, 3.5f), color) with { OutlineWidth = 0f }], margin: 2);
        // Five above the default order of a level item, so the particles draw over things resting
        // at that order.
        emitter.SortingOrder = (int)LevelItem.SortingOrderType.Default + 5;
        emitter.Main.Looping = true;
        // Two switches keep it quiet: it does not play on creation, and its emission is disabled
        // below. Whatever starts it has to see to both.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.5f, 0.9f);
        emitter.Main.StartSpeed = new MinMaxValue(0.3f, 0.7f);
        emitter.Main.StartSize = new MinMaxValue(0.15f, 0.28f);
        // At 12 a second and lives of 0.5 to 0.9 seconds, about 6 to 11 particles are in the air
        // at a time, so raising the rate or the lifetime thickens the trail.
        emitter.Emission.RateOverTime = 12f;
        emitter.Emission.Enabled = false;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.15f;
        // Fades each particle from full to nothing over its life, so none vanishes abruptly.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    // A burst of water drops over the bowl.
    private static ParticleEmitter Splash(SceneObject toilet)
    {
        var holder = new SceneObject("Toilet Splash", toilet.Transform);
        // Shares the bowl's x of -0.05 and starts 0.15 above the middle of its touch box. Move the
        // two together.
        holder.Transform.LocalPosition = new Vector3(-0.05f, 0.6f, 0f);
        var emitter = holder.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("daycare/particle-water-drop", 20, 20, c => [VectorShape.Circle(c, 6f, ContentArt.Sky) with { OutlineWidth = 0f }], margin: 2);
        emitter.SortingOrder = FURNITURE_ORDER + 5;
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.Duration = 0.5f;
        emitter.Main.StartLifetime = new MinMaxValue(0.4f, 0.7f);
        emitter.Main.StartSpeed = new MinMaxValue(1f, 2f);
        emitter.Main.StartSize = new MinMaxValue(0.12f, 0.22f);
        emitter.Main.GravityMultiplier = 0.5f;
        // All 12 drops leave at time zero, and with looping off one play gives one burst. The
        // longest-lived drops last 0.7 seconds, a little beyond the 0.5 second duration, while the
        // gravity pulls them back down.
        emitter.Emission.SetBursts(new ParticleBurst(0f, 12));
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.2f;
        return emitter;
    }
}
