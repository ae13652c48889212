using Engine;
using Engine.Resources;
using KelmCore;

namespace Game.Level;

/// <summary>The content packs that reach the player: each pack's template and the shipped bulk data of its items, if any.</summary>
public sealed partial class LevelStorePackMap
{
    public const string RESOURCE_PATH = "Packs/LevelStorePackMap";

    private static readonly RunLocal<LevelStorePackMap> s_maps = new(static () =>
        (Resources.Exists(RESOURCE_PATH) ? Utils.LoadFromResources<LevelStorePackMap>(RESOURCE_PATH) : null) ?? new LevelStorePackMap());

    public List<Entry> entries = new();

    public static bool TryGetPrefabGuidForStorePackType(StorePackType storePackType, out Entry? entry)
    {
        var map = s_maps.Value;
        entry = (map.entries ?? []).FirstOrDefault(e => e is not null && e.storePackType == storePackType);
        return entry is not null;
    }
}
