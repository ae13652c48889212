/*
 * Shows one vehicle and whether it stands in the location. SetData stores the vehicle and sets
 * icon and veil at once; later sync events from VehiclePage run SyncOverlay, which checks the
 * level again and fades the veil. A tap only raises a static event with the stored data, so
 * calling or sending back the vehicle is left to subscribers.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using Game.Level;

namespace Trov.LevelPhone.VehicleApp;

/// <summary>One vehicle in the vehicles app: a tap calls it here or sends it back; a dark veil while it is in the location.</summary>
public sealed class VehicleThumb : Component, IPointerClickReceiver
{
    public const float ANIMATION_TIME = 0.1f;
    public const float OVERLAY_ALPHA = 0.5f;
    public const float OVERLAY_SECONDS = 0.2f;

    public UiImage? _image;
    public UiImage? _overlay;

    private VehicleData? _vehicleData;

    public static event Action<VehicleData>? OnVehicleThumbClickAction;

    public VehicleData? Data => _vehicleData;

    /// <summary>
    /// Reads the drawn alpha, not a stored flag, so the answer flips halfway through a fade: above
    /// 0.25 counts as on, about 0.1 s into a 0.2 s fade from 0.
    /// </summary>
    public bool IsOverlayOn => _overlay.IsAlive() && _overlay!.Color.A > OVERLAY_ALPHA / 2f;

    /// <summary>Whether the vehicle of <paramref name="data"/> stands in the location now.</summary>
    public static bool IsInLevel(VehicleData? data) =>
        data is not null && LevelPlayerVehicle.List.Any(v => v.IsAlive() && v.PrefabGuid == data.pdPrefabReference.prefabGuid);

    public void SetData(VehicleData data)
    {
        _vehicleData = data;
        if (_image.IsAlive())
        {
            _image!.Sprite = data.icon;
        }

        OverlaySetActive(IsInLevel(data), true);
    }

    public void Animate(bool value, Action? action)
    {
        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, value ? 1f : 0f, ANIMATION_TIME).WithEase(value ? Ease.OutBack : Ease.InBack).OnDone(action);
    }

    public void SyncOverlay() => OverlaySetActive(IsInLevel(_vehicleData), false);

    public void OverlaySetActive(bool value, bool isImmediate)
    {
        if (!_overlay.IsAlive())
        {
            return;
        }

        var overlay = _overlay!;
        // A fade still running would keep writing its own alpha over the new value, so it is
        // stopped before either branch.
        Tweens.Cancel(overlay.SceneObject);
        var alpha = value ? OVERLAY_ALPHA : 0f;
        if (isImmediate)
        {
            overlay.Color = overlay.Color.WithAlpha(alpha);
            return;
        }

        Tweens.Value(overlay.SceneObject, () => overlay.Color.A, a => overlay.Color = overlay.Color.WithAlpha(a), alpha, OVERLAY_SECONDS).WithEase(Ease.Linear);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_vehicleData is not null && !ApplicationContentBase.IsAnimating)
        {
            OnVehicleThumbClickAction?.Invoke(_vehicleData);
        }
    }

    protected override void OnCreate() => VehiclePage.OnSyncVehiclePhoneStateAction += SyncOverlay;

    /// <summary>
    /// The event is static and would otherwise keep this thumb referenced and called after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => VehiclePage.OnSyncVehiclePhoneStateAction -= SyncOverlay;
}
