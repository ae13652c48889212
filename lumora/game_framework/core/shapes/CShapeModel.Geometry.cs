using System.Numerics;

namespace Trov.Shapes;

public sealed partial class CShapeModel
{
    private const float NORMALIZE_MIN_LENGTH = 0.00001f;

    /// <summary>The point of the segment from <paramref name="a"/> to <paramref name="b"/> nearest to <paramref name="p"/>.</summary>
    public static void GetPointOnLine(Vector2 a, Vector2 b, Vector2 p, out Vector2 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();

        // A segment of no length has no direction; its one point is the answer rather than NaN.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        point = a + ab * t;
    }

    /// <summary>0 when the three points lie on a line, 1 and 2 for the two turning directions.</summary>
    public static int GetOrientation(Vector2 a, Vector2 b, Vector2 c)
    {
        var v = (b.Y - a.Y) * (c.X - b.X) - (b.X - a.X) * (c.Y - b.Y);
        return v == 0f ? 0 : v > 0f ? 1 : 2;
    }

    /// <summary>Whether segment a-b crosses segment c-d, by orientations.</summary>
    public static bool AreEdgesIntersecting(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        GetOrientation(a, b, c) != GetOrientation(a, b, d) && GetOrientation(c, d, a) != GetOrientation(c, d, b);

    /// <summary>Where segment a-b meets segment c-d (ends included); parallel segments never meet.</summary>
    public static bool AreEdgesIntersecting(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 position)
    {
        position = default;
        var r = b - a;
        var s = d - c;
        var denominator = s.X * r.Y - s.Y * r.X;
        if (denominator == 0f)
        {
            return false;
        }

        var u = ((a.X * r.Y - a.Y * r.X) - (r.Y * c.X - r.X * c.Y)) / denominator;
        var t = ((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / -denominator;
        if (u < 0f || u > 1f || t < 0f || t > 1f)
        {
            return false;
        }

        position = a + r * t;
        return true;
    }

    /// <summary>The unit normal of the edge that faces back along the ray.</summary>
    public static void CalculateHitNormal(Vector2 rayStart, Vector2 rayEnd, Vector2 edgeA, Vector2 edgeB, out Vector2 normal)
    {
        normal = NormalizeVector(new Vector2(edgeA.Y - edgeB.Y, edgeB.X - edgeA.X));
        var direction = NormalizeVector(rayEnd - rayStart);
        if (Vector2.Dot(normal, direction) > 0f)
        {
            normal = -normal;
        }
    }

    /// <summary>The unit vector; vectors shorter than 0.00001 stay as they are.</summary>
    public static Vector2 NormalizeVector(Vector2 v)
    {
        var x = v.X;
        var y = v.Y;
        NormalizeVectorComponents(ref x, ref y);
        return new Vector2(x, y);
    }

    public static void NormalizeVectorComponents(ref float x, ref float y)
    {
        var length = MathF.Sqrt(x * x + y * y);
        if (length < NORMALIZE_MIN_LENGTH)
        {
            return;
        }

        x /= length;
        y /= length;
    }

    public static float GetDistance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float GetSqrMagnitude(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static bool IsBelowDistance(Vector2 p1, Vector2 p2, float distance) => (p2 - p1).LengthSquared() < distance * distance;
}
