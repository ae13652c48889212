using Engine;
using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>
/// The location index: a parsed copy of every saved location file of the regular save folder, by scene id, so that
/// code working across locations can ask and edit what each holds without loading it. Edits stay in memory until
/// <see cref="SaveDirtyData"/> writes them.
/// </summary>
public static partial class LevelUserData
{
    private static readonly RunLocal<Dictionary<string, UserSceneData>> s_data = new(static () => new(StringComparer.Ordinal));

    private static Dictionary<string, UserSceneData> Data => s_data.Value;

    public static IReadOnlyDictionary<string, UserSceneData> GetData() => Data;

    /// <summary>Rebuilds the index from the regular save folder; a file that cannot be read or is not a JSON object is logged and skipped.</summary>
    public static void Init()
    {
        Data.Clear();
        var folder = PersistentDataManager.GetFolderWithoutOverrides();
        foreach (var fileName in PDFiles.ListFileNames(folder, $"LevelUserData: Failed to list folder[{folder}]"))
        {
            // Kept-aside copies of damaged files are left out of the listing: they are no locations.
            var sceneId = Path.GetFileNameWithoutExtension(fileName);
            if (sceneId.Length > 0)
            {
                TryLoadLevelDataFromFileAndSetAsCurrent(sceneId);
            }
        }
    }

    public static void ClearStaticVariables() => Data.Clear();

    /// <summary>Stores a clean entry under the scene id, replacing any.</summary>
    public static void SetLevelData(string? sceneId, string? filePath, PDScene? pdScene)
    {
        if (string.IsNullOrEmpty(sceneId))
        {
            Log.Error("sceneId is null or empty!");
        }
        else if (string.IsNullOrEmpty(filePath))
        {
            Log.Error("filePath is null or empty!");
        }
        else if (pdScene is null)
        {
            Log.Error("pdScene is null!");
        }
        else
        {
            Data[sceneId] = new UserSceneData { sceneId = sceneId, filePath = filePath, pdScene = pdScene };
        }
    }

    public static bool TryGetData(string? sceneId, out UserSceneData? data)
    {
        data = null;
        return !string.IsNullOrEmpty(sceneId) && Data.TryGetValue(sceneId, out data);
    }

