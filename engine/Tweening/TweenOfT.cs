namespace Engine.Tweening;

/// <summary>
/// A handle to a tween of a <typeparamref name="T"/> value: the options of <see cref="Tween"/> plus step
/// callbacks that receive the value. Converts to <see cref="Tween"/> for chains and storage.
/// </summary>
public readonly struct Tween<T>
{
    private readonly TweenRecord? _record;

    internal Tween(TweenRecord? record)
    {
        _record = record;
        Id = record?.Id ?? 0;
    }

    /// <inheritdoc cref="Tween.Id"/>
    public int Id { get; }

    public bool Exists => AsTween.Exists;

    public bool IsRunning => AsTween.IsRunning;

    private Tween AsTween => new(_record, Id);

    public static implicit operator Tween(Tween<T> tween) => tween.AsTween;

    /// <summary>Called after every update with the value just set.</summary>
    public Tween<T> OnStep(Action<T>? step)
    {
        TweenRunner.SetStep(_record, Id, step);
        return this;
    }

    /// <summary>Called after every update with the value and the ratio of the way from the start (0) to the end (1) value.</summary>
    public Tween<T> OnStep(Action<T, float>? step)
    {
        TweenRunner.SetStepWithRatio(_record, Id, step);
        return this;
    }

    /// <inheritdoc cref="Tween.WithEase"/>
    public Tween<T> WithEase(Ease ease)
    {
        AsTween.WithEase(ease);
        return this;
    }

    /// <inheritdoc cref="Tween.WithCurve"/>
    public Tween<T> WithCurve(EaseCurve curve)
    {
        AsTween.WithCurve(curve);
        return this;
    }

    /// <inheritdoc cref="Tween.After"/>
    public Tween<T> After(float seconds)
    {
        AsTween.After(seconds);
        return this;
    }

    /// <inheritdoc cref="Tween.Repeat"/>
    public Tween<T> Repeat(int count, TweenLoop loop = TweenLoop.Restart)
    {
        AsTween.Repeat(count, loop);
        return this;
    }

    /// <inheritdoc cref="Tween.OnStarted"/>
    public Tween<T> OnStarted(Action? action)
    {
        AsTween.OnStarted(action);
        return this;
    }

    /// <inheritdoc cref="Tween.OnDone"/>
    public Tween<T> OnDone(Action? action)
    {
        AsTween.OnDone(action);
        return this;
    }

    /// <inheritdoc cref="Tween.DoneEachTurn"/>
    public Tween<T> DoneEachTurn()
    {
        AsTween.DoneEachTurn();
        return this;
    }

    /// <inheritdoc cref="Tween.AtSpeed"/>
    public Tween<T> AtSpeed(float unitsPerSecond)
    {
        AsTween.AtSpeed(unitsPerSecond);
        return this;
    }

    /// <inheritdoc cref="Tween.Unscaled"/>
    public Tween<T> Unscaled()
    {
        AsTween.Unscaled();
        return this;
    }

    /// <inheritdoc cref="Tween.Paused"/>
    public Tween<T> Paused()
    {
        AsTween.Pause();
        return this;
    }

    public void Pause() => AsTween.Pause();

    public void Resume() => AsTween.Resume();

    /// <inheritdoc cref="Tween.Cancel"/>
    public bool Cancel(bool callComplete = false) => AsTween.Cancel(callComplete);

    public override string ToString() => $"Tween<{typeof(T).Name}> {Id}";
}
