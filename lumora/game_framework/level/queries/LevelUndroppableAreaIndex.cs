using Engine;
using Trov.Shapes;

namespace Trov.Level.Queries;

/// <summary>
/// The enabled undroppable areas filed by their horizontal extent in cells of world x, so that a drop looks only at
/// the areas under the item: a level holds about one per item, and a walk over all of them was most of a release.
/// An area reports every move of its object or of an ancestor, every new shape and every rewrite of its outline's
/// world data; the reported ones are measured and filed again at the next question, so the answer is the one a walk
/// over <see cref="LevelUndroppableArea.List"/> gives, in that list's order.
/// </summary>
public static class LevelUndroppableAreaIndex
{
    /// <summary>World units per cell: a power of two, so that cell borders fall where the division is exact.</summary>
    public const float CELL_WIDTH = 2f;

    /// <summary>An area wider than this many cells (a floor, a wall) is listed once and looked at by every question.</summary>
    private const int MAX_CELLS_PER_AREA = 32;

    // Beyond this an extent is not filed by cells: its cell numbers would not fit.
    private const float FAR = 1e6f;

    // Up to this many gathered areas are put in order one by one; more are sorted by key.
    private const int FEW_TO_SORT_IN_PLACE = 8;

    private static readonly RunLocal<Dictionary<int, List<LevelUndroppableArea>>> s_cells = new(static () => new());
    private static readonly RunLocal<List<LevelUndroppableArea>> s_wide = new(static () => new());
    private static readonly RunLocal<List<LevelUndroppableArea>> s_moved = new(static () => new());
    private static ListOrderKey[] s_orderKeys = new ListOrderKey[64];
    private static ILevelConsumer[] s_sorted = new ILevelConsumer[64];
    private static int s_visitStamp;
    private static long s_nextOrder;

    /// <summary>Files a newly enabled area; it stands last in the list's order, as it was appended there.</summary>
    public static void Add(LevelUndroppableArea area)
    {
        area.IndexOrder = ++s_nextOrder;
        area.IsIndexed = true;
        Moved(area);
    }

    public static void Remove(LevelUndroppableArea area)
    {
        Unfile(area);
        area.IsIndexed = false;
        if (area.IsIndexMoved)
        {
            // Otherwise a level left before its next drop would keep its moved areas, and their pictures, for the run.
            var moved = s_moved.Value;
            var at = moved.IndexOf(area);
            if (at >= 0)
            {
                moved[at] = moved[^1];
                moved.RemoveAt(moved.Count - 1);
            }

            area.IsIndexMoved = false;
        }
    }

    /// <summary>The area is measured and filed again at the next question.</summary>
    public static void Moved(LevelUndroppableArea area)
    {
        if (area.IsIndexed && !area.IsIndexMoved)
        {
            area.IsIndexMoved = true;
            s_moved.Value.Add(area);
        }
    }

