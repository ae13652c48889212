using Engine;
using Trov.Level;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>
/// The sending side shared by the drop messages: whether a drop may be named on the wire at all, and the fields every
/// drop message fills the same way. Whether the drop is to be announced is the caller's decision.
/// </summary>
internal static class MPDropMessageCheck
{
    /// <summary>
    /// False, and nothing is to be sent, when the consumer is gone (silently) or the item or the consumer's object has
    /// no saved identity (logged as "No PDSceneObject!" with that object).
    /// </summary>
    public static bool CanSend(LevelItem item, ILevelConsumer consumer) =>
        LevelConsumerExtensionMethods.IsAlive(consumer) && HasIdentityOrLog(item.SceneObject) && HasIdentityOrLog(GetConsumerObject(consumer));

    /// <summary>The object that carries the consumer: its own when it is a component, else its entity's.</summary>
    public static SceneObject? GetConsumerObject(ILevelConsumer consumer) =>
        consumer is Component component ? component.SceneObject : consumer.GetTransform()?.SceneObject;

    /// <summary>
    /// Sends the drop a component took, unless <see cref="CanSend"/> refuses: the item and the target named, the
    /// item's flip and its world position at this moment, the target's place among all components of its object.
    /// </summary>
    public static bool TrySend(MPData_ItemDropInteractionBase data, LevelItem item, ILevelConsumer target, MPEventIdentifierData idData)
    {
        if (!CanSend(item, target))
        {
            return false;
        }

        var targetObject = GetConsumerObject(target)!;
        data.itemSceneGuid = item.SceneObject.GetComponent<PDSceneObject>()!.sceneGuid;
        data.targetSceneGuid = targetObject.GetComponent<PDSceneObject>()!.sceneGuid;
        data.targetComponentIndex = target is Component component ? IndexOf(targetObject.Components, component) : -1;
        data.isFlipped = item.IsFlipped;
        data.fromPosition = new Json.YelvVector2(item.Position2D);
        data.idData = idData;
        return MPManager.SendMessageToNetwork(data);
    }

    private static bool HasIdentityOrLog(SceneObject? sceneObject)
    {
        if (sceneObject?.GetComponent<PDSceneObject>() is { sceneGuid.Length: > 0 })
        {
            return true;
        }

        TrovUtils.LogErrorWithInfo("No PDSceneObject!", sceneObject);
        return false;
    }

    private static int IndexOf(IReadOnlyList<Component> components, Component component)
    {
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
