namespace Engine;

/// <summary>Reusable lists for code that needs a scratch list per call: <c>using var list = ListPool&lt;T&gt;.Rent();</c>.</summary>
public static class ListPool<T>
{
    private static readonly string s_poolName = $"ListPool<{typeof(T).Name}>";
    private static readonly Action<List<T>> s_clear = static c => c.Clear();

    /// <summary>An empty list; give it back with <see cref="Release"/> when done.</summary>
    public static List<T> Get() => CollectionPool<List<T>>.Get();

    /// <summary>Clears the list and keeps it for the next <see cref="Get"/>; do not use it afterwards.</summary>
    public static void Release(List<T> list) => CollectionPool<List<T>>.Release(list, s_clear, s_poolName);

    /// <summary>An empty list that goes back to the pool when the returned wrapper is disposed.</summary>
    public static PooledList<T> Rent() => new(CollectionPool<List<T>>.Get());
}
