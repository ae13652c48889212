using Engine;
using Engine.Resources;
using KelmCore;
using Trov.Json;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// A catalogue of the level maker (or of the user-built zones): a tree of categories whose leaves name packs, and
/// one text per pack with its items. Parsed once, on first use. The saved world also asks it what a pack holds and
/// whether a template is offered at all; the plain pack list of older data still answers those two questions.
/// </summary>
public sealed partial class LevelMakerItemsCategoriesData
{
    public const string RESOURCES_PATH_PREFIX = "LevelMaker/LevelMakerItemsCategoriesData_";
    public const string LEVEL_MAKER_PATH = "LevelMaker/LevelMakerItemsCategories";
    public const string UGC_PATH = "UGC/UGCItemsCategories";

    private static readonly RunLocal<Dictionary<LevelMakerItemsCategoriesType, LevelMakerItemsCategoriesData>> s_data = new(static () => new());

    public List<Pack> packs = new();

    /// <summary>The category tree's JSON text.</summary>
    public TextAsset? _itemsCategoriesTextAsset;

    /// <summary>One JSON text per pack; each text's name is the pack's key.</summary>
    public List<TextAsset> _itemsPacksTextAssets = new();

    private readonly HashSet<string> _hashedPrefabGuids = new();
    private AllData? _parsedData;

    public string Name { get; set; } = nameof(LevelMakerItemsCategoriesData);

    /// <summary>The catalogue of that kind, loaded on first use and kept; an empty one when none ships.</summary>
    public static LevelMakerItemsCategoriesData GetData(LevelMakerItemsCategoriesType type)
    {
        var all = s_data.Value;
        if (all.TryGetValue(type, out var data))
        {
            return data;
        }

        if (type is not (LevelMakerItemsCategoriesType.LevelMaker or LevelMakerItemsCategoriesType.UGC))
        {
            Log.Error($"No case found for dataType[{type}]");
            return new LevelMakerItemsCategoriesData();
        }

        var path = type == LevelMakerItemsCategoriesType.LevelMaker ? LEVEL_MAKER_PATH : UGC_PATH;
        var legacy = RESOURCES_PATH_PREFIX + type;
        data = Resources.Exists(path) ? Utils.LoadFromResources<LevelMakerItemsCategoriesData>(path)
            : Resources.Exists(legacy) ? Utils.LoadFromResources<LevelMakerItemsCategoriesData>(legacy) : null;
        all[type] = data ??= new LevelMakerItemsCategoriesData();
        return data;
    }

    public AllData GetParsedData()
    {
        EnsureData();
        return _parsedData!;
    }

    public bool IsMenuContainsPack(string? packName)
    {
        EnsureData();
        return packName is not null && _parsedData!.packs.ContainsKey(packName);
    }

    public bool IsMenuContainsPrefab(string? prefabGuid)
    {
        EnsureData();
        return !string.IsNullOrEmpty(prefabGuid)
               && (_hashedPrefabGuids.Contains(prefabGuid) || (packs ?? []).Any(pack => pack?.items?.Any(name => PrefabGuidPaths.GetPrefabGuidFromName(name, logError: false) == prefabGuid) == true));
    }

    /// <summary>The template guids of the pack's items in file order; false when the catalogue has no such pack.</summary>
    public bool TryGetPrefabsInPack(string? packName, out List<string>? prefabGuids)
    {
        EnsureData();
        prefabGuids = null;
        if (packName is not null && _parsedData!.packs.TryGetValue(packName, out var parsed))
        {
            prefabGuids = new List<string>(parsed.prefabDatas.Count);
            prefabGuids.AddRange(parsed.prefabDatas.Select(item => PrefabGuidPaths.GetPrefabGuidFromName(item.prefabName, logError: true)));
            return true;
        }

        if ((packs ?? []).FirstOrDefault(pack => pack is not null && pack.name == packName) is not { } found)
        {
            return false;
        }

        prefabGuids = (found.items ?? []).Select(name => PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true)).Where(guid => guid.Length > 0).ToList();
        return true;
    }

    /// <summary>Parses the tree and the packs once; a tree that does not parse leaves the catalogue without packs.</summary>
    public void EnsureData()
    {
        if (_parsedData is not null)
        {
            return;
        }

        _parsedData = new AllData();
        if (_itemsCategoriesTextAsset is null)
        {
            return;
        }

        if (!TrovJson.TryDeserialize(_itemsCategoriesTextAsset.Text, out AllData.Node? root) || root is null)
        {
            Log.Error($"{Name}: Failed to get data!");
            return;
        }

        _parsedData.rootNode = root;
        _parsedData.FillMissingData();
        foreach (var asset in _itemsPacksTextAssets)
        {
            if (!TrovJson.TryDeserialize(asset.Text, out CategoryData? pack) || pack is null)
            {
                continue;
            }

            _parsedData.packs[asset.Name] = pack;
            foreach (var item in pack.prefabDatas ?? [])
            {
                _hashedPrefabGuids.Add(PrefabGuidPaths.GetPrefabGuidFromName(item.prefabName, logError: true));
            }
        }
    }
}
