/*
 * Checks that the stores which use a key as a file name refuse keys that point outside their
 * folder. Each key is passed to the global, bulk, default-restore and level stores in turn, with
 * the pending writes flushed between them. The test then looks for stray files on disk, since a
 * refusal that still wrote something would otherwise go unseen.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class SavedStoreKeysTests
{
    /// <summary>
    /// Part of every key above except the bare parent folder, so a file or folder made from such a
    /// key can be found by name.
    /// </summary>
    private const string MARK = "Escaped";

    [Theory]
    [InlineData("..")]
    [InlineData("../../Escaped")]
    [InlineData("a/../../../Escaped")]
    [InlineData("/tmp/Escaped")]
    [InlineData("C:/Escaped")]
    [InlineData("..\\..\\Escaped")]
    [InlineData("a\\Escaped")]
    public void A_key_that_could_leave_its_folder_is_refused_by_every_store(string key)
    {
        using var t = TestEngine.Create();
        SavedScenes.Start(t, ("Room", () => TestTemplates.Place(TestTemplates.BOX_PATH, "5d0e8a21-b3c7-4f64-9e18-a27c4b6d0f01")));
        var box = SavedScenes.Find("5d0e8a21-b3c7-4f64-9e18-a27c4b6d0f01");
        // Taken after the scene is set up, so only errors logged by the refused keys count towards
        // the total.
        var before = t.Errors.Count();

        Assert.False(GlobalPD.SaveData(key, "text"));
        Assert.False(GlobalPD.TryLoadData(key, out _));
        Assert.False(GlobalPD.DeleteData(key, logErrorIfNotExist: false));
        Assert.Null(SeparatedPDManager.AddToBulkData(key, box));
        Assert.False(SeparatedPDManager.TryLoadBulkData(key, out _));
        SeparatedPDManager.DeleteKey(key, makeDeleteFileCommand: true);
        // Bulk data is written only when flushed, so without this a wrongly accepted key would
        // leave no trace on disk.
        SeparatedPDManager.SaveDataIfDirty();
        LevelDefaultDataItemsToRestore.AddItem(key, "guid");
        LevelDefaultDataItemsToRestore.SaveDirtyData();
        Assert.False(LevelDefaultDataItemsToRestore.TryGetSceneGuids(key, out _));
        Assert.False(LevelUserData.CreateUserDataFromDataAndSetAsCurrent(key, new PDScene(new JObject { ["Prefabs"] = new JObject(), ["SceneObjects"] = new JObject() }), out _));
        Assert.False(LevelUserData.TryLoadLevelDataFromFileAndSetAsCurrent(key));
        Assert.False(LevelUserData.TryGetData(key, out _));

        Assert.True(t.Errors.Count() - before >= 9, string.Join("\n", t.Errors.Skip(before).Select(e => e.Message)));
        // The parent of the data folder is searched in depth, but the folder above it only at its
        // top level.
        var testsRoot = Path.GetDirectoryName(t.DataFolder)!;
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(testsRoot)!, $"*{MARK}*", SearchOption.TopDirectoryOnly));
        Assert.Empty(Directory.GetFileSystemEntries(testsRoot, $"*{MARK}*", SearchOption.AllDirectories));
    }
}
