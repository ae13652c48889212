using System.Collections;
using Engine;
using KelmCore.RemoteAssetsGC;

namespace KelmCore;

/// <summary>Preparing a feature's cloud view ahead of showing it, its sounds, and its analytics events.</summary>
public abstract partial class AddressablesFeatureBase
{
    public const string FAILED_TO_INSTANTIATE = "Failed_to_instantiate_from_addressables";
    public const string USE_LOCAL_AUDIO = "USE_LOCAL";

    /// <summary>How long a preparing without a time-out may wait for the catalogue and its views.</summary>
    public const float NO_TIMEOUT_SECONDS = 1000f;

    /// <summary>The click blocker shows only when a preparing lasts longer than this.</summary>
    public const float CLICK_BLOCKER_DELAY = 0.3f;

    private PreparedView _activeHandle;

    /// <summary>
    /// Where the last preparing stands: valid once it started, done once the catalogue and its views stopped changing
    /// (or it timed out, not done), with a result when the feature's cloud view lies verified in the cache.
    /// </summary>
    public readonly record struct PreparedView(bool IsValid, bool IsDone, bool HasResult);

    public PreparedView ActiveHandle => _activeHandle;

    /// <summary>
    /// Makes the feature's cloud view ready to show: once the catalogue request and its view downloads are over (or the
    /// time-out passed), the handle says whether the view is there; <paramref name="onFinish"/> then runs and
    /// <see cref="IsPreparing"/> clears. Nothing is waited for while the cloud orders the built-in views.
    /// </summary>
    public void PrepareFeature(bool showClickBlocker, bool useTimeout, Action? onFinish)
    {
        IsPreparing = true;
        void Finish()
        {
            IsPreparing = false;
            onFinish?.Invoke();
        }

        var manager = AddressablesManager.Instance;
        if (manager is null || manager.UseFallbacks)
        {
            Finish();
            return;
        }

        if (string.IsNullOrEmpty(_addressablesLabel))
        {
            Utils.SystemLog("AddressablesFeature: Fallback. (Label not assigned yet)");
            CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, "No_Label");
            Finish();
            return;
        }

        if (AddressablesManager.URL.Length == 0)
        {
            Utils.SystemLog("AddressablesFeature: Fallback. (No URL)");
            CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, "No_Url");
            Finish();
            return;
        }

        EnsureAudioClips();
        _activeHandle = new PreparedView(IsValid: true, IsDone: false, HasResult: false);
        var timeout = useTimeout ? AddressablesUtils.GetTimeout(_asyncOperationsTimeout) : NO_TIMEOUT_SECONDS;
        if (!IsWaitingForCatalogue(manager))
        {
            OnPrepared(isDone: true, blockerShown: false, Finish);
            return;
        }

        if (showClickBlocker)
        {
            WindowManager.Instance?.ShowClickBlocker(CLICK_BLOCKER_DELAY);
        }

        StartRoutine(WaitForCatalogue(manager, timeout, showClickBlocker, Finish));
    }

    /// <summary>
    /// Asks for the sounds the view plays that are not on the device yet, first in the queue, and tells the clean-up
    /// that the feature needs exactly these. A key without an address, or "USE_LOCAL", plays the built-in sound.
    /// </summary>
    public void EnsureAudioClips()
    {
        var names = new List<string>();
        if (RemoteAssetsManager.Instance is { } assets)
        {
            foreach (var url in RemoteAudioUrls())
            {
                var name = assets.DownloadAudioClipIfNeeded(url);
                if (name.Length > 0)
                {
                    assets.PutOnTopOfTheDownloadRequestsQueueIfInQueue(name);
                    names.Add(name);
                }
            }
        }

        RemoteAssetsGCManager.SetRequiredAduioClips(GetFeatureKey(), names);
    }

    /// <summary>Whether every sound the view plays from the cloud is on the device.</summary>
    public bool HasAllRequiredAudioClips()
    {
        if (_audioKeys.Count == 0)
        {
            return true;
        }

        var assets = RemoteAssetsManager.Instance;
        var files = FileManager.Instance;
        foreach (var url in RemoteAudioUrls())
        {
            if (assets is null || files is null || !files.AudioClipExists(assets.GetAudioClipNameForUrl(url)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A user-interaction event: the feature key, its view's label and analytics id ("0" without a view), then <paramref name="items"/>.</summary>
    public void CreateAnalyticsEvent(params string[] items) =>
        EventDataFactory.CreateUserInteraction([GetFeatureKey(), _addressablesLabel, CurrentView?.AnalyticsID ?? "0", .. items]);

    /// <summary>Whether the feature's cloud view lies in the cache, as the catalogue lists it; the hub's views say so.</summary>
    protected virtual bool IsRemoteViewCached() => false;

    // A view the saved catalogue already brought shows at once, so a start without the cloud waits for nothing; only
    // views being downloaded, or a first catalogue still on its way, are waited for.
    private bool IsWaitingForCatalogue(AddressablesManager manager) =>
        manager.IsDownloadingViews || (manager.IsGettingData && !IsRemoteViewCached());

    private static string ValidWord(bool valid) => valid ? "Handle_is_valid" : "Handle_is_not_valid";

    private static string DoneWord(bool done) => done ? "Handle_is_done" : "Handle_is_not_done";

    private IEnumerable<string> RemoteAudioUrls()
    {
        foreach (var key in _audioKeys)
        {
            var url = CurrentData?.GetLocalizedAudioUrl(key) ?? string.Empty;
            if (!string.IsNullOrWhiteSpace(url) && url != USE_LOCAL_AUDIO)
            {
                yield return url;
            }
        }
    }

    private IEnumerator WaitForCatalogue(AddressablesManager manager, float timeout, bool blockerShown, Action finish)
    {
        var waited = 0f;
        while (manager.IsAlive() && IsWaitingForCatalogue(manager) && waited < timeout)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }

        OnPrepared(isDone: !manager.IsAlive() || !IsWaitingForCatalogue(manager), blockerShown, finish);
    }

    private void OnPrepared(bool isDone, bool blockerShown, Action finish)
    {
        if (blockerShown)
        {
            WindowManager.Instance?.HideClickBlocker();
        }

        CurrentData = AddressablesManager.Instance?.LatestData ?? new AddressablesCloudData();
        _activeHandle = new PreparedView(IsValid: true, isDone, HasResult: isDone && IsRemoteViewCached());
        if (_activeHandle.HasResult)
        {
            finish();
        }
        else if (isDone)
        {
            Utils.SystemLog("AddressablesFeature: Fallback. (No Result)");
            finish();
            CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, "Handle_result_is_null");
        }
        else
        {
            Utils.SystemLog($"AddressablesFeature: Fallback. ( isValid[True] isDone[False] )");
            finish();
            CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, ValidWord(true), DoneWord(false));
        }
    }
}
