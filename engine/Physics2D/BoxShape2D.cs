/*
 * Supplies a box centred on the offset to the point, ray and bounds queries of its base class. The
 * base removes the offset before the inside and segment tests, so those work around the origin.
 * The corners and bounds add it themselves.
 */
using System.Numerics;

namespace Engine.Physics2D;

public sealed class BoxShape2D : Shape2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            // The negated comparisons also refuse NaN; a refused value leaves the old size in
            // place, and zero is allowed.
            if (!(value.X >= 0f) || !(value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Error($"Size: invalid size[{value}]", this);
                return;
            }

            _size = value;
        }
    }

    /// <summary>The four corners in local space (offset included): bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] LocalCorners()
    {
        var h = _size * 0.5f;
        var o = Offset;
        return new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(-h.X, h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(h.X, -h.Y) };
    }

    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= _size.X * 0.5f && MathF.Abs(p.Y) <= _size.Y * 0.5f;

    protected override bool IntersectLocal(Vector2 start, Vector2 delta, out float t, out Vector2 normal)
    {
        var h = _size * 0.5f;
        // Neighbouring corners must follow one another, since each consecutive pair becomes an
        // edge.
        Span<Vector2> corners = stackalloc Vector2[] { new(-h.X, -h.Y), new(-h.X, h.Y), new(h.X, h.Y), new(h.X, -h.Y) };
        return IntersectPolygon(corners, start, delta, out t, out normal);
    }

    protected override Vector4 LocalBounds()
    {
        var h = _size * 0.5f;
        return new Vector4(Offset.X - h.X, Offset.Y - h.Y, Offset.X + h.X, Offset.Y + h.Y);
    }
}
