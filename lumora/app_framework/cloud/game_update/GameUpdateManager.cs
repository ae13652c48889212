using Engine;
using Engine.Scenes;
using KelmCore.GameUpdate;
using KelmCore.RemoteAssetsGC;

namespace KelmCore;

/// <summary>
/// Asks the cloud at every load of the home scene whether a newer build of the game is out, and shows the update
/// window when it is.
/// </summary>
public sealed class GameUpdateManager : AppService<GameUpdateManager>
{
    public const string OPERATION = "getGameUpdate";
    public const string REQUIRED_TEXTURES_KEY = "GameUpdate";

    /// <summary>
    /// The game whose updates come through the remote configuration's pop-up instead. No shipped build has this id:
    /// this game announces its updates with the window too, and the world map's widget besides.
    /// </summary>
    public const int EXCLUDED_GAME_ID = 1999999;

    /// <summary>Asks "getGameUpdate" and hands on its reply.</summary>
    public void GetGameUpdateFromServer(Action<GameUpdateResponse> onFinish)
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            onFinish(new GameUpdateResponse(null));
            return;
        }

        cloud.SendOperationWhenPossible(OPERATION, new Dictionary<string, object?>(), reply =>
        {
            var response = new GameUpdateResponse(reply);
            response.Log(OPERATION);
            onFinish(response);
        });
    }

    protected override void OnServiceCreate() => GameEngine.Current.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnServiceDestroy()
    {
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (SettingsManager.Instance?.MainSettings.gameId == EXCLUDED_GAME_ID || Utils.GetAnalytcisSceneName(scene.Name) != SceneName.Home)
        {
            return;
        }

        GetGameUpdateFromServer(OnGameUpdate);
    }

    private void OnGameUpdate(GameUpdateResponse response)
    {
        if (!this.IsAlive() || !response.IsResultOk() || !response.hasUpdate)
        {
            return;
        }

        // Kept in the game's own data folder: this platform has no folder shared between the maker's apps, and the
        // window's texture component reads it from there.
        if (RemoteAssetsManager.Instance is { } assets && response.coverPhotoUrl.Length > 0)
        {
            var name = assets.DownloadTextureIfNeeded(response.coverPhotoUrl, null, isSharedAsset: false);
            RemoteAssetsGCManager.SetRequiredTextures(REQUIRED_TEXTURES_KEY, name.Length > 0 ? [name] : [], areSharedAssets: false);
        }

        GameUpdateWindow.Open(response.coverPhotoUrl, response.isRequired, isReopening: false);
    }
}
