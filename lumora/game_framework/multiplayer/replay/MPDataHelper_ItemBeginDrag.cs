using Engine;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Announces to the other devices of a session that a thing of this device began to be dragged.</summary>
public static class MPDataHelper_ItemBeginDrag
{
    /// <summary>False when nothing was sent: no session shares the scene, or the thing has no saved identity (logged).</summary>
    public static bool TrySendEvent(SceneObject? sceneObject, MPDataGeneratorHandle? handle)
    {
        if (!MPManager.ShouldSendGameplayEvents() || MPUtils.GetSceneGuidOrLog(sceneObject) is not { } guid)
        {
            return false;
        }

        return MPManager.SendMessageToNetwork(new MPData_ItemBeginDrag { sceneGuid = guid, beginDragOneCalldata = handle?.GetData() });
    }

    /// <summary>The sender owns the thing while its drag goes on; its drag's draws continue from the sender's handle.</summary>
    public static void HandleData(MPData_ItemBeginDrag data)
    {
        if (!MPUtils.TryGetSceneObject(data.sceneGuid, out var found) || found is null)
        {
            return;
        }

        if (data.beginDragOneCalldata is { } oneCall)
        {
            var handle = new MPDataGeneratorHandle(oneCall);
            MPDataGenerator.OneCallDataGeneratorHandle = handle;
            if (found.SceneObject.GetComponent<Trov.DragDropItemBase>() is { } item)
            {
                item.Multiplayer_DataGeneratorHandle = handle;
            }
        }

        MPOwnership.Set(found.SceneObject, data.sourceUID);
        foreach (var component in found.SceneObject.Components)
        {
            if (component is IMultiplayer_PrepareForDrag prepare)
            {
                prepare.Multiplayer_PrepareForDrag();
            }
        }

        MPDataGenerator.OneCallDataGeneratorHandle = null;
        MPDataGenerator.ClearOneCallGenerator();
    }
}
