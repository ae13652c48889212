using Engine.Input;
using Engine.Particles;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>A sponge that foams and squelches while it is carried; a held sponge's animation switches the foam itself.</summary>
public class LevelSponge : LevelItem
{
    public const string BUBBLE_LOOP = "Soap_Sponge_Bubble_Loop";

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    public void ParticleSystemSetActive(bool value) => HeldPropEffects.SetEmission(_particleSystem, value);

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        ParticleSystemSetActive(true);
        _soundPlayer?.Play(BUBBLE_LOOP, loop: true, volume: 1f);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        ParticleSystemSetActive(false);
        _soundPlayer?.Stop();
    }
}
