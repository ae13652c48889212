using Engine;
using Lumora.Content.Places.StreetMain;
using Trov.Level;
using Trov.LevelPhone;
using Trov.Multiplayer;

namespace Lumora.Content.Places.Park;

/// <summary>The park's car button: brings the player's car, with whoever rides in it, to the park's road where the view is.</summary>
public sealed class ParkCarCaller : Component
{
    public static readonly VehicleData s_car = new() { pdPrefabReference = new() { prefabGuid = StreetCar.PREFAB_GUID } };

    public void Call()
    {
        // Cars travel between the players' own worlds, which shared play does not mix.
        if (MPManager.IsMultiplayerGame)
        {
            Log.Info("ParkCarCaller: no car is called in shared play", this);
            return;
        }

        LevelUtils.CallVehicle(s_car);
    }
}
