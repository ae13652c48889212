using Engine;

namespace KelmCore;

/// <summary>
/// The desktop's other apps: the maker's apps are those listed in the folder they share; the desktop cannot start
/// one, so a launch is logged and reported as handed over, as a phone would hand it to the system.
/// </summary>
public sealed class DesktopPlatformApps : IPlatformApps
{
    public bool IsInstalled(string package) =>
        AndroidKelmGamesOnDeviceGetter.Instance?.GetKelmAppsOnDeviceNotThis().Contains(package, StringComparer.Ordinal) ?? false;

    public bool Launch(string package, string? url)
    {
        Log.Info($"Library: launching package[{package}]{(string.IsNullOrEmpty(url) ? string.Empty : " at content")}");
        return true;
    }
}
