using Engine;
using Engine.Input;
using Engine.Particles;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A tap that a tap opens and closes: its stream fills what stands under it while open, its particles and sounds
/// follow, and whether it runs is saved.
/// </summary>
public class LevelDrinkDispenser : InteractableItem, IPointerClickReceiver, IHasPersistentData
{
    public LevelDrinkDispenserLiquid? _liquid;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _openSoundName = string.Empty;
    public string _closeSoundName = string.Empty;
    public string _loopSoundName = string.Empty;
    public readonly SceneEvent _onOpenEvent = new();
    public readonly SceneEvent _onCloseEvent = new();

    protected bool _isOpen;

    public event Action<bool>? OnSyncStateAction;

    public bool IsOpen => _isOpen;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        _isOpen = !_isOpen;
        SyncState();
        PlaySounds();
    }

    /// <summary>Opens or closes the tap without a touch, with its sounds, unless it already is so.</summary>
    public void ForceState(bool isOpen)
    {
        if (_isOpen == isOpen)
        {
            return;
        }

        _isOpen = isOpen;
        SyncState();
        PlaySounds();
    }

    public void SyncState()
    {
        if (_liquid.IsAlive())
        {
            _liquid!.Enabled = _isOpen;
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = _isOpen;
            if (_isOpen)
            {
                _particleSystem.Play();
            }
        }

        OnSyncStateAction?.Invoke(_isOpen);
        (_isOpen ? _onOpenEvent : _onCloseEvent).Invoke();
    }

    public void PlaySounds()
    {
        var clip = _isOpen ? _openSoundName : _closeSoundName;
        if (!string.IsNullOrEmpty(clip))
        {
            KelmCore.SoundManager.Instance?.Play(clip);
        }

        if (!_soundPlayer.IsAlive())
        {
            return;
        }

        if (_isOpen && !string.IsNullOrEmpty(_loopSoundName))
        {
            _soundPlayer!.Play(_loopSoundName, loop: true);
        }
        else
        {
            _soundPlayer!.Stop();
        }
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDrinkDispenserPD { isOpen = _isOpen });
        return data;
    }

    /// <summary>The saved state shows at once, silent.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelDrinkDispenserPD>(allData, out var record) && record is not null)
        {
            _isOpen = record.isOpen;
            SyncState();
        }
    }
}
