namespace Engine.Tweening;

/// <summary>
/// A handle to a tween or delayed call. Options are fluent and apply to a tween that has not ended;
/// on an ended tween, or the empty handle that bad input returns (<see cref="Id"/> 0), they do nothing.
/// Typed tweens return <see cref="Tween{T}"/>, which converts to this.
/// </summary>
public readonly struct Tween
{
    internal Tween(TweenRecord? record, int id)
    {
        Record = record;
        Id = id;
    }

    /// <summary>Never 0 for a created tween and never reused within a run; 0 for the empty handle.</summary>
    public int Id { get; }

    /// <summary>False once the tween has finished or was cancelled.</summary>
    public bool Exists => TweenRunner.IsLive(Record, Id);

    /// <summary>Exists, is not paused, and is not waiting for its turn in a chain.</summary>
    public bool IsRunning => Exists && Record!.Runner.IsRunning(Id);

    internal TweenRecord? Record { get; }

    /// <summary>The easing; the default is <see cref="EaseDefaults.DEFAULT"/>. Replaces a curve.</summary>
    public Tween WithEase(Ease ease)
    {
        TweenRunner.SetEase(Record, Id, ease);
        return this;
    }

    /// <summary>Eases by a keyframed curve over normalised time 0..1 instead of an <see cref="Ease"/>.</summary>
    public Tween WithCurve(EaseCurve curve)
    {
        TweenRunner.SetCurve(Record, Id, curve);
        return this;
    }

    /// <summary>Waits before starting; the start value is read when the wait is over.</summary>
    public Tween After(float seconds)
    {
        TweenRunner.SetDelay(Record, Id, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> turns (-1 forever). A ping-pong turn goes there and back once.</summary>
    public Tween Repeat(int count, TweenLoop loop = TweenLoop.Restart)
    {
        TweenRunner.SetRepeat(Record, Id, count, loop);
        return this;
    }

    /// <summary>Called once when the tween starts, after any delay.</summary>
    public Tween OnStarted(Action? action)
    {
        TweenRunner.SetStarted(Record, Id, action);
        return this;
    }

    /// <summary>Called when the last turn ends (every turn with <see cref="DoneEachTurn"/>).</summary>
    public Tween OnDone(Action? action)
    {
        TweenRunner.SetDone(Record, Id, action);
        return this;
    }

    /// <summary>Raises completion at the end of every turn, not only the last.</summary>
    public Tween DoneEachTurn()
    {
        TweenRunner.SetDoneEachTurn(Record, Id);
        return this;
    }

    /// <summary>Sets the duration from the distance when the tween starts: distance / <paramref name="unitsPerSecond"/>.</summary>
    public Tween AtSpeed(float unitsPerSecond)
    {
        TweenRunner.SetSpeed(Record, Id, unitsPerSecond);
        return this;
    }

    /// <summary>Runs on unscaled time, so it goes on while the time scale is 0.</summary>
    public Tween Unscaled()
    {
        TweenRunner.SetUnscaled(Record, Id);
        return this;
    }

    /// <summary>Holds the tween until <see cref="Resume"/>; use it right after creating a tween to create it paused.</summary>
    public Tween Paused()
    {
        Pause();
        return this;
    }

    public void Pause()
    {
        if (Exists)
        {
            Record!.Runner.SetPaused(Id, true);
        }
    }

    public void Resume()
    {
        if (Exists)
        {
            Record!.Runner.SetPaused(Id, false);
        }
    }

    /// <summary>Stops the tween where it stands; completion runs now only when asked. False if it had already ended.</summary>
    public bool Cancel(bool callComplete = false) => Exists && Record!.Runner.Cancel(Id, callComplete);

    public override string ToString() => $"Tween {Id}";
}
