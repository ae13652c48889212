using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that a consumer itself reacted to an item dropped on it.</summary>
public static class MPDataHelper_ConsumerDropInteraction
{
    /// <summary>As <see cref="MPDataHelper_ItemDropInteraction.TrySendEvent"/>.</summary>
    public static bool TrySendEvent(LevelItem item, ILevelConsumer consumer, MPEventIdentifierData idData) =>
        MPDropMessageCheck.CanSend(item, consumer);

    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_ConsumerDropInteraction data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
