/*
 * Crosses a table of stores with a list of kinds of file damage and runs one theory body for each
 * pair. The body prepares the store on a fresh test engine, plants the damaged text at the store's
 * path, then loads and saves through the store's own delegates. It checks the load result, the
 * text left at the path and the copies kept aside. What differs between stores sits in the rows of
 * s_stores, so the body knows none of them by name. Loading has to come before saving, since the
 * checks concern what a save does after a load has met the damage.
 */
using Engine;
using Engine.Input;
using Engine.Storage;
using KelmCore;
using Lumora.Content;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>
/// Every store that reads a file and later writes it, against every way its file can be damaged: the player's file is
/// never written over. An unreadable one stays as it was for the run; one that reads but cannot be trusted is kept
/// aside under a unique name before the next save starts a fresh file.
/// </summary>
public sealed class DamagedSaveFilesTests
{
    private const string CUP_GUID = "5b2e9d70-13a4-4c8e-b6f1-7d3a0e9c4b02";
    private const string LAMP_GUID = "a7d41c38-6e2b-4f90-8c15-3b9e7f2d6a03";
    private const string ROOM = "Room";
    private const string CONFIG_GUID = "3f2b8c1a-9d4e-4a7b-8c6d-1e2f3a4b5c6d";
    private const string THIS_APP = "com.zorvanic.lumora";
    private const string SIGNING_KEY = "device-token";

    /// <summary>
    /// The first six kinds apply to every store, while the last two need text that is only in the
    /// scene file.
    /// </summary>
    public enum Damage
    {
        Absent,
        /// <summary>
        /// The text itself is good; a lock held during load and save makes the reading fail, so the
        /// store cannot learn what the file holds.
        /// </summary>
        Unreadable,
        ZeroBytes,
        Truncated,
        NotJson,
        /// <summary>
        /// Valid JSON whose type or value is not the one the store expects, such as an array where
        /// it wants an object.
        /// </summary>
        WrongShape,
        BadBuildNumber,
        /// <summary>
        /// Adds a record whose component throws when it is applied, while the records beside it
        /// stay good.
        /// </summary>
        RecordThrows,
    }

