using Engine;
using Engine.Input;
using KelmCore;
using Lumora.Content.Sound;
using Trov.Level.Paint;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>The easel's round button: a tap wipes the sheet clean for a new painting.</summary>
public sealed class GirlsRoomEaselResetButton : Component, IPointerClickReceiver
{
    public LevelPaintableArea? Sheet { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !Sheet.IsAlive())
        {
            return;
        }

        Sheet.ResetTexture(null);
        SoundManager.Instance?.Play(GameSounds.BUTTON_CLICK);
    }
}
