using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Trov.Inventory;

/// <summary>The pack table that ships with the game: which item templates belong to which pack, with lookups both ways.</summary>
public sealed partial class InventoryBuildData
{
    public const string RESOURCE_PATH = "Inventory/InventoryBuildData";

    public PackToItems packToItems = new();

    [JsonIgnore]
    private Dictionary<string, HashSet<string>> _hashedPacksToItemsMap = new(StringComparer.Ordinal);

    [JsonIgnore]
    private Dictionary<string, string> _hashedItemsToPackGuid = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, HashSet<string>> HashedPacksToItemsMap => _hashedPacksToItemsMap;

    public bool TryGetPackItems(string? packGuid, out HashSet<string>? items)
    {
        items = null;
        return !string.IsNullOrWhiteSpace(packGuid) && _hashedPacksToItemsMap.TryGetValue(packGuid, out items);
    }

    public bool TryGetPackPrefabGuid(string? itemGuid, out string? packGuid)
    {
        packGuid = null;
        return !string.IsNullOrWhiteSpace(itemGuid) && _hashedItemsToPackGuid.TryGetValue(itemGuid, out packGuid);
    }

    public bool ContainsItem(string? itemGuid) => TryGetPackPrefabGuid(itemGuid, out _);

    /// <summary>Builds the lookups: a later pack of the same guid replaces the earlier set; an item of several packs maps to the first.</summary>
    public void FillHashsedData()
    {
        _hashedPacksToItemsMap = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        _hashedItemsToPackGuid = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pack in packToItems?.packs ?? [])
        {
            if (pack is null || string.IsNullOrEmpty(pack.guid))
            {
                continue;
            }

            var items = (pack.items ?? []).Where(item => !string.IsNullOrEmpty(item)).ToList();
            _hashedPacksToItemsMap[pack.guid] = new HashSet<string>(items, StringComparer.Ordinal);
            foreach (var item in items)
            {
                _hashedItemsToPackGuid.TryAdd(item, pack.guid);
            }
        }
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => FillHashsedData();
}
