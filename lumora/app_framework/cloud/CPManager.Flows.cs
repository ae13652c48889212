/*
 * Moves the current profile's progress between the device and the cloud, and readies the profile
 * after sign-in. UploadProgress fetches the server's save state, drops tracking entries the server
 * does not confirm, zips the progress and sends it; FinishUpload then records the result.
 * DownloadProgress restores from the last-save copy if there is one and otherwise fetches the
 * archive. A transfer has two steps: SendTransferOperation gets an address and a save date from
 * the cloud, then a routine moves the bytes to or from that address. The steps are chained by
 * callbacks, so the tracking table and the date travel as arguments until success stores them.
 */
using System.Collections;
using Engine;
using Engine.Net;
using Engine.Storage;
using Trov;
using Trov.CloudProgress;
using Trov.ZankCloud;

namespace KelmCore;

public sealed partial class CPManager
{
    public const string UPLOAD_ZIP_PATH = "/CPToUpload.zip";
    /// <summary>
    /// Starts with a slash because TryWriteDownload appends it to the data folder by plain
    /// concatenation; Path.Combine would take it as rooted and drop the folder.
    /// </summary>
    public const string DOWNLOADED_ZIP_PATH = "/CPDownloadedZip.zip";

    /// <summary>Saves the local progress to the current profile; <paramref name="onFinish"/> hears the real outcome once.</summary>
    public void UploadProgress(Action<bool> onFinish)
    {
        if (!KelmCloud.User.HasAccessToken())
        {
            ShowError("cloud_no_user", "No user found.");
            onFinish(false);
            return;
        }

        OnPreGameProgressSaveToCloudAction?.Invoke();

        // A game with nothing saved yet (a first sign-up) saves its empty world rather than failing.
        Directory.CreateDirectory(RootFolder(DataFolder.Path));
        WindowManager.Instance?.ShowClickBlocker(0f);
        // This one table instance goes through Reconcile, the zip step and FinishUpload, so the
        // entries dropped on the way are still gone when it is saved at the end.
        CPTrackingData.TryLoadData(out var table);
        GetCurrentProfileMetadataFromCloud(response =>
        {
            if (!response.IsResultOk())
            {
                WindowManager.Instance?.HideClickBlocker();
                onFinish(false);
                ShowError("cloud_no_metadata", "Failed to get profile metadata from server.");
                return;
            }

            // Must run before the zip is made: the table tells TryCreateZipFromData which files
            // the server already holds, and a stale entry would keep its file out of the archive.
            Reconcile(table, response.profileData.lastSaveState);
            if (!TryCreateZipFromData(table, out var zipPath, out var filesToSave, out var zipError))
            {
                WindowManager.Instance?.HideClickBlocker();
                ShowZipError(zipError);
                onFinish(false);
                return;
            }

            Log.Info("Start uploading routine...");
            // The click blocker stays up during the transfer; FinishUpload hides it for both
            // outcomes.
            Upload(zipPath, (date, isSuccess) => FinishUpload(zipPath, filesToSave, date, isSuccess, table, onFinish));
        });
    }

