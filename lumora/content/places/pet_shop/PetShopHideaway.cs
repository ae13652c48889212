/*
 * Builds the puzzle corner at the pet shop's left end and registers the two templates it depends
 * on, the rabbit and the lettuce leaf. Register has to run before Build, because the leaf is an
 * instance of its template and the bush refers to the rabbit by prefab guid. Build then wires a
 * chain: the bush takes the leaf and spawns the rabbit, its spawn event calls the cabinet's
 * OnSolved, and the cabinet's door checks both the bush and the first lamp before it opens. The
 * yarn ball and carpet form a separate puzzle with a door of their own. The sprite methods at the
 * end draw the pictures, in pairs where an object has two states.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The pet shop's left end: a bush that opens on a tap and, given a lettuce leaf, lets out the rabbit hiding in it;
/// the rabbit's coming out sets the carrot cabinet's lamps flashing before its door opens. Beside them a carpet rolled
/// up behind a ball of yarn: pulled all the way, the yarn runs back and the carpet rolls out, or up again.
/// </summary>
public static class PetShopHideaway
{
    /// <summary>How far the shop reaches past its old left end.</summary>
    public const float WIDTH = 10f;
    /// <summary>
    /// World x positions for the row, from left to right: bush, rabbit's way out, leaf, cabinet,
    /// carpet. The rabbit lands 1.4 to the right of the bush, just short of the leaf's starting
    /// place.
    /// </summary>
    public const float BUSH_X = -19.3f;
    public const float RABBIT_X = -17.9f;
    public const float LETTUCE_X = -17.2f;
    public const float CABINET_X = -15.8f;
    public const float CARPET_X = -13.1f;
    /// <summary>
    /// Sets the hit box and, through it, the lamps' height. The cabinet pictures are 200 pixels
    /// tall by their own numbers, so a change here needs them redrawn to match.
    /// </summary>
    public const float CABINET_HEIGHT = 2f;

    /// <summary>How far the yarn ball is pulled from the roll to let the carpet go.</summary>
    public const float YARN_PULL = 1.6f;
    /// <summary>
    /// LampGuids must hold at least this many entries, since the lamp loop indexes it. The lamps'
    /// spacing is also centred for three.
    /// </summary>
    public const int LAMPS = 3;
    /// <summary>
    /// Used both as the item name the bush asks for and as the start of the placed leaf's name, so
    /// the two change together.
    /// </summary>
    public const string LETTUCE = "Lettuce";
    public const string RABBIT_TEMPLATE = PetShopTemplates.FOLDER + "Hiding_Rabbit";
    public const string LETTUCE_TEMPLATE = PetShopTemplates.FOLDER + "Lettuce_Leaf";

    /// <summary>
    /// Fixed ids, so each object gets the same one on every build. Two kinds are mixed here:
    /// RABBIT_GUID and LETTUCE_PREFAB_GUID name templates, while the others name objects placed in
    /// the scene. The leaf has one of each.
    /// </summary>
    public const string BUSH_GUID = "0d6b7e2a-4f15-4c38-9a61-3e8b2c7d5f04";
    public const string LETTUCE_GUID = "6a2f9e41-c8d3-4b07-8e5a-1f4c7b9d2e63";
    public const string RABBIT_GUID = "b43e8d10-7a92-4f6c-9d25-0c8e1a5f7b39";
    public const string LETTUCE_PREFAB_GUID = "8e5c3a71-d902-4f6b-a147-3c9e0b2d6f58";
    public const string CABINET_GUID = "e7c15a93-2b64-4d08-a3f7-9b0d6e2c4a18";
    public const string CARPET_GUID = "4f9a0c2e-81d7-4b35-b6e0-2d7c9f3a1e85";
    public const string YARN_GUID = "c2d84b6f-0e13-4a97-8f52-7b1e3d9c6a40";
    public static readonly string[] LampGuids = ["91e4c7a2-3d58-4b06-bf1a-6c2e8d0f4b73", "2a7f5c0e-9b41-4e86-a3d2-8f6b1c4e7d95", "d5b0e83c-6f27-4a19-9e4b-0c7a2f5d8e16"];

    /// <summary>
    /// The prefab ids of both templates that Register adds; a new template here needs its id in
    /// this list as well.
    /// </summary>
    public static readonly string[] TemplateGuids = [RABBIT_GUID, LETTUCE_PREFAB_GUID];

    /// <summary>
    /// The base layer for this corner, with the other orders written as offsets: cabinet at -20,
    /// lamps and carpet at -19, thread at -18, yarn ball at -17 and bush at -16.
    /// </summary>
    private const int ORDER = -20;

    public static void Register()
    {
        RegisterLettuce();
        TemplateRegistry.Register(RABBIT_TEMPLATE, Rabbit);
    }

    private static void Rabbit(SceneObject root)
    {
        // Without the skeleton data the template stays registered but its root is left bare, with
        // no PDPrefab and so no RABBIT_GUID for the bush's reference to match.
        if (Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Rabbit)) is not { } data)
        {
            return;
        }

        var sceneObject = root.AddComponent<PDSceneObject>();
        // The shared animal setup does the main work; what follows adds the spawning part and the
        // prefab id.
        PetShopAnimals.Fill(root, SpineType.Rabbit, data);
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = RABBIT_GUID;
        prefab.SceneObjects = [sceneObject];
    }

    public static void Build(float groundTop)
    {
        // Held until the method returns, so all the objects below are created inside the one build
        // scope.
        using var build = Objects.BeginBuild();
        // The bush comes first because the cabinet's door condition captures it.
        var bush = Bush(groundTop);
        Lettuce(groundTop);
        var cabinet = Cabinet(groundTop, bush);
        // Links the two puzzles: when the bush reports its animal spawned, the cabinet is told it
        // is solved. Without this the rabbit would still come out, but nothing here would start
        // the lamps.
        bush.onSpawnedAnimalAction.AddListener(cabinet.OnSolved);
        YarnCarpet(groundTop);
    }

    private static LevelBushAnimalHidingSpot Bush(float groundTop)
    {
        var obj = new SceneObject("Hiding Bush");
        obj.Transform.Position = new Vector3(BUSH_X, groundTop, 0f);
        var player = obj.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>("Skeletons/Bush/Bush");
        // Starts in the closed idle pose, named by the bush component's own constant so that the
        // two agree.
        player.InitialAnimation = LevelBushAnimalHidingSpot.CLOSE_IDLE_ANIMATION;
        obj.AddComponent<RigMeshView>().SortingOrder = ORDER + 4;
        // The offset is half the height, which puts the box's lower edge on the ground; the leaf's
        // and cabinet's boxes follow the same rule.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.2f, height = 1.6f, offset = new Vector2(0f, 0.8f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BUSH_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ORDER + 4;
        // An object of its own and not a child of the bush; it serves only to mark where the
        // rabbit is to end up.
        var target = new SceneObject("Hiding Bush Way Out");
        target.Transform.Position = new Vector3(RABBIT_X, groundTop, 0f);
        var bush = obj.AddComponent<LevelBushAnimalHidingSpot>();
        // The bush itself takes what is given to it: its picture is where a child lets the leaf go.
        bush._dropArea = obj.AddComponent<LevelDropArea>();
        bush._skeletonAnimation = player;
        bush._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        // Refers to the rabbit by id alone, so this must equal the PrefabGuid set in the Rabbit
        // template.
        bush._animalPrefabReference = new PDPrefabReference { prefabGuid = RABBIT_GUID };
        bush._spawnTarget = target.Transform;
        bush._requiredItemName = LETTUCE;
        bush._exitAnimationName = "General/Jump_With_Excitement";
        return bush;
    }

    // A template's instance, so the leaf the bush takes stays gone after a restart.
    private static void Lettuce(float groundTop)
    {
        // Either a missing template or a failed instantiation ends here with a logged error. Build
        // carries on, so the bush and cabinet still appear, but without this leaf to open them.
        if (TemplateRegistry.Find(LETTUCE_TEMPLATE) is not { } template || Objects.Instantiate(template, null) is not { } leaf)
        {
            Log.Error($"PetShopHideaway: no template[{LETTUCE_TEMPLATE}]");
            return;
        }

        leaf.Name = LETTUCE + " Leaf";
        leaf.Transform.Position = new Vector3(LETTUCE_X, groundTop, 0f);
        // The template always adds a PDSceneObject, which is what the null-forgiving mark relies
        // on. The id set here is the placed leaf's, separate from the template's prefab id.
        leaf.GetComponent<PDSceneObject>()!.SetSceneGuid(LETTUCE_GUID);
        leaf.AddComponent<PDNewSceneItem>();
    }

    private static void RegisterLettuce() => TemplateRegistry.Register(LETTUCE_TEMPLATE, root =>
    {
        var sprite = PlaceFurniture.StandingSprite("pets/lettuce", 50, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(48f, 30f), ContentArt.Leaf)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 20f), new Vector2(30f, 20f), ContentArt.Leaf.Lighten(0.3f))),
            VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 14f), new Vector2(c.X + 14f, bottom - 22f), 2f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        root.AddComponent<SpriteView>().Sprite = sprite;
        // Matches the 50 by 36 picture at 100 pixels to a unit, so the area that can be grabbed is
        // the leaf as drawn.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.36f, offset = new Vector2(0f, 0.18f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelItem>();
        // Uses the items' own sorting order and not this corner's ORDER, so the leaf sorts like
        // other level items instead of with the scenery.
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = LETTUCE_PREFAB_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    // Three lamps on top; the door stays shut until the rabbit is out and the lamps have had their show.
    private static LevelLockedCarrotCabinet Cabinet(float groundTop, LevelBushAnimalHidingSpot bush)
    {
        var obj = new SceneObject("Carrot Cabinet");
        obj.Transform.Position = new Vector3(CABINET_X, groundTop, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = CABINET_HEIGHT, offset = new Vector2(0f, CABINET_HEIGHT / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(CABINET_GUID);
        var closed = View("Carrot Cabinet Shut", obj, CabinetSprite(open: false), ORDER);
        var opened = View("Carrot Cabinet Open", obj, CabinetSprite(open: true), ORDER);
        // Both pictures exist from the start and the door is given both; hiding the open one makes
        // the cabinet begin shut.
        opened.SetActive(false);
        var door = obj.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        var lamps = new LevelLight[LAMPS];
        // One pair of pictures is shared by all the lamps; each lamp swaps its own view between
        // them.
        var off = LampSprite(isOn: false);
        var on = LampSprite(isOn: true);
        for (var i = 0; i < LAMPS; i++)
        {
            var lampObject = new SceneObject($"Carrot Cabinet Lamp {i + 1}", obj.Transform);
            // Subtracting 1 centres the row of three: i of 0, 1 and 2 gives x of -0.5, 0 and 0.5,
            // at 0.2 above the cabinet's top.
            lampObject.Transform.LocalPosition = new Vector3((i - 1) * 0.5f, CABINET_HEIGHT + 0.2f, 0f);
            var view = lampObject.AddComponent<SpriteView>();
            view.Sprite = off;
            view.SortingOrder = ORDER + 1;
            lampObject.AddComponent<LitSpriteRenderer>();
            lampObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
            lampObject.AddComponent<PDSceneObject>().SetSceneGuid(LampGuids[i]);
            lamps[i] = lampObject.AddComponent<LevelLight>();
            lamps[i]._onSprite = on;
            lamps[i]._offSprite = off;
            lamps[i]._spriteRenderer = view;
        }

        var cabinet = obj.AddComponent<LevelLockedCarrotCabinet>();
        cabinet._lamps = lamps;
        cabinet._door = door;
        // The first lamp stays lit once the show is over, so a tap opens the door only after it.
        door.CanOpenDoorAction = () => bush.HasFoundTheCat && lamps[0].IsOn;
        return cabinet;
    }

    // The yarn ball slides along the floor; its thread runs back to the roll behind it.
    private static void YarnCarpet(float groundTop)
    {
        var obj = new SceneObject("Yarn Carpet");
        obj.Transform.Position = new Vector3(CARPET_X, groundTop, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(CARPET_GUID);
        var rolled = View("Yarn Carpet Rolled", obj, CarpetSprite(rolled: true), ORDER + 1);
        var unrolled = View("Yarn Carpet Unrolled", obj, CarpetSprite(rolled: false), ORDER + 1);
        unrolled.SetActive(false);
        var door = obj.AddComponent<LevelDoor>();
        // The door's two states stand for the carpet: open is rolled out, closed is rolled up.
        door._opened = unrolled;
        door._closed = rolled;

        var ball = new SceneObject("Yarn Ball", obj.Transform);
        // The starting x of 0.7 is the same as the slider's lower limit below, so the ball begins
        // at rest against its stop; change both together.
        ball.Transform.LocalPosition = new Vector3(0.7f, 0.02f, 0f);
        var ballView = ball.AddComponent<SpriteView>();
        ballView.Sprite = YarnSprite();
        ballView.SortingOrder = ORDER + 3;
        ball.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f, offset = new Vector2(0f, 0.25f) };
        ball.AddComponent<PDSceneObject>().SetSceneGuid(YARN_GUID);
        var thread = View("Yarn Thread", ball, ThreadSprite(), ORDER + 2);
        // The thread is a child of the ball and moves with it. Its 240 pixels make 2.4 units, so a
        // centre 1.2 to the left puts its right end at the ball's middle.
        thread.Transform.LocalPosition = new Vector3(-1.2f, 0.12f, 0f);
        var yarn = ball.AddComponent<LevelSlider>();
        yarn._sliderType = LevelSlider.SliderType.Horizontal;
        yarn._minValue = 0.7f;
        // Limits are in the carpet's local space: 0.7 to 2.3, which is world x -12.4 to -10.8.
        yarn._maxValue = 0.7f + YARN_PULL;
        yarn._onClickSlideDuration = 0.6f;
        // The carpet turns only when the pulled yarn has run back; a tap alone leaves it be.
        yarn._canClick = false;
        // Always back at the roll after a visit, as it runs back by itself.
        yarn._isSaveLocation = false;
        // Joins the two halves: this component holds both the yarn slider and the door that swaps
        // the carpet pictures.
        var carpet = obj.AddComponent<LevelLockedYarnCarpet>();
        carpet._door = door;
        carpet._carpetString = yarn;
    }

    /// <summary>
    /// Makes a child that only shows a picture, at its parent's origin unless the caller moves it,
    /// as is done for the thread.
    /// </summary>
    private static SceneObject View(string name, SceneObject parent, Sprite? sprite, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return obj;
    }

    /// <summary>
    /// Each state has its own picture key. Both share one 160 by 200 frame and the same outer case,
    /// so swapping them changes the front without shifting the cabinet.
    /// </summary>
    private static Sprite? CabinetSprite(bool open) => PlaceFurniture.StandingSprite(open ? "pets/carrot-cabinet-open" : "pets/carrot-cabinet", 160, 200, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(160f, 200f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(130f, 170f), ContentArt.Ink.Lighten(0.35f), 14f) with { OutlineWidth = 0f },
            .. Carrot(new Vector2(c.X - 35f, bottom - 60f)), .. Carrot(new Vector2(c.X + 5f, bottom - 60f)), .. Carrot(new Vector2(c.X + 40f, bottom - 60f)),
            .. Carrot(new Vector2(c.X - 15f, bottom - 140f)), .. Carrot(new Vector2(c.X + 25f, bottom - 140f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(160f, 200f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(130f, 170f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            .. Carrot(new Vector2(c.X, bottom - 110f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 50f, bottom - 100f), 8f, ContentArt.Lemon)),
        ]);

    /// <summary>
    /// Measured from the carrot's middle: the leaves are centred 30 pixels above it and the point
    /// is 30 below, as y grows downwards.
    /// </summary>
    private static IEnumerable<VectorShape> Carrot(Vector2 at) =>
    [
        VectorShape.Ellipse(at + new Vector2(0f, -30f), new Vector2(18f, 14f), ContentArt.Leaf) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([at + new Vector2(-12f, -22f), at + new Vector2(12f, -22f), at + new Vector2(0f, 30f)], ContentArt.Coral.Lighten(0.1f), 6f)),
    ];

    /// <summary>
    /// The separate keys keep the lit and unlit pictures apart. The 16-pixel disc lies within the
    /// lamp's 0.2 hit circle.
    /// </summary>
    private static Sprite? LampSprite(bool isOn) => ContentArt.Sprite(isOn ? "pets/cabinet-lamp-on" : "pets/cabinet-lamp", 40, 40, c =>
        [ContentArt.Styled(VectorShape.Circle(c, 16f, isOn ? ContentArt.Lemon : ContentArt.Slate.Lighten(0.4f)))]);

    /// <summary>
    /// Both pictures use one 260 by 60 frame. The roll is drawn 100 pixels left of centre, over the
    /// left end of the flat strip, so the swap looks like the carpet unrolling to the right.
    /// </summary>
    private static Sprite? CarpetSprite(bool rolled) => PlaceFurniture.StandingSprite(rolled ? "pets/carpet-rolled" : "pets/carpet-unrolled", 260, 60, (c, bottom) => rolled
        ?
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 100f, bottom - 26f), 26f, ContentArt.Berry)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 100f, bottom - 26f), 14f, ContentArt.Berry.Lighten(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 100f, bottom - 26f), 5f, ContentArt.Berry.Darken(0.2f)) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(250f, 12f), ContentArt.Berry, 5f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(200f, 4f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
        ]);

    /// <summary>
    /// The ball covers 2 to 46 pixels above the floor, and its hit circle is a little larger than
    /// the drawing, which makes it easier to grab.
    /// </summary>
    private static Sprite? YarnSprite() => PlaceFurniture.StandingSprite("pets/yarn-ball", 50, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 24f), 22f, ContentArt.Lilac)) with { Shadow = true },
        VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 36f), new Vector2(c.X + 12f, bottom - 14f), 2f, ContentArt.Lilac.Lighten(0.35f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 22f), new Vector2(c.X + 6f, bottom - 40f), 2f, ContentArt.Lilac.Lighten(0.35f)) with { OutlineWidth = 0f },
    ]);

    // Long enough to reach the roll with the ball pulled all the way.
    private static Sprite? ThreadSprite() => ContentArt.Sprite("pets/yarn-thread", 240, 8, c =>
        [VectorShape.RoundedRectangle(c, new Vector2(240f, 3f), ContentArt.Lilac.Darken(0.2f), 1.5f) with { OutlineWidth = 0f }]);
}
