using Engine;

namespace Trov;

/// <summary>Named cool-downs on the game clock: something set with a duration is damped until the time has passed.</summary>
public static class TimeDamper
{
    // Per engine: each run's clock starts at zero, so a cool-down set late in the last run would hold the new one for
    // all of that time.
    private static readonly RunLocal<Dictionary<string, Item>> s_items = new(static () => new());

    private static Dictionary<string, Item> Items => s_items.Value;

    /// <summary>Starts, or restarts, the named cool-down now.</summary>
    public static void Set(string key, float duration) =>
        Items[key] = new Item { isEnabled = true, savedTime = Time.TimeSinceStart, duration = duration };

    /// <summary>True while the named cool-down runs; false for a key never set.</summary>
    public static bool TryDamp(string key) =>
        Items.TryGetValue(key, out var item) && item.isEnabled && Time.TimeSinceStart - item.savedTime < item.duration;

    private sealed class Item
    {
        public bool isEnabled;
        public float savedTime;
        public float duration;
    }
}
