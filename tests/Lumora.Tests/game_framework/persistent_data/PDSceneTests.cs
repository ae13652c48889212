/*
 * Drives PDScene directly on small JSON texts, with no scene loaded. The object wraps a JObject
 * and edits it in place, so the tests check results through its own methods and in the JSON behind
 * it. The TestEngine made at the start of each test gathers logged errors, which is how skipped
 * texts and missing members are seen.
 */
using Newtonsoft.Json.Linq;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

public sealed class PDSceneTests
{
    [Fact]
    public void Edits_change_the_object_it_was_built_from()
    {
        using var t = TestEngine.Create();
        var data = JObject.Parse("{\"Prefabs\":{\"tpl\":[\"a\",\"b\"]},\"SceneObjects\":{\"g1\":{}}}");
        var scene = new PDScene(data);

        scene.AddSceneObject("g2", new Dictionary<string, string> { ["IntPD"] = "{\"value\":1}" });
        // The texts merge in order into one entry: the unclosed middle one is logged and skipped,
        // and the last one overwrites B, so "2" becomes "4" while the load of the rest goes on.
        scene.AddSceneObject("g3", ["{\"A\":\"1\",\"B\":\"2\"}", "{\"B\":\"3\"", "{\"B\":\"4\"}"]);
        Assert.True(scene.TryRemoveSceneGuid("g1"));

        Assert.Equal(["g2", "g3"], ((JObject)data["SceneObjects"]!).Properties().Select(p => p.Name));
        Assert.Equal("4", data["SceneObjects"]!["g3"]!["B"]!.Value<string>());
        Assert.Contains(t.Errors, e => e.Message.StartsWith("AddSceneObjects Exception!\n item[{\"B\":\"3\"]", StringComparison.Ordinal));
        Assert.Equal(2, scene.GetPrefabCountInScene("tpl"));
        Assert.Equal(0, scene.GetPrefabCountInScene("other"));
    }

    [Fact]
    public void Prefabs_that_are_not_an_object_read_as_none_without_a_log_and_missing_members_are_logged()
    {
        using var t = TestEngine.Create();
        var scene = new PDScene(JObject.Parse("{\"Prefabs\":[1]}"));

        Assert.Empty(scene.Prefabs);
        Assert.DoesNotContain(t.Errors, e => e.Message == "No prefabs found!");
        Assert.Contains(t.Errors, e => e.Message == "No sceneObjects found!");
    }

    [Fact]
    public void Removing_an_instance_entry_moves_the_later_ones_down_and_they_are_still_found_by_their_first_guid()
    {
        using var t = TestEngine.Create();
        var scene = new PDScene(JObject.Parse("{\"Prefabs\":{},\"SceneObjects\":{}}"));
        foreach (var guid in new[] { "a", "b", "c" })
        {
            Assert.True(scene.TryAddPrefabData("tpl", new PDPrefab.SceneData { sceneObjects = [guid, guid + "-child"] }));
        }

        // Instance data that names no scene objects is refused, since an entry is found again by
        // its first guid.
        Assert.False(scene.TryAddPrefabData("tpl", new PDPrefab.SceneData()));
        Assert.True(scene.TryGetPrefabDataForSceneGuid("b", out var middle));
        Assert.True(scene.TryRemovePrefabData(middle));

        Assert.Equal(2, scene.GetPrefabCountInScene("tpl"));
        Assert.True(scene.TryGetPrefabDataForSceneGuid("c", out var last));
        // Entry "c" was stored at index 2; taking out "b" at index 1 shifts it to 1, and dataIndex
        // must follow or a later removal would hit the wrong entry.
        Assert.Equal(1, last!.dataIndex);
        Assert.Contains("\"c\"", ((JArray)scene.Prefabs["tpl"]!)[1].Value<string>(), StringComparison.Ordinal);
        Assert.False(scene.TryGetPrefabDataForSceneGuid("b", out _));

        scene.TryRemovePrefab("tpl");
        Assert.False(scene.IsPrefabExistInScene("tpl"));
    }
}
