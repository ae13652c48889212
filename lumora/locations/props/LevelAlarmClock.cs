/*
 * Cycles a clock item through its states and keeps the sound and the hammer in line with them. A
 * tap calls ChangeState and then ApplyState; a loaded record sets the state directly and applies
 * it only if it differs. ApplyState first cancels the hammer's tween, then starts what the new
 * state needs; for Alarm that is a first swing, whose end hands over to Shake.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// An alarm clock that steps through off, ticking and ringing on each tap; while it rings its bell hammer shakes.
/// The state is saved beside the item's own records, so a clock left ringing rings again on the next visit.
/// </summary>
public class LevelAlarmClock : LevelItem
{
    public const string TICK_AUDIO_CLIP_NAME = "Clock_Ticking_Loop";
    public const string ALARM_AUDIO_CLIP_NAME = "Clock_Alarm_Loop";
    public const float SHAKE_DEGREES = 15f;

    public Transform? _handle;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>
    /// Id of the hammer's latest tween. Shake overwrites the first swing's id with its own, so one
    /// cancel stops whichever is running.
    /// </summary>
    private int _tweenId;
    private StateType _stateType = StateType.Off;

    /// <summary>
    /// GetPersistentData saves these numbers, so renumbering them would change what existing saves
    /// mean.
    /// </summary>
    public enum StateType
    {
        None = 0,
        Off = 1,
        Tick = 2,
        Alarm = 3,
    }

    public StateType State => _stateType;

    /// <summary>Advances the state without applying it.</summary>
    public void ChangeState() => _stateType = _stateType switch
    {
        StateType.Off => StateType.Tick,
        StateType.Tick => StateType.Alarm,
        StateType.Alarm => StateType.Off,
        _ => _stateType,
    };

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelAlarmClockPD { stateTypeIndex = (int)_stateType });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelAlarmClockPD>(allData, out var record) || record is null)
        {
            return;
        }

        // A saved number outside the states is a broken record: the clock stays as it is.
        if (!Enum.IsDefined(typeof(StateType), record.stateTypeIndex))
        {
            Log.Error($"LevelAlarmClock: unknown saved state [{record.stateTypeIndex}]", SceneObject);
            return;
        }

        var saved = (StateType)record.stateTypeIndex;
        // Skipping an equal state keeps a loop and a shake already under way from starting over.
        if (saved != _stateType)
        {
            _stateType = saved;
            ApplyState();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        ChangeState();
        ApplyState();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
    }

    private void ApplyState()
    {
        Tweens.Cancel(_tweenId);
        _tweenId = 0;
        switch (_stateType)
        {
            case StateType.Off:
                // Brings the hammer back to 0 degrees, since the ringing swings it up to 15
                // degrees either way.
                _tweenId = _handle is null ? 0 : Tweens.RotateZ(_handle, 0f, 0.1f).Id;
                _soundPlayer?.Stop();
                break;
            case StateType.Tick:
                _soundPlayer?.Play(TICK_AUDIO_CLIP_NAME, loop: true, volume: 1f);
                break;
            case StateType.Alarm:
                if (_handle is not null)
                {
                    // From rest this swing covers 15 degrees in 0.03 seconds; Shake then covers
                    // the 30 degrees from 15 to -15 in 0.06 seconds, so both average 500 degrees
                    // per second and the hand-over does not change the pace.
                    _tweenId = Tweens.RotateZ(_handle, SHAKE_DEGREES, 0.03f).OnDone(Shake).Id;
                }

                _soundPlayer?.Play(ALARM_AUDIO_CLIP_NAME, loop: true, volume: 1f);
                break;
        }
    }

    private void Shake()
    {
        // Called from the first swing's end, when the handle may already be gone. The repeat count
        // of -1 has no end of its own: the shake lasts until ApplyState or OnDestroy cancels it.
        if (_handle is not null && _handle.SceneObject.IsAlive())
        {
            _tweenId = Tweens.RotateZ(_handle, -SHAKE_DEGREES, 0.06f).Repeat(-1, TweenLoop.PingPong).Id;
        }
    }
}
