namespace Engine;

/// <summary>
/// An event that scene content binds to, such as a button's click: listeners run in the order they were added, and one
/// that throws is logged without stopping the others. Main thread only.
/// </summary>
public sealed class SceneEvent
{
    private readonly SceneEventListeners<Action> _listeners = new();

    /// <summary>How many listeners are added, so an owner can skip work nobody listens for.</summary>
    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener, null, nameof(SceneEvent));

    /// <summary>Removes the latest-added copy of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Binds an operation of <paramref name="target"/>, for example <c>button.Clicked.Bind(door, d =&gt; d.Open(2))</c>.
    /// The call is skipped once the target is destroyed. Returns the listener (for <see cref="RemoveListener"/>), or null,
    /// logged, when the target or the operation is missing.
    /// </summary>
    public Action? Bind<TTarget>(TTarget target, Action<TTarget> operation)
        where TTarget : EngineObject
    {
        if (!target.IsAlive() || operation is null)
        {
            Log.Error($"{nameof(SceneEvent)}.Bind: the target or the operation is missing");
            return null;
        }

        Action listener = () =>
        {
            if (target.IsAlive())
            {
                operation(target);
            }
        };
        return _listeners.Add(listener, target, nameof(SceneEvent)) ? listener : null;
    }

    public void Invoke() => _listeners.Invoke(0, static (listener, _) => listener());
}
