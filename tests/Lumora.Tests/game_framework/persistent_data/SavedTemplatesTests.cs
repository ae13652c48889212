/*
 * Plays whole save and load cycles over small scenes and checks what survives them: moved, removed
 * and spawned instances, file order, packs, restored defaults and records of components that fail
 * to save. The usual path is SavedScenes.Start, some changes to the live objects, then
 * SavedScenes.Enter, which saves the scene being left and loads the saved state of the one
 * entered. BuildRoom runs again at each entry, so a test sees authored content with the saved
 * changes applied on top. Going to HOME serves mainly to force a save of ROOM.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class SavedTemplatesTests
{
    private const string ROOM = "Room";
    private const string HOME = "Home";
    private const string BOX_1 = "6c1f0a93-2d4e-4b87-9a35-e08b7c2d1f01";
    private const string BALL_IN_BOX = "b2e47d15-9c03-4a6f-8e21-f5d0a3c8b702";
    private const string BOX_3 = "d9a3b6e0-47f1-4c25-b8d9-1e6f2a0c5d03";
    /// <summary>
    /// BuildRoom places the other three guids; this one exists only in the default data, so it can
    /// appear only through a restore.
    /// </summary>
    private const string DEFAULT_BALL = "0f7e2c94-a15b-4d38-96c7-3b8e4d1f2a04";

    [Fact]
    public void A_spawned_instance_comes_back_with_its_guids_and_a_removed_authored_one_stays_removed_while_what_it_held_survives()
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (ROOM, BuildRoom), (HOME, () => { }));

        // The ball is taken out of the box, then the box is taken away; a ball is spawned during play.
        var ballInBox = SavedScenes.Find(BALL_IN_BOX)!;
        // Detached before the box is destroyed, so the ball is no longer its child at that point.
        ballInBox.Transform.SetParent(null);
        ballInBox.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        TrovUtils.DestroyGeneric(SavedScenes.Find(BOX_1));
        var spawned = PDUtils.Spawn(TestTemplates.BALL_GUID, new Vector2(5f, 1f), null, null, multiplayerGuid: false)!;
        spawned.GetComponent<SavedThing>()!.flag = true;
        var spawnedSceneObject = spawned.SceneObjects[0]!;
        Assert.True(spawned.isRuntimeSpawn);
        // A spawned object has no guid until it is saved, which is why spawnedGuid is read only
        // after leaving the room. Its 36 characters are 32 digits and four hyphens.
        Assert.Equal(string.Empty, spawnedSceneObject.SceneGuid);

        SavedScenes.Enter(t, HOME);
        var spawnedGuid = spawnedSceneObject.SceneGuid;
        Assert.Equal(36, spawnedGuid.Length);
        // The second visit loads what was saved after the first load, so a state that survives
        // only one cycle fails here.
        for (var visit = 0; visit < 2; visit++)
        {
            SavedScenes.Enter(t, ROOM);
            t.Frames(1);

            Assert.Null(SavedScenes.Find(BOX_1));
            Assert.Equal(new Vector3(3f, 0f, 0f), SavedScenes.Find(BALL_IN_BOX)!.Transform.Position);
            var back = SavedScenes.Find(spawnedGuid)!;
            Assert.True(back.isRuntimeSpawn);
            Assert.True(back.GetComponent<SavedThing>()!.flag);
            Assert.Equal(new Vector3(5f, 1f, 0f), back.Transform.Position);
            // One ball is authored and one was spawned; a third would mean that loading added a
            // copy instead of reusing a guid.
            Assert.Equal(2, Objects.FindAll<PDPrefab>().Count(p => p.PrefabGuid == TestTemplates.BALL_GUID));
            Assert.NotNull(SavedScenes.Find(BOX_3));
            SavedScenes.Enter(t, HOME);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_level_saved_loaded_and_saved_again_gives_the_same_file_byte_for_byte()
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (ROOM, BuildRoom), (HOME, () => { }));
        SavedScenes.Find(BALL_IN_BOX)!.Transform.SetParent(null);
        SavedScenes.Find(BALL_IN_BOX)!.Transform.LocalPosition = new Vector3(-2.25f, 0.5f, 0f);
        var spawned = PDUtils.Spawn(TestTemplates.BALL_GUID, new Vector2(5f, 1f), null, null, multiplayerGuid: false)!;
        spawned.GetComponent<SavedThing>()!.flag = true;

        // The first visit loads nothing and its file lacks the new-content list a load adds; from then on the file is fixed.
        SavedScenes.Enter(t, HOME);
        SavedScenes.Enter(t, ROOM);
        t.Frames(1);
        SavedScenes.Enter(t, HOME);
        // Single also proves that exactly one file named after the room exists under the data
        // folder.
        var path = Directory.GetFiles(t.DataFolder, ROOM, SearchOption.AllDirectories).Single();
        var first = File.ReadAllBytes(path);
        SavedScenes.Enter(t, ROOM);
        t.Frames(1);
        SavedScenes.Enter(t, HOME);

        Assert.Equal(first, File.ReadAllBytes(path));
        var text = System.Text.Encoding.UTF8.GetString(first);
        // Makes sure the compared file really holds the spawned ball, so the equality is not
        // between two files without content.
        Assert.Contains("\"Prefabs\":{\"" + TestTemplates.BALL_GUID, text);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Spawned_instances_are_saved_in_the_order_they_stand_in_the_scene_and_their_templates_in_the_order_first_met()
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (ROOM, BuildRoom), (HOME, () => { }));
        var first = PDUtils.Spawn(TestTemplates.BALL_GUID, new Vector2(1f, 1f), null, null, multiplayerGuid: false)!;
        // The box stands between two balls, so template order (ball, box) and instance order
        // (first, second) are tested separately.
        PDUtils.Spawn(TestTemplates.BOX_GUID, new Vector2(2f, 1f), null, null, multiplayerGuid: false);
        var second = PDUtils.Spawn(TestTemplates.BALL_GUID, new Vector2(3f, 1f), null, null, multiplayerGuid: false)!;

        SavedScenes.Enter(t, HOME);
        var file = JObject.Parse(File.ReadAllText(Directory.GetFiles(t.DataFolder, ROOM, SearchOption.AllDirectories).Single()));
        var prefabs = (JObject)file["Prefabs"]!;
        Assert.Equal([TestTemplates.BALL_GUID, TestTemplates.BOX_GUID], prefabs.Properties().Select(p => p.Name));
        // Each instance is stored as JSON text inside a string and needs a second parse; the first
        // entry of sceneObjects is the guid of its main object.
        var balls = prefabs[TestTemplates.BALL_GUID]!.Select(i => (string)JObject.Parse((string)i!)["sceneObjects"]![0]!).ToList();
        Assert.Equal([first.SceneObjects[0]!.SceneGuid, second.SceneObjects[0]!.SceneGuid], balls);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_pack_spawned_during_play_leaves_only_its_contents_each_saved_as_its_own_instance()
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (ROOM, () => { }), (HOME, () => { }));

        var pack = PDUtils.Spawn(TestTemplates.PACK_GUID, new Vector2(2f, 0f), null, null, multiplayerGuid: false)!;
        var released = Assert.Single(pack.GetComponent<PDPrefabPack>()!.ChildPrefabs);
        t.Frames(1);
        // One frame after the spawn the pack is gone and its ball stands at the scene root, so the
        // save holds a ball entry and none for the pack.
        Assert.False(pack.IsAlive());
        Assert.Null(released.Transform.Parent);
        Assert.True(released.isRuntimeSpawn);

        SavedScenes.Enter(t, HOME);
        var file = JObject.Parse(File.ReadAllText(SavedScenes.DataPath(t, "Levels", "Regular", ROOM)));
        Assert.Equal([TestTemplates.BALL_GUID], ((JObject)file["Prefabs"]!).Properties().Select(p => p.Name));
        SavedScenes.Enter(t, ROOM);
        // The pack was spawned at x = 2 and the ball is found at x = 3, so it keeps its world
        // position when released.
        Assert.Equal(new Vector3(3f, 0f, 0f), Assert.Single(Objects.FindAll<PDPrefab>()).Transform.Position);
    }

    [Fact]
    public void Default_items_destroyed_during_play_are_restored_at_the_next_load_even_after_a_restart()
    {
        // Not a using declaration, because Relaunch replaces t and the finally block must dispose
        // the engine current at that time.
        var t = TestEngine.Create();
        try
        {
            RegisterRoomDefaults();
            SavedScenes.Start(t, (ROOM, BuildRoom), (HOME, () => { }));
            TrovUtils.DestroyGeneric(SavedScenes.Find(BOX_3));
            // The two entries differ: BOX_3 is authored and was just destroyed, while DEFAULT_BALL
            // was never in the scene and must be spawned from its template.
            LevelDefaultDataItemsToRestore.AddItem(ROOM, BOX_3);
            LevelDefaultDataItemsToRestore.AddItem(ROOM, DEFAULT_BALL);
            SavedScenes.Enter(t, HOME);
            // The list must reach disk before the relaunch, since the new run learns of it only
            // through Init.
            LevelDefaultDataItemsToRestore.SaveDirtyData();

            t = t.Relaunch();
            LevelDefaultDataItemsToRestore.Init();
            RegisterRoomDefaults();
            SavedScenes.Start(t, (ROOM, BuildRoom), (HOME, () => { }));
            t.Frames(1);

            // BuildRoom sets no flag, so a set flag shows that the default records were applied.
            // The ball's x = 4 comes from the same source.
            Assert.True(SavedScenes.Find(BOX_3)!.GetComponent<SavedThing>()!.flag);
            var ball = SavedScenes.Find(DEFAULT_BALL)!;
            Assert.True(ball.GetComponent<SavedThing>()!.flag);
            Assert.Equal(new Vector3(4f, 0f, 0f), ball.Transform.Position);
            // A restore uses up its entry both in memory and on disk; otherwise later loads would
            // restore the items again.
            Assert.False(LevelDefaultDataItemsToRestore.TryGetSceneGuids(ROOM, out _));
            Assert.False(File.Exists(SavedScenes.DataPath(t, LevelDefaultDataItemsToRestore.FOLDER_NAME, ROOM)));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Theory]
    [InlineData("bulk file")]
    [InlineData("snapshot")]
    public void Records_taken_per_component_go_back_to_their_own_components_when_one_fails_to_give_its_own(string store)
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (ROOM, () => { }));
        var original = PDUtils.Spawn(TestTemplates.COUNTER_GUID, Vector2.Zero, null, null, multiplayerGuid: false)!;
        // The three components write under one key, so only their position in the list links a
        // record to its owner.
        var numbers = original.SceneObject.GetComponents<SavedNumber>().ToList();
        (numbers[0].number, numbers[1].number, numbers[2].number) = (1, 2, 3);
        numbers[1].failOnSave = true;

        PDPrefab copy;
        if (store == "bulk file")
        {
            Assert.True(SeparatedPDManager.TryCreateObjectDataFromPDPrefab(original, out var objectData));
            TrovUtils.DestroyGeneric(original);
            copy = SeparatedPDManager.SpawnObjectFromData(objectData)!;
        }
        else
        {
            var snapshot = PDPrefabPDSnapshot.CreateSnapshot(original);
            // The original goes before the copy is made, because the copy takes over the same
            // scene guid.
            TrovUtils.DestroyGeneric(original);
            copy = PDUtils.Spawn(TestTemplates.COUNTER_GUID, Vector2.Zero, null, null, multiplayerGuid: false)!;
            snapshot.ApplySnapshot(copy);
        }

        // The failed record keeps an empty place, leaving the second number at its default of 0.
        // If it were dropped, 3 would move up and the result would be 1, 3, 0.
        Assert.Equal([1, 0, 3], copy.SceneObject.GetComponents<SavedNumber>().Select(n => n.number));
        Assert.Equal(original.GetMainSceneGuid(), copy.GetMainSceneGuid());
        Assert.Contains(t.Errors, e => e.Message.Contains("data serialize failed!", StringComparison.Ordinal));
        // The empty place must be skipped on load, not parsed as a damaged record.
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("data parsing failed!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Passed to Start as the build action of the room, so the same guids are placed at each load
    /// and saved records can find their objects.
    /// </summary>
    private static void BuildRoom()
    {
        var box = TestTemplates.Place(TestTemplates.BOX_PATH, BOX_1);
        TestTemplates.Place(TestTemplates.BALL_PATH, BALL_IN_BOX, box.Transform).Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        TestTemplates.Place(TestTemplates.BOX_PATH, BOX_3);
    }

    /// <summary>The room by default: its third box, and a ball the scene itself does not place.</summary>
    private static void RegisterRoomDefaults()
    {
        var defaults = new PDScene(new JObject { ["Prefabs"] = new JObject(), ["SceneObjects"] = new JObject() });
        // The ball needs a template entry because no scene places it; BOX_3 needs only its object
        // records.
        defaults.TryAddPrefabData(TestTemplates.BALL_GUID, new PDPrefab.SceneData { sceneObjects = [DEFAULT_BALL] });
        defaults.AddSceneObject(BOX_3, FlagOnAt(0f));
        defaults.AddSceneObject(DEFAULT_BALL, FlagOnAt(4f));
        // The asset must be registered before LevelDefaultData.Init runs, and its path must end in
        // the scene name.
        Resources.Register(PersistentDataManager.DEFAULT_DATA_ROOT + ROOM, new TextAsset(ROOM, defaults.AllData.ToString()));
        LevelDefaultData.Init();
    }

    private static Dictionary<string, string> FlagOnAt(float x)
    {
        var records = new Dictionary<string, string>();
        PDUtils.AddData(records, new BoolPD { value = true }, nameof(SavedThing));
        // No key is given, so the transform goes under its type name, next to the flag's own key;
        // these are the two records SavedThing reads.
        PDUtils.AddData(records, new TransformPD { position = new(x, 0f) });
        return records;
    }
}
