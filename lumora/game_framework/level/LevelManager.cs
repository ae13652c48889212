using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using KelmCore;
using Trov.Avatars;
using Trov.Level.HintBubble;
using Trov.LevelPhone;
using Trov.LightSystem;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.World;

namespace Trov.Level;

/// <summary>
/// The frame of a level scene. On the scene's first frame it starts the level in a fixed order, loads its saved
/// state and tells every component, through three ordered init events, when it may set itself up: before anything is
/// loaded, after the saved state is in place, and last. It keeps the level within its caps, and empties the
/// level-wide registries when the level goes.
/// </summary>
public sealed class LevelManager : Component
{
    public const int MAX_CHARACTERS = 50;
    public const int MAX_ITEMS = 2500;
    public const string RATE_US_ENTER_LEVELS_COUNT_KEY = "rateus_zank_enter_levels_count";

    // While the phone is out over the screen's right side, the view may scroll this much further right, so the room's
    // right end can be brought out from under it.
    private const float PHONE_CAMERA_SHIFT = 5f;

    // The init hooks and their order belong to the run: a run that ended halfway through an init leaves nothing the
    // next run would call.
    private static readonly RunLocal<InitHooks> s_initHooks = new(static () => new InitHooks());

    [Saved]
    private LevelCamera? _levelCamera;
    [Saved]
    private Phone? _phone;

    // Removals promised this frame to spawns over the item cap, so that each spawn counts on a thing of its own.
    private int _pendingItemRemovals;

    /// <summary>The manager of the current level; null between levels.</summary>
    public static LevelManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelManager?>> s_instance = new(static () => new StrongBox<LevelManager?>());

    /// <summary>Before anything is loaded; fired in subscription order and emptied.</summary>
    public static SafeAction<Action> OnPreInitAction
    {
        get => s_initHooks.Value.PreInit;
        set => s_initHooks.Value.PreInit = value;
    }

    /// <summary>After the saved state is loaded, in the order set with <see cref="SetInitEventsOrder"/>; emptied at the end of init.</summary>
    public static SafeAction<Action> OnPrePostInitAction
    {
        get => s_initHooks.Value.PrePostInit;
        set => s_initHooks.Value.PrePostInit = value;
    }

    /// <summary>Last, in the order set with <see cref="SetInitEventsOrder"/>; emptied at the end of init.</summary>
    public static SafeAction<Action> OnPostInitAction
    {
        get => s_initHooks.Value.PostInit;
        set => s_initHooks.Value.PostInit = value;
    }

    /// <summary>Right after the pre-post-init event in every level, for subscribers that outlive a level; never emptied.</summary>
    public static event Action? OnPermanentPrePostInitAction;

    /// <summary>Right after the post-init event in every level; never emptied.</summary>
    public static event Action? OnPermanentPostInitAction;

    public bool IsPostLoadPersistentData { get; private set; }

    public bool IsPostInit { get; private set; }

    /// <summary>A scene change has started.</summary>
    public bool IsAboutToLoadScene { get; private set; }

    public bool Multiplayer_IsLoadingLevelWithOtherPlayers { get; set; }

    /// <summary>Scene data: the level's camera, also moved when the phone slides in.</summary>
    public LevelCamera? LevelCamera
    {
        get => _levelCamera;
        set => _levelCamera = value;
    }

    /// <summary>Scene data: the in-level phone.</summary>
    public Phone? Phone
    {
        get => _phone;
        set => _phone = value;
    }

    /// <summary>
    /// The call order of a subscriber object in the pre-post-init and post-init events: -2 before the others, 1 after
    /// them, 0 without an entry. Forgotten at the end of each init.
    /// </summary>
    public static void SetInitEventsOrder(object obj, int order) => s_initHooks.Value.CallOrder[obj] = order;

    /// <summary>Calls the event's subscribers, by ascending order of their objects when asked; one that fails is logged and the next still runs.</summary>
    public static void CallSafeAction(SafeAction<Action>? action, bool sortByOrder)
    {
        if (action is null)
        {
            return;
        }

        if (!sortByOrder || s_initHooks.Value.CallOrder.Count == 0)
        {
            action.Invoke();
            return;
        }

        action.InvokeSortedBy(GetInitEventsOrder);
    }

    /// <summary>The characters the active scene places by default that the phone offers, in map order.</summary>
    public static List<int> GetAllLevelDefaultAvatarsID() =>
        LevelSceneAvatarMap.TryGetAvatars(GameSceneManager.GetActiveSceneName(), out var avatars)
            ? avatars!.Where(avatar => avatar.isOnPhone).Select(avatar => avatar.id).ToList()
            : new List<int>();

