using Engine;
using Game.Level;
using Trov.DeliverySystem;

namespace Lumora.Tests.game_framework.level_phone;

/// <summary>The drone the phone's deliveries send, not the one that brings a place's own pack on a first visit.</summary>
internal static class PhoneDrone
{
    public static DeliverySystemDrone? Find() =>
        Objects.FindAll<DeliverySystemDrone>().FirstOrDefault(drone => drone.GetComponent<LevelDronePack>() is null);
}
