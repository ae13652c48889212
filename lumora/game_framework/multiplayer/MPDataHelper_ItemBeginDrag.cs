using Engine;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>Announces to the other devices of a session that a thing of this device began to be dragged.</summary>
public static class MPDataHelper_ItemBeginDrag
{
    /// <summary>
    /// False when nothing was sent: no session shares the scene, or the thing has no saved identity (logged). The
    /// session's transport is not part of this build yet, so while the device plays alone this never sends.
    /// </summary>
    public static bool TrySendEvent(SceneObject? sceneObject, MPDataGeneratorHandle? handle)
    {
        if (!MPManager.ShouldSendGameplayEvents())
        {
            return false;
        }

        if (sceneObject?.GetComponent<PDSceneObject>() is not { sceneGuid.Length: > 0 })
        {
            TrovUtils.LogErrorWithInfo($"No PDSceneObject! {sceneObject?.GetHierarchyPath()}", sceneObject);
        }

        return false;
    }

    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_ItemBeginDrag data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
