/*
 * Scales the button to zero at a recording's countdown and back to one when the recording stops or
 * is cancelled, listening to the recording manager's events from creation until destruction.
 */
using Trov.AvatarMaker;

namespace Trov;

/// <summary>A screen button that gets out of the way while a screen recording runs and comes back when it ends.</summary>
public abstract class HiddenWhileRecordingElement : GameUIElement
{
    public void Hide(bool useTween = true) => GameButtonVisibility.SetVisible(Transform, false, useTween);

    public void Show(bool useTween = true) => GameButtonVisibility.SetVisible(Transform, true, useTween);

    protected override void OnCreate()
    {
        ScreenRecordingManager.OnCountdownAction += OnRecordingCountdown;
        ScreenRecordingManager.OnStopRecordingAction += OnRecordingEnded;
        ScreenRecordingManager.OnCancelRecordingAction += OnRecordingEnded;
    }

    protected override void OnStart()
    {
        // A button started during a recording has missed the countdown event, so it asks for the
        // state itself and vanishes without a tween.
        if (ScreenRecordingManager.IsRecordingStatic)
        {
            Hide(useTween: false);
        }
    }

    protected override void OnDestroy()
    {
        // The events are static: a handler left behind would keep this object reachable and run
        // after its destruction.
        ScreenRecordingManager.OnCountdownAction -= OnRecordingCountdown;
        ScreenRecordingManager.OnStopRecordingAction -= OnRecordingEnded;
        ScreenRecordingManager.OnCancelRecordingAction -= OnRecordingEnded;
    }

    private void OnRecordingCountdown() => Hide();

    private void OnRecordingEnded() => Show();
}
