/*
 * Plays out the renaming of a level across two runs. A first scene saves under the present name,
 * its file is renamed to the old one and its bytes are kept in s_carried; a second scene then
 * writes them into its own data folder and adds the helper while it is being built. CopyToNextRun
 * must therefore run before the first scene is disposed, and AddHelper must be passed as the build
 * callback so that the file is there when the level loads.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelNamePDMigrationHelperTests
{
    private const string OLD_NAME = "LevelTestOld";
    private const int PERSON_ID = 7;

    [Fact]
    public void With_a_file_under_the_old_name_the_level_loads_it_and_the_old_file_goes_only_after_the_first_save_under_the_new_name()
    {
        // The state saved under the old name: the cup on the table.
        using (var first = new LevelTestScene([("Cup", new Vector2(0f, -2.7f))]))
        {
            // Moved off its authored x of 0, so that finding it at the table in the second run can
            // only come from the old file.
            first.Item("Cup").Transform.Position = new Vector3(LevelTestScene.TABLE_X, LevelTestScene.TABLE_TOP_Y, 0f);
            first.PersistentData.SaveProgress(first.Test.Engine.Scenes.ActiveScene);
            File.Move(SaveFile(LevelTestScene.NAME), SaveFile(OLD_NAME));
            CopyToNextRun(first);
        }

        using var scene = new LevelTestScene([("Cup", new Vector2(0f, -2.7f))], AddHelper);
        Assert.Equal(LevelTestScene.TABLE_X, scene.Item("Cup").Position2D.X, 2);
        Assert.True(File.Exists(SaveFile(OLD_NAME)), "kept until the state is saved under the new name");
        Assert.True(LevelNamePDMigrationHelper.IsMigrationInProgress());

        // The first save under the new name is what triggers the deletion; until then the old file
        // is the only copy of the state.
        scene.PersistentData.SaveProgress(scene.Test.Engine.Scenes.ActiveScene);

        Assert.True(File.Exists(SaveFile(LevelTestScene.NAME)));
        Assert.False(File.Exists(SaveFile(OLD_NAME)));
    }

    [Fact]
    public void The_records_of_the_people_in_the_level_take_its_new_name_once_it_has_loaded_under_the_old_one()
    {
        using (var first = new LevelTestScene([("Cup", new Vector2(0f, -2.7f))]))
        {
            first.PersistentData.SaveProgress(first.Test.Engine.Scenes.ActiveScene);
            File.Move(SaveFile(LevelTestScene.NAME), SaveFile(OLD_NAME));
            CopyToNextRun(first);
        }

        try
        {
            using var scene = new LevelTestScene([("Cup", new Vector2(0f, -2.7f))], () =>
            {
                new LevelAvatarData { characterId = PERSON_ID, sceneGuid = "Avatar_7", gameSceneId = OLD_NAME }.Save();
                // A record of another place, to show that only records bearing the old name are
                // rewritten.
                new LevelAvatarData { characterId = PERSON_ID + 1, sceneGuid = "Avatar_8", gameSceneId = "Elsewhere" }.Save();
                AddHelper();
            });

            Assert.True(LevelNamePDMigrationHelper.IsMigrationInProgress());
            Assert.True(LevelAvatarData.TryGetData(PERSON_ID, out var here));
            // The record holds a scene id, so the expected value is derived from the new name and
            // not compared with the name itself.
            Assert.Equal(GameSceneManager.GetSceneIdFromSceneName(LevelTestScene.NAME), here!.gameSceneId);
            Assert.True(LevelAvatarData.TryGetData(PERSON_ID + 1, out var away));
            Assert.Equal("Elsewhere", away!.gameSceneId);
        }
        finally
        {
            // The records are cached statically and would reach later tests. The finally clears
            // them even when an assertion fails, and runs after the scene, declared inside the
            // try, has been disposed.
            LevelAvatarData.ClearCache();
        }
    }

    [Fact]
    public void Without_a_file_under_the_old_name_nothing_changes()
    {
        // Nothing was carried over, so AddHelper adds only the helper and writes no file.
        using var scene = new LevelTestScene([("Cup", new Vector2(1f, -2.7f))], AddHelper);

        Assert.False(LevelNamePDMigrationHelper.IsMigrationInProgress());
        Assert.Equal(1f, scene.Item("Cup").Position2D.X, 2);
        Assert.Null(Objects.Find("Migration")!.GetComponent<LevelNamePDMigrationHelper>()!.FilePathToDelete);
    }

    /// <summary>
    /// The edges lie at 10 and -10, so x = 15 comes to 10 - 3 = 7 and x = -15 to -7. At (2, 9) only
    /// the height is outside and x goes to the middle, 0. (2, 1) is inside and is neither moved nor
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 7f, true)]
    [InlineData(-15f, 0f, -7f, true)]
    [InlineData(2f, 9f, 0f, true)]
    [InlineData(2f, 1f, 2f, false)]
    public void Things_outside_the_scroll_range_are_brought_three_units_inside_its_edge_or_to_its_middle_and_fall(float x, float y, float expectedX, bool falls)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(x, y))]);
        var cup = scene.Item("Cup");
        cup.Transform.Position = new Vector3(x, y, 0f);

        LevelNamePDMigrationHelper.BringItemsIntoScrollBounds(new Bounds(Vector3.Zero, new Vector3(10f, 5f, 1f)));

        Assert.Equal(expectedX, cup.Transform.Position.X, 3);
        var before = cup.Transform.Position.Y;
        scene.Test.Frames(120);
        // An item left alone stays hanging where it was put, so a drop of more than one unit tells
        // the two outcomes apart.
        Assert.Equal(falls, cup.Transform.Position.Y < before - 1f);
    }

    private static string SaveFile(string name) => DataFolder.Combine(PersistentDataManager.GetFolder().Trim('/') + "/" + name)!;

    /// <summary>
    /// Null when there is nothing to hand over; AddHelper empties it after use, so one test's save
    /// can't turn up in the next.
    /// </summary>
    private static byte[]? s_carried;

    // The next engine of a test gets a new data folder; the save goes with it.
    private static void CopyToNextRun(LevelTestScene first) => s_carried = File.ReadAllBytes(SaveFile(OLD_NAME));

    private static void AddHelper()
    {
        if (s_carried is not null)
        {
            var path = SaveFile(OLD_NAME);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, s_carried);
            s_carried = null;
        }

        using (Objects.BeginBuild())
        {
            new SceneObject("Migration").AddComponent<LevelNamePDMigrationHelper>().OldLevelName = OLD_NAME;
        }
    }
}
