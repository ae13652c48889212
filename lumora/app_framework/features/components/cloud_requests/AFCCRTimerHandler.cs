/*
 * Runs a delay whose length comes from a published reply, keeping at most one wait in _wait. Each
 * start cancels the one before, so repeated calls restart the delay.
 */
using System.Collections;
using Engine;
using Engine.Routines;

namespace KelmCore;

/// <summary>Waits the seconds at its path in a published reply, then raises its event; a missing value waits 0 seconds.</summary>
public sealed class AFCCRTimerHandler : AFCEngineMessageDrivenHandlerBase
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];

    private Routine? _wait;

    public string CloudResponseKey
    {
        get => _cloudResponseKey;
        set => _cloudResponseKey = value ?? string.Empty;
    }

    public string[] Path
    {
        get => _path;
        set => _path = value ?? [];
    }

    public SceneEvent OnTimerComplete { get; } = new();

    public void StartTimer() => PerformAction();

    public override void PerformAction()
    {
        // Stopping comes before the lookup, so a start that finds no reply still cancels the
        // running wait.
        StopRoutine(_wait);
        _wait = null;
        if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
        {
            return;
        }

        _wait = StartRoutine(Wait(AFCCRReader.Read<float>(data, _path)));
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
        // Cleared before the event, so a listener that restarts the timer keeps its new routine in
        // _wait.
        _wait = null;
        OnTimerComplete.Invoke();
    }
}
