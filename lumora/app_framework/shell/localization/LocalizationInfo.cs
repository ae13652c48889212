using Engine;

namespace KelmCore;

/// <summary>
/// The device's language and country as two-letter codes, for analytics, change tracking and the game's settings.
/// Worked out once and kept until the app comes back from the background.
/// </summary>
public static class LocalizationInfo
{
    public const string FALLBACK_COUNTRY_CODE = "US";

    private const string FALLBACK_LANGUAGE_CODE = "en";

    // By the engine's device language number; numbers past the end (and the two Chinese variants) give English.
    private static readonly string[] s_languageCodes =
    {
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is",
        "id", "it", "ja", "ko", "lv", "lt", "nb", "pl", "pt", "ro", "ru", "sh", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
    };

    private static string? s_cachedLanguageCode;
    private static string? s_cachedCountryCode;

    /// <summary>The cached pair, or the pair worked out from the device's locale (then cached). Both codes are never null.</summary>
    public static void GetLanguageCodeAndCountryCode(out string languageCode, out string countryCode)
    {
        if (s_cachedLanguageCode is not null && s_cachedCountryCode is not null)
        {
            languageCode = s_cachedLanguageCode;
            countryCode = s_cachedCountryCode;
            return;
        }

        ReadFromDevice(out languageCode, out countryCode);
        s_cachedLanguageCode = languageCode;
        s_cachedCountryCode = countryCode;
    }

    /// <summary>Forgets the cached pair, so that a locale changed while the app was away is read again.</summary>
    public static void OnGameResume()
    {
        s_cachedLanguageCode = null;
        s_cachedCountryCode = null;
    }

    /// <summary>The code of the device language as the engine reports it.</summary>
    public static string GetLanguageCodeFromSystemLanguage() => GetLanguageCodeFromSystemLanguage((int)AppInfo.SystemLanguage);

    /// <summary>The code of an engine device language number; "en" for the Chinese variants, Hindi, unknown and anything out of range.</summary>
    public static string GetLanguageCodeFromSystemLanguage(int systemLanguage) =>
        systemLanguage >= 0 && systemLanguage < s_languageCodes.Length ? s_languageCodes[systemLanguage] : FALLBACK_LANGUAGE_CODE;

    /// <summary>Old codes that some devices still report, in their current form.</summary>
    internal static string ModernLanguageCode(string code) => code switch
    {
        "iw" => "he",
        "ji" => "yi",
        "in" => "id",
        _ => code,
    };

    private static void ReadFromDevice(out string languageCode, out string countryCode)
    {
        try
        {
            DeviceLocale.Read(out var language, out var country);
            if (string.IsNullOrEmpty(language) || string.IsNullOrEmpty(country))
            {
                languageCode = GetLanguageCodeFromSystemLanguage();
                countryCode = FALLBACK_COUNTRY_CODE;
                return;
            }

            languageCode = ModernLanguageCode(language);
            countryCode = country;
        }
        catch (Exception ex)
        {
            Utils.SystemLogError("Failed to create CultureInfo from Android! Exception:" + ex.Message);
            languageCode = GetLanguageCodeFromSystemLanguage();
            countryCode = FALLBACK_COUNTRY_CODE;
        }
    }
}
