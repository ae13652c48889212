/*
 * Converts a toddler subcategory button to and from the general SubcategoryData, casting the
 * category between enum and number and passing the sprite, which may be null, along as it is.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A toddler subcategory button: its category and its picture.</summary>
public sealed record ToddlerSubcategoryData(ToddlerCategoryType CategoryType, Sprite? Sprite) : IAvatarMakerSubcategoryRecord<ToddlerSubcategoryData>
{
    public static ToddlerSubcategoryData From(SubcategoryData data) => new((ToddlerCategoryType)data.categoryType, data.sprite);

    public SubcategoryData ToSubcategoryData() => new((int)CategoryType, Sprite);
}
