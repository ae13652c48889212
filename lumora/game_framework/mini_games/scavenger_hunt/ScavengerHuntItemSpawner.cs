/*
 * Brings out the item that the running game assigned to this spawner's id. The level's
 * pre-post-init event connects it to the hunt's handler, and SpawnItemIfNeeded then runs at once
 * if a game is on, or later when one starts or an item of the game is about to be destroyed.
 * Whether the item is already out is kept in the handler's shared SpawnState.didSpawn, not here,
 * so the handler must clear that flag before a replacement can appear. The spawner itself saves
 * only which game and which prefab it last served.
 */
using System.Numerics;
using Engine;
using Trov.Game.ScavengerHunt;
using Trov.PersistentData;
using Trov.ScavengerHunt.PersistentData;

namespace Trov.ScavengerHunt.Level;

/// <summary>
/// A hiding place of a hunt in a place: when the running game put an item at this spawner's id, it brings the item
/// out once, and again when the child throws it away during the game.
/// </summary>
public sealed class ScavengerHuntItemSpawner : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string KEY = nameof(ScavengerHuntItemSpawnerPD);

    public ScavengerHuntType _scavengerHuntType = ScavengerHuntType.Treetop;
    public int _spawnerID;
    public Transform? _parentToSpawnUnder;
    public Transform? _positionTransform;

    private ScavengerHuntTypeHandler? _handler;
    private string _gameGuid = string.Empty;
    private string _prefabGuid = string.Empty;

    public int SpawnerID => _spawnerID;

    protected override void OnCreate() => Trov.Level.LevelManager.OnPrePostInitAction += OnLevelPrePostInit;

    protected override void OnDestroy()
    {
        Trov.Level.LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        if (_handler is not null)
        {
            _handler.OnGameStartAction -= SpawnItemIfNeeded;
            _handler.OnBeforeDestroyGameItemAction -= OnBeforeDestroyGameItem;
        }
    }

    private void OnLevelPrePostInit()
    {
        if (!ScavengerHuntManager.EnsureCreated().TryGetHandler(_scavengerHuntType, out var handler) || handler is null)
        {
            return;
        }

        _handler = handler;
        handler.OnGameStartAction += SpawnItemIfNeeded;
        handler.OnBeforeDestroyGameItemAction += OnBeforeDestroyGameItem;
        if (handler.IsGameRunning)
        {
            SpawnItemIfNeeded();
        }
        else
        {
            // With no game running the saved guids are stale, so they are dropped and
            // OnBeforeDestroyGameItem has nothing to match.
            _gameGuid = string.Empty;
            _prefabGuid = string.Empty;
        }
    }

    public void SpawnItemIfNeeded()
    {
        if (_handler is not { IsGameRunning: true } handler || !handler.State.TryGetSpawnState(_spawnerID, out var spawn) || spawn is null || spawn.didSpawn)
        {
            return;
        }

        // A new game may put another item here, so the remembered prefab is dropped when the guid
        // changes and taken again from the spawn state. Within the same game the restored prefab
        // guid is kept.
        if (_gameGuid != handler.State.gameGuid)
        {
            _gameGuid = handler.State.gameGuid;
            _prefabGuid = string.Empty;
        }

        if (string.IsNullOrEmpty(_prefabGuid))
        {
            _prefabGuid = spawn.prefabGuid;
        }

        if (string.IsNullOrEmpty(_prefabGuid))
        {
            return;
        }

        // Marked before the instance is built, so a call that arrives during the spawn returns at
        // the check above instead of bringing out a second item.
        spawn.didSpawn = true;
        var at = (_positionTransform ?? Transform).Position;
        if (PDUtils.Spawn(_prefabGuid, new Vector2(at.X, at.Y), null, null, true) is not { } instance)
        {
            return;
        }

        if (instance.GetComponent<ScavengerHuntItemHandler>() is { } item)
        {
            // Handler and spawner id must be set before CallSpawnDuringGameplay below. That call
            // leads to the item's InitIfNeeded, which would destroy an item still lacking the
            // game's guid.
            item.SetTypeHandler(handler);
            item.SpawnerID = _spawnerID;
        }
        else
        {
            Log.Error($"No ScavengerHuntItemHandler found of instance[{instance.SceneObject}]");
        }

        if (_parentToSpawnUnder is { } parent)
        {
            // The world pose is kept, so the item stays at the chosen position under its new
            // parent; its drop area is looked up only after the move.
            instance.Transform.SetParent(parent, keepWorldPose: true);
            instance.GetComponent<Trov.Level.LevelItem>()?.AssignCurrentDropAreaifExists();
        }

        Trov.Level.LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
    }

    private void OnBeforeDestroyGameItem(string prefabGuid)
    {
        // The handler clears didSpawn on the first spawn state with this prefab before raising the
        // event. If two spawners hold the same prefab, both get here, but only the one whose flag
        // was cleared spawns again.
        if (!string.IsNullOrEmpty(_prefabGuid) && prefabGuid == _prefabGuid)
        {
            SpawnItemIfNeeded();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new ScavengerHuntItemSpawnerPD { gameGuid = _gameGuid, prefabGuid = _prefabGuid }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<ScavengerHuntItemSpawnerPD>(allData, out var record, true, KEY) && record is not null)
        {
            _gameGuid = record.gameGuid ?? string.Empty;
            _prefabGuid = record.prefabGuid ?? string.Empty;
        }
    }
}
