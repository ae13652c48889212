using System.Numerics;

namespace Lumora.Tools.LevelEditor;

/// <summary>Authoring helpers for a place's shapes.</summary>
public static class LevelEditorUtils
{
    private const float MIN_NORMAL_LENGTH = 0.00001f;

    /// <summary>
    /// Flattens the bottom of a closed polygon onto y = 0: the offset goes into the points, the side between the leftmost
    /// and the rightmost point that faces down more is laid on the floor, and of its points only its two ends stay.
    /// </summary>
    public static List<Vector2> FlattenPolygonCollider2DBottom(IReadOnlyList<Vector2> path, ref Vector2 offset)
    {
        var shift = offset;
        var points = path.Select(point => point + shift).ToList();
        offset = Vector2.Zero;
        if (points.Count < 3)
        {
            return points;
        }

        int left = 0, right = 0;
        for (var i = 1; i < points.Count; i++)
        {
            var p = points[i];
            if (p.X < points[left].X || (p.X == points[left].X && p.Y > points[left].Y))
            {
                left = i;
            }

            if (p.X > points[right].X || (p.X == points[right].X && p.Y > points[right].Y))
            {
                right = i;
            }
        }

        var leftToRight = GetAvarageNormalFromPointsPath(points, left, right, out var leftToRightIndexes);
        var rightToLeft = GetAvarageNormalFromPointsPath(points, right, left, out var rightToLeftIndexes);
        var down = -Vector2.UnitY;
        var bottom = Vector2.Dot(leftToRight, down) > Vector2.Dot(rightToLeft, down) ? leftToRightIndexes : rightToLeftIndexes;
        if (bottom.Count == 0)
        {
            return points;
        }

        foreach (var index in bottom)
        {
            points[index] = points[index] with { Y = 0f };
        }

        var widest = bottom.MaxBy(index => points[index].X);
        var narrowest = bottom.MinBy(index => points[index].X);
        foreach (var index in bottom.Where(index => index != widest && index != narrowest).OrderDescending())
        {
            points.RemoveAt(index);
        }

        return points;
    }

    /// <summary>
    /// The normalised sum of the right-hand normals of the edges walked forward from <paramref name="from"/> to
    /// <paramref name="to"/>, with the indexes stepped on (the end, not the start); zero for a walk that cancels out or
    /// an index outside the path.
    /// </summary>
    public static Vector2 GetAvarageNormalFromPointsPath(IReadOnlyList<Vector2> points, int from, int to, out List<int> indexes)
    {
        indexes = [];
        if (from < 0 || to < 0 || from >= points.Count || to >= points.Count)
        {
            return Vector2.Zero;
        }

        var sum = Vector2.Zero;
        var current = from;
        while (current != to)
        {
            var next = (current + 1) % points.Count;
            var (p, q) = (points[current], points[next]);
            sum += new Vector2(q.Y - p.Y, -(q.X - p.X));
            indexes.Add(next);
            current = next;
        }

        return sum.Length() <= MIN_NORMAL_LENGTH ? Vector2.Zero : Vector2.Normalize(sum);
    }
}
