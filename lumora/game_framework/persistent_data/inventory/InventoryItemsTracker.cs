using System.Numerics;
using Engine;
using Engine.Storage;
using KelmCore;
using Trov.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Inventory;

/// <summary>
/// Keeps delivered items placed in locations from being lost: each is remembered with a snapshot of its records, and
/// one destroyed during play is put on its location's restore list and comes back there the next time it starts.
/// The state is a file signed with this install's file key; a tampered file is refused and kept aside.
/// </summary>
public sealed class InventoryItemsTracker
{
    public const string STATE_FILE_NAME = "TrovInventoryItemsTracker_State";
    public const string DID_MIGRATE_PREFERENCE = "InventoryItemsTracker_DidMigrateStateFileIfNeeded";

    private ItemsState _state = new();

    /// <summary>False until the state was read once: an earlier write would replace the player's file with an empty state.</summary>
    public bool IsLoaded { get; private set; }

    public void SetItemState(string? sceneGuid, PDPrefab? prefab, string? sceneName, Vector2 position)
    {
        if (string.IsNullOrEmpty(sceneGuid) || !prefab.IsAlive())
        {
            Log.Error($"SetItemState: Failed! sceneGuid[{sceneGuid}]");
            return;
        }

        _state.HashedItems[sceneGuid] = new ItemsState.Item
        {
            sceneGuid = sceneGuid,
            prefabGuid = prefab.PrefabGuid,
            sceneName = sceneName ?? string.Empty,
            position = new YelvVector2(position.X, position.Y),
            pdSnapshot = PDPrefabPDSnapshot.CreateSnapshot(prefab),
        };
        _state.IsDirty = true;
    }

    public bool IsTrackingSceneGuid(string? sceneGuid)
    {
        if (string.IsNullOrEmpty(sceneGuid))
        {
            Log.Error("sceneGuid is null or empty!");
            return false;
        }

        return _state.HashedItems.ContainsKey(sceneGuid);
    }

    /// <summary>The tracked (not waiting) items of a template, after saving pending changes.</summary>
    public bool TryGetItemsByPrefabGuid(string? prefabGuid, out List<ItemsState.Item> items)
    {
        SaveStateIfNeeded();
        items = _state.HashedItems.Values.Where(item => string.Equals(item.prefabGuid, prefabGuid, StringComparison.Ordinal)).ToList();
        return items.Count > 0;
    }

    /// <summary>A tracked item destroyed during play waits to come back in its own location.</summary>
    public void AddItemToRestore(string? sceneGuid)
    {
        if (sceneGuid is null || !_state.HashedItems.Remove(sceneGuid, out var item))
        {
            Log.Error($"Item not found! sceneGuid[{sceneGuid}]");
            return;
        }

        _state.GetOrAddRestoreMap(item.sceneName)[sceneGuid] = item;
        _state.IsDirty = true;
    }

    public bool TryGetItemsToRestoreForScene(string? sceneName, out List<ItemsState.Item>? items)
    {
        items = null;
        if (sceneName is null || !_state.ItemsToRestoreForScenes.TryGetValue(sceneName, out var map) || map.Count == 0)
        {
            return false;
        }

        items = map.Values.ToList();
        return true;
    }

    /// <summary>Every item waiting for the location is tracked again, whether or not it came back.</summary>
    public void ClearRestoreData(string? sceneName)
    {
        if (sceneName is null || !_state.ItemsToRestoreForScenes.Remove(sceneName, out var map))
        {
            return;
        }

        foreach (var (guid, item) in map)
        {
            _state.HashedItems[guid] = item;
        }

        _state.IsDirty = true;
    }

    public void DeleteSceneGuidsFromState(ISet<string> sceneGuids) => Delete(item => sceneGuids.Contains(item.sceneGuid));

    public void DeletePrefabGuidsFromState(ISet<string> prefabGuids) => Delete(item => prefabGuids.Contains(item.prefabGuid));

