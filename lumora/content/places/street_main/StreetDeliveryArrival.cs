using Engine;
using Game.Level;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// Keeps the delivery truck back until a child can watch it come: while a delivery waits the street opens over the
/// truck's stop, and the truck sets off from past the right end only once that stop is in view, so its arrival and
/// the box coming down the belt are never played to an empty screen.
/// </summary>
public sealed class StreetDeliveryArrival : Component
{
    // How far inside the view's edges the watched spot must be before the truck sets off.
    private const float IN_VIEW_MARGIN = 1f;

    public LevelDeliveryTruck? _truck;

    /// <summary>The middle of the truck at its stop and the belt it unloads onto: what the child must see.</summary>
    public float _watchX;

    private bool _isReady;
    private bool _hasSetOff;

    /// <summary>Whether the truck has set off towards its stop.</summary>
    public bool HasSetOff => _hasSetOff;

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    protected override void OnUpdate()
    {
        if (!_isReady || _hasSetOff || !_truck.IsAlive() || !_truck!.SceneObject.ActiveInHierarchy || !IsWatchedSpotInView())
        {
            return;
        }

        _hasSetOff = true;
        _truck.Drive();
    }

    // The truck stays inactive when nothing waits; otherwise the saved camera has been restored by now and is moved on.
    private void OnPostInit()
    {
        if (!_truck.IsAlive() || !_truck!.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _isReady = true;
        GameCamera.Current?.FocusOnXPosition(_watchX);
    }

    private bool IsWatchedSpotInView()
    {
        if (GameCamera.Current is not { } camera)
        {
            return true;
        }

        var half = camera.GetScreenWorldWidth() / 2f;
        var x = camera.Transform.Position.X;
        return _watchX > x - half + IN_VIEW_MARGIN && _watchX < x + half - IN_VIEW_MARGIN;
    }
}
