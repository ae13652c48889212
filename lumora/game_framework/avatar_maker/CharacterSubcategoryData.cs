/*
 * Swaps the plain button data's category number for a character enum value and back, passing the
 * sprite through as it is.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A character subcategory button: its category and its picture.</summary>
public sealed record CharacterSubcategoryData(CharacterCategoryType CategoryType, Sprite? Sprite) : IAvatarMakerSubcategoryRecord<CharacterSubcategoryData>
{
    /// <summary>
    /// The cast accepts a number that no category names.
    /// </summary>
    public static CharacterSubcategoryData From(SubcategoryData data) => new((CharacterCategoryType)data.categoryType, data.sprite);

    public SubcategoryData ToSubcategoryData() => new((int)CategoryType, Sprite);
}
