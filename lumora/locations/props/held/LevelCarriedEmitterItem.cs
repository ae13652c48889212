using Engine.Input;
using Engine.Particles;
using Trov.Level;

namespace Game.Level;

/// <summary>A carried prop whose particles run only while a finger carries it.</summary>
public abstract class LevelCarriedEmitterItem : LevelItem
{
    public ParticleEmitter? _particleSystem;

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        HeldPropEffects.SetEmission(_particleSystem, true);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        HeldPropEffects.SetEmission(_particleSystem, false);
    }
}
