using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Serialization;
using Engine.Storage;
using KelmCore;
using Newtonsoft.Json.Linq;
using Trov.Multiplayer;

namespace Trov.PersistentData;

public sealed partial class PersistentDataManager
{
    public const string KEEP_OBJECTS_ON_LOAD_LIST_PLAYERPREFS_KEY = "KelmWorld_PersistantData_KeepObjectsOnLoad";

    private const string LOAD_FAILED_MESSAGE = "LoadData Failed: \n\nStringData:\n";

    /// <summary>
    /// A scene's save above this is kept aside unread: far above what a place at its caps (2,500 things, 50 people) saves,
    /// and reading a file costs several times its size in memory.
    /// </summary>
    public const long MAX_SAVE_FILE_BYTES = PDFiles.MAX_FILE_BYTES;

    /// <summary>
    /// A save spawning more instances than this is kept aside unread: a level holds at most 2,500 things and 50 people,
    /// so more is a broken or hostile file, and spawning it would take minutes.
    /// </summary>
    public const int MAX_SPAWNED_INSTANCES = 5000;

    /// <summary>How many left-out records the log names one by one; the count says the rest.</summary>
    private const int MAX_DROPPED_LOGGED = 20;

    /// <summary>How much of a save text a failed load logs.</summary>
    private const int LOGGED_TEXT_LENGTH = 200;

    private static readonly RunLocal<HashSet<string>> s_keepSceneObjectsOnLoad = new(ReadSceneObjectsToKeepOnLoad);

    /// <summary>A saved object met without saved records takes its default records instead of counting as removed, once.</summary>
    public static void AddSceneObjectGuidToKeepOnLoad(string sceneGuid) => GetSceneObjectsToKeepOnLoad().Add(sceneGuid);

    /// <summary>The keep-on-load list, read from its preference on first use in the run (empty in shared play).</summary>
    public static HashSet<string> GetSceneObjectsToKeepOnLoad() => s_keepSceneObjectsOnLoad.Value;

    public void SaveSceneObjectsToKeepOnLoad() =>
        Preferences.SetString(KEEP_OBJECTS_ON_LOAD_LIST_PLAYERPREFS_KEY, FieldJson.ToJson(new StringList { list = GetSceneObjectsToKeepOnLoad().ToList() }));

    /// <summary>The "Prefabs" member: per template guid, the scene-data text of each instance spawned during play, in ordinal order.</summary>
    private static void GatherPrefabsData(List<PDPrefab> spawned, Dictionary<string, List<string>> into)
    {
        // Each template's instances in the order they stand in the scene, the templates in the order first met: a level
        // loaded from its file spawns them in that order, so an unchanged level writes the same file again.
        foreach (var instance in spawned)
        {
            if (string.IsNullOrEmpty(instance.PrefabGuid))
            {
                TrovUtils.LogErrorWithInfo("prefab.PrefabGuid is null or empty!", instance);
                continue;
            }

            if (!into.TryGetValue(instance.PrefabGuid, out var instances))
            {
                into[instance.PrefabGuid] = instances = new List<string>();
            }

            instance.EnsureSceneObjectGuids(considerMultiplayer: true);
            instances.Add(instance.GetSceneObjectsData());
        }
    }

