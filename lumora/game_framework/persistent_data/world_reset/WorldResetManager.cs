using Engine;
using Engine.Storage;
using Game.Level;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Inventory;
using Trov.Level;
using Trov.LevelMaker;

namespace Trov.PersistentData;

/// <summary>
/// Takes saved world state back to its shipped defaults: the whole world, one location, or every saved instance of
/// given templates or scene objects. It edits saved data only (through the location index), never a loaded scene;
/// a location being reset is marked, so it rebuilds itself from its defaults when next opened. Things the player may
/// keep go to the storage unit. Also owns the reset game mode of the world map.
/// </summary>
public static class WorldResetManager
{
    public const string PHONE_FAVORITES_KEY = "Phone_ContactsContent_Favorites";
    public const string STORAGE_UNIT_INDICATOR_KEY = "WorldBuildingStorageUnitIndicator";
    public const string STORAGE_UNIT_INDICATOR_VALUE = "1";

    /// <summary>Never sent to the storage unit: avatars, store-pack items and food.</summary>
    private const LevelPDPrefabFlags NOT_FOR_STORAGE = LevelPDPrefabFlags.Avatar | LevelPDPrefabFlags.PartOfStorePack | LevelPDPrefabFlags.Eatable;

    // Reset mode belongs to the run: the next engine starts out of it, as after a relaunch.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    public static bool IsGameInResetMode
    {
        get => s_run.ValueIfMade?.IsGameInResetMode ?? false;
        set => s_run.Value.IsGameInResetMode = value;
    }

    /// <summary>Raised at the end of a whole-world reset that went through; the owners of other saved progress clear theirs.</summary>
    public static event Action? OnResetWorldDataAction;

    public static event Action? OnEnterResetGameModeAction;

    public static event Action? OnExitResetGameModeAction;

    public static string GetStorageUnitSceneName() => LevelType.StorageUnit_L125.GetSceneName();

    public static bool ShouldSendPDPrefabToStorageUnit(LevelPDPrefabFlags flags) =>
        !flags.HasAnyFlag(NOT_FOR_STORAGE) && flags.HasAnyFlag(LevelPDPrefabFlags.LevelItem | LevelPDPrefabFlags.LevelMakerItem);

    // A mode that does not change raises nothing: home leaves the mode on every start, and listeners outside the mode
    // keep the state their scene gave them.
    public static void EnterResetGameMode()
    {
        if (!IsGameInResetMode)
        {
            IsGameInResetMode = true;
            OnEnterResetGameModeAction?.Invoke();
        }
    }

    public static void ExitResetMode()
    {
        if (IsGameInResetMode)
        {
            IsGameInResetMode = false;
            OnExitResetGameModeAction?.Invoke();
        }
    }

    /// <summary>
    /// Deletes every location's saved data and the stores beside it, keeping the phone's favourite contacts. With
    /// <paramref name="keepPrefabs"/>, what the player placed that may be kept is gathered first and put in the
    /// storage unit. False, logged, when the saved levels could not be deleted: then nothing else is touched.
    /// </summary>
    public static bool ResetWorldData(bool deleteAvatarsData, bool keepPrefabs)
    {
        var prefabsToKeep = new Dictionary<string, PDScene.PrefabData>(StringComparer.Ordinal);
        var sceneObjectsToKeep = new Dictionary<string, JObject>(StringComparer.Ordinal);
        if (keepPrefabs)
        {
            var bulkGuids = GetPrefabGuidsInBulkDatasInScenes();
            foreach (var (_, userData) in LevelUserData.GetData())
            {
                GatherCandidates(userData.pdScene, bulkGuids, prefabsToKeep, sceneObjectsToKeep, (firstGuid, _) => LevelDefaultData.TryGetSceneOwnerForItem(firstGuid, out string? _));
            }
        }

        GlobalPD.TryLoadData(PHONE_FAVORITES_KEY, out var favorites);
        if (!PDFiles.DeleteFolder(PersistentDataManager.Const_GetFolderBase(), nameof(ResetWorldData)))
        {
            return false;
        }

        if (favorites.Length > 0)
        {
            GlobalPD.SaveData(PHONE_FAVORITES_KEY, favorites);
        }

        SeparatedPDManager.DeleteAllData();
        LevelDefaultDataItemsToRestore.DeleteAllData();

        // With the world gone the next cloud save sends every file again.
        Trov.CloudProgress.CPTrackingData.DeleteAllData();
        Preferences.DeleteKey(PersistentDataManager.KEEP_OBJECTS_ON_LOAD_LIST_PLAYERPREFS_KEY);
        PersistentDataManager.GetSceneObjectsToKeepOnLoad().Clear();
        if (deleteAvatarsData)
        {
            AvatarSpineDataManager.DeleteAllData();
            Behaviours.LevelAvatarData.DeleteAllData();
            Preferences.DeleteKey(AvatarSpineDataManager.MAKER_EXCLUDED_RESTORE_LIST_KEY);
        }

        Level.HintBubble.LevelHintBubbleState.DeleteAllData();
        LevelUserData.ClearStaticVariables();
        if (keepPrefabs && prefabsToKeep.Count > 0)
        {
            TryPushPDPrefabsToStorageUnits(prefabsToKeep, sceneObjectsToKeep, considerExistingData: false);
        }

        OnResetWorldDataAction?.Invoke();
        return true;
    }

