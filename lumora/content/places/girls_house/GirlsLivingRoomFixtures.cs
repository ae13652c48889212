/*
 * Builds the living room's interactive fixtures and the apple template that its fruit basket hands
 * out. Build runs one method per fixture; each makes a scene object, gives it a picture, a touch
 * box and a guid, and then wires up the level component that drives it. RegisterTemplates is a
 * separate entry point, and the basket knows its apple only by the guid set there. The wall lamp
 * and the cupboard are likewise joined only by a shared label. Drawing methods work in pixels with
 * y growing downwards, while placement is in world units with y growing upwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using static Lumora.Content.PlaceFixtures;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's fixtures: the front door that swings open on a tap, a cupboard that only rattles until the wall
/// lamp above it is switched on, a lamp that steps through colours, and a spotlight under the ceiling that the finger
/// swings across the floor. Each keeps its state.
/// </summary>
public static class GirlsLivingRoomFixtures
{
    /// <summary>
    /// Every object with a PDSceneObject gets its own fixed guid, so it has the same identity each
    /// time the room is built. The cupboard needs three: for itself, its inside and its shelf.
    /// </summary>
    public const string FRONT_DOOR_GUID = "5a1c7e93-0d24-4b6f-8e35-c9b2f7a4d018";
    public const string CUPBOARD_GUID = "e8d3b6f1-4a92-4c07-b1e5-3f7c0a9d2b64";
    public const string CUPBOARD_SHELF_GUID = "27f9c0a4-6b1e-4d85-a3c2-8e5d1b7f9a30";
    public const string CUPBOARD_INSIDE_GUID = "c4a81f6d-3e2b-4907-b5d6-0a9e7c3f1b52";
    public const string SCONCE_GUID = "91b6e2d7-5c08-4fa3-8d1e-6b4a2c9f7e05";
    public const string COLOUR_LAMP_GUID = "3d7f0b85-e1a4-4c62-9b37-f5c8d2a06e19";
    public const string SPOTLIGHT_GUID = "a06e4c29-8f13-4b5d-b7e0-1c9d3f6a2e84";
    public const string BASKET_GUID = "f4b2d8e6-1a37-4c95-8e0b-5d6c3a9f2e71";

    /// <summary>The fruit the basket hands out: a saved template of the template table.</summary>
    public const string APPLE_GUID = "c3e85a17-4f0b-4d92-a6e1-7b2d9f04c8a3";
    /// <summary>
    /// The key the template is registered under; the basket does not use it but looks for
    /// APPLE_GUID.
    /// </summary>
    public const string APPLE_PATH = "Places/BasketApple";

    /// <summary>How many of its apples may lie about at once; a further tap takes the oldest away.</summary>
    public const int BASKET_APPLES = 6;

    /// <summary>The label the wall lamp announces when switched on, and the cupboard waits for.</summary>
    public const string CUPBOARD_SECRET = "living_room_lamp_opens_cupboard";

    public const float FRONT_DOOR_X = -10f;
    /// <summary>
    /// Shared by the cupboard and the wall lamp, which keeps the lamp straight above the doors it
    /// unlocks.
    /// </summary>
    public const float CUPBOARD_X = -1.45f;
    public const float SCONCE_Y = 1.1f;
    public const float COLOUR_LAMP_X = 3.8f;
    public const float SPOTLIGHT_X = 6.3f;
    public const float SPOTLIGHT_Y = 4.3f;
    /// <summary>
    /// The furthest turn to either side, so the head moves between -35 and 35.
    /// </summary>
    public const float SPOTLIGHT_SWING = 35f;
    public const float BASKET_X = GirlsLivingRoomScene.TABLE_X + 1.35f;
    public const string DOOR_SKELETON = "Skeletons/Door/Door";

    /// <summary>
    /// Width and height have the proportions of the 130 by 210 cupboard picture. The pixel sizes
    /// are written out separately in the drawing methods, so a change here must be made there too.
    /// </summary>
    private const float CUPBOARD_WIDTH = 1.3f;
    private const float CUPBOARD_HEIGHT = 2.1f;
    private const float COLOUR_LAMP_HEIGHT = 2.1f;
    private const float GROUND_TOP = GirlsLivingRoomScene.GROUND_TOP;
    /// <summary>
    /// The base for the fixtures' drawing orders; parts that must lie in front add to it, such as
    /// the wall lamp at -2 and the basket at 3.
    /// </summary>
    private const int FIXTURE_ORDER = -5;

    // How far below its pivot the spotlight's lens is.
    private const float LENS_DEPTH = 1.2f;
    /// <summary>
    /// High enough to lay light over the fixtures. The beam and the floor spot sit one and two
    /// below it, so where they overlap the beam covers the spot.
    /// </summary>
    private const int GLOW_ORDER = 30;
    /// <summary>
    /// The full alpha here is never drawn: Glow and BeamSprite each replace it with their own low
    /// value.
    /// </summary>
    private static readonly Color s_warmLight = new(1f, 0.85f, 0.55f, 1f);

    /// <summary>Registers the basket's apple at its template path.</summary>
    public static void RegisterTemplates() => TemplateRegistry.Register(APPLE_PATH, root =>
    {
        // The circle's offset equals its radius, 0.3, so its lowest point is the apple's origin
        // and the apple rests on a surface without sinking in.
        var sceneObject = ParkScene.DressDraggable(root, 5, AppleSprite(), new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f, offset = new Vector2(0f, 0.3f) });
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        // This guid is the basket's only way to its apple; it must equal the prefabGuid set in
        // FruitBasket.
        prefab.PrefabGuid = APPLE_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    /// <summary>Builds them all into the room being built.</summary>
    public static void Build()
    {
        // No method hands anything to the next. Even the cupboard and the lamp meet only through
        // CUPBOARD_SECRET, not through references.
        FruitBasket();
        FrontDoor();
        Cupboard();
        Sconce();
        ColourLamp();
        Spotlight();
    }

    /// <summary>
    /// Returns the new view so that a caller can go on with it: ColourLamp registers it as a light
    /// and Spotlight reaches its transform to flatten it.
    /// </summary>
    private static SpriteView View(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>
    /// The position is relative to the parent, so a child follows when its parent moves or turns;
    /// the spotlight's beam relies on this.
    /// </summary>
    private static SceneObject Child(string name, SceneObject parent, Vector2 localPosition)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return child;
    }

    /// <summary>The house's front door, drawn by its skeleton: it swings open and shut with its sounds.</summary>
    private static void FrontDoor()
    {
        var door = new SceneObject("Front Door");
        door.Transform.Position = new Vector3(FRONT_DOOR_X, GROUND_TOP, 0f);
        door.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        // The centre is lifted by half the height, 1.6 of 3.2, so the box starts at the floor and
        // covers the door upwards.
        Box(door, 1.9f, 3.2f, new Vector2(0f, 1.6f));
        door.AddComponent<PDSceneObject>().SetSceneGuid(FRONT_DOOR_GUID);
        var player = door.AddComponent<RigPlayer>();
        // The door starts in its shut pose without looping. The name comes from LevelSpineDoor,
        // the same class that drives the player below, so both mean the same animation.
        player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
        player.InitialLoop = false;
        player.Data = Resources.Load<RigData>(DOOR_SKELETON);
        door.AddComponent<RigMeshView>().SortingOrder = FIXTURE_ORDER;
        door.AddComponent<LevelSpineDoor>()._skeletonAnimation = player;
    }

    /// <summary>A cupboard with a shelf inside, locked until the wall lamp above it is on; a locked tap rattles it.</summary>
    private static void Cupboard()
    {
        var cupboard = new SceneObject("Cupboard");
        cupboard.Transform.Position = new Vector3(CUPBOARD_X, GROUND_TOP, 0f);
        // Groups the parts, so the orders 0 and 2 used below count only inside the cupboard and
        // the whole is sorted at FIXTURE_ORDER.
        cupboard.AddComponent<Trov.Sorting.TrovSortingGroup>().SortingOrder = FIXTURE_ORDER;
        cupboard.AddComponent<LevelEntity>();
        Box(cupboard, CUPBOARD_WIDTH, CUPBOARD_HEIGHT, new Vector2(0f, CUPBOARD_HEIGHT / 2f));
        cupboard.AddComponent<PDSceneObject>().SetSceneGuid(CUPBOARD_GUID);
        View(cupboard, CupboardBody(), 0);
        var closed = Child("Cupboard Closed", cupboard, Vector2.Zero);
        View(closed, CupboardDoors(open: false), 2);
        var opened = Child("Cupboard Open", cupboard, Vector2.Zero);
        View(opened, CupboardDoors(open: true), 2);
        // Exactly one of the two door pictures may show; starting with the open one inactive
        // matches a shut door.
        opened.SetActive(false);

        // The inside shows only while the doors stand open; what is put on its shelf waits there when they shut.
        var inside = Child("Cupboard Inside", cupboard, Vector2.Zero);
        inside.AddComponent<PDSceneObject>().SetSceneGuid(CUPBOARD_INSIDE_GUID);
        // The height 1.05 puts the drop area on the board that CupboardBody draws 105 pixels above
        // the bottom.
        var shelf = Child("Cupboard Shelf", inside, new Vector2(0f, 1.05f));
        // Narrower than the cupboard by 0.2, which leaves 0.1 free at each side wall.
        Box(shelf, CUPBOARD_WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS, Vector2.Zero);
        shelf.AddComponent<PDSceneObject>().SetSceneGuid(CUPBOARD_SHELF_GUID);
        // Keeps tall things out: an item of 0.9 on the shelf at 1.05 reaches 1.95, still below the
        // cupboard's top at 2.1.
        shelf.AddComponent<LevelDropArea>().MaxItemsHeight = 0.9f;

        // One door object is shared by three parts: it swaps the two pictures, the container ties
        // the shelf to it, and the lock handler holds it shut. Giving any of them another door
        // would let lock, picture and contents disagree.
        var door = cupboard.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        var container = inside.AddComponent<LevelSimpleContainer>();
        container._door = door;
        container._content = shelf;
        cupboard.AddComponent<LevelLockedDoorHandler>()._door = door;
        // Must be the same label the wall lamp broadcasts, otherwise the cupboard would stay
        // locked however often the lamp is switched on.
        cupboard.AddComponent<LevelSecretSolvedActionsListenerWithCounter>()._secretLabel = CUPBOARD_SECRET;
    }

    /// <summary>The wall lamp over the cupboard: switched on, it warms the corner and tells the cupboard's secret.</summary>
    private static void Sconce()
    {
        var sconce = new SceneObject("Wall Lamp");
        sconce.Transform.Position = new Vector3(CUPBOARD_X, SCONCE_Y, 0f);
        // Drawn three steps in front of FIXTURE_ORDER, so the lamp is not hidden by the cupboard
        // below it.
        View(sconce, SconceSprite(), FIXTURE_ORDER + 3);
        Box(sconce, 0.9f, 0.9f, Vector2.Zero);
        sconce.AddComponent<PDSceneObject>().SetSceneGuid(SCONCE_GUID);
        var glow = Child("Wall Lamp Glow", sconce, Vector2.Zero);
        View(glow, Glow("livingroom/sconce-glow", 520, s_warmLight), GLOW_ORDER);
        var lamp = sconce.AddComponent<LevelLight>();
        // The glow is handed to the light as something that belongs to its lit state; nothing else
        // here shows or hides it.
        lamp._lightOnObjects.Add(glow);
        // These two work beside LevelLight on the same object: one answers to the light's state
        // and the other carries the label to announce.
        sconce.AddComponent<LevelSolveSecretOnLightStateHandler>();
        sconce.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = CUPBOARD_SECRET;
    }

    /// <summary>A standing lamp whose glow steps through three colours on each tap, then goes off.</summary>
    private static void ColourLamp()
    {
        var lamp = PlaceFurniture.Furniture("Colour Lamp", new Vector2(COLOUR_LAMP_X, GROUND_TOP), ColourLampSprite());
        // The box is 2.1 + 0.3 = 2.4 high, in step with the 240-pixel picture, and is centred at
        // 1.2 so that it stands on the floor.
        Box(lamp, 0.9f, COLOUR_LAMP_HEIGHT + 0.3f, new Vector2(0f, (COLOUR_LAMP_HEIGHT + 0.3f) / 2f));
        lamp.AddComponent<PDSceneObject>().SetSceneGuid(COLOUR_LAMP_GUID);
        var glow = Child("Colour Lamp Glow", lamp, new Vector2(0f, COLOUR_LAMP_HEIGHT));
        // Drawn in white so that the picture brings no colour of its own; the hue comes from the
        // list below.
        var glowView = View(glow, Glow("livingroom/colour-glow", 360, Color.White), GLOW_ORDER);
        var colours = lamp.AddComponent<LevelColorChangingLight>();
        // The order of this list is the order of the taps; a further colour would add one more
        // step before the lamp goes off.
        colours._colors = [ContentArt.Berry, ContentArt.Sky, ContentArt.Leaf];
        colours._lights.Add(glowView);
    }

    /// <summary>A spotlight under the ceiling; dragged sideways it swings, and its pool of light runs along the floor.</summary>
    private static void Spotlight()
    {
        var mount = new SceneObject("Spotlight");
        mount.Transform.Position = new Vector3(SPOTLIGHT_X, SPOTLIGHT_Y, 0f);
        View(mount, SpotlightMountSprite(), FIXTURE_ORDER + 2);
        mount.AddComponent<PDSceneObject>().SetSceneGuid(SPOTLIGHT_GUID);
        // The head is a separate child because only it turns; its origin is the pivot, at the same
        // point as the mount's.
        var head = Child("Spotlight Head", mount, Vector2.Zero);
        View(head, SpotlightHeadSprite(), FIXTURE_ORDER + 3);
        // The touch box is on the mount, so it keeps still while the head swings. It reaches from
        // 0.3 above the pivot to 1.1 below it.
        Box(mount, 1.2f, 1.4f, new Vector2(0f, -0.4f));
        // Hangs from the head at the lens, so it turns with the head and needs no steering of its
        // own.
        var beam = Child("Spotlight Beam", head, new Vector2(0f, -LENS_DEPTH));
        // The length is the straight drop from the lens to the floor: the pivot's height less
        // LENS_DEPTH less GROUND_TOP.
        View(beam, BeamSprite(SPOTLIGHT_Y - LENS_DEPTH - GROUND_TOP), GLOW_ORDER - 1);

        var plane = new SceneObject("Spotlight Floor");
        // The box is 0.2 high and centred 0.1 below the floor line, so its upper edge lies exactly
        // on GROUND_TOP. Centred at x = 0 and two half widths wide, it spans the room from
        // -HALF_WIDTH to HALF_WIDTH.
        plane.Transform.Position = new Vector3(0f, GROUND_TOP - 0.1f, 0f);
        var planeShape = plane.AddComponent<CShape>();
        planeShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f * GirlsLivingRoomScene.HALF_WIDTH, height = 0.2f };
        // Not a child of the head: the spot has to slide along the floor and stay level, where a
        // child would swing and tilt with the lamp. It starts straight below the pivot.
        var spot = new SceneObject("Spotlight Spot");
        spot.Transform.Position = new Vector3(SPOTLIGHT_X, GROUND_TOP - 0.05f, 0f);
        // Squeezes the round glow to 30 percent of its height, 260 by 78 pixels, so that it looks
        // like a pool of light seen at a flat angle.
        View(spot, Glow("livingroom/spot", 260, s_warmLight), GLOW_ORDER - 2).SceneObject.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);

        var light = mount.AddComponent<LevelRotatingSpotlight>();
        // The light turns the head only; mount and touch box stay where they are.
        light._rotatingObject = head.Transform;
        light._minRotation = -SPOTLIGHT_SWING;
        light._maxRotation = SPOTLIGHT_SWING;
        light._spotPlaneCShape = planeShape;
        light._spot = spot.Transform;
    }

    /// <summary>A basket of apples on the table: a tap pops one out onto the table, a drag from it pulls one out in the hand.</summary>
    private static void FruitBasket()
    {
        var basket = new SceneObject("Fruit Basket");
        basket.Transform.Position = new Vector3(BASKET_X, GirlsLivingRoomScene.TABLE_TOP_Y, 0f);
        View(basket, BasketSprite(), FIXTURE_ORDER + 8);
        Box(basket, 1.3f, 0.8f, new Vector2(0f, 0.4f));
        basket.AddComponent<PDSceneObject>().SetSceneGuid(BASKET_GUID);
        // New apples appear half a unit above the basket's foot, from among the painted fruit
        // instead of from under the basket.
        var spawnPoint = Child("Fruit Basket Top", basket, new Vector2(0f, 0.5f));
        var spawner = basket.AddComponent<LevelSimpleSpawner>();
        // The simple spawner decides when and where, and works through this second component on
        // the same object, so it must be assigned.
        spawner._spawner = basket.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = APPLE_GUID };
        spawner._spawnPoint = spawnPoint.Transform;
        spawner._maxInstances = BASKET_APPLES;
        // With six apples out, the next tap removes the first one handed out to make room, so the
        // basket keeps answering instead of running dry.
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._spawnOnDrag = true;
        spawner._isPoofEffect = true;
    }

    private static Sprite? AppleSprite() => PlaceFurniture.StandingSprite("livingroom/apple", 64, 64, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 29f, ContentArt.Coral)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 58f), new Vector2(c.X + 3f, bottom - 68f), 3f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 12f, bottom - 64f), new Vector2(16f, 8f), ContentArt.Leaf)),
    ]);

    /// <summary>
    /// The fruit is painted first and the basket over it. A fruit centred 60 up with radius 24
    /// reaches down to 36, while the basket's rim is at 52, so its lowest 16 pixels are hidden and
    /// it seems to lie inside.
    /// </summary>
    private static Sprite? BasketSprite() => PlaceFurniture.StandingSprite("livingroom/basket", 140, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 60f), 24f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 4f, bottom - 66f), 24f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 34f, bottom - 58f), 22f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(140f, 52f), ContentArt.Sand.Darken(0.1f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(120f, 6f), ContentArt.Sand.Darken(0.35f), 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(120f, 6f), ContentArt.Sand.Darken(0.35f), 3f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The board is painted at half height, 105 of 210 pixels; move it together with the shelf's
    /// local position in Cupboard.
    /// </summary>
    private static Sprite? CupboardBody() => PlaceFurniture.StandingSprite("livingroom/cupboard", 130, 210, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 105f), new Vector2(130f, 210f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(106f, 180f), ContentArt.Teal.Darken(0.35f), 12f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 105f), new Vector2(104f, 8f), ContentArt.Cocoa)),
    ]);

    // Shut, two doors meet in the middle; open, they stand folded back at the sides.
    private static Sprite? CupboardDoors(bool open) => PlaceFurniture.StandingSprite(open ? "livingroom/cupboard-open" : "livingroom/cupboard-shut", 130, 210, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 58f, bottom - 110f), new Vector2(16f, 184f), ContentArt.Teal.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 58f, bottom - 110f), new Vector2(16f, 184f), ContentArt.Teal.Lighten(0.2f))),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 27f, bottom - 110f), new Vector2(52f, 184f), ContentArt.Teal.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 27f, bottom - 110f), new Vector2(52f, 184f), ContentArt.Teal.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 9f, bottom - 110f), 6f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 110f), 6f, ContentArt.Lemon)),
        ]);

    /// <summary>
    /// The shade is 44 pixels wide at its top and 76 at its lower edge, so it opens downwards over
    /// the cupboard.
    /// </summary>
    private static Sprite? SconceSprite() => ContentArt.Sprite("livingroom/sconce", 90, 90, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 24f), new Vector2(22f, 40f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-22f, -36f), c + new Vector2(22f, -36f), c + new Vector2(38f, 8f), c + new Vector2(-38f, 8f)], ContentArt.Lemon, 8f)),
    ]);

    /// <summary>
    /// The globe's centre is 205 pixels up with radius 34, so it ends at 239, just inside the
    /// 240-pixel picture. The glow in ColourLamp is placed near that centre and must move with it.
    /// </summary>
    private static Sprite? ColourLampSprite() => PlaceFurniture.StandingSprite("livingroom/colour-lamp", 90, 240, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(80f, 20f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 105f), new Vector2(10f, 200f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 205f), 34f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
    ]);

    private static Sprite? SpotlightMountSprite() => ContentArt.Sprite("livingroom/spot-mount", 60, 80, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(14f, 60f), ContentArt.Slate)),
    ]);

    // The lamp's head, hanging from its pivot with its lens downwards.
    private static Sprite? SpotlightHeadSprite()
    {
        // The small circle at (60, 20) marks the pivot, and the lens ends 136 pixels down, 116
        // below it. LENS_DEPTH is measured from the same pivot, so the beam starts just under the
        // lens.
        var drawing = new VectorDrawing(120, 160)
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(60f, 75f), new Vector2(70f, 90f), ContentArt.Ink), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(60f, 125f), new Vector2(76f, 22f), ContentArt.Lemon)),
            VectorShape.Circle(new Vector2(60f, 20f), 10f, ContentArt.Slate) with { OutlineWidth = 0f },
        };
        // The sprite's pivot counts from the bottom: 0.875 of 160 is 140, which is 20 from the top
        // and so falls on the circle. Any other value would make the head swing around the wrong
        // point.
        return SpriteFactory.GetOrCreate("livingroom/spot-head", drawing, new Vector2(0.5f, 0.875f), ContentArt.PIXELS_PER_UNIT);
    }

    // A soft cone of light from the lens down to the floor.
    private static Sprite? BeamSprite(float length)
    {
        // The cast drops the fraction, so 543.7 would become 543 and the beam ends less than a
        // pixel short of the floor.
        var height = (int)(length * ContentArt.PIXELS_PER_UNIT);
        // The cone is 50 pixels wide at the lens and spreads to the full 300 at the floor, the
        // same amount to both sides.
        var drawing = new VectorDrawing(300, height)
        {
            VectorShape.Polygon([new Vector2(125f, 0f), new Vector2(175f, 0f), new Vector2(300f, height), new Vector2(0f, height)], s_warmLight with { A = 0.22f }, 0f) with { OutlineWidth = 0f },
        };
        // The pivot is the middle of the top edge, so the beam hangs from the lens and turns
        // around it. The key does not include the length, so a beam of another length needs a key
        // of its own.
        return SpriteFactory.GetOrCreate("livingroom/spot-beam", drawing, new Vector2(0.5f, 1f), ContentArt.PIXELS_PER_UNIT);
    }

    /// <summary>
    /// Fakes a soft edge with three see-through discs whose layers add up towards the middle: about
    /// 0.16 opaque at the rim, 0.33 further in and 0.52 at the centre. Outlines are off because
    /// they would show as hard rings. Each size or colour needs its own key.
    /// </summary>
    private static Sprite? Glow(string key, int size, Color light) => ContentArt.Sprite(key, size, size, c =>
    [
        VectorShape.Circle(c, size * 0.48f, light with { A = 0.16f }) with { OutlineWidth = 0f },
        VectorShape.Circle(c, size * 0.32f, light with { A = 0.2f }) with { OutlineWidth = 0f },
        VectorShape.Circle(c, size * 0.17f, light with { A = 0.28f }) with { OutlineWidth = 0f },
    ], margin: 0);
}
