using Engine;
using Engine.Input;
using Engine.Particles;

namespace Game.Level;

/// <summary>A toilet bowl that splashes when tapped; it takes the press so that the tap lands on it.</summary>
public class LevelToiletClickArea : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public ParticleEmitter? _particleSystem;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!_particleSystem.IsAlive())
        {
            return;
        }

        _particleSystem!.Stop(true);
        _particleSystem.Play();
    }
}
