using System.Globalization;
using Engine.Storage;

namespace KelmCore;

public static partial class Utils
{
    /// <summary>Adds one to the integer preference (0 when unset).</summary>
    public static void IncrementPlayerPrefsInt(string key) => Preferences.SetInt(key, Preferences.GetInt(key, 0) + 1);

    /// <summary>Stores a 64-bit value as its decimal text, which the integer preference cannot hold.</summary>
    public static void SetLongPlayerPrefs(string key, long value) => Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The 64-bit value stored as text; the default when it is unset, empty or no 64-bit integer.</summary>
    public static long GetLongPlayerPrefs(string key, long defaultValue) =>
        long.TryParse(Preferences.GetString(key, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
