using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Replays <see cref="MPData_JoinRequest"/> on the host.</summary>
public static class MPDataHelper_JoinRequest
{
    public static void HandleData(MPData_JoinRequest data) => MPManager.OnJoinRequestFromClient(data);
}
