using Engine;

namespace Trov;

/// <summary>Named cool-downs on the game clock: something set with a duration is damped until the time has passed.</summary>
public static class TimeDamper
{
    private static readonly Dictionary<string, Item> s_items = new(StringComparer.Ordinal);

    /// <summary>Starts, or restarts, the named cool-down now.</summary>
    public static void Set(string key, float duration) =>
        s_items[key] = new Item { isEnabled = true, savedTime = Time.TimeSinceStart, duration = duration };

    /// <summary>True while the named cool-down runs; false for a key never set.</summary>
    public static bool TryDamp(string key) =>
        s_items.TryGetValue(key, out var item) && item.isEnabled && Time.TimeSinceStart - item.savedTime < item.duration;

    private sealed class Item
    {
        public bool isEnabled;
        public float savedTime;
        public float duration;
    }
}
