namespace Engine;

/// <summary>Reusable lists for code that needs a scratch list per call: <c>using var list = ListPool&lt;T&gt;.Rent();</c>.</summary>
public static class ListPool<T>
{
    private static readonly CollectionPool<List<T>> s_pool = new(static l => l.Clear(), $"ListPool<{typeof(T).Name}>");

    /// <summary>An empty list; give it back with <see cref="Release"/> when done.</summary>
    public static List<T> Get() => s_pool.Get();

    /// <summary>Clears the list and keeps it for the next <see cref="Get"/>; do not use it afterwards.</summary>
    public static void Release(List<T> list) => s_pool.Release(list);

    /// <summary>An empty list that goes back to the pool when the returned wrapper is disposed.</summary>
    public static PooledList<T> Rent() => new(s_pool.Get());
}
