using System.Numerics;
using Engine;

namespace Trov.PersistentData;

/// <summary>Inside a pack: when the pack opens, one of its templates, drawn at random, is spawned where this component stands.</summary>
public sealed class LevelPDPrefabPackSpawnRandomItem : Component, IPDPrefabPackSpawn
{
    public PDPrefabReference?[] prefabs = [];

    public void OnSpawnFromPDPrefabPack()
    {
        if (prefabs.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("Prefabs array is empty!", SceneObject);
            return;
        }

        var index = TrovUtils.GetRandomNumberInRange(0, prefabs.Length);
        if (prefabs[index] is not { } reference)
        {
            Log.Error($"PD Prefab Reference is null for index: [{index}]!", SceneObject);
            return;
        }

        if (reference.GetPDPrefab() is not { } template)
        {
            Log.Error($"PDPrefab is null for index: [{index}]!", SceneObject);
            return;
        }

        var position = Transform.Position;
        // The level runtime starts what is spawned during play once it exists; until then the instance simply stays.
        if (PDUtils.Spawn(template, new Vector2(position.X, position.Y), null, null, multiplayerGuid: true) is null)
        {
            Log.Error("Spawned prefab is null!", SceneObject);
        }
    }
}
