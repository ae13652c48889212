using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the renderer keeps of the enabled drawables between frames. Drawables whose bounds change only through their
/// transform, sprite or order (<see cref="Drawable.KeepsBoundsUntilChanged"/>) keep their world bounds, layer place
/// and depth here, filed in a coarse grid of world cells, and are taken again only when they report a change; a camera
/// looks only in the cells its view covers. The others (particles, meshes, text, masks) are listed apart and measured
/// every frame. <see cref="StableVersion"/> moves whenever anything kept here changes, so a camera whose view and
/// mask stayed the same can keep last frame's sorted list. One per engine, in its registry. While the changes since a
/// version are logged one by one (<see cref="TryChangesSince"/>: kept drawables moved, added, removed or placed anew in
/// the tree), the renderer can mend what it kept instead of building anew.
/// </summary>
internal sealed class DrawableIndex
{
    /// <summary>World units per cell side: a few cells per view, a few dozen items per cell at the caps.</summary>
    public const float CELL_SIZE = 4f;

    /// <summary>A drawable covering more cells than this is listed once and looked at by every camera.</summary>
    private const int MAX_CELLS_PER_DRAWABLE = 64;

    /// <summary>More changed drawables than this are not told one by one: a rebuild costs less than mending each. Things
    /// thrown, made and let go in a room of people carried and skating about stay well under it.</summary>
    public const int MAX_LOGGED_CHANGES = 512;

    // A range that covers no cell.
    private static readonly (int X0, int Y0, int X1, int Y1) s_noCells = (0, 0, -1, -1);

    private readonly List<Drawable> _changed = new();
    private readonly Dictionary<long, List<Drawable>> _cells = new();
    private readonly List<Drawable> _large = new();
    private readonly List<Drawable> _volatile = new();
    private readonly List<Drawable> _changes = new();
    private int _changesFrom;
    private int _layersVersion = -1;
    private int _visitStamp;

    /// <summary>Moves whenever a kept drawable changed, came or went, or the renderer's tree order changed.</summary>
    public int StableVersion { get; private set; }

    /// <summary>The enabled drawables that are measured every frame.</summary>
    public IReadOnlyList<Drawable> Volatile => _volatile;

    /// <summary>Queues <paramref name="drawable"/> to be taken again at the next <see cref="Refresh"/>; once per frame at most.</summary>
    public void Changed(Drawable drawable)
    {
        if (!drawable.QueuedForIndex)
        {
            drawable.QueuedForIndex = true;
            _changed.Add(drawable);
        }
    }

    /// <summary>Moves the version and forgets the log: what was kept must be built anew.</summary>
    public void BumpStable()
    {
        StableVersion++;
        ForgetChanges();
    }

    /// <summary>Moves the version while the log goes on: the changes it stands for are logged one by one.</summary>
    public void StepStable() => StableVersion++;

    /// <summary>
    /// The kept drawables changed since <paramref name="version"/> when every change since then was logged: moved (bounds,
    /// depth, order, layer or draw data), enabled, disabled or destroyed, or placed anew in the tree; false when anything
    /// else changed or too many did. The list may hold drawables changed before <paramref name="version"/> too.
    /// </summary>
    public bool TryChangesSince(int version, out IReadOnlyList<Drawable> changes)
    {
        changes = _changes;
        return version >= _changesFrom && version <= StableVersion;
    }

    /// <summary>
    /// Whether a sorting group's key changed among the logged changes: the kept lists compare through the live group
    /// keys, so they are no longer in order until the group's members are placed again.
    /// </summary>
    public bool GroupsChanged { get; private set; }

    /// <summary>Logs a kept drawable whose key changed with the tree (its hierarchy place or its group).</summary>
    public void LogChange(Drawable drawable)
    {
        if (drawable.Filing != DrawableFiling.None)
        {
            Log(drawable);
        }
    }

    /// <summary>Logs every kept drawable of the group's subtree: they sort through the group's key, which changed.</summary>
    public void LogGroupChange(SortGroup group)
    {
        GroupsChanged = true;
        LogSubtree(group.SceneObject);
    }

    /// <summary>Starts the log of changes afresh from the current version.</summary>
    public void ForgetChanges()
    {
        for (var i = 0; i < _changes.Count; i++)
        {
            _changes[i].InChangeLog = false;
        }

        _changes.Clear();
        _changesFrom = StableVersion;
        GroupsChanged = false;
    }

