using System.Numerics;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices of a session that an item goes onto a drop area, how, from where and to where.</summary>
public static class MPDataHelper_ItemDropArea
{
    /// <summary>
    /// False when nothing was sent. The session's transport is not part of this build yet, so while the device plays
    /// alone this never sends.
    /// </summary>
    public static bool TrySendEvent(LevelItem item, MPItemDropAreaEventType type, Vector2 startPosition, Vector2 destination, LevelDropArea? dropArea, MPDataGeneratorHandle? handle) =>
        false;

    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_ItemDropArea data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
