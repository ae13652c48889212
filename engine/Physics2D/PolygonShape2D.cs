/*
 * Keeps a list of closed paths and combines them by the even-odd rule, so a path inside another
 * cuts a hole. PathCount and SetPath shape the list and may leave empty paths in it, which the
 * point and ray tests skip. ContainsLocal flips its answer for each path that holds the point,
 * while IntersectLocal takes the nearest crossing over the outlines, holes included. Paths are
 * stored without the offset, which only LocalBounds adds.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>One or more closed paths; a point is inside when an odd number of paths hold it (holes work).</summary>
public sealed class PolygonShape2D : Shape2D
{
    private readonly List<Vector2[]> _paths = new() { new[] { new Vector2(-0.5f, -0.5f), new Vector2(-0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, -0.5f) } };

    public int PathCount
    {
        get => _paths.Count;
        set
        {
            if (value < 0)
            {
                Log.Error($"PathCount: invalid count[{value}]", this);
                return;
            }

            while (_paths.Count > value)
            {
                _paths.RemoveAt(_paths.Count - 1);
            }

            while (_paths.Count < value)
            {
                _paths.Add(Array.Empty<Vector2>());
            }
        }
    }

    /// <summary>A copy of path <paramref name="index"/> in local space (without the offset); empty for a bad index.</summary>
    public Vector2[] GetPath(int index)
    {
        // The cast turns a negative index into a huge value, so one comparison covers both ends.
        if ((uint)index >= (uint)_paths.Count)
        {
            Log.Error($"GetPath: index[{index}] out of range[{_paths.Count}]", this);
            return Array.Empty<Vector2>();
        }

        return (Vector2[])_paths[index].Clone();
    }

    /// <summary>Sets a path; fewer than 3 points or a non-finite point is refused with an error.</summary>
    public bool SetPath(int index, IReadOnlyList<Vector2> points)
    {
        if (index < 0)
        {
            Log.Error($"SetPath: index[{index}] out of range", this);
            return false;
        }

        if (points.Count < 3 || points.Any(p => !float.IsFinite(p.X) || !float.IsFinite(p.Y)))
        {
            Log.Error($"SetPath: path[{index}] needs at least 3 finite points, got[{points.Count}]", this);
            return false;
        }

        if (index >= _paths.Count)
        {
            // Growing first makes the write below valid: with one path, index 3 makes four and
            // leaves paths 1 and 2 empty.
            PathCount = index + 1;
        }

        _paths[index] = points.ToArray();
        return true;
    }

    protected override bool ContainsLocal(Vector2 p)
    {
        var inside = false;
        foreach (var path in _paths)
        {
            if (path.Length >= 3 && PathContains(path, p))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    protected override bool IntersectLocal(Vector2 start, Vector2 delta, out float t, out Vector2 normal)
    {
        t = float.MaxValue;
        normal = default;
        foreach (var path in _paths)
        {
            // A ray that starts in a hole meets the hole's own outline, and IntersectPolygon turns
            // the normal against the ray.
            if (path.Length >= 3 && IntersectPolygon(path, start, delta, out var s, out var n) && s < t)
            {
                t = s;
                normal = n;
            }
        }

        return t <= 1f;
    }

    protected override Vector4 LocalBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var path in _paths)
        {
            foreach (var p in path)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }

        // With no points at all, min stays above max, so the box shrinks to the offset instead of
        // keeping the seed extremes.
        return min.X > max.X ? new Vector4(Offset, Offset.X, Offset.Y) : new Vector4(min + Offset, max.X + Offset.X, max.Y + Offset.Y);
    }

    private static bool PathContains(Vector2[] path, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
        {
            var a = path[i];
            var b = path[j];
            if (OnSegment(p, a, b))
            {
                return true;
            }

            // Counts the edges to the right of the point. The height test passes only when the
            // ends differ in Y, so the division is never by zero. For (0, 0) in the default
            // square, the edge at x 0.5 flips the result and the one at -0.5 does not: inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var cross = (p.X - a.X) * ab.Y - (p.Y - a.Y) * ab.X;
        // The cross product is the distance from the edge's line times the edge length, so scaling
        // the limit gives edges of length 1 or more a fixed tolerance of 1e-6 units.
        if (MathF.Abs(cross) > 1e-6f * MathF.Max(1f, ab.Length()))
        {
            return false;
        }

        var dot = Vector2.Dot(p - a, ab);
        return dot >= 0f && dot <= ab.LengthSquared();
    }
}
