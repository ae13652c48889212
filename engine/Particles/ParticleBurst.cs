namespace Engine.Particles;

/// <summary>
/// <paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each loop of the emitter, repeated
/// <paramref name="Cycles"/> times (0 repeats for as long as the loop lasts) every <paramref name="Interval"/> seconds.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = ParticleBurst.DEFAULT_INTERVAL)
{
    public const float DEFAULT_INTERVAL = 0.01f;

    /// <summary>The shortest repeat, so that an endless burst cannot fire without end inside one frame.</summary>
    public const float MIN_INTERVAL = 0.01f;
}
