using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A desk computer: a tap switches it on with its start-up tune, then it hums and its effects play; another tap
/// switches it off. Taps while it switches are ignored. Its monitor follows it, and its state is saved.
/// </summary>
public class LevelPC : LevelStationaryItem, IPointerClickReceiver, IHasPersistentData
{
    public const string ON_SOUND = "Computer_On_1";
    public const string OFF_SOUND = "Computer_Off_1";
    public const string LOOP_SOUND = "Girls_Room_Computer_Loop";

    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public LevelPCMonitor? _pcMonitor;
    public List<ParticleEmitter> _particleSystems = new();

    private bool _isOn;

    public bool IsInteractable { get; private set; } = true;

    public bool IsOn => _isOn;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !IsInteractable)
        {
            return;
        }

        _isOn = !_isOn;
        OnClick();
        _pcMonitor?.OnPCClick(_isOn);
    }

    /// <summary>Switches to the state already set.</summary>
    public void OnClick()
    {
        IsInteractable = false;
        if (_isOn)
        {
            SyncState();
            var length = PlayOnOffSound();
            Utils.SetTimer(this, length, () =>
            {
                ToggleAudioLoop();
                ParticleSystemsSetActive();
                IsInteractable = true;
            });
            return;
        }

        _soundPlayer?.Stop();
        ParticleSystemsSetActive();
        Utils.ExecuteNextFrame(this, () =>
        {
            SyncState();
            PlayOnOffSound();
            IsInteractable = true;
        });
    }

    /// <summary>For scene wiring: sets the state and switches when it differs.</summary>
    public void OnPCMonitorClick(bool isOn)
    {
        if (_isOn == isOn)
        {
            return;
        }

        _isOn = isOn;
        OnClick();
    }

    public void SyncState()
    {
        if (GetComponent<SpriteView>() is { } view && (_onSprite is not null || _offSprite is not null))
        {
            view.Sprite = _isOn ? _onSprite : _offSprite;
        }
    }

    /// <summary>Plays the on or off tune; its length.</summary>
    public float PlayOnOffSound() => _soundPlayer.IsAlive() ? _soundPlayer!.Play(_isOn ? ON_SOUND : OFF_SOUND, false, 1f) : 0f;

    public void ToggleAudioLoop()
    {
        if (_isOn)
        {
            _soundPlayer?.Play(LOOP_SOUND, true, 1f);
        }
        else
        {
            _soundPlayer?.Stop();
        }
    }

    public void ParticleSystemsSetActive()
    {
        foreach (var particles in _particleSystems)
        {
            if (particles.IsAlive())
            {
                particles.Emission.Enabled = _isOn;
            }
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPCPD { isOn = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelPCPD>(allData, out var record) && record is not null)
        {
            _isOn = record.isOn;
            SyncState();
            ParticleSystemsSetActive();
        }
    }
}
