using System.Buffers;
using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// Turns a <see cref="VectorDrawing"/> into straight-alpha RGBA8 pixels, rows top to bottom. Edges are
/// anti-aliased from each shape's signed distance (one pixel wide ramp, sampled at pixel centres); shapes are
/// composited source-over. Each shape only visits the pixels of its rotated bounding box, and nothing is allocated
/// per pixel.
/// </summary>
public static class VectorRasterizer
{
    /// <summary>Raise whenever the same description would give different pixels, so cached textures go stale.</summary>
    public const int VERSION = 1;
    public const int MAX_SIZE = 4096;

    // Shadow height as a fraction of its width, and the part of its half height that fades out.
    private const float SHADOW_FLATNESS = 0.2f;
    private const float SHADOW_SOFTNESS = 0.6f;

    // The highlight keeps clear of the outline by this part of the shape's short half side.
    private const float HIGHLIGHT_MARGIN = 0.1f;

    // The highlight covers the upper-left third of the diagonal from the upper-left to the lower-right corner.
    private const float HIGHLIGHT_CUT = -2f / 3f;

    /// <summary>The pixels, or an empty array when the canvas is not between 1 and 4096 pixels a side.</summary>
    public static byte[] Rasterize(VectorDrawing drawing)
    {
        var width = drawing.Width;
        var height = drawing.Height;
        if (width <= 0 || height <= 0 || width > MAX_SIZE || height > MAX_SIZE)
        {
            return [];
        }

        var length = width * height * 4;
        var canvas = ArrayPool<float>.Shared.Rent(length);
        try
        {
            Array.Clear(canvas, 0, length);
            foreach (var shape in drawing.Shapes)
            {
                DrawShape(canvas, width, height, shape);
            }

            return ToBytes(canvas, length);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(canvas);
        }
    }

    private static void DrawShape(float[] canvas, int width, int height, VectorShape shape)
    {
        var halfWidth = shape.Size.X * 0.5f;
        var halfHeight = shape.Size.Y * 0.5f;
        var isPolygon = shape.Kind == VectorShapeKind.Polygon;
        if (!(halfWidth > 0f && halfHeight > 0f) || !float.IsFinite(halfWidth) || !float.IsFinite(halfHeight) ||
            !float.IsFinite(shape.Center.X) || !float.IsFinite(shape.Center.Y) || !float.IsFinite(shape.RotationDegrees) ||
            (isPolygon && shape.Points.Count < 3))
        {
            return;
        }

        var angle = shape.RotationDegrees * (MathF.PI / 180f);
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var pointCount = isPolygon ? shape.Points.Count : 0;
        var xs = isPolygon ? ArrayPool<float>.Shared.Rent(pointCount) : [];
        var ys = isPolygon ? ArrayPool<float>.Shared.Rent(pointCount) : [];
        try
        {
            var radius = shape.ResolvedCornerRadius;
            if (isPolygon)
            {
                radius = PolygonRounding.Inset(shape.Points, radius, xs, ys);
            }

            var bounds = WorldBounds(shape, cos, sin, radius);
            if (shape.Shadow)
            {
                DrawShadow(canvas, width, height, bounds);
            }

            var geometry = new ShapeGeometry(shape.Kind, halfWidth, halfHeight, radius, xs.AsSpan(0, pointCount), ys.AsSpan(0, pointCount));
            Fill(canvas, width, height, shape, geometry, cos, sin, bounds);
        }
        finally
        {
            if (isPolygon)
            {
                ArrayPool<float>.Shared.Return(xs);
                ArrayPool<float>.Shared.Return(ys);
            }
        }
    }

    private static void Fill(
        float[] canvas,
        int width,
        int height,
        VectorShape shape,
        ShapeGeometry geometry,
        float cos,
        float sin,
        (float MinX, float MinY, float MaxX, float MaxY) bounds)
    {
        var (x0, y0, x1, y1) = PixelRange(bounds, width, height);
        var outlineWidth = float.IsFinite(shape.OutlineWidth) ? MathF.Max(shape.OutlineWidth, 0f) : 0f;
        var outline = shape.ResolvedOutline;
        var top = shape.Fill;
        var bottom = shape.FillBottom ?? top;
        var hasGradient = shape.FillBottom.HasValue;
        var hasHighlight = shape.Highlight;
        var halfWidth = geometry.HalfWidth;
        var halfHeight = geometry.HalfHeight;
        var highlightGap = outlineWidth + HIGHLIGHT_MARGIN * MathF.Min(halfWidth, halfHeight);
        var diagonalScale = 1f / MathF.Sqrt(1f / (halfWidth * halfWidth) + 1f / (halfHeight * halfHeight));
        var centerX = shape.Center.X;
        var centerY = shape.Center.Y;

        for (var y = y0; y < y1; y++)
        {
            var worldY = y + 0.5f - centerY;
            var index = (y * width + x0) * 4;
            for (var x = x0; x < x1; x++, index += 4)
            {
                var worldX = x + 0.5f - centerX;
                var localX = cos * worldX + sin * worldY;
                var localY = cos * worldY - sin * worldX;
                var distance = geometry.Distance(localX, localY);
                var coverage = 0.5f - distance;
                if (!(coverage > 0f))
                {
                    // Outside, or a NaN from degenerate input.
                    continue;
                }

                var color = hasGradient
                    ? Color.Lerp(top, bottom, (localY + halfHeight) / (2f * halfHeight))
                    : top;
                if (hasHighlight)
                {
                    // Inside the shape (kept off the outline) and beyond the diagonal cut, both anti-aliased.
                    var cut = (localX / halfWidth + localY / halfHeight - HIGHLIGHT_CUT) * diagonalScale;
                    var highlight = 0.5f - MathF.Max(distance + highlightGap, cut);
                    if (highlight > 0f)
                    {
                        color = Color.LerpUnclamped(color, color.Lighten(VectorShape.HIGHLIGHT_LIGHTEN), MathF.Min(highlight, 1f));
                    }
                }

                if (outlineWidth > 0f)
                {
                    color = Color.Lerp(outline, color, 0.5f - (distance + outlineWidth));
                }

                Blend(canvas, index, color, MathF.Min(coverage, 1f));
            }
        }
    }

