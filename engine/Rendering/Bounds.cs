/*
 * Stores a box as a centre and half sizes that are made non-negative on construction, so overlap
 * and containment both come down to comparing centre distances with half sizes on each axis. The
 * corners and full size are worked out from those two values on every read.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box in world space, as a centre and half sizes.</summary>
public readonly struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 extents)
    {
        Center = center;
        Extents = Vector3.Abs(extents);
    }

    public Vector3 Center { get; }

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents { get; }

    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Swapped corners still give a valid box: x from 4 to 2 yields centre 3 and half size -1,
    /// which the constructor turns into 1.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>The box around four points (a quad's corners).</summary>
    public static Bounds Around(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        FromMinMax(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(Center - other.Center);
        var reach = Extents + other.Extents;
        // An infinite half size, as camera views use for depth, accepts any finite distance on
        // that axis.
        return d.X <= reach.X && d.Y <= reach.Y && d.Z <= reach.Z;
    }

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - Center);
        // Points exactly on a face count as inside.
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>
    /// Compares floats exactly, without tolerance.
    /// </summary>
    public bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;

    public override bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Center, Extents);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public override string ToString() => $"Bounds(center {Center}, extents {Extents})";
}
