using Engine;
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
            // Only the guest that holds the scene hands it in; any other would send a scene it does not play in.
            if (MPUtils.IsMyPlayerInScene(data.toSceneId))
            {
                MPManager.SaveCurrentSceneAndSendStartSceneEvent(data.requestGuid, MPHost.HOST_UID);
            }
            else
            {
                Log.Error($"MPDataHelper_SceneChangeRequest: asked for scene[{data.toSceneId}], which this player is not in");
            }

            return;
        }

        MPManager.ClearPlayerFromScenes(data.sourceUID);
        if (MPUtils.IsMyPlayerInScene(data.toSceneId))
        {
            MPManager.WaitForPlayer(data.sourceUID);
        }
    }
}
