/*
 * Sets up a stretch of living room in two stages: RegisterTemplates registers the balloon, the
 * flat balloon and the gift, then Build places the fixtures and the first flat balloons at fixed
 * offsets from START. The order matters, because PlaceTemplate looks the flat balloon up by path
 * and leaves it out with a logged error when it is not registered. The pieces find each other by
 * guid and label: the bag spawns FLAT_BALLOON_GUID, a flat balloon names BALLOON_GUID as what it
 * becomes, the gift balloon names GIFT_GUID, and the cloth and the smudge share CLOTH_LABEL.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's party corner past the pet corner: a smudged window and a cloth that wipes it, a bag of flat
/// balloons, a plain pump and a colouring pump with five colours that blow them up to float under the ceiling, where a
/// tap pops them, and a gift balloon up high that drops its gift when popped.
/// </summary>
public static class GirlsLivingRoomPartyCorner
{
    public const float WIDTH = 11f;
    /// <summary>
    /// Chained to the pet corner's start and width, so moving or widening that corner shifts this
    /// one with it. The offsets below are measured from here and have to stay under WIDTH; the
    /// farthest, the gift balloon at 9.9 with a box 0.9 wide, ends at 10.35 of 11.
    /// </summary>
    public const float START = GirlsLivingRoomPetCorner.START + GirlsLivingRoomPetCorner.WIDTH;
    public const float WINDOW_X = START + 1.6f;
    /// <summary>
    /// A world height used as it stands, like GIFT_BALLOON_Y; the things on the floor take their
    /// height from groundTop instead.
    /// </summary>
    public const float WINDOW_Y = 1.4f;
    public const float CLOTH_X = START + 0.8f;
    public const float BAG_X = START + 3.3f;
    public const float FIRST_BALLOON_X = START + 4.25f;
    public const float PUMP_X = START + 5.8f;
    public const float COLOR_PUMP_X = START + 8f;
    public const float GIFT_BALLOON_X = START + 9.9f;
    public const float GIFT_BALLOON_Y = 2.9f;
    /// <summary>
    /// Height of the drop area above the pump's base. The nozzle is drawn from 58 to 78 pixels up,
    /// so at a hundred pixels to the unit 0.75 lies just under its top; redraw the nozzle and this
    /// has to follow.
    /// </summary>
    public const float PUMP_TOP = 0.75f;
    /// <summary>
    /// Set on both the cloth and the smudge's cleanable area, which is how the two are matched; a
    /// change on one side alone would part them.
    /// </summary>
    public const string CLOTH_LABEL = "Window_Cloth";
    public const string TEMPLATES_FOLDER = "Places/LivingRoom/Party/";

    /// <summary>
    /// Guids of templates, used in prefab references to say what to spawn or turn into. The guids
    /// further down belong to single objects placed in the room, so the two kinds must not be
    /// swapped.
    /// </summary>
    public const string FLAT_BALLOON_GUID = "71a5c3e9-2b4d-4f6a-8c1e-9d3b5a7c0e12";
    public const string BALLOON_GUID = "82b6d4fa-3c5e-4a7b-9d2f-ae4c6b8d1f23";
    public const string GIFT_GUID = "93c7e50b-4d6f-4b8c-8e30-bf5d7c9e2034";
    public static readonly string[] TemplateGuids = [FLAT_BALLOON_GUID, BALLOON_GUID, GIFT_GUID];

    public const string WINDOW_GUID = "a4d8f61c-5e70-4c9d-9f41-c06e8daf3145";
    public const string WINDOW_LOOK_GUID = "b5e9072d-6f81-4dae-8a52-d17f9eb04256";
    public const string CLOTH_GUID = "c6fa183e-7092-4ebf-9b63-e28faf1c5367";
    public const string BAG_GUID = "d70b294f-81a3-4fc0-8c74-f39b0b2d6478";
    /// <summary>
    /// Goes to the nozzle's drop area, not to the pump's body, as does COLOR_PUMP_GUID.
    /// </summary>
    public const string PUMP_GUID = "e81c3a50-92b4-4ad1-9d85-04ac1c3e7589";
    public const string COLOR_PUMP_GUID = "f92d4b61-a3c5-4be2-8e96-15bd2d4f869a";
    public const string COLOR_PUMP_BODY_GUID = "3d618fa5-e709-4f26-8cda-59f16183cade";
    public const string GIFT_BALLOON_GUID = "0a3e5c72-b4d6-4cf3-9fa7-26ce3e5097ab";
    /// <summary>
    /// The length of this array decides how many flat balloons Build sets out, 0.75 apart. Two
    /// stand at offsets 4.25 and 5; a third guid would put one at 5.75, right on the pump at 5.8.
    /// </summary>
    public static readonly string[] PlacedBalloonGuids = ["1b4f6d83-c5e7-4d04-8ab8-37df4f61a8bc", "2c507e94-d6f8-4e15-9bc9-48e05072b9cd"];

    /// <summary>The colouring pump's five colours, in dial order.</summary>
    public static readonly Color[] PumpColors = [ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lemon, ContentArt.Lilac];

    /// <summary>
    /// Base of the wall's drawing order: the pane is at -90, the smudge at -89, the frame at -88
    /// and the gift balloon at -60. The smudge has to stay between pane and frame to look like dirt
    /// on the glass.
    /// </summary>
    private const int WALL_ORDER = -90;
    private const float SMUDGE_FADE_SECONDS = 0.4f;

    /// <summary>
    /// Joins folder and name as they are, so callers pass names without spaces, such as
    /// "FlatBalloon".
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name;

    public static void RegisterTemplates()
    {
        // The balloon stands for all three templates: it is registered first, so finding it means
        // an earlier call has been here and a repeated call does nothing.
        if (TemplateRegistry.Find(TemplatePath("Balloon")) is not null)
        {
            return;
        }

        PlaceKit.RegisterItem<LevelItem>(TemplatePath("Balloon"), BALLOON_GUID, 60, 110, BalloonShapes, (root, item) =>
        {
            var view = root.GetComponent<SpriteView>()!;
            var tint = root.AddComponent<LevelRuntimeColoredSpriteHandler>();
            tint._spriteRenderer = view;
            // The floating handler is made before the pop handler because the pop handler is given
            // a reference to it, along with the same item and view.
            var floating = root.AddComponent<LevelInflatedBalloonItemHandler>();
            floating._levelItem = item;
            var pop = root.AddComponent<LevelBalloonPopItemHandler>();
            pop._balloon = floating;
            pop._levelItem = item;
            pop._renderer = view;
        });
        PlaceKit.RegisterItem<LevelItem>(TemplatePath("FlatBalloon"), FLAT_BALLOON_GUID, 66, 44, FlatBalloonShapes, (root, item) =>
        {
            var flat = root.AddComponent<LevelDeflatedBalloonItemHandler>();
            flat._levelItem = item;
            // Names the blown-up balloon by guid rather than by object, so the link holds wherever
            // a copy of this template is placed.
            flat._blownPrefabRef = new PDPrefabReference { prefabGuid = BALLOON_GUID };
            flat._inflatingAnimation = "inflate";
            flat._inflatedIdleAnimation = "inflated_idle";
            root.AddComponent<LevelLabelHandler>().Label = LevelDeflatedBalloonItemHandler.ROUND_LABEL;

            // The flat picture is the item's own; while it blows up a skeleton of the swelling balloon shows instead.
            var look = new SceneObject("Flat Balloon Look", root.Transform);
            var lookView = look.AddComponent<SpriteView>();
            var ownView = root.GetComponent<SpriteView>()!;
            lookView.Sprite = ownView.Sprite;
            // The root's own view is switched off and the item is pointed at the child's view with
            // the same sprite. That lets the flat picture be hidden on its own while the root,
            // which carries the item and its handlers, stays active.
            ownView.Enabled = false;
            item.SerRenderer(lookView);
            flat._unblownGameObject = look;
            var swelling = new SceneObject("Flat Balloon Swelling", root.Transform);
            var player = swelling.AddComponent<RigPlayer>();
            player.Data = Resources.Load<RigData>("Skeletons/Balloon/Balloon");
            var mesh = swelling.AddComponent<RigMeshView>();
            var spineTint = swelling.AddComponent<LevelRuntimeColoredSpineHandler>();
            spineTint._skeletonAnimation = mesh;
            flat._skeletonAnimation = player;
            flat._levelRuntimeColoredSpineHandler = spineTint;
            // Starts hidden, so that a fresh flat balloon shows the flat picture and not both
            // looks at once.
            swelling.SetActive(false);
        });
        // The party's gift is drawn a little bigger than its shapes, a whole parcel in a child's hands.
        PlaceKit.RegisterItem<LevelItem>(TemplatePath("Gift"), GIFT_GUID, 60, 56, GiftShapes, grow: 1.15f);
    }

    /// <summary>
    /// Needs RegisterTemplates to have run. Each helper makes its own objects and takes nothing
    /// from the others, apart from the colouring pump's dial and buttons, which hang on the pump
    /// made just before them.
    /// </summary>
    public static void Build(float groundTop)
    {
        Window(groundTop);
        Cloth(groundTop);
        Bag(groundTop);
        for (var i = 0; i < PlacedBalloonGuids.Length; i++)
        {
            PlaceTemplate(TemplatePath("FlatBalloon"), "Flat Balloon " + (i + 1), PlacedBalloonGuids[i], new Vector2(FIRST_BALLOON_X + (i * 0.75f), groundTop));
        }

        var pump = Pump<LevelAutoPump>("Balloon Pump", PUMP_X, groundTop, PUMP_GUID, ContentArt.Sky);
        pump._soundName = Sound.PuzzleToySounds.PUMP_HISS;
        var colorPump = Pump<LevelColoringAutoPump>("Colouring Balloon Pump", COLOR_PUMP_X, groundTop, COLOR_PUMP_GUID, ContentArt.Cream);
        // Pump gives its guid to the nozzle, so the colouring pump's body gets a second one here,
        // which lets the body be told apart from its drop area when saved. The plain pump's body
        // has none.
        colorPump.SceneObject.AddComponent<PDSceneObject>().SetSceneGuid(COLOR_PUMP_BODY_GUID);
        colorPump._soundName = Sound.PuzzleToySounds.PUMP_HISS;
        colorPump._colors = PumpColors;
        var dial = new SceneObject("Colouring Pump Dial", colorPump.Transform);
        dial.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var dialView = dial.AddComponent<SpriteView>();
        dialView.Sprite = ContentArt.Sprite("livingroom/pump-dial", 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 20f, ContentArt.Cream.Darken(0.5f)))]);
        // The dial is drawn at 3 and the two arrow buttons at 4, above the pump's body.
        dialView.SortingOrder = 3;
        var dialTint = dial.AddComponent<LevelRuntimeColoredSpriteHandler>();
        dialTint._spriteRenderer = dialView;
        colorPump._runtimeColoredSpriteHandler = dialTint;
        // The buttons sit 0.75 to either side of the middle, clear of a body that is 100 pixels,
        // or one unit, wide. Both pictures handed to a button are the same arrow, so the two
        // states look alike.
        var back = PlaceKit.Button(colorPump.SceneObject, "Colouring Pump Back", new Vector2(-0.75f, 0.45f), 0.3f, Arrow(false), Arrow(false), 4);
        back._isPressedForDuration = true;
        back._ignorePostInit = true;
        // The pump is passed to Bind as the target and comes back as p, so the lambda captures
        // nothing. Back lowers the colour index and next raises it, through the PumpColors given
        // above.
        back._onClickEvent.Bind(colorPump, p => p.ColorIndexDecrease());
        var next = PlaceKit.Button(colorPump.SceneObject, "Colouring Pump Next", new Vector2(0.75f, 0.45f), 0.3f, Arrow(true), Arrow(true), 4);
        next._isPressedForDuration = true;
        next._ignorePostInit = true;
        next._onClickEvent.Bind(colorPump, p => p.ColorIndexIncrease());
        GiftBalloon(groundTop);
    }

    private static void PlaceTemplate(string path, string name, string sceneGuid, Vector2 position)
    {
        // Find is tried first and Instantiate runs just when it succeeds. If either yields
        // nothing, the error is logged and this one object is skipped, so the rest of the corner
        // still gets built.
        if (TemplateRegistry.Find(path) is not { } template || Objects.Instantiate(template, null) is not { } instance)
        {
            Log.Error($"GirlsLivingRoomPartyCorner: no template[{path}]");
            return;
        }

        instance.Name = name;
        instance.Transform.Position = new Vector3(position, 0f);
        // The template has to carry a PDSceneObject, or this line throws. The copy gets the placed
        // object's own guid here, which keeps two balloons from the same template distinct.
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        instance.AddComponent<PDNewSceneItem>();
    }

    // A smudged window: the cloth wiped over it clears the smudge for good.
    private static void Window(float groundTop)
    {
        var at = new Vector3(WINDOW_X, WINDOW_Y, 0f);
        PlaceSetting.Place("Party Window Pane", at, WALL_ORDER, GirlsRoomScene.WindowPane()).Color = ContentArt.Sky.Lighten(0.35f);
        PlaceSetting.Place("Party Window", at, WALL_ORDER + 2, GirlsRoomScene.WindowFrame());
        var smudge = new SceneObject("Party Window Smudge");
        smudge.Transform.Position = at;
        // At 1.3 square the wiping area is a little larger than the smudge's picture of 110 by 100
        // pixels, so wiping near its edge still counts.
        smudge.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 1.3f };
        smudge.AddComponent<PDSceneObject>().SetSceneGuid(WINDOW_GUID);
        var area = smudge.AddComponent<LevelCleanableArea>();
        area._label = CLOTH_LABEL;
        area._canWorkOnlyOnce = true;
        var look = new SceneObject("Party Window Smudge Look", smudge.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("livingroom/window-smudge", 110, 100, c =>
        [
            VectorShape.Ellipse(c + new Vector2(-14f, -10f), new Vector2(60f, 40f), ContentArt.Cocoa.Lighten(0.3f).WithAlpha(0.55f)) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(18f, 16f), new Vector2(44f, 30f), ContentArt.Cocoa.Lighten(0.3f).WithAlpha(0.45f)) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = WALL_ORDER + 1;
        // The look has a guid apart from the smudge's because it is the look that gets switched
        // off after wiping, while the cleanable area stays on the active parent.
        look.AddComponent<PDSceneObject>().SetSceneGuid(WINDOW_LOOK_GUID);
        look.AddComponent<LevelSetActiveStateOnLoad>();
        // The look is switched off when the fade has ended; doing it at once would hide the smudge
        // before the 0.4 seconds of fading could be seen.
        area.OnCleanAction.Bind(view, v => Tweens.Alpha(v, 0f, SMUDGE_FADE_SECONDS).OnDone(() => v.SceneObject.SetActive(false)));
    }

    private static void Cloth(float groundTop)
    {
        var cloth = PlaceKit.Thing<LevelItem>("Window Cloth", CLOTH_GUID, new Vector2(CLOTH_X, groundTop), "livingroom/window-cloth", 64, 34, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(62f, 30f), ContentArt.Teal, 8f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 17f), new Vector2(c.X + 22f, bottom - 17f), 2f, ContentArt.Teal.Lighten(0.4f)) with { OutlineWidth = 0f },
        ]);
        cloth.SceneObject.AddComponent<LevelLabelHandler>().Label = CLOTH_LABEL;
        cloth.SceneObject.AddComponent<LevelCleanableAreaCleanerItemHandler>();
    }

    // A bag of flat balloons: each tap sets one out, five at most, the oldest going first.
    private static void Bag(float groundTop)
    {
        var bag = PlaceFurniture.Furniture("Balloon Bag", new Vector2(BAG_X, groundTop), PlaceFurniture.StandingSprite("livingroom/balloon-bag", 90, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(86f, 70f), ContentArt.Berry, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 14f, bottom - 72f), new Vector2(26f, 20f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 74f), new Vector2(26f, 20f), ContentArt.Sky)),
        ]));
        // Centred at 0.42 with a height of 0.85, the box reaches from the floor to the top of the
        // drawn bag, where the two balloons peeking out end at 84 pixels. The spawn point at 0.9
        // lies just above it.
        bag.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.85f, offset = new Vector2(0f, 0.42f) };
        bag.AddComponent<PDSceneObject>().SetSceneGuid(BAG_GUID);
        var point = new SceneObject("Balloon Bag Spawn Point", bag.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var spawner = bag.AddComponent<LevelSimpleMultiPrefabSpawnerBalloons>();
        spawner._spawner = bag.AddComponent<LevelSpawner>();
        // The bag has one kind of thing to give, the same flat balloon template that Build sets
        // out beside it.
        spawner._prefabReferences = [new PDPrefabReference { prefabGuid = FLAT_BALLOON_GUID }];
        spawner._spawnPoint = point.Transform;
        spawner._maxInstances = 5;
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._colorIndex = 1;
    }

    /// <summary>
    /// Makes the parts both pumps share and returns the component as T, so Build can go on to set
    /// the fields that just the colouring pump has.
    /// </summary>
    private static T Pump<T>(string name, float x, float groundTop, string guid, Color body)
        where T : LevelAutoPump, new()
    {
        // The picture's key comes from the name: "Colouring Balloon Pump" becomes
        // "livingroom/colouring-balloon-pump". The bodies differ in colour, so two pumps need
        // different names to get different keys.
        var pump = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("livingroom/" + name.ToLowerInvariant().Replace(' ', '-'), 100, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(96f, 58f), body, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 68f), new Vector2(30f, 20f), ContentArt.Slate, 5f)),
        ]));
        var top = PlaceFurniture.Area<LevelSingleItemDropArea>(name + " Nozzle", pump, guid, new Vector2(0f, PUMP_TOP), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        var component = pump.AddComponent<T>();
        component._dropArea = top;
        component._soundPlayer = pump.AddComponent<GameSoundPlayer>();
        return component;
    }

    // A gift balloon tied up under the ceiling: a tap pops it and its gift falls once.
    private static void GiftBalloon(float groundTop)
    {
        var balloon = new SceneObject("Gift Balloon");
        balloon.Transform.Position = new Vector3(GIFT_BALLOON_X, GIFT_BALLOON_Y, 0f);
        var view = balloon.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("livingroom/gift-balloon", 90, 170, c =>
        [
            VectorShape.Capsule(c + new Vector2(0f, 10f), c + new Vector2(0f, 60f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -36f), new Vector2(80f, 94f), ContentArt.Berry)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 66f), new Vector2(40f, 34f), ContentArt.Lemon, 6f)),
        ]);
        view.SortingOrder = WALL_ORDER + 30;
        // The box covers the whole 90 by 170 picture at a hundred pixels to the unit, so a tap on
        // the string or the parcel counts as well as one on the balloon.
        balloon.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 1.7f };
        balloon.AddComponent<PDSceneObject>().SetSceneGuid(GIFT_BALLOON_GUID);
        balloon.AddComponent<LevelSetActiveStateOnLoad>();
        var point = new SceneObject("Gift Balloon Spawn Point", balloon.Transform);
        // Pictures count downwards and the world upwards: the parcel drawn 66 pixels below the
        // middle is at about -0.66 here, so the gift starts falling from where the parcel was
        // seen.
        point.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        var pop = balloon.AddComponent<LevelBalloonPopWithGiftHandler>();
        pop._renderer = view;
        pop._spawner = balloon.AddComponent<LevelSpawner>();
        pop._spawnPoint = point.Transform;
        pop._giftOnPop = new PDPrefabReference { prefabGuid = GIFT_GUID };
    }

    /// <summary>
    /// The two arrows are mirror images with the tip 8 pixels from the middle, on the right or the
    /// left, and each direction has its own picture key.
    /// </summary>
    private static Sprite? Arrow(bool right) => ContentArt.Sprite(right ? "livingroom/pump-next" : "livingroom/pump-back", 48, 48, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 21f, ContentArt.Sky), ContentArt.LARGE_OUTLINE),
        VectorShape.Polygon(right
            ? [c + new Vector2(-6f, -9f), c + new Vector2(8f, 0f), c + new Vector2(-6f, 9f)]
            : [c + new Vector2(6f, -9f), c + new Vector2(-8f, 0f), c + new Vector2(6f, 9f)], ContentArt.Cream, 2f),
    ]);

    /// <summary>
    /// The string runs from 2 to 40 pixels above the bottom and the 68 pixel tall body, centred at
    /// 74, from 40 to 108. They meet at 40 and fit the 110 pixel canvas, so moving one means moving
    /// the other.
    /// </summary>
    private static IEnumerable<VectorShape> BalloonShapes(Vector2 c, float bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 40f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 74f), new Vector2(56f, 68f), ContentArt.Cream.Darken(0.45f))),
    ];

    // Bigger than life, with its knot and a shine, so a flat balloon tells from the cloth and the bag beside it.
    private static IEnumerable<VectorShape> FlatBalloonShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 5f, bottom - 21f), new Vector2(54f, 40f), ContentArt.Coral)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 22f, bottom - 21f), new(c.X + 31f, bottom - 30f), new(c.X + 31f, bottom - 12f)], ContentArt.Coral.Darken(0.1f), 2f)),
        VectorShape.Ellipse(new Vector2(c.X - 14f, bottom - 30f), new Vector2(14f, 7f), ContentArt.Coral.Lighten(0.45f)) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The two ribbon bands share the parcel's centre and come after it in the list, so that they
    /// lie on top of it.
    /// </summary>
    private static IEnumerable<VectorShape> GiftShapes(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(56f, 46f), ContentArt.Lemon, 8f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(10f, 46f), ContentArt.Berry, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(56f, 10f), ContentArt.Berry, 2f) with { OutlineWidth = 0f },
    ];
}
