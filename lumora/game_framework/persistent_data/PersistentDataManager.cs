using Engine;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.PersistentData;

/// <summary>
/// Writes the state of every loaded scene to one file per scene id and puts it back when the scene is entered again.
/// Saves just before any scene change and when the app pauses; each scene's start-up calls <see cref="LoadProgress"/>.
/// </summary>
public sealed partial class PersistentDataManager : Component
{
    public const string ROOT_FOLDER = "/PersistantData/";
    public const string MULTIPLAYER_ROOT_FOLDER = "/Multiplayer/PersistantData/";
    public const string REGULR_FOLDER = "Regular";
    public const string BUILD_NUMBER_KEY = "BuildNumber";
    public const string PREFABS_KEY = "Prefabs";
    public const string SCENE_OBJECTS_KEY = "SceneObjects";
    public const string NEW_AND_SYNCED_SCENE_GUIDS_KEY = "NewAndSyncedSceneObjects";
    public const string DEFAULT_DATA_ROOT = "Level/DefaultData/";
    public const string SAVE_CANCELED_MESSAGE = "Attempting to save data while scene changing is in progress... (Canceled)";

    private readonly Dictionary<string, HashSet<string>> _newAndSyncedSceneGuidsPerScene = new(StringComparer.Ordinal);
    private readonly HashSet<Scene> _loadedDataScenes = new();

    public static PersistentDataManager? Instance { get; private set; }

    public static event Action<Scene>? OnDataLoadedAction;

    public static event Action<Scene>? OnPreSaveProgressAction;

    public static event Action<Scene>? OnPostSaveProgressAction;

    /// <summary>A folder name beside "Regular" for as long as it is set (the world scene uses "World").</summary>
    public static Func<string>? OverrideGetFolderNameAction { get; set; }

    public static SceneDataDelegate? TryOverrideFileNameAction { get; set; }

    public static SceneDataDelegate? TryOverrideSceneDefaultDataFileNameAction { get; set; }

    /// <summary>"BuildNumber" of the last loaded file (0 when it had none), or the current build when the last load found no data.</summary>
    public int LastLoadedDataBuildNumber { get; private set; }

    public static string Const_GetRootFolder() => MPManager.IsMultiplayerGame ? MULTIPLAYER_ROOT_FOLDER : ROOT_FOLDER;

    public static string Multiplayer_Const_GetRootFolder() => MULTIPLAYER_ROOT_FOLDER;

    public static string Const_GetFolderBase() => Const_GetRootFolder() + "Levels/";

    public static string GetFolderWithoutOverrides() => Const_GetFolderBase() + REGULR_FOLDER + "/";

    public static string GetFolder() =>
        OverrideGetFolderNameAction is { } hook ? Const_GetFolderBase() + hook() + "/" : GetFolderWithoutOverrides();

    public static string GetPathForDataFile(string fileName) => GetFolder() + fileName;

    public static string GetActiveSceneFilePath() => GetPathForDataFile(GameSceneManager.GetActiveSceneId());

    public static string GetFileName(Scene scene) =>
        TryOverrideFileNameAction is { } hook && hook(scene, out var name) && !string.IsNullOrEmpty(name) ? name : GameSceneManager.GetSceneIdFromScene(scene);

    public static string GetFilePath(Scene scene) => GetPathForDataFile(GetFileName(scene));

    public static string GetLevelDefaultDataFileName(Scene scene) =>
        TryOverrideSceneDefaultDataFileNameAction is { } hook && hook(scene, out var name) && !string.IsNullOrEmpty(name) ? name : GameSceneManager.GetSceneIdFromScene(scene);

    /// <summary>The scene's authored default data, or "" when it has none.</summary>
    public static string GetLevelDefaultDataString(Scene scene)
    {
        var path = DEFAULT_DATA_ROOT + GetLevelDefaultDataFileName(scene);
        return Resources.Exists(path) ? Resources.Load<TextAsset>(path)?.Text ?? string.Empty : string.Empty;
    }

    public static string GetPrefabPath(string? prefabGuid, bool logError) => PrefabGuidPaths.GetPrefabPath(prefabGuid, logError);

    public bool IsSceneDataLoaded(Scene scene) => _loadedDataScenes.Contains(scene);

    /// <summary>
    /// False while a scene change is in progress (the level reset's reload is one) and while a level is still starting,
    /// before its post-init: its state is then only partly restored, and saving it would write the half as the whole.
    /// </summary>
    public bool CanSaveScene() =>
        !GameSceneManager.IsSceneChangingInProgress && !(LevelManager.Instance.IsAlive() && !LevelManager.Instance!.IsPostInit);

    public void SaveProgressInAllScenes()
    {
        foreach (var scene in GameEngine.Current.Scenes.LoadedScenes.ToList())
        {
            SaveProgress(scene);
        }
    }

