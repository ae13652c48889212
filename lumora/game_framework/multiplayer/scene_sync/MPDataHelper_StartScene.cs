using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Replays <see cref="MPData_StartScene"/> on the mover: its load, held back behind the loading screen, goes ahead.</summary>
public static class MPDataHelper_StartScene
{
    public static void HandleData(MPData_StartScene data) =>
        MPManager.StartScene(data, !string.IsNullOrEmpty(GameSceneManager.Multiplayer_LoadingSceneNameInProgress));
}
