using Engine;

namespace Lumora.Content;

/// <summary>The one road the game's scene buttons take to another scene.</summary>
public static class SceneSwitch
{
    /// <summary>Starts loading <paramref name="sceneName"/>; a scene that is not in the build is logged and nothing changes.</summary>
    public static bool Load(string sceneName)
    {
        var scenes = GameEngine.Current.Scenes;
        if (!scenes.IsInBuildList(sceneName))
        {
            Log.Error($"SceneSwitch.Load: scene[{sceneName}] is not in the build list");
            return false;
        }

        return scenes.Load(sceneName);
    }
}
