using System.Runtime.CompilerServices;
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
/// Saves just before any scene change, when the app pauses and a moment after a person's clothes change; each scene's
/// start-up calls <see cref="LoadProgress"/>.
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

    // Below the size of the large-object heap (a char takes two bytes, its UTF-8 up to three), so a save starts no
    // collection of the oldest generation.
    private const int WRITE_BUFFER_SIZE = 16 * 1024;

    private static readonly System.Text.UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly Dictionary<nint, bool> s_takesRecords = new();
    private static readonly List<IHasPersistentData> s_scratchComponents = new();

    // The scenes' file and folder overrides are set by the run that wants them, and never outlive it.
    private static readonly RunLocal<Overrides> s_overrides = new(static () => new Overrides());

    private readonly Dictionary<string, HashSet<string>> _newAndSyncedSceneGuidsPerScene = new(StringComparer.Ordinal);
    private readonly HashSet<Scene> _loadedDataScenes = new();

    // A save's text is made here before it goes to the file; one bigger than this is not kept for the next save.
    private const int MAX_KEPT_SAVE_BUFFER_BYTES = 4 * 1024 * 1024;
    private static readonly RunLocal<MemoryStream> s_saveBuffer = new(static () => new MemoryStream());
    private static readonly RunLocal<ConditionalWeakTable<Stream, StreamWriter>> s_recordsWriters = new(static () => new ConditionalWeakTable<Stream, StreamWriter>());
    private static readonly RunLocal<SavedObjectsWalk> s_savedObjectsWalk = new(static () => new SavedObjectsWalk());
    private static readonly RunLocal<SavedObjectsByGuid> s_savedObjectsByGuid = new(static () => new SavedObjectsByGuid());
    // Scenes whose save was kept aside whole at their load in this run; each is opened again as shipped once.
    private readonly HashSet<string> _keptAsideWhole = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reopenedAsShipped = new(StringComparer.Ordinal);

    public static PersistentDataManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<PersistentDataManager?>> s_instance = new(static () => new StrongBox<PersistentDataManager?>());

    public static event Action<Scene>? OnDataLoadedAction;

    public static event Action<Scene>? OnPreSaveProgressAction;

    public static event Action<Scene>? OnPostSaveProgressAction;

    /// <summary>A folder name beside "Regular" for as long as it is set (the world scene uses "World").</summary>
    public static Func<string>? OverrideGetFolderNameAction
    {
        get => s_overrides.ValueIfMade?.FolderName;
        set => s_overrides.Value.FolderName = value;
    }

    public static SceneDataDelegate? TryOverrideFileNameAction
    {
        get => s_overrides.ValueIfMade?.FileName;
        set => s_overrides.Value.FileName = value;
    }

    public static SceneDataDelegate? TryOverrideSceneDefaultDataFileNameAction
    {
        get => s_overrides.ValueIfMade?.SceneDefaultDataFileName;
        set => s_overrides.Value.SceneDefaultDataFileName = value;
    }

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

    public static string GetFileName(Scene scene) => TryOverride(TryOverrideFileNameAction, scene) ?? GameSceneManager.GetSceneIdFromScene(scene);

    public static string GetFilePath(Scene scene) => GetPathForDataFile(GetFileName(scene));

    public static string GetLevelDefaultDataFileName(Scene scene) =>
        TryOverride(TryOverrideSceneDefaultDataFileNameAction, scene) ?? GameSceneManager.GetSceneIdFromScene(scene);

    // Several overrides may be set at once: the first that names the scene answers.
    private static string? TryOverride(SceneDataDelegate? overrides, Scene scene)
    {
        if (overrides is null)
        {
            return null;
        }

        foreach (var hook in Delegate.EnumerateInvocationList(overrides))
        {
            if (hook(scene, out var name) && !string.IsNullOrEmpty(name))
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>The scene's authored default data, or "" when it has none.</summary>
    public static string GetLevelDefaultDataString(Scene scene)
    {
        var path = DEFAULT_DATA_ROOT + GetLevelDefaultDataFileName(scene);
        return Resources.Exists(path) ? Resources.Load<TextAsset>(path)?.Text ?? string.Empty : string.Empty;
    }

    public static string GetPrefabPath(string? prefabGuid, bool logError) => PrefabGuidPaths.GetPrefabPath(prefabGuid, logError);

    public bool IsSceneDataLoaded(Scene scene) => _loadedDataScenes.Contains(scene);

    /// <summary>
    /// True once per scene and run when its save was just kept aside whole, so the pieces lying about are the shipped
    /// ones while its people still wear what they wore at the last save: the level then gives its people back their
    /// shipped looks (<see cref="RestoreShippedLooks"/>) and opens again, as at a first visit. False in shared play.
    /// </summary>
    public bool ShouldReopenAsShipped(Scene scene) =>
        !MPManager.IsMultiplayerGame && _keptAsideWhole.Remove(scene.Name) && _reopenedAsShipped.Add(scene.Name);

    /// <summary>The scene's people, the child's own avatars left out, wear again what the place first dressed them in.</summary>
    public static void RestoreShippedLooks(Scene scene)
    {
        foreach (var avatar in Trov.Avatars.LevelAvatars.ListIncludeInactive.ToList())
        {
            // A pet's look was put on once by its identifier handler, which would not put it on again.
            if (avatar is Component { IsDestroyed: false } component && component.SceneObject.Scene == scene && avatar is not Trov.Avatars.LevelAnimal)
            {
                Log.Warning($"PersistentDataManager: person id[{avatar.ID}] of scene[{scene.Name}] wears her shipped look again, as the pieces of the place lie as shipped");
                Trov.Avatars.AvatarSpineDataManager.RestoreAsShipped(avatar.ID);
            }
        }
    }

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

        // A scene without anything saved in it (the language picker over home, the first scene) gets no file of its own;
        // once it has one, the records go straight into it.
        var exists = File.Exists(path);
        var records = GatherSceneRecords(scene, straight: exists);
        if (!exists && records.HoldsNothing)
        {
            return true;
        }

        var written = WriteFile(path, records);
        NoteWrite(written);
        if (!written)
        {
            LevelUserData.SetLevelData(GetFileName(scene), GetFilePath(scene), new PDScene(GatherSceneRecords(scene).ToJObject));
            Log.Error($"PersistentDataManager: Failed to save scene[{scene.Name}] path[{path}]");
            return false;
        }

        // The tree of what was written, built from the file only when something asks for it.
        LevelUserData.SetLevelData(GetFileName(scene), GetFilePath(scene), new PDScene(() => ReadWritten(path, scene)));

        NoteAvatarRecordsSaved(GetFilePath(scene), records.Avatars);
        return true;
    }

    /// <summary>Exactly what <see cref="SaveDataForScene"/> would write, without writing.</summary>
    public JObject GetSceneData(Scene scene) => GatherSceneRecords(scene).ToJObject();

    /// <summary>
    /// The scene's save file as records: spawned instances, every saved object that gave records, new content met, this
    /// build, the records of its people. Guids and instances are in ordinal order, not the tree's: a load re-parents and
    /// spawns in its own order, and the file of an unchanged level must not change with it.
    /// </summary>
    /// <remarks>
    /// With <paramref name="straight"/> the objects' records are not gathered but written straight into the file when it
    /// is written (<see cref="SavedSceneRecords.Straight"/>), each without a text of its own; the file is the same.
    /// </remarks>
    internal SavedSceneRecords GatherSceneRecords(Scene scene, bool straight = false)
    {
        var records = new SavedSceneRecords();
        var found = new List<PDSceneObject>(PDSceneObject.All.Count);
        var spawned = new List<PDPrefab>();
        FindSaved(scene, found, spawned);

        // The spawned instances first: their objects' guids are made before the others', as they always were.
        GatherPrefabsData(spawned, records.Prefabs);
        var ordered = s_savedObjectsByGuid.Value.Order(found);
        if (straight)
        {
            records.Straight = new List<KeyValuePair<string, PDSceneObject>>(ordered);
        }
        else
        {
            foreach (var (guid, sceneObject) in ordered)
            {
                var objectRecords = GatherRecords(sceneObject);
                if (objectRecords.Count > 0)
                {
                    records.SceneObjects[guid] = objectRecords;
                }
            }
        }

        if (_newAndSyncedSceneGuidsPerScene.TryGetValue(scene.Name, out var newAndSynced))
        {
            records.NewAndSynced = newAndSynced.OrderBy(guid => guid, StringComparer.Ordinal).ToList();
        }

        records.BuildNumber = AppInfo.BuildNumber;
        records.Avatars = GatherAvatarRecords(scene);
        return records;
    }

    private JObject ReadWritten(string path, Scene scene)
    {
        try
        {
            return JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"PersistentDataManager: the file just saved for scene[{scene.Name}] did not read back: {ex.Message}");
            return GatherSceneRecords(scene).ToJObject();
        }
    }

    // The text is made in memory and goes to the file in one write, as a plain write of the same bytes does: written
    // through in pieces the file stayed open for the whole of the records' writing. The buffer is kept for the next save.
    private static bool WriteFile(string path, SavedSceneRecords records)
    {
        var buffer = s_saveBuffer.Value;
        buffer.SetLength(0);
        try
        {
            WriteRecords(buffer, records);
        }
        catch (Exception ex)
        {
            // Records come from every kind of thing in the place; none may stop the game, and the old file stays.
            Log.Exception($"PersistentDataManager: the records for path[{path}] could not be written", ex);
            return false;
        }

        var written = AtomicFile.Write(path, stream => stream.Write(buffer.GetBuffer(), 0, (int)buffer.Length));
        if (buffer.Capacity > MAX_KEPT_SAVE_BUFFER_BYTES)
        {
            buffer.SetLength(0);
            buffer.Capacity = 0;
        }

        return written;
    }

    /// <summary>UTF-8 without a byte-order mark, as the file has always been written.</summary>
    internal static void WriteRecords(Stream stream, SavedSceneRecords records)
    {
        // Each stream's writer serves its next records too: a new one cleared 80 KB of buffers every time. It is taken
        // out while it writes, so records written inside others get a writer of their own, and one that failed with half
        // a text in its buffer is let go.
        var writers = s_recordsWriters.Value;
        if (writers.TryGetValue(stream, out var writer))
        {
            writers.Remove(stream);
        }
        else
        {
            writer = new StreamWriter(stream, s_utf8, WRITE_BUFFER_SIZE, leaveOpen: true);
        }

        records.WriteTo(writer);
        writer.Flush();
        writers.AddOrUpdate(stream, writer);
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
        var found = new List<PDSceneObject>(PDSceneObject.All.Count);
        FindSaved(scene, found, spawned: null);
        return ByGuid(found);
    }

    /// <summary>
    /// The saved objects and, when <paramref name="spawned"/> is given, the spawned instances of the scene's relevant
    /// roots, in the order a walk of the tree meets them (parents before children), left out what is tagged to be left
    /// out below its root. The walk stands until the tree's shape moves: a save needs it each time.
    /// </summary>
    private static void FindSaved(Scene scene, List<PDSceneObject> sceneObjects, List<PDPrefab>? spawned)
    {
        var walk = s_savedObjectsWalk.Value;
        foreach (var root in GetRelevantRoots(scene))
        {
            walk.Find(root, sceneObjects, spawned);
        }
    }

    /// <summary>The saved objects by guid, in the order given; objects without a guid get one, the first of a guid met twice stays.</summary>
    private static Dictionary<string, PDSceneObject> ByGuid(List<PDSceneObject> found)
    {
        // Sized for every saved object alive, so a level of thousands fills it without growing it.
        var result = new Dictionary<string, PDSceneObject>(Math.Max(found.Count, PDSceneObject.All.Count), StringComparer.Ordinal);
        foreach (var sceneObject in found)
        {
            sceneObject.EnsureSceneGuid(considerMultiplayer: true);
            if (!result.TryAdd(sceneObject.SceneGuid, sceneObject))
            {
                Log.Error($"sceneGuid is already in the collection for sceneObject[{sceneObject.SceneObject.Name}] sceneGuid[{sceneObject.SceneGuid}]", sceneObject.SceneObject);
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
    /// <summary>The next save walks the tree afresh.</summary>
    internal static void ForgetSavedObjectsWalk()
    {
        s_savedObjectsWalk.Value.Forget();
        s_savedObjectsByGuid.Value.Forget();
    }

    private void OnBeforeSceneLoadStage2()
    {
        SaveAtSavePoint();

        // The scene being left is let go: neither the walk nor the order may hold its objects.
        ForgetSavedObjectsWalk();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }

        // The pause's own preferences write follows (the engine's pause listener).
        if (CanSaveScene())
        {
            _saveDueAt = null;
            SaveProgressInAllScenes();
        }
        else
        {
            Log.Info(SAVE_CANCELED_MESSAGE);
        }
    }

    private static IEnumerable<SceneObject> GetRelevantRoots(Scene scene) =>
        scene.Roots.ToList().Where(root => root.IsAlive() && root.Tag != TrovConstants.Tags.DESTROYED && root.Tag != TrovConstants.Tags.IGNORE_PERSISTENT_DATA);

    /// <summary>The object's records into <paramref name="records"/>, as <see cref="GatherRecords"/> gathers them; written straight where a component can.</summary>
    internal static void WriteRecordsOf(PDSceneObject sceneObject, PDRecordWriter records)
    {
        records.Clear();
        foreach (var component in RecordComponentsOf(sceneObject))
        {
            if (IsGone(component))
            {
                continue;
            }

            try
            {
                if (!component.TryWritePersistentData(records))
                {
                    PDUtils.WriteCaptured(component, records);
                }
            }
            catch (Exception ex)
            {
                Log.Exception("PersistentDataManager: GetPersistentData Failed", ex, sceneObject.SceneObject);
            }
        }
    }

    internal static Dictionary<string, string> GatherRecords(PDSceneObject sceneObject)
    {
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var component in RecordComponentsOf(sceneObject))
        {
            if (IsGone(component))
            {
                continue;
            }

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

    /// <summary>The object's record components, kept on it until its components change.</summary>
    private static ReadOnlySpan<IHasPersistentData> RecordComponentsOf(PDSceneObject sceneObject) => sceneObject.GetRecordComponents(s_scratchComponents, GetRecordComponents);

    private static bool IsGone(IHasPersistentData component) => Unsafe.As<Component>(component).IsDestroyed;

    /// <summary>The object's record components in attach order, as <see cref="SceneObject.GetComponents{T}(List{T})"/> finds them.</summary>
    private static void GetRecordComponents(SceneObject obj, List<IHasPersistentData> into)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsDestroyed && TakesRecords(component))
            {
                into.Add(Unsafe.As<IHasPersistentData>(component));
            }
        }
    }

    // Asked once per component type, keyed by the type's handle (a number to hash): a level's thousands of objects share
    // a few types, and the interface check of a type with many interfaces is a walk of its interface list each time.
    private static bool TakesRecords(Component component)
    {
        var type = component.GetType().TypeHandle.Value;
        if (!s_takesRecords.TryGetValue(type, out var takes))
        {
            takes = component is IHasPersistentData;
            s_takesRecords[type] = takes;
        }

        return takes;
    }

    /// <summary>False when a component threw (logged); the others still take their records.</summary>
    private static bool ApplyRecords(PDSceneObject sceneObject, IReadOnlyDictionary<string, string> records, IReadOnlyDictionary<string, PDSceneObject> registry, string failure)
    {
        var applied = true;
        foreach (var component in RecordComponentsOf(sceneObject))
        {
            if (IsGone(component))
            {
                continue;
            }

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

    private sealed class Overrides
    {
        public Func<string>? FolderName { get; set; }

        public SceneDataDelegate? FileName { get; set; }

        public SceneDataDelegate? SceneDefaultDataFileName { get; set; }
    }
}