    public static bool IsManagerPostInit() => Instance.IsAlive() && Instance.IsPostInit;

    public static bool IsManagerPostLoadPersistentData() => Instance.IsAlive() && Instance.IsPostLoadPersistentData;

    /// <summary>The level's start: the init sequence, in its fixed order.</summary>
    public void Init()
    {
        AvatarSpineUtils.ResetEyeStencilRefCount();
        if (MPManager.IsMultiplayerGame)
        {
            // Every device must call the subscribers in the same order.
            OnPreInitAction.Multiplayer_SortBeforeLoadData();
            OnPrePostInitAction.Multiplayer_SortBeforeLoadData();
            OnPostInitAction.Multiplayer_SortBeforeLoadData();

            // What messages may name (consumers, clickables) gets a scene guid that is the same on every device.
            MPUtils.PrepareSceneForMultiplayer(SceneObject.Scene, false);
        }
        else
        {
            // Alone, no host hands out seeds: throws and other shared draws still need a generator, and a fresh seed
            // each visit so their outcomes vary.
            MPDataGenerator.SeedLocalRandom(Environment.TickCount);
        }

        CallSafeAction(OnPreInitAction, false);
        OnPreInitAction.Items.Clear();
        LevelSceneAvatarMap.LoadDataIfNeeded();
        EnsrureDefaultSceneGameObjectsInitiated();
        LevelRecipesData.InitCollectionIfNeeded();
        if (_levelCamera.IsAlive())
        {
            _levelCamera.Init();
        }

        // The time of day first: the characters and the saved state may read it; the lights follow the saved state.
        BackgroundPlanet.Instance?.Init();
        foreach (var character in LevelCharacter.List.ToList())
        {
            if (!character.IsDestroyed && !character.UseManualInit)
            {
                character.Init(-1);
            }
        }

        if (_phone.IsAlive())
        {
            _phone.Init();
        }

        LoadProgress();
        if (ReopenIfSaveWasKeptAside())
        {
            return;
        }

        LevelUpgradeTracker.TryLoadBulkDataPostLevelReset();
        if (MPManager.IsMultiplayerGame)
        {
            // The saved instances are in place now: their parts get guids derived from each instance's own.
            foreach (var scene in GameEngine.Current.Scenes.LoadedScenes.ToList())
            {
                MPUtils.PrepareSceneForMultiplayer(scene, true);
            }
        }

        IsPostLoadPersistentData = true;
        LightManager.Instance?.Init();
        RestoreMakerExcludedSkinClothingIfNeeded();
        CallSafeAction(OnPrePostInitAction, true);
        OnPermanentPrePostInitAction?.Invoke();
        CallSafeAction(OnPostInitAction, true);
        OnPermanentPostInitAction?.Invoke();
        LightManager.Instance?.UpdateAllLights();
        OnPrePostInitAction.Items.Clear();
        OnPostInitAction.Items.Clear();
        s_initHooks.Value.CallOrder.Clear();

        if (LevelUpgradeTracker.ShouldResetCurrentLevelPD())
        {
            LevelUpgradeTracker.DeleteMarkSceneForResetByUser();
            LevelUpgradeTracker.ResetCurrentLevelPD();
            ReloadAfterReset();
            return;
        }

        LevelUpgradeTracker.ClearTrackingForCurrentScene();
        IsPostInit = true;
        if (MPManager.IsMultiplayerGame)
        {
            Multiplayer_IsLoadingLevelWithOtherPlayers = false;
        }

        if (KelmGameModeManager.IsGameInReview)
        {
            return;
        }

        // The rate prompt reads this count; it joins here once the rate-the-app flow exists.
        Preferences.SetInt(RATE_US_ENTER_LEVELS_COUNT_KEY, Preferences.GetInt(RATE_US_ENTER_LEVELS_COUNT_KEY, 0) + 1);
    }

    /// <summary>
    /// Clothes the avatar maker took off a place's people come back as items lying in that place: beside each default
    /// person who wore them, else where the place's clothing map puts them. What is given back leaves the list.
    /// </summary>
    private static void RestoreMakerExcludedSkinClothingIfNeeded()
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        var toRestore = AvatarSpineDataManager.GetMakerExcludedSkinNamesToRestore();
        if (toRestore.Count == 0)
        {
            return;
        }