    /// <summary>Pre-save event, changed bulk files, the scene's file, the keep-on-load list, post-save event.</summary>
    public void SaveProgress(Scene scene)
    {
        Raise(OnPreSaveProgressAction, scene, nameof(OnPreSaveProgressAction));
        SeparatedPDManager.OnSavePersistentData();
        SaveDataForScene(scene);
        SaveSceneObjectsToKeepOnLoad();
        Raise(OnPostSaveProgressAction, scene, nameof(OnPostSaveProgressAction));
    }

    /// <summary>Gathers and writes the scene's file only; the old file is replaced atomically.</summary>
    public bool SaveDataForScene(Scene scene)
    {
        var path = ResolveFilePath(scene);
        if (path is null)
        {
            return false;
        }

        if (DamagedFiles.IsHeld(path))
        {
            Log.Error($"PersistentDataManager: scene[{scene.Name}] is not saved: its file path[{path}] could not be read in this run and is kept untouched");
            return false;
        }

        // A damaged file whose scene was never loaded has not been kept aside yet; the player's data must not be lost unseen.
        if (!IsSceneDataLoaded(scene) && File.Exists(path))
        {
            KeepAsideIfDamaged(path);
            if (DamagedFiles.IsHeld(path))
            {
                return false;
            }
        }

        var data = GetSceneData(scene);

        // A scene without anything saved in it (the language picker over home, the first scene) gets no file of its own.
        if (!File.Exists(path) && HoldsNothingToSave(data))
        {
            return true;
        }

        LevelUserData.SetLevelData(GetFileName(scene), GetFilePath(scene), new PDScene(data));
        var text = data.ToString(Formatting.None);
        if (!AtomicFile.WriteAllText(path, text))
        {
            Log.Error($"PersistentDataManager: Failed to save scene[{scene.Name}] path[{path}]");
            return false;
        }

        return true;
    }

    /// <summary>Exactly what <see cref="SaveDataForScene"/> would write, without writing.</summary>
    public JObject GetSceneData(Scene scene)
    {
        var data = new JObject { [PREFABS_KEY] = GetPrefabsData(scene) };
        var sceneObjectsData = new JObject();
        foreach (var (guid, sceneObject) in GetSceneObjects(scene))
        {
            var records = GatherRecords(sceneObject);
            if (records.Count == 0)
            {
                continue;
            }

            var recordsObject = new JObject();
            foreach (var (key, value) in records)
            {
                recordsObject[key] = value;
            }

            sceneObjectsData[guid] = recordsObject;
        }

        data[SCENE_OBJECTS_KEY] = sceneObjectsData;
        if (_newAndSyncedSceneGuidsPerScene.TryGetValue(scene.Name, out var newAndSynced))
        {
            data[NEW_AND_SYNCED_SCENE_GUIDS_KEY] = new JArray(newAndSynced.OrderBy(guid => guid, StringComparer.Ordinal));
        }

        data[BUILD_NUMBER_KEY] = AppInfo.BuildNumber;
        return data;
    }

    /// <summary>
    /// Removes the active scene's file and drops it from the location index, so the next load takes the default data.
    /// (An emptied file would load the same, but a zero-byte save file is taken for damage and kept aside.)
    /// </summary>
    public void DeleteDataForActiveScene()
    {
        var sceneId = GameSceneManager.GetActiveSceneId();
        LevelUserData.DeleteSceneData(sceneId);
        if (PDFiles.FolderPath(GetFolder()) is { } folder && File.Exists(Path.Combine(folder, sceneId)) && !PDFiles.Delete(GetFolder(), sceneId, logErrorIfNotExist: false))
        {
            Log.Error($"PersistentDataManager: Failed to remove the save file of scene[{sceneId}]");
        }
    }

    /// <summary>
    /// Puts the scene's saved state back. Returns the saved objects by guid, empty when the scene has no data, null after a
    /// failure; a file that does not parse or has the wrong shape is kept aside under a unique name and the scene stays as authored.
    /// </summary>
    public Dictionary<string, PDSceneObject>? LoadProgress(Scene scene)
    {
        try
        {
            return LoadData(scene);
        }
        finally
        {
            _loadedDataScenes.Add(scene);
        }
    }

    /// <summary>Every saved object of the scene's relevant roots by guid, in gathering order; objects without a guid get one.</summary>
    public static Dictionary<string, PDSceneObject> GetSceneObjects(Scene scene)
    {
        var result = new Dictionary<string, PDSceneObject>(StringComparer.Ordinal);
        foreach (var root in GetRelevantRoots(scene))
        {
            foreach (var sceneObject in root.GetComponentsInChildren<PDSceneObject>(includeInactive: true))
            {
                sceneObject.EnsureSceneGuid(considerMultiplayer: true);
                if (!result.TryAdd(sceneObject.SceneGuid, sceneObject))
                {
                    Log.Error($"sceneGuid is already in the collection for sceneObject[{sceneObject.SceneObject.Name}] sceneGuid[{sceneObject.SceneGuid}]", sceneObject.SceneObject);
                }
            }
        }

        return result;
    }

