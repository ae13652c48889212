using Engine;
using Engine.Input;
using Game.Level;
using Trov;

namespace Lumora.Content.Places.StreetMain;

/// <summary>A tap on a scripted vehicle's cab sends it on from its stop, or across the crosswalk it waits at once that is free.</summary>
public sealed class StreetVehicleCabTap : StationaryInteractableItem, IPointerClickReceiver
{
    public LevelDrivingVehicleBase? Vehicle { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || !Vehicle.IsAlive())
        {
            return;
        }

        Vehicle!.OnBlockerClick();
        Vehicle.LeaveStation();
    }
}