        var sceneName = GameSceneManager.GetActiveSceneName();
        var restored = new List<string>();
        if (LevelSceneAvatarMap.TryGetAvatars(sceneName, out var avatars))
        {
            foreach (var avatar in avatars!)
            {
                if (!AvatarSpineDataManager.TryLoadAvatarSpineData(avatar.id, out var data) || data is not { SpineType: SpineType.Character } ||
                    !AvatarSpineDataManager.TryGetMakerExcludedSkinsForCharacter(avatar.id, out var excluded) || excluded is null)
                {
                    continue;
                }

                foreach (var skinName in toRestore.Where(excluded.Contains).OrderBy(n => n, StringComparer.Ordinal))
                {
                    if (SpawnRestoredClothing(skinName, new Vector2(avatar.position.x, avatar.position.y)))
                    {
                        restored.Add(skinName);
                    }
                }
            }
        }

        toRestore.ExceptWith(restored);
        restored.Clear();
        if (toRestore.Count > 0 && LevelSceneClothingMap.TryGetClothings(sceneName, out var clothings))
        {
            foreach (var skinName in toRestore.OrderBy(n => n, StringComparer.Ordinal))
            {
                if (clothings!.TryGetValue(skinName, out var clothing) && SpawnRestoredClothing(skinName, new Vector2(clothing.position.x, clothing.position.y)))
                {
                    restored.Add(skinName);
                }
            }

            toRestore.ExceptWith(restored);
        }

