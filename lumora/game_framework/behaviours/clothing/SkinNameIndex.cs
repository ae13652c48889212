namespace Trov.Level;

/// <summary>A map's entries by skin name, built on the first lookup; a later entry of the same skin replaces an earlier one.</summary>
public sealed class SkinNameIndex<T>
    where T : class
{
    private readonly Func<IEnumerable<T>> _entries;
    private readonly Func<T, string?> _skinOf;
    private Dictionary<string, T>? _bySkin;

    public SkinNameIndex(Func<IEnumerable<T>> entries, Func<T, string?> skinOf)
    {
        _entries = entries;
        _skinOf = skinOf;
    }

    public bool TryGet(string? skinName, out T? entry)
    {
        entry = null;
        if (string.IsNullOrEmpty(skinName))
        {
            return false;
        }

        if (_bySkin is null)
        {
            _bySkin = new Dictionary<string, T>(StringComparer.Ordinal);
            foreach (var item in _entries())
            {
                if (_skinOf(item) is { Length: > 0 } skin)
                {
                    _bySkin[skin] = item;
                }
            }
        }

        return _bySkin.TryGetValue(skinName, out entry);
    }
}
