using System.Numerics;
using Engine;

/// <summary>Rings of points around the origin, from an inner to an outer radius.</summary>
public static class PointsCircleGenerator
{
    /// <summary>
    /// (to - from) / intervals rings, their point counts going from <paramref name="startPoints"/> towards
    /// <paramref name="endPoints"/>; each ring starts on the positive x axis. A ring's radius follows the previous
    /// ring's share of the way, so the first two lie at <paramref name="fromRadius"/>.
    /// </summary>
    public static List<Vector2> Generate(int startPoints, int endPoints, float fromRadius, float intervals, float toRadius)
    {
        var points = new List<Vector2>();
        if (!(intervals > 0f) || !float.IsFinite(fromRadius) || !float.IsFinite(toRadius))
        {
            Log.Error($"PointsCircleGenerator: no rings for fromRadius[{fromRadius}] intervals[{intervals}] toRadius[{toRadius}]");
            return points;
        }

        var rings = (int)((toRadius - fromRadius) / intervals);
        var radius = fromRadius;
        for (var i = 0; i < rings; i++)
        {
            var t = Math.Clamp((float)i / rings, 0f, 1f);
            var count = (int)(startPoints + (endPoints - startPoints) * t);
            for (var j = 0; j < count; j++)
            {
                var angle = 2f * MathF.PI * j / count;
                points.Add(new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle)));
            }

            radius = fromRadius + (toRadius - fromRadius) * t;
        }

        return points;
    }
}
