using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using KelmCore;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A fixed thing that, tapped on, cycles its pictures by itself at a steady pace (a blinking screen, a clock, a chain
/// of lights) until tapped off, when it shows nothing; on and off have their sounds and a loop plays meanwhile. Whether
/// it runs is saved, and a level that comes back running starts it again without a sound.
/// </summary>
public class LevelToggleableSpriteOverTime : StationaryInteractableItem, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode
{
    public const string PD_KEY = "LevelToggleableSpriteOverTime";
    public const float DEFAULT_TIME_BETWEEN_SPRITES = 1.5f;

    [Saved]
    private SpriteView? _spriteRenderer;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string _loopSoundName = string.Empty;
    [Saved]
    private string _onSoundName = string.Empty;
    [Saved]
    private string _offSoundName = string.Empty;
    [Saved]
    private float _timeBetweenSprites = DEFAULT_TIME_BETWEEN_SPRITES;
    [Saved]
    private List<Sprite> _sprites = new();
    private bool _isToggling;
    private bool _startTogglingOnEnable;
    private WaitSeconds? _timeBetweenToggling;
    private Routine? _starting;
    private Routine? _cycling;

    /// <summary>After a tap, with whether it now runs.</summary>
    public event Action<bool>? OnToggleSetActiveAction;

    public bool IsToggling => _isToggling;

    public List<Sprite> Sprites => _sprites;

    /// <summary>Scene data: the renderer, the sound player of the loop, the pace and the sounds.</summary>
    public void SetUp(SpriteView? spriteRenderer, GameSoundPlayer? soundPlayer, float timeBetweenSprites, string onSound, string offSound, string loopSound)
    {
        _spriteRenderer = spriteRenderer;
        _soundPlayer = soundPlayer;
        _timeBetweenSprites = timeBetweenSprites;
        _onSoundName = onSound;
        _offSoundName = offSound;
        _loopSoundName = loopSound;
        _timeBetweenToggling = new WaitSeconds(_timeBetweenSprites);
    }

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.Dragging)
        {
            return;
        }

        if (_sprites.Count == 0)
        {
            Log.Error("_sprites.Length == 0!", this);
            return;
        }

        if (_isToggling)
        {
            Stop();
        }
        else
        {
            _starting = StartRoutine(Starting());
        }

        _isToggling = !_isToggling;
        OnToggleSetActiveAction?.Invoke(_isToggling);
    }

    /// <summary>A tap made by another part of the game.</summary>
    public void ForceClick() => OnPointerClick(new PointerEvent(PointerEventSystem.Current));

    public void ForceStartToggle()
    {
        if (!_isToggling)
        {
            ForceClick();
        }
    }

    public void ForceStopToggle()
    {
        if (_isToggling)
        {
            ForceClick();
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isToggling }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isToggling = record.value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer ??= GetComponent<SpriteView>();
        _timeBetweenToggling ??= new WaitSeconds(_timeBetweenSprites);
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_startTogglingOnEnable)
        {
            _startTogglingOnEnable = false;
            StartCycling();
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        base.OnDestroy();
    }

    // A level that comes back running cycles again, silently; an object switched off waits to be switched on.
    private void OnLevelPostInit()
    {
        if (!_isToggling)
        {
            return;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            StartCycling();
        }
        else
        {
            _startTogglingOnEnable = true;
        }
    }

    private IEnumerator Starting()
    {
        if (_onSoundName.Length > 0)
        {
            SetSprite(_sprites[0]);
            SoundManager.Instance?.Play(_onSoundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
            yield return new WaitSeconds(SoundManager.Instance?.GetSoundLength(_onSoundName) ?? 0f);
        }

        if (_soundPlayer.IsAlive() && _loopSoundName.Length > 0)
        {
            _soundPlayer!.Play(_loopSoundName, loop: true, 1f);
        }

        _starting = null;
        StartCycling();
    }

    private void StartCycling()
    {
        StopRoutine(_cycling);
        _cycling = StartRoutine(Cycling());
    }

    private IEnumerator Cycling()
    {
        var index = 0;
        while (true)
        {
            SetSprite(_sprites[index]);
            index = (index + 1) % _sprites.Count;
            yield return _timeBetweenToggling;
        }
    }

    private void Stop()
    {
        if (_soundPlayer.IsAlive() && _loopSoundName.Length > 0)
        {
            _soundPlayer!.Stop();
        }

        if (_offSoundName.Length > 0)
        {
            SoundManager.Instance?.Play(_offSoundName, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        }

        StopRoutine(_cycling);
        StopRoutine(_starting);
        _cycling = null;
        _starting = null;
        SetSprite(null);
    }
}