    /// <summary>
    /// Replaces the local progress by the current profile's save; <paramref name="onFinish"/> hears the outcome and
    /// whether the last-save copy served.
    /// </summary>
    public void DownloadProgress(Action<bool, bool> onFinish)
    {
        if (!KelmCloud.User.HasAccessToken())
        {
            onFinish(false, false);
            ShowError("cloud_no_user", "No user found.");
            return;
        }

        WindowManager.Instance?.ShowClickBlocker(0f);
        GetCurrentProfileMetadataFromCloud(response =>
        {
            WindowManager.Instance?.HideClickBlocker();
            if (!response.IsResultOk())
            {
                onFinish(false, false);
                ShowError("cloud_no_metadata", "Failed to get profile metadata from server.");
                return;
            }

            // A profile without a save is never restored: there is nothing to put in place of the local progress.
            if (!response.profileData.hasData)
            {
                onFinish(false, false);
                ShowError("cloud_no_data", "No data found.");
                return;
            }

            // Set before the copy is tried, because the extraction below is given this date. If
            // the later download fails, the metadata's date stays.
            LastSaveDate = response.profileData.lastSaveDate;
            var data = DataFolder.Path;
            if (TryLoadLastSaveCopy(data, out var copyPath))
            {
                Log.Info("Using cached local data...");
                // The zip is itself the last-save copy, so it is neither stored as a copy again
                // nor deleted, and a later restore can use it too.
                var restored = ExtractZipToData(data, copyPath, shouldSaveAsCopy: false, LastSaveDate, shouldDeleteZipOnFinish: false);
                if (!restored)
                {
                    ShowError("cloud_error_d1", "Failed. ErrorCode(D1)");
                }

                // A copy that fails to extract ends the flow with (false, true); no download is
                // started in its place.
                onFinish(restored, true);
                return;
            }

            // A new device has no saved world yet: its root folder is made so that it can take the save.
            Directory.CreateDirectory(RootFolder(data));
            // The metadata reply has already hidden the blocker, so the download needs it shown
            // again.
            WindowManager.Instance?.ShowClickBlocker(0f);
            Log.Info("Start downloading routine...");
            Download((date, bytes) =>
            {
                WindowManager.Instance?.HideClickBlocker();
                // The three steps run in order and stop at the first failure: no bytes, a failed
                // write and a failed extraction all end in the same D1 error, with the save date
                // left as the metadata gave it.
                if (bytes is not null && TryWriteDownload(data, bytes, out var zipPath) &&
                    ExtractZipToData(data, zipPath, shouldSaveAsCopy: true, date, shouldDeleteZipOnFinish: true))
                {
                    LastSaveDate = date;
                    LastSaveDateAsDateTimeOffset = ToLocal(date);
                    Log.Info("Download Finished!");
                    onFinish(true, false);
                    return;
                }

                onFinish(false, false);
                ShowError("cloud_error_d1", "Failed. ErrorCode(D1)");
            });
        });
    }

    /// <summary>Readies the account profile of a signed-in user; a profile without a save gets its first one.</summary>
    public void InitSignedUserForMorvane(Action<bool, bool> onFinish)
    {
        WindowManager.Instance?.ShowClickBlocker(0f);
        InitSignedUserForMorvaneImplement(response =>
        {
            WindowManager.Instance?.HideClickBlocker();
            // An OK reply can still leave the user without a profile. The id can be tested here
            // because the user data was taken before this callback ran.
            if (!response.IsResultOk() || !HasCurrentProfileID)
            {
                onFinish(false, false);
                ShowError("cloud_init_failed", "Failed to init morvane.");
                return;
            }

            if (!response.isAlreadyRegistered)
            {
                // The second argument tells the caller that the user was newly registered, even
                // when this first upload fails. UploadProgress shows its own blocker and errors.
                UploadProgress(isSuccess => onFinish(isSuccess, true));
                return;
            }

            onFinish(true, false);
        });
    }

    /// <summary>Sends the account system's init; an OK reply's user data is taken (it also sets the profile).</summary>
    public void InitSignedUserForMorvaneImplement(Action<ZankCloudUserMorvaneInitCloudResponse> onResponse)
    {
        if (KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0)
        {
            onResponse(new ZankCloudUserMorvaneInitCloudResponse(null));
            return;
        }

        cloud.SendOperationWhenPossible(MORVANE_INIT_OPERATION, new Dictionary<string, object?>(), text =>
        {
            var response = new ZankCloudUserMorvaneInitCloudResponse(text);
            if (response.IsResultOk())
            {
                // Has to come before onResponse, since InitSignedUserForMorvane reads the current
                // profile id in that callback.
                KelmCloud.User.SetUserDataFromCloudResponse(response);
            }

            response.Log(MORVANE_INIT_OPERATION);
            onResponse(response);
        });
    }

