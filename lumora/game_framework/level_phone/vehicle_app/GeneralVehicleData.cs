using Engine;

namespace Trov.LevelPhone.VehicleApp;

/// <summary>The table of the player's vehicles, in the order the vehicles app shows them; also which vehicle belongs to which location.</summary>
public sealed class GeneralVehicleData
{
    public const string RESOURCE_PATH = "VehicleApp/AllVehicleData";

    public VehicleData[] vehiclesData = [];

    private Dictionary<VehicleType, VehicleData>? _vehiclesDictionary;

    /// <summary>The game's table; null, logged, when the build has none.</summary>
    public static GeneralVehicleData? Load()
    {
        var table = KelmCore.Utils.LoadFromResources<GeneralVehicleData>(RESOURCE_PATH);
        if (table is null)
        {
            Log.Error($"GeneralVehicleData: no table at [{RESOURCE_PATH}]");
        }

        return table;
    }

    /// <summary>The entry of <paramref name="type"/>, or null; a later entry of a type replaces an earlier one.</summary>
    public void TryGetVehicleData(VehicleType type, out VehicleData? data)
    {
        data = null;
        EnsureDictionary().TryGetValue(type, out data);
    }

    /// <summary>The first vehicle whose home is the location of <paramref name="sceneName"/>.</summary>
    public bool TryGetVehicleDataWithSceneDefaultLevelData(string? sceneName, out VehicleData? data)
    {
        data = EnsureDictionary().Values.FirstOrDefault(v => v.levelDefaultData != LevelType.None && v.levelDefaultData.GetSceneName() == sceneName);
        return data is not null;
    }

    private Dictionary<VehicleType, VehicleData> EnsureDictionary()
    {
        if (_vehiclesDictionary is null)
        {
            _vehiclesDictionary = new Dictionary<VehicleType, VehicleData>();
            foreach (var vehicle in vehiclesData)
            {
                if (vehicle is not null)
                {
                    _vehiclesDictionary[vehicle.vehicleType] = vehicle;
                }
            }
        }

        return _vehiclesDictionary;
    }
}
