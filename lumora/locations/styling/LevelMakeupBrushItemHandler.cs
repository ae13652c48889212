using Engine;
using Engine.Particles;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A makeup brush: a drag tool whose powder puffs and loop sound the animation it is held in starts and stops.</summary>
public class LevelMakeupBrushItemHandler : LevelMakeupDragItemHandler
{
    public ParticleEmitter? _particles;
    public GameSoundPlayer? _soundPlayer;

    public void StopAnimationEffects()
    {
        _particles?.Stop();
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }
}
