namespace KelmCore;

/// <summary>The device's other apps as the library needs them: whether one is installed, and starting it.</summary>
public interface IPlatformApps
{
    /// <summary>
    /// Whether the device knows apps by their address scheme (the catalogue's <c>platforms.ios.urlScheme</c>) rather
    /// than by their store package; the key handed to <see cref="IsInstalled"/> and <see cref="Launch"/> follows it.
    /// </summary>
    bool KnowsAppsByUrlScheme => false;

    bool IsInstalled(string package);

    /// <summary>As <see cref="IsInstalled(string)"/>, for the catalogue's game <paramref name="gameId"/>.</summary>
    bool IsInstalled(string package, int gameId) => IsInstalled(package);

    /// <summary>Starts the app (at <paramref name="url"/> when given); false when the device could not.</summary>
    bool Launch(string package, string? url);

    /// <summary>This device's apps: the other mobile platform's native bridge there, the desktop's everywhere else.</summary>
    static IPlatformApps ForThisDevice() => Utils.IsIOS ? new IOSPlatformApps() : new DesktopPlatformApps();
}
