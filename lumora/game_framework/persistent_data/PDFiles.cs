using Engine;
using Engine.Storage;

namespace Trov.PersistentData;

/// <summary>
/// Text files of the saved-data stores under the data folder. Every name passes <see cref="PDPaths"/> first; writes are
/// atomic. Nothing throws: a refused name or a failed read, write or delete is logged and answered with false.
/// </summary>
internal static class PDFiles
{
    private const string TEMPORARY_FILE_EXTENSION = ".tmp";

    /// <summary>
    /// A saved-data file above this is kept aside unread: a scene's save at the level's caps stays far below it, and
    /// reading costs several times a file's size in memory.
    /// </summary>
    public const long MAX_FILE_BYTES = 16L * 1024 * 1024;

    /// <summary>The file's whole text; false, quietly, when it does not exist, and false when it is over <paramref name="maxBytes"/> (kept aside, logged).</summary>
    public static bool TryRead(string folder, string key, out string text, bool allowSubFolders = false, long maxBytes = MAX_FILE_BYTES)
    {
        text = string.Empty;
        var path = PDPaths.TryGetFullPath(folder, key, allowSubFolders);
        return path is not null && File.Exists(path) && !DamagedFiles.KeepAsideIfOversized(path, maxBytes, "a saved-data file") && AtomicFile.TryReadAllText(path, out text);
    }

    /// <summary>
    /// Reads and parses a saved record. False, quietly, when the file does not exist; false when it cannot be read (the
    /// file is then held, see <see cref="DamagedFiles"/>); a file that reads but gives no record is kept aside first.
    /// </summary>
    public static bool TryReadRecord<T>(string folder, string key, Func<string, T?> parse, out T? record, bool allowSubFolders = false, long maxBytes = MAX_FILE_BYTES)
        where T : class
    {
        record = null;
        if (!TryRead(folder, key, out var text, allowSubFolders, maxBytes))
        {
            return false;
        }

        record = text.Length > 0 ? parse(text) : null;
        if (record is null)
        {
            KeepAside(folder, key, KindOf(text), "does not hold a readable record", allowSubFolders);
        }

        return record is not null;
    }

    /// <summary>
    /// Keeps a file that read but cannot be trusted aside under a unique name (<see cref="DamagedFiles"/>), so that the
    /// next write starts a fresh file without losing the old one.
    /// </summary>
    public static void KeepAside(string folder, string key, string kind, string reason, bool allowSubFolders = false)
    {
        if (PDPaths.TryGetFullPath(folder, key, allowSubFolders) is { } path && File.Exists(path))
        {
            DamagedFiles.KeepAside(path, kind, reason);
        }
    }

    /// <summary>The kind of damage of a text that was read but did not load: zero bytes or not a record.</summary>
    public static string KindOf(string text) => text.Length == 0 ? DamagedFiles.KIND_EMPTY : DamagedFiles.KIND_CORRUPT;

    public static bool Write(string folder, string key, string text, bool allowSubFolders = false)
    {
        var path = PDPaths.TryGetFullPath(folder, key, allowSubFolders);
        return path is not null && AtomicFile.WriteAllText(path, text);
    }

    /// <summary>True when a file was deleted; a missing file is logged only when asked.</summary>
    public static bool Delete(string folder, string key, bool logErrorIfNotExist, bool allowSubFolders = false)
    {
        var path = PDPaths.TryGetFullPath(folder, key, allowSubFolders);
        if (path is null)
        {
            return false;
        }

        if (DamagedFiles.IsHeld(path))
        {
            Log.Error($"DeleteTextFile: refused path[{path}]: it could not be read in this run and is kept untouched");
            return false;
        }

        if (!File.Exists(path))
        {
            if (logErrorIfNotExist)
            {
                Log.Error($"DeleteTextFile: fileName {folder}{key} doesn't exists!");
            }

            return false;
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"DeleteTextFile: Failed! path[{path}]", ex);
            return false;
        }
    }

    /// <summary>The full path of a folder under the data folder, or null, logged, when refused.</summary>
    public static string? FolderPath(string folder)
    {
        var trimmed = folder.Trim('/');
        if (!PDPaths.IsValidKey(trimmed, allowSubFolders: true))
        {
            Log.Error($"PDPaths: refused folder[{folder}]");
            return null;
        }

        return DataFolder.Combine(trimmed);
    }

    public static void EnsureFolder(string folder)
    {
        var path = FolderPath(folder);
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"EnsureFolder: Failed! path[{path}]", ex);
        }
    }

    /// <summary>Deletes the folder with everything in it when it exists; false, logged under <paramref name="owner"/>, when that fails.</summary>
    public static bool DeleteFolder(string folder, string owner)
    {
        var path = FolderPath(folder);
        if (path is null)
        {
            return false;
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{owner}: DeleteAllData: [{ex}]");
            return false;
        }
    }

    /// <summary>
    /// The names of the files directly in the folder, sorted by ordinal, leaving out temporary files of writes cut short
    /// and kept-aside copies of damaged files;
    /// empty when the folder does not exist or cannot be listed (logged under <paramref name="owner"/>).
    /// </summary>
    public static List<string> ListFileNames(string folder, string owner)
    {
        var path = FolderPath(folder);
        if (path is null || !Directory.Exists(path))
        {
            return new List<string>();
        }

        try
        {
            var names = Directory.GetFiles(path).Select(Path.GetFileName).OfType<string>()
                .Where(name => !name.EndsWith(TEMPORARY_FILE_EXTENSION, StringComparison.Ordinal) && !DamagedFiles.IsKeptAsideName(name)).ToList();
            names.Sort(StringComparer.Ordinal);
            return names;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(owner, ex);
            return new List<string>();
        }
    }
}
