using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A value that belongs to one run of the engine: made on first use in the running engine and dropped with it, so the
/// next engine (a relaunch, the next test) starts with a fresh one by construction. Held in a static field in place of
/// the per-run state itself.
/// </summary>
public sealed class RunLocal<T>
    where T : class
{
    private readonly ConditionalWeakTable<GameEngine, T> _values = new();
    private readonly ConditionalWeakTable<GameEngine, T>.CreateValueCallback _create;

    public RunLocal(Func<T> create) => _create = _ => create();

    /// <summary>A value made from the engine it belongs to (its options, its clock).</summary>
    public RunLocal(Func<GameEngine, T> create) => _create = engine => create(engine);

    /// <summary>The running engine's value, made now if this run has none yet; throws without an engine.</summary>
    public T Value => For(GameEngine.Current);

    /// <summary>The running engine's value if it made one; null before first use or without an engine.</summary>
    public T? ValueIfMade => GameEngine.HasCurrent && _values.TryGetValue(GameEngine.Current, out var value) ? value : null;

    /// <summary><paramref name="engine"/>'s value, made now if it has none yet.</summary>
    public T For(GameEngine engine) => _values.GetValue(engine, _create);

    /// <summary><paramref name="engine"/>'s value if it made one.</summary>
    public bool TryGet(GameEngine engine, [NotNullWhen(true)] out T? value) => _values.TryGetValue(engine, out value);

    /// <summary>Puts <paramref name="value"/> in place of the running engine's value.</summary>
    public void Set(T value) => Set(GameEngine.Current, value);

    public void Set(GameEngine engine, T value) => _values.AddOrUpdate(engine, value);

    /// <summary>Drops the running engine's value; the next use makes a fresh one.</summary>
    public void Reset()
    {
        if (GameEngine.HasCurrent)
        {
            _values.Remove(GameEngine.Current);
        }
    }
}
