/*
 * Holds analytics events from their creation until the cloud has accepted them. AddItemToQueue
 * keeps an event's JSON in memory and, below the file limit, also writes it to a file;
 * LoadNextBatch merges memory and files for an upload, and DeleteEventItems drops the accepted
 * events from both. The name made of game id and event id ties the two copies together, so ids
 * must not repeat within one items folder. Init has to run for files of earlier runs to be listed,
 * while EnsureState loads only the states on demand.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The events waiting for upload: one text file per event under "KelmCore_Analytics_1/Items/&lt;configGuid&gt;/", this
/// run's events also in memory, the global state (the configGuid sent with every batch), the game state (the next
/// event id) and the time of the last queued event. Reading a normal batch, deleting accepted files and the unforced
/// last-event-time write run on short worker threads that get their own copies of names and paths; every list is
/// touched on the main thread only.
/// </summary>
public sealed partial class EventQueueManager
{
    private const string LOG_TITLE = "Analytics Load File Error";

    /// <summary>
    /// Null until LoadState has run; EnsureState tests this and the game state to decide whether to
    /// load.
    /// </summary>
    private QueueGlobalState? _globalState;
    private QueueGameState? _gameState;
    private string _baseFolder = string.Empty;
    private string _itemsFolder = string.Empty;
    /// <summary>
    /// The main thread sets it and the worker in UpdateLastEventTime reads it, through Interlocked,
    /// to find out whether its own time is still the latest.
    /// </summary>
    private long _lastEventUpdateTime;
    /// <summary>
    /// LoadEventFilesNames replaces this list. AddItemToQueue does not extend it, so a newly added
    /// event is found through _queueItems.
    /// </summary>
    private List<string> _eventfilesNames = new();
    private Func<string, string, bool> _saveFile = SaveToDataFolder;
    private TryLoadText _tryLoadFile = TryLoadFromDataFolder;
    private readonly List<QueueItem> _queueItems = new();

    public delegate bool TryLoadText(string fileName, out string content);

    /// <summary>Names of the event files listed on disk, in id order.</summary>
    public IReadOnlyList<string> EventFilesNames => _eventfilesNames;

    /// <summary>Events of this run not yet accepted by the cloud.</summary>
    public IReadOnlyList<QueueItem> QueueItems => _queueItems;

    public string ItemsFolder => _itemsFolder;

    public static string GetKey(string key) => KeychainManager.GetKeyForEnvironment(key);

    /// <summary>
    /// The order matters: LoadState builds the items folder under the base folder, and the names
    /// can be listed only once the items folder is known.
    /// </summary>
    public void Init()
    {
        _saveFile = SaveToDataFolder;
        _tryLoadFile = TryLoadFromDataFolder;
        _baseFolder = Path.Combine(DataFolder.Path, GetKey(Keys.BASE_DIRECTORY));
        CreateDirectory(_baseFolder);
        LoadState();
        LoadEventFilesNames();
    }

    public void LoadState()
    {
        var loaded = Utils.TryLoadSerializableClassFromTextFile<QueueGlobalState>(GetKey(Keys.GLOBAL_STATE), out var global);
        // A file that parses but holds a bad GUID is set aside first, because the replacement
        // state below is saved under the same key.
        if (loaded && !Guid.TryParseExact(global!.configGuid, "D", out _))
        {
            FileManager.Instance?.KeepAsideTextFile(GetKey(Keys.GLOBAL_STATE), Engine.Storage.DamagedFiles.KIND_MALFORMED, "holds no usable configGuid");
        }

        // Covers both a file that did not load and one with a malformed GUID. The replacement is
        // saved at once so that the next run finds the same items folder.
        if (!loaded || !Guid.TryParseExact(global!.configGuid, "D", out _))
        {
            // The GUID becomes a folder name: anything but a well-formed GUID is replaced, never used as a path.
            global = new QueueGlobalState { configGuid = Guid.NewGuid().ToString("D") };
            _saveFile(GetKey(Keys.GLOBAL_STATE), JsonOf(global));
        }

        _globalState = global;
        // The closing slash is needed because file names are later appended by plain
        // concatenation.
        _itemsFolder = Path.Combine(_baseFolder, Keys.ITEMS_DIRECTORY, global.configGuid) + "/";
        CreateDirectory(_itemsFolder);
        // A missing or unreadable game state is replaced by a default one, so ids then begin at
        // its initial value.
        _gameState = Utils.TryLoadSerializableClassFromTextFile<QueueGameState>(GetGameStateKey(), out var game) ? game! : new QueueGameState();
    }

    /// <summary>
    /// With nextEventId at 5 it returns 5 and saves 6. Saving before the id is used keeps a
    /// relaunch from handing out the same number again.
    /// </summary>
    public int GetNextEventID()
    {
        EnsureState();
        var id = _gameState!.nextEventId;
        _gameState.nextEventId++;
        SaveGameState();
        return id;
    }

    public string GetConfigGuid()
    {
        EnsureState();
        return _globalState!.configGuid;
    }

    /// <summary>
    /// Files left by earlier runs count as much as this run's events, so a fresh start can already
    /// have something to send.
    /// </summary>
    public bool HasItemsToSend()
    {
        EnsureState();
        return _eventfilesNames.Count > 0 || _queueItems.Count > 0;
    }

    public void SaveGameState() => _saveFile(GetGameStateKey(), JsonOf(_gameState ?? new QueueGameState()));

    public void AddItemToQueue(EventDataBase eventData)
    {
        EnsureState();
        AddItemImplement(eventData);
        if (ShouldSaveMoveFiles())
        {
            // The event type decides whether the time is written right away or may be throttled
            // and left to a worker. At the file limit the time is not updated.
            UpdateLastEventTime(eventData.timestamp, eventData.type.ShouldUpdateLastEventTimeInMainThread());
        }
    }

    /// <summary>
    /// Game 12 and event 34 give "12_34". This is both the key in memory and the file name, and
    /// GetEventIdOfName reads the id back from behind the last underscore.
    /// </summary>
    public static string GetEventDataKey(int eventId) =>
        (SettingsManager.Instance?.MainSettings.gameId ?? 0).ToString(CultureInfo.InvariantCulture) + "_" + eventId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// With 999 listed names files are still written; with 1000 they are not, and new events stay
    /// in memory only.
    /// </summary>
    public bool ShouldSaveMoveFiles() => _eventfilesNames.Count < Keys.MAX_FILES;

    public void UpdateLastEventTime(long eventTime, bool force)
    {
        var text = eventTime.ToString(CultureInfo.InvariantCulture);
        if (force)
        {
            // Setting the field before writing makes a worker still waiting with another time fail
            // its comparison and skip its write.
            _lastEventUpdateTime = eventTime;
            _saveFile(GetKey(Keys.LAST_EVENT_TIME), text);
            return;
        }

        // Unforced writes come at least a second apart: after 5000, a time of 5999 is skipped and
        // 6000 is written. An earlier time gives a negative difference and is skipped too.
        if (eventTime - _lastEventUpdateTime < 1000)
        {
            return;
        }

        _lastEventUpdateTime = eventTime;
        // The path is worked out before the worker starts, so the worker needs no folder or key
        // lookups.
        var path = Path.Combine(DataFolder.Path, GetKey(Keys.LAST_EVENT_TIME));
        AnalyticsWorker.Run("Analytics last event time", () =>
        {
            // A later forced write wins: a slow worker never puts an older time back.
            if (Interlocked.Read(ref _lastEventUpdateTime) == eventTime)
            {
                AtomicFile.WriteAllText(path, text);
            }
        });
    }

    /// <summary>The last queued event's time in UTC milliseconds; 0 when there is none.</summary>
    public long GetLastEventTimestamp()
    {
        // No stored time is a normal case and gives 0 without a log entry, unlike the unparsable
        // text further down.
        if (!_tryLoadFile(GetKey(Keys.LAST_EVENT_TIME), out var content))
        {
            return 0;
        }

        if (long.TryParse(content.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var time))
        {
            return time;
        }

        Utils.SystemLogError($"Can't parse content[{content}]");
        return 0;
    }

    public void LoadEventFilesNames()
    {
        try
        {
            // At most 1000 names are taken, in listing order, before they are sorted by id. A
            // missing folder gives an empty list.
            var names = Directory.Exists(_itemsFolder)
                ? Directory.EnumerateFiles(_itemsFolder).Take(Keys.MAX_FILES).Select(path => Path.GetFileName(path)).ToList()
                : new List<string>();

            // OrderBy is stable: equal ids keep the listing order.
            _eventfilesNames = names.OrderBy(GetEventIdOfName).ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // A failed listing leaves the list empty, but the files stay on disk and can be listed
            // by a later call.
            Utils.SystemLogException("LoadFilesNames: Failed!", ex);
            _eventfilesNames = new List<string>();
        }
    }

    /// <summary>
    /// Hands <paramref name="callback"/> at most <paramref name="maxEvents"/> items, this run's first, then the files'
    /// in id order, each event once; or null when a pause or resume came while the files were read.
    /// </summary>
    public IEnumerator LoadNextBatch(bool loadOnMainThread, int maxEvents, int applicationPauseCount, Action<List<QueueItem>?> callback)
    {
        // The dictionary rejects repeated names while the list keeps the order in which events go
        // out.
        var batch = new Dictionary<string, QueueItem>(StringComparer.Ordinal);
        var order = new List<QueueItem>();
        foreach (var item in _queueItems.Take(maxEvents))
        {
            if (batch.TryAdd(item.fileName, item))
            {
                order.Add(item);
            }
        }

        // The limit holds for the whole batch: this run's events first, then files fill what is left.
        var names = _eventfilesNames.Where(name => !batch.ContainsKey(name)).Take(maxEvents - order.Count).ToArray();
        // With maxEvents at 50 and 20 events from memory, at most 30 names are taken. When there
        // are none, the callback runs at once and no worker is started.
        if (names.Length == 0)
        {
            callback(order);
            yield break;
        }

        // The reader only collects unreadable names here; the shared list is changed after
        // reading, back in the coroutine.
        var missing = new List<string>();
        List<QueueItem> loaded;
        if (loadOnMainThread)
        {
            // Reads within the current step, so the caller waits for the disk and no pause check
            // is needed.
            loaded = LoadEvents(names, missing);
        }
        else
        {
            loaded = new List<QueueItem>();
            // The worker gets this local copy, since LoadState can change the field while files
            // are being read.
            var folder = _itemsFolder;
            var worker = AnalyticsWorker.Run("Analytics batch reader", () => loaded = LoadEvents(folder, names, missing));
            // Neither the loaded items nor the missing names may be touched before the worker is
            // done, so the coroutine waits frame by frame.
            while (!worker.IsDone)
            {
                yield return null;
            }

            // A changed counter means the app was paused or resumed meanwhile. The result is
            // discarded before the lists are touched, so the same events remain available for a
            // later batch.
            if (EngineLifecycleListener.ApplicationPauseCounter != applicationPauseCount)
            {
                Utils.SystemLog("Analytics(Stopping): Queue: ApplicationPause Count is different. stopping process.");
                callback(null);
                yield break;
            }
        }

        // Unreadable files leave the list so that later batches do not try them again. A file that
        // still exists can return with the next LoadEventFilesNames.
        foreach (var name in missing)
        {
            _eventfilesNames.Remove(name);
        }

        foreach (var item in loaded)
        {
            if (batch.TryAdd(item.fileName, item))
            {
                order.Add(item);
            }
        }

        callback(order);
    }

    /// <summary>
    /// Reads on the calling thread and adds unreadable names to the caller's list without removing
    /// them from the queue's own.
    /// </summary>
    public List<QueueItem> LoadEvents(string[] fileNames, List<string> missingFiles) => LoadEvents(_itemsFolder, fileNames, missingFiles);

    /// <summary>Forgets the accepted events at once; their files are deleted on a worker thread.</summary>
    public void DeleteEventItems(List<QueueItem> items)
    {
        SaveGameState();
        // Matching by name removes an event from both lists, even when it was loaded from a file
        // and also sits in memory.
        var names = new HashSet<string>(items.Select(item => item.fileName), StringComparer.Ordinal);
        _eventfilesNames.RemoveAll(names.Contains);
        _queueItems.RemoveAll(item => names.Contains(item.fileName));
        // The full paths are fixed here, so the worker uses neither the folder field nor the
        // lists.
        var paths = names.Select(name => _itemsFolder + name).ToArray();
        AnalyticsWorker.Run("Analytics delete", () =>
        {
            foreach (var path in paths)
            {
                try
                {
                    File.Delete(path);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // Left for a later run: the file is listed again and sent once more.
                }
            }
        });
    }

    public void DeleteAllData()
    {
        _eventfilesNames.Clear();
        try
        {
            if (Directory.Exists(_baseFolder))
            {
                Directory.Delete(_baseFolder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A failed deletion is only logged; the memory queue is still emptied and the state
            // set up again.
            Utils.SystemLogException($"DeleteAllData: Failed! path[{_baseFolder}]", ex);
        }

        _queueItems.Clear();
        // Recreates the folders and loads or makes the global state, which the items folder needs
        // for its name.
        Init();
        // Replaces whatever game state Init loaded, so the id counter restarts even if the old
        // folder could not be removed.
        _gameState = new QueueGameState();
        SaveGameState();
        LoadEventFilesNames();
    }

    /// <summary>
    /// Reads the listed event files from disk on the calling thread. An unreadable file is logged
    /// and left out, while an event held in memory and also listed appears in both sections.
    /// </summary>
    public string GetLog()
    {
        EnsureState();
        var log = new StringBuilder();
        log.Append('\n').Append(IndentedJsonOf(_globalState)).Append("\n\n");
        log.Append('\n').Append(IndentedJsonOf(_gameState)).Append("\n\n");
        log.Append("\nEvent In Files - Start\n");
        foreach (var name in _eventfilesNames)
        {
            var path = _itemsFolder + name;
            try
            {
                log.Append(File.ReadAllText(path, Encoding.UTF8)).Append('\n');
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Utils.SystemLogError($"ReadAllText: Failed! path[{path}] Exception[{ex.Message}]");
            }
        }

        log.Append("Event In Files - End\n\n");
        log.Append("\nEvent In RAM - Start\n");
        foreach (var item in _queueItems)
        {
            log.Append(item.fileName).Append(" ||| ").Append(item.dataString).Append('\n');
        }

        log.Append("Event In RAM - End\n");
        return log.ToString();
    }

    /// <summary>
    /// Lets the public methods work before Init by loading both states. It does not list the event
    /// files, so _eventfilesNames stays as it was.
    /// </summary>
    private void EnsureState()
    {
        if (_globalState is null || _gameState is null)
        {
            // LoadState builds the items folder from the base folder, so an empty one must be
            // filled in first.
            if (_baseFolder.Length == 0)
            {
                _baseFolder = Path.Combine(DataFolder.Path, GetKey(Keys.BASE_DIRECTORY));
            }

            LoadState();
        }
    }

    private void AddItemImplement(EventDataBase eventData)
    {
        // The event becomes text here, so later changes to the object or its context array no
        // longer reach the queue.
        var text = JsonSerializer.Serialize(eventData.GetRequestObject());
        var name = GetEventDataKey(eventData.id);
        // Added to memory before the file is written, so the event can still be uploaded in this
        // run when saving fails or the file limit is reached.
        _queueItems.Add(new QueueItem(name, text));
        if (ShouldSaveMoveFiles() && !_saveFile(GetItemsKey() + name, text))
        {
            Utils.SystemLogException($"Failed! _itemsFolder[{_itemsFolder}]", null);
        }
    }

    /// <summary>
    /// The items folder as a name relative to the data folder, which is what the save delegate
    /// takes; _itemsFolder holds the full path for direct file access.
    /// </summary>
    private string GetItemsKey() => GetKey(Keys.BASE_DIRECTORY) + Keys.ITEMS_DIRECTORY + GetConfigGuid() + "/";

    /// <summary>
    /// The game id in the name gives each game its own event counter, while the global state is
    /// stored without one.
    /// </summary>
    private static string GetGameStateKey() =>
        GetKey(Keys.GAME_STATE_PREFIX) + (SettingsManager.Instance?.MainSettings.gameId ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs on a worker thread: it reads only files of <paramref name="folder"/> and fills only its own lists.</summary>
    private static List<QueueItem> LoadEvents(string folder, string[] fileNames, List<string> missingFiles)
    {
        var items = new List<QueueItem>();
        foreach (var name in fileNames)
        {
            string text;
            try
            {
                text = File.ReadAllText(folder + name, Encoding.UTF8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A locked or forbidden file is treated like an absent one: its name is reported
                // and reading goes on with the next.
                missingFiles.Add(name);
                continue;
            }

            if (string.IsNullOrWhiteSpace(text))
            {
                Utils.SystemLogException(LOG_TITLE, new InvalidDataException("Analytics file content is null or white space!"));
            }

            items.Add(new QueueItem(name, text));
        }

        return items;
    }

    private static int GetEventIdOfName(string name)
    {
        var separator = name.LastIndexOf('_');
        // "12_34" gives 34. A name without an underscore, or with something other than an int
        // behind it, gives 0 and so sorts ahead of positive ids.
        return separator >= 0 && int.TryParse(name.AsSpan(separator + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    private static void CreateDirectory(string path)
    {
        try
        {
            // Creates missing parent folders as well and does nothing when the folder exists, so
            // repeated loads can call it freely.
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Utils.SystemLogException($"CreateDirectory: Failed! path[{path}]", ex);
        }
    }

    private static string JsonOf(object value) => Engine.Serialization.FieldJson.ToJson(value);

    private static string IndentedJsonOf(object? value) =>
        JsonSerializer.Serialize(value, new JsonSerializerOptions { WriteIndented = true, IncludeFields = true });

    private static bool SaveToDataFolder(string fileName, string content)
    {
        var files = FileManager.Instance;
        if (files is null)
        {
            Utils.SystemLogError($"Analytics: FileManager is missing! fileName[{fileName}]");
            // A missing manager looks like a failed save to the caller, which for events means a
            // log entry and a copy in memory only.
            return false;
        }

        return files.SaveTextFile(fileName, content, false);
    }

    private static bool TryLoadFromDataFolder(string fileName, out string content)
    {
        // Set first because the && below skips the load when there is no manager, and an out
        // parameter must have a value on that path too.
        content = string.Empty;
        var files = FileManager.Instance;
        return files is not null && files.TryLoadTextFile(fileName, out content, false);
    }
}
