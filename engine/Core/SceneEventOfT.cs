namespace Engine;

/// <summary>
/// An event with a value that scene content binds to, such as a slider's change: listeners run in the order they were
/// added, and one that throws is logged without stopping the others. Main thread only.
/// </summary>
public sealed class SceneEvent<T>
{
    private readonly SceneEventListeners<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener, null, nameof(SceneEvent));

    /// <summary>Removes the latest-added copy of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Binds an operation of <paramref name="target"/> that gets the event's value, for example
    /// <c>slider.Changed.Bind(label, (l, v) =&gt; l.Show(v))</c>; ignore the value for a fixed argument:
    /// <c>(d, _) =&gt; d.Open(2)</c>. The call is skipped once the target is destroyed. Returns the listener
    /// (for <see cref="RemoveListener"/>), or null, logged, when the target or the operation is missing.
    /// </summary>
    public Action<T>? Bind<TTarget>(TTarget target, Action<TTarget, T> operation)
        where TTarget : EngineObject
    {
        if (!target.IsAlive() || operation is null)
        {
            Log.Error($"{nameof(SceneEvent)}.Bind: the target or the operation is missing");
            return null;
        }

        Action<T> listener = value =>
        {
            if (target.IsAlive())
            {
                operation(target, value);
            }
        };
        return _listeners.Add(listener, target, nameof(SceneEvent)) ? listener : null;
    }

    public void Invoke(T value) => _listeners.Invoke(value, static (listener, v) => listener(v));
}
