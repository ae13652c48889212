using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A 2-D collision shape on a scene object, in its local space (offset included) and moved by its world transform.
/// Shapes take part in point and ray queries while enabled; there are no bodies and no simulation.
/// </summary>
public abstract class Shape2D : Component
{
    private Vector2 _offset;

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Error($"Offset: not a finite value[{value}]", this);
                return;
            }

            _offset = value;
        }
    }

    /// <summary>The axis-aligned world rectangle that holds the shape (min x, min y, max x, max y).</summary>
    public Vector4 WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var local = LocalBounds();
            var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
            var b = Vector2.Transform(new Vector2(local.X, local.W), m);
            var c = Vector2.Transform(new Vector2(local.Z, local.W), m);
            var d = Vector2.Transform(new Vector2(local.Z, local.Y), m);
            return new Vector4(
                MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
                MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
                MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        }
    }

    /// <summary>Whether the world point lies inside the shape (edges included).</summary>
    public virtual bool OverlapPoint(Vector2 world)
    {
        if (!TryToLocal(world, out var local))
        {
            return false;
        }

        return ContainsLocal(local - _offset);
    }

    /// <summary>
    /// The nearest crossing of the world ray with the shape's outline within <paramref name="maxDistance"/>; a ray that starts
    /// inside hits at distance 0 with the normal against the ray.
    /// </summary>
    public virtual bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out RayHit2D hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !float.IsFinite(length) || !TryToLocal(origin, out var localOrigin))
        {
            return false;
        }

        var unit = direction / length;
        if (OverlapPoint(origin))
        {
            hit = new RayHit2D(this, origin, -unit, 0f);
            return true;
        }

        // Rays stay rays under the affine world transform, so intersect in local space and measure in world space.
        var m = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(m, out var inverse))
        {
            return false;
        }

        var farWorld = origin + unit * MathF.Min(maxDistance, 1e6f);
        var localFar = Vector2.Transform(farWorld, inverse) - _offset;
        var localStart = localOrigin - _offset;
        if (!IntersectLocal(localStart, localFar - localStart, out var t, out var localNormal) || t < 0f || t > 1f)
        {
            return false;
        }

        var point = origin + (farWorld - origin) * t;
        var normal = Vector2.TransformNormal(localNormal, Matrix4x4.Transpose(inverse));
        normal = normal.LengthSquared() > 0f ? Vector2.Normalize(normal) : -unit;
        hit = new RayHit2D(this, point, normal, Vector2.Distance(origin, point));
        return true;
    }

    /// <summary>Inside test in shape space (offset already removed).</summary>
    protected abstract bool ContainsLocal(Vector2 p);

    /// <summary>
    /// First crossing of the segment start + t·delta (t in 0..1) with the outline in shape space, with the outward normal.
    /// </summary>
    protected abstract bool IntersectLocal(Vector2 start, Vector2 delta, out float t, out Vector2 normal);

    /// <summary>The shape's local box, offset included: min x, min y, max x, max y.</summary>
    protected abstract Vector4 LocalBounds();

    protected override void OnEnable() => Shapes2D.Register(this);

    protected override void OnDisable() => Shapes2D.Unregister(this);

    /// <summary>Nearest crossing of a segment with a closed polygon outline, in shape space.</summary>
    protected static bool IntersectPolygon(ReadOnlySpan<Vector2> points, Vector2 start, Vector2 delta, out float t, out Vector2 normal, bool closed = true)
    {
        t = float.MaxValue;
        normal = default;
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            if (SegmentIntersection(start, delta, a, b - a, out var s) && s < t)
            {
                t = s;
                var edge = b - a;
                normal = new Vector2(edge.Y, -edge.X);
                if (Vector2.Dot(normal, delta) > 0f)
                {
                    normal = -normal;
                }
            }
        }

        return t <= 1f;
    }

    /// <summary>Where p + t·r meets q + u·s with t and u in 0..1.</summary>
    protected static bool SegmentIntersection(Vector2 p, Vector2 r, Vector2 q, Vector2 s, out float t)
    {
        t = 0f;
        var denominator = Cross(r, s);
        if (MathF.Abs(denominator) < 1e-12f)
        {
            return false;
        }

        var qp = q - p;
        t = Cross(qp, s) / denominator;
        var u = Cross(qp, r) / denominator;
        return t >= 0f && t <= 1f && u >= 0f && u <= 1f;
    }

    /// <summary>First crossing of p + t·d with a circle, from outside.</summary>
    protected static bool IntersectCircle(Vector2 center, float radius, Vector2 p, Vector2 d, out float t)
    {
        t = 0f;
        var f = p - center;
        var a = Vector2.Dot(d, d);
        var b = 2f * Vector2.Dot(f, d);
        var c = Vector2.Dot(f, f) - radius * radius;
        var discriminant = b * b - 4f * a * c;
        if (a < 1e-12f || discriminant < 0f)
        {
            return false;
        }

        t = (-b - MathF.Sqrt(discriminant)) / (2f * a);
        return t >= 0f && t <= 1f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private bool TryToLocal(Vector2 world, out Vector2 local)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(world, inverse);
        return true;
    }
}
