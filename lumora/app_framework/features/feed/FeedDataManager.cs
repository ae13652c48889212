/*
 * Keeps one feed in memory, fills it from a preference at start and then refreshes or extends it
 * from the cloud. Init and GetNewDataFromServer both start DownloadDataFromServerIfNeeded, which
 * waits for the cloud user, runs DownloadJson and then reports the pictures still needed.
 * IsGettingDataFromServer lets one pass run at a time. A null lastFeedId means a refresh
 * throughout, which replaces the feed, the cache and the new-content mark; a value means a further
 * page, which is only appended in memory.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Serialization;
using Engine.Storage;
using KelmCore.AF.Feed.Serializable;
using KelmCore.RemoteAssetsGC;

namespace KelmCore.AF.Feed;

/// <summary>
/// The news feed as the remote feature "Feed": fetched with "feed" when the game starts and whenever the feed screen
/// starts (at most once a minute while a feed is held), cached in a preference, paged in as the child scrolls to the
/// bottom (each page once per refresh), and marked new for the hub's dot when a new feed came.
/// </summary>
public sealed class FeedDataManager : AddressablesFeatureBase
{
    public const string CLOUD_KEY = "Feed";
    public const string FEATURE_KEY = "AF_Feed";
    public const string FALLBACK_PATH = "KelmCore/AF/Feed/Fallback_FeedView";
    public const string FALLBACK_LANDSCAPE_PATH = FALLBACK_PATH + "_Landscape";
    public const string OPERATION = "feed";
    public const string REQUIRED_TEXTURES_KEY = "Feed";
    public const int FEED_VERSION = 1;
    public const float ALLOW_GETTING_DATA_AGAIN_AFTER_DURATION = 60f;

    private static readonly RunLocal<StrongBox<FeedDataManager?>> s_instance = new(static () => new StrongBox<FeedDataManager?>());

    /// <summary>
    /// Gathers names within one pass; UpdateRemoteTexturesGC hands them over and empties it.
    /// </summary>
    private readonly HashSet<string> _requiredTextureNames = new(StringComparer.Ordinal);
    /// <summary>
    /// Item ids whose following page was already asked for. An id stays even if its download
    /// brought nothing, until a refresh clears the set.
    /// </summary>
    private readonly HashSet<int> _lastFeedItemsTriedDownload = new();
    private FeedData? _currentFeedData;
    /// <summary>
    /// Unscaled time of the last refresh; pages do not change it, so scrolling does not put off the
    /// next refresh.
    /// </summary>
    private float _lastGettingDataFromServerCallTime;
    private readonly CloudUserWait _cloudUser = new();

    public static FeedDataManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    /// <summary>Storage names, all preferences.</summary>
    public static class Keys
    {
        public const string DATA = "KelmCore_Feed_Data";
        public const string LAST_LANGUAGE_REQUEST = "KelmCore_Feed_LastLanguageCodeRequest";
        public const string LAST_BUILD_NUMBER = "KelmCore_Feed_LastBuildNumber";
        public const string USER_HAS_NOT_SEEN_NEW_CONTENT = "KelmCore_Feed_UserHasNotSeenNewContent";
    }

    /// <summary>After the last download pass, a feed is held.</summary>
    public bool IsReady { get; private set; }

    public FeedData? CurrentFeedData => _currentFeedData;

    public bool IsGettingDataFromServer { get; private set; }

    public bool IsFeatureLoaded => ActiveHandle is { IsValid: true, IsDone: true, HasResult: true };

    public override string GetFeatureCloudResponseKey() => CLOUD_KEY;

    public override string GetFeatureKey() => FEATURE_KEY;

    public override AddressablesFeatureType GetFeatureType() => AddressablesFeatureType.Feed;

    public override bool AllowNonGameScreenOrientation() => false;

    public override string GetFallbackResourcesPath() => Utils.IsPortrait() ? FALLBACK_PATH : FALLBACK_LANDSCAPE_PATH;

    /// <summary>
    /// Starts a download pass: a refresh without <paramref name="lastFeedId"/> (held back within a minute of the last
    /// while a feed is held), else the page after that item (once per refresh). False when nothing started.
    /// </summary>
    public bool GetNewDataFromServer(int? lastFeedId)
    {
        // Comes before the page is noted as tried, so a page refused because a pass is running can
        // be asked for again.
        if (IsGettingDataFromServer)
        {
            return false;
        }

        // With no feed held, a refresh skips the time limit, so a failed first download can be
        // repeated at once.
        if (_currentFeedData is not null || lastFeedId is not null)
        {
            if (lastFeedId is { } page)
            {
                if (!_lastFeedItemsTriedDownload.Add(page))
                {
                    return false;
                }
            }
            else
            {
                if (Time.UnscaledTime - _lastGettingDataFromServerCallTime < ALLOW_GETTING_DATA_AGAIN_AFTER_DURATION)
                {
                    return false;
                }

                // A refresh brings a new list, so its pages may be asked for again.
                _lastFeedItemsTriedDownload.Clear();
            }
        }

        StartRoutine(DownloadDataFromServerIfNeeded(lastFeedId));
        return true;
    }

    public bool ShouldUserSeeNewContent() => Preferences.GetInt(GetKey(Keys.USER_HAS_NOT_SEEN_NEW_CONTENT), 0) == 1;

    public void MarkNewContentAsSeen() => Preferences.DeleteKey(GetKey(Keys.USER_HAS_NOT_SEEN_NEW_CONTENT));

    /// <summary>The cached feed (dropped when the build changed).</summary>
    public void LoadCachedData()
    {
        var build = SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0;
        var buildKey = GetKey(Keys.LAST_BUILD_NUMBER);
        // The cached text is only kept for the build that stored it: with 41 stored and build 42
        // running it is deleted and 42 noted. Without settings the build counts as 0.
        if (build != Preferences.GetInt(buildKey, 0))
        {
            Preferences.DeleteKey(GetKey(Keys.DATA));
            Preferences.SetInt(buildKey, build);
        }

        var text = Preferences.GetString(GetKey(Keys.DATA), string.Empty);
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        JsonValueReader.TryParse(text, out var parsed, out _);
        FeedParser.TryParse(parsed as Dictionary<string, object?>, ref _currentFeedData);
    }

    public IEnumerator DownloadDataFromServerIfNeeded(int? lastFeedId)
    {
        // Checked here too because Init starts this routine directly, without
        // GetNewDataFromServer's test.
        if (IsGettingDataFromServer)
        {
            yield break;
        }

        IsGettingDataFromServer = true;
        if (lastFeedId is null)
        {
            _lastGettingDataFromServerCallTime = Time.UnscaledTime;
        }

        // Offline the pass ends at once; the screen shows the feed held.
        yield return _cloudUser.Wait();
        if (_cloudUser.IsReady)
        {
            yield return DownloadJson(lastFeedId);
        }

        // Runs on whatever feed is held, even when nothing was downloaded, so the pictures of a
        // cached feed stay marked as needed offline.
        if (_currentFeedData is { } feed)
        {
            AddTorequiredTexturesIfNeeded(feed.items);
            UpdateRemoteTexturesGC();
        }

        IsReady = _currentFeedData is not null;
        IsGettingDataFromServer = false;
    }

    public IEnumerator DownloadJson(int? lastFeedId)
    {
        if (KelmCloudManager.Instance is not { } cloud)
        {
            Utils.SystemLogError("FeedDataManager: KelmCloudManager.Instance is null!");
            yield break;
        }

        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out _);
        var request = new Dictionary<string, object?>();
        var lastLanguage = Preferences.GetString(GetKey(Keys.LAST_LANGUAGE_REQUEST), string.Empty);
        // Sent when the language differs from that of the last refresh taken over, say "en" then
        // and "fr" now. A first request has no earlier language and leaves it out.
        if (lastLanguage.Length > 0 && lastLanguage != language)
        {
            request["did_user_change_settings"] = "1";
        }

        request["language_code"] = language;
        request["feed_version"] = FEED_VERSION;
        if (_currentFeedData is { } feed)
        {
            request["publish_timestamp"] = feed.publishTimestamp;
        }

        if (lastFeedId is { } page)
        {
            request["last_feed_id"] = page;
        }

        // Ties the callback to this routine: the loop below waits, a frame at a time, until the
        // callback has run.
        var handled = false;
        cloud.SendOperation(OPERATION, new Dictionary<string, object?> { ["feed_data"] = request }, reply =>
        {
            try
            {
                OnFeedReply(reply, lastFeedId, language);
            }
            finally
            {
                // Set even when handling the reply throws; otherwise the loop would never end,
                // IsGettingDataFromServer would stay true and every later pass would be refused.
                handled = true;
            }
        }, shouldLog: true);
        while (!handled)
        {
            yield return null;
        }
    }

    /// <summary>Marks the items' pictures as ones the feed still needs on the device.</summary>
    public void AddTorequiredTexturesIfNeeded(List<FeedItemData> items)
    {
        // Starts from nothing, so the names describe the present feed only and pictures of items
        // that left it are no longer asked for.
        _requiredTextureNames.Clear();
        foreach (var item in items)
        {
            foreach (var url in new[] { item.assets.coverPhotoUrl, item.assets.roundPhotoUrl })
            {
                if (!string.IsNullOrWhiteSpace(url))
                {
                    AddTorequiredTextureIfNeeded(url, true);
                }
            }
        }
    }

    public void AddTorequiredTextureIfNeeded(string url, bool isRequired)
    {
        if (isRequired && Utils.AssertIsValidUrl(url) && RemoteAssetsManager.Instance is { } assets)
        {
            _requiredTextureNames.Add(assets.GetTextureNameForUrl(url));
        }
    }

    public void UpdateRemoteTexturesGC()
    {
        // With no names the set registered earlier is left as it is, not replaced by an empty one.
        if (_requiredTextureNames.Count == 0)
        {
            Utils.SystemLogError("_requiredTextureNames.Count == 0");
            return;
        }

        // ToList hands over a separate list, so emptying the set on the next line does not empty
        // what was registered.
        RemoteAssetsGCManager.SetRequiredTextures(REQUIRED_TEXTURES_KEY, _requiredTextureNames.ToList(), areSharedAssets: true);
        _requiredTextureNames.Clear();
    }

    protected override void Init()
    {
        // The cache is read first, so the request can name the held feed's publish timestamp and
        // the screen has something to show meanwhile.
        LoadCachedData();
        StartRoutine(DownloadDataFromServerIfNeeded(null));
    }

    protected override void OnFeatureCreate()
    {
        s_instance.Value.Value = this;
        _cloudUser.Listen();
        HubScreens.Register(HubScreens.FEED, new HubScreens.HubScreen(FeedView.OpenScene, () => FeedView.Instance?.CloseScene(), () => FeedView.IsSceneOpen)
        {
            HasNewContent = ShouldUserSeeNewContent,
            MarkContentSeen = MarkNewContentAsSeen,
        });
    }

    protected override void OnFeatureDestroy()
    {
        // Only the current instance clears the slot and the hub entry, so an older one destroyed
        // late does not remove its successor's.
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
            HubScreens.Unregister(HubScreens.FEED);
        }

        _cloudUser.StopListening();
    }

    private void OnFeedReply(string reply, int? lastFeedId, string language)
    {
        var response = new FeedResponse(reply);
        response.Log(OPERATION);
        // An error or an up-to-date reply changes nothing: the held feed, the cached text, the
        // stored language and the new-content mark stay as they are.
        if (!response.IsResultOk() || response.isAlreadyUpToDate)
        {
            return;
        }

        JsonValueReader.TryParse(response.feedData, out var parsed, out _);
        var payload = parsed as Dictionary<string, object?>;
        if (lastFeedId is not null)
        {
            // Parsed into its own variable so the held feed is extended, not replaced: 20 items
            // and a page of 10 make 30. The preference is not rewritten, so added pages are gone
            // after a restart.
            FeedData? page = null;
            if (FeedParser.TryParse(payload, ref page) && page is { items.Count: > 0 } && _currentFeedData is { } current)
            {
                current.items.AddRange(page.items);
            }

            return;
        }

        // The raw text is cached only after it parsed, so an unreadable reply does not overwrite
        // the last good feed or raise the new-content mark.
        if (!FeedParser.TryParse(payload, ref _currentFeedData))
        {
            return;
        }

        Preferences.SetString(GetKey(Keys.DATA), response.feedData);
        Preferences.SetString(GetKey(Keys.LAST_LANGUAGE_REQUEST), language);
        Utils.SystemLog(Keys.USER_HAS_NOT_SEEN_NEW_CONTENT);
        // 1 means not yet seen. MarkNewContentAsSeen deletes the key, and ShouldUserSeeNewContent
        // then reads the default 0.
        Preferences.SetInt(GetKey(Keys.USER_HAS_NOT_SEEN_NEW_CONTENT), 1);
    }
}
