namespace Engine;

/// <summary>
/// A list rented from <see cref="ListPool{T}"/> that returns itself when disposed, so a <c>using</c> declaration
/// cannot forget the release. Disposing a copy as well counts as a double release (logged, ignored).
/// </summary>
public readonly struct PooledList<T> : IDisposable
{
    internal PooledList(List<T> list)
    {
        List = list;
    }

    public List<T> List { get; }

    public static implicit operator List<T>(PooledList<T> pooled) => pooled.List;

    public void Dispose()
    {
        if (List is not null)
        {
            ListPool<T>.Release(List);
        }
    }
}
