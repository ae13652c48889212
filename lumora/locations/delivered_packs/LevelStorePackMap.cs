using Engine;
using Engine.Resources;
using KelmCore;

namespace Game.Level;

/// <summary>The content packs that reach the player: each pack's template and the shipped bulk data of its items, if any.</summary>
public sealed partial class LevelStorePackMap
{
    public const string RESOURCE_PATH = "Store/LevelStorePackMap/LevelStorePackMap";

    private static readonly RunLocal<LevelStorePackMap> s_maps = new(static () =>
        (Resources.Exists(RESOURCE_PATH) ? Utils.LoadFromResources<LevelStorePackMap>(RESOURCE_PATH) : null) ?? new LevelStorePackMap());

    public List<Entry> entries = new();

    private Dictionary<StorePackType, Entry>? _hashedItems;

    public static LevelStorePackMap Get() => s_maps.Value;

    /// <summary>The pack's entry; of two entries for one pack the later one counts.</summary>
    public static bool TryGetPrefabGuidForStorePackType(StorePackType storePackType, out Entry? entry) =>
        s_maps.Value.TryGetPrefabGuidForStorePackTypeImplement(storePackType, out entry);

    public bool TryGetPrefabGuidForStorePackTypeImplement(StorePackType storePackType, out Entry? entry)
    {
        if (_hashedItems is null)
        {
            _hashedItems = new Dictionary<StorePackType, Entry>();
            foreach (var item in entries ?? [])
            {
                if (item is not null)
                {
                    _hashedItems[item.storePackType] = item;
                }
            }
        }

        return _hashedItems.TryGetValue(storePackType, out entry);
    }
}
