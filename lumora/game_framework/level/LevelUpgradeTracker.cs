using System.Numerics;
using Engine;
using Engine.Resources;
using Game.Level;
using Trov.Avatars;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// Rebuilds a location from its shipped defaults when an update changed it or the player asked (a reset marked it):
/// decided during the level's init, the added things are kept in bulk data, the scene reloads, and the kept things
/// come back in a box.
/// </summary>
public static class LevelUpgradeTracker
{
    public const string RESET_LEVEL_BY_USER = "Trov_ResetLevelByUser_";
    public const string RESET_MARK_VALUE = "1";
    public const string KEEP_LEVEL_ITEMS_BULK_KEY_PREFIX = "ResetCurrentLevelKeepLevelItems_";
    public const string SAVED_ITEMS_BOX_TEMPLATE = "SavedItemsAfterLevelReset_Box";

    // The location reset last in this run; a relaunch may reset it again, so the next engine starts without one.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    public static event FillDisposableOnLevelResetSceneGuidsDelegate? FillDisposableOnLevelResetSceneGuidsAction;

    public static event FillDisposableOnLevelResetSceneGuidsDelegate? FillDisposablePrefabGuidsOnLevelResetAction;

    public static event FillDisposableOnLevelResetSceneGuidsDelegate? FillDisposableSkinsOnLevelResetAction;

    /// <summary>Where the box of kept things stands; the handler registered last decides.</summary>
    public static event Func<Vector3>? OverrideBoxPosition;

    /// <summary>True: kept things are not brought back (and so not kept at all).</summary>
    public static event Func<bool>? OverrideKeepItems;

    public static string GetResetLevelByUserKey(string sceneName) => RESET_LEVEL_BY_USER + sceneName;

    public static void MarkSceneForResetByUser(string sceneName) => GlobalPD.SaveData(GetResetLevelByUserKey(sceneName), RESET_MARK_VALUE);

    public static void DeleteMarkSceneForResetByUser() => GlobalPD.DeleteData(GetResetLevelByUserKey(ActiveSceneName), logErrorIfNotExist: false);

    public static string GetBulkDataKeyForLevelReset() => KEEP_LEVEL_ITEMS_BULK_KEY_PREFIX + ActiveSceneName;

    /// <summary>
    /// Whether the active location must be rebuilt now: the player marked it, or it is in the upgrade map and its saved
    /// data is older than the update that changed it. Never twice in a row for one location: its reload is refused.
    /// </summary>
    public static bool ShouldResetCurrentLevelPD()
    {
        var sceneName = ActiveSceneName;
        string message;
        if (GlobalPD.TryLoadData(GetResetLevelByUserKey(sceneName), out _))
        {
            message = "Same sceneName approved for resetByUser more than once *! sceneName[";
        }
        else if (IsDueForUpgrade(sceneName, TrovUtils.GetAppBuildNumber(), PersistentDataManager.Instance?.LastLoadedDataBuildNumber ?? TrovUtils.GetAppBuildNumber()))
        {
            message = "Same sceneName approved for reset more than once! sceneName[";
        }
        else
        {
            return false;
        }

        if (string.Equals(s_run.Value.LastApprovedSceneName, sceneName, StringComparison.Ordinal))
        {
            Log.Error(message + sceneName + "]");
            return false;
        }

        return true;
    }

    /// <summary>The upgrade rule: the running build has the location's update and the saved data was written before it.</summary>
    public static bool IsDueForUpgrade(string sceneName, int appBuildNumber, int savedDataBuildNumber) =>
        TrovGameLevelUpgradeMap.Map.TryGetValue(sceneName, out var build) && appBuildNumber >= build && savedDataBuildNumber < build;

    public static void ClearTrackingForCurrentScene()
    {
        if (string.Equals(s_run.Value.LastApprovedSceneName, ActiveSceneName, StringComparison.Ordinal))
        {
            s_run.Value.LastApprovedSceneName = null;
        }
    }

