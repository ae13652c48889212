using Engine;
using Engine.Particles;

namespace Game.Level;

/// <summary>Sets how long an effect's particles live, so a scene event can make a smoke plume longer or shorter.</summary>
public sealed class LevelSetParticleSystemLifetime : Component
{
    public ParticleEmitter? _particleSystem;

    public void SetLifetime(float lifetime)
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Main.StartLifetime = lifetime;
        }
    }
}
