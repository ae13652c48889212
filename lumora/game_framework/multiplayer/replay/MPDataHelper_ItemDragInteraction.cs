using Engine;
using Engine.Tweening;
using Trov.Json;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_ItemDragInteraction"/>: a dragged item entering or leaving a target of its drag action.</summary>
public static class MPDataHelper_ItemDragInteraction
{
    /// <summary>A drag-action component that replays another device's enters and exits.</summary>
    public interface IInteractableItem : IMultiplayer_NetworkIdentityBase
    {
        void Multiplayer_DragInteract(ILevelConsumer consumer, LevelDragActionHandler.Multiplayer_EventType eventType, MPEventIdentifierData? idData);
    }

    /// <summary>
    /// Sends the enter or exit; the caller has decided it is to be announced. False when nothing went out: the
    /// consumer is gone (silently), or the item, the handler's object or the target has no saved identity (logged).
    /// </summary>
    public static bool TrySendEvent(LevelItem? item, SceneObject handlerObject, ILevelConsumer consumer, LevelDragActionHandler.Multiplayer_EventType eventType, MPEventIdentifierData idData) =>
        TryCreateData(item, handlerObject, consumer, eventType, idData) is { } data && MPManager.SendMessageToNetwork(data);

    /// <summary>The message naming the item, the handler's object (only when it is not the item's) and the target by their saved identities.</summary>
    internal static MPData_ItemDragInteraction? TryCreateData(LevelItem? item, SceneObject handlerObject, ILevelConsumer consumer, LevelDragActionHandler.Multiplayer_EventType eventType, MPEventIdentifierData idData)
    {
        if (!LevelConsumerExtensionMethods.IsAlive(consumer))
        {
            return null;
        }

        if (item is null)
        {
            TrovUtils.LogErrorWithInfo("No PDSceneObject!", handlerObject);
            return null;
        }

        if (MPUtils.GetSceneGuidOrLog(item.SceneObject) is not { } itemGuid)
        {
            return null;
        }

        string? handlerGuid = null;
        if (handlerObject != item.SceneObject && (handlerGuid = MPUtils.GetSceneGuidOrLog(handlerObject)) is null)
        {
            return null;
        }

        var target = ((Component)consumer).SceneObject;
        if (MPUtils.GetSceneGuidOrLog(target) is not { } targetGuid)
        {
            return null;
        }

        return new MPData_ItemDragInteraction
        {
            itemSceneGuid = itemGuid,
            handlerSceneGuid = handlerGuid,
            targetSceneGuid = targetGuid,
            targetComponentIndex = IndexOf(target, (Component)consumer),
            isFlipped = item.IsFlipped,
            fromPosition = new YelvVector2(item.Position2D),
            eventType = (int)eventType,
            idData = idData,
        };
    }

    /// <summary>
    /// Finds the item, the target and the handler the sender named, stops the item's tweens, takes the sender's flip
    /// and hands the enter or exit to the handler. The item is not moved and nobody is made its owner.
    /// </summary>
    public static void HandleData(MPData_ItemDragInteraction data)
    {
        if (!data.TryGetSceneObjectsAndConsumer(out var itemObject, out var handlerObject, out var consumer))
        {
            return;
        }

        if (itemObject!.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo($"No LevelItem found! itemSceneObject[{itemObject.SceneObject.Name}]!", itemObject);
            return;
        }

        var components = handlerObject!.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>();
        var index = data.idData?.componentIndex ?? -1;
        if (!TrovUtils.IsValidIndex(components, index, handlerObject.SceneObject))
        {
            return;
        }

        if (components[index] is not IInteractableItem interactable)
        {
            TrovUtils.LogErrorWithInfo($"component is not IInteractableItem! component type[{components[index].GetType().Name}]", components[index] as Component);
            return;
        }

        Tweens.Cancel(item.SceneObject);
        item.SetFlipped(data.isFlipped);
        interactable.Multiplayer_DragInteract(consumer!, (LevelDragActionHandler.Multiplayer_EventType)data.eventType, data.idData);
    }

    private static int IndexOf(SceneObject sceneObject, Component component)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] == component)
            {
                return i;
            }
        }

        return -1;
    }
}
