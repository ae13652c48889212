/*
 * Drives a robot vacuum from one flag, _isOn, and from direction events raised by its own
 * animation. Toggle flips the flag and refreshes the animation, the movement routine, the
 * particles and the sound together; loading only sets the flag, and EnsureOnReadyPostLoad does the
 * same refresh later. OnSpineAnimationEvent writes _moveDir and UpdatePositionCoroutine reads it
 * each frame, so the animation steers without touching the position. Dragging pauses all but the
 * animation, and landing resumes it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Routines;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The animated robot vacuum: its "Loop" animation says which way to go through its events, and while it is on and
/// lying in the level it moves that way a little every frame. A tap switches it; being on is saved.
/// </summary>
public class LevelSpineRoombaItemHandler : Component, IHasPersistentData, IRequirePDSceneObject, ILevelSpawnDuringGameplay
{
    public const string LOOP_ANIMATION = "Loop";
    public const string IDLE_ANIMATION = "Idle";
    public const string KEY = nameof(LevelSpineRoombaItemHandler);

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public RigPlayer? _skeletonAnimation;
    public float _speed = 0.01f;

    private bool _isOn;
    /// <summary>
    /// 1 is right, -1 is left and 0 is standing still; it is multiplied into each step.
    /// </summary>
    private int _moveDir;
    private LevelItem? _levelItem;
    private Routine? _moveCoroutine;
    /// <summary>
    /// Kept from OnCreate so that OnDestroy unsubscribes from the very object that was subscribed
    /// to.
    /// </summary>
    private RigTracks? _tracks;

    public bool IsOn => _isOn;

    public int MoveDir => _moveDir;

    /// <summary>
    /// While this is true an active vacuum still shows its loop, but a refresh gives it no
    /// movement, particles or sound.
    /// </summary>
    private bool IsHeld => _levelItem.IsAlive() && _levelItem!.InAvatar is not null;

    public void OnLevelPostInit() => EnsureOnReadyPostLoad();

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    /// <summary>
    /// Plays the animation for the current flag and restarts the movement. The old routine is
    /// stopped first, since two running at once would double the speed.
    /// </summary>
    public void UpdateStateGraphics()
    {
        _skeletonAnimation?.Tracks?.Play(0, _isOn ? LOOP_ANIMATION : IDLE_ANIMATION, true);
        StopMoving();
        if (_isOn && !IsHeld)
        {
            _moveCoroutine = StartRoutine(UpdatePositionCoroutine());
        }
    }

    public void UpdateParticleSystem(bool state) => ToggleAudioStep.SetEmission(_particleSystem, state);

    public void UpdateSound(bool state)
    {
        if (state)
        {
            _soundPlayer?.Play(LevelRoomba.LOOP_SOUND, loop: true);
        }
        else
        {
            _soundPlayer?.Stop();
        }
    }

    /// <summary>
    /// An event with another name keeps the last direction, so only "Stop" brings the vacuum to a
    /// halt here.
    /// </summary>
    public void OnSpineAnimationEvent(TrackPlay trackEntry, RigEvent animationEvent)
    {
        _moveDir = animationEvent.Name switch
        {
            "Stop" => 0,
            "Move_right" => 1,
            "Move_left" => -1,
            _ => _moveDir,
        };
    }

    public void Toggle()
    {
        // The vacuum stands until the restarted loop raises a direction event, instead of setting
        // off the way it was going when last switched off.
        _moveDir = 0;
        _isOn = !_isOn;
        UpdateStateGraphics();
        UpdateParticleSystem(_isOn && !IsHeld);
        UpdateSound(_isOn && !IsHeld);
    }

    /// <summary>For scene events.</summary>
    public void TurnOff()
    {
        if (_isOn)
        {
            Toggle();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // LevelToggleablePot saves a BoolPD too, so the key tells whose value this is.
        PDUtils.AddData(data, new BoolPD { value = _isOn }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, KEY) && record is not null)
        {
            // Nothing is shown or started yet; OnLevelPostInit or OnSpawnDuringGameplay turns the
            // flag into animation, movement and sound.
            _isOn = record.value;
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction += OnEndLand;
            _levelItem.OnBeginDragAction += OnBeginDrag;
            _levelItem.OnClickAction += OnClick;
        }

        _skeletonAnimation ??= GetComponentInChildren<RigPlayer>();
        _tracks = _skeletonAnimation?.Tracks;
        if (_tracks is not null)
        {
            _tracks.EventRaised += OnSpineAnimationEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (_tracks is not null)
        {
            _tracks.EventRaised -= OnSpineAnimationEvent;
        }

        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction -= OnEndLand;
            _levelItem.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnClickAction -= OnClick;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void EnsureOnReadyPostLoad()
    {
        UpdateStateGraphics();
        UpdateParticleSystem(_isOn && !IsHeld);
        UpdateSound(_isOn && !IsHeld);
    }

    private void OnClick(DragDropItemBase item, PointerEvent e)
    {
        if (!e.Dragging)
        {
            Toggle();
        }
    }

    // Carried, it keeps its animation but stands, silent and clean.
    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (!_isOn)
        {
            return;
        }

        StopMoving();
        UpdateParticleSystem(false);
        UpdateSound(false);
    }

    /// <summary>
    /// Resumes what OnBeginDrag paused. The animation kept running and raising events while
    /// carried, so the first step follows the newest direction, not the one at pick-up.
    /// </summary>
    private void OnEndLand(LevelDropArea? area)
    {
        if (!_isOn)
        {
            return;
        }

        StopMoving();
        _moveCoroutine = StartRoutine(UpdatePositionCoroutine());
        UpdateParticleSystem(true);
        UpdateSound(true);
    }

    private void StopMoving()
    {
        if (_moveCoroutine is not null)
        {
            StopRoutine(_moveCoroutine);
            _moveCoroutine = null;
        }
    }

    // A step per frame, not per second, as the animation was timed.
    private IEnumerator UpdatePositionCoroutine()
    {
        if (!_isOn)
        {
            yield break;
        }

        yield return null;
        while (_isOn)
        {
            // With the default speed of 0.01 at 60 frames a second this makes 0.6 units a second,
            // along the parent's x axis.
            Transform.LocalPosition += new Vector3(_speed * _moveDir, 0f, 0f);
            yield return null;
        }
    }
}
