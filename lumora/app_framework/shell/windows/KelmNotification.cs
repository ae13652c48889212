/*
 * Runs the banner's life from the activation of its object. Open switches the object off and on,
 * so OnEnable pops the window from zero to startScale and starts the timer that calls Close. Close
 * shrinks the window and then deactivates the object, and OnDisable clears the timer, tween and
 * closing flag for the next opening.
 */
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>A short banner that pops in, stays 3 seconds and shrinks away; opening it again restarts it.</summary>
public sealed class KelmNotification : Component
{
    public const float SHOW_SECONDS = 3f;
    public const float TWEEN_SECONDS = 0.5f;

    public SceneObject? window;
    public UiText? massage;
    public Vector3 startScale;
    private Routine? _closeTimer;
    private int _tweenId;

    /// <summary>True from the start of the shrink until the banner is gone.</summary>
    public bool IsClosing { get; private set; }

    public void Open(string text)
    {
        // An object that is already active would not get OnEnable again, so it is switched off
        // first to restart the pop and the timer.
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }

        SceneObject.SetActive(true);
        if (massage is not null)
        {
            massage.Text = text;
        }
    }

    public void Close()
    {
        StopCloseTimer();
        if (IsClosing || window is null)
        {
            return;
        }

        IsClosing = true;
        // The pop-in may still be running, and two tweens would both write the scale.
        Tweens.Cancel(_tweenId);
        _tweenId = Tweens.Scale(window.Transform, new Vector3(0f, 0f, 1f), TWEEN_SECONDS)
            .WithEase(Ease.InBack)
            .OnDone(() => SceneObject.SetActive(false))
            .Id;
    }

    protected override void OnCreate()
    {
        if (window is not null)
        {
            // Must be read before OnEnable sets the scale to zero, as it is the size the pop-in
            // grows to.
            startScale = window.Transform.LocalScale;
        }
    }

    protected override void OnEnable()
    {
        IsClosing = false;
        if (window is not null)
        {
            Tweens.Cancel(_tweenId);
            window.Transform.LocalScale = Vector3.Zero;
            _tweenId = Tweens.Scale(window.Transform, startScale, TWEEN_SECONDS).WithEase(Ease.OutBack).Id;
        }

        _closeTimer = Utils.SetTimer(this, SHOW_SECONDS, Close);
    }

    protected override void OnDisable()
    {
        StopCloseTimer();
        // Stops a shrink cut short by reopening, whose end would deactivate the new banner.
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
        IsClosing = false;
    }

    private void StopCloseTimer()
    {
        _closeTimer?.Stop();
        _closeTimer = null;
    }
}
