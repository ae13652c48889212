namespace Engine.Particles;

/// <summary>What every particle starts with, and how long and how often the emitter runs.</summary>
public sealed class ParticleMainModule
{
    public const float MIN_DURATION = 0.05f;
    public const int MAX_PARTICLES_LIMIT = 100_000;
    public const float WORLD_GRAVITY = -9.81f;

    private readonly ParticleEmitter _owner;
    private float _duration = 5f;
    private MinMaxValue _startLifetime = 5f;
    private MinMaxValue _startSpeed = 5f;
    private MinMaxValue _startSize = 1f;
    private MinMaxValue _startRotation = 0f;
    private MinMaxColor _startColor = Color.White;
    private float _gravityMultiplier;
    private ParticleSimulationSpace _simulationSpace = ParticleSimulationSpace.Local;
    private int _maxParticles = 1000;

    internal ParticleMainModule(ParticleEmitter owner)
    {
        _owner = owner;
    }

    internal ParticleMainModule(ParticleEmitter owner, ParticleMainModule source)
        : this(owner)
    {
        _duration = source._duration;
        Looping = source.Looping;
        _startLifetime = source._startLifetime;
        _startSpeed = source._startSpeed;
        _startSize = source._startSize;
        _startRotation = source._startRotation;
        _startColor = source._startColor;
        _gravityMultiplier = source._gravityMultiplier;
        _simulationSpace = source._simulationSpace;
        _maxParticles = source._maxParticles;
        PlayOnCreate = source.PlayOnCreate;
    }

    /// <summary>Seconds of one loop of emission; bursts are timed within it. At least <see cref="MIN_DURATION"/>.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!ParticleChecks.IsFinite(value, nameof(Duration), _owner))
            {
                return;
            }

            if (value < MIN_DURATION)
            {
                Log.Error($"ParticleEmitter.Duration: must be at least {MIN_DURATION} s, got[{value}]; set to {MIN_DURATION}", _owner);
                value = MIN_DURATION;
            }

            _duration = value;
        }
    }

    /// <summary>Starts the next loop when one ends; otherwise emission stops after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds each particle lives; above 0.</summary>
    public MinMaxValue StartLifetime
    {
        get => _startLifetime;
        set
        {
            if (ParticleChecks.IsPositive(value, nameof(StartLifetime), _owner))
            {
                _startLifetime = value;
            }
        }
    }

    /// <summary>World units per second away from the shape's centre; a negative speed moves inwards.</summary>
    public MinMaxValue StartSpeed
    {
        get => _startSpeed;
        set
        {
            if (ParticleChecks.IsFinite(value, nameof(StartSpeed), _owner))
            {
                _startSpeed = value;
            }
        }
    }

    /// <summary>Side of each particle's square in world units; above 0. The emitter's scale does not change it.</summary>
    public MinMaxValue StartSize
    {
        get => _startSize;
        set
        {
            if (ParticleChecks.IsPositive(value, nameof(StartSize), _owner))
            {
                _startSize = value;
            }
        }
    }

    /// <summary>Radians, counter-clockwise, on top of the emitter's own rotation.</summary>
    public MinMaxValue StartRotation
    {
        get => _startRotation;
        set
        {
            if (ParticleChecks.IsFinite(value, nameof(StartRotation), _owner))
            {
                _startRotation = value;
            }
        }
    }

    public MinMaxColor StartColor
    {
        get => _startColor;
        set
        {
            if (value.IsFinite)
            {
                _startColor = value;
                return;
            }

            ParticleChecks.Refuse(nameof(StartColor), "must be finite colours", value, _owner);
        }
    }

    /// <summary>How much of the world's gravity (<see cref="WORLD_GRAVITY"/> on y) pulls the particles; 0 for none.</summary>
    public float GravityMultiplier
    {
        get => _gravityMultiplier;
        set
        {
            if (ParticleChecks.IsFinite(value, nameof(GravityMultiplier), _owner))
            {
                _gravityMultiplier = value;
            }
        }
    }

    /// <summary>Where live particles are kept. Changing it with live particles leaves their numbers, so they jump.</summary>
    public ParticleSimulationSpace SimulationSpace
    {
        get => _simulationSpace;
        set
        {
            if (!Enum.IsDefined(value))
            {
                ParticleChecks.Refuse(nameof(SimulationSpace), "is not a simulation space", value, _owner);
                return;
            }

            _simulationSpace = value;
        }
    }

    /// <summary>
    /// The most particles alive at once (0 to <see cref="MAX_PARTICLES_LIMIT"/>); emission beyond it is dropped.
    /// Lowering it below the live count removes the newest particles.
    /// </summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            if (value < 0)
            {
                ParticleChecks.Refuse(nameof(MaxParticles), "must be 0 or more", value, _owner);
                return;
            }

            if (value > MAX_PARTICLES_LIMIT)
            {
                Log.Error($"ParticleEmitter.MaxParticles: at most {MAX_PARTICLES_LIMIT}, got[{value}]; set to {MAX_PARTICLES_LIMIT}", _owner);
                value = MAX_PARTICLES_LIMIT;
            }

            _maxParticles = value;
            _owner.TrimTo(value);
        }
    }

    /// <summary>Plays before the emitter's first frame, unless the emitter was played or stopped by then.</summary>
    public bool PlayOnCreate { get; set; } = true;
}
