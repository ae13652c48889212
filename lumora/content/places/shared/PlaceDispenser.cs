using Engine;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places;

/// <summary>A jar, crate or basket that gives a new thing of its template on a tap, or into the hand on a pull.</summary>
internal static class PlaceDispenser
{
    /// <summary>Makes <paramref name="obj"/> give <paramref name="prefabGuid"/>, at most <paramref name="maxInstances"/> out at once, the oldest taken back first.</summary>
    internal static LevelSimpleSpawner Make(SceneObject obj, string sceneGuid, string prefabGuid, float spawnHeight, int maxInstances) =>
        Make<LevelSimpleSpawner>(obj, sceneGuid, prefabGuid, spawnHeight, maxInstances);

    /// <summary>As <see cref="Make(SceneObject, string, string, float, int)"/> with a spawner of its own kind.</summary>
    internal static T Make<T>(SceneObject obj, string sceneGuid, string prefabGuid, float spawnHeight, int maxInstances)
        where T : LevelSimpleSpawner, new()
    {
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        var top = new SceneObject(obj.Name + " Top", obj.Transform);
        top.Transform.LocalPosition = new System.Numerics.Vector3(0f, spawnHeight, 0f);
        var spawner = obj.AddComponent<T>();
        spawner._spawner = obj.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = prefabGuid };
        spawner._spawnPoint = top.Transform;
        spawner._maxInstances = maxInstances;
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._spawnOnDrag = true;
        spawner._isPoofEffect = true;
        return spawner;
    }
}
