using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Trov.World;

/// <summary>Which player-built house and floor is being visited, and the scene-id suffix that names that floor's saved instance.</summary>
public static class WorldMakerDataManager
{
    public static string CurrentMakerHouseID { get; set; } = string.Empty;

    public static int CurrentMakerLevelID { get; set; }

    /// <summary>The MD5 of the house identifier's ASCII bytes in 32 upper-case hex digits, then the floor number.</summary>
    public static string GetUniqueMakerLevelSceneIDSuffix(string? houseID, int levelID) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(houseID ?? string.Empty))) + levelID.ToString(CultureInfo.InvariantCulture);
}
