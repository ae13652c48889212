/*
 * Builds the typed analytics events and sends them on. A Create method sets the type and the
 * event's own data, then Send adds the id, game, versions, time and context through AddBaseData
 * and passes the object to AnalyticsManager. With a manager present, ids follow the order of the
 * Create calls, because each one draws from the queue's counter. Batch debugging replaces the real
 * timestamp with a counter kept for the run.
 */
using Engine;

namespace KelmCore;

/// <summary>
/// Makes every analytics event: fills the common fields, takes an id from the queue and hands the event to
/// <see cref="AnalyticsManager.AddEventToBatch"/>, which decides whether it is queued.
/// </summary>
public static class EventDataFactory
{
    // A debugging batch's made-up clock, for this run only.
    private static readonly RunLocal<BatchDebugging> s_batchDebugging = new(static () => new BatchDebugging());

    /// <summary>
    /// Takes the present time as the counter's start, so calling it again while the mode is on
    /// moves the counter back to the real clock.
    /// </summary>
    public static void StartBatchDebuggingMode()
    {
        s_batchDebugging.Value.IsOn = true;
        s_batchDebugging.Value.Time = Utils.GetTimeNow();
    }

    /// <summary>
    /// The counter keeps its last value, but the next start overwrites it.
    /// </summary>
    public static void StopBatchDebuggingMode() => s_batchDebugging.Value.IsOn = false;

    /// <summary>
    /// Call it once per event, since a call uses up an id. Without a manager the id is 0, and
    /// without settings the game id and build number are 0.
    /// </summary>
    public static void AddBaseData(EventDataBase eventData)
    {
        var manager = AnalyticsManager.Instance;
        // The queue advances and saves its counter here, so the id is spent even if the manager
        // later decides not to queue the event.
        eventData.id = manager is not null ? manager.QueueManager.GetNextEventID() : 0;
        var settings = SettingsManager.Instance?.MainSettings;
        eventData.gameId = settings?.gameId ?? 0;
        eventData.kelmcoreVersion = AnalyticsManager.KELMCORE_VERSION;
        eventData.buildNumber = settings?.bundleVersionCode ?? 0;
        eventData.timestamp = Utils.GetTimeNow();
        // Takes the current context array itself, not a copy; it is null outside a context, and
        // the request then has no "context" entry.
        eventData.context = Context.Current;
        if (s_batchDebugging.ValueIfMade is { IsOn: true } debugging)
        {
            // Counting up before reading gives events distinct, rising times: after a start at
            // 1000 the first two carry 1001 and 1002.
            debugging.Time++;
            eventData.timestamp = debugging.Time;
        }
    }

    /// <summary>
    /// The identifier is a new GUID on each call, whereas DeviceInfo fills its field of the same
    /// name from the user's UUID.
    /// </summary>
    public static void CreateDeviceNew()
    {
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        Send(new EventDataDeviceNew
        {
            type = EventType.DeviceNew,
            model = AppInfo.DeviceModel,
            system = AppInfo.OperatingSystem,
            platform = Utils.GetPlatformTypeForCloud(),
            identifierForVendor = "GUID_" + Guid.NewGuid().ToString("D"),
            isSimulator = Utils.IsEditor,
            language = language,
            country = country,
            timezone = Utils.GetLocalTimeZoneDSTOffset(),
        });
    }

