namespace KelmCore;

/// <summary>
/// The entry points into the maker's native library of the other mobile platform. Callers use them without asking for
/// the platform; here every call logs that the platform is not that one (unless suppressed) and gives the empty result
/// callers rely on: no country code makes localization take "US", no installed game makes the library offer the store.
/// </summary>
public static class IOSKelmAPI
{
    public const string NOT_IOS_ERROR = "Current platform is not IOS!";

    /// <summary>When set, the calls stay silent.</summary>
    public static bool SuppressPlatformError { get; set; }

    /// <summary>False here: the native library is not on this platform. <paramref name="info"/> describes the call and is not logged.</summary>
    public static bool CheckCall(string info)
    {
        if (!SuppressPlatformError)
        {
            Utils.SystemLogError(NOT_IOS_ERROR);
        }

        return false;
    }

    public static string GetCountryCode()
    {
        CheckCall(nameof(GetCountryCode));
        return string.Empty;
    }

    public static string GetCultureInfo()
    {
        CheckCall(nameof(GetCultureInfo));
        return string.Empty;
    }

    public static string GetIdentifierForVendor()
    {
        CheckCall(nameof(GetIdentifierForVendor));
        return string.Empty;
    }

    public static string GetAppGroupSharedFolder()
    {
        CheckCall(nameof(GetAppGroupSharedFolder));
        return string.Empty;
    }

    public static string GetKeychainString(string key)
    {
        CheckCall($"{nameof(GetKeychainString)} key[{key}]");
        return string.Empty;
    }

    public static bool SetKeychainString(string key, string value)
    {
        CheckCall($"{nameof(SetKeychainString)} key[{key}]");
        return false;
    }

    public static bool RemoveKeychain(string key)
    {
        CheckCall($"{nameof(RemoveKeychain)} key[{key}]");
        return false;
    }

    public static bool IsGameInstalled(string urlScheme)
    {
        CheckCall($"{nameof(IsGameInstalled)} urlScheme[{urlScheme}]");
        return false;
    }

    public static void OpenUrl(string url) => CheckCall(nameof(OpenUrl));

    public static void OpenGameWithInfo(string urlScheme, string storeLink) => CheckCall($"{nameof(OpenGameWithInfo)} urlScheme[{urlScheme}]");

    public static void RateApp(string fallbackRateUrl) => CheckCall(nameof(RateApp));

    public static void ContactUs() => CheckCall(nameof(ContactUs));

    public static void OnGameResume() => CheckCall(nameof(OnGameResume));
}
