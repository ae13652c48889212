using Engine;

namespace KelmCore;

/// <summary>
/// The other mobile platform's apps, reached through the maker's native bridge: an app is known by its address scheme,
/// asked about with the native installed test and opened by its address. Off that platform the bridge answers "not
/// installed" and opens nothing, and says so in the log.
/// </summary>
public sealed class IOSPlatformApps : IPlatformApps
{
    // From this system version on, an app may ask about only the schemes it declared, at most 50.
    private const int DECLARED_SCHEMES_ONLY_MAJOR_VERSION = 15;

    public bool KnowsAppsByUrlScheme => true;

    public bool IsInstalled(string urlScheme)
    {
        if (IOSKelmAPI.IsGameInstalled(urlScheme))
        {
            return true;
        }

        if (Utils.GetIOSVersion().Major >= DECLARED_SCHEMES_ONLY_MAJOR_VERSION && !GameInstalledUtils.IsUrlSchemeUnder50(urlScheme))
        {
            Log.Info($"IsInstalled: the system may not answer for urlScheme[{urlScheme}]; taken as not installed");
        }

        return false;
    }

    public bool Launch(string urlScheme, string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            NativeAppstore.OpenAppWithUrlScheme(urlScheme + "://", string.Empty);
        }
        else
        {
            IOSKelmAPI.OpenUrl(url);
        }

        // Handed to the system there; off that platform nothing opened, and the caller must not hear otherwise.
        return Utils.IsIOS;
    }
}
