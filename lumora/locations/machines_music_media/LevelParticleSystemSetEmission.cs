using Engine;
using Engine.Particles;

namespace Game.Level;

/// <summary>Lets other components switch one effect's emission on and off (a fountain's jets), without knowing the effect.</summary>
public class LevelParticleSystemSetEmission : Component
{
    public ParticleEmitter? _particleSystem;

    public bool IsEmitting => _particleSystem.IsAlive() && _particleSystem!.Emission.Enabled;

    public void PlayParticles() => SetEmission(true);

    public void StopParticles() => SetEmission(false);

    protected override void OnCreate() => _particleSystem ??= GetComponent<ParticleEmitter>();

    private void SetEmission(bool isOn)
    {
        _particleSystem ??= GetComponent<ParticleEmitter>();
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = isOn;
        }
    }
}
