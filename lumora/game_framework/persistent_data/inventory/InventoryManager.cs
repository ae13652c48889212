using Engine;
using Engine.Routines;
using Engine.Scenes;
using KelmCore;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Inventory;

/// <summary>
/// The app-wide owner of the pack table and of the inventory item tracker. It loads the tracker once this install's
/// file key can be read, saves it before every scene save, brings tracked items back when a location starts, and
/// forgets them on a whole-world reset. During shared play nothing is saved or restored; a guest plays with the host's
/// inventory, held in memory.
/// </summary>
public sealed class InventoryManager : AppService<InventoryManager>
{
    private InventoryBuildData? _buildData;

    public InventoryItemsTracker ItemsTracker { get; } = new();

    public InventoryBuildData GetBuildData() => _buildData ??= LoadBuildData();

    /// <summary>A new set of the pack's items, free to change.</summary>
    public bool TryGetPackItems(string? packGuid, out HashSet<string>? items)
    {
        items = null;
        if (!GetBuildData().TryGetPackItems(packGuid, out var table))
        {
            return false;
        }

        items = new HashSet<string>(table!, StringComparer.Ordinal);
        return true;
    }

    public void Init() => LoadData();

    /// <summary>
    /// Reads the tracker's state. The signed file's key is this install's own (not the cloud's device token), so the
    /// state loads as soon as the keychain can give it.
    /// </summary>
    public void LoadData()
    {
        if (MPManager.IsMultiplayerGame || TrovDeviceDataUtils.GetToken().Length == 0)
        {
            return;
        }

        ItemsTracker.LoadState();
    }

    /// <summary>The inventory a joining guest plays with: this device's current state.</summary>
    public Newtonsoft.Json.Linq.JToken? Multiplayer_GetData() => Newtonsoft.Json.Linq.JToken.Parse(ItemsTracker.GetStateJson());

    /// <summary>A guest takes the host's inventory for the session; its own file is left as it is.</summary>
    public void Multiplayer_SetData(Newtonsoft.Json.Linq.JToken? inventoryData)
    {
        if (inventoryData is null || inventoryData.Type == Newtonsoft.Json.Linq.JTokenType.Null)
        {
            Log.Error("InventoryManager: the start message carries no inventory");
            return;
        }

        if (!ItemsTracker.SetStateFromJson(inventoryData.ToString(Newtonsoft.Json.Formatting.None)))
        {
            Log.Error("InventoryManager: the host's inventory is unreadable; the guest's stays");
        }
    }

    /// <summary>The session's inventory goes; <see cref="LoadData"/> reads the player's own again.</summary>
    public void Multiplayer_ClearData() => ItemsTracker.ForgetState();

    public void SaveDataIfNeeded()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            ItemsTracker.SaveStateIfNeeded();
        }
    }

    protected override void OnServiceCreate()
    {
        LevelManager.OnPermanentPrePostInitAction += OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        WorldResetManager.OnResetWorldDataAction += OnResetWorldData;
        KelmCore.CPManager.OnPreGameProgressSaveToCloudAction += SaveDataIfNeeded;
        KelmCore.CPManager.OnGameProgressLoadedFromCloudAction += LoadData;
    }

    protected override void OnStart() => StartRoutine(LoadWhenKeychainIsReady());

    protected override void OnServiceDestroy()
    {
        LevelManager.OnPermanentPrePostInitAction -= OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        WorldResetManager.OnResetWorldDataAction -= OnResetWorldData;
        KelmCore.CPManager.OnPreGameProgressSaveToCloudAction -= SaveDataIfNeeded;
        KelmCore.CPManager.OnGameProgressLoadedFromCloudAction -= LoadData;
    }

    private static InventoryBuildData LoadBuildData()
    {
        if (!Engine.Resources.Resources.Exists(InventoryBuildData.RESOURCE_PATH))
        {
            return new InventoryBuildData();
        }

        return Utils.LoadFromResources<InventoryBuildData>(InventoryBuildData.RESOURCE_PATH) ?? new InventoryBuildData();
    }

    private IEnumerator<object?> LoadWhenKeychainIsReady()
    {
        while (!KeychainManager.IsReady)
        {
            yield return null;
        }

        LoadData();
    }

    private void OnLevelPrePostInit()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            ItemsTracker.RestoreItemsForScene(GameSceneManager.GetActiveSceneName());
        }
    }

    private void OnPreSaveProgress(Scene scene) => SaveDataIfNeeded();

    private void OnResetWorldData() => ItemsTracker.DeleteState();
}
