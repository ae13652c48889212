using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_Message"/>.</summary>
public static class MPDataHelper_Message
{
    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_Message data)
    {
        MPManager.OnMessageReceived(data);
    }
}
