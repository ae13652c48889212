using Engine;
using Engine.Serialization;
using KelmCore;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>
/// The parsed saved data of one location (a scene save file or its default data). It edits the very object it was built
/// from, so the owner of that object sees every edit.
/// </summary>
public sealed partial class PDScene
{
    private JObject _allData = null!;
    private JObject _prefabs = null!;
    private JObject _sceneObjects = null!;
    private Func<JObject>? _build;
    private Dictionary<string, PrefabData>? _sceneGuidToPrefabData;

    public PDScene(JObject? data)
    {
        if (data is null)
        {
            Log.Error("PDScene: data is null!");
            data = new JObject();
        }

        Take(data);
    }

    /// <summary>Data whose tree is built on first use: a save indexes what it wrote without building a tree nobody may read.</summary>
    internal PDScene(Func<JObject> build)
    {
        _build = build;
    }

    public JObject AllData => Tree()._allData;

    /// <summary>Template guid to the list of its instances' scene-guid texts; empty when the data has none.</summary>
    public JObject Prefabs => Tree()._prefabs;

    /// <summary>Scene guid to that object's records.</summary>
    public JObject SceneObjects => Tree()._sceneObjects;

    public bool ContainsSceneGuid(string sceneGuid) => SceneObjects.ContainsKey(sceneGuid);

    public bool TryRemoveSceneGuid(string sceneGuid) => SceneObjects.Remove(sceneGuid);

    /// <summary>
    /// Counts the object as met in this location, so that shipped new content (a thing the location builds itself) that
    /// was taken away is not built again there as new.
    /// </summary>
    public void AddNewAndSynced(string sceneGuid)
    {
        if (AllData[PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY] is not JArray met)
        {
            met = new JArray();
            AllData[PersistentDataManager.NEW_AND_SYNCED_SCENE_GUIDS_KEY] = met;
        }

        if (!met.Any(token => token.Type == JTokenType.String && (string?)token == sceneGuid))
        {
            met.Add(sceneGuid);
        }
    }

    /// <summary>Sets the guid's records, replacing any.</summary>
    public void AddSceneObject(string sceneGuid, IReadOnlyDictionary<string, string> records)
    {
        var recordsObject = new JObject();
        foreach (var (key, value) in records)
        {
            recordsObject[key] = value;
        }

        SceneObjects[sceneGuid] = recordsObject;
    }

    /// <summary>Merges JSON object texts into one set of records for the guid; a later member replaces an equal key, a bad text is logged and skipped.</summary>
    public void AddSceneObject(string sceneGuid, IEnumerable<string> recordTexts)
    {
        var merged = new JObject();
        foreach (var text in recordTexts)
        {
            try
            {
                foreach (var property in JObject.Parse(text).Properties())
                {
                    merged[property.Name] = property.Value;
                }
            }
            catch (JsonException ex)
            {
                Log.Error($"AddSceneObjects Exception!\n item[{text}] {ex.Message}");
            }
        }

        SceneObjects[sceneGuid] = merged;
    }

    public bool ContainsPrefabGuid(string prefabGuid) => Prefabs.ContainsKey(prefabGuid);

    public bool IsPrefabExistInScene(string prefabGuid) => ContainsPrefabGuid(prefabGuid);

    /// <summary>The number of saved instances of the template; 0 when absent or not a list.</summary>
    public int GetPrefabCountInScene(string prefabGuid) => Prefabs[prefabGuid] is JArray instances ? instances.Count : 0;

    /// <summary>The instances of "Prefabs" by their main scene guid.</summary>
    public IReadOnlyDictionary<string, PrefabData> GetPrefabsData() => EnsurePrefabData();

    /// <summary>The instance entry whose main scene guid is <paramref name="sceneGuid"/>.</summary>
    public bool TryGetPrefabDataForSceneGuid(string? sceneGuid, out PrefabData? prefabData)
    {
        prefabData = null;
        if (string.IsNullOrEmpty(sceneGuid))
        {
            Log.Error("sceneGuid is null or empty!");
            return false;
        }

        return EnsurePrefabData().TryGetValue(sceneGuid, out prefabData);
    }

