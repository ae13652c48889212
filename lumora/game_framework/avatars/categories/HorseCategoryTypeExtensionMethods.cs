/*
 * Sorts a horse's skin categories into parents, run-time keys, edit rules and tint settings by the
 * category number alone. Back and front hair resolve to Hair, and both the run-time key and the
 * tint build on that step.
 */
namespace Trov.Avatars.Categories;

public static class HorseCategoryTypeExtensionMethods
{
    public static HorseCategoryType GetParentCategory(this HorseCategoryType c) => (int)c is 2 or 3 ? HorseCategoryType.Hair : c;

    /// <summary>
    /// Unlike the run-time key, the colour category keeps back and front hair apart.
    /// </summary>
    public static HorseCategoryType GetParentColorCategory(this HorseCategoryType c) => c;

    public static bool IsParentCategory(this HorseCategoryType c) => c == HorseCategoryType.Hair;

    public static bool IsSubcategory(this HorseCategoryType c) => (int)c is 2 or 3;

    public static bool ShouldUseSUTSystem(this HorseCategoryType c) => (int)c is not ((>= 1 and <= 4) or 10 or 11 or 13 or 14 or (>= 17 and <= 22));

    public static HorseCategoryType GetSUTSystemCategoryKey(this HorseCategoryType c) => c.GetParentCategory();

    public static bool IsDeletable(this HorseCategoryType c) => (int)c is not (3 or 4 or 9 or 10 or 13 or 17 or 18 or 19 or 20 or 10008);

    public static bool IsCategoryTypeBodyCategory(this HorseCategoryType c) => (int)c is 9 or 10;

    public static bool IsUsingBreed(this HorseCategoryType c) => (int)c is 10 or 11 or 17 or 20;

    /// <summary>
    /// Switching on the parent gives both hair parts the gradient of Hair: Hair_Front, 3, becomes 1
    /// and matches the first arm.
    /// </summary>
    public static SkinMaterialConfig GetMaterialConfig(this HorseCategoryType c, string? skinName, bool isColorable) => (int)c.GetParentCategory() switch
    {
        1 or 4 => SkinMaterialConfig.Gradient(WembSpriteColorType.Overlay),
        10 or 13 or 17 or 20 or 22 => SkinMaterialConfig.Plain(WembSpriteColorType.Overlay),
        _ => SkinMaterialConfig.Plain(WembSpriteColorType.Multiply),
    };
}
