using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that one of an item's behaviours took it when it was dropped on a consumer.</summary>
public static class MPDataHelper_ItemDropInteraction
{
    /// <summary>A component on an item that takes part when the item is dropped on a consumer.</summary>
    public interface IInteractableItem : IMultiplayer_NetworkIdentityBase
    {
        void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData);
    }

    /// <summary>
    /// False when nothing was sent: the consumer is gone, the item or the consumer's object has no saved identity
    /// (logged), or no session takes the message.
    /// </summary>
    public static bool TrySendEvent(LevelItem item, ILevelConsumer consumer, MPEventIdentifierData idData) =>
        MPDropMessageCheck.TrySend(new MPData_ItemDropInteraction(), item, consumer, idData);

    /// <summary>The item's component the message names takes the item on the same consumer, the item first put where the sender let it go.</summary>
    public static void HandleData(MPData_ItemDropInteraction data)
    {
        if (!data.TryGetSceneObjectsAndConsumer(out var itemObject, out _, out var consumer) || !MPDropInteractionReplay.HasValidStart(data))
        {
            return;
        }

        if (MPDropInteractionReplay.FindItem(itemObject!, "sceneObject") is not { } item ||
            MPDropInteractionReplay.FindComponent<IInteractableItem>(itemObject!, data.idData) is not { } component)
        {
            return;
        }

        MPDropInteractionReplay.Replay(data, item, MPDataType.ItemDropInteraction, () => component.Multiplayer_DropInteract(consumer!, data.idData));
    }
}
