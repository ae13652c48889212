namespace Engine;

/// <summary>
/// The shared store behind the collection pools: hands out a kept instance or a new one, takes instances back cleared,
/// and refuses one that is already back (a double release would hand the same instance to two users). Each thread keeps
/// its own instances, so the main thread, which makes nearly every call, takes no lock, and a worker using a pool never
/// shares an instance with it; one got on a thread and given back on another stays with the second.
/// </summary>
internal static class CollectionPool<TCollection>
    where TCollection : class, new()
{
    /// <summary>Instances kept beyond this are left to the collector, so a burst does not hold memory for good.</summary>
    private const int MAX_KEPT = 128;

    private const int FIRST_CAPACITY = 8;

    [ThreadStatic]
    private static TCollection?[]? t_free;

    [ThreadStatic]
    private static int t_freeCount;

    internal static TCollection Get()
    {
        var free = t_free;
        var count = t_freeCount;
        if (free is null || count == 0)
        {
            return new TCollection();
        }

        count--;
        var collection = free[count]!;
        free[count] = null;
        t_freeCount = count;
        return collection;
    }

    internal static void Release(TCollection? collection, Action<TCollection> clear, string poolName)
    {
        if (collection is null)
        {
            Log.Error($"{poolName}.Release: the collection is null");
            return;
        }

        // A few are out at once, so the kept ones are few too: a look through them costs less than a hashed set.
        var free = t_free;
        var count = t_freeCount;
        for (var i = count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(free![i], collection))
            {
                Log.Error($"{poolName}.Release: this collection was already released; the second release is ignored");
                return;
            }
        }

        clear(collection);
        if (count == MAX_KEPT)
        {
            return;
        }

        if (free is null || count == free.Length)
        {
            Array.Resize(ref free, Math.Min(MAX_KEPT, Math.Max(FIRST_CAPACITY, count * 2)));
            t_free = free;
        }

        free[count] = collection;
        t_freeCount = count + 1;
    }
}
