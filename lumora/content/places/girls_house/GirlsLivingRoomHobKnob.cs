using Engine;
using Engine.Input;
using Trov.Behaviours;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>The hob's knob: a tap switches the hob on or off.</summary>
public sealed class GirlsLivingRoomHobKnob : Component, IPointerClickReceiver
{
    public LevelFryDropAreaHandler? Hob { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging && Hob.IsAlive())
        {
            Hob!.ToggleState();
        }
    }
}
