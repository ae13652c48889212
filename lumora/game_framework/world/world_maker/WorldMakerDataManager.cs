using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Serialization;
using Engine.Storage;
using KelmCore;
using Trov;
using Trov.PersistentData;

namespace Trov.WorldMakerData;

/// <summary>
/// The houses the player builds on the map's plots, kept in the preferences: one record per house and one per street
/// listing its houses in building order; and the house and floor the scenes hand to one another.
/// </summary>
public static class WorldMakerDataManager
{
    private static readonly RunLocal<Visit> s_visit = new(() => new Visit());

    public const string MAKER_HOUSE_DATA_PLAYER_PREFS_KEY_PREFIX = "WorldMakerHouseData_";
    public const string MAKER_STREET_DATA_PLAYER_PREFS_KEY_PREFIX = "WorldMakerStreetData_";

    /// <summary>The plot being visited.</summary>
    public static string CurrentMakerHouseID => s_visit.Value.HouseID;

    public static WorldMakerStreetType CurrentMakerStreetType => s_visit.Value.StreetType;

    /// <summary>The layout of the house whose floor is open.</summary>
    public static WorldMakerBuildingType CurrentMakerBuildingType
    {
        get => s_visit.Value.BuildingType;
        set => s_visit.Value.BuildingType = value;
    }

    /// <summary>The floor of the visited house the next level opens.</summary>
    public static int CurrentMakerLevelID
    {
        get => s_visit.Value.LevelID;
        set => s_visit.Value.LevelID = value;
    }

    /// <summary>The street opens in building mode: an empty plot was tapped.</summary>
    public static bool IsCurrentlyBuilding
    {
        get => s_visit.Value.IsBuilding;
        set => s_visit.Value.IsBuilding = value;
    }

    public static string GetHouseKey(string houseId) => MAKER_HOUSE_DATA_PLAYER_PREFS_KEY_PREFIX + houseId;

    public static string GetStreetKey(WorldMakerStreetType streetType) => MAKER_STREET_DATA_PLAYER_PREFS_KEY_PREFIX + streetType;

    public static void SetCurrentMakerHouseData(string houseId, WorldMakerStreetType streetType)
    {
        s_visit.Value.HouseID = houseId;
        s_visit.Value.StreetType = streetType;
    }

    /// <summary>The MD5 of the house identifier's ASCII bytes in 32 upper-case hex digits, then the floor number.</summary>
    public static string GetUniqueMakerLevelSceneIDSuffix(string? houseID, int levelID) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(houseID ?? string.Empty))) + levelID.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene id a floor of a built house saves under: the level's scene name and the house's suffix.</summary>
    public static string GetUniqueMakerLevelSceneID(LevelType levelType, string? houseID, int levelID) =>
        GameSceneManager.CreateSceneId(levelType.GetSceneName(), GetUniqueMakerLevelSceneIDSuffix(houseID, levelID));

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

    public static void SaveMakerStreetData(WorldMakerStreetType streetType, MakerStreetData street) =>
        Preferences.SetString(GetStreetKey(streetType), FieldJson.ToJson(street));

    /// <summary>Empties the street's record; the key stays, and its houses no longer load validated.</summary>
    public static void DeleteMakerStreetData(WorldMakerStreetType streetType) => Preferences.SetString(GetStreetKey(streetType), string.Empty);

    /// <summary>
    /// Deletes a built house: its record, its entry in the street's list and the saved file of each of its floors.
    /// False when the house has no record.
    /// </summary>
    public static bool TryDeleteMakerHouseData(WorldMakerStreetType streetType, string houseId)
    {
        if (!TryLoadMakerHouseData(streetType, houseId, validateData: false, out var house) || house is null)
        {
            return false;
        }

        foreach (var level in house.MakerLevelsData)
        {
            var sceneId = GetUniqueMakerLevelSceneID(level.LevelType, houseId, level.ID);
            LevelUserData.DeleteSceneData(sceneId);
            PDFiles.Delete(PersistentDataManager.GetFolderWithoutOverrides(), sceneId, logErrorIfNotExist: false);
        }

        if (TryLoadMakerStreetData(streetType, out var street) && street is not null && street.MakerHouseIDs.Remove(houseId))
        {
            SaveMakerStreetData(streetType, street);
        }

        Preferences.DeleteKey(GetHouseKey(houseId));
        return true;
    }

    /// <summary>Empties every street's record; house records stay.</summary>
    public static void DeleteAllMakerData()
    {
        foreach (var streetType in Enum.GetValues<WorldMakerStreetType>())
        {
            DeleteMakerStreetData(streetType);
        }
    }

    private sealed class Visit
    {
        public string HouseID { get; set; } = string.Empty;

        public WorldMakerStreetType StreetType { get; set; }

        public int LevelID { get; set; }

        public WorldMakerBuildingType BuildingType { get; set; }

        public bool IsBuilding { get; set; }
    }
}
