/*
 * Holds one combined delegate per event name in run-local state, which listeners join and leave
 * and TryInvoke runs synchronously.
 */
using Engine;

namespace KelmCore;

/// <summary>The run's named events: each name holds its listeners' callbacks in the order they registered.</summary>
public static class AFCGlobalEvents
{
    private static readonly RunLocal<Dictionary<string, Action>> s_events = new(static () => new Dictionary<string, Action>(StringComparer.Ordinal));

    public static IReadOnlyDictionary<string, Action> Events => s_events.Value;

    internal static void Add(string name, Action callback)
    {
        var events = s_events.Value;
        // Combining appends: adding A, then B, runs A before B.
        events[name] = events.TryGetValue(name, out var combined) ? combined + callback : callback;
    }

    internal static void Remove(string name, Action callback)
    {
        if (s_events.ValueIfMade is not { } events || !events.TryGetValue(name, out var combined))
        {
            return;
        }

        // Subtracting the last callback gives null; the name is then dropped, so TryInvoke returns
        // false.
        var rest = combined - callback;
        if (rest is null)
        {
            events.Remove(name);
        }
        else
        {
            events[name] = rest;
        }
    }

    internal static bool TryInvoke(string name)
    {
        if (s_events.ValueIfMade is not { } events || !events.TryGetValue(name, out var combined))
        {
            return false;
        }

        // Delegates are immutable, so listeners added or removed during this call count from the
        // next one; an exception skips the remaining callbacks.
        combined();
        return true;
    }
}
