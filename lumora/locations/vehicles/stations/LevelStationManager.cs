/*
 * Runs the ride between stations by passing one station index between the buttons, the MovingBG
 * scenery and the exit. A tap shuts the exit and starts the scenery; MovingBG then reports the end
 * of the departure slide, which unlocks the stop button, and the end of the arrival slide, which
 * reopens the exit with the chosen button's destination. On load the index is settled by
 * SetPersistentData or, when that finds nothing, by post-init, and both finish in Restore.
 */
using System.Globalization;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The station row of a vehicle's inside: a tap on a station sends the scenery there, a stop button ends the ride
/// early, and on arrival the exit opens onto the chosen station's place. The inside starts at the station the place
/// it was entered from left in the global store, else at the saved one.
/// </summary>
public class LevelStationManager : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelStationManager";

    /// <summary>Carries the exit's switcher and, on it or a child, its open (0) and shut (1) looks.</summary>
    public SceneObject? _exitButton;
    public List<LevelStationButton> _buttons = new();
    public MovingBG? _movingBG;
    public LevelToggleableSprite? _stopButton;

    /// <summary>
    /// Indexes _buttons and, inside MovingBG, the station and moving pictures, so those lists must
    /// keep the same order.
    /// </summary>
    private int _currentStationIndex;
    private LevelLevelSwitcher? _exitSwitcher;
    private LevelToggleableSprite? _exitSprite;
    /// <summary>
    /// Set by Restore, so that post-init does not restore again after SetPersistentData has found a
    /// station.
    /// </summary>
    private bool _restored;

    /// <summary>Raised with the current station, so that every button knows it.</summary>
    public static event Action<int>? UpdateClickedButton;

    public int CurrentStationIndex => _currentStationIndex;

    public LevelLevelSwitcher? ExitSwitcher => _exitSwitcher;

    public void OnButtonClick(int index)
    {
        _currentStationIndex = index;
        _movingBG?.MoveToCurrentStation(index);
        UpdateClickedButton?.Invoke(index);
        SyncButtons();
        SetExitButtonState(false);
        foreach (var button in _buttons)
        {
            button.SetMovingState(true);
        }
    }

    /// <summary>
    /// Cuts the drive time short: StopInStation cancels the pending timed stop and slides the
    /// station in. Touch goes off here because OnArrivalTransitionEnd, which also turns it off,
    /// runs only once that slide ends.
    /// </summary>
    public void OnStopButtonClick(int index)
    {
        _movingBG?.StopInStation();
        SetStopTouchable(false);
    }

    public void SyncButtons()
    {
        foreach (var button in _buttons)
        {
            button.SyncState();
        }
    }

    public void SetExitButtonState(bool open)
    {
        _exitSprite?.SetSpriteByIndex(open ? 0 : 1);
        if (_exitSwitcher.IsAlive())
        {
            _exitSwitcher!.Enabled = open;
            if (_exitSwitcher.MyCShape is { } shape)
            {
                shape.Enabled = open;
            }
        }
    }

    /// <summary>
    /// A save made during a ride holds the destination, since the index already changed at the tap.
    /// </summary>
    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentStationIndex }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // The global entry wins over the saved record, and text that is not a whole number gives
        // station 0. With neither source the method returns before Restore and leaves the work to
        // OnLevelPostInit.
        if (GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out var text))
        {
            _currentStationIndex = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : 0;
        }
        else if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _currentStationIndex = record.value;
        }
        else
        {
            return;
        }

        Restore();
        // While a reset is reported the entry stays in the store; post-init will not delete it
        // either, as _restored is already true.
        if (!LevelUpgradeTracker.ShouldResetCurrentLevelPD())
        {
            GlobalPD.DeleteData(LevelBusEnterButton.KEY, logErrorIfNotExist: false);
        }
    }

    protected override void OnCreate()
    {
        if (_exitButton.IsAlive())
        {
            _exitSwitcher = _exitButton!.GetComponent<LevelLevelSwitcher>();
            _exitSprite = _exitButton.GetComponentInChildren<LevelToggleableSprite>(includeInactive: true);
        }

        LevelStationButton.OnButtonClickAction += OnButtonClick;
        if (_movingBG.IsAlive())
        {
            _movingBG!.OnTransitionEndStartAction += OnDepartureTransitionEnd;
            _movingBG.OnTransitionEndStopAction += OnArrivalTransitionEnd;
        }

        if (_stopButton.IsAlive())
        {
            _stopButton!.OnClickAction += OnStopButtonClick;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        // The button and level events are static and would keep calling this manager after it is
        // destroyed.
        LevelStationButton.OnButtonClickAction -= OnButtonClick;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_movingBG.IsAlive())
        {
            _movingBG!.OnTransitionEndStartAction -= OnDepartureTransitionEnd;
            _movingBG.OnTransitionEndStopAction -= OnArrivalTransitionEnd;
        }

        if (_stopButton.IsAlive())
        {
            _stopButton!.OnClickAction -= OnStopButtonClick;
        }
    }

    // A first visit has no record, yet the place it was entered from still names its station.
    private void OnLevelPostInit()
    {
        if (_restored)
        {
            return;
        }

        if (GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out var text))
        {
            _currentStationIndex = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : 0;
            GlobalPD.DeleteData(LevelBusEnterButton.KEY, logErrorIfNotExist: false);
        }

        Restore();
    }

    private void Restore()
    {
        _restored = true;
        // The buttons are told the station before the arrival step, which asks each one whether it
        // is selected.
        UpdateClickedButton?.Invoke(_currentStationIndex);
        SyncButtons();
        OnArrivalTransitionEnd();
        // Shows the station's pictures without a ride and also sets MovingBG's own index, so
        // MoveToCurrentStation for this same station returns false and starts nothing.
        _movingBG?.SetStation(_currentStationIndex);
    }

    private void OnDepartureTransitionEnd()
    {
        _stopButton?.SetSpriteByIndex(1);
        SetStopTouchable(true);
    }

    private void OnArrivalTransitionEnd()
    {
        foreach (var button in _buttons)
        {
            if (!button.IsSelected)
            {
                button.SetState(SelectionState.Normal);
            }

            button.SetMovingState(false);
        }

        SetExitButtonState(true);
        // The index may come from a save, so it is checked against the list: with four buttons 0
        // to 3 pass, while -1 or 4 leaves the switcher's destination as it was.
        if (_exitSwitcher.IsAlive() && _currentStationIndex >= 0 && _currentStationIndex < _buttons.Count)
        {
            var button = _buttons[_currentStationIndex];
            _exitSwitcher!.SetLevelAndBuilding(button.MoveToLevelType, button.MoveToBuildingType);
        }

        _stopButton?.SetSpriteByIndex(0);
        SetStopTouchable(false);
    }

    private void SetStopTouchable(bool value)
    {
        if (_stopButton.IsAlive() && _stopButton!.MyCShape is { } shape)
        {
            shape.Enabled = value;
        }
    }
}
