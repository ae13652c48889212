using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_StartGame"/>.</summary>
public static class MPDataHelper_StartGame
{
    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_StartGame data)
    {
        MPManager.OnStartGameReceived(data);
    }
}
