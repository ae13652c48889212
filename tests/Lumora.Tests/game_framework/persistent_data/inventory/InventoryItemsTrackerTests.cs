/*
 * Covers the inventory's tracker of placed items and its table of packs. The tracker holds an
 * item's scene guid, template, location and place; a destroyed item moves from the tracked ones to
 * those waiting to be restored, and returns when its location is entered again. StartInventory
 * builds the manager with the services it needs and waits until the state is loaded, and
 * RegisterLamp supplies the one template the tests spawn. The tests of the file format and of
 * unsaved changes also make trackers by hand, to control when, or whether, the state is read.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Inventory;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.persistent_data.inventory;

public sealed class InventoryItemsTrackerTests
{
    internal const string LAMP_GUID = "2c8e4a16-9b3d-4f70-a5e1-6d0b7c9f3e28";
    private const string LAMP_PATH = "Tests/Inventory/Lamp";

    [Fact]
    public void A_tracked_item_destroyed_in_a_location_comes_back_there_as_it_was_placed_and_is_tracked_again()
    {
        using var scene = new LevelTestScene();
        var manager = StartInventory(scene.Test);
        RegisterLamp();
        var lamp = LevelUtils.SpawnDuringGameplay(TemplateRegistry.Find(LAMP_PATH), new Vector2(-5f, LevelTestScene.FLOOR_TOP + 0.3f))!;
        var prefab = lamp.GetComponent<PDPrefab>()!;
        var guid = prefab.GetMainSceneGuid();
        // The place given here is the one the lamp must return to. The tracker is told it and does
        // not follow the object afterwards.
        manager.ItemsTracker.SetItemState(guid, prefab, LevelTestScene.NAME, new Vector2(-5f, LevelTestScene.FLOOR_TOP + 0.3f));

        // Only the place it was put counts, not where it was when it went.
        lamp.Transform.Position = new Vector3(3f, LevelTestScene.FLOOR_TOP + 0.3f, 0f);
        LevelUtils.DestroyLevelItem(lamp.GetComponent<LevelItem>(), shouldAddRestoreData: true);
        // Waiting for restore and being tracked exclude each other here: the lamp is gone from the
        // lookup by scene guid and from the one by template.
        Assert.False(manager.ItemsTracker.IsTrackingSceneGuid(guid));
        Assert.False(manager.ItemsTracker.TryGetItemsByPrefabGuid(LAMP_GUID, out _));
        // Restoring happens on entering a location, so the test has to leave and come back.
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        var back = Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == LAMP_GUID);
        Assert.Equal(guid, back.GetMainSceneGuid());
        // The lamp stood at x = 3 when it was destroyed, so -5 proves that the tracked place was
        // used.
        Assert.Equal(-5f, back.Transform.Position.X, 3);
        Assert.True(manager.ItemsTracker.IsTrackingSceneGuid(guid));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_state_file_is_signed_and_a_tampered_one_is_refused_kept_aside_and_read_as_empty()
    {
        using var t = TestEngine.Create();
        var manager = StartInventory(t);
        RegisterLamp();
        var lamp = PDUtils.Spawn(LAMP_GUID, Vector2.Zero, null, null, multiplayerGuid: false)!;
        manager.ItemsTracker.SetItemState("lamp-1", lamp, "Room", new Vector2(1f, 2f));
        manager.SaveDataIfNeeded();
        var files = FileManager.Instance!;
        Assert.True(files.TryLoadTextFile(InventoryItemsTracker.STATE_FILE_NAME, out var signed));
        // The signed text has three parts joined by dots; the middle one is altered further down.
        Assert.Equal(3, signed.Split('.').Length);

        var reread = new InventoryItemsTracker();
        // A new tracker has nothing in memory, so what it knows must have come from the file.
        reread.LoadState();
        Assert.True(reread.IsTrackingSceneGuid("lamp-1"));

        // Only the last two characters of the middle part are replaced. The text keeps its three
        // parts, so it is the signature check that has to refuse it, not the splitting.
        files.SaveTextFile(InventoryItemsTracker.STATE_FILE_NAME, signed.Replace(signed.Split('.')[1], signed.Split('.')[1][..^2] + "AA", StringComparison.Ordinal));
        var refused = new InventoryItemsTracker();
        refused.LoadState();

        Assert.False(refused.IsTrackingSceneGuid("lamp-1"));
        // The refused text is kept beside the state file under a marked name and is not simply
        // lost.
        Assert.Contains(DamagedFiles.GetKeptAside(files.GetTextFilePath(InventoryItemsTracker.STATE_FILE_NAME)), path => path.Contains(".refused-", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_is_written_before_the_state_was_read_and_deleting_guids_keeps_the_others_unsaved_changes()
    {
        using var t = TestEngine.Create();
        // LoadState is not called on this tracker, so it counts as not loaded and must not write
        // over a state file it has not read.
        var tracker = new InventoryItemsTracker();
        RegisterLamp();
        var lamp = PDUtils.Spawn(LAMP_GUID, Vector2.Zero, null, null, multiplayerGuid: false)!;
        tracker.SetItemState("a", lamp, "Room", Vector2.Zero);
        // One lamp object serves for both guids, since the tracker tells items apart by the guid
        // it is given.
        tracker.SetItemState("b", lamp, "Room", Vector2.One);
        tracker.AddItemToRestore("b");
        tracker.SaveStateIfNeeded();
        Assert.False(File.Exists(Path.Combine(t.DataFolder, InventoryItemsTracker.STATE_FILE_NAME)));

        // Only "a" may go. The pending restore of "b" exists nowhere but in memory, so reading the
        // state again from disk at this point would lose it.
        tracker.DeleteSceneGuidsFromState(new HashSet<string> { "a" });

        Assert.False(tracker.IsTrackingSceneGuid("a"));
        Assert.True(tracker.TryGetItemsToRestoreForScene("Room", out var waiting));
        Assert.Equal("b", Assert.Single(waiting!).sceneGuid);
        // Clearing the restore list of a location turns its waiting items back into tracked ones.
        tracker.ClearRestoreData("Room");
        Assert.True(tracker.IsTrackingSceneGuid("b"));
    }

    [Fact]
    public void The_pack_table_maps_an_item_of_two_packs_to_the_first_and_hands_out_copies_of_its_sets()
    {
        using var t = TestEngine.Create();
        // Item "b" is in both packs, so the reverse lookup has to choose: the pack listed first,
        // p1, wins.
        var data = DataAssetLoader.Load<InventoryBuildData>(
            "{\"packToItems\":{\"packs\":[{\"guid\":\"p1\",\"items\":[\"a\",\"b\"]},{\"guid\":\"p2\",\"items\":[\"b\",\"c\"]}]}}")!;
        Resources.Register(InventoryBuildData.RESOURCE_PATH, data);
        var manager = new SceneObject("Inventory").AddComponent<InventoryManager>()!;

        Assert.True(data.TryGetPackPrefabGuid("b", out var pack));
        Assert.Equal("p1", pack);
        Assert.False(data.TryGetPackPrefabGuid(" ", out _));
        Assert.True(manager.TryGetPackItems("p2", out var items));
        // Emptying the returned set must not reach the shared table, which still holds "b" and "c"
        // for p2.
        items!.Clear();
        Assert.Equal(["b", "c"], data.HashedPacksToItemsMap["p2"].Order());

        var second = new SceneObject("Second").AddComponent<InventoryManager>()!;
        // The surplus manager is gone after a frame, and the first one stays the instance.
        t.Frames();
        Assert.False(second.IsAlive());
        Assert.Same(manager, InventoryManager.Instance);
    }

    internal static InventoryManager StartInventory(TestEngine t)
    {
        KelmApi.Use(new FakeKelmApi());
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        new SceneObject("FileManager").AddComponent<FileManager>();
        var manager = new SceneObject("Inventory").AddComponent<InventoryManager>()!;
        // The state is not ready at once. Two frames are run, and the assert stops a test early if
        // loading has not finished by then.
        t.Frames(2);
        Assert.True(manager.ItemsTracker.IsLoaded);
        return manager;
    }

    internal static void RegisterLamp()
    {
        Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = LAMP_GUID, path = LAMP_PATH, flags = LevelPDPrefabFlags.LevelItem }],
        });
        TemplateRegistry.Register(LAMP_PATH, root => LevelTestScene.BuildSavedItem(root, LAMP_GUID));
    }
}
