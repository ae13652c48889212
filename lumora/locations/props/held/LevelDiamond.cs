using Engine.Input;
using Engine.Particles;
using Trov.Level;

namespace Game.Level;

/// <summary>A diamond that glitters while it is carried.</summary>
public class LevelDiamond : LevelItem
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
