/*
 * Keeps a lamp's on state and colour index, and derives everything visible from these two. Taps go
 * through NextColor, while SetState, SetStateSilent, SetColorIndex and the saved record set the
 * fields directly; each path then relies on SyncState to push the result to objects, light
 * sources, glow sprites and the lamp's own sprite. SyncState also fires the events tied to the
 * current index, so a sync is more than a redraw. Level start and OnStart sync too, so that the
 * first picture matches the fields.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A lamp that steps through its colours on each tap, then goes off: colour 0, 1, ..., the last, off, colour 0. Its
/// glow sprites and light sources take the colour. The state and the colour are saved.
/// </summary>
public sealed class LevelColorChangingLight : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData
{
    public const string DEFAULT_ON_SOUND = "Lamp_Switch_On";
    public const string DEFAULT_OFF_SOUND = "Lamp_Switch_Off";
    public static readonly Color WHITE_COLOR = Color.White;

    public bool _isOn;
    public List<SceneObject> _lightOnObjects = new();
    public List<SceneObject> _lightOffObjects = new();
    public CShape? _cShape;
    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _onSoundName = DEFAULT_ON_SOUND;
    public string _offSoundName = DEFAULT_OFF_SOUND;
    public WembSpriteColorType _colorType = WembSpriteColorType.Multiply;
    public List<SpriteView> _lights = new();
    public List<Color> _colors = new();
    public List<IndexEvent> _indexEvents = new();
    public readonly SceneEvent OnClickEvents = new();

    private Color _currentColor = WHITE_COLOR;
    /// <summary>
    /// -1 means no colour has been reached, which is also where the tap cycle rests when the lamp
    /// goes off.
    /// </summary>
    private int _colorIndex = -1;
    private bool _hasInitData;
    private bool _didFirstFrameSync;
    private List<LightSource>? _lightSources;
    private LitSpriteRenderer? _litSpriteRenderer;

    public bool IsOn => _isOn;

    public Color CurrentColor => _currentColor;

    public IReadOnlyList<Color> GetColors() => _colors;

    public int GetColorIndex() => _colorIndex;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        NextColor();
        OnClickEvents.Invoke();
    }

    /// <summary>A tap replayed for another player.</summary>
    public void RemoteClick()
    {
        if (IsActiveAndEnabled)
        {
            NextColor();
            OnClickEvents.Invoke();
        }
    }

    /// <summary>Switches and plays the state's sound, even when the state does not change.</summary>
    public void SetState(bool isOn)
    {
        _isOn = isOn;
        SyncState();
        PlaySound();
    }

    /// <summary>
    /// An unchanged state returns before SyncState, so the index events don't fire again.
    /// </summary>
    public void SetStateSilent(bool isOn)
    {
        if (isOn != _isOn)
        {
            _isOn = isOn;
            SyncState();
        }
    }

    /// <summary>Shows the colour at <paramref name="index"/>, on or off as it was; an index outside the list is logged.</summary>
    public void SetColorIndex(int index)
    {
        if (TrovUtils.IsValidIndex(_colors, index, SceneObject))
        {
            // _isOn is left alone, yet the sync still fires this index's events, even while the
            // lamp is off.
            _colorIndex = index;
            SyncState();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelColorChangingLightPD { isOn = _isOn, color = _currentColor, colorIndex = _colorIndex });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelColorChangingLightPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        _isOn = record.isOn;
        // SyncState works the colour out again from the state and the index, so a changed colour
        // list wins over the saved colour.
        _currentColor = record.color;
        _colorIndex = record.colorIndex;
        _hasInitData = true;
        SyncState();
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnStart()
    {
        // Syncs here only if the light manager is already initialised; otherwise this step is
        // skipped and not tried again from here.
        if (!_didFirstFrameSync && LightManager.Instance is { DidInit: true })
        {
            _didFirstFrameSync = true;
            SyncState();
        }
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        // With a loaded record SetPersistentData has already synced, and a second sync here would
        // fire the index events again.
        if (!_hasInitData)
        {
            SyncState();
        }
    }

    private void NextColor()
    {
        _colorIndex++;
        // With two colours the index runs 0, 1, then 2 meets the count and falls back to -1 and
        // off. An empty list gives 0 >= 0, so each tap ends in off.
        if (_colorIndex >= _colors.Count)
        {
            _colorIndex = -1;
            _isOn = false;
        }
        else
        {
            _isOn = true;
        }

        SyncState();
        PlaySound();
    }

    private void PlaySound() => ToggleStep.PlaySound(_soundPlayer, _isOn ? _onSoundName : _offSoundName, 1f);

    private void SyncState()
    {
        // Off is white whatever the index. On with an index outside the list takes the first
        // colour: with three colours, index 1 gives the second, while -1, as after SetState(true)
        // on a fresh lamp, gives the first. An empty list gives white.
        _currentColor = !_isOn ? WHITE_COLOR
            : _colorIndex >= 0 && _colorIndex < _colors.Count ? _colors[_colorIndex]
            : _colors.Count > 0 ? _colors[0] : WHITE_COLOR;
        // Looked up once and kept, inactive children included, because sources may sit under
        // objects that are switched off at the first sync. Sources added later are not picked up.
        _lightSources ??= SceneObject.GetComponentsInChildren<LightSource>(includeInactive: true);
        foreach (var obj in _lightOnObjects)
        {
            obj.SetActive(_isOn);
        }

        foreach (var obj in _lightOffObjects)
        {
            obj.SetActive(!_isOn);
        }

        foreach (var source in _lightSources)
        {
            source.Enabled = _isOn;
            source.SetColor(_currentColor);
            source.UpdateAreaLights();
        }

        foreach (var light in _lights)
        {
            light.Enabled = _isOn;
            WembSpriteUtils.SetWembSpriteColor(light, _currentColor, _colorType, true);
        }

        // The sprite step runs only when both sprites are set. If it then fails, the index events
        // below are skipped; with either sprite missing they still run.
        if (_onSprite is not null && _offSprite is not null && !SyncSprite())
        {
            return;
        }

        // Runs last, so listeners find the lamp already switched. An entry with Index -1 fires
        // when the taps reach off.
        foreach (var entry in _indexEvents)
        {
            if (entry.Index == _colorIndex)
            {
                entry.OnColorChangedEvent.Invoke();
            }
        }
    }

    /// <summary>
    /// Returns false at the first missing component, leaving the steps before it done: without a
    /// shape, the sprite has still been swapped.
    /// </summary>
    private bool SyncSprite()
    {
        _spriteRenderer ??= GetComponent<SpriteView>();
        if (!_spriteRenderer.IsAlive())
        {
            Log.Error(LevelLight.NO_RENDERER_ERROR, this);
            return false;
        }

        _spriteRenderer.Sprite = _isOn ? _onSprite : _offSprite;
        _cShape ??= GetComponent<CShape>();
        if (!_cShape.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(LevelLight.NO_CSHAPE_ERROR, this);
            return false;
        }

        _cShape.Init();
        _cShape.UpdateTransformDataIfNeeded(true);
        _litSpriteRenderer ??= _spriteRenderer.GetComponent<LitSpriteRenderer>();
        if (!_litSpriteRenderer.IsAlive())
        {
            Log.Error($"{SceneObject.Name} _litSpriteRenderer is null!", this);
            return false;
        }

        // The lit renderer works against the lamp: enabled while it is off, disabled while it is
        // on.
        _litSpriteRenderer.Enabled = !_isOn;
        return true;
    }
}
