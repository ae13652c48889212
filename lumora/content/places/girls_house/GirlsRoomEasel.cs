/*
 * Builds an easel with a colour-in sheet, a wipe button and a set of draggable brushes. The sheet
 * is a stack of cream paper, a flower-shaped paint layer and the flower's outlines, so the drawing
 * stays visible over the paint. The LevelPaintableArea on the sheet joins the parts: it holds the
 * paint layer's PaintableTexture, and the button keeps a reference to it for the reset. Brushes
 * are separate scene objects with no reference to the easel; each tip carries its own colour and
 * paint handler.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using KelmPaint;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.Level.Paint;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' easel: a sheet with a flower drawn on it that the brushes beside it colour in, only inside the flower's
/// lines, and a round button that wipes the sheet clean. The painting stays on the sheet after leaving and relaunching.
/// </summary>
public static class GirlsRoomEasel
{
    public const string SHEET_GUID = "8d2f6a3e-1c57-4b09-a7e4-5f0b9c3d2e61";
    public const float EASEL_X = -12.2f;
    /// <summary>
    /// Height of the sheet's middle above the easel's foot. The wipe button is placed from it too,
    /// but the shelf in EaselSprite is drawn at a fixed height and has to be moved by hand.
    /// </summary>
    public const float SHEET_Y = 2.1f;
    /// <summary>
    /// Canvas of the flower in pixels, and also the source of the sheet's touch box, so the drawing
    /// and its paintable region change size together.
    /// </summary>
    public const int SHEET_WIDTH = 190;
    public const int SHEET_HEIGHT = 150;

    /// <summary>
    /// X is a world position, worked out from EASEL_X so the brushes follow the easel. Sky stands
    /// at -11.1 and Leaf at -10.68; with boxes 0.4 wide, only 0.02 separates them. Names also end
    /// up in the sprite keys, so two brushes of different colours need different names.
    /// </summary>
    private static readonly (string Name, string Guid, Color Color, float X)[] s_brushes =
    [
        ("Coral Brush", "4a9e2c71-6b3d-4f08-8e15-d2c7a0b4f936", ContentArt.Coral, EASEL_X - 1.15f),
        ("Sky Brush", "b83f0d52-9e6a-4c17-a2d8-1f5e7c9b3a40", ContentArt.Sky, EASEL_X + 1.1f),
        ("Leaf Brush", "e16c4b9f-2a08-4d73-95e1-7b3d0f8c2a59", ContentArt.Leaf, EASEL_X + 1.52f),
    ];

    /// <summary>Builds the easel and its brushes into the room being built.</summary>
    public static void Build(float groundTop)
    {
        var easel = PlaceFurniture.Furniture("Easel", new Vector2(EASEL_X, groundTop), EaselSprite());
        easel.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;

        var sheet = new SceneObject("Easel Sheet", easel.Transform);
        sheet.Transform.LocalPosition = new Vector3(0f, SHEET_Y, 0f);
        var paper = sheet.AddComponent<SpriteView>();
        // The paper is 20 pixels larger each way than the flower's canvas, which leaves a 10-pixel
        // border outside the touch box.
        paper.Sprite = ContentArt.Sprite("girlsroom/easel-paper", 210, 170, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(206f, 166f), ContentArt.Cream, 6f))], margin: 0);
        paper.SortingOrder = 1;
        sheet.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        // Pixels become world units here: at 100 pixels per unit the box is 1.9 by 1.5. Its lower
        // edge is 1.35 above the easel's foot, while a brush tip at rest reaches only 1.2, so
        // brushes lying ready don't touch the sheet.
        sheet.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SHEET_WIDTH / ContentArt.PIXELS_PER_UNIT, height = SHEET_HEIGHT / ContentArt.PIXELS_PER_UNIT };
        sheet.AddComponent<PDSceneObject>().SetSceneGuid(SHEET_GUID);

        var paintLayer = new SceneObject("Easel Paint", sheet.Transform);
        var paintView = paintLayer.AddComponent<SpriteView>();
        // The paint layer and the outlines share the sheet's origin and canvas size; an offset on
        // either one would let colour show outside the lines.
        paintView.Sprite = FlowerSprite(filled: true);
        paintView.SortingOrder = 2;
        var paint = paintLayer.AddComponent<PaintableTexture>();
        paint._environmentType = PaintableTexture.EnvironmentType.Sprite;
        var area = sheet.AddComponent<LevelPaintableArea>();
        area._paintableTexture = paint;

        var lines = new SceneObject("Easel Flower Lines", sheet.Transform);
        var linesView = lines.AddComponent<SpriteView>();
        linesView.Sprite = FlowerSprite(filled: false);
        linesView.SortingOrder = 3;

        var button = new SceneObject("Easel Clean Button", easel.Transform);
        // Measured from the easel's foot, this puts the button 0.95 up, just under the shelf, with
        // its right edge at world x -11.36, a little short of the Sky brush's box at -11.3.
        button.Transform.LocalPosition = new Vector3(0.62f, SHEET_Y - 1.15f, 0f);
        var buttonView = button.AddComponent<SpriteView>();
        buttonView.Sprite = ContentArt.Sprite("girlsroom/easel-button", 36, 36, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 16f, ContentArt.Sky)),
            VectorShape.Circle(c, 7f, Color.Clear) with { OutlineWidth = 3f, Outline = Color.White },
        ]);
        buttonView.SortingOrder = 4;
        // The touch circle is wider than the drawn one, 0.22 against 0.16, to make a small button
        // easier to hit.
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.22f };
        button.AddComponent<GirlsRoomEaselResetButton>().Sheet = area;

        foreach (var (name, guid, color, x) in s_brushes)
        {
            Brush(name, guid, color, new Vector2(x, groundTop));
        }
    }

    /// <summary>A brush lying ready: its round tip paints in the brush's colour while it is dragged over the sheet.</summary>
    private static void Brush(string name, string guid, Color color, Vector2 position)
    {
        var brush = new SceneObject(name);
        brush.Transform.Position = new Vector3(position, 0f);
        // A fat painter's brush, its handle in its paint's colour so the three tell apart at a glance.
        var handle = PlaceFurniture.StandingSprite("girlsroom/brush-handle-" + name, 46, 104, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 10f), new Vector2(c.X, bottom - 66f), 11f, color)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(40f, 18f), ContentArt.Slate.Lighten(0.4f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 96f), new Vector2(34f, 16f), ContentArt.Sand.Darken(0.2f), 7f)),
        ]);
        ParkScene.DressDraggable(brush, 6, handle, new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 1.2f, offset = new Vector2(0f, 0.6f) }).SetSceneGuid(guid);
        brush.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;

        var tip = new SceneObject(name + " Tip", brush.Transform);
        // The tip sits at the top of the handle, which is drawn 1.04 high, and overlaps it so no
        // gap shows. As a child of the brush it moves along when the brush is dragged.
        tip.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var tipView = tip.AddComponent<SpriteView>();
        tipView.Sprite = ContentArt.Sprite("girlsroom/brush-tip-" + name, 26, 26, c => [VectorShape.Circle(c, 12f, color) with { OutlineWidth = 0f }], margin: 1);
        tipView.SortingOrder = 7;
        tip.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.1f };
        var handler = tip.AddComponent<LevelDragActionPaintItemHandler>();
        handler._brushSpriteRenderer = tipView;
        handler._color = color;
    }

    // The flower to colour in: filled white it is the paint's mask, drawn in lines it shows on top of the paint.
    private static Sprite? FlowerSprite(bool filled) => ContentArt.Sprite(filled ? "girlsroom/easel-flower-mask" : "girlsroom/easel-flower-lines", SHEET_WIDTH, SHEET_HEIGHT, c =>
    {
        var center = c + new Vector2(0f, -15f);
        var shapes = new List<VectorShape>
        {
            VectorShape.Capsule(center + new Vector2(0f, 25f), c + new Vector2(0f, 70f), 5f, Color.White),
            VectorShape.Ellipse(c + new Vector2(-20f, 50f), new Vector2(32f, 15f), Color.White),
            VectorShape.Ellipse(c + new Vector2(20f, 42f), new Vector2(32f, 15f), Color.White),
        };
        // Five petals, 72 degrees apart, start straight up because y grows downward on the canvas:
        // i = 0 gives (0, -30), i = 1 about (28.5, -9.3). Neighbours are about 35 apart with a
        // radius of 21, so they overlap and leave no unpaintable gap between them.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            shapes.Add(VectorShape.Circle(center + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 30f), 21f, Color.White));
        }

        shapes.Add(VectorShape.Circle(center, 16f, Color.White));
        // Both versions come from the same shapes, which keeps mask and lines matched when the
        // flower is edited. The outlined one has clear fills, so edges also show where shapes
        // overlap.
        return filled
            ? shapes.Select(s => s with { OutlineWidth = 0f })
            : shapes.Select(s => s with { Fill = Color.Clear, OutlineWidth = 2.5f, Outline = ContentArt.Ink });
    }, margin: 0);

    /// <summary>
    /// The shelf's middle is 1.2 units up, right where the paper's lower edge falls (2.1 - 0.85 =
    /// 1.25), so the sheet appears to rest on it.
    /// </summary>
    private static Sprite? EaselSprite() => PlaceFurniture.StandingSprite("girlsroom/easel", 230, 310, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 50f, bottom), new Vector2(c.X - 12f, bottom - 300f), 7f, ContentArt.Sand.Darken(0.25f))),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 50f, bottom), new Vector2(c.X + 12f, bottom - 300f), 7f, ContentArt.Sand.Darken(0.25f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(226f, 14f), ContentArt.Sand.Darken(0.15f), 4f)),
    ]);
}