    private Dictionary<string, PDSceneObject>? LoadData(Scene scene)
    {
        var path = ResolveFilePath(scene);
        if (path is not null && (DamagedFiles.KeepAsideIfOversized(path, MAX_SAVE_FILE_BYTES, "a scene's save") || !File.Exists(path))
            && DamagedFiles.WasKeptAsideInRun(path))
        {
            // Kept aside here or already at start-up, when the saved scenes were listed.
            _keptAsideWhole.Add(scene.Name);
        }

        var text = ReadSaveFile(scene, path, out var fromFile);
        if (!fromFile)
        {
            text = GetLevelDefaultDataString(scene);
        }

        if (text.Length == 0)
        {
            LastLoadedDataBuildNumber = AppInfo.BuildNumber;
            // A first visit meets the place's new content here: what is used up before the first save stays gone.
            _newAndSyncedSceneGuidsPerScene[scene.Name] = NewSceneItemGuids(scene);
            return new Dictionary<string, PDSceneObject>(StringComparer.Ordinal);
        }

        // A file with the wrong shape is not trusted either: applying it would take the authored objects whose records
        // it lacks for objects the player removed.
        if (Diagnose(text, out var data, out var kind) is { } failure)
        {
            LogLoadFailed(path, fromFile, text, failure, null);
            if (fromFile)
            {
                KeepAsideWhole(scene, path!, kind, failure);
            }

            Raise(OnDataLoadedAction, scene, nameof(OnDataLoadedAction));
            return null;
        }

        Dictionary<string, PDSceneObject> registry;
        bool applied;
        try
        {
            registry = ApplyData(scene, data, out applied);
        }
        catch (Exception ex)
        {
            // What was done before the failure stays done; the rest of the scene stays as authored.
            LogLoadFailed(path, fromFile, text, ex.Message, ex);
            if (fromFile)
            {
                KeepAsideWhole(scene, path!, DamagedFiles.KIND_MALFORMED, "failed while it was applied");
            }

            Raise(OnDataLoadedAction, scene, nameof(OnDataLoadedAction));
            return null;
        }

        if (fromFile && (!applied || data.Dropped.Count > 0))
        {
            // A copy keeps what was left out for a look later; the file itself stays until the next save writes the
            // scene anew, so a kill before that loses nothing more.
            var lost = data.Dropped.Count == 0 ? "records that failed while they were applied" : string.Join("; ", data.Dropped.Take(MAX_DROPPED_LOGGED));
            DamagedFiles.CopyAside(path!, DamagedFiles.KIND_MALFORMED, $"is a save file with records left out ({data.Dropped.Count} unreadable: {lost})");
        }

        Raise(OnDataLoadedAction, scene, nameof(OnDataLoadedAction));
        return registry;
    }

    // The scene plays from its defaults now; its people are dressed again to match once the file is really gone.
    private void KeepAsideWhole(Scene scene, string path, string kind, string reason)
    {
        KeepAside(path, kind, reason);
        if (!File.Exists(path))
        {
            _keptAsideWhole.Add(scene.Name);
        }
    }

    /// <summary>
    /// The save file's text; "" when there is none to use. A file that cannot be read is held for the run (the scene plays
    /// from its defaults and is not saved); a zero-byte file is kept aside and loads like a missing one.
    /// </summary>
    private string ReadSaveFile(Scene scene, string? path, out bool fromFile)
    {
        fromFile = false;
        if (path is null || !File.Exists(path))
        {
            return string.Empty;
        }

        if (!AtomicFile.TryReadAllText(path, out var text))
        {
            Log.Error($"PersistentDataManager: the save file of scene[{scene.Name}] path[{path}] could not be read; the scene plays from its defaults and is not saved in this run");
            return string.Empty;
        }

        if (text.Length == 0)
        {
            KeepAsideWhole(scene, path, DamagedFiles.KIND_EMPTY, "it is empty");
            return string.Empty;
        }

        fromFile = true;
        return text;
    }

    /// <summary>Null when <paramref name="text"/> is a usable save file; otherwise what is wrong, and the <paramref name="kind"/> of damage.</summary>
    private static string? Diagnose(string text, out SavedSceneRecords records, out string kind)
    {
        kind = DamagedFiles.KIND_EMPTY;
        if (text.Length == 0)
        {
            records = new SavedSceneRecords();
            return "it is empty";
        }

        // The usual file reads straight into records; only an unusual one pays for the tree and its diagnosis.
        if (SavedSceneRecords.TryRead(text, out records))
        {
            return CheckInstanceCount(records, out kind);
        }

        if (!TryParse(text, out var data, out var failure))
        {
            kind = DamagedFiles.KIND_CORRUPT;
            return failure;
        }

        kind = DamagedFiles.KIND_MALFORMED;
        if (CheckShape(data) is { } shape)
        {
            return shape;
        }

        records = SavedSceneRecords.FromObject(data);
        return CheckInstanceCount(records, out kind);
    }

