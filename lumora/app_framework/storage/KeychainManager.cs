using System.Globalization;
using Engine;

namespace KelmCore;

/// <summary>
/// The keychain as every caller uses it: small text values that outlive a reinstallation and are shared by the maker's
/// apps on the device. Keys get the environment's prefix, values read or written are cached for the run, numbers are
/// stored as text. Readers wait for <see cref="IsReady"/>. Main thread only.
/// </summary>
public static class KeychainManager
{
    private const string MISSING_MANAGER = "AndroidKeycainManager is missing";

    // Cached for the run: the next engine may stand on another device's keychain (a relaunch, the next test).
    private static readonly RunLocal<Dictionary<string, string?>> s_cache = new(static () => new(StringComparer.Ordinal));

    public static bool IsReady
    {
        get
        {
            var manager = AndroidKeycainManager.Instance;
            return manager.IsAlive() && manager.IsReady;
        }
    }

    /// <summary>The stored key: <paramref name="key"/> with the cloud environment's prefix, none in production.</summary>
    public static string GetKeyForEnvironment(string key) => Utils.GetKeyForEnvironment(key);

    public static bool SetString(string key, string value)
    {
        var storedKey = GetKeyForEnvironment(key);
        try
        {
            var manager = AndroidKeycainManager.Instance;
            if (!manager.IsAlive())
            {
                LogFailure(nameof(SetString), MISSING_MANAGER);
                return false;
            }

            if (!manager.SetString(storedKey, value))
            {
                return false;
            }

            s_cache.Value[storedKey] = value;
            return true;
        }
        catch (Exception ex)
        {
            LogFailure(nameof(SetString), ex.Message);
            return false;
        }
    }

    /// <summary>The value of <paramref name="key"/>, null when it is not set; the empty text before the keychain is ready or when the read failed.</summary>
    public static string? GetString(string key)
    {
        if (!IsReady)
        {
            Log.Error("Tried to get keychain value before manager is ready!");
            return string.Empty;
        }

        var storedKey = GetKeyForEnvironment(key);
        if (s_cache.Value.TryGetValue(storedKey, out var cached))
        {
            return cached;
        }

        try
        {
            var manager = AndroidKeycainManager.Instance;
            if (!manager.IsAlive())
            {
                LogFailure(nameof(GetString), MISSING_MANAGER);
                return string.Empty;
            }

            var value = manager.GetString(storedKey);
            s_cache.Value[storedKey] = value;
            return value;
        }
        catch (Exception ex)
        {
            LogFailure(nameof(GetString), ex.Message);
            return string.Empty;
        }
    }

    public static bool DeleteKey(string key)
    {
        var storedKey = GetKeyForEnvironment(key);
        try
        {
            var manager = AndroidKeycainManager.Instance;
            if (!manager.IsAlive())
            {
                LogFailure(nameof(DeleteKey), MISSING_MANAGER);
                return false;
            }

            if (!manager.DeleteKey(storedKey))
            {
                return false;
            }

            s_cache.Value.Remove(storedKey);
            return true;
        }
        catch (Exception ex)
        {
            LogFailure(nameof(DeleteKey), ex.Message);
            return false;
        }
    }

    public static bool SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stored in the device's number format and read back with it.</summary>
    public static bool SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.CurrentCulture));

    public static int GetInt(string key)
    {
        var text = GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Error($"value in key[{key}] is not an int!");
        return 0;
    }

    public static float GetFloat(string key)
    {
        var text = GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            return 0f;
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out var value))
        {
            return value;
        }

        Log.Error($"value in key[{key}] is not a float!");
        return 0f;
    }

    public static void ClearCache() => s_cache.ValueIfMade?.Clear();

    /// <summary>Another app may have changed values while this one was away: read them again.</summary>
    public static void OnGameResume() => ClearCache();

    public static string GetDeviceUniqueIdentifier() => AppInfo.DeviceId;

    private static void LogFailure(string operation, string exception) => Log.Error($"Keychain {operation}: exception[{exception}]");
}
