using Engine;
using Engine.Rendering;
using Engine.Ui;
using Game.Level;
using Trov.Multiplayer;

namespace Trov.LevelPhone.VehicleApp;

/// <summary>Locks the vehicles app where no vehicle can come: a location without a road, or shared play.</summary>
public sealed class CheckIfVehicleAppIsLockedOnLevel : Component
{
    public Application? _vehicleApplication;
    public UiImage? _appImage;
    public Sprite? _disabledSprite;

    private bool _isStarted;

    public static bool IsLocked() =>
        LevelVehicleAreaHolder.instance is not { } holder || MPManager.IsMultiplayerGame || !holder.SceneObject.ActiveInHierarchy;

    public bool IsApplicationLocked => _vehicleApplication.IsAlive() && !_vehicleApplication!.Enabled;

    // The location's road is built after its phone: the first look waits for the scene's first frame.
    protected override void OnStart()
    {
        _isStarted = true;
        LockIfNeeded();
    }

    protected override void OnEnable()
    {
        if (_isStarted)
        {
            LockIfNeeded();
        }
    }

    private void LockIfNeeded()
    {
        if (!IsLocked())
        {
            return;
        }

        if (_vehicleApplication.IsAlive())
        {
            _vehicleApplication!.SetIsInteractable(false);
            _vehicleApplication.Enabled = false;
        }

        if (_appImage.IsAlive())
        {
            _appImage!.Sprite = _disabledSprite;
        }
    }
}
