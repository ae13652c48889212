/*
 * Holds the rules for a toddler's skin categories: parents, run-time keys, what may be deleted or
 * changed, and tinting. The methods are stateless tests on the category number.
 */
namespace Trov.Avatars.Categories;

public static class ToddlerCategoryTypeExtensionMethods
{
    /// <summary>
    /// Shoes (9) give Legs, Hat_A (21) gives Hat and Item_Bicycle (26) gives Item; other categories
    /// are their own parent.
    /// </summary>
    public static ToddlerCategoryType GetParentCategory(this ToddlerCategoryType c) => (int)c switch
    {
        9 or 10 => ToddlerCategoryType.Legs,
        21 => ToddlerCategoryType.Hat,
        26 or 27 => ToddlerCategoryType.Item,
        _ => c,
    };

    public static ToddlerCategoryType GetParentColorCategory(this ToddlerCategoryType c) => c;

    public static bool IsParentCategory(this ToddlerCategoryType c) => (int)c is 8 or 25;

    public static bool IsSubcategory(this ToddlerCategoryType c) => (int)c is 9 or 10 or 26 or 27;

    public static bool IsSisterCategoriesUnderSameSlot(this ToddlerCategoryType c) => false;

    public static bool ShouldUseSUTSystem(this ToddlerCategoryType c) => (int)c is 1 or 2 or (>= 8 and <= 10) or 12 or 13 or (>= 19 and <= 27);

    /// <summary>Shoes and socks keep keys of their own although their parent is the legs.</summary>
    public static ToddlerCategoryType GetSUTSystemCategoryKey(this ToddlerCategoryType c) => (int)c switch
    {
        21 => ToddlerCategoryType.Hat,
        26 or 27 => ToddlerCategoryType.Item,
        _ => c,
    };

    public static bool IsDeletable(this ToddlerCategoryType c) => (int)c is not (2 or 4 or 11 or 14 or 15);

    public static bool IsChangeable(this ToddlerCategoryType c) => (int)c is not (0 or (>= 14 and <= 18));

    public static bool IsCategoryTypeBodyCategory(this ToddlerCategoryType c) => (int)c is 14 or 16 or 17;

    /// <summary>
    /// Cheeks hide category 6, Face_Complexion. Each call makes a new list.
    /// </summary>
    public static List<int> GetHiddenCategories(this ToddlerCategoryType c) => c == ToddlerCategoryType.Face_Cheeks ? [6] : [];

    /// <summary>
    /// Eyes get a rotated gradient and front hair an unrotated one, whatever isColorable says; only
    /// the last arm reads it. The skin name plays no part.
    /// </summary>
    public static SkinMaterialConfig GetMaterialConfig(this ToddlerCategoryType c, string? skinName, bool isColorable) => (int)c switch
    {
        4 => SkinMaterialConfig.Gradient(WembSpriteColorType.Multiply, useRotation: true),
        7 => SkinMaterialConfig.Gradient(WembSpriteColorType.Overlay),
        _ => SkinMaterialConfig.Plain(isColorable ? WembSpriteColorType.Overlay : WembSpriteColorType.Multiply),
    };
}
