/*
 * Gives the pet skin manager what is particular to a dog: required categories, breed-dependent
 * defaults, clothes that exclude each other, and an eyes gradient under the eyes. It also rewrites
 * certain saved one-piece records to the category and name now in use.
 */
using Engine;
using Trov.Avatars.Categories;

namespace Trov.Avatars;

public class DogSpineSkinsManager : PetSpineSkinsManagerBase
{
    public DogSpineSkinsManager()
        : base(10, 11, 14, 17, 19, 20)
    {
    }

    protected override bool HasEyesGradient => true;

    public override SpineType GetDefaultSpineType() => SpineType.Dog;

    public override SkinMaterialConfig GetMaterialConfig(string skinName, int categoryType, bool isColorable) =>
        ((DogCategoryType)categoryType).GetMaterialConfig(skinName, false);

    public override int GetParentCategory(int categoryType) => categoryType;

    public override bool ShouldUseSUTSystem(int categoryType) => ((DogCategoryType)categoryType).ShouldUseSUTSystem();

    public override int GetSUTSystemCategoryKey(int categoryType) => categoryType;

    protected override Dictionary<int, string> BuildDefaults(string breed) => new()
    {
        [10] = breed + "/Body/Body_Base_Color",
        [11] = breed + "/Body/Body_Outline",
        [17] = breed + "/Pattern/Pattern_1_Color",
        [13] = "Eyes_Base/Eyes_Base_1_Color",
        [14] = "Eyes_Outline/Eyes_Outline_1",
        [21] = "Eyes_Pupils/Eyes_Pupils_1",
        [19] = "Mouth/Mouth_1",
        [20] = breed + "/Eyebrows/Eyebrows_1_Color",
        [22] = "Eyes_Gradient/Eyes_Gradient_1_Color",
    };

    /// <summary>
    /// The pairs are symmetric: 4 excludes 3, 5 and 6, and 5 and 6 exclude each other. Category 3
    /// can be worn with 5 or 6. A new exclusion needs an entry on both sides, or the result would
    /// depend on which skin went on first.
    /// </summary>
    protected override int[] RemovedWhenPutOn(int categoryType) => categoryType switch
    {
        3 => [4],
        4 => [3, 5, 6],
        5 => [4, 6],
        6 => [4, 5],
        _ => [],
    };

    protected override bool GetSkinsDataColorTest(int categoryType) => categoryType != 10;

    /// <summary>Old one-piece records that are one-pieces without a hole now.</summary>
    protected override void PerformSkinDataMigration(ref SkinData skinData)
    {
        // A category 4 name ending in "Onepiece_2" splits so that parts[1] is "2", and becomes
        // category 6, "OnepieceNH/OnepieceNH_2". The whole part is compared, so "12" does not
        // match.
        var parts = skinData.SkinName.Split('_');
        if (skinData.CategoryType == 4 && parts.Length > 1 && parts[1] is "1" or "2")
        {
            skinData = new SkinData(6, $"OnepieceNH/OnepieceNH_{parts[1]}", skinData.ColorA, skinData.ColorB);
        }
    }
}
