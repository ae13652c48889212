using Engine.Storage;
using Trov.Game.World.Buildings;
using Trov.Multiplayer;

namespace Trov.World.Buildings;

/// <summary>Remembers, per building, the level the player last entered through it.</summary>
public static class WorldBuildingsDataManager
{
    public const string WORLD_BUILDING_DATA_PLAYER_PREFS_PREFIX = "WorldBuildingData_";

    public static string GetKey(WorldBuildingType buildingType) => WORLD_BUILDING_DATA_PLAYER_PREFS_PREFIX + buildingType;

    /// <summary>Kept by name; shared play never changes what the player chose on their own.</summary>
    public static void SaveBuildingData(WorldBuildingType buildingType, LevelType levelType)
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        Preferences.SetString(GetKey(buildingType), levelType.ToString());
    }

    /// <summary>The saved level; <see cref="LevelType.None"/> when nothing, or nothing that still names a level, was saved.</summary>
    public static bool TryLoadBuildingData(WorldBuildingType buildingType, out LevelType levelType)
    {
        levelType = LevelType.None;
        if (buildingType == WorldBuildingType.None)
        {
            return false;
        }

        var text = Preferences.GetString(GetKey(buildingType), string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        // Names are case-sensitive; a decimal number is taken as the value.
        if (Enum.TryParse(text, ignoreCase: false, out LevelType parsed))
        {
            levelType = parsed;
            return true;
        }

        return false;
    }
}
