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
        if (PDUtils.Spawn(template, new Vector2(position.X, position.Y), null, null, multiplayerGuid: true) is not { } instance)
        {
            Log.Error("Spawned prefab is null!", SceneObject);
            return;
        }

        Level.LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);

        // Drawn where the pack opened, maybe in the air: it falls onto whatever is below, as a thing let go does.
        instance.GetComponent<Level.LevelItem>()?.PerformBasicDrop(false, true);
    }
}
