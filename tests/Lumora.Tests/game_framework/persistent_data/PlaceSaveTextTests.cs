using Engine;
using Lumora.Content;
using Newtonsoft.Json.Linq;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>
/// A place's file written straight (its records going from the objects into the file) is byte for byte the file the
/// gathered records give, reads back as the same records, and loads as a file written the gathered way does.
/// </summary>
public sealed class PlaceSaveTextTests
{
    [Theory]
    [InlineData("Level_Park_L40")]
    [InlineData("Level_GirlsLivingRoom_Z1B1L1")]
    public void A_place_saved_straight_writes_the_gathered_text_and_reads_back_equal(string place)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        var scene = t.Engine.Scenes.LoadImmediate(place)!;
        t.Frames(2);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        saver.LoadProgress(scene);

        // The first save gathers each record as a text; once the file exists the next one writes them straight.
        Assert.True(saver.SaveDataForScene(scene));
        var path = PDPaths.TryGetFullPath(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene))!;
        var gathered = File.ReadAllText(path);
        Assert.True(saver.SaveDataForScene(scene));
        var straight = File.ReadAllText(path);

        Assert.Equal(gathered, straight);
        Assert.Equal(saver.GatherSceneRecords(scene).ToText(), straight);
        Assert.True(SavedSceneRecords.TryRead(straight, out var read));
        Assert.True(read.SceneObjects.Count > 10, $"only {read.SceneObjects.Count} objects saved");
        Assert.Equal(JObject.Parse(gathered).ToString(), read.ToJObject().ToString());
        Assert.NotNull(saver.LoadProgress(scene));
        Assert.Empty(t.Errors);
    }
}
