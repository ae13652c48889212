namespace Engine.Particles;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the emitter's space: they move, turn and scale with it.</summary>
    Local,

    /// <summary>In the world: once emitted they stay where they are when the emitter moves.</summary>
    World,
}
