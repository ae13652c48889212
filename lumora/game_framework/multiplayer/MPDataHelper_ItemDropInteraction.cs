using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that one of an item's behaviours took it when it was dropped on a consumer.</summary>
public static class MPDataHelper_ItemDropInteraction
{
    /// <summary>
    /// False when nothing was sent: no session shares the scene, the consumer is gone, or the item or the consumer's
    /// object has no saved identity (logged). The transport is not part of this build yet.
    /// </summary>
    public static bool TrySendEvent(LevelItem item, ILevelConsumer consumer, MPEventIdentifierData idData) =>
        MPDropMessageCheck.CanSend(item, consumer);

    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_ItemDropInteraction data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
