/*
 * Gives the pet skin manager what is particular to a cat: its required categories, its default
 * skins by breed and the categories that push each other out. Categories are their own parents
 * here, so a default is found only for the exact category asked for.
 */
using Engine;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

public class CatSpineSkinsManager : PetSpineSkinsManagerBase
{
    /// <summary>
    /// These four are the required set; eyes base, pupils and mouth have defaults below without
    /// being required.
    /// </summary>
    public CatSpineSkinsManager()
        : base(8, 9, 12, 15)
    {
    }

    public override SpineType GetDefaultSpineType() => SpineType.Cat;

    public override SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable) =>
        ((CatCategoryType)categoryType).GetMaterialConfig(skinName, false);

    public override int GetParentCategory(int categoryType) => categoryType;

    public override bool ShouldUseSUTSystem(int categoryType) => ((CatCategoryType)categoryType).ShouldUseSUTSystem();

    public override int GetSUTSystemCategoryKey(int categoryType) => categoryType;

    protected override Dictionary<int, string> BuildDefaults(string breed) => new()
    {
        [8] = breed + "/Body/Body_Base_Color",
        [9] = breed + "/Body/Body_Outline",
        [15] = breed + "/Pattern/Pattern_1_Color",
        [11] = "Eyes_Base/Eyes_Base_1_Color",
        [12] = "Eyes_Outline/Eyes_Outline_1",
        [18] = "Eyes_Pupils/Eyes_Pupils_1",
        [17] = "Mouth/Mouth_2",
    };

    /// <summary>
    /// Categories 3 and 5 can be worn together, but either takes off 4, and 4 takes off both.
    /// </summary>
    protected override int[] RemovedWhenPutOn(int categoryType) => categoryType switch
    {
        3 or 5 => [4],
        4 => [3, 5],
        _ => [],
    };

    /// <summary>
    /// Only the body base, 8, keeps its read colours in the saved data when its name is not
    /// colourable.
    /// </summary>
    protected override bool GetSkinsDataColorTest(int categoryType) => categoryType != 8;
}
