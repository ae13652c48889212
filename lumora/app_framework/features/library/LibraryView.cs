using Engine;

namespace KelmCore;

/// <summary>The library's view: the screen's root, naming itself for the analytics context.</summary>
public sealed class LibraryView : AddressablesFeatureViewBase
{
    internal string _analyticsContextId = "LibraryView";

    public string AnalyticsContextId => _analyticsContextId;

    protected override void OnCreate()
    {
        base.OnCreate();

        // The feature makes the view in whichever scene is active; it lives and goes with the library's own scene.
        var scenes = GameEngine.Current.Scenes;
        if (SceneObject.Transform.Parent is null && scenes.GetSceneByName(LibraryManager.SCENE_NAME) is { IsLoaded: true } library && SceneObject.Scene != library)
        {
            scenes.MoveToScene(SceneObject, library);
        }
    }
}
