using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// Replays <see cref="MPData_WaitForPlayer"/>: a guest asked to wait forgets the mover's scene, acknowledges, and holds
/// its game while it is in the scene the mover comes to. The host ignores the acknowledgement's content.
/// </summary>
public static class MPDataHelper_WaitForPlayer
{
    public static void HandleData(MPData_WaitForPlayer data)
    {
        if (data.waitForPlayerType != MPData_WaitForPlayer.Type.Request || MPManager.IsHost)
        {
            return;
        }

        MPManager.ClearPlayerFromScenes(data.waitForPlayerUID);
        MPManager.SendMessageToNetwork(new MPData_WaitForPlayer
        {
            requestGuid = data.requestGuid,
            waitForPlayerType = MPData_WaitForPlayer.Type.Ack,
            waitForPlayerUID = data.waitForPlayerUID,
            movingFromSceneName = data.movingFromSceneName,
            movingToSceneName = data.movingToSceneName,
        });
        if (data.waitForPlayerUID != MPManager.LocalPlayerUID && MPManager.IsPlayerInScene(MPManager.LocalPlayerUID, data.movingToSceneName))
        {
            MPManager.WaitForPlayer(data.waitForPlayerUID);
        }
    }
}
