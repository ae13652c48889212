using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Skeletal;

/// <summary>
/// A renderer's page copies, by the page they stand in for. It counts its own changes, so a renderer that draws every
/// frame finds out with one comparison that none came, went or was replaced.
/// </summary>
public sealed class RigMaterialOverrides : IEnumerable<KeyValuePair<RigAtlasPage, RigMaterialOverride>>
{
    private readonly Dictionary<RigAtlasPage, RigMaterialOverride> _copies = new();
    private int _version;

    public int Count => _copies.Count;

    public IEnumerable<RigAtlasPage> Keys => _copies.Keys;

    public IEnumerable<RigMaterialOverride> Values => _copies.Values;

    /// <summary>Changes with every copy set or removed.</summary>
    internal int Version
    {
        get => _version;
        private set
        {
            _version = value;
            ChangedAction?.Invoke();
        }
    }

    /// <summary>Told of every copy set or removed while the renderer holding these sleeps.</summary>
    internal Action? ChangedAction { get; set; }

    public RigMaterialOverride this[RigAtlasPage page]
    {
        get => _copies[page];
        set
        {
            _copies[page] = value;
            Version++;
        }
    }

    public bool TryGetValue(RigAtlasPage page, [MaybeNullWhen(false)] out RigMaterialOverride copy) => _copies.TryGetValue(page, out copy);

    public bool ContainsKey(RigAtlasPage page) => _copies.ContainsKey(page);

    public bool Remove(RigAtlasPage page)
    {
        if (!_copies.Remove(page))
        {
            return false;
        }

        Version++;
        return true;
    }

    public void Clear()
    {
        if (_copies.Count > 0)
        {
            _copies.Clear();
            Version++;
        }
    }

    /// <summary>The copies as the dictionary's own enumerator, so walking them allocates nothing.</summary>
    public Dictionary<RigAtlasPage, RigMaterialOverride>.Enumerator GetEnumerator() => _copies.GetEnumerator();

    IEnumerator<KeyValuePair<RigAtlasPage, RigMaterialOverride>> IEnumerable<KeyValuePair<RigAtlasPage, RigMaterialOverride>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
