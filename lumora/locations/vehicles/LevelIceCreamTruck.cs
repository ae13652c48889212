using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// An ice-cream van that drives the street and stops only where enough customers wait: at a stop its shutter rolls up
/// and the counter serves; driving on, it rolls the shutter down. The stop it stands at is saved, so the next visit
/// finds it there, shutter open.
/// </summary>
public class LevelIceCreamTruck : LevelDrivingVehicleBase, IHasPersistentData
{
    public const string PD_KEY = "LevelIceCreamTruck";

    /// <summary>Where customers stand to be served.</summary>
    public LevelDropArea? _dropArea;
    public int _minNumberOfCustomersToStop;

    /// <summary>Over the serving hatch; shown while the hatch must not be used.</summary>
    public SceneObject? _doorClickBlocker;
    public LevelFoodTruckDoor? _foodTruckDoor;
    public LevelDropArea? _cashierArea;

    private int _currentParkingStation = -1;
    private VehicleStopType _currentStopType = VehicleStopType.None;

    public int CurrentParkingStation => _currentParkingStation;

    public VehicleStopType CurrentStopType => _currentStopType;

    public int CountCustomers()
    {
        if (!_dropArea.IsAlive())
        {
            return 0;
        }

        var count = 0;
        foreach (var character in _dropArea!.SceneObject.GetComponentsInChildren<Trov.Avatars.LevelCharacter>(includeInactive: false))
        {
            if (character.SceneObject.ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }

    public override bool StoppingCondition() =>
        _dropArea.IsAlive() && _minNumberOfCustomersToStop > 0 && CountCustomers() >= _minNumberOfCustomersToStop;

    public override void Drive()
    {
        _currentParkingStation = -1;
        _currentStopType = VehicleStopType.None;
        _doorClickBlocker?.SetActive(true);
        _foodTruckDoor?.ForceClose();
        SetCashier(false);
        base.Drive();
    }

    public override void OnBlockerClick()
    {
        base.OnBlockerClick();
        if (_currentStopType == VehicleStopType.CrossWalkStart)
        {
            LeaveStation();
        }
    }

    /// <summary>Editor events switch the hatch on and off.</summary>
    public void ToggleDoorInteractability(bool state) => _doorClickBlocker?.SetActive(!state);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentParkingStation }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _currentParkingStation = record.value;
        }
    }

    protected override void OnPrePostInit()
    {
        if (_currentParkingStation < 0)
        {
            base.OnPrePostInit();
            return;
        }

        var drives = _isDrivingOnAwake;
        _isDrivingOnAwake = false;
        base.OnPrePostInit();
        _isDrivingOnAwake = drives;
        SnapToStation(_currentParkingStation);
    }

    protected override void OnVehicleStop(VehicleStopType type)
    {
        base.OnVehicleStop(type);
        switch (type)
        {
            case VehicleStopType.EndOfDrive:
                _currentParkingStation = -1;
                break;
            case VehicleStopType.CrossWalkStart:
                // Waiting at a crosswalk, the van is tapped through its blocker only.
                _doorClickBlocker?.SetActive(true);
                _clickBlockerObject?.SetActive(true);
                break;
            case VehicleStopType.Regular:
                _doorClickBlocker?.SetActive(false);
                _foodTruckDoor?.ForceOpen();
                _currentParkingStation = _curStation;
                SetCashier(true);
                break;
        }

        _currentStopType = type;
    }

    private void SetCashier(bool enabled)
    {
        if (!_cashierArea.IsAlive())
        {
            return;
        }

        _cashierArea!.Enabled = enabled;
        if (!enabled)
        {
            _cashierArea.ReleaseAllItems();
        }
    }
}
