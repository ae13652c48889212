/*
 * Builds a clipped window over a content row three windows long and hands its scroll view, with
 * two sample elements, to a ScrollingIcons component. Build is the entry: it makes the window and
 * content, lays the ribbon before the icons, then fills the row with elements, each pairing two
 * sprites from one shared set of pictures. Ribbon and pictures both repeat after exactly one
 * window width, and a change to any size has to keep that common period or the wrap will show.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>
/// A window under the loading clock through which little pictures of play (a star, a ball, a flower, a kite, a leaf,
/// a balloon) run sideways along a wavy ribbon for as long as the next place loads.
/// </summary>
public static class LoadingIconStrip
{
    public const string NAME = "Icon Strip";

    public const float WINDOW_WIDTH = 360f;
    /// <summary>
    /// Must divide WINDOW_WIDTH without a remainder, because Build truncates the quotient: 360 / 60
    /// gives 6 elements a window. The quotient also indexes the pictures, so it can't exceed their
    /// number.
    /// </summary>
    public const float ELEMENT_WIDTH = 60f;

    private const float WINDOW_HEIGHT = 84f;
    private const float ICON_SIZE = 34f;
    private const float RIBBON_HALF_HEIGHT = 9f;
    private const float RIBBON_WAVE = 10f;
    private const int RIBBON_STEPS_PER_PERIOD = 24;
    private const int OUTLINE = 2;

    // Three windows of elements: the strip wraps after two, where the third shows what the first did, so no seam shows.
    private const int PERIODS = 3;

    private static readonly Color s_ink = Color.FromHex("#2E3A59");
    private static readonly Color s_ribbonTop = Color.FromHex("#FFD27A");
    private static readonly Color s_ribbonBottom = Color.FromHex("#FF9F7E");

    public static ScrollingIcons Build(SceneObject parent, Vector2 position)
    {
        var window = new SceneObject(NAME, parent.Transform);
        var windowRect = window.AddComponent<UiRect>()!;
        windowRect.SizeDelta = new Vector2(WINDOW_WIDTH, WINDOW_HEIGHT);
        windowRect.AnchoredPosition = position;
        // The content is 1080 units wide, so without the clip two thirds of it would show outside
        // the window.
        window.AddComponent<UiClipRect>();
        var view = window.AddComponent<UiScrollView>()!;
        view.Vertical = false;
        view.Inertia = false;

        var elementsPerPeriod = (int)(WINDOW_WIDTH / ELEMENT_WIDTH);
        // Anchors and pivot at the middle of the left side put the content's x = 0 on the window's
        // left edge; the ribbon and the elements count their x from there.
        var content = new SceneObject("Icons", window.Transform).AddComponent<UiRect>()!;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        content.SizeDelta = new Vector2(WINDOW_WIDTH * PERIODS, WINDOW_HEIGHT);
        view.Content = content;
        Ribbon(content);

        var pictures = Pictures();
        ElementIcons? first = null, second = null;
        for (var i = 0; i < elementsPerPeriod * PERIODS; i++)
        {
            // Each element pairs two pictures, one over the ribbon and one under it, so the row zigzags.
            var up = pictures[i % elementsPerPeriod];
            // Half a period further on, so an element never pairs a picture with itself: element 0
            // has the star (0) over the kite (3), element 4 the leaf (4) over the ball (7 % 6 =
            // 1).
            var down = pictures[(i + 3) % elementsPerPeriod];
            var element = Element(content, i, up, down);
            first ??= element;
            // Keeps only the elements at i = 0 and i = 1, neighbours one ELEMENT_WIDTH apart;
            // later turns leave both variables as they are.
            second = i == 1 ? element : second;
        }

        var strip = window.AddComponent<ScrollingIcons>()!;
        (strip._scrollingIcons, strip._elementIconsUp, strip._elementIconsDown) = (view, first, second);
        return strip;
    }

    private static ElementIcons Element(UiRect content, int index, Sprite? up, Sprite? down)
    {
        var obj = new SceneObject($"Element {index}", content.Transform);
        var rect = obj.AddComponent<UiRect>()!;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        rect.SizeDelta = new Vector2(ELEMENT_WIDTH, WINDOW_HEIGHT);
        // The half step keeps the row inside the content: element 0 sits at x = 30 and element 17
        // at 1050, each 30 units from its end of the 1080.
        rect.AnchoredPosition = new Vector2((index + 0.5f) * ELEMENT_WIDTH, 0f);
        obj.AddComponent<UiLayoutHint>()!.MinWidth = ELEMENT_WIDTH;
        var icons = obj.AddComponent<ElementIcons>()!;
        // The offsets are (-15, 21) for the upper icon and (15, -21) for the lower one, so along
        // the row an icon comes every 30 units, by turns above and below. Here y points up, unlike
        // in the drawings.
        icons.UpIcon = Icon(obj, "Up", up, new Vector2(-ELEMENT_WIDTH * 0.25f, WINDOW_HEIGHT * 0.25f));
        icons.DownIcon = Icon(obj, "Down", down, new Vector2(ELEMENT_WIDTH * 0.25f, -WINDOW_HEIGHT * 0.25f));
        return icons;
    }

    private static UiImage Icon(SceneObject element, string name, Sprite? sprite, Vector2 position)
    {
        var image = new SceneObject(name, element.Transform).AddComponent<UiImage>()!;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Rect.SizeDelta = new Vector2(ICON_SIZE, ICON_SIZE);
        image.Rect.AnchoredPosition = position;
        return image;
    }

    /// <summary>A band that waves once per window, so it meets itself where the strip wraps; warm on top, coral below.</summary>
    private static void Ribbon(UiRect content)
    {
        var obj = new SceneObject("Ribbon", content.Transform);
        var rect = obj.AddComponent<UiRect>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // The rect only gives the ribbon its origin; the extent comes from the mesh's own
        // vertices.
        rect.SizeDelta = Vector2.Zero;
        var steps = RIBBON_STEPS_PER_PERIOD * PERIODS;
        // 72 steps need 73 columns of two vertices, 146 in all, and each step takes two triangles,
        // 432 indices together.
        var vertices = new Vector3[(steps + 1) * 2];
        var colors = new Color[vertices.Length];
        var triangles = new int[steps * 6];
        for (var i = 0; i <= steps; i++)
        {
            var x = WINDOW_WIDTH * PERIODS * i / steps;
            // One full sine per window: at i = 6, x is 90 and y is 10, which puts the edges at 19
            // and 1. At x = 360 the wave is back at 0 and rising, as it was at the start.
            var y = RIBBON_WAVE * MathF.Sin(MathF.Tau * x / WINDOW_WIDTH);
            // Even indices hold the upper edge and odd ones the lower; the colours and triangles
            // below rely on that order.
            vertices[2 * i] = new Vector3(x, y + RIBBON_HALF_HEIGHT, 0f);
            vertices[2 * i + 1] = new Vector3(x, y - RIBBON_HALF_HEIGHT, 0f);
            (colors[2 * i], colors[2 * i + 1]) = (s_ribbonTop, s_ribbonBottom);
            // The last column only closes the quad before it; a quad starting there would point
            // past the end of the vertices.
            if (i < steps)
            {
                // Step 0 writes the triangles 0, 2, 1 and 1, 2, 3, which share the diagonal from 1
                // to 2 and turn the same way.
                var t = i * 6;
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (2 * i, 2 * i + 2, 2 * i + 1);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (2 * i + 1, 2 * i + 2, 2 * i + 3);
            }
        }

        var mesh = new RuntimeMesh("Loading Ribbon");
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles);
        var graphic = obj.AddComponent<UIMesh>()!;
        graphic.RaycastTarget = false;
        graphic.SetMesh(mesh);
    }

    /// <summary>
    /// The order decides the pairs, since Build takes the lower picture three places after the
    /// upper one.
    /// </summary>
    private static Sprite?[] Pictures() =>
    [
        Picture("star", c => VectorShape.Polygon(StarPoints(c, 15f, 7f), Color.FromHex("#FFD84D"), 1.5f)),
        Picture("ball", c => VectorShape.Circle(c, 14f, Color.FromHex("#5FB8F2"))),
        Picture("flower", c => VectorShape.Polygon(StarPoints(c, 15f, 10f, points: 6), Color.FromHex("#F28AC0"), 4f)),
        Picture("kite", c => VectorShape.Polygon([c + new Vector2(0f, -16f), c + new Vector2(11f, -2f), c + new Vector2(0f, 16f), c + new Vector2(-11f, -2f)], Color.FromHex("#9B7EE0"), 1.5f)),
        Picture("leaf", c => VectorShape.Ellipse(c, new Vector2(30f, 17f), Color.FromHex("#7CCB6B"))),
        Picture("balloon", c => VectorShape.Ellipse(c, new Vector2(24f, 30f), Color.FromHex("#FF7F6E"))),
    ];

    private static Sprite? Picture(string name, Func<Vector2, VectorShape> shape)
    {
        var size = (int)ICON_SIZE;
        var drawing = new VectorDrawing(size, size);
        // The shape is placed round (17, 17), so the star's radius of 15 leaves 2 pixels to the
        // edge for the outline. The outline and highlight set here replace whatever the shape came
        // with.
        drawing.Add(shape(new Vector2(size * 0.5f, size * 0.5f)) with { Outline = s_ink, OutlineWidth = OUTLINE, Highlight = true });
        // The key holds the name alone, so each picture needs a name of its own.
        return SpriteFactory.GetOrCreate($"loading_screen/strip-{name}", drawing, Sprite.CenterPivot);
    }

    // Points alternate between the outer and the inner radius, starting straight up (pixels, y down).
    private static IEnumerable<Vector2> StarPoints(Vector2 center, float outer, float inner, int points = 5)
    {
        // A star of 5 takes 10 corners, 36 degrees apart: i = 0 lies 15 straight above the centre,
        // i = 1 is 7 away at -54 degrees, about (4.1, -5.7).
        for (var i = 0; i < points * 2; i++)
        {
            var angle = MathF.PI * i / points - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            yield return center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }
}
