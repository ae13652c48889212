using Engine;
using Engine.Scenes;

namespace Lumora.Content.Demos.Qa;

/// <summary>Kept across the start's scenes; when its scene has loaded, sets the developer's tool up in it and goes.</summary>
public sealed class QAToolStarter : Component
{
    private SceneManager? _scenes;

    public string SceneName { get; set; } = string.Empty;

    /// <summary>Sets the tool up in the loaded scene.</summary>
    public Action<Scene>? SetUp { get; set; }

    public static QAToolStarter Create(string sceneName, Action<Scene> setUp)
    {
        var starter = new SceneObject(nameof(QAToolStarter)).AddComponent<QAToolStarter>()!;
        starter.SceneName = sceneName;
        starter.SetUp = setUp;
        return starter;
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAlive();
        _scenes = GameEngine.Current.Scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (_scenes is not null)
        {
            _scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != SceneName)
        {
            return;
        }

        SetUp?.Invoke(scene);
        Objects.Destroy(SceneObject);
    }
}
