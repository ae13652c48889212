using Engine.Serialization;
using Engine.Storage;
using KelmCore;

namespace Trov.WorldMakerData;

/// <summary>
/// The houses the player builds on the map's plots, kept in the preferences: one record per house and one per street
/// listing its houses in building order; and the house the scenes hand to one another.
/// </summary>
public static class WorldMakerDataManager
{
    public const string MAKER_HOUSE_DATA_PLAYER_PREFS_KEY_PREFIX = "WorldMakerHouseData_";
    public const string MAKER_STREET_DATA_PLAYER_PREFS_KEY_PREFIX = "WorldMakerStreetData_";

    /// <summary>The plot being visited.</summary>
    public static string CurrentMakerHouseID { get; private set; } = string.Empty;

    public static WorldMakerStreetType CurrentMakerStreetType { get; private set; }

    /// <summary>The street opens in building mode: an empty plot was tapped.</summary>
    public static bool IsCurrentlyBuilding { get; set; }

    public static string GetHouseKey(string houseId) => MAKER_HOUSE_DATA_PLAYER_PREFS_KEY_PREFIX + houseId;

    public static string GetStreetKey(WorldMakerStreetType streetType) => MAKER_STREET_DATA_PLAYER_PREFS_KEY_PREFIX + streetType;

    public static void SetCurrentMakerHouseData(string houseId, WorldMakerStreetType streetType)
    {
        CurrentMakerHouseID = houseId;
        CurrentMakerStreetType = streetType;
    }

    /// <summary>Writes the house's record and lists it in its street once.</summary>
    public static void SaveMakerHouseData(string houseId, WorldMakerStreetType streetType, WorldMakerBuildingType buildingType, List<MakerLevelData> levels)
    {
        var house = new MakerHouseData { ID = houseId, StreetType = streetType, BuildingType = buildingType, MakerLevelsData = levels };
        Preferences.SetString(GetHouseKey(houseId), FieldJson.ToJson(house));
        SaveMakerHouseIDToMakerStreetData(streetType, houseId);
    }

    public static void SaveMakerHouseIDToMakerStreetData(WorldMakerStreetType streetType, string houseId)
    {
        var street = TryLoadMakerStreetData(streetType, out var saved) && saved is not null ? saved : new MakerStreetData();
        if (street.MakerHouseIDs.Contains(houseId))
        {
            return;
        }

        street.MakerHouseIDs.Add(houseId);
        Preferences.SetString(GetStreetKey(streetType), FieldJson.ToJson(street));
    }

    /// <summary>
    /// The house's record; with <paramref name="validateData"/> only while its street has a record too (a cleared
    /// street shows no houses).
    /// </summary>
    public static bool TryLoadMakerHouseData(WorldMakerStreetType streetType, string houseId, bool validateData, out MakerHouseData? house)
    {
        house = null;
        if (validateData && !TryLoadMakerStreetData(streetType, out _))
        {
            return false;
        }

        return Utils.TryLoadSerializableClassFromPlayerPrefs(GetHouseKey(houseId), out house);
    }

    public static bool TryLoadMakerStreetData(WorldMakerStreetType streetType, out MakerStreetData? street) =>
        Utils.TryLoadSerializableClassFromPlayerPrefs(GetStreetKey(streetType), out street);
}
