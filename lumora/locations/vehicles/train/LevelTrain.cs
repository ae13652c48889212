/*
 * Moves the train along X between its waiting place, the platform and the far right end, and keeps
 * flags that the taps and the stop sign go by. The sign's static event and the cab both lead to
 * Animate, whose completion callback settles the flags and then opens the doors or restarts the
 * sign's flicker. AnimateDoors only toggles, so _isDoorsClosed must match where the doors stand
 * before a ride in begins.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The train of a station: it waits far to the left until the stop sign calls it, glides in to the platform, opens
/// its sliding doors and brings a fresh set of things; the driver's cab sends it off to the right, and it waits again.
/// Back from a vehicle's inside it already stands at the platform, doors open.
/// </summary>
public class LevelTrain : Component
{
    public const float DOORS_OPEN_X_POSITION = 2.5f;
    public const float DOORS_CLOSED_X_POSITION = 0.8f;
    public const float DRIVE_SECONDS = 4f;
    public const float DOORS_OPEN_SECONDS = 1f;
    public const float DOORS_CLOSE_SECONDS = 0.8f;
    /// <summary>
    /// Shared by the arrival and departure sounds; the door sounds are played without it.
    /// </summary>
    public const int SOUND_CHANNEL = 1002;
    public const string ARRIVE_SOUND = "Train_Station_Train_Arrives";
    public const string DEPART_SOUND = "Train_Station_Train_Departure";
    public const string DOORS_OPEN_SOUND = "Train_Station_Train_Doors_Open";
    public const string DOORS_CLOSE_SOUND = "Train_Station_Train_Doors_Close";

    public SceneObject? _doorRLeft;
    public SceneObject? _doorRRight;
    public LevelSpawnMultipleInRandomLocations? _spawnInRandomLocations;
    public float _startXPosition = -47.5f;
    public float _stopXPosition = -1.35f;
    public float _endXPosition = 60f;
    public LevelTrainStopSign? _stopSign;

    private bool _isDoorsClosed = true;
    private bool _isMoving;
    /// <summary>
    /// Turns false when a ride in begins and true again only when the ride out is complete. The
    /// stop sign takes false to mean that the train has been called and is away from its waiting
    /// place.
    /// </summary>
    private bool _isAtStartingPoint = true;

    public bool IsAtStartingPoint => _isAtStartingPoint;

    public bool IsMoving => _isMoving;

    public bool IsDoorsClosed => _isDoorsClosed;

    /// <summary>Runs the train in to the platform (true) or out to the right (false), then <paramref name="onComplete"/>.</summary>
    public void Animate(bool value, Action? onComplete)
    {
        _isMoving = true;
        _isAtStartingPoint = false;
        PlaySound(value ? ARRIVE_SOUND : DEPART_SOUND);
        if (value)
        {
            _spawnInRandomLocations?.DestroyAndSpawnNewItems();
        }

        var target = value ? _stopXPosition : _endXPosition;
        Tweens.Value(SceneObject, Transform.Position.X, target, SetX, DRIVE_SECONDS).WithEase(value ? Ease.OutQuart : Ease.InQuart).OnDone(() =>
        {
            // Runs before the flags change: on a departure from the cab it carries the train from
            // the right end back to the waiting place, so it stands there before it counts as
            // waiting and the sign flickers.
            onComplete?.Invoke();
            _isMoving = false;
            _isAtStartingPoint = !value;
            if (value)
            {
                AnimateDoors();
            }
            else
            {
                _stopSign?.StartFlicker();
            }
        });
    }

    public void OnDoorsClick()
    {
        if (!_isMoving)
        {
            AnimateDoors();
        }
    }

    public void OnDriverCabClick()
    {
        if (_isMoving)
        {
            return;
        }

        // The doors close while the train already starts. With the default positions it has 61.35
        // units to go, and after the 0.8 seconds of closing, a fifth of the drive, InQuart has
        // covered only 0.2^4 of that, about 0.1.
        if (!_isDoorsClosed)
        {
            AnimateDoors();
        }

        Animate(false, () => SetX(_startXPosition));
    }

    /// <summary>For the scene's own events: the train comes in from its waiting place with closed doors.</summary>
    public void OnCharacterSpawnPostInit()
    {
        SetX(_startXPosition);
        SetDoors(DOORS_CLOSED_X_POSITION);
        // Must agree with the doors' position, or the toggle on arrival would close them instead
        // of opening them.
        _isDoorsClosed = true;
        Animate(true, null);
    }

    protected override void OnCreate()
    {
        LevelManager.SetInitEventsOrder(this, -1);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        LevelTrainStopSign.OnTrainSignClickAction += Animate;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        LevelTrainStopSign.OnTrainSignClickAction -= Animate;
        Tweens.Cancel(SceneObject);
    }

    /// <summary>
    /// The stop sign reads IsAtStartingPoint in its own post-init to choose between a lit and a
    /// flickering light, so the flag has to be settled by then.
    /// </summary>
    private void OnLevelPrePostInit()
    {
        _isDoorsClosed = true;
        _isAtStartingPoint = true;
        var x = _startXPosition;
        var offset = DOORS_CLOSED_X_POSITION;
        // Only the entry's presence counts, not its text. It is deleted so that it marks a single
        // return from the inside.
        if (GlobalPD.TryLoadData(LevelBusExitButton.KEY, out _))
        {
            GlobalPD.DeleteData(LevelBusExitButton.KEY, logErrorIfNotExist: true);
            x = _stopXPosition;
            _isDoorsClosed = false;
            _isAtStartingPoint = false;
            offset = DOORS_OPEN_X_POSITION;
        }

        SetX(x);
        SetDoors(offset);
    }

    private void AnimateDoors()
    {
        // A tap may come in the middle of a slide; the old tween is dropped so that it does not
        // pull against the new one.
        CancelDoorTweens();
        var (offset, seconds, sound) = _isDoorsClosed
            ? (DOORS_OPEN_X_POSITION, DOORS_OPEN_SECONDS, DOORS_OPEN_SOUND)
            : (DOORS_CLOSED_X_POSITION, DOORS_CLOSE_SECONDS, DOORS_CLOSE_SOUND);
        if (_doorRLeft.IsAlive())
        {
            Tweens.MoveLocalX(_doorRLeft!.Transform, -offset, seconds);
        }

        if (_doorRRight.IsAlive())
        {
            Tweens.MoveLocalX(_doorRRight!.Transform, offset, seconds);
        }

        SoundManager.Instance?.Play(sound, 1f, 1f);
        // Flips as the slide starts, not when it ends, so a second tap during opening closes the
        // doors.
        _isDoorsClosed = !_isDoorsClosed;
    }

    private void CancelDoorTweens()
    {
        Tweens.Cancel(_doorRLeft);
        Tweens.Cancel(_doorRRight);
    }

    private void SetDoors(float offset)
    {
        if (_doorRLeft.IsAlive())
        {
            _doorRLeft!.Transform.LocalPosition = _doorRLeft.Transform.LocalPosition with { X = -offset };
        }

        if (_doorRRight.IsAlive())
        {
            _doorRRight!.Transform.LocalPosition = _doorRRight.Transform.LocalPosition with { X = offset };
        }
    }

    private void SetX(float x) => Transform.Position = Transform.Position with { X = x };

    private static void PlaySound(string name) => SoundManager.Instance?.Play(name, 1f, 1f, SOUND_CHANNEL, loop: false, forceNormalPlay: true);
}
