using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Text;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A locker that hands out one gift a day: its display counts down to the next gift, and only while a gift is ready
/// may its door be opened. The start of the running day is saved, so the countdown goes on across visits.
/// </summary>
public class LevelTimedLocker : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelTimedLocker";
    public const int DEFAULT_INTERVAL_SECONDS = 86400;
    public const string TIME_FORMAT = "{0:00}:{1:00}:{2:00}";
    private const float TICK_SECONDS = 1f;

    public LevelDoor? _lockerDoor;
    public TextView? _textMesh;
    public SpriteView? _giftReadySprite;
    public int _interval = DEFAULT_INTERVAL_SECONDS;

    private DateTime _startingTime;
    private bool _isTimerRunning;
    private bool _hasPersistentData;
    private Routine? _updateTimer;

    /// <summary>True while the day runs and no gift is ready.</summary>
    public bool IsTimerRunning => _isTimerRunning;

    public DateTime StartingTime => _startingTime;

    public bool CanOpenDoor() => !_isTimerRunning;

    public void StartTimer()
    {
        if (_updateTimer is not null)
        {
            StopRoutine(_updateTimer);
        }

        _updateTimer = StartRoutine(UpdateTimer());
    }

    /// <summary>The gift was taken: a new day starts now.</summary>
    public void ResetTimer()
    {
        SetGiftReadySign(false);
        _isTimerRunning = true;
        _startingTime = Now();
        StartTimer();
    }

    /// <summary>
    /// The time left until the next gift, as total hours, minutes and seconds of the interval less
    /// <paramref name="elapsed"/>; empty, with the gift-ready sign lit, when no day runs.
    /// </summary>
    public void DisplayTime(TimeSpan elapsed)
    {
        if (!_isTimerRunning)
        {
            SetText(string.Empty);
            SetGiftReadySign(true);
            return;
        }

        SetText(FormatRemaining(_interval, elapsed));
    }

    /// <summary>A clock turned back never makes the wait longer than one interval, and the wait never goes below zero.</summary>
    public static string FormatRemaining(int intervalSeconds, TimeSpan elapsed)
    {
        var interval = TimeSpan.FromSeconds(Math.Max(0, intervalSeconds));
        var left = interval - elapsed;
        left = left < TimeSpan.Zero ? TimeSpan.Zero : left > interval ? interval : left;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, TIME_FORMAT, (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LongPD { value = _startingTime.Ticks }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LongPD>(allData, out var record, logError: false, PD_KEY) || record is null)
        {
            return;
        }

        _hasPersistentData = true;
        if (record.value > DateTime.MaxValue.Ticks)
        {
            Log.Error($"LevelTimedLocker: saved start [{record.value}] is past the calendar's end; the day starts now", this);
        }

        _startingTime = record.value < 1 || record.value > DateTime.MaxValue.Ticks ? Now() : new DateTime(record.value);
        _isTimerRunning = true;
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_lockerDoor.IsAlive())
        {
            _lockerDoor.CanOpenDoorAction += CanOpenDoor;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_lockerDoor.IsAlive())
        {
            _lockerDoor.CanOpenDoorAction -= CanOpenDoor;
        }
    }

    // A first visit starts the day at the very start of the calendar, so the first gift is long due.
    private void OnLevelPostInit()
    {
        if (!_hasPersistentData)
        {
            _isTimerRunning = true;
            _startingTime = new DateTime(_interval + 1L);
        }

        StartTimer();
    }

    private IEnumerator UpdateTimer()
    {
        while (_isTimerRunning)
        {
            var elapsed = Now() - _startingTime;
            if (elapsed.TotalSeconds > _interval)
            {
                _isTimerRunning = false;
            }

            DisplayTime(elapsed);
            yield return new WaitSeconds(TICK_SECONDS);
        }

        _updateTimer = null;
    }

    private static DateTime Now() => new(WallClock.LocalTicks);

    private void SetText(string text)
    {
        if (_textMesh.IsAlive())
        {
            _textMesh.Text = text;
        }
    }

    private void SetGiftReadySign(bool isShown)
    {
        if (_giftReadySprite.IsAlive())
        {
            _giftReadySprite.SceneObject.SetActive(isShown);
        }
    }
}
