namespace Trov.Level;

public static partial class LevelQuery
{
    // Reused by every drop: one entry per candidate.
    private static QueryPlace[] s_places = new QueryPlace[64];

    /// <summary>
    /// Puts <paramref name="candidates"/> in the order of <see cref="CreateComparer"/> around <paramref name="item"/>, each
    /// consumer's keys taken once instead of at every comparison and equal ones keeping their order; a list already in
    /// order (the registry keeps the last drop's) is only looked at. A consumer without a transform ties with any
    /// other there, which no key can say, so such a list is sorted through the comparer.
    /// </summary>
    private static void SortForDrop(List<ILevelConsumer> candidates, Engine.Transform item)
    {
        var count = candidates.Count;
        if (count < 2)
        {
            return;
        }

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
                return;
            }

            inOrder &= i == 0 || places[i - 1].CompareTo(places[i]) <= 0;
        }

        if (!inOrder)
        {
            places.Sort();
            for (var i = 0; i < count; i++)
            {
                candidates[i] = places[i].Consumer;
            }
        }

        places.Clear();
    }

    /// <summary>One candidate's keys in query order, its place in the list last breaking ties.</summary>
    private readonly struct QueryPlace : IComparable<QueryPlace>
    {
        private readonly int _group;
        private readonly long _orderForY;
        private readonly int _priority;
        private readonly int _kind;
        private readonly float _distance;
        private readonly int _index;

        private QueryPlace(ILevelConsumer consumer, int group, long orderForY, int priority, int kind, float distance, int index)
        {
            Consumer = consumer;
            _group = group;
            _orderForY = orderForY;
            _priority = priority;
            _kind = kind;
            _distance = distance;
            _index = index;
        }

        public ILevelConsumer Consumer { get; }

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
            place = new QueryPlace(consumer, group, orderForY, consumer.GetSortPriority(), kind, MathF.Abs(transform.Position.X - x), index);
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

            return order != 0 ? order : _index.CompareTo(other._index);
        }
    }
}
