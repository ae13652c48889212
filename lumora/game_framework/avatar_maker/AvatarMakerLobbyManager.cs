using System.Runtime.CompilerServices;
using Engine;

namespace Trov.AvatarMaker;

/// <summary>
/// The avatar maker's lobby: it remembers the scene a child came from and leads back there; until the maker is in the
/// game the lobby only says it is coming.
/// </summary>
public sealed class AvatarMakerLobbyManager : Component
{
    private const string SCENE_ID_SEPARATOR = "_";

    // Where the child came from in this run; a relaunch opens the lobby towards the world.
    private static readonly RunLocal<StrongBox<string>> s_previousSceneId = new(static () => new StrongBox<string>(string.Empty));

    /// <summary>The id of the scene the lobby returns to, its instance suffix included; empty for the current world.</summary>
    public static string PreviousSceneID
    {
        get => s_previousSceneId.Value.Value!;
        set => s_previousSceneId.Value.Value = value;
    }

    /// <summary>
    /// Splits a scene id into a scene of the build and its instance suffix: scene names hold the separator themselves,
    /// so the longest leading part that names a scene is taken.
    /// </summary>
    public static bool TryGetReturnScene(string? sceneId, out string sceneName, out string suffix)
    {
        sceneName = suffix = string.Empty;
        if (string.IsNullOrEmpty(sceneId))
        {
            return false;
        }

        for (var end = sceneId.Length; end > 0; end = sceneId.LastIndexOf(SCENE_ID_SEPARATOR, end - 1, StringComparison.Ordinal))
        {
            var candidate = sceneId[..end];
            if (GameSceneManager.IsSceneAvailable(candidate))
            {
                sceneName = candidate;
                suffix = end < sceneId.Length ? sceneId[(end + SCENE_ID_SEPARATOR.Length)..] : string.Empty;
                return true;
            }
        }

        return false;
    }

    /// <summary>Back to the remembered scene and instance; an unknown one is logged and the current world opens.</summary>
    public static void ReturnToPreviousScene()
    {
        if (!TryGetReturnScene(PreviousSceneID, out var sceneName, out var suffix))
        {
            if (PreviousSceneID.Length > 0)
            {
                Log.Error($"AvatarMakerLobbyManager: no scene of the build for PreviousSceneID[{PreviousSceneID}]; the world opens");
            }

            GameSceneManager.LoadScene(GameSceneManager.GetCurrentWorldSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
            return;
        }

        GameSceneManager.CurrentSceneSuffix = suffix;
        GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
    }
}
