using System.Numerics;
using Engine;
using Engine.Imaging;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// Draws a slot's shape as a region image at the atlas scale, following the art rules: rounded shapes, an outline of the
/// fill darkened, one highlight on shapes large enough to show it, and eyes as large ovals with a white highlight. The
/// shape sits at the image centre; capsules lie along the image's x axis, as along their bone.
/// </summary>
public static class PartPainter
{
    /// <summary>Transparent pixels around every part, for anti-aliasing and so packed neighbours never bleed.</summary>
    public const int PADDING = 2;

    private const float MIN_HIGHLIGHT_SIDE = 14f;
    private const float IRIS_SCALE = 0.8f;
    private const float PUPIL_SCALE = 0.45f;
    private const float GLINT_SCALE = 0.16f;

    public static (double Width, double Height) Extent(ShapeEntry shape) => shape.Kind switch
    {
        "capsule" => (shape.To - shape.From + 2 * shape.Radius, 2 * shape.Radius),
        "circle" => (2 * shape.Radius, 2 * shape.Radius),
        "pair" or "eyes" or "pupils" => (shape.Spacing + shape.Width, shape.Height),
        _ => (shape.Width, shape.Height),
    };

    public static RegionImage Paint(string name, ShapeEntry shape, Color color, double pixelsPerUnit, double outlineWidth)
    {
        var (extentX, extentY) = Extent(shape);
        var width = (int)Math.Ceiling(extentX * pixelsPerUnit - 1e-6) + 2 * PADDING;
        var height = (int)Math.Ceiling(extentY * pixelsPerUnit - 1e-6) + 2 * PADDING;
        var ppu = (float)pixelsPerUnit;
        var center = new Vector2(width * 0.5f, height * 0.5f);
        var outline = (float)(outlineWidth * pixelsPerUnit / 100.0);
        var drawing = new VectorDrawing(width, height);
        var size = new Vector2((float)shape.Width, (float)shape.Height) * ppu;
        var offset = new Vector2((float)shape.Spacing * 0.5f * ppu, 0f);
        switch (shape.Kind)
        {
            case "capsule":
                {
                    var radius = (float)shape.Radius * ppu;
                    var half = (float)(shape.To - shape.From) * 0.5f * ppu;
                    drawing.Add(Styled(VectorShape.Capsule(center - new Vector2(half, 0f), center + new Vector2(half, 0f), radius, color), shape.Style, outline));
                    break;
                }

            case "circle":
                drawing.Add(Styled(VectorShape.Circle(center, (float)shape.Radius * ppu, color), shape.Style, outline));
                break;
            case "ellipse":
                drawing.Add(Styled(VectorShape.Ellipse(center, size, color), shape.Style, outline));
                break;
            case "roundrect":
                drawing.Add(Styled(VectorShape.RoundedRectangle(center, size, color), shape.Style, outline));
                break;
            case "pair":
                drawing.Add(Styled(VectorShape.Ellipse(center - offset, size, color), shape.Style, outline));
                drawing.Add(Styled(VectorShape.Ellipse(center + offset, size, color), shape.Style, outline));
                break;
            case "eyes":
                // The whites; the irises and their glint come from the pupils part drawn over them.
                drawing.Add(VectorShape.Ellipse(center - offset, size, color) with { OutlineWidth = outline });
                drawing.Add(VectorShape.Ellipse(center + offset, size, color) with { OutlineWidth = outline });
                break;
            case "pupils":
                AddPupil(drawing, center - offset, size, color, outline);
                AddPupil(drawing, center + offset, size, color, outline);
                break;
            default:
                throw new ArgumentException($"unknown shape kind '{shape.Kind}'", nameof(shape));
        }

        return new RegionImage(name, width, height, VectorRasterizer.Rasterize(drawing));
    }

    private static void AddPupil(VectorDrawing drawing, Vector2 center, Vector2 size, Color color, float outline)
    {
        drawing.Add(VectorShape.Ellipse(center, size * IRIS_SCALE, color) with { OutlineWidth = outline });
        drawing.Add(VectorShape.Ellipse(center, size * PUPIL_SCALE, Color.FromHex("#2E3A59")) with { OutlineWidth = 0f });
        var glint = size.X * GLINT_SCALE;
        drawing.Add(VectorShape.Circle(center + new Vector2(-0.12f * size.X, -0.14f * size.Y), glint, Color.White) with { OutlineWidth = 0f });
    }

    private static VectorShape Styled(VectorShape shape, string style, float outline)
    {
        var smallSide = MathF.Min(shape.Size.X, shape.Size.Y);
        return style switch
        {
            "flat" => shape with { OutlineWidth = 0f },
            "outline" => shape with { Fill = shape.Fill.WithAlpha(0f), Outline = shape.Fill, OutlineWidth = 2f * outline },
            _ => shape with { OutlineWidth = outline, Highlight = smallSide >= MIN_HIGHLIGHT_SIDE },
        };
    }
}
