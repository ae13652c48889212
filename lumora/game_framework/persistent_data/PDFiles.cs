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

    /// <summary>The file's whole text; false, quietly, when it does not exist.</summary>
    public static bool TryRead(string folder, string key, out string text, bool allowSubFolders = false)
    {
        text = string.Empty;
        var path = PDPaths.TryGetFullPath(folder, key, allowSubFolders);
        return path is not null && File.Exists(path) && AtomicFile.TryReadAllText(path, out text);
    }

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
    /// The names of the files directly in the folder, sorted by ordinal, leaving out temporary files of writes cut short;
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
                .Where(name => !name.EndsWith(TEMPORARY_FILE_EXTENSION, StringComparison.Ordinal)).ToList();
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