    /// <summary>
    /// Throws the active location's saved data away. What the player brought in is kept under the level-reset bulk
    /// key to come back in a box after the reload; the location's own defaults come back by themselves.
    /// </summary>
    public static void ResetCurrentLevelPD()
    {
        var sceneName = ActiveSceneName;
        s_run.Value.LastApprovedSceneName = sceneName;
        Log.Info($"Resetting Current Level Persistent Data [{sceneName}]");
        LevelUserData.DeleteSceneData(sceneName);
        var disposableSceneGuids = Fill(FillDisposableOnLevelResetSceneGuidsAction);
        var disposablePrefabGuids = Fill(FillDisposablePrefabGuidsOnLevelResetAction);
        var disposableSkins = Fill(FillDisposableSkinsOnLevelResetAction);

        RemoveCharacters(disposableSceneGuids);

        // What rides in the player's vehicle stays in it, as the vehicle keeps its load in a store of its own; only in
        // the location the vehicle belongs to is its load boxed like anything else, as the vehicle comes back there
        // with the location's defaults.
        var isVehicleDefaultLevel = Resources.Exists(GeneralVehicleData.RESOURCE_PATH)
            && GeneralVehicleData.Load()?.TryGetVehicleDataWithSceneDefaultLevelData(sceneName, out _) == true;
        foreach (var item in LevelItem.LevelItemListIncludeInactive.ToList())
        {
            if (item.IsAlive() && !TrovUtils.IsDestroyed(item) && !StoreOnCrossLevelArea(item) && (isVehicleDefaultLevel || !IsInPlayerVehicle(item)))
            {
                item.DetachFromParentIfExists(true);
            }
        }

        var kept = LevelItem.LevelItemListIncludeInactive.ToList().Where(item => IsKept(item, sceneName, disposableSceneGuids, disposablePrefabGuids, disposableSkins)).ToList();

        // Furniture placed with the level maker would go with the saved data: where the maker is, and in the storage
        // unit (where resets send furniture), each piece comes back as a furniture box that gives it back.
        if (LevelMaker.LevelMakerManager.Instance is not null || string.Equals(sceneName, WorldResetManager.GetStorageUnitSceneName(), StringComparison.Ordinal))
        {
            kept.AddRange(LevelPackAndDestroyMakerItems.BoxMakerItems(destroyPieces: false));
        }

        // Things that would never be brought back are not written anywhere.
        if (!IsKeepingItemsOverridden())
        {
            var key = GetBulkDataKeyForLevelReset();
            foreach (var item in kept)
            {
                item.DetachFromParentIfExists(true);
                item.Transform.Position = Vector3.Zero;
                SeparatedPDManager.AddToBulkData(key, item.GetComponent<PDPrefab>());
            }
        }

        PersistentDataManager.Instance?.DeleteDataForActiveScene();
    }

    // What lies on an area that carries things to other locations goes into that area's own store, as at every save,
    // instead of into the reset's box; it stays attached meanwhile.
    private static bool StoreOnCrossLevelArea(LevelItem item)
    {
        if (item.SceneObject.GetComponentInParent<ICrossLevelsDrop>() is not { } cross)
        {
            return false;
        }

        if (item.CurrentDropArea == cross as LevelDropArea)
        {
            var scene = GameEngine.Current.Scenes.ActiveScene;
            switch (cross)
            {
                case LevelCrossLevelDropArea elevator:
                    elevator.OnPreSaveProgress(scene);
                    break;
                case LevelCrossAllLevelDropArea shelf:
                    shelf.OnPreSaveProgress(scene);
                    break;
            }
        }

        return true;
    }

