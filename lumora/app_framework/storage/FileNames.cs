namespace KelmCore;

/// <summary>
/// Turns a file name of the game ("photos/room1/a") into a full path under one root folder, and refuses any name that
/// could reach elsewhere: empty or blank names, rooted names, "." and ".." segments, empty segments, backslashes, colons
/// (drive letters, schemes) and control characters. The full path must then still lie inside the root.
/// </summary>
internal static class FileNames
{
    /// <summary>Whether <paramref name="path"/>, made full, lies below <paramref name="root"/> (the root itself does not count).</summary>
    public static bool IsInside(string root, string? path)
    {
        if (string.IsNullOrEmpty(root) || string.IsNullOrEmpty(path) || path.Any(char.IsControl))
        {
            return false;
        }

        try
        {
            var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
            return Path.GetFullPath(path).StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    public static bool TryResolve(string root, string? name, string extension, out string path)
    {
        path = string.Empty;
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrEmpty(root) || name[0] == '/' || Path.IsPathRooted(name))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c is '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
            {
                return false;
            }
        }

        try
        {
            var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
            var full = Path.GetFullPath(Path.Combine(fullRoot, name + extension));
            if (!full.StartsWith(fullRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                return false;
            }

            path = full;
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
