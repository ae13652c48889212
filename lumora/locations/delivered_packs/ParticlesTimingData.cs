using Engine.Particles;

namespace Game.Level;

/// <summary>One step of a pack box's confetti: a pause after the step before, then these emitters together.</summary>
public sealed class ParticlesTimingData
{
    public float time;
    public ParticleEmitter[] particleSystems = [];
}
