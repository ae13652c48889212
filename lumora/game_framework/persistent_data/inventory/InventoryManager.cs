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
/// forgets them on a whole-world reset. Nothing happens during shared play.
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
    }

    protected override void OnStart() => StartRoutine(LoadWhenKeychainIsReady());

    protected override void OnServiceDestroy()
    {
        LevelManager.OnPermanentPrePostInitAction -= OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        WorldResetManager.OnResetWorldDataAction -= OnResetWorldData;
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
