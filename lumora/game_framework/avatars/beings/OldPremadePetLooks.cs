namespace Trov.Avatars;

/// <summary>
/// The templates of the old premade pets and the rows of the breeds table their looks became; the identifiers of
/// old premade records name the template.
/// </summary>
public static class OldPremadePetLooks
{
    public const string GENERIC_CAT = "LevelCat";
    public const string GENERIC_DOG = "LevelDog";
    private const int FIRST_OLD_CAT_ID = 900_003;

    private static readonly Dictionary<int, string> s_catTemplates = new()
    {
        [0] = "LevelCat_A_3",
        [1] = "LevelCat_A_2",
        [2] = "LevelCat_A_1",
        [6] = "LevelCat_A_4",
        [10] = "Sphynx_Cat_P7",
        [11] = "Himalayan_Cat_P7",
        [12] = "Scottish_Fold_Cat_P7",
        [13] = "LevelCat_A_5",
        [16] = "LevelCat_F_1",
    };

    private static readonly Dictionary<int, string> s_dogTemplates = new()
    {
        [900_001] = "LevelDog_B_1",
        [900_002] = "LevelDog_A_1",
        [900_006] = "LevelDog_C_1",
        [900_007] = "LevelDog_D_1",
        [900_008] = "LevelDog_E_1",
        [900_010] = "Yorkshire_Terrier_P5",
        [900_011] = "Toy_Poodle_P5",
        [900_012] = "Chinese_Crested_P5",
        [900_017] = "LevelDog_B_2",
        [900_018] = "LevelDog_F_1",
        [900_020] = "LevelDog_G_1",
        [900_035] = "LevelDog_H_1",
    };

    // The named breeds of the old pets and the table's rows that look like them.
    private static readonly Dictionary<string, string> s_namedLooks = new(StringComparer.Ordinal)
    {
        ["Sphynx_Cat_P7"] = "Cat_G",
        ["Himalayan_Cat_P7"] = "Cat_H",
        ["Scottish_Fold_Cat_P7"] = "Cat_D",
        ["Yorkshire_Terrier_P5"] = "Dog_C",
        ["Toy_Poodle_P5"] = "Dog_D",
        ["Chinese_Crested_P5"] = "Dog_E",
    };

    public static string GetCatOldPrefabName(int id) => s_catTemplates.TryGetValue(id - FIRST_OLD_CAT_ID, out var name) ? name : GENERIC_CAT;

    public static string GetDogOldPrefabName(int id) => s_dogTemplates.TryGetValue(id, out var name) ? name : GENERIC_DOG;

    /// <summary>The breeds-table row of an old template ("LevelCat_A_3" is "Cat_A"); null for the generic templates.</summary>
    public static string? GetOldSystemName(string prefabName)
    {
        if (s_namedLooks.TryGetValue(prefabName, out var look))
        {
            return look;
        }

        // "LevelCat_A_3": the species after "Level", the breed letter after the first "_".
        var parts = prefabName.Split('_');
        return parts.Length == 3 && parts[0].StartsWith("Level", StringComparison.Ordinal) ? parts[0]["Level".Length..] + "_" + parts[1] : null;
    }
}
