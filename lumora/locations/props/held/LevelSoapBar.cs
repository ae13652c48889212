using Engine.Input;
using Trov;

namespace Game.Level;

/// <summary>A bar of soap that foams and squelches while it is carried.</summary>
public class LevelSoapBar : LevelCarriedEmitterItem
{
    public GameSoundPlayer? _soundPlayer;

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        _soundPlayer?.Play(LevelSponge.BUBBLE_LOOP, loop: true, volume: 1f);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        _soundPlayer?.Stop();
    }
}
