namespace KelmCore;

/// <summary>
/// The one rule for names of files shared between the maker's apps: a single name of ASCII letters, digits, "_", "-" and
/// ".", not made of dots alone, resolved inside the shared folder it names a file of. The names come from other apps'
/// files and from the cloud, so nothing else may become a path.
/// </summary>
internal static class SharedFileNames
{
    public const int MAX_NAME_LENGTH = 255;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MAX_NAME_LENGTH)
        {
            return false;
        }

        var onlyDots = true;
        foreach (var c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.'))
            {
                return false;
            }

            onlyDots &= c == '.';
        }

        return !onlyDots;
    }

    /// <summary>The full path of <paramref name="name"/> in <paramref name="folder"/>; false for a refused name or a path that would leave the folder.</summary>
    public static bool TryResolve(string folder, string? name, out string path)
    {
        path = string.Empty;
        if (!IsValid(name) || string.IsNullOrEmpty(folder))
        {
            return false;
        }

        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            var full = Path.GetFullPath(Path.Combine(root, name!));
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full.Length == root.Length + 1)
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
