/*
 * Plants save files by hand, builds the LevelUserData index from them, and follows changes from
 * the index back to disk. Init must run after the files are written, and SaveDirtyData before they
 * are read again, since the file checks depend on that write.
 */
using Newtonsoft.Json.Linq;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class LevelUserDataTests
{
    private const string BALL = "ball-template";
    private const string BOX = "box-template";

    [Fact]
    public void The_index_holds_every_save_file_of_the_regular_folder_and_removing_a_template_everywhere_rewrites_each()
    {
        using var t = TestEngine.Create();
        var regular = SavedScenes.DataPath(t, "Levels", "Regular");
        Directory.CreateDirectory(regular);
        File.WriteAllText(Path.Combine(regular, "Room"),
            $"{{\"Prefabs\":{{\"{BALL}\":[{Instance("g1")},{Instance("g2")}],\"{BOX}\":[{Instance("g3")}]}},\"SceneObjects\":{{\"g3\":{{}}}},\"Extra\":1,\"BuildNumber\":5}}");
        // Written loosely, so that a rewrite shows.
        File.WriteAllText(Path.Combine(regular, "Hall"), "{ \"Prefabs\": {}, \"SceneObjects\": {} }");
        // Valid JSON but an array, so it is reported as an error and left out of the index.
        File.WriteAllText(Path.Combine(regular, "Broken"), "[1]");
        // Carries the name of a kept-aside copy and must not be listed as a location.
        File.WriteAllText(Path.Combine(regular, "Room.corrupt-20261227T051500Z"), "{\"Prefabs\":");
        Directory.CreateDirectory(SavedScenes.DataPath(t, "Levels", "World"));
        File.WriteAllText(SavedScenes.DataPath(t, "Levels", "World", "Map"), "{\"Prefabs\":{},\"SceneObjects\":{}}");

        LevelUserData.Init();

        Assert.Equal(["Hall", "Room"], LevelUserData.GetData().Keys.Order(StringComparer.Ordinal));
        Assert.Contains(t.Errors, e => e.Message == "LevelUserData: userData is null! filePath[/PersistantData/Levels/Regular/Broken]");
        Assert.Equal(2, LevelUserData.GetPrefabGuidCountInAnyLevel(BALL, null));
        // Both balls are in Room, so naming Room leaves it out of the count and turns 2 into 0.
        Assert.Equal(0, LevelUserData.GetPrefabGuidCountInAnyLevel(BALL, "Room"));
        Assert.True(LevelUserData.TryGetSceneForSceneGuid("g3", out var sceneId));
        Assert.Equal("Room", sceneId);

        LevelUserData.DeletePrefabGuidFromAllLevels(BALL);
        LevelUserData.SaveDirtyData();

        Assert.False(LevelUserData.IsPrefabGuidExistInAnyLevel(BALL));
        var room = JObject.Parse(File.ReadAllText(Path.Combine(regular, "Room")));
        // The template's key goes entirely, not just its instances.
        Assert.Equal([BOX], ((JObject)room["Prefabs"]!).Properties().Select(p => p.Name));
        // The unknown Extra member and the order of the members survive the rewrite.
        Assert.Equal(["Prefabs", "SceneObjects", "Extra", "BuildNumber"], room.Properties().Select(p => p.Name));
        // Hall held no ball, yet it is rewritten too: the loose spacing is gone.
        Assert.Equal("{\"Prefabs\":{},\"SceneObjects\":{}}", File.ReadAllText(Path.Combine(regular, "Hall")));

        // A location written from given data is indexed from what was written, not from the caller's object.
        var given = new PDScene(JObject.Parse("{\"Prefabs\":{},\"SceneObjects\":{\"g9\":{}}}"));
        Assert.True(LevelUserData.CreateUserDataFromDataAndSetAsCurrent("Attic", given, out var attic));
        // Changes the caller's object after the write; g9 must still be found in the index.
        given.TryRemoveSceneGuid("g9");
        Assert.True(LevelUserData.IsItemPartOfScene("Attic", "g9"));
        Assert.NotSame(given, attic!.pdScene);
        Assert.True(File.Exists(Path.Combine(regular, "Attic")));
    }

    /// <summary>
    /// An instance is saved as a JSON string that itself holds JSON, hence the double escaping: g1
    /// gives "{\"sceneObjects\":[\"g1\"]}".
    /// </summary>
    private static string Instance(string sceneGuid) => $"\"{{\\\"sceneObjects\\\":[\\\"{sceneGuid}\\\"]}}\"";
}