    /// <summary>
    /// One location back to its defaults: its default items carried elsewhere leave those places, data its templates
    /// keep outside it and its secrets are forgotten, and it is marked to rebuild itself when next opened.
    /// </summary>
    public static void ResetScene(string sceneName)
    {
        if (LevelDefaultData.TryGetData(sceneName, out var defaults))
        {
            var defaultItems = new HashSet<string>(StringComparer.Ordinal);
            var freshData = new FreshUserData(sceneName, defaults!);
            AvatarSpineDataManager.TryLoadPremadeListFromResources(out var premades, useCache: true);
            foreach (var property in defaults!.SceneObjects.Properties())
            {
                if (property.Value is JObject records && records.ContainsKey(nameof(LevelItemPD)))
                {
                    ResetScene_HandleAvatarsInScene(property.Name, defaults, freshData, premades);
                    defaultItems.Add(property.Name);
                }
            }

            DeleteSceneGuidsFromGame(defaultItems, new HashSet<string>(StringComparer.Ordinal) { sceneName });
            LevelUserData.SaveDirtyData();
            SeparatedPDManager.SaveDataIfDirty();
        }

        if (LevelUserData.TryGetData(sceneName, out var userData))
        {
            var templates = userData!.pdScene.Prefabs.Properties().Select(p => p.Name).ToList();
            if (LevelSceneInfo.TryGetInfo(sceneName, out var info))
            {
                templates.AddRange(info!.levelDefaultPerfabsData.Select(p => p.PrefabGuid));
            }

            foreach (var prefabGuid in templates)
            {
                ResetTemplateData(prefabGuid);
            }

            if (LevelSceneSecretsMap.TryGetSecrets(sceneName, out var secrets))
            {
                foreach (var secret in secrets!)
                {
                    Secrets.SecretSystemManager.RemoveSolvedSecret(secret.secretLeveType, secret.secretId);
                }
            }
        }

        ResetVehicleOfScene(sceneName);
        LevelUpgradeTracker.MarkSceneForResetByUser(sceneName);
    }

    // The vehicle whose home is this location goes from everywhere, with what it kept in the global store.
    private static void ResetVehicleOfScene(string sceneName)
    {
        if (!Engine.Resources.Resources.Exists(LevelPhone.VehicleApp.GeneralVehicleData.RESOURCE_PATH) || LevelPhone.VehicleApp.GeneralVehicleData.Load() is not { } vehicles
            || !vehicles.TryGetVehicleDataWithSceneDefaultLevelData(sceneName, out var vehicle) || vehicle!.pdPrefabReference.prefabGuid is not { Length: > 0 } guid)
        {
            return;
        }

        DeletePrefabGuidsFromGame(new HashSet<string>(StringComparer.Ordinal) { guid });
        GlobalPD.DeleteData(guid, logErrorIfNotExist: false);
        LevelUserData.SaveDirtyData();
        SeparatedPDManager.SaveDataIfDirty();
    }

