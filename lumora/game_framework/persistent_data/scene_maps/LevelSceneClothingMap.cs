/*
 * Indexes the clothing of the location maps twice: by location and then skin name, and by skin
 * name alone. Both lookups read Current, whose tables LoadTables fills from the loaded maps. Skin
 * names are compared ordinally, so case matters.
 */
using Engine;

namespace Trov.PersistentData;

/// <summary>The clothing items each location holds by default, by skin name; also found by skin name over all locations.</summary>
public sealed partial class LevelSceneClothingMap
{
    public const string SCECNE_CLOTHING_MAP_PATH = "Level/SceneClothingMap/";

    private static readonly RunLocal<Tables> s_tables = new(LoadTables);

    public List<Clothing> clothings = new();

    public static void LoadDataIfNeeded() => _ = Current;

    /// <summary>
    /// Hands out the table's own dictionary, so a caller that changes it changes what later lookups
    /// see.
    /// </summary>
    public static bool TryGetClothings(string? sceneName, out Dictionary<string, Clothing>? clothings)
    {
        clothings = null;
        return !string.IsNullOrEmpty(sceneName) && Current.ClothingsForScenes.TryGetValue(sceneName, out clothings);
    }

    public static bool TryGetClothing(string? skinName, out Clothing? clothing)
    {
        clothing = null;
        return !string.IsNullOrEmpty(skinName) && Current.Clothings.TryGetValue(skinName, out clothing);
    }

    private static Tables Current => s_tables.Value;

    private sealed class Tables
    {
        public Dictionary<string, Dictionary<string, Clothing>> ClothingsForScenes { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Clothing> Clothings { get; } = new(StringComparer.Ordinal);
    }

    private static Tables LoadTables()
    {
        var tables = new Tables();
        foreach (var (sceneName, map) in SceneMapAssets.LoadAll<LevelSceneClothingMap>(SCECNE_CLOTHING_MAP_PATH))
        {
            foreach (var clothing in map.clothings ?? [])
            {
                if (clothing is null)
                {
                    continue;
                }

                // Made with the first non-null item, so a location without clothing has no entry
                // and the lookup returns false.
                if (!tables.ClothingsForScenes.TryGetValue(sceneName, out var bySkin))
                {
                    tables.ClothingsForScenes[sceneName] = bySkin = new Dictionary<string, Clothing>(StringComparer.Ordinal);
                }

                // A skin listed twice in one location keeps only its last entry, position
                // included.
                bySkin[clothing.skinName] = clothing;
                // Across locations the last loaded wins too, so TryGetClothing may give a position
                // from a different location than the caller has in mind.
                tables.Clothings[clothing.skinName] = clothing;
            }
        }

        return tables;
    }
}
