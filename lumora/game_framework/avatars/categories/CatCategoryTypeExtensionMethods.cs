/*
 * Decides by number how each cat category is stored, removed, changed and drawn. The lists after
 * "is not" name the exceptions, so a category added to the enum answers true there until it is
 * listed.
 */
namespace Trov.Avatars.Categories;

/// <summary>A cat's categories: each is its own parent, colour category and run-time key.</summary>
public static class CatCategoryTypeExtensionMethods
{
    public static CatCategoryType GetParentCategory(this CatCategoryType c) => c;

    public static CatCategoryType GetParentColorCategory(this CatCategoryType c) => c;

    public static bool IsParentCategory(this CatCategoryType c) => false;

    public static bool IsSisterCategoriesUnderSameSlot(this CatCategoryType c) => false;

    public static bool ShouldUseSUTSystem(this CatCategoryType c) => (int)c is not (8 or 9 or 11 or 12 or 15 or 16 or 17 or 18);

    public static CatCategoryType GetSUTSystemCategoryKey(this CatCategoryType c) => c;

    public static bool IsDeletable(this CatCategoryType c) => (int)c is not (6 or 7 or 8 or 11 or 15 or 16);

    public static bool IsChangeable(this CatCategoryType c) => (int)c is not (0 or 7);

    public static bool IsCategoryTypeBodyCategory(this CatCategoryType c) => (int)c is 7 or 8;

    /// <summary>
    /// Covers the base, outline and pattern, but not the Breed category (16) itself.
    /// </summary>
    public static bool IsUsingBreed(this CatCategoryType c) => (int)c is 8 or 9 or 15;

    public static List<int> GetHiddenCategories(this CatCategoryType c) => [];

    /// <summary>
    /// The eye arm with the name test must stay before the plain 11: an "Eyes_Outline/" skin is
    /// drawn Multiply, while another name, or null, falls through to the Overlay gradient.
    /// </summary>
    public static SkinMaterialConfig GetMaterialConfig(this CatCategoryType c, string? skinName, bool isColorable) => (int)c switch
    {
        8 or 15 => SkinMaterialConfig.Plain(WembSpriteColorType.Overlay),
        11 when skinName?.StartsWith("Eyes_Outline/", StringComparison.Ordinal) == true => SkinMaterialConfig.Plain(WembSpriteColorType.Multiply),
        11 => SkinMaterialConfig.Gradient(WembSpriteColorType.Overlay),
        _ => SkinMaterialConfig.Plain(WembSpriteColorType.Multiply),
    };
}
