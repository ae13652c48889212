/*
 * Wraps plain category data so its number reads as a horse category, and unwraps it again with the
 * same two sprites.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A horse category button: its category and its two faces.</summary>
public sealed record HorseCatrgoryData(HorseCategoryType categoryType, Sprite? unpressedSprite, Sprite? pressedSprite) : IAvatarMakerCategoryRecord<HorseCatrgoryData>
{
    public static HorseCatrgoryData From(CategoryData data) => new((HorseCategoryType)data.categoryType, data.unpressedSprite, data.pressedSprite);

    /// <summary>
    /// Sprites go by position here: unpressed first, then pressed.
    /// </summary>
    public CategoryData ToCategoryData() => new((int)categoryType, unpressedSprite, pressedSprite);
}
