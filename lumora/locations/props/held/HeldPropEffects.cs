using Engine.Particles;

namespace Game.Level;

/// <summary>The particle switches the carried props share: a stream that runs while carried, and a puff replayed from its start.</summary>
public static class HeldPropEffects
{
    /// <summary>Switches the emission only, so what was already emitted drifts on.</summary>
    public static void SetEmission(ParticleEmitter? particles, bool isOn)
    {
        if (particles is null)
        {
            return;
        }

        particles.Emission.Enabled = isOn;
        if (isOn && !particles.Emitting)
        {
            particles.Play();
        }
    }

    /// <summary>Plays the effect again from its beginning, even while an earlier puff still runs.</summary>
    public static void Replay(ParticleEmitter? particles)
    {
        if (particles is null)
        {
            return;
        }

        particles.Emission.Enabled = true;
        particles.Stop();
        particles.Play();
    }
}
