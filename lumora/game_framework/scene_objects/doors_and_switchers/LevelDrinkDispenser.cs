using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A tap that a tap opens and closes: its stream fills what stands under it while open, its particles and sounds
/// follow, and whether it runs is saved. Off while the level maker edits.
/// </summary>
public class LevelDrinkDispenser : InteractableItem, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode
{
    public LevelDrinkDispenserLiquid? _liquid;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _onSound = string.Empty;
    public string _offSound = string.Empty;
    public string _loopSound = string.Empty;
    public float _volume = 1f;

    /// <summary>The saved record is not read: the tap starts as built, and its state keeps matching its look.</summary>
    public bool _ignorePD;

    /// <summary>Also starts and stops the stream itself, not only its emission.</summary>
    public bool _isNeedEnsurePlay;
    public readonly SceneEvent _onSetStateOn = new();
    public readonly SceneEvent _onSetStateOff = new();

    protected bool _isOpen;

    private int _timer;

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

    /// <summary>Opens or closes the tap without a touch, with its sounds; what sinks and chairs call.</summary>
    public void ForceState(bool isOpen) => SetState(isOpen);

    public void ForceClick() => OnPointerClick(new PointerEvent(PointerEventSystem.Current));

    /// <summary>Opens now and closes after <paramref name="seconds"/>; a second call replaces the first's closing.</summary>
    public void ForceOnForDuration(float seconds)
    {
        SetState(true);
        Tweens.Cancel(_timer);
        _timer = Tweens.Call(this, seconds, () =>
        {
            _timer = 0;
            SetState(false);
        }).Id;
    }

    public virtual void SyncState() =>
        DrinkDispenserTap.SyncAndTell(_liquid, _particleSystem, _isOpen, _isNeedEnsurePlay, OnSyncStateAction, _onSetStateOn, _onSetStateOff);

    public virtual void PlaySounds() => DrinkDispenserTap.PlaySounds(_isOpen, _onSound, _offSound, _soundPlayer, _loopSound, _volume);

    public virtual Dictionary<string, string> GetPersistentData() => DrinkDispenserTap.SaveState(_isOpen);

    /// <summary>The saved state shows at once, silent.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (DrinkDispenserTap.TryLoadState(_ignorePD, allData, out var isOpen))
        {
            _isOpen = isOpen;
            SyncState();
        }
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(_timer);
        base.OnDestroy();
    }
}
