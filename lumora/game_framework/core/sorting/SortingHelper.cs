using Engine;
using Engine.Rendering;

namespace Trov.Sorting;

/// <summary>
/// Condenses what decides drawing order into one signed 64-bit key, higher in front: the outermost sorting group's
/// order (or the renderer's), then the height on screen (lower is in front), then the inner groups, then the renderer
/// inside its groups. Touch orders its hits by this key so that what looks in front takes the finger.
/// </summary>
public static class SortingHelper
{
    public const long ROOT_ORDER = 100_000_000_000_000_000L;
    public const long Y_RANGE = 1000L;
    public const long SORTING_RANGE = 100L;

    /// <summary>The world height over which the height part runs from 999 (bottom of the screen) to 0.</summary>
    public const float SCREEN_HEIGHT = 10.24f;

    private const long FIRST_INNER_WEIGHT = 1_000_000_000_000L;
    private const int ROOT_ORDER_LIMIT = 90;
    private const int INNER_ORDER_LIMIT = 99;

    /// <summary>The key of <paramref name="transform"/>; <paramref name="sortingGroups"/> is scratch space reused between calls.</summary>
    public static long CalculateSortingOrder(Transform transform, List<ISortingGroup>? sortingGroups)
    {
        if (transform.Parent is null)
        {
            var own = GetSortingGroup(transform);
            var order = own is { Enabled: true, SortsAtRoot: false } ? own.SortingOrder : GetRendererOrder(transform);
            return GetRootSortingOrder(order, transform);
        }

        var groups = sortingGroups ?? new List<ISortingGroup>();
        groups.Clear();
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (GetSortingGroup(t) is { Enabled: true, SortsAtRoot: false } group)
            {
                groups.Add(group);
            }
        }

        if (groups.Count == 0)
        {
            return GetRootSortingOrder(GetRendererOrder(transform), transform);
        }

        var outermost = groups[^1];
        var key = GetRootSortingOrder(outermost.SortingOrder, outermost.Transform);
        var weight = FIRST_INNER_WEIGHT;
        for (var i = groups.Count - 2; i >= 0; i--)
        {
            weight = Math.Max(weight, 1L);
            key += Math.Clamp(groups[i].SortingOrder, 0, INNER_ORDER_LIMIT) * weight;
            weight /= SORTING_RANGE;
        }

        if (GetSortingGroup(transform) is null && GetRenderer(transform) is { } renderer)
        {
            key += Math.Clamp(renderer.SortingOrder, 0, INNER_ORDER_LIMIT) * weight;
        }

        return key;
    }

    /// <summary>The root part (order clamped to -90..90) plus the height part.</summary>
    public static long GetRootSortingOrder(int sortingOrder, Transform transform) =>
        Math.Clamp(sortingOrder, -ROOT_ORDER_LIMIT, ROOT_ORDER_LIMIT) * ROOT_ORDER + GetYPositionValue(transform);

    /// <summary>1 at the bottom of the screen, 0 at <see cref="SCREEN_HEIGHT"/> above it.</summary>
    public static float GetFlippedNormalizedYPosition(Transform transform)
    {
        var position = transform.Position;
        var bottom = GetBottomOfScreen();
        return 1f - (position.Y - bottom) / ((bottom + SCREEN_HEIGHT) - bottom);
    }

    /// <summary>The height part: the flipped height times 1000, truncated and clamped to 0..999, at its weight.</summary>
    public static long GetYPositionValue(Transform transform)
    {
        var steps = (long)(GetFlippedNormalizedYPosition(transform) * Y_RANGE);
        return Math.Clamp(steps, 0L, Y_RANGE - 1) * (ROOT_ORDER / Y_RANGE);
    }

    /// <summary>The object's sorting group component, enabled or not.</summary>
    public static ISortingGroup? GetSortingGroup(Transform transform) => transform.SceneObject.GetComponent<ISortingGroup>();

    /// <summary>The object's first renderer.</summary>
    public static Drawable? GetRenderer(Transform transform) => transform.SceneObject.GetComponent<Drawable>();

    private static int GetRendererOrder(Transform transform) => GetRenderer(transform)?.SortingOrder ?? 0;

    /// <summary>
    /// The bottom of the main camera's view (the same at every x for our orthographic cameras). Without a camera, that
    /// of a camera at the origin, where every scene's camera starts.
    /// </summary>
    private static float GetBottomOfScreen()
    {
        var camera = Camera.Main;
        return camera is null ? -Camera.DEFAULT_ORTHOGRAPHIC_SIZE : camera.Transform.Position.Y - camera.OrthographicSize;
    }
}
