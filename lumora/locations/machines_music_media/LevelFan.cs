using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A standing fan: taps step it from off through three speeds, and the fourth runs it down to off. It hums while it
/// runs; the speed is saved.
/// </summary>
public class LevelFan : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string ON_SOUND = "Fan_On";
    public const string OFF_SOUND = "Fan_Off";
    public const string LOOP_SOUND = "Fan_Loop";

    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _soundPlayer;

    private FanAnimationType _fanAnimationType = FanAnimationType.off;
    private int _delayedCallTweenID;

    public FanAnimationType State => _fanAnimationType;

    public void OnPointerClick(PointerEvent e)
    {
        // A hum still waiting for the switch-on sound to end is taken over by the tap: a speed change starts it now.
        var wasHumPending = TrovUtils.TryCancelTween(SceneObject, ref _delayedCallTweenID, false, false);
        switch (_fanAnimationType)
        {
            case FanAnimationType.on1:
            case FanAnimationType.on2:
                SetState(_fanAnimationType + 1, true);
                if (wasHumPending || _soundPlayer?.IsPlaying() != true)
                {
                    _soundPlayer?.Play(LOOP_SOUND, true);
                }

                break;
            case FanAnimationType.on3:
                _soundPlayer?.Stop();
                SoundManager.Instance?.Play(OFF_SOUND);
                SetState(FanAnimationType.turn_off, false);
                break;
            case FanAnimationType.off:
                SetState(FanAnimationType.on1, true);
                var length = _soundPlayer?.Play(ON_SOUND) ?? 0f;
                _delayedCallTweenID = Tweens.Call(SceneObject, length, () =>
                {
                    _delayedCallTweenID = 0;
                    _soundPlayer?.Play(LOOP_SOUND, true);
                }).Id;
                break;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFanPD { fanAnimationType = _fanAnimationType });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelFanPD>(allData, out var record) || record is null)
        {
            return;
        }

        // Left running down, it would stay deaf to taps forever: it comes back off. So does a number the enum lacks.
        var state = record.fanAnimationType;
        if (state is FanAnimationType.turn_off or FanAnimationType.None || !Enum.IsDefined(state))
        {
            state = FanAnimationType.off;
        }

        SetState(state, true);
    }

    private void SetState(FanAnimationType state, bool loop)
    {
        _fanAnimationType = state;
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        var play = tracks.Play(0, state.ToString(), loop);
        if (state == FanAnimationType.turn_off)
        {
            play.CycleDone += _ =>
            {
                if (_fanAnimationType == FanAnimationType.turn_off)
                {
                    SetState(FanAnimationType.off, true);
                }
            };
        }
    }
}
