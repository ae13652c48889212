using Engine;
using Engine.Serialization;

namespace KelmCore.RemoteAssetsGC;

/// <summary>Which local asset names each user key still needs; stored as a list of items, worked on as a table of sets.</summary>
[Serializable]
public sealed class RemoteAssetsGCData : IFieldJsonCallbacks
{
    [Saved]
    private List<Item>? _items = new();

    /// <summary>The working form: key to the asset names it needs.</summary>
    public Dictionary<string, HashSet<string>> HashedData { get; private set; } = new(StringComparer.Ordinal);

    public void OnBeforeSerialize()
    {
        _items = new List<Item>(HashedData.Count);
        foreach (var (key, names) in HashedData)
        {
            _items.Add(new Item { key = key, assetsNames = new List<string>(names) });
        }
    }

    public void OnAfterDeserialize()
    {
        if (_items is null || _items.Count == 0)
        {
            _items = null;
            return;
        }

        HashedData = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var item in _items)
        {
            if (string.IsNullOrEmpty(item.key))
            {
                continue;
            }

            // A later item of the same key replaces an earlier one.
            HashedData[item.key] = new HashSet<string>(item.assetsNames ?? new List<string>(), StringComparer.Ordinal);
        }

        _items = null;
    }

    [Serializable]
    public sealed class Item
    {
        public string key = string.Empty;
        public List<string>? assetsNames = new();
    }
}
