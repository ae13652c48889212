/*
 * Turns a tap into a pop and ends it with DestroyBalloon, which subclasses override to decide what
 * becomes of the balloon. OnPointerClick filters the taps and calls Pop, which plays the bang and
 * then either shows a vanish effect and finishes at once, or starts the particle burst and
 * finishes after a delay. IsPopping covers that delay so a second tap cannot start another pop.
 * The colour number of the burst is kept as persistent data.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A balloon that pops when tapped: a bang, a burst of particles in one of its four colours (the colour saved), and
/// the balloon goes. A tap that ends a drag pops nothing.
/// </summary>
public class LevelBalloonPopHandler : Component, IPointerClickReceiver, IHasPersistentData
{
    public const string PD_KEY = "LevelBalloonPopHandler";
    public const string POP_SOUND = "Balloon_Pop";
    public const int VANISH_PARTICLES = 50;

    /// <summary>How long the burst plays before the balloon is gone.</summary>
    public const float POP_SECONDS = 2.5f;

    public ParticleEmitter? _particleSystem;
    public SpriteView? _spriteRenderer;
    public CShape? _CShape;
    public SpriteView? _renderer;
    public Color[] _particleColors =
    [
        new(161f / 255f, 203f / 255f, 250f / 255f),
        new(254f / 255f, 178f / 255f, 226f / 255f),
        new(212f / 255f, 148f / 255f, 253f / 255f),
        new(131f / 255f, 241f / 255f, 173f / 255f),
    ];

    /// <summary>
    /// Position in _particleColors. The number is saved, not the colour, so reordering the array
    /// recolours the bursts of saved balloons.
    /// </summary>
    public int _particlesColorIndex;

    public int ParticlesColorIndex => _particlesColorIndex;

    public bool IsPopping { get; private set; }

    public bool RefreshAfterLoad => false;

    public void SetParticleColorIndex(int index) => _particlesColorIndex = index;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && !IsPopping)
        {
            Pop();
        }
    }

    public virtual void DestroyBalloon() => TrovUtils.DestroyGeneric(SceneObject);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _particlesColorIndex }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _particlesColorIndex = record.value;
        }
    }

    protected void Pop()
    {
        IsPopping = true;
        SoundManager.Instance?.Play(POP_SOUND, 1f, 1f);
        // Without an emitter there is no burst to wait for, so the balloon goes within this same
        // call.
        if (_particleSystem is null)
        {
            if (_renderer is not null)
            {
                TrovUtils.PlayVanishEffect(_renderer, null, null, Color.White, VANISH_PARTICLES, true);
            }

            // Cleared before DestroyBalloon because an override may keep the object, which must
            // not stay marked as popping.
            IsPopping = false;
            DestroyBalloon();
            return;
        }

        // An index that fails the check leaves the emitter's own start colour, and the burst still
        // plays.
        if (TrovUtils.IsValidIndex(_particleColors, _particlesColorIndex, SceneObject))
        {
            _particleSystem.Main.StartColor = new MinMaxColor(_particleColors[_particlesColorIndex]);
        }

        _particleSystem.Play();
        // Shape and picture are switched off one by one while the object stays active, so the
        // burst can play out for POP_SECONDS.
        if (_CShape is not null)
        {
            _CShape.Enabled = false;
        }

        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Enabled = false;
        }

        Tweens.Call(this, POP_SECONDS, () =>
        {
            IsPopping = false;
            DestroyBalloon();
        });
    }
}
