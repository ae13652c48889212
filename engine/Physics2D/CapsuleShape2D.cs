/*
 * Treats a capsule as the points within a radius of a core segment. Segment derives both from the
 * size and direction on each query, so changing either needs no refresh. The inside test measures
 * the distance to the core segment, while the ray test takes the nearest crossing of two end
 * circles and the rectangle between them.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A box with round ends along its direction; the round ends' diameter is the short side.</summary>
public sealed class CapsuleShape2D : Shape2D
{
    private Vector2 _size = new(0.5f, 1f);

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X >= 0f) || !(value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Error($"Size: invalid size[{value}]", this);
                return;
            }

            _size = value;
        }
    }

    public CapsuleDirection2D Direction { get; set; } = CapsuleDirection2D.Vertical;

    protected override bool ContainsLocal(Vector2 p)
    {
        Segment(out var a, out var b, out var radius);
        return DistanceToSegmentSquared(p, a, b) <= radius * radius;
    }

    protected override bool IntersectLocal(Vector2 start, Vector2 delta, out float t, out Vector2 normal)
    {
        Segment(out var a, out var b, out var radius);
        // float.MaxValue stands for no hit so far, so the final comparison fails when the circles
        // and the body are all missed.
        t = float.MaxValue;
        normal = default;
        foreach (var end in new[] { a, b })
        {
            if (IntersectCircle(end, radius, start, delta, out var s) && s < t)
            {
                t = s;
                normal = Vector2.Normalize(start + delta * s - end);
            }
        }

        var side = Direction == CapsuleDirection2D.Vertical ? Vector2.UnitX * radius : Vector2.UnitY * radius;
        // The rectangle's short ends are diameters of the circles, so a ray from outside does not
        // meet them before the outline.
        Span<Vector2> body = stackalloc Vector2[] { a - side, b - side, b + side, a + side };
        if (IntersectPolygon(body, start, delta, out var bodyT, out var bodyNormal) && bodyT < t)
        {
            t = bodyT;
            normal = bodyNormal;
        }

        return t <= 1f;
    }

    protected override Vector4 LocalBounds()
    {
        var h = _size * 0.5f;
        return new Vector4(Offset.X - h.X, Offset.Y - h.Y, Offset.X + h.X, Offset.Y + h.Y);
    }

    private void Segment(out Vector2 a, out Vector2 b, out float radius)
    {
        var h = _size * 0.5f;
        if (Direction == CapsuleDirection2D.Vertical)
        {
            radius = h.X;
            // The default size, 0.5 by 1, gives radius 0.25 and reach 0.25, so the centres sit at
            // y -0.25 and 0.25. A width above the height clamps reach to 0 and both centres
            // coincide.
            var reach = MathF.Max(0f, h.Y - radius);
            a = new Vector2(0f, -reach);
            b = new Vector2(0f, reach);
        }
        else
        {
            radius = h.Y;
            var reach = MathF.Max(0f, h.X - radius);
            a = new Vector2(-reach, 0f);
            b = new Vector2(reach, 0f);
        }
    }

    private static float DistanceToSegmentSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point between the ends; when they coincide, t is 0, which
        // avoids dividing by zero.
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
