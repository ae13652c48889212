using System.Collections;
using Engine;
using Engine.Routines;

namespace KelmCore;

/// <summary>Waits its seconds of game time, then raises its event; calling it again starts the wait over, and hiding the object stops it.</summary>
public sealed class AFCTimerHandler : AFCEngineMessageDrivenHandlerBase
{
    internal float _duration;

    private Routine? _wait;

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public SceneEvent OnTimerComplete { get; } = new();

    public void StartTimer() => PerformAction();

    public override void PerformAction()
    {
        StopRoutine(_wait);
        _wait = SceneObject.ActiveInHierarchy ? StartRoutine(Wait(_duration)) : null;
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
        _wait = null;
        OnTimerComplete.Invoke();
    }
}
