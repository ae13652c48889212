using System.Numerics;

namespace Engine.Imaging;

/// <summary>
/// Rounds a polygon's convex corners without growing it: the outline is moved inwards by the radius and its
/// distance field is later widened by the same radius. Concave corners stay sharp, as a widening leaves them.
/// </summary>
internal static class PolygonRounding
{
    /// <summary>
    /// Fills <paramref name="xs"/>, <paramref name="ys"/> with the inset outline and returns the radius actually
    /// used: at most what the shortest edge allows, so neighbouring corners never overlap.
    /// </summary>
    public static float Inset(IReadOnlyList<Vector2> points, float radius, float[] xs, float[] ys)
    {
        var count = points.Count;
        var area = 0f;
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        }

        // For positive area the left-hand normal of each edge points inside.
        var orientation = area >= 0f ? 1f : -1f;
        radius = MathF.Min(radius, LargestRadius(points, orientation));
        for (var i = 0; i < count; i++)
        {
            var previous = points[(i + count - 1) % count];
            var current = points[i];
            var next = points[(i + 1) % count];
            var inwardBefore = InwardNormal(previous, current, orientation);
            var inwardAfter = InwardNormal(current, next, orientation);
            var denominator = 1f + Vector2.Dot(inwardBefore, inwardAfter);

            // Where the two offset edges meet; a near reversal (denominator ~ 0) just moves along one normal.
            var offset = denominator > 1e-3f
                ? (inwardBefore + inwardAfter) * (radius / denominator)
                : inwardBefore * radius;
            xs[i] = current.X + offset.X;
            ys[i] = current.Y + offset.Y;
        }

        return radius;
    }

    private static float LargestRadius(IReadOnlyList<Vector2> points, float orientation)
    {
        var count = points.Count;
        var largest = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var start = points[i];
            var end = points[(i + 1) % count];
            var length = Vector2.Distance(start, end);

            // Each rounded corner eats radius * tan(turn / 2) of the edge; concave corners give length back.
            var eaten = TangentFactor(points[(i + count - 1) % count], start, end, orientation) +
                        TangentFactor(start, end, points[(i + 2) % count], orientation);
            if (eaten > 1e-6f)
            {
                largest = MathF.Min(largest, length / eaten);
            }
        }

        return largest;
    }

    /// <summary>tan of half the turn at <paramref name="corner"/>, negative where the corner is concave.</summary>
    private static float TangentFactor(Vector2 before, Vector2 corner, Vector2 after, float orientation)
    {
        var inwardBefore = InwardNormal(before, corner, orientation);
        var inwardAfter = InwardNormal(corner, after, orientation);
        var cos = Vector2.Dot(inwardBefore, inwardAfter);
        var sin = (inwardBefore.X * inwardAfter.Y - inwardBefore.Y * inwardAfter.X) * orientation;
        return 1f + cos > 1e-3f ? sin / (1f + cos) : 0f;
    }

    private static Vector2 InwardNormal(Vector2 from, Vector2 to, float orientation)
    {
        var edge = to - from;
        var length = edge.Length();
        return length > 0f ? new Vector2(-edge.Y, edge.X) * (orientation / length) : Vector2.Zero;
    }
}
