using Engine;
using Engine.Scenes;
using Trov.QA.Level;

namespace Lumora.Content.Demos.Qa;

/// <summary>Kept across the start's scenes; when the bench's place has loaded, turns it into the bench and goes.</summary>
public sealed class QABenchStarter : Component
{
    private SceneManager? _scenes;

    /// <summary>The place that becomes the bench.</summary>
    public string SceneName { get; set; } = QATools.BENCH_START_SCENE;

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

        var bench = new SceneObject(nameof(LevelQAManager));
        _scenes!.MoveToScene(bench, scene);
        bench.AddComponent<LevelQAManager>();
        Objects.Destroy(SceneObject);
    }
}
