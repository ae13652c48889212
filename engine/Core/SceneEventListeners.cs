namespace Engine;

/// <summary>
/// The listeners of a scene event, in the order they were added. Invoking walks a snapshot, so listeners that add or
/// remove listeners while it runs change the next invoke, not this one.
/// </summary>
internal sealed class SceneEventListeners<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<Listener> _listeners = new();
    private Listener[]? _snapshot;

    internal int Count => _listeners.Count;

    internal bool Add(TDelegate? call, EngineObject? context, string eventName)
    {
        if (call is null)
        {
            Log.Error($"{eventName}.AddListener: the listener is null");
            return false;
        }

        _listeners.Add(new Listener(call, context));
        _snapshot = null;
        return true;
    }

    /// <summary>Removes the latest-added matching listener, as removing a handler from a C# event does.</summary>
    internal void Remove(TDelegate? call)
    {
        if (call is null)
        {
            return;
        }

        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (_listeners[i].Call.Equals(call))
            {
                _listeners.RemoveAt(i);
                _snapshot = null;
                return;
            }
        }
    }

    internal void Clear()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    /// <summary>Calls each listener through <paramref name="call"/> with <paramref name="argument"/> (a static lambda: no allocation).</summary>
    internal void Invoke<TArgument>(TArgument argument, Action<TDelegate, TArgument> call)
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in _snapshot ??= _listeners.ToArray())
        {
            try
            {
                call(listener.Call, argument);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, listener.Context);
            }
        }
    }

    private readonly record struct Listener(TDelegate Call, EngineObject? Context);
}
