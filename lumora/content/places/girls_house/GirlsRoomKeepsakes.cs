/*
 * Creates the interactive props of one stretch of the room and registers the four prefabs that
 * some of them give out. RegisterTemplates stores a build delegate per prefab, each going through
 * Template and Dress; Build places the props, mostly through Item, and wires their components by
 * assigning fields directly. Props and prefabs are joined only by the guid constants: the rose and
 * the paper stack keep references by guid, while the unicorn fetches its prefab during Build, so
 * the templates must be available by then. Within Build the side table comes before the dish and
 * the paper stack, which need the height it returns.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room past the stairs: a wall clock whose hands a tap turns (at three o'clock a little hatch under it
/// opens on a heart), a side table with a serving dish under its lid and a stack of paper, and on the floor a rose to
/// pluck, a perfume, a hair dryer, a gift box with a lid over a little teddy and a toy unicorn.
/// </summary>
public static class GirlsRoomKeepsakes
{
    /// <summary>
    /// The names up to WALL_CLOCK become scene object names. BOX_SKELETON below them is different:
    /// a resource path that GiftBox loads its rig from.
    /// </summary>
    public const string ROSE = "Rose";
    public const string PERFUME = "Perfume";
    public const string DRYER = "Blow Dryer";
    public const string GIFT_BOX = "Gift Box";
    public const string GIFT_TEDDY = "Gift Teddy";
    public const string DISH = "Serving Dish";
    public const string LID = "Serving Lid";
    public const string PAPER_STACK = "Paper Stack";
    public const string UNICORN = "Toy Unicorn";
    public const string WALL_CLOCK = "Wall Clock";
    public const string BOX_SKELETON = "Skeletons/Box/Box";

    /// <summary>
    /// These guids identify prefabs, not placed objects. Each is used twice, once when registering
    /// the template and once by the prop that spawns it: the petals by Rose, the sheet by
    /// PaperStack, the rainbow by Unicorn. Use the constant at both ends, or the spawner points at
    /// nothing.
    /// </summary>
    public const string PINK_PETAL_GUID = "5f0c2a8e-3b71-4d96-a4e5-81c7b9d20f36";
    public const string RED_PETAL_GUID = "a83e6d15-7c29-4f40-b1a8-2d9f5e07c461";
    public const string SHEET_GUID = "c1d47b93-0e58-4a2f-9c36-7a5e1f8b2d04";
    public const string RAINBOW_GUID = "e6b2905d-4f1a-48c7-8d3e-b0a6c52f9e17";

    /// <summary>
    /// Kept by hand beside RegisterTemplates: a template added there needs its guid added here as
    /// well.
    /// </summary>
    public static readonly string[] TemplateGuids = [PINK_PETAL_GUID, RED_PETAL_GUID, SHEET_GUID, RAINBOW_GUID];

    public const float WALL_CLOCK_X = 14.9f;
    // Low enough on the wall that the sun and moon riding in the view's corner never lies over it.
    public const float WALL_CLOCK_Y = 0.1f;
    /// <summary>
    /// The dish and paper stack are placed relative to this, and GirlsRoomKeepsakeWall centres its
    /// rainbow picture on it.
    /// </summary>
    public const float TABLE_X = 17.6f;
    /// <summary>
    /// In world units, and matched to the drawing in SideTable, whose board ends 100 art pixels
    /// above the floor. Change both together or things will float above the table or sink into it.
    /// </summary>
    public const float TABLE_HEIGHT = 1f;
    /// <summary>
    /// Also the point from which GirlsRoomKeepsakeWall measures the start of its bunting.
    /// </summary>
    public const float ROSE_X = 14.5f;
    public const float PERFUME_X = 15.2f;
    public const float DRYER_X = 15.9f;
    public const float GIFT_BOX_X = 19.4f;
    public const float UNICORN_X = 20.5f;
    /// <summary>
    /// How far below the floor's top edge the floor props stand, which puts them in front of the
    /// table.
    /// </summary>
    public const float FRONT_DEPTH = 0.7f;
    public const int MAX_RAINBOWS = 6;

    /// <summary>Three o'clock: the hour hand three steps on, the minute hand at the top.</summary>
    public const int SECRET_HOUR = 3;
    public const int SECRET_MINUTE = 0;

    // Where the lid sits on the footed platter.
    private const float DISH_TOP = 0.38f;
    /// <summary>
    /// Template appends the prefab's name without spaces, so "Pink Petal" registers under this
    /// folder as "PinkPetal".
    /// </summary>
    private const string FOLDER = "Level_GirlsRoom_Z1B1L2/Keepsakes/";
    /// <summary>
    /// Shared by the clock face and both hatch views; the hands add 2 to it, giving -93, so they
    /// draw over the face.
    /// </summary>
    private const int WALL_ORDER = -95;

    // What the room gives is drawn bigger than life, as picture books draw a petal, so a child sees it in the hand.
    private const float PETAL_GROW = 3.2f;
    /// <summary>
    /// Art pixels, used for the canvas and, divided by PIXELS_PER_UNIT, for the press shape, so
    /// picture and shape change together.
    /// </summary>
    private const int SHEET_WIDTH = 60;
    private const int SHEET_HEIGHT = 40;
    private const float RAINBOW_GROW = 2.1f;

    /// <summary>
    /// Each delegate dresses an empty root. Dress returns the PDSceneObject it added last, and
    /// going through its SceneObject leads back to the root for adding LevelItem. The grow factors
    /// multiply the press shape as well as the picture: a petal's shape is 0.2 * 3.2 = 0.64 wide
    /// and 0.12 * 3.2 = 0.384 high.
    /// </summary>
    public static void RegisterTemplates()
    {
        Template("Pink Petal", PINK_PETAL_GUID, obj => Dress(obj, PetalSprite("pink", ContentArt.Berry.Lighten(0.35f)), 0.2f * PETAL_GROW, 0.12f * PETAL_GROW).SceneObject.AddComponent<LevelItem>());
        Template("Red Petal", RED_PETAL_GUID, obj => Dress(obj, PetalSprite("red", ContentArt.Berry), 0.2f * PETAL_GROW, 0.12f * PETAL_GROW).SceneObject.AddComponent<LevelItem>());
        // A block body because the sheet carries one component more than the other templates, the
        // paper handler.
        Template("Paper Sheet", SHEET_GUID, obj =>
        {
            Dress(obj, SheetSprite(), SHEET_WIDTH / ContentArt.PIXELS_PER_UNIT, SHEET_HEIGHT / ContentArt.PIXELS_PER_UNIT);
            obj.AddComponent<LevelItem>();
            obj.AddComponent<LevelPaperItemHandler>();
        });
        Template("Rainbow Drop", RAINBOW_GUID, obj => Dress(obj, RainbowSprite(), 0.3f * RAINBOW_GROW, 0.22f * RAINBOW_GROW).SceneObject.AddComponent<LevelItem>());
    }

    /// <summary>Builds them into the room being built, whose floor's top is <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        WallClock(new Vector2(WALL_CLOCK_X, WALL_CLOCK_Y));
        // The returned value is the world height of the table's top, which the dish stands on and
        // the paper stack's lift is measured to.
        var tableTop = SideTable(new Vector2(TABLE_X, groundTop));
        Dish(new Vector2(TABLE_X - 0.5f, tableTop));
        // With groundTop at 0 the props stand at -0.7 and the table top is at 1, so the paper
        // stack gets a lift of 1.7. The lift stays 1.7 for any groundTop, since both heights move
        // with it.
        var front = groundTop - FRONT_DEPTH;
        PaperStack(new Vector2(TABLE_X + 0.6f, front), tableTop - front);
        Rose(new Vector2(ROSE_X, front));
        Perfume(new Vector2(PERFUME_X, front));
        Dryer(new Vector2(DRYER_X, front));
        GiftBox(new Vector2(GIFT_BOX_X, front));
        Unicorn(new Vector2(UNICORN_X, front));
    }

    /// <summary>
    /// Builds the face first, then the hatch as its child, then the hands. The door has to be
    /// complete before the clock component, which takes it as a field together with both hands and
    /// the time to reach.
    /// </summary>
    private static void WallClock(Vector2 position)
    {
        var face = new SceneObject(WALL_CLOCK);
        face.Transform.Position = new Vector3(position, 0f);
        var faceView = face.AddComponent<SpriteView>();
        faceView.Sprite = ContentArt.Sprite("girlsroom/wall-clock", 120, 120, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 56f, ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c, 46f, ContentArt.Cream)),
            .. Enumerable.Range(0, 12).Select(i =>
            {
                // Steps of 30 degrees clockwise from the top: i = 0 gives (0, -38), straight up
                // because art y grows downward, and i = 3 gives (38, 0), to the right. Every third
                // mark is larger, which makes the quarter hours stand out.
                var angle = i * MathF.PI / 6f;
                return VectorShape.Circle(c + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 38f, i % 3 == 0 ? 4f : 2.5f, ContentArt.Ink) with { OutlineWidth = 0f };
            }),
        ]);
        faceView.SortingOrder = WALL_ORDER;
        face.AddComponent<LitSpriteRenderer>();
        face.AddComponent<PDSceneObject>().SetSceneGuid("7d21e0b4-96a3-4c5f-8b17-e4f03a9c6d58");

        // Hangs below the face and moves with it. The press shape and door sit on this parent
        // rather than on either picture, so hiding a picture leaves them active.
        var hatch = new SceneObject("Clock Hatch", face.Transform);
        hatch.Transform.LocalPosition = new Vector3(0f, -0.85f, 0f);
        hatch.AddComponent<PDSceneObject>().SetSceneGuid("19c6f2a7-5e08-4b3d-a94e-62d8b1c07f35");
        hatch.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.56f, height = 0.44f };
        var closed = HatchView(hatch, "Clock Hatch Closed", ContentArt.Sprite("girlsroom/clock-hatch", 60, 50, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 44f), ContentArt.Teal.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(c + new Vector2(16f, 0f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]));
        // The heart is two circles over a triangle whose third point is at +16, which is down in
        // art space.
        var opened = HatchView(hatch, "Clock Hatch Open", ContentArt.Sprite("girlsroom/clock-hatch-open", 60, 50, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 44f), ContentArt.Ink.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-7f, -4f), 8f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(7f, -4f), 8f, ContentArt.Berry)),
            VectorShape.Polygon([c + new Vector2(-14f, 0f), c + new Vector2(14f, 0f), c + new Vector2(0f, 16f)], ContentArt.Berry, 2f) with { OutlineWidth = 0f },
        ]));
        // Both pictures lie at the same spot, so one must be off from the start; the hatch begins
        // shut.
        opened.SetActive(false);
        var door = hatch.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;

        var clock = face.AddComponent<LevelWallClock>();
        // Big and small refer to length: the minute hand is 36 long and thin, the hour hand 24
        // long and thicker. Swapping them would make the clock read the wrong hand as the hour.
        clock._bigNeedle = Hand(face, "Minute Hand", 36f, 3f, ContentArt.Ink);
        clock._smallNeedle = Hand(face, "Hour Hand", 24f, 4.5f, ContentArt.Berry);
        clock._levelDoor = door;
        clock._finalHour = SECRET_HOUR;
        clock._finalMinute = SECRET_MINUTE;
        clock._soundName = HeldPropSounds.CLOCK_TURN;
        clock._soundPlayer = face.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// The view gets no local offset, so the two hatch pictures coincide. The object itself is
    /// returned because the caller switches it on and off and hands it to the door.
    /// </summary>
    private static SceneObject HatchView(SceneObject hatch, string name, Sprite? sprite)
    {
        var obj = new SceneObject(name, hatch.Transform);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = WALL_ORDER;
        obj.AddComponent<LitSpriteRenderer>();
        return obj;
    }

    // A hand turns about the clock's middle; its press shape lies along it, so a tap on the drawn hand turns it.
    private static SceneObject Hand(SceneObject face, string name, float length, float width, Color color)
    {
        // This object carries no picture and serves as the pivot. It stays at the face's origin,
        // and rotating it swings the view and the press shape together.
        var hand = new SceneObject(name, face.Transform);
        var view = new SceneObject(name + " View", hand.Transform);
        var handView = view.AddComponent<SpriteView>();
        // The asset key comes from the name, so "Minute Hand" becomes "girlsroom/minute-hand", and
        // a second hand needs a name of its own. In these standing drawings shapes are measured
        // upward by subtracting from bottom; the line starts 3 pixels above it, near the pivot.
        handView.Sprite = PlaceFurniture.StandingSprite("girlsroom/" + name.ToLowerInvariant().Replace(' ', '-'), 14, (int)length + 6, (c, bottom) =>
            [VectorShape.Capsule(new Vector2(c.X, bottom - 3f), new Vector2(c.X, bottom - length), width, color) with { OutlineWidth = 0f }]);
        handView.SortingOrder = WALL_ORDER + 2;
        var reach = length / ContentArt.PIXELS_PER_UNIT;
        // Centred at half the reach, so the box runs from 0.05 behind the pivot to 0.05 past the
        // tip. It is much wider than the thin drawn line, which makes the hand easier to hit.
        hand.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = reach + 0.1f, offset = new Vector2(0f, reach / 2f) };
        return hand;
    }

    /// <summary>
    /// Draws the table standing on the given point, lays a drop area along its top and returns the
    /// world height of that top for what is placed on it.
    /// </summary>
    private static float SideTable(Vector2 position)
    {
        // The board comes last so that it covers the leg ends: the legs reach 90 pixels up and the
        // board spans 84 to 100.
        var sprite = PlaceFurniture.StandingSprite("girlsroom/side-table", 240, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 100f, bottom - 45f), new Vector2(16f, 90f), ContentArt.Peach.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 100f, bottom - 45f), new Vector2(16f, 90f), ContentArt.Peach.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(240f, 16f), ContentArt.Peach), ContentArt.LARGE_OUTLINE),
        ]);
        var table = PlaceFurniture.Furniture("Side Table", position, sprite);
        table.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        // The area is centred half its thickness under the table's height, so its upper edge lies
        // exactly at TABLE_HEIGHT.
        var thickness = PlaceFurniture.AREA_THICKNESS;
        PlaceFurniture.Area<LevelDropArea>("Side Table Top", table, "4b9e07c2-d3a5-4f18-86b0-c5e21f7a3d94", new Vector2(0f, TABLE_HEIGHT - thickness / 2f), new Vector2(2.3f, thickness));
        return position.Y + TABLE_HEIGHT;
    }

    // The dish stays on the table; its lid lifts off, and set back on it, sorts with it again.
    private static void Dish(Vector2 position)
    {
        var dish = Item<LevelItem>(DISH, "0a5d93e7-1c46-4b82-9f07-e38b6c24d1a5", position, PlaceFurniture.StandingSprite("girlsroom/serving-dish", 110, 52, (c, bottom) =>
        [
            // A footed platter of fruit, tall enough to read at a glance.
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(44f, 10f), ContentArt.Slate.Lighten(0.4f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 17f), new Vector2(14f, 16f), ContentArt.Slate.Lighten(0.4f), 3f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 31f), new Vector2(104f, 18f), ContentArt.Slate.Lighten(0.5f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 40f), 10f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 10f, bottom - 41f), 9f, ContentArt.Lemon)),
        ]), 1.1f, 0.5f);
        // Belongs to the dish and sits at DISH_TOP, the same height at which the lid is created
        // next, so the lid starts out resting on its area.
        var top = PlaceFurniture.Area<LevelSalverLidArea>("Serving Dish Top", dish, "b27f4e90-6a13-4d5c-8e29-f0c7a3b51d68", new Vector2(0f, DISH_TOP), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        var lid = Item<LevelSalverLid>(LID, "d85c1a36-2f97-4e0b-b4d3-7a61e9c25f02", position + new Vector2(0f, DISH_TOP), PlaceFurniture.StandingSprite("girlsroom/serving-lid", 100, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 4f), new Vector2(100f, 10f), ContentArt.Slate.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 48f, bottom - 4f), new(c.X - 40f, bottom - 40f), new(c.X - 18f, bottom - 58f), new(c.X + 18f, bottom - 58f), new(c.X + 40f, bottom - 40f), new(c.X + 48f, bottom - 4f)], ContentArt.Slate.Lighten(0.45f), 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 62f), 7f, ContentArt.Lemon)),
            VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 40f), new Vector2(c.X - 12f, bottom - 50f), 3f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        ]), 1f, 0.7f);
        // The lid was created in world coordinates. Keeping the world pose stops it from jumping
        // when it becomes the area's child.
        lid.Transform.SetParent(top.Transform, keepWorldPose: true);
        // Item gives each prop a sorting group of its own. With the lid's switched off it sorts as
        // part of the dish instead of as a separate item.
        lid.GetComponent<TrovSortingGroup>()!.Enabled = false;
    }

    // A new sheet is laid where the stack's point is: on the floor in front of the table, with the stack drawn up on the
    // table above it, so a sheet drawn big never covers the stack and the next tap finds the stack again.
    private static void PaperStack(Vector2 sheetsPoint, float lift)
    {
        // The object's origin is the point on the floor, not the visible stack. Picture and press
        // shape are both raised by lift to bring them up to the table.
        var obj = new SceneObject(PAPER_STACK);
        obj.Transform.Position = new Vector3(sheetsPoint, 0f);
        var view = obj.AddComponent<SpriteView>();
        // The lift in art pixels, which becomes empty canvas under the drawn sheets. The 34 extra
        // pixels hold the pile: the fourth sheet is centred at up + 25 and ends at up + 28,
        // leaving room for its outline. Neighbouring sheets shift 2 pixels left and right so the
        // pile looks loose.
        var up = lift * ContentArt.PIXELS_PER_UNIT;
        view.Sprite = PlaceFurniture.StandingSprite("girlsroom/paper-stack", 60, (int)up + 34, (c, bottom) =>
        [
            .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + (i % 2 == 0 ? -2f : 2f), bottom - up - 4f - i * 7f), new Vector2(54f, 6f), ContentArt.Cream, 2f))),
        ]);
        view.SortingOrder = -1;
        obj.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        // Covers only the raised stack: 0.4 high and centred at lift + 0.2, so it runs from lift
        // to lift + 0.4. The empty canvas below it takes no taps.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.4f, offset = new Vector2(0f, lift + 0.2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid("63e8b1d0-2f5a-4c97-a0e4-9d1c7b38f526");
        var stack = obj.AddComponent<LevelPaperStack>();
        // The spawner sits on the same object as the stack, whose origin is the floor point, and
        // the sheet is referenced by guid rather than loaded here.
        stack._spawner = obj.AddComponent<LevelSpawner>();
        stack._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        stack._paperPrefab = new PDPrefabReference { prefabGuid = SHEET_GUID };
    }

    private static void Rose(Vector2 position)
    {
        // Draws the same stem, leaf and yellow heart with a varying number of petals spread evenly
        // about the middle. Four petals land at -10.5, -3.5, 3.5 and 10.5, with odd ones 4 pixels
        // lower; two land at -3.5 and 3.5; zero yields an empty range and leaves the bare heart.
        Sprite? RoseSprite(string key, int petals) => PlaceFurniture.StandingSprite("girlsroom/rose-" + key, 40, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 56f), 2.5f, ContentArt.Leaf.Darken(0.2f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 8f, bottom - 28f), new Vector2(14f, 7f), ContentArt.Leaf)),
            .. Enumerable.Range(0, petals).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + (i - (petals - 1) / 2f) * 7f, bottom - 64f + (i % 2) * 4f), 8f, ContentArt.Berry))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 62f), 5f, ContentArt.Lemon)),
        ]);

        // Drawn once and used both as the starting picture and as the first state, so what is
        // shown agrees with the state list.
        var full = RoseSprite("full", 4);
        var obj = Item<LevelItem>(ROSE, "2e7a5c19-b840-4f63-9d2e-a17f0c58b3d6", position, full, 0.35f, 0.8f);
        // A child near the flower's head, so petals come from the bloom and follow the rose when
        // it is moved.
        var spawnPoint = new SceneObject("Rose Petals From", obj.Transform);
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
        var ca = obj.AddComponent<LevelCAValentinesRoseItemHandler>();
        var rose = obj.AddComponent<LevelValentinesRoseItemHandler>();
        // Order matters: from full to bare, with index 0 being the picture the rose starts with.
        rose._roseStates = [full, RoseSprite("half", 2), RoseSprite("bare", 0)];
        rose._spawnPoint = spawnPoint.Transform;
        rose._soundName = HeldPropSounds.PETAL_PLUCK;
        rose._levelSpawner = obj.AddComponent<LevelSpawner>();
        rose._petalToSpawnFrom = [new PDPrefabReference { prefabGuid = PINK_PETAL_GUID }, new PDPrefabReference { prefabGuid = RED_PETAL_GUID }];
        // The two handlers refer to each other, so both components have to exist before either
        // link is set.
        rose._caHandler = ca;
        ca._valentinesRoseItemHandler = rose;
    }

    private static void Perfume(Vector2 position)
    {
        var obj = Item<LevelPerfume>(PERFUME, "8c03f7a2-6e19-4d5b-b28a-4f90e1c6d7b3", position, PlaceFurniture.StandingSprite("girlsroom/perfume", 48, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(44f, 42f), ContentArt.Lilac.Lighten(0.35f), 13f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(28f, 22f), ContentArt.Berry.Lighten(0.4f), 7f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(16f, 14f), ContentArt.Lemon, 3f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 62f), 8f, ContentArt.Berry)),
        ]), 0.48f, 0.7f);
        // Placed at the height of the drawn bulb, 62 pixels up, and a little to the right, so the
        // cloud appears beside the bottle's top.
        var nozzle = new SceneObject("Perfume Cloud", obj.Transform);
        nozzle.Transform.LocalPosition = new Vector3(0.12f, 0.62f, 0f);
        var perfume = obj.GetComponent<LevelPerfume>()!;
        perfume._cloudsParticleSystem = Puff(nozzle, "perfume-cloud", ContentArt.Lilac.Lighten(0.4f), 14, 0.12f, 0.22f);
        // Puff adds an emitter to the object it is given, so the sparkles get an object of their
        // own. As a child of the nozzle without an offset, it emits from the same point as the
        // cloud.
        var sparkles = new SceneObject("Perfume Sparkles", nozzle.Transform);
        perfume._sparklesParticleSystem = Puff(sparkles, "perfume-sparkle", ContentArt.Lemon, 8, 0.05f, 0.1f);
        perfume._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        // Item already added the LevelPerfume; this second handler only needs to be pointed at it.
        obj.AddComponent<LevelCAPerfumeItemHandler>()._perfume = perfume;
    }

    private static void Dryer(Vector2 position)
    {
        var obj = Item<LevelHairDryer>(DRYER, "f4a90c27-3d6e-4b18-95c2-6e07d1b3a8f9", position, PlaceFurniture.StandingSprite("girlsroom/blow-dryer", 70, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 10f, bottom - 8f), new Vector2(c.X + 10f, bottom - 30f), 8f, ContentArt.Coral)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(62f, 32f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X - 23f, bottom - 44f), 9f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 14f, bottom - 46f), 5f, ContentArt.Lemon)),
        ]), 0.7f, 0.64f);
        var air = new SceneObject("Blow Dryer Air", obj.Transform);
        // Matches the dark mouth drawn at the left end of the barrel, 23 pixels from the middle
        // and 44 up.
        air.Transform.LocalPosition = new Vector3(-0.38f, 0.44f, 0f);
        var dryer = obj.GetComponent<LevelHairDryer>()!;
        dryer._particleSystem = Puff(air, "blow-dryer-air", ContentArt.Cream, 30, 0.06f, 0.12f);
        // Overrides Puff's one-shot setting, since a dryer blows for as long as it is on. Emission
        // is then turned off so that it starts silent; no air appears until something enables it.
        // Both lines must stay after the call to Puff.
        dryer._particleSystem.Main.Looping = true;
        dryer._particleSystem.Emission.Enabled = false;
        dryer._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    private static void GiftBox(Vector2 position)
    {
        // Assembled by hand instead of through Item because the box is drawn by a skeletal rig,
        // not a sprite. Position, press shape, scene guid and sorting group follow the same
        // pattern as there.
        var obj = new SceneObject(GIFT_BOX);
        obj.Transform.Position = new Vector3(position, 0f);
        var player = obj.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(BOX_SKELETON);
        player.InitialAnimation = "idle";
        obj.AddComponent<RigMeshView>().SortingOrder = 0;
        // Centred at 0.37 with a height of 0.75, so the shape covers the box from its base to just
        // above the lid area at 0.68.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.75f, offset = new Vector2(0f, 0.37f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid("95b3e1f8-0c27-4a6d-b4e9-3d8f72a1c06b");
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        // The inside sits behind the front of the box; the lid's top holds what is put on the shut box.
        var inside = PlaceFurniture.Area<LevelContainerArea>("Gift Box Inside", obj, "2c60d8a4-7f15-4e93-a1b7-e5d4092c3f68", new Vector2(0f, 0.3f), new Vector2(0.8f, 0.5f));
        // A separate strip over the lower part of the box. Its order of 5 beats the rig's 0 inside
        // the box's sorting group, so it can hide the lower part of what lies between them.
        var front = new SceneObject("Gift Box Front", obj.Transform);
        var frontView = front.AddComponent<SpriteView>();
        frontView.Sprite = ContentArt.Sprite("girlsroom/gift-box-front", 100, 36, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 34f), ContentArt.Berry, 4f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(16f, 34f), ContentArt.Lemon, 0f) with { OutlineWidth = 0f },
        ], margin: 2);
        frontView.SortingOrder = 5;
        front.Transform.LocalPosition = new Vector3(0f, 0.17f, 0f);
        var lidTop = PlaceFurniture.Area<LevelDropArea>("Gift Box Lid Top", obj, "d1f93b07-8e4c-4a25-b6d0-7c2e5a19f843", new Vector2(0f, 0.68f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        // Added after the rig, areas and front exist, because it takes them all as fields.
        var box = obj.AddComponent<LevelSpineBoxItem>();
        box._skeletonAnimation = player;
        box._containerArea = inside;
        box._front = front;
        box._topDropArea = lidTop;

        // A gift is never empty: a little teddy waits inside, to grow out of it the first time it opens.
        var teddy = Item<LevelItem>(GIFT_TEDDY, "4b9e2d71-6c3a-4f85-a0d7-19e5c8b2f630", position + new Vector2(0f, 0.2f), PlaceFurniture.StandingSprite("girlsroom/gift-teddy", 50, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 12f, bottom - 40f), 6f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 40f), 6f, ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 12f), new Vector2(30f, 24f), ContentArt.Cocoa.Lighten(0.2f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 13f, ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(10f, 7f), ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 5f, bottom - 33f), 1.8f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 5f, bottom - 33f), 1.8f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]), 0.5f, 0.5f);
        // The teddy is created 0.2 above the box's base in world coordinates and then becomes a
        // child of the inside area, which spans 0.05 to 0.55. Keeping the pose leaves it there,
        // and as a child it moves with the box.
        teddy.Transform.SetParent(inside.Transform, keepWorldPose: true);
    }

    private static void Unicorn(Vector2 position)
    {
        var obj = Item<LevelUnicorn>(UNICORN, "a71d5e30-9b84-4c2f-8e63-0f5b2c9d7a14", position, PlaceFurniture.StandingSprite("girlsroom/toy-unicorn", 90, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 4f), new Vector2(c.X - 22f, bottom - 30f), 6f, ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 16f, bottom - 4f), new Vector2(c.X + 16f, bottom - 30f), 6f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 4f, bottom - 40f), new Vector2(64f, 34f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 26f, bottom - 62f), new Vector2(26f, 22f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 26f, bottom - 72f), new(c.X + 34f, bottom - 72f), new(c.X + 36f, bottom - 90f)], ContentArt.Lemon, 1f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 14f, bottom - 70f), new Vector2(c.X - 4f, bottom - 52f), 5f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, bottom - 44f), new Vector2(c.X - 42f, bottom - 26f), 4f, ContentArt.Berry.Lighten(0.3f))),
            VectorShape.Circle(new Vector2(c.X + 30f, bottom - 64f), 2.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]), 0.9f, 0.9f);
        // Behind the toy: the head is drawn on the right and the tail on the left, and this point
        // lies left of the middle at about the tail's height.
        var dropFrom = new SceneObject("Unicorn Drop Point", obj.Transform);
        dropFrom.Transform.LocalPosition = new Vector3(-0.45f, 0.35f, 0f);
        var unicorn = obj.GetComponent<LevelUnicorn>()!;
        // The prefab is fetched here and now, unlike the guid references of the rose and the paper
        // stack, so RAINBOW_GUID must resolve while the room is being built. A failed lookup is
        // logged.
        unicorn.SetUpSpawner(PDUtils.GetPrefab(RAINBOW_GUID, logError: true), dropFrom.Transform, MAX_RAINBOWS, useFifo: true, isJump: false);
        unicorn._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// Sets up a short puff of fading dots that waits to be started. Particles have no gravity and
    /// travel between 0.3 * 0.4 = 0.12 and 0.8 * 0.8 = 0.64 units before they vanish. Callers
    /// choose colour, rate and size, and may change the returned emitter further, as Dryer does.
    /// </summary>
    private static ParticleEmitter Puff(SceneObject obj, string key, Color color, float rate, float minSize, float maxSize)
    {
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("effects/" + key, 14, 14, c => [VectorShape.Circle(c, 5f, color) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = false;
        emitter.Main.PlayOnCreate = false;
        // With a duration of 0.4 seconds, rate decides how many dots one puff has: 14 gives about
        // five or six for the perfume cloud, 8 gives about three for the sparkles.
        emitter.Main.Duration = 0.4f;
        emitter.Main.StartLifetime = new MinMaxValue(0.4f, 0.8f);
        emitter.Main.StartSpeed = new MinMaxValue(0.3f, 0.8f);
        emitter.Main.StartSize = new MinMaxValue(minSize, maxSize);
        emitter.Main.GravityMultiplier = 0f;
        emitter.Emission.RateOverTime = rate;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.08f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.9f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    /// <summary>
    /// Common body for the sprite props. The position is the point the prop stands on, so the press
    /// shape is raised by half its height to rest there. T goes on last, when the sprite, shape,
    /// scene guid and sorting group are already on the object. The scene object is returned, not T,
    /// so callers that need the component ask for it. Give each new prop a scene guid of its own.
    /// </summary>
    private static SceneObject Item<T>(string name, string sceneGuid, Vector2 position, Sprite? sprite, float width, float height)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// Wraps a dress delegate into a registered prefab. The delegate runs first and must leave a
    /// PDSceneObject on the root, as Dress does, because the prefab then lists that component as
    /// its only scene object; without it the list would hold a null.
    /// </summary>
    private static void Template(string name, string prefabGuid, Action<SceneObject> dress)
    {
        TemplateRegistry.Register(FOLDER + name.Replace(" ", string.Empty, StringComparison.Ordinal), root =>
        {
            dress(root);
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [root.GetComponent<PDSceneObject>()!];
        });
    }

    /// <summary>
    /// The template counterpart of Item. It sets neither position nor scene guid, uses no lit
    /// renderer, and adds LevelSpawn to mark the object as something spawned. The caller adds
    /// LevelItem afterwards, through the returned component's SceneObject.
    /// </summary>
    private static PDSceneObject Dress(SceneObject obj, Sprite? sprite, float width, float height)
    {
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelSpawn>();
        return obj.AddComponent<PDSceneObject>();
    }

    /// <summary>
    /// Drawn on a 22 by 14 canvas and enlarged by PETAL_GROW. The press shape in RegisterTemplates
    /// uses the same factor, so a new size needs changing in that constant alone.
    /// </summary>
    private static Sprite? PetalSprite(string key, Color color) => GrownArt.Standing("girlsroom/petal-" + key, 22, 14, PETAL_GROW, (c, bottom) =>
        [ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(20f, 11f), color)) with { Shadow = true }]);

    // A page with a folded corner and a few lines, drawn big enough to tell from a napkin or a card.
    private static Sprite? SheetSprite() => PlaceFurniture.StandingSprite("girlsroom/paper-sheet", SHEET_WIDTH, SHEET_HEIGHT, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 29f, bottom - 1f), new(c.X + 26f, bottom - 1f), new(c.X + 29f, bottom - 28f), new(c.X + 19f, bottom - 38f), new(c.X - 25f, bottom - 38f)], Color.White, 2f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 19f, bottom - 38f), new(c.X + 20f, bottom - 28f), new(c.X + 29f, bottom - 28f)], ContentArt.Cream.Darken(0.1f), 1f), ContentArt.SMALL_OUTLINE),
        .. new[] { 10f, 19f, 28f }.Select(y => VectorShape.Capsule(new Vector2(c.X - 20f, bottom - y), new Vector2(c.X + (y > 24f ? 12f : 18f), bottom - y), 1.5f, ContentArt.Sky) with { OutlineWidth = 0f }),
    ]);

    /// <summary>
    /// Three ellipses narrowing upward from 28 to 20 to 12 pixels. Each overlaps the one below by a
    /// few pixels, so no gap shows, and the top one ends at 19.5 on a canvas 22 high.
    /// </summary>
    private static Sprite? RainbowSprite() => GrownArt.Standing("girlsroom/rainbow-drop", 30, 22, RAINBOW_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(28f, 10f), ContentArt.Berry.Lighten(0.3f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 11f), new Vector2(20f, 8f), ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(12f, 7f), ContentArt.Lemon)),
    ]);
}
