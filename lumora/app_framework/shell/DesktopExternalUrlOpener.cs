using System.ComponentModel;
using System.Diagnostics;
using Engine;

namespace KelmCore;

/// <summary>
/// Opens addresses in the system's browser. No store app lives on a desktop, so an address bound to one fails and the
/// caller's fallback runs. The browser is started directly with the address as its one argument: no shell reads it.
/// A headless run has nobody to look at a browser and opens nothing.
/// </summary>
public sealed class DesktopExternalUrlOpener : IExternalUrlOpener
{
    private readonly string _launcher;

    public DesktopExternalUrlOpener()
        : this(BrowserLauncher())
    {
    }

    /// <summary>An opener that starts <paramref name="launcher"/> with the address (tests give one that is missing).</summary>
    internal DesktopExternalUrlOpener(string launcher) => _launcher = launcher;

    public bool TryOpen(string url, string package)
    {
        if (!string.IsNullOrEmpty(package))
        {
            Log.Info($"DesktopExternalUrlOpener: no app[{package}] on this machine");
            return false;
        }

        if (GameEngine.HasCurrent && GameEngine.Current.Options.Headless)
        {
            Log.Info($"DesktopExternalUrlOpener: headless run, url[{Engine.Net.Http.ForLog(url)}] not opened");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(_launcher) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception ex)
        {
            // A machine without the system's opener is no fault of the game: one line says so.
            Log.Warning($"DesktopExternalUrlOpener: no browser opener [{_launcher}] on this machine ({ex.Message}); url[{Engine.Net.Http.ForLog(url)}] not opened");
            return false;
        }
        catch (Exception ex)
        {
            Log.Exception($"DesktopExternalUrlOpener: Failed! url[{Engine.Net.Http.ForLog(url)}]", ex);
            return false;
        }
    }

    private static string BrowserLauncher() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
