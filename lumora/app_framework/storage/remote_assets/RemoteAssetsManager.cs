/*
 * Turns an address into a local name and tracks it through a waiting queue, a table of unfinished
 * requests and a set of succeeded names. A download call enters the request in the first two and
 * starts the queue routine if none runs. That routine takes a slot per request and calls
 * DownloadAsset, which finishes through FinishWithSuccess or FinishWithFailure; these free the
 * slot and run the callback. RequestTexture and RequestAudioClip only wait, so the download call
 * must come first. RemoteAssetsGCManager removes a name from the succeeded set when it deletes the
 * file.
 */
using System.Collections;
using System.Text;
using Engine;
using KelmCore.RemoteAssetsGC;

namespace KelmCore;

/// <summary>
/// Downloads remote textures and sounds once into local files of the data folder, named after the address, and
/// answers later requests from those files. Requests wait in one queue; at most <see cref="MAX_PARALLEL_DOWNLOADS"/>
/// downloads run at a time. An asset counts as present only once its file is on disk. Main thread only.
/// </summary>
public sealed class RemoteAssetsManager : AppService<RemoteAssetsManager>
{
    public const int MAX_PARALLEL_DOWNLOADS = 10;
    public const string TEXTURE_PREFIX = "RT_";
    public const string AUDIO_CLIP_PREFIX = "RA_";

    /// <summary>
    /// Requests not yet started, taken from index 0; a started request leaves this list but stays
    /// in the table below until it finishes.
    /// </summary>
    private readonly List<AssetDownloadRequest> _assetDownloadRequestsQueue = new();
    /// <summary>
    /// Unfinished requests by local name, entered when queued and not when started, so it covers
    /// waiting ones too.
    /// </summary>
    private readonly Dictionary<string, AssetDownloadRequest> _assetDownloadsInProgress = new(StringComparer.Ordinal);
    /// <summary>
    /// Names that finished with a file since creation or the last discard; a file left by an
    /// earlier run is not listed until it is requested again.
    /// </summary>
    private readonly HashSet<string> _assetNamesSucceeded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _cachedAssetNames = new(StringComparer.Ordinal);
    /// <summary>
    /// True while the queue routine runs, so that a new request joins the running loop instead of
    /// starting a second one.
    /// </summary>
    private bool _isDownloadRequestsInQueueInProgress;
    private int _currentParallelDownloadsCount;

    public enum ResultType
    {
        Success = 0,
        Failure = 1,
        AlreadyInProgress = 2,
    }

    /// <summary>While false the queue starts no download.</summary>
    public static bool AllowDownloads { get; set; } = true;

    /// <summary>Downloads started and not yet finished.</summary>
    public int CurrentParallelDownloadsCount => _currentParallelDownloadsCount;

    /// <summary>
    /// The local name of an address: the type's prefix and the MD5 of the address's UTF-8 bytes. Pure-ASCII addresses
    /// get the same name as an ASCII digest would give; remembered per address, so the first type asked fixes it.
    /// </summary>
    public string GetAssetNameForUrl(AssetDownloadRequest.Type type, string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Utils.SystemLogError("url is null or empty!");
            return string.Empty;
        }

        if (_cachedAssetNames.TryGetValue(url, out var cached))
        {
            return cached;
        }

        var prefix = string.Empty;
        switch (type)
        {
            case AssetDownloadRequest.Type.Texture:
                prefix = TEXTURE_PREFIX;
                break;
            case AssetDownloadRequest.Type.AudioClip:
                prefix = AUDIO_CLIP_PREFIX;
                break;
            // An unsupported type is only logged; the name is then the bare hash without a prefix,
            // and it is cached like the others.
            default:
                Utils.SystemLogError($"No case found for type[{type}]");
                break;
        }

