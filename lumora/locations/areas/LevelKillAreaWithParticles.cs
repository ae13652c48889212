using Engine;
using Engine.Particles;
using Trov.Level;

namespace Game.Level;

/// <summary>A bin that puffs as it swallows a thing and as a tap brings one back.</summary>
public class LevelKillAreaWithParticles : LevelKillArea
{
    public ParticleEmitter? _particleSystem;

    public override void OnPostKillItem(LevelItem levelItem)
    {
        base.OnPostKillItem(levelItem);
        Puff();
    }

    public override void OnPointerClickBeforeRestoringItem()
    {
        base.OnPointerClickBeforeRestoringItem();
        Puff();
    }

    private void Puff()
    {
        if (_particleSystem.IsAlive())
        {
            _particleSystem.Play();
        }
    }
}
