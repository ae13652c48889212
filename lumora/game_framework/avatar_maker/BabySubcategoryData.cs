/*
 * Converts a baby subcategory between its enum form and the int-based SubcategoryData, passing the
 * same sprite reference through.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A baby subcategory button: its category and its picture.</summary>
public sealed record BabySubcategoryData(BabyCategoryType CategoryType, Sprite? Sprite) : IAvatarMakerSubcategoryRecord<BabySubcategoryData>
{
    public static BabySubcategoryData From(SubcategoryData data) => new((BabyCategoryType)data.categoryType, data.sprite);

    /// <summary>
    /// Undoes From, giving back the category as a plain number.
    /// </summary>
    public SubcategoryData ToSubcategoryData() => new((int)CategoryType, Sprite);
}
