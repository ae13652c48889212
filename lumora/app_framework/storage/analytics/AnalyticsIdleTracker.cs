/*
 * Polls the pointer each frame to move between playing and idle, adding frame time to the total
 * while playing. Each change makes a use-time event and asks the manager for a batch.
 */
using Engine;
using Engine.Input;

namespace KelmCore;

/// <summary>Counts active play time and marks the player idle after a minute without a touch.</summary>
public sealed class AnalyticsIdleTracker : Component
{
    public const float IDLE_TIME = 60f;

    private float _lastInputTime;
    private bool _isIdle;
    private double _activeTime;

    /// <summary>Seconds of play that were not idle, over the whole run.</summary>
    public double ActiveTime => _activeTime;

    public bool IsIdle => _isIdle;

    public void ResetTimer()
    {
        _lastInputTime = GetTimeNow();
        _isIdle = false;
    }

    public static float GetTimeNow() => Time.TimeSinceStart;

    protected override void OnUpdate()
    {
        var manager = AnalyticsManager.Instance;
        var pressed = Input.PointerDown;
        var now = GetTimeNow();
        if (_isIdle)
        {
            if (pressed)
            {
                EventDataFactory.CreateUseTimeStart(UseTimeEventType.IdleEnd);
                // Checked on waking because the day may have changed while the app sat idle.
                manager?.CheckDailyActive();
                _lastInputTime = now;
                _isIdle = false;
                manager?.SendNextEventBatch(false);
            }

            return;
        }

        if (pressed)
        {
            _lastInputTime = now;
        }

        // With a last touch at 10 s, 70 s still counts as play; the first frame beyond it turns
        // idle and adds nothing to the active time.
        if (now - _lastInputTime > IDLE_TIME)
        {
            EventDataFactory.CreateUseTimeEnd(UseTimeEventType.IdleStart);
            _isIdle = true;
            manager?.SendNextEventBatch(false);
        }
        else
        {
            _activeTime += Time.DeltaTime;
        }
    }
}
