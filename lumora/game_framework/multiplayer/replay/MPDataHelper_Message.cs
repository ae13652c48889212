using Engine;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>Carries free-form data from a component to the same component on the other devices.</summary>
public static class MPDataHelper_Message
{
    /// <summary>False when nothing was sent: no scene object was given (logged), or no session takes the message.</summary>
    public static bool TrySendEvent(PDSceneObject? sceneObject, MPEventIdentifierData? idData, object? dataObject)
    {
        if (sceneObject is null || string.IsNullOrEmpty(sceneObject.sceneGuid))
        {
            Log.Error("sceneObject is null!");
            return false;
        }

        return MPManager.SendMessageToNetwork(new MPData_Message { sceneGuid = sceneObject.sceneGuid, idData = idData, dataObject = dataObject });
    }

    /// <summary>The component the message names receives the data, its object owned by the sender meanwhile.</summary>
    public static void HandleData(MPData_Message data)
    {
        if (data.idData is null)
        {
            Log.Error("idData is null!");
            return;
        }

        if (!MPUtils.TryGetSceneObject(data.sceneGuid, out var found) || found is null)
        {
            return;
        }

        var components = found.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>();
        if (!TrovUtils.IsValidIndex(components, data.idData.componentIndex, found.SceneObject))
        {
            return;
        }

        if (components[data.idData.componentIndex] is not IMultiplayer_Messageable messageable)
        {
            Log.Error("component is not IMultiplayer_Messageable!");
            return;
        }

        if (messageable is not Component component)
        {
            Log.Error($"IMultiplayer_Messageable[{messageable.GetType().Name}] is not a component of the scene!");
            return;
        }

        MPOwnership.Set(component.SceneObject, data.sourceUID);
        messageable.Multiplayer_ReceiveMessage(data.idData, data.dataObject);
        MPOwnership.Clear(component.SceneObject);
    }
}
