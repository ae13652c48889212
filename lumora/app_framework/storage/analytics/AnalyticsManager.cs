/*
 * Carries events from creation to upload. OnServiceCreate prepares the queue and the trackers and
 * makes the start events, and OnFirstFrame sends once the cloud can be used. AddEventToBatch
 * filters what enters the queue; scene loads, idle changes, pause and resume call
 * SendNextEventBatch, which loads items for SendBatch, whose reply goes to OnBatchReply to delete
 * them or count a failure. Normal sends share one in-progress flag, while the send at pause passes
 * it by. The pause counter read at the start of a send travels along to its reply.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Engine.Scenes;

namespace KelmCore;

/// <summary>
/// Owns the analytics pipeline: makes the start, resume, pause, scene and daily-active events, admits events into the
/// on-disk queue and uploads the queue in batches as the cloud operation "clientEvent" through <see cref="Cloud"/>.
/// Only daily-active events are admitted. After a failed reply normal batches carry one event until a reply succeeds;
/// "BAD_VERSION" switches the client off for the rest of the run; a reply that arrives after a pause or resume is
/// ignored and its events go out again later. Crash-report metadata is written to the log only: it never leaves the
/// machine and carries no token.
/// </summary>
public sealed class AnalyticsManager : AppService<AnalyticsManager>
{
    public const int KELMCORE_VERSION = 126;
    public const string CLIENT_EVENT_OPERATION = "clientEvent";
    public const string DAILY_ACTIVE_SAVED_TIME_KEY = "KelmCore_Analytics_DailyActive_SavedTime";
    public const int MAX_BATCH_COUNT = 100;
    public const string NONE_VALUE = "NONE";

    private static IAnalyticsCloud s_cloud = new KelmCloudAnalyticsConnection();

    private readonly Dictionary<string, string> _crashReportMetadata = new(StringComparer.Ordinal);
    private SceneName _currentSceneName = SceneName.None;
    private string _currentGameSceneName = string.Empty;
    /// <summary>
    /// 1 when the last loaded scene was additive, otherwise 0; OnSceneUnloaded acts only on 1.
    /// </summary>
    private int _lastLoadSceneMode;
    private readonly EventQueueManager _queueManager = new();
    private AnalyticsAliveTracker? _aliveTracker;
    private AnalyticsIdleTracker? _idleTracker;
    private bool _isSendingToServerInProgress;
    /// <summary>
    /// Failed replies in a row: a good reply sets it back to 0, and a reply dropped because of a
    /// pause leaves it alone.
    /// </summary>
    private int _failuresCount;

    /// <summary>Raised for every event a factory made, before admission decides whether it is queued.</summary>
    public event Action<EventDataBase>? OnEventMadeAction;

    /// <summary>What carries the batches: the cloud manager, unless a test puts another in; null puts the cloud manager back.</summary>
    [AllowNull]
    public static IAnalyticsCloud Cloud
    {
        get => s_cloud;
        set => s_cloud = value ?? new KelmCloudAnalyticsConnection();
    }

    public SceneName CurrentSceneName => _currentSceneName;

    public SceneName PreviousSceneName { get; set; } = SceneName.None;

    public string CurrentGameSceneName => _currentGameSceneName;

    public EventQueueManager QueueManager => _queueManager;

    public bool IsBadClientVersion { get; private set; }

    public bool IsSendingToServerInProgress => _isSendingToServerInProgress;

    public int FailuresCount => _failuresCount;

    public AnalyticsAliveTracker? AliveTracker => _aliveTracker;

    public AnalyticsIdleTracker? IdleTracker => _idleTracker;

    /// <summary>The crash-report entries written so far; they stay on this machine.</summary>
    public IReadOnlyDictionary<string, string> CrashReportMetadata => _crashReportMetadata;

    /// <summary>
    /// Evaluated on each call, so it is false while the settings manager is missing and turns false
    /// as soon as a reply reports a bad version.
    /// </summary>
    public bool IsAnalyticsClientEnabled => SettingsManager.Instance?.ExtraSettings.useAnalytics == true && !IsBadClientVersion;

    public static string GetDailyActiveSavedTimeKey() => KeychainManager.GetKeyForEnvironment(DAILY_ACTIVE_SAVED_TIME_KEY);

    public static bool CanCurrentSceneHaveCreative() => true;

    public static long GetTimeNow() => Utils.GetTimeNow();

    public double GetActiveTime() => _idleTracker.IsAlive() ? _idleTracker!.ActiveTime : 0;

    /// <summary>
    /// Listeners hear of an event even when the client is off or the type is not admitted; a
    /// use-time event, for example, reaches them and goes no further. Null is dropped before that.
    /// </summary>
    public void AddEventToBatch(EventDataBase eventData)
    {
        if (eventData is null)
        {
            return;
        }

        OnEventMadeAction?.Invoke(eventData);
        if (!IsAnalyticsClientEnabled || eventData.type != EventType.DailyActive)
        {
            return;
        }

        _queueManager.AddItemToQueue(eventData);
    }

    /// <summary>
    /// After two failures a normal send asks for 1 item, while a send at pause still asks for 100.
    /// </summary>
    public int GetNextBatchCount(bool isAboutToPauseGame) => isAboutToPauseGame || _failuresCount < 1 ? MAX_BATCH_COUNT : 1;

    public void SendNextEventBatch(bool isGameAboutToPause)
    {
        if (!IsAnalyticsClientEnabled || !_queueManager.HasItemsToSend() || !Cloud.CanUseCloud)
        {
            return;
        }

        // Only normal sends wait for each other. A pause must not be held back by a batch still in
        // flight, so it neither checks nor sets the flag.
        if (!isGameAboutToPause)
        {
            if (_isSendingToServerInProgress)
            {
                return;
            }

            _isSendingToServerInProgress = true;
        }

        // The alive time is meant for stretches without a batch, so each send starts the 180 s
        // wait again.
        _aliveTracker?.ResetTimer();
        // Taken before loading starts, so that a pause during the load or the upload shows up when
        // the reply compares it.
        var pauseCount = EngineLifecycleListener.ApplicationPauseCounter;
        var batchCount = GetNextBatchCount(isGameAboutToPause);
        var loading = _queueManager.LoadNextBatch(isGameAboutToPause, batchCount, pauseCount, items => SendBatch(items, pauseCount));
        if (isGameAboutToPause)
        {
            // Read at once: the request must leave before the app is suspended.
            RunToEnd(loading);
        }
        else
        {
            StartRoutine(loading);
        }
    }

    public void SendSceneOpenEventIfNeeded(string gameSceneName)
    {
        // A scene name that the map does not know makes no event and leaves the current scene as
        // it was.
        if (GetSceneMap().GetSceneName(gameSceneName) is { } sceneName)
        {
            SendSceneOpenEventIfNeeded(sceneName, gameSceneName);
        }
    }

    public void SendSceneOpenEventIfNeeded(SceneName sceneName, string gameSceneName)
    {
        // Opening the current scene again makes no event. Going from A to B makes the event while
        // A is still current, then stores A as previous and B as current.
        if (sceneName == _currentSceneName)
        {
            return;
        }

        EventDataFactory.CreateSceneOpen(sceneName, gameSceneName);
        PreviousSceneName = _currentSceneName;
        _currentSceneName = sceneName;
    }

    public static void SendSceneOpenEvent(SceneName sceneName, string gameSceneName) => EventDataFactory.CreateSceneOpen(sceneName, gameSceneName);

    /// <summary>At most one daily-active event per local calendar day.</summary>
    public void CheckDailyActive()
    {
        var key = GetDailyActiveSavedTimeKey();
        var saved = Utils.GetLongPlayerPrefs(key, 0);
        var today = WallClock.LocalNow.Date;
        // 0 means no day was saved. The range check comes first because the DateTime constructor
        // throws on ticks outside it; such a value counts as not saved and is overwritten below. A
        // check at 23:59 on a day already saved returns here, one a minute later makes a new
        // event.
        if (saved != 0 && saved >= DateTime.MinValue.Ticks && saved <= DateTime.MaxValue.Ticks && new DateTime(saved).Date == today)
        {
            return;
        }

        EventDataFactory.CreateDailyActiveEvent();
        Utils.SetLongPlayerPrefs(key, today.Ticks);
    }

    public const string CLIENT_LEFT_OPERATION = "clientLeft";

    public void OnGamePause()
    {
        // Made first because its id goes into the client-left data below.
        var eventId = EventDataFactory.CreateUseTimeEnd(UseTimeEventType.GamePause);
        SendNextEventBatch(true);
        // Built ahead of the cloud check, so the library's launch flag is cleared even when no
        // request can be prepared.
        var data = CreateClientLeftData(eventId);

        // The prepared request is the platform's to send once the game is away; without a cloud there is none to make.
        if (KelmCloudManager.Instance is { } cloud && cloud.GetHost().Length > 0 && cloud.PrepareDataForRequest(CLIENT_LEFT_OPERATION, data, out var url, out var jwt))
        {
            BackgroundEventListener.SetRequestData(url, jwt, cloud.GetXApiKey());
        }
    }

    /// <summary>
    /// What the game says as it goes to the background: where it was, and whether it left to open another of the maker's
    /// games (the library's flag, cleared by this read).
    /// </summary>
    public Dictionary<string, object?> CreateClientLeftData(int analyticsEventId)
    {
        var library = LibraryDataManager.Instance;
        var isOpeningGame = library?.IsAboutToLaunchOtherGame ?? false;
        if (library is not null)
        {
            library.IsAboutToLaunchOtherGame = false;
        }

        return new Dictionary<string, object?>
        {
            ["configGuid"] = _queueManager.GetConfigGuid(),
            ["clientTimestamp"] = Utils.GetTimeNow(),
            ["analyticsEventId"] = analyticsEventId,
            ["analyticsSceneName"] = _currentSceneName.ToString(),
            ["analyticsContext"] = Context.Current,
            ["gameSceneName"] = GameEngine.Current.Scenes.ActiveScene.Name,
            ["breadCrumb"] = AFCBreadCrumbHandler.Path.ToList(),
            ["isOpeningGame"] = isOpeningGame,
        };
    }

    public void OnGameResume()
    {
        SetDeviceCloudDiagnosticsData();
        // The list of event files is read again before new events are made and before the send at
        // the end picks its items.
        _queueManager.LoadEventFilesNames();
        EventDataFactory.CreateUseTimeStart(UseTimeEventType.GameResume);
        CheckDailyActive();
        ChangeTrackingManager.AddEventsIfNeeded();
        // Without this the time since the last touch before the pause could count towards
        // idleness.
        _idleTracker?.ResetTimer();
        SendNextEventBatch(false);
    }

    public void DeleteAllData()
    {
        _queueManager.DeleteAllData();
        ChangeTrackingManager.DeleteAllData();
    }

    public string GetLog() => "D: \n" + _queueManager.GetLog() + "\n" + ChangeTrackingManager.GetLog();

    public void SetEngineCloudDiagnosticsValue(string key, string? value)
    {
        // Null, empty and blank values are stored as the same placeholder, so a key that was set
        // never shows an empty text.
        var text = string.IsNullOrWhiteSpace(value) ? NONE_VALUE : value;
        _crashReportMetadata[key] = text;
        Utils.SystemLog($"CrashReportMetadata: {key}[{text}]");
    }

    public void SetDeviceCloudDiagnosticsData()
    {
        // GetString logs an error when called before the keychain is ready, so null is passed
        // instead and becomes the placeholder.
        SetEngineCloudDiagnosticsValue("KelmCloudID", KeychainManager.IsReady ? KeychainManager.GetString("kelm_cloud_id") : null);
        SetEngineCloudDiagnosticsValue("KelmCoreVersion", KELMCORE_VERSION.ToString(CultureInfo.InvariantCulture));
        SetEngineCloudDiagnosticsValue("KelmAltID", KelmCloudDuplicatedDeviceTracker.GetAID());
        SetEngineCloudDiagnosticsValue("LocalDeviceID", HashOrNone(Cloud.GetUserUUID()));

        // The token signs the device's requests: a crash report carries only its hash.
        SetEngineCloudDiagnosticsValue("CloudDeviceID", HashOrNone(Cloud.GetDeviceToken()));
    }

    private static string HashOrNone(string? text) => string.IsNullOrEmpty(text) ? "None" : Utils.CalculateSHA1(text);

    protected override void OnServiceCreate()
    {
        BackgroundEventListener.InitNative();
        var scenes = GameEngine.Current.Scenes;
        scenes.SceneLoaded += OnSceneLoaded;
        scenes.SceneUnloaded += OnSceneUnloaded;

        _queueManager.Init();
        _aliveTracker = SceneObject.AddComponent<AnalyticsAliveTracker>();
        _idleTracker = SceneObject.AddComponent<AnalyticsIdleTracker>();

        // Read after Init and before this start makes its own events, so that the comparison
        // concerns the previous run. A last event at 1000 and an alive time of 1180 make an alive
        // event stamped 1180; an alive time of 900, or a 0 on either side, makes none.
        var lastEventTime = _queueManager.GetLastEventTimestamp();
        var alive = AnalyticsAliveTracker.GetLastAliveSaveTime();
        if (lastEventTime != 0 && alive is { timestamp: not 0 } && lastEventTime < alive.timestamp)
        {
            EventDataFactory.CreateAlive(alive.gameId, alive.timestamp);
        }

        EventDataFactory.CreateUseTimeStart(UseTimeEventType.GameStart);
        CheckDailyActive();

        // Change tracking reads the keychain, which the loader made just before but which gets ready on its first frame.
        Utils.ExecuteOnCondition(this, () => KeychainManager.IsReady, ChangeTrackingManager.AddEventsIfNeeded);
    }

    protected override void OnStart()
    {
        // A copy that is not the current instance must not start a second sending routine.
        if (Instance == this)
        {
            StartRoutine(OnFirstFrame());
        }
    }

    /// <summary>
    /// The scene manager holds these handlers, so leaving them attached would let it call a
    /// destroyed service.
    /// </summary>
    protected override void OnServiceDestroy()
    {
        var scenes = GameEngine.Current.Scenes;
        scenes.SceneLoaded -= OnSceneLoaded;
        scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private static SceneMap GetSceneMap() => SettingsManager.Instance?.ExtraSettings.sceneMap ?? new SceneMap();

    /// <summary>
    /// Steps the routine without regard to what it yields, so waits are not honoured. Pass only a
    /// routine that can finish without a later frame; one that needs the engine to advance would
    /// block this thread.
    /// </summary>
    private static void RunToEnd(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    private IEnumerator OnFirstFrame()
    {
        _aliveTracker?.ResetTimer();
        _idleTracker?.ResetTimer();
        // Looks once per frame without a limit. The trackers are started before it, so they run
        // even if the cloud never becomes usable.
        while (!Cloud.CanUseCloud)
        {
            yield return null;
        }

        SetDeviceCloudDiagnosticsData();
        SendNextEventBatch(false);
    }

    private void SendBatch(List<QueueItem>? items, int pauseCount)
    {
        if (items is null || items.Count == 0)
        {
            // Nothing goes out, so no reply will come to release the flag; without this later
            // normal sends would stay blocked.
            _isSendingToServerInProgress = false;
            return;
        }

        var body = new Dictionary<string, object?>
        {
            ["client_event_data"] = new Dictionary<string, object?>
            {
                ["configGuid"] = _queueManager.GetConfigGuid(),
                ["clientTimestamp"] = Utils.GetTimeNow(),
                ["data"] = items.Select(item => (object?)item.CreateObject()).ToList(),
            },
        };
        Cloud.SendOperation(CLIENT_EVENT_OPERATION, body, reply => OnBatchReply(reply, items, pauseCount));
    }

    private void OnBatchReply(string? reply, List<QueueItem> items, int pauseCount)
    {
        // A batch sent at count 2 whose reply arrives at count 3 is dropped: its items stay
        // queued, even if the cloud accepted them.
        if (pauseCount != EngineLifecycleListener.ApplicationPauseCounter)
        {
            Utils.SystemLog("Analytics(Stopping): SendOperation: ApplicationPause Count is different. stopping process.");
            _isSendingToServerInProgress = false;
            return;
        }

        var response = new AnalyticsResponse(reply);
        if (response.isBadVersion)
        {
            IsBadClientVersion = true;
        }

        // Judged apart from the bad version, so a reply with both still deletes its items. An
        // empty or unreadable reply is not ok and counts as a failure.
        if (response.IsResultOk())
        {
            _failuresCount = 0;
            _queueManager.DeleteEventItems(items);
        }
        else
        {
            _failuresCount++;
        }

        _isSendingToServerInProgress = false;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var name = scene.Name;
        if (name == "ForParents")
        {
            SendSceneOpenEventIfNeeded(SceneName.ForParents, name);
        }
        else if (name == "FTUE")
        {
            SendSceneOpenEventIfNeeded(SceneName.FTUE, name);
        }
        else if (name == "CompanySplash")
        {
            // The splash becomes the current scene without an event, so the next scene opened has
            // it as its previous one. The fixed names here are tried before the scene map.
            _currentSceneName = SceneName.CompanySplash;
        }
        else if (GetSceneMap().GetSceneName(name) is { } mapped)
        {
            if (mapped == SceneName.CompanySplash)
            {
                _currentSceneName = SceneName.CompanySplash;
            }
            else
            {
                SendSceneOpenEventIfNeeded(mapped, name);
            }
        }

        _currentGameSceneName = name;
        _lastLoadSceneMode = mode == LoadSceneMode.Additive ? 1 : 0;
        // An additive load records its name but neither sends a batch nor changes the crash-report
        // scene.
        if (mode != LoadSceneMode.Additive)
        {
            SendNextEventBatch(false);
            SetEngineCloudDiagnosticsValue("SceneName", name);
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        // Reacts only when the scene going away is the additive one loaded last.
        if (_currentGameSceneName.Length == 0 || _lastLoadSceneMode != 1 || scene.Name != _currentGameSceneName)
        {
            return;
        }

        var loaded = GameEngine.Current.Scenes.LoadedScenes;
        // With Home, Map and Popup in the list the name becomes Map, the last but one; with a
        // single entry it is the active scene's.
        _currentGameSceneName = loaded.Count > 1 ? loaded[^2].Name : GameEngine.Current.Scenes.ActiveScene.Name;
    }
}
