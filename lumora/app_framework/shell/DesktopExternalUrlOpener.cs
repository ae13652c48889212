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
            var start = new ProcessStartInfo(BrowserLauncher()) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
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
