using Newtonsoft.Json;

namespace Trov.Inventory;

/// <summary>
/// The tracker's whole state. The maps are the working form; the two lists are what is saved, filled from the maps
/// before a write and turned back into the maps after a read.
/// </summary>
public sealed partial class ItemsState
{
    public List<Item> items = new();
    public List<Item> itemsToRestore = new();

    [JsonIgnore]
    internal Dictionary<string, Item> HashedItems { get; private set; } = new(StringComparer.Ordinal);

    [JsonIgnore]
    internal Dictionary<string, Dictionary<string, Item>> ItemsToRestoreForScenes { get; private set; } = new(StringComparer.Ordinal);

    [JsonIgnore]
    public bool IsDirty { get; set; }

    public void FillListsFromHashedValues()
    {
        items = HashedItems.Values.ToList();
        itemsToRestore = ItemsToRestoreForScenes.Values.SelectMany(scene => scene.Values).ToList();
    }

    public void FillHashedValues()
    {
        HashedItems = new Dictionary<string, Item>(StringComparer.Ordinal);
        ItemsToRestoreForScenes = new Dictionary<string, Dictionary<string, Item>>(StringComparer.Ordinal);
        foreach (var item in items ?? [])
        {
            if (!string.IsNullOrEmpty(item?.sceneGuid))
            {
                HashedItems[item.sceneGuid] = item;
            }
        }

        foreach (var item in itemsToRestore ?? [])
        {
            if (!string.IsNullOrEmpty(item?.sceneGuid))
            {
                GetOrAddRestoreMap(item.sceneName)[item.sceneGuid] = item;
            }
        }
    }

    internal Dictionary<string, Item> GetOrAddRestoreMap(string sceneName)
    {
        if (!ItemsToRestoreForScenes.TryGetValue(sceneName ?? string.Empty, out var map))
        {
            ItemsToRestoreForScenes[sceneName ?? string.Empty] = map = new Dictionary<string, Item>(StringComparer.Ordinal);
        }

        return map;
    }
}
