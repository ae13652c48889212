/*
 * Answers point and ray queries directly in world space, replacing the base class's route through
 * local space. Both read WorldCenter and WorldRadius, which are worked out from the transform on
 * each access, so a moved or scaled object needs no update call. A ray is normalised, checked for
 * starting inside, and only then intersected with the outline.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A circle; under uneven scale it stays a circle of the larger scale, as 2-D physics does, so it answers in world space.</summary>
public sealed class CircleShape2D : Shape2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                Log.Error($"Radius: invalid radius[{value}]", this);
                return;
            }

            _radius = value;
        }
    }

    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // Absolute values keep a mirrored scale from giving a negative radius: 0.5 under scale
            // (2, -3) gives 1.5.
            return _radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 world) => Vector2.DistanceSquared(world, WorldCenter) <= WorldRadius * WorldRadius;

    public override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out RayHit2D hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !float.IsFinite(length))
        {
            return false;
        }

        var unit = direction / length;
        // This must come before the intersection, which keeps only the smaller root; from inside,
        // that root is negative and would count as a miss.
        if (OverlapPoint(origin))
        {
            hit = new RayHit2D(this, origin, -unit, 0f);
            return true;
        }

        // The cap keeps the segment finite when maxDistance is infinite.
        var reach = MathF.Min(maxDistance, 1e6f);
        var center = WorldCenter;
        if (!IntersectCircle(center, WorldRadius, origin, unit * reach, out var t))
        {
            return false;
        }

        var point = origin + unit * reach * t;
        // t is a fraction of reach: reach 10 and t 0.3 give distance 3.
        hit = new RayHit2D(this, point, Vector2.Normalize(point - center), reach * t);
        return true;
    }

    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= _radius * _radius;

    protected override bool IntersectLocal(Vector2 start, Vector2 delta, out float t, out Vector2 normal)
    {
        var hitCircle = IntersectCircle(Vector2.Zero, _radius, start, delta, out t);
        normal = hitCircle ? Vector2.Normalize(start + delta * t) : default;
        return hitCircle;
    }

    protected override Vector4 LocalBounds() => new(Offset.X - _radius, Offset.Y - _radius, Offset.X + _radius, Offset.Y + _radius);
}
