/*
 * Answers rule questions about a dog's skin categories by stateless tests on the category number.
 * Since each category is its own parent, the key and colour methods return their argument
 * unchanged.
 */
namespace Trov.Avatars.Categories;

/// <summary>A dog's categories: each is its own parent, colour category and run-time key.</summary>
public static class DogCategoryTypeExtensionMethods
{
    public static DogCategoryType GetParentCategory(this DogCategoryType c) => c;

    public static DogCategoryType GetParentColorCategory(this DogCategoryType c) => c;

    public static bool IsParentCategory(this DogCategoryType c) => false;

    public static bool IsSisterCategoriesUnderSameSlot(this DogCategoryType c) => false;

    /// <summary>
    /// The block 17 to 22 runs from Pattern through Eyes_Gradient, so Bag at 23 passes again.
    /// </summary>
    public static bool ShouldUseSUTSystem(this DogCategoryType c) => (int)c is not (10 or 11 or 13 or 14 or (>= 17 and <= 22));

    public static DogCategoryType GetSUTSystemCategoryKey(this DogCategoryType c) => c;

    public static bool IsDeletable(this DogCategoryType c) => (int)c is not (9 or 10 or 13 or 17 or 18 or 19 or 20 or 10008);

    public static bool IsChangeable(this DogCategoryType c) => (int)c is not (0 or 9);

    public static bool IsCategoryTypeBodyCategory(this DogCategoryType c) => (int)c is 9 or 10;

    public static bool IsUsingBreed(this DogCategoryType c) => (int)c is 10 or 11 or 17 or 20;

    public static List<int> GetHiddenCategories(this DogCategoryType c) => [];

    /// <summary>
    /// Only the category decides; skinName and isColorable are not read. Pattern (17) gets Overlay
    /// and Hat (3) gets Multiply, both without a gradient.
    /// </summary>
    public static SkinMaterialConfig GetMaterialConfig(this DogCategoryType c, string? skinName, bool isColorable) =>
        SkinMaterialConfig.Plain((int)c is 10 or 13 or 17 or 20 or 22 ? WembSpriteColorType.Overlay : WembSpriteColorType.Multiply);
}
