using Trov.Level;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that a consumer itself reacted to an item dropped on it.</summary>
public static class MPDataHelper_ConsumerDropInteraction
{
    /// <summary>As <see cref="MPDataHelper_ItemDropInteraction.TrySendEvent"/>.</summary>
    public static bool TrySendEvent(LevelItem item, ILevelConsumer consumer, MPEventIdentifierData idData) =>
        MPDropMessageCheck.CanSend(item, consumer);
}
