/*
 * Switches the order-tracking page on and off. OnSetActive scales the listed objects, cancels each
 * living drone's earlier bob and, on opening, starts a new one through Bob, then recolours the
 * phone background and animates the progress bar. Tween ids kept per drone link one call to the
 * next.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>The order on its way: a bar that is full when the drone is due, and little drones bobbing above it.</summary>
public sealed class DeliveryTrackingManager : DeliveryPageManagerBase
{
    public const float BOB_HEIGHT = 15f;

    public DeliveryProgressBar? _progressBar;
    public Color _topBackgroundColor;
    public Color _bottomBackgroundColor;
    public List<SceneObject> _drones = new();
    public List<SceneObject> _objectsToAnimateScale = new();

    private readonly Dictionary<SceneObject, int> _moveTweenIDs = new();

    public override void OnSetActive(bool isActive, Action? onCompleteSetActiveAction)
    {
        base.OnSetActive(isActive, onCompleteSetActiveAction);
        AnimateAll([.. _objectsToAnimateScale.Where(o => o.IsAlive()).Select(o => o.Transform)], isActive, null);
        foreach (var drone in _drones.Where(d => d.IsAlive()))
        {
            if (_moveTweenIDs.TryGetValue(drone, out var id))
            {
                // Completing the cancelled tween runs Bob's OnDone, which puts the drone back at
                // its start height. This must precede Bob, which reads the current position: a
                // drone resting at 40 but stopped at 50 would otherwise next rise to 65 instead of
                // 55.
                Tweens.Cancel(id, callComplete: true);
            }

            if (isActive)
            {
                Bob(drone);
            }
        }

        if (isActive)
        {
            _progressBar?.InitIfNeeded(false);
            PhoneContentIcon.Instance?.HideIcon();
            PhoneBackground.Instance?.SetColor(_topBackgroundColor, _bottomBackgroundColor);
        }
        else
        {
            PhoneBackground.Instance?.ForceReturnToLastColors();
        }

        // With a bar, the callback is handed to its animation; without one it is invoked here at
        // once, not waiting for the scale tweens.
        if (_progressBar is null)
        {
            onCompleteSetActiveAction?.Invoke();
            return;
        }

        _progressBar.Animate(isActive, onCompleteSetActiveAction);
    }

    private void Bob(SceneObject drone)
    {
        var start = drone.Transform.LocalPosition;
        _moveTweenIDs[drone] = Tweens.MoveLocalY(drone.Transform, start.Y + BOB_HEIGHT, TrovUtils.GetRandomNumberInRange(0.5f, 1f))
            .After(TrovUtils.GetRandomNumberInRange(0.1f, 0.3f))
            .Repeat(-1, TweenLoop.PingPong)
            .OnDone(() => drone.Transform.LocalPosition = new Vector3(start.X, start.Y, 0f)).Id;
    }
}
