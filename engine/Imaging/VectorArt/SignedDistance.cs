namespace Engine.Imaging;

/// <summary>
/// Signed distances in pixels from a point in a shape's own frame (origin at its centre) to its edge:
/// negative inside, positive outside.
/// </summary>
internal static class SignedDistance
{
    public static float Circle(float x, float y, float radius) => MathF.Sqrt(x * x + y * y) - radius;

    /// <summary>Rectangle with half extents <paramref name="halfWidth"/>, <paramref name="halfHeight"/> and round corners.</summary>
    public static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        var qx = MathF.Abs(x) - halfWidth + radius;
        var qy = MathF.Abs(y) - halfHeight + radius;
        var outsideX = MathF.Max(qx, 0f);
        var outsideY = MathF.Max(qy, 0f);
        return MathF.Sqrt(outsideX * outsideX + outsideY * outsideY) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>A stadium along the longer of the two half extents; the shorter one is its radius.</summary>
    public static float Capsule(float x, float y, float halfWidth, float halfHeight)
    {
        if (halfWidth >= halfHeight)
        {
            var dx = MathF.Max(MathF.Abs(x) - (halfWidth - halfHeight), 0f);
            return MathF.Sqrt(dx * dx + y * y) - halfHeight;
        }

        var dy = MathF.Max(MathF.Abs(y) - (halfHeight - halfWidth), 0f);
        return MathF.Sqrt(x * x + dy * dy) - halfWidth;
    }

    /// <summary>
    /// Ellipse distance by the first-order estimate |p/r| (|p/r| - 1) / |p/r²|: exact on the edge and within a
    /// fraction of a pixel near it, which is all the anti-aliasing and outlines need.
    /// </summary>
    public static float Ellipse(float x, float y, float radiusX, float radiusY)
    {
        var nx = x / radiusX;
        var ny = y / radiusY;
        var k0 = MathF.Sqrt(nx * nx + ny * ny);
        var gx = nx / radiusX;
        var gy = ny / radiusY;
        var k1 = MathF.Sqrt(gx * gx + gy * gy);
        return k1 > 0f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radiusX, radiusY);
    }

    /// <summary>Distance to the nearest edge, signed by the even-odd rule (so self-crossing outlines get holes).</summary>
    public static float Polygon(float x, float y, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys)
    {
        var best = float.MaxValue;
        var inside = false;
        var count = xs.Length;
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            var ax = xs[i];
            var ay = ys[i];
            var ex = xs[j] - ax;
            var ey = ys[j] - ay;
            var wx = x - ax;
            var wy = y - ay;
            var lengthSquared = ex * ex + ey * ey;
            var t = lengthSquared > 0f ? Math.Clamp((wx * ex + wy * ey) / lengthSquared, 0f, 1f) : 0f;
            var bx = wx - ex * t;
            var by = wy - ey * t;
            best = MathF.Min(best, bx * bx + by * by);

            // A crossing of the horizontal ray to the right of the point flips the even-odd parity.
            if ((ay > y) != (ys[j] > y) && x < ax + ex * (y - ay) / ey)
            {
                inside = !inside;
            }
        }

        var distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}
