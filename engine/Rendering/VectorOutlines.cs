using System.Numerics;
using Engine.Imaging;

namespace Engine.Rendering;

/// <summary>
/// Physics outlines of a generated sprite, taken from its description rather than its pixels: one closed polygon per
/// visible shape, curves cut into short straight pieces, in world units around the sprite's pivot.
/// </summary>
internal static class VectorOutlines
{
    private const int ARC_SEGMENTS = 6;
    private const int ELLIPSE_SEGMENTS = 24;

    public static List<Vector2[]> From(VectorDrawing drawing, Vector2 pivot, float pixelsPerUnit)
    {
        var outlines = new List<Vector2[]>();
        var pivotPixels = new Vector2(pivot.X * drawing.Width, pivot.Y * drawing.Height);
        foreach (var shape in drawing.Shapes)
        {
            if (shape.Fill.A <= 0f || shape.Size.X <= 0f || shape.Size.Y <= 0f)
            {
                continue;
            }

            var local = LocalPolygon(shape);
            if (local.Count < 3)
            {
                continue;
            }

            // Canvas pixels run y down; sprite units run y up from the pivot.
            var radians = shape.RotationDegrees * (MathF.PI / 180f);
            var cos = MathF.Cos(radians);
            var sin = MathF.Sin(radians);
            var points = new Vector2[local.Count];
            for (var i = 0; i < local.Count; i++)
            {
                var p = local[i];
                var canvas = shape.Center + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
                points[i] = (new Vector2(canvas.X, drawing.Height - canvas.Y) - pivotPixels) / pixelsPerUnit;
            }

            // The y flip turned the winding; outer loops run counter-clockwise as traced ones do.
            Array.Reverse(points);
            outlines.Add(points);
        }

        return outlines;
    }

    // Points around the shape's centre before rotation, in canvas pixels (y down), clockwise on screen.
    private static List<Vector2> LocalPolygon(VectorShape shape)
    {
        var half = shape.Size * 0.5f;
        var points = new List<Vector2>();
        switch (shape.Kind)
        {
            case VectorShapeKind.Circle:
            case VectorShapeKind.Ellipse:
                for (var i = 0; i < ELLIPSE_SEGMENTS; i++)
                {
                    var a = i * (2f * MathF.PI / ELLIPSE_SEGMENTS);
                    points.Add(new Vector2(MathF.Cos(a) * half.X, MathF.Sin(a) * half.Y));
                }

                break;
            case VectorShapeKind.Capsule:
                var radius = MathF.Min(half.X, half.Y);
                AddRoundedBox(points, half, radius);
                break;
            case VectorShapeKind.RoundedRectangle:
                AddRoundedBox(points, half, Math.Clamp(shape.CornerRadius ?? VectorShape.DEFAULT_CORNER_RATIO * MathF.Min(shape.Size.X, shape.Size.Y), 0f, MathF.Min(half.X, half.Y)));
                break;
            case VectorShapeKind.Polygon:
                points.AddRange(shape.Points);
                break;
        }

        return points;
    }

    private static void AddRoundedBox(List<Vector2> points, Vector2 half, float radius)
    {
        if (radius <= 0f)
        {
            points.Add(new Vector2(-half.X, -half.Y));
            points.Add(new Vector2(half.X, -half.Y));
            points.Add(new Vector2(half.X, half.Y));
            points.Add(new Vector2(-half.X, half.Y));
            return;
        }

        // Corner centres in screen-clockwise order (y down): top-right, bottom-right, bottom-left, top-left.
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(half.X - radius, -half.Y + radius),
            new(half.X - radius, half.Y - radius),
            new(-half.X + radius, half.Y - radius),
            new(-half.X + radius, -half.Y + radius),
        };
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -MathF.PI / 2f + corner * (MathF.PI / 2f);
            for (var i = 0; i <= ARC_SEGMENTS; i++)
            {
                var a = start + i * (MathF.PI / 2f / ARC_SEGMENTS);
                points.Add(centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
    }
}
