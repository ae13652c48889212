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

    private readonly Version _systemVersion;
    private readonly Func<IReadOnlySet<int>> _cloudInstalledGames;

    /// <summary>The system's version and the cloud's list of the player's games are the device's unless given.</summary>
    public IOSPlatformApps(Version? systemVersion = null, Func<IReadOnlySet<int>>? cloudInstalledGames = null)
    {
        _systemVersion = systemVersion ?? Utils.GetIOSVersion();
        _cloudInstalledGames = cloudInstalledGames ?? (static () => KelmCloud.User.InstalledGames);
    }

    public bool KnowsAppsByUrlScheme => true;

    public bool IsInstalled(string urlScheme) => IsInstalled(urlScheme, 0);

    public bool IsInstalled(string urlScheme, int gameId)
    {
        if (IOSKelmAPI.IsGameInstalled(urlScheme))
        {
            return true;
        }

        // Where the system will not say, the cloud's record of the games on the player's devices stands in.
        return _systemVersion.Major >= DECLARED_SCHEMES_ONLY_MAJOR_VERSION
            && !GameInstalledUtils.IsUrlSchemeUnder50(urlScheme)
            && _cloudInstalledGames().Contains(gameId);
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
