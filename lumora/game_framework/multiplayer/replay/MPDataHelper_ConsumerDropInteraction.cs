using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices that a consumer itself reacted to an item dropped on it.</summary>
public static class MPDataHelper_ConsumerDropInteraction
{
    /// <summary>A component on a consumer's object that takes part when an item is dropped on it.</summary>
    public interface IInteractableItem : IMultiplayer_NetworkIdentityBase
    {
        void Multiplayer_ConsumerDropInteract(LevelItem levelItem, MPEventIdentifierData? idData);
    }

    /// <summary>As <see cref="MPDataHelper_ItemDropInteraction.TrySendEvent"/>.</summary>
    public static bool TrySendEvent(LevelItem item, ILevelConsumer consumer, MPEventIdentifierData idData) =>
        MPDropMessageCheck.TrySend(new MPData_ConsumerDropInteraction(), item, consumer, idData);

    /// <summary>
    /// The consumer's component the message names takes the item, which is first put where the sender let it go. The
    /// target only has to carry a consumer: its component index may differ between devices.
    /// </summary>
    public static void HandleData(MPData_ConsumerDropInteraction data)
    {
        if (!data.TryGetSceneObjects(out var itemObject, out _, out var targetObject) || !MPDropInteractionReplay.HasValidStart(data))
        {
            return;
        }

        if (MPDropInteractionReplay.FindItem(itemObject!, "itemSceneObject") is not { } item)
        {
            return;
        }

        if (targetObject!.SceneObject.GetComponent<ILevelConsumer>() is null)
        {
            TrovUtils.LogErrorWithInfo($"No ILevelConsumer on targetSceneObject[{targetObject.SceneObject.Name}]!", targetObject.SceneObject);
            return;
        }

        if (MPDropInteractionReplay.FindComponent<IInteractableItem>(targetObject, data.idData) is not { } component)
        {
            return;
        }

        MPDropInteractionReplay.PrepareItem(data, item, MPDataType.ConsumerDropInteraction);
        MPOwnership.Set(targetObject.SceneObject, data.sourceUID);
        component.Multiplayer_ConsumerDropInteract(item, data.idData);
        MPOwnership.Clear(targetObject.SceneObject);
        MPOwnership.Clear(item.SceneObject);
    }
}
