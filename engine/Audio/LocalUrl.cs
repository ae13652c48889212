namespace Engine.Audio;

/// <summary>Turns a local path or "file://" URL into a full local path; every other scheme is refused.</summary>
internal static class LocalUrl
{
    private const string FILE_SCHEME = "file://";

    /// <summary>
    /// True with the full path for a rooted path or a "file:///" URL (no host).
    /// False for relative paths, remote hosts and any other scheme, so outside input cannot reach the network.
    /// </summary>
    public static bool TryGetLocalPath(string? pathOrUrl, out string path)
    {
        path = string.Empty;
        if (string.IsNullOrWhiteSpace(pathOrUrl))
        {
            return false;
        }

        if (pathOrUrl.StartsWith(FILE_SCHEME, StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(pathOrUrl, UriKind.Absolute, out var uri) || !uri.IsFile || uri.Host.Length > 0)
            {
                return false;
            }

            path = Path.GetFullPath(uri.LocalPath);
            return true;
        }

        // A colon before the first slash starts a scheme ("http:"), except a drive letter ("c:").
        var colon = pathOrUrl.IndexOf(':');
        var slash = pathOrUrl.IndexOfAny(['/', '\\']);
        var hasScheme = colon > 1 && (slash < 0 || colon < slash);
        if (hasScheme || !Path.IsPathRooted(pathOrUrl))
        {
            return false;
        }

        try
        {
            path = Path.GetFullPath(pathOrUrl);
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>The URL without its query and fragment, for log lines (queries may carry access tokens).</summary>
    public static string ForLog(string? url)
    {
        if (url is null)
        {
            return "null";
        }

        var cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut];
    }
}
