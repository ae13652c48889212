using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A screen that shows the live picture of a camera found by its template: the first such camera of the level when it
/// loads, and each one spawned later unless the screen is casting; while casting, a camera taken away hands the screen
/// to the next one.
/// </summary>
public class LevelScreenCapturePDPrefabCameraItemHandler : Component
{
    public PDPrefabReference? _levelScreenCaptureHandlerReference;
    public MeshView? _preview;
    public bool _isCasting;

    private string _cameraGUID = string.Empty;

    /// <summary>The camera whose picture the screen shows, if one was found.</summary>
    public LevelScreenCaptureHandler? Connected { get; private set; }

    /// <summary>Connects the screen to the first camera of the level's items made from the template.</summary>
    public bool TryFindCameraInScene() => TryFindCameraInScene(null);

    protected override void OnCreate()
    {
        _cameraGUID = _levelScreenCaptureHandlerReference?.prefabGuid ?? string.Empty;
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelUtils.OnSpawnLevelItemDuringGameplayAction += OnSpawnLevelItemDuringGameplay;
        LevelUtils.OnBeforeDestroyLevelItemAction += OnBeforeDestroyLevelItem;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelUtils.OnSpawnLevelItemDuringGameplayAction -= OnSpawnLevelItemDuringGameplay;
        LevelUtils.OnBeforeDestroyLevelItemAction -= OnBeforeDestroyLevelItem;
    }

    // Every camera readies its own picture at the same moment: the screen looks for one a frame later.
    private void OnLevelPostInit() => CallNextFrame(() => TryFindCameraInScene());

    private void OnSpawnLevelItemDuringGameplay(LevelItem item)
    {
        if (!_isCasting && IsCamera(item))
        {
            TryConnect(item);
        }
    }

    private void OnBeforeDestroyLevelItem(LevelItem item)
    {
        if (!_isCasting || !IsCamera(item))
        {
            return;
        }

        // The camera going away is still in the registry: the next one takes over.
        if (!TryFindCameraInScene(item))
        {
            Connected = null;
        }
    }

    private bool TryFindCameraInScene(LevelItem? leaving)
    {
        foreach (var item in LevelItem.LevelItemListIncludeInactive)
        {
            if (item != leaving && IsCamera(item))
            {
                return TryConnect(item);
            }
        }

        return false;
    }

    private bool IsCamera(LevelItem item) =>
        _cameraGUID.Length > 0 && item.IsAlive() && item.GetPDPrefab() is { } prefab && prefab.PrefabGuid == _cameraGUID;

    private bool TryConnect(LevelItem item)
    {
        var capture = item.GetComponentInChildren<LevelScreenCaptureHandler>(true);
        if (capture is null)
        {
            Log.Error("! LevelScreenCapturePDPrefabCameraItemHandler - The PDPrefabReference guid [" + _cameraGUID + "] has no LevelScreenCaptureHandler component!.", this);
            return false;
        }

        var previous = Connected;
        capture.InitScreenCameraIfNeeded();
        capture.SyncPreview(_preview);
        Connected = capture;
        if (previous.IsAlive() && previous != capture)
        {
            previous!.UpdateCaptureCameraEnabled();
        }

        return true;
    }
}
