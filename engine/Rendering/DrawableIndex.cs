using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the renderer keeps of the enabled drawables between frames. Drawables whose bounds change only through their
/// transform, sprite or order (<see cref="Drawable.KeepsBoundsUntilChanged"/>) keep their world bounds, layer place
/// and depth here, filed in a coarse grid of world cells, and are taken again only when they report a change; a camera
/// looks only in the cells its view covers. The others (particles, meshes, text, masks) are listed apart and measured
/// every frame. <see cref="StableVersion"/> moves whenever anything kept here changes, so a camera whose view and
/// mask stayed the same can keep last frame's sorted list. While every change since a version only moved drawables
/// that stayed enabled (<see cref="TryMovesSince"/>), the renderer can mend what it kept instead of building anew.
/// </summary>
internal static class DrawableIndex
{
    /// <summary>World units per cell side: a few cells per view, a few dozen items per cell at the caps.</summary>
    public const float CELL_SIZE = 4f;

    /// <summary>A drawable covering more cells than this is listed once and looked at by every camera.</summary>
    private const int MAX_CELLS_PER_DRAWABLE = 64;

    /// <summary>More moved drawables than this are not told one by one: a rebuild costs less than mending each.</summary>
    public const int MAX_LOGGED_MOVES = 16;

    private static readonly List<Drawable> s_changed = new();
    private static readonly Dictionary<long, List<Drawable>> s_cells = new();
    private static readonly List<Drawable> s_large = new();
    private static readonly List<Drawable> s_volatile = new();
    private static readonly List<Drawable> s_moved = new();
    private static int s_movesFrom;
    private static int s_layersVersion = -1;
    private static int s_visitStamp;

    /// <summary>Moves whenever a kept drawable changed, came or went, or the renderer's tree order changed.</summary>
    public static int StableVersion { get; private set; }

    /// <summary>The enabled drawables that are measured every frame.</summary>
    public static IReadOnlyList<Drawable> Volatile => s_volatile;

    /// <summary>Queues <paramref name="drawable"/> to be taken again at the next <see cref="Refresh"/>; once per frame at most.</summary>
    public static void Changed(Drawable drawable)
    {
        if (!drawable.QueuedForIndex)
        {
            drawable.QueuedForIndex = true;
            s_changed.Add(drawable);
        }
    }

    public static void BumpStable()
    {
        StableVersion++;
        ForgetMoves();
    }

    /// <summary>
    /// The kept drawables taken again since <paramref name="version"/> when every change since then only moved them
    /// (bounds, depth, order, layer or draw data) while they stayed enabled; false when anything else changed or too
    /// many moved. The list may hold drawables moved before <paramref name="version"/> too.
    /// </summary>
    public static bool TryMovesSince(int version, out IReadOnlyList<Drawable> moved)
    {
        moved = s_moved;
        return version >= s_movesFrom && version <= StableVersion;
    }

    /// <summary>Starts the log of moves afresh from the current version.</summary>
    public static void ForgetMoves()
    {
        for (var i = 0; i < s_moved.Count; i++)
        {
            s_moved[i].InMoveLog = false;
        }

        s_moved.Clear();
        s_movesFrom = StableVersion;
    }

    /// <summary>Takes in every change queued since the last call.</summary>
    public static void Refresh()
    {
        if (s_layersVersion != SortingLayers.Version)
        {
            s_layersVersion = SortingLayers.Version;
            var enabled = Drawable.AllEnabled;
            for (var i = 0; i < enabled.Count; i++)
            {
                Changed(enabled[i]);
            }
        }

        for (var i = 0; i < s_changed.Count; i++)
        {
            var drawable = s_changed[i];
            drawable.QueuedForIndex = false;
            Take(drawable);
        }

        s_changed.Clear();
    }

    /// <summary>Adds to <paramref name="into"/>, once each, the kept drawables filed in the cells <paramref name="view"/> covers.</summary>
    public static void Query(in Bounds view, List<Drawable> into)
    {
        var stamp = ++s_visitStamp;
        for (var i = 0; i < s_large.Count; i++)
        {
            Visit(s_large[i], stamp, into);
        }

        if (s_cells.Count == 0)
        {
            return;
        }

        // A view wider than the filled cells are many (a camera far out) walks the cells instead of the view.
        if (!TryCellRange(view, out var x0, out var y0, out var x1, out var y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > s_cells.Count)
        {
            foreach (var cell in s_cells.Values)
            {
                VisitAll(cell, stamp, into);
            }

            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                if (s_cells.TryGetValue(CellKey(x, y), out var cell))
                {
                    VisitAll(cell, stamp, into);
                }
            }
        }
    }

