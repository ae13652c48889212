/*
 * Plays the emitter when the secret is solved and stops it when it no longer is, using the emitter
 * assigned in the field or else one found at creation; without a live emitter both calls do
 * nothing.
 */
using Engine;
using Engine.Particles;

namespace Trov.Level;

/// <summary>Sparkles while its secret is solved.</summary>
public sealed class LevelParticleSystemSecretListenerHandler : Component, ICanListenForSecrets
{
    public ParticleEmitter? _particleSystem;

    public void OnSecretSolvedHandler()
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem.Play();
        }
    }

    public void OnSecretUnsolvedHandler()
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem.Stop();
        }
    }

    protected override void OnCreate() => _particleSystem ??= GetComponent<ParticleEmitter>();
}
