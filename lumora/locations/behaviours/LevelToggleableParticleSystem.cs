using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// An effect a tap switches on and off, with a looping sound, or plays for a set time; picking its item up switches it
/// off. A held item's animation plays it for its time. Whether it is on is saved.
/// </summary>
public class LevelToggleableParticleSystem : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelToggleableParticleSystem";
    public const float DEFAULT_DURATION = 1f;

    public ParticleEmitter? _particleSystem;
    public float _duration = DEFAULT_DURATION;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private bool _isOn;
    private Tween _pendingStop;
    private LevelItem? _levelItem;

    public bool IsPlaying => _particleSystem.IsAlive() && _particleSystem!.Emitting;

    public bool IsOn => _isOn;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            ForceClick();
        }
    }

    /// <summary>A tap's work: a glass that is not yet full does nothing; a timed effect plays, another toggles.</summary>
    public void ForceClick()
    {
        if (GetComponent<ILevelFillable>() is { } fillable && !fillable.IsFull())
        {
            return;
        }

        if (_duration > 0f)
        {
            PlayParticleEffectForDuration(null);
        }
        else
        {
            ToggleParticleSystem(!_isOn);
        }

        SyncSound();
    }

    /// <summary>Switches the effect on and, after the set time, off again and then calls <paramref name="onComplete"/>; a second play restarts the time.</summary>
    public void PlayParticleEffectForDuration(Action? onComplete)
    {
        _pendingStop.Cancel();
        ToggleParticleSystem(true);
        _pendingStop = Tweens.Call(SceneObject, _duration, () =>
        {
            ToggleParticleSystem(false);
            onComplete?.Invoke();
        });
    }

    public void ToggleParticleSystem(bool value)
    {
        _isOn = value;
        if (!_particleSystem.IsAlive())
        {
            return;
        }

        if (value)
        {
            _particleSystem!.Play();
        }
        else
        {
            _particleSystem!.Stop();
        }
    }

    public void StopParticles(Action? onCompleteAction)
    {
        ToggleParticleSystem(false);
        onCompleteAction?.Invoke();
    }

    public void SyncSound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (!_soundPlayer.IsAlive())
        {
            SoundManager.Instance?.Play(_soundName, 1f);
            return;
        }

        if (_isOn)
        {
            _soundPlayer!.Play(_soundName, _duration <= 0f, 1f);
        }
        else
        {
            _soundPlayer!.Stop();
        }
    }

    public void OnBeginDragAction(DragDropItemBase itemBase, PointerEvent eventData) => ToggleParticleSystem(false);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, key: PD_KEY) && record is not null)
        {
            ToggleParticleSystem(record.value);
        }
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction += OnBeginDragAction;
        }
    }

    protected override void OnDestroy()
    {
        _pendingStop.Cancel();
        if (_levelItem is not null)
        {
            _levelItem.OnBeginDragAction -= OnBeginDragAction;
        }
    }
}
