using System.Globalization;
using System.Text;
using Engine;
using Engine.Storage;

namespace KelmCore;

public static partial class Utils
{
    /// <summary>The launch counter; the loader adds one at every start.</summary>
    public const string APP_LAUNCH_PREFERENCE_KEY = "kelmcore_app_launch";

    public const int LOW_MEMORY_MEGABYTES = 1000;

    private const string RESOURCES_FOLDER_MARK = "Resources/";
    private const string RANDOM_STRING_ALPHABET = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The preference of a platform forced for the next run of the editor's play mode.</summary>
    public const string EDITOR_FORCE_PLATFORM_KEY = "KelmCore_EditorForcePlatform";

    private static int s_mainThreadId;

    // Read by editor tools only; the device build never looks at it.
    private static EditorForcePlatformType s_editorForcePlatform;

    public enum EditorForcePlatformType
    {
        None = 0,
        Android = 1,
        IOS = 2,
    }

    // The desktop build stands in for the Android device build: the framework takes the Android roads everywhere.
    public static bool IsIOS => false;

    public static bool IsEditor => false;

    public static bool IsAndroid => true;

    public static bool IsStandaloneBuild() => false;

    public static bool IsAndroidBuild() => true;

    public static bool IsUnitTestingRunning() => false;

    public static Version GetIOSVersion() => new(0, 0, 0);

    /// <summary>Editor tooling: makes the next play-mode run behave as <paramref name="type"/>.</summary>
    public static void SetForcePlatformForNextPlayMode(EditorForcePlatformType type)
    {
        Preferences.SetInt(EDITOR_FORCE_PLATFORM_KEY, (int)type);
        SystemLog($"Forcing {type} behaviour in next PlayMode.");
    }

    /// <summary>Editor tooling: takes a platform forced for this run, once, and forgets the request.</summary>
    public static void LoadEditorForcePlatformIfNeeded()
    {
        if (!Preferences.HasKey(EDITOR_FORCE_PLATFORM_KEY))
        {
            return;
        }

        s_editorForcePlatform = (EditorForcePlatformType)Preferences.GetInt(EDITOR_FORCE_PLATFORM_KEY);
        Log.Warning($"Forcing {s_editorForcePlatform} behaviour in editor!");
        Preferences.DeleteKey(EDITOR_FORCE_PLATFORM_KEY);
    }

    /// <summary>Records the calling thread as the main thread; the loader calls it once, on the main thread.</summary>
    public static void SetMainThreadID() => s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Whether the caller runs on the recorded main thread; false everywhere before it was recorded.</summary>
    public static bool IsMainThread() => s_mainThreadId != 0 && Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>
    /// The key of a stored value that must not mix between cloud environments, in the cloud client's environment:
    /// unchanged in <see cref="EnvType.Prod"/>, with the environment's name and "_" in front otherwise.
    /// </summary>
    public static string GetKeyForEnvironment(string key) => GetKeyForEnvironment(key, GetCloudEnvironment());

    /// <summary>Web-view addresses and page messages are logged only when the cloud client talks to development.</summary>
    public static bool CanShowUrlLog() => CanShowUrlLog(GetCloudEnvironment());

    /// <summary>The key unchanged in <see cref="EnvType.Prod"/>; otherwise the environment's name and "_" in front.</summary>
    public static string GetKeyForEnvironment(string key, EnvType environment) =>
        environment == EnvType.Prod ? key : $"{environment}_{key}";

    /// <summary>Web-view addresses and page messages are logged only in the development environment.</summary>
    public static bool CanShowUrlLog(EnvType environment) => environment == EnvType.Dev;

    /// <summary>The analytics scene of a game scene by the settings' scene map (its defaults without one); <see cref="SceneName.None"/> when unmapped.</summary>
    public static SceneName GetAnalytcisSceneName(string sceneName) =>
        (SettingsManager.Instance?.ExtraSettings.sceneMap ?? new SceneMap()).GetSceneName(sceneName) ?? SceneName.None;

    // The loader makes the cloud client before any service reads a stored key. Without one (tools, tests) nothing talks to a
    // cloud, and the plain keys serve.
    private static EnvType GetCloudEnvironment() =>
        KelmCloudManager.Instance is { } cloud && cloud.IsAlive() ? cloud.Env : EnvType.Prod;