    /// <summary>
    /// Sends the present values in full. Neither the earlier values nor which of them changed is
    /// part of the event.
    /// </summary>
    public static void CreateDeviceModified()
    {
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var language, out var country);
        Send(new EventDataDeviceModified
        {
            type = EventType.DeviceModified,
            system = AppInfo.OperatingSystem,
            language = language,
            country = country,
            timezone = Utils.GetLocalTimeZoneDSTOffset(),
        });
    }

    /// <summary>
    /// WithNewVersion fills the download fields first, then Send adds the common ones.
    /// </summary>
    public static void CreateDownloadInstall() => Send(WithNewVersion(new EventDataDownloadInstall { type = EventType.DownloadInstall }));

    public static void CreateDownloadUpdate() => Send(WithNewVersion(new EventDataDownloadUpdate { type = EventType.DownloadUpdate }));

    public static void CreateDownloadReinstall() => Send(WithNewVersion(new EventDataDownloadReinstall { type = EventType.DownloadReinstall }));

    public static void CreateGameStart() => Send(new EventDataGameStart { type = EventType.GameStart });

    public static void CreateGameResume() => Send(new EventDataGameResume { type = EventType.GameResume });

    public static void CreateGamePause() => Send(new EventDataGamePause { type = EventType.GamePause });

    /// <summary>
    /// The gate's context is event data and separate from the analytics context in the common part.
    /// Null becomes empty text, so the data array keeps its two elements filled.
    /// </summary>
    public static void CreateParentalGateOpened(ParentalGateType gateType, string context) =>
        Send(new EventDataParentalGateOpened { type = EventType.ParentalGateOpened, gateType = gateType, pgContext = context ?? string.Empty });

    public static void CreateParentalGateClosed(ParentalGateType gateType, string context) =>
        Send(new EventDataParentalGateClosed { type = EventType.ParentalGateClosed, gateType = gateType, pgContext = context ?? string.Empty });

    public static void CreateParentalGateFailed(ParentalGateType gateType, string context) =>
        Send(new EventDataParentalGateFailed { type = EventType.ParentalGateFailed, gateType = gateType, pgContext = context ?? string.Empty });

    public static void CreateParentalGateSucceeded(ParentalGateType gateType, string context) =>
        Send(new EventDataParentalGateSucceeded { type = EventType.ParentalGateSucceeded, gateType = gateType, pgContext = context ?? string.Empty });

    public static void CreateIdleStarted() => Send(new EventDataIdleStarted { type = EventType.IdleStarted });

    public static void CreateIdleEnded() => Send(new EventDataIdleEnded { type = EventType.IdleEnded });

    /// <summary>
    /// Null becomes an empty array, so the event never holds null items.
    /// </summary>
    public static void CreateGameEvent(string[] items) =>
        Send(new EventDataGameEvent { type = EventType.GameEvent, items = items ?? Array.Empty<string>() });

    public static void CreateUseTimeStart(UseTimeEventType useTimeType) =>
        Send(new EventDataUseTimeStart { type = EventType.UseTimeStart, useTimeEventType = useTimeType });

    /// <summary>Returns the event's id, which the pause hands on with the "clientLeft" data.</summary>
    public static int CreateUseTimeEnd(UseTimeEventType useTimeType)
    {
        var eventData = new EventDataUseTimeEnd { type = EventType.UseTimeEnd, useTimeEventType = useTimeType };
        Send(eventData);
        // The id exists only after Send has run AddBaseData, so it must be read last. It is 0 when
        // there is no manager.
        return eventData.id;
    }

    public static void CreateSceneOpen(SceneName scene, string gameSceneName) =>
        Send(new EventDataSceneOpen { type = EventType.SceneOpen, scene = scene, gameSceneName = gameSceneName ?? string.Empty });

    /// <summary>
    /// These arguments describe the target game; the event's own game id and timestamp still come
    /// from AddBaseData.
    /// </summary>
    public static void CreateAlive(int gameId, long timestamp) =>
        Send(new EventDataAlive { type = EventType.Alive, targetGameId = gameId, targetTimestamp = timestamp });

    public static void CreateUserInteraction(string[] items) =>
        Send(new EventDataUserInteraction { type = EventType.UserInteraction, items = items ?? Array.Empty<string>() });

    /// <summary>
    /// Adds the zone offset to UTC, so at two hours ahead the value is 7,200,000 ms larger. It
    /// reads the clock itself, so batch debugging changes the common timestamp but not this one.
    /// </summary>
    public static void CreateDailyActiveEvent() =>
        Send(new DailyActiveEvent
        {
            type = EventType.DailyActive,
            localTimestamp = Utils.GetTimeNow() + (long)WallClock.TimeZoneOffset.TotalMilliseconds,
        });

    /// <summary>
    /// Reads the same sources as AddBaseData, so these values equal the common build number and
    /// version. It returns the object it was given, which lets the call sit inside Send.
    /// </summary>
    private static EventDataDownloadBase WithNewVersion(EventDataDownloadBase eventData)
    {
        eventData.newBuildNumber = SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0;
        eventData.newKelmcoreVersion = AnalyticsManager.KELMCORE_VERSION;
        return eventData;
    }

    /// <summary>Gives the event its base data and hands it to the analytics manager; the features' factories send through it.</summary>
    internal static void Send(EventDataBase eventData)
    {
        // Must come before the hand-over: the queue names the event by its id and turns its fields
        // into text when adding it.
        AddBaseData(eventData);
        // Without a manager the event is dropped here.
        AnalyticsManager.Instance?.AddEventToBatch(eventData);
    }

    private sealed class BatchDebugging
    {
        public bool IsOn { get; set; }

        public long Time { get; set; }
    }
}
