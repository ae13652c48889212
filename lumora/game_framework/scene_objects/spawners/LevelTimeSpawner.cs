using System.Numerics;
using Engine;
using KelmCore;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Spawns one saved thing when its level is entered and at least a number of minutes have passed since the last
/// time, which the device keeps; while an earlier one still sits on it, the waiting starts again.
/// </summary>
public class LevelTimeSpawner : Component
{
    public const string LAST_SAVED_TIME_PLAYER_PREFS_PREFIX = "TimeSpawnerLastSavedTime_";
    private const float MILLISECONDS_PER_MINUTE = 60000f;

    public LevelSpawner? _spawner;
    public PDPrefabReference? _prefabReference;
    public PDSceneObject? _pdSceneObject;
    public float _minutes;
    public Transform? _spawnPosition;
    public Transform? _spawnParent;
    public int _maxInstances = 1;
    public bool _useFifo;

    public string PreferenceKey => LAST_SAVED_TIME_PLAYER_PREFS_PREFIX + GameSceneManager.GetActiveSceneId() + "_" + (_pdSceneObject?.SceneGuid ?? string.Empty);

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    private void OnPostInit()
    {
        // In shared play a spawn while the level starts would get identifiers no other device shares.
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        var now = WallClock.UtcUnixMilliseconds;
        if (Transform.ChildCount > 0)
        {
            Utils.SetLongPlayerPrefs(PreferenceKey, now);
            return;
        }

        var last = Utils.GetLongPlayerPrefs(PreferenceKey, 0);
        if (last != 0 && now - last < Math.Max(0f, _minutes) * MILLISECONDS_PER_MINUTE)
        {
            return;
        }

        Utils.SetLongPlayerPrefs(PreferenceKey, now);
        if (_prefabReference?.GetPDPrefab() is not { } template || !_spawner.IsAlive())
        {
            return;
        }

        var position = _spawnPosition is not null ? new Vector2(_spawnPosition.Position.X, _spawnPosition.Position.Y) : new Vector2(Transform.Position.X, Transform.Position.Y);
        _spawner!.TryInstantiate(template, position, _spawnParent, _maxInstances, _useFifo, out _);
    }
}
