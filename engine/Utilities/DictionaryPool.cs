namespace Engine;

/// <summary>Reusable dictionaries (default key comparer) for scratch work.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private static readonly CollectionPool<Dictionary<TKey, TValue>> s_pool =
        new(static d => d.Clear(), $"DictionaryPool<{typeof(TKey).Name}, {typeof(TValue).Name}>");

    /// <summary>An empty dictionary; give it back with <see cref="Release"/> when done.</summary>
    public static Dictionary<TKey, TValue> Get() => s_pool.Get();

    /// <summary>Clears the dictionary and keeps it for the next <see cref="Get"/>; do not use it afterwards.</summary>
    public static void Release(Dictionary<TKey, TValue> dictionary) => s_pool.Release(dictionary);
}
