using System.Runtime.CompilerServices;
using Engine;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The school bus: it waits at its starting point until the bus-stop sign calls it, then drives its stops, opening its
/// door at each, and is back at its start at the end of the drive. Coming back out of its inside, it stands at stop 0.
/// </summary>
public class LevelSchoolBus : LevelDrivingVehicleBase
{
    public LevelDoor? _busDoor;

    private bool _needToFocus;

    private static readonly RunLocal<StrongBox<bool>> s_isAtStartingPoint = new(static () => new StrongBox<bool>(true));

    /// <summary>Read by the stop signs: false while a bus is away from its starting point.</summary>
    public static bool IsAtStartingPoint
    {
        get => s_isAtStartingPoint.Value.Value;
        set => s_isAtStartingPoint.Value.Value = value;
    }

    public override void Drive()
    {
        if (_busDoor.IsAlive() && _busDoor!.IsOpen)
        {
            _busDoor.ForceClose();
        }

        IsAtStartingPoint = false;
        base.Drive();
    }

    public override void SnapToStation(int stationIndex)
    {
        base.SnapToStation(stationIndex);
        IsAtStartingPoint = false;
    }

    public override bool StoppingCondition() => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        IsAtStartingPoint = true;
        LevelSchoolBusStopSign.OnSchoolBusSignClick += OnBusSignClick;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelSchoolBusStopSign.OnSchoolBusSignClick -= OnBusSignClick;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    protected override void OnPrePostInit()
    {
        base.OnPrePostInit();
        if (_busDoor.IsAlive())
        {
            var shut = new Dictionary<string, string>();
            PDUtils.AddData(shut, new LevelDoorPD { isOpen = false });
            _busDoor!.SetPersistentData(shut, null);
        }

        if (GlobalPD.TryLoadData(LevelBusExitButton.KEY, out _))
        {
            SnapToStation(0);
            GlobalPD.DeleteData(LevelBusExitButton.KEY, logErrorIfNotExist: true);
            _needToFocus = true;
        }
    }

    protected override void OnVehicleStop(VehicleStopType type)
    {
        base.OnVehicleStop(type);
        if (type == VehicleStopType.EndOfDrive)
        {
            IsAtStartingPoint = true;
        }
        else if (type == VehicleStopType.Regular)
        {
            _busDoor?.ForceOpen();
        }
    }

    private void OnBusSignClick()
    {
        if (IsAtStartingPoint)
        {
            Drive();
        }
    }

    private void OnLevelPostInit()
    {
        if (_needToFocus && _vehicleStops.Count > 0)
        {
            _needToFocus = false;
            GameCamera.Current?.FocusOnXPosition(_vehicleStops[0].xStopPosition);
        }
    }
}