    /// <summary>Appends an instance entry of the template; false for an entry without scene guids or a template value that is not a list.</summary>
    public bool TryAddPrefabData(string prefabGuid, PDPrefab.SceneData? sceneData)
    {
        if (sceneData?.sceneObjects is not { Count: > 0 })
        {
            Log.Error("TryAddPrefabData: Failed!");
            return false;
        }

        var index = EnsurePrefabData();
        if (Prefabs[prefabGuid] is not JArray instances)
        {
            if (Prefabs.ContainsKey(prefabGuid))
            {
                return false;
            }

            Prefabs[prefabGuid] = instances = new JArray();
        }

        var entry = new PrefabData { prefabGuid = prefabGuid, sceneData = sceneData, dataIndex = instances.Count };
        instances.Add(FieldJson.ToJson(sceneData));
        index[entry.GetFirstSceneGuid()] = entry;
        return true;
    }

    /// <summary>Removes one instance entry; the later entries of its template move down by one.</summary>
    public bool TryRemovePrefabData(PrefabData? prefabData)
    {
        if (prefabData is null)
        {
            return false;
        }

        _sceneGuidToPrefabData?.Remove(prefabData.GetFirstSceneGuid());
        if (Prefabs[prefabData.prefabGuid] is not JArray instances || instances.Count <= prefabData.dataIndex || prefabData.dataIndex < 0)
        {
            return false;
        }

        instances.RemoveAt(prefabData.dataIndex);
        foreach (var other in _sceneGuidToPrefabData?.Values ?? Enumerable.Empty<PrefabData>())
        {
            if (other.prefabGuid == prefabData.prefabGuid && other.dataIndex > prefabData.dataIndex)
            {
                other.dataIndex--;
            }
        }

        return true;
    }

    /// <summary>Removes every instance entry of the template.</summary>
    public void TryRemovePrefab(string prefabGuid)
    {
        // Highest positions first, so each removal leaves the positions still to remove where they are.
        foreach (var entry in EnsurePrefabData().Values.Where(e => e.prefabGuid == prefabGuid).OrderByDescending(e => e.dataIndex).ToList())
        {
            TryRemovePrefabData(entry);
        }

        // A template with no instance left is not in the scene any more.
        if (Prefabs[prefabGuid] is JArray { Count: 0 })
        {
            Prefabs.Remove(prefabGuid);
        }
    }

    private Dictionary<string, PrefabData> EnsurePrefabData()
    {
        if (_sceneGuidToPrefabData is not null)
        {
            return _sceneGuidToPrefabData;
        }

        _sceneGuidToPrefabData = new Dictionary<string, PrefabData>(StringComparer.Ordinal);
        foreach (var property in Prefabs.Properties())
        {
            if (property.Value is not JArray instances)
            {
                continue;
            }

            for (var i = 0; i < instances.Count; i++)
            {
                if (instances[i].Type != JTokenType.String ||
                    !Utils.TryLoadSerializableClassFromString<PDPrefab.SceneData>(instances[i].Value<string>(), out var sceneData) || sceneData is null)
                {
                    continue;
                }

                var entry = new PrefabData { prefabGuid = property.Name, sceneData = sceneData, dataIndex = i };
                var firstGuid = entry.GetFirstSceneGuid();
                if (firstGuid.Length > 0)
                {
                    _sceneGuidToPrefabData[firstGuid] = entry;
                }
            }
        }

        return _sceneGuidToPrefabData;
    }

    private static JObject GetMember(JObject data, string key, string missingMessage)
    {
        if (data[key] is JObject member)
        {
            return member;
        }

        if (!data.ContainsKey(key))
        {
            Log.Error(missingMessage);
        }

        return new JObject();
    }

    private PDScene Tree()
    {
        if (_build is { } build)
        {
            _build = null;
            Take(build());
        }

        return this;
    }

    private void Take(JObject data)
    {
        _allData = data;
        _prefabs = GetMember(data, PersistentDataManager.PREFABS_KEY, "No prefabs found!");
        _sceneObjects = GetMember(data, PersistentDataManager.SCENE_OBJECTS_KEY, "No sceneObjects found!");
    }
}
