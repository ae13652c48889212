using Engine;
using Engine.Particles;
using Trov;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A fridge door on its skeleton that puffs a cold cloud as it opens.</summary>
public class LevelFridgeDoor : LevelSpineDoor
{
    public ParticleEmitter? _particleSystem;

    protected override void OnBeginAnimation()
    {
        base.OnBeginAnimation();
        if (_isOpen && _particleSystem.IsAlive())
        {
            _particleSystem.Play();
        }
    }
}
