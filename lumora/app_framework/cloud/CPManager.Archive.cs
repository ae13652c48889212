using System.IO.Compression;
using Engine;
using Engine.Storage;
using Newtonsoft.Json;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.CloudProgress;
using Trov.PersistentData;

namespace KelmCore;

public sealed partial class CPManager
{
    public const string CP_FILES_PATH = CPUtils.FILE_PATHS_ENTRY;
    public const string CP_LAST_SAVE_COPY_FOLDER = "CloudProgressLastSaveZipCopy";
    public const string CP_LAST_SAVE_ZIP_FILE = "CloudProgressLastSaveZipCopy/LastSave.zip";
    public const string CP_LAST_SAVE_CACHE_TIMESTAMP_FILE = "CloudProgressLastSaveZipCopy/lastSaveTimestamp.txt";
    public const string PNG_EXTENSION = CPUtils.PNG_EXTENSION;
    public const string STAGING_FOLDER = "/ForCloudPrgressZip";
    public const string RESTORE_STAGING_FOLDER = "/ForCloudProgressRestore";
    public const string MAKER_EXCLUDED_RESTORE_LIST_KEY = "AvatarSpineDataMakerExcludedRestoreList";

    /// <summary>At most this many entries and bytes unpacked are taken from an archive being restored.</summary>
    public const int MAX_RESTORE_ENTRIES = 20_000;
    public const long MAX_RESTORE_BYTES = 256L * 1024 * 1024;

    /// <summary>Why an archive could not be built.</summary>
    public enum ZipErrorType
    {
        None = 0,
        NoData = 1,
        FiledToSerialize = 2,
        IOException = 3,
    }

    /// <summary>The saved world's folder: "/PersistantData/", or the shared-play one while shared play is on.</summary>
    public static string RootFolder(string dataFolder) => dataFolder + PersistentDataManager.Const_GetRootFolder();

    /// <summary>
    /// Builds an archive of the files that changed against <paramref name="table"/> (every file for an empty one) and
    /// the path list naming every file of the progress. <paramref name="filesToSave"/> maps each archived file's
    /// absolute path to its content hash; a file that could not be copied is not in it.
    /// </summary>
    public bool TryCreateZipFromData(CPTrackingData table, out string zipPath, out Dictionary<string, string> filesToSave, out ZipErrorType zipErrorType,
        string? overrideRelativeZipPath = null)
    {
        zipPath = string.Empty;
        filesToSave = new(StringComparer.Ordinal);
        zipErrorType = ZipErrorType.None;
        var data = DataFolder.Path;
        if (!Directory.Exists(RootFolder(data)))
        {
            zipErrorType = ZipErrorType.NoData;
            return false;
        }

        var files = GetFiles(RootFolder(data));
        CPAvatarDataHelper.TryAddAvatarsData(data, files);
        files.AddRange(CPExtraFilesToSaveList.GetExtraPaths(data));
        filesToSave = GetFilesToSave(table, data, files);

        string json;
        try
        {
            json = JsonConvert.SerializeObject(files.Select(path => CPUtils.ExtractRelativePath(data, path)).ToList(), Formatting.None);
        }
        catch (JsonException ex)
        {
            Log.Exception("CPManager: the path list could not be written", ex);
            zipErrorType = ZipErrorType.FiledToSerialize;
            return false;
        }

        try
        {
            var listPath = data + "/" + CP_FILES_PATH;
            File.WriteAllText(listPath, json);
            filesToSave[listPath] = CP_FILES_PATH;
            zipPath = CreateZipFile(data, filesToSave, overrideRelativeZipPath);
            File.Delete(listPath);
            CPAvatarDataHelper.DeleteCPAvatarData(data);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager: the archive could not be written", ex);
            zipErrorType = ZipErrorType.IOException;
            return false;
        }
    }

