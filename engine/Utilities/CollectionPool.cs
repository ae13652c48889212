namespace Engine;

/// <summary>
/// The shared store behind the collection pools: hands out a kept instance or a new one, takes instances back cleared,
/// and refuses one that is already back (a double release would hand the same instance to two users).
/// </summary>
internal sealed class CollectionPool<TCollection>
    where TCollection : class, new()
{
    /// <summary>Instances kept beyond this are left to the collector, so a burst does not hold memory for good.</summary>
    private const int MAX_KEPT = 128;

    private readonly Stack<TCollection> _free = new();
    private readonly HashSet<TCollection> _freeSet = new(ReferenceEqualityComparer.Instance);
    private readonly Action<TCollection> _clear;
    private readonly string _poolName;
    private readonly object _gate = new();

    internal CollectionPool(Action<TCollection> clear, string poolName)
    {
        _clear = clear;
        _poolName = poolName;
    }

    internal TCollection Get()
    {
        lock (_gate)
        {
            if (_free.TryPop(out var collection))
            {
                _freeSet.Remove(collection);
                return collection;
            }
        }

        return new TCollection();
    }

    internal void Release(TCollection? collection)
    {
        if (collection is null)
        {
            Log.Error($"{_poolName}.Release: the collection is null");
            return;
        }

        lock (_gate)
        {
            if (!_freeSet.Contains(collection))
            {
                _clear(collection);
                if (_free.Count < MAX_KEPT)
                {
                    _free.Push(collection);
                    _freeSet.Add(collection);
                }

                return;
            }
        }

        Log.Error($"{_poolName}.Release: this collection was already released; the second release is ignored");
    }
}
