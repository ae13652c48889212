/*
 * Gives a dog's skin category its level clothing type, the template name built from that type, and
 * fixed sprite suffixes.
 */
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>How a dog's skin category lies in a level: the categories 2 to 8 and the bag are clothing; every piece folded.</summary>
public static class DogCategoryTypeLevelExtensionMethods
{
    public static DogClothingType GetLevelClothingType(this DogCategoryType categoryType)
    {
        var parent = (int)categoryType.GetParentCategory();
        // The range arm relies on DogClothingType following the category order one number lower:
        // Hat, 3, becomes the type numbered 2. Bag, at 23, lies outside that range and needs its
        // own arm.
        return parent switch
        {
            >= 2 and <= 8 => (DogClothingType)(parent - 1),
            (int)DogCategoryType.Bag => DogClothingType.Bag,
            _ => DogClothingType.None,
        };
    }

    public static string GetPrefabName(this DogCategoryType categoryType) => CategoryTypeUtils.GetClothingPrefabName(SpineType.Dog, categoryType.GetLevelClothingType());

    public static bool IsHangableSingleState(this DogCategoryType categoryType) => false;

    public static string GetSingleItemSuffix(this DogCategoryType categoryType) => CategoryTypeUtils.GetFoldedSuffix();

    public static string GetSuffixForPremadeMaker(this DogCategoryType categoryType) => CategoryTypeUtils.GetHangedSuffix();
}
