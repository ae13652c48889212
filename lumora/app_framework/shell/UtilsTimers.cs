using System.Collections;
using Engine;
using Engine.Routines;

namespace KelmCore;

public static partial class Utils
{
    public const float MIN_CHECK_INTERVAL = 0.1f;
    public const float DEFAULT_CHECK_INTERVAL = 0.1f;
    public const float NO_WAIT_LIMIT = -1f;

    // Each hosted wait runs as a routine of the host: it ends, calling nothing, when the host's object is deactivated or
    // destroyed, and the returned handle stops it early. The bare forms below nest inside the caller's own routine.

    /// <summary>Runs the action once, on the next frame.</summary>
    public static Routine ExecuteNextFrame(Component host, Action action) => host.StartRoutine(ExecuteNextFrame(action));

    /// <summary>Runs the action once, at the end of the current frame, after it was drawn.</summary>
    public static Routine ExecuteAfterEndOfFrame(Component host, Action action) => host.StartRoutine(ExecuteAfterEndOfFrame(action));

    /// <summary>Runs the action once after <paramref name="duration"/> seconds of game time (time stops at time scale 0).</summary>
    public static Routine SetTimer(Component host, float duration, Action action) => host.StartRoutine(SetTimer(duration, action));

    /// <summary>Runs the action once after <paramref name="duration"/> seconds of real time, whatever the time scale.</summary>
    public static Routine SetRealTimeTimer(Component host, float duration, Action action) => host.StartRoutine(SetRealTimeTimer(duration, action));

    /// <summary>Runs the tick action after each second of game time, <paramref name="duration"/> times in all.</summary>
    public static Routine SetSecondsTickTimer(Component host, int duration, Action onTickAction) =>
        host.StartRoutine(SetSecondsTickTimer(duration, onTickAction));

    /// <summary>
    /// Tests the condition at once and then every <paramref name="checkInterval"/> seconds of game time (at least 0.1),
    /// and runs the action once when it first holds. With a positive <paramref name="maxWaitTime"/>, gives up when the
    /// waits add up to it and runs <paramref name="onMaxWaitTimeReached"/> instead.
    /// </summary>
    public static Routine ExecuteOnCondition(
        Component host,
        Func<bool> condition,
        Action action,
        float checkInterval = DEFAULT_CHECK_INTERVAL,
        float maxWaitTime = NO_WAIT_LIMIT,
        Action? onMaxWaitTimeReached = null) =>
        host.StartRoutine(ExecuteOnCondition(condition, action, checkInterval, maxWaitTime, onMaxWaitTimeReached));

    public static IEnumerator ExecuteNextFrame(Action action)
    {
        yield return null;
        action();
    }

    public static IEnumerator ExecuteAfterEndOfFrame(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }

    public static IEnumerator SetTimer(float duration, Action action)
    {
        yield return new WaitSeconds(duration);
        action();
    }

    public static IEnumerator SetRealTimeTimer(float duration, Action action)
    {
        yield return new WaitUnscaledSeconds(duration);
        action();
    }

    public static IEnumerator SetSecondsTickTimer(int duration, Action onTickAction)
    {
        for (var ticks = 0; ticks < duration;)
        {
            yield return new WaitSeconds(1f);
            ticks++;
            onTickAction();
        }
    }

    public static IEnumerator ExecuteOnCondition(
        Func<bool> condition,
        Action action,
        float checkInterval = DEFAULT_CHECK_INTERVAL,
        float maxWaitTime = NO_WAIT_LIMIT,
        Action? onMaxWaitTimeReached = null)
    {
        if (!(checkInterval >= MIN_CHECK_INTERVAL))
        {
            SystemLogError("checkInterval can't be below 0.1f!");
            checkInterval = MIN_CHECK_INTERVAL;
        }

        var wait = new WaitSeconds(checkInterval);

        // Counted as waits times the interval, not read from a clock, so that the limit falls on a whole wait.
        var waits = 0;
        while (!condition())
        {
            yield return wait;
            waits++;
            if (maxWaitTime > 0f && waits * checkInterval >= maxWaitTime)
            {
                onMaxWaitTimeReached?.Invoke();
                yield break;
            }
        }

        action();
    }
}
