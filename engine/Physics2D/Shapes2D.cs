using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// Point and ray queries against the enabled shapes, filtered by a mask of render layers. Results come in a fixed order:
/// by distance for rays, by enable order for points.
/// </summary>
public static class Shapes2D
{
    public const int ALL_LAYERS = -1;

    private static readonly List<RayHit2D> s_rayScratch = new();
    private static readonly List<Shape2D> s_none = new();

    public static int Count => Shapes.Count;

    /// <summary>The first enabled shape that holds the point, or null.</summary>
    public static Shape2D? AtPoint(Vector2 point, int layerMask = ALL_LAYERS)
    {
        foreach (var shape in Shapes)
        {
            if (Passes(shape, layerMask) && shape.OverlapPoint(point))
            {
                return shape;
            }
        }

        return null;
    }

    /// <summary>Appends every enabled shape that holds the point; returns how many were added.</summary>
    public static int AllAtPoint(Vector2 point, List<Shape2D> results, int layerMask = ALL_LAYERS)
    {
        var before = results.Count;
        foreach (var shape in Shapes)
        {
            if (Passes(shape, layerMask) && shape.OverlapPoint(point))
            {
                results.Add(shape);
            }
        }

        return results.Count - before;
    }

    /// <summary>The nearest hit of the ray within <paramref name="distance"/>.</summary>
    public static bool CastRay(Vector2 origin, Vector2 direction, float distance, out RayHit2D hit, int layerMask = ALL_LAYERS)
    {
        hit = default;
        var found = false;
        foreach (var shape in Shapes)
        {
            if (Passes(shape, layerMask) && shape.Raycast(origin, direction, distance, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Appends every hit along the ray, nearest first (ties in enable order); returns how many were added.</summary>
    public static int AlongRay(Vector2 origin, Vector2 direction, float distance, List<RayHit2D> results, int layerMask = ALL_LAYERS)
    {
        s_rayScratch.Clear();
        CollectRay(origin, direction, distance, layerMask);
        results.AddRange(s_rayScratch);
        var count = s_rayScratch.Count;
        s_rayScratch.Clear();
        return count;
    }

    /// <summary>Fills the caller's array with the nearest hits without allocating; returns how many were written.</summary>
    public static int AlongRay(Vector2 origin, Vector2 direction, float distance, RayHit2D[] results, int layerMask = ALL_LAYERS)
    {
        s_rayScratch.Clear();
        CollectRay(origin, direction, distance, layerMask);
        var count = Math.Min(results.Length, s_rayScratch.Count);
        for (var i = 0; i < count; i++)
        {
            results[i] = s_rayScratch[i];
        }

        s_rayScratch.Clear();
        return count;
    }

    internal static void Register(Shape2D shape)
    {
        var shapes = GameEngine.Current.Registry.Shapes;
        if (!shapes.Contains(shape))
        {
            shapes.Add(shape);
        }
    }

    internal static void Unregister(Shape2D shape) => GameEngine.Current.Registry.Shapes.Remove(shape);

    // The enabled shapes of the running engine; none outside one.
    private static List<Shape2D> Shapes => GameEngine.HasCurrent ? GameEngine.Current.Registry.Shapes : s_none;

    private static void CollectRay(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !(distance >= 0f))
        {
            Log.Error($"AlongRay: invalid ray origin[{origin}] distance[{distance}]");
            return;
        }

        foreach (var shape in Shapes)
        {
            if (Passes(shape, layerMask) && shape.Raycast(origin, direction, distance, out var hit))
            {
                s_rayScratch.Add(hit);
            }
        }

        // Insertion sort keeps equal distances in enable order.
        for (var i = 1; i < s_rayScratch.Count; i++)
        {
            var item = s_rayScratch[i];
            var j = i - 1;
            while (j >= 0 && s_rayScratch[j].Distance > item.Distance)
            {
                s_rayScratch[j + 1] = s_rayScratch[j];
                j--;
            }

            s_rayScratch[j + 1] = item;
        }
    }

    private static bool Passes(Shape2D shape, int layerMask) => shape.IsActiveAndEnabled && (layerMask & (1 << shape.SceneObject.Layer)) != 0;
}
