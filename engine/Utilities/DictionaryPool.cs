namespace Engine;

/// <summary>Reusable dictionaries (default key comparer) for scratch work.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private static readonly string s_poolName = $"DictionaryPool<{typeof(TKey).Name}, {typeof(TValue).Name}>";
    private static readonly Action<Dictionary<TKey, TValue>> s_clear = static d => d.Clear();

    /// <summary>An empty dictionary; give it back with <see cref="Release"/> when done.</summary>
    public static Dictionary<TKey, TValue> Get() => CollectionPool<Dictionary<TKey, TValue>>.Get();

    /// <summary>Clears the dictionary and keeps it for the next <see cref="Get"/>; do not use it afterwards.</summary>
    public static void Release(Dictionary<TKey, TValue> dictionary) => CollectionPool<Dictionary<TKey, TValue>>.Release(dictionary, s_clear, s_poolName);
}