    /// <summary>
    /// A default person of the location that is in no location now lays down what it carries here: each carried thing
    /// that is no person and no default thing of the location becomes a loose thing of the location's fresh data.
    /// </summary>
    private static void ResetScene_HandleAvatarsInScene(string sceneGuid, PDScene defaults, FreshUserData freshData, PremadeAvatarSpineDataList? premades)
    {
        var instances = defaults.GetPrefabsData();
        if (!instances.TryGetValue(sceneGuid, out var instance) || !IsAvatarTemplate(instance.prefabGuid)
            || !Behaviours.LevelAvatarData.TryGetDataBySceneGuid(sceneGuid, out var record) || record is null)
        {
            return;
        }

        if (premades?.AvatarSpineDatas.Find(d => d.ID == record.characterId) is { } premade)
        {
            PutPremadeLookBack(premade, freshData);
        }

        if (!string.IsNullOrEmpty(record.gameSceneId))
        {
            return;
        }

        foreach (var item in record.items)
        {
            if (item.sceneObjectsData.Count == 0 || IsAvatarTemplate(item.prefabGuid) || instances.ContainsKey(item.sceneObjectsData[0].sceneGuid)
                || freshData.Get() is not { } target)
            {
                continue;
            }

            target.pdScene.TryAddPrefabData(item.prefabGuid, new PDPrefab.SceneData { sceneObjects = item.sceneObjectsData.Select(o => o.sceneGuid).ToList() });
            foreach (var sceneObject in item.sceneObjectsData)
            {
                target.pdScene.AddSceneObject(sceneObject.sceneGuid, sceneObject.persistentDataList);
            }

            target.IsDirty = true;
        }
    }

    // The person wears its premade look again; what else it had on lies as loose clothes at (0, 0) in the location.
    private static void PutPremadeLookBack(AvatarSpineData premade, FreshUserData freshData)
    {
        if (AvatarSpineDataManager.TryLoadAvatarSpineData(premade.ID, out var current) && current is not null)
        {
            foreach (var skin in current.SkinsData)
            {
                if (!TrovUtils.TryGetCategoryTypeFromSkinName(current.SpineType, skin.SkinName, out var category, false)
                    || !LevelClothingUtils.TryGetClothingPrefab(current.SpineType, skin.SkinName, category, out var template, out var mapItem, false)
                    || template is null || mapItem is null || premade.SkinsData.Exists(worn => worn.SkinName == skin.SkinName) || freshData.Get() is not { } target)
                {
                    continue;
                }

                CreateClothingPrefabData(target.pdScene, current.SpineType, skin, mapItem, template);
                target.IsDirty = true;
            }
        }

        AvatarSpineDataManager.SaveCharacter(premade.ID, premade.SkinsData.Select(skin => new SkinData(skin)).ToList(), premade.SizeType, premade.Config, premade.SpineType);
    }

    /// <summary>
    /// Adds to <paramref name="scene"/> a loose clothing piece of <paramref name="skin"/> lying at (0, 0) in the skin's
    /// colours. A specific piece the item tracker follows keeps the tracked copy's scene guid, so it is not doubled.
    /// </summary>
    public static void CreateClothingPrefabData(PDScene scene, SpineType spineType, SkinData skin, LevelAvatarClothingMap.Item mapItem, Engine.IObjectTemplate template)
    {
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        PDUtils.AddData(records, new LevelItemPD());
        PDUtils.AddData(records, new LevelClothingItemPD
        {
            categoryType = skin.CategoryType,
            skinName = skin.SkinName,
            topColor = skin.ColorA,
            bottomColor = skin.ColorB,
            colorType = CategoryTypeUtils.GetMaterialConfig(spineType, skin.SkinName, skin.CategoryType, ZankSpineSkinsManagerBase.IsColorable(skin.SkinName)).colorType,
        });

        var firstGuid = Guid.NewGuid().ToString();
        if (mapItem.isSpecific && InventoryManager.Instance?.ItemsTracker is { } tracker && tracker.TryGetItemsByPrefabGuid(mapItem.prefabGuid, out var tracked) && tracked.Count > 0)
        {
            var copies = tracked.Count > 1 ? tracked.Where(copy => !IsInAnyUserData(copy.sceneGuid)).ToList() : tracked;
            if (copies.Count > 0)
            {
                firstGuid = copies[0].sceneGuid;
            }
        }

        var sceneGuids = new List<string> { firstGuid };
        WithSleepingCopy(template, copy =>
        {
            var count = copy.GetComponent<PDPrefab>()?.SceneObjects.Length ?? 1;
            for (var i = 1; i < count; i++)
            {
                sceneGuids.Add(Guid.NewGuid().ToString());
            }
        });

        scene.TryAddPrefabData(mapItem.prefabGuid, new PDPrefab.SceneData { sceneObjects = sceneGuids });
        scene.AddSceneObject(firstGuid, [RecordsJson.Write(records)]);
    }

