using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// Replays <see cref="MPData_SceneChangeRequest"/>: the host forgets the mover's scene and waits for it when it is in
/// the target; a guest the host asked for the target's data answers with its saved scene.
/// </summary>
public static class MPDataHelper_SceneChangeRequest
{
    public static void HandleData(MPData_SceneChangeRequest data)
    {
        if (!MPManager.IsHost)
        {
            MPManager.SaveCurrentSceneAndSendStartSceneEvent(data.requestGuid, MPHost.HOST_UID);
            return;
        }

        MPManager.ClearPlayerFromScenes(data.sourceUID);
        if (MPManager.IsPlayerInScene(MPHost.HOST_UID, data.toSceneId))
        {
            MPManager.WaitForPlayer(data.sourceUID);
        }
    }
}
