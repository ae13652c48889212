using System.Collections;
using System.IO.Compression;
using Engine;
using Engine.Net;
using Engine.Storage;
using Trov;
using Trov.CloudProgress;

namespace KelmCore;

/// <summary>
/// The cloud save of the player's whole local progress, for the current profile of the player's account: the upload
/// (only the files that changed since the server last acknowledged them), the download that replaces the local progress,
/// the first save of a newly registered user, and the local backup the home screen makes once. Flows run on the main
/// thread as routines of the cloud manager, hide the click blocker before their callback and call back exactly once.
/// </summary>
public sealed partial class CPManager
{
    public const string PROGRESS_FOLDER_NAME = "PersistantData";
    public const string BACKUP_FOLDER_NAME = "Backup";
    public const string BACKUP_FILE_NAME = "LocalProgressBackup.zip";
    public const string CURRENT_PROFILE_KEY = "ZankCurrentProfile";
    public const string PROFILE_METADATA_OPERATION = "lumora/morvane/profile-metadata";
    public const string SAVE_OPERATION = "lumora/save";
    public const string LOAD_OPERATION = "lumora/load";
    public const string MORVANE_INIT_OPERATION = "lumora/morvane/init";
    public const string ZIP_CONTENT_TYPE = "application/zip";

    // The current profile and its save date belong to the run, as after a relaunch.
    private static readonly RunLocal<CPManager> s_instance = new(static () => new CPManager());

    private CPManager()
    {
        CurrentProfileID = Preferences.GetString(CURRENT_PROFILE_KEY, string.Empty);
        KelmCloud.User.OnSyncAction += OnUserSync;
        if (GameEngine.HasCurrent)
        {
            EngineLifecycleListener.OnGamePauseAction += InvalidateLastSaveData;
        }
    }

    public static CPManager Instance => s_instance.Value;

    /// <summary>Raised after a successful upload.</summary>
    public static event Action? OnLastSaveDateChangedAction;

    /// <summary>Raised when an upload starts, before anything is read, so that systems write their state to files.</summary>
    public static event Action? OnPreGameProgressSaveToCloudAction;

    /// <summary>Raised at the end of a restore, so that systems holding progress in memory load it again.</summary>
    public static event Action? OnGameProgressLoadedFromCloudAction;

    /// <summary>The account profile whose save is used; "" when none.</summary>
    public string CurrentProfileID { get; private set; }

    /// <summary>The server's date of the profile's last save, Unix milliseconds; 0 when unknown.</summary>
    public long LastSaveDate { get; private set; }

    public bool HasCurrentProfileID => CurrentProfileID.Length > 0;

    /// <summary>The date of the last cloud save in local time, when known.</summary>
    public DateTimeOffset? LastSaveDateAsDateTimeOffset { get; private set; }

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

    public void SetCurrentProfileID(string profileId)
    {
        // Every client state names the profile again: the preference is written only when it changes.
        if (CurrentProfileID == (profileId ?? string.Empty) && Preferences.HasKey(CURRENT_PROFILE_KEY))
        {
            return;
        }

        CurrentProfileID = profileId ?? string.Empty;
        Preferences.SetString(CURRENT_PROFILE_KEY, CurrentProfileID);
        Preferences.Save();
    }

    /// <summary>Forgets the cached date-time, so the home menu asks the server again; the save date itself stays.</summary>
    public void InvalidateLastSaveData() => LastSaveDateAsDateTimeOffset = null;

    /// <summary>The profiles of the user data: the first one wins; none clears the current profile.</summary>
    public void SetCurrentProfileData(List<UserDataResponse.ProfileData>? profiles)
    {
        if (profiles is null)
        {
            Log.Error("profileDatas is null!");
            return;
        }

        LastSaveDateAsDateTimeOffset = null;
        if (profiles.Count == 0)
        {
            SetCurrentProfileID(string.Empty);
            LastSaveDate = 0;
            return;
        }

        var first = profiles[0];
        LastSaveDate = first.lastSaveDate;
        SetCurrentProfileID(first.id);
        LastSaveDateAsDateTimeOffset = ToLocal(first.lastSaveDate);
    }

    /// <summary>Asks the server for the current profile's save state; the manager itself does not change.</summary>
    public void GetCurrentProfileMetadataFromCloud(Action<CPProfileMetadataCloudResponse> onResponse)
    {
        if (KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0)
        {
            onResponse(CPProfileMetadataCloudResponse.NoCloud());
            return;
        }

        cloud.SendOperationWhenPossible(PROFILE_METADATA_OPERATION, new Dictionary<string, object?> { ["zank_profile"] = CurrentProfileID }, text =>
        {
            var response = new CPProfileMetadataCloudResponse(text);
            response.Log(PROFILE_METADATA_OPERATION);
            onResponse(response);
        });
    }

    /// <summary>Sets the last save date and tells the listeners.</summary>
    internal void SetLastSaveDate(DateTimeOffset? date)
    {
        LastSaveDateAsDateTimeOffset = date;
        OnLastSaveDateChangedAction?.Invoke();
    }

    private static DateTimeOffset? ToLocal(long unixMs) =>
        unixMs <= 0 ? null : DateTimeOffset.FromUnixTimeMilliseconds(unixMs).ToLocalTime();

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

    private void OnUserSync(SyncType syncType)
    {
        if (syncType is SyncType.Login or SyncType.Signup or SyncType.Signout)
        {
            InvalidateLastSaveData();
        }
    }
}