    private static bool IsInAnyUserData(string sceneGuid) => LevelUserData.GetData().Any(entry => entry.Value.pdScene.TryGetPrefabDataForSceneGuid(sceneGuid, out _));

    private static bool IsAvatarTemplate(string prefabGuid) => PrefabGuidPaths.GetPrefabFlags(prefabGuid, logError: false).HasAnyFlag(LevelPDPrefabFlags.Avatar);

    /// <summary>Before a user-built location is deleted, what may be kept of it goes to the storage unit.</summary>
    public static void OnBeforeDeleteUGCLevel(string sceneId)
    {
        if (!LevelUserData.TryGetData(sceneId, out var userData))
        {
            return;
        }

        // A user-built location's id is its scene name and an instance suffix after the last "_".
        if (!LevelDefaultData.TryGetData(sceneId, out var defaults) && sceneId.LastIndexOf('_') is var split and > 0)
        {
            LevelDefaultData.TryGetData(sceneId[..split], out defaults);
        }

        var prefabsToKeep = new Dictionary<string, PDScene.PrefabData>(StringComparer.Ordinal);
        var sceneObjectsToKeep = new Dictionary<string, JObject>(StringComparer.Ordinal);
        GatherCandidates(userData!.pdScene, GetPrefabGuidsInBulkDatasInScenes(), prefabsToKeep, sceneObjectsToKeep,
            (_, prefabGuid) => defaults?.ContainsPrefabGuid(prefabGuid) == true);
        if (prefabsToKeep.Count > 0)
        {
            TryPushPDPrefabsToStorageUnits(prefabsToKeep, sceneObjectsToKeep, considerExistingData: true);
        }
    }

    /// <summary>
    /// Every placed instance of a content pack's items leaves the world: its items come from the inventory's pack table,
    /// else from its shipped bulk data, else from the templates inside the pack's own template.
    /// </summary>
    public static void ResetStorePack(StorePackType storePackType, string storeItemGuid)
    {
        if (!LevelStorePackMap.TryGetPrefabGuidForStorePackType(storePackType, out var pack))
        {
            Log.Error(storePackType + ": Failed to get sceneObjectGuids!");
            return;
        }

        LevelUserData.DeletePrefabGuidFromAllLevels(pack!.prefabGuid);
        if (GetPackItems(storePackType, pack) is not { } items)
        {
            return;
        }

        DeletePrefabGuidsFromGame(items);
        LevelUserData.SaveDirtyData();
        SeparatedPDManager.SaveDataIfDirty();
        InventoryManager.Instance?.ItemsTracker.SaveStateIfNeeded();
        Log.Info($"Reset Pack Done! storePackType[{storePackType}] storeItemGuid[{storeItemGuid}]");
    }

    /// <summary>
    /// The content packs whose box is brought into one of <paramref name="sceneNames"/>, in the pack map's order: the
    /// pack tag on the box's template names the place's kind. A pack whose template is missing is left out.
    /// </summary>
    public static List<LevelStorePackMap.Entry> GetStorePacksDeliveredTo(IReadOnlyCollection<string> sceneNames)
    {
        var packs = new List<LevelStorePackMap.Entry>();
        foreach (var entry in LevelStorePackMap.Get().entries ?? [])
        {
            if (entry is null || entry.storePackType is StorePackType.None or >= StorePackType.EndOfNormalPacks
                || PDUtils.GetPrefab(entry.prefabGuid, logError: false) is not { } template)
            {
                continue;
            }

            var delivered = false;
            WithSleepingCopy(template, copy =>
                delivered = copy.GetComponent<LevelStorePackSpawnHandler>() is { } tag && sceneNames.Contains(tag.GetLevelType().GetSceneName()));
            if (delivered)
            {
                packs.Add(entry);
            }
        }

        return packs;
    }

