using Engine;
using Engine.Input;
using Lumora.Content;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>Scenes with saved objects played headless: the first one loaded, the saved world state made, changes behind the loading screen.</summary>
internal static class SavedScenes
{
    public static PersistentDataManager Start(TestEngine t, params (string Name, Action Build)[] scenes)
    {
        GameSceneManager.CurrentSceneSuffix = null;
        TestTemplates.Register();
        foreach (var (name, build) in scenes)
        {
            t.Engine.Scenes.Register(name, _ =>
            {
                new SceneObject("Event System").AddComponent<PointerEventSystem>();
                build();
            });
        }

        t.Engine.Scenes.LoadImmediate(scenes[0].Name);
        LoadingScreenContent.CreateManager();
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        var manager = host.AddComponent<PersistentDataManager>()!;
        manager.LoadProgress(t.Engine.Scenes.ActiveScene);
        return manager;
    }

    /// <summary>Leaves for <paramref name="sceneName"/> (saving on the way, as every change does) and loads its saved state there.</summary>
    public static Dictionary<string, PDSceneObject>? Enter(TestEngine t, string sceneName)
    {
        GameSceneManager.LoadScene(sceneName);
        t.Frames(60);
        Assert.Equal(sceneName, t.Engine.Scenes.ActiveScene.Name);
        return PersistentDataManager.Instance!.LoadProgress(t.Engine.Scenes.ActiveScene);
    }

    public static string DataPath(TestEngine t, params string[] parts) => Path.Combine([t.DataFolder, "PersistantData", .. parts]);

    public static PDPrefab? Find(string sceneGuid) => PDSceneObject.Find(sceneGuid)?.GetComponent<PDPrefab>();
}
