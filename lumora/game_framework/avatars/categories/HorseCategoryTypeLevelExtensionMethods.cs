/*
 * Maps a horse's saddle and bridle to level clothing types and from there to a template name;
 * other categories give None. The suffixes do not depend on the category.
 */
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>How a horse's skin category lies in a level: a saddle and a bridle, both folded.</summary>
public static class HorseCategoryTypeLevelExtensionMethods
{
    public static HorseClothingType GetLevelClothingType(this HorseCategoryType categoryType) => categoryType.GetParentCategory() switch
    {
        HorseCategoryType.Saddle => HorseClothingType.Saddle,
        HorseCategoryType.Bridle => HorseClothingType.Bridle,
        _ => HorseClothingType.None,
    };

    public static string GetPrefabName(this HorseCategoryType categoryType) =>
        CategoryTypeUtils.GetClothingPrefabName(SpineType.Horse, categoryType.GetLevelClothingType());

    public static bool IsHangableSingleState(this HorseCategoryType categoryType) => false;

    public static string GetSingleItemSuffix(this HorseCategoryType categoryType) => CategoryTypeUtils.GetFoldedSuffix();

    /// <summary>
    /// The premade maker gets the hung suffix, while GetSingleItemSuffix gives the folded one for
    /// the same piece.
    /// </summary>
    public static string GetSuffixForPremadeMaker(this HorseCategoryType categoryType) => CategoryTypeUtils.GetHangedSuffix();
}
