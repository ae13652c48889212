using System.Numerics;
using Engine;
using Game.Level;
using Trov.LevelPhone;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>Bringing the player's vehicle into the level being played.</summary>
public static partial class LevelUtils
{
    public const string NO_VEHICLE_DATA_ERROR = "vehicleData is null!";
    public const string NO_TARGET_VEHICLE_ERROR = "Can't find the target vehicle!";

    /// <summary>
    /// A vehicle already here drives to where the camera looks. Otherwise it leaves the scene it was last saved in and
    /// comes from its bundle with its riders (or new from its template), starts as spawned during play, and is saved
    /// here. Null, logged, when there is nothing to bring.
    /// </summary>
    public static LevelPlayerVehicle? CallVehicle(VehicleData? vehicleData)
    {
        if (vehicleData is null)
        {
            Log.Error(NO_VEHICLE_DATA_ERROR);
            return null;
        }

        var guid = vehicleData.pdPrefabReference.prefabGuid;
        if (LevelPlayerVehicle.List.FirstOrDefault(v => v.IsAlive() && v.PrefabGuid == guid) is { } here)
        {
            here.FixStartingPositionOnSpawn();
            return here;
        }

        string? lastScene = null;
        if (GlobalPD.TryLoadData(guid, out var sceneName))
        {
            lastScene = sceneName;
            GlobalPD.DeleteData(guid, logErrorIfNotExist: false);
        }

        PDPrefab? instance;
        if (SeparatedPDManager.TrySpawnObjectsFromBulkData(guid, out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            instance = spawned.FirstOrDefault(p => p.IsAlive() && p.PrefabGuid == guid);
            foreach (var prefab in spawned.Where(p => p.IsAlive()))
            {
                CallSpawnDuringGameplay(prefab.SceneObject);
            }

            if (instance is null)
            {
                Log.Error(NO_TARGET_VEHICLE_ERROR);
                return null;
            }
        }
        else
        {
            instance = PDUtils.Spawn(guid, Vector2.Zero, null, null, multiplayerGuid: true);
            if (instance is null)
            {
                Log.Error(NO_TARGET_VEHICLE_ERROR);
                return null;
            }

            CallSpawnDuringGameplay(instance.SceneObject);
        }

        if (instance.GetComponent<LevelPlayerVehicle>() is not { } vehicle)
        {
            Log.Error(NO_TARGET_VEHICLE_ERROR);
            return null;
        }

        // A stored name that names no scene of the game touches no saved scene.
        if (!string.IsNullOrEmpty(lastScene))
        {
            if (GameEngine.Current.Scenes.IsInBuildList(lastScene))
            {
                LevelUserData.ClearLevelDataFromUserData(lastScene, instance);
            }
            else
            {
                Log.Warning($"CallVehicle: the vehicle's last scene[{lastScene}] is no scene of the game");
            }
        }

        vehicle.SaveData(areAvatarsInScene: true);
        return vehicle;
    }
}
