/*
 * Holds a chain of local points whose last point is not joined to the first. Point tests accept
 * anything within EdgeRadius of a segment, while a ray starting outside that band is tested
 * against the bare line. The array is copied on the way in and out, so callers change the chain
 * only through SetPoints.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>An open chain of segments, thickened by <see cref="EdgeRadius"/> for point tests.</summary>
public sealed class EdgeShape2D : Shape2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    public float EdgeRadius { get; set; } = 0.01f;

    public int PointCount => _points.Length;

    public Vector2[] GetPoints() => (Vector2[])_points.Clone();

    /// <summary>Sets the chain; fewer than 2 points is refused with an error.</summary>
    public bool SetPoints(IReadOnlyList<Vector2> points)
    {
        // A refused call leaves the previous chain, so at least two points are always held.
        if (points.Count < 2 || points.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
        {
            Log.Error($"SetPoints: an edge needs at least 2 finite points, got[{points.Count}]", this);
            return false;
        }

        _points = points.ToArray();
        return true;
    }

    protected override bool ContainsLocal(Vector2 p)
    {
        var r2 = EdgeRadius * EdgeRadius;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var lengthSquared = ab.LengthSquared();
            // A repeated point gives a segment of zero length; t is then 0 and the test becomes
            // the distance to that point.
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
            if (Vector2.DistanceSquared(p, a + ab * t) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    protected override bool IntersectLocal(Vector2 start, Vector2 delta, out float t, out Vector2 normal) =>
        IntersectPolygon(_points, start, delta, out t, out normal, closed: false);

    protected override Vector4 LocalBounds()
    {
        // Starting from the opposite extremes lets the first point set both limits.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return new Vector4(min.X + Offset.X - EdgeRadius, min.Y + Offset.Y - EdgeRadius, max.X + Offset.X + EdgeRadius, max.Y + Offset.Y + EdgeRadius);
    }
}