    /// <summary>
    /// A row holds the store's name, not the store, and the theory looks it up in s_stores. Eight
    /// stores with six kinds each, and two more kinds for the scene file, give 50 cases.
    /// </summary>
    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var store in s_stores.Values)
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                // These two kinds are made by replacing text that only the scene file's good text
                // contains. For another store the replacement would find nothing, the file would
                // stay good, and the case would fail for want of damage.
                if (damage is not (Damage.BadBuildNumber or Damage.RecordThrows) || store.Name == "scene file")
                {
                    cases.Add(store.Name, damage);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_players_file_survives(string storeName, Damage damage)
    {
        var store = s_stores[storeName];
        using var t = TestEngine.Create();
        // Runs while the damaged text is not yet on disk, so the store meets it in Load and not
        // while it is being set up.
        store.Prepare(t);
        var path = store.Path(t);
        var damaged = DamagedText(store, damage);
        if (damage != Damage.Absent)
        {
            // File.WriteAllText does not create missing folders, and the store may not have made
            // this one yet.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            File.WriteAllText(path, damaged);
        }

        // Declared outside the using block so that the lock is released before the checks below
        // read the file; under FileShare.None that read would fail too.
        bool loaded;
        bool saved;
        // Another process's exclusive lock makes every read of the file fail, as a permission or I/O problem would.
        using (var locked = damage == Damage.Unreadable ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            loaded = store.Load(t);
            saved = store.Save(t);
        }

        // Records that do not throw are still applied; every other damage leaves the store at its defaults.
        Assert.Equal(damage == Damage.RecordThrows, loaded);
        // Asked after the save, so a copy made by either the load or the save is counted.
        var copies = DamagedFiles.GetKeptAside(path);
        switch (damage)
        {
            case Damage.Absent:
                Assert.True(saved);
                Assert.True(File.Exists(path));
                Assert.Empty(copies);
                break;
            case Damage.Unreadable:
                // The save has to report failure here: the store never saw the contents, so
                // writing would destroy a file that may be good.
                Assert.False(saved);
                Assert.Equal(damaged, File.ReadAllText(path));
                Assert.Empty(copies);
                Assert.Contains(t.Errors, e => e.Message.Contains(path, StringComparison.Ordinal) && e.Message.Contains("kept untouched", StringComparison.Ordinal));
                break;
            // Every other kind could be read but not relied on, so exactly one copy must hold the
            // damaged text and the save must still succeed.
            default:
                Assert.True(saved);
                var copy = Assert.Single(copies);
                Assert.Equal(damaged, File.ReadAllText(copy));
                // The copy's name ends in a dot, lowercase letters, a hyphen, eight digits, T, six
                // digits and Z.
                Assert.Matches(@"\.[a-z]+-\d{8}T\d{6}Z$", copy);
                // A missing file counts as null, so the check passes whether the damaged file was
                // moved away or replaced by a fresh one, and fails only if the damaged text is
                // still in place.
                Assert.NotEqual(damaged, File.Exists(path) ? File.ReadAllText(path) : null);
                store.AfterDamagedLoad?.Invoke(t);
                break;
        }
    }

    /// <summary>
    /// Derives each damage from the store's own good text. Halving {"value":true}, which has 14
    /// characters, leaves {"value and so breaks the JSON in the middle of a key. The last arm
    /// serves RecordThrows: it puts a FragileThing record before the SavedThing one in both the cup
    /// and the lamp, but only the cup has a component that throws on it.
    /// </summary>
    private static string DamagedText(Store store, Damage damage) => damage switch
    {
        Damage.Absent => string.Empty,
        Damage.Unreadable => store.Good,
        Damage.ZeroBytes => string.Empty,
        Damage.Truncated => store.Good[..(store.Good.Length / 2)],
        Damage.NotJson => "the cat sat on the save",
        Damage.WrongShape => store.WrongShape,
        Damage.BadBuildNumber => store.Good.Replace("\"BuildNumber\":5", "\"BuildNumber\":1.5", StringComparison.Ordinal),
        _ => store.Good.Replace("\"SavedThing\"", "\"FragileThing\":\"{\\\"value\\\":true}\",\"SavedThing\"", StringComparison.Ordinal),
    };

    /// <summary>
    /// Each row gives the name, path, good text, wrong-shaped text, and the prepare, load and save
    /// steps. Load must answer true only when the planted value itself comes back, because a store
    /// that fell back to its defaults has to count as not loaded. Names must be unique, or
    /// ToDictionary throws and no case can run.
    /// </summary>
    private static readonly Dictionary<string, Store> s_stores = new Store[]
    {
        new("scene file",
            t => SavedScenes.DataPath(t, "Levels", "Regular", ROOM),
            $"{{\"Prefabs\":{{}},\"SceneObjects\":{{\"{CUP_GUID}\":{{\"SavedThing\":\"{{\\\"value\\\":true}}\"}},\"{LAMP_GUID}\":{{\"SavedThing\":\"{{\\\"value\\\":true}}\"}}}},\"BuildNumber\":5}}",
            $"{{\"Prefabs\":{{}},\"SceneObjects\":[\"{CUP_GUID}\"],\"BuildNumber\":5}}",
            StartRoom,
            t => PersistentDataManager.Instance!.LoadProgress(t.Engine.Scenes.ActiveScene) is not null && Cup().flag,
            t => PersistentDataManager.Instance!.SaveDataForScene(t.Engine.Scenes.ActiveScene))
        {
            // The authored lamp is not taken for one the player removed because a bad file lacks its records.
            AfterDamagedLoad = _ => Assert.NotNull(PDSceneObject.Find(LAMP_GUID)),
        },
        new("global store",
            t => SavedScenes.DataPath(t, "Levels", "Regular", "GlobalPD", "Phone_Favorites"),
            "{\"value\":true}",
            "[true]",
            _ => { },
            _ => GlobalPD.TryLoadData<BoolPD>("Phone_Favorites", out var saved, useTrovJson: false) && saved!.value,
            _ => GlobalPD.SaveData("Phone_Favorites", new BoolPD { value = false }, useTrovJson: false)),
        new("bulk file",
            t => SavedScenes.DataPath(t, "Separated", SeparatedPDManager.GetFileKey("Van")),
            "{\"isDirty\":false,\"extraData\":\"kept\",\"items\":[]}",
            "[1,2]",
            _ => { },
            _ => SeparatedPDManager.TryLoadBulkData("Van", out var data) && data!.extraData == "kept",
            t => SaveBulkFile(t, "Van")),
        new("restore list",
            t => SavedScenes.DataPath(t, "LevelDefaultDataItemsToRestore", ROOM),
            $"{{\"sceneName\":\"{ROOM}\",\"sceneGuids\":[\"{CUP_GUID}\"]}}",
            "[1,2]",
            _ => { },
            _ =>
            {
                // Init is called here and not in the prepare step, so that it runs once the file
                // has been planted.
                LevelDefaultDataItemsToRestore.Init();
                return LevelDefaultDataItemsToRestore.TryGetSceneGuids(ROOM, out var guids) && guids!.Contains(CUP_GUID);
            },
            t =>
            {
                // Adds a guid the good text lacks, which gives SaveDirtyData a change to write.
                LevelDefaultDataItemsToRestore.AddItem(ROOM, LAMP_GUID);
                LevelDefaultDataItemsToRestore.SaveDirtyData();
                return WrittenThisRun(SavedScenes.DataPath(t, "LevelDefaultDataItemsToRestore", ROOM));
            }),
        new("preferences",
            t => System.IO.Path.Combine(t.DataFolder, "preferences.json"),
            "{\"Coins\":{\"type\":\"int\",\"value\":7}}",
            "[7]",
            _ => { },
            _ => Preferences.GetInt("Coins") == 7,
            _ =>
            {
                // A value other than the planted 7, so the saved file cannot match the good text.
                Preferences.SetInt("Coins", 8);
                return Preferences.Save();
            }),
        new("analytics state",
            t => System.IO.Path.Combine(t.DataFolder, "KelmCore_Analytics_1", "State_Global"),
            $"{{\"configGuid\":\"{CONFIG_GUID}\"}}",
            "{\"configGuid\":\"../../elsewhere\"}",
            StartFiles,
            _ =>
            {
                // A new queue is built inside Load, after the file is in place; comparing the guid
                // tells the planted state from one the queue made for itself.
                var queue = new EventQueueManager();
                queue.Init();
                return queue.GetConfigGuid() == CONFIG_GUID;
            },
            // The queue writes a new state itself when it found none it could use.
            t => WrittenThisRun(System.IO.Path.Combine(t.DataFolder, "KelmCore_Analytics_1", "State_Global"))),
        new("keychain",
            t => new DesktopKelmApi(System.IO.Path.Combine(t.DataFolder, "Shared"), THIS_APP).KeychainFilePath,
            "{\"kelm_cloud_id\":\"c-1\"}",
            "{\"kelm_cloud_id\":7}",
            StartKeychainApi,
            t =>
            {
                new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
                new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
                // The two components were only just added, so a few frames run before the keychain
                // is asked whether it is ready.
                t.Frames(3);
                return KeychainManager.IsReady && KeychainManager.GetString("kelm_cloud_id") == "c-1";
            },
            _ => KeychainManager.SetString("kelm_cloud_id", "c-2")),
        new("signed file",
            t => System.IO.Path.Combine(t.DataFolder, "Extra_Animations_Data"),
            SignedGood(),
            "{\"coins\":7}",
            StartFiles,
            _ => TrovSecuredDataUtils.TryLoadData<BoolPD>("Extra_Animations_Data", SIGNING_KEY, out var data, useTrovJson: false) && data!.value,
            _ => TrovSecuredDataUtils.SaveData("Extra_Animations_Data", SIGNING_KEY, new BoolPD(), useTrovJson: false)),
    }.ToDictionary(store => store.Name);

    /// <summary>
    /// Signs with the same key that Load passes, so the good text is a token and not plain JSON.
    /// </summary>
    private static string SignedGood() => JWTService.GenerateToken("{\"value\":true}", SIGNING_KEY);

    /// <summary>
    /// Works only after StartRoom has built the room; before that, Find has no cup to give and the
    /// call throws.
    /// </summary>
    private static SavedThing Cup() => PDSceneObject.Find(CUP_GUID)!.GetComponent<SavedThing>()!;

    private static void StartFiles(TestEngine t) => new SceneObject("FileManager").AddComponent<FileManager>();

    private static void StartKeychainApi(TestEngine t)
    {
        // Uses the same folder and app name as the keychain row's path, so the API reads the very
        // file the test plants.
        KelmApi.Use(new DesktopKelmApi(System.IO.Path.Combine(t.DataFolder, "Shared"), THIS_APP));
        Preferences.SetInt(AndroidKeycainManager.HAVE_DATA, 1);
    }

    /// <summary>
    /// Registers and loads the room before the PersistentDataManager is added, so the cup and lamp
    /// already exist when Load asks for progress. Their guids match those in the scene file's good
    /// text, which is how the records find their objects.
    /// </summary>
    private static void StartRoom(TestEngine t)
    {
        GameSceneManager.CurrentSceneSuffix = null;
        t.Engine.Scenes.Register(ROOM, _ =>
        {
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            var cup = new SceneObject("Cup");
            cup.AddComponent<PDSceneObject>()!.SetSceneGuid(CUP_GUID);
            cup.AddComponent<SavedThing>();
            // Sits beside SavedThing on the cup, so the RecordThrows case can show that one
            // throwing component does not stop the other's record from being applied.
            cup.AddComponent<FragileThing>();
            var lamp = new SceneObject("Lamp");
            var lampSceneObject = lamp.AddComponent<PDSceneObject>()!;
            lampSceneObject.SetSceneGuid(LAMP_GUID);
            lamp.AddComponent<PDPrefab>()!.SceneObjects = [lampSceneObject];
            lamp.AddComponent<SavedThing>();
        });
        t.Engine.Scenes.LoadImmediate(ROOM);
        LoadingScreenContent.CreateManager();
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        host.AddComponent<PersistentDataManager>();
    }

    /// <summary>Stores a van under the key through the store, which takes the record it loaded or a new one, and saves it.</summary>
    private static bool SaveBulkFile(TestEngine t, string key)
    {
        var van = new SceneObject("Van");
        var sceneObject = van.AddComponent<PDSceneObject>()!;
        van.AddComponent<PDPrefab>()!.SceneObjects = [sceneObject];
        // A null answer means the store would not take the van, which counts as a failed save.
        if (SeparatedPDManager.AddToBulkData(key, van.GetComponent<PDPrefab>()) is null)
        {
            return false;
        }

        SeparatedPDManager.SaveDataIfDirty();
        // The outcome is judged from the disk, because the call above gives no result here.
        return WrittenThisRun(SavedScenes.DataPath(t, "Separated", SeparatedPDManager.GetFileKey(key)));
    }

    /// <summary>The file exists and this run could write it (an unreadable file is never written).</summary>
    private static bool WrittenThisRun(string path) => File.Exists(path) && !DamagedFiles.IsHeld(path);

    /// <summary>
    /// Each delegate receives the engine of the running case, so one static row serves every case
    /// without holding state between them.
    /// </summary>
    private sealed record Store(string Name, Func<TestEngine, string> Path, string Good, string WrongShape, Action<TestEngine> Prepare,
        Func<TestEngine, bool> Load, Func<TestEngine, bool> Save)
    {
        /// <summary>
        /// Optional further check, run only for damage that could be read and was kept aside; null
        /// means the store has none.
        /// </summary>
        public Action<TestEngine>? AfterDamagedLoad { get; init; }

        public override string ToString() => Name;
    }
}
