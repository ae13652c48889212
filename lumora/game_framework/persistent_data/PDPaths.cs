using Engine;
using Engine.Storage;

namespace Trov.PersistentData;

/// <summary>
/// The one way a saved-data key becomes a file path: letters, digits, "_", "-" and "." only ("/" only where a store asks for
/// sub-folders), no "." or ".." segment, and the full path must stay under the data folder. Anything else is logged and refused.
/// </summary>
public static class PDPaths
{
    /// <summary>True when <paramref name="key"/> may name a file; "/" is allowed only with <paramref name="allowSubFolders"/>.</summary>
    public static bool IsValidKey(string? key, bool allowSubFolders)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        foreach (var c in key)
        {
            var allowed = char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' || (allowSubFolders && c == '/');
            if (!allowed)
            {
                return false;
            }
        }

        return key.Split('/').All(segment => segment.Length > 0 && segment is not "." and not "..");
    }

    /// <summary>The full path of <paramref name="key"/> in <paramref name="folder"/> under the data folder, or null, logged, when refused.</summary>
    public static string? TryGetFullPath(string folder, string? key, bool allowSubFolders = false)
    {
        if (!IsValidKey(key, allowSubFolders) || !IsValidKey(folder.Trim('/'), allowSubFolders: true))
        {
            Log.Error($"PDPaths: refused key[{key}] folder[{folder}]");
            return null;
        }

        return DataFolder.Combine(folder.Trim('/') + "/" + key);
    }
}
