/*
 * Draws a country's flag as a sprite and caches it by name. Shapes picks the builder for a name
 * and returns vector shapes in painting order, background first. Flag adds the highlight,
 * rasterizes the shapes, a solid rounded rectangle and an outlined one on canvases of equal size,
 * then joins the three buffers pixel by pixel: the solid one cuts the alpha, the outlined one goes
 * on top. The builders work inside a box given by its corner and size, and may paint beyond it
 * because the cut comes afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Languages;

/// <summary>
/// The countries' flags of the language picker: simple geometric flags in the game's palette, cut to a rounded
/// rectangle with an ink outline and the one highlight on the upper-left third.
/// </summary>
public static class FlagArt
{
    public const int WIDTH = 150;
    public const int HEIGHT = 100;

    /// <summary>
    /// Room on each side between the flag and the canvas edge, which makes the canvas 158 by 108
    /// pixels.
    /// </summary>
    private const int MARGIN = 4;
    private const float OUTLINE = 3f;
    private const float HIGHLIGHT_ALPHA = 0.22f;

    private static readonly RunLocal<Dictionary<string, Sprite>> s_flags = new(static () => new(StringComparer.Ordinal));

    /// <summary>Whether there is a drawing of the flag <paramref name="name"/>, without drawing it.</summary>
    public static bool Has(string name) => Shapes(name, Vector2.Zero, Vector2.One) is not null;

    /// <summary>The flag drawn for <paramref name="name"/>; null when there is no drawing of that name.</summary>
    public static Sprite? Flag(string name)
    {
        // A cached flag counts only while both sprite and texture are alive; otherwise it is drawn
        // again below and its entry replaced.
        if (s_flags.Value.TryGetValue(name, out var cached) && cached.IsAlive() && cached.Texture.IsAlive())
        {
            return cached;
        }

        var shapes = Shapes(name, new Vector2(MARGIN), new Vector2(WIDTH, HEIGHT));
        if (shapes is null)
        {
            return null;
        }

        var canvas = new Vector2(WIDTH + 2 * MARGIN, HEIGHT + 2 * MARGIN);
        var center = canvas * 0.5f;
        var size = new Vector2(WIDTH, HEIGHT);
        // Added after the flag's own shapes so it lies over them, and before the cut so its corner
        // is rounded with the rest. Its corners are (4, 4), (86.5, 4) and (4, 84).
        shapes.Add(VectorShape.Polygon([new Vector2(MARGIN), new Vector2(MARGIN + WIDTH * 0.55f, MARGIN), new Vector2(MARGIN, MARGIN + HEIGHT * 0.8f)],
            Color.White.WithAlpha(HIGHLIGHT_ALPHA)) with
        { OutlineWidth = 0f });
        var pixels = Draw(canvas, shapes);
        var mask = Draw(canvas, [VectorShape.RoundedRectangle(center, size, Color.White) with { OutlineWidth = 0f }]);
        var frame = Draw(canvas, [VectorShape.RoundedRectangle(center, size, Color.Clear) with { Outline = ContentArt.Ink, OutlineWidth = OUTLINE }]);
        // The loop below uses one index for all three buffers, so they must have the same length
        // and not be empty.
        if (pixels.Length == 0 || mask.Length != pixels.Length || frame.Length != pixels.Length)
        {
            return null;
        }

        for (var i = 0; i < pixels.Length; i += 4)
        {
            // The cut scales alpha only and leaves colour alone: alpha 255 under a mask of 128
            // becomes 128, and under 0 it vanishes. It has to precede Over, or the mask would also
            // trim the outline's outer edge.
            pixels[i + 3] = (byte)(pixels[i + 3] * mask[i + 3] / 255);
            Over(frame, pixels, i);
        }

        var texture = new Texture2D((int)canvas.X, (int)canvas.Y, pixels, "flags/" + name);
        var sprite = Sprite.Create(texture, new Vector4(0f, 0f, canvas.X, canvas.Y), Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT, name: "flags/" + name);
        // Only a finished sprite is stored, so a failed one is tried again on the next call.
        if (sprite is not null)
        {
            s_flags.Value[name] = sprite;
        }

        return sprite;
    }

    /// <summary>The flag's fields and emblems inside the box from <paramref name="o"/> of size <paramref name="s"/> (canvas pixels, y down).</summary>
    private static List<VectorShape>? Shapes(string name, Vector2 o, Vector2 s)
    {
        // The palette is shared by the builders. A new flag needs only a new case here, since Has
        // and Flag both ask this switch.
        var blue = ContentArt.Slate;
        var red = ContentArt.Berry;
        var white = ContentArt.Cream;
        return name switch
        {
            "flag_us" => UnitedStates(o, s, blue, red, white),
            "flag_gb" => UnitedKingdom(o, s, blue, red, white),
            "flag_il" => Israel(o, s, ContentArt.Sky.Darken(0.2f), white),
            "flag_ru" => Stripes(o, s, horizontal: true, white, blue, red),
            "flag_es" => [Box(o, s, red), Box(o + new Vector2(0f, s.Y * 0.25f), new Vector2(s.X, s.Y * 0.5f), ContentArt.Lemon)],
            "flag_fr" => Stripes(o, s, horizontal: false, blue, white, red),
            "flag_de" => Stripes(o, s, horizontal: true, ContentArt.Ink, red, ContentArt.Lemon),
            "flag_jp" => [Box(o, s, white), Plain(VectorShape.Circle(o + s * 0.5f, s.Y * 0.3f, red))],
            _ => null,
        };
    }

    /// <summary>
    /// Equal stripes in the order of the colours, from the top or from the left. Each is one unit
    /// longer than its step, so no gap shows where fractional edges meet, and the next stripe
    /// covers the excess. Three stripes over 100 pixels start at 0, 33.3 and 66.7; the last ends at
    /// 101, and the cut trims it.
    /// </summary>
    private static List<VectorShape> Stripes(Vector2 o, Vector2 s, bool horizontal, params Color[] colors)
    {
        var shapes = new List<VectorShape>();
        var step = (horizontal ? s.Y : s.X) / colors.Length;
        for (var i = 0; i < colors.Length; i++)
        {
            shapes.Add(horizontal
                ? Box(o + new Vector2(0f, i * step), new Vector2(s.X, step + 1f), colors[i])
                : Box(o + new Vector2(i * step, 0f), new Vector2(step + 1f, s.Y), colors[i]));
        }

        return shapes;
    }

    /// <summary>
    /// White lies underneath, so only stripes 0, 2, 4 and 6 are painted red. The canton is four
    /// steps high and so ends exactly on a stripe's edge: 66 by 57.1 pixels on the full flag.
    /// </summary>
    private static List<VectorShape> UnitedStates(Vector2 o, Vector2 s, Color blue, Color red, Color white)
    {
        const int STRIPES = 7;
        var shapes = new List<VectorShape> { Box(o, s, white) };
        var step = s.Y / STRIPES;
        for (var i = 0; i < STRIPES; i += 2)
        {
            shapes.Add(Box(o + new Vector2(0f, i * step), new Vector2(s.X, step), red));
        }

        var canton = new Vector2(s.X * 0.44f, step * 4f);
        shapes.Add(Box(o, canton, blue));
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // The half steps centre each dot in its cell of a 4 by 3 grid: the first sits 8.25
                // right of and 9.5 below the canton's corner.
                var center = o + new Vector2((column + 0.5f) * canton.X / 4f, (row + 0.5f) * canton.Y / 3f);
                shapes.Add(Plain(VectorShape.Circle(center, 2.6f, white)));
            }
        }

        return shapes;
    }

    /// <summary>
    /// The order is the layering: white diagonals, red diagonals, white cross, red cross, each
    /// hiding what lies below. At full size the upright white bar runs from 58.3 to 91.7 and the
    /// red one inside it from 65 to 85, both centred on 75.
    /// </summary>
    private static List<VectorShape> UnitedKingdom(Vector2 o, Vector2 s, Color blue, Color red, Color white)
    {
        var topLeft = o;
        var bottomRight = o + s;
        var topRight = o + new Vector2(s.X, 0f);
        var bottomLeft = o + new Vector2(0f, s.Y);
        return
        [
            Box(o, s, blue),
            Band(topLeft, bottomRight, s.Y * 0.2f, white),
            Band(bottomLeft, topRight, s.Y * 0.2f, white),
            Band(topLeft, bottomRight, s.Y * 0.07f, red),
            Band(bottomLeft, topRight, s.Y * 0.07f, red),
            Box(o + new Vector2(0f, s.Y / 3f), new Vector2(s.X, s.Y / 3f), white),
            Box(o + new Vector2(s.X * 0.5f - s.Y / 6f, 0f), new Vector2(s.Y / 3f, s.Y), white),
            Box(o + new Vector2(0f, s.Y * 0.4f), new Vector2(s.X, s.Y * 0.2f), red),
            Box(o + new Vector2(s.X * 0.5f - s.Y * 0.1f, 0f), new Vector2(s.Y * 0.2f, s.Y), red),
        ];
    }

    /// <summary>
    /// Two outlined triangles make the star. The first corner is at -90 degrees, which points up
    /// because y grows downward; subtracting the same offsets instead of adding them gives the
    /// second triangle, turned by half a circle. With radius 24 the corners span 26 to 74, between
    /// the stripes at 10 to 24 and 76 to 90.
    /// </summary>
    private static List<VectorShape> Israel(Vector2 o, Vector2 s, Color blue, Color white)
    {
        var center = o + s * 0.5f;
        var radius = s.Y * 0.24f;
        var up = new Vector2[3];
        var down = new Vector2[3];
        for (var i = 0; i < 3; i++)
        {
            var angle = -MathF.PI / 2f + i * 2f * MathF.PI / 3f;
            up[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            down[i] = center - new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return
        [
            Box(o, s, white),
            Box(o + new Vector2(0f, s.Y * 0.1f), new Vector2(s.X, s.Y * 0.14f), blue),
            Box(o + new Vector2(0f, s.Y * 0.76f), new Vector2(s.X, s.Y * 0.14f), blue),
            VectorShape.Polygon(up, Color.Clear) with { Outline = blue, OutlineWidth = 4f },
            VectorShape.Polygon(down, Color.Clear) with { Outline = blue, OutlineWidth = 4f },
        ];
    }

    /// <summary>A straight band between two points, long enough to run past the flag's corners (the cut trims it).</summary>
    private static VectorShape Band(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // The two points must differ, as a zero vector has no direction to normalize. The corners
        // are listed around the edge, so the polygon does not cross itself.
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * (thickness * 0.5f);
        from -= along * thickness;
        to += along * thickness;
        return Plain(VectorShape.Polygon([from + across, to + across, to - across, from - across], color));
    }

    /// <summary>
    /// Takes the top-left corner, while the rectangle is built from its centre, hence the added
    /// half size.
    /// </summary>
    private static VectorShape Box(Vector2 topLeft, Vector2 size, Color color) =>
        Plain(VectorShape.RoundedRectangle(topLeft + size * 0.5f, size, color, 0f));

    /// <summary>
    /// Returns a copy without an outline, so neighbouring fields meet with no line between them.
    /// </summary>
    private static VectorShape Plain(VectorShape shape) => shape with { OutlineWidth = 0f };

    /// <summary>
    /// Every layer of a flag must be drawn with the same canvas, so that equal indexes mean equal
    /// pixels.
    /// </summary>
    private static byte[] Draw(Vector2 canvas, IEnumerable<VectorShape> shapes)
    {
        var drawing = new VectorDrawing((int)canvas.X, (int)canvas.Y);
        foreach (var shape in shapes)
        {
            drawing.Add(shape);
        }

        return VectorRasterizer.Rasterize(drawing);
    }

    /// <summary>Lays the straight-alpha pixel of <paramref name="top"/> over that of <paramref name="bottom"/> at <paramref name="i"/>.</summary>
    private static void Over(byte[] top, byte[] bottom, int i)
    {
        // Leaving early on zero alpha also keeps the division below from dividing by zero.
        var topAlpha = top[i + 3] / 255f;
        if (topAlpha <= 0f)
        {
            return;
        }

        var bottomAlpha = bottom[i + 3] / 255f;
        // The top hides its own share of the bottom, and colours are weighted by what stays
        // visible. A half-opaque top over an opaque bottom gives alpha 1 and an even mix; over an
        // empty bottom it gives alpha 0.5 and the top's colour unchanged.
        var alpha = topAlpha + bottomAlpha * (1f - topAlpha);
        for (var c = 0; c < 3; c++)
        {
            bottom[i + c] = (byte)MathF.Round((top[i + c] * topAlpha + bottom[i + c] * bottomAlpha * (1f - topAlpha)) / alpha);
        }

        bottom[i + 3] = (byte)MathF.Round(alpha * 255f);
    }
}
