using Engine;
using Trov.PersistentData;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>
    /// Sends <paramref name="data"/> to the same component on the other devices, named by its place among its
    /// object's networked components; nothing outside a shared game. The component decides when to call it.
    /// </summary>
    public static bool SendMessage(IMultiplayer_Messageable component, object? data, MPEventIdentifierData? idData = null)
    {
        if (!MPManager.IsMultiplayerGame || component is not Component { } sceneComponent || !sceneComponent.IsAlive())
        {
            return false;
        }

        idData ??= new MPEventIdentifierData(0, component.Multiplayer_GetKey(), null);
        idData.componentIndex = component.Multiplayer_ComponentIndex;
        return MPDataHelper_Message.TrySendEvent(sceneComponent.SceneObject.GetComponent<PDSceneObject>(), idData, data);
    }
}
