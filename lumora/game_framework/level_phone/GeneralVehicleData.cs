using Engine.Resources;

namespace Trov.LevelPhone;

/// <summary>
/// The table of the vehicles the player can call, loaded from <see cref="RESOURCE_PATH"/>: each with the location it
/// belongs to, where it stands as part of the shipped scene.
/// </summary>
public sealed class GeneralVehicleData
{
    public const string RESOURCE_PATH = "VehicleApp/AllVehicleData";

    public List<VehicleData> vehicles = new();

    /// <summary>The table the game ships, or null when it has none.</summary>
    public static GeneralVehicleData? Load() =>
        Resources.Exists(RESOURCE_PATH) ? Resources.Load<GeneralVehicleData>(RESOURCE_PATH) : null;

    /// <summary>The first vehicle whose own location is the scene named <paramref name="sceneName"/>.</summary>
    public bool TryGetVehicleDataWithSceneDefaultLevelData(string sceneName, out VehicleData? vehicleData)
    {
        vehicleData = vehicles.FirstOrDefault(v => v?.defaultLevelType is { } level && string.Equals(level.GetSceneName(), sceneName, StringComparison.Ordinal));
        return vehicleData is not null;
    }

    /// <summary>Whether some vehicle of the shipped table belongs to the scene named <paramref name="sceneName"/>.</summary>
    public static bool IsVehicleDefaultLevel(string sceneName) =>
        Load()?.TryGetVehicleDataWithSceneDefaultLevelData(sceneName, out _) == true;
}
