using System.IO.Compression;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The cloud save's side that the home screen needs: the local backup of the player's progress, made once, and the
/// current profile with its last save date. There are no cloud profiles yet, so no profile is current and the save
/// data the cloud is asked for never arrives as OK.
/// </summary>
public sealed class CPManager
{
    public const string PROGRESS_FOLDER_NAME = "PersistantData";
    public const string BACKUP_FOLDER_NAME = "Backup";
    public const string BACKUP_FILE_NAME = "LocalProgressBackup.zip";

    // The last save date belongs to the run, as after a relaunch.
    private static readonly RunLocal<CPManager> s_instance = new(static () => new CPManager());
    private DateTimeOffset? _lastSaveDate;

    public static CPManager Instance => s_instance.Value;

    /// <summary>Raised when the last cloud save date changes.</summary>
    public static event Action? OnLastSaveDateChangedAction;

    public bool HasCurrentProfileID => false;

    /// <summary>The date of the last cloud save, when known.</summary>
    public DateTimeOffset? LastSaveDateAsDateTimeOffset => _lastSaveDate;

    public static string BackupPath => Path.Combine(DataFolder.Path, BACKUP_FOLDER_NAME, BACKUP_FILE_NAME);

    /// <summary>
    /// Zips the saved progress into the backup unless a backup exists; without progress yet there is nothing to keep. The
    /// zip is written aside and moved into place, so a backup is never half written. False when none exists afterwards.
    /// </summary>
    public bool EnsureBackup()
    {
        var backup = BackupPath;
        if (File.Exists(backup))
        {
            return true;
        }

        var progress = Path.Combine(DataFolder.Path, PROGRESS_FOLDER_NAME);
        if (!Directory.Exists(progress))
        {
            return false;
        }

        var partial = backup + ".partial";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(backup)!);
            File.Delete(partial);
            ZipFile.CreateFromDirectory(progress, partial, CompressionLevel.Optimal, includeBaseDirectory: false);
            File.Move(partial, backup);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CPManager.EnsureBackup: the backup could not be made: {ex.Message}");
            TryDelete(partial);
            return false;
        }
    }

    /// <summary>Asks the cloud for the current profile's save data; without cloud profiles the answer is not OK.</summary>
    public void GetCurrentProfileMetadataFromCloud(Action<KelmCloud.Response> onResponse) =>
        onResponse(KelmCloud.Response.GetFailureResponse(true));

    /// <summary>Sets the last cloud save date and tells the listeners.</summary>
    internal void SetLastSaveDate(DateTimeOffset? date)
    {
        _lastSaveDate = date;
        OnLastSaveDateChangedAction?.Invoke();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CPManager: {path} stays: {ex.Message}");
        }
    }
}
