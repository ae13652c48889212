using Engine;
using Engine.Resources;
using KelmCore;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// A catalogue of the level maker (or of the user-built zones): its packs, each naming the templates it offers. The
/// least the saved world asks of it: what a pack holds, and whether a template is offered at all.
/// </summary>
public sealed partial class LevelMakerItemsCategoriesData
{
    public const string RESOURCES_PATH_PREFIX = "LevelMaker/LevelMakerItemsCategoriesData_";

    private static readonly RunLocal<Dictionary<LevelMakerItemsCategoriesType, LevelMakerItemsCategoriesData>> s_data = new(static () => new());

    public List<Pack> packs = new();

    /// <summary>The catalogue of that kind, loaded on first use and kept; an empty one when none ships.</summary>
    public static LevelMakerItemsCategoriesData GetData(LevelMakerItemsCategoriesType type)
    {
        var all = s_data.Value;
        if (!all.TryGetValue(type, out var data))
        {
            var path = RESOURCES_PATH_PREFIX + type;
            all[type] = data = (Resources.Exists(path) ? Utils.LoadFromResources<LevelMakerItemsCategoriesData>(path) : null) ?? new LevelMakerItemsCategoriesData();
        }

        return data;
    }

    public bool IsMenuContainsPrefab(string? prefabGuid) =>
        !string.IsNullOrEmpty(prefabGuid) && (packs ?? []).Any(pack => pack?.items?.Any(name => PrefabGuidPaths.GetPrefabGuidFromName(name, logError: false) == prefabGuid) == true);

    /// <summary>The template guids of the pack's items, through the template table; false when the catalogue has no such pack.</summary>
    public bool TryGetPrefabsInPack(string? packName, out List<string>? prefabGuids)
    {
        prefabGuids = null;
        if ((packs ?? []).FirstOrDefault(pack => pack is not null && pack.name == packName) is not { } found)
        {
            return false;
        }

        prefabGuids = (found.items ?? []).Select(name => PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true)).Where(guid => guid.Length > 0).ToList();
        return true;
    }
}
