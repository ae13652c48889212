/*
 * Drives a cabin that shuttles between two worlds, with the moving background setting the pace. A
 * tap runs TakeOff, which starts the background and locks the buttons; the background's transition
 * event unlocks them with the flying picture. Its stop event, which a tap in flight asks for
 * early, runs Landing, where the world index flips and the exits are pointed anew. Before any
 * flight the index is restored once, either from the saved data or after the level's init, and a
 * boarding entry in the global data goes before the saved record.
 */
using System.Globalization;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// The cabin's flight button: a tap takes off, which shuts the doors while the sky scrolls past; a tap during the
/// flight lands early. On landing the doors open onto the other world: its airport behind the cabin's exits, and its
/// map behind the way back.
/// </summary>
public class LevelFlightManager : Component, IPointerClickReceiver, IHasPersistentData
{
    /// <summary>
    /// The key is LevelStationManager's own, so changing it there also changes where this cabin's
    /// world index is saved and looked up.
    /// </summary>
    public const string PD_KEY = LevelStationManager.PD_KEY;
    public const int READY_SPRITE = 0;
    public const int CHANGING_SPRITE = 1;
    public const int FLYING_SPRITE = 2;

    /// <summary>The home world's airport, where the cabin's exits lead while it stands at home.</summary>
    public const LevelType HOME_LEVEL = LevelType.Airport_F1_L35;
    public const WorldBuildingType HOME_BUILDING = WorldBuildingType.Airport_Build_T1Z4;

    public MovingBG? _movingBG;
    public LevelToggleableSprite?[] _passageWindows = [];
    public LevelAirplaneExitDoor?[] _exitDoors = [];
    public SpriteView?[] _flightButtons = [];
    public Sprite?[] _buttonSprites = [];
    public LevelLevelSwitcher?[] _levelSwitchers = [];
    public LevelWorldType _destination = LevelWorldType.Vacation;
    public WorldBuildingType _buildingType = WorldBuildingType.VacationAirport_L61;
    public LevelType _levelType = LevelType.VacationAirport_L61;

    private bool _isMoving;
    /// <summary>
    /// 0 stands for the home world and 1 for the destination; Restore clamps whatever was loaded
    /// into that range.
    /// </summary>
    private int _currentWorldIndex;
    /// <summary>
    /// Set by Restore, so that the post-init step does not restore again after SetPersistentData
    /// has done it.
    /// </summary>
    private bool _restored;

    public bool IsMoving => _isMoving;

    public int CurrentWorldIndex => _currentWorldIndex;

    public LevelWorldType CurrentWorld => _currentWorldIndex == 1 ? _destination : LevelWorldType.World;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        if (!_isMoving)
        {
            TakeOff();
            return;
        }