    /// <summary>The platform code of the build's store; <see cref="PlatformType.None"/>, logged, for any store but Google Play.</summary>
    public static PlatformType GetPlatformTypeForCloud()
    {
        var settings = SettingsManager.Instance;
        if (!settings.IsAlive())
        {
            SystemLogError("GetPlatformTypeForCloud: SettingsManager is missing!");
            return PlatformType.None;
        }

        var store = settings.MainSettings.androidStore;
        if (store == GameSettings.AndroidStoreType.GooglePlay)
        {
            return PlatformType.GooglePlay;
        }

        SystemLogError($"No case found for appstore[{store}]");
        return PlatformType.None;
    }

    /// <summary>The machine's name, which the cloud records as the device's name; the engine's model text when there is none.</summary>
    public static string GetDeviceName()
    {
        try
        {
            var name = Environment.MachineName;
            if (!string.IsNullOrWhiteSpace(name))
            {
                return name;
            }
        }
        catch (InvalidOperationException)
        {
        }

        return AppInfo.DeviceModel;
    }

    /// <summary>The Android API level; 0 where there is none, as on the desktop.</summary>
    public static int GetAndroidSDKVersion() => 0;

    public static bool IsDeviceWithLowMemory() => AppInfo.SystemMemoryMb < LOW_MEMORY_MEGABYTES;

    /// <summary>True during the whole first run: the loader counts the launch before anyone asks.</summary>
    public static bool IsFirstAppLaunch() => Preferences.GetInt(APP_LAUNCH_PREFERENCE_KEY, 0) < 2;

    /// <summary>Milliseconds since 1 January 1970, UTC.</summary>
    public static long GetTimeNow() => WallClock.UtcUnixMilliseconds;

    /// <summary>The local zone's current offset from UTC as "+03:00", "-05:00" or "00:30" (no sign below one whole hour ahead).</summary>
    public static string GetLocalTimeZoneDSTOffset() => FormatTimeZoneOffset(WallClock.TimeZoneOffset);

    /// <summary>Every upper-case letter but the first gets "_" in front, then all is lower case: "myURL" gives "my_u_r_l".</summary>
    public static string ConvertCamelCaseToUnderscoreCase(string str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return string.Empty;
        }

        var builder = new StringBuilder(str.Length * 2);
        for (var i = 0; i < str.Length; i++)
        {
            if (i > 0 && char.IsUpper(str[i]))
            {
                builder.Append('_');
            }

            builder.Append(str[i]);
        }

        return builder.ToString().ToLowerInvariant();
    }

    /// <summary>Letters and digits drawn uniformly; a new clock-seeded generator when none is given.</summary>
    public static string GenerateRandomString(int length, Random? random = null)
    {
        if (length <= 0)
        {
            return string.Empty;
        }

        random ??= new Random();
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            chars[i] = RANDOM_STRING_ALPHABET[random.Next(0, RANDOM_STRING_ALPHABET.Length)];
        }

        return new string(chars);
    }

    /// <summary>The resource path of a project asset path: the part after the last "Resources/", without its extension.</summary>
    public static bool TryGetResourcesPathFromAssetPath(string assetPath, out string resourcesPath)
    {
        resourcesPath = string.Empty;
        var mark = assetPath?.LastIndexOf(RESOURCES_FOLDER_MARK, StringComparison.Ordinal) ?? -1;
        if (mark < 0)
        {
            Log.Error($"Can't find the sub-path [{RESOURCES_FOLDER_MARK}] in the asset path [{assetPath}]");
            return false;
        }

        var subPath = assetPath![(mark + RESOURCES_FOLDER_MARK.Length)..];
        var dot = subPath.LastIndexOf('.');
        if (dot < 0)
        {
            Log.Error($"Can't find the extension for the file in the sub-path [{subPath}] under [{assetPath}]!");
            return false;
        }

        resourcesPath = subPath[..dot].Replace('\\', '/');
        return true;
    }

    internal static string FormatTimeZoneOffset(TimeSpan offset)
    {
        var text = offset.ToString("c", CultureInfo.InvariantCulture);
        if (offset.Hours > 0)
        {
            text = "+" + text;
        }

        return text[..^3];
    }
}
