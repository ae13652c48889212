using Engine.Tweening;

namespace Engine.Particles;

/// <summary>
/// Fades each particle over its life: its start colour's alpha is multiplied by <see cref="Curve"/> at the particle's
/// age over its lifetime (0 at birth, 1 at death), or by a straight line from <see cref="Start"/> to <see cref="End"/>
/// when there is no curve. Results are held within 0..1.
/// </summary>
public sealed class ParticleAlphaModule
{
    private readonly ParticleEmitter _owner;
    private float _start = 1f;
    private float _end;

    internal ParticleAlphaModule(ParticleEmitter owner)
    {
        _owner = owner;
    }

    internal ParticleAlphaModule(ParticleEmitter owner, ParticleAlphaModule source)
        : this(owner)
    {
        Enabled = source.Enabled;
        _start = source._start;
        _end = source._end;
        Curve = source.Curve;
    }

    public bool Enabled { get; set; }

    public float Start
    {
        get => _start;
        set
        {
            if (ParticleChecks.IsFinite(value, "AlphaOverLifetime.Start", _owner))
            {
                _start = value;
            }
        }
    }

    public float End
    {
        get => _end;
        set
        {
            if (ParticleChecks.IsFinite(value, "AlphaOverLifetime.End", _owner))
            {
                _end = value;
            }
        }
    }

    /// <summary>Alpha over the normalized life; when set it replaces <see cref="Start"/> and <see cref="End"/>.</summary>
    public EaseCurve? Curve { get; set; }

    internal float Evaluate(float life)
    {
        if (!Enabled)
        {
            return 1f;
        }

        var alpha = Curve?.Evaluate(life) ?? _start + (_end - _start) * life;
        return float.IsFinite(alpha) ? Math.Clamp(alpha, 0f, 1f) : 1f;
    }
}
