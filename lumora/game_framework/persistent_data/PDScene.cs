using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>
/// The parsed saved data of one location (a scene save file or its default data). It edits the very object it was built
/// from, so the owner of that object sees every edit.
/// </summary>
public sealed class PDScene
{
    private readonly JObject _allData;
    private readonly JObject _prefabs;
    private readonly JObject _sceneObjects;

    public PDScene(JObject? data)
    {
        if (data is null)
        {
            Log.Error("PDScene: data is null!");
            data = new JObject();
        }

        _allData = data;
        _prefabs = GetMember(data, PersistentDataManager.PREFABS_KEY, "No prefabs found!");
        _sceneObjects = GetMember(data, PersistentDataManager.SCENE_OBJECTS_KEY, "No sceneObjects found!");
    }

    public JObject AllData => _allData;

    /// <summary>Template guid to the list of its instances' scene-guid texts; empty when the data has none.</summary>
    public JObject Prefabs => _prefabs;

    /// <summary>Scene guid to that object's records.</summary>
    public JObject SceneObjects => _sceneObjects;

    public bool ContainsSceneGuid(string sceneGuid) => _sceneObjects.ContainsKey(sceneGuid);

    public bool TryRemoveSceneGuid(string sceneGuid) => _sceneObjects.Remove(sceneGuid);

    /// <summary>Sets the guid's records, replacing any.</summary>
    public void AddSceneObject(string sceneGuid, IReadOnlyDictionary<string, string> records)
    {
        var recordsObject = new JObject();
        foreach (var (key, value) in records)
        {
            recordsObject[key] = value;
        }

        _sceneObjects[sceneGuid] = recordsObject;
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

        _sceneObjects[sceneGuid] = merged;
    }

    public bool ContainsPrefabGuid(string prefabGuid) => _prefabs.ContainsKey(prefabGuid);

    /// <summary>The number of saved instances of the template; 0 when absent or not a list.</summary>
    public int GetPrefabCountInScene(string prefabGuid) => _prefabs[prefabGuid] is JArray instances ? instances.Count : 0;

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
}
