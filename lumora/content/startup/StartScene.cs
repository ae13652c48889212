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

        // The splash's logo skeleton is read on a worker during this scene's first frame, the one before the splash's
        // build; started after this build's end, which lets go of what it did not take.
        GameEngine.Current.CallNextFrame(static () => Engine.Skeletal.SceneRigWarmUp.Start(CompanySplashScene.NAME));
    }
}
