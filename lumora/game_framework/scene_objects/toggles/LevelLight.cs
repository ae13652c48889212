/*
 * Keeps one on/off flag for a lamp and brings what the player sees into line with it. Taps,
 * SetState and RemoteClick change _isOn, and SyncState then applies it in order: flicker stopped,
 * objects, light sources, skeleton, sprite, particles. SetPersistentData sets just the flag; the
 * look follows when LevelManager.OnPostInitAction or a spawn during play leads to OnReadyPostLoad.
 * Flicker is started from the sprite step, so a lamp without _onSprite does not flicker.
 */
using System.Collections;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletal;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>
/// A lamp, lantern or neon sign: a tap switches it, and it shows the state with its objects, sprites, skeleton and
/// particles and by switching the light sources under it. A lamp may flicker while on. The state is saved.
/// </summary>
public class LevelLight : Component, IPointerClickReceiver, IPointerDownReceiver, IHasPersistentData, ILevelSpawnDuringGameplay,
    ILevelMakerDisabledWhileInEditMode
{
    public const string DEFAULT_ON_SOUND = "General_Lamp_On";
    public const string DEFAULT_OFF_SOUND = "General_Lamp_Off";
    /// <summary>
    /// Seconds the lamp stays lit between two flickers, drawn anew for each; the off part below
    /// lasts 0.1 to 0.5 seconds.
    /// </summary>
    public const float FLICKER_WAIT_MIN = 1f;
    public const float FLICKER_WAIT_MAX = 3f;
    public const float FLICKER_OFF_MIN = 0.1f;
    public const float FLICKER_OFF_MAX = 0.5f;
    public const string NO_RENDERER_ERROR = "_onSprite and _offSprite are assigned but can't find SpriteRenderer!";
    public const string NO_CSHAPE_ERROR = "Can't find CShape!";
    private const string FLICKER_ROUTINE = "Flicker";

    public bool _isOn;
    public bool _isFlicker;
    public List<SceneObject> _lightOnObjects = new();
    public List<SceneObject> _lightOffObjects = new();
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public GameSoundPlayer? _soundPlayer;
    public string _onSoundName = DEFAULT_ON_SOUND;
    public string _offSoundName = DEFAULT_OFF_SOUND;
    public List<ParticleEmitter> _particleSystems = new();
    public ParticleEmitter? _particleSystem;
    public ParticleSystemActivationType _particleSystemActivationType = ParticleSystemActivationType.None;
    public SpriteView? _spriteRenderer;
    public CShape? _cShape;
    public bool _isSpineLoop = true;
    public RigPlayer? _skeletonAnimation;
    public string _spineAnimationOn = string.Empty;
    public string _spineAnimationOff = string.Empty;

    /// <summary>
    /// Filled by the first SyncState and kept, so sources added under the lamp later are not
    /// switched.
    /// </summary>
    private List<LightSource>? _lightSources;
    private LitSpriteRenderer? _litSpriteRenderer;
    private bool _isFlickering;

    public enum ParticleSystemActivationType
    {
        None = 0,
        On = 1,
        Off = 2,
        Toggle = 3,
    }

    /// <summary>Raised with the new state after a tap, and only then.</summary>
    public event Action<bool>? OnLampClickAction;

    public bool IsOn => _isOn;

    public CShape? CShape => _cShape ??= GetComponent<CShape>();

    /// <summary>Whether the flicker routine runs (it shows the off look now and then while on).</summary>
    public bool IsFlickering => _isFlickering;

    public SpriteView? GetSpriteRenderer() => _spriteRenderer ??= GetComponent<SpriteView>();

    public void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        _isOn = !_isOn;
        SyncState(false, true);
        PlaySound();
        OnLampClickAction?.Invoke(_isOn);
    }

    /// <summary>Switches to <paramref name="isOn"/>, with its sound when asked; nothing when already so.</summary>
    public void SetState(bool isOn, bool isPlaySound)
    {
        // Returning here also keeps a call that changes nothing from restarting the animation,
        // flicker and particles.
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        SyncState(false, true);
        if (isPlaySound)
        {
            PlaySound();
        }
    }

    public void SetStateSilent(bool isOn) => SetState(isOn, false);

    /// <summary>A tap replayed for another player: switched without sound or event.</summary>
    public void RemoteClick()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // Flips the local flag instead of taking a state, so both players must agree before the
        // call for them to agree after it.
        _isOn = !_isOn;
        SyncState(false, true);
    }

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    /// <summary>
    /// Snaps, as the lamp is not being switched but shown as loaded. Emitters of type Off are left
    /// out: a lamp loaded unlit would otherwise play its switch-off effect.
    /// </summary>
    public void OnReadyPostLoad() => SyncState(true, _particleSystemActivationType != ParticleSystemActivationType.Off);

    /// <summary>Shown in a catalogue: off, still.</summary>
    public void OnCreatedInsideUIItem()
    {
        _isOn = false;
        // SyncState tests _isFlickering too, so a flicker already running is still stopped after
        // this flag is cleared.
        _isFlicker = false;
        SyncState(true, false);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelLightPD { isOn = _isOn, isActive = false }, LevelLightPD.Write);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // With neither record, _isOn keeps the value it already has.
        if (PDUtils.TryGetData<LevelLightPD>(allData, out var record, false) && record is not null)
        {
            _isOn = record.isOn;
        }

        // A lamp saved while its light source kept the state itself.
        else if (PDUtils.TryGetData<LightSourcePD>(allData, out var source, false) && source is not null)
        {
            _isOn = source.isEnabled;
        }
    }

    public virtual void SyncState(bool snap, bool shouldSyncParticles)
    {
        // Must come before the objects are set: the routine may be in its off part, and if it went
        // on it would keep changing the sprite and objects of a lamp that is now off.
        if (_isFlicker || _isFlickering)
        {
            StopFlicker();
        }

        _lightSources ??= SceneObject.GetComponentsInChildren<LightSource>(includeInactive: true);
        SetObjectsActive(_isOn);
        foreach (var source in _lightSources)
        {
            if (source.IsAlive())
            {
                source.Enabled = _isOn;
            }
        }

        SyncSkeleton(snap);
        // A false result means the sprite step logged an error, and the particles are then left as
        // they are. Without _onSprite the sprite step is skipped and the particles still follow.
        if (_onSprite is not null && !SyncSprite())
        {
            return;
        }

        if (shouldSyncParticles)
        {
            SyncParticles();
        }
    }

    public virtual void PlaySound() => ToggleStep.PlaySound(_soundPlayer, _isOn ? _onSoundName : _offSoundName, 1f);

    public virtual void SyncParticles()
    {
        foreach (var system in _particleSystems)
        {
            SyncParticle(system);
        }

        SyncParticle(_particleSystem);
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit() => OnReadyPostLoad();

    /// <summary>
    /// Takes the state as a parameter so that the flicker can show the off look while _isOn stays
    /// true.
    /// </summary>
    private void SetObjectsActive(bool isOn)
    {
        foreach (var obj in _lightOnObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(isOn);
            }
        }

        foreach (var obj in _lightOffObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(!isOn);
            }
        }
    }

    private void SyncSkeleton(bool snap)
    {
        if (!_skeletonAnimation.IsAlive() || _skeletonAnimation.Tracks is not { } tracks)
        {
            return;
        }

        var play = tracks.Play(0, _isOn ? _spineAnimationOn : _spineAnimationOff, _isSpineLoop);
        if (snap)
        {
            // No blend and a time at the cycle's end show the final pose at once instead of the
            // switching motion.
            play.Blend = 0f;
            play.Time = play.CycleDuration;
        }

        // While on the lamp glows untinted by the room's light.
        if (_skeletonAnimation.GetComponent<LitSpine>() is { } lit)
        {
            lit.Enabled = !_isOn;
        }
    }

    /// <summary>
    /// Swaps the sprite, then refreshes what depends on it, and starts the flicker last when the
    /// lamp is on. Returns false after logging which component is missing.
    /// </summary>
    private bool SyncSprite()
    {
        var renderer = GetSpriteRenderer();
        if (!renderer.IsAlive())
        {
            Log.Error(NO_RENDERER_ERROR, this);
            return false;
        }

        renderer.Sprite = _isOn ? _onSprite : _offSprite;
        if (!CShape.IsAlive())
        {
            TrovUtils.LogErrorWithInfo(NO_CSHAPE_ERROR, this);
            return false;
        }

        // A shape of this type is set up again after the swap, as the on and off pictures may
        // differ in outline; reading CShape above has already filled _cShape.
        if (_cShape!.cShapeModel?.type == CShapeModel.Type.SpritePhysicsShapePolygon)
        {
            _cShape.Init();
            _cShape.UpdateTransformDataIfNeeded(true);
        }

        _litSpriteRenderer ??= renderer.GetComponent<LitSpriteRenderer>();
        if (!_litSpriteRenderer.IsAlive())
        {
            Log.Error($"{SceneObject.Name} _litSpriteRenderer is null!", this);
            return false;
        }

        _litSpriteRenderer.Enabled = !_isOn;
        if (_isOn && _isFlicker)
        {
            _isFlickering = true;
            StartRoutine(Flicker(renderer), FLICKER_ROUTINE);
        }

        return true;
    }

    private void StopFlicker()
    {
        StopRoutine(FLICKER_ROUTINE);
        _isFlickering = false;
    }

    // The effect's own random: flicker need not agree between players.
    private IEnumerator Flicker(SpriteView renderer)
    {
        // Has no end of its own and runs until StopFlicker. Just the sprite and the two object
        // lists change: _isOn and the light sources stay on, so saving during the off part still
        // records a lit lamp.
        while (true)
        {
            yield return new WaitSeconds(EngineRandom.Range(FLICKER_WAIT_MIN, FLICKER_WAIT_MAX));
            renderer.Sprite = _offSprite;
            SetObjectsActive(false);
            yield return new WaitSeconds(EngineRandom.Range(FLICKER_OFF_MIN, FLICKER_OFF_MAX));
            renderer.Sprite = _onSprite;
            SetObjectsActive(true);
        }
    }

    private void SyncParticle(ParticleEmitter? system)
    {
        if (!system.IsAlive())
        {
            return;
        }

        // On and Off play the emitter in their own state and do nothing in the other; Toggle plays
        // when lit and stops when unlit. For example, Toggle with _isOn false fails its guarded
        // case and reaches the plain Toggle case.
        switch (_particleSystemActivationType)
        {
            case ParticleSystemActivationType.On when _isOn:
            case ParticleSystemActivationType.Off when !_isOn:
            case ParticleSystemActivationType.Toggle when _isOn:
                system.Play();
                break;
            case ParticleSystemActivationType.Toggle:
                system.Stop();
                break;
            // A live emitter needs a type other than None; lamps without emitters return above and
            // log nothing.
            case ParticleSystemActivationType.None:
                TrovUtils.LogErrorWithInfo($"No case found for type[{_particleSystemActivationType}]", this);
                break;
        }
    }
}
