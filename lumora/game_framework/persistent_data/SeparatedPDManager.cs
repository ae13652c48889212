using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Serialization;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>
/// Bulk files: saved objects kept outside any one location's file, under a bulk key of the caller's choosing (what a
/// door carries to the next room, what a level reset puts aside), so that they can be spawned again, identical,
/// somewhere else or later. One file per key below the root folder, cached in memory for the run; changed records
/// reach their files with the next scene save.
/// </summary>
public static partial class SeparatedPDManager
{
    public const string FILE_PREFIX = "KelmWorld_SeparatedPD_";
    public const string FOLDER_NAME = "Separated";

    private static readonly Regex s_filePrefix = new("^" + FILE_PREFIX, RegexOptions.CultureInvariant);
    private static readonly RunLocal<Dictionary<string, BulkData>> s_data = new(static () => new(StringComparer.Ordinal));

    /// <summary>Raised with the instances spawned from one bulk data record, when there is at least one.</summary>
    public static event Action<List<PDPrefab>>? OnSpawnObjectsFromBulkDataAction;

    private static Dictionary<string, BulkData> Data => s_data.Value;

    public static string GetFolder() => PersistentDataManager.Const_GetRootFolder() + FOLDER_NAME + "/";

    public static void EnsureFolder() => PDFiles.EnsureFolder(GetFolder());

    public static string GetFileKey(string key) => FILE_PREFIX + key;

