/*
 * Runs PersistentDataManager against real files in the test's data folder: scenes are saved, left,
 * entered again and loaded, and the JSON on disk is read or damaged in between. Start registers
 * two scenes, loads the room and adds a manager that outlives scene changes; BuildRoom then
 * recreates the same guids on each entry, so restored state must come from a file. ChangeScene
 * saves the scene being left, whereas ReenterWithoutSaving leaves the file as it is. LoadProgress
 * is called by the tests themselves, and its result separates no file (empty registry) from a
 * failed read (null).
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Resources;
using Engine.Scenes;
using Engine.Storage;
using Lumora.Content;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class PersistentDataManagerTests
{
    private const string ROOM = "Room";
    private const string HOME = "Home";
    private const string SHELF_GUID = "0c8f2a43-5d1e-4b7a-9f36-2e4d8c1b7a01";
    private const string CUP_GUID = "5b2e9d70-13a4-4c8e-b6f1-7d3a0e9c4b02";
    private const string LAMP_GUID = "a7d41c38-6e2b-4f90-8c15-3b9e7f2d6a03";

    [Fact]
    public void A_saved_objects_flag_parent_local_position_and_flip_come_back_after_leaving_and_reentering()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        // With no save file yet, the load gives an empty registry rather than null, which is kept
        // for a load that failed.
        Assert.Empty(manager.LoadProgress(t.Engine.Scenes.ActiveScene)!);

        var cup = Cup();
        cup.flag = true;
        // The cup goes under the shelf, so its saved place is relative to a parent that must
        // itself be found by guid after the scene is rebuilt.
        cup.Transform.SetParent(PDSceneObject.Find(SHELF_GUID)!.Transform, keepWorldPose: false);
        cup.Transform.LocalPosition = new Vector3(1.5f, -2f, 0f);
        cup.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        // Leaving through GameSceneManager writes the room's file; no save is called here.
        ChangeScene(t, HOME);
        Assert.True(File.Exists(SaveFile(t, ROOM)));
        ChangeScene(t, ROOM);
        var registry = manager.LoadProgress(t.Engine.Scenes.ActiveScene);

        // The room was built anew, so the cup has to be looked up again; the old reference still
        // holds flag = true and would prove nothing.
        var back = Cup();
        Assert.NotSame(cup, back);
        Assert.NotNull(registry);
        Assert.Same(back.GetComponent<PDSceneObject>(), registry[CUP_GUID]);
        Assert.True(back.flag);
        Assert.Equal(SHELF_GUID, back.Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid);
        Assert.Equal(new Vector3(1.5f, -2f, 0f), back.Transform.LocalPosition);
        Assert.Equal(-1f, back.Transform.LocalScale.X);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_save_file_holds_its_members_in_order_with_one_text_per_record()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        var room = t.Engine.Scenes.ActiveScene;
        // Saving before a load leaves out NewAndSyncedSceneObjects; the member appears once
        // LoadProgress has run for the scene, hence the second save below.
        Assert.True(manager.SaveDataForScene(room));
        var beforeLoad = JObject.Parse(File.ReadAllText(SaveFile(t, ROOM)));
        Assert.Equal(["Prefabs", "SceneObjects", "BuildNumber"], beforeLoad.Properties().Select(p => p.Name));

        manager.LoadProgress(room);
        Assert.True(manager.SaveDataForScene(room));
        var file = JObject.Parse(File.ReadAllText(SaveFile(t, ROOM)));
        Assert.Equal(["Prefabs", "SceneObjects", "NewAndSyncedSceneObjects", "BuildNumber"], file.Properties().Select(p => p.Name));
        Assert.Empty((JObject)file["Prefabs"]!);
        Assert.Equal(AppInfo.BuildNumber, file["BuildNumber"]!.Value<int>());

        // The shelf gives no records and is left out; the cup's records are texts, members in field order.
        var sceneObjects = (JObject)file["SceneObjects"]!;
        Assert.Equal([CUP_GUID], sceneObjects.Properties().Select(p => p.Name));
        var records = (JObject)sceneObjects[CUP_GUID]!;
        Assert.Equal(["SavedThing", "TransformPD"], records.Properties().Select(p => p.Name));
        Assert.Equal("{\"value\":false}", records["SavedThing"]!.Value<string>());
        var place = JObject.Parse(records["TransformPD"]!.Value<string>()!);
        Assert.Equal(["parent", "position", "isFlipped"], place.Properties().Select(p => p.Name));
    }

    // What a load, save or refresh found of an object's record components is kept only until its components change.
    [Fact]
    public void A_record_component_added_or_removed_after_a_load_saves_and_loads_as_the_object_now_is()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        var room = t.Engine.Scenes.ActiveScene;
        manager.LoadProgress(room);
        // This save, like the load before it, has looked at the cup's record components, so the
        // component added next must be noticed in spite of what was kept.
        Assert.True(manager.SaveDataForScene(room));

        var cup = Cup().SceneObject;
        cup.AddComponent<SavedNumber>()!.number = 7;
        Assert.True(manager.SaveDataForScene(room));
        Assert.Equal(["SavedThing", "TransformPD", "SavedNumber"], CupRecordNames(t));

        // Zeroed after the save, so a 7 found after the load can have come from the file alone,
        // and shows that loading sees the added component too.
        cup.GetComponent<SavedNumber>()!.number = 0;
        manager.LoadProgress(room);
        Assert.Equal(7, cup.GetComponent<SavedNumber>()!.number);

        // Destroyed at once, so the component is gone before the save that follows in the same
        // frame.
        Objects.DestroyImmediate(cup.GetComponent<SavedNumber>());
        Assert.True(manager.SaveDataForScene(room));
        Assert.Equal(["SavedThing", "TransformPD"], CupRecordNames(t));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_new_scene_item_meeting_an_old_file_gets_its_default_records_once()
    {
        using var t = TestEngine.Create();
        // Default data for the room, registered under the default root plus the scene name, with
        // the lamp's flag set to true.
        Resources.Register(PersistentDataManager.DEFAULT_DATA_ROOT + ROOM, new TextAsset(ROOM,
            $"{{\"Prefabs\":{{}},\"SceneObjects\":{{\"{LAMP_GUID}\":{{\"SavedThing\":\"{{\\\"value\\\":true}}\"}}}}}}"));
        var manager = Start(t, withLamp: true);
        // The save file knows the cup but not the lamp and has no NewAndSyncedSceneObjects, as if
        // written before the lamp was placed.
        WriteSaveFile(t, ROOM, $"{{\"Prefabs\":{{}},\"SceneObjects\":{{\"{CUP_GUID}\":{{\"SavedThing\":\"{{\\\"value\\\":true}}\"}}}},\"BuildNumber\":3}}");

        manager.LoadProgress(t.Engine.Scenes.ActiveScene);

        Assert.True(Cup().flag);
        // A newly built lamp has its flag false, and the save file doesn't mention it, so true can
        // come from the default data alone.
        Assert.True(Lamp().flag);
        var saved = manager.GetSceneData(t.Engine.Scenes.ActiveScene);
        // The lamp's guid is noted as synced, which lets later loads tell it from an item that is
        // still new. The cup isn't listed, as it carries no PDNewSceneItem.
        Assert.Equal([LAMP_GUID], saved["NewAndSyncedSceneObjects"]!.Values<string>());
    }

    [Fact]
    public void A_new_scene_item_used_up_on_the_first_visit_stays_gone_after_the_room_is_left_and_entered()
    {
        using var t = TestEngine.Create();
        var manager = Start(t, withLamp: true);
        manager.LoadProgress(t.Engine.Scenes.ActiveScene);

        // The lamp is used up after the first load has met it, so the save on leaving has no
        // records for it.
        Objects.DestroyImmediate(Lamp().SceneObject);
        ChangeScene(t, HOME);
        ChangeScene(t, ROOM);
        manager.LoadProgress(t.Engine.Scenes.ActiveScene);
        t.Frames(1);

        // BuildRoom makes the lamp again on every entry, so it is the load that must remove it,
        // instead of taking it for a new item and giving it defaults.
        Assert.Null(PDSceneObject.Find(LAMP_GUID));
        Assert.NotNull(PDSceneObject.Find(CUP_GUID));
    }

    [Theory]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{}}", 0)]
    [InlineData("{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":42}", 42)]
    public void A_file_without_a_build_number_counts_as_build_zero(string text, int expected)
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        // Loaded first so that LastLoadedDataBuildNumber is 99; a file without the member must
        // then bring it down to 0, not leave the earlier number standing.
        WriteSaveFile(t, ROOM, "{\"Prefabs\":{},\"SceneObjects\":{},\"BuildNumber\":99}");
        manager.LoadProgress(t.Engine.Scenes.ActiveScene);
        WriteSaveFile(t, ROOM, text);

        manager.LoadProgress(t.Engine.Scenes.ActiveScene);

        Assert.Equal(expected, manager.LastLoadedDataBuildNumber);
    }

    [Fact]
    public void A_save_file_truncated_midway_is_kept_aside_and_the_scene_loads_as_authored()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        var cup = Cup();
        cup.flag = true;
        cup.Transform.LocalPosition = new Vector3(4f, 4f, 0f);
        manager.SaveDataForScene(t.Engine.Scenes.ActiveScene);
        var path = SaveFile(t, ROOM);
        var whole = File.ReadAllText(path);
        // Half the text is no longer valid JSON, as after a write that was cut short.
        File.WriteAllText(path, whole[..(whole.Length / 2)]);
        ReenterWithoutSaving(t);

        var registry = manager.LoadProgress(t.Engine.Scenes.ActiveScene);

        // Null tells a failed read from a missing file. The asserts below show that nothing was
        // half applied: flag and position are those BuildRoom gives.
        Assert.Null(registry);
        Assert.Contains(t.Errors, e => e.Message.StartsWith("LoadData Failed: ", StringComparison.Ordinal));
        Assert.False(Cup().flag);
        Assert.Equal(Vector3.Zero, Cup().Transform.LocalPosition);
        var aside = Assert.Single(DamagedFiles.GetKeptAside(path));
        Assert.Equal(whole[..(whole.Length / 2)], File.ReadAllText(aside));

        // The next save writes a whole new file beside the one kept aside.
        Assert.True(manager.SaveDataForScene(t.Engine.Scenes.ActiveScene));
        Assert.NotNull(JObject.Parse(File.ReadAllText(path)));
        Assert.Equal([aside], DamagedFiles.GetKeptAside(path));
    }

    [Fact]
    public void A_failed_load_logs_the_file_its_size_and_where_the_parser_stopped_but_never_the_whole_text()
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        // The two commas at the end break the JSON after more than 5000 characters, so the parser
        // fails far beyond the part of the text that may be quoted. The text is plain ASCII, so
        // its length is also its size in bytes.
        var text = "{\"Prefabs\":{},\"SceneObjects\":{\"" + new string('x', 5000) + "\":{}}" + ",,";
        WriteSaveFile(t, ROOM, text);

        Assert.Null(manager.LoadProgress(t.Engine.Scenes.ActiveScene));

        var error = Assert.Single(t.Errors, e => e.Message.StartsWith("LoadData Failed: ", StringComparison.Ordinal)).Message;
        Assert.Contains($"path[{SaveFile(t, ROOM)}]", error);
        Assert.Contains($"size[{text.Length} bytes]", error);
        Assert.Contains("line 1, position", error);
        // The first 200 characters are quoted and the 201st is not, which pins the cut exactly.
        Assert.Contains(text[..200], error);
        Assert.DoesNotContain(text[..201], error);
    }

    [Fact]
    public void Nothing_is_saved_while_a_level_is_still_starting()
    {
        using var level = new Lumora.Tests.game_framework.level.LevelTestScene();
        var manager = level.PersistentData;
        Assert.True(manager.CanSaveScene());

        // A level entered again starts on its first frame; until its post-init its state is only partly restored.
        level.Test.Engine.Scenes.LoadImmediate(Lumora.Tests.game_framework.level.LevelTestScene.NAME);
        Assert.False(manager.CanSaveScene());
        // Pausing attempts a save of its own; while the level is starting, the attempt must end in
        // the cancel message.
        level.Test.Engine.Lifecycle.SetPaused(true);
        Assert.Contains(level.Test.Logged, e => e.Message == PersistentDataManager.SAVE_CANCELED_MESSAGE);
        level.Test.Engine.Lifecycle.SetPaused(false);

        // One frame is enough for the level to start and finish its post-init, after which saving
        // is allowed again.
        level.Test.Frames(1);
        Assert.True(manager.CanSaveScene());
    }

    [Fact]
    public void A_damaged_file_of_a_scene_not_yet_loaded_is_kept_aside_before_the_save_replaces_it()
    {
        using var t = TestEngine.Create();
        // Start doesn't load progress, so the manager hasn't read the room's file when leaving the
        // room saves over it.
        Start(t);
        WriteSaveFile(t, ROOM, "{\"SceneObjects\":{\"");

        ChangeScene(t, HOME);

        // The damaged text survives unchanged in the file kept aside, while the normal path now
        // holds a whole new save.
        Assert.Equal("{\"SceneObjects\":{\"", File.ReadAllText(Assert.Single(DamagedFiles.GetKeptAside(SaveFile(t, ROOM)))));
        Assert.NotNull(JObject.Parse(File.ReadAllText(SaveFile(t, ROOM)))["SceneObjects"]);
    }

    /// <summary>
    /// The keys cover parent steps at the start and in the middle, a rooted path, a drive letter
    /// and backslashes. Backslashes are refused whatever the platform's own separator is.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../Room")]
    [InlineData("a/../../Room")]
    [InlineData("/etc/Room")]
    [InlineData("C:/Room")]
    [InlineData("a\\Room")]
    [InlineData("..\\..\\Room")]
    public void A_key_that_could_leave_its_folder_is_refused(string key)
    {
        using var t = TestEngine.Create();
        var manager = Start(t);
        // Subfolders are allowed here, so the refusal is due to the shape of the key and not to
        // its having a slash.
        Assert.Null(PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), key, allowSubFolders: true));

        // Makes the manager use the bad key as its file name for the scene, so that save and load
        // both go through the path check.
        PersistentDataManager.TryOverrideFileNameAction = (Scene _, out string name) =>
        {
            name = key;
            return true;
        };
        Assert.False(manager.SaveDataForScene(t.Engine.Scenes.ActiveScene));
        // A refused key loads like a missing file, with an empty registry, while the save above
        // reports false.
        Assert.Empty(manager.LoadProgress(t.Engine.Scenes.ActiveScene)!);

        Assert.Contains(t.Errors, e => e.Message.StartsWith("PDPaths: refused", StringComparison.Ordinal));
        // The scene's own lists of what it draws and runs are named after the scene, not after the save's key.
        var artCache = Path.Combine(t.DataFolder, "ArtCache") + Path.DirectorySeparatorChar;
        Assert.DoesNotContain(Directory.GetFiles(t.DataFolder, "*Room*", SearchOption.AllDirectories), f => !f.StartsWith(artCache, StringComparison.Ordinal));
    }

    /// <summary>
    /// Sets up the state the tests start from: room active, manager present, nothing loaded or
    /// saved. The scene suffix is static and is cleared so that no value from another test carries
    /// over. The manager's host is created after the room is loaded and kept alive, so scene
    /// changes don't destroy it.
    /// </summary>
    private static PersistentDataManager Start(TestEngine t, bool withLamp = false)
    {
        GameSceneManager.CurrentSceneSuffix = null;
        t.Engine.Scenes.Register(ROOM, _ => BuildRoom(withLamp));
        t.Engine.Scenes.Register(HOME, _ => new SceneObject("Event System").AddComponent<PointerEventSystem>());
        t.Engine.Scenes.LoadImmediate(ROOM);
        LoadingScreenContent.CreateManager();
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        return host.AddComponent<PersistentDataManager>()!;
    }

    /// <summary>
    /// Runs at each load of the room, giving new objects with fixed guids and default values. The
    /// shelf has no record component and serves as a parent; the optional lamp is a prefab listing
    /// itself and marked as a new scene item.
    /// </summary>
    private static void BuildRoom(bool withLamp)
    {
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        new SceneObject("Shelf").AddComponent<PDSceneObject>()!.SetSceneGuid(SHELF_GUID);
        var cup = new SceneObject("Cup");
        cup.AddComponent<PDSceneObject>()!.SetSceneGuid(CUP_GUID);
        cup.AddComponent<SavedThing>();
        if (withLamp)
        {
            var lamp = new SceneObject("Lamp");
            var lampSceneObject = lamp.AddComponent<PDSceneObject>()!;
            lampSceneObject.SetSceneGuid(LAMP_GUID);
            lamp.AddComponent<PDPrefab>()!.SceneObjects = [lampSceneObject];
            lamp.AddComponent<PDNewSceneItem>();
            lamp.AddComponent<SavedThing>();
        }
    }

    /// <summary>
    /// Looks the cup up by guid on each call, so after a re-entry it gives the new object; it
    /// throws if the cup is absent.
    /// </summary>
    private static SavedThing Cup() => PDSceneObject.Find(CUP_GUID)!.GetComponent<SavedThing>()!;

    private static SavedThing Lamp() => PDSceneObject.Find(LAMP_GUID)!.GetComponent<SavedThing>()!;

    /// <summary>
    /// Goes the way the game does, with the save that belongs to leaving. The change takes several
    /// frames, so 60 are run, and the assert stops the test if the new scene isn't active by then.
    /// </summary>
    private static void ChangeScene(TestEngine t, string sceneName)
    {
        GameSceneManager.LoadScene(sceneName);
        t.Frames(60);
        Assert.Equal(sceneName, t.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>Re-enters the room without the save of a scene change, so the damaged file is what the load meets.</summary>
    private static void ReenterWithoutSaving(TestEngine t)
    {
        t.Engine.Scenes.LoadImmediate(ROOM);
        t.Frames(1);
    }

    /// <summary>
    /// Reads the names from the file on disk, in file order, so a test has to save before calling
    /// it.
    /// </summary>
    private static string[] CupRecordNames(TestEngine t) =>
        ((JObject)JObject.Parse(File.ReadAllText(SaveFile(t, ROOM)))["SceneObjects"]![CUP_GUID]!).Properties().Select(p => p.Name).ToArray();

    /// <summary>
    /// Spells out the path instead of asking the manager for it, so a change of folder or file name
    /// shows as a failure. The folder's spelling must stay as it is.
    /// </summary>
    private static string SaveFile(TestEngine t, string fileName) =>
        Path.Combine(t.DataFolder, "PersistantData", "Levels", "Regular", fileName);

    /// <summary>
    /// Creates the folder first, since it may not exist before the first save; an existing file is
    /// overwritten.
    /// </summary>
    private static void WriteSaveFile(TestEngine t, string fileName, string text)
    {
        var path = SaveFile(t, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