    private void LogSubtree(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsDrawable)
            {
                LogChange((Drawable)components[i]);
            }
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            LogSubtree(children[i].SceneObject);
        }
    }

    /// <summary>Takes in every change queued since the last call.</summary>
    public void Refresh()
    {
        if (_layersVersion != SortingLayers.Version)
        {
            _layersVersion = SortingLayers.Version;
            var enabled = Drawable.AllEnabled;
            for (var i = 0; i < enabled.Count; i++)
            {
                Changed(enabled[i]);
            }
        }

        for (var i = 0; i < _changed.Count; i++)
        {
            var drawable = _changed[i];
            drawable.QueuedForIndex = false;
            Take(drawable);
        }

        _changed.Clear();
    }

    /// <summary>Adds to <paramref name="into"/>, once each, the kept drawables filed in the cells <paramref name="view"/> covers.</summary>
    public void Query(in Bounds view, List<Drawable> into)
    {
        var stamp = ++_visitStamp;
        for (var i = 0; i < _large.Count; i++)
        {
            Visit(_large[i], stamp, into);
        }

        if (_cells.Count == 0)
        {
            return;
        }

        // A view wider than the filled cells are many (a camera far out) walks the cells instead of the view.
        if (!TryCellRange(view, out var x0, out var y0, out var x1, out var y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > _cells.Count)
        {
            foreach (var cell in _cells.Values)
            {
                VisitAll(cell, stamp, into);
            }

            return;
        }

        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                if (_cells.TryGetValue(CellKey(x, y), out var cell))
                {
                    VisitAll(cell, stamp, into);
                }
            }
        }
    }

    private void VisitAll(List<Drawable> cell, int stamp, List<Drawable> into)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            Visit(cell[i], stamp, into);
        }
    }

    private void Visit(Drawable drawable, int stamp, List<Drawable> into)
    {
        if (drawable.VisitStamp != stamp)
        {
            drawable.VisitStamp = stamp;
            into.Add(drawable);
        }
    }

    private void Take(Drawable drawable)
    {
        var enabled = drawable.IsListedEnabled && !drawable.IsDestroyed;
        if (!drawable.KeepsBoundsUntilChanged)
        {
            if (enabled && drawable.VolatileIndex < 0)
            {
                drawable.VolatileIndex = _volatile.Count;
                _volatile.Add(drawable);
            }
            else if (!enabled && drawable.VolatileIndex >= 0)
            {
                var last = _volatile[^1];
                _volatile[drawable.VolatileIndex] = last;
                last.VolatileIndex = drawable.VolatileIndex;
                _volatile.RemoveAt(_volatile.Count - 1);
                drawable.VolatileIndex = -1;
            }

            return;
        }

        // Coming, going and moving are all logged: the kept lists take each of them in place.
        StableVersion++;
        if (drawable.Filing != DrawableFiling.None || enabled)
        {
            Log(drawable);
        }

        if (!enabled)
        {
            Unfile(drawable);
            return;
        }

        drawable.KeptBounds = drawable.BoundsToKeep;
        drawable.KeptLayerPlace = SortingLayers.IndexOf(drawable.SortingLayerId);
        drawable.KeptDepth = drawable.SortDepth;
        drawable.KeepDrawData();
        File(drawable);
    }

    private void Log(Drawable drawable)
    {
        if (drawable.InChangeLog)
        {
            return;
        }

        if (_changes.Count == MAX_LOGGED_CHANGES)
        {
            StableVersion++;
            ForgetChanges();
            return;
        }

        drawable.InChangeLog = true;
        _changes.Add(drawable);
    }

    // A drawable moving inside its cells stays where it is filed; one that crosses into others leaves only the cells it
    // left and enters only those it entered.
    private void File(Drawable drawable)
    {
        if (!TryCellRange(drawable.KeptBounds, out var x0, out var y0, out var x1, out var y1) || (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MAX_CELLS_PER_DRAWABLE)
        {
            if (drawable.Filing != DrawableFiling.Large)
            {
                Unfile(drawable);
                drawable.Filing = DrawableFiling.Large;
                _large.Add(drawable);
            }

            return;
        }

        var range = (x0, y0, x1, y1);
        var before = drawable.Filing == DrawableFiling.Cells ? drawable.CellRange : s_noCells;
        if (before == range)
        {
            return;
        }

        if (drawable.Filing == DrawableFiling.Large)
        {
            Unfile(drawable);
        }

        LeaveCells(drawable, before, range);
        drawable.Filing = DrawableFiling.Cells;
        drawable.CellRange = range;
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                if (InRange(before, x, y))
                {
                    continue;
                }

                var key = CellKey(x, y);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    _cells[key] = cell = new List<Drawable>();
                }

                cell.Add(drawable);
            }
        }
    }

    private void Unfile(Drawable drawable)
    {
        if (drawable.Filing == DrawableFiling.Large)
        {
            _large.Remove(drawable);
        }
        else if (drawable.Filing == DrawableFiling.Cells)
        {
            LeaveCells(drawable, drawable.CellRange, s_noCells);
        }

        drawable.Filing = DrawableFiling.None;
    }

    // Out of the cells of the range, but those it still covers.
    private void LeaveCells(Drawable drawable, (int X0, int Y0, int X1, int Y1) range, (int X0, int Y0, int X1, int Y1) stays)
    {
        for (var x = range.X0; x <= range.X1; x++)
        {
            for (var y = range.Y0; y <= range.Y1; y++)
            {
                if (!InRange(stays, x, y) && _cells.TryGetValue(CellKey(x, y), out var cell))
                {
                    RemoveSwapped(cell, drawable);
                }
            }
        }
    }

    private static bool InRange((int X0, int Y0, int X1, int Y1) range, int x, int y) => x >= range.X0 && x <= range.X1 && y >= range.Y0 && y <= range.Y1;

    // A cell's order does not matter: what a view finds is sorted by key. A cell holds a few hundred drawables at the
    // caps, so it is searched by reference, not through a virtual Equals per element.
    private static void RemoveSwapped(List<Drawable> cell, Drawable drawable)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cell);
        for (var at = items.Length - 1; at >= 0; at--)
        {
            if (ReferenceEquals(items[at], drawable))
            {
                items[at] = items[^1];
                cell.RemoveAt(items.Length - 1);
                return;
            }
        }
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
