using System.Buffers;

namespace Trov.Level;

public static partial class LevelConsumers
{
    private static OrderKey[] s_keys = [];

    /// <summary>
    /// Sorts stably in the order of <see cref="CompareConsumers"/>, asking each consumer for its entity, sorting
    /// element and priority once: a level's 2,500 outlines, some of them moved since the last drop, would otherwise be
    /// asked anew at every comparison of a merge sort. True when the order changed.
    /// </summary>
    public static bool SortStable<T>(List<T> list)
        where T : ILevelConsumer
    {
        var count = list.Count;
        if (count < 2)
        {
            return false;
        }

        if (s_keys.Length < count)
        {
            s_keys = new OrderKey[Math.Max(count, s_keys.Length * 2)];
        }

        var keys = s_keys.AsSpan(0, count);
        var inOrder = true;
        for (var i = 0; i < count; i++)
        {
            keys[i] = OrderKey.Of(list[i], i);
            inOrder &= i == 0 || keys[i - 1].CompareTo(keys[i]) <= 0;
        }

        if (!inOrder)
        {
            // The index settles ties, so the unstable span sort keeps equal consumers in their order.
            keys.Sort();
            var sorted = ArrayPool<T>.Shared.Rent(count);
            for (var i = 0; i < count; i++)
            {
                sorted[i] = list[keys[i].Index];
            }

            for (var i = 0; i < count; i++)
            {
                list[i] = sorted[i];
            }

            ArrayPool<T>.Shared.Return(sorted, clearArray: true);
        }

        keys.Clear();
        return !inOrder;
    }

    /// <summary><see cref="CompareConsumers"/> as a key: rank, then the order drawn in front, then priority, highest first.</summary>
    private readonly struct OrderKey : IComparable<OrderKey>
    {
        private readonly int _rank;
        private readonly long _order;
        private readonly int _priority;

        private OrderKey(int rank, long order, int priority, int index)
        {
            _rank = rank;
            _order = order;
            _priority = priority;
            Index = index;
        }

        public int Index { get; }

        // Owned with a sorting element, owned without one, free-standing.
        public static OrderKey Of(ILevelConsumer consumer, int index)
        {
            if (consumer.GetEntity() is null)
            {
                return new OrderKey(2, 0L, consumer.GetSortPriority(), index);
            }

            return consumer.GetSortingElement() is { } element
                ? new OrderKey(0, element.GetSortingOrderForY(), consumer.GetSortPriority(), index)
                : new OrderKey(1, 0L, consumer.GetSortPriority(), index);
        }

        public int CompareTo(OrderKey other)
        {
            if (_rank != other._rank)
            {
                return _rank.CompareTo(other._rank);
            }

            if (_order != other._order)
            {
                return other._order.CompareTo(_order);
            }

            return _priority != other._priority ? other._priority.CompareTo(_priority) : Index.CompareTo(other.Index);
        }
    }
}
