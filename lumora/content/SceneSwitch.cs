using Trov;

namespace Lumora.Content;

/// <summary>The one road the game's scene buttons take to another scene.</summary>
public static class SceneSwitch
{
    /// <summary>
    /// Starts loading <paramref name="sceneName"/> behind the loading screen; a scene that is not in the build, or a change
    /// already under way, is logged and nothing changes.
    /// </summary>
    public static void Load(string sceneName) => GameSceneManager.LoadScene(sceneName);
}