    private static void DrawShadow(float[] canvas, int width, int height, (float MinX, float MinY, float MaxX, float MaxY) thing)
    {
        var radiusX = (thing.MaxX - thing.MinX) * 0.5f;
        var radiusY = MathF.Max(1f, radiusX * SHADOW_FLATNESS);
        var softness = MathF.Max(1f, radiusY * SHADOW_SOFTNESS);
        var centerX = (thing.MinX + thing.MaxX) * 0.5f;
        var centerY = thing.MaxY;
        var (x0, y0, x1, y1) = PixelRange((centerX - radiusX, centerY - radiusY, centerX + radiusX, centerY + radiusY), width, height);
        var black = Color.Black;
        for (var y = y0; y < y1; y++)
        {
            var localY = y + 0.5f - centerY;
            var index = (y * width + x0) * 4;
            for (var x = x0; x < x1; x++, index += 4)
            {
                var distance = SignedDistance.Ellipse(x + 0.5f - centerX, localY, radiusX, radiusY);
                if (distance >= 0f)
                {
                    continue;
                }

                // Fades from full strength `softness` pixels inside the edge to nothing at the edge.
                var t = MathF.Min(-distance / softness, 1f);
                Blend(canvas, index, black, VectorShape.SHADOW_ALPHA * t * t * (3f - 2f * t));
            }
        }
    }

    /// <summary>Canvas-space box around the rotated shape, before anti-aliasing.</summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) WorldBounds(VectorShape shape, float cos, float sin, float radius)
    {
        var halfWidth = shape.Size.X * 0.5f;
        var halfHeight = shape.Size.Y * 0.5f;
        float extentX, extentY;
        switch (shape.Kind)
        {
            case VectorShapeKind.Circle:
                extentX = extentY = MathF.Min(halfWidth, halfHeight);
                break;
            case VectorShapeKind.Ellipse:
                extentX = MathF.Sqrt(Square(halfWidth * cos) + Square(halfHeight * sin));
                extentY = MathF.Sqrt(Square(halfWidth * sin) + Square(halfHeight * cos));
                break;
            case VectorShapeKind.Polygon:
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var point in shape.Points)
                {
                    var world = new Vector2(cos * point.X - sin * point.Y, sin * point.X + cos * point.Y);
                    min = Vector2.Min(min, world);
                    max = Vector2.Max(max, world);
                }

                return (shape.Center.X + min.X, shape.Center.Y + min.Y, shape.Center.X + max.X, shape.Center.Y + max.Y);
            default:
                // Rounded rectangles and capsules: the box of the corner circles' centres, grown by their radius.
                var round = shape.Kind == VectorShapeKind.Capsule ? MathF.Min(halfWidth, halfHeight) : radius;
                var innerX = halfWidth - round;
                var innerY = halfHeight - round;
                extentX = MathF.Abs(cos) * innerX + MathF.Abs(sin) * innerY + round;
                extentY = MathF.Abs(sin) * innerX + MathF.Abs(cos) * innerY + round;
                break;
        }

        return (shape.Center.X - extentX, shape.Center.Y - extentY, shape.Center.X + extentX, shape.Center.Y + extentY);
    }

    /// <summary>Pixels whose centres may be touched, one pixel of anti-aliasing included, clipped to the canvas.</summary>
    private static (int X0, int Y0, int X1, int Y1) PixelRange((float MinX, float MinY, float MaxX, float MaxY) box, int width, int height) =>
        (ClampToCanvas(MathF.Floor(box.MinX - 1f), width),
         ClampToCanvas(MathF.Floor(box.MinY - 1f), height),
         ClampToCanvas(MathF.Ceiling(box.MaxX + 1f), width),
         ClampToCanvas(MathF.Ceiling(box.MaxY + 1f), height));

    private static int ClampToCanvas(float value, int size) =>
        float.IsNaN(value) ? 0 : (int)Math.Clamp(value, 0f, size);

    private static float Square(float value) => value * value;

    /// <summary>Source-over onto the canvas, which holds premultiplied colour until <see cref="ToBytes"/>.</summary>
    private static void Blend(float[] canvas, int index, Color color, float coverage)
    {
        var alpha = color.A * coverage;
        var keep = 1f - alpha;
        canvas[index] = color.R * alpha + canvas[index] * keep;
        canvas[index + 1] = color.G * alpha + canvas[index + 1] * keep;
        canvas[index + 2] = color.B * alpha + canvas[index + 2] * keep;
        canvas[index + 3] = alpha + canvas[index + 3] * keep;
    }

    private static byte[] ToBytes(float[] canvas, int length)
    {
        var pixels = new byte[length];
        for (var i = 0; i < length; i += 4)
        {
            var alpha = ToByte(canvas[i + 3]);
            if (alpha == 0)
            {
                continue;
            }

            var unpremultiply = 1f / canvas[i + 3];
            pixels[i] = ToByte(canvas[i] * unpremultiply);
            pixels[i + 1] = ToByte(canvas[i + 1] * unpremultiply);
            pixels[i + 2] = ToByte(canvas[i + 2] * unpremultiply);
            pixels[i + 3] = alpha;
        }

        return pixels;
    }

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
