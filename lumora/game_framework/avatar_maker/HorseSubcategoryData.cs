/*
 * Types a plain subcategory button's number as a horse category and casts it back to int on
 * return, keeping the sprite.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A horse subcategory button: its category and its picture.</summary>
public sealed record HorseSubcategoryData(HorseCategoryType CategoryType, Sprite? Sprite) : IAvatarMakerSubcategoryRecord<HorseSubcategoryData>
{
    /// <summary>
    /// No lookup happens, so an undefined number passes.
    /// </summary>
    public static HorseSubcategoryData From(SubcategoryData data) => new((HorseCategoryType)data.categoryType, data.sprite);

    public SubcategoryData ToSubcategoryData() => new((int)CategoryType, Sprite);
}
