namespace KelmCore;

/// <summary>
/// The store of downloaded views: each view file the catalogue names is kept in a folder of the data folder, so a
/// saved catalogue shows its views before any reply; a cache of another version is cleared at start.
/// </summary>
public static class AddressablesUtils
{
    /// <summary>The wait for a load when a caller passes less than 0.1 s.</summary>
    public const float ASYNC_OPERATIONS_TIMEOUT = 3.0f;

    public const string VIEW_CACHE_FOLDER = "KelmCoreAddressables_Views";

    /// <summary>The folder of the downloaded views; "" without a data folder.</summary>
    public static string GetViewCacheFolder() =>
        FileManager.Instance?.GetFolderPath() is { Length: > 0 } root ? Path.Combine(root, VIEW_CACHE_FOLDER) : string.Empty;

    /// <summary>Where the downloaded view <paramref name="name"/> is kept; "" for a name that is no plain word.</summary>
    public static string GetCachedViewPath(string name)
    {
        var folder = GetViewCacheFolder();
        return folder.Length == 0 || !IsViewName(name) ? string.Empty : Path.Combine(folder, name + ".json");
    }

    /// <summary>A view's name: letters, digits and "_" only, so it never leaves the cache folder.</summary>
    public static bool IsViewName(string name) => name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>Deletes every downloaded view; false (logged) when the folder could not be removed.</summary>
    public static bool ClearViewCache()
    {
        var folder = GetViewCacheFolder();
        if (folder.Length == 0 || !Directory.Exists(folder))
        {
            return true;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Utils.SystemLogError($"Addressables ClearDependencyCacheAsync: [{ex.Message}]");
            return false;
        }
    }

    /// <summary>A time-out below 0.1 s means the default one.</summary>
    public static float GetTimeout(float timeout) => timeout < 0.1f ? ASYNC_OPERATIONS_TIMEOUT : timeout;
}
