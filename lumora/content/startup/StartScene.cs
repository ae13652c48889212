using Engine;
using Engine.Scenes;
using KelmCore;

namespace Lumora.Content.Startup;

/// <summary>Scene "Start": the loader with the templates of the app-wide services.</summary>
public static class StartScene
{
    public const string NAME = "Start";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build, holdsLittle: true);

    private static void Build(Scene scene)
    {
        StartupUi.Camera(ContentArt.Cream);
        StartupServices.SetTemplates(new SceneObject("Loader").AddComponent<Loader>());
    }
}
