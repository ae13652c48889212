/*
 * Listens to a set of food spawners and drops one key when any of them reports enough instances.
 * The handlers live from OnCreate to OnDestroy, and the saved _isSpawned flag stops a second key
 * on later visits.
 */
using System.Numerics;
using Engine;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A food display whose spawner, tapped often enough to set out that many dishes, drops a key, once for good.</summary>
public class LevelCafeteriaFoodDisplayKeySecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelCafeteriaFoodDisplayKeySecret";

    public int _numberOfClickToSpawnKey = 5;
    public LevelSimpleSpawnerBase[] _foodSpawners = [];
    public PDPrefabReference _key = new();

    private bool _isSpawned;

    public bool IsSpawned => _isSpawned;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSpawned }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSpawned = record.value;
        }
    }

    protected override void OnCreate()
    {
        foreach (var spawner in _foodSpawners.Where(s => s.IsAlive()))
        {
            spawner.OnSpawnAction += OnSpawnedItem;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var spawner in _foodSpawners.Where(s => s.IsAlive()))
        {
            spawner.OnSpawnAction -= OnSpawnedItem;
        }
    }

    /// <summary>
    /// The count is read from the LevelSpawner on the same object as the spawner that fired, so
    /// spawners are judged one by one and their counts are not added up. With the default of 5, a
    /// count of 4 returns and 5 goes on.
    /// </summary>
    private void OnSpawnedItem(LevelSimpleSpawnerBase spawner, LevelSpawn spawn)
    {
        if (_isSpawned || spawner.GetComponent<LevelSpawner>() is not { } instances || instances.GetInstancesCount() < _numberOfClickToSpawnKey)
        {
            return;
        }

        var at = spawner.Transform.Position;
        // The flag is set only when a key was really made; after a failed spawn, the next dish
        // tries again.
        if (LevelSecretRewardDrop.SpawnAndDrop(_key, new Vector2(at.X, at.Y)) is not null)
        {
            _isSpawned = true;
        }
    }
}
