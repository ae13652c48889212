/*
 * Moves the vehicle leg by leg through its list of stops, with _curStation as the shared index.
 * Drive tweens to the point GetNextStationXPosition gives, OnDriveDone then tells the road's end
 * from a stop, and CheckForStop decides whether to halt or to call GoOn, which raises the index
 * and drives again. A halted vehicle stays until LeaveStation, a subclass or a new Drive moves it.
 * Stops therefore have to be listed in driving order, and a crosswalk start needs an end stop
 * after it to release the crosswalk.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.LightSystem;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A vehicle that drives itself along the road by tweens: from its starting x to its ending x, stopping at regular
/// stops whose condition holds and waiting before crosswalks while someone crosses. At the road's end it vanishes or
/// starts again. The vehicle drives towards lower x; a stop's condition point lies its condition distance before it.
/// </summary>
public class LevelDrivingVehicleBase : Component
{
    public float _startingXPosition;
    public float _endingXPosition;
    public float _drivingYPosition;
    public bool _isDestroyedOnDestination;
    public float _drivingSpeed = 10f;
    public bool _requiresADriverToDrive;
    public LevelSitArea? _driverDropArea;

    /// <summary>Swallows taps on the vehicle while it drives.</summary>
    public SceneObject? _clickBlockerObject;
    public List<VehicleStop> _vehicleStops = new();
    public string _vehicleStopSoundName = string.Empty;
    public string _vehicleStartSoundName = string.Empty;
    public bool _isDrivingOnAwake = true;

    protected int _curStation;
    protected bool _isNextStopAStation;
    protected LevelCharacter? _currentDriver;

    private int _drivingTweenId;
    private int _leaveStationTweenId;
    private int _enterStationTweenId;

    /// <summary>The index of the next stop, or of the stop the vehicle stands at.</summary>
    public int CurrentStation => _curStation;

    public LevelCharacter? CurrentDriver => _currentDriver;

    public bool IsDriving => Tweens.IsRunning(_drivingTweenId) || Tweens.IsRunning(_leaveStationTweenId) || Tweens.IsRunning(_enterStationTweenId);

    public virtual void Drive()
    {
        // Has to run first: it also sets _isNextStopAStation, which is copied so that the callback
        // judges the leg it belongs to, not a later one.
        var target = GetNextStationXPosition();
        var isStation = _isNextStopAStation;
        Tweens.Cancel(_drivingTweenId);
        _drivingTweenId = Tweens.MoveLocalX(Transform, target, 1f).AtSpeed(_drivingSpeed).OnDone(() => OnDriveDone(target, isStation)).Id;
        _clickBlockerObject?.SetActive(true);
        SetDriverTouchable(false);
    }

    public float GetNextStationXPosition()
    {
        if (_curStation >= 0 && _curStation < _vehicleStops.Count)
        {
            _isNextStopAStation = true;
            var stop = _vehicleStops[_curStation];
            // With a stop at x 20 and a distance of 5, the vehicle drives to 25 to decide, stands
            // at 20 and leaves through 15.
            return stop.xStopPosition + stop.xConditionDistance;
        }

        _isNextStopAStation = false;
        return _endingXPosition;
    }

    /// <summary>Drives on from the stop it stands at; a vehicle that needs a driver waits for one.</summary>
    public void LeaveStation()
    {
        // Only this method asks for a driver; Drive and GoOn move the vehicle without one.
        if (_requiresADriverToDrive && !_currentDriver.IsAlive())
        {
            return;
        }

        if (!TryGetStop(_curStation, out var stop))
        {
            return;
        }

        switch (stop.vehicleStopType)
        {
            case VehicleStopType.Regular:
                PlaySound(_vehicleStartSoundName);
                MoveToLeavingPoint(stop, null);
                break;
            case VehicleStopType.CrossWalkStart:
                // Nothing here tries again later, so while someone is crossing the caller has to
                // call LeaveStation once more.
                if (stop.levelCrossWalkAreaHandler is not { } crosswalk || crosswalk.GetNumberOfCrossingCharacters() != 0)
                {
                    return;
                }

                PlaySound(_vehicleStartSoundName);
                // The crosswalk is shut when the vehicle reaches the leaving point, not when it
                // sets off.
                MoveToLeavingPoint(stop, crosswalk.AddVehicle);
                break;
        }
    }

    public virtual void SnapToStation(int stationIndex)
    {
        if (!TrovUtils.IsValidIndex(_vehicleStops, stationIndex, SceneObject))
        {
            return;
        }

        // A tween still running would pull the vehicle away from the stop it is put on.
        CancelTweens();
        _curStation = stationIndex;
        var stop = _vehicleStops[stationIndex];
        Transform.LocalPosition = new Vector3(stop.xStopPosition, stop.yStopPosition, 0f);
        OnVehicleStop(stop.vehicleStopType);
    }

    /// <summary>Whether the vehicle stops at the regular stop it is about to reach.</summary>
    public virtual bool StoppingCondition() => true;

    /// <summary>Editor events call it on a tap on the click blocker.</summary>
    public virtual void OnBlockerClick()
    {
    }

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        if (_driverDropArea.IsAlive())
        {
            _driverDropArea!.OnAvatarEndDropAction += OnAvatarEndDrop;
            _driverDropArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnPrePostInit;
        if (_driverDropArea.IsAlive())
        {
            _driverDropArea!.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _driverDropArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        CancelTweens();
    }

    /// <summary>
    /// Puts the vehicle at the start of the road; an override that returns before calling it, as
    /// the delivery truck does without a shipment, keeps it from driving.
    /// </summary>
    protected virtual void OnPrePostInit()
    {
        LightManager.Instance?.UpdateAllLights();
        Transform.LocalPosition = new Vector3(_startingXPosition, _drivingYPosition, 0f);
        if (_isDrivingOnAwake)
        {
            Drive();
        }
    }

    protected virtual void OnVehicleStop(VehicleStopType type)
    {
        // The driver can be touched at any kind of halt, but only a regular stop takes the blocker
        // away here.
        SetDriverTouchable(true);
        if (type == VehicleStopType.Regular)
        {
            _clickBlockerObject?.SetActive(false);
        }
    }

    protected void CancelTweens()
    {
        Tweens.Cancel(_drivingTweenId);
        Tweens.Cancel(_leaveStationTweenId);
        Tweens.Cancel(_enterStationTweenId);
        // Covers tweens tied to the object rather than to a kept id, such as the delivery truck's
        // delayed call.
        Tweens.Cancel(SceneObject);
    }

    protected static void PlaySound(string? soundName) => ToggleStep.PlaySound(null, soundName, 1f);

    private void OnDriveDone(float target, bool isStation)
    {
        // The exact comparison works because the last leg's target is the field's own value, not a
        // computed one.
        if (target == _endingXPosition)
        {
            if (_isDestroyedOnDestination)
            {
                SceneObject.SetActive(false);
                return;
            }

            Transform.LocalPosition = new Vector3(_startingXPosition, _drivingYPosition, 0f);
            _curStation = 0;
            if (_isDrivingOnAwake)
            {
                Drive();
            }
            else
            {
                // Waits at the start of the road, with the index back at the first stop, until
                // Drive is called.
                OnVehicleStop(VehicleStopType.EndOfDrive);
            }

            return;
        }

        if (isStation)
        {
            CheckForStop();
        }
    }

    private void CheckForStop()
    {
        if (!TryGetStop(_curStation, out var stop))
        {
            return;
        }

        switch (stop.vehicleStopType)
        {
            // Pairs with the AddVehicle made at the crosswalk's start; without it the drop area
            // would stay disabled.
            case VehicleStopType.CrossWalkEnd:
                stop.levelCrossWalkAreaHandler?.DecreaseVehicle();
                GoOn();
                return;
            case VehicleStopType.CrossWalkStart:
                // Only a count above zero halts the vehicle, at the condition point and without
                // sliding to the stop position; a missing crosswalk or a count of -1 lets it drive
                // on.
                if (stop.levelCrossWalkAreaHandler is { } crosswalk && crosswalk.GetNumberOfCrossingCharacters() > 0)
                {
                    PlaySound(_vehicleStopSoundName);
                    _clickBlockerObject?.SetActive(false);
                    OnVehicleStop(VehicleStopType.CrossWalkStart);
                    return;
                }

                stop.levelCrossWalkAreaHandler?.AddVehicle();
                GoOn();
                return;
            case VehicleStopType.Regular:
                // Asked at the condition point, so a refusal lets the vehicle pass without moving
                // to the stop's own y.
                if (!StoppingCondition())
                {
                    GoOn();
                    return;
                }

                PlaySound(_vehicleStopSoundName);
                Tweens.Cancel(_enterStationTweenId);
                _enterStationTweenId = Tweens.MoveLocal(Transform, new Vector3(stop.xStopPosition, stop.yStopPosition, 0f), 1f).AtSpeed(_drivingSpeed)
                    .OnDone(() => OnVehicleStop(VehicleStopType.Regular)).Id;
                return;
            default:
                GoOn();
                return;
        }
    }

    protected void GoOn()
    {
        _curStation++;
        Drive();
    }

    private void MoveToLeavingPoint(VehicleStop stop, Action? onLeft)
    {
        // A repeated LeaveStation restarts this move, so onLeft and GoOn don't run twice and the
        // index doesn't skip a stop.
        Tweens.Cancel(_leaveStationTweenId);
        _leaveStationTweenId = Tweens.MoveLocal(Transform, new Vector3(stop.xStopPosition - stop.xConditionDistance, _drivingYPosition, 0f), 1f).AtSpeed(_drivingSpeed)
            .OnDone(() =>
            {
                onLeft?.Invoke();
                GoOn();
            }).Id;
    }

    private bool TryGetStop(int index, out VehicleStop stop)
    {
        stop = null!;
        // An empty entry counts as missing, so on true the stop is not null; on false it is null
        // despite its type.
        if (index < 0 || index >= _vehicleStops.Count || _vehicleStops[index] is not { } found)
        {
            return false;
        }

        stop = found;
        return true;
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter character)
        {
            _currentDriver = character;
        }
    }

    private void OnAvatarPickUp(ILevelCanRest avatar) => _currentDriver = null;

    /// <summary>
    /// Drive passes false and a halt passes true; a driver without a shape is left as it is.
    /// </summary>
    private void SetDriverTouchable(bool value)
    {
        if (_currentDriver.IsAlive() && _currentDriver!.MyCShape is { } shape)
        {
            shape.Enabled = value;
        }
    }
}