    /// <summary>Takes the order of <paramref name="list"/> after it was sorted.</summary>
    public static void TakeOrder(List<LevelUndroppableArea> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i].IndexOrder = ++s_nextOrder;
        }
    }

    /// <summary>
    /// Appends to <paramref name="into"/> the live areas whose horizontal extent meets <paramref name="xBounds"/>, in
    /// the order of <see cref="LevelUndroppableArea.List"/>; without <paramref name="inListOrder"/> in no particular
    /// order, for a caller that sifts them first and then puts the rest in order (<see cref="PutInListOrder"/>).
    /// </summary>
    public static void GatherUnder(Bounds1D xBounds, List<ILevelConsumer> into, bool inListOrder = true)
    {
        MendMoved();
        var first = into.Count;
        var stamp = ++s_visitStamp;
        foreach (var area in s_wide.Value)
        {
            Offer(area, xBounds, stamp, into);
        }

        if (TryGetCells(xBounds, out var low, out var high) && (long)high - low < s_cells.Value.Count)
        {
            for (var cell = low; cell <= high; cell++)
            {
                if (s_cells.Value.TryGetValue(cell, out var areas))
                {
                    foreach (var area in areas)
                    {
                        Offer(area, xBounds, stamp, into);
                    }
                }
            }
        }
        else
        {
            // Wider than the filed cells, or no cells of its own: every filed area is looked at.
            foreach (var areas in s_cells.Value.Values)
            {
                foreach (var area in areas)
                {
                    Offer(area, xBounds, stamp, into);
                }
            }
        }

        if (inListOrder)
        {
            SortByListOrder(into, first);
        }
    }

    /// <summary>Puts the gathered areas of <paramref name="into"/> from <paramref name="first"/> on in the list's order.</summary>
    public static void PutInListOrder(List<ILevelConsumer> into, int first = 0) => SortByListOrder(into, first);

    private static void Offer(LevelUndroppableArea area, Bounds1D xBounds, int stamp, List<ILevelConsumer> into)
    {
        // An area spanning several cells is met once.
        if (area.IndexVisit == stamp)
        {
            return;
        }

        area.IndexVisit = stamp;
        if (area.IndexXBounds.Intersects(xBounds) && area.IsAlive())
        {
            into.Add(area);
        }
    }

    private static void MendMoved()
    {
        // By index: measuring an area refreshes its outline, which reports it again and may move others.
        var moved = s_moved.Value;
        for (var i = 0; i < moved.Count; i++)
        {
            var area = moved[i];
            area.IsIndexMoved = false;
            if (area.IsIndexed)
            {
                File(area, area.GetWorldXBounds());
            }
        }

        moved.Clear();
    }

    private static void File(LevelUndroppableArea area, Bounds1D xBounds)
    {
        area.IndexXBounds = xBounds;
        var isWide = !TryGetCells(xBounds, out var low, out var high) || high - low >= MAX_CELLS_PER_AREA;
        if (area.IsIndexFiled && area.IsIndexWide == isWide && (isWide || (area.IndexLowCell == low && area.IndexHighCell == high)))
        {
            return;
        }

        Unfile(area);
        area.IsIndexFiled = true;
        area.IsIndexWide = isWide;
        if (isWide)
        {
            area.IndexWideSlot = s_wide.Value.Count;
            s_wide.Value.Add(area);
            return;
        }

        area.IndexLowCell = low;
        area.IndexHighCell = high;
        if (area.IndexCellSlots.Length < high - low + 1)
        {
            area.IndexCellSlots = new int[high - low + 1];
        }

        for (var cell = low; cell <= high; cell++)
        {
            if (!s_cells.Value.TryGetValue(cell, out var areas))
            {
                areas = new List<LevelUndroppableArea>();
                s_cells.Value.Add(cell, areas);
            }

            area.IndexCellSlots[cell - low] = areas.Count;
            areas.Add(area);
        }
    }

    private static void Unfile(LevelUndroppableArea area)
    {
        if (!area.IsIndexFiled)
        {
            return;
        }

        area.IsIndexFiled = false;
        if (area.IsIndexWide)
        {
            var last = RemoveSwapped(s_wide.Value, area.IndexWideSlot);
            if (last is not null)
            {
                last.IndexWideSlot = area.IndexWideSlot;
            }

            return;
        }

        for (var cell = area.IndexLowCell; cell <= area.IndexHighCell; cell++)
        {
            if (s_cells.Value.TryGetValue(cell, out var areas))
            {
                var slot = area.IndexCellSlots[cell - area.IndexLowCell];
                var last = RemoveSwapped(areas, slot);
                if (last is not null)
                {
                    last.IndexCellSlots[cell - last.IndexLowCell] = slot;
                }

                if (areas.Count == 0)
                {
                    s_cells.Value.Remove(cell);
                }
            }
        }
    }

    // The cells' own order does not matter: what is gathered is put in the list's order. The list's last area takes
    // the freed slot; it is returned (null when the removed one was last) so that it learns its new place.
    private static LevelUndroppableArea? RemoveSwapped(List<LevelUndroppableArea> areas, int slot)
    {
        var lastSlot = areas.Count - 1;
        var last = areas[lastSlot];
        areas[slot] = last;
        areas.RemoveAt(lastSlot);
        return slot == lastSlot ? null : last;
    }

    // The cells an extent covers; false for one that cannot be filed by cells (reversed, not finite, too far out),
    // which must then be compared with everything.
    private static bool TryGetCells(Bounds1D xBounds, out int low, out int high)
    {
        low = 0;
        high = 0;
        if (!(xBounds.min <= xBounds.max) || !(xBounds.min > -FAR) || !(xBounds.max < FAR))
        {
            return false;
        }

        low = (int)MathF.Floor(xBounds.min / CELL_WIDTH);
        high = (int)MathF.Floor(xBounds.max / CELL_WIDTH);
        return true;
    }

    // The cells hand over their areas in no particular order, and under a wide base (a ride's seat over a level's
    // worth of items) they are dozens: an insertion sort would move each one past most of the others. A few are put
    // in place one by one; more are sorted by their keys, their place as gathered settling ties as the insertion did.
    private static void SortByListOrder(List<ILevelConsumer> into, int first)
    {
        var count = into.Count - first;
        if (count <= FEW_TO_SORT_IN_PLACE)
        {
            InsertionSortByListOrder(into, first);
            return;
        }

        if (s_orderKeys.Length < count)
        {
            s_orderKeys = new ListOrderKey[Math.Max(count, s_orderKeys.Length * 2)];
            s_sorted = new ILevelConsumer[s_orderKeys.Length];
        }

        var keys = s_orderKeys.AsSpan(0, count);
        var inOrder = true;
        for (var i = 0; i < count; i++)
        {
            keys[i] = new ListOrderKey(((LevelUndroppableArea)into[first + i]).IndexOrder, i);
            inOrder &= i == 0 || keys[i - 1].CompareTo(keys[i]) < 0;
        }

        if (inOrder)
        {
            return;
        }

        keys.Sort();
        var sorted = s_sorted.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            sorted[i] = into[first + keys[i].Index];
        }

        for (var i = 0; i < count; i++)
        {
            into[first + i] = sorted[i];
        }

        sorted.Clear();
    }

    private static void InsertionSortByListOrder(List<ILevelConsumer> into, int first)
    {
        for (var i = first + 1; i < into.Count; i++)
        {
            var area = (LevelUndroppableArea)into[i];
            var j = i - 1;
            while (j >= first && ((LevelUndroppableArea)into[j]).IndexOrder > area.IndexOrder)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = area;
        }
    }

    /// <summary>An area's place in the list's order, then its place as gathered.</summary>
    private readonly record struct ListOrderKey(long Order, int Index) : IComparable<ListOrderKey>
    {
        public int CompareTo(ListOrderKey other) => Order != other.Order ? Order.CompareTo(other.Order) : Index.CompareTo(other.Index);
    }
}
