using Engine;
using Engine.Scenes;
using Trov.WobbleEffect;
using Trov.World;

namespace Lumora.Content.Demos.Qa;

/// <summary>"--qa camera": the world map, whose camera the camera test sets up again with its bounds.</summary>
public static class QACameraTool
{
    public static readonly string StartScene = World.WorldMapScene.NAME;

    public static void Start() => QAToolStarter.Create(StartScene, SetUp);

    private static void SetUp(Scene scene)
    {
        var holder = new SceneObject(nameof(WobbleEffectTestManager));
        GameEngine.Current.Scenes.MoveToScene(holder, scene);
        var test = holder.AddComponent<WobbleEffectTestManager>()!;
        test._camera = Objects.FindFirst<WorldCamera>();
    }
}
