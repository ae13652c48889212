/*
 * Builds the dinner for two from fixed tables of names, guids and positions, in two stages.
 * RegisterTemplates has to run first, since Build places copies of the templates by path; the
 * scene's Register method calls it before handing over the scene's own builder. Build then makes
 * the table, chairs and two counters, puts each entry of Things on a counter top, hands the chairs
 * and people to RestaurantCoupleSeats, and ends by wiring the seats and table top into the
 * anniversary secret. The remaining methods draw or assemble one piece each. Positions are in
 * world units, while pictures are drawn in pixels measured up from their bottom edge.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ItalianRestaurant;

/// <summary>
/// The anniversary table: a table for two with the old man on its left chair and the old woman on its right (a diner
/// there waves, waits, enjoys the food or eats with fork and knife), the plates and cutlery on the sideboard, the
/// lasagna, the carbonara, the candle and the glasses on the counter.
/// </summary>
public static class ItalianRestaurantTable
{
    public const string TEMPLATES_FOLDER = "Level98/ItalianRestaurant/";
    /// <summary>
    /// The table, both chairs and both people take their x from here, so they move together. The
    /// sideboard and the counter have positions of their own and stay behind.
    /// </summary>
    public const float TABLE_X = 0f;
    /// <summary>
    /// Distance from the table's middle to each chair's middle. The seat area is 1.1 wide, so the
    /// right one runs from 2.35 to 3.45 and clears the table's edge at 2.2 by 0.15.
    /// </summary>
    public const float CHAIR_OFFSET = 2.9f;
    /// <summary>
    /// Middle of the sideboard. Its top is 4.4 wide, so it covers 3.8 to 8.2, inside the room's
    /// half width of 10.
    /// </summary>
    public const float SIDEBOARD_X = 6f;
    /// <summary>
    /// Middle of the counter, which covers -8.2 to -3.8. The left chair's seat begins at -3.45, so
    /// a wider counter or a larger CHAIR_OFFSET soon makes the two meet.
    /// </summary>
    public const float COUNTER_X = -6f;
    /// <summary>
    /// Height of the table's upper surface over the ground. The drop area's centre is set half its
    /// thickness lower, so that its upper edge lands on this height.
    /// </summary>
    public const float TABLE_TOP_HEIGHT = 1.3f;
    /// <summary>
    /// Serves the counter as well as the sideboard, because both are made by the Counter method.
    /// </summary>
    public const float SIDEBOARD_TOP_HEIGHT = 1.2f;
    /// <summary>
    /// Sets the picture's width, the drop area and the blocked front together, so what is drawn and
    /// what takes items stay equally wide.
    /// </summary>
    public const float TABLE_WIDTH = 4.4f;

    /// <summary>
    /// These guids are written out rather than generated, so each object carries the same id
    /// whenever the scene is built. A copied line needs a new guid, or two objects would share one.
    /// </summary>
    public const string TABLE_TOP_GUID = "ac0bc609-ee13-4b0b-8305-5dc12330948d";
    public const string LEFT_SEAT_GUID = "4c5c78f4-6d2c-409e-a202-d2cc8ab1ea62";
    public const string RIGHT_SEAT_GUID = "467aae37-2ad6-4037-ab3a-74dffb77977c";
    public const string SIDEBOARD_TOP_GUID = "6743199b-2585-4a0d-b8a4-3ae9a07d270d";
    public const string COUNTER_TOP_GUID = "f52a1112-b988-4c86-b13b-671c27200910";
    public const string SECRET_GUID = "a9bb8976-5978-4bb4-8285-e0c7c19e3524";

    /// <summary>The couple: the old man and the old woman as they first sit at the table.</summary>
    public static readonly (string Name, string Guid, int Id, float X)[] Couple =
    [
        ("Grandpa Leo", "7aabe242-b77d-4441-8313-d0a67e6a9b6a", Level50thAnniversarySecret.OLD_MALE_ID, TABLE_X - CHAIR_OFFSET),
        ("Grandma Rosa", "efb18d02-d334-4f30-a961-35c8ece5d5ba", Level50thAnniversarySecret.OLD_FEMALE_ID, TABLE_X + CHAIR_OFFSET),
    ];

    /// <summary>The templates of the setting, by the names the secret looks for.</summary>
    public static readonly (string Name, string Guid)[] Templates =
    [
        (Level50thAnniversarySecret.PLATE, "c591dc8e-f6ea-49e7-b361-84263aaa6251"),
        (Level50thAnniversarySecret.LASAGNA, "57281c48-ef83-4a39-ae37-c39c62cffff9"),
        (Level50thAnniversarySecret.CARBONARA, "9ed66ff0-7ac9-4707-82aa-80df84de52f9"),
        (Level50thAnniversarySecret.KNIFE, "3c66f8e5-dd94-46c2-8af6-93323236d1aa"),
        (Level50thAnniversarySecret.FORK, "2c846f6c-241a-444a-9f4c-e578b5e57d86"),
        (Level50thAnniversarySecret.WINE_GLASS, "8ed48b7c-65e9-443c-af6a-0686202272b8"),
        (Level50thAnniversarySecret.CANDLE, "88f3141b-415f-45d6-a6fe-ea7f0a4bf82b"),
    ];

    /// <summary>The things set out: template, object name, scene guid, the plate's own area guid, where (on the sideboard or counter).</summary>
    public static readonly (string Template, string Name, string Guid, string? AreaGuid, bool OnCounter, float X)[] Things =
    [
        (Level50thAnniversarySecret.PLATE, "Plate Left", "87f6ff31-f81d-471a-9eeb-991b1e55c742", "0e24bcc0-1df5-46fc-be86-a21356455628", false, -1.55f),
        (Level50thAnniversarySecret.PLATE, "Plate Right", "a11a7884-e990-4f28-aedd-1357b0844a45", "ec932387-8ff3-43cc-bc9d-1ac4dc171d87", false, -0.55f),
        (Level50thAnniversarySecret.KNIFE, "Knife Left", "d7e96330-768a-4c3a-ae7b-0ca1e6182a01", null, false, 0.25f),
        (Level50thAnniversarySecret.KNIFE, "Knife Right", "1c722390-d9df-47e0-a23b-9469a2e952f8", null, false, 0.7f),
        (Level50thAnniversarySecret.FORK, "Fork Left", "5882891f-daf2-4c3e-813d-c7ade8def959", null, false, 1.15f),
        (Level50thAnniversarySecret.FORK, "Fork Right", "bf5fb01f-b042-403a-893d-13880640ff0a", null, false, 1.6f),
        (Level50thAnniversarySecret.WINE_GLASS, "Glass Left", "1af8773f-0109-47d5-8fd8-b97f9387a832", null, true, 1.0f),
        (Level50thAnniversarySecret.WINE_GLASS, "Glass Right", "56b50d1d-7e45-4994-8179-e20841f0399c", null, true, 1.55f),
        (Level50thAnniversarySecret.CANDLE, "Candle", "60f52538-3152-4a65-8121-3b54f153e93f", null, true, 0.35f),
        (Level50thAnniversarySecret.LASAGNA, "Lasagna", "5e35e25b-05e9-4404-954c-46a8dd68c4c4", null, true, -1.45f),
        (Level50thAnniversarySecret.CARBONARA, "Carbonara", "e82124e0-1cd5-480c-99cf-60248b552fb9", null, true, -0.5f),
    ];

    /// <summary>
    /// Goes both to the draggable dressing and to the sorting group of each template, so the two
    /// agree on the layer.
    /// </summary>
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;
    // The well a dish sits in, narrower than the plate so a knife or fork laid beside it stays on the table.
    private const float PLATE_WIDTH = 0.6f;
    /// <summary>
    /// Height of the well's drop area over the plate's base, in units; it has to follow the plate's
    /// drawing if that changes.
    /// </summary>
    private const float PLATE_WELL_HEIGHT = 0.24f;

    /// <summary>
    /// Registering and placing both build their path here, so a template is found under exactly the
    /// path it was stored with.
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name;

    /// <summary>
    /// Registers one template for each entry of Templates. It can be called again without harm to
    /// earlier entries, because a path that is already known is skipped.
    /// </summary>
    public static void RegisterTemplates()
    {
        foreach (var (name, guid) in Templates)
        {
            if (TemplateRegistry.Find(TemplatePath(name)) is not null)
            {
                continue;
            }

            // The callback captures the name and guid of this turn of the loop, which are fresh
            // variables on each turn, so every template keeps its own pair whenever the callback
            // runs.
            TemplateRegistry.Register(TemplatePath(name), root =>
            {
                var (width, height) = Size(name);
                // Size gives pixels, while the hit shape wants units; dividing here keeps the
                // shape as large as the picture.
                var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
                // The root sits at the item's base, so the box is raised by half its height to
                // cover the picture. For the candle, 80 pixels high, the box's centre lies 40
                // pixels' worth of units above the base.
                var sceneObject = ParkScene.DressDraggable(root, ITEM_ORDER, Drawing(name, width, height),
                    new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) });
                root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
                var prefab = root.AddComponent<PDPrefab>();
                // This guid names the template and is shared by its copies: both plates have the
                // same one, and are told apart by the scene guids in Things.
                prefab.PrefabGuid = guid;
                if (name == Level50thAnniversarySecret.PLATE)
                {
                    // A plate holds one dish, sitting in its well.
                    var top = PlaceFurniture.Area<LevelSingleItemDropArea>("Plate Top", root, null, new Vector2(0f, PLATE_WELL_HEIGHT), new Vector2(PLATE_WIDTH, PlaceFurniture.AREA_THICKNESS));
                    // A dish drawn as wide as the plate, its picture's margin and all, still sits in it.
                    top.MaxItemsWidth = 1.2f;
                    // A plate lists two scene objects, itself first and its well second. That is
                    // why the plates in Things, and no other entries, carry an AreaGuid beside
                    // their own guid.
                    prefab.SceneObjects = [sceneObject, top.SceneObject.AddComponent<PDSceneObject>()];
                }
                else
                {
                    prefab.SceneObjects = [sceneObject];
                }

                // A diner eating with fork and knife keeps them in the hands these tags tell.
                if (name is Level50thAnniversarySecret.FORK or Level50thAnniversarySecret.KNIFE)
                {
                    // The enclosing test lets only the fork and the knife through, so whatever is
                    // not the fork here is the knife.
                    root.AddComponent<LevelTagHandler>().Tags = [name == Level50thAnniversarySecret.FORK ? LevelTagType.Fork : LevelTagType.Knife];
                }
            });
        }
    }

    /// <summary>
    /// The order matters: the counters must exist before Things are placed on them, and the chairs
    /// and table top before the seating and the secret can refer to them.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The scope stays open until the method returns, so the chairs, the people and the
        // secret's fields are all filled in before it is disposed.
        using var build = Objects.BeginBuild();
        var table = PlaceFurniture.Furniture("Restaurant Table", new Vector2(TABLE_X, groundTop), TableSprite());
        // Kept in a variable because the secret needs this very area at the end of the method.
        var tableTop = PlaceFurniture.Area<LevelDropArea>("Restaurant Table Top", table, TABLE_TOP_GUID,
            new Vector2(0f, TABLE_TOP_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(TABLE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // Covers the table's front from the ground up to 1.2, which stops 0.1 below the top at 1.3
        // and leaves the table top's own area uncovered there. Nothing refers to it later, so it
        // gets no guid.
        PlaceFurniture.Area<LevelUndroppableArea>("Restaurant Table Front", table, null, new Vector2(0f, 0.6f), new Vector2(TABLE_WIDTH, 1.2f));
        var left = Chair("Left Chair", new Vector2(TABLE_X - CHAIR_OFFSET, groundTop), LEFT_SEAT_GUID, isFlipped: false);
        var right = Chair("Right Chair", new Vector2(TABLE_X + CHAIR_OFFSET, groundTop), RIGHT_SEAT_GUID, isFlipped: true);

        var sideboard = Counter("Sideboard", new Vector2(SIDEBOARD_X, groundTop), SIDEBOARD_TOP_GUID, ContentArt.Cocoa.Lighten(0.2f));
        var counter = Counter("Counter", new Vector2(COUNTER_X, groundTop), COUNTER_TOP_GUID, ContentArt.Coral.Lighten(0.2f));
        foreach (var (template, name, guid, areaGuid, onCounter, x) in Things)
        {
            // The x in Things is measured from the middle of the chosen top, not from the room:
            // Plate Left at -1.55 on the sideboard stands at 6 - 1.55 = 4.45.
            PlaceTemplate(template, name, guid, areaGuid, (onCounter ? counter : sideboard).Transform, x);
        }

        var seats = new SceneObject("Restaurant Couple Seats").AddComponent<RestaurantCoupleSeats>();
        // RestaurantCoupleSeats pairs people and chairs by index, so this order has to match
        // Couple: the old man first for the left chair, the old woman second for the right.
        seats.Chairs = [left, right];
        foreach (var (name, guid, id, x) in Couple)
        {
            // People are only stood on the ground at their chair's x here. They sit down later,
            // when the level's init event fires, and only if they have no saved avatar data and no
            // rest area yet. A null person is not added.
            if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop)) is { } person)
            {
                seats.People.Add(person);
            }
        }

        var secretObject = new SceneObject("Anniversary Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
        var secret = secretObject.AddComponent<Level50thAnniversarySecret>();
        // The secret gets the same seat areas the couple is seated on, left and right as seen on
        // screen, and the same table top that takes the dishes.
        secret._leftSitArea = left;
        secret._rightSitArea = right;
        secret._tableDropArea = tableTop;
    }

    /// <summary>
    /// A top's transform is the centre of its thin area, so half the thickness lifts the item to
    /// the upper edge. On the sideboard the two halves cancel out and the item's base stands at
    /// 1.2.
    /// </summary>
    private static void PlaceTemplate(string template, string name, string guid, string? areaGuid, Transform top, float x) =>
        PlaceKit.PlaceTemplate(TemplatePath(template), name, top, new Vector3(x, PlaceFurniture.AREA_THICKNESS / 2f, 0f), guid, areaGuid);

    /// <summary>
    /// Returns the seat area rather than the chair, since the seating and the secret both work with
    /// the area.
    /// </summary>
    private static LevelSitArea Chair(string name, Vector2 position, string seatGuid, bool isFlipped)
    {
        var chair = PlaceFurniture.Furniture(name, position, ChairSprite());
        if (isFlipped)
        {
            // The chair is drawn with its back on the left, facing right. A negative x scale
            // mirrors it, so the right chair faces the table too.
            chair.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        // The seat is centred on the chair, at x 0, so mirroring the chair leaves it in place.
        var seat = PlaceFurniture.Area<LevelSitArea>(name + " Seat", chair, seatGuid, new Vector2(0f, PlacePeople.SEAT_HEIGHT), new Vector2(1.1f, 0.6f));
        // A diner here waves for the waiter, waits, enjoys the food or eats with fork and knife.
        seat.SceneObject.AddComponent<LevelCAFoodTableRestaurantSitAreaHandler>();
        return seat;
    }

    /// <summary>
    /// Builds both the sideboard and the counter, which differ in name, place, guid and colour. It
    /// returns the top's scene object and not the furniture, because the dishes and cutlery are
    /// placed relative to the top.
    /// </summary>
    private static SceneObject Counter(string name, Vector2 position, string topGuid, Color body)
    {
        const int WIDTH = 440;
        // The drawn height and SIDEBOARD_TOP_HEIGHT are set separately; change them together, or
        // items will float over the picture or sink into it.
        const int HEIGHT = 120;
        // The name becomes part of the picture's key, giving restaurant/sideboard and
        // restaurant/counter, so the two body colours do not share a key. Shapes are listed from
        // back to front: body, two door panels, then the slab, 10 pixels wider than the body.
        var sprite = PlaceFurniture.StandingSprite("restaurant/" + name.ToLowerInvariant(), WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), body), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 105f, bottom - 55f), new Vector2(190f, 80f), body.Lighten(0.25f), 10f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 55f), new Vector2(190f, 80f), body.Lighten(0.25f), 10f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 6f), new Vector2(WIDTH + 10f, 14f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]);
        var furniture = PlaceFurniture.Furniture(name, position, sprite);
        // Blocks the front up to 1.1, just short of the top at 1.2, in the same way as the table's
        // front.
        PlaceFurniture.Area<LevelUndroppableArea>(name + " Front", furniture, null, new Vector2(0f, 0.55f), new Vector2(4.3f, 1.1f));
        return PlaceFurniture.Area<LevelDropArea>(name + " Top", furniture, topGuid,
            new Vector2(0f, SIDEBOARD_TOP_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(4.4f, PlaceFurniture.AREA_THICKNESS)).SceneObject;
    }

    private static Sprite? TableSprite()
    {
        // Derived from TABLE_WIDTH so that the cloth spans the drop area. The three coral patches
        // sit at fixed offsets of 150 pixels and do not spread with it.
        const int WIDTH = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // The cloth is centred 112 pixels up and is 36 high, so it ends exactly at 130. The leg
        // reaches 102 and its end is hidden behind the cloth, which starts at 94.
        const int HEIGHT = 130;
        return PlaceFurniture.StandingSprite("restaurant/table", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 51f), new Vector2(26f, 102f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(110f, 10f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(WIDTH, 36f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 150f, bottom - 100f), new Vector2(40f, 14f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(40f, 14f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 150f, bottom - 100f), new Vector2(40f, 14f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Draws the one picture both chairs use. The back stands on the left only, 40 pixels off
    /// centre, and this is what makes mirroring turn the chair round. It rises from 90 to 190
    /// pixels, with the seat board drawn over its foot.
    /// </summary>
    private static Sprite? ChairSprite()
    {
        const int WIDTH = 110;
        const int HEIGHT = 190;
        var wood = ContentArt.Berry;
        return PlaceFurniture.StandingSprite("restaurant/chair", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 42f, bottom - 45f), new Vector2(14f, 90f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 45f), new Vector2(14f, 90f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 140f), new Vector2(18f, 100f), wood), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(WIDTH, 18f), wood.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
    }

    // Larger than life, as a picture book draws a table: each thing wide enough to see and to take at a glance.
    private static (int Width, int Height) Size(string name) => name switch
    {
        Level50thAnniversarySecret.PLATE => (84, 40),
        Level50thAnniversarySecret.KNIFE or Level50thAnniversarySecret.FORK => (40, 76),
        Level50thAnniversarySecret.WINE_GLASS => (46, 76),
        Level50thAnniversarySecret.CANDLE => (42, 80),
        _ => (80, 46),
    };

    /// <summary>
    /// Picks the shapes by template name. The last arm is the candle, so a name without an arm of
    /// its own is drawn as a candle, while Size gives it the dishes' 80 by 46. The shapes use fixed
    /// pixel numbers that fit the sizes in Size, such as the plate's 84 wide ellipse, so change
    /// both together. Order is back to front: the carbonara's strands come before the bowl, which
    /// hides their lower ends. Odd strands start 6 pixels higher and end 4 lower than even ones, so
    /// they lie flatter.
    /// </summary>
    private static Sprite? Drawing(string name, int width, int height) =>
        PlaceFurniture.StandingSprite("restaurant/" + name.ToLowerInvariant(), width, height, (c, bottom) => name switch
        {
            Level50thAnniversarySecret.PLATE =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 19f), new Vector2(84f, 36f), Color.White)),
                VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(54f, 20f), ContentArt.Sky.Lighten(0.6f)) with { Outline = ContentArt.Sky.Lighten(0.2f), OutlineWidth = ContentArt.SMALL_OUTLINE },
                VectorShape.Ellipse(new Vector2(c.X, bottom - 31f), new Vector2(66f, 6f), ContentArt.Berry.Lighten(0.45f)) with { OutlineWidth = 0f },
            ],
            Level50thAnniversarySecret.LASAGNA =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(80f, 30f), ContentArt.Coral.Darken(0.1f), 8f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(64f, 28f), ContentArt.Lemon.Darken(0.05f), 6f)),
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(60f, 5f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(60f, 5f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 12f, bottom - 42f), new Vector2(16f, 9f), ContentArt.Leaf)),
            ],
            Level50thAnniversarySecret.CARBONARA =>
            [
                .. new[] { -18f, -4f, 10f, 22f }.Select((x, i) => VectorShape.Capsule(new Vector2(c.X + x - 10f, bottom - 26f - (i % 2 * 6f)), new Vector2(c.X + x + 8f, bottom - 40f + (i % 2 * 4f)), 4f, ContentArt.Lemon) with { Outline = ContentArt.Lemon.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE }),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 10f, bottom - 36f), 5f, ContentArt.Coral)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 14f, bottom - 34f), 5f, ContentArt.Coral)),
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 26f), new(c.X + 40f, bottom - 26f), new(c.X + 24f, bottom), new(c.X - 24f, bottom)], ContentArt.Sky.Lighten(0.35f), 10f)),
            ],
            Level50thAnniversarySecret.KNIFE =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(18f, 30f), ContentArt.Cocoa, 6f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 4f), 8f, ContentArt.Cocoa.Darken(0.1f))),
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 19f, bottom - 30f), new(c.X + 19f, bottom - 30f), new(c.X + 19f, bottom - 58f), new(c.X - 4f, bottom - 76f), new(c.X - 19f, bottom - 70f)], ContentArt.Slate.Lighten(0.55f), 8f)),
            ],
            Level50thAnniversarySecret.FORK =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(14f, 32f), ContentArt.Slate.Lighten(0.4f), 6f)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(40f, 24f), ContentArt.Slate.Lighten(0.55f), 10f)),
                .. new[] { -14f, -4.5f, 4.5f, 14f }.Select(x => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 62f), new Vector2(7f, 26f), ContentArt.Slate.Lighten(0.55f), 3f))),
            ],
            Level50thAnniversarySecret.WINE_GLASS =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(40f, 10f), ContentArt.Sky.Lighten(0.6f))),
                VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(7f, 26f), ContentArt.Sky.Lighten(0.5f), 3f) with { Outline = ContentArt.Sky.Darken(0.1f), OutlineWidth = ContentArt.SMALL_OUTLINE },
                VectorShape.Ellipse(new Vector2(c.X, bottom - 52f), new Vector2(46f, 46f), ContentArt.Sky.Lighten(0.7f)) with { Outline = ContentArt.Sky.Darken(0.1f), OutlineWidth = ContentArt.SMALL_OUTLINE },
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 44f), new Vector2(38f, 26f), ContentArt.Berry.Lighten(0.2f))),
                VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 66f), new Vector2(c.X - 16f, bottom - 54f), 3f, Color.White.WithAlpha(0.8f)) with { OutlineWidth = 0f },
            ],
            _ =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(42f, 12f), ContentArt.Sand)),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(20f, 44f), ContentArt.Cream, 6f)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 64f), new Vector2(16f, 26f), ContentArt.Lemon)),
                VectorShape.Ellipse(new Vector2(c.X, bottom - 60f), new Vector2(7f, 12f), ContentArt.Coral) with { OutlineWidth = 0f },
            ],
        });
}
