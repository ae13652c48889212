using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Trov.World;

/// <summary>Which player-built house and floor is being visited, and the scene-id suffix that names that floor's saved instance.</summary>
public static class WorldMakerDataManager
{
    private static readonly RunLocal<Visit> s_visit = new(() => new Visit());

    public static string CurrentMakerHouseID
    {
        get => s_visit.Value.HouseID;
        set => s_visit.Value.HouseID = value;
    }

    public static int CurrentMakerLevelID
    {
        get => s_visit.Value.LevelID;
        set => s_visit.Value.LevelID = value;
    }

    /// <summary>The MD5 of the house identifier's ASCII bytes in 32 upper-case hex digits, then the floor number.</summary>
    public static string GetUniqueMakerLevelSceneIDSuffix(string? houseID, int levelID) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(houseID ?? string.Empty))) + levelID.ToString(CultureInfo.InvariantCulture);

    private sealed class Visit
    {
        public string HouseID { get; set; } = string.Empty;

        public int LevelID { get; set; }
    }
}
