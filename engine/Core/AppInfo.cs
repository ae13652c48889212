using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Facts about the app and the device it runs on, as the game reports them to its services and in its logs.</summary>
public static class AppInfo
{
    public const string DEVICE_ID_FILE_NAME = "device_id";

    private const string FALLBACK_VERSION = "1.0.0";

    /// <summary>Raised by hand for each store release.</summary>
    private const int BUILD_NUMBER = 1;

    private static readonly object s_deviceIdGate = new();
    private static string? s_deviceId;
    private static string? s_deviceIdFolder;

    /// <summary>The running game's identity (<see cref="EngineOptions.App"/>); unnamed outside an engine.</summary>
    public static AppIdentity Identity => GameEngine.HasCurrent ? GameEngine.Current.Options.App : AppIdentity.Unnamed;

    public static string Identifier => Identity.Identifier;

    public static string ProductName => Identity.Product;

    public static string CompanyName => Identity.Company;

    /// <summary>The version set for the solution (informational version without its source suffix), else "1.0.0".</summary>
    public static string Version { get; } = ReadVersion();

    public static int BuildNumber => BUILD_NUMBER;

#if DEBUG
    public static bool IsDebugBuild => true;
#else
    public static bool IsDebugBuild => false;
#endif

    /// <summary>"LinuxPlayer", "WindowsPlayer" or "OSXPlayer"; "UnknownPlayer" elsewhere.</summary>
    public static string Platform =>
        System.OperatingSystem.IsLinux() ? "LinuxPlayer" :
        System.OperatingSystem.IsWindows() ? "WindowsPlayer" :
        System.OperatingSystem.IsMacOS() ? "OSXPlayer" :
        "UnknownPlayer";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>"Desktop" and the processor architecture; never the machine's name, which would identify the user.</summary>
    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>The memory the runtime may use, in megabytes (all of the machine's unless a limit is set).</summary>
    public static int SystemMemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>
    /// A random identifier made on first use and kept in the data folder, so it stays the same across runs of one
    /// install and says nothing about the user.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            var folder = ResolveDataFolder();
            lock (s_deviceIdGate)
            {
                if (s_deviceId is null || s_deviceIdFolder != folder)
                {
                    s_deviceId = LoadOrCreateDeviceId(folder);
                    s_deviceIdFolder = folder;
                }

                return s_deviceId;
            }
        }
    }

    /// <summary>Replaces the device's language (tests); null reads it from <see cref="CultureName"/>.</summary>
    public static SystemLanguage? OverrideSystemLanguage { get; set; }

    /// <summary>Replaces the device's culture name (tests); null reads the current UI culture.</summary>
    public static string? OverrideCultureName { get; set; }

    /// <summary>The UI culture's name, as "pt-BR" or "zh-Hant-TW" ("" for the invariant culture).</summary>
    public static string CultureName => OverrideCultureName ?? CultureInfo.CurrentUICulture.Name;

    public static SystemLanguage SystemLanguage => OverrideSystemLanguage ?? LanguageFromCultureName(CultureName);

    /// <summary>The language of a culture name such as "de-AT", "zh-Hans" or "iw"; Unknown for anything else.</summary>
    internal static SystemLanguage LanguageFromCultureName(string cultureName)
    {
        var parts = cultureName.ToLowerInvariant().Split('-', '_');
        return parts[0] switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "zh" => ChineseVariant(parts),
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" or "sh" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }

    private static SystemLanguage ChineseVariant(string[] subtags)
    {
        foreach (var subtag in subtags.AsSpan(1))
        {
            switch (subtag)
            {
                case "hans" or "chs" or "cn" or "sg":
                    return SystemLanguage.ChineseSimplified;
                case "hant" or "cht" or "tw" or "hk" or "mo":
                    return SystemLanguage.ChineseTraditional;
            }
        }

        return SystemLanguage.Chinese;
    }

    private static string ReadVersion()
    {
        var version = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var plus = version?.IndexOf('+') ?? -1;
        if (plus >= 0)
        {
            version = version![..plus];
        }

        return string.IsNullOrWhiteSpace(version) ? FALLBACK_VERSION : version;
    }

    private static string ResolveDataFolder()
    {
        var folder = GameEngine.HasCurrent ? GameEngine.Current.Options.DataFolder : null;
        if (!string.IsNullOrEmpty(folder))
        {
            return folder;
        }

        var fallback = Path.Combine(Path.GetTempPath(), Identity.Product.ToLowerInvariant());
        Log.Warning($"AppInfo: no data folder is set; the device id is kept in folder[{fallback}]");
        return fallback;
    }

    private static string LoadOrCreateDeviceId(string folder)
    {
        var path = Path.Combine(folder, DEVICE_ID_FILE_NAME);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(stored, "N", out _))
                {
                    return stored;
                }

                Log.Warning($"AppInfo: the device id file[{path}] is not an id; a new one replaces it");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"AppInfo: Failed to read the device id file[{path}] {ex.Message}");
        }

        var id = Guid.NewGuid().ToString("N");
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, id);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // This run keeps the new id; the next one tries to store one again.
            Log.Error($"AppInfo: Failed to store the device id in file[{path}] {ex.Message}");
            TryDelete(temporary);
        }

        return id;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AppInfo: Failed to remove the temporary file[{path}] {ex.Message}");
        }
    }
}
