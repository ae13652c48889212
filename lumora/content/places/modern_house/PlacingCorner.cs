/*
 * Builds a row of places that take dropped things at the right end of a room, plus the elevator
 * that links the room with the park. BuildRoom widens the camera area and then sets each piece on
 * the ground line, where a private helper draws its sprites and attaches the drop area that
 * decides what happens to an item. Helpers whose area must hold something at the start return it,
 * so the bottles become children of the shelf top and the bag a child of the hook peg. AddPairArea
 * works on its own and needs the named person to be in the scene already.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Ui;
using Game.Level;
using Lumora.Content.Effects;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's corner of places to put things: a bin that swallows and gives back, a shelf where bottles stand, a crate
/// where they lie, a hook with a bag, a stand for one thing, a pair area around Mira, and the elevator to the park.
/// </summary>
public static class PlacingCorner
{
    public const float SHAKER_X = 11.2f;
    public const float BIN_X = 12.4f;
    /// <summary>
    /// Comes to 11.1. The touch boxes of the bins are 1.1 wide, so centres 1.3 apart leave a gap of
    /// 0.2 between them and a tap reaches one bin only.
    /// </summary>
    public const float FOOD_BIN_X = BIN_X - 1.3f;
    public const string BIN_GUID = "9d4c1b7a-2e3f-4a5b-8c6d-7e8f9a0b1c33";
    public const string FOOD_BIN_GUID = "2f6b8d0a-4c1e-4e3a-9b5d-6f8a0c2e4b57";
    public const float CRATE_X = 14.3f;
    public const float BOTTLE_SHELF_X = 16.6f;
    public const float HOOK_X = 18.6f;
    public const float STAND_X = 20.2f;
    public const float ROOM_ELEVATOR_X = 22.2f;
    /// <summary>
    /// Measured in the park's own coordinates, so it has no relation to the room positions above.
    /// </summary>
    public const float PARK_ELEVATOR_X = 1.6f;

    /// <summary>The room reaches this far right, to make room for the corner; its left edge and first view stay.</summary>
    public const float ROOM_RIGHT_EDGE = 24f;

    /// <summary>
    /// Used twice in BottleShelf: times the pixel scale for the drawing, and as it stands for the
    /// drop areas. Changing it here moves both together.
    /// </summary>
    public const float BOTTLE_SHELF_HEIGHT = 1.4f;
    /// <summary>
    /// A width in the world; AddPairArea converts it to the person's local space.
    /// </summary>
    public const float PAIR_AREA_WIDTH = 4.4f;
    public const float HOOK_HEIGHT = 2.9f;
    public const float STAND_HEIGHT = 1.1f;
    /// <summary>
    /// Elevator gives this one guid to the cabin in the room and to the cabin in the park, so the
    /// two count as counterparts. A different guid on one side would break the pair.
    /// </summary>
    public const string ELEVATOR_CABIN_GUID = "3f6f0d0e-1c8b-4c55-9a7e-5d2f8b1e6a40";
    /// <summary>
    /// Serves as the object's name and, with its spaces taken out, as the last part of the template
    /// path.
    /// </summary>
    public const string SHAKER_NAME = "Lemon Shaker";
    /// <summary>
    /// Identifies the one shaker placed in the room, while the prefab guid below identifies the
    /// template it is made from. The two must not be mixed up.
    /// </summary>
    public const string SHAKER_SCENE_GUID = "a7c9e1f3-5b7d-4f9a-8c2e-6d8f0b2d4c99";

    /// <summary>The shaker's row of the template table: a template's instance rides the elevator, as the toys do.</summary>
    public const string SHAKER_PREFAB_GUID = "c81f4a6e-2b9d-4e57-a3c0-8d6e1f5b7a29";

    /// <summary>
    /// Sorting order of the bin and crate fronts. It is high so that these boards cover the things
    /// that sink in behind them.
    /// </summary>
    private const int FRONT_ORDER = 40;
    private const float PIXELS_PER_UNIT = ContentArt.PIXELS_PER_UNIT;
    /// <summary>
    /// Drop strips are centred half of this below a surface, so that their upper face lies level
    /// with it.
    /// </summary>
    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    private static readonly Color s_shadow = new(0f, 0f, 0f, VectorShape.SHADOW_ALPHA);

    /// <summary>
    /// Width and height are in pixels; DressShaker divides them by PIXELS_PER_UNIT to get a touch
    /// shape that fits the drawing.
    /// </summary>
    private const int SHAKER_WIDTH = 40;
    private const int SHAKER_HEIGHT = 80;

    /// <summary>Registers the shaker at its template path; registering again replaces it.</summary>
    public static void RegisterTemplates() => CraftingCorner.RegisterTemplate(SHAKER_NAME, SHAKER_PREFAB_GUID, DressShaker);

    /// <summary>The room's part, on the ground at <paramref name="groundTop"/>.</summary>
    public static void BuildRoom(float groundTop)
    {
        // The using declaration keeps the build scope open until the method returns, so all that
        // the helpers below create falls inside it.
        using var build = Objects.BeginBuild();
        ExtendRoomRight(ROOM_RIGHT_EDGE);
        AddShaker(new Vector2(SHAKER_X, groundTop));
        // The type argument picks the behaviour. This kind also gets a dust puff, because Bin
        // checks for it at the end.
        Bin<LevelKillAreaWithParticles>("Bin", BIN_GUID, new Vector2(BIN_X, groundTop), ContentArt.Slate);

        // Beside it, a green caddy for leftovers; the apple is what people eat, so it may go in.
        Bin<LevelSingleItemFoodOnlyKillArea>("Food Bin", FOOD_BIN_GUID, new Vector2(FOOD_BIN_X, groundTop), ContentArt.Leaf);
        // The apple must exist before BuildRoom runs. If it is not found, the null-conditional
        // call skips this step without an error and the rest of the room is still built.
        Objects.Find("Berry Apple")?.AddComponent<LevelEatableItemHandler>();
        Crate(new Vector2(CRATE_X, groundTop));
        // The bottles need the returned top area as their parent. Its centre is half a THICKNESS
        // below the shelf surface, so a local y of THICKNESS / 2 puts their bases right on the
        // surface, at 1.4 above the ground.
        var shelf = BottleShelf(new Vector2(BOTTLE_SHELF_X, groundTop));
        Bottle("Sky Bottle", "0b8e52f1-6a3c-4d7e-9f10-2a4b6c8d0e11", shelf.Transform, new Vector2(-0.35f, THICKNESS / 2f), ContentArt.Sky);
        Bottle("Leaf Bottle", "6c2d4e8f-1a3b-4c5d-8e9f-0a1b2c3d4e22", shelf.Transform, new Vector2(0.35f, THICKNESS / 2f), ContentArt.Leaf);
        var hook = Hook(new Vector2(HOOK_X, groundTop + HOOK_HEIGHT));
        Bag(hook);
        Stand(new Vector2(STAND_X, groundTop));
        Elevator(new Vector2(ROOM_ELEVATOR_X, groundTop), LevelType.Park_L40, ParkScene.NAME);
    }

    /// <summary>Mira's pair area: a person put down beside her holds her hand with her.</summary>
    public static void AddPairArea(string personName)
    {
        // A missing person costs only the pair area: the error is logged and the caller carries
        // on.
        if (Objects.Find(personName) is not { } person)
        {
            Log.Error($"PlacingCorner: no person[{personName}] for the pair area");
            return;
        }

        // The person is drawn at half size: the area's shape is given in its space, 4.4 units wide in the world.
        var scale = MathF.Abs(person.Transform.LossyScale.X);
        var area = new SceneObject(personName + " Pair Area", person.Transform);
        // Dividing by the scale cancels the parent's scale. At scale 0.5 the local offset is 1,
        // which is 0.5 in the world. The scale is taken as an absolute value, so a person mirrored
        // by a negative x scale still gets a positive offset and size.
        area.Transform.LocalPosition = new Vector3(0f, 0.5f / scale, 0f);
        using (Objects.BeginBuild())
        {
            // At scale 0.5 the box is 8.8 by 2.8 in local units, which gives 4.4 by 1.4 in the
            // world.
            area.AddComponent<CShape>().cShapeModel = Box(PAIR_AREA_WIDTH / scale, 1.4f / scale, Vector2.Zero);
            area.AddComponent<LevelCharacterDropActionArea>();
        }
    }

    /// <summary>The park's elevator to the room, on the ground at <paramref name="groundTop"/>.</summary>
    public static void BuildPark(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Elevator(new Vector2(PARK_ELEVATOR_X, groundTop), LevelType.ModernHouse_F1_L30, ModernHouseScene.NAME);
    }

    /// <summary>The room's shaker lying on the floor, an instance of its template that keeps the shaker's saved guid.</summary>
    private static void AddShaker(Vector2 position)
    {
        // Must come before the lookup below, which would find no template otherwise. Doing it
        // again on a later build does no harm, since registering replaces the entry.
        RegisterTemplates();
        // The path ends in the name without spaces, "LemonShaker", and has to match the path under
        // which CraftingCorner registers the template. The one condition covers both failures, no
        // template and no instance, and below it both variables are known to be set.
        if (TemplateRegistry.Find(CraftingCorner.TEMPLATES_FOLDER + SHAKER_NAME.Replace(" ", string.Empty, StringComparison.Ordinal)) is not { } template
            || Objects.Instantiate(template) is not { } obj)
        {
            Log.Error($"PlacingCorner: no template for the {SHAKER_NAME}");
            return;
        }

        obj.Name = SHAKER_NAME;
        obj.Transform.Position = new Vector3(position, 0f);
        // DressShaker puts a PDSceneObject on the template, so the instance has one and the
        // null-forgiving operator holds. Removing it there would make this line throw.
        obj.GetComponent<PDSceneObject>()!.SetSceneGuid(SHAKER_SCENE_GUID);
        // A plain object before: a save from then keeps its records; a save without any gives it its default ones once.
        obj.AddComponent<PDNewSceneItem>();
    }

    /// <summary>A shaker: dropped on a person, it is shaken to the music until dragged away.</summary>
    private static PDSceneObject DressShaker(SceneObject obj)
    {
        // Image y grows downwards, so heights are subtracted from bottom. The head is 44 high and
        // centred at 58, so it reaches from 36 to 80, the full sprite height, and overlaps the
        // handle, which ends at 40, to leave no gap.
        var sprite = PlaceFurniture.StandingSprite("placing/shaker", SHAKER_WIDTH, SHAKER_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 40f), 6f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 58f), new Vector2(SHAKER_WIDTH, 44f), ContentArt.Lemon)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 8f, bottom - 60f), 4f, ContentArt.Coral) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 7f, bottom - 52f), 4f, ContentArt.Teal) with { OutlineWidth = 0f },
        ]);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        var size = new Vector2(SHAKER_WIDTH, SHAKER_HEIGHT) / PIXELS_PER_UNIT;
        // The object's origin is at its base, so the box is raised by half its height to cover the
        // drawing from the ground up.
        obj.AddComponent<CShape>().cShapeModel = Box(size.X, size.Y, new Vector2(0f, size.Y / 2f));
        var sceneObject = obj.AddComponent<PDSceneObject>();
        obj.AddComponent<Shaker>().SetUpInstrument(Shaker.BONE, Shaker.ANIMATION, Vector2.Zero, 0f);
        return sceneObject;
    }

    /// <summary>A bin: its opening swallows what is dropped in (what its kind takes); a tap on it brings the last thing back.</summary>
    private static void Bin<TArea>(string name, string guid, Vector2 position, Color body)
        where TArea : LevelKillArea, new()
    {
        const int WIDTH = 110;
        const int HEIGHT = 120;
        // The bin is drawn in two layers, so that a thing dropped in can appear between them. This
        // one holds the ground shadow and the dark inside of the rim.
        var back = PlaceFurniture.StandingSprite($"placing/{name}-back", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 18f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 10f), new Vector2(WIDTH, 22f), body.Darken(0.35f)), ContentArt.LARGE_OUTLINE),
        ]);
        // The front wall narrows from 110 pixels at the rim to 88 at the base, and the lighter lip
        // drawn last hides its upper edge.
        var front = PlaceFurniture.StandingSprite($"placing/{name}-front", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon(
                [new(c.X - 55f, bottom - 110f), new(c.X + 55f, bottom - 110f), new(c.X + 44f, bottom), new(c.X - 44f, bottom)], body, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 55f), new Vector2(10f, 70f), body.Lighten(0.25f), 5f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 20f, bottom - 55f), new Vector2(10f, 70f), body.Lighten(0.25f), 5f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(WIDTH + 6f, 14f), body.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
        ]);
        var bin = PlaceFurniture.Furniture(name, position, back);
        // The front is a child of the bin, so it moves with it, but has its own view because it
        // needs a higher sorting order than the back.
        var frontView = new SceneObject(name + " Front", bin.Transform).AddComponent<SpriteView>();
        frontView.Sprite = front;
        frontView.SortingOrder = FRONT_ORDER;
        // Centred at 1.6 and 1.8 high, the opening reaches from 0.7 to 2.5 above the ground, so a
        // thing let go well over the rim still counts as dropped in.
        var area = PlaceFurniture.Area<TArea>(name + " Opening", bin, guid, new Vector2(0f, 1.6f), new Vector2(1.1f, 1.8f));
        var touch = new SceneObject(name + " Touch", area.Transform);
        // The touch box hangs from the opening, not from the bin: 1.6 - 1 puts its centre at 0.6,
        // and with a height of 1.2 it covers the body from the ground to 1.2. Moving the opening
        // moves it too.
        touch.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var touchShape = touch.AddComponent<CShape>();
        touchShape.cShapeModel = Box(1.1f, 1.2f, Vector2.Zero);
        area.SetUp(frontView, touchShape, GameSounds.BIN_SWALLOW);
        // Tests the area that was really created, so a bin kind without particle support skips the
        // puff and needs no code of its own.
        if (area is LevelKillAreaWithParticles puffing)
        {
            // A puff of dust over the rim as a thing goes in or comes back out.
            var puff = new SceneObject(name + " Puff", bin.Transform);
            puff.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            var dust = ContentArt.Sprite("placing/bin-dust", 24, 24, c => [VectorShape.Circle(c, 11f, ContentArt.Cream) with { OutlineWidth = 0f }], margin: 1);
            // One order above the front board, so the dust is not hidden behind it.
            puffing._particleSystem = ParticleBursts.Add(puff, dust, FRONT_ORDER + 1, 0.3f, new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.8f, 1.6f), new MinMaxValue(0.12f, 0.25f), 10);
        }
    }

    /// <summary>A crate: what is put in it lies down and sinks in behind its front board.</summary>
    private static void Crate(Vector2 position)
    {
        const int WIDTH = 150;
        const int HEIGHT = 80;
        var wood = ContentArt.Sand.Darken(0.1f);
        var back = PlaceFurniture.StandingSprite("placing/crate-back", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 18f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), wood.Darken(0.25f)), ContentArt.LARGE_OUTLINE),
        ]);
        // The front board covers the lower 50 of the 80 pixels. The back wall and whatever lies in
        // the crate stay visible in the 30 above it.
        var front = PlaceFurniture.StandingSprite("placing/crate-front", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(WIDTH, 50f), wood), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(WIDTH - 30f, 8f), wood.Darken(0.2f), 4f) with { OutlineWidth = 0f },
        ]);
        var crate = PlaceFurniture.Furniture("Crate", position, back);
        var frontView = new SceneObject("Crate Front", crate.Transform).AddComponent<SpriteView>();
        frontView.Sprite = front;
        frontView.SortingOrder = FRONT_ORDER;
        // A low strip from 0.1 to 0.5 above the ground, so things come to rest low enough for the
        // front board to cover part of them.
        var inside = PlaceFurniture.Area<LevelContainerArea>("Crate Inside", crate, "4e7a9c2b-5d1f-4b8e-a3c6-0f2e4d6b8a44", new Vector2(0f, 0.3f), new Vector2(1.3f, 0.4f));
        // The counterpart of the shelf top, which uses Stand. The same bottle therefore changes
        // its pose when it is moved from one to the other.
        inside.MyItemOrientationType = ItemOrientationType.Lay;
    }

    /// <summary>A low cabinet whose top is a shelf where bottles stand.</summary>
    private static LevelDropArea BottleShelf(Vector2 position)
    {
        const int WIDTH = 180;
        // The cast drops any fraction of a pixel. The door panel in the drawing is height - 60
        // high, so the shelf must stay well above 60 pixels.
        var height = (int)(BOTTLE_SHELF_HEIGHT * PIXELS_PER_UNIT);
        var body = ContentArt.Lilac;
        var sprite = PlaceFurniture.StandingSprite("placing/bottle-shelf", WIDTH, height, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 20f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(WIDTH - 20f, height), body), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 8f), new Vector2(WIDTH, 16f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f + 10f), new Vector2(WIDTH - 50f, height - 60f), body.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 45f, bottom - height / 2f + 10f), 7f, ContentArt.Lemon)),
        ]);
        var shelf = PlaceFurniture.Furniture("Bottle Shelf", position, sprite);
        // Covers the cabinet's face from the ground to 1.3, which ends 0.1 below the top at 1.4
        // and leaves the upper edge to the drop strip. It gets no guid, unlike the areas that hold
        // things.
        PlaceFurniture.Area<LevelUndroppableArea>("Bottle Shelf Front", shelf, null, new Vector2(0f, BOTTLE_SHELF_HEIGHT / 2f - 0.05f), new Vector2(1.6f, BOTTLE_SHELF_HEIGHT - 0.1f));
        // Centred half a THICKNESS under the top, so the upper face of the strip is exactly at
        // BOTTLE_SHELF_HEIGHT, where the bottles are placed.
        var top = PlaceFurniture.Area<LevelDropArea>("Bottle Shelf Top", shelf, "b2c4d6e8-0a1c-4e3f-9b5d-7f9a1c3e5a55", new Vector2(0f, BOTTLE_SHELF_HEIGHT - THICKNESS / 2f), new Vector2(1.8f, THICKNESS));
        top.MyItemOrientationType = ItemOrientationType.Stand;
        return top;
    }

    /// <summary>A bottle: it stands where things stand and lies where things lie, and is held by its middle.</summary>
    private static LevelItem Bottle(string name, string guid, Transform parent, Vector2 localPosition, Color color)
    {
        const int WIDTH = 40;
        const int HEIGHT = 90;
        // Offsets are from the sprite's centre, with y downwards. The body reaches from -21 to 45,
        // the bottom edge, and the neck from -45 to -19, so they overlap by 2 pixels and show no
        // gap.
        var sprite = ContentArt.Sprite($"placing/{name}", WIDTH, HEIGHT, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(WIDTH, HEIGHT - 24f), color, 12f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, 32f), new Vector2(14f, 26f), color.Lighten(0.2f), 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, 45f), new Vector2(18f, 8f), ContentArt.Coral, 3f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(WIDTH - 6f, 22f), ContentArt.Cream, 6f) with { OutlineWidth = 0f },
        ]);
        var bottle = new SceneObject(name, parent);
        bottle.Transform.LocalPosition = new Vector3(localPosition, 0f);
        var art = new SceneObject(name + " Art", bottle.Transform);
        // Lifts the art by half its height, so that the bottle's own origin is at its base and its
        // position is the point where it stands.
        art.Transform.LocalPosition = new Vector3(0f, HEIGHT / PIXELS_PER_UNIT / 2f, 0f);
        art.AddComponent<SpriteView>().Sprite = sprite;
        // With radius and offset both 0.42 the circle touches the base and reaches up to 0.84. It
        // belongs to the bottle and not to the art, so turning the art leaves it in place.
        bottle.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.42f, offset = new Vector2(0f, 0.42f) };
        bottle.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var item = bottle.AddComponent<LevelItem>();
        // Only the art child is handed over for turning; the root keeps its position and its saved
        // identity.
        bottle.AddComponent<LevelItemOrientationHandler>().OrientedObject = art;
        return item;
    }

    /// <summary>A hook on the wall where one thing hangs.</summary>
    private static LevelHangArea Hook(Vector2 position)
    {
        var sprite = ContentArt.Sprite("placing/hook", 60, 70, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c - new Vector2(0f, 20f), new Vector2(50f, 26f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(c - new Vector2(0f, 8f), c + new Vector2(0f, 18f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, 22f), c + new Vector2(14f, 14f), 6f, ContentArt.Slate)),
        ]);
        var hook = new SceneObject("Hook");
        // The position is the middle of the hook's drawing and not its base, unlike the pieces
        // that stand on the ground.
        hook.Transform.Position = new Vector3(position, 0f);
        var view = hook.AddComponent<SpriteView>();
        view.Sprite = sprite;
        // One step in front of the elevator's -2, and behind whatever is sorted at 0 or above.
        hook.AddComponent<TrovSortingGroup>().SortingOrder = -1;
        hook.AddComponent<LevelEntity>();
        return PlaceFurniture.Area<LevelHangArea>("Hook Peg", hook, "e1f3a5c7-9b2d-4f6a-8c0e-2b4d6f8a0c66", new Vector2(0.05f, -0.2f), new Vector2(0.5f, 0.5f));
    }

    /// <summary>A bag hanging on the hook; a tap opens it, and it hangs by its handle on any hook.</summary>
    private static void Bag(LevelHangArea hook)
    {
        const int WIDTH = 100;
        const int HEIGHT = 110;
        var color = ContentArt.Berry;
        // Draws both states on one canvas with the same handle and body, so that swapping the
        // sprites does not make the bag jump. Only the last shape differs: a dark mouth when open,
        // a light flap when closed.
        Sprite? Drawing(string key, bool open) => PlaceFurniture.StandingSprite(key, WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - HEIGHT + 40f), new Vector2(c.X - 18f, bottom - HEIGHT + 8f), 7f, color.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - HEIGHT + 40f), new Vector2(c.X + 18f, bottom - HEIGHT + 8f), 7f, color.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 18f, bottom - HEIGHT + 8f), new Vector2(c.X + 18f, bottom - HEIGHT + 8f), 7f, color.Darken(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (HEIGHT - 36f) / 2f), new Vector2(WIDTH, HEIGHT - 36f), color)) with { Shadow = true },
            open
                ? VectorShape.Ellipse(new Vector2(c.X, bottom - HEIGHT + 42f), new Vector2(WIDTH - 16f, 18f), color.Darken(0.45f)) with { OutlineWidth = 0f }
                : ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 44f), new Vector2(WIDTH - 10f, 14f), color.Lighten(0.2f))),
        ]);
        var bag = new SceneObject("Berry Bag", hook.Transform);
        bag.Transform.LocalPosition = Vector3.Zero;
        var view = bag.AddComponent<SpriteView>();
        var closed = Drawing("placing/bag-closed", false);
        view.Sprite = closed;
        var size = new Vector2(WIDTH, HEIGHT) / PIXELS_PER_UNIT;
        // Leaves the top 0.3 units, where the handle is, out of the touch shape. The offset uses
        // the same reduced height, so the box still starts at the bag's base.
        bag.AddComponent<CShape>().cShapeModel = Box(size.X, size.Y - 0.3f, new Vector2(0f, (size.Y - 0.3f) / 2f));
        bag.AddComponent<PDSceneObject>().SetSceneGuid("c3e5a7b9-1d2f-4a6c-8e0b-4d6f8b0d2e77");
        var item = bag.AddComponent<LevelBagItem>();
        // Takes the same closed sprite that the view already shows, so closing the bag brings back
        // its first look.
        item.SetUpContainer(false, Drawing("placing/bag-open", true), closed, null, null);
        item.SetSounds(GameSounds.BOX_OPEN, GameSounds.BOX_CLOSE);
        // A point 0.1 below the top of the drawing, in the middle of the handle's upper bar.
        bag.AddComponent<LevelHangHandler>().HangPoint = new Vector2(0f, size.Y - 0.1f);
        bag.AddComponent<LevelHangableItemHandler>();
        // Shifts the bag down by its hang point, so that the handle and not the base meets the
        // peg's origin. It has to follow the line that sets HangPoint, which is why the position
        // was only zero until now.
        bag.Transform.LocalPosition = new Vector3(-bag.GetComponent<LevelHangHandler>()!.HangPoint, 0f);
    }

    /// <summary>A round stand for one thing; a second thing put on it falls off.</summary>
    private static void Stand(Vector2 position)
    {
        const int WIDTH = 110;
        // Comes from the same constant as the areas below, so the drawn top and the drop strip
        // stay at one height.
        var height = (int)(STAND_HEIGHT * PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("placing/stand", WIDTH, height, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 18f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(WIDTH - 20f, 16f), ContentArt.Teal.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(36f, height - 20f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 8f), new Vector2(WIDTH, 16f), ContentArt.Teal.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
        var stand = PlaceFurniture.Furniture("Stand", position, sprite);
        // Covers only the thin post, from the ground to 0.9 and 0.4 wide, so it stays clear of the
        // strip on top and of the floor on either side.
        PlaceFurniture.Area<LevelUndroppableArea>("Stand Post", stand, null, new Vector2(0f, STAND_HEIGHT / 2f - 0.1f), new Vector2(0.4f, STAND_HEIGHT - 0.2f));
        PlaceFurniture.Area<LevelSingleItemDropArea>("Stand Top", stand, "d4f6b8d0-2e4a-4c6e-8a0c-6f8b0d2f4a88", new Vector2(0f, STAND_HEIGHT - THICKNESS / 2f), new Vector2(1.1f, THICKNESS));
    }

    /// <summary>An elevator: what is put in the cabin rides along when its button is tapped, to the cabin of the other place.</summary>
    private static void Elevator(Vector2 position, LevelType target, string targetScene)
    {
        const int WIDTH = 190;
        const int HEIGHT = 270;
        var frame = ContentArt.Slate;
        // The cabin opening is drawn 15 pixels left of the middle and the button plate 77 pixels
        // right of it. The cabin area and the button below use -0.15 and 0.77 to match, so change
        // the drawing and these numbers together.
        var sprite = PlaceFurniture.StandingSprite("placing/elevator", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 22f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), frame), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 15f, bottom - HEIGHT / 2f + 8f), new Vector2(140f, HEIGHT - 40f), ContentArt.Cream, 14f) with { OutlineWidth = 3f, Outline = frame.Darken(0.45f) },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 15f, bottom - HEIGHT + 14f), new Vector2(60f, 16f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 77f, bottom - HEIGHT / 2f), new Vector2(22f, 70f), frame.Lighten(0.2f))),
        ]);
        var elevator = PlaceFurniture.Furniture("Elevator", position, sprite);
        // Overrides the order the furniture got when it was made, and relies on
        // PlaceFurniture.Furniture having added the sorting group. At -2 the elevator stays behind
        // the hook and the things in front of it.
        elevator.GetComponent<TrovSortingGroup>()!.SortingOrder = -2;
        var cabin = PlaceFurniture.Area<LevelCrossLevelDropArea>("Elevator Cabin", elevator, ELEVATOR_CABIN_GUID, new Vector2(-0.15f, 0.25f), new Vector2(1.3f, 0.3f));
        // The property takes a list, but each elevator has a single destination.
        cabin.LevelType = [target];
        ElevatorParts.Build(elevator, cabin, new Vector2(0.77f, 1.35f));
    }

    // The camera scrolls over the rectangle of the level's camera area: it grows to the right only. A level built
    // without one (a trial of the corner alone) has no bounds to grow.
    internal static void ExtendRoomRight(float rightEdge)
    {
        if (Objects.Find("Camera Area")?.GetComponent<UiRect>() is not { } area)
        {
            return;
        }

        // Read before the size and position change, since both are needed to find the old left
        // edge. It takes the position as the rectangle's centre. For example, centre 0 and width
        // 20 give -10; with a right edge of 24 the width becomes 34 and the centre 7, and 7 - 17
        // is still -10.
        var left = area.Transform.Position.X - area.SizeDelta.X / 2f;
        // Sets the edge and does not add to it, so a second call with the same value changes
        // nothing, while a smaller value would pull the edge in.
        area.SizeDelta = new Vector2(rightEdge - left, area.SizeDelta.Y);
        area.Transform.Position = new Vector3((left + rightEdge) / 2f, area.Transform.Position.Y, area.Transform.Position.Z);
    }

    /// <summary>
    /// The offset points to the centre of the box. Callers whose origin is at the base pass half
    /// the height, and those centred on their object pass zero.
    /// </summary>
    private static CShapeModel Box(float width, float height, Vector2 offset) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };
}
