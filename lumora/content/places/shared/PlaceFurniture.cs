using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// The level runtime of the places (the level manager and a floor) and the furnished room: a grassy mound whose outline things rest on, a
/// table and a shelf whose tops and boards take what is put on them while their fronts let nothing stand, and things
/// of several sizes to carry between them (a tray carries things of its own).
/// </summary>
public static class PlaceFurniture
{
    public const float FLOOR_DEPTH = 1.6f;
    public const float TABLE_OFFSET = -4f;
    public const float MOUND_OFFSET = 4.2f;

    private const int FURNITURE_ORDER = 0;
    private const int COMPARTMENT_PRIORITY = 10;
    internal const float AREA_THICKNESS = 0.1f;
    private const int SHADOW_ROOM = 10;
    private const float PIXELS_PER_UNIT = ContentArt.PIXELS_PER_UNIT;

    private static readonly Color s_shadow = new(0f, 0f, 0f, VectorShape.SHADOW_ALPHA);

    /// <summary>
    /// Makes the scene a level: its level manager, which loads the level's saved state once everything exists, and a
    /// floor on the ground at <paramref name="groundTop"/> that takes what is dropped in the open.
    /// </summary>
    public static LevelManager AddLevel(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var manager = new SceneObject("Level Manager").AddComponent<LevelManager>();
        manager.LevelCamera = Objects.FindFirst<LevelCamera>();

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, groundTop - FLOOR_DEPTH / 2f, 0f);
        floor.AddComponent<CShape>().cShapeModel = Box(ParkScene.HALF_WIDTH * 3f, FLOOR_DEPTH, Vector2.Zero);
        floor.AddComponent<LevelFloorArea>();
        return manager;
    }

    /// <summary>Builds the furniture and its things around <paramref name="centerX"/> on the ground at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop, float centerX)
    {
        // Components are created once everything is set, also when called outside a scene's build.
        using var build = Objects.BeginBuild();
        Mound(new Vector2(centerX + MOUND_OFFSET, groundTop));
        var tableTop = Table(new Vector2(centerX + TABLE_OFFSET, groundTop));
        var (lower, upper) = Shelf(new Vector2(centerX, groundTop));

        Item("Coral Cup", "d1172301-25ef-45fb-8079-6e0dca67ceac", tableTop.Transform, new Vector2(-0.6f, AREA_THICKNESS / 2f), ItemShape.Cup, ContentArt.Coral, 42, 50);
        Item("Berry Apple", "e140680e-8930-44d3-b731-bf29d8cc0016", upper.Transform, new Vector2(0.5f, AREA_THICKNESS / 2f), ItemShape.Round, ContentArt.Berry, 40, 40);
        Item("Lilac Books", "ecf70890-1e73-4e0b-b9bb-c1723be624ba", lower.Transform, new Vector2(-0.4f, AREA_THICKNESS / 2f), ItemShape.Block, ContentArt.Lilac, 90, 45);
        Item("Lemon Ball", "8032bcf7-8f84-4162-9f7a-ae3f31c594a0", null, new Vector2(centerX - 1.9f, groundTop), ItemShape.Round, ContentArt.Lemon, 50, 50);
        Item("Teal Pot", "2b15622b-93b6-4e79-9ab6-27eb942563eb", null, new Vector2(centerX + 2.1f, groundTop), ItemShape.Pot, ContentArt.Teal, 60, 90);
        Item("Peach Block", "b7b42020-1035-4aa4-b52e-1349ac1e4680", null, new Vector2(centerX + MOUND_OFFSET, groundTop + 0.6f), ItemShape.Block, ContentArt.Peach, 70, 70);
        Tray(new Vector2(centerX - 6.6f, groundTop));
    }

    private enum ItemShape
    {
        Round,
        Block,
        Cup,
        Pot,
    }

    /// <summary>A table: its top takes things, its legs and apron let nothing stand.</summary>
    private static LevelDropArea Table(Vector2 position)
    {
        const int WIDTH = 260;
        const int HEIGHT = 130;
        var sprite = StandingSprite("furniture/table", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 22f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 98f, bottom - 51f), new Vector2(24f, 102f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 98f, bottom - 51f), new Vector2(24f, 102f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(WIDTH, 28f), ContentArt.Cocoa.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
        var table = Furniture("Table", position, sprite);
        var top = Area<LevelDropArea>("Table Top", table, "104dac20-fb89-40d2-a796-73065f75cf17", new Vector2(0f, 1.3f - AREA_THICKNESS / 2f), new Vector2(2.5f, AREA_THICKNESS));
        Area<LevelUndroppableArea>("Table Front", table, null, new Vector2(0f, 0.6f), new Vector2(2.5f, 1.2f));
        return top;
    }

    /// <summary>A shelf: a cupboard whose doors let nothing stand, two boards and a top that take what fits.</summary>
    private static (LevelDropArea Lower, LevelDropArea Upper) Shelf(Vector2 position)
    {
        const int WIDTH = 240;
        const int HEIGHT = 320;
        var body = ContentArt.Teal;
        var sprite = StandingSprite("furniture/shelf", WIDTH, HEIGHT, (c, bottom) =>
        [
            VectorShape.Ellipse(new Vector2(c.X, bottom), new Vector2(WIDTH, 24f), s_shadow) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT / 2f), new Vector2(WIDTH, HEIGHT), body), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 182f), new Vector2(WIDTH - 30f, 92f), body.Lighten(0.35f), 10f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 276f), new Vector2(WIDTH - 30f, 70f), body.Lighten(0.35f), 10f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(WIDTH - 10f, 16f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 235f), new Vector2(WIDTH - 10f, 16f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 55f, bottom - 62f), new Vector2(100f, 104f), body.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - 62f), new Vector2(100f, 104f), body.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 15f, bottom - 62f), 7f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 15f, bottom - 62f), 7f, ContentArt.Lemon)),
        ]);
        var shelf = Furniture("Shelf", position, sprite);
        Area<LevelUndroppableArea>("Shelf Front", shelf, null, new Vector2(0f, 0.6f), new Vector2(2.3f, 1.2f));
        var lower = Area<LevelDropArea>("Shelf Lower", shelf, "a2e0861b-660f-46df-a60b-9b07305a5e9a", new Vector2(0f, 1.38f - AREA_THICKNESS / 2f), new Vector2(2.2f, AREA_THICKNESS));
        lower.MaxItemsHeight = 1f;
        var upper = Area<LevelDropArea>("Shelf Upper", shelf, "24093ee1-5fe2-423d-9270-00b9be066cb9", new Vector2(0f, 2.43f - AREA_THICKNESS / 2f), new Vector2(2.2f, AREA_THICKNESS));
        upper.MaxItemsHeight = 1f;
        Area<LevelDropArea>("Shelf Top", shelf, "a492ee70-f08e-4bde-9f96-29e399ad28be", new Vector2(0f, 3.2f - AREA_THICKNESS / 2f), new Vector2(2.3f, AREA_THICKNESS));

        // The room between two boards is no place to rest: a thing let go there falls to the board below it. Offered
        // before the boards, so a touch on the board above does not carry the thing up.
        Compartment("Shelf Lower Space", shelf, 1.38f, 2.33f);
        Compartment("Shelf Upper Space", shelf, 2.43f, 3.1f);
        return (lower, upper);
    }

    private static void Compartment(string name, SceneObject shelf, float bottom, float top)
    {
        // Clear of the board's top, where what rests on the board stands.
        const float GAP = 0.02f;
        var space = Area<LevelUndroppableArea>(name, shelf, null, new Vector2(0f, (bottom + top) / 2f + GAP / 2f), new Vector2(2.2f, top - bottom - GAP));
        space.SortPriority = COMPARTMENT_PRIORITY;
    }

    /// <summary>A grassy mound: things put on it rest on its outline, at the height of the outline under them.</summary>
    private static void Mound(Vector2 position)
    {
        Vector2[] line = [new(-1.6f, 0f), new(-1.1f, 0.32f), new(-0.45f, 0.56f), new(0.45f, 0.56f), new(1.1f, 0.32f), new(1.6f, 0f)];
        var pixels = line.Select(p => p * PIXELS_PER_UNIT).ToArray();
        var sprite = StandingSprite("furniture/mound", 320, 56, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(pixels.Select(p => new Vector2(c.X + p.X, bottom - p.Y)), ContentArt.Leaf.Lighten(0.1f), 14f), ContentArt.LARGE_OUTLINE)]);
        var mound = new SceneObject("Mound");
        mound.Transform.Position = new Vector3(position, 0f);
        var view = mound.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = FURNITURE_ORDER - 1;
        var model = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        model.SetCustomPolygon([line.Reverse().ToArray()]);
        mound.AddComponent<CShape>().cShapeModel = model;
        mound.AddComponent<EdgeShape2D>().SetPoints(line);
        mound.AddComponent<LevelFreeFormDropArea>();
    }

    /// <summary>A tray: a thing to carry that carries things of its own.</summary>
    private static void Tray(Vector2 position)
    {
        const int WIDTH = 130;
        const int HEIGHT = 42;
        var tray = Item("Slate Tray", "9ca1b779-9cf8-4640-b8ed-1c982db062f6", null, position, ItemShape.Block, ContentArt.Slate, WIDTH, HEIGHT);
        // Seen a little from above, its top, rim and handles read as a tray and not as a plank.
        tray.GetComponent<SpriteView>()!.Sprite = StandingSprite("furniture/slate-tray", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(WIDTH - 4f, 38f), ContentArt.Slate, 10f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(WIDTH - 34f, 20f), ContentArt.Slate.Lighten(0.35f), 7f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X - WIDTH / 2f + 11f, bottom - 23f), new Vector2(9f, 14f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + WIDTH / 2f - 11f, bottom - 23f), new Vector2(9f, 14f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
        ]);
        tray.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        Area<LevelDropArea>("Tray Top", tray.SceneObject, "270e54d4-d956-4959-b33d-7e0a31ee5e13", new Vector2(0f, HEIGHT / PIXELS_PER_UNIT - AREA_THICKNESS / 2f), new Vector2(1.2f, AREA_THICKNESS));
    }

    internal static SceneObject Furniture(string name, Vector2 position, Sprite? sprite)
    {
        var furniture = new SceneObject(name);
        furniture.Transform.Position = new Vector3(position, 0f);
        furniture.AddComponent<SpriteView>().Sprite = sprite;
        furniture.AddComponent<TrovSortingGroup>().SortingOrder = FURNITURE_ORDER;
        furniture.AddComponent<LevelEntity>();
        return furniture;
    }

    /// <summary>
    /// A shape over a standing picture for <see cref="LevelDropArea.LetGoShape"/>: a person held by the chest or the head
    /// hangs far below the finger, so a let-go with the finger anywhere over the picture puts her on its area. It takes
    /// no presses.
    /// </summary>
    internal static CShape PictureLetGoShape(SceneObject owner, Vector2 pictureSize)
    {
        var holder = new SceneObject(owner.Name + " Let Go Shape", owner.Transform);
        var shape = holder.AddComponent<CShape>();
        shape.cShapeModel = Box(pictureSize.X, pictureSize.Y, new Vector2(0f, pictureSize.Y / 2f));
        shape.Enabled = false;
        return shape;
    }

    internal static T Area<T>(string name, SceneObject owner, string? guid, Vector2 localCenter, Vector2 size)
        where T : LevelConsumerAreaBase, new()
    {
        var area = new SceneObject(name, owner.Transform);
        area.Transform.LocalPosition = new Vector3(localCenter, 0f);
        area.AddComponent<CShape>().cShapeModel = Box(size.X, size.Y, Vector2.Zero);
        if (guid is not null)
        {
            area.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        }

        return area.AddComponent<T>();
    }

    /// <summary>A thing standing where it is put: its position is the middle of its base.</summary>
    private static LevelItem Item(string name, string guid, Transform? parent, Vector2 position, ItemShape shape, Color color, int width, int height)
    {
        var sprite = StandingSprite($"furniture/{name}", width, height, (c, bottom) => ItemDrawing(shape, color, new Vector2(c.X, bottom - height / 2f), width, height));
        var item = new SceneObject(name, parent);
        if (parent is null)
        {
            item.Transform.Position = new Vector3(position, 0f);
        }
        else
        {
            item.Transform.LocalPosition = new Vector3(position, 0f);
        }

        item.AddComponent<SpriteView>().Sprite = sprite;
        var size = new Vector2(width, height) / PIXELS_PER_UNIT;
        item.AddComponent<CShape>().cShapeModel = shape == ItemShape.Round
            ? new CShapeModel { type = CShapeModel.Type.Circle, radius = size.X / 2f, offset = new Vector2(0f, size.Y / 2f) }
            : Box(size.X, size.Y, new Vector2(0f, size.Y / 2f));
        item.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return item.AddComponent<LevelItem>();
    }

    private static IEnumerable<VectorShape> ItemDrawing(ItemShape shape, Color color, Vector2 center, int width, int height) => shape switch
    {
        ItemShape.Round => [ContentArt.Styled(VectorShape.Circle(center, width / 2f, color)) with { Shadow = true }],
        ItemShape.Cup =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(center + new Vector2(width * 0.42f, -2f), new Vector2(width * 0.35f, height * 0.5f), color)),
            ContentArt.Styled(VectorShape.RoundedRectangle(center, new Vector2(width * 0.8f, height), color)) with { Shadow = true },
        ],
        ItemShape.Pot =>
        [
            ContentArt.Styled(VectorShape.Ellipse(center - new Vector2(0f, height * 0.22f), new Vector2(width * 0.9f, height * 0.55f), ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.RoundedRectangle(center + new Vector2(0f, height * 0.22f), new Vector2(width, height * 0.56f), color)) with { Shadow = true },
        ],
        _ => [ContentArt.Styled(VectorShape.RoundedRectangle(center, new Vector2(width, height), color)) with { Shadow = true }],
    };

    /// <summary>
    /// A sprite whose pivot is the middle of the drawing's base, so a thing placed at a height stands on it; shapes are
    /// given around the canvas centre <c>c</c> and the base's height <c>bottom</c> (pixels, y down).
    /// </summary>
    internal static Sprite? StandingSprite(string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var margin = ContentArt.MARGIN + SHADOW_ROOM;
        var drawing = new VectorDrawing(width + 2 * margin, height + 2 * margin);
        var center = new Vector2(width / 2f + margin, height / 2f + margin);
        foreach (var shape in shapes(center, height + margin))
        {
            drawing.Add(shape);
        }

        var pivot = new Vector2(0.5f, (float)margin / (height + 2 * margin));
        return SpriteFactory.GetOrCreate(key, drawing, pivot, PIXELS_PER_UNIT);
    }

    internal static CShapeModel Box(float width, float height, Vector2 offset) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };
}