    /// <summary>Asks for an upload address for the archive and puts it there; the callback hears the new save date and the outcome once.</summary>
    public void Upload(string zipPath, Action<long, bool> onFinish)
    {
        byte[] bytes;
        string checksum;
        try
        {
            // The checksum and the request body come from this one array, so they match even if
            // the file changes before the transfer starts.
            bytes = File.ReadAllBytes(zipPath);
            checksum = Utils.CalculateSHA256(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager.Upload: the archive could not be read", ex);
            onFinish(0, false);
            return;
        }

        var data = new Dictionary<string, object?> { ["checksum"] = checksum };
        // Without a profile the key is left out of the request rather than sent empty.
        if (HasCurrentProfileID)
        {
            data["zank_profile"] = CurrentProfileID;
        }

        SendTransferOperation(SAVE_OPERATION, data, (url, date) =>
        {
            if (url is null)
            {
                onFinish(0, false);
                return;
            }

            KelmCloudManager.Instance!.StartRoutine(SendUploadRequest(url, bytes, date, onFinish));
        });
    }

    /// <summary>Asks for the address of the profile's save and gets it; the callback hears the save date and the bytes, or none.</summary>
    public void Download(Action<long, byte[]?> onFinish)
    {
        var data = new Dictionary<string, object?>();
        if (HasCurrentProfileID)
        {
            data["zank_profile"] = CurrentProfileID;
        }

        SendTransferOperation(LOAD_OPERATION, data, (url, date) =>
        {
            if (url is null)
            {
                onFinish(0, null);
                return;
            }

            KelmCloudManager.Instance!.StartRoutine(SendDownloadRequest(url, date, onFinish));
        });
    }

    /// <summary>
    /// Puts the bytes at the address and waits as a routine. The date comes from the reply that
    /// gave the address and is passed on unchanged once the transfer succeeds; a failure reports
    /// (0, false).
    /// </summary>
    public IEnumerator SendUploadRequest(string url, byte[] bytes, long date, Action<long, bool> onFinish)
    {
        Log.Info($"Start uploading bytes[{bytes.Length}]");
        var request = Http.PutAsync(url, bytes, ZIP_CONTENT_TYPE);
        yield return request;

        var response = request.Result;
        if (!response.IsSuccess)
        {
            // The address is a one-time secret: only its path is logged.
            Log.Error($"SendRequest: url[{Http.ForLog(url)}] error[{response.Error}]");
            onFinish(0, false);
            yield break;
        }

        onFinish(date, true);
    }

    /// <summary>
    /// Counterpart of SendUploadRequest: success hands over the date from the address reply with
    /// the received bytes, failure gives (0, null).
    /// </summary>
    public IEnumerator SendDownloadRequest(string url, long date, Action<long, byte[]?> onFinish)
    {
        Log.Info("Start downloading file...");
        var request = Http.GetAsync(url);
        yield return request;

        var response = request.Result;
        if (!response.IsSuccess)
        {
            Log.Error($"SendRequest: url[{Http.ForLog(url)}] error[{response.Error}]");
            onFinish(0, null);
            yield break;
        }

        onFinish(date, response.Bytes);
    }

    /// <summary>Every entry of the local table that the server does not hold with the same hash goes, so its file is sent again.</summary>
    internal static void Reconcile(CPTrackingData table, IReadOnlyDictionary<string, string> serverState)
    {
        // The keys are copied first because the loop removes entries. With a=h1 and b=h2 in the
        // table and a=h1 and b=h9 on the server, a stays and b goes; a path known only to the
        // server changes nothing.
        foreach (var path in table.lastSaveFilesState.Keys.ToList())
        {
            if (!serverState.TryGetValue(path, out var hash) || hash != table.lastSaveFilesState[path])
            {
                table.lastSaveFilesState.Remove(path);
            }
        }
    }

    private static void ShowError(string key, string english) => TrovUtils.ShowErrorMessageIfNoMessageActive(CPUtils.Localized(key, english));

    private static void ShowZipError(ZipErrorType error)
    {
        switch (error)
        {
            case ZipErrorType.IOException:
                ShowError("cloud_error_u1b", "Failed. ErrorCode(U1B)");
                break;
            case ZipErrorType.FiledToSerialize:
                Log.Error("Filed to serialize filePaths.");
                ShowError("cloud_error_u1a", "Failed. ErrorCode(U1A)");
                break;
            case ZipErrorType.NoData:
                ShowError("cloud_no_data", "No data found.");
                break;
            // A value without a case is only logged, so the player sees no message, but
            // UploadProgress still reports false to its caller.
            default:
                Log.Error($"No case found for zipErrorType[{error}]");
                break;
        }
    }

    /// <summary>
    /// Replaces an archive left by an earlier download. The path is set before the write, so the
    /// caller gets it even when the result is false.
    /// </summary>
    private static bool TryWriteDownload(string data, byte[] bytes, out string zipPath)
    {
        zipPath = data + DOWNLOADED_ZIP_PATH;
        try
        {
            File.WriteAllBytes(zipPath, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager: the downloaded archive could not be written", ex);
            return false;
        }
    }

    // "lumora/save" and "lumora/load": the address (never logged) and the save date, or no address.
    private static void SendTransferOperation(string op, Dictionary<string, object?> data, Action<string?, long> onAnswer)
    {
        // Without a cloud manager or a host nothing is sent, and the callback runs before this
        // method returns. A null address is the one failure sign that Upload and Download check.
        if (KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0)
        {
            onAnswer(null, 0);
            return;
        }

        cloud.SendOperation(op, data, text =>
        {
            var response = new KelmCloud.Response(text);
            response.Log(op);
            if (!response.IsResultOk())
            {
                onAnswer(null, 0);
                return;
            }

            if (response.jwtData.GetValueOrDefault("url") is not string url || url.Length == 0)
            {
                Log.Error("No url field found!");
                onAnswer(null, 0);
                return;
            }

            // A missing date, or one that is not a long, does not fail the transfer: it becomes 0,
            // which ToLocal turns into null, meaning unknown.
            onAnswer(url, response.jwtData.GetValueOrDefault("lastSaveDate") is long date ? date : 0);
        });
    }

    private void FinishUpload(string zipPath, Dictionary<string, string> filesToSave, long date, bool isSuccess, CPTrackingData table, Action<bool> onFinish)
    {
        WindowManager.Instance?.HideClickBlocker();
        var data = DataFolder.Path;

        // The last-save copy is what the server holds: refreshed only after it took this save.
        if (isSuccess && TryCreateZipFromData(new CPTrackingData(), out var completePath, out _, out _))
        {
            SaveLastSaveCopy(data, completePath, date);
        }

        // The archive is removed after a failed transfer too. If it cannot be deleted, the flow
        // ends with U1C before the dates and the table are touched.
        try
        {
            File.Delete(zipPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception("CPManager: the upload archive could not be deleted", ex);
            onFinish(false);
            ShowError("cloud_error_u1c", "Failed. ErrorCode(U1C)");
            return;
        }

        if (!isSuccess)
        {
            onFinish(false);
            ShowError("cloud_error_u2", "Failed. ErrorCode(U2)");
            return;
        }

        // Reached only when the transfer and the deletion both succeeded. Listeners hear of the
        // new date before the table is saved and before onFinish runs.
        LastSaveDate = date;
        LastSaveDateAsDateTimeOffset = ToLocal(date);
        OnLastSaveDateChangedAction?.Invoke();
        Log.Info("Upload Finished!");
        foreach (var (path, hash) in filesToSave)
        {
            // The entry marked with FILE_PATHS_ENTRY in place of a hash is not tracked. The others
            // are stored under their path relative to the data folder, the form in which Reconcile
            // looks them up in the server's state.
            if (hash != CPUtils.FILE_PATHS_ENTRY)
            {
                table.lastSaveFilesState[CPUtils.ExtractRelativePath(data, path)] = hash;
            }
        }

        // Saved only now, so an upload that failed earlier leaves the stored table as it was and
        // its files are picked again next time.
        table.Save();
        onFinish(true);
    }
}
