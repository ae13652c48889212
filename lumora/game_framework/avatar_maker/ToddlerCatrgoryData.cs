/*
 * Carries a toddler category button between its typed form and the general CategoryData, whose
 * category is a plain number; both sprites pass through unchanged and may be null.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A toddler category button: its category and its two faces.</summary>
public sealed record ToddlerCatrgoryData(ToddlerCategoryType categoryType, Sprite? unpressedSprite, Sprite? pressedSprite) : IAvatarMakerCategoryRecord<ToddlerCatrgoryData>
{
    public static ToddlerCatrgoryData From(CategoryData data) => new((ToddlerCategoryType)data.categoryType, data.unpressedSprite, data.pressedSprite);

    public CategoryData ToCategoryData() => new((int)categoryType, unpressedSprite, pressedSprite);
}
