namespace Engine;

/// <summary>Reusable sets (default comparer) for scratch work.</summary>
public static class HashSetPool<T>
{
    private static readonly string s_poolName = $"HashSetPool<{typeof(T).Name}>";
    private static readonly Action<HashSet<T>> s_clear = static c => c.Clear();

    /// <summary>An empty set; give it back with <see cref="Release"/> when done.</summary>
    public static HashSet<T> Get() => CollectionPool<HashSet<T>>.Get();

    /// <summary>Clears the set and keeps it for the next <see cref="Get"/>; do not use it afterwards.</summary>
    public static void Release(HashSet<T> set) => CollectionPool<HashSet<T>>.Release(set, s_clear, s_poolName);
}
