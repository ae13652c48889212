using Engine;

namespace Trov.PersistentData;

/// <summary>
/// The records of one instance taken apart from any scene file, kept by position: the instance it is applied to must
/// have the same record components, in the same order, as the one it was taken from.
/// </summary>
public sealed partial class PDPrefabPDSnapshot
{
    /// <summary>Not filled by <see cref="CreateSnapshot"/>: holders keep the template guid beside the snapshot.</summary>
    public string prefabGuid = string.Empty;

    public List<SceneObjectData> sceneObjectsData = new();

    /// <summary>Every scene object of the instance with its guid (given one when missing) and its records per component.</summary>
    public static PDPrefabPDSnapshot CreateSnapshot(PDPrefab prefab)
    {
        var snapshot = new PDPrefabPDSnapshot();
        prefab.EnsureSceneObjectGuids(considerMultiplayer: true);
        foreach (var sceneObject in prefab.SceneObjects)
        {
            // A missing scene object keeps its place, so that the ones after it are applied to their own objects.
            snapshot.sceneObjectsData.Add(sceneObject.IsAlive()
                ? new SceneObjectData { sceneGuid = sceneObject.SceneGuid, persistentDataList = ComponentRecords.Capture(sceneObject) }
                : new SceneObjectData());
        }

        return snapshot;
    }

    /// <summary>Gives the instance's scene objects the snapshot's guids, then hands record text j to record component j of each.</summary>
    public void ApplySnapshot(PDPrefab prefab)
    {
        var sceneObjects = prefab.SceneObjects;
        var count = Math.Min(sceneObjectsData.Count, sceneObjects.Length);
        if (count < sceneObjectsData.Count)
        {
            TrovUtils.LogErrorWithInfo($"ApplySnapshot: the snapshot has {sceneObjectsData.Count} scene objects, the instance {sceneObjects.Length}", prefab);
        }

        for (var i = 0; i < count; i++)
        {
            if (sceneObjects[i].IsAlive() && !string.IsNullOrEmpty(sceneObjectsData[i].sceneGuid))
            {
                sceneObjects[i]!.SetSceneGuid(sceneObjectsData[i].sceneGuid);
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (sceneObjects[i] is { } sceneObject && sceneObject.IsAlive() && !string.IsNullOrEmpty(sceneObjectsData[i].sceneGuid))
            {
                ComponentRecords.Apply(sceneObject, sceneObjectsData[i].persistentDataList);
            }
        }
    }
}
