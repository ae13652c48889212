namespace Engine;

/// <summary>Reusable sets (default comparer) for scratch work.</summary>
public static class HashSetPool<T>
{
    private static readonly CollectionPool<HashSet<T>> s_pool = new(static s => s.Clear(), $"HashSetPool<{typeof(T).Name}>");

    /// <summary>An empty set; give it back with <see cref="Release"/> when done.</summary>
    public static HashSet<T> Get() => s_pool.Get();

    /// <summary>Clears the set and keeps it for the next <see cref="Get"/>; do not use it afterwards.</summary>
    public static void Release(HashSet<T> set) => s_pool.Release(set);
}