    /// <summary>Captures the instance and stores it under the key, replacing the entry of the same root scene guid. Written at the next save.</summary>
    public static BulkData? AddToBulkData(string? key, PDPrefab? prefab)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("AddToBulkData: key is null or empty!");
            return null;
        }

        if (!PDPaths.IsValidKey(key, allowSubFolders: false))
        {
            Log.Error($"AddToBulkData: refused key[{key}]");
            return null;
        }

        if (!TryCreateObjectDataFromPDPrefab(prefab, out var objectData))
        {
            return null;
        }

        if (!TryLoadBulkData(key, out var data))
        {
            Data[key] = data = new BulkData();
        }

        data!.isDirty = true;
        var replaced = false;
        for (var i = 0; i < data.items.Count; i++)
        {
            if (data.items[i].sceneGuid == objectData!.sceneGuid)
            {
                data.items[i] = objectData;
                replaced = true;
            }
        }

        if (!replaced)
        {
            data.items.Add(objectData!);
        }

        return data;
    }

    /// <summary>The key's record from memory, else from its file; false for a key without one.</summary>
    public static bool TryLoadBulkData(string? key, out BulkData? data)
    {
        data = null;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("TryLoadBulkData: key is null or empty!");
            return false;
        }

        if (Data.TryGetValue(key, out data))
        {
            return true;
        }

        if (!PDPaths.IsValidKey(key, allowSubFolders: false))
        {
            Log.Error($"TryLoadBulkData: refused key[{key}]");
            return false;
        }

        if (!PDFiles.TryReadRecord(GetFolder(), GetFileKey(key), static text => Utils.TryLoadSerializableClassFromString<BulkData>(text, out var parsed) ? parsed : null, out data) ||
            data is null)
        {
            data = null;
            return false;
        }

        Normalize(data);
        data.isDirty = false;
        Data[key] = data;
        return true;
    }

    /// <summary>Spawns the key's record; with <paramref name="shouldDeleteData"/> the key is consumed once something was spawned.</summary>
    public static bool TrySpawnObjectsFromBulkData(string? key, out List<PDPrefab> spawned, bool shouldDeleteData, bool allowMultiplayerEvent)
    {
        if (!TryLoadBulkData(key, out var data))
        {
            spawned = new List<PDPrefab>();
            return false;
        }

        var result = TrySpawnObjectsFromBulkDataObject(data, out spawned, allowMultiplayerEvent);
        if (result && shouldDeleteData)
        {
            DeleteKey(key, makeDeleteFileCommand: true);
        }

        return result;
    }

    /// <summary>
    /// Spawns every object entry; true when at least one root came out, even if handlers of the spawn event destroyed
    /// it (it is then gone from the list).
    /// </summary>
    public static bool TrySpawnObjectsFromBulkDataObject(BulkData? data, out List<PDPrefab> spawned, bool allowMultiplayerEvent)
    {
        spawned = new List<PDPrefab>();
        foreach (var objectData in data?.items ?? [])
        {
            if (SpawnObjectFromData(objectData) is { } root)
            {
                spawned.Add(root);
            }
        }

        var count = spawned.Count;
        if (count > 0)
        {
            PDEvents.Raise(OnSpawnObjectsFromBulkDataAction, spawned, nameof(OnSpawnObjectsFromBulkDataAction));
            spawned.RemoveAll(prefab => TrovUtils.IsDestroyed(prefab));
            if (allowMultiplayerEvent && Multiplayer.MPManager.ShouldSendGameplayEvents())
            {
                Multiplayer.MPDataHelper_SpawnBulkData.TrySendEvent(data!, spawned);
            }
        }

        return count > 0;
    }

    public static bool TrySpawnObjectsFromBulkDataFromText(string? text, out List<PDPrefab>? spawned)
    {
        spawned = null;
        if (!Utils.TryLoadSerializableClassFromString<BulkData>(text, out var data) || data is null)
        {
            return false;
        }

        Normalize(data);
        var result = TrySpawnObjectsFromBulkDataObject(data, out var list, allowMultiplayerEvent: true);
        spawned = list;
        return result;
    }

    /// <summary>
    /// Spawns one object entry flat, gives every instance its saved guids before any record is applied (so records that
    /// name another object find it) and returns the root: the first instance left without a parent.
    /// </summary>
    public static PDPrefab? SpawnObjectFromData(ObjectData? objectData)
    {
        var spawnedSceneObjects = new Dictionary<string, PDSceneObject>(StringComparer.Ordinal);
        var instances = new List<PDPrefab>();
        foreach (var item in objectData?.items ?? [])
        {
            if (string.IsNullOrEmpty(item.prefabGuid))
            {
                continue;
            }

            var instance = PDUtils.Spawn(item.prefabGuid, Vector2.Zero, null, null, multiplayerGuid: false);
            if (instance is null)
            {
                Log.Error($"instance is null for prefabGuid[{item.prefabGuid}]");
                continue;
            }

            instances.Add(instance);
            var sceneObjectsData = item.sceneObjectsData ?? [];
            for (var i = 0; i < sceneObjectsData.Count; i++)
            {
                if (i >= instance.SceneObjects.Length)
                {
                    Log.Error("instance.SceneObjects.Length <= i!", instance.SceneObject);
                    break;
                }

                if (instance.SceneObjects[i] is { } sceneObject && sceneObject.IsAlive() && !string.IsNullOrEmpty(sceneObjectsData[i].sceneGuid))
                {
                    sceneObject.SetSceneGuid(sceneObjectsData[i].sceneGuid);
                    spawnedSceneObjects[sceneObjectsData[i].sceneGuid] = sceneObject;
                }
            }
        }

        TryLoadPDForObjectData(objectData, spawnedSceneObjects);
        if (instances.Count == 0)
        {
            return null;
        }

        return instances.FirstOrDefault(instance => instance.Transform.Parent is null) ?? instances[0];
    }

    /// <summary>Applies the entry's records to the spawned scene objects of the map, text i to record component i.</summary>
    public static void TryLoadPDForObjectData(ObjectData? objectData, IReadOnlyDictionary<string, PDSceneObject> sceneObjects)
    {
        foreach (var item in objectData?.items ?? [])
        {
            foreach (var sceneObjectData in item.sceneObjectsData ?? [])
            {
                if (sceneObjects.TryGetValue(sceneObjectData.sceneGuid ?? string.Empty, out var sceneObject) && sceneObject.IsAlive())
                {
                    ComponentRecords.Apply(sceneObject, sceneObjectData.persistentDataList);
                }
            }
        }
    }

    /// <summary>Applies the entry's records to live scene objects; each object is listed once per record component that took its records.</summary>
    public static void TryLoadPDForObjectData(ObjectData? objectData, List<PDSceneObject> loaded)
    {
        foreach (var item in objectData?.items ?? [])
        {
            foreach (var sceneObjectData in item.sceneObjectsData ?? [])
            {
                var sceneObject = PDSceneObject.Find(sceneObjectData.sceneGuid);
                if (sceneObject is null)
                {
                    Log.Error($"Can't find [{sceneObjectData.sceneGuid}] in scene");
                    continue;
                }

                var applied = ComponentRecords.Apply(sceneObject, sceneObjectData.persistentDataList);
                loaded.AddRange(Enumerable.Repeat(sceneObject, applied));
            }
        }
    }

    /// <summary>Applies the entries captured without a template to the scene objects that already exist.</summary>
    public static bool TryLoadSceneElementsPDFromBulkDataObject(BulkData? data, out List<PDSceneObject> loaded)
    {
        loaded = new List<PDSceneObject>();
        foreach (var objectData in data?.items ?? [])
        {
            if (string.IsNullOrEmpty(objectData.prefabGuid))
            {
                TryLoadPDForObjectData(objectData, loaded);
            }
        }

        return loaded.Count > 0;
    }

    /// <summary>Captures the instance with every instance inside it, itself first, and the records of all their scene objects.</summary>
    public static bool TryCreateObjectDataFromPDPrefab(PDPrefab? prefab, out ObjectData? objectData)
    {
        objectData = null;
        if (!prefab.IsAlive())
        {
            Log.Error("TryCreateObjectDataFromPDPrefab: pdPrefab is null!");
            return false;
        }

        if (prefab.GetComponent<PDSceneObject>() is not { } rootSceneObject)
        {
            TrovUtils.LogErrorWithInfo("TryCreateObjectDataFromPDPrefab: pdSceneObject is null!", prefab);
            return false;
        }

        if (IsExcludedFromBulkData(prefab.Transform, prefab.Transform))
        {
            TrovUtils.LogErrorWithInfo("TryCreateObjectDataFromPDPrefab: the object stays in its level", prefab);
            return false;
        }

        rootSceneObject.EnsureSceneGuid(considerMultiplayer: true);
        objectData = new ObjectData { prefabGuid = prefab.PrefabGuid, sceneGuid = rootSceneObject.SceneGuid };
        foreach (var instance in prefab.SceneObject.GetComponentsInChildren<PDPrefab>(includeInactive: true))
        {
            // What stays in its level is left behind, with all it holds.
            if (IsExcludedFromBulkData(instance.Transform, prefab.Transform))
            {
                continue;
            }

            instance.EnsureSceneObjectGuids(considerMultiplayer: true);
            var item = new ItemData { prefabGuid = instance.PrefabGuid };
            foreach (var sceneObject in instance.SceneObjects)
            {
                // A missing scene object keeps its place, so that the ones after it go back to their own objects.
                item.sceneObjectsData.Add(sceneObject.IsAlive() ? CaptureSceneObject(sceneObject) : new SceneObjectData());
            }

            objectData.items.Add(item);
        }

        return true;
    }

    // The object or one of its holders up to the carried root stays in its level.
    private static bool IsExcludedFromBulkData(Transform transform, Transform root)
    {
        for (var at = transform; at is not null; at = at == root ? null : at.Parent)
        {
            if (at.SceneObject.GetComponent<IExcludeFromBulkData>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Captures a hierarchy holding no template instance: one entry per saved object, the root first.</summary>
    public static bool TryCreateObjectDataWithoutPDPrefab(SceneObject? root, out ObjectData? objectData)
    {
        objectData = null;
        if (!root.IsAlive())
        {
            Log.Error("TryCreateObjectDataWithoutPDPrefab: root is null!");
            return false;
        }

        if (root.GetComponentInChildren<PDPrefab>(includeInactive: false) is not null)
        {
            TrovUtils.LogErrorWithInfo("TryCreateObjectDataWithoutPDPrefab: found PDPrefab in Hiererchy", root);
            return false;
        }

        if (root.GetComponent<PDSceneObject>() is not { } rootSceneObject)
        {
            TrovUtils.LogErrorWithInfo("TryCreateObjectDataWithoutPDPrefab: pdSceneObject is null!", root);
            return false;
        }

        rootSceneObject.EnsureSceneGuid(considerMultiplayer: true);
        objectData = new ObjectData { sceneGuid = rootSceneObject.SceneGuid };
        foreach (var sceneObject in root.GetComponentsInChildren<PDSceneObject>(includeInactive: true))
        {
            sceneObject.EnsureSceneGuid(considerMultiplayer: true);
            objectData.items.Add(new ItemData { sceneObjectsData = [CaptureSceneObject(sceneObject)] });
        }

        return true;
    }

    /// <summary>Writes every changed record; one whose write fails stays marked and is written at the next save.</summary>
    public static void SaveDataIfDirty()
    {
        if (Data.Count == 0)
        {
            return;
        }

        EnsureFolder();
        foreach (var (key, data) in Data)
        {
            if (!data.isDirty)
            {
                continue;
            }

            data.isDirty = false;
            if (!PDFiles.Write(GetFolder(), GetFileKey(key), FieldJson.ToJson(data)))
            {
                data.isDirty = true;
                Log.Error($"SeparatedPDManager: Failed to save key[{key}]; it is tried again at the next save");
            }
        }
    }

    /// <summary>The save of every scene writes the changed records first.</summary>
    public static void OnSavePersistentData() => SaveDataIfDirty();

    /// <summary>Forgets the key and empties its file, deleting it when asked; an empty file reads as a key without record.</summary>
    public static void DeleteKey(string? key, bool makeDeleteFileCommand)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("DeleteKey: key is null or empty!");
            return;
        }

        if (!PDPaths.IsValidKey(key, allowSubFolders: false))
        {
            Log.Error($"DeleteKey: refused key[{key}]");
            return;
        }

        EnsureFolder();
        Data.Remove(key);
        PDFiles.Write(GetFolder(), GetFileKey(key), string.Empty);
        if (makeDeleteFileCommand)
        {
            PDFiles.Delete(GetFolder(), GetFileKey(key), logErrorIfNotExist: true);
        }
    }

    public static void DeleteAllData()
    {
        Data.Clear();
        PDFiles.DeleteFolder(GetFolder(), nameof(SeparatedPDManager));
    }

    /// <summary>Calls the action for every bulk file of the current root, in listing order; every record read stays cached.</summary>
    public static void RunOnAllDataBulkData(Action<string, BulkData> action)
    {
        try
        {
            foreach (var fileName in PDFiles.ListFileNames(GetFolder(), "SeparatedPDManager.RunOnAllDataBulkData"))
            {
                var key = s_filePrefix.Replace(fileName, string.Empty, 1);
                if (TryLoadBulkData(key, out var data))
                {
                    action(key, data!);
                }
                else
                {
                    Log.Error($"Failed to load file from key[{key}] fileName[{fileName}]");
                }
            }
        }
        catch (Exception ex)
        {
            Utils.SystemLogException("SeparatedPDManager.RunOnAllDataBulkData", ex);
        }
    }

    public static int GetPrefabGuidCountInAnyFile(string prefabGuid)
    {
        var count = 0;
        RunOnAllDataBulkData((_, data) => count += data.items.Sum(objectData => objectData.items.Count(item => item.prefabGuid == prefabGuid)));
        return count;
    }

    public static bool IsPrefabGuidExistInAnyFile(string prefabGuid)
    {
        var found = false;
        RunOnAllDataBulkData((_, data) => found = found || data.items.Any(objectData => objectData.items.Any(item => item.prefabGuid == prefabGuid)));
        return found;
    }

    public static void DeleteSceneGuidsFromAllFiles(ISet<string> sceneGuids) => DeleteFromAllFiles(data => DeleteSceneGuidsFromBulkData(data, sceneGuids));

    public static void DeletePrefabGuidsFromAllFiles(ISet<string> prefabGuids) => DeleteFromAllFiles(data => DeletePrefabGuidsFromBulkData(data, prefabGuids));

    /// <summary>Removes the instances whose main scene guid is in the set; objects left with nothing go too.</summary>
    public static void DeleteSceneGuidsFromBulkData(BulkData data, ISet<string> sceneGuids) =>
        DeleteItems(data, item => item.sceneObjectsData is { Count: > 0 } sceneObjects && sceneGuids.Contains(sceneObjects[0].sceneGuid));

    public static void DeletePrefabGuidsFromBulkData(BulkData data, ISet<string> prefabGuids) =>
        DeleteItems(data, item => prefabGuids.Contains(item.prefabGuid));

    private static void DeleteFromAllFiles(Action<BulkData> delete) =>
        RunOnAllDataBulkData((key, data) =>
        {
            delete(data);
            if (data.items.Count == 0)
            {
                DeleteKey(key, makeDeleteFileCommand: true);
            }
        });

    private static void DeleteItems(BulkData data, Predicate<ItemData> match)
    {
        var removed = 0;
        foreach (var objectData in data.items)
        {
            removed += objectData.items.RemoveAll(match);
        }

        if (removed > 0)
        {
            data.isDirty = true;
        }

        data.items.RemoveAll(objectData => objectData.items.Count == 0);
    }

    private static SceneObjectData CaptureSceneObject(PDSceneObject sceneObject) =>
        new() { sceneGuid = sceneObject.SceneGuid, persistentDataList = ComponentRecords.Capture(sceneObject) };

    /// <summary>A record read from text may lack lists; the code after it never checks again.</summary>
    private static void Normalize(BulkData data)
    {
        data.extraData ??= string.Empty;
        data.items ??= new List<ObjectData>();
        data.items.RemoveAll(objectData => objectData is null);
        foreach (var objectData in data.items)
        {
            objectData.prefabGuid ??= string.Empty;
            objectData.sceneGuid ??= string.Empty;
            objectData.items ??= new List<ItemData>();
            objectData.items.RemoveAll(item => item is null);
            foreach (var item in objectData.items)
            {
                item.prefabGuid ??= string.Empty;
                item.sceneObjectsData ??= new List<SceneObjectData>();
                item.sceneObjectsData.RemoveAll(sceneObjectData => sceneObjectData is null);
            }
        }
    }
}
