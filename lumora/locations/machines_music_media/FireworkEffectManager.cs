using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A sky show: for as long as the level runs, a ready-made burst goes off at a random place of its sky rectangle
/// after each random wait. At most <see cref="MAX_BURSTS"/> are alive at once; each clears itself away.
/// </summary>
public class FireworkEffectManager : Component
{
    // Bursts live ten seconds each; a full sky waits for them to go instead of piling up.
    public const int MAX_BURSTS = 20;

    public LevelSpawner? _spawner;
    public PDPrefabReference[] _prefabReferences = [];
    public float _minTimePeriod = 1f;
    public float _maxTimePeriod = 3f;
    public Vector2 _minSpawnPosition;
    public Vector2 _maxSpawnPosition;

    public void OnLevelPostInit() => StartRoutine(PeriodicSpawnCoroutine());

    public IEnumerator PeriodicSpawnCoroutine()
    {
        while (true)
        {
            yield return new WaitSeconds(EngineRandom.Range(_minTimePeriod, _maxTimePeriod));
            if (_spawner.IsAlive())
            {
                // Each device's own show, drawn from its own random: a burst takes no shared identity.
                _spawner!.TryInstantiate(GetPrefabToSpawn(), RandomizeVector2(), null, MAX_BURSTS, false, out _, multiplayerGuid: false);
            }
        }
    }

    public IObjectTemplate? GetPrefabToSpawn()
    {
        if (_prefabReferences.Length == 0)
        {
            return null;
        }

        var reference = _prefabReferences[EngineRandom.Range(0, _prefabReferences.Length)];
        return LevelSpawn.TryGetSpawn(reference, out var template) ? template : null;
    }

    public Vector2 RandomizeVector2() => new(
        EngineRandom.Range(_minSpawnPosition.X, _maxSpawnPosition.X),
        EngineRandom.Range(_minSpawnPosition.Y, _maxSpawnPosition.Y));

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
