/*
 * Ties one draggable car to the level's lifecycle, the pointer and its driver's animation.
 * OnCreate subscribes to the level, save and driver-seat events; OnDestroy removes those
 * subscriptions and gives up the parking spot, crosswalks and event-system lock the car may still
 * hold. A drag runs OnBeginDrag, OnDrag, then OnEndDrag, and _isParked decides whether a drag step
 * first holds the car on its spot. OnStopDriving is the shared way to a standstill, reached from a
 * finished drag and from completed parking. The drive state has to be set before the driver's
 * animation is refreshed, because the refresh picks the clip from it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// The player's car: the finger drags it along the street's road, where it drives forward or reverses, turns around
/// when pulled hard the other way, stops short of a crosswalk someone stands on and of a closed road block, and parks
/// in a parking spot. A person on its driver's seat drives along. It keeps its doors and parking spot, and travels
/// between levels with its riders through the bulk files, named by its template guid.
/// </summary>
public sealed partial class LevelPlayerVehicle : DragDropItemBase, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public const string CAR_REVERSE_LOOP_SOUND = "Car_Reverse_Loop";
    public const string CAR_DRIVE_LOOP_SOUND = "Car_Drive_Loop";
    public const string CAR_HONKING_SOUND = "Car_Honking";
    public const string CAR_RADIO_ON_SOUND = "Car_Radio_On";
    public const string CAR_RADIO_OFF_SOUND = "Car_Radio_Off";
    public const string CAR_ENGINE_ON_SOUND = "Car_Engine_On";
    public const string CAR_WINDOW_OPEN_SOUND = "Car_Window_Open";
    public const string CAR_WINDOW_CLOSE_SOUND = "Car_Window_Close";
    public const string CAR_LIGHTS_ON_SOUND = "Car_Lights_On";
    public const string CAR_LIGHTS_OFF_SOUND = "Car_Lights_Off";
    public const string CAR_WIPERS_LOOP_SOUND = "Car_Wipers_Loop";

    public const string NO_PDPREFAB_ERROR = "No PDPrefab found!";
    public const string IDLE_ANIMATION = "Idles/Idle";
    public const string DRIVING_IDLE_ANIMATION = "Idles/Driving_Idle";
    public const string REVERSE_DRIVING_IDLE_ANIMATION = "Idles/Reverse_Driving_Idle";
    public const string REARLIGHTS_ON_ANIMATION = "Lights/Rearlights_On";
    public const int DRIVER_TRACK = 2;
    public const float TRACK_MIX = 0.1f;

    /// <summary>All player vehicles that exist, in creation order.</summary>
    public static List<LevelPlayerVehicle> List => s_list.Value;

    private static readonly RunLocal<List<LevelPlayerVehicle>> s_list = new(static () => new());

    public RigPlayer? _skeletonAnimation;
    public LevelSitArea? _driverDropArea;
    public LevelLight? _rearLights;
    public SceneObject? _rearlightsLightSource;
    public SceneObject? _headlightsLightSource;
    public SceneObject? _topSignLightSource;
    public CShape? _itemShape;
    public float _yOffset;
    public GameSoundPlayer? _vehicleIdleSoundPlayer;
    public GameSoundPlayer? _vehicleEffectsSoundPlayer;
    public GameSoundPlayer? _vehicleMusicSoundPlayer;
    public GameSoundPlayer? _vehicleSirenSoundPlayer;
    public float _safetyOffset = 2.5f;
    public LevelDoor? _booth;
    public bool _hasDriversWindow;
    public bool _canVehiclePark;
    public bool _canDrag = true;
    public RigPlayer? _siren;
    public List<string> _radioStations = ["Car_Radio_Off", "Branding_Skater_Shop_Loop", "Hat_Shop_Loop", "Shoe_Shop", "Shop_Boulevard_Loop", "Skater_Toddler_Shop_Loop"];
    public List<string> _sirensSounds = ["", "Police_Car_Siren_Fast_Loop", "Police_Car_Siren_Loop"];
    /// <summary>
    /// Seconds the parking routines wait, both for entering a spot and for leaving one. Leaving
    /// needs an unbroken stay outside: a finger that returns to the spot after 0.3 of the 0.375
    /// seconds stops the routine, and the next exit waits the full 0.375 again.
    /// </summary>
    public float _parkingTime = 0.375f;
    public readonly SceneEvent onCentralDoorOpenAction = new();
    public readonly SceneEvent onVehicleBeginDragAction = new();
    public readonly SceneEvent onVehicleEndDragAction = new();

    private bool _isMoving;
    private bool _isPlayingDrivingIdleAnimation;
    private bool _isMovmentDirectionForward;
    private CurrentVehicleDriveState _currentVehicleDriveState = CurrentVehicleDriveState.NotMoving;
    private LevelCharacter? _currentDriver;
    private float _lastPointerXPosition;
    private Vector2? _lastMovementPosition;
    /// <summary>
    /// The stretch the car may currently reach, ends included. CanReach tests a parking spot
    /// against it, so with the starting values of -100 and 100 a spot at x 100 can be entered and
    /// one at 104 is refused.
    /// </summary>
    private float _minX = -100f;
    private float _maxX = 100f;
    private float _defaultMinX = -100f;
    private float _defaultMaxX = 100f;
    private readonly List<Vector2> _levelCrosswalks = new();
    private readonly List<int> _currentCrosswalks = new();
    private float _yPosition;
    /// <summary>
    /// Back starts above front, an empty span: a finite x lies below the first and above the second
    /// until real edges are stored.
    /// </summary>
    private float _backXPointOfCar = float.MaxValue;
    private float _frontXPointOfCar = float.MinValue;
    /// <summary>
    /// Fetched during set-up and again by SaveBulkData when it is no longer alive, whereas
    /// _prefabGuid is read once in OnCreate and stays empty if the car has no PDPrefab.
    /// </summary>
    private PDPrefab? _pdPrefab;
    private string _prefabGuid = string.Empty;
    /// <summary>
    /// Kept from the press because the leave-parking routine restarts the drag with no event at
    /// hand; the pointer events it builds must carry the same finger's id.
    /// </summary>
    private int _dragPointerId;

    public bool IsMovmentDirectionForward => _isMovmentDirectionForward;

    public bool IsMoving => _isMoving;

    public CurrentVehicleDriveState DriveState => _currentVehicleDriveState;

    public LevelCharacter? CurrentDriver => _currentDriver;

    public float MinX => _minX;

    public float MaxX => _maxX;

    public float DefaultMinX => _defaultMinX;

    public float DefaultMaxX => _defaultMaxX;

    public string PrefabGuid => _prefabGuid;

    public bool CanDrive() => true;

    /// <summary>
    /// Handles cars present when the level finishes loading, and OnSpawnDuringGameplay those added
    /// later. Both run the set-up first and differ only in how the starting position is fixed.
    /// </summary>
    public void OnLevelPostInit()
    {
        EnsureOnReadyPostLoad();
        FixStartingPositionOnInit();
    }

    public void OnSpawnDuringGameplay()
    {
        EnsureOnReadyPostLoad();
        FixStartingPositionOnSpawn();
    }

    /// <summary>The set-up; it keeps no flag, so a load and a later call each run it.</summary>
    public void EnsureOnReadyPostLoad()
    {
        Init();
        _pdPrefab = GetComponent<PDPrefab>();
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (!_canDrag)
        {
            return;
        }

        _dragPointerId = e.PointerId;
        LockEventSystemToCurrentCShape();
        onVehicleBeginDragAction.Invoke();
        // Both references restart from the car's own x, not the finger's, so nothing left from the
        // previous drag counts as movement in this one.
        _lastPointerXPosition = Transform.Position.X;
        _driveStepX = Transform.Position.X;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!_canDrag)
        {
            return;
        }

        // This branch does not return: the car is handled as parked first, and the base drag step
        // still follows.
        if (_isParked)
        {
            OnDragWhileParked();
        }

        base.OnDrag(e);
    }

    /// <summary>
    /// StopParkingRoutine is called even when dragging is off, and returns true only if a routine
    /// was pending. A pending exit is simply dropped: _isParked is still true, so the index stays
    /// and the car remains parked. The exit routine clears its own reference before calling this
    /// method, so it does not stop itself here.
    /// </summary>
    public override void OnEndDrag(PointerEvent e)
    {
        // A drag ended while entering a spot leaves the car unparked: a kept index would be saved as parked, and the
        // same spot could never be entered again.
        if (StopParkingRoutine() && !_isParked)
        {
            _currentParkingSpotIndex = -1;
        }

        if (_canDrag)
        {
            UnlockEventSystemFromCurrentCShape();
            OnStopDriving();
            StopSound(_vehicleIdleSoundPlayer);
            base.OnEndDrag(e);
        }
    }

    /// <summary>
    /// Completed parking calls this while the finger may still be down, so the end-drag event can
    /// fire at parking and once more on release; listeners have to cope with both.
    /// </summary>
    public void OnStopDriving()
    {
        _isMoving = false;
        _currentVehicleDriveState = CurrentVehicleDriveState.NotMoving;
        UpdateDriverAnimationIfNeeded();
        // The flag lets the standing idle be queued once per drive, so a second stop in the same
        // drag adds no further entry to the track.
        if (_isPlayingDrivingIdleAnimation)
        {
            _isPlayingDrivingIdleAnimation = false;
            Tracks()?.Queue((int)VehicleAnimationTracks.VehicleIdle, IDLE_ANIMATION, true, 0f);
        }

        RearLightsOff();
        StopSound(_vehicleIdleSoundPlayer);
        onVehicleEndDragAction.Invoke();
    }

    /// <summary>A person sat down on the driver's seat; babies and animals do not drive.</summary>
    public void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter character)
        {
            _currentDriver = character;
            UpdateDriverAnimationIfNeeded();
        }
    }

    public void OnAvatarPickUp(ILevelCanRest avatar) => _currentDriver = null;

    /// <summary>The driver's hands follow the car: on the wheel standing, driving forward, or looking back reversing.</summary>
    public void UpdateDriverAnimationIfNeeded()
    {
        // The seated person can be destroyed without a pick-up clearing the field, so being alive
        // is checked as well as null.
        if (_currentDriver is not { } driver || !driver.IsAlive() || driver.Animator is not { } animator)
        {
            return;
        }

        var (name, part) = _currentVehicleDriveState switch
        {
            CurrentVehicleDriveState.NotMoving => (LevelCharacterAnimations.CA_Vehicle_Hands_On_Wheel, "Idle_Hands_On_Wheel"),
            CurrentVehicleDriveState.DrivingBackwards => (LevelCharacterAnimations.CA_Vehicle_Drive_Backward, "Reverse_Drive"),
            _ => (LevelCharacterAnimations.CA_Vehicle_Drive_Forward, "Driving_Idle"),
        };
        // Leaves a matching loop running instead of restarting it on each call. The part must
        // occur in the clip's name, or this test fails and the clip starts over every time. Going
        // from reverse to standing, the playing clip lacks "Idle_Hands_On_Wheel", so the wheel
        // clip is set on track 2.
        if (animator.GetCurrentAnimationName(DRIVER_TRACK) is { } playing && playing.Contains(part, StringComparison.Ordinal))
        {
            return;
        }

        animator.SetAnimation(name, true, DRIVER_TRACK);
    }

    public void PlaySound(GameSoundPlayer? player, string? soundName, bool isLooping)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        // A car without its own player goes through the shared sound manager; StopSound falls back
        // the same way, so the two have to be changed together.
        if (!player.IsAlive())
        {
            KelmCore.SoundManager.Instance?.Play(soundName, 1f, 1f, 0);
            return;
        }

        player.Play(soundName, isLooping, 1f);
    }

    public void StopSound(GameSoundPlayer? player)
    {
        if (!player.IsAlive())
        {
            KelmCore.SoundManager.Instance?.Stop(0);
            return;
        }

        player.Stop();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        // A tween still running on the car would go on changing it against the finger.
        Tweens.Cancel(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
        List.Add(this);
        if (GetComponent<PDPrefab>() is { } prefab)
        {
            _prefabGuid = prefab.PrefabGuid;
        }
        else
        {
            TrovUtils.LogErrorWithInfo(NO_PDPREFAB_ERROR + " " + SceneObject.GetHierarchyPath(), this);
        }

        if (_driverDropArea.IsAlive())
        {
            _driverDropArea.OnAvatarEndDropAction += OnAvatarEndDrop;
            _driverDropArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
        // Tests for null rather than for being alive: a seat destroyed before the car still holds
        // these handlers, and they must come off all the same.
        if (_driverDropArea is not null)
        {
            _driverDropArea.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _driverDropArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        List.Remove(this);
        ReleaseAllCrossWalks();
        // The spot's occupied flag lives on the spot and outlasts the car; left set, it would keep
        // other cars from parking there.
        if (_currentParkingSpotIndex != -1 && ParkingSpot(_currentParkingSpotIndex) is { } spot)
        {
            spot.IsOccupied = false;
        }

        // The car may be destroyed in the middle of a drag, when OnEndDrag has not released the
        // lock.
        UnlockEventSystemFromCurrentCShape();
    }

    /// <summary>
    /// Gives null for a missing or destroyed skeleton, so callers use ?. and skip the animation
    /// while the rest of their work goes on.
    /// </summary>
    private RigTracks? Tracks() => _skeletonAnimation.IsAlive() ? _skeletonAnimation.Tracks : null;

    private void RearLightsOff()
    {
        Tracks()?.FadeOut((int)VehicleAnimationTracks.RearLight, TRACK_MIX);
        if (_rearLights.IsAlive())
        {
            _rearLights.SetState(false, true);
        }

        SetShown(_rearlightsLightSource, false);
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(shown);
        }
    }
}
