namespace Engine.Particles;

/// <summary>
/// How many particles the emitter makes while it plays: a steady rate and timed bursts. Bursts can be rewritten while it
/// plays; a rewritten burst keeps the cycles it already fired in the current loop.
/// </summary>
public sealed class ParticleEmissionModule
{
    private readonly ParticleEmitter _owner;
    private readonly List<ParticleBurst> _bursts = new();

    // Cycles each burst has fired in the current loop, side by side with _bursts.
    private readonly List<int> _cyclesFired = new();
    private float _rateOverTime = 10f;
    private float _rateCarry;

    internal ParticleEmissionModule(ParticleEmitter owner)
    {
        _owner = owner;
    }

    internal ParticleEmissionModule(ParticleEmitter owner, ParticleEmissionModule source)
        : this(owner)
    {
        Enabled = source.Enabled;
        _rateOverTime = source._rateOverTime;
        _bursts.AddRange(source._bursts);
        _cyclesFired.AddRange(source._bursts.Select(_ => 0));
    }

    /// <summary>Switches rate and bursts; particles already emitted live on either way.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while emitting; 0 or more.</summary>
    public float RateOverTime
    {
        get => _rateOverTime;
        set
        {
            if (ParticleChecks.IsNonNegative(value, nameof(RateOverTime), _owner))
            {
                _rateOverTime = value;
            }
        }
    }

    public int BurstCount => _bursts.Count;

    /// <summary>The burst at <paramref name="index"/>; default with a logged error when there is none.</summary>
    public ParticleBurst GetBurst(int index)
    {
        if ((uint)index < (uint)_bursts.Count)
        {
            return _bursts[index];
        }

        Log.Error($"ParticleEmitter.GetBurst: no burst at index[{index}] of count[{_bursts.Count}]", _owner);
        return default;
    }

    /// <summary>Replaces the burst at <paramref name="index"/>; false with a logged error for a missing index or a bad burst.</summary>
    public bool SetBurst(int index, ParticleBurst burst)
    {
        if ((uint)index >= (uint)_bursts.Count)
        {
            Log.Error($"ParticleEmitter.SetBurst: no burst at index[{index}] of count[{_bursts.Count}]", _owner);
            return false;
        }

        if (!TryValidate(burst, out var valid))
        {
            return false;
        }

        _bursts[index] = valid;
        return true;
    }

    /// <summary>Replaces all bursts; false with a logged error, and the bursts as they were, when one is bad.</summary>
    public bool SetBursts(params ReadOnlySpan<ParticleBurst> bursts)
    {
        var valid = new ParticleBurst[bursts.Length];
        for (var i = 0; i < bursts.Length; i++)
        {
            if (!TryValidate(bursts[i], out valid[i]))
            {
                return false;
            }
        }

        _bursts.Clear();
        _bursts.AddRange(valid);
        _cyclesFired.Clear();
        _cyclesFired.AddRange(valid.Select(_ => 0));
        return true;
    }

    /// <summary>A new loop: bursts fire again and the rate starts afresh.</summary>
    internal void Restart()
    {
        ResetCycles();
        _rateCarry = 0f;
    }

    internal void ResetCycles()
    {
        for (var i = 0; i < _cyclesFired.Count; i++)
        {
            _cyclesFired[i] = 0;
        }
    }

    /// <summary>
    /// The particles due between loop times <paramref name="from"/> (included) and <paramref name="to"/> (excluded, but
    /// included when the window closes the loop at <paramref name="duration"/>).
    /// </summary>
    internal int TakeDue(float from, float to, float duration)
    {
        if (!Enabled)
        {
            return 0;
        }

        // Only the fraction is carried to the next window; whole particles beyond the room are dropped, not owed.
        _rateCarry += _rateOverTime * (to - from);
        var whole = MathF.Floor(_rateCarry);
        _rateCarry -= whole;
        var due = (int)MathF.Min(whole, ParticleMainModule.MAX_PARTICLES_LIMIT);
        var closesLoop = to >= duration;
        for (var i = 0; i < _bursts.Count; i++)
        {
            var burst = _bursts[i];
            var fired = _cyclesFired[i];
            while (burst.Cycles == 0 || fired < burst.Cycles)
            {
                var at = burst.Time + fired * burst.Interval;
                if (at > duration || (at >= to && !closesLoop))
                {
                    break;
                }

                // Cycles before the window were missed by a burst rewritten later in the loop: they are skipped.
                fired++;
                if (at >= from)
                {
                    due = Math.Min(due + burst.Count, ParticleMainModule.MAX_PARTICLES_LIMIT);
                }
            }

            _cyclesFired[i] = fired;
        }

        return due;
    }

    private bool TryValidate(ParticleBurst burst, out ParticleBurst valid)
    {
        valid = burst;
        if (!float.IsFinite(burst.Time) || burst.Time < 0f || !float.IsFinite(burst.Interval) || burst.Interval < 0f)
        {
            ParticleChecks.Refuse("Burst", "time and interval must be finite and 0 or more", burst, _owner);
            return false;
        }

        if (burst.Count < 0 || burst.Cycles < 0)
        {
            ParticleChecks.Refuse("Burst", "count and cycles must be 0 or more", burst, _owner);
            return false;
        }

        var max = _owner.Main.MaxParticles;
        if (burst.Count > max)
        {
            Log.Error($"ParticleEmitter.Burst: count[{burst.Count}] is over MaxParticles[{max}]; set to {max}", _owner);
            valid = valid with { Count = max };
        }

        if (burst.Cycles != 1 && burst.Interval < ParticleBurst.MIN_INTERVAL)
        {
            Log.Error($"ParticleEmitter.Burst: a repeating burst needs an interval of at least {ParticleBurst.MIN_INTERVAL} s, got[{burst.Interval}]; set to {ParticleBurst.MIN_INTERVAL}", _owner);
            valid = valid with { Interval = ParticleBurst.MIN_INTERVAL };
        }

        return true;
    }
}
