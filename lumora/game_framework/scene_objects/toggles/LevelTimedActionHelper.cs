/*
 * Runs a one-shot delay: a click that is not a drag calls StartTimer, which schedules a tween that
 * invokes OnTimePassed. The in-progress flag blocks further starts until the tween fires or
 * StopTimer cancels it.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>A tap starts a delay at whose end the scene's reaction runs; taps meanwhile do nothing. Nothing is saved.</summary>
public sealed class LevelTimedActionHelper : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public float _delayDuration;
    public readonly SceneEvent OnTimePassed = new();

    private bool _isInProgress;
    private int _tweenId;

    public bool IsInProgress => _isInProgress;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            StartTimer();
        }
    }

    public void StartTimer()
    {
        // Zero or negative delays are logged and start nothing, so OnTimePassed does not run for
        // them.
        if (_delayDuration <= 0f)
        {
            Log.Error($"Bad duration value! _duration[{_delayDuration}]", this);
            return;
        }

        if (_isInProgress)
        {
            return;
        }

        _isInProgress = true;
        Tweens.Cancel(_tweenId);
        _tweenId = Tweens.Call(this, _delayDuration, () =>
        {
            // State is cleared before the event, so a reaction may call StartTimer again at once.
            _isInProgress = false;
            _tweenId = 0;
            OnTimePassed.Invoke();
        }).Id;
    }

    public void StopTimer()
    {
        _isInProgress = false;
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
    }

    protected override void OnDestroy() => StopTimer();
}
