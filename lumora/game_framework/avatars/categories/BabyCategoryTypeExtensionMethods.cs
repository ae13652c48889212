/*
 * Answers what may be done with each baby category and how its skin is drawn, by testing the
 * enum's number against literal lists. CategoryTypeUtils calls these after casting a plain int.
 * Hat_A is the one category folded into another, so it shares Hat's run-time key.
 */
namespace Trov.Avatars.Categories;

public static class BabyCategoryTypeExtensionMethods
{
    public static BabyCategoryType GetParentCategory(this BabyCategoryType c) => c == BabyCategoryType.Hat_A ? BabyCategoryType.Hat : c;

    public static BabyCategoryType GetParentColorCategory(this BabyCategoryType c) => c;

    public static bool IsParentCategory(this BabyCategoryType c) => false;

    public static bool IsSisterCategoriesUnderSameSlot(this BabyCategoryType c) => false;

    public static bool ShouldUseSUTSystem(this BabyCategoryType c) => (int)c is 12 or 14 or 15 or 16 or 17;

    public static BabyCategoryType GetSUTSystemCategoryKey(this BabyCategoryType c) => c.GetParentCategory();

    /// <summary>
    /// Eyes, Mouth, Skin, Wrap and Size cannot be removed; a number outside the enum answers true.
    /// </summary>
    public static bool IsDeletable(this BabyCategoryType c) => (int)c is not (5 or (>= 10 and <= 13));

    public static bool IsChangeable(this BabyCategoryType c) => (int)c is not (0 or 2 or 3 or 9 or 11 or 13);

    public static bool IsCategoryTypeBodyCategory(this BabyCategoryType c) => (int)c is 2 or 3 or 11;

    public static List<int> GetHiddenCategories(this BabyCategoryType c) => c == BabyCategoryType.Face_Cheeks ? [7] : [];

    /// <summary>
    /// Colourable eyebrows, front hair and wrap get an Overlay gradient, otherwise a Multiply one;
    /// eyes also rotate. Elsewhere isColorable changes nothing.
    /// </summary>
    public static SkinMaterialConfig GetMaterialConfig(this BabyCategoryType c, string? skinName, bool isColorable)
    {
        var mode = isColorable ? WembSpriteColorType.Overlay : WembSpriteColorType.Multiply;
        return (int)c.GetParentCategory() switch
        {
            4 or 8 or 12 => SkinMaterialConfig.Gradient(mode),
            5 => SkinMaterialConfig.Gradient(mode, useRotation: true),
            _ => SkinMaterialConfig.Plain(WembSpriteColorType.Multiply),
        };
    }
}