    public void SaveStateIfNeeded()
    {
        if (!_state.IsDirty || !IsLoaded)
        {
            return;
        }

        _state.FillListsFromHashedValues();
        if (TrovDeviceDataUtils.SaveData(STATE_FILE_NAME, _state, useTrovJson: false))
        {
            _state.IsDirty = false;
        }
    }

    /// <summary>Reads the device's copy (moved over once from the account's); a missing or unreadable one starts empty.</summary>
    public void LoadState()
    {
        if (Preferences.GetInt(DID_MIGRATE_PREFERENCE, 0) != 1)
        {
            if (TrovUserDataUtils.SignedInAccountId is not null && TrovUserDataUtils.TryLoadData<ItemsState>(STATE_FILE_NAME, out var accountCopy, useTrovJson: false) && accountCopy is not null)
            {
                TrovDeviceDataUtils.SaveData(STATE_FILE_NAME, accountCopy, useTrovJson: false);
            }

            Preferences.SetInt(DID_MIGRATE_PREFERENCE, 1);
        }

        TrovUtils.MigrateAndroidBuildFileFromPrivateToNormalIfNeeded(STATE_FILE_NAME);
        _state = TrovDeviceDataUtils.TryLoadData<ItemsState>(STATE_FILE_NAME, out var loaded, useTrovJson: false) && loaded is not null ? loaded : new ItemsState();
        _state.FillHashedValues();
        IsLoaded = true;
    }

    /// <summary>The state as its saved JSON, as the host hands it to a guest.</summary>
    public string GetStateJson()
    {
        _state.FillListsFromHashedValues();
        return Engine.Serialization.FieldJson.ToJson(_state);
    }

    /// <summary>Takes a state handed in by the host, in memory only; false (state unchanged) when it is unreadable.</summary>
    public bool SetStateFromJson(string? json)
    {
        if (!KelmCore.Utils.TryLoadSerializableClassFromString(json, out ItemsState? state) || state is null)
        {
            return false;
        }

        _state = state;
        _state.FillHashedValues();
        return true;
    }

    /// <summary>Forgets the state in memory without touching the file; nothing is saved until it is read again.</summary>
    public void ForgetState()
    {
        _state = new ItemsState();
        IsLoaded = false;
    }

    public void DeleteState()
    {
        _state = new ItemsState();
        FileManager.Instance?.DeleteTextFile(STATE_FILE_NAME, logErrorIfNotExist: false);
    }

    /// <summary>
    /// At a location's start: the items waiting for it are spawned from their snapshots where they were put, started as
    /// spawned during play and dropped at the post-init; then they are all tracked again.
    /// </summary>
    public void RestoreItemsForScene(string sceneName)
    {
        if (!TryGetItemsToRestoreForScene(sceneName, out var items))
        {
            return;
        }

        foreach (var item in items!)
        {
            if (PDUtils.Spawn(item.prefabGuid, item.position.GetVector2(), null, null, multiplayerGuid: true) is not { } instance)
            {
                continue;
            }

            item.pdSnapshot?.ApplySnapshot(instance);
            LevelUtils.CallSpawnDuringGameplay(instance.SceneObject);
            if (instance.GetComponent<LevelItem>() is { } levelItem)
            {
                levelItem.ShouldDropOnNextLevelPostInit = true;
            }
        }

        ClearRestoreData(sceneName);
    }

    private void Delete(Func<ItemsState.Item, bool> matches)
    {
        var removed = RemoveWhere(_state.HashedItems, matches);
        foreach (var map in _state.ItemsToRestoreForScenes.Values)
        {
            removed |= RemoveWhere(map, matches);
        }

        if (removed)
        {
            _state.IsDirty = true;
        }
    }

    private static bool RemoveWhere(Dictionary<string, ItemsState.Item> map, Func<ItemsState.Item, bool> matches)
    {
        var guids = map.Where(entry => matches(entry.Value)).Select(entry => entry.Key).ToList();
        foreach (var guid in guids)
        {
            map.Remove(guid);
        }

        return guids.Count > 0;
    }
}
