using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>Scene GUIDs that agree on every device, and scene data from another device kept inside the multiplayer folder.</summary>
public sealed class MPUtilsSceneTests : IDisposable
{
    private const string SCENE = "GuidRoom";

    private readonly TestEngine _t = TestEngine.Create();

    public MPUtilsSceneTests()
    {
        _t.Engine.Scenes.Register(SCENE, _ =>
        {
            var table = new SceneObject("Table");
            table.AddComponent<ClickProbe>();
            new SceneObject("Cup", table.Transform).AddComponent<ClickProbe>();
            new SceneObject("Saved Lamp", table.Transform).AddComponent<PDSceneObject>()!.SetSceneGuid("lamp-guid");
            new SceneObject("Plant").AddComponent<ClickProbe>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            new SceneObject("Button", canvas.Transform).AddComponent<ClickProbe>();
        });
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void TwoLoadsOfASceneGiveTheSameGuidsInTheOrderOfTheWalk()
    {
        var first = LoadAndPrepare();
        var second = LoadAndPrepare();

        Assert.Equal(first, second);
        Assert.Equal(["Table=GuidRoom_D1", "Cup=GuidRoom_D2", "Saved Lamp=lamp-guid", "Plant=GuidRoom_D3"], first);
    }

    [Theory]
    [InlineData("/Multiplayer/PersistantData/Levels/Regular/Room", true)]
    [InlineData("Multiplayer/PersistantData/Room", true)]
    [InlineData("/Multiplayer/PersistantData/../Room", false)]
    [InlineData("/Multiplayer/PersistantData/Levels/../../../Prefs", false)]
    [InlineData("/Multiplayer/PersistantDataX/Room", false)]
    [InlineData("/Multiplayer/PersistantData/", false)]
    [InlineData("C:/Multiplayer/PersistantData/Room", false)]
    [InlineData("//server/share/Multiplayer/PersistantData/Room", false)]
    [InlineData("/Multiplayer/PersistantData\\..\\..\\Room", false)]
    public void AScenesPathMustStayInsideTheMultiplayerFolder(string path, bool inside)
    {
        Assert.Equal(inside, MPUtils.IsPathInsideMultiplayerFolder(path, _t.DataFolder));
    }

    [Fact]
    public void SceneDataIsWrittenOnlyWhenValidAndInside()
    {
        MPUtils.SetSceneDataAsCurrentData(new MPSceneData { sceneId = "Room", filePath = "/Multiplayer/PersistantData/../../escape.json", json = "{}" });
        MPUtils.SetSceneDataAsCurrentData(new MPSceneData { sceneId = "Room", filePath = "/Multiplayer/PersistantData/Room.json", json = "" });
        MPUtils.SetSceneDataAsCurrentData(new MPSceneData { sceneId = "Room", filePath = "/Multiplayer/PersistantData/Levels/Room.json", json = "{\"a\":1}" });

        Assert.False(File.Exists(Path.Combine(_t.DataFolder, "..", "escape.json")));
        Assert.False(File.Exists(Path.Combine(_t.DataFolder, "Multiplayer/PersistantData/Room.json")));
        Assert.Contains(_t.Errors, e => e.Message == "json is null empty!");
        Assert.Equal("{\"a\":1}", File.ReadAllText(Path.Combine(_t.DataFolder, "Multiplayer/PersistantData/Levels/Room.json")));
    }

    [Fact]
    public void CopyDirectoryCopiesWhatTheFilterAcceptsAndAFolderIntoItselfNothing()
    {
        var source = Path.Combine(_t.DataFolder, "PersistantData");
        Directory.CreateDirectory(Path.Combine(source, "Levels"));
        Directory.CreateDirectory(Path.Combine(source, "Multiplayer"));
        File.WriteAllText(Path.Combine(source, "a.json"), "1");
        File.WriteAllText(Path.Combine(source, "Levels", "b.json"), "2");
        File.WriteAllText(Path.Combine(source, "Multiplayer", "c.json"), "3");
        var target = Path.Combine(_t.DataFolder, "Multiplayer", "PersistantData");

        MPUtils.CopyDirectory(source, target, folder => folder.Name != "Multiplayer");
        MPUtils.CopyDirectory(source, source + Path.DirectorySeparatorChar);

        Assert.Equal([Path.Combine("Levels", "b.json"), "a.json"],
            Directory.GetFiles(target, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(target, f)).Order(StringComparer.Ordinal));
        Assert.Equal(3, Directory.GetFiles(source, "*", SearchOption.AllDirectories).Length);
    }

    private List<string> LoadAndPrepare()
    {
        var scene = _t.Engine.Scenes.LoadImmediate(SCENE)!;
        MPUtils.PrepareSceneForMultiplayer(scene, forPDPrefabs: false);
        return scene.Roots.SelectMany(r => r.GetComponentsInChildren<PDSceneObject>(includeInactive: true))
            .Select(o => o.SceneObject.Name + "=" + o.SceneGuid).ToList();
    }

    private sealed class ClickProbe : Component, IPointerClickReceiver
    {
        public void OnPointerClick(PointerEvent e)
        {
        }
    }
}
