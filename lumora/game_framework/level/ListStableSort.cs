using System.Buffers;

namespace Trov.Level;

/// <summary>
/// A stable sort of a list in place that allocates nothing: a list already in order (the consumer registry keeps
/// the order of the last drop) costs one pass; otherwise a merge sort runs over pooled buffers.
/// </summary>
internal static class ListStableSort
{
    private const int INSERTION_SORT_LIMIT = 16;

    public static void Sort<T>(List<T> list, Comparison<T> comparison)
    {
        var count = list.Count;
        if (count < 2 || IsSorted(list, comparison))
        {
            return;
        }

        if (count <= INSERTION_SORT_LIMIT)
        {
            InsertionSort(list, comparison);
            return;
        }

        var source = ArrayPool<T>.Shared.Rent(count);
        var target = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(source);
        for (var width = 1; width < count; width *= 2)
        {
            for (var left = 0; left < count; left += 2 * width)
            {
                Merge(source, target, left, Math.Min(left + width, count), Math.Min(left + 2 * width, count), comparison);
            }

            (source, target) = (target, source);
        }

        for (var i = 0; i < count; i++)
        {
            list[i] = source[i];
        }

        ArrayPool<T>.Shared.Return(source, clearArray: true);
        ArrayPool<T>.Shared.Return(target, clearArray: true);
    }

    private static bool IsSorted<T>(List<T> list, Comparison<T> comparison)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (comparison(list[i - 1], list[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static void InsertionSort<T>(List<T> list, Comparison<T> comparison)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var value = list[i];
            var j = i - 1;
            while (j >= 0 && comparison(list[j], value) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = value;
        }
    }

    // The left run wins ties, which keeps the sort stable.
    private static void Merge<T>(T[] source, T[] target, int left, int middle, int right, Comparison<T> comparison)
    {
        int i = left, j = middle, k = left;
        while (i < middle && j < right)
        {
            target[k++] = comparison(source[j], source[i]) < 0 ? source[j++] : source[i++];
        }

        while (i < middle)
        {
            target[k++] = source[i++];
        }

        while (j < right)
        {
            target[k++] = source[j++];
        }
    }
}
