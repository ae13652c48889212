using Engine;
using Engine.Scenes;

namespace Lumora.Content.Demos.Qa;

/// <summary>Kept across the start's scenes; when the tool's place has loaded, sets the tool up in it and goes.</summary>
public sealed class QAPlaceStarter : Component
{
    private SceneManager? _scenes;

    /// <summary>The place the tool turns into its stage.</summary>
    public string SceneName { get; set; } = QATools.BENCH_START_SCENE;

    /// <summary>Sets the tool up on a new object of the loaded place.</summary>
    public Action<SceneObject> SetUp { get; set; } = _ => { };

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.KeepAlive();
        _scenes = GameEngine.Current.Scenes;
        _scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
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

        var tool = new SceneObject(SceneObject.Name);
        _scenes!.MoveToScene(tool, scene);
        SetUp(tool);
        Objects.Destroy(SceneObject);
    }
}
