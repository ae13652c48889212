using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>A container that tilts and pours while it is carried: pouring starts once it is tilted and stops when let go.</summary>
public class LevelContainerItemWithParticles : LevelItem
{
    public const float TILT_SECONDS = 0.15f;

    [Saved]
    private SceneObject? _sprite;
    [Saved]
    private ParticleEmitter? _particleSystem;
    [Saved]
    private float _angle = 45f;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private string? _soundName;

    /// <summary>Scene data: the part that tilts, what pours out, the tilt and the pouring sound.</summary>
    public void SetUpPouring(SceneObject? sprite, ParticleEmitter? particles, float angle, GameSoundPlayer? soundPlayer = null, string? soundName = null)
    {
        _sprite = sprite;
        _particleSystem = particles;
        _angle = angle;
        _soundPlayer = soundPlayer;
        _soundName = soundName;
    }

    /// <summary>What pours out, for kinds that colour it.</summary>
    protected ParticleEmitter? PouringParticles => _particleSystem;

    public virtual void OnBeginDragSpecific() => Animate(true);

    public virtual void Animate(bool value)
    {
        if (!value)
        {
            if (_soundPlayer.IsAlive())
            {
                _soundPlayer.Stop();
            }

            OnAnimate(false);
        }

        if (_sprite is null)
        {
            return;
        }

        Tweens.Cancel(_sprite);
        Tweens.RotateZ(_sprite.Transform, value ? _angle : 0f, TILT_SECONDS).OnDone(() =>
        {
            if (!value)
            {
                return;
            }

            if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_soundName))
            {
                _soundPlayer.Play(_soundName, true, 1f);
            }

            OnAnimate(true);
        });
    }

    /// <summary>Switches the pouring on or off.</summary>
    public virtual void OnAnimate(bool value)
    {
        if (_particleSystem is null)
        {
            return;
        }

        if (value)
        {
            _particleSystem.Play();
        }
        else
        {
            _particleSystem.Stop();
        }
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        OnBeginDragSpecific();
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        Animate(false);
    }
}
