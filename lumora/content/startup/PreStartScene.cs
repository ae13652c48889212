using Engine;
using Engine.Scenes;
using KelmCore.PreStart;

namespace Lumora.Content.Startup;

/// <summary>Scene "PreStart": the first of the build, deciding whether the consent screen comes next.</summary>
public static class PreStartScene
{
    public const string NAME = "PreStart";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build, holdsLittle: true);

    private static void Build(Scene scene)
    {
        StartupUi.Camera(ContentArt.Cream);
        new SceneObject("PreStartManager").AddComponent<PreStartManager>();
    }
}