    /// <summary>Null when the file spawns no more instances than a level can hold; otherwise what is wrong.</summary>
    private static string? CheckInstanceCount(SavedSceneRecords records, out string kind)
    {
        kind = DamagedFiles.KIND_OVERSIZED;
        var count = records.UnreadableInstances.Count + records.Prefabs.Values.Sum(instances => (long)instances.Count);
        return count <= MAX_SPAWNED_INSTANCES ? null : $"it spawns {count} instances, above the cap of {MAX_SPAWNED_INSTANCES}";
    }

    /// <summary>Null when the parsed file has the members a save file must have, with the values they must have; else what is wrong.</summary>
    private static string? CheckShape(JObject data)
    {
        if (data[SCENE_OBJECTS_KEY] is not JObject)
        {
            return $"\"{SCENE_OBJECTS_KEY}\" is {Describe(data[SCENE_OBJECTS_KEY])}, not an object";
        }

        if (data[PREFABS_KEY] is not JObject)
        {
            return $"\"{PREFABS_KEY}\" is {Describe(data[PREFABS_KEY])}, not an object";
        }

        if (data[BUILD_NUMBER_KEY] is { } build && (build is not JValue { Type: JTokenType.Integer, Value: long n } || n is < 0 or > int.MaxValue))
        {
            return $"\"{BUILD_NUMBER_KEY}\" is {Describe(build)}, not a build number";
        }

        return null;
    }

    private static string Describe(JToken? token) => token switch
    {
        null => "missing",
        JValue value => $"the {token.Type} {Shorten(value.ToString(Newtonsoft.Json.Formatting.None))}",
        _ => $"a JSON {token.Type}",
    };

    /// <summary>
    /// The "LoadData Failed" line, then the file, its size, what the parser said and where, and the start of the text,
    /// never all of it: a save file can be large.
    /// </summary>
    private static void LogLoadFailed(string? path, bool fromFile, string text, string failure, Exception? exception)
    {
        var source = fromFile ? $"path[{path}]" : "the scene's default data";
        var message = $"{LOAD_FAILED_MESSAGE}{Shorten(text)}\nsource: {source} size[{System.Text.Encoding.UTF8.GetByteCount(text)} bytes]\nfailure: {failure}";
        if (exception is null)
        {
            Log.Error(message);
        }
        else
        {
            Log.Exception(message, exception);
        }
    }

    private static string Shorten(string text) => text.Length <= LOGGED_TEXT_LENGTH ? text : text[..LOGGED_TEXT_LENGTH] + "...";

    private static HashSet<string> NewSceneItemGuids(Scene scene)
    {
        var guids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sceneObject in PDSceneObject.All.Values)
        {
            if (sceneObject.IsAlive() && sceneObject.SceneObject.Scene == scene && sceneObject.SceneGuid.Length > 0
                && sceneObject.GetComponent<PDNewSceneItem>() is not null)
            {
                guids.Add(sceneObject.SceneGuid);
            }
        }

