namespace Engine.Tweening;

/// <summary>
/// A chain of steps run one after another: tweens, waits and actions. Time a step does not use passes
/// to the next, so equal steps stay on the beat. Cancelling the chain cancels its pending steps
/// without their completions.
/// </summary>
public readonly struct TweenSequence
{
    private readonly TweenRecord? _record;

    internal TweenSequence(TweenRecord? record)
    {
        _record = record;
        Id = record?.Id ?? 0;
    }

    /// <inheritdoc cref="Tween.Id"/>
    public int Id { get; }

    public bool Exists => AsTween.Exists;

    public bool IsRunning => AsTween.IsRunning;

    private Tween AsTween => new(_record, Id);

    /// <summary>
    /// Adds a tween that has not started yet (create it in the call); it starts, reading its start value,
    /// when the chain reaches it, and keeps its own options and callbacks; it runs on the chain's time.
    /// </summary>
    public TweenSequence Then(Tween tween)
    {
        if (Exists)
        {
            _record!.Runner.AddTweenStep(_record, tween);
        }

        return this;
    }

    public TweenSequence Wait(float seconds)
    {
        if (Exists)
        {
            TweenRunner.AddWaitStep(_record!, seconds);
        }

        return this;
    }

    public TweenSequence Do(Action action)
    {
        if (Exists)
        {
            TweenRunner.AddDoStep(_record!, action);
        }

        return this;
    }

    /// <summary>Called when the last step has ended.</summary>
    public TweenSequence OnDone(Action? action)
    {
        AsTween.OnDone(action);
        return this;
    }

    /// <summary>Runs the chain, steps included, on unscaled time.</summary>
    public TweenSequence Unscaled()
    {
        AsTween.Unscaled();
        return this;
    }

    /// <inheritdoc cref="Tween.Paused"/>
    public TweenSequence Paused()
    {
        AsTween.Pause();
        return this;
    }

    public void Pause() => AsTween.Pause();

    public void Resume() => AsTween.Resume();

    /// <summary>Stops the chain and its pending steps where they stand; only the chain's own completion runs, and only when asked.</summary>
    public bool Cancel(bool callComplete = false) => AsTween.Cancel(callComplete);

    public override string ToString() => $"TweenSequence {Id}";
}