        AvatarSpineDataManager.SaveMakerExcludedRestoreListCurrentState();
    }

    private static bool SpawnRestoredClothing(string skinName, Vector2 position)
    {
        if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skinName, out var category) ||
            LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skinName, position, null) is not { } item)
        {
            return false;
        }

        item.IsRestoredClothingItem = true;
        return true;
    }

    /// <summary>
    /// The level's caps, checked after each spawn during play of a level-item template once the level is running: a
    /// spawn over a cap takes one thing away at the end of the frame. A spawn over the item cap when nothing in the level
    /// may go is refused: the new thing is destroyed at once, with a warning, and the answer is false.
    /// </summary>
    public bool OnPrefabRuntimeSpawn(SceneObject instance, bool isLevelItemTemplate)
    {
        if (!IsPostInit || !isLevelItemTemplate)
        {
            return true;
        }

        // Decided first, so a refused spawn never costs a person the character cap would send away for it.
        if (LevelItem.LevelItemListIncludeInactive.Count > MAX_ITEMS)
        {
            if (!HasRemovableItems(_pendingItemRemovals + 1, instance.Transform))
            {
                Log.Warning($"LevelManager: the level is full ({MAX_ITEMS} items) and nothing in it may make room; [{instance.Name}] is not made", this);
                Objects.DestroyImmediate(instance);
                return false;
            }

            _pendingItemRemovals++;
            StartRoutine(AtEndOfFrame(RemoveOldestItem));
        }

        if (LevelCharacter.ListIncludeInactive.Count > MAX_CHARACTERS)
        {
            StartRoutine(AtEndOfFrame(RemoveOldestCharacter));
        }

        return true;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Phone.OnPhoneBeginAnimateAction += OnPhoneAnimate;
        GameSceneManager.OnBeforeSceneLoadStage2Action += OnBeforeSceneLoadStage2;
        GameSceneManager.OnBeforeSceneLoadStage3Action += OnBeforeSceneLoadStage3;
        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
        PDPrefab.OnPrefabRuntimeSpawnAction += OnPrefabRuntimeSpawn;
        SeparatedPDManager.OnSpawnObjectsFromBulkDataAction += OnSpawnObjectsFromBulkData;
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        // Another manager may have taken the slot meanwhile; it stays.
        if (Instance == this)
        {
            Instance = null;
        }

        Phone.OnPhoneBeginAnimateAction -= OnPhoneAnimate;
        GameSceneManager.OnBeforeSceneLoadStage2Action -= OnBeforeSceneLoadStage2;
        GameSceneManager.OnBeforeSceneLoadStage3Action -= OnBeforeSceneLoadStage3;
        PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
        PDPrefab.OnPrefabRuntimeSpawnAction -= OnPrefabRuntimeSpawn;
        SeparatedPDManager.OnSpawnObjectsFromBulkDataAction -= OnSpawnObjectsFromBulkData;
    }

    /// <summary>After the level's save file is written, the restore lists and the location index follow.</summary>
    private void OnPostSaveProgress(Scene scene)
    {
        if (scene != SceneObject.Scene)
        {
            return;
        }

        LevelHintBubbleState.SaveDirtyData();
        LevelDefaultDataItemsToRestore.SaveDirtyData();
        LevelUserData.SaveDirtyData();
        foreach (var avatar in LevelAvatars.ListIncludeInactive.ToList())
        {
            avatar.OnPostSaveProgress();
        }
    }

    /// <summary>
    /// An avatar that came in with a bundle is in this level now (its record is not saved here); in shared play a copy of
    /// it already standing here goes, quietly: each device spawns the bundle itself.
    /// </summary>
    private void OnSpawnObjectsFromBulkData(List<PDPrefab> instances)
    {
        var sceneId = GameSceneManager.GetActiveSceneId();
        foreach (var instance in instances)
        {
            if (TrovUtils.IsDestroyed(instance) || instance.GetComponent<ILevelAvatar>() is not { } avatar)
            {
                continue;
            }

            if (Behaviours.LevelAvatarData.TryGetData(avatar.ID, out var data) && data is not null)
            {
                data.gameSceneId = sceneId;
            }

            if (Multiplayer.MPManager.IsMultiplayerGame)
            {
                Multiplayer.MPUtils.DestroyOtherAvatarsWithTheSameID(avatar, false);
            }
        }
    }

    // The template table's flag says what counts against the caps, not the components the instance happens to carry.
    private void OnPrefabRuntimeSpawn(PDPrefab instance, bool multiplayerGuid) =>
        _ = OnPrefabRuntimeSpawn(instance.SceneObject, IsPostInit && PrefabGuidPaths.GetPrefabFlags(instance.PrefabGuid, logError: true).HasAnyFlag(LevelPDPrefabFlags.LevelItem));

    private static int GetInitEventsOrder(Action? handler) =>
        handler?.Target is { } target && s_initHooks.Value.CallOrder.TryGetValue(target, out var order) ? order : 0;

    private static IEnumerator<object?> AtEndOfFrame(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }

    /// <summary>
    /// Wakes every object of the scene that starts inactive, so that its components are created and subscribe to the
    /// init events, then puts them back to sleep. The UI is left alone.
    /// </summary>
    private void EnsrureDefaultSceneGameObjectsInitiated()
    {
        var all = new List<SceneObject>();
        foreach (var root in GameEngine.Current.Scenes.ActiveScene.Roots.ToList())
        {
            if (root.Layer != TrovConstants.Layers.UI)
            {
                CollectTree(root, all);
            }
        }

        var woken = new List<SceneObject>();
        foreach (var sceneObject in all)
        {
            if (sceneObject.IsAlive() && !sceneObject.ActiveSelf)
            {
                sceneObject.SetActive(true);
                woken.Add(sceneObject);
            }
        }

        foreach (var sceneObject in woken)
        {
            sceneObject.SetActive(false);
        }
    }

    private static void CollectTree(SceneObject sceneObject, List<SceneObject> result)
    {
        result.Add(sceneObject);
        foreach (var child in sceneObject.Transform.Children.ToList())
        {
            CollectTree(child.SceneObject, result);
        }
    }

    private void LoadProgress()
    {
        if (PersistentDataManager.Instance is not { } persistentData)
        {
            // A level opened on its own, without the game's start-up (a developer's --scene, a test).
            Log.Warning("No PersistentDataManager: the level starts as authored", this);
            return;
        }

        persistentData.LoadProgress(SceneObject.Scene);
    }

    // A save kept aside whole leaves the place's pieces as shipped: its people are dressed as shipped too, through a
    // fresh opening of the place, so no piece is both worn and lying, or neither.
    private bool ReopenIfSaveWasKeptAside()
    {
        if (PersistentDataManager.Instance is not { } persistentData || !persistentData.ShouldReopenAsShipped(SceneObject.Scene))
        {
            return false;
        }

        PersistentDataManager.RestoreShippedLooks(SceneObject.Scene);
        GameSceneManager.IsSceneChangingInProgress = true;
        GameSceneManager.LoadSceneImplement(SceneObject.Scene.Name);
        return true;
    }

    /// <summary>
    /// Loads the scene again once its saved data is gone. The reload skips the before-load stages: their save would
    /// write the old scene's state back.
    /// </summary>
    private void ReloadAfterReset()
    {
        var scene = SceneObject.Scene;
        PDFiles.Delete(PersistentDataManager.GetFolder(), PersistentDataManager.GetFileName(scene), logErrorIfNotExist: false);
        GameSceneManager.IsSceneChangingInProgress = true;
        GameSceneManager.LoadSceneImplement(scene.Name);
    }

    private void OnPhoneAnimate(bool animateIn)
    {
        if (!_levelCamera.IsAlive())
        {
            return;
        }

        // The view stays where the child left it: a pan here moved the room under the finger, and the next press took
        // something else.
        _levelCamera.SetOffsetToXRightLimitInPlace(animateIn ? PHONE_CAMERA_SHIFT : 0f);
    }

    private void OnBeforeSceneLoadStage2() => IsAboutToLoadScene = true;

    private void OnBeforeSceneLoadStage3() => GameSceneManager.CurrentSceneSuffix = string.Empty;

    // The oldest character the phone can call back goes; when none can be called back, all stay.
    private void RemoveOldestCharacter()
    {
        if (LevelCharacter.ListIncludeInactive.Count <= MAX_CHARACTERS)
        {
            return;
        }

        var oldest = LevelCharacter.ListIncludeInactive.FirstOrDefault(c => !c.IsDestroyed && c.IsDisplayInPhone);
        if (oldest is null)
        {
            return;
        }

        LevelCharacter.ListIncludeInactive.Remove(oldest);
        PlayVanishEffectIfShown(oldest);
        oldest.OnBeforeDestroyDueToItemsCountClamp();
        LevelUtils.DestroyLevelItem(oldest, true);
    }

    // The oldest loose thing spawned during play goes; when none is left, nothing does.
    private void RemoveOldestItem()
    {
        _pendingItemRemovals = Math.Max(0, _pendingItemRemovals - 1);
        var items = LevelItem.LevelItemListIncludeInactive;
        if (items.Count <= MAX_ITEMS)
        {
            return;
        }

        if (items.FirstOrDefault(IsRemovableItem) is not { } oldest)
        {
            Log.Warning($"LevelManager: the level holds {items.Count} items and nothing in it may make room", this);
            return;
        }

        items.Remove(oldest);
        PlayVanishEffectIfShown(oldest);
        oldest.OnBeforeDestroyDueToItemsCountClamp();
        LevelUtils.DestroyLevelItem(oldest, true);
    }

    // What the cap takes away vanishes in a puff where the player can see it.
    private static void PlayVanishEffectIfShown(LevelItem item)
    {
        if (item.SceneObject.ActiveInHierarchy && item.MyRenderer.IsAlive())
        {
            TrovUtils.PlayVanishEffect(item, parent: null, particleSystem: null, default, isLevelItemDestroyed: true, forceCircleShape: false);
        }
    }

    // Whether the level holds at least <paramref name="count"/> things the item cap may take, apart from the new one.
    private static bool HasRemovableItems(int count, Transform spawned)
    {
        foreach (var item in LevelItem.LevelItemListIncludeInactive)
        {
            if (!item.Transform.IsChildOf(spawned) && IsRemovableItem(item) && --count == 0)
            {
                return true;
            }
        }

        return false;
    }

    // Only a loose thing made during play may go: never a being, a thing in someone's hands or on them, a thing
    // carrying a being or anything else that must stay, furniture the player placed or had delivered, a thing the place
    // was built with, nor what the finger holds.
    private static bool IsRemovableItem(LevelItem item)
    {
        if (!item.IsAlive() || item.GetComponent<PDSceneObject>() is not { } sceneObject
            || item.SceneObject.GetComponentInParent<ILevelAvatar>(includeInactive: true) is not null)
        {
            return false;
        }

        sceneObject.EnsureSceneGuid(considerMultiplayer: true);
        var parts = ListPool<LevelItem>.Get();
        item.SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        var isLoose = parts.TrueForAll(part => !MustStay(part));
        ListPool<LevelItem>.Release(parts);
        return isLoose;
    }

    private static bool MustStay(LevelItem item) =>
        item is ILevelAvatar || item.InAvatar is not null || LevelItem.CurrentlyDraggingItems.Contains(item) || !IsSpawnedDuringPlay(item)
        || item.GetComponent<LevelMaker.LevelMakerItem>() is not null
        || (item.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } sceneObject
            && Inventory.InventoryManager.Instance?.ItemsTracker.IsTrackingSceneGuid(sceneObject.SceneGuid) == true);

    // A thing belongs to the spawned copy nearest above it only as part of it: a saved copy lists its saved parts, a
    // marked one is the thing itself. A thing the place was built with that lies on a spawned one is no part of it.
    private static bool IsSpawnedDuringPlay(LevelItem item)
    {
        var own = item.GetComponent<PDSceneObject>();
        for (var t = item.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<LevelRuntimeSpawnMark>() is not null)
            {
                return t == item.Transform;
            }

            if (t.SceneObject.GetComponent<PDPrefab>() is { } prefab)
            {
                return prefab.isRuntimeSpawn && (own is null || Array.IndexOf(prefab.SceneObjects, own) >= 0);
            }
        }

        return false;
    }

    private sealed class InitHooks
    {
        public SafeAction<Action> PreInit { get; set; } = new();

        public SafeAction<Action> PrePostInit { get; set; } = new();

        public SafeAction<Action> PostInit { get; set; } = new();

        public Dictionary<object, int> CallOrder { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
