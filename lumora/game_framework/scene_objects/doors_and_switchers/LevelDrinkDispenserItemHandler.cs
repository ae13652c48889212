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
        if (!e.Dragging)
        {
            SetState(!_isOpen);
        }
    }

    public void SetState(bool isOpen)
    {
        _isOpen = isOpen;
        SyncState();
        PlaySounds();
    }

    public void ForceState(bool isOpen) => SetState(isOpen);

    public void ForceClick() => OnPointerClick(new PointerEvent(PointerEventSystem.Current));

    public virtual void SyncState() =>
        DrinkDispenserTap.SyncAndTell(_liquid, _particleSystem, _isOpen, false, OnSyncStateAction, _onSetStateOn, _onSetStateOff);

    public virtual void PlaySounds() => DrinkDispenserTap.PlaySounds(_isOpen, _onSound, _offSound, _soundPlayer, _loopSound, _volume);

    public virtual Dictionary<string, string> GetPersistentData() => DrinkDispenserTap.SaveState(_isOpen);

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (DrinkDispenserTap.TryLoadState(_ignorePD, allData, out var isOpen))
        {
            _isOpen = isOpen;
            SyncState();
        }
    }
}
