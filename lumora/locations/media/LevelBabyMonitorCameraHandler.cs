/*
 * Cameras and screens register themselves in static lists on creation and look each other up
 * there. Pairing runs once after the level is initialised or on a spawn during play, and again on
 * enabling while there is no live screen. Either side may start it, and each writes itself into
 * its counterparts, so a change here usually needs its mirror in LevelBabyMonitorScreenHandler.
 */
using Engine;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The baby monitor's camera: it pairs with the first working monitor screen of the place and shows its live view there;
/// taken away for good, it leaves the screen its last picture.
/// </summary>
public class LevelBabyMonitorCameraHandler : Component, ILevelSpawnDuringGameplay
{
    public static List<LevelBabyMonitorCameraHandler> BabyMonitorCameras => s_babyMonitorCameras.Value;

    private static readonly RunLocal<List<LevelBabyMonitorCameraHandler>> s_babyMonitorCameras = new(static () => new());

    private LevelScreenCaptureCameraItemHandler? _screenCaptureItemHandler;
    private bool _didOnReadyPostLoad;
    private LevelBabyMonitorScreenHandler? _babyMonitorScreenHandler;
    /// <summary>
    /// Despite its name this is the LevelItem on the camera's own object; it is kept to unsubscribe
    /// from it later.
    /// </summary>
    private LevelItem? _babyMonitorScreenLevelItem;

    public LevelScreenCaptureCameraItemHandler? ScreenCaptureItemHandler => _screenCaptureItemHandler;

    public LevelBabyMonitorScreenHandler? BabyMonitorScreenHandler
    {
        get => _babyMonitorScreenHandler;
        set => _babyMonitorScreenHandler = value;
    }

    public bool IsWorking => this.IsAlive() && Enabled && SceneObject.ActiveInHierarchy;

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        // Set before the attempt and kept even if no screen was found; OnEnable relies on it to
        // try again later.
        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    public void OnReadyPostLoad()
    {
        if (!IsWorking || BabyMonitorScreenHandler_First() is not { } partner)
        {
            return;
        }

        _babyMonitorScreenHandler = partner;
        // Every registered screen is given this camera, working or not, replacing an earlier one;
        // only the chosen partner's preview receives the live picture.
        foreach (var screen in LevelBabyMonitorScreenHandler.BabyMonitorScreens)
        {
            screen.BabyMonitorCameraHandler = this;
        }

        _screenCaptureItemHandler?.SetPreview(partner.GetPreview());
    }

    /// <summary>Hands another preview to the live picture; for scene wiring.</summary>
    public void SetNewMonitorScreen(Engine.Rendering.MeshView? newPreview) => _screenCaptureItemHandler?.SetPreview(newPreview);

    public void OnPreDestroy(LevelItem levelItem)
    {
        if (_babyMonitorScreenHandler.IsAlive())
        {
            // This has to run before destruction, as the screen takes the still from this camera's
            // capture component, which must be alive.
            _babyMonitorScreenHandler!.SaveTextureToDiskIfNeeded();
        }
    }

    protected override void OnCreate()
    {
        BabyMonitorCameras.Add(this);
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _babyMonitorScreenLevelItem = GetComponent<LevelItem>();
        if (_babyMonitorScreenLevelItem is not null)
        {
            _babyMonitorScreenLevelItem.OnBeforeDestroyWhileInGameplayAction += OnPreDestroy;
        }

        _screenCaptureItemHandler = GetComponent<LevelScreenCaptureCameraItemHandler>();
    }

    protected override void OnEnable()
    {
        // Before the first attempt this does nothing, leaving the pairing to level start or
        // spawning.
        if (_didOnReadyPostLoad && !_babyMonitorScreenHandler.IsAlive())
        {
            OnReadyPostLoad();
        }
    }

    protected override void OnDestroy()
    {
        BabyMonitorCameras.Remove(this);
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_babyMonitorScreenLevelItem is not null)
        {
            _babyMonitorScreenLevelItem.OnBeforeDestroyWhileInGameplayAction -= OnPreDestroy;
        }
    }

    private static LevelBabyMonitorScreenHandler? BabyMonitorScreenHandler_First() =>
        LevelBabyMonitorScreenHandler.BabyMonitorScreens.FirstOrDefault(s => s.IsWorking);

    private void OnLevelPostInit()
    {
        if (IsWorking)
        {
            EnsureOnReadyPostLoad();
        }
    }
}
