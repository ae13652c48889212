/*
 * Builds a row of diggable ground along the beach's left end, from tufts of grass to a buried
 * chest. RegisterTemplates has to run before Build, because Build looks the hole up by HOLE_PATH
 * and the spawners name their finds by guid. Build then places the hole spots, the sand patch, the
 * treasure corner, the shovel and the detector, all at the height groundTop. Pictures are drawn in
 * pixels measured upward from their bottom edge as "bottom - n", while shapes and positions are in
 * world units with y growing upward. The digging itself is left to the level components, which get
 * their pictures, child objects and areas wired in here.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The beach's digging corner at its left end: tufts of beach grass hiding holes with finds, a sand patch that throws
/// up castles, a treasure spot marked with a cross that opens its chest on the third dig, a shovel and a metal detector.
/// </summary>
public static class BeachDigging
{
    public const string FOLDER = "Places/Beach/";
    public const string HOLE_PATH = FOLDER + "DigHole";
    public const string SHELL_GUID = "fd21bb26-ff71-4497-a683-85bb3d9d3fba";
    public const string STARFISH_GUID = "bffbc2b2-24a7-4af0-9219-8188b2ba7143";
    public const string CASTLE_GUID = "def5bcc5-df96-4a2f-b5e9-fa45f7511113";
    public const string TOWER_GUID = "3fbe98d0-5a42-4b0e-88af-88dabfba198e";
    public const string HOLES_GUID = "375c119b-7c93-4ea4-aa34-a4d95d3974db";
    public const string SAND_GUID = "a176e8e6-2440-45f9-ac02-fafc2b03fc76";
    public const string TREASURE_GUID = "57a898bb-faa2-4512-afd8-2103f7743436";
    public const string CHEST_GUID = "1eaaca2d-5f2b-4f70-a47b-86002f64088e";
    public const string CHEST_INSIDE_GUID = "b460226d-7de1-438e-8520-576d8cf748b5";
    public const string SHOVEL_GUID = "5b72d2bc-2184-4e71-848b-74d136a88ee8";
    public const string DETECTOR_GUID = "29b7cc16-1e59-4902-9c40-f68ebbd638a6";
    public const string CHEST_GIFT_GUID = "d757ff16-6ed9-4536-a0c0-f37948643a95";
    public const string SHOVEL_NAME = "Shovel";
    public const string DETECTOR_NAME = "Metal Detector";
    public const float LEFT_EXTENSION = 14.5f;
    public const float SHOVEL_X = -15.4f;
    public const float DETECTOR_X = -14.7f;
    public const float SAND_X = -17.4f;
    public const float TREASURE_X = -27.2f;
    /// <summary>
    /// Fewer than the five entries of HoleXs, so the spawner has spots to choose between.
    /// </summary>
    public const int HOLES = 3;
    /// <summary>
    /// The spots lie 1.3 apart and a hole's shape is 1 wide, which leaves 0.3 between neighbours.
    /// The row also has to clear the areas beside it: the sand patch ends at -18.5 and the first
    /// hole starts at -19.5, the last hole ends at -25.7 and the treasure spot starts at -26.4.
    /// </summary>
    public static readonly float[] HoleXs = [-20f, -21.3f, -22.6f, -23.9f, -25.2f];
    /// <summary>
    /// The guids of the finds that RegisterTemplates registers. The hole is not among them, since
    /// it is registered under its path alone.
    /// </summary>
    public static readonly string[] TemplateGuids = [SHELL_GUID, STARFISH_GUID, CASTLE_GUID, TOWER_GUID];

    /// <summary>
    /// The base for what lies on the sand: bare ground is drawn at -12, an open hole at -11 and the
    /// grass at -9, so each covers the one before it.
    /// </summary>
    private const int GROUND_ORDER = -12;

    // A patch reaches up above the sand, so the shovel carried just over it finds it, held a little above the finger.
    private const float DIG_REACH = 1.1f;

    // A shell or a starfish dug up is drawn a little bigger than its shapes, a hand's width at the window's usual size.
    private const float FIND_GROW = 1.2f;

    /// <summary>
    /// Registers the four finds with their picture and guid, and the hole as a builder method. Run
    /// it ahead of Build, or the lookup by HOLE_PATH has nothing to find.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The body is 36 pixels high with its middle 18 above the bottom, so it rests on the
        // ground line. Range(-1, 3) gives -1, 0 and 1: the ribs start 12 pixels apart at the foot
        // and end 6 apart at the top, which makes the fan.
        PlaceKit.RegisterItem<LevelItem>(FOLDER + "Shell", SHELL_GUID, 50, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(48f, 36f), ContentArt.Peach)) with { Shadow = true },
            .. Enumerable.Range(-1, 3).Select(i => VectorShape.Capsule(new Vector2(c.X + (i * 12f), bottom - 6f), new Vector2(c.X + (i * 6f), bottom - 30f), 2f, ContentArt.Coral) with { OutlineWidth = 0f }),
        ], grow: FIND_GROW);
        // The middle sits 28 pixels up and the longer radius is 27, so no arm reaches below the
        // picture.
        PlaceKit.RegisterItem<LevelItem>(FOLDER + "Starfish", STARFISH_GUID, 56, 56, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 28f), 27f, 12f), ContentArt.Coral)) with { Shadow = true }], grow: FIND_GROW);
        // Castle and tower share one drawing method, told apart by the number of towers, and are
        // registered without FIND_GROW.
        PlaceKit.RegisterItem<LevelItem>(FOLDER + "SandCastle", CASTLE_GUID, 90, 80, (c, bottom) => Castle(c, bottom, 2));
        PlaceKit.RegisterItem<LevelItem>(FOLDER + "SandTower", TOWER_GUID, 60, 90, (c, bottom) => Castle(c, bottom, 1));
        TemplateRegistry.Register(HOLE_PATH, BuildHole);
    }

    /// <summary>
    /// Takes the height of the sand's surface and hangs everything on it. The scene guids are
    /// constants, so a second run in the same scene would put the same ids on two sets of objects.
    /// </summary>
    public static void Build(float groundTop)
    {
        var spots = new SceneObject("Dig Hole Spots");
        spots.AddComponent<PDSceneObject>().SetSceneGuid(HOLES_GUID);
        var holes = spots.AddComponent<LevelSpawnerInRandomLocations>();
        holes._numberOfItemsToSpawn = HOLES;
        holes._prefab = TemplateRegistry.Find(HOLE_PATH);
        // The list is filled at once, so each spot object is made a single time. The parent is
        // left at its starting position and the height comes from groundTop, so the first entry
        // becomes "Dig Hole Spot 1" at x -20 on the sand.
        holes._locations = [.. HoleXs.Select((x, i) =>
        {
            var spot = new SceneObject($"Dig Hole Spot {i + 1}", spots.Transform);
            spot.Transform.LocalPosition = new Vector3(x, groundTop, 0f);
            return spot.Transform;
        })];
        var manager = spots.AddComponent<LevelDigHolesManager>();
        manager._spawner = holes;
        // The probabilities add up to 1 (0.5 + 0.35 + 0.15), so raising one means lowering another
        // to keep the sum. The second find is taken from PlaceTraces by its index, so reordering
        // that list changes what the holes hold. The starfish alone carries a limit, of 2.
        manager.references =
        [
            new ProbabilityPerPrefab { reference = new PDPrefabReference { prefabGuid = SHELL_GUID }, probability = 0.5f },
            new ProbabilityPerPrefab { reference = new PDPrefabReference { prefabGuid = PlaceTraces.Templates[0].Guid }, probability = 0.35f },
            new ProbabilityPerPrefab { reference = new PDPrefabReference { prefabGuid = STARFISH_GUID }, probability = 0.15f, maxInstantiations = 2 },
        ];

        SandPatch(groundTop);
        TreasureSpot(groundTop);
        Shovel(new Vector2(SHOVEL_X, groundTop), SHOVEL_NAME, SHOVEL_GUID);
        Detector(new Vector2(DETECTOR_X, groundTop));
    }

    /// <summary>A shovel lying at <paramref name="position"/>: dragged over a dig patch, it digs it.</summary>
    internal static LevelShovel Shovel(Vector2 position, string name, string guid)
    {
        // Name and guid come from the caller, so a further shovel needs a guid of its own.
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        // The handle is the item's picture; the blade below it is drawn apart, so it can dig while the handle is held.
        var handle = obj.AddComponent<SpriteView>();
        // The shaft runs from 45 to 125 pixels above the bottom with a grip across its top. The
        // space below 45 is left empty for the blade, whose upper edge is at 48, so the two
        // overlap by 3 pixels and no gap shows.
        handle.Sprite = PlaceFurniture.StandingSprite("beach/shovel-handle", 60, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(10f, 80f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(30f, 10f), ContentArt.Cocoa, 4f)),
        ]);
        handle.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The offset is half the height, so the box stands on the shovel's foot and covers the
        // handle and the resting blade together.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 1.3f, offset = new Vector2(0f, 0.65f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelDragActionHandler>();
        var blade = new SceneObject(name + " Blade", obj.Transform);
        var view = blade.AddComponent<SpriteView>();
        // One step above the handle, so the blade covers the end of the shaft where they overlap.
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default + 1;
        view.Sprite = PlaceFurniture.StandingSprite("beach/shovel-blade", 60, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 24f, bottom - 48f), new Vector2(c.X + 24f, bottom - 48f), new Vector2(c.X + 18f, bottom - 10f), new Vector2(c.X, bottom), new Vector2(c.X - 18f, bottom - 10f)], ContentArt.Slate.Lighten(0.2f))),
        ]);
        var shovel = obj.AddComponent<LevelShovel>();
        shovel._sprite = blade;
        return shovel;
    }

    /// <summary>
    /// Dresses the detector as an item, then adds the screen, the sounds and two sensing circles,
    /// and hands them all to one handler. The handler has to be added before the circles are made,
    /// because each circle keeps a reference back to it.
    /// </summary>
    private static void Detector(Vector2 position)
    {
        var obj = new SceneObject(DETECTOR_NAME);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<PDSceneObject>().SetSceneGuid(DETECTOR_GUID);
        var item = PlaceKit.Dress<LevelItem>(obj, "beach/metal-detector", 70, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 75f), new Vector2(8f, 120f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(64f, 16f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 100f), new Vector2(30f, 24f), ContentArt.Coral, 5f)),
        ]);
        var screen = new SceneObject("Metal Detector Screen", obj.Transform);
        // Lies on the coral case drawn above: the case's middle is 10 pixels right and 100 up,
        // which is 0.1 and 1 here, and both are 30 by 24 pixels. Move one and the other has to
        // follow.
        screen.Transform.LocalPosition = new Vector3(0.1f, 1f, 0f);
        var view = screen.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        var handler = obj.AddComponent<LevelMetalDetectorItemHandler>();
        handler._levelItem = item;
        handler._spriteRenderer = view;
        // The three looks differ in colour and in bars: none when off, one when far, three when
        // close. The screen's view gets no picture here; the handler holds both the view and the
        // pictures.
        handler._turnedOffSprite = Screen("off", ContentArt.Slate.Lighten(0.4f), 0);
        handler._turnedOnFarSprite = Screen("far", ContentArt.Lemon, 1);
        handler._turnedOnCloseSprite = Screen("close", ContentArt.Leaf, 3);
        handler._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        handler._onSound = "Metal_Detector_On";
        handler._offSound = "Metal_Detector_Off";
        handler._staticLoopSound = "Metal_Detector_Static";
        // The fast loop and the found sound share one name, so a new beep has to be set in both
        // places to keep them alike.
        handler._fastLoopSound = "Metal_Detector_Beep";
        handler._foundSound = "Metal_Detector_Beep";
        // Both circles are centred on the detector's foot, so what lies within 0.45 is inside the
        // far circle too. The close radius has to stay the smaller one for the two to tell near
        // from far.
        handler._levelDigAreaDetectorFar = Reach(obj, handler, "Metal Detector Far", 1.4f);
        handler._levelDigAreaDetectorClose = Reach(obj, handler, "Metal Detector Close", 0.45f);
    }

    /// <summary>
    /// Makes a child with a circle of the given radius and a detector component that points back to
    /// the handler. The child gets no position of its own, so the circle moves with the item and
    /// stays centred on its foot.
    /// </summary>
    private static LevelDigAreaDetector Reach(SceneObject obj, LevelMetalDetectorItemHandler handler, string name, float radius)
    {
        var reach = new SceneObject(name, obj.Transform);
        // The reach only senses the ground; a finger goes through it to what is drawn.
        var shape = reach.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = radius };
        shape.IsPointerTarget = false;
        var detector = reach.AddComponent<LevelDigAreaDetector>();
        detector._levelMetalDetectorItemHandler = handler;
        return detector;
    }

    /// <summary>
    /// Draws the case and then the bars from left to right at -8, 0 and 8 pixels. Each bar is 6
    /// taller than the last and its middle 3 higher, so heights 6, 12 and 18 all end 7 pixels below
    /// the centre and stand on one line. With zero bars the range is empty and only the case is
    /// drawn.
    /// </summary>
    private static Sprite? Screen(string key, Color color, int bars) => ContentArt.Sprite("beach/detector-" + key, 34, 28, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(30f, 24f), color, 5f)),
        .. Enumerable.Range(0, bars).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-8f + (i * 8f), 4f - (i * 3f)), new Vector2(5f, 6f + (i * 6f)), ContentArt.Ink, 1f) with { OutlineWidth = 0f }),
    ]);

    /// <summary>
    /// The ground picture is the parent, and the area that can be dug is a child standing on it.
    /// The scene guid goes to the area, not to the picture.
    /// </summary>
    private static void SandPatch(float groundTop)
    {
        var patch = Ground("Sand Patch", SAND_X, groundTop, "beach/sand-patch", 220, ContentArt.Sand.Lighten(0.1f));
        var area = PlaceFurniture.Area<LevelDigSandArea>("Sand Patch Ground", patch, SAND_GUID, new Vector2(0f, DIG_REACH / 2f), new Vector2(2.2f, DIG_REACH));
        // What the patch throws up appears here, 0.4 right of the middle and 0.2 above the ground
        // line.
        var point = new SceneObject("Sand Patch Castle Point", patch.Transform);
        point.Transform.LocalPosition = new Vector3(0.4f, 0.2f, 0f);
        area._spawnPoint = point.Transform;
        // With _isSequential set the order of this list counts: the castle stands before the
        // tower.
        area._prefabs = [new PDPrefabReference { prefabGuid = CASTLE_GUID }, new PDPrefabReference { prefabGuid = TOWER_GUID }];
        area._isSequential = true;
    }

    // A cross in the sand; dug three times it shows the chest, which then opens on a tap.
    private static void TreasureSpot(float groundTop)
    {
        var corner = new SceneObject("Treasure Corner");
        corner.Transform.Position = new Vector3(TREASURE_X, groundTop, 0f);
        var ground = Ground("Treasure Ground", 0f, 0f, "beach/treasure-ground", 160, ContentArt.Sand.Darken(0.05f));
        // Ground was made at 0, 0, and keepWorldPose: false lets it keep those numbers as its
        // local position, so it lands on the corner. Keeping the world pose would leave it at the
        // world's origin, 27.2 away from the treasure's x.
        ground.Transform.SetParent(corner.Transform, keepWorldPose: false);
        var spot = PlaceFurniture.Area<LevelDigTreasureChestArea>("Treasure Spot", ground, TREASURE_GUID, new Vector2(0f, DIG_REACH / 2f), new Vector2(1.6f, DIG_REACH));
        // Relies on Ground having added a SpriteView to the object it returns.
        spot._vanishEffectHelper = ground.GetComponent<SpriteView>();
        // Four marks for three digs: stage 0 is the untouched cross, and 1 to 3 are the pit after
        // each dig. The list index is the stage number, so the order must stay as it is. They all
        // lie on the same point, one step above their own ground.
        spot._xStages = [.. Enumerable.Range(0, 4).Select(stage =>
        {
            var mark = new SceneObject($"Treasure Mark {stage}", ground.Transform);
            mark.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
            var view = mark.AddComponent<SpriteView>();
            view.Sprite = Mark(stage);
            view.SortingOrder = 1;
            return mark;
        })];

        var chestObject = new SceneObject("Treasure Chest", ground.Transform);
        chestObject.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        chestObject.AddComponent<PDSceneObject>().SetSceneGuid(CHEST_GUID);
        // Made once and used twice, for the view's first picture and for the container's closed
        // look, so the chest starts out just as it looks when shut.
        var closed = Chest(false);
        var chestView = chestObject.AddComponent<SpriteView>();
        chestView.Sprite = closed;
        chestObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.7f, offset = new Vector2(0f, 0.35f) };
        chestObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var inside = PlaceFurniture.Area<LevelContainerArea>("Treasure Chest Inside", chestObject, CHEST_INSIDE_GUID, new Vector2(0f, 0.15f), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
        var chest = chestObject.AddComponent<LevelBoxItem>();
        // The open picture goes in before the closed one; both are sprites, so a swap would still
        // compile. The inside area has to exist by now, as it is passed along.
        chest.SetUpContainer(false, Chest(true), closed, inside, null);
        // The crown is built straight into the chest as a child of the inside area, not spawned,
        // and has its own scene guid.
        var gift = new SceneObject("Treasure Gift", inside.Transform);
        gift.AddComponent<PDSceneObject>().SetSceneGuid(CHEST_GIFT_GUID);
        PlaceKit.Dress<LevelItem>(gift, "beach/treasure-crown", 56, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 26f, bottom - 2f), new Vector2(c.X - 26f, bottom - 36f), new Vector2(c.X - 13f, bottom - 18f), new Vector2(c.X, bottom - 38f), new Vector2(c.X + 13f, bottom - 18f), new Vector2(c.X + 26f, bottom - 36f), new Vector2(c.X + 26f, bottom - 2f)], ContentArt.Lemon)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 14f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Makes a flat ellipse of sand that fills the given width, 24 pixels high and resting on the
    /// picture's bottom edge. It is drawn at the lowest of the orders used here, so marks, holes
    /// and grass show on top. The object is returned for the caller to hang areas and marks on.
    /// </summary>
    private static SceneObject Ground(string name, float x, float groundTop, string key, int width, Color color)
    {
        var ground = new SceneObject(name);
        ground.Transform.Position = new Vector3(x, groundTop, 0f);
        var view = ground.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite(key, width, 30, (c, bottom) =>
            [VectorShape.Ellipse(new Vector2(c.X, bottom - 12f), new Vector2(width, 24f), color) with { OutlineWidth = 2f }]);
        view.SortingOrder = GROUND_ORDER;
        ground.AddComponent<LevelEntity>();
        return ground;
    }

    /// <summary>
    /// Stage 0 is two crossed strokes. Every other stage is a pit of 40 + 20 per stage by 10 + 4
    /// per stage, so 60 by 14, 80 by 18 and 100 by 22 pixels. A fourth pit would be 120 wide and no
    /// longer fit the 110 pixel picture.
    /// </summary>
    private static Sprite? Mark(int stage) => PlaceFurniture.StandingSprite("beach/treasure-mark-" + stage, 110, 30, (c, bottom) => stage switch
    {
        0 =>
        [
            VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 20f), new Vector2(c.X + 18f, bottom - 6f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 6f), new Vector2(c.X + 18f, bottom - 20f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
        ],
        _ => [VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(40f + (stage * 20f), 10f + (stage * 4f)), ContentArt.Cocoa.Darken(0.1f)) with { OutlineWidth = 0f }],
    });

    /// <summary>
    /// Both looks share the picture size and the base, so the chest does not shift when it opens.
    /// Only the lid changes: closed it spans 42 to 62 pixels and overlaps the 44 high base, open it
    /// spans 55 to 69 and leaves a gap of 11.
    /// </summary>
    private static Sprite? Chest(bool isOpen) => PlaceFurniture.StandingSprite(isOpen ? "beach/chest-open" : "beach/chest", 90, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(86f, 44f), ContentArt.Cocoa, 8f)) with { Shadow = true },
        isOpen
            ? ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(86f, 14f), ContentArt.Cocoa.Lighten(0.2f), 6f))
            : ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(86f, 20f), ContentArt.Cocoa.Lighten(0.2f), 8f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(12f, 14f), ContentArt.Lemon, 3f) with { OutlineWidth = 2f },
    ]);

    // A sand castle of towers: two for the castle, one tall one for the tower.
    private static IEnumerable<VectorShape> Castle(Vector2 c, float bottom, int towers)
    {
        // Only a count of exactly 1 draws the tower; any other number gives the castle.
        var color = ContentArt.Sand.Darken(0.05f);
        if (towers == 1)
        {
            // The roof starts at 78 pixels, 2 below the top of the body, so no gap shows, and its
            // tip at 90 just reaches the top of the tower's picture.
            return
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(44f, 80f), color, 6f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 26f, bottom - 78f), new Vector2(c.X + 26f, bottom - 78f), new Vector2(c.X, bottom - 90f)], color.Lighten(0.1f))),
            ];
        }

        // The towers span 25 to 75 pixels in height, so their feet overlap the 40 high wall, and
        // they end 41 from the middle, within the wall's 43. The gate comes last to lie on top of
        // the wall.
        return
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(86f, 40f), color, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 28f, bottom - 50f), new Vector2(26f, 50f), color, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 28f, bottom - 50f), new Vector2(26f, 50f), color, 5f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(18f, 24f), ContentArt.Cocoa, 8f) with { OutlineWidth = 0f },
        ];
    }

    // The hole's template: the grass tuft on top, the open hole under it with room for one find.
    private static void BuildHole(SceneObject root)
    {
        // The root carries the shape and the digging components, while grass and open hole are
        // separate children so that each can be shown or hidden by itself.
        root.Name = "Dig Hole";
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = DIG_REACH, offset = new Vector2(0f, DIG_REACH / 2f) };
        var plants = new SceneObject("Dig Hole Grass", root.Transform);
        var plantsView = plants.AddComponent<SpriteView>();
        // Five blades 16 pixels apart, from -32 to 32. i % 2 * 0.15 darkens the second and fourth,
        // so overlapping blades stay apart to the eye.
        plantsView.Sprite = PlaceFurniture.StandingSprite("beach/dig-grass", 100, 60, (c, bottom) =>
        [
            .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 32f + (i * 16f), bottom - 22f), new Vector2(14f, 44f), ContentArt.Leaf.Darken(i % 2 * 0.15f)))),
        ]);
        plantsView.SortingOrder = GROUND_ORDER + 3;
        var hole = new SceneObject("Dig Hole Open", root.Transform);
        var holeView = hole.AddComponent<SpriteView>();
        holeView.Sprite = PlaceFurniture.StandingSprite("beach/dig-hole", 100, 30, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom - 10f), new Vector2(96f, 22f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 2f },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 9f), new Vector2(70f, 14f), ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        holeView.SortingOrder = GROUND_ORDER + 1;
        // The hole starts hidden under the grass. The container is its child, so the inside is out
        // of play until the hole is switched on.
        hole.SetActive(false);
        var container = new SceneObject("Dig Hole Inside", hole.Transform);
        container.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        container.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = PlaceFurniture.AREA_THICKNESS };
        // Added once its parts exist. It takes the grass as a view but the hole as a whole object,
        // because switching the hole has to take the container along.
        var area = root.AddComponent<LevelDigHoleArea>();
        area._plants = plantsView;
        area._hole = hole;
        area._containerArea = container.AddComponent<LevelContainerArea>();
        area._spawner = root.AddComponent<LevelSpawner>();
    }
}
