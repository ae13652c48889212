namespace Engine.Particles;

/// <summary>A sideways speed each particle keeps for its whole life, on top of its start speed and gravity.</summary>
public sealed class ParticleVelocityModule
{
    private readonly ParticleEmitter _owner;
    private MinMaxValue _x = 0f;

    internal ParticleVelocityModule(ParticleEmitter owner)
    {
        _owner = owner;
    }

    internal ParticleVelocityModule(ParticleEmitter owner, ParticleVelocityModule source)
        : this(owner)
    {
        Enabled = source.Enabled;
        _x = source._x;
    }

    public bool Enabled { get; set; }

    /// <summary>Units per second along x of the simulation space; each particle picks its own from a range.</summary>
    public MinMaxValue X
    {
        get => _x;
        set
        {
            if (ParticleChecks.IsFinite(value, "VelocityOverLifetime.X", _owner))
            {
                _x = value;
            }
        }
    }
}
