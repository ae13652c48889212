using Engine;
using Engine.Input;
using KelmCore;
using Trov;
using Trov.LightSystem;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>A lamp of the girls' room: a tap switches its light on or off, and the room remembers which.</summary>
public sealed class GirlsRoomLamp : StationaryInteractableItem, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_1";

    public LightSource? Source { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !Source.IsAlive())
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Source.Enabled = !Source.Enabled;
    }
}
