/*
 * Sorts analytics scenes into groups by fixed lists of enum values. SceneMap skips the core scenes
 * when it fills its default items, so adding a scene to that list also removes its default
 * mapping.
 */
namespace KelmCore;

public static class SceneNameExtensionMethods
{
    public static bool IsCoreScene(this SceneName scene) =>
        scene is SceneName.Library or SceneName.ForParents or SceneName.Feed or SceneName.FTUE or SceneName.MyGames;

    public static bool IsLibraryScene(this SceneName scene) => scene == SceneName.Library;

    public static bool CanHaveCreativeWidgets(this SceneName scene) => scene is SceneName.Home or SceneName.Snapshot;

    public static bool CanHaveCreative(this SceneName scene) => true;
}
