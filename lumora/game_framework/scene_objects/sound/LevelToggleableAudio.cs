using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A radio, speaker or noisy toy that a tap switches on and off, showing it with its sprites, particles, light and
/// objects. A one-shot sound leaves it on exactly as long as its clip. The state is saved and comes back silently.
/// </summary>
public class LevelToggleableAudio : Component, IPointerClickReceiver, IHasPersistentData, ISoundHubTarget, ILevelMakerDisabledWhileInEditMode
{
    public const string PD_KEY = "LevelToggleableAudio";

    public SpriteView? _spriteRenderer;
    public bool _isOn;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public bool _isLoop;
    public float _volume = 1f;
    public ParticleEmitter? _particleSystem;
    public string _onSoundName = string.Empty;
    public string _offSoundName = string.Empty;
    public bool _notLitWhileOn;
    public List<SceneObject> _onObjects = new();
    public List<SceneObject> _offObjects = new();

    private int _tweenID;
    private bool _hasPersistentData;

    public bool IsOn => _isOn;

    /// <summary>The sound heard while on.</summary>
    public string SoundName => _soundName;

    public virtual void PerformRemoteClick() => ToggleState();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (!eventData.Dragging)
        {
            ToggleState();
        }
    }

    public virtual void ToggleState() => SetState(!_isOn, false);

    /// <summary>Switches to <paramref name="isOn"/>; silent changes only the look, not the sounds or the objects.</summary>
    public void SetState(bool isOn, bool silent)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        SyncLook();
        if (silent)
        {
            return;
        }

        var switchSound = _isOn ? _onSoundName : _offSoundName;
        if (!string.IsNullOrEmpty(switchSound))
        {
            SoundManager.Instance?.Play(switchSound);
        }

        SyncStateSound();
        SyncObjects();
    }

    /// <summary>Replaces the sound heard while on, without playing it.</summary>
    public void SetSoundName(string soundName) => _soundName = soundName ?? string.Empty;

    /// <summary>The record's clip becomes the state sound; nothing plays until the next switch.</summary>
    public void SetSoundName(global::Game.Level.LevelMusicRecord? record) => SetSoundName(record?.ClipName ?? string.Empty);

    public void StopSound()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    /// <summary>Shows the sprite on the renderer; kinds that show it elsewhere override this.</summary>
    public virtual void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }

    /// <summary>Plays the sound; a one-shot one switches the toggle off when its clip ends.</summary>
    public virtual void PlaySound(string soundName)
    {
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        float length;
        if (_soundPlayer.IsAlive())
        {
            length = _soundPlayer!.Play(soundName, _isLoop, _volume);
        }
        else
        {
            length = SoundManager.Instance?.GetAudioClip(soundName)?.Length ?? 0f;
            SoundManager.Instance?.Play(soundName, _volume);
        }

        if (_isLoop)
        {
            return;
        }

        _tweenID = Tweens.Call(SceneObject, length, () =>
        {
            _tweenID = 0;
            SetState(false, false);
        }).Id;
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) || record is null)
        {
            return;
        }

        _hasPersistentData = true;
        _isOn = record.value;
        SyncAll();
    }

    protected override void OnCreate()
    {
        LevelManager.OnPreInitAction += OnPreInit;
        LevelManager.OnPostInitAction += OnPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPreInitAction -= OnPreInit;
        LevelManager.OnPostInitAction -= OnPostInit;
    }

    /// <summary>The look, the state sound and the objects, without switch sounds.</summary>
    protected void SyncAll()
    {
        SyncLook();
        SyncStateSound();
        SyncObjects();
    }

    protected void SyncStateSound()
    {
        if (string.IsNullOrWhiteSpace(_soundName))
        {
            return;
        }

        if (_isOn)
        {
            PlaySound(_soundName);
            return;
        }

        // A clip that went through the sound manager plays out.
        StopSound();
    }

    private void SyncLook()
    {
        if (_onSprite is not null && _offSprite is not null)
        {
            SetSprite(_isOn ? _onSprite : _offSprite);
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = _isOn;
            if (_isOn && !_particleSystem.Playing)
            {
                _particleSystem.Play();
            }
        }

        // While on, the toy glows of itself, untinted by the room's light.
        if (_notLitWhileOn && _spriteRenderer.IsAlive() && _spriteRenderer!.GetComponent<LitSpriteRenderer>() is { } lit)
        {
            lit.Enabled = !_isOn;
        }
    }

    private void SyncObjects()
    {
        foreach (var obj in _onObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(_isOn);
            }
        }

        foreach (var obj in _offObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(!_isOn);
            }
        }
    }

    // Only this toggle decides what sounds after a load, not the player's own saved state.
    private void OnPreInit()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.SetIgnorePD(true);
        }
    }

    private void OnPostInit()
    {
        if (!_hasPersistentData)
        {
            SyncAll();
        }
    }
}