    /// <summary>Every saved instance of the templates goes, everywhere; clothing bases never do (they are taken out of the set).</summary>
    public static void DeletePrefabGuidsFromGame(HashSet<string> prefabGuids)
    {
        prefabGuids.RemoveWhere(guid => PrefabGuidPaths.GetPrefabFlags(guid, logError: false).HasAnyFlag(LevelPDPrefabFlags.ClothingBase));
        foreach (var guid in prefabGuids)
        {
            LevelUserData.DeletePrefabGuidFromAllLevels(guid);
        }

        Behaviours.LevelAvatarData.DeletePrefabGuidsFromAllAvatars(prefabGuids);
        SeparatedPDManager.DeletePrefabGuidsFromAllFiles(prefabGuids);
        InventoryManager.Instance?.ItemsTracker.DeletePrefabGuidsFromState(prefabGuids);
    }

    public static void DeleteSceneGuidsFromGame(IEnumerable<string> sceneGuids, ISet<string>? excludeLevels)
    {
        var set = new HashSet<string>(sceneGuids, StringComparer.Ordinal);
        foreach (var guid in set)
        {
            LevelUserData.DeleteSceneGuidFromAllLevels(guid, excludeLevels);
        }

        Behaviours.LevelAvatarData.DeleteSceneGuidsFromAllAvatars(set);
        SeparatedPDManager.DeleteSceneGuidsFromAllFiles(set);
        InventoryManager.Instance?.ItemsTracker.DeleteSceneGuidsFromState(set);
    }

    /// <summary>
    /// Adds the instances to the storage unit's saved data: its existing data when asked and indexed, else a fresh copy
    /// of its defaults; without defaults it receives nothing. Marks it for its reset, which boxes what it got.
    /// </summary>
    public static bool TryPushPDPrefabsToStorageUnits(Dictionary<string, PDScene.PrefabData> prefabsToKeep, Dictionary<string, JObject> sceneObjectsToKeep, bool considerExistingData)
    {
        var storageUnit = GetStorageUnitSceneName();
        LevelUserData.UserSceneData? target = null;
        if (!(considerExistingData && LevelUserData.TryGetData(storageUnit, out target)))
        {
            if (!LevelDefaultData.TryGetData(storageUnit, out var defaults) ||
                !LevelUserData.CreateUserDataFromDataAndSetAsCurrent(storageUnit, new PDScene((JObject)defaults!.AllData.DeepClone()), out target))
            {
                return false;
            }
        }

        foreach (var (firstGuid, prefab) in prefabsToKeep)
        {
            target!.pdScene.TryAddPrefabData(prefab.prefabGuid, prefab.sceneData);
            if (sceneObjectsToKeep.TryGetValue(firstGuid, out var records))
            {
                target.pdScene.SceneObjects[firstGuid] = records.DeepClone();
            }
        }

        target!.IsDirty = true;
        LevelUserData.SaveDirtyData();
        LevelUpgradeTracker.MarkSceneForResetByUser(storageUnit);
        GlobalPD.SaveData(STORAGE_UNIT_INDICATOR_KEY, STORAGE_UNIT_INDICATOR_VALUE);
        return true;
    }

    /// <summary>The template guids that shipped bulk data of any location names.</summary>
    public static HashSet<string> GetPrefabGuidsInBulkDatasInScenes()
    {
        var guids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in LevelSceneInfo.GetAllInfos().Values)
        {
            foreach (var asset in info.GetBulkDataAssets())
            {
                if (asset.TryGetPrefabGuids(out var prefabGuids))
                {
                    guids.UnionWith(prefabGuids!);
                }
            }
        }

