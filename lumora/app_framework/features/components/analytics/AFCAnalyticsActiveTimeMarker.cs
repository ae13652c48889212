/*
 * Stores the analytics manager's active time in a static table, from which AFCAnalyticsEventHelper
 * subtracts when it fills a placeholder. The marker must act before that event is built, or the
 * helper finds no value for the key.
 */
using Engine;

namespace KelmCore;

/// <summary>Marks the app's active time under a key, for a later event's "[atd]KEY" to count the seconds since.</summary>
public sealed class AFCAnalyticsActiveTimeMarker : AFCEngineMessageDrivenHandlerBase
{
    private static readonly RunLocal<Dictionary<string, double>> s_savedValues = new(static () => new Dictionary<string, double>(StringComparer.Ordinal));

    internal string _key = string.Empty;
    internal bool _keepValueOnDestroy;

    public static Dictionary<string, double> SavedValues => s_savedValues.Value;

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public bool KeepValueOnDestroy
    {
        get => _keepValueOnDestroy;
        set => _keepValueOnDestroy = value;
    }

    public override void PerformAction()
    {
        if (string.IsNullOrWhiteSpace(_key))
        {
            Utils.SystemLogError("_key is null or white space!", this);
            return;
        }

        // Marking again restarts the count: marked at 12 and again at 30, an event at 50 reports
        // 20.
        SavedValues[_key] = AnalyticsManager.Instance?.GetActiveTime() ?? 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_keepValueOnDestroy)
        {
            // Removal goes by key alone, so another marker using the same key loses its entry too.
            s_savedValues.ValueIfMade?.Remove(_key);
        }
    }
}