    protected override void OnCreate()
    {
        Instance = this;
        GameSceneManager.OnBeforeSceneLoadStage2Action += OnBeforeSceneLoadStage2;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        GameSceneManager.OnBeforeSceneLoadStage2Action -= OnBeforeSceneLoadStage2;
        PDSceneObject.All.Clear();
    }

    /// <summary>Every loaded scene is saved before a change, while all of the scene being left still exists.</summary>
    private void OnBeforeSceneLoadStage2() => SaveProgressInAllScenes();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }

        if (CanSaveScene())
        {
            SaveProgressInAllScenes();
        }
        else
        {
            Log.Info(SAVE_CANCELED_MESSAGE);
        }
    }

    private static IEnumerable<SceneObject> GetRelevantRoots(Scene scene) =>
        scene.Roots.ToList().Where(root => root.IsAlive() && root.Tag != TrovConstants.Tags.DESTROYED && root.Tag != TrovConstants.Tags.IGNORE_PERSISTENT_DATA);

    private static Dictionary<string, string> GatherRecords(PDSceneObject sceneObject)
    {
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var component in sceneObject.SceneObject.GetComponents<IHasPersistentData>())
        {
            try
            {
                var data = component.GetPersistentData() ?? throw new InvalidOperationException("no records returned");
                foreach (var (key, value) in data)
                {
                    records[key] = value;
                }
            }
            catch (Exception ex)
            {
                Log.Exception("PersistentDataManager: GetPersistentData Failed", ex, sceneObject.SceneObject);
            }
        }

        return records;
    }

    /// <summary>False when a component threw (logged); the others still take their records.</summary>
    private static bool ApplyRecords(PDSceneObject sceneObject, IReadOnlyDictionary<string, string> records, IReadOnlyDictionary<string, PDSceneObject> registry, string failure)
    {
        var applied = true;
        foreach (var component in sceneObject.SceneObject.GetComponents<IHasPersistentData>())
        {
            try
            {
                component.SetPersistentData(records, registry);
            }
            catch (Exception ex)
            {
                Log.Exception(failure, ex, sceneObject.SceneObject);
                applied = false;
            }
        }

        return applied;
    }

    private static Dictionary<string, Dictionary<string, string>> GetSceneDataDict(JObject data)
    {
        var result = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        if (data[SCENE_OBJECTS_KEY] is not JObject sceneObjects)
        {
            return result;
        }

        foreach (var property in sceneObjects.Properties())
        {
            if (property.Name.Length == 0)
            {
                Log.Error("sceneGuid is null or empty!");
            }
            else if (property.Value is JObject recordsObject)
            {
                result[property.Name] = RecordsJson.FromObject($"sceneGuid[{property.Name}]", recordsObject);
            }
        }

        return result;
    }

    private static HashSet<string> GetNewAndSyncedSceneGuids(JObject data)
    {
        var result = new HashSet<string>(StringComparer.Ordinal);
        if (data[NEW_AND_SYNCED_SCENE_GUIDS_KEY] is not JArray guids)
        {
            return result;
        }

        foreach (var token in guids)
        {
            var guid = token.Type == JTokenType.String ? token.Value<string>() : null;
            if (string.IsNullOrEmpty(guid))
            {
                Log.Error("sceneGuid is null or empty!");
                continue;
            }

            result.Add(guid);
        }

        return result;
    }

    private static bool TryParse(string text, out JObject data, out string failure) => SavedSceneJson.TryParseObject(text, out data, out failure);

    private static string? ResolveFilePath(Scene scene)
    {
        var folder = GetFolder();
        var path = PDPaths.TryGetFullPath(folder, GetFileName(scene));
        if (path is null)
        {
            Log.Error($"PersistentDataManager: no save file for scene[{scene.Name}]");
        }

        return path;
    }

    private static bool HoldsNothingToSave(JObject data) =>
        data[PREFABS_KEY] is JContainer { Count: 0 } && data[SCENE_OBJECTS_KEY] is JContainer { Count: 0 } &&
        data[NEW_AND_SYNCED_SCENE_GUIDS_KEY] is null or JContainer { Count: 0 };

    private static void KeepAside(string path, string kind, string reason) => DamagedFiles.KeepAside(path, kind, $"is not a usable save file ({reason})");

    /// <summary>Reads the file as a load would and keeps it aside when the load would refuse it; an unreadable file ends held.</summary>
    private static void KeepAsideIfDamaged(string path)
    {
        if (AtomicFile.TryReadAllText(path, out var text) && Diagnose(text, out _, out var kind) is { } failure)
        {
            KeepAside(path, kind, failure);
        }
    }

    private static void Raise(Action<Scene>? handlers, Scene scene, string name) => PDEvents.Raise(handlers, scene, $"PersistentDataManager: {name}");
}
