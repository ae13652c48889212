using System.Numerics;
using Engine;
using Trov.Json;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Tells the other devices of a session that an item goes onto a drop area, how, from where and to where.</summary>
public static class MPDataHelper_ItemDropArea
{
    /// <summary>False when nothing was sent: the item has no saved identity (logged). A drop area without one is named by "".</summary>
    public static bool TrySendEvent(LevelItem item, MPItemDropAreaEventType type, Vector2 startPosition, Vector2 destination, LevelDropArea? dropArea, MPDataGeneratorHandle? handle)
    {
        if (MPUtils.GetSceneGuidOrLog(item.SceneObject) is not { } guid)
        {
            return false;
        }

        var areaGuid = dropArea is null ? null : dropArea.SceneObject.GetComponent<PersistentData.PDSceneObject>()?.sceneGuid;
        return MPManager.SendMessageToNetwork(new MPData_ItemDropArea
        {
            itemSceneGuid = guid,
            targetSceneGuid = areaGuid ?? string.Empty,
            targetComponentIndex = dropArea is null ? -1 : dropArea.SceneObject.Components.ToList().IndexOf(dropArea),
            isFlipped = item.IsFlipped,
            fromPosition = new YelvVector2(startPosition),
            position = new YelvVector2(destination),
            type = (MPData_ItemDropArea.Type)(int)type,
            dropOneCalldata = handle?.GetData(),
        });
    }

    /// <summary>Moves the item to where the sender's drop began and lands it on the same area the same way.</summary>
    public static void HandleData(MPData_ItemDropArea data)
    {
        if (!MPUtils.TryReadReceivedPosition(data.fromPosition, "start", out _) || !MPUtils.TryReadReceivedPosition(data.position, "destination", out _))
        {
            return;
        }

        // A fall onto no area (the ground under the level) is replayed too, or the item would hang where the drag ended.
        if (string.IsNullOrEmpty(data.targetSceneGuid) && data.type == MPData_ItemDropArea.Type.Fall && data.position is { } ground)
        {
            if (MPUtils.TryGetSceneObject(data.itemSceneGuid, out var fallen) && fallen?.SceneObject.GetComponent<LevelItem>() is { } faller)
            {
                Replay(data, faller, () => faller.FallToPosition(ground.y, false, ground.x, null, null, false));
            }

            return;
        }

        if (!data.TryGetSceneObjects(out var itemObject, out _, out var targetObject))
        {
            return;
        }

        if (itemObject!.SceneObject.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo($"No LevelItem on sceneObject[{itemObject.SceneObject.Name}]!", itemObject);
            return;
        }

        if (targetObject!.SceneObject.GetComponent<LevelDropArea>() is not { } area)
        {
            TrovUtils.LogErrorWithInfo($"No LevelDropArea on sceneObject[{targetObject.SceneObject.Name}]!", targetObject);
            return;
        }

        var destination = data.position?.GetVector2();
        Replay(data, item, () =>
        {
            switch (data.type)
            {
                case MPData_ItemDropArea.Type.Snap:
                    item.SnapToDropArea(area, destination);
                    break;
                case MPData_ItemDropArea.Type.Fall:
                    item.FallOnDropArea(area, destination);
                    break;
                case MPData_ItemDropArea.Type.Tween:
                    item.DropOnDropArea(area, true, destination);
                    break;
                default:
                    Log.Error($"No case found for type[{data.type}]");
                    break;
            }
        });
    }

    // The drag's one-call draws continue, the sender owns the item while it lands from where the sender's drop began.
    private static void Replay(MPData_ItemDropArea data, LevelItem item, Action land)
    {
        if (data.dropOneCalldata is { } oneCall)
        {
            var handle = new MPDataGeneratorHandle(oneCall);
            MPDataGenerator.OneCallDataGeneratorHandle = handle;
            item.Multiplayer_DataGeneratorHandle = handle;
        }

        MPOwnership.Set(item.SceneObject, data.sourceUID);
        MPUtils.PrepareItemForDrop(item, data.isFlipped, data.fromPosition?.GetVector2() ?? item.Position2D, MPDataType.ItemDropArea);
        land();
        MPOwnership.Clear(item.SceneObject);
        MPDataGenerator.OneCallDataGeneratorHandle = null;
        MPDataGenerator.ClearOneCallGenerator();
    }
}
