using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Outlines of a texture rect's opaque pixels: the pixel edges between opaque and clear pixels are linked into closed
/// loops (opaque on the left, so outer loops run counter-clockwise and holes clockwise), then each loop is simplified
/// so that no dropped point lies farther than the tolerance from the kept line. Points are in pixels from the rect's
/// bottom-left corner, y up.
/// </summary>
internal static class SpriteOutlineTracer
{
    public const byte DEFAULT_ALPHA_CUTOFF = 1;
    public const float DEFAULT_TOLERANCE = 1f;

    /// <summary>Loops with fewer than three points after simplifying are dropped.</summary>
    public static List<Vector2[]> Trace(Texture2D texture, Vector4 rect, byte alphaCutoff = DEFAULT_ALPHA_CUTOFF, float tolerance = DEFAULT_TOLERANCE)
    {
        var x0 = (int)rect.X;
        var y0 = (int)rect.Y;
        var width = (int)rect.Z;
        var height = (int)rect.W;
        var loops = new List<Vector2[]>();
        if (width <= 0 || height <= 0)
        {
            return loops;
        }

        bool Solid(int x, int y)
        {
            if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            {
                return false;
            }

            var px = x0 + x;
            var py = y0 + y;
            var i = ((texture.Height - 1 - py) * texture.Width + px) * 4 + 3;
            return texture.Pixels[i] >= alphaCutoff;
        }

        // Directed edges keyed by their start corner; corners are numbered (x, y) on the (width+1) x (height+1) grid.
        var stride = width + 1;
        var next = new Dictionary<int, List<int>>();
        void AddEdge(int fromX, int fromY, int toX, int toY)
        {
            var from = fromY * stride + fromX;
            if (!next.TryGetValue(from, out var list))
            {
                next[from] = list = new List<int>(1);
            }

            list.Add(toY * stride + toX);
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!Solid(x, y))
                {
                    continue;
                }

                // Opaque on the left of each edge.
                if (!Solid(x, y - 1))
                {
                    AddEdge(x, y, x + 1, y);
                }

                if (!Solid(x + 1, y))
                {
                    AddEdge(x + 1, y, x + 1, y + 1);
                }

                if (!Solid(x, y + 1))
                {
                    AddEdge(x + 1, y + 1, x, y + 1);
                }

                if (!Solid(x - 1, y))
                {
                    AddEdge(x, y + 1, x, y);
                }
            }
        }

        // Start corners in grid order, so the loops come out the same on every run.
        var starts = next.Keys.ToList();
        starts.Sort();
        var points = new List<Vector2>();
        foreach (var start in starts)
        {
            while (next.TryGetValue(start, out var outgoing) && outgoing.Count > 0)
            {
                points.Clear();
                var from = start;
                var to = Take(next, from, -1, stride);
                points.Add(Corner(from, stride));
                while (to != start)
                {
                    var previous = from;
                    from = to;
                    points.Add(Corner(from, stride));
                    to = Take(next, from, previous, stride);
                    if (to < 0)
                    {
                        break;
                    }
                }

                var simplified = Simplify(points, tolerance);
                if (simplified.Length >= 3)
                {
                    loops.Add(simplified);
                }
            }
        }

        return loops;
    }

    /// <summary>Keeps a loop's corners that matter: Douglas-Peucker between the two points farthest apart.</summary>
    public static Vector2[] Simplify(IReadOnlyList<Vector2> loop, float tolerance)
    {
        var count = loop.Count;
        if (count < 4)
        {
            return loop.ToArray();
        }

        var far = 0;
        var farDistance = -1f;
        for (var i = 1; i < count; i++)
        {
            var d = Vector2.DistanceSquared(loop[0], loop[i]);
            if (d > farDistance)
            {
                farDistance = d;
                far = i;
            }
        }

        var keep = new bool[count];
        keep[0] = true;
        keep[far] = true;
        Mark(loop, 0, far, tolerance, keep);
        Mark(loop, far, count, tolerance, keep);
        var result = new List<Vector2>();
        for (var i = 0; i < count; i++)
        {
            if (keep[i])
            {
                result.Add(loop[i]);
            }
        }

        return result.ToArray();
    }

    // Marks the points to keep strictly between from and to (to may equal count: the loop's first point again).
    private static void Mark(IReadOnlyList<Vector2> loop, int from, int to, float tolerance, bool[] keep)
    {
        var pending = new Stack<(int From, int To)>();
        pending.Push((from, to));
        while (pending.Count > 0)
        {
            var (a, b) = pending.Pop();
            if (b - a < 2)
            {
                continue;
            }

            var start = loop[a];
            var end = loop[b % loop.Count];
            var worst = -1;
            var worstDistance = tolerance;
            for (var i = a + 1; i < b; i++)
            {
                var d = DistanceToSegment(loop[i], start, end);
                if (d > worstDistance)
                {
                    worstDistance = d;
                    worst = i;
                }
            }

            if (worst < 0)
            {
                continue;
            }

            keep[worst] = true;
            pending.Push((a, worst));
            pending.Push((worst, b));
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 0f)
        {
            return Vector2.Distance(p, a);
        }

        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static Vector2 Corner(int corner, int stride) => new(corner % stride, corner / stride);

    // At a corner where two loops touch diagonally, turning left keeps each opaque region's loop apart.
    private static int Take(Dictionary<int, List<int>> next, int from, int previous, int stride)
    {
        if (!next.TryGetValue(from, out var outgoing) || outgoing.Count == 0)
        {
            return -1;
        }

        var pick = 0;
        if (outgoing.Count > 1 && previous >= 0)
        {
            var incoming = Corner(from, stride) - Corner(previous, stride);
            var left = new Vector2(-incoming.Y, incoming.X);
            for (var i = 0; i < outgoing.Count; i++)
            {
                if (Corner(outgoing[i], stride) - Corner(from, stride) == left)
                {
                    pick = i;
                    break;
                }
            }
        }

        var to = outgoing[pick];
        outgoing.RemoveAt(pick);
        if (outgoing.Count == 0)
        {
            next.Remove(from);
        }

        return to;
    }
}
