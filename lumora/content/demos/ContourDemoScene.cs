using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Trov.Shapes;

namespace Lumora.Content.Demos;

/// <summary>
/// Overlapping shapes, each with a contour of another kind: a sprite's own outline, a turned box, a circle, a capsule,
/// a star given by code and a frame whose hole lets presses through to what lies behind. A press goes to the shape
/// drawn in front, which keeps the pointer until it is let go.
/// </summary>
public static class ContourDemoScene
{
    public const string NAME = "ContourDemo";

    private const float PIXELS_PER_UNIT = 100f;
    private const int MARGIN = 8;
    private const float OUTLINE = 3f;

    private static readonly Color s_cream = Color.FromHex("#FFF4E0");
    private static readonly Color s_sand = Color.FromHex("#E8C07D");
    private static readonly Color s_ink = Color.FromHex("#2E3A59");

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = s_cream;
        cameraObject.AddComponent<CShapeRaycaster>();
        new SceneObject("Event System").AddComponent<PointerEventSystem>();

        Place("Floor", new Vector3(0f, -4.1f, 0f), -50,
            Sprite("contours/floor", 2000, 220, c => [VectorShape.VerticalGradient(c, new Vector2(2000, 220), s_sand.Lighten(0.3f), s_sand.Lighten(0.3f))]));
        Text("Title", new Vector3(0f, 4.4f, 0f), "Contours", 48f);
        var status = Text("Status", new Vector3(0f, 3.6f, 0f), ContourDemoItem.IDLE_TEXT, 28f);

        // Each shape has its own order, so the one drawn in front is also the one with the higher sorting key.
        Item("Sky Card", new Vector3(-6f, 0.4f, 0f), 0f, 1, status,
            Sprite("contours/card", 300, 240, c => [Rounded(c, new Vector2(300, 240), "#7EC8F2")], margin: 2),
            new CShapeModel { type = CShapeModel.Type.SpritePhysicsShapePolygon });

        Item("Coral Box", new Vector3(-4.4f, -0.9f, 0f), 12f, 2, status,
            Sprite("contours/box", 240, 180, c => [Rounded(c, new Vector2(240, 180), "#FF7F6E")]),
            new CShapeModel { type = CShapeModel.Type.Box, width = 2.4f, height = 1.8f });

        Item("Lemon Ball", new Vector3(-2.6f, 0.2f, 0f), 0f, 3, status,
            Sprite("contours/ball", 240, 240, c => [Styled(VectorShape.Circle(c, 120f, Color.FromHex("#FFE066")))]),
            new CShapeModel { type = CShapeModel.Type.Circle, radius = 1.2f });

        // The capsule's segment is upright in the model; a quarter turn lays it along the drawn capsule.
        Item("Teal Capsule", new Vector3(-0.4f, -0.7f, 0f), 20f, 4, status,
            Sprite("contours/capsule", 390, 110, c => [Styled(VectorShape.Capsule(c - new Vector2(140, 0), c + new Vector2(140, 0), 55f, Color.FromHex("#3FB8AF")))]),
            new CShapeModel { type = CShapeModel.Type.Capsule, height = 2.8f, radius = 0.55f, rotation = 90f });

        var starPoints = StarPoints(1.5f, 0.7f);
        var starModel = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        starModel.SetCustomPolygon([starPoints]);
        Item("Berry Star", new Vector3(2.2f, 0.4f, 0f), 0f, 5, status,
            Sprite("contours/star", 300, 300, c => [Styled(VectorShape.Polygon(starPoints.Select(p => c + new Vector2(p.X, -p.Y) * PIXELS_PER_UNIT), Color.FromHex("#D9486B"), 6f))]),
            starModel);

        Frame(status);
    }

    /// <summary>A picture frame: its contour comes from a polygon collider with an outer path and a clockwise hole.</summary>
    private static void Frame(TextView status)
    {
        const float OUTER = 3.2f;
        const float INNER = 1.8f;
        var pixels = (int)(OUTER * PIXELS_PER_UNIT);
        var bar = (int)((OUTER - INNER) / 2f * PIXELS_PER_UNIT);
        var along = new Vector2(pixels, bar);
        var across = new Vector2(bar, pixels);
        var offset = (pixels - bar) / 2f;
        var sprite = Sprite("contours/frame", pixels, pixels, c =>
        [
            Rounded(c - new Vector2(0f, offset), along, "#8CD27A", 10f),
            Rounded(c + new Vector2(0f, offset), along, "#8CD27A", 10f),
            Rounded(c - new Vector2(offset, 0f), across, "#8CD27A", 10f),
            Rounded(c + new Vector2(offset, 0f), across, "#8CD27A", 10f),
        ]);

        var frame = new SceneObject("Leaf Frame");
        frame.Transform.LocalPosition = new Vector3(4.1f, 0f, 0f);
        var view = frame.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = 6;
        var collider = frame.AddComponent<PolygonShape2D>();
        collider.SetPath(0, Square(OUTER / 2f, clockwise: false));
        collider.SetPath(1, Square(INNER / 2f, clockwise: true));
        frame.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.PolygonCollider2DPolygon };
        frame.AddComponent<ContourDemoItem>().StatusText = status;
    }

    private static void Item(string name, Vector3 position, float degrees, int order, TextView status, Sprite? sprite, CShapeModel model)
    {
        var obj = Place(name, position, order, sprite).SceneObject;
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        obj.AddComponent<CShape>().cShapeModel = model;
        obj.AddComponent<ContourDemoItem>().StatusText = status;
    }

    private static SpriteView Place(string name, Vector3 position, int order, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    private static TextView Text(string name, Vector3 position, string text, float size)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<TextView>();
        view.Text = text;
        view.FontSize = size;
        view.Color = s_ink;
        view.SortingOrder = 100;
        return view;
    }

    /// <summary>A sprite drawn from shapes placed around the canvas centre <c>c</c> (pixels, y down), pivot at the centre.</summary>
    private static Sprite? Sprite(string key, int width, int height, Func<Vector2, VectorShape[]> shapes, int margin = MARGIN)
    {
        // The margin keeps outlines inside the texture, so turned edges stay smooth.
        var drawing = new VectorDrawing(width + 2 * margin, height + 2 * margin);
        foreach (var shape in shapes(new Vector2(width * 0.5f + margin, height * 0.5f + margin)))
        {
            drawing.Add(shape);
        }

        return SpriteFactory.GetOrCreate(key, drawing, Engine.Rendering.Sprite.CenterPivot, PIXELS_PER_UNIT);
    }

    private static VectorShape Rounded(Vector2 center, Vector2 size, string fill, float? corner = null) =>
        Styled(VectorShape.RoundedRectangle(center, size, Color.FromHex(fill), corner));

    private static VectorShape Styled(VectorShape shape) => shape with { OutlineWidth = OUTLINE, Highlight = true };

    /// <summary>A five-pointed star, counter-clockwise from the top point.</summary>
    private static Vector2[] StarPoints(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }

    private static Vector2[] Square(float half, bool clockwise)
    {
        Vector2[] counterClockwise = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
        return clockwise ? counterClockwise.Reverse().ToArray() : counterClockwise;
    }
}
