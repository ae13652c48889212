namespace Trov.Level;

public static partial class LevelQuery
{
    // Reused by every drop: one entry per candidate, and one per undroppable area joining them. The keys hold no
    // reference, so a sort moves plain values; the consumers are put in their new places afterwards from a copy.
    private static QueryPlace[] s_places = new QueryPlace[64];
    private static QueryPlace[] s_joiningPlaces = new QueryPlace[16];
    private static ILevelConsumer[] s_unsorted = new ILevelConsumer[64];

    /// <summary>
    /// Puts <paramref name="candidates"/> in the order of <see cref="CreateComparer"/> around <paramref name="item"/>, each
    /// consumer's keys taken once instead of at every comparison and equal ones keeping their order; a list already in
    /// order (the registry keeps the last drop's) is only looked at. A consumer without a transform ties with any
    /// other there, which no key can say, so such a list is sorted through the comparer.
    /// </summary>
    private static void SortForDrop(List<ILevelConsumer> candidates, Engine.Transform item)
    {
        KeyAndSort(candidates, item);
        s_places.AsSpan(0, candidates.Count).Clear();
    }

    /// <summary>
    /// Sorts <paramref name="registry"/> as <see cref="SortForDrop"/> does and returns the list of the drop: the registry
    /// followed by <paramref name="joining"/>, in the order a stable sort of the two one after the other gives. The
    /// registry's keys serve the merge, so only the joining ones are keyed anew; <paramref name="joining"/> is reused
    /// as the result.
    /// </summary>
    private static List<ILevelConsumer> SortJoinedForDrop(List<ILevelConsumer> registry, List<ILevelConsumer> joining, Engine.Transform item)
    {
        var count = registry.Count;
        var extra = joining.Count;
        if (s_joiningPlaces.Length < extra)
        {
            s_joiningPlaces = new QueryPlace[Math.Max(extra, s_joiningPlaces.Length * 2)];
        }

        var keyed = KeyAndSort(registry, item);
        var places = s_places.AsSpan(0, count);
        var added = s_joiningPlaces.AsSpan(0, extra);
        var x = item.Position.X;
        for (var j = 0; keyed && j < extra; j++)
        {
            keyed = QueryPlace.TryOf(joining[j], x, count + j, out added[j]);
        }

        if (!keyed)
        {
            places.Clear();
            added.Clear();
            joining.InsertRange(0, registry);
            SortForDrop(joining, item);
            return joining;
        }

        // A registry entry wins an exact tie: it stands before every joining one in the list sorted whole.
        added.Sort();
        var unsorted = Unsorted(extra);
        joining.CopyTo(unsorted);
        joining.Clear();
        int r = 0, a = 0;
        while (r < count || a < extra)
        {
            var takeRegistry = a == extra || (r < count && places[r].CompareTo(added[a]) <= 0);
            joining.Add(takeRegistry ? registry[r++] : unsorted[added[a++].Index - count]);
        }

        places.Clear();
        added.Clear();
        unsorted.Clear();
        return joining;
    }

    /// <summary>Sorts as <see cref="SortForDrop"/> does, leaving the keys in <see cref="s_places"/> in the new order; false when sorted through the comparer instead.</summary>
    private static bool KeyAndSort(List<ILevelConsumer> candidates, Engine.Transform item)
    {
        var count = candidates.Count;
        if (s_places.Length < count)
        {
            s_places = new QueryPlace[Math.Max(count, s_places.Length * 2)];
        }

        var places = s_places.AsSpan(0, count);
        var x = item.Position.X;
        var inOrder = true;
        for (var i = 0; i < count; i++)
        {
            if (!QueryPlace.TryOf(candidates[i], x, i, out places[i]))
            {
                places.Clear();
                ListStableSort.Sort(candidates, CreateComparer(item));
                return false;
            }

            inOrder &= i == 0 || places[i - 1].CompareTo(places[i]) <= 0;
        }

        if (!inOrder)
        {
            places.Sort();
            var unsorted = Unsorted(count);
            candidates.CopyTo(unsorted);
            for (var i = 0; i < count; i++)
            {
                candidates[i] = unsorted[places[i].Index];
            }

            unsorted.Clear();
        }

        return true;
    }

    private static Span<ILevelConsumer> Unsorted(int count)
    {
        if (s_unsorted.Length < count)
        {
            s_unsorted = new ILevelConsumer[Math.Max(count, s_unsorted.Length * 2)];
        }

        return s_unsorted.AsSpan(0, count);
    }

    /// <summary>One candidate's keys in query order, its place in the list last breaking ties.</summary>
    private readonly struct QueryPlace : IComparable<QueryPlace>
    {
        private readonly long _orderForY;
        private readonly int _group;
        private readonly int _priority;
        private readonly int _kind;
        private readonly float _distance;

        private QueryPlace(int group, long orderForY, int priority, int kind, float distance, int index)
        {
            _group = group;
            _orderForY = orderForY;
            _priority = priority;
            _kind = kind;
            _distance = distance;
            Index = index;
        }

        /// <summary>The candidate's place in the list it was keyed from.</summary>
        public int Index { get; }

        // Owned ones drawn in front first, then owned ones without a sorting element, then free-standing ones; kill
        // areas before the others and undroppable areas after them.
        public static bool TryOf(ILevelConsumer consumer, float x, int index, out QueryPlace place)
        {
            var transform = consumer.GetTransform();
            if (transform is null)
            {
                place = default;
                return false;
            }

            var group = 2;
            var orderForY = 0L;
            if (consumer.GetEntity() is not null)
            {
                var element = consumer.GetSortingElement();
                group = element is null ? 1 : 0;
                orderForY = element?.GetSortingOrderForY() ?? 0L;
            }

            var kind = (consumer is LevelKillArea ? 0 : 2) + (consumer is LevelUndroppableArea ? 1 : 0);
            place = new QueryPlace(group, orderForY, consumer.GetSortPriority(), kind, MathF.Abs(transform.Position.X - x), index);
            return true;
        }

        public int CompareTo(QueryPlace other)
        {
            var order = _group.CompareTo(other._group);
            if (order == 0 && _group == 0)
            {
                order = other._orderForY.CompareTo(_orderForY);
            }

            if (order == 0)
            {
                order = other._priority.CompareTo(_priority);
            }

            if (order == 0)
            {
                order = _kind.CompareTo(other._kind);
            }

            if (order == 0)
            {
                order = _distance.CompareTo(other._distance);
            }

            return order != 0 ? order : Index.CompareTo(other.Index);
        }
    }
}
