/*
 * Holds a cat category button in typed form and converts it to and from the shared CategoryData.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A cat category button: its category and its two faces.</summary>
public sealed record CatCatrgoryData(CatCategoryType categoryType, Sprite? unpressedSprite, Sprite? pressedSprite) : IAvatarMakerCategoryRecord<CatCatrgoryData>
{
    /// <summary>
    /// A number without a matching CatCategoryType name is not rejected here.
    /// </summary>
    public static CatCatrgoryData From(CategoryData data) => new((CatCategoryType)data.categoryType, data.unpressedSprite, data.pressedSprite);

    public CategoryData ToCategoryData() => new((int)categoryType, unpressedSprite, pressedSprite);
}
