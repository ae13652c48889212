using Engine;
using Trov.Level;
using Trov.LevelPhone;
using Trov.LevelPhone.VehicleApp;

namespace Game.Level;

/// <summary>Travels in a vehicle pack: its scene event calls the pack's vehicle into the place.</summary>
public sealed class LevelStorePackSpawnVehicle : Component
{
    public GeneralVehicleData? _generalVehicleData;
    public VehicleType _vehicleType;

    public void SpawnVehicle()
    {
        VehicleData? vehicle = null;
        _generalVehicleData?.TryGetVehicleData(_vehicleType, out vehicle);
        if (vehicle is null)
        {
            Log.Error("Missing Vehicle Data!", this);
            return;
        }

        LevelUtils.CallVehicle(vehicle);
    }
}
