using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_PlayerRemoved"/>.</summary>
public static class MPDataHelper_PlayerRemoved
{
    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_PlayerRemoved data)
    {
        MPManager.OnPlayerRemovedReceived(data);
    }
}