    /// <summary>Drops the location from the index; its file stays.</summary>
    public static void DeleteSceneData(string? sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName))
        {
            Data.Remove(sceneName);
        }
    }

    public static bool IsItemPartOfScene(string? sceneId, string? sceneGuid) =>
        !string.IsNullOrEmpty(sceneGuid) && TryGetData(sceneId, out var data) && data!.pdScene.ContainsSceneGuid(sceneGuid);

    /// <summary>The first indexed location, in index order, that holds the saved object.</summary>
    public static bool TryGetSceneForSceneGuid(string? sceneGuid, out string? sceneId)
    {
        sceneId = null;
        if (string.IsNullOrEmpty(sceneGuid))
        {
            return false;
        }

        foreach (var (id, data) in Data)
        {
            if (data.pdScene.ContainsSceneGuid(sceneGuid))
            {
                sceneId = id;
                return true;
            }
        }

        return false;
    }

    public static bool IsPrefabGuidExistInAnyLevel(string prefabGuid) => Data.Values.Any(data => data.pdScene.IsPrefabExistInScene(prefabGuid));

    public static int GetPrefabGuidCountInAnyLevel(string prefabGuid, string? excludedSceneId) =>
        Data.Values.Where(data => data.sceneId != excludedSceneId).Sum(data => data.pdScene.GetPrefabCountInScene(prefabGuid));

    /// <summary>Removes the saved object, and the instance it is the main object of, from every location but the excluded ones.</summary>
    public static void DeleteSceneGuidFromAllLevels(string sceneGuid, ISet<string>? excludeLevels)
    {
        foreach (var data in Data.Values)
        {
            if (excludeLevels?.Contains(data.sceneId) == true)
            {
                continue;
            }

            if (data.pdScene.TryRemoveSceneGuid(sceneGuid))
            {
                data.IsDirty = true;
            }

            if (data.pdScene.TryGetPrefabDataForSceneGuid(sceneGuid, out var prefabData) && data.pdScene.TryRemovePrefabData(prefabData))
            {
                data.IsDirty = true;
            }
        }
    }

    /// <summary>Removes every instance of the template from every location; each location is written again at the next save.</summary>
    public static void DeletePrefabGuidFromAllLevels(string prefabGuid)
    {
        foreach (var data in Data.Values)
        {
            data.pdScene.TryRemovePrefab(prefabGuid);
            data.IsDirty = true;
        }
    }

    /// <summary>Takes an instance brought here out of another location's saved data, so it is not saved in two places.</summary>
    public static void ClearLevelDataFromUserData(string? sceneId, PDPrefab? prefab)
    {
        if (string.IsNullOrEmpty(sceneId))
        {
            Log.Error("sceneId is null or empty!");
            return;
        }

        if (prefab is null)
        {
            Log.Error("prefab is null!");
            return;
        }

        if (!TryGetData(sceneId, out var data))
        {
            return;
        }

        var scene = data!.pdScene;
        var removed = false;
        foreach (var instance in prefab.SceneObject.GetComponentsInChildren<PDPrefab>(includeInactive: true))
        {
            var sceneObjects = instance.SceneObjects;
            if (sceneObjects.Length == 0)
            {
                Log.Error($"SceneObjects.Length == 0! prefab[{prefab.Name}] sceneId[{sceneId}]'");
                continue;
            }

            foreach (var sceneObject in sceneObjects)
            {
                if (!sceneObject.IsAlive())
                {
                    Log.Error($"iSceneObject is null! prefab[{prefab.Name}] sceneId[{sceneId}]'");
                }
                else if (sceneObject.SceneGuid.Length > 0 && scene.TryRemoveSceneGuid(sceneObject.SceneGuid))
                {
                    // Gone from there for good: new content the location ships is not built there again.
                    scene.AddNewAndSynced(sceneObject.SceneGuid);
                    removed = true;
                }
            }

            if (!sceneObjects[0].IsAlive())
            {
                Log.Error($"firstSceneObject is null! prefab[{prefab.Name}] sceneId[{sceneId}]'");
            }
            else if (scene.TryGetPrefabDataForSceneGuid(sceneObjects[0]!.SceneGuid, out var prefabData))
            {
                removed |= scene.TryRemovePrefabData(prefabData);
            }
        }

        if (removed)
        {
            data.IsDirty = true;
        }
    }

    /// <summary>Writes every edited location; one whose write fails stays marked and is written at the next save.</summary>
    public static void SaveDirtyData()
    {
        foreach (var data in Data.Values)
        {
            if (data.IsDirty && SaveToDisk(data))
            {
                data.IsDirty = false;
            }
        }
    }

    /// <summary>Writes the entry's whole data, every member it was read with, to its file.</summary>
    public static bool SaveToDisk(UserSceneData data)
    {
        var separator = data.filePath.LastIndexOf('/');
        var written = separator >= 0 &&
            PDFiles.Write(data.filePath[..(separator + 1)], data.filePath[(separator + 1)..], data.pdScene.AllData.ToString(Formatting.None));
        if (!written)
        {
            Log.Error($"LevelUserData.SaveToDisk: Failed to save! filePath[{data.filePath}]");
        }

        return written;
    }

    /// <summary>Reads one location's save file of the regular folder into the index.</summary>
    public static bool TryLoadLevelDataFromFileAndSetAsCurrent(string? sceneName)
    {
        var folder = PersistentDataManager.GetFolderWithoutOverrides();
        var filePath = folder + sceneName;
        if (string.IsNullOrEmpty(sceneName) || !PDFiles.TryRead(folder, sceneName, out var text))
        {
            return false;
        }

        if (!SavedSceneJson.TryParseObject(text, out var json))
        {
            Log.Error($"LevelUserData: userData is null! filePath[{filePath}]");
            return false;
        }

        SetLevelData(sceneName, filePath, new PDScene(json));
        return true;
    }

    /// <summary>Writes the data as the location's save file and indexes a fresh read of what was written.</summary>
    public static bool CreateUserDataFromDataAndSetAsCurrent(string? sceneName, PDScene? pdScene, out UserSceneData? data)
    {
        data = null;
        SetLevelData(sceneName, PersistentDataManager.GetFolderWithoutOverrides() + sceneName, pdScene);
        if (!TryGetData(sceneName, out var written) || written!.pdScene != pdScene)
        {
            Log.Error("LevelUserData.CreateUserDataFromDataAndSetAsCurrent: Failed to get LevelUserData!");
            return false;
        }

        if (!SaveToDisk(written) || !TryLoadLevelDataFromFileAndSetAsCurrent(sceneName))
        {
            // What could not be written or read back is not the location's saved state.
            Data.Remove(sceneName!);
            return false;
        }

        return TryGetData(sceneName, out data);
    }
}