    /// <summary>
    /// After a reset's reload: the kept things come back, characters dropped where they are and the rest in an
    /// opened box at the box position, the camera turned to it.
    /// </summary>
    public static void TryLoadBulkDataPostLevelReset()
    {
        if (IsKeepingItemsOverridden() ||
            !SeparatedPDManager.TrySpawnObjectsFromBulkData(GetBulkDataKeyForLevelReset(), out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            return;
        }

        var collected = new List<LevelItem?>();
        foreach (var instance in spawned)
        {
            if (instance.GetComponent<LevelItem>() is not { } item)
            {
                continue;
            }

            if (item is LevelCharacter)
            {
                item.PerformBasicDrop(false, true);
            }
            else
            {
                collected.Add(item);
            }
        }

        if (collected.Count == 0)
        {
            return;
        }

        var position = OverrideBoxPosition is { } handlers ? handlers.GetInvocationList().Cast<Func<Vector3>>().Last()() : Vector3.Zero;
        PutInSavedItemsBox(new Vector2(position.X, position.Y), collected);
    }

    /// <summary>Opens a big box of kept things at <paramref name="at"/>, the camera on it, and lays <paramref name="items"/> in it.</summary>
    internal static void PutInSavedItemsBox(Vector2 at, List<LevelItem?> items)
    {
        if (PDUtils.GetPrefabFromName(SAVED_ITEMS_BOX_TEMPLATE, logError: true) is not { } template)
        {
            return;
        }

        LevelManager.Instance?.LevelCamera?.FocusOnVector2Position(at);
        if (PDUtils.Spawn(template, at, null, null, multiplayerGuid: true) is not { } boxInstance)
        {
            return;
        }

        if (boxInstance.GetComponent<LevelBox>() is not { } box)
        {
            Log.Error("No LevelBox Found!", boxInstance);
            return;
        }

        box.Open(snap: true);
        if (box.DropArea is { } dropArea)
        {
            LevelUtils.PutItemsInDropAreaInRandomPositions(dropArea, items);
        }

        box.PerformBasicDrop(false, true);
    }

    private static string ActiveSceneName => GameSceneManager.GetActiveSceneName();

    private static bool IsKeepingItemsOverridden() => OverrideKeepItems is { } handlers && handlers();

    private static HashSet<string> Fill(FillDisposableOnLevelResetSceneGuidsDelegate? handlers)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        handlers?.Invoke(set);
        return set;
    }

    // Characters the content declared disposable, and people spawned during play, go and do not come back.
    private static void RemoveCharacters(HashSet<string> disposableSceneGuids)
    {
        foreach (var character in LevelCharacter.ListIncludeInactive.ToList())
        {
            if (!character.IsAlive() || character.GetComponent<PDSceneObject>() is not { } sceneObject)
            {
                continue;
            }

            if (disposableSceneGuids.Contains(sceneObject.SceneGuid))
            {
                Log.Info("Destroy sceneObject.SceneGuid: " + sceneObject.SceneGuid);
                Objects.Destroy(character.SceneObject);
            }
            else if (IsSpawnedDuringPlay(character))
            {
                Objects.Destroy(character.SceneObject);
            }
        }
    }

    private static bool IsSpawnedDuringPlay(LevelItem item) =>
        item.SceneObject.GetComponentInParent<LevelRuntimeSpawnMark>(includeInactive: true) is not null ||
        item.SceneObject.GetComponentInParent<PDPrefab>(includeInactive: true) is { isRuntimeSpawn: true };

    private static bool IsInPlayerVehicle(LevelItem item) =>
        item.Transform.Parent is { } parent && parent.SceneObject.GetComponentInParent<LevelPlayerVehicle>(includeInactive: true) is not null;

    private static bool IsKept(LevelItem item, string sceneName, HashSet<string> disposableSceneGuids, HashSet<string> disposablePrefabGuids, HashSet<string> disposableSkins)
    {
        if (!item.IsAlive() || TrovUtils.IsDestroyed(item.SceneObject) || item.Transform.Parent is not null)
        {
            return false;
        }

        var prefab = item.GetComponent<PDPrefab>();
        if (prefab is not null && disposablePrefabGuids.Contains(prefab.PrefabGuid))
        {
            Log.Info("Skipping instance of prefab: " + item.SceneObject.Name + " | " + prefab.PrefabGuid);
            return false;
        }

        if (item is ILevelLivingBeing || prefab is null || item.GetComponent<PDSceneObject>() is not { } sceneObject || item.GetComponent<PDNewSceneItem>() is not null)
        {
            return false;
        }

        sceneObject.EnsureSceneGuid(considerMultiplayer: true);
        if (LevelDefaultData.IsItemPartOfScene(sceneName, sceneObject.SceneGuid))
        {
            return false;
        }

        if (disposableSceneGuids.Contains(sceneObject.SceneGuid))
        {
            Log.Info("Skipping SceneGuid Object: " + item.SceneObject.Name + " | " + sceneObject.SceneGuid);
            return false;
        }

        if (disposableSkins.Count > 0 && item is LevelClothingItem clothing && disposableSkins.Contains(clothing.GetSkinName()))
        {
            Log.Info("Skipping Clothing Object: " + item.SceneObject.Name + " | " + clothing.GetSkinName());
            return false;
        }

        return true;
    }

    private sealed class RunState
    {
        public string? LastApprovedSceneName { get; set; }
    }
}
