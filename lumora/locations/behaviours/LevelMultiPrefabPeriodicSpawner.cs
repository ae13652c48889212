using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Routines;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// Keeps a place alive by itself: from the level's post-init on, after a random pause each time, it spawns one of its
/// templates at one of its places through its level spawner, which keeps, saves and limits the copies. In shared play
/// every device runs its own copy from the seed 0 with the same scene-GUID sequence, started again whenever the
/// session seeds the scene, so all show the same spawns.
/// </summary>
public class LevelMultiPrefabPeriodicSpawner : Component
{
    public const int MULTIPLAYER_PLAYER_ID = -3;
    public const string GUID_INFIX = "_LMPPS_";

    public bool _isRandomPrefabs;
    public PDPrefabReference?[] _templateReferences = [];
    public float _minTimePeriod;
    public float _maxTimePeriod;
    public bool _isRandomSpawnPoints;
    public Transform?[] _spawnPoints = [];
    public LevelSpawner? _spawner;
    public int _maxInstances = 1;

    private int _nextPrefabIndex;
    private int _nextPoisitionIndex;
    private Random _random = new();
    private MPPlayerGuid? _multiplayer_MPGuidGenerator;
    private Routine? _spawning;
    private bool _listensToGenerator;

    /// <summary>Made when the spawner is, for tests and tools that seed it again.</summary>
    public Random Random => _random;

    /// <summary>Spawns once now, as the periodic routine does after each pause; the spawned object or null.</summary>
    public SceneObject? Spawn()
    {
        if (_spawnPoints.Length == 0)
        {
            Log.Error(TrovUtils.CreateHierarchyLog(Transform) + ": _spawnPoints.Length == 0", SceneObject);
            return null;
        }

        Transform? point;
        if (_isRandomSpawnPoints)
        {
            point = _spawnPoints[_random.Next(0, _spawnPoints.Length)];
        }
        else
        {
            point = _spawnPoints[_nextPoisitionIndex];
            _nextPoisitionIndex = (_nextPoisitionIndex + 1) % _spawnPoints.Length;
        }

        if (point is null || !_spawner.IsAlive())
        {
            Log.Error(TrovUtils.CreateHierarchyLog(Transform) + ": a place or the spawner is missing", SceneObject);
            return null;
        }

        var isShared = _multiplayer_MPGuidGenerator is not null && MPManager.IsMultiplayerGame;
        if (isShared)
        {
            MPDataGenerator.SetOneCallGuidGenerator(_multiplayer_MPGuidGenerator);
        }

        LevelSpawn? instance = null;
        try
        {
            if (GetPrefabToSpawn() is { } template)
            {
                var position = point.Position;
                _spawner!.TryInstantiate(template, new Vector2(position.X, position.Y), null, _maxInstances, useFifo: false, out instance);
            }
        }
        finally
        {
            // A spawn that made nothing must not leave the generator to the next call of another component.
            if (isShared)
            {
                MPDataGenerator.ClearOneCallGenerator();
            }
        }

        if (instance is null)
        {
            return null;
        }

        LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
        return instance.SceneObject;
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_StartSequences();
            MPDataGenerator.OnInitAction += Multiplayer_OnRandomGeneratorInit;
            _listensToGenerator = true;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_listensToGenerator)
        {
            MPDataGenerator.OnInitAction -= Multiplayer_OnRandomGeneratorInit;
        }
    }

    private void OnLevelPostInit() => _spawning = StartRoutine(SpawnPeriodically());

    private void Multiplayer_StartSequences()
    {
        _random = new Random(0);
        _multiplayer_MPGuidGenerator = new MPPlayerGuid(MULTIPLAYER_PLAYER_ID, MPManager.HostChangesCounter.ToString(CultureInfo.InvariantCulture) + GUID_INFIX);
    }

    /// <summary>
    /// The session seeded the scene again, as a host does when a guest joins it: the guest's copy starts from the seed
    /// 0 with its scene, so this one starts over too, under the new count of host changes, and both spawn alike.
    /// </summary>
    private void Multiplayer_OnRandomGeneratorInit(int seed, string? prefix)
    {
        Multiplayer_StartSequences();
        if (_spawning is not null)
        {
            StopRoutine(_spawning);
            _spawning = StartRoutine(SpawnPeriodically());
        }
    }

    private IEnumerator SpawnPeriodically()
    {
        while (true)
        {
            yield return new WaitSeconds(_random.Next(_minTimePeriod, _maxTimePeriod));
            Spawn();
        }
    }

    private IObjectTemplate? GetPrefabToSpawn()
    {
        if (_templateReferences.Length == 0)
        {
            Log.Error(TrovUtils.CreateHierarchyLog(Transform) + ": _templateReferences is empty!", SceneObject);
            return null;
        }

        int index;
        if (_isRandomPrefabs)
        {
            index = _random.Next(0, _templateReferences.Length);
        }
        else
        {
            // The index steps before it is used, so list order starts at the second template.
            _nextPrefabIndex = (_nextPrefabIndex + 1) % _templateReferences.Length;
            index = _nextPrefabIndex;
        }

        if (!LevelSpawn.TryGetSpawn(_templateReferences[index], out var template))
        {
            Log.Error(TrovUtils.CreateHierarchyLog(Transform) + ": No LevelSpawn found!", SceneObject);
            return null;
        }

        return template;
    }
}
