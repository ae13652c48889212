using System.Numerics;
using Engine;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Sends the recorded local positions of a moving thing, to be replayed on the other devices over a duration.</summary>
public static class MPDataHelper_Transform
{
    /// <summary>
    /// False when nothing was sent: the scene object is missing (logged), or no session shares the scene. The session's
    /// transport is not part of this build yet, so while the device plays alone this never sends.
    /// </summary>
    public static bool TrySendEvent(SceneObject? sceneObject, IReadOnlyList<Vector2> positions, bool isFlipped, float duration, bool shouldAddParent)
    {
        if (!sceneObject.IsAlive())
        {
            Log.Error("sceneObject is null!");
        }

        return false;
    }

    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_Transform data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
