/*
 * Drives one hunt type through its games and tells the level objects about each change. The
 * constructor loads the saved state, StartNextGame fills it and announces the start, and a game
 * ends through CompleteGame or, when Countdown reaches zero, through OnTimeUp. Spawners and items
 * read the shared State inside their event callbacks, so the state is always changed before the
 * start and end events are raised. The countdown is a routine on the manager, and _timerCoroutine
 * is non-null while one is active.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Serialization;
using KelmCore;
using Trov.Game.ScavengerHunt;

namespace Trov.ScavengerHunt;

/// <summary>
/// Runs one kind of hunt: starts its games in turn, counts the running game's time down on the manager (across scene
/// loads, paused on the home screen), and keeps its state in its own file.
/// </summary>
public sealed class ScavengerHuntTypeHandler
{
    public const string STATE_FILE_PREFIX = "ScavengerHunt_";
    public const string STATE_FILE_SUFFIX = "_State";
    public const float TICK_SECONDS = 1f;

    private readonly ScavengerHuntType _type;
    private readonly ScavengerHuntManager _manager;
    private readonly IReadOnlyDictionary<int, ScavengerHuntTypeData> _dataDict;
    /// <summary>
    /// ClearData replaces this object, so code that needs the current state should read it through
    /// State each time and not hold on to it.
    /// </summary>
    private ScavengerHuntTypeState _state;
    private Routine? _timerCoroutine;
    private ScavengerHuntTypeData? _currentData;

    public ScavengerHuntTypeHandler(ScavengerHuntManager manager, ScavengerHuntType type, IReadOnlyDictionary<int, ScavengerHuntTypeData> dataDict)
    {
        _manager = manager;
        _type = type;
        _dataDict = dataDict;
        _state = LoadState(type);
        if (!_state.isGameRunning)
        {
            return;
        }

        if (_dataDict.TryGetValue(_state.gameNumber, out var data))
        {
            _currentData = data;
            return;
        }

        // A game no data describes any more could never be won: end it so the next start begins a game that exists.
        Log.Error("No data found!");
        // The game number survives the reset. If saved game 7 has no data, the next start looks
        // for 8 and then falls back to 1.
        _state.ResetCurrentGame();
        SaveProgress();
    }

    public event Action? OnGameStartAction;

    public event Action<int>? OnTimeLeftChangedAction;

    public event Action? OnTimeUpAction;

    public event Action<string>? OnBeforeDestroyGameItemAction;

    public event Action? OnGameCompletedAction;

    public int TimeLeft => _state.timeLeft;

    public bool IsGameRunning => _state.isGameRunning;

    public string GameGuid => _state.gameGuid;

    public ScavengerHuntTypeState State => _state;

    public ScavengerHuntTypeData? CurrentData => _currentData;

    public ScavengerHuntType Type => _type;

    public static string GetStateFileName(ScavengerHuntType type) => STATE_FILE_PREFIX + type + STATE_FILE_SUFFIX;

    /// <summary>
    /// False after the last game, although StartNextGame would still begin again at game 1.
    /// </summary>
    public bool HasNextGameToPlay() => _dataDict.ContainsKey(_state.gameNumber + 1);

    public void StartNextGame()
    {
        // A fresh state has number 0 and so starts game 1. With games 1 to 3 and number 3 saved, 4
        // is not found and the hunt goes round to 1.
        if (!_dataDict.TryGetValue(_state.gameNumber + 1, out var data) && !_dataDict.TryGetValue(1, out data))
        {
            Log.Error("No Data Found For GameNumber[1]");
            return;
        }

        _currentData = data;
        var guids = data.itemsPrefabs.Select(item => item.prefabGuid).ToList();
        // A refusal, when there are more items than spawners, leaves the state untouched and
        // raises no event.
        if (!_state.StartNewGame(data.gameNumber, data.timeLimit, guids, data.spawnersCount, data.sceneDataList))
        {
            return;
        }

        OnTimeLeftChangedAction?.Invoke(data.timeLimit);
        StartTimerIfNeeded();
        // Raised last, when the new guid and spawn states are in place, because spawners bring out
        // their items from inside this event.
        OnGameStartAction?.Invoke();
    }

    public void CompleteGame()
    {
        // The timer must stop before the reset: StopTimerIfNeeded acts only while useTimeLimit is
        // true, and the reset clears it. The time-left event that follows reports 0.
        StopTimerIfNeeded();
        _state.ResetCurrentGame();
        OnTimeLeftChangedAction?.Invoke(_state.timeLeft);
        OnGameCompletedAction?.Invoke();
    }

    public void SaveProgress()
    {
        if (_state is null)
        {
            Log.Error("_state is null!");
            return;
        }

        if (FileManager.Instance is not { } files)
        {
            Log.Error($"ScavengerHuntTypeHandler.SaveProgress: no FileManager to write {GetStateFileName(_type)}");
            return;
        }

        files.SaveTextFile(GetStateFileName(_type), FieldJson.ToJson(_state));
    }

    public void StartTimerIfNeeded()
    {
        // A time limit of 0 leaves useTimeLimit false, so such a game has no countdown. The null
        // check keeps a second routine from starting, which would take two seconds off per tick;
        // this is why it can be called on each scene change.
        if (_state.useTimeLimit && _timerCoroutine is null && _manager.IsAlive())
        {
            _timerCoroutine = _manager.StartRoutine(Countdown());
        }
    }

    public void StopTimerIfNeeded()
    {
        if (_state.useTimeLimit && _timerCoroutine is not null)
        {
            _timerCoroutine.Stop();
            _timerCoroutine = null;
        }
    }

    /// <summary>
    /// Raises no time-left event, unlike CompleteGame, because Countdown has already reported 0
    /// before it calls this.
    /// </summary>
    public void OnTimeUp()
    {
        StopTimerIfNeeded();
        _state.ResetCurrentGame();
        OnTimeUpAction?.Invoke();
    }

    public void ClearData()
    {
        StopTimerIfNeeded();
        _timerCoroutine = null;
        // The new state also forgets the game number, so the hunt begins again at game 1.
        _state = new ScavengerHuntTypeState();
        FileManager.Instance?.DeleteTextFile(GetStateFileName(_type), false);
        OnTimeLeftChangedAction?.Invoke(0);
    }

    public void OnAppStart()
    {
        if (_state.isGameRunning)
        {
            StartTimerIfNeeded();
        }
    }

    /// <summary>
    /// The countdown waits while the analytics map calls the scene "Home" and runs in every other scene: the game's map
    /// lists only its analytics scenes, not the world maps and places where the hunt is played.
    /// </summary>
    public void OnActiveSceneChanged(string sceneName)
    {
        if (!_state.isGameRunning)
        {
            return;
        }

        // Without a settings manager an empty map is used for the lookup. Pausing leaves timeLeft
        // as it is, and the restarted routine waits a full tick first, so the part of a second
        // already run is not counted.
        if ((SettingsManager.Instance?.ExtraSettings.sceneMap ?? new SceneMap()).GetSceneName(sceneName) == SceneName.Home)
        {
            StopTimerIfNeeded();
        }
        else
        {
            StartTimerIfNeeded();
        }
    }

    public void OnBeforeDestroyPDPrefabInstance(string prefabGuid)
    {
        if (_currentData is null || !_currentData.IsPartOfItemsCollection(prefabGuid))
        {
            return;
        }

        // Only the first state with this prefab is freed, so one destroyed item brings back one
        // item. The flag has to be cleared before the event, since the spawners check it in their
        // callback.
        if (_state.isGameRunning && _state.spawnStates.FirstOrDefault(spawn => spawn.prefabGuid == prefabGuid) is { } first)
        {
            first.didSpawn = false;
        }

        // _currentData outlives the end of a game, so this can be raised when none is running; the
        // spawners then turn it down themselves.
        OnBeforeDestroyGameItemAction?.Invoke(prefabGuid);
    }

    /// <summary>
    /// A missing or unreadable file gives a fresh state, with no game running and number 0.
    /// </summary>
    private static ScavengerHuntTypeState LoadState(ScavengerHuntType type) =>
        FileManager.Instance is not null && Utils.TryLoadSerializableClassFromTextFile<ScavengerHuntTypeState>(GetStateFileName(type), out var state) && state is not null
            ? state
            : new ScavengerHuntTypeState();

    /// <summary>
    /// Waits before the first step, so the full time stays visible for one tick. A limit of 3
    /// reports 2, 1 and 0, and the time is up after three seconds.
    /// </summary>
    private IEnumerator Countdown()
    {
        yield return new WaitSeconds(TICK_SECONDS);
        while (true)
        {
            _state.timeLeft = Math.Max(0, _state.timeLeft - 1);
            OnTimeLeftChangedAction?.Invoke(_state.timeLeft);
            if (_state.timeLeft < 1)
            {
                // Cleared first, so that StopTimerIfNeeded inside OnTimeUp does not try to stop
                // the routine that is calling it.
                _timerCoroutine = null;
                OnTimeUp();
                yield break;
            }

            yield return new WaitSeconds(TICK_SECONDS);
        }
    }
}
