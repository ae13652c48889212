/*
 * Maps a baby's skin category to its level clothing type, then builds the item's template name
 * from that type through CategoryTypeUtils, which also supplies the two sprite suffixes.
 */
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>How a baby's skin category lies in a level: a hat of any kind is a hat; every piece folded.</summary>
public static class BabyCategoryTypeLevelExtensionMethods
{
    /// <summary>
    /// The parent is taken first, so Hat_A needs no arm of its own. Face, hair and body categories
    /// give None.
    /// </summary>
    public static BabyClothingType GetLevelClothingType(this BabyCategoryType categoryType) => categoryType.GetParentCategory() switch
    {
        BabyCategoryType.Wrap => BabyClothingType.Wrap,
        BabyCategoryType.Glasses => BabyClothingType.Glasses,
        BabyCategoryType.Bib => BabyClothingType.Bib,
        BabyCategoryType.Hat => BabyClothingType.Hat,
        _ => BabyClothingType.None,
    };

    /// <summary>
    /// Bib gives "Clothing_Baby_Bib"; a category that is no clothing still gets a name,
    /// "Clothing_Baby_None".
    /// </summary>
    public static string GetPrefabName(this BabyCategoryType categoryType) => CategoryTypeUtils.GetClothingPrefabName(SpineType.Baby, categoryType.GetLevelClothingType());

    public static bool IsHangableSingleState(this BabyCategoryType categoryType) => false;

    public static string GetSingleItemSuffix(this BabyCategoryType categoryType) => CategoryTypeUtils.GetFoldedSuffix();

    public static string GetSuffixForPremadeMaker(this BabyCategoryType categoryType) => CategoryTypeUtils.GetHangedSuffix();
}
