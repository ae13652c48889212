using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Replays <see cref="MPData_GameStarted"/>: the sender has joined and started its game.</summary>
public static class MPDataHelper_GameStarted
{
    public static void HandleData(MPData_GameStarted data) => MPManager.OnGameStartedReceived(data);
}
