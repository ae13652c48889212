using System.Diagnostics.CodeAnalysis;
using Engine.Net;

namespace KelmCore;

public static partial class Utils
{
    public const string GOOGLE_PLAY_PACKAGE = "com.android.vending";
    public const string AMAZON_STORE_PACKAGE = "com.amazon.venezia";
    public const string APP_GALLERY_PACKAGE = "com.huawei.appmarket";

    private const string GOOGLE_PLAY_APP_LINK = "market://details?id=";
    private const string AMAZON_APP_LINK = "amzn://apps/android?p=";
    private const string APP_GALLERY_APP_LINK = "appmarket://details?id=";

    // Each store app's own scheme, allowed only on a link bound to that store's app; every other address must be https.
    private static readonly Dictionary<string, string> s_storeAppSchemes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["market"] = GOOGLE_PLAY_PACKAGE,
        ["amzn"] = AMAZON_STORE_PACKAGE,
        ["appmarket"] = APP_GALLERY_PACKAGE,
    };

    private static IExternalUrlOpener s_externalUrlOpener = new DesktopExternalUrlOpener();

    /// <summary>What opens store pages and web addresses; setting null puts the system's browser back.</summary>
    [AllowNull]
    public static IExternalUrlOpener ExternalUrlOpener
    {
        get => s_externalUrlOpener;
        set => s_externalUrlOpener = value ?? new DesktopExternalUrlOpener();
    }

    /// <summary>
    /// The store app's link of <paramref name="game"/>, a web page to fall back on and the store app's package, for the
    /// store the build is made for. Identifiers the catalogue lacks are logged and left empty; the catalogue's values are
    /// escaped, so they can only ever be the id in the link.
    /// </summary>
    public static void GetAndroidStoreUrl(LibraryGame? game, out string url, out string urlFallback, out string package)
    {
        var settings = SettingsManager.Instance?.MainSettings;
        var hosts = settings?.storeWebHosts ?? new StoreWebHosts();
        var store = settings?.androidStore ?? GameSettings.AndroidStoreType.GooglePlay;
        var entry = store switch
        {
            GameSettings.AndroidStoreType.AmazonAppStore => game?.platforms?.amazon,
            GameSettings.AndroidStoreType.HUAWEIAppGallery => game?.platforms?.appGallery,
            _ => game?.platforms?.googlePlay,
        };
        var rawBundleId = entry?.bundleId ?? string.Empty;
        var rawStoreId = entry?.storeId ?? string.Empty;
        var bundleId = Uri.EscapeDataString(rawBundleId);
        var pageOfItsOwn = string.IsNullOrWhiteSpace(entry?.storeUrl) ? null : entry.storeUrl;
        var gameId = game?.id ?? 0;
        if (store == GameSettings.AndroidStoreType.HUAWEIAppGallery)
        {
            if (rawBundleId.Length == 0 && rawStoreId.Length == 0)
            {
                SystemLogError($"bundleId and storeId are null or empty for gameId[{gameId}]");
            }

            url = APP_GALLERY_APP_LINK + bundleId;
            urlFallback = $"https://{hosts.appGallery}/marketshare/app/C{Uri.EscapeDataString(rawStoreId)}";
            package = APP_GALLERY_PACKAGE;
            return;
        }

        if (rawBundleId.Length == 0)
        {
            SystemLogError($"bundleId is null or empty for gameId[{gameId}]");
        }

        if (store == GameSettings.AndroidStoreType.AmazonAppStore)
        {
            url = AMAZON_APP_LINK + bundleId;
            urlFallback = pageOfItsOwn ?? $"https://{hosts.amazon}/gp/mas/dl/android?p={bundleId}";
            package = AMAZON_STORE_PACKAGE;
            return;
        }

        url = GOOGLE_PLAY_APP_LINK + bundleId;
        urlFallback = pageOfItsOwn ?? $"https://{hosts.googlePlay}/store/apps/details?id={bundleId}";
        package = GOOGLE_PLAY_PACKAGE;
    }

    /// <summary>
    /// Opens <paramref name="url"/> in the app with <paramref name="package"/>; when that fails, opens
    /// <paramref name="fallbackUrl"/> in any app that takes it, or calls <paramref name="fallbackAction"/> when there is
    /// no fallback address. Only https addresses, and a store's own scheme bound to that store's app, are opened; any
    /// other address is refused and logged. True when something opened.
    /// </summary>
    public static bool OpenSpecialUrlAndroid(string? url, string? package, string? fallbackUrl = "", Action? fallbackAction = null)
    {
        if (string.IsNullOrEmpty(url) && string.IsNullOrEmpty(fallbackUrl))
        {
            SystemLogError("url and fallbackUrl are null or empty!");
            return false;
        }

        // An empty url with a fallback goes on: its opening fails and the fallback is used.
        if (!string.IsNullOrEmpty(url) && TryOpenExternalUrl(url, package ?? string.Empty))
        {
            return true;
        }

        if (string.IsNullOrEmpty(fallbackUrl))
        {
            fallbackAction?.Invoke();
            return false;
        }

        if (TryOpenExternalUrl(fallbackUrl, string.Empty))
        {
            return true;
        }

        SystemLogError($"OpenSpecialUrlAndroid: fallbackUrl[{Http.ForLog(fallbackUrl)}] could not be opened either");
        return false;
    }

    /// <summary>Whether <paramref name="url"/> may leave the game bound to <paramref name="package"/> (empty: to any app).</summary>
    public static bool IsAllowedExternalUrl(string? url, string package)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)) ||
            !Uri.TryCreate(url, UriKind.Absolute, out var address))
        {
            return false;
        }

        if (address.Scheme == Uri.UriSchemeHttps)
        {
            return address.Host.Length > 0 && address.UserInfo.Length == 0;
        }

        return s_storeAppSchemes.TryGetValue(address.Scheme, out var storePackage) && storePackage == package;
    }

    private static bool TryOpenExternalUrl(string url, string package)
    {
        if (!IsAllowedExternalUrl(url, package))
        {
            SystemLogError($"OpenSpecialUrlAndroid: refused url[{Http.ForLog(url)}] package[{package}]: only https and the store's own app links open");
            return false;
        }

        try
        {
            return ExternalUrlOpener.TryOpen(url, package);
        }
        catch (Exception ex)
        {
            SystemLogException($"OpenSpecialUrlAndroid: Failed! url[{Http.ForLog(url)}]", ex);
            return false;
        }
    }
}
