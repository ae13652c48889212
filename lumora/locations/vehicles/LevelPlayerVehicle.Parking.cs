using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Scenes;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>What outlives a drag: parking in a spot, the saved record, and the bulk file the car travels in with its riders.</summary>
public sealed partial class LevelPlayerVehicle
{
    public const string FRONT_DOOR_PD_KEY = "LevelPlayerVehicle_frontdoorOpenState";
    public const string CENTRAL_DOOR_PD_KEY = "LevelPlayerVehicle_centralDoorOpenState";
    public const string BACK_DOOR_PD_KEY = "LevelPlayerVehicle_backDoorOpenState";
    public const string PARKED_PD_KEY = "LevelPlayerVehicle_isParkedState";
    public const string BULK_DATA_PREFIX = "BulkData_";

    private bool _isParked;
    private int _currentParkingSpotIndex = -1;
    private Routine? _parkingCoroutine;

    public bool IsParked => _isParked;

    public int CurrentParkingSpotIndex => _currentParkingSpotIndex;

    public bool IsParkingRoutineRunning => _parkingCoroutine is not null;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Transform);
        PDUtils.AddData(data, new BoolPD { value = _frontdoorOpenState }, FRONT_DOOR_PD_KEY);
        PDUtils.AddData(data, new BoolPD { value = _centralDoorOpenState }, CENTRAL_DOOR_PD_KEY);
        PDUtils.AddData(data, new BoolPD { value = _backDoorOpenState }, BACK_DOOR_PD_KEY);
        PDUtils.AddData(data, new IntPD { value = _currentParkingSpotIndex }, PARKED_PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        TransformPD.SetFromData(allData, sceneObjects, Transform);
        if (PDUtils.TryGetData<BoolPD>(allData, out var front, true, FRONT_DOOR_PD_KEY) && front is not null)
        {
            FrontDoorSetState(front.value, false);
        }

        if (PDUtils.TryGetData<BoolPD>(allData, out var central, true, CENTRAL_DOOR_PD_KEY) && central is not null)
        {
            CentralDoorSetState(central.value, false);
        }

        if (PDUtils.TryGetData<BoolPD>(allData, out var back, true, BACK_DOOR_PD_KEY) && back is not null)
        {
            BackDoorSetState(back.value, false);
        }

        if (PDUtils.TryGetData<IntPD>(allData, out var parked, true, PARKED_PD_KEY) && parked is not null)
        {
            _currentParkingSpotIndex = parked.value;
            _isParked = parked.value >= 0;
        }
    }

    /// <summary>Saves the car outside the level for a call or a send-away, its riders included.</summary>
    public void SaveData(bool areAvatarsInScene) => SaveBulkData(areAvatarsInScene, isARemoteCall: true);

    /// <summary>
    /// Riders spawned for this level only are let go where they sit; with a call or send-away the others' records name
    /// the car's bundle. Then the car goes into its bundle and the global store names the scene it was saved in.
    /// </summary>
    public void SaveBulkData(bool areAvatarsInScene, bool isARemoteCall)
    {
        if (!_pdPrefab.IsAlive())
        {
            _pdPrefab = GetComponent<PDPrefab>();
        }

        if (_pdPrefab is null || string.IsNullOrEmpty(_pdPrefab.PrefabGuid))
        {
            return;
        }

        foreach (var avatar in GetAllRelevantAvatars())
        {
            if (avatar is LevelCharacter { IsDynamicSpawn: true } visitor)
            {
                visitor.DetachFromParentIfExists(true);
                visitor.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
            }
            else if (isARemoteCall)
            {
                LevelAvatarData.SaveData(avatar, areAvatarsInScene, [GetVehicleBulkDataName()]);
            }
        }

        SeparatedPDManager.AddToBulkData(_pdPrefab.PrefabGuid, _pdPrefab);
        GlobalPD.SaveData(_pdPrefab.PrefabGuid, GameEngine.Current.Scenes.ActiveScene.Name);
    }

    public string GetVehicleBulkDataName() => BULK_DATA_PREFIX + (_pdPrefab ?? GetComponent<PDPrefab>())?.PrefabGuid;

    /// <summary>The people, babies and animals riding in the car, in hierarchy order.</summary>
    public List<ILevelAvatar> GetAllRelevantAvatars()
    {
        var avatars = new List<ILevelAvatar>();
        foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: false))
        {
            if (item is ILevelAvatar avatar && item.SceneObject != SceneObject)
            {
                avatars.Add(avatar);
            }
        }

        return avatars;
    }

    /// <summary>Whether the avatar rides in this car.</summary>
    public bool Contains(ILevelAvatar avatar) => avatar.GetLevelItem().Transform.IsChildOf(Transform);

    private void OnPostSaveProgress(Scene scene)
    {
        if (scene == SceneObject.Scene)
        {
            SaveBulkData(areAvatarsInScene: true, isARemoteCall: false);
        }
    }

    private LevelVehicleParkingSpotAreaHandler? ParkingSpot(int index) =>
        LevelVehicleAreaHolder.instance is { } holder && index >= 0 && index < holder.LevelVehicleParkingSpotAreaHandlers.Count && holder.LevelVehicleParkingSpotAreaHandlers[index].IsAlive()
            ? holder.LevelVehicleParkingSpotAreaHandlers[index]
            : null;

    // A finger in a free spot starts parking; a finger in another spot first cancels it.
    private void CheckForParkingSpot(Vector2 pointer)
    {
        if (LevelVehicleAreaHolder.instance is not { } holder)
        {
            return;
        }

        var spots = holder.LevelVehicleParkingSpotAreaHandlers;
        for (var i = 0; i < spots.Count; i++)
        {
            if (!spots[i].IsAlive() || !spots[i].ContainsPoint(pointer) || !CanReach(spots[i]))
            {
                continue;
            }

            if (_currentParkingSpotIndex == -1 && !spots[i].IsOccupied)
            {
                _currentParkingSpotIndex = i;
                StopParkingRoutine();
                _parkingCoroutine = StartRoutine(VerifyIfEnteringParking());
            }
            else if (_currentParkingSpotIndex != i && _currentParkingSpotIndex != -1)
            {
                StopParkingRoutine();
                _currentParkingSpotIndex = -1;
            }
        }
    }

    private IEnumerator VerifyIfEnteringParking()
    {
        yield return new WaitSeconds(_parkingTime);
        _parkingCoroutine = null;
        if (ParkingSpot(_currentParkingSpotIndex) is not { } spot || !CanReach(spot))
        {
            _currentParkingSpotIndex = -1;
            yield break;
        }

        _isParked = true;
        spot.IsOccupied = true;
        if (Transform.LocalScale.X < 0f)
        {
            Transform.LocalScale = new Vector3(1f, 1f, Transform.LocalScale.Z);
        }

        PutOnSpot(spot);
        StopSyncPosition();
        OnStopDriving();
    }

    // While parked the car stays on its spot; a finger kept outside the spot for the parking time drives it out.
    private void OnDragWhileParked()
    {
        if (ParkingSpot(_currentParkingSpotIndex) is not { } spot)
        {
            return;
        }

        if (spot.ContainsPoint(GetPointerPositionForDrag()))
        {
            StopParkingRoutine();
        }
        else if (_parkingCoroutine is null)
        {
            _parkingCoroutine = StartRoutine(VerifyIfLeavingParking());
        }

        StopSyncPosition();
        PutOnSpot(spot);
    }

    private IEnumerator VerifyIfLeavingParking()
    {
        yield return new WaitSeconds(_parkingTime);
        _parkingCoroutine = null;
        LeaveParkingSpot();

        // The drag starts again where the finger is now, so the car follows it from here, not from the first press.
        OnEndDrag(FreshPointerEvent());
        OnPointerDown(FreshPointerEvent());
        OnBeginDrag(FreshPointerEvent());
    }

    private PointerEvent FreshPointerEvent() => new(PointerEventSystem.Current) { PointerId = _dragPointerId };

    // A spot beyond an occupied crosswalk or a closed road block is out of reach: the finger may be over it while the
    // car is held back, and parking must not carry the car through what stops it.
    private bool CanReach(LevelVehicleParkingSpotAreaHandler spot) =>
        spot.ParkingSpotPosition is not { } point || (point.Position.X >= _minX && point.Position.X <= _maxX);

    private void LeaveParkingSpot()
    {
        if (ParkingSpot(_currentParkingSpotIndex) is { } spot)
        {
            spot.IsOccupied = false;
        }

        _isParked = false;
        _currentParkingSpotIndex = -1;
    }

    private void PutOnSpot(LevelVehicleParkingSpotAreaHandler spot)
    {
        if (spot.ParkingSpotPosition is { } point)
        {
            Transform.Position = new Vector3(point.Position.X, point.Position.Y, 0f);
        }
    }

    private bool StopParkingRoutine()
    {
        if (_parkingCoroutine is null)
        {
            return false;
        }

        _parkingCoroutine.Stop();
        _parkingCoroutine = null;
        return true;
    }
}
