/*
 * Gives plain category data a dog-typed form and turns it back, converting just the number and
 * handing both sprites over untouched.
 */
using Engine.Rendering;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A dog category button: its category and its two faces.</summary>
public sealed record DogCatrgoryData(DogCategoryType categoryType, Sprite? unpressedSprite, Sprite? pressedSprite) : IAvatarMakerCategoryRecord<DogCatrgoryData>
{
    /// <summary>
    /// A null sprite is carried over, not rejected.
    /// </summary>
    public static DogCatrgoryData From(CategoryData data) => new((DogCategoryType)data.categoryType, data.unpressedSprite, data.pressedSprite);

    public CategoryData ToCategoryData() => new((int)categoryType, unpressedSprite, pressedSprite);
}
