using System.Numerics;

namespace Engine.Tweening;

/// <summary>Bezier curves for tweening along a path. <c>t</c> is clamped to 0..1.</summary>
public static class PathMath
{
    // Control polygons up to this size are reduced on the stack.
    private const int STACK_POINT_LIMIT = 32;

    public static Vector3 CubicBezier(Vector3 p0, Vector3 c0, Vector3 c1, Vector3 p1, float t)
    {
        t = ClampUnit(t);
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c0 + 3f * u * t * t * c1 + t * t * t * p1;
    }

    /// <summary>
    /// A Bezier curve of any degree, by repeated interpolation of the control polygon.
    /// No points gives the origin; one point is that point.
    /// </summary>
    public static Vector3 Bezier(ReadOnlySpan<Vector3> controlPoints, float t)
    {
        if (controlPoints.IsEmpty)
        {
            return Vector3.Zero;
        }

        t = ClampUnit(t);
        var count = controlPoints.Length;
        var points = count <= STACK_POINT_LIMIT ? stackalloc Vector3[count] : new Vector3[count];
        controlPoints.CopyTo(points);
        for (var level = count - 1; level > 0; level--)
        {
            for (var i = 0; i < level; i++)
            {
                points[i] = Vector3.Lerp(points[i], points[i + 1], t);
            }
        }

        return points[0];
    }

    private static float ClampUnit(float t) => t > 0f ? MathF.Min(t, 1f) : 0f;
}
