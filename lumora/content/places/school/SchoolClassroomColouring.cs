/*
 * Builds a colouring corner in scene code: a wall picture in four parts, a palette with three
 * paints, and a desk holding a sheet, a pencil, three crayons and a brush. Build is the entry
 * point and passes each helper a position; Thing makes the common body of a desk object, and Tip
 * gives crayons and brush the small box they work with. Crayons carry a fixed colour to the
 * picture's parts, while the brush first takes one from a paint blob and hands it on to its own
 * painting handler. The pencil and the sheet have handlers of their own. Guid arrays are matched
 * to the objects by index, so their order matters.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Cafeteria;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Content.Places.School;

/// <summary>
/// The colouring corner of the classroom, right of the chalkboard: a house picture on the wall whose parts the crayons
/// and the brush colour, a palette the brush dips into, and a desk with the crayons, the brush, a pencil and a sheet
/// whose drawing the pencil colours. Every colour stays.
/// </summary>
public static class SchoolClassroomColouring
{
    public const float PICTURE_X = -17.4f;
    public const float PALETTE_X = -19.55f;
    /// <summary>
    /// Height above the ground of the centres of both picture and palette. The frame is 180 pixels
    /// tall, so at 100 pixels to a unit it spans about 3.45 to 5.25 above the ground.
    /// </summary>
    public const float WALL_HEIGHT = 4.35f;
    public const float DESK_X = -16.2f;
    /// <summary>
    /// Must agree with DeskSprite, whose board ends 95 pixels above the desk's foot. Change one
    /// without the other and the tools float over the board or sink into it.
    /// </summary>
    public const float DESK_TOP = 0.95f;
    /// <summary>
    /// Keeps its closing slash because the sprite's name is appended to it directly.
    /// </summary>
    public const string DRAWINGS_FOLDER = "Level_SchoolHallway_L12/Drawings/";
    public const string DESK_GUID = "ec4558d7-7e87-46c9-86f5-90ef63231b69";
    public const string PAPER_GUID = "a72eb767-23b4-4898-a4b9-31bd6c06d032";
    public const string PENCIL_GUID = "cf8e9022-7168-4561-a0bc-d666b5f3fbac";
    public const string BRUSH_GUID = "28411a0e-a9b5-4724-824b-df11762bded8";

    /// <summary>
    /// Read by index in Picture, in the order sun, roof, wall, tree. Reordering either list gives a
    /// part another part's identity, and a fifth part without a fifth guid throws when the index
    /// runs past the end.
    /// </summary>
    public static readonly string[] PartGuids = ["f6ede4d1-30fc-44a4-ad37-b5f63c642920", "9105164a-c7f3-47ec-9352-c98625cb8b11", "4ed1732e-c51a-49c8-a060-9753a13a3f06", "8b8a7d63-a43e-496c-897f-17c0aa25fbeb"];
    /// <summary>
    /// One for each colour in Build's crayon array, in the same order; a colour added there needs a
    /// guid here.
    /// </summary>
    public static readonly string[] CrayonGuids = ["a9976ca2-0e77-4b17-8082-d254faa8effc", "33e693bf-8d8c-4f1b-9c72-2b91e9d154c3", "11b8c18f-2a78-48f4-912f-c2e7257e7d40"];
    public static readonly string[] PaintGuids = ["f47b48f0-c787-4cfe-87dd-d02c0109795a", "f0b9fe7d-bb3f-4d79-8582-8ecb32862ae4", "071cea97-bd68-4499-bd8f-2dcc8271fa87"];

    /// <summary>
    /// Backgrounds on the wall use this order, and the parts and paint blobs use one more, so they
    /// draw over their frame or palette.
    /// </summary>
    private const int WALL_ORDER = 2;
    private const float PAPER_WIDTH = 0.7f;

    /// <summary>
    /// The pale tint the sheet's drawing starts with. The cat is drawn in white lines, so this tint
    /// alone decides how they look.
    /// </summary>
    private static readonly Color s_unfinished = ContentArt.Ink.Lighten(0.75f);

    /// <summary>
    /// The ground height is added to the wall pieces and the desk only; everything on the desk is
    /// placed relative to the desk's top area.
    /// </summary>
    public static void Build(float groundTop)
    {
        // A using declaration, so the build scope stays open until the method returns and covers
        // every object made below.
        using var build = Objects.BeginBuild();
        Picture(new Vector2(PICTURE_X, groundTop + WALL_HEIGHT));
        Palette(new Vector2(PALETTE_X, groundTop + WALL_HEIGHT));
        var desk = PlaceFurniture.Furniture("School Desk", new Vector2(DESK_X, groundTop), DeskSprite());
        // The tools become children of this area, not of the desk itself, so a height of 0 for a
        // tool means the table top. The area is 3 wide, which gives local x from -1.5 to 1.5.
        var top = PlaceFurniture.Area<LevelDropArea>("School Desk Top", desk, DESK_GUID, new Vector2(0f, DESK_TOP), new Vector2(3f, PlaceFurniture.AREA_THICKNESS)).Transform;
        // The desk is wide so each tool lies big enough to tell apart, a hand's width from the next.
        Paper(top, -1.1f);
        Pencil(top, -0.5f);
        Color[] crayons = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf];
        // Crayons land at -0.04, 0.40 and 0.84. Each tool's box is 0.42 wide, so a step of 0.44
        // leaves 0.02 between neighbours. A fourth crayon would land at 1.28, on top of the brush
        // at 1.3.
        for (var i = 0; i < crayons.Length; i++)
        {
            Crayon(top, -0.04f + (i * 0.44f), i, crayons[i]);
        }

        Brush(top, 1.3f);
    }

    // The house to colour: a sun, a roof, a wall and a tree crown, each kept in the colour it was given.
    private static void Picture(Vector2 position)
    {
        // Sprite coordinates grow downwards while local positions grow upwards. The trunk, 50
        // pixels below the centre and 40 tall, covers 30 to 70 below it; the tree part at -0.12
        // with a radius of 28 reaches 40 below, so the crown overlaps the trunk by 10 pixels.
        var frame = CafeteriaSecrets.Fixture("Colouring Picture", position, ContentArt.Sprite("school/colouring-frame", 260, 180, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(260f, 180f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(c + new Vector2(-55f, 50f), new Vector2(14f, 40f), ContentArt.Cocoa, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 80f), new Vector2(240f, 6f), ContentArt.Leaf.Darken(0.2f), 2f) with { OutlineWidth = 0f },
        ]), WALL_ORDER);
        (string Name, Vector2 Local, Vector2 Size, Func<Vector2, VectorShape> Shape)[] parts =
        [
            ("Sun", new Vector2(-0.85f, 0.45f), new Vector2(0.5f, 0.5f), c => VectorShape.Circle(c, 22f, Color.White)),
            ("Roof", new Vector2(0.45f, 0.28f), new Vector2(1.1f, 0.5f), c => VectorShape.Polygon([c + new Vector2(0f, -24f), c + new Vector2(54f, 24f), c + new Vector2(-54f, 24f)], Color.White)),
            ("Wall", new Vector2(0.45f, -0.27f), new Vector2(0.9f, 0.58f), c => VectorShape.RoundedRectangle(c, new Vector2(86f, 54f), Color.White, 2f)),
            ("Tree", new Vector2(-0.55f, -0.12f), new Vector2(0.6f, 0.6f), c => VectorShape.Circle(c, 28f, Color.White)),
        ];
        // The boxes made here must not overlap, or one spot would belong to two parts. The margins
        // are thin: the wall's box ends at 0.02 and the roof's begins at 0.03, and the tree's ends
        // at 0.18 with the sun's beginning at 0.20.
        for (var i = 0; i < parts.Length; i++)
        {
            var (name, local, size, shape) = parts[i];
            var part = new SceneObject($"Picture {name}", frame.Transform);
            part.Transform.LocalPosition = new Vector3(local, 0f);
            var view = part.AddComponent<SpriteView>();
            // The size in units is turned into pixels here and reused for the box below, so
            // picture and touch area stay equal. The shapes are filled white so that a tint laid
            // on them shows as the colour given.
            view.Sprite = ContentArt.Sprite($"school/colouring-{name.ToLowerInvariant()}", (int)(size.X * ContentArt.PIXELS_PER_UNIT), (int)(size.Y * ContentArt.PIXELS_PER_UNIT), c => [ContentArt.Styled(shape(c))]);
            view.SortingOrder = WALL_ORDER + 1;
            CafeteriaSecrets.Box(part, size.X, size.Y, Vector2.Zero);
            part.AddComponent<PDSceneObject>().SetSceneGuid(PartGuids[i]);
            // The colour handler needs its sprite view, and the colourable area needs the handler:
            // a colour given to the area reaches the picture through this chain.
            var colour = part.AddComponent<LevelRuntimeColoredSpriteHandler>();
            colour._spriteRenderer = view;
            part.AddComponent<LevelColorableArea>()._colorHandler = colour;
        }
    }

    // A palette on the wall with three blobs of paint for the brush.
    private static void Palette(Vector2 position)
    {
        var palette = CafeteriaSecrets.Fixture("Paint Palette", position, ContentArt.Sprite("school/palette", 150, 96, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(146f, 92f), ContentArt.Sand), ContentArt.LARGE_OUTLINE) with { Shadow = true }]), WALL_ORDER);
        Color[] paints = [ContentArt.Sky, ContentArt.Berry, ContentArt.Lilac];
        for (var i = 0; i < paints.Length; i++)
        {
            var blob = CafeteriaSecrets.Fixture($"Paint {i + 1}", Vector2.Zero, ContentArt.Sprite($"school/paint-{i}", 44, 36, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(42f, 34f), paints[i]))]), WALL_ORDER + 1, palette.Transform);
            // Set after the fixture is made, replacing the zero position passed to it with one
            // relative to the palette. The blobs stand at -0.42, 0 and 0.42 with the middle one
            // raised by 0.2; boxes 0.4 wide leave 0.02 between columns.
            blob.Transform.LocalPosition = new Vector3(-0.42f + (i * 0.42f), i == 1 ? 0.15f : -0.05f, 0f);
            CafeteriaSecrets.Box(blob, 0.4f, 0.36f, Vector2.Zero);
            blob.AddComponent<PDSceneObject>().SetSceneGuid(PaintGuids[i]);
            // The same array entry paints the blob and is the colour it gives, so what is seen is
            // what the brush gets.
            blob.AddComponent<LevelColorerArea>()._color = paints[i];
        }
    }

    // A sheet with a cat to trace: pale until the pencil goes over it.
    private static void Paper(Transform desk, float x)
    {
        var paper = Thing("Drawing Sheet", desk, x, PAPER_GUID, PlaceFurniture.StandingSprite("school/drawing-sheet", 70, 56, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(68f, 54f), Color.White, 2f)) with { Shadow = true }]), PAPER_WIDTH, 0.56f);
        var drawing = new SceneObject("Sheet Drawing", paper.Transform);
        // Half the sheet's height of 0.56, which centres the drawing, since the sheet's origin is
        // at its bottom edge.
        drawing.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        var view = drawing.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        view.Color = s_unfinished;
        var sprite = CatSprite();
        // The sprite can be null, and then nothing is registered. Otherwise it is registered under
        // folder plus name before the handler below is given that same folder.
        if (sprite is not null)
        {
            EngineResources.Register(DRAWINGS_FOLDER + sprite.Name, sprite);
        }

        var handler = paper.AddComponent<LevelPaperItemHandler>();
        // The view is assigned before the sprite is set, as the view gets no sprite of its own in
        // this method; the drawing goes in through the handler.
        handler._drawingShape = view;
        handler.SetDrawingShapeSprite(sprite, DRAWINGS_FOLDER);
    }

    private static void Pencil(Transform desk, float x)
    {
        var pencil = Thing("Pencil", desk, x, PENCIL_GUID, PlaceFurniture.StandingSprite("school/pencil", 42, 96, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 56f), new Vector2(38f, 72f), ContentArt.Berry, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 88f), new Vector2(38f, 12f), ContentArt.Peach, 4f)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 19f, bottom - 20f), new Vector2(c.X + 19f, bottom - 20f), new Vector2(c.X, bottom)], ContentArt.Sand)),
        ]), 0.42f, 0.96f);
        // The pencil is a thing of its own kind: the plain thing beside it would keep a drop and a place of its own.
        Objects.DestroyImmediate(pencil.GetComponent<LevelItem>());
        // The pencil is drawn point down, with its point at the very bottom of the sprite, so the
        // action point sits just 0.03 above the origin. Crayons and brush work from their upper
        // end instead.
        var tip = new SceneObject("Pencil Tip", pencil.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var point = pencil.AddComponent<LevelDragActionPointHandler>();
        point._actionPoint = tip.Transform;
        var tool = pencil.AddComponent<LevelPencil>();
        tool._dragActionHandler = point;
        // Matches the pencil's painted barrel; change both together.
        tool.SetColor(ContentArt.Berry);
    }

    private static void Crayon(Transform desk, float x, int index, Color colour)
    {
        var crayon = Thing($"Crayon {index + 1}", desk, x, CrayonGuids[index], PlaceFurniture.StandingSprite($"school/crayon-{index}", 42, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(38f, 60f), colour, 5f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(38f, 14f), Color.White with { A = 0.7f }, 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 19f, bottom - 60f), new Vector2(c.X + 19f, bottom - 60f), new Vector2(c.X, bottom - 80f)], colour.Darken(0.15f))),
        ]), 0.42f, 0.8f);
        // The crayon's colour is fixed here and is the one its body is drawn in. The tip at 0.7
        // has a box from 0.59 to 0.81, which covers the cone drawn from 60 to 80 pixels up.
        var colourer = crayon.AddComponent<LevelColorableAreaColorerItemHandler>();
        colourer._color = colour;
        Tip(crayon, $"Crayon {index + 1} Tip", 0.7f, colourer);
    }

    // A brush takes a blob's colour onto its tip and paints with it.
    private static void Brush(Transform desk, float x)
    {
        var brush = Thing("Paint Brush", desk, x, BRUSH_GUID, PlaceFurniture.StandingSprite("school/brush", 42, 96, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(18f, 68f), ContentArt.Cocoa, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(38f, 16f), ContentArt.Slate.Lighten(0.4f), 4f)),
        ]), 0.42f, 0.96f);
        // Two handlers split the work: the taker picks up a blob's colour, the painter puts it on
        // a picture part. Both share one tip box, and unlike a crayon the painter is given no
        // colour here.
        var taker = brush.AddComponent<LevelColorerAreaColorableItemHandler>();
        var painter = brush.AddComponent<LevelColorableAreaColorerItemHandler>();
        var tip = Tip(brush, "Brush Tip", 0.8f, taker, painter);
        var tipView = tip.AddComponent<SpriteView>();
        tipView.Sprite = ContentArt.Sprite("school/brush-tip", 34, 32, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(30f, 30f), Color.White))]);
        tipView.SortingOrder = 1;
        // Shows the taken colour on the brush's white tip, which has a view of its own so the
        // handle is not tinted.
        var tipColour = brush.AddComponent<LevelRuntimeColoredSpriteHandler>();
        tipColour._spriteRenderer = tipView;
        taker._colorHandler = tipColour;
        // Without this link the tip would change colour but the painter would never learn of it.
        // The painter is passed in as the bound argument, so the lambda captures nothing.
        taker._onGettingColor.Bind(painter, (p, colour) => p.SetColor(colour));
    }

    // Only the tip colours or takes a colour, never the stick, so one blob or one part is touched at a time.
    private static SceneObject Tip(SceneObject tool, string name, float height, params LevelDragActionHandler[] handlers)
    {
        var tip = new SceneObject(name, tool.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // One box, 0.22 square and centred on the tip, is handed to every handler passed in. It is
        // switched off as a component, and the handlers keep their reference to it.
        var shape = CafeteriaSecrets.Box(tip, 0.22f, 0.22f, Vector2.Zero);
        shape.Enabled = false;
        foreach (var handler in handlers)
        {
            handler.SetCShape(shape);
        }

        return tip;
    }

    /// <summary>
    /// Expects sprites that stand on their bottom edge: the origin is at the foot, so the box is
    /// raised by half its height. Width and height are in units and should match the sprite's
    /// pixels, as 0.42 by 0.96 does for 42 by 96. A caller wanting another kind of item has to
    /// remove the LevelItem added here, as Pencil does.
    /// </summary>
    private static SceneObject Thing(string name, Transform desk, float x, string guid, Sprite? sprite, float width, float height)
    {
        var obj = new SceneObject(name, desk);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        CafeteriaSecrets.Box(obj, width, height, new Vector2(0f, height / 2f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        return obj;
    }

    /// <summary>
    /// Head and ears have clear fills and white outlines, so the sheet shows through and the view's
    /// tint colours the lines. The ears reach 20 pixels above the centre and the chin 20 below,
    /// leaving 2 pixels at each edge of the 44 for the line's thickness.
    /// </summary>
    private static Sprite? CatSprite() => ContentArt.Sprite("school/drawing-cat", 56, 44, c =>
    [
        VectorShape.Circle(c + new Vector2(0f, 4f), 16f, Color.Clear) with { OutlineWidth = 3f, Outline = Color.White },
        VectorShape.Polygon([c + new Vector2(-14f, -4f), c + new Vector2(-12f, -20f), c + new Vector2(-4f, -11f)], Color.Clear) with { OutlineWidth = 3f, Outline = Color.White },
        VectorShape.Polygon([c + new Vector2(14f, -4f), c + new Vector2(12f, -20f), c + new Vector2(4f, -11f)], Color.Clear) with { OutlineWidth = 3f, Outline = Color.White },
        VectorShape.Circle(c + new Vector2(-6f, 2f), 2f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(6f, 2f), 2f, Color.White) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The board is 12 thick and centred 89 above the foot, so it spans 83 to 95. The legs are 84
    /// tall and run 1 pixel into it, which leaves no gap.
    /// </summary>
    private static Sprite? DeskSprite() => PlaceFurniture.StandingSprite("school/desk", 310, 95, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 135f, bottom - 42f), new Vector2(10f, 84f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 135f, bottom - 42f), new Vector2(10f, 84f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 89f), new Vector2(310f, 12f), ContentArt.Sand, 4f)) with { Shadow = true },
    ]);
}
