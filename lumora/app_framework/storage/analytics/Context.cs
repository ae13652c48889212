using System.Globalization;
using Engine;

namespace KelmCore;

/// <summary>The analytics context: a short list of strings saying where the player is in the remote features.</summary>
public static class Context
{
    // Where the player is belongs to this run: a relaunch starts outside any context, with no replacements and nobody
    // listening.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    public static double Time => s_run.ValueIfMade?.Time ?? 0;

    public static string[]? Current => s_run.ValueIfMade?.Current;

    /// <summary>Replacements for context items, for example for the placeholder "{Trigger}".</summary>
    public static Dictionary<string, string> OverrideValues => s_run.Value.OverrideValues;

    public static event Action? OnClearAction
    {
        add => s_run.Value.OnClear += value;
        remove => s_run.Value.OnClear -= value;
    }

    /// <summary>Keeps <paramref name="context"/> itself; overridden items are replaced in place.</summary>
    public static void Set(string[]? context)
    {
        var run = s_run.Value;
        run.Time = GetActiveTime();
        run.Current = context;
        if (context is null || run.OverrideValues.Count == 0)
        {
            return;
        }

        for (var i = 0; i < context.Length; i++)
        {
            if (context[i] is not null && run.OverrideValues.TryGetValue(context[i], out var value))
            {
                context[i] = value;
            }
        }
    }

    public static void Clear(bool sendContextRemovedEventifExist)
    {
        var run = s_run.Value;
        if (sendContextRemovedEventifExist && run.Current is not null)
        {
            var elapsed = GetActiveTime() - run.Time;
            EventDataFactory.CreateUserInteraction(new[] { "ContextRemoved", elapsed.ToString(CultureInfo.CurrentCulture) });
        }

        run.Time = 0;
        run.Current = null;
        run.OnClear?.Invoke();
    }

    private static double GetActiveTime() => AnalyticsManager.Instance?.GetActiveTime() ?? 0;

    private sealed class RunState
    {
        public double Time { get; set; }

        public string[]? Current { get; set; }

        public Dictionary<string, string> OverrideValues { get; } = new(StringComparer.Ordinal);

        public Action? OnClear { get; set; }
    }
}
