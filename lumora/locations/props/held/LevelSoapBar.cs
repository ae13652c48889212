using Engine.Input;
using Engine.Particles;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A bar of soap that foams and squelches while it is carried.</summary>
public class LevelSoapBar : LevelItem
{
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        HeldPropEffects.SetEmission(_particleSystem, true);
        _soundPlayer?.Play(LevelSponge.BUBBLE_LOOP, loop: true, volume: 1f);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        HeldPropEffects.SetEmission(_particleSystem, false);
        _soundPlayer?.Stop();
    }
}
