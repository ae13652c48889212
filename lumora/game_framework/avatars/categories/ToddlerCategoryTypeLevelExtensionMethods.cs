/*
 * Maps a toddler's skin category to level clothing, and through that to an item template name. The
 * suffix methods look at the category itself, so a piece can lie folded in a level and still hang
 * in the premade maker.
 */
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>How a toddler's skin category lies in a level: its necklace hangs, every other piece lies folded.</summary>
public static class ToddlerCategoryTypeLevelExtensionMethods
{
    /// <summary>
    /// Matches the category itself, not its parent: shoes and socks would otherwise both turn into
    /// Legs, which is no clothing. Hat and Hat_A share one type.
    /// </summary>
    public static ToddlerClothingType GetLevelClothingType(this ToddlerCategoryType categoryType) => categoryType switch
    {
        ToddlerCategoryType.Bottom => ToddlerClothingType.Bottom,
        ToddlerCategoryType.Diaper => ToddlerClothingType.Diaper,
        ToddlerCategoryType.Legs_Shoes => ToddlerClothingType.Shoes,
        ToddlerCategoryType.Legs_Socks => ToddlerClothingType.Socks,
        ToddlerCategoryType.Onepiece => ToddlerClothingType.Onepiece,
        ToddlerCategoryType.Shirt => ToddlerClothingType.Shirt,
        ToddlerCategoryType.Glasses => ToddlerClothingType.Glasses,
        ToddlerCategoryType.Hat or ToddlerCategoryType.Hat_A => ToddlerClothingType.Hat,
        ToddlerCategoryType.Jacket => ToddlerClothingType.Jacket,
        ToddlerCategoryType.Neck => ToddlerClothingType.Neck,
        ToddlerCategoryType.Bag => ToddlerClothingType.Bag,
        _ => ToddlerClothingType.None,
    };

    public static string GetPrefabName(this ToddlerCategoryType categoryType) =>
        CategoryTypeUtils.GetClothingPrefabName(SpineType.Toddler, categoryType.GetLevelClothingType());

    /// <summary>
    /// Names the same category that GetSingleItemSuffix hangs; the two answers have to change
    /// together.
    /// </summary>
    public static bool IsHangableSingleState(this ToddlerCategoryType categoryType) => categoryType == ToddlerCategoryType.Neck;

    public static string GetSingleItemSuffix(this ToddlerCategoryType categoryType) =>
        categoryType == ToddlerCategoryType.Neck ? CategoryTypeUtils.GetHangedSuffix() : CategoryTypeUtils.GetFoldedSuffix();

    /// <summary>
    /// Here shoes are the exception that stays folded: a shirt gets the hung suffix, although
    /// GetSingleItemSuffix folds it.
    /// </summary>
    public static string GetSuffixForPremadeMaker(this ToddlerCategoryType categoryType) =>
        categoryType == ToddlerCategoryType.Legs_Shoes ? CategoryTypeUtils.GetFoldedSuffix() : CategoryTypeUtils.GetHangedSuffix();
}