        // The moving flag stays up here and the buttons are locked; Landing, called by the
        // background's stop event, clears the one and frees the other.
        _movingBG?.StopInStation();
        SetTransitionState();
    }

    public void TakeOff()
    {
        if (_movingBG.IsAlive())
        {
            _movingBG!.SetStation(0);
            _movingBG.MoveToCurrentStation(1);
        }

        _isMoving = true;
        SetTransitionState();
        foreach (var window in _passageWindows)
        {
            SetWindow(window, 1);
        }

        foreach (var door in _exitDoors)
        {
            if (door.IsAlive())
            {
                // The doors are shut and made untouchable together, so they cannot be opened by
                // hand in flight; Landing undoes both.
                door!.ForceClose(false);
                door.SetTouchable(false);
            }
        }
    }

    public void Landing()
    {
        _isMoving = false;
        SetButtons(READY_SPRITE, true);
        // The index must flip before SetNewWorld reads it. Leaving home, it goes from 0 to 1 and
        // the exits get the destination's level and building; the next landing brings it back to 0
        // and the home airport.
        UpdateIndex();
        SetNewWorld();
        foreach (var window in _passageWindows)
        {
            SetWindow(window, 0);
        }

        foreach (var door in _exitDoors)
        {
            if (door.IsAlive())
            {
                door!.ForceOpen();
                door.SetTouchable(true);
            }
        }
    }

    public void SetTransitionState() => SetButtons(CHANGING_SPRITE, false);

    /// <summary>Points the exits and the way back at the world the cabin stands in.</summary>
    public void SetNewWorld()
    {
        var (world, building, level) = _currentWorldIndex == 1
            ? (_destination, _buildingType, _levelType)
            : (LevelWorldType.World, HOME_BUILDING, HOME_LEVEL);
        // The scene name is the enum member's name as text, so renaming a LevelWorldType member
        // changes what is passed on here.
        GameSceneManager.SetCurrentWorldSceneName(world.ToString());
        foreach (var switcher in _levelSwitchers)
        {
            switcher?.SetLevelAndBuilding(level, building);
        }
    }

    public void UpdateIndex() => _currentWorldIndex = (_currentWorldIndex + 1) % 2;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentWorldIndex }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A boarding entry wins over the saved record: a cabin saved at 1 but boarded with an
        // entry of 0 stands at home.
        if (TryReadEntry(out var index))
        {
            _currentWorldIndex = index;
        }
        else if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _currentWorldIndex = record.value;
        }
        else
        {
            // With neither source the restored flag stays down, which leaves the work to
            // OnLevelPostInit.
            return;
        }

        Restore();
    }

    protected override void OnCreate()
    {
        if (_movingBG.IsAlive())
        {
            _movingBG!.OnTransitionEndStartAction += OnTakeOffTransitionEnd;
            _movingBG.OnStopMovingAction += Landing;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        // The event belongs to the type and outlives this component, so a handler left on it would
        // still be called for a destroyed cabin.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_movingBG.IsAlive())
        {
            _movingBG!.OnTransitionEndStartAction -= OnTakeOffTransitionEnd;
            _movingBG.OnStopMovingAction -= Landing;
        }
    }

    // Boarded for the first time, the cabin has no record yet; the airport it was boarded at still says which world it is in.
    private void OnLevelPostInit()
    {
        if (_restored)
        {
            return;
        }

        if (TryReadEntry(out var index))
        {
            _currentWorldIndex = index;
        }

        Restore();
    }

    private void Restore()
    {
        _restored = true;
        // A record of 5 becomes 1 and one of -3 becomes 0. This comes before SetNewWorld, which
        // picks the world by the index.
        _currentWorldIndex = Math.Clamp(_currentWorldIndex, 0, 1);
        SetNewWorld();
        _movingBG?.SetStation(0);
        // The entry counts for one boarding only. Both callers have read it by now, and if it
        // stayed, it would override the saved index on a later load.
        GlobalPD.DeleteData(LevelBusEnterButton.KEY, logErrorIfNotExist: false);
    }

    private static bool TryReadEntry(out int index)
    {
        index = 0;
        if (!GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out var text))
        {
            return false;
        }

        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out index))
        {
            // Unreadable text still counts as an entry: the method returns true with 0, so the
            // cabin stands at home and the saved record is not consulted.
            Log.Warning($"LevelFlightManager: the boarding world[{text}] is no number; the cabin stands at home");
            index = 0;
        }

        return true;
    }

    private void OnTakeOffTransitionEnd()
    {
        // Once Landing has cleared the flag, a late transition event must not put the flying
        // picture over the ready one.
        if (_isMoving)
        {
            SetButtons(FLYING_SPRITE, true);
        }
    }

    /// <summary>
    /// Changes picture and touch together. If the sprite array is too short for the index, the old
    /// picture stays but the touch shape is still switched.
    /// </summary>
    private void SetButtons(int spriteIndex, bool touchable)
    {
        foreach (var button in _flightButtons)
        {
            if (!button.IsAlive())
            {
                continue;
            }

            if (spriteIndex < _buttonSprites.Length)
            {
                button!.Sprite = _buttonSprites[spriteIndex];
            }

            if (button!.SceneObject.GetComponent<CShape>() is { } shape)
            {
                shape.Enabled = touchable;
            }
        }
    }

    /// <summary>
    /// Index 1 is used for the flight and 0 for the ground; the window's shape is turned off in
    /// both cases.
    /// </summary>
    private static void SetWindow(LevelToggleableSprite? window, int index)
    {
        if (!window.IsAlive())
        {
            return;
        }

        window!.SetSpriteByIndex(index);
        if (window.MyCShape is { } shape)
        {
            shape.Enabled = false;
        }
    }
}
