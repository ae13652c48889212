namespace KelmCore;

/// <summary>The device's other apps as the library needs them: whether one is installed, and starting it.</summary>
public interface IPlatformApps
{
    bool IsInstalled(string package);

    /// <summary>Starts the app (at <paramref name="url"/> when given); false when the device could not.</summary>
    bool Launch(string package, string? url);
}
