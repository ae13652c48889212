namespace Engine.Storage;

/// <summary>
/// The app's persistent data folder: <see cref="EngineOptions.DataFolder"/> ("--data-dir" or the game's variable) when
/// set, otherwise "Company/Product" of the game's identity under the user's local application data. Created on first use.
/// </summary>
public static class DataFolder
{
    /// <summary>The running engine's data folder, as a full path.</summary>
    public static string Path => Ensure(Resolve(GameEngine.Current.Options));

    /// <summary>The data folder these options point at, without creating it.</summary>
    public static string Resolve(EngineOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.DataFolder))
        {
            return System.IO.Path.GetFullPath(options.DataFolder);
        }

        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(userData))
        {
            // Happens on accounts without a home folder; keep the data beside the program rather than nowhere.
            userData = System.IO.Path.Combine(AppContext.BaseDirectory, "data");
            Log.Warning($"DataFolder: no user data folder on this system; using path[{userData}]");
        }

        return System.IO.Path.GetFullPath(System.IO.Path.Combine(userData, options.App.Company, options.App.Product));
    }

    /// <summary>
    /// The full path of <paramref name="relative"/> inside the data folder; null, logged, for a path that is rooted,
    /// steps up with "..", or would otherwise leave the folder.
    /// </summary>
    public static string? Combine(string relative) => Combine(Path, relative);

    internal static string? Combine(string root, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || relative.Contains('\0'))
        {
            Log.Error($"Combine: refused empty or invalid path[{relative}] in the data folder");
            return null;
        }

        var rooted = System.IO.Path.IsPathRooted(relative) || relative[0] is '/' or '\\' || relative.Contains(':');
        var stepsUp = relative.Split('/', '\\').Any(segment => segment == "..");
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, relative));
        var inside = full.StartsWith(System.IO.Path.TrimEndingDirectorySeparator(root) + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (rooted || stepsUp || !inside)
        {
            Log.Error($"Combine: refused path[{relative}] outside the data folder");
            return null;
        }

        if (LinkOutOf(root, full) is { } link)
        {
            Log.Error($"Combine: refused path[{relative}]: path[{link}] is a link that leads out of the data folder");
            return null;
        }

        return full;
    }

    /// <summary>The first folder or file on the way from <paramref name="root"/> to <paramref name="full"/> that is a link leading outside the root; null when none is.</summary>
    private static string? LinkOutOf(string root, string full)
    {
        var prefix = System.IO.Path.TrimEndingDirectorySeparator(root) + System.IO.Path.DirectorySeparatorChar;
        var current = System.IO.Path.TrimEndingDirectorySeparator(root);
        foreach (var segment in full[prefix.Length..].Split(System.IO.Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = System.IO.Path.Combine(current, segment);
            try
            {
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (!info.Exists)
                {
                    return null;
                }

                if (info.LinkTarget is null)
                {
                    continue;
                }

                var target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
                if (target is null || !(target + System.IO.Path.DirectorySeparatorChar).StartsWith(prefix, StringComparison.Ordinal))
                {
                    return current;
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return current;
            }
        }

        return null;
    }

    private static string Ensure(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Writes into it will fail and log on their own; the path is still the right answer.
            Log.Exception($"DataFolder: Failed! path[{path}]", ex);
        }

        return path;
    }
}