        return guids;
    }

    /// <summary><paramref name="applied"/> is false when a record component threw while taking its saved records.</summary>
    internal Dictionary<string, PDSceneObject> ApplyData(Scene scene, SavedSceneRecords data, out bool applied)
    {
        applied = true;
        var savedRecords = data.SceneObjects;
        // A file without an integer build number predates the numbering: build 0, never the previous load's number.
        LastLoadedDataBuildNumber = data.BuildNumber ?? 0;
        var newAndSynced = new HashSet<string>(data.NewAndSynced ?? [], StringComparer.Ordinal);
        var registry = GetSceneObjects(scene);
        var keepOnLoad = GetSceneObjectsToKeepOnLoad();
        // With other players in the scene the defaults are not restored, and the list waits for a later visit.
        var othersHere = MPManager.ShouldSendGameplayEvents();
        var restoreSet = !othersHere && LevelDefaultDataItemsToRestore.TryGetSceneGuids(scene.Name, out var toRestore) ? toRestore! : new HashSet<string>(StringComparer.Ordinal);
        var defaultList = new List<string>();

        // An object whose records could not be read keeps its default ones: it was not taken away.
        defaultList.AddRange(data.UnreadableSceneObjects.Where(guid => !savedRecords.ContainsKey(guid)).Order(StringComparer.Ordinal));
        DestroySceneObjectsThatAreNotInTheSavedData(registry, savedRecords, keepOnLoad, data.UnreadableSceneObjects, restoreSet, newAndSynced, defaultList);
        if (restoreSet.Count > 0)
        {
            SpawnPrefabsFromDefaultData(scene, restoreSet, registry, defaultList);
        }

        _newAndSyncedSceneGuidsPerScene[scene.Name] = newAndSynced;
        SaveSceneObjectsToKeepOnLoad();
        SpawnRuntimePrefabs(scene, data, registry);
        foreach (var (guid, records) in savedRecords)
        {
            if (registry.TryGetValue(guid, out var sceneObject) && sceneObject.IsAlive())
            {
                applied &= ApplyRecords(sceneObject, records, registry, "PersistentDataManager: SetPersistentData Failed");
            }
        }

        if (defaultList.Count > 0)
        {
            SetDefaltLevelDataForSceneObjects(scene, defaultList, registry);
        }

        RefreshSceneObjects(registry);
        if (!othersHere)
        {
            LevelDefaultDataItemsToRestore.ClearState(scene.Name);
        }

        return registry;
    }

    /// <summary>
    /// Removes the template instances the player took away: an instance that has record components but no saved
    /// records. Guids kept on load, default items to restore and new content meeting an older save take their default
    /// records instead (<paramref name="defaultList"/>).
    /// </summary>
    private static void DestroySceneObjectsThatAreNotInTheSavedData(Dictionary<string, PDSceneObject> registry, Dictionary<string, Dictionary<string, string>> savedRecords,
        HashSet<string> keepOnLoad, HashSet<string> unreadable, HashSet<string> restoreSet, HashSet<string> newAndSynced, List<string> defaultList)
    {
        var removed = new List<string>();
        foreach (var (guid, sceneObject) in registry)
        {
            if (guid.Length == 0)
            {
                Log.Error("sceneGuid is null or empty!");
                continue;
            }

            if (savedRecords.ContainsKey(guid) || unreadable.Contains(guid))
            {
                continue;
            }

            if (keepOnLoad.Remove(guid) || restoreSet.Remove(guid))
            {
                defaultList.Add(guid);
                continue;
            }

            if (!sceneObject.IsAlive())
            {
                Log.Error("sceneObject is null!");
                continue;
            }

            var obj = sceneObject.SceneObject;
            if (obj.GetComponent<PDPrefab>() is not { } instance || obj.GetComponent<IHasPersistentData>() is null)
            {
                continue;
            }

            if (obj.GetComponent<PDNewSceneItem>() is not null && newAndSynced.Add(guid))
            {
                defaultList.Add(guid);
                continue;
            }

            // Nested instances were saved on their own and survive at the scene's root.
            foreach (var nested in obj.GetComponentsInChildren<PDPrefab>(includeInactive: false).Where(nested => nested != instance).ToList())
            {
                nested.Transform.SetParent(null);
            }

            foreach (var child in instance.SceneObjects)
            {
                if (!child.IsAlive())
                {
                    Log.Error($"childSceneObject is null! pdPrefab[{obj.Name}]");
                }
                else if (child.SceneGuid.Length == 0)
                {
                    Log.Error($"{child.SceneObject.GetHierarchyPath()} sceneGuid is null or empty!");
                }
                else
                {
                    removed.Add(child.SceneGuid);
                }
            }

            instance.OnBeforeDestroyOnSceneLoad();
            TrovUtils.DestroyGeneric(obj);
        }

        foreach (var guid in removed)
        {
            registry.Remove(guid);
        }
    }

    /// <summary>Re-creates the default items destroyed during play from the scene's default data; they take their default records.</summary>
    private static void SpawnPrefabsFromDefaultData(Scene scene, HashSet<string> restoreSet, Dictionary<string, PDSceneObject> registry, List<string> defaultList)
    {
        if (!LevelDefaultData.TryGetData(scene.Name, out var defaults) || defaults is null)
        {
            return;
        }

        foreach (var guid in restoreSet)
        {
            if (!defaults.TryGetPrefabDataForSceneGuid(guid, out var prefabData) || prefabData is null)
            {
                continue;
            }

            if (SpawnSaved(scene, prefabData.prefabGuid, prefabData.sceneData, registry) is { } instance)
            {
                defaultList.AddRange(instance.SceneObjects.Where(sceneObject => sceneObject.IsAlive() && sceneObject!.SceneGuid.Length > 0).Select(sceneObject => sceneObject!.SceneGuid));
            }
        }
    }

    /// <summary>Re-creates the instances spawned during play; one whose guids already name an object of the scene is there already.</summary>
    /// <summary>
    /// An instance whose scene data cannot be read is spawned afresh under new guids, so a thing made during play (a
    /// piece thrown off, a guest) is still there once, if not where it was left.
    /// </summary>
    private static void SpawnRuntimePrefabs(Scene scene, SavedSceneRecords data, Dictionary<string, PDSceneObject> registry)
    {
        var afresh = new List<string>(data.UnreadableInstances);
        foreach (var (prefabGuid, instances) in data.Prefabs)
        {
            foreach (var element in instances)
            {
                if (!Utils.TryLoadSerializableClassFromString<PDPrefab.SceneData>(element, out var sceneData) || sceneData?.sceneObjects is null)
                {
                    data.Dropped.Add($"template[{prefabGuid}]: an instance whose scene data is unreadable");
                    afresh.Add(prefabGuid);
                    continue;
                }

                if (!sceneData.sceneObjects.Any(guid => guid is not null && registry.ContainsKey(guid)))
                {
                    SpawnSaved(scene, prefabGuid, sceneData, registry);
                }
            }
        }

        var orphans = afresh.Count == 0 ? [] : data.SceneObjects.Keys.Where(guid => !registry.ContainsKey(guid)).Order(StringComparer.Ordinal).ToList();
        foreach (var prefabGuid in afresh)
        {
            if (PDUtils.Spawn(prefabGuid, Vector2.Zero, null, scene, multiplayerGuid: false) is not { } instance)
            {
                continue;
            }

            instance.EnsureSceneObjectGuids(considerMultiplayer: false);
            AdoptOrphanedRecords(instance, orphans, data.SceneObjects);
            foreach (var sceneObject in instance.SceneObjects)
            {
                if (sceneObject.IsAlive() && sceneObject.SceneGuid.Length > 0)
                {
                    registry.TryAdd(sceneObject.SceneGuid, sceneObject);
                }
            }
        }
    }

    /// <summary>
    /// A one-object instance spawned afresh takes the guid of saved records no object claims whose keys are the ones it
    /// writes: those are most likely its own (a piece's look, where it lay), so it comes back as it was.
    /// </summary>
    private static void AdoptOrphanedRecords(PDPrefab instance, List<string> orphans, Dictionary<string, Dictionary<string, string>> savedRecords)
    {
        if (instance.SceneObjects is not [{ } only] || !only.IsAlive())
        {
            return;
        }

        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var component in RecordComponentsOf(only))
        {
            if (!IsGone(component))
            {
                keys.UnionWith(component.GetPersistentData().Keys);
            }
        }

        var index = orphans.FindIndex(guid => keys.Count > 0 && keys.SetEquals(savedRecords[guid].Keys));
        if (index >= 0)
        {
            Log.Warning($"PersistentDataManager: template[{instance.PrefabGuid}] spawned afresh takes the unclaimed records of sceneGuid[{orphans[index]}]");
            only.SetSceneGuid(orphans[index]);
            orphans.RemoveAt(index);
        }
    }

    /// <summary>Spawns a saved instance into the scene with its saved guids and adds its scene objects to the registry.</summary>
    private static PDPrefab? SpawnSaved(Scene scene, string prefabGuid, PDPrefab.SceneData sceneData, Dictionary<string, PDSceneObject> registry)
    {
        var instance = PDUtils.Spawn(prefabGuid, Vector2.Zero, null, scene, multiplayerGuid: false);
        if (instance is null)
        {
            Log.Error("instance is null!");
            return null;
        }

        instance.SetSceneObjectsData(sceneData);
        foreach (var sceneObject in instance.SceneObjects)
        {
            if (!sceneObject.IsAlive())
            {
                Log.Error($"sceneObject is null! sceneObject[{instance.Name}]");
            }
            else if (sceneObject.SceneGuid.Length == 0)
            {
                Log.Error($"sceneGuid is null or empty! sceneObject[{sceneObject.Name}]");
            }
            else if (!registry.TryAdd(sceneObject.SceneGuid, sceneObject))
            {
                TrovUtils.LogErrorWithInfo($"Failed to add sceneGuid[{sceneObject.SceneGuid}]", sceneObject);
            }
        }

        return instance;
    }

    private static void SetDefaltLevelDataForSceneObjects(Scene scene, List<string> guids, Dictionary<string, PDSceneObject> registry)
    {
        if (!LevelDefaultData.TryGetData(scene.Name, out var defaults) || defaults is null)
        {
            return;
        }

        foreach (var guid in guids)
        {
            if (defaults.SceneObjects[guid] is JObject recordsObject && registry.TryGetValue(guid, out var sceneObject) && sceneObject.IsAlive())
            {
                ApplyRecords(sceneObject, RecordsJson.FromObject($"sceneGuid[{guid}]", recordsObject), registry, "PersistentDataManager: SetDefaltLevelDataForSceneObjects Failed");
            }
        }
    }

    /// <summary>
    /// Switches each restored object off and on so its enable handling runs with the restored state; objects whose record
    /// components all say they need no such refresh (a level's thousands of items) are left alone.
    /// </summary>
    private static void RefreshSceneObjects(Dictionary<string, PDSceneObject> registry)
    {
        foreach (var sceneObject in registry.Values)
        {
            if (sceneObject.IsAlive() && sceneObject.SceneObject.ActiveSelf && NeedsRefresh(RecordComponentsOf(sceneObject)))
            {
                sceneObject.SceneObject.SetActive(false);
                sceneObject.SceneObject.SetActive(true);
            }
        }
    }

    private static bool NeedsRefresh(ReadOnlySpan<IHasPersistentData> components)
    {
        var any = false;
        foreach (var component in components)
        {
            if (IsGone(component))
            {
                continue;
            }

            if (component.RefreshAfterLoad)
            {
                return true;
            }

            any = true;
        }

        return !any;
    }

    private static HashSet<string> ReadSceneObjectsToKeepOnLoad()
    {
        var guids = new HashSet<string>(StringComparer.Ordinal);
        if (!MPManager.IsMultiplayerGame && Utils.TryLoadSerializableClassFromPlayerPrefs<StringList>(KEEP_OBJECTS_ON_LOAD_LIST_PLAYERPREFS_KEY, out var stored))
        {
            guids.UnionWith(stored?.list?.Where(guid => !string.IsNullOrEmpty(guid)) ?? []);
        }

        return guids;
    }
}
