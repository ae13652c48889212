using System.Globalization;

namespace KelmCore;

/// <summary>The analytics context: a short list of strings saying where the player is in the remote features.</summary>
public static class Context
{
    public static double Time { get; private set; }

    public static string[]? Current { get; private set; }

    /// <summary>Replacements for context items, for example for the placeholder "{Trigger}".</summary>
    public static Dictionary<string, string> OverrideValues { get; } = new(StringComparer.Ordinal);

    public static event Action? OnClearAction;

    /// <summary>Keeps <paramref name="context"/> itself; overridden items are replaced in place.</summary>
    public static void Set(string[]? context)
    {
        Time = GetActiveTime();
        Current = context;
        if (context is null || OverrideValues.Count == 0)
        {
            return;
        }

        for (var i = 0; i < context.Length; i++)
        {
            if (context[i] is not null && OverrideValues.TryGetValue(context[i], out var value))
            {
                context[i] = value;
            }
        }
    }

    public static void Clear(bool sendContextRemovedEventifExist)
    {
        if (sendContextRemovedEventifExist && Current is not null)
        {
            var elapsed = GetActiveTime() - Time;
            EventDataFactory.CreateUserInteraction(new[] { "ContextRemoved", elapsed.ToString(CultureInfo.CurrentCulture) });
        }

        Time = 0;
        Current = null;
        OnClearAction?.Invoke();
    }

    private static double GetActiveTime() => AnalyticsManager.Instance?.GetActiveTime() ?? 0;
}
