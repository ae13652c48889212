using Engine;
using Engine.Resources;
using KelmCore;
using Trov.Avatars;
using Trov.Level;

namespace Trov.PersistentData;

/// <summary>A bulk data record that ships with the game as JSON text: a premade set of objects, spawned the way bulk files are.</summary>
public sealed class PDTextBulkData : EngineObject
{
    private const string CLOTHING_RECORD_KEY = nameof(LevelClothingItemPD);

    private readonly TextAsset? _textAsset;
    private readonly List<ClothingItemsBySpineType> _clothingItemsBySpineType;
    private SeparatedPDManager.BulkData? _bulkData;

    public PDTextBulkData(string name, TextAsset? textAsset, IEnumerable<ClothingItemsBySpineType>? clothingItemsBySpineType = null)
    {
        Name = name;
        _textAsset = textAsset;
        _clothingItemsBySpineType = clothingItemsBySpineType?.ToList() ?? new List<ClothingItemsBySpineType>();
    }

    /// <summary>The clothing records that ship with the asset, grouped by species.</summary>
    public IReadOnlyList<ClothingItemsBySpineType> ClothingItemsBySpineType => _clothingItemsBySpineType;

    /// <summary>The clothing records of the first group of <paramref name="spineType"/>; null when the asset has none.</summary>
    public List<LevelClothingItemPD>? GetClothingItemsPD(SpineType spineType) =>
        _clothingItemsBySpineType.FirstOrDefault(group => group.spineType == spineType)?.clothingPD;

    /// <summary>
    /// The skin names of the clothes the asset's record holds, by the species their templates dress ("/" written
    /// as "_"); a template that cannot be found is skipped.
    /// </summary>
    public bool TryClothingSkinNames(out Dictionary<SpineType, List<string>>? skinNames)
    {
        skinNames = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        skinNames = new Dictionary<SpineType, List<string>>();
        var speciesByTemplate = new Dictionary<string, SpineType?>(StringComparer.Ordinal);
        foreach (var item in data!.items.SelectMany(objectData => objectData.items ?? []))
        {
            foreach (var text in (item.sceneObjectsData ?? []).SelectMany(sceneObject => sceneObject.persistentDataList ?? []))
            {
                if (!RecordsJson.TryRead(text, Name ?? nameof(PDTextBulkData), out var records, out _) || !records.ContainsKey(CLOTHING_RECORD_KEY)
                    || !PDUtils.TryGetData<LevelClothingItemPD>(records, out var clothing, false) || clothing?.skinName is not { } skinName)
                {
                    continue;
                }

                if (!speciesByTemplate.TryGetValue(item.prefabGuid ?? string.Empty, out var species))
                {
                    species = ClothingSpeciesOf(item.prefabGuid);
                    speciesByTemplate[item.prefabGuid ?? string.Empty] = species;
                }

                if (species is { } spineType)
                {
                    if (!skinNames.TryGetValue(spineType, out var names))
                    {
                        skinNames[spineType] = names = new List<string>();
                    }

                    names.Add(skinName.Replace('/', '_'));
                }
            }
        }

        return true;
    }

    // The species a clothing template dresses, read off a copy built asleep so nothing of it joins the scene.
    private static SpineType? ClothingSpeciesOf(string? prefabGuid)
    {
        if (string.IsNullOrEmpty(prefabGuid) || PDUtils.GetPrefab(prefabGuid, logError: true) is not { } template)
        {
            return null;
        }

        var holder = new SceneObject("ClothingTemplateCopy");
        holder.SetActive(false);
        try
        {
            return template.Instantiate(holder.Transform)?.GetComponentInChildren<LevelClothingItem>(includeInactive: true)?.GetSpineType();
        }
        finally
        {
            Objects.DestroyImmediate(holder);
        }
    }

    /// <summary>The parsed record, kept once it has entries.</summary>
    public bool TryGetBulkData(out SeparatedPDManager.BulkData? data)
    {
        data = null;
        if (_bulkData is { items.Count: > 0 })
        {
            data = _bulkData;
            return true;
        }

        if (_textAsset is null)
        {
            Log.Error($"{Name}: textAsset is null!");
            return false;
        }

        if (!Utils.TryLoadSerializableClassFromString(_textAsset.Text, out data) || data is null)
        {
            return false;
        }

        data.items ??= new List<SeparatedPDManager.ObjectData>();
        _bulkData = data;
        return true;
    }

    public bool TrySpawn(out List<PDPrefab>? spawned, bool allowMultiplayerEvent)
    {
        spawned = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        var result = SeparatedPDManager.TrySpawnObjectsFromBulkDataObject(data, out var list, allowMultiplayerEvent);
        spawned = list;
        return result;
    }

    public bool TryLoadSceneElementsPDFromBulkData(out List<PDSceneObject>? loaded)
    {
        loaded = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        var result = SeparatedPDManager.TryLoadSceneElementsPDFromBulkDataObject(data, out var list);
        loaded = list;
        return result;
    }

    /// <summary>The template guid of every instance entry, in order, empty ones included.</summary>
    public bool TryGetPrefabGuids(out List<string>? prefabGuids)
    {
        prefabGuids = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        prefabGuids = data!.items.SelectMany(objectData => objectData.items ?? []).Select(item => item.prefabGuid ?? string.Empty).ToList();
        return true;
    }

    /// <summary>The main scene guid of every instance entry, in order.</summary>
    public bool TryGetSceneObjectGuids(out List<string>? sceneGuids)
    {
        sceneGuids = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        sceneGuids = new List<string>();
        foreach (var item in data!.items.SelectMany(objectData => objectData.items ?? []))
        {
            if (item.sceneObjectsData is not { Count: > 0 } sceneObjects)
            {
                Log.Error("item.sceneObjectsData.Count == 0!");
                continue;
            }

            sceneGuids.Add(sceneObjects[0].sceneGuid);
        }

        return true;
    }
}
