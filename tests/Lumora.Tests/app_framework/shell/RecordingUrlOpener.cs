using KelmCore;

namespace Lumora.Tests.app_framework.shell;

/// <summary>Records what would leave the game. Like a desktop, it has no store app unless the test installs one; the browser takes any address.</summary>
internal sealed class RecordingUrlOpener : IExternalUrlOpener
{
    public HashSet<string> InstalledApps { get; } = new();

    public List<(string Url, string Package)> Opened { get; } = new();

    public bool TryOpen(string url, string package)
    {
        if (package.Length > 0 && !InstalledApps.Contains(package))
        {
            return false;
        }

        Opened.Add((url, package));
        return true;
    }
}