        return guids;
    }

    private static void GatherCandidates(PDScene scene, HashSet<string> bulkGuids, Dictionary<string, PDScene.PrefabData> prefabsToKeep,
        Dictionary<string, JObject> sceneObjectsToKeep, Func<string, string, bool> isDefaultContent)
    {
        foreach (var (firstGuid, prefab) in scene.GetPrefabsData())
        {
            var flags = PrefabGuidPaths.GetPrefabFlags(prefab.prefabGuid, logError: false);
            if (isDefaultContent(firstGuid, prefab.prefabGuid) ||
                (!flags.HasAnyFlag(LevelPDPrefabFlags.ClothingBase) && bulkGuids.Contains(prefab.prefabGuid)) ||
                !ShouldSendPDPrefabToStorageUnit(flags) ||
                LevelMakerItemsCategoriesData.GetData(LevelMakerItemsCategoriesType.LevelMaker).IsMenuContainsPrefab(prefab.prefabGuid))
            {
                continue;
            }

            prefabsToKeep[firstGuid] = prefab;
            if (scene.SceneObjects[firstGuid] is JObject records)
            {
                sceneObjectsToKeep[firstGuid] = records;
            }
        }
    }

    // Items of the user-built zones are not the pack's to take back. (Templates that items turn into join the set once
    // such items exist.)
    private static HashSet<string>? GetPackItems(StorePackType storePackType, LevelStorePackMap.Entry pack)
    {
        if (InventoryManager.Instance?.TryGetPackItems(pack.prefabGuid, out var fromTable) == true)
        {
            fromTable!.RemoveWhere(guid => PrefabGuidPaths.GetPrefabFlags(guid, logError: false).HasAnyFlag(LevelPDPrefabFlags.UGCItem));
            return fromTable;
        }

        if (pack.bulkData.Length > 0)
        {
            var asset = Engine.Resources.Resources.Load<Engine.Resources.TextAsset>(pack.bulkData);
            if (asset is null || !new PDTextBulkData(asset.Name, asset).TryGetPrefabGuids(out var fromBulk) || fromBulk!.Count == 0)
            {
                Log.Error(pack.bulkData + ": Failed to get bulkPackPrefabGuids!");
                return null;
            }

            return new HashSet<string>(fromBulk, StringComparer.Ordinal);
        }

        if (PDUtils.GetPrefab(pack.prefabGuid, logError: true) is not { } template)
        {
            Log.Error(storePackType + ": Didn't find a way to reset the prefab!");
            return null;
        }

        var guids = new HashSet<string>(StringComparer.Ordinal);
        WithSleepingCopy(template, copy =>
        {
            foreach (var prefab in copy.GetComponentsInChildren<PDPrefab>(includeInactive: true))
            {
                if (prefab.SceneObject != copy && prefab.PrefabGuid.Length > 0)
                {
                    guids.Add(prefab.PrefabGuid);
                }
            }
        });
        return guids;
    }

    // Built under a sleeping holder, the copy stands for the template asset: its components are never woken into the scene.
    private static void WithSleepingCopy(Engine.IObjectTemplate template, Action<SceneObject> read)
    {
        var holder = new SceneObject("TemplateCopy");
        holder.SetActive(false);
        try
        {
            if (template.Instantiate(holder.Transform) is { } copy)
            {
                read(copy);
            }
        }
        finally
        {
            Objects.DestroyImmediate(holder);
        }
    }

    // A template that keeps data outside its location is asked, on its asset, to delete it.
    private static void ResetTemplateData(string prefabGuid)
    {
        if (!PrefabGuidPaths.GetPrefabFlags(prefabGuid, logError: false).HasAnyFlag(LevelPDPrefabFlags.ItemWithConstantData) ||
            PDUtils.GetPrefab(prefabGuid, logError: true) is not { } template)
        {
            return;
        }

        WithSleepingCopy(template, copy =>
        {
            foreach (var component in copy.GetComponentsInChildren<ILevelResetLevelWithItemData>(includeInactive: true))
            {
                component.OnResetLevelWithItemData();
            }
        });
    }

    // The location's saved data replaced by a copy of its defaults, made once per reset and only when a carried thing
    // needs it.
    private sealed class FreshUserData(string sceneName, PDScene defaults)
    {
        private LevelUserData.UserSceneData? _data;
        private bool _tried;

        public LevelUserData.UserSceneData? Get()
        {
            if (_tried)
            {
                return _data;
            }

            _tried = true;
            if (LevelUserData.CreateUserDataFromDataAndSetAsCurrent(sceneName, new PDScene((JObject)defaults.AllData.DeepClone()), out _data) && _data is not null)
            {
                _data.IsDirty = true;
            }
            else
            {
                Log.Error("Something went wrong!");
                _data = null;
            }

            return _data;
        }
    }

    private sealed class RunState
    {
        public bool IsGameInResetMode { get; set; }
    }
}