    private static void VisitAll(List<Drawable> cell, int stamp, List<Drawable> into)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            Visit(cell[i], stamp, into);
        }
    }

    private static void Visit(Drawable drawable, int stamp, List<Drawable> into)
    {
        if (drawable.VisitStamp != stamp)
        {
            drawable.VisitStamp = stamp;
            into.Add(drawable);
        }
    }

    private static void Take(Drawable drawable)
    {
        var enabled = drawable.IsListedEnabled && !drawable.IsDestroyed;
        if (!drawable.KeepsBoundsUntilChanged)
        {
            if (enabled && drawable.VolatileIndex < 0)
            {
                drawable.VolatileIndex = s_volatile.Count;
                s_volatile.Add(drawable);
            }
            else if (!enabled && drawable.VolatileIndex >= 0)
            {
                var last = s_volatile[^1];
                s_volatile[drawable.VolatileIndex] = last;
                last.VolatileIndex = drawable.VolatileIndex;
                s_volatile.RemoveAt(s_volatile.Count - 1);
                drawable.VolatileIndex = -1;
            }

            return;
        }

        StableVersion++;
        var wasFiled = drawable.Filing != DrawableFiling.None;
        Unfile(drawable);
        if (!enabled)
        {
            ForgetMoves();
            return;
        }

        if (!wasFiled)
        {
            ForgetMoves();
        }
        else
        {
            LogMove(drawable);
        }

        drawable.KeptBounds = drawable.Bounds;
        drawable.KeptLayerPlace = SortingLayers.IndexOf(drawable.SortingLayerId);
        drawable.KeptDepth = drawable.SortDepth;
        drawable.KeepDrawData();
        File(drawable);
    }

    private static void LogMove(Drawable drawable)
    {
        if (drawable.InMoveLog)
        {
            return;
        }

        if (s_moved.Count == MAX_LOGGED_MOVES)
        {
            ForgetMoves();
            return;
        }

        drawable.InMoveLog = true;
        s_moved.Add(drawable);
    }

    private static void File(Drawable drawable)
    {
        if (!TryCellRange(drawable.KeptBounds, out var x0, out var y0, out var x1, out var y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MAX_CELLS_PER_DRAWABLE)
        {
            drawable.Filing = DrawableFiling.Large;
            s_large.Add(drawable);
            return;
        }

        drawable.Filing = DrawableFiling.Cells;
        drawable.CellRange = (x0, y0, x1, y1);
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                var key = CellKey(x, y);
                if (!s_cells.TryGetValue(key, out var cell))
                {
                    s_cells[key] = cell = new List<Drawable>();
                }

                cell.Add(drawable);
            }
        }
    }

    private static void Unfile(Drawable drawable)
    {
        if (drawable.Filing == DrawableFiling.Large)
        {
            s_large.Remove(drawable);
        }
        else if (drawable.Filing == DrawableFiling.Cells)
        {
            var (x0, y0, x1, y1) = drawable.CellRange;
            for (var x = x0; x <= x1; x++)
            {
                for (var y = y0; y <= y1; y++)
                {
                    if (s_cells.TryGetValue(CellKey(x, y), out var cell))
                    {
                        cell.Remove(drawable);
                    }
                }
            }
        }

        drawable.Filing = DrawableFiling.None;
    }

    private static bool TryCellRange(in Bounds bounds, out int x0, out int y0, out int x1, out int y1)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        x0 = y0 = x1 = y1 = 0;
        if (!IsCellCoordinate(min) || !IsCellCoordinate(max))
        {
            return false;
        }

        x0 = (int)MathF.Floor(min.X / CELL_SIZE);
        y0 = (int)MathF.Floor(min.Y / CELL_SIZE);
        x1 = (int)MathF.Floor(max.X / CELL_SIZE);
        y1 = (int)MathF.Floor(max.Y / CELL_SIZE);
        return true;
    }

    // Far beyond any level: such bounds are listed as large rather than overflow the cell numbers.
    private static bool IsCellCoordinate(Vector3 point) => MathF.Abs(point.X) < 1e8f && MathF.Abs(point.Y) < 1e8f;

    private static long CellKey(int x, int y) => ((long)x << 32) | (uint)y;
}