        var name = prefix + Utils.CalculateMD5Hash(Encoding.UTF8.GetBytes(url));
        _cachedAssetNames[url] = name;
        return name;
    }

    public string GetTextureNameForUrl(string? url) => GetAssetNameForUrl(AssetDownloadRequest.Type.Texture, url);

    public string GetAudioClipNameForUrl(string? url) => GetAssetNameForUrl(AssetDownloadRequest.Type.AudioClip, url);

    public string DownloadTextureIfNeeded(string? url, Action<ResultType>? onFinish = null, bool isSharedAsset = false) =>
        DownloadAssetIfNeeded(AssetDownloadRequest.Type.Texture, url, onFinish, isSharedAsset);

    public string DownloadAudioClipIfNeeded(string? url, Action<ResultType>? onFinish = null) =>
        DownloadAssetIfNeeded(AssetDownloadRequest.Type.AudioClip, url, onFinish, false);

    /// <summary>Waits for the texture's download (without starting one) and calls <paramref name="assign"/> with its local name, or <paramref name="onFailure"/>.</summary>
    public string RequestTexture(string? url, Action<string> assign, Action? onFailure = null) =>
        RequestAsset(AssetDownloadRequest.Type.Texture, url, assign, onFailure);

    public string RequestAudioClip(string? url, Action<string> assign, Action? onFailure = null) =>
        RequestAsset(AssetDownloadRequest.Type.AudioClip, url, assign, onFailure);

    /// <summary>Moves the asset's request to the front of the queue when it still waits there.</summary>
    public void PutOnTopOfTheDownloadRequestsQueueIfInQueue(string assetName)
    {
        var index = _assetDownloadRequestsQueue.FindIndex(r => r.assetName == assetName);
        // Covers both -1, not waiting, and 0, already first. Otherwise the order of the rest is
        // kept: moving C in [A, B, C] gives [C, A, B].
        if (index <= 0)
        {
            return;
        }

        var request = _assetDownloadRequestsQueue[index];
        _assetDownloadRequestsQueue.RemoveAt(index);
        _assetDownloadRequestsQueue.Insert(0, request);
    }

    public bool TryGetAssetDownloadRequestnProgress(string assetName, out AssetDownloadRequest? request) =>
        _assetDownloadsInProgress.TryGetValue(assetName, out request);

    /// <summary>Forgets that the asset is present, after its file was deleted.</summary>
    public void RemoveAssetNameFromSuccededCollection(string assetName) => _assetNamesSucceeded.Remove(assetName);

    /// <summary>Stops the queue, the downloads and the waiters and forgets every request; no callback of theirs runs.</summary>
    public void StopAndDiscardAllDownloads()
    {
        // The routines stop first. The flag and the counter must then be reset by hand, since a
        // stopped queue routine never reaches its last line and stopped downloads never give back
        // their slots. Files already on disk stay, so a later download call can find them again.
        StopAllRoutines();
        _assetDownloadRequestsQueue.Clear();
        _assetDownloadsInProgress.Clear();
        _assetNamesSucceeded.Clear();
        _isDownloadRequestsInQueueInProgress = false;
        _currentParallelDownloadsCount = 0;
    }

    /// <summary>
    /// The table of needed names is read from its file here, when the service is created.
    /// </summary>
    protected override void OnServiceCreate() => RemoteAssetsGCManager.LoadData();

    /// <summary>
    /// Returns the local name at once, before the file need exist; the result arrives through the
    /// callback.
    /// </summary>
    private string DownloadAssetIfNeeded(AssetDownloadRequest.Type type, string? url, Action<ResultType>? onFinish, bool isSharedAsset)
    {
        if (string.IsNullOrEmpty(url))
        {
            Utils.SystemLogError("url is null or empty!");
            return string.Empty;
        }

        var name = GetAssetNameForUrl(type, url);
        DownloadAssetIfNeededInternal(type, name, url, onFinish, isSharedAsset);
        return name;
    }

    private void DownloadAssetIfNeededInternal(AssetDownloadRequest.Type type, string name, string url, Action<ResultType>? onFinish, bool isSharedAsset)
    {
        // A second call for a name that is waiting or loading ends here and gets no later result.
        // A name that has already finished is queued again, and DownloadAsset then looks for its
        // file.
        if (_assetDownloadsInProgress.ContainsKey(name))
        {
            // The first request's callback reports the result.
            Invoke(onFinish, ResultType.AlreadyInProgress);
            return;
        }

        var request = new AssetDownloadRequest
        {
            type = type,
            assetName = name,
            url = url,
            onFinishAction = onFinish,
            isSharedAsset = isSharedAsset,
        };
        // Table and queue are filled together and before the routine starts, so that the loop
        // finds the request and RequestAsset can wait for it.
        _assetDownloadsInProgress[name] = request;
        _assetDownloadRequestsQueue.Add(request);
        if (!_isDownloadRequestsInQueueInProgress)
        {
            StartRoutine(DownloadRequestsInQueue());
        }
    }

    private IEnumerator DownloadRequestsInQueue()
    {
        if (_isDownloadRequestsInQueueInProgress)
        {
            Utils.SystemLogError("Called while in progress");
            yield break;
        }

        _isDownloadRequestsInQueueInProgress = true;
        while (_assetDownloadRequestsQueue.Count > 0)
        {
            // Checked again each frame, so a change of AllowDownloads or a freed slot takes effect
            // without a restart. With 12 requests that all need fetching, ten start in one pass
            // and two wait for slots.
            if (!AllowDownloads || _currentParallelDownloadsCount >= MAX_PARALLEL_DOWNLOADS)
            {
                yield return null;
                continue;
            }

            var request = _assetDownloadRequestsQueue[0];
            _assetDownloadRequestsQueue.RemoveAt(0);
            // The slot is taken before the call because DownloadAsset may finish at once when the
            // file exists: the count then goes from 3 to 4 and back to 3. Counting afterwards
            // would leave a slot taken for good.
            _currentParallelDownloadsCount++;
            DownloadAsset(request);
        }

        _isDownloadRequestsInQueueInProgress = false;
    }

    /// <summary>
    /// Looks for the local file first and starts a download only when it is missing. Each branch
    /// must end in one of the finish methods, now or through the download's callbacks, or the slot
    /// stays taken and waiters keep waiting.
    /// </summary>
    private void DownloadAsset(AssetDownloadRequest request)
    {
        var files = FileManager.Instance;
        switch (request.type)
        {
            case AssetDownloadRequest.Type.Texture:
                if (files is not null && TextureFileExists(files, request))
                {
                    FinishWithSuccess(request);
                    return;
                }

                // A reported save goes through FinishWhenFilePresent, not straight to success, so
                // that the disk decides.
                StartRoutine(Utils.DownloadTextureAndSave(
                    request.assetName, request.url, _ => FinishWhenFilePresent(request), () => FinishWithFailure(request), request.isSharedAsset));
                return;
            case AssetDownloadRequest.Type.AudioClip:
                // Shared sounds are refused before any file check, and the request still finishes
                // as a failure to free its slot.
                if (request.isSharedAsset)
                {
                    Log.Error("No support for shared AudioClips!", this);
                    FinishWithFailure(request);
                    return;
                }

                if (files is not null && files.AudioClipExists(request.assetName))
                {
                    FinishWithSuccess(request);
                    return;
                }

                StartRoutine(Utils.DownloadAudioClipAndSave(
                    request.assetName, request.url, _ => FinishWhenFilePresent(request), () => FinishWithFailure(request)));
                return;
            default:
                Utils.SystemLogError($"No case found for request.type[{request.type}]");
                FinishWithFailure(request);
                return;
        }
    }

    /// <summary>
    /// Shared and ordinary textures are looked up by different calls, so the check must follow the
    /// same flag that the download was given.
    /// </summary>
    private static bool TextureFileExists(FileManager files, AssetDownloadRequest request) => request.isSharedAsset
        ? files.SharedTextureExists(request.assetName)
        : files.TextureExists(request.assetName, false, false);

    /// <summary>A reported save counts only when the file is really there.</summary>
    private void FinishWhenFilePresent(AssetDownloadRequest request)
    {
        var files = FileManager.Instance;
        var present = files is not null && (request.type == AssetDownloadRequest.Type.Texture
            ? TextureFileExists(files, request)
            : files.AudioClipExists(request.assetName));
        if (present)
        {
            FinishWithSuccess(request);
            return;
        }

        Utils.SystemLogError($"The downloaded asset has no file! assetName[{request.assetName}]");
        FinishWithFailure(request);
    }

    /// <summary>
    /// The state is settled before the callback runs: the slot is free, the name is in the
    /// succeeded set and the request has left the table. A callback can therefore request the same
    /// address again without getting AlreadyInProgress.
    /// </summary>
    private void FinishWithSuccess(AssetDownloadRequest request)
    {
        // The floor of 0 keeps the count from turning negative, which would let more than the
        // maximum run.
        _currentParallelDownloadsCount = Math.Max(0, _currentParallelDownloadsCount - 1);
        _assetNamesSucceeded.Add(request.assetName);
        request.isDone = true;
        request.isSuccess = true;
        Forget(request);
        Invoke(request.onFinishAction, ResultType.Success);
    }

    /// <summary>
    /// Leaves the succeeded set alone and removes the request from the table, so a later call for
    /// the same address makes a new attempt.
    /// </summary>
    private void FinishWithFailure(AssetDownloadRequest request)
    {
        _currentParallelDownloadsCount = Math.Max(0, _currentParallelDownloadsCount - 1);
        request.isDone = true;
        request.isSuccess = false;
        Forget(request);
        Invoke(request.onFinishAction, ResultType.Failure);
    }

    private void Forget(AssetDownloadRequest request)
    {
        // Compares the request itself and not just its name, so that an older request finishing
        // late cannot remove a newer one stored under the same name.
        if (_assetDownloadsInProgress.TryGetValue(request.assetName, out var current) && current == request)
        {
            _assetDownloadsInProgress.Remove(request.assetName);
        }
    }

    private string RequestAsset(AssetDownloadRequest.Type type, string? url, Action<string> assign, Action? onFailure)
    {
        if (string.IsNullOrEmpty(url))
        {
            Utils.SystemLogError("url is null or empty!");
            onFailure?.Invoke();
            return string.Empty;
        }

        var name = GetAssetNameForUrl(type, url);
        StartRoutine(WaitForAsset(name, assign, onFailure));
        return name;
    }

    /// <summary>
    /// Runs one of the two callbacks once the request is done. A name neither in the table nor in
    /// the succeeded set fails without waiting, even if its file is on disk.
    /// </summary>
    private IEnumerator WaitForAsset(string name, Action<string> assign, Action? onFailure)
    {
        if (_assetDownloadsInProgress.TryGetValue(name, out var request))
        {
            // The loop holds the request object because Forget takes it out of the table on
            // finishing; isDone is still readable here.
            while (!request.isDone)
            {
                yield return null;
            }
        }

        if (_assetNamesSucceeded.Contains(name))
        {
            assign(name);
        }
        else
        {
            onFailure?.Invoke();
        }
    }

    /// <summary>
    /// Runs a download callback, if there is one, and logs what it throws. DownloadAsset can get
    /// here from inside the queue loop, where an escaping exception would leave the in-progress
    /// flag set.
    /// </summary>
    private void Invoke(Action<ResultType>? callback, ResultType result)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback(result);
        }
        catch (Exception ex)
        {
            // A caller's failure must not stop the queue.
            Log.Exception(ex, this);
        }
    }
}
