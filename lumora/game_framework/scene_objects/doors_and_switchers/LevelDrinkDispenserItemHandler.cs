using Engine;
using Engine.Input;
using Engine.Particles;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// The tap of a thing that is carried about (a juice keg): a tap opens and closes it, and while open its stream fills
/// every cup held under it. Whether it runs is saved with the thing. Off while the level maker edits.
/// </summary>
public class LevelDrinkDispenserItemHandler : Component, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode
{
    public LevelDrinkDispenserLiquid? _liquid;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _onSound = string.Empty;
    public string _offSound = string.Empty;
    public string _loopSound = string.Empty;
    public float _volume = 1f;
    public bool _ignorePD;
    public readonly SceneEvent _onSetStateOn = new();
    public readonly SceneEvent _onSetStateOff = new();

    private bool _isOpen;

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

    public void SetState(bool isOpen)
    {
        _isOpen = isOpen;
        SyncState();
        PlaySounds();
    }

    public void ForceState(bool isOpen) => SetState(isOpen);

    public void ForceClick() => OnPointerClick(new PointerEvent(PointerEventSystem.Current));

    public virtual void SyncState()
    {
        DrinkDispenserTap.Sync(_liquid, _particleSystem, _isOpen, false);
        OnSyncStateAction?.Invoke(_isOpen);
        (_isOpen ? _onSetStateOn : _onSetStateOff).Invoke();
    }

    public virtual void PlaySounds() => DrinkDispenserTap.PlaySounds(_isOpen, _onSound, _offSound, _soundPlayer, _loopSound, _volume);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDrinkDispenserPD { isOpen = _isOpen });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!_ignorePD && PDUtils.TryGetData<LevelDrinkDispenserPD>(allData, out var record) && record is not null)
        {
            _isOpen = record.isOpen;
            SyncState();
        }
    }
}
