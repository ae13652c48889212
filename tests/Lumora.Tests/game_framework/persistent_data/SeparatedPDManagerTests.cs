/*
 * Exercises the bulk store: saved objects are recorded under a key, written to a file named after
 * that key, and spawned again in another scene. BuildHall gives the tests one starting scene, a
 * ball nested in a box, so both the nesting and the ball's own state can be checked after the
 * trip. A test makes its engine first, then starts the scenes, and only then looks objects up by
 * guid, since the lookups need the hall to be built. The write test also covers the index that
 * LevelUserData keeps per scene, because both stores must hold on to unsaved data when a write
 * fails.
 */
using System.Numerics;
using Engine;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class SeparatedPDManagerTests
{
    private const string HALL = "Hall";
    private const string ATTIC = "Attic";
    private const string KEY = "Door_Attic";
    /// <summary>
    /// These two name the placed instances in the scene; the constants of the same names in
    /// TestTemplates name the templates they are built from.
    /// </summary>
    private const string BOX_GUID = "41a8c3e5-7d02-4f96-b1e8-2c5a9d0f6b01";
    private const string BALL_GUID = "8e3d0b7a-c649-4e15-a2f7-9b1c6e4d3a02";

    [Fact]
    public void Objects_carried_to_another_scene_through_a_bulk_file_come_out_nested_as_they_were_and_the_key_is_gone()
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (HALL, BuildHall), (ATTIC, () => { }));
        var ball = SavedScenes.Find(BALL_GUID)!;
        // Flag and place are moved off their defaults, so a ball freshly built from its template
        // could not pass for the carried one.
        ball.GetComponent<SavedThing>()!.flag = true;
        ball.Transform.LocalPosition = new Vector3(0.5f, 0.25f, 0f);

        var record = SeparatedPDManager.AddToBulkData(KEY, SavedScenes.Find(BOX_GUID));
        // The box is the single top record, and its own list names the box first and then the ball
        // inside it.
        Assert.Equal([TestTemplates.BOX_GUID, TestTemplates.BALL_GUID], Assert.Single(record!.items).items.Select(i => i.prefabGuid));
        TrovUtils.DestroyGeneric(SavedScenes.Find(BOX_GUID));
        // No save is called by the test: entering the attic is what brings the record to disk.
        SavedScenes.Enter(t, ATTIC);
        var file = SavedScenes.DataPath(t, "Separated", SeparatedPDManager.FILE_PREFIX + KEY);
        // The dirty flag is part of the written text, so it has to be cleared before the text is
        // made, not after the write.
        Assert.False(JObject.Parse(File.ReadAllText(file))["isDirty"]!.Value<bool>());

        var heard = new List<List<PDPrefab>>();
        Action<List<PDPrefab>> listener = heard.Add;
        SeparatedPDManager.OnSpawnObjectsFromBulkDataAction += listener;
        try
        {
            Assert.True(SeparatedPDManager.TrySpawnObjectsFromBulkData(KEY, out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true));
            var box = Assert.Single(spawned);
            // Listeners get the very list the caller gets, so a change made by one is seen by the
            // other.
            Assert.Same(spawned, Assert.Single(heard));
            Assert.Equal(BOX_GUID, box.GetMainSceneGuid());
            var ballBack = SavedScenes.Find(BALL_GUID)!;
            Assert.Same(box.Transform, ballBack.Transform.Parent);
            Assert.Equal(new Vector3(0.5f, 0.25f, 0f), ballBack.Transform.LocalPosition);
            Assert.True(ballBack.GetComponent<SavedThing>()!.flag);
            Assert.Equal(ATTIC, box.SceneObject.Scene.Name);
        }
        finally
        {
            // The event is static and would keep this listener after the test ends.
            SeparatedPDManager.OnSpawnObjectsFromBulkDataAction -= listener;
        }

        Assert.False(File.Exists(file));
        // Deleting the data has to clear the record in memory as well as the file, or the key
        // would still load here.
        Assert.False(SeparatedPDManager.TryLoadBulkData(KEY, out _));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("bulk file")]
    [InlineData("location index")]
    public void A_write_that_fails_is_tried_again_at_the_next_save(string store)
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (HALL, BuildHall));
        string file;
        Action save;
        if (store == "bulk file")
        {
            SeparatedPDManager.AddToBulkData(KEY, SavedScenes.Find(BOX_GUID));
            file = SavedScenes.DataPath(t, "Separated", SeparatedPDManager.FILE_PREFIX + KEY);
            save = SeparatedPDManager.SaveDataIfDirty;
        }
        else
        {
            PersistentDataManager.Instance!.SaveDataForScene(t.Engine.Scenes.ActiveScene);
            // The scene was just saved, so removing the ball's template guid leaves its index with
            // a change that is not yet on disk. The file is then deleted to free its path for the
            // folder.
            LevelUserData.DeletePrefabGuidFromAllLevels(TestTemplates.BALL_GUID);
            file = SavedScenes.DataPath(t, "Levels", "Regular", HALL);
            File.Delete(file);
            save = LevelUserData.SaveDirtyData;
        }

        // A folder where the file should be makes the write fail.
        Directory.CreateDirectory(file);
        save();
        Assert.NotEmpty(t.Errors);
        Directory.Delete(file);
        // This save writes only if the failed one left the data marked as unsaved.
        save();

        Assert.True(File.Exists(file));
        Assert.NotNull(JObject.Parse(File.ReadAllText(file)));
        var written = File.GetLastWriteTimeUtc(file);
        // With nothing left to write, a third save must leave the file alone, which the unchanged
        // write time shows.
        save();
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_stays_in_its_level_is_left_out_of_the_bulk_data_and_held_by_a_carried_box_the_box_goes_without_it(bool isBoxStaying)
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, (HALL, BuildHall), (ATTIC, () => { }));
        var box = SavedScenes.Find(BOX_GUID)!;
        (isBoxStaying ? box.SceneObject : SavedScenes.Find(BALL_GUID)!.SceneObject).AddComponent<StayingThing>();

        var record = SeparatedPDManager.AddToBulkData(KEY, box);
        if (isBoxStaying)
        {
            Assert.Null(record);
            Assert.False(SeparatedPDManager.TryLoadBulkData(KEY, out _));
            Assert.Contains(t.Errors, e => e.Message.Contains("stays in its level"));
        }
        else
        {
            Assert.Equal([TestTemplates.BOX_GUID], Assert.Single(record!.items).items.Select(i => i.prefabGuid));
            Assert.Empty(t.Errors);
        }
    }

    private sealed class StayingThing : Component, IExcludeFromBulkData
    {
    }

    private static void BuildHall()
    {
        var box = TestTemplates.Place(TestTemplates.BOX_PATH, BOX_GUID);
        TestTemplates.Place(TestTemplates.BALL_PATH, BALL_GUID, box.Transform);
    }
}