    /// <summary>Every file under <paramref name="folder"/>, "/" between folders, pictures left out, in a stable order.</summary>
    public static List<string> GetFiles(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => path.Replace('\\', '/'))
                .Where(path => !path.EndsWith(PNG_EXTENSION, StringComparison.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager.GetFiles", ex);
            return new();
        }
    }

    /// <summary>The files whose content hash differs from the table's (or that it lacks), by absolute path to hash.</summary>
    public static Dictionary<string, string> GetFilesToSave(CPTrackingData table, string dataFolder, IEnumerable<string> files)
    {
        var changed = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in files)
        {
            var relative = CPUtils.ExtractRelativePath(dataFolder, path);
            var hash = CPUtils.ContentHash(CPProcessFileZipHelper.GetContentForMD5Creation(dataFolder, relative));
            if (!table.lastSaveFilesState.TryGetValue(relative, out var known) || known != hash)
            {
                changed[path] = hash;
            }
        }

        return changed;
    }

    /// <summary>
    /// Stages the files (device-bound ones as plain JSON) and zips them at their paths relative to the data folder. A
    /// file that could not be staged leaves <paramref name="filesToSave"/>, so its hash is never recorded as sent.
    /// </summary>
    public static string CreateZipFile(string dataFolder, Dictionary<string, string> filesToSave, string? overrideRelativeZipPath = null)
    {
        var staging = dataFolder + STAGING_FOLDER;
        DeleteFolder(staging);
        Directory.CreateDirectory(staging);
        foreach (var path in filesToSave.Keys.ToList())
        {
            var destination = staging + "/" + CPUtils.ExtractRelativePath(dataFolder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            if (!CPProcessFileZipHelper.CopyFileToFolderForZip(dataFolder, path, destination))
            {
                filesToSave.Remove(path);
            }
        }

        var zipPath = dataFolder + (overrideRelativeZipPath ?? UPLOAD_ZIP_PATH);
        File.Delete(zipPath);
        Directory.CreateDirectory(Path.GetDirectoryName(zipPath)!);
        using (var zip = ZipFile.Open(zipPath, ZipArchiveMode.Create))
        {
            foreach (var file in GetFiles(staging))
            {
                zip.CreateEntryFromFile(file, CPUtils.ExtractRelativePath(staging, file), CompressionLevel.Optimal);
            }
        }

        DeleteFolder(staging);
        return zipPath;
    }

    /// <summary>
    /// Replaces the local progress by the archive's content. The whole archive is first taken into a staging folder,
    /// its entries checked (count, size, names the save holds, nothing outside); only then is the local progress cleared
    /// and the staged files moved in. False, with the local progress untouched, when the archive is refused.
    /// </summary>
    public bool ExtractZipToData(string dataFolder, string zipPath, bool shouldSaveAsCopy, long lastSaveDate, bool shouldDeleteZipOnFinish)
    {
        var staging = dataFolder + RESTORE_STAGING_FOLDER;
        if (!TryStage(zipPath, staging, out var staged))
        {
            DeleteFolder(staging);
            if (shouldDeleteZipOnFinish)
            {
                TryDelete(zipPath);
            }

            return false;
        }

        var root = RootFolder(dataFolder);
        foreach (var path in Directory.Exists(root) ? GetFiles(root) : [])
        {
            TryDelete(path);
        }

        // The skills keep a record in memory: it goes with the files, so the restored ones are read next.
        Skiv.SkivUtils.ClearCache();
        CPExtraFilesToSaveList.DeleteExistingExtraFiles(dataFolder);
        AvatarSpineDataManager.DeleteAllData();
        LevelAvatarData.DeleteAllData();
        CPAvatarDataHelper.DeleteCPAvatarData(dataFolder);
        Preferences.DeleteKey(MAKER_EXCLUDED_RESTORE_LIST_KEY);

        foreach (var relative in staged)
        {
            try
            {
                var target = dataFolder + "/" + relative;
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Move(staging + "/" + relative, target, overwrite: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"CPManager.ExtractZipToData: entry[{relative}] could not be put in place: {ex.Message}");
            }
        }

        DeleteFolder(staging);
        CPProcessFileZipHelper.ProcessFilesPostZipExtract(dataFolder);
        if (shouldSaveAsCopy)
        {
            SaveLastSaveCopy(dataFolder, zipPath, lastSaveDate);
        }

        if (shouldDeleteZipOnFinish)
        {
            TryDelete(zipPath);
        }

        CPAvatarDataHelper.ApplyAvatarsData(dataFolder);
        Preferences.Save();
        OnGameProgressLoadedFromCloudAction?.Invoke();
        return true;
    }

    public static void SaveLastSaveCopy(string dataFolder, string zipPath, long lastSaveDate)
    {
        try
        {
            Directory.CreateDirectory(dataFolder + "/" + CP_LAST_SAVE_COPY_FOLDER);
            File.Copy(zipPath, dataFolder + "/" + CP_LAST_SAVE_ZIP_FILE, overwrite: true);
            File.WriteAllText(dataFolder + "/" + CP_LAST_SAVE_CACHE_TIMESTAMP_FILE, lastSaveDate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager.SaveLastSaveCopy", ex);
        }
    }

    /// <summary>The last-save copy's path, when its date is exactly the server's date of the profile's last save.</summary>
    public bool TryLoadLastSaveCopy(string dataFolder, out string zipPath)
    {
        zipPath = dataFolder + "/" + CP_LAST_SAVE_ZIP_FILE;
        try
        {
            var stamp = dataFolder + "/" + CP_LAST_SAVE_CACHE_TIMESTAMP_FILE;
            return File.Exists(stamp) && File.ReadAllText(stamp) == LastSaveDate.ToString(System.Globalization.CultureInfo.InvariantCulture) && File.Exists(zipPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager.TryLoadLastSaveCopy", ex);
            return false;
        }
    }

    // The whole archive into the staging folder, every entry checked; false (logged) at the first refusal.
    private static bool TryStage(string zipPath, string staging, out List<string> staged)
    {
        staged = new();
        DeleteFolder(staging);
        try
        {
            Directory.CreateDirectory(staging);
            var stagingRoot = Path.GetFullPath(staging) + Path.DirectorySeparatorChar;
            using var zip = ZipFile.OpenRead(zipPath);
            if (zip.Entries.Count > MAX_RESTORE_ENTRIES)
            {
                Log.Error($"CPManager.ExtractZipToData: refused an archive of entries[{zip.Entries.Count}]");
                return false;
            }

            var budget = MAX_RESTORE_BYTES;
            foreach (var entry in zip.Entries)
            {
                var name = entry.FullName;
                if (name == CP_FILES_PATH)
                {
                    continue;
                }

                var target = Path.GetFullPath(Path.Combine(staging, name));
                if (!CPUtils.IsSaveEntryName(name) || !target.StartsWith(stagingRoot, StringComparison.Ordinal))
                {
                    Log.Error("CPManager.ExtractZipToData: refused an archive with an entry the save does not hold");
                    return false;
                }

                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                using (var source = entry.Open())
                using (var output = File.Create(target))
                {
                    var buffer = new byte[81920];
                    int read;
                    while ((read = source.Read(buffer, 0, buffer.Length)) > 0)
                    {
                        budget -= read;
                        if (budget < 0)
                        {
                            Log.Error("CPManager.ExtractZipToData: refused an archive larger unpacked than the save may be");
                            return false;
                        }

                        output.Write(buffer, 0, read);
                    }
                }

                staged.Add(name);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"CPManager.ExtractZipToData: the archive could not be read: {ex.GetType().Name}");
            return false;
        }
    }

    private static void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CPManager: folder[{Path.GetFileName(folder)}] stays: {ex.Message}");
        }
    }
}
